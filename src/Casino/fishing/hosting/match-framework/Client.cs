/*
 * Runs the client's side of a match: signing in, finding a server, connecting and reporting how
 * the connection ended. ClientSingleton holds one ClientGameManager, whose constructor starts the
 * anonymous sign-in. MatchmakeAsync asks the matchmaker for an address and passes it to
 * QuellbrookNetworkClient, which sends the user's record as connection payload. The server answers
 * with named status messages; the client stores the last reason and publishes it through
 * OnLocalDisconnection when the session ends. Scene changes go through FrameworkScenes, which logs
 * a warning for a scene the build lacks.
 */
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Networking;

namespace Casino.Fishing.Hosting.MatchFramework;

/// <summary>Holds the client game manager of this device.</summary>
#pragma warning disable CA1001 // a component disposes what it holds when it is destroyed
public class ClientSingleton : Component
#pragma warning restore CA1001
{
    ClientGameManager? m_GameManager;
    /// <summary>The client's networked-object layer; set on the component.</summary>
    public NetworkManager? networkManager;

    /// <summary>
    /// Looks in the loop's singletons first and then searches for a component. It stays silent when
    /// there is none, so code that can do without a holder uses this, while Instance logs an error.
    /// </summary>
    public static ClientSingleton? Existing => EngineLoop.Current.Singletons.Get<ClientSingleton>() ?? Find<ClientSingleton>();

    public static ClientSingleton? Instance
    {
        get
        {
            var i = Existing;
            if (i == null) Log.Error("No ClientSingleton in scene, did you run this from the bootStrap scene?");
            return i;
        }
    }

    /// <summary>
    /// Logs an error when CreateClient has not run yet; HasManager asks the same question without
    /// logging.
    /// </summary>
    public ClientGameManager? Manager
    {
        get
        {
            if (m_GameManager == null) Log.Error("ClientGameManager is missing, did you run StartClient()?");
            return m_GameManager;
        }
    }

    public bool HasManager => m_GameManager != null;

    protected override void OnCreate() => EngineLoop.Current.Singletons.ClaimIfFree(this);

    protected override void OnStart() => SceneObject.KeepAcrossScenes(SceneObject);

    public void CreateClient(string profileName)
    {
        // A layer set on the component beforehand is kept; otherwise one is built on the
        // platform's transports. PlaySingleplayer hosts on this same layer.
        networkManager ??= new NetworkManager(Platform.Current.NetTransports());
        m_GameManager = new ClientGameManager(profileName, networkManager);
    }

    protected override void OnDestroy()
    {
        m_GameManager?.Dispose();
        m_GameManager = null;
        // A second holder whose claim in OnCreate found the place taken must not release the first
        // one's claim.
        if (EngineLoop.Current.Singletons.Holds(this)) EngineLoop.Current.Singletons.Release(this);
    }
}

/// <summary>Loads a scene of the framework when this build has it.</summary>
static class FrameworkScenes
{
    public const string SelectionRoom = "selectionRoom", Loader = "Loader", MainMenu = "Main_Menu";

    public static void Load(string key)
    {
        if (SceneRegistry.Contains(key)) SceneManager.LoadScene(key);
        else Log.Warning($"No scene '{key}' in this build.");
    }

    public static bool ActiveIs(string key) => SceneManager.GetActiveScene()?.Key == key;
}

/// <summary>The local user, the network client and the matchmaker of a device; signs the user in when created.</summary>
public sealed class ClientGameManager : IDisposable
{
    /// <summary>
    /// Handlers are kept per engine loop, although the public event is static.
    /// </summary>
    static readonly LoopEvent<Action> GameMatchedEvent = new();

    public event Action<Quellbrooker>? QuellbrookerSpawned;
    public event Action<Quellbrooker>? QuellbrookerDespawned;
    public static event Action? OnGameMatched { add => GameMatchedEvent.Add(value); remove => GameMatchedEvent.Remove(value); }

    readonly NetworkManager _net;

    public ClientGameManager(string profileName, NetworkManager networkManager)
    {
        _net = networkManager;
        User = new QuellbrookUser();
        Log.Info("Beginning with new Profile:" + profileName);
        ProfileName = profileName;
        // Must come last in the constructor: InitAsync runs at once up to its first real wait and
        // uses _net and User. NetworkClient and Matchmaker are set before that wait, so both exist
        // when the constructor returns, while SignIn and the token follow later.
        InitTask = InitAsync();
    }

    public QuellbrookUser User { get; }
    public QuellbrookNetworkClient? NetworkClient { get; private set; }
    public QuellbrookMatchmaker? Matchmaker { get; private set; }
    public bool Initialized { get; private set; }
    public string ProfileName { get; }
    public Task InitTask { get; }
    /// <summary>The sign-in's outcome once initialised.</summary>
    public AuthState SignIn { get; private set; }

