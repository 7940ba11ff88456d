using System.Collections;
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.Fishing.Hosting;

/// <summary>A fish room name: with "get" a registry query, and the core of the approval payload.</summary>
public sealed class UserMap
{
    public string map { get; set; } = "";
}

/// <summary>A dedicated server's registry record.</summary>
public sealed class ServerData
{
    public string ip { get; set; } = "";
    public string port { get; set; } = "";
    public string? map { get; set; }
    public int playerCount { get; set; }
}

/// <summary>The backend's answer to a join ticket request or a ticket confirmation.</summary>
public sealed class TicketReply
{
    public bool ok { get; set; }
    public string? message { get; set; }
    public string? ticket { get; set; }
    public string? username { get; set; }
    [NonNegative] public decimal balance { get; set; }
}

/// <summary>
/// The backend's server registry "/fishing-servers". On a player's device it asks for a running server of a room
/// ("get", answered by "get-server"), for a new one (allocation) and for a join ticket; on a dedicated server it logs
/// the server account in, reports the server's record ("update") and has join tickets confirmed.
/// </summary>
public class FishingGameWebSocketConnection : HostingSocketConnection
{
    public const string NamespacePath = "/fishing-servers";
    public const int MaxLoginAttempts = 5;
    public static readonly TimeSpan AllocationTimeout = TimeSpan.FromSeconds(60);

    public static FishingGameWebSocketConnection? Existing => EngineLoop.Current.Singletons.Get<FishingGameWebSocketConnection>();

    static readonly LoopEvent<Action> LoginGaveUpEvent = new();
    /// <summary>The server login failed <see cref="MaxLoginAttempts"/> times.</summary>
    public static event Action? OnLoginGaveUp { add => LoginGaveUpEvent.Add(value); remove => LoginGaveUpEvent.Remove(value); }

    /// <summary>The server account (dedicated server only); never logged.</summary>
    public ServerAccount? account;
    public TokenData? tokenData;
    public string _userId = "";
    public bool _isSearching;
    public bool _matchFound;
    public string _serverInfo = "";
    /// <summary>The record last sent, sent again after a reconnection so the registry keeps the server.</summary>
    ServerData? _lastRecord;
    /// <summary>The connection on which this server claimed its allocation.</summary>
    ISocketConnection? _claimedOn;
    bool _claimed;

    protected override string Namespace => NamespacePath;
    protected override string BaseAddress => ApiUrls.webSocket;
    protected override AuthData Handshake() => AuthData.WithUser(_token, _userId);

    protected override void OnCreate()
    {
        if (Existing is { IsAlive: true }) { SceneObject.Destroy(SceneObject); return; }
        EngineLoop.Current.Singletons.Take(this);
        _claimed = true;
    }

    public void StartConnection(string token)
    {
        if (_isReady) return;
        if (tokenData == null) _userId = AuthenticationManager.Existing?.GetUserId() ?? "";
        Open(token);
    }

    protected override void Listen(ISocketConnection s) => s.On("get-server", ServerAnswer);

    protected override void OnConnected()
    {
        if (_lastRecord == null || socket == null) return;
        Claim(socket, _lastRecord);
        socket.Emit("update", _lastRecord);
    }

    // ---- server login ----

    public void Login() => StartRoutine(LoginRoutineNodeJs());

    IEnumerator LoginRoutineNodeJs()
    {
        if (account == null) { Log.Error("Login Failed no server account is configured"); LoginGaveUpEvent.Handlers?.Invoke(); yield break; }
        for (var attempt = 1; ; attempt++)
        {
            var request = WebRequest.Post(ApiUrls.loginUrl, new WebForm().AddField("username", account.Username).AddField("password", account.Password));
            request.SetRequestHeader("Accept", "application/json");
            yield return Wait.For(request.SendWebRequest());
            var reply = request.Result == WebRequestResult.Success ? Json.Deserialize<TokenData>(request.Text, "server login reply") : default;
            if (reply.Ok && reply.Value is { status: "ok", result.accessToken.Length: > 0 } data)
            {
                tokenData = data;
                _userId = data.result.playerInfo.userId;
                StartConnection(data.result.accessToken);
                UpdateBalanceWebSocketConnection.Existing?.StartConnection(data.result.accessToken);
                yield break;
            }
            Log.Error($"Login Failed {request.Error ?? $"HTTP {request.ResponseCode}"} (attempt {attempt} of {MaxLoginAttempts})");
            if (attempt >= MaxLoginAttempts) { LoginGaveUpEvent.Handlers?.Invoke(); yield break; }
            yield return Wait.Seconds(Math.Min(30f, MathF.Pow(2, attempt - 1)));
        }
    }

