/*
 * Runs a dedicated match server and keeps a matchmaking backfill ticket in step with the players
 * in it. ServerSingleton starts the cloud services and creates the ServerGameManager, which
 * subscribes to the network server's join and leave events. Each event changes the player list in
 * QuellbrookBackfiller, and the resulting count decides whether the ticket is closed, reopened or
 * the whole server shut down. While backfilling, a loop pushes local changes to the matchmaking
 * service or takes the service's approved copy, about once a second. StartBackfilling has to be
 * called after creation, because the constructor opens no ticket.
 */
using Engine;
using Engine.Networking;
using Engine.Services;

namespace Casino.Fishing.Hosting.MatchFramework;

/// <summary>Holds the server game manager of a dedicated match server.</summary>
#pragma warning disable CA1001 // a component disposes what it holds when it is destroyed
public class ServerSingleton : Component
#pragma warning restore CA1001
{
    /// <summary>
    /// Null until CreateServer or UseManager sets it, and again after OnDestroy. This component
    /// disposes whichever manager it holds, including one handed in from outside.
    /// </summary>
    ServerGameManager? m_GameManager;
    /// <summary>The server's networked-object layer; set on the component.</summary>
    public NetworkManager? networkManager;
    /// <summary>Players a match holds and the queue its backfill ticket asks in; set on the component.</summary>
    public int maxPlayers = 4;
    public GameQueue queue = GameQueue.holliskVorquill;

    /// <summary>The live instance of this loop (the first one found), or null without a log line.</summary>
    public static ServerSingleton? Existing => EngineLoop.Current.Singletons.Get<ServerSingleton>() ?? Find<ServerSingleton>();

    /// <summary>
    /// Same lookup as Existing, but a miss is logged as an error. Use Existing where having no
    /// server is a normal case.
    /// </summary>
    public static ServerSingleton? Instance
    {
        get
        {
            var i = Existing;
            if (i == null) Log.Error("No ServerSingleton in scene, did you run this from the bootStrap scene?");
            return i;
        }
    }

    public ServerGameManager? Manager
    {
        get
        {
            if (m_GameManager == null) Log.Error("Server Manager is missing, did you run OpenConnection?");
            return m_GameManager;
        }
    }

    /// <summary>
    /// Claims the singleton slot only when it is free, so a second instance does not displace the
    /// first.
    /// </summary>
    protected override void OnCreate() => EngineLoop.Current.Singletons.ClaimIfFree(this);

    protected override void OnStart() => SceneObject.KeepAcrossScenes(SceneObject);

    /// <summary>Starts the cloud services, then the game manager on the address and ports of the settings.</summary>
    public async Task CreateServer()
    {
        try
        {
            // Services that are already initialized are left alone, so this step can be reached
            // again after an earlier start.
            if (CloudServices.State != ServicesState.Initialized) await CloudServices.InitializeAsync("production");
            // A missing network manager throws here and ends in the catch below. Callers see no
            // exception: the failure is logged and m_GameManager keeps its earlier value.
            var net = networkManager ?? throw new InvalidOperationException("no networked-object layer");
            m_GameManager = new ServerGameManager(ApplicationData.IP(), ApplicationData.Port(), ApplicationData.QPort(), net, maxPlayers, queue);
        }
        catch (Exception e) { Log.Error($"The match server could not start: {e.Message}"); }
    }

    /// <summary>Uses a game manager made elsewhere (a test's, or one on other settings).</summary>
    public void UseManager(ServerGameManager manager) => m_GameManager = manager;

    protected override void OnDestroy()
    {
        m_GameManager?.Dispose();
        m_GameManager = null;
        // An instance that never got the slot must not release it, or it would unregister the one
        // that holds it.
        if (EngineLoop.Current.Singletons.Holds(this)) EngineLoop.Current.Singletons.Release(this);
    }
}

public sealed class HostingAllocationService { public string? AllocationId { get; set; } }

public sealed class HostingServerQueryService : IDisposable
{
    readonly CancellationTokenSource? _cancel;

    public HostingServerQueryService()
    {
        // A failure here is only logged and leaves the field null, which is why the other members
        // test for null.
        try { _cancel = new CancellationTokenSource(); }
        catch (Exception e) { Log.Warning($"HostingServerQueryService could not start: {e.Message}"); }
    }

    /// <summary>
    /// Without a source this gives CancellationToken.None, which can never be cancelled.
    /// </summary>
    public CancellationToken Token => _cancel?.Token ?? CancellationToken.None;