    async Task InitAsync()
    {
        NetworkClient = new QuellbrookNetworkClient(_net);
        Matchmaker = new QuellbrookMatchmaker();
        // Joins a sign-in that is already under way instead of starting a second one.
        SignIn = await AuthenticationWrapper.DoAuth(5);
        if (SignIn == AuthState.Authenticated)
        {
            User.AuthId = AuthenticationWrapper.PlayerID()!;
            User.Data.authToken = AuthenticationWrapper.AccessToken()!;
        }
        else
        {
            // No made-up identity: without a confirmed sign-in no server admits this user.
            User.Data.authToken = "";
            Log.Info("Authentication Failed");
            FrameworkScenes.Load(FrameworkScenes.SelectionRoom);
        }
        Log.Info($"did Auth?{SignIn} {User.AuthId}");
        // Set after a failed sign-in too, so it means the attempt is over; SignIn tells how it
        // went.
        Initialized = true;
    }

    public void BeginConnection(string ip, int port)
    {
        Log.Info($"Starting networkClient @ {ip}:{port}\nWith : {User}");
        // A connection can be asked for while the sign-in is still running or after it failed.
        // Raising the disconnection lets listeners treat this like any other failed connect.
        if (SignIn != AuthState.Authenticated)
        {
            Log.Warning("Not signed in: no server would admit this user.");
            NetworkClient?.RaiseDisconnection(ConnectStatus.Undefined);
            return;
        }
        NetworkClient?.StartClient(ip, port, User.Data);
    }

    public void Disconnect() => NetworkClient?.DisconnectClient();

    /// <summary>
    /// Guards against a second run, which would replace the matchmaker's cancel token and ticket
    /// while the first is still polling.
    /// </summary>
    public async Task MatchmakeAsync(IMatchmakingScreen? screen = null)
    {
        if (Matchmaker is { IsMatchmaking: true })
        {
            Log.Warning("Already matchmaking, please wait or cancel.");
            return;
        }
        await GetMatchAsync(screen);
    }

    /// <summary>
    /// Waits until the matchmaker has a server or gives up. A failure, including a cancelled run,
    /// goes to the screen if one was passed; a success raises OnGameMatched first and then
    /// connects. Success therefore means that a server was assigned, not that it admitted the user.
    /// </summary>
    public async Task<MatchmakerPollingResult> GetMatchAsync(IMatchmakingScreen? screen = null)
    {
        Log.Info($"Beginning Matchmaking with {User.Data.userGamePreferences}");
        var result = await Matchmaker!.Matchmake(User.Data);
        if (result.result != MatchmakerPollingResult.Success)
        {
            Log.Warning($"{result.result} : {result.resultMessage}");
            screen?.MatchmakingFailed();
            return result.result;
        }
        GameMatchedEvent.Handlers?.Invoke();
        BeginConnection(result.ip, result.port);
        return result.result;
    }

    public Task CancelMatchmaking() => Matchmaker?.CancelMatchmaking() ?? Task.CompletedTask;

    public void SetGameMode(GameMode mode) => User.GameModePreferences = mode;
    public void SetGameQueue(GameQueue queue) => User.QueuePreference = queue;

    public void SetGameMap(Map map)
    {
        User.MapPreferences = map;
        Log.Info("New Map is " + map);
    }

    /// <summary>
    /// Raises OnGameMatched for the local host room, which starts without matchmaking.
    /// </summary>
    public static void StartDisableEvent() => GameMatchedEvent.Handlers?.Invoke();
    public void AddQuellbrooker(Quellbrooker player) => QuellbrookerSpawned?.Invoke(player);
    public void RemoveQuellbrooker(Quellbrooker player) => QuellbrookerDespawned?.Invoke(player);
    public static void ToMainMenu(string sceneName) => FrameworkScenes.Load(sceneName);

    /// <summary>
    /// Cancels a running search and unhooks the network client from the layer. An open connection
    /// is closed by Disconnect, not here.
    /// </summary>
    public void Dispose()
    {
        NetworkClient?.Dispose();
        Matchmaker?.Dispose();
    }

    public void ExitGame()
    {
        Dispose();
        EngineLoop.Current.RequestQuit();
    }
}

/// <summary>What the client game manager tells the selection screen.</summary>
public interface IMatchmakingScreen
{
    void MatchmakingFailed();
}

/// <summary>Connects to a server with the user's record as approval payload and reads the server's connection notices.</summary>
public sealed class QuellbrookNetworkClient : IDisposable
{
    /// <summary>Seconds the server has to admit this client.</summary>
    public const float ConnectionBufferTimeout = 10f;

    readonly NetworkManager m_NetworkManager;

    public event Action<ConnectStatus>? OnLocalConnection;
    public event Action<ConnectStatus>? OnLocalDisconnection;

    public QuellbrookNetworkClient(NetworkManager networkManager)
    {
        m_NetworkManager = networkManager;
        // The layer can outlive this object, so Dispose has to remove the handler again.
        networkManager.ClientDisconnected += RemoteDisconnect;
    }

