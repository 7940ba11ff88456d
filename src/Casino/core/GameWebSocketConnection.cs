using System.Collections;
using Engine;
using Engine.Net;

namespace Casino.Core;

/// <summary>
/// What every game's own server connection shares: one namespace per game, opened once the device is online and
/// the socket is down; "init" with an empty object 1 s after each connect (where the game sends it); the give-up
/// path (connection-problem panel, back to the lobby 3 s later through <see cref="SceneManagerGame"/>, which also
/// announces "exit_game"); and requests emitted with an acknowledgement and a time-out that an accepted reply
/// cancels. A game derives from it, names its namespace and <see cref="Rules"/>, and reads its replies.
/// </summary>
public abstract class GameWebSocketConnection : Component
{
    public const float InitDelay = 1f;
    public const float ReturnToLobbyDelay = 3f;

    /// <summary>The opened namespace; null before the connect routine opens it and after it is closed.</summary>
    public ISocketConnection? socket;

    /// <summary>The connection-problem panel the give-up path shows; games that leave without one leave it empty.</summary>
    public SceneObject? connectionIssue;

    readonly List<GameRequest> _timedRequests = new();
    Routine? _connectRoutine;
    Routine? _initRoutine;
    bool _givingUp;

    /// <summary>The values in which this game's connection differs from the others.</summary>
    protected abstract GameConnectionRules Rules { get; }

    /// <summary>The game's namespace, starting with "/".</summary>
    protected abstract string NamespacePath { get; }

    /// <summary>The base address the namespace is opened on, read when the connect routine opens it.</summary>
    protected virtual string ServerAddress() => ApiUrls.gameSocket;

    /// <summary>Options of the socket; null for the defaults.</summary>
    protected virtual SocketIoOptions? SocketOptions => null;

    public bool IsSocketConnected => socket is { Connected: true };

    /// <summary>The game has given up (or a time-out has sent it back); the return to the lobby is scheduled.</summary>
    public bool IsGivingUp => _givingUp;

    /// <summary>The handshake of a game namespace: the session's access token and nothing else.</summary>
    public virtual AuthData GetAuthData(string namespacePath) =>
        AuthData.TokenOnly(AuthenticationManager.Existing?.GetAccessToken() ?? "");

    // ---- hooks ----

    /// <summary>Registers the game's own events on a newly opened namespace.</summary>
    protected virtual void RegisterListeners(ISocketConnection s) { }

    protected virtual void OnConnected() { }

    protected virtual void OnDisconnected(string? reason) { }

    /// <summary>The acknowledgement of "init" (its arguments, possibly none). Call <see cref="CancelInitTimeout"/> once accepted.</summary>
    protected virtual void OnInitReply(SocketArgs reply) { }

    /// <summary>No accepted "init" within <see cref="GameConnectionRules.InitTimeout"/>: gives up unless the game says otherwise.</summary>
    protected virtual void OnInitTimedOut() => GiveUp();

    /// <summary>Runs once when the game gives up, after the panel is shown.</summary>
    protected virtual void OnGiveUp() { }

    // ---- connecting ----

    /// <summary>
    /// Starts the connect routine (again): wait until the socket is down and the device online, arm the "init"
    /// give-up timer, open the namespace and connect. A routine still waiting is replaced.
    /// </summary>
    protected void RunConnectRoutine()
    {
        StopRoutine(_connectRoutine);
        _connectRoutine = StartRoutine(ConnectRoutine());
    }

    IEnumerator ConnectRoutine()
    {
        yield return Wait.Until(() => !IsSocketConnected && NetworkChecker.CurrentlyConnected);
        _connectRoutine = null;
        CloseSocket();
        if (Rules.InitTimeout is { } seconds) Schedule(InitializationTimeout, seconds);
        try
        {
            Open();
        }
        catch (Exception e)
        {
            // The armed time-out (if any) ends the game; nothing else can be done without a namespace.
            Log.Error($"{NamespacePath}: the connection could not be opened: {e.Message}");
        }
    }

