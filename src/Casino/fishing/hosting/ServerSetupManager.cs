using System.Collections;
using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Networking;

namespace Casino.Fishing.Hosting;

/// <summary>A player the backend confirmed at approval: whose balance the reports change, and what it was then.</summary>
public sealed record ConfirmedPlayer(string Username, decimal Balance)
{
    /// <summary>The backend user bound to a client's connection: a confirmed player, or a plain name.</summary>
    public static string? NameOf(NetworkManager? net, ulong clientId) => net?.GetConnectionData(clientId) switch
    {
        ConfirmedPlayer p => p.Username,
        string s => s,
        _ => null,
    };
}

/// <summary>
/// The dedicated server: logs its account in, serves the networked-object layer, registers its address once the
/// balance reports can flow, admits up to four players to the one room its first player names (each with a join
/// ticket the backend confirms), keeps the registry's player count, and quits once the last player has left and
/// every balance report is acknowledged.
/// </summary>
public class ServerSetupManager : Component
{
    public const int MaxPlayers = FishRoomNetwork.MaxPlayers;
    public const float RoomLoadTimeout = 30f;
    public const float FlushTimeout = 60f;
    public const int FrameRate = 30;
    /// <summary>Exit codes of the process.</summary>
    public const int ExitLoginFailed = 3, ExitTransport = 4;

    public static ServerSetupManager? Existing => EngineLoop.Current.Singletons.Get<ServerSetupManager>();

    static readonly LoopEvent<Action> SceneChangeEvent = new();
    /// <summary>Raised once the first player's room is the active scene.</summary>
    public static event Action? OnSceneChange { add => SceneChangeEvent.Add(value); remove => SceneChangeEvent.Remove(value); }

    public ServerData serverData = new();
    public FishingGameWebSocketConnection? fishingGameWebSocket;
    public int playerCount;
    /// <summary>Starts the server once the component has started (the dedicated server's scene sets it).</summary>
    public bool startServerOnStart = true;
    /// <summary>The process's exit code once it quits; 0 after a normal end.</summary>
    public int ExitCode { get; private set; }

    NetworkManager? _net;
    int _pendingApprovals;
    /// <summary>Backend users seated here, or past their ticket on the way in, by the client that holds the seat.</summary>
    readonly Dictionary<string, ulong> _users = new(StringComparer.Ordinal);
    string? _claimedRoom;
    bool _listening, _shuttingDown, _claimed;

    protected override void OnCreate()
    {
        Time.TargetFrameRate = FrameRate;
        SceneObject.KeepAcrossScenes(SceneObject);
        serverData = new ServerData();
        EngineLoop.Current.Singletons.Take(this);
        _claimed = true;
    }

    protected override void OnStart()
    {
        // After the session manager's own start, which sets the app's rate.
        Time.TargetFrameRate = FrameRate;
        fishingGameWebSocket = FishingGameWebSocketConnection.Existing;
        Listen(() => FishingGameWebSocketConnection.OnLoginGaveUp += LoginGaveUp);
        Log.Info("Login");
        fishingGameWebSocket?.Login();
        InitializeCloudServices();
        if (startServerOnStart) StartServer();
    }

    public void StartServer()
    {
        Log.Info("Start Server");
        _net = MultiplayerManager.Existing?.Network;
        if (_net == null) { Log.Error("No networked-object layer: the server cannot start."); Quit(ExitTransport); return; }
        _net.ConnectionApproval = OnConnectionApproval;
        _net.ClientConnected += OnClientConnected;
        _net.ClientDisconnected += OnClientDisconnected;
        _net.ApprovalAbandoned += OnApprovalAbandoned;
        _listening = true;
        if (!_net.StartServer()) { Shutdown(ExitTransport); return; }
        StartRoutine(WaitForSocketConnection());
    }

    IEnumerator WaitForSocketConnection()
    {
        var wait = Wait.Seconds(1f);
        while (true)
        {
            if (_net == null) { Shutdown(ExitTransport); yield break; }
            if (UpdateBalanceWebSocketConnection.Existing is { _isReady: true } && _net.Address != "0.0.0.0")
            {
                Log.Info("Socket Connected Server");
                serverData.ip = _net.Address;
                serverData.port = _net.Port.ToString(CultureInfo.InvariantCulture);
                fishingGameWebSocket?.UpdateServer(serverData);
                yield break;
            }
            yield return wait;
        }
    }