    public void Dispose()
    {
        // Cancel comes first because cancelling a source that is already disposed throws.
        _cancel?.Cancel();
        _cancel?.Dispose();
    }
}

/// <summary>
/// A dedicated match server: its address, ports and readable name, the users joining and leaving, and the
/// backfiller that keeps a backfill ticket open while the match has room. It closes when the last user leaves.
/// </summary>
public sealed class ServerGameManager : IDisposable
{
    readonly QuellbrookNetworkServer m_NetworkServer;
    QuellbrookBackfiller? m_Backfiller;
    readonly string m_ServerIP = "0.0.0.0";
    readonly int m_ServerPort = 7777;
    readonly int m_QueryPort = 7787;
    readonly HostingAllocationService m_HostingAllocationService = new();
    readonly HostingServerQueryService m_HostingServerQueryService = new();
    SynchedServerData? m_SynchedServerData;
    /// <summary>
    /// Set on the first Dispose, so that CloseServer and the owning component can both dispose the
    /// manager.
    /// </summary>
    bool _disposed;

    public ServerGameManager(string ip, int port, int queryPort, NetworkManager networkManager, int maxPlayers = 4, GameQueue queue = GameQueue.holliskVorquill)
    {
        // An empty address or a port of zero or less keeps the field's default, for example 7777
        // when port is 0.
        if (!string.IsNullOrEmpty(ip)) m_ServerIP = ip;
        if (port > 0) m_ServerPort = port;
        if (queryPort > 0) m_QueryPort = queryPort;
        Network = networkManager;
        m_NetworkServer = new QuellbrookNetworkServer(networkManager);
        m_ServerName = NameGenerator.GetName(Guid.NewGuid().ToString());
        // The manager owns the backfiller: it opens the ticket and follows every join and leave.
        var connection = $"{(networkManager.Address == "0.0.0.0" ? "127.0.0.1" : networkManager.Address)}:{networkManager.Port}";
        m_Backfiller = new QuellbrookBackfiller(new CreateBackfillTicketOptions(queue.ToString(), connection, maxPlayers, new MatchProperties()), maxPlayers);
        // These two subscriptions drive the backfiller and are undone in Dispose.
        m_NetworkServer.OnPlayerJoined += UserJoinedServer;
        m_NetworkServer.OnPlayerLeft += UserLeft;
    }

    public string m_ServerName { get; }
    public NetworkManager Network { get; }
    public QuellbrookNetworkServer NetworkServer => m_NetworkServer;
    public QuellbrookBackfiller? Backfiller => m_Backfiller;
    public string ServerIP => m_ServerIP;
    public int ServerPort => m_ServerPort;
    public int QueryPort => m_QueryPort;
    public bool Closed { get; private set; }

    /// <summary>Follows the synched server data of the match, when one exists.</summary>
    public void UseSynchedServerData(SynchedServerData data)
    {
        m_SynchedServerData = data;
        data.map.ValueChanged += OnServerChangedMap;
        data.gameMode.ValueChanged += OnServerChangedMode;
        // Only the server writes the name into the synched data; other holders just listen.
        if (data.IsServer) data.serverID.Value = m_ServerName;
    }

    public void OnServerChangedMap(Map old, Map now) { }
    public void OnServerChangedMode(GameMode old, GameMode now) { }

    /// <summary>Opens the backfill ticket so the matchmaker can send players here.</summary>
    public Task StartBackfilling() => m_Backfiller?.BeginBackfilling() ?? Task.CompletedTask;

    /// <summary>
    /// Records the user, then closes the ticket once the match is full. With MaxPlayers 4, the
    /// fourth join makes the count 4 and stops the backfill. The stop is not awaited, so this
    /// handler returns without waiting for the service.
    /// </summary>
    public void UserJoinedServer(UserData user)
    {
        Log.Info($"{user} joined the game");
        if (m_Backfiller == null) return;
        m_Backfiller.AddPlayerToMatch(user);
        if (m_Backfiller.QuellbrookerCount >= m_Backfiller.MaxPlayers && m_Backfiller.Backfilling) _ = m_Backfiller.StopBackfill();
    }