    void Open()
    {
        var s = SocketConnections.Factory.Create(ServerAddress(), NamespacePath, SocketOptions);
        socket = s;
        s.On(SocketEvents.Connect, _ => HandleConnect(s));
        s.On(SocketEvents.Disconnect, args => HandleDisconnect(args.GetText(0)));
        s.On(SocketEvents.ConnectError, args => HandleConnectError(args.GetText(0)));
        RegisterListeners(s);
        var path = s.Namespace;
        s.Handshake = () => GetAuthData(path);
        s.Connect();
    }

    void HandleConnect(ISocketConnection s)
    {
        if (Rules.SendsInit)
        {
            StopRoutine(_initRoutine);
            _initRoutine = StartRoutine(SendInitSoon(s));
        }
        OnConnected();
    }

    IEnumerator SendInitSoon(ISocketConnection s)
    {
        yield return Wait.Seconds(InitDelay);
        _initRoutine = null;
        // A disconnect within the second drops this one; the next connect sends its own.
        if (!ReferenceEquals(s, socket) || !s.Connected) yield break;
        s.EmitWithAck("init", [new { }], e =>
        {
            if (!ReferenceEquals(s, socket)) return;
            if (e.Status != SocketEmitStatus.Acknowledged)
            {
                Log.Warning($"{NamespacePath}: \"init\" got no reply ({e.Status}).");
                return;
            }
            Deliver("init", () => OnInitReply(e.Reply));
        });
    }

    void HandleDisconnect(string? reason)
    {
        StopRoutine(_initRoutine);
        _initRoutine = null;
        OnDisconnected(reason);
    }

    void HandleConnectError(string? message)
    {
        if (!Rules.GivesUpOnConnectError)
        {
            Log.Info($"{NamespacePath} connect error: {message}");
            return;
        }
        Log.Error($"{NamespacePath} connect error: {message}");
        GiveUp();
    }

    void InitializationTimeout()
    {
        Log.Error($"{NamespacePath}: no \"init\" within {Rules.InitTimeout} s.");
        OnInitTimedOut();
    }

    /// <summary>The "init" reply was accepted: the give-up timer of the connect routine is cancelled.</summary>
    protected void CancelInitTimeout() => CancelScheduled(InitializationTimeout);

    // ---- giving up and leaving ----

    /// <summary>
    /// The give-up path: cancels the pending time-outs, shows <see cref="connectionIssue"/> and goes back to the lobby
    /// 3 s later. A second give-up changes nothing: the first one decides when the lobby comes back.
    /// </summary>
    public void GiveUp()
    {
        CancelInitTimeout();
        CancelRequestTimeouts();
        if (_givingUp) return;
        if (connectionIssue != null) connectionIssue.SetActive(true);
        OnGiveUp();
        if (Rules.DisconnectsOnGiveUp) SocketDisconnectMethod();
        ReturnToLobbySoon();
    }

    /// <summary>Schedules <see cref="ReturnToMainMenu"/> 3 s ahead, once; replies to requests are ignored from here on.</summary>
    protected void ReturnToLobbySoon()
    {
        if (_givingUp) return;
        _givingUp = true;
        Schedule(ReturnToMainMenu, ReturnToLobbyDelay);
    }

    /// <summary>Leaves the game by the app's exit road: the game's sounds go, its scene is unloaded, "exit_game" is sent.</summary>
    public void ReturnToMainMenu()
    {
        CancelScheduled(ReturnToMainMenu);
        if (AudioManager.Instance is { } audio)
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        Require<SceneManagerGame>().UnloadAdditiveScene();
    }

    /// <summary>Closes the namespace and drops its listeners; nothing reconnects until the connect routine runs again.</summary>
    public virtual void SocketDisconnectMethod()
    {
        StopRoutine(_initRoutine);
        _initRoutine = null;
        CloseSocket();
    }

    protected void CloseSocket() => SocketConnections.Close(ref socket);

    protected override void OnDestroy() => CloseSocket();

    // ---- sending ----

    /// <summary>Sends an event without acknowledgement; logged and dropped while the namespace is not open.</summary>
    protected void Emit(string eventName, object? payload)
    {
        if (socket == null)
        {
            Log.Warning($"{NamespacePath}: \"{eventName}\" not sent, the connection is not open.");
            return;
        }
        socket.Emit(eventName, payload);
    }