    // ---- registry queries (player's device) ----

    public void FindMatch(UserMap userData)
    {
        _matchFound = false;
        _isSearching = true;
        socket?.Emit("get", userData);
    }

    void ServerAnswer(SocketArgs args)
    {
        var text = args.Count > 0 && args.GetJson(0) is { ValueKind: System.Text.Json.JsonValueKind.String } ? args.GetText(0) : null;
        if (string.IsNullOrEmpty(text) || text == "[null]")
        {
            _serverInfo = "";
            _matchFound = false;
        }
        else
        {
            _serverInfo = text;
            _matchFound = true;
        }
        _isSearching = false;
    }

    public bool SearchInProgress() => _isSearching;
    public bool IsMatchFound() => _matchFound;
    public string GetServerInfo() => _serverInfo;

    /// <summary>Reads "ip:port", also written as a one-element JSON array of a quoted text; false for anything else.</summary>
    public static bool TryParseServer(string info, out string address, out int port)
    {
        address = "";
        port = 0;
        var text = info.Trim().Trim('[', ']', '"');
        var colon = text.LastIndexOf(':');
        if (colon <= 0) return false;
        address = text[..colon];
        return int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and < 65536;
    }

    /// <summary>Has the backend start a dedicated server for the room; read the answer with <see cref="ReadReply"/>. Null while down.</summary>
    public SocketEmit? RequestAllocation(string map) =>
        socket is { Connected: true } s && _isReady ? s.EmitWithAck("allocate", [new UserMap { map = map }], null, AllocationTimeout) : null;

    /// <summary>Asks for a single-use ticket that admits this player to that server's room. Null while down.</summary>
    public SocketEmit? RequestJoinTicket(string map, string server) => Ask("join-ticket", new { map, server });

    // ---- the dedicated server's side ----

    public void UpdateServer(ServerData serverData)
    {
        _lastRecord = serverData;
        if (!IsActiveAndEnabled || socket is not { Connected: true } s) return;
        Claim(s, serverData);
        s.Emit("update", serverData);
    }

    /// <summary>
    /// A server the backend allocated proves with its key, once a connection and ahead of its records, that the
    /// address is its own; the backend takes no record of an allocated address from any other session.
    /// </summary>
    void Claim(ISocketConnection s, ServerData record)
    {
        if (_claimedOn == s || account?.AllocationKey is not { } key || record.ip.Length == 0) return;
        _claimedOn = s;
        s.EmitWithAck("claim", [new { record.ip, record.port, key }], emit =>
        {
            var reply = ReadReply(emit, "claim of this server's allocation");
            if (reply is { ok: true }) Log.Info("The backend holds this server's allocation for it.");
        }, AckTimeout);
    }

    /// <summary>Has the backend confirm a player's join ticket for this server and room (its answer names the player and balance). Null while down.</summary>
    public SocketEmit? ConfirmTicket(string ticket, string map) => Ask("confirm-ticket", new { ticket, map });

    /// <summary>The backend's answer to one of the asks above, null (logged) when there is none or it cannot be read.</summary>
    public static TicketReply? ReadReply(SocketEmit? emit, string what)
    {
        if (emit == null) { Log.Warning($"{NamespacePath}: {what}: the registry is not connected"); return null; }
        if (emit.Status != SocketEmitStatus.Acknowledged) { Log.Warning($"{NamespacePath}: {what}: {emit.Error ?? emit.Status.ToString()}"); return null; }
        var reply = emit.Reply.Get<TicketReply>(0);
        if (!reply.Ok || reply.Value == null) { Log.Warning($"{NamespacePath}: {what}: an answer that cannot be read"); return null; }
        if (!reply.Value.ok) Log.Warning($"{NamespacePath}: {what} refused: {reply.Value.message}");
        return reply.Value;
    }

    public void DisconnectSocket()
    {
        _lastRecord = null;
        Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_claimed) EngineLoop.Current.Singletons.Release(this);
    }
}
