using System.Collections;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;

namespace Casino.Core;

/// <summary>
/// The session-wide "/auth" connection: balance pushes, the forced logout, entering and leaving games,
/// the background rule, and <see cref="Ok"/>, the one road back to the login screen.
/// </summary>
public partial class AuthenticationWebSocketConnection : SessionSingleton<AuthenticationWebSocketConnection>
{
    public const string Namespace = "/auth";
    public const string LoginScene = "Login_Page";
    public const float ForceLogoutDelay = 10f;

    /// <summary>Raised after each balance push; widgets re-read the coin count.</summary>
    public static event Action? BalanceUpdate { add => BalanceUpdateEvent.Add(value); remove => BalanceUpdateEvent.Remove(value); }
    static readonly LoopEvent<Action> BalanceUpdateEvent = new();

    /// <summary>Raised by the back-to-login routine, for game sessions that end with the player's (a fishing session).</summary>
    public static event Action? ReturningToLogin { add => _returningToLoginEvent.Add(value); remove => _returningToLoginEvent.Remove(value); }
    static readonly LoopEvent<Action> _returningToLoginEvent = new();

    /// <summary>Subscribed by the connections and players that must close with the session; raised as the session ends, at once on a forced logout.</summary>
    public static event Action? OnSocketDisconnect { add => OnSocketDisconnectEvent.Add(value); remove => OnSocketDisconnectEvent.Remove(value); }
    static readonly LoopEvent<Action> OnSocketDisconnectEvent = new();

    public const string SessionEndedText = "Your session has ended. Please log in again.";

    /// <summary>What the login screen says when it opens after the session ended on its own (taken once).</summary>
    public static string? TakeLoginMessage()
    {
        var i = Existing;
        if (i == null) return null;
        var m = i._loginMessage;
        i._loginMessage = null;
        return m;
    }

    string? _loginMessage;

    /// <summary>Written by the scenes' screen fitting so the pop-up can adapt to portrait scenes.</summary>
    public bool isLandscape = true;

    /// <summary>The forced-logout pop-up; its button is bound to <see cref="Ok"/>.</summary>
    public SceneObject? popUp;
    public Image? popUpBox;
    public Image? exitBtnImage;
    public string forceLogOutBox = "forceLogOutBox";
    public string exitBtn = "exitBtn";

    string _token = "";
    bool _isSocketConnected;
    bool _isInGame;
    string _ConnectionType = "connect";
    float _backgroundTmeStamp;
    bool _started;
    // A forced logout tells the session's listeners at once; the teardown after it does not tell them again.
    bool _endAnnounced;
    bool _returningToLogin;
    Routine? _loginEmitter;
    // Told while the session socket was down (a backend restart): sent once it is back, so the backend hears that the
    // player left the game, or is asked for the balance, and pushes the balance it holds.
    bool _exitOwed;
    bool _balanceOwed;

    public bool IsSocketConnected => _isSocketConnected;
    public bool IsInGame => _isInGame;
    public string CurrentConnectionType => _ConnectionType;

    protected override void OnCreate()
    {
        if (ClaimInstance()) Listen(() => Device.ApplicationPaused += OnApplicationPause);
    }

    protected override void OnEnable()
    {
        LoadSprite(forceLogOutBox, popUpBox);
        LoadSprite(exitBtn, exitBtnImage);
    }

    static void LoadSprite(string key, Image? target)
    {
        if (target == null || !ContentDelivery.IsConfigured) return;
        var op = ContentDelivery.Current.LoadAsset<Sprite>(key);
        op.Completed += _ =>
        {
            // A failed load leaves the picture as it was.
            if (op.Status == ContentStatus.Succeeded && op.Result != null && target.IsAlive) target.Sprite = op.Result;
        };
    }

    protected override void OnDestroy()
    {
        if (!IsInstance) return;
        CloseSocket();
        ReleaseInstance();
    }

    // ---- start ----

