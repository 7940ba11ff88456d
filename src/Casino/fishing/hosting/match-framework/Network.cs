/*
 * Holds the server's admission of clients, the status messages between both sides and the objects
 * they share in a match. QuellbrookNetworkServer takes over the layer's approval callback, checks
 * the payload, confirms the identity asynchronously and then records the user. After admission it
 * waits for the player object, sets name and colour and raises OnServerPlayerSpawned, on which
 * SeatManager seats the player. Two maps, from connection to user id and from user id to record,
 * must stay in step so that a replaced connection does not remove its successor.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Networking;
using Engine.Rendering;
using Engine.Services;

namespace Casino.Fishing.Hosting.MatchFramework;

/// <summary>
/// The numbers travel over the network as they are, so inserting or reordering members breaks
/// clients and servers built with the earlier order.
/// </summary>
public enum ConnectStatus { Undefined, Success, ServerFull, LoggedInAgain, UserRequestedDisconnect, GenericDisconnect, Timeout }

/// <summary>
/// The member names serve as message names, so client and server have to agree on them.
/// </summary>
public enum NetworkMessage { LocalClientConnected, LocalClientDisconnected }

public sealed class DisconnectReason
{
    public ConnectStatus Reason { get; private set; } = ConnectStatus.Undefined;
    public void SetDisconnectReason(ConnectStatus reason) => Reason = reason;
}

/// <summary>Named messages of the framework: one 4-byte connection status, to one client.</summary>
public static class QuellbrookNetworkMessenger
{
    public static void SendMessageTo(NetworkManager net, NetworkMessage message, ulong clientId, ConnectStatus status)
    {
        var payload = new byte[4];
        // Fixed little-endian order makes the bytes the same on any machine: LoggedInAgain, value
        // 3, is sent as 03 00 00 00.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(payload, (int)status);
        net.SendNamedMessage(message.ToString(), clientId, payload);
    }

    /// <summary>
    /// Wraps the handler so that it gets a decoded, defined status; a malformed payload is logged
    /// and dropped before reaching it.
    /// </summary>
    public static void RegisterListener(NetworkManager net, NetworkMessage message, Action<ulong, ConnectStatus> handler) =>
        net.RegisterNamedMessageHandler(message.ToString(), (sender, payload) =>
        {
            if (TryReadStatus(payload, out var status)) handler(sender, status);
            else Log.Warning($"{message}: a payload that is no connection status ({payload.Length} bytes); dropped.");
        });

    public static void UnRegisterListener(NetworkManager? net, NetworkMessage message) => net?.UnregisterNamedMessageHandler(message.ToString());

    /// <summary>
    /// Needs exactly 4 bytes and a value the enum defines. A 7, one past Timeout, is turned down,
    /// so handlers do not meet unknown statuses.
    /// </summary>
    static bool TryReadStatus(byte[] payload, out ConnectStatus status)
    {
        status = ConnectStatus.Undefined;
        if (payload.Length != 4) return false;
        var v = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(payload);
        if (!Enum.IsDefined((ConnectStatus)v)) return false;
        status = (ConnectStatus)v;
        return true;
    }
}

/// <summary>
/// The server side of the framework's play: admits users whose identity the identity service confirms, replaces
/// an older connection of the same (confirmed) user, tells each client how its connection went, and sets up
/// each player object with its name and colour.
/// </summary>
public sealed class QuellbrookNetworkServer : IDisposable
{
    /// <summary>
    /// In bytes, checked before the payload is decoded.
    /// </summary>
    public const int MaxPayload = 1024;
    /// <summary>Seconds the set-up of a player object waits for it to appear.</summary>
    public const float PlayerSetupTimeout = 30f;

    public event Action<Quellbrooker>? OnServerPlayerSpawned;
    public event Action<Quellbrooker>? OnServerPlayerDespawned;
    public event Action<UserData>? OnPlayerJoined;
    public event Action<UserData>? OnPlayerLeft;

    /// <summary>
    /// Current record of each admitted user, keyed by user id. Its networkId names the connection
    /// that counts for that user.
    /// </summary>
    readonly Dictionary<string, UserData> m_ClientData = new(StringComparer.Ordinal);
    /// <summary>
    /// Leads from a connection back to its user id, because a disconnect reports just the
    /// connection. During a takeover, two connections can map to the same user.
    /// </summary>
    readonly Dictionary<ulong, string> m_NetworkIdToAuth = new();
    readonly NetworkManager m_NetworkManager;
    readonly Action<ConnectionRequest, ConnectionResponse>? _earlierApproval;
    bool _disposed;

    /// <summary>
    /// Hooks into the layer and remembers the earlier approval callback for Dispose. A default
    /// player template that is already set is kept.
    /// </summary>
    public QuellbrookNetworkServer(NetworkManager networkManager)
    {
        m_NetworkManager = networkManager;
        _earlierApproval = networkManager.ConnectionApproval;
        networkManager.ConnectionApproval = ApprovalCheck;
        networkManager.DefaultPlayerTemplate ??= QuellbrookTemplates.Player;
        networkManager.RegisterTemplate(QuellbrookTemplates.Player);
        networkManager.ServerStarted += OnNetworkReady;
        // A server that is already running has raised ServerStarted before this subscription, so
        // the set-up is done by hand.
        if (networkManager.IsServer) OnNetworkReady();
    }

    public IReadOnlyDictionary<string, UserData> Users => m_ClientData;

    void OnNetworkReady()
    {
        // Removing the handler first keeps it attached once, even when the server starts several
        // times.
        m_NetworkManager.ClientDisconnected -= OnClientDisconnect;
        m_NetworkManager.ClientDisconnected += OnClientDisconnect;
    }

    /// <summary>
    /// Makes the checks that need no waiting and refuses an oversized or unreadable payload, or one
    /// without a user id. Otherwise it marks the response as pending and leaves the decision to
    /// Admit.
    /// </summary>
    public void ApprovalCheck(ConnectionRequest request, ConnectionResponse response)
    {
        var payload = request.Payload;
        var clientId = request.ClientId;
        if (payload.Length > MaxPayload)
        {
            response.Approved = false;
            response.CreatePlayerObject = false;
            response.Reason = "payload too big";
            Log.Error($"Connection payload was too big! : {payload.Length} / {MaxPayload}");
            return;
        }
        UserData? user = null;
        try { user = JsonSerializer.Deserialize<UserData>(Encoding.UTF8.GetString(payload)); }
        catch (Exception e) when (e is JsonException or ArgumentException) { Log.Warning($"Connection payload of client {clientId} is no user record: {e.Message}"); }
        if (user == null || user.userAuthId.Length == 0)
        {
            response.Approved = false;
            response.Reason = "no user record";
            return;
        }
        // The connection id comes from the layer and overwrites whatever the client put into its
        // record.
        user.networkId = clientId;
        Log.Info($"Host ApprovalCheck: connecting client: ({clientId}) - {user}");
        // Holds the layer's decision open until Admit clears it; without this, the response would
        // be read before the identity check is over.
        response.Pending = true;
        _ = Admit(user, clientId, response);
    }

    /// <summary>
    /// Finishes a pending approval. Whichever way it leaves, the finally block clears Pending, so
    /// the client is not left hanging.
    /// </summary>
    async Task Admit(UserData user, ulong clientId, ConnectionResponse response)
    {
        try
        {
            // The payload's identity counts only once the identity service confirms its token.
            string? confirmed = null;
            try { confirmed = await Identity.Service.VerifyAsync(user.authToken); }
            catch (Exception e) { Log.Error($"Identity check of client {clientId} failed: {e.Message}"); }
            // The server or the waiting client may have gone during the identity check; then no
            // user is recorded.
            if (_disposed || response.Abandoned) return;
            // Null covers both a token the service did not confirm and a check that failed, so an
            // unreachable service admits nobody.
            if (confirmed == null || confirmed != user.userAuthId)
            {
                Log.Warning($"Client {clientId} refused: the identity {user.userAuthId} was not confirmed.");
                // Sent before the refusal takes effect, so the client can learn the reason while
                // its connection still exists.
                Send(NetworkMessage.LocalClientConnected, clientId, ConnectStatus.GenericDisconnect);
                response.Approved = false;
                response.Reason = "identity not confirmed";
                return;
            }
            // Has to run before the record is replaced below, as the old connection id is found
            // only there. If connection 5 belongs to this user and 9 now signs in, 5 gets
            // LoggedInAgain and is dropped, and the record then names 9.
            if (m_ClientData.TryGetValue(user.userAuthId, out var older) && older.networkId != clientId)
            {
                Log.Info("Duplicate ID Found : " + user.userAuthId + ", Disconnecting Old user");
                Send(NetworkMessage.LocalClientDisconnected, older.networkId, ConnectStatus.LoggedInAgain);
                _ = DisconnectLater(older.networkId);
            }
            Send(NetworkMessage.LocalClientConnected, clientId, ConnectStatus.Success);
            m_NetworkIdToAuth[clientId] = user.userAuthId;
            m_ClientData[user.userAuthId] = user;
            OnPlayerJoined?.Invoke(user);
            response.Approved = true;
            response.CreatePlayerObject = true;
            response.PlayerTemplateId = m_NetworkManager.DefaultPlayerTemplate?.Id;
            response.Position = Vector3.Zero;
            response.Rotation = 0;
            response.ConnectionData = user;
            // Not awaited: the player object can appear only after the approval is complete, so
            // waiting here would hold up the very step it waits for.
            _ = SetupPlayerPrefab(clientId, user.userName);
        }
        catch (Exception e)
        {
            Log.Error($"Approval of client {clientId} failed: {e}");
            response.Approved = false;
            response.Reason = "approval failed";
        }
        finally { response.Pending = false; }
    }

    /// <summary>
    /// Leaves half a second for the notice to reach the client before the connection is cut. The
    /// state is checked again afterwards because the server may have stopped meanwhile.
    /// </summary>
    async Task DisconnectLater(ulong clientId)
    {
        await Frame.Delay(0.5f);
        if (!_disposed && m_NetworkManager.IsListening) m_NetworkManager.DisconnectClient(clientId);
    }

    void Send(NetworkMessage message, ulong clientId, ConnectStatus status)
    {
        Log.Info(message == NetworkMessage.LocalClientConnected
            ? $"Send Network Client Connected to : {clientId}"
            : $"Send networkClient Disconnected to : {clientId}");
        QuellbrookNetworkMessenger.SendMessageTo(m_NetworkManager, message, clientId, status);
    }

    /// <summary>
    /// Looks for the player object every 0.1 s, for at most 30 s. Name and colour are written
    /// before the event is raised, so SeatManager can already log the name.
    /// </summary>
    async Task SetupPlayerPrefab(ulong clientId, string name)
    {
        var deadline = Time.RealtimeSinceStartup + PlayerSetupTimeout;
        Quellbrooker? player;
        while ((player = GetNetworkedQuellbrooker(clientId)) == null)
        {
            // Also ends the wait when the server is disposed or stops listening, since no object
            // would come then.
            if (_disposed || !m_NetworkManager.IsListening || Time.RealtimeSinceStartup > deadline)
            {
                Log.Warning($"The player object of client {clientId} did not appear; no name or colour set.");
                return;
            }
            await Frame.Delay(0.1f);
        }
        player.PlayerName.Value = new NetworkString(name).Value;
        player.PlayerColor.Value = Customization.IDToColor(clientId);
        OnServerPlayerSpawned?.Invoke(player);
    }

    /// <summary>
    /// Drops the user's record only if it still names this connection. After a takeover from 5 to
    /// 9, the end of 5 removes its id mapping but leaves the record, and OnPlayerLeft is not
    /// raised.
    /// </summary>
    void OnClientDisconnect(ulong clientId)
    {
        // The layer reports a client once its connection is gone; a notice goes only to one still there.
        if (m_NetworkManager.ConnectedClients.ContainsKey(clientId)) Send(NetworkMessage.LocalClientDisconnected, clientId, ConnectStatus.GenericDisconnect);
        // A connection that a newer one of the same user replaced leaves quietly: the user is still here.
        if (m_NetworkIdToAuth.Remove(clientId, out var authId) && m_ClientData.TryGetValue(authId, out var user) && user.networkId == clientId)
        {
            m_ClientData.Remove(authId);
            OnPlayerLeft?.Invoke(user);
        }
        // The player comes from the remembered set because the layer may no longer give out its
        // object at this point.
        if (_lastPlayers.Remove(clientId, out var player)) OnServerPlayerDespawned?.Invoke(player);
    }

    readonly Dictionary<ulong, Quellbrooker> _lastPlayers = new();

    /// <summary>
    /// Also remembers the player it finds, which OnClientDisconnect relies on to announce the
    /// departure.
    /// </summary>
    public Quellbrooker? GetNetworkedQuellbrooker(ulong clientId)
    {
        var p = m_NetworkManager.GetPlayerObject(clientId)?.GetComponent<Quellbrooker>();
        if (p != null) _lastPlayers[clientId] = p;
        return p;
    }

    public void Dispose()
    {
        if (_disposed) return;
        // Set first, so that pending admissions, delayed disconnects and player set-ups stop at
        // their next check.
        _disposed = true;
        m_NetworkManager.ConnectionApproval = _earlierApproval;
        // Unhooked before the shutdown, so disconnects caused by it raise no leave or despawn
        // events here.
        m_NetworkManager.ClientDisconnected -= OnClientDisconnect;
        m_NetworkManager.ServerStarted -= OnNetworkReady;
        if (m_NetworkManager.IsListening) m_NetworkManager.Shutdown();
    }
}

public static class QuellbrookTemplates
{
    /// <summary>
    /// One shared template, used by client and server alike, so both register the same id. The
    /// function builds a new object, with the colorer tied to the sprite's renderer, whenever it
    /// runs.
    /// </summary>
    public static readonly NetworkTemplate Player = new("quellbrook-player", () =>
    {
        var o = new SceneObject("Quellbrooker");
        o.Add<NetworkObject>();
        var colorer = o.Add<RendererColorer>();
        colorer.renderer = o.Add<SpriteRenderer>();
        o.Add<Quellbrooker>().m_ColorSwitcher = colorer;
        return o;
    });
}

/// <summary>The player object: its name and colour, written by the server.</summary>
public class Quellbrooker : NetworkedComponent
{
    public readonly SharedVariable<Color> PlayerColor = new(new Color(0, 0, 0, 0));
    public readonly SharedVariable<FixedText128> PlayerName = new();
    public RendererColorer? m_ColorSwitcher;

    /// <summary>
    /// A dedicated server shows nothing and skips this; a host is also a client and goes on. The
    /// present colour is applied directly because a value set before the subscription raises no
    /// change event.
    /// </summary>
    protected override void OnNetworkSpawn()
    {
        if (IsServer && !IsHost) return;
        m_ColorSwitcher?.SetColor(PlayerColor.Value);
        PlayerColor.ValueChanged += SetColor;
        ClientSingleton.Existing?.Manager?.AddQuellbrooker(this);
    }

    protected override void OnNetworkDespawn()
    {
        // Harmless on a dedicated server, which did not subscribe: removing an absent handler does
        // nothing.
        PlayerColor.ValueChanged -= SetColor;
        if ((IsServer && !IsHost) || ApplicationData.IsServerUnitTest) return;
        ClientSingleton.Existing?.Manager?.RemoveQuellbrooker(this);
    }

    public void SetColor(Color old, Color now)
    {
        // Compares the squared distance over all four channels, so differences below about 0.00001
        // are ignored. One step of 1/255 in a single channel gives roughly 0.000015, far above the
        // limit, and is applied.
        float dr = old.R - now.R, dg = old.G - now.G, db = old.B - now.B, da = old.A - now.A;
        if (dr * dr + dg * dg + db * db + da * da < 1e-10f) return;
        m_ColorSwitcher?.SetColor(now);
    }
}

/// <summary>Seats the players on a circle about itself, turning slowly on the server.</summary>
public class SeatManager : NetworkedComponent
{
    public float seatCircleRadius = 3f;
    public float rotationSpeed;
    public readonly List<Quellbrooker> m_CurrentSeats = new();
    /// <summary>
    /// Remembered from the spawn so that the despawn unsubscribes from the same server; null where
    /// no subscription was made.
    /// </summary>
    QuellbrookNetworkServer? _server;

    protected override void OnNetworkSpawn()
    {
        if (!IsServer || ApplicationData.IsServerUnitTest) return;
        _server = ServerSingleton.Existing?.Manager?.NetworkServer;
        if (_server == null) return;
        _server.OnServerPlayerSpawned += JoinSeat_Server;
        _server.OnServerPlayerDespawned += LeaveSeat_Server;
    }

    protected override void OnNetworkDespawn()
    {
        if (_server == null) return;
        _server.OnServerPlayerSpawned -= JoinSeat_Server;
        _server.OnServerPlayerDespawned -= LeaveSeat_Server;
        _server = null;
    }

    public void JoinSeat_Server(Quellbrooker player)
    {
        m_CurrentSeats.Add(player);
        Log.Info($"{player.PlayerName.Value} sat at the table. {m_CurrentSeats.Count} sat at the table.");
        // As children of the manager, seated players turn along with it, so OnUpdate does not have
        // to move them.
        player.Transform.SetParent(Transform, keepWorldPosition: true);
        RearrangeSeats();
    }

    public void LeaveSeat_Server(Quellbrooker player)
    {
        m_CurrentSeats.Remove(player);
        RearrangeSeats();
    }

    /// <summary>Player i of n stands at angle i × 360 / n on the circle (turned with the manager) and faces its centre.</summary>
    public void RearrangeSeats()
    {
        var n = m_CurrentSeats.Count;
        var centre = Transform.Position;
        // Rotation is in degrees and the functions below take radians. Adding the present turn
        // puts a new arrangement where the rotated circle now stands.
        var turn = Transform.Rotation * MathF.PI / 180f;
        for (var i = 0; i < n; i++)
        {
            var p = m_CurrentSeats[i];
            if (p == null || !p.IsAlive) break;
            // With 4 players, radius 3 and no turn, player 1 gets a quarter circle and stands at
            // (0, 3) from the centre. Its direction back to the centre is then -90 degrees.
            var a = i * 2 * MathF.PI / n + turn;
            var at = centre + new Vector3(MathF.Cos(a) * seatCircleRadius, MathF.Sin(a) * seatCircleRadius, 0);
            p.Transform.Position = at;
            p.Transform.Rotation = MathF.Atan2(centre.Y - at.Y, centre.X - at.X) * 180f / MathF.PI;
        }
    }

    protected override void OnUpdate()
    {
        // Turns on the server alone, by rotationSpeed degrees per second whatever the frame rate.
        if (IsSpawned && Manager!.IsServer) Transform.Rotation += rotationSpeed * Time.DeltaTime;
    }
}

/// <summary>The server's data every client reads: its id and what it plays.</summary>
public class SynchedServerData : NetworkedComponent
{
    public readonly SharedVariable<FixedText128> serverID = new();
    public readonly SharedVariable<Map> map = new(Map.holliskVorquill);
    public readonly SharedVariable<GameMode> gameMode = new(GameMode.Staring);
    public readonly SharedVariable<GameQueue> gameQueue = new(GameQueue.holliskVorquill);

    /// <summary>
    /// Raised on spawn, so code that needs these values can wait for the object instead of polling.
    /// </summary>
    public event Action? OnNetworkSpawned;

    protected override void OnNetworkSpawn() => OnNetworkSpawned?.Invoke();
}
