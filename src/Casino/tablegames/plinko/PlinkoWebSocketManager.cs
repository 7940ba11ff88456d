using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.TableGames.Plinko;

/// <summary>
/// Plinko's connection: "/plinko", "init" 1 s after each connect with a 25 s give-up that leaves without a panel,
/// and one "place:bet" per ball with a 20 s time-out. Every reply ends the request's timer: a refused or unreadable
/// drop is told through <see cref="ErrorData"/> and the player stays; no reply in 20 s leaves the game.
/// </summary>
public class PlinkoWebSocketManager : GameWebSocketConnection
{
    public const float InitTimeoutSeconds = 25f;
    public const float RequestTimeoutSeconds = 20f;
    public const string ConnectionIssueText = "Connection Issue";
    public const string RefusedText = "The drop was refused.";
    public const string UnreadableText = "The game server's answer could not be read.";

    static readonly GameConnectionRules PlinkoRules = new() { InitTimeout = InitTimeoutSeconds, GivesUpOnConnectError = false };

    static readonly LoopEvent<Action> _initialData = new(), _placeBetData = new();
    static readonly LoopEvent<Action<decimal>> _updateBalance = new();
    static readonly LoopEvent<Action<string>> _errorData = new();
    static readonly LoopEvent<Action<bool>> _socketState = new();

    /// <summary>The first init reply of the scene was stored.</summary>
    public static event Action? InitialData { add => _initialData.Add(value); remove => _initialData.Remove(value); }
    /// <summary>An accepted drop was stored.</summary>
    public static event Action? PlaceBetData { add => _placeBetData.Add(value); remove => _placeBetData.Remove(value); }
    /// <summary>The balance an accepted drop settled on.</summary>
    public static event Action<decimal>? UpdateBalance { add => _updateBalance.Add(value); remove => _updateBalance.Remove(value); }
    /// <summary>A drop failed: the text to show.</summary>
    public static event Action<string>? ErrorData { add => _errorData.Add(value); remove => _errorData.Remove(value); }
    /// <summary>The namespace is connected (true) or not.</summary>
    public static event Action<bool>? SocketState { add => _socketState.Add(value); remove => _socketState.Remove(value); }

    public static PlinkoWebSocketManager? Instance => EngineLoop.Current.Singletons.Get<PlinkoWebSocketManager>();

    public PlinkoInitData _initResponse = new();
    public PlinkoPlaceBetResponseData _placeBetResponse = new();
    public bool initialResponseReceived;
    public SceneObject? reconnectingObject;

    protected override GameConnectionRules Rules => PlinkoRules;
    protected override string NamespacePath => "/plinko";

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);

    protected override void OnStart() => RunConnectRoutine();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineLoop.Current.Singletons.Release(this);
    }

    protected override void OnConnected()
    {
        _socketState.Handlers?.Invoke(true);
        reconnectingObject?.SetActive(false);
    }

    // A server that went away (a restart) is said on screen until the namespace is back: a drop cannot go meanwhile.
    protected override void OnDisconnected(string? reason)
    {
        _socketState.Handlers?.Invoke(false);
        if (!IsGivingUp) reconnectingObject?.SetActive(true);
    }

    protected override void OnInitReply(SocketArgs reply)
    {
        if (reply.GetJson(0) is not { ValueKind: not System.Text.Json.JsonValueKind.Null }) return;
        var read = reply.Get<PlinkoInitRoot>(0);
        if (!read.Ok) return;
        if (read.Value is not { success: true, data: { } data })
        {
            GiveUp();
            return;
        }
        CancelInitTimeout();
        _initResponse = data;
        var first = !initialResponseReceived;
        initialResponseReceived = true;
        if (first) _initialData.Handlers?.Invoke();
    }

    public void PlaceBet(PlinkoPlaceBetRequest request) =>
        Request("place:bet", request, OnPlaceBetReply, RequestTimeoutSeconds, RequestTimeout);

    // Any reply ends the wait: a refusal or a reply that cannot be read goes to the screen, the player stays.
    bool OnPlaceBetReply(SocketArgs reply)
    {
        var read = reply.GetJson(0) is { ValueKind: not System.Text.Json.JsonValueKind.Null }
            ? reply.Get<PlinkoPlaceBetResponseRoot>(0)
            : DecodeResult.Failure<PlinkoPlaceBetResponseRoot>("no payload");
        if (!read.Ok)
        {
            Log.Error($"/plinko: the drop's reply could not be read: {read.Error}");
            _errorData.Handlers?.Invoke(UnreadableText);
            return true;
        }
        if (read.Value is not { success: true, data: { } data })
        {
            _errorData.Handlers?.Invoke(string.IsNullOrWhiteSpace(read.Value?.message) ? RefusedText : read.Value!.message!);
            return true;
        }
        _placeBetResponse = data;
        _placeBetData.Handlers?.Invoke();
        _updateBalance.Handlers?.Invoke(data.playerBalance);
        return true;
    }

    void RequestTimeout()
    {
        _errorData.Handlers?.Invoke(ConnectionIssueText);
        CancelRequestTimeouts();
        ReturnToLobbySoon();
    }

    /// <summary>The network is back: reconnect behind the reconnecting panel, or report the namespace up.</summary>
    public void RetryConnection()
    {
        if (IsSocketConnected)
        {
            _socketState.Handlers?.Invoke(true);
            return;
        }
        reconnectingObject?.SetActive(true);
        if (socket == null) RunConnectRoutine();
    }

    public override void SocketDisconnectMethod()
    {
        if (socket == null) return;
        _socketState.Handlers?.Invoke(false);
        CancelRequestTimeouts();
        base.SocketDisconnectMethod();
    }

    public PlinkoInitData GetInitData() => _initResponse;
    public PlinkoPlaceBetResponseData GetPlaceBetData() => _placeBetResponse;
}

/// <summary>The loading panel over plinko until its "init" reply has come.</summary>
public class PlinkoLoader : Component
{
    public Engine.UI.Slider? value;
    public SceneObject? loadingMenu;
    public bool hasSound = true;

    protected override void OnStart()
    {
        if (hasSound) Schedule(PlayOpenSound, 0.2f);
    }

    void PlayOpenSound() => TableSounds.Play("game_open");

    protected override void OnUpdate()
    {
        if (value == null || loadingMenu is not { ActiveSelf: true }) return;
        if (Require<PlinkoWebSocketManager>().initialResponseReceived)
        {
            value.Value += 0.4f * Time.DeltaTime;
            if (value.Value < 1f) return;
            TableSounds.Play("Bg");
            loadingMenu.SetActive(false);
        }
        else if (value.Value < 0.8f) value.Value += 0.1f * Time.DeltaTime;
    }
}