    /// <summary>Admits a client: a room of ours, a seat free (counting approvals still under way), a confirmed ticket.</summary>
    public void OnConnectionApproval(ConnectionRequest request, ConnectionResponse response)
    {
        Log.Info("Server Commection Approval callbackk");
        try
        {
            var count = _net!.ConnectedClients.Count + _pendingApprovals;
            if (!TryReadPayload(request.Payload, out var map, out var ticket, out var why)) { Refuse(response, why); return; }
            if (Array.IndexOf(FishingGames.Rooms, map) < 0) { Refuse(response, $"\"{map}\" is not a fish room."); return; }
            if (count >= MaxPlayers) { Refuse(response, "The room is full."); return; }
            var room = serverData.map ?? _claimedRoom;
            if (room != null && room != map) { Refuse(response, "This server hosts another room."); return; }
            var first = room == null;
            if (first) _claimedRoom = map;
            _pendingApprovals++;
            response.Pending = true;
            _ = Admit(request.ClientId, response, map, ticket, first);
        }
        catch (Exception e)
        {
            Log.Error($"Connection approval failed: {e.Message}");
            Refuse(response, "The server could not admit the player.");
        }
    }

    async Task Admit(ulong clientId, ConnectionResponse response, string map, string ticket, bool first)
    {
        var admitted = false;
        string? user = null;
        try
        {
            var ask = fishingGameWebSocket?.ConfirmTicket(ticket, map);
            if (ask != null) await ask;
            var confirmed = FishingGameWebSocketConnection.ReadReply(ask, "ticket confirmation");
            if (confirmed is not { ok: true, username.Length: > 0 }) { Refuse(response, "The join ticket was not confirmed."); return; }
            if (response.Abandoned) return;
            // One seat per user: a second seat would spend the same balance twice.
            if (!_users.TryAdd(confirmed.username, clientId)) { Refuse(response, "This player is already in this room."); return; }
            user = confirmed.username;
            if (first && !await LoadRoom(map)) { Refuse(response, "The room could not be loaded."); return; }
            if (response.Abandoned) return;
            fishingGameWebSocket?.UpdateServer(serverData);
            response.ConnectionData = new ConfirmedPlayer(confirmed.username, confirmed.balance);
            response.CreatePlayerObject = true;
            response.Position = System.Numerics.Vector3.Zero;
            response.Rotation = 0;
            response.Approved = true;
            admitted = true;
            Log.Info("connection approved");
        }
        catch (Exception e)
        {
            Log.Error($"Connection approval failed: {e.Message}");
            Refuse(response, "The server could not admit the player.");
        }
        finally
        {
            _pendingApprovals--;
            response.Pending = false;
            if (!admitted && user != null) _users.Remove(user);
            if (first && !admitted && serverData.map == null) _claimedRoom = null;
        }
    }

    /// <summary>The first player's room: its templates registered, then its scene over the network, with a time-out.</summary>
    async Task<bool> LoadRoom(string map)
    {
        Log.Info(map);
        var mm = MultiplayerManager.Existing!;
        MultiplayerManager.playerId = Array.IndexOf(FishingGames.Rooms, map);
        mm.gameName = map;
        if (mm.GetFishSpawner() == null && NetworkPrefabAddToManager.Existing is { } templates)
        {
            var ready = new TaskCompletionSource();
            void Done() => ready.TrySetResult();
            NetworkPrefabAddToManager.OnPrefabDownloadComplete += Done;
            templates.DownloadAsset();
            var deadline = Time.RealtimeSinceStartup + RoomLoadTimeout;
            while (!ready.Task.IsCompleted && Time.RealtimeSinceStartup < deadline) await Frame.Delay(0.1f);
            NetworkPrefabAddToManager.OnPrefabDownloadComplete -= Done;
        }
        if (SceneManager.GetActiveScene()?.Key != map)
        {
            await Frame.Delay(1f);
            _net!.LoadScene(map);
            var deadline = Time.RealtimeSinceStartup + RoomLoadTimeout;
            while (SceneManager.GetActiveScene()?.Key != map)
            {
                if (Time.RealtimeSinceStartup > deadline) { Log.Error($"The room \"{map}\" did not load within {RoomLoadTimeout:0} s."); return false; }
                await Frame.Delay(0.1f);
            }
        }
        Log.Info("On Scene Changed Called");
        SceneChangeEvent.Handlers?.Invoke();
        serverData.map = map;
        return true;
    }

