using Engine.Audio;
using Engine.Content;
using Engine.Net;
using Engine.Networking;
using Engine.Prefs;
using Engine.Services;

namespace Engine;

/// <summary>
/// What the world outside one loop provides: the web transport, the socket factory, the preference store, the
/// data and credential folders, the audio output, content delivery, the clipboard and the process launcher.
/// A host is given one; the window host's is the desktop, a test's is <see cref="InMemory"/>.
/// </summary>
public sealed class Platform : IDisposable
{
    IPrefsStore? _prefs;
    string? _dataFolder;
    string? _ownedFolder;
    readonly bool _inMemory;
    bool _saveHooked;

    Platform(bool inMemory)
    {
        _inMemory = inMemory;
        // In memory, a host reaches only the clients given the same network (see MemoryNetwork).
        if (inMemory)
        {
            var network = new MemoryNetwork();
            NetTransports = network.CreateTransport;
        }
        else NetTransports = () => new UdpTransport();
    }

    /// <summary>
    /// The desktop: real HTTP and sockets, preferences and credentials under the user's data folder, in a folder
    /// of the app's own name (the entry program's when none is given), so no other program shares it.
    /// </summary>
    public static Platform Desktop(string? appName = null) => new(false) { AppName = string.IsNullOrWhiteSpace(appName) ? EntryName : appName, LogToConsole = true };

    static string EntryName => System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name ?? "Engine";

    /// <summary>
    /// Nothing kept past the platform: preferences in memory and a temporary data folder (credentials, content
    /// cache, local logs) removed on dispose; log lines only to the sinks that ask for them. The transports reach
    /// only what they are pointed at, or are fakes.
    /// </summary>
    public static Platform InMemory(IWebTransport? web = null, ISocketConnectionFactory? sockets = null, IPrefsStore? prefs = null) =>
        new(true)
        {
            Web = web ?? HttpWebTransport.Shared,
            Sockets = sockets ?? SocketIoConnectionFactory.Shared,
            _prefs = prefs ?? new MemoryPrefsStore(),
        };

    /// <summary>The platform of the current loop.</summary>
    public static Platform Current => EngineLoop.Current.Platform;

    /// <summary>The program's settings (file, environment, command line) as this world sees them.</summary>
    public SettingValues Settings { get; } = new();

    /// <summary>Whether this world's log lines go to the console: the desktop's do, a test's stay quiet.</summary>
    public bool LogToConsole { get; set; }
    public LogLevel MinimumConsoleLevel { get; set; } = LogLevel.Info;

    public IWebTransport Web { get; set; } = HttpWebTransport.Shared;
    /// <summary>A hung request must not hang the app: this applies unless a request sets its own.</summary>
    public TimeSpan WebTimeout { get; set; } = TimeSpan.FromSeconds(30);
    public ISocketConnectionFactory Sockets { get; set; } = SocketIoConnectionFactory.Shared;
    /// <summary>Makes the transport of a networked-object session: UDP on the desktop, an in-process network in memory.</summary>
    public Func<INetTransport> NetTransports { get; set; }

    /// <summary>Folder name under the per-user data folder when no data folder is set.</summary>
    public string AppName { get; set; } = EntryName;

    /// <summary>Where this user's data lives (preferences, credentials, the content cache, local logs).</summary>
    public string DataFolder
    {
        get => _dataFolder ??= _inMemory ? OwnedFolder() : DefaultRoot();
        set => _dataFolder = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>Folder of the credentials file; <see cref="DataFolder"/> unless set.</summary>
    public string? CredentialFolder { get; set; }

    public IPrefsStore Prefs
    {
        get
        {
            if (_prefs != null) return _prefs;
            _prefs = new FilePrefsStore(DataFolder);
            if (!_saveHooked)
            {
                _saveHooked = true;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => _prefs?.Save();
            }
            return _prefs;
        }
        set => _prefs = value;
    }

    IAudioOutput _audio = NullAudioOutput.Instance;
    public IAudioOutput Audio { get => _audio; set => _audio = value ?? NullAudioOutput.Instance; }

    /// <summary>Bundles and remote scenes; null until the app configures it.</summary>
    public ContentDelivery? Content { get; set; }

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    internal sealed class MemoryClipboard : IClipboard { public string Text { get; set; } = ""; }

    string OwnedFolder() => _ownedFolder = Directory.CreateTempSubdirectory("engine-platform-").FullName;

    string DefaultRoot()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Path.GetTempPath(), Environment.UserName);
        return Path.Combine(baseDir, AppName);
    }

    /// <summary>Saves the preferences; an in-memory platform also removes its temporary folder.</summary>
    public void Dispose()
    {
        _prefs?.Save();
        if (_ownedFolder != null)
        {
            try { Directory.Delete(_ownedFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            _ownedFolder = null;
        }
    }
}