    /// <summary>
    /// Sends a request with an acknowledgement. <paramref name="onReply"/> reads the reply and returns whether it was
    /// accepted; an accepted reply cancels the time-out of every request still waiting (the games keep one
    /// time-out per connection). With <paramref name="timeoutSeconds"/>, a request without an accepted reply by then
    /// runs <paramref name="onTimeout"/> (the give-up path when none is given) and its late reply is ignored, as is
    /// every reply once the game is leaving. A reply that fails to be read gives up.
    /// </summary>
    protected GameRequest Request(string eventName, object payload, Func<SocketArgs, bool> onReply,
                                  float? timeoutSeconds = null, Action? onTimeout = null)
    {
        var request = new GameRequest(this, eventName, onReply, onTimeout);
        if (timeoutSeconds is { } seconds)
        {
            _timedRequests.Add(request);
            Schedule(request.Expire, seconds);
        }
        if (socket == null) Log.Warning($"{NamespacePath}: \"{eventName}\" not sent, the connection is not open.");
        else request.Emit = socket.EmitWithAck(eventName, [payload], e => HandleReply(request, e));
        return request;
    }

    void HandleReply(GameRequest request, SocketEmit e)
    {
        if (request.TimedOut || _givingUp)
        {
            Log.Info($"{NamespacePath}: a reply to \"{request.EventName}\" came after its time-out or the give-up; ignored.");
            return;
        }
        if (e.Status != SocketEmitStatus.Acknowledged)
        {
            // Its time-out, if it has one, decides.
            Log.Warning($"{NamespacePath}: \"{request.EventName}\" got no reply ({e.Status}).");
            return;
        }
        var accepted = false;
        if (!Deliver(request.EventName, () => accepted = request.OnReply(e.Reply))) return;
        if (accepted) CancelRequestTimeouts();
    }

    internal void RequestTimedOut(GameRequest request)
    {
        _timedRequests.Remove(request);
        Log.Warning($"{NamespacePath}: no accepted reply to \"{request.EventName}\" in time.");
        if (request.OnTimeout is { } handler) Deliver(request.EventName + " time-out", handler);
        else GiveUp();
    }

    /// <summary>Cancels the time-out of every request still waiting; their replies are still read when they come.</summary>
    protected void CancelRequestTimeouts()
    {
        foreach (var r in _timedRequests) CancelScheduled(r.Expire);
        _timedRequests.Clear();
    }

    // A reply the game cannot handle must not leave it half-set-up: it gives up instead.
    bool Deliver(string what, Action handle)
    {
        try
        {
            handle();
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"{NamespacePath}: handling the reply to \"{what}\" failed: {ex.Message}");
            GiveUp();
            return false;
        }
    }
}

/// <summary>The values in which one game's connection differs from the common shape.</summary>
public sealed record GameConnectionRules
{
    /// <summary>Seconds from the connect routine's start until the game gives up without an accepted "init"; null: no such timer.</summary>
    public float? InitTimeout { get; init; } = 25f;

    /// <summary>"init" with an empty object goes out 1 s after each connect; false where the server pushes it or there is none.</summary>
    public bool SendsInit { get; init; } = true;

    /// <summary>A refused handshake ("connect_error") gives up at once; otherwise it is only logged.</summary>
    public bool GivesUpOnConnectError { get; init; } = true;

    /// <summary>The give-up path also closes the namespace.</summary>
    public bool DisconnectsOnGiveUp { get; init; } = true;
}

/// <summary>One request sent with <see cref="GameWebSocketConnection.Request"/>.</summary>
public sealed class GameRequest
{
    readonly GameWebSocketConnection _owner;

    internal GameRequest(GameWebSocketConnection owner, string eventName, Func<SocketArgs, bool> onReply, Action? onTimeout)
    {
        _owner = owner;
        EventName = eventName;
        OnReply = onReply;
        OnTimeout = onTimeout;
    }

    public string EventName { get; }
    internal Func<SocketArgs, bool> OnReply { get; }
    internal Action? OnTimeout { get; }

    /// <summary>The emit on the wire; null when the namespace was not open.</summary>
    public SocketEmit? Emit { get; internal set; }

    /// <summary>Its time-out fired before an accepted reply came.</summary>
    public bool TimedOut { get; private set; }

    // The delayed call by which the time-out is addressed and cancelled.
    internal void Expire()
    {
        TimedOut = true;
        _owner.RequestTimedOut(this);
    }
}
