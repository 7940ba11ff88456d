using System.Net.Sockets;
using Casino.Core;
using Engine;
using Engine.Net;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// A slot scene's one road to its game server: the namespace "/" + slug on the slot server, the
/// set-up record, spin and bonus requests answered by acknowledgement, the balance, big-win and
/// jackpot pushes, and the big-win, mega-win and jackpot pop-ups. Lives and dies with the scene.
/// On top of the games' common connection it sends no "init" (the server pushes it), gives up after 15 s by
/// <see cref="APIError"/> rather than a panel of its own, and re-sends a spin left pending by a lost connection.
/// </summary>
public partial class SlotWebSocketConnection : GameWebSocketConnection
{
    public const float InitTimeoutSeconds = 15f;
    public const float SpinTimeoutSeconds = 15f;
    public const float LongSpinTimeoutSeconds = 30f;
    public const float BonusTimeoutSeconds = 15f;
    public const float JackpotAfterBigWinDelay = 9f;
    public const float JackpotPopUpSeconds = 3f;
    public const string NoInternetText = "No Internet!";
    public const string ReconnectingText = "Reconnecting...";
    public const string SpinNotSentText = "Not connected: the spin was not sent. Reconnecting...";
    public const float SpinNotSentSeconds = 3f;

    // The scene's connection, one per loop (its base is the shared game connection, not a singleton base).
    public static SlotWebSocketConnection? Instance
    {
        get
        {
            if (Existing is { } i) return i;
            Log.Warning("Instance is Null");
            return null;
        }
    }

    /// <summary>The scene's connection or null, without a log line (for widgets that poll it).</summary>
    internal static SlotWebSocketConnection? Existing => EngineLoop.Current.Singletons.Get<SlotWebSocketConnection>();

    /// <summary>The setting that names a local slot server for development.</summary>
    public const string LocalHostUrlSetting = "Slots:LocalHostUrl";

    sealed class Development { public string? LocalHostUrl; }

    /// <summary>
    /// The development switch to a local slot server: the address of the "Slots:LocalHostUrl" setting
    /// unless set here. Empty (the default) keeps every scene on the slot server of <see cref="ApiUrls.slotApi"/>.
    /// </summary>
    public static string? DevelopmentLocalHostUrl
    {
        get => EngineLoop.Current.Local<Development>().LocalHostUrl ?? Settings.Get(LocalHostUrlSetting);
        set => EngineLoop.Current.Local<Development>().LocalHostUrl = value;
    }

    public static event Action? InitialAPIData { add => InitialAPIDataEvent.Add(value); remove => InitialAPIDataEvent.Remove(value); }

    static readonly LoopEvent<Action> InitialAPIDataEvent = new();
    /// <summary>A spin reply has been decoded (accepted or refused); it comes with the event.</summary>
    public static event Action<SlotSpinReply>? OnSpinData { add => OnSpinDataEvent.Add(value); remove => OnSpinDataEvent.Remove(value); }
    static readonly LoopEvent<Action<SlotSpinReply>> OnSpinDataEvent = new();
    /// <summary>A balance push has been read; it comes with the event (the balance after the spin it settles).</summary>
    public static event Action<BalanceDetail>? OnBalanceData { add => OnBalanceDataEvent.Add(value); remove => OnBalanceDataEvent.Remove(value); }
    static readonly LoopEvent<Action<BalanceDetail>> OnBalanceDataEvent = new();
    public static event Action? OnBonusData { add => OnBonusDataEvent.Add(value); remove => OnBonusDataEvent.Remove(value); }
    static readonly LoopEvent<Action> OnBonusDataEvent = new();
    public static event Action? APIError { add => APIErrorEvent.Add(value); remove => APIErrorEvent.Remove(value); }
    static readonly LoopEvent<Action> APIErrorEvent = new();
    public static event Action? OnSpinAPIError { add => OnSpinAPIErrorEvent.Add(value); remove => OnSpinAPIErrorEvent.Remove(value); }
    static readonly LoopEvent<Action> OnSpinAPIErrorEvent = new();
    public static event Action? ConnectionEstablished { add => ConnectionEstablishedEvent.Add(value); remove => ConnectionEstablishedEvent.Remove(value); }
    static readonly LoopEvent<Action> ConnectionEstablishedEvent = new();
    public static event Action? ConnectionLost { add => ConnectionLostEvent.Add(value); remove => ConnectionLostEvent.Remove(value); }
    static readonly LoopEvent<Action> ConnectionLostEvent = new();
    public static event Action? JackpotBalanceUpdate { add => JackpotBalanceUpdateEvent.Add(value); remove => JackpotBalanceUpdateEvent.Remove(value); }
    static readonly LoopEvent<Action> JackpotBalanceUpdateEvent = new();