    /// <summary>
    /// Uses the count that remains after the removal. Zero closes the server. Going from 4 to 3 of
    /// 4 players reopens backfilling if it had stopped, while a ticket that is still open is left
    /// running.
    /// </summary>
    public void UserLeft(UserData user)
    {
        var count = m_Backfiller?.RemovePlayerFromMatch(user.userAuthId) ?? 0;
        Log.Info($"player '{user.userName}' left the game, {count} players left in game.");
        if (count <= 0) { _ = CloseServer(); return; }
        if (m_Backfiller != null && count < m_Backfiller.MaxPlayers && !m_Backfiller.Backfilling) _ = m_Backfiller.BeginBackfilling();
    }

    public async Task CloseServer()
    {
        if (Closed) return;
        // Set before the first await, so a second call made during the ticket deletion returns at
        // once.
        Closed = true;
        Log.Info("Closing Server");
        // Awaited so that the delete call has finished or failed before the quit request; Dispose
        // alone would only start it.
        if (m_Backfiller is { Backfilling: true }) await m_Backfiller.StopBackfill();
        Dispose();
        EngineLoop.Current.RequestQuit();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Handlers are detached before the backfiller goes, so later join and leave events no
        // longer reach this manager.
        m_NetworkServer.OnPlayerJoined -= UserJoinedServer;
        m_NetworkServer.OnPlayerLeft -= UserLeft;
        if (m_SynchedServerData != null)
        {
            m_SynchedServerData.map.ValueChanged -= OnServerChangedMap;
            m_SynchedServerData.gameMode.ValueChanged -= OnServerChangedMode;
        }
        m_Backfiller?.Dispose();
        m_Backfiller = null;
        m_HostingServerQueryService.Dispose();
        m_NetworkServer.Dispose();
    }
}

/// <summary>Keeps a backfill ticket of a running match up to date with its players while the match has room.</summary>
public sealed class QuellbrookBackfiller : IDisposable
{
    /// <summary>Seconds one matchmaking call may take before the step counts as failed.</summary>
    public const float CallTimeout = 10f;

    readonly CreateBackfillTicketOptions m_CreateBackfillOptions;
    BackfillTicket m_LocalBackfillTicket;
    /// <summary>
    /// True when the local player list has changes the service has not been sent. The loop then
    /// sends an update instead of asking for approval.
    /// </summary>
    bool m_LocalDataDirty;
    readonly int m_MaxPlayers;
    /// <summary>
    /// Identifies the current loop. Begin and stop both raise it, so a loop still waiting in a call
    /// can tell that it has been replaced.
    /// </summary>
    int _loopGeneration;

    public QuellbrookBackfiller(CreateBackfillTicketOptions options, int maxPlayers)
    {
        m_CreateBackfillOptions = options;
        m_MaxPlayers = maxPlayers;
        // The ticket takes over the Properties object of the options, and players are added to and
        // removed from it there.
        m_LocalBackfillTicket = new BackfillTicket { Id = "", QueueName = options.QueueName, Connection = options.Connection, MaxPlayers = maxPlayers, Properties = options.Properties };
    }

    public bool Backfilling { get; private set; }
    public int MaxPlayers => m_MaxPlayers;
    public string TicketId => m_LocalBackfillTicket.Id;
    public int QuellbrookerCount => m_LocalBackfillTicket.Properties.Players.Count;
    public bool NeedsPlayers() => QuellbrookerCount < m_MaxPlayers;

    /// <summary>
    /// Adds a player only while backfilling and only once per userAuthId; otherwise it logs a
    /// warning and changes nothing. The id goes into both the player list and the first team, which
    /// RemovePlayerFromMatch relies on.
    /// </summary>
    public void AddPlayerToMatch(UserData user)
    {
        if (!Backfilling) { Log.Warning("Can't add users to the backfill ticket before it's been created"); return; }
        var props = m_LocalBackfillTicket.Properties;
        if (props.Players.Any(p => p.Id == user.userAuthId))
        {
            Log.Warning("User: " + user.userName + " - " + user.userAuthId + " already in Match. Ignoring add.");
            return;
        }
        props.Players.Add(new MatchmakingPlayer(user.userAuthId, user.userGamePreferences));
        // Teams[0] is used next, so an empty team list first gets one team.
        if (props.Teams.Count == 0) props.Teams.Add(new MatchmakingTeam { TeamName = "Main" });
        props.Teams[0].PlayerIds.Add(user.userAuthId);
        m_LocalDataDirty = true;
    }

