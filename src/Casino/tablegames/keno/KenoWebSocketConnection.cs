using Casino.Core;
using Engine;
using Engine.Net;
using Engine.UI;

namespace Casino.TableGames.Keno;

/// <summary>
/// A keno scene's connection: the namespace "/" + slug, "init" 1 s after connecting with a 25 s give-up, and the
/// play ("place:bet") answered by acknowledgement. A play that fails (refused, unreadable, empty or unanswered in
/// 25 s) is told to the screen through <see cref="PlayFailed"/>, which unlocks it with a message; the game goes on.
/// A play that went out may have been settled all the same, so its failure asks the session for the backend's balance.
/// </summary>
public class KenoWebSocketConnection : GameWebSocketConnection
{
    public const float InitTimeoutSeconds = 25f;
    public const float PlayTimeoutSeconds = 25f;
    public const string RefusedText = "The play was refused. Please try again.";
    public const string UnreadableText = "The game server's answer could not be read. Please try again.";
    public const string NoAnswerText = "The game server did not answer. Please try again.";
    public const string NotConnectedText = "Not connected to the game server. Please try again.";

    static readonly GameConnectionRules KenoRules = new() { InitTimeout = InitTimeoutSeconds };

    static readonly LoopEvent<Action> _initialData = new(), _gameData = new(), _reconnectSuccess = new();
    static readonly LoopEvent<Action<string>> _playFailed = new();

    /// <summary>An init reply was stored in <see cref="initialData"/>.</summary>
    public static event Action? InitialData { add => _initialData.Add(value); remove => _initialData.Remove(value); }
    /// <summary>A play reply was stored in <see cref="gameData"/>.</summary>
    public static event Action? GameData { add => _gameData.Add(value); remove => _gameData.Remove(value); }
    /// <summary>An init reply came during a reconnection.</summary>
    public static event Action? ReconnectSuccess { add => _reconnectSuccess.Add(value); remove => _reconnectSuccess.Remove(value); }
    /// <summary>A play ended without a round: the message to show.</summary>
    public static event Action<string>? PlayFailed { add => _playFailed.Add(value); remove => _playFailed.Remove(value); }

    public static KenoWebSocketConnection? Instance
    {
        get
        {
            var i = Existing;
            if (i == null) Log.Warning("Instance is Null");
            return i;
        }
    }

    internal static KenoWebSocketConnection? Existing => EngineLoop.Current.Singletons.Get<KenoWebSocketConnection>();

    public string gameSlug = "";
    public SceneObject? reConnection;
    public InitialData initialData = new();
    public KenoPlayGameData gameData = new();
    public bool initialResponseReceived;
    public bool reconnect;

    /// <summary>The play in flight, if any.</summary>
    public GameRequest? PendingPlay { get; private set; }

    protected override GameConnectionRules Rules => KenoRules;
    protected override string NamespacePath => "/" + gameSlug;

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);

    protected override void OnStart()
    {
        Listen(() => KenoUIManager.InternetReconnected += InternetReconnectLogic);
        RunConnectRoutine();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineLoop.Current.Singletons.Release(this);
    }

    protected override void OnDisconnected(string? reason) => Log.Info($"{NamespacePath}: Disconnected ({reason})");

    protected override void OnGiveUp() => reConnection?.SetActive(false);

    protected override void OnInitReply(SocketArgs reply)
    {
        if (reply.GetJson(0) is not { ValueKind: not System.Text.Json.JsonValueKind.Null })
        {
            Log.Error("Init Response is Null");
            GiveUp();
            return;
        }
        var read = reply.Get<InitialDataKeno>(0);
        if (!read.Ok)
        {
            Log.Error("Exception " + read.Error);
            GiveUp();
            return;
        }
        if (read.Value is not { success: true, data: { } data })
        {
            Log.Error($"{NamespacePath}: \"init\" was refused.");
            GiveUp();
            return;
        }
        initialData = data;
        if (reconnect) ReConnectedSuccessfully();
        CancelInitTimeout();
        _initialData.Handlers?.Invoke();
        initialResponseReceived = true;
    }

    void ReConnectedSuccessfully()
    {
        reconnect = false;
        reConnection?.SetActive(false);
        _reconnectSuccess.Handlers?.Invoke();
    }

    /// <summary>Sends the play once the game is set up; the picks list goes as it is.</summary>
    public void PlaceBet(decimal betAmount, List<int> userPicks)
    {
        var request = new KenoPlayGameRequest { betAmount = betAmount, playerPicks = userPicks };
        // Before the set-up (or while reconnecting) the play cannot go; the screen is handed back rather than left locked.
        if (!initialResponseReceived || !IsSocketConnected)
        {
            Fail(NotConnectedText);
            return;
        }
        PendingPlay = Request("place:bet", request, OnPlayReply, PlayTimeoutSeconds, () => FailSent(NoAnswerText));
    }

    // Every reply ends the play: a round goes to the game, anything else back to the screen with a message.
    bool OnPlayReply(SocketArgs reply)
    {
        PendingPlay = null;
        if (reply.GetJson(0) is not { ValueKind: not System.Text.Json.JsonValueKind.Null })
        {
            Log.Error("Response is Null");
            FailSent(UnreadableText);
            return true;
        }
        var read = reply.Get<KenoPlayGameData>(0);
        if (!read.Ok)
        {
            Log.Error("Exception " + read.Error);
            FailSent(UnreadableText);
            return true;
        }
        if (read.Value is not { success: true, data: not null })
        {
            var message = string.IsNullOrWhiteSpace(read.Value?.message) ? RefusedText : read.Value!.message!;
            Log.Warning($"{NamespacePath}: the play was refused: {message}");
            FailSent(message);
            return true;
        }
        gameData = read.Value;
        _gameData.Handlers?.Invoke();
        return true;
    }

    void Fail(string message)
    {
        PendingPlay = null;
        _playFailed.Handlers?.Invoke(message);
    }

    void FailSent(string message)
    {
        Fail(message);
        AuthenticationWebSocketConnection.Existing?.RequestBalance();
    }

    /// <summary>The network is back: reconnect behind the reconnecting panel.</summary>
    public void InternetReconnectLogic()
    {
        reConnection?.SetActive(true);
        reconnect = true;
        RunConnectRoutine();
    }

    public InitialData GetInitialData() => initialData;
    public KenoPlayGameData GetGameData() => gameData;
    public bool CheckInitialDataStatus() => initialResponseReceived;
    public bool GetReconnectStatus() => reconnect;
}

/// <summary>The loading panel over a keno scene until its "init" reply has come.</summary>
public class DynamicLoadingKeno : Component
{
    public Slider? slider;
    public SceneObject? loadingMenu;
    public bool hasSound = true;

    protected override void OnStart()
    {
        slider ??= SceneObject.GetComponent<Slider>();
        if (hasSound) Schedule(PlayOpenSound, 0.2f);
    }

    void PlayOpenSound() => AudioManager.Existing?.Play("GameOpen");

    protected override void OnUpdate()
    {
        if (slider == null) return;
        if (Require<KenoWebSocketConnection>().initialResponseReceived)
        {
            slider.Value += 0.4f * Time.DeltaTime;
            if (slider.Value >= 1f) loadingMenu?.SetActive(false);
        }
        else if (slider.Value < 0.8f) slider.Value += 0.1f * Time.DeltaTime;
    }
}