    static bool TryReadPayload(byte[] payload, out string map, out string ticket, out string why)
    {
        map = ticket = "";
        why = "The connection request names no fish room and ticket.";
        try
        {
            using var doc = JsonDocument.Parse(payload);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("map", out var m) || m.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("token", out var t) || t.ValueKind != JsonValueKind.String) return false;
            map = m.GetString()!;
            ticket = t.GetString()!;
            return ticket.Length > 0;
        }
        // Not UTF-8, or a lone surrogate in a text: no room name either way.
        catch (Exception e) when (e is JsonException or InvalidOperationException) { return false; }
    }

    static void Refuse(ConnectionResponse response, string reason)
    {
        Log.Info($"Connection refused: {reason}");
        response.Approved = false;
        response.Reason = reason;
        response.Pending = false;
    }

    void OnClientConnected(ulong clientId)
    {
        playerCount++;
        serverData.playerCount = playerCount;
        fishingGameWebSocket?.UpdateServer(serverData);
    }

    void ReleaseUser(ulong clientId)
    {
        foreach (var (user, holder) in _users)
            if (holder == clientId) { _users.Remove(user); return; }
    }

    void OnApprovalAbandoned(ConnectionRequest request, string reason) => ReleaseUser(request.ClientId);

    void OnClientDisconnected(ulong clientId)
    {
        ReleaseUser(clientId);
        playerCount = Math.Max(0, playerCount - 1);
        serverData.playerCount = playerCount;
        fishingGameWebSocket?.UpdateServer(serverData);
        if (playerCount > 0) return;
        Log.Info("All players left the game");
        Shutdown(0);
    }

    /// <summary>When no client is connected, ends the server as the last leave does.</summary>
    public void CheckIfPlayerJoins()
    {
        if (_net == null || _net.ConnectedClients.Count == 0) Shutdown(0);
    }

    void LoginGaveUp()
    {
        Log.Error("The server account could not log in; the server quits.");
        Shutdown(ExitLoginFailed);
    }

    void Shutdown(int exitCode)
    {
        if (_shuttingDown) return;
        _shuttingDown = true;
        ExitCode = exitCode;
        StartRoutine(ShutdownRoutine());
    }

    IEnumerator ShutdownRoutine()
    {
        // Every bet and win must reach the backend before the process ends.
        var reports = UpdateBalanceWebSocketConnection.Existing;
        var deadline = Time.RealtimeSinceStartup + FlushTimeout;
        while (reports is { IsAlive: true, PendingReports: > 0 } && Time.RealtimeSinceStartup < deadline) yield return Wait.NextFrame;
        if (reports is { IsAlive: true, PendingReports: > 0 } r) Log.Error($"{r.PendingReports} balance reports could not be delivered within {FlushTimeout:0} s.");
        fishingGameWebSocket?.DisconnectSocket();
        Log.Info("Shutting Down Network Manager");
        RemoveServerListenor();
        _net?.Shutdown(discardMessageQueue: false);
        Quit(ExitCode);
    }

    public void RemoveServerListenor()
    {
        if (!_listening || _net == null) return;
        _net.ConnectionApproval = null;
        _net.ClientConnected -= OnClientConnected;
        _net.ClientDisconnected -= OnClientDisconnected;
        _net.ApprovalAbandoned -= OnApprovalAbandoned;
        _listening = false;
    }

    void Quit(int exitCode)
    {
        ExitCode = exitCode;
        EngineLoop.Current.RequestQuit();
    }

    static async void InitializeCloudServices()
    {
        if (Engine.Services.CloudServices.State != Engine.Services.ServicesState.Uninitialized) return;
        try
        {
            await Engine.Services.CloudServices.InitializeAsync("production");
            Log.Info("DEDICATED_SERVER LOBBY");
        }
        catch (Exception e) { Log.Error($"Cloud services: {e.Message}"); }
    }

    protected override void OnDestroy()
    {
        RemoveServerListenor();
        if (_claimed) EngineLoop.Current.Singletons.Release(this);
    }
}