    static readonly GameConnectionRules SlotRules = new()
    {
        InitTimeout = InitTimeoutSeconds,
        SendsInit = false,
        GivesUpOnConnectError = false,
        DisconnectsOnGiveUp = false,
    };

    protected override GameConnectionRules Rules => SlotRules;
    protected override string NamespacePath => "/" + _gameSlug;

    public bool isLocalHost;
    public string localHostUrl = "";

    public SceneObject? socketReconnect;
    public Text? socketReconnectText;

    // Kept records: the last of each kind; a title may read them before the first message. The common ones are
    // fields; a title's own shapes are kept by type (Kept) and read through the title's forwarders.
    public SlotAPIInit slotInitialization = new();
    public SlotAPIResponse? spinResponse = new();
    public SlotAPIResponseBonus? spinResponseBonus = new();
    readonly Dictionary<Type, object?> _kept = new();
    SlotMessages _messages = SlotMessages.Default;
    public BalanceDetail balanceResponse = new();
    public BigWin bigWinInfo = new();
    public JackpotWon jackpotWon = new();

    public bool initialResponseReceived;

    bool _isInitialized;
    string _gameSlug = "";
    bool _connectStarted;
    int _connectCount;

    // big win
    public bool isBigWin;
    public bool isMegaWin;
    public SceneObject? bigWinPopUp;
    public SceneObject? megaWinPopUp;
    public float bigWinTime = 9f;
    public float megaWinTime = 9f;

    public bool isScoreX100;

    // jackpot
    public SceneObject? popUp;
    public Image? popUpImage;
    public List<string> gameTypes = new();
    public List<Sprite?> gameTypeSprites = new();
    public bool isJackpotWon;

    /// <summary>Set and cleared by titles and spin controllers: a pending jackpot pop-up shows at once.</summary>
    public bool bonusTriggered;

    public string GameSlug => _gameSlug;
    public bool IsInitialized => _isInitialized;

    protected override void OnCreate()
    {
        EngineLoop.Current.Singletons.Take(this);
        if (!string.IsNullOrWhiteSpace(DevelopmentLocalHostUrl))
        {
            isLocalHost = true;
            localHostUrl = DevelopmentLocalHostUrl!;
        }
    }

    protected override void OnDestroy()
    {
        KeepUnansweredSpin();
        base.OnDestroy();
        EngineLoop.Current.Singletons.Release(this);
    }

    // ---- connection and set-up ----

    public void StartConnection(string gameSlug)
    {
        _gameSlug = (gameSlug ?? "").TrimStart('/');
        if (_connectStarted) return;   // once per scene; the client reconnects by itself
        _connectStarted = true;
        TakeUnansweredSpin();
        _messages = SlotMessages.For(_gameSlug);
        if (gameTypes.Count == 0) TakeTierPictures(_gameSlug);
        // The first read of a record type builds its reader; done while connecting, not on the first reply.
        _messages.Prepare();
        RunConnectRoutine();
    }