    /// <summary>
    /// Works whether or not a ticket is open and returns the number of players left, which UserLeft
    /// acts on. An unknown id only logs a warning, and the unchanged count is returned.
    /// </summary>
    public int RemovePlayerFromMatch(string authId)
    {
        var props = m_LocalBackfillTicket.Properties;
        var removed = props.Players.RemoveAll(p => p.Id == authId);
        if (removed > 0)
        {
            if (props.Teams.Count > 0) props.Teams[0].PlayerIds.Remove(authId);
            m_LocalDataDirty = true;
            Log.Info("Player count is " + QuellbrookerCount);
        }
        else Log.Warning("No user by the ID: " + authId + " in local backfill Data.");
        return QuellbrookerCount;
    }

    public async Task BeginBackfilling()
    {
        if (Backfilling) { Log.Warning("Already backfilling, no need to start another."); return; }
        Log.Info($"Starting backfill  Server: {QuellbrookerCount}/{m_MaxPlayers}");
        // Set before the create call is awaited, so a second begin is turned away and joins are
        // accepted in the meantime.
        Backfilling = true;
        var generation = ++_loopGeneration;
        try
        {
            if (string.IsNullOrEmpty(m_LocalBackfillTicket.Id))
            {
                // Copies the options with the current properties, so a reopened ticket starts with
                // the players already in the match.
                var options = m_CreateBackfillOptions with { Properties = m_LocalBackfillTicket.Properties };
                m_LocalBackfillTicket.Id = await Call(Matchmaking.Service.CreateBackfillTicketAsync(options));
            }
        }
        catch (Exception e)
        {
            Log.Error($"Creating the backfill ticket failed: {e.Message}");
            Backfilling = false;
            return;
        }
        // Starts the loop only if nothing stopped or restarted backfilling during the create call.
        // The loop is not awaited, so the returned task ends once the ticket exists.
        if (generation == _loopGeneration && Backfilling) _ = BackfillLoop(generation);
    }

    async Task BackfillLoop(int generation)
    {
        try
        {
            // Backfilling alone is not enough. If begin sets generation 1, stop makes it 2 and a
            // new begin 3, the first loop sees the flag true again but ends because 1 is not 3.
            while (Backfilling && generation == _loopGeneration)
            {
                var service = Matchmaking.Service;
                if (m_LocalDataDirty)
                {
                    await Call(service.UpdateBackfillTicketAsync(m_LocalBackfillTicket.Id, m_LocalBackfillTicket));
                    m_LocalDataDirty = false;
                }
                else
                {
                    var approved = await Call(service.ApproveBackfillTicketAsync(m_LocalBackfillTicket.Id));
                    // The state may have changed during the await, and a replaced loop must not
                    // overwrite the ticket of its successor.
                    if (!Backfilling || generation != _loopGeneration) return;
                    // Local changes made while the call was out win over the service's copy.
                    if (!m_LocalDataDirty) m_LocalBackfillTicket = approved;
                }
                // The approved copy can fill the match without a local join, so capacity is
                // checked on each pass too.
                if (!NeedsPlayers()) { await StopBackfill(); return; }
                await Frame.Delay(1f);
            }
        }
        catch (Exception e)
        {
            Log.Error($"The backfill loop ended: {e.Message}");
            // A failure in an outdated loop must not switch off the one that replaced it.
            if (generation == _loopGeneration) Backfilling = false;
        }
    }

    public async Task StopBackfill()
    {
        if (!Backfilling) { Log.Error("Can't stop backfilling before we start."); return; }
        // Flag, generation and Id change before the delete call is awaited. The loop therefore
        // ends at its next check, and a new begin need not wait for the service. A failed delete
        // is only logged.
        Backfilling = false;
        _loopGeneration++;
        var id = m_LocalBackfillTicket.Id;
        m_LocalBackfillTicket.Id = "";
        if (string.IsNullOrEmpty(id)) return;
        try { await Call(Matchmaking.Service.DeleteBackfillTicketAsync(id)); }
        catch (Exception e) { Log.Error($"Deleting the backfill ticket failed: {e.Message}"); }
    }

    /// <summary>
    /// WaitAsync throws TimeoutException after CallTimeout seconds. It gives up the waiting only;
    /// the underlying call is not cancelled.
    /// </summary>
    static async Task<T> Call<T>(Task<T> call) => await call.WaitAsync(TimeSpan.FromSeconds(CallTimeout));
    static async Task Call(Task call) => await call.WaitAsync(TimeSpan.FromSeconds(CallTimeout));

    public void Dispose()
    {
        // Starts the ticket deletion without waiting for it. Await StopBackfill first where the
        // deletion has to finish.
        if (Backfilling) _ = StopBackfill();
    }
}
