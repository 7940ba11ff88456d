namespace Engine.Content;

public sealed class ContentOptions
{
    /// <summary>The backend's content address; the catalog is at ContentBase + "/content/catalog.json".</summary>
    public required string ContentBase { get; init; }

    /// <summary>Where verified bundles are kept; a "content" folder under the user data folder unless set.</summary>
    public string? CacheFolder { get; init; }

    /// <summary>The catalog request's time-out, and how long a bundle download may go without receiving a byte.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Serves the requests instead of the network (tests can answer catalog and bundles in memory).</summary>
    public System.Net.Http.HttpMessageHandler? HttpHandler { get; init; }
}
