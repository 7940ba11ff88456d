namespace Engine.Services;

/// <summary>The one HTTP client of the service stand-ins.</summary>
internal static class ServicesHttp
{
    public static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };
}