    /// <summary>Opens "/auth" with the session's token; once connected, "login" is sent once.</summary>
    public void StartConnectionNew(string token)
    {
        try
        {
            // A forced logout or a long background stay leaves the old connection open: close it first,
            // so the new session's handshake and "connect" are its own.
            CloseSocket();
            _token = token ?? "";
            _started = true;
            _isSocketConnected = false;
            // A new session starts in the lobby: a game the last one was in when it ended (forced logout,
            // no-internet exit) must not be announced again by the first "connect".
            _isInGame = false;
            _ConnectionType = "connect";
            _exitOwed = _balanceOwed = false;
            OpenSocket();
            if (_loginEmitter != null) StopRoutine(_loginEmitter);
            _loginEmitter = StartRoutine(EmitLoginOnceConnected());
        }
        catch (Exception e)
        {
            Log.Error($"Session socket start failed: {e.Message}");
        }
    }

    IEnumerator EmitLoginOnceConnected()
    {
        yield return Wait.Until(() => _isSocketConnected);
        Emit("login", new { });
        _loginEmitter = null;
    }

    /// <summary>The handshake of "/auth": token, user id and store id.</summary>
    internal AuthData Handshake()
    {
        var auth = AuthenticationManager.Existing;
        return AuthData.Full(_token, auth?.GetUserId(), auth?.GetStoreId());
    }

    // ---- listeners ----

    internal void HandleConnect()
    {
        if (_isInGame) EmitGameEnter();
        // A game left while the socket was down: the backend hears it now (and answers with the balance); one
        // entered since only needs the balance.
        if (_exitOwed && !_isInGame) Emit("exit_game", null);
        else if (_exitOwed || _balanceOwed) Emit("get_balance", new { });
        _exitOwed = _balanceOwed = false;
        _isSocketConnected = true;
        LotteryWebSocketConnection.Instance?.StartConnectionNew(_token);
    }

    internal static void HandleBalanceUpdate(Balance? payload)
    {
        if (payload == null) return;
        Require<APICommunicationManager>("AuthenticationWebSocketConnection (balance_update)").SetCoins(payload.balance);
        BalanceUpdateEvent.Handlers?.Invoke();
    }

    internal void HandleForceLogout()
    {
        _isSocketConnected = false;
        // The backend has ended the session; nothing of it may be used from here on.
        AuthenticationManager.Existing?.ClearSession();
        _token = "";
        // Play stops now, not when the pop-up closes: nothing more may be staked on the ended session.
        AnnounceEnd();
        if (popUp != null)
        {
            var s = isLandscape ? 1f : 2f;
            popUp.Transform.LocalScale = new Vector3(s, s, s);
            DressInTheme();
            popUp.SetActive(true);
        }
        CancelScheduled(Ok);
        Schedule(Ok, ForceLogoutDelay);
    }

    // The pop-up is made with the session, before the player chose a theme: it wears the one chosen when it shows
    // (a picture from the content keeps its own colours).
    void DressInTheme()
    {
        var theme = UiTheme.Current;
        if (popUpBox is { Sprite: null }) popUpBox.Color = theme.PopUp;
        if (exitBtnImage is { Sprite: null }) exitBtnImage.Color = theme.Button;
    }

    // A refused handshake means the backend no longer knows the session: nothing on it can work, so it ends here.
    internal void HandleConnectError(string? message, bool refused)
    {
        if (!refused)
        {
            Log.Info($"/auth connect error: {message}");
            return;
        }
        Log.Warning($"/auth: the backend refused the session ({message}); back to the login screen.");
        EndSession(SessionEndedText);
    }

    internal void HandleDisconnect()
    {
        _ConnectionType = "reconnect";
        _isSocketConnected = false;
    }

    // ---- games ----

    public void EmitGameEnter()
    {
        Emit("enter_game", new ConnectionType { connectionType = _ConnectionType });
        _isInGame = true;
    }

    /// <summary>
    /// Asks the backend for the player's balance; it answers with a "balance_update" push. For a game whose play got
    /// no readable answer: the backend may have settled it, so the balance from before the play is not the player's.
    /// </summary>
    public void RequestBalance()
    {
        if (SocketUp) Emit("get_balance", new { });
        else _balanceOwed = true;
    }