    /// <summary>
    /// Keeps the latest reason until the layer reports the end of the session, because the server's
    /// notice arrives before the connection drops.
    /// </summary>
    public DisconnectReason DisconnectReason { get; } = new();
    public NetworkManager Network => m_NetworkManager;

    public void StartClient(string ip, int port, UserData user)
    {
        m_NetworkManager.Address = ip;
        m_NetworkManager.Port = port;
        m_NetworkManager.ListenAddress = null;
        ConnectClient(user);
    }

    void ConnectClient(UserData user)
    {
        // The whole user record travels as UTF-8 JSON. The server refuses more than 1024 bytes, so
        // new fields in UserData use up that space.
        m_NetworkManager.ConnectionPayload = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(user));
        m_NetworkManager.ClientConnectionTimeout = ConnectionBufferTimeout;
        // The server spawns players from the template with this same id, so the client registers
        // it before it connects.
        m_NetworkManager.RegisterTemplate(QuellbrookTemplates.Player);
        if (!m_NetworkManager.StartClient())
        {
            Log.Warning("Could not Start Client!");
            RaiseDisconnection(ConnectStatus.Undefined);
            return;
        }
        MatchmakingUI.Existing?.StartClient();
        Log.Info("Starting Client!");
        // Registered once the client has started; NetworkShutdown removes both listeners.
        QuellbrookNetworkMessenger.RegisterListener(m_NetworkManager, NetworkMessage.LocalClientConnected, ReceiveLocalClientConnectStatus);
        QuellbrookNetworkMessenger.RegisterListener(m_NetworkManager, NetworkMessage.LocalClientDisconnected, ReceiveLocalClientDisconnectStatus);
    }

    internal void RaiseDisconnection(ConnectStatus status) => OnLocalDisconnection?.Invoke(status);

    public void DisconnectClient()
    {
        // Stored before the shutdown, since NetworkShutdown publishes whatever reason is held at
        // that moment.
        DisconnectReason.SetDisconnectReason(ConnectStatus.UserRequestedDisconnect);
        NetworkShutdown();
    }

    /// <summary>
    /// The common end of a session, whether the user left or the layer reported the drop. It leaves
    /// the current scene for the loader unless the main menu is showing, closes the layer if it
    /// still runs as a client, publishes the reason and removes the listeners.
    /// </summary>
    void NetworkShutdown()
    {
        if (!FrameworkScenes.ActiveIs(FrameworkScenes.MainMenu)) FrameworkScenes.Load(FrameworkScenes.Loader);
        if (m_NetworkManager.IsClient && m_NetworkManager.IsListening) m_NetworkManager.Shutdown(true);
        OnLocalDisconnection?.Invoke(DisconnectReason.Reason);
        QuellbrookNetworkMessenger.UnRegisterListener(m_NetworkManager, NetworkMessage.LocalClientConnected);
        QuellbrookNetworkMessenger.UnRegisterListener(m_NetworkManager, NetworkMessage.LocalClientDisconnected);
    }

    /// <summary>
    /// A refusal is stored and sends the player to the loader scene, but the session is not closed
    /// here. OnLocalConnection is raised for success and refusal alike, so handlers must look at
    /// the status.
    /// </summary>
    void ReceiveLocalClientConnectStatus(ulong sender, ConnectStatus status)
    {
        Log.Info("ReceiveLocalClientConnectStatus: " + status);
        if (status != ConnectStatus.Success)
        {
            DisconnectReason.SetDisconnectReason(status);
            if (!FrameworkScenes.ActiveIs(FrameworkScenes.MainMenu)) FrameworkScenes.Load(FrameworkScenes.Loader);
        }
        OnLocalConnection?.Invoke(status);
    }

    /// <summary>
    /// Just records why the server is about to cut the connection. For a user who logged in
    /// elsewhere, LoggedInAgain is stored here and RemoteDisconnect publishes it when the drop
    /// follows.
    /// </summary>
    void ReceiveLocalClientDisconnectStatus(ulong sender, ConnectStatus status)
    {
        Log.Info("ReceiveLocalClientDisconnectStatus: " + status);
        DisconnectReason.SetDisconnectReason(status);
    }

    void RemoteDisconnect(ulong clientId)
    {
        Log.Info($"Got Client Disconnect callback for {clientId}");
        // On a client the layer reports its own session's end; a timed-out admission counts as Timeout.
        if (m_NetworkManager.DisconnectReason == "timed out" && DisconnectReason.Reason is ConnectStatus.Undefined or ConnectStatus.Success)
            DisconnectReason.SetDisconnectReason(ConnectStatus.Timeout);
        // Timeout replaces only Undefined or Success above, so a reason the server sent earlier
        // reaches the listeners unchanged.
        NetworkShutdown();
    }

    public void Dispose() => m_NetworkManager.ClientDisconnected -= RemoteDisconnect;
}