    /// <summary>The shapes this scene's title registered with its catalog entry (the common ones until connecting).</summary>
    public SlotMessages Messages => _messages;

    protected override void RegisterListeners(ISocketConnection s)
    {
        s.On("jackpot", HandleJackpot);
        s.On("init", HandleInit);
        s.On("user-balance", HandleUserBalance);
        s.On("big-win", HandleBigWin);
    }

    protected override string ServerAddress()
    {
        if (!isLocalHost) return ApiUrls.slotApi;
        if (ApiUrls.TryNormaliseBase(localHostUrl ?? "", out var local)) return local;
        Log.Error($"The local slot server address \"{localHostUrl}\" is not an absolute http(s) address; using the slot server.");
        return ApiUrls.slotApi;
    }

    /// <summary>The handshake of a slot namespace: token, user id and store id of the session.</summary>
    public override AuthData GetAuthData(string namespacePath)
    {
        var auth = AuthenticationManager.Existing;
        return AuthData.Full(auth?.GetAccessToken() ?? "", auth?.GetUserId() ?? "", auth?.GetStoreId() ?? "");
    }

    protected override void OnConnected()
    {
        HideReconnectPanel();
        _connectCount++;
        StartRoutine(WaitForInitThenResend(_connectCount));
        ConnectionEstablishedEvent.Handlers?.Invoke();
    }

    void HandleInit(SocketArgs args)
    {
        _isInitialized = true;
        if (initialResponseReceived) return;
        var bytes = args.GetBytes(0);
        bool ok;
        if (bytes == null)
        {
            Log.Error($"/{_gameSlug} \"init\" did not carry a binary payload.");
            ok = false;
        }
        else ok = _messages.Init.DecodeInto(bytes, this);
        if (!ok)
        {
            SetupFailed();
            return;
        }
        CancelInitTimeout();
        InitialAPIDataEvent.Handlers?.Invoke();
        initialResponseReceived = true;
    }

    /// <summary>
    /// The last record of a type the connection keeps (a title's own set-up or spin reply): before any arrived, a
    /// record with its defaults; null once its spin form cleared it for a new reply.
    /// </summary>
    public T? Kept<T>() where T : class, new()
    {
        if (typeof(T) == typeof(SlotAPIInit)) return (T)(object)slotInitialization;
        if (typeof(T) == typeof(SlotAPIResponse)) return (T?)(object?)spinResponse;
        if (typeof(T) == typeof(SlotAPIResponseBonus)) return (T?)(object?)spinResponseBonus;
        if (_kept.TryGetValue(typeof(T), out var kept)) return (T?)kept;
        var fresh = new T();
        _kept[typeof(T)] = fresh;
        return fresh;
    }

    internal void Keep<T>(T? value) where T : class
    {
        if (typeof(T) == typeof(SlotAPIInit)) slotInitialization = (SlotAPIInit?)(object?)value ?? new SlotAPIInit();
        else if (typeof(T) == typeof(SlotAPIResponse)) spinResponse = (SlotAPIResponse?)(object?)value;
        else if (typeof(T) == typeof(SlotAPIResponseBonus)) spinResponseBonus = (SlotAPIResponseBonus?)(object?)value;
        else _kept[typeof(T)] = value;
    }

    void HandleUserBalance(SocketArgs args)
    {
        if (args.IsEmpty) return;
        var r = args.Get<BalanceDetail>(0);
        if (!r.Ok) return;
        balanceResponse = r.Value!;
        NoteBalanceAfterJackpot(r.Value!);
        OnBalanceDataEvent.Handlers?.Invoke(r.Value!);
    }

    void HandleBigWin(SocketArgs args)
    {
        var r = args.Get<BigWin>(0);
        if (!r.Ok) return;
        bigWinInfo = r.Value!;
        if (bigWinInfo.winType == "BIGWIN") isBigWin = true;
        else isMegaWin = true;
    }