    public void EmitGameExit()
    {
        if (SocketUp) Emit("exit_game", null);
        else if (_started) _exitOwed = true;
        _isInGame = false;
        _ConnectionType = "connect";
    }

    // ---- background rule ----

    internal void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _backgroundTmeStamp = Time.RealtimeSinceStartup;
            return;
        }
        if (!_started) return;
        var away = Time.RealtimeSinceStartup - _backgroundTmeStamp;
        var threshold = RemoteConfig.Existing?.GetRefreshThreshold() ?? 0f;
        if (away > threshold)
        {
            Log.Info($"Back from the background after {away:0.#} s (limit {threshold:0.#} s): the session ends.");
            EmitGameExit();
            Ok();
        }
    }

    // ---- back to login ----

    /// <summary>The back-to-login routine of logout, forced logout and a long background stay. Runs once per return.</summary>
    public void Ok() => EndSession(null);

    /// <summary>
    /// The one teardown of every road back to the login screen (logout, forced logout, the background rule, a lobby
    /// that gives up, a lost network, a refused handshake): the session, its sockets and the background rule end
    /// here, and the login screen shows <paramref name="message"/> when one is given.
    /// </summary>
    public void EndSession(string? message)
    {
        CancelScheduled(Ok);
        if (_returningToLogin) return;
        _returningToLogin = true;
        if (message != null) _loginMessage = message;
        SessionSteps.Run(
        [
            new("time_scale", () => Time.TimeScale = 1f),
            new("analytics", Analytics.StopDataCollection),
            new("audio", () =>
            {
                if (AudioManager.Instance is not { } audio) return;
                audio.isCleared = true;
                audio.ClearAudioComponent();
            }),
            new("missions", () => Casino.Lobby.MissionManager.Existing?.LogoutInstanceHandle()),
            new("leaderboards", () => Casino.Lobby.LeaderBoardManager.Existing?.LogOutHandle()),
            new("game_sessions", () => _returningToLoginEvent.Handlers?.Invoke()),
            new("session_sockets", () =>
            {
                AnnounceEnd();
                _endAnnounced = false;
                SocketDisconnectMethod();
                _started = false;
                _isInGame = false;
                _ConnectionType = "connect";
            }),
            new("session", () =>
            {
                AuthenticationManager.Existing?.ClearSession();
                APICommunicationManager.Existing?.ClearGameList();
                _token = "";
            }),
            new("load_login", LoadLoginPage),
        ]);
    }

    void AnnounceEnd()
    {
        if (_endAnnounced) return;
        _endAnnounced = true;
        OnSocketDisconnectEvent.Handlers?.Invoke();
    }

    void LoadLoginPage()
    {
        void Loaded(Scene scene, LoadSceneMode mode)
        {
            if (scene.Key != LoginScene) return;
            SceneManager.SceneLoaded -= Loaded;
            _returningToLogin = false;
            popUp?.SetActive(false);
        }
        SceneManager.SceneLoaded += Loaded;
        APICommunicationManager.LoadLoginScene();
    }

    // ---- logout close ----

    /// <summary>Closes the connection at logout: listeners removed, client disconnected.</summary>
    public void SocketDisconnectMethod()
    {
        CloseSocket();
        _isSocketConnected = false;
        _exitOwed = _balanceOwed = false;
    }

    // Connected as the socket itself knows it too: a server gone away may not have been noticed yet.
    bool SocketUp => _isSocketConnected && socket is { Connected: true };

    // ---- the socket (wired in the Socket part of this class) ----

    partial void OpenSocket();
    partial void CloseSocketCore();
    partial void EmitCore(string eventName, object? payload);

    void CloseSocket()
    {
        if (_loginEmitter != null) { StopRoutine(_loginEmitter); _loginEmitter = null; }
        CloseSocketCore();
    }

    void Emit(string eventName, object? payload) => EmitCore(eventName, payload);
}
