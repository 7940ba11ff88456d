using Microsoft.Extensions.Configuration;

namespace Casino.App;

/// <summary>
/// The program's settings: appsettings.json beside the program, then environment variables prefixed
/// "CASINO_" ("CASINO_ApiUrls__api"), then the command line ("--ApiUrls:api=http://..."), later ones winning.
/// </summary>
public sealed class AppSettings
{
    public const string EnvironmentPrefix = "CASINO_";

    AppSettings(IConfiguration configuration) => Configuration = configuration;

    public IConfiguration Configuration { get; }

    public string? this[string key] => Configuration[key];

    public static AppSettings Load(string[] args, string? folder = null)
    {
        var config = new ConfigurationBuilder()
            .SetBasePath(folder ?? AppContext.BaseDirectory)
            .AddJsonFile("appsettings.json", optional: true, reloadOnChange: false)
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(args)
            .Build();
        return new AppSettings(config);
    }

    /// <summary>Copies every key into the platform's settings (<see cref="Engine.Settings"/>) for code that cannot see this one.</summary>
    public void Publish(Engine.Platform platform) => platform.Settings.Load(Configuration.AsEnumerable());
}