    void HandleJackpot(SocketArgs args)
    {
        var r = args.Get<JackpotWon>(0);
        if (!r.Ok) return;
        jackpotWon = r.Value!;
        isJackpotWon = true;
        _jackpotShown = false;
        _spinAfterJackpot = false;
        // A jackpot paid while the game waits for the next spin is shown now; one paid during a spin or a feature is
        // shown by the title's presentation of it.
        if (GameIsIdle()) SetJackpotWin();
    }

    /// <summary>The game has its set-up and waits for a spin: none was played yet, or the last has settled and is presented.</summary>
    bool GameIsIdle() =>
        SceneObject.Scene?.RootObjects.SelectMany(o => o.GetComponentsInChildren<Catalog.ISlotPlay>(true)).FirstOrDefault() is { IsReady: true } play
        && (play.Progress == 0 || play.IsSettled);

    protected override void OnDisconnected(string? reason)
    {
        _isInitialized = false;
        // The player sees that the game is reconnecting until the connection is back.
        if (socketReconnect != null) socketReconnect.SetActive(true);
        if (socketReconnectText != null) socketReconnectText.Value = ReconnectingText;
        ConnectionLostEvent.Handlers?.Invoke();
    }

    protected override void OnInitTimedOut() => SetupFailed();

    // Each failure restarts the 3 s before the lobby comes back.
    void SetupFailed()
    {
        CancelInitTimeout();
        APIErrorEvent.Handlers?.Invoke();
        CancelScheduled(ReturnToMainMenu);
        Schedule(ReturnToMainMenu, ReturnToLobbyDelay);
    }

    /// <summary>Called when the network comes back: shows the reconnect notice until the socket is up.</summary>
    public void RetryConnection()
    {
        if (socketReconnect != null) socketReconnect.SetActive(true);
        if (socketReconnectText != null) socketReconnectText.Value = ReconnectingText;
        if (socket is { Connected: true }) HideReconnectPanel();
    }

    /// <summary>
    /// A spin pressed while the game's connection is down is not sent: the player is told so on the reconnect notice
    /// (which the connection's return hides), rather than the press doing nothing.
    /// </summary>
    public void TellSpinNotSent()
    {
        Log.Info($"/{_gameSlug}: a spin was pressed while the connection is down; not sent.");
        if (socketReconnect != null) socketReconnect.SetActive(true);
        if (socketReconnectText != null) socketReconnectText.Value = SpinNotSentText;
        CancelScheduled(HideNoticeIfConnected);
        Schedule(HideNoticeIfConnected, SpinNotSentSeconds);
    }

    void HideNoticeIfConnected()
    {
        if (IsSocketConnected) HideReconnectPanel();
    }

    void HideReconnectPanel()
    {
        CancelScheduled(HideNoticeIfConnected);
        if (socketReconnect != null) socketReconnect.SetActive(false);
        if (socketReconnectText != null) socketReconnectText.Value = NoInternetText;
    }

    public override void SocketDisconnectMethod()
    {
        if (socket == null) return;
        initialResponseReceived = false;
        try
        {
            socket.Disconnect();
            socket.OffAll();
        }
        catch (SocketException e)
        {
            Log.Warning(e.ErrorCode switch
            {
                10054 => "Connection was reset by peer.",
                10057 => "Socket is not connected.",
                10060 => "Socket operation timed out.",
                _ => "Socket error: " + e.SocketErrorCode,
            });
        }
    }

    // ---- kept records ----

    public SlotAPIResponse? GetSpinData() => spinResponse;
    public BalanceDetail GetBalanceData() => balanceResponse;
    public SlotAPIInit GetInitialData() => slotInitialization;
    public SlotAPIResponseBonus? GetBonusData() => spinResponseBonus;

    /// <summary>Drops the kept spin reply (titles call it before a spin).</summary>
    public void ClearSpinData() => spinResponse = null;
}
