/*
 * Drives one player session over HTTP. Login posts the form, holds the parsed reply in tdData and,
 * only for a 200 reply with status "ok" and a non-empty access token, runs the ordered steps that
 * load the menu and hand the token to the sockets. The getters at the end read tdData, so their
 * answers change with each parsed login reply and fall back to empty values once ClearSession
 * replaces it. Logout, password change and game records are separate routines that send the same
 * token as a Bearer header, so code that clears the session before logging out must take the token
 * first.
 */
using System.Collections;
using Engine;
using Engine.Net;
using Engine.Prefs;
using Engine.Services;

namespace Casino.Core;

/// <summary>
/// The player's session: sends the login form, holds the reply, starts the lobby and the lobby-level
/// connections in their order, logs out, changes the password and posts game records.
/// </summary>
public class AuthenticationManager : SessionSingleton<AuthenticationManager>
{
    public const string LoginFailedText = "Unable to log in. Try again shortly.";
    public const string LoggedInKey = "loggedIn";
    public const string SavedEmailKey = "savedEmail";
    public const string SavedPasswordKey = "savedPassword";
    public const string MainMenuScene = "Main_Menu";

    /// <summary>
    /// Raised only for a confirmed change, and after OnPasswordResponse, which is raised for
    /// refusals as well.
    /// </summary>
    public static event Action? OnPasswordChanged { add => OnPasswordChangedEvent.Add(value); remove => OnPasswordChangedEvent.Remove(value); }

    static readonly LoopEvent<Action> OnPasswordChangedEvent = new();
    public static event Action? OnPasswordResponse { add => OnPasswordResponseEvent.Add(value); remove => OnPasswordResponseEvent.Remove(value); }
    static readonly LoopEvent<Action> OnPasswordResponseEvent = new();

    /// <summary>The last login reply; empty before the first and after the session ends.</summary>
    public TokenData tdData = new();

    /// <summary>
    /// Outlives the login request: remember-me saves it as the email, and game records are sent
    /// under it. ClearSession leaves it set.
    /// </summary>
    string _userName = "";
    /// <summary>
    /// Kept past the request because the remember_me step stores it only once the login has
    /// succeeded.
    /// </summary>
    string _password = "";
    string _gameSlug = "";
    /// <summary>
    /// Opened in OnCreate, so it also covers the time before the form is sent. LoginRoutine starts
    /// one itself only when this is still null.
    /// </summary>
    Transaction? _loginTransaction;

    public string gameSlug
    {
        get => _gameSlug;
        // Null becomes an empty string, so a game record never carries a null slug.
        set => _gameSlug = value ?? "";
    }

    /// <summary>The envelope message of the last password change (empty when it had none).</summary>
    public string passwordResponseMessage { get; private set; } = "";
    /// <summary>Whether the last password change answered was made.</summary>
    public bool passwordChanged { get; private set; }

    protected override void OnCreate()
    {
        // An instance that fails the claim stops here and opens no login trace.
        if (!ClaimInstance()) return;
        _loginTransaction = CrashReporter.StartTransaction("login_process", "task");
    }

    protected override void OnDestroy() => ReleaseInstance();

    // ---- login ----

    public void Login(string username, string password)
    {
        _userName = username ?? "";
        _password = password ?? "";
        StartRoutine(LoginRoutine());
    }

    IEnumerator LoginRoutine()
    {
        var trace = _loginTransaction ??= CrashReporter.StartTransaction("login_process", "task");
        var span = trace.StartChild("sending_request", "Sending login request");
        var request = WebRequest.Post(ApiUrls.loginUrl, new WebForm().AddField("username", _userName).AddField("password", _password));
        request.SetRequestHeader("Accept", "application/json");
        var op = request.SendWebRequest();
        yield return Wait.For(op);
        span.Finish();

        // ProtocolError is let through because an HTTP error status such as 401 can still carry a
        // JSON body with a message for the player. Other failures leave no reply to read, so the
        // fixed text is shown.
        if (request.Result is not (WebRequestResult.Success or WebRequestResult.ProtocolError))
        {
            Fail(trace, request.Error ?? request.Result.ToString());
            ShowLoginFailed(LoginFailedText);
            trace.Finish();
            yield break;
        }

        var parsed = Json.Deserialize<TokenData>(request.Text, "login reply");
        if (!parsed.Ok)
        {
            ShowLoginFailed(LoginFailedText);
            yield break;
        }
        var reply = parsed.Value!;
        // Lets the token and hourly-spin reads below go without a null check on result.
        reply.result ??= new ResultDto();
        // Held before the status checks, so a readable refusal also replaces the previous reply.
        tdData = reply;

        // The server's own words win over the fixed text: a 401 whose message is "Wrong password"
        // shows exactly that, while a 401 with an empty message shows LoginFailedText.
        if (request.ResponseCode != 200)
        {
            Fail(trace, request.Error ?? $"HTTP {request.ResponseCode}");
            ShowLoginFailed(string.IsNullOrEmpty(reply.message) ? LoginFailedText : reply.message);
            trace.Finish();
            yield break;
        }
        // HTTP 200 alone is not a login; the envelope must also say "ok".
        if (reply.status != "ok")
        {
            Fail(trace, $"status {reply.status}");
            ShowLoginFailed(string.IsNullOrEmpty(reply.message) ? LoginFailedText : reply.message);
            trace.Finish();
            yield break;
        }
        if (string.IsNullOrEmpty(reply.result.accessToken))
        {
            // A success without a token cannot open any connection.
            Log.Error("Login reply said ok but carried no access token.");
            // The reply was stored above, so it is replaced here and its user and store data go
            // with it.
            tdData = new TokenData();
            Fail(trace, "no access token in the reply");
            ShowLoginFailed(LoginFailedText);
            trace.Finish();
            yield break;
        }

        // A reply without hourlySpin counts as 0 seconds remaining.
        HandHourlySpinTime(reply.result.hourlySpin?.hourlySpinRemainingTime ?? 0f);
        RunPostLoginSequence(trace);
    }

    /// <summary>
    /// Marks the trace and reports the error but does not finish the trace; that stays with the
    /// caller.
    /// </summary>
    static void Fail(Transaction trace, string error)
    {
        trace.Status = SpanStatus.InternalError;
        CrashReporter.CaptureMessage("Login failed: " + error, Severity.Fatal);
    }

    static void ShowLoginFailed(string message)
    {
        if (LoginManager.Instance is { } lm) lm.DisplayLoginFailedMenu(message);
    }

    /// <summary>
    /// Returns nothing to the caller when no timer exists: the value is only logged, but it can
    /// still be read later through GetHourlyRemainingTime.
    /// </summary>
    static void HandHourlySpinTime(float seconds)
    {
        if (Casino.Lobby.DailySpinTimer.Existing is { } timer) timer.SetTime(seconds);
        else Log.Info($"Post-login: the hourly-wheel timer is not present; remaining time {seconds} s not handed over.");
    }

    // ---- post-login sequence ----

    void RunPostLoginSequence(Transaction trace)
    {
        // Run hands back the steps that failed, and they are only logged here: a failed step does
        // not bring the login form back or undo the session.
        var failed = SessionSteps.Run(PostLoginSteps(trace));
        if (failed.Count > 0) Log.Warning($"Post-login: {failed.Count} step(s) failed: {string.Join(", ", failed)}");
    }

    /// <summary>The steps after a successful login, in their order.</summary>
    internal IReadOnlyList<SessionStep> PostLoginSteps(Transaction trace)
    {
        // Token and balance are read once, while the list is built. The steps capture these
        // locals, so they keep the same values even if tdData is replaced before a step runs.
        var token = GetAccessToken();
        var balance = tdData.result.playerInfo?.balance ?? 0m;
        // The order is part of the behaviour: the menu load is requested first, the session socket
        // starts before the jackpot socket, and finish_trace comes last so the trace spans the
        // other steps. Missions and leaderboards are skipped when their manager is null, and a
        // reply without playerInfo sets the coins to 0.
        return
        [
            new("load_main_menu", () =>
            {
                var span = trace.StartChild("load_main_menu", "Loading main menu scene");
                APICommunicationManager.LoadSingleScene(MainMenuScene);
                span.Finish();
            }),
            new("cloud_services", Initialize),
            new("session_socket", () => Require<AuthenticationWebSocketConnection>().StartConnectionNew(token)),
            new("jackpot_socket", () => Require<JackpotWebSocketConnection>().StartConnection(token)),
            new("game_list", () => Require<APICommunicationManager>().StartFetchGames()),
            new("coins", () => Require<APICommunicationManager>().SetCoins(balance)),
            new("missions", () => Casino.Lobby.MissionManager.Instance?.StartMissionConnection()),
            new("leaderboards", () => Casino.Lobby.LeaderBoardManager.Instance?.LeaderboardApiConnect()),
            new("logged_in", () => Prefs.SetInt(LoggedInKey, 1)),
            new("remember_me", RememberCredentials),
            new("finish_trace", () => trace.Finish()),
        ];
    }

    void RememberCredentials()
    {
        try
        {
            // A missing manager gives null, which counts as remember-me being off. The early
            // return still passes through the finally block, so the password is blanked either
            // way.
            if (APICommunicationManager.Existing?.isRemmemberMeOn != true) return;
            Prefs.SetString(SavedEmailKey, _userName);
            CredentialStore.Set(SavedPasswordKey, _password);
        }
        finally
        {
            // Nothing reads the typed password after this point; it need not stay in memory.
            _password = "";
        }
    }

    /// <summary>Starts the cloud game services without waiting for them.</summary>
    public void Initialize() => _ = InitializeAsync();

    /// <summary>
    /// Catches everything because Initialize discards the task, so nobody would observe an
    /// exception that escaped.
    /// </summary>
    static async Task InitializeAsync()
    {
        try
        {
            // Skips the start when the services already run, as on a second login in one run of
            // the app; the sign-out and the analytics start below still happen each time.
            if (CloudServices.State != ServicesState.Initialized)
                await CloudServices.InitializeAsync(RemoteConfig.Existing?.environmentName ?? RemoteConfig.ProductionEnvironment).OnLoop();
            Authentication.SignOut(clearCredentials: true);
            Analytics.StartDataCollection();
        }
        catch (Exception e)
        {
            Log.Error($"Cloud services start after login failed: {e.Message}");
        }
    }

    // ---- session end ----

    /// <summary>Forgets the session: the token and the held reply can no longer be used.</summary>
    public void ClearSession()
    {
        // A new object instead of null keeps tdData usable: GetAccessToken then returns "" and
        // LogOut finds no session to end.
        tdData = new TokenData();
        _password = "";
    }

    /// <summary>When remember-me is off, forgets the saved credentials; then posts logout.</summary>
    public void SignOut()
    {
        if (APICommunicationManager.Existing?.isRemmemberMeOn != true)
        {
            Prefs.SetString(SavedEmailKey, "");
            CredentialStore.Delete(SavedPasswordKey);
        }
        // Comes after the credential cleanup, which does not touch tdData, so the token is still
        // there to send.
        LogOut();
    }

    public void LogOut() => LogOut(GetAccessToken());

    /// <summary>Posts logout for a session whose token the caller took before ending it.</summary>
    internal void LogOut(string token)
    {
        // Covers a logout before any login or after ClearSession, where there is no token to put
        // in the header.
        if (string.IsNullOrEmpty(token))
        {
            Log.Info("Logout: no session to end.");
            return;
        }
        StartRoutine(LogoutRoutine(token));
    }

    /// <summary>
    /// The token is read when this is called, not when the routine first runs, so clearing the
    /// session in between does not affect the request.
    /// </summary>
    public IEnumerator LogoutRoutine() => LogoutRoutine(GetAccessToken());

    static IEnumerator LogoutRoutine(string token)
    {
        // Sends no form fields; the Bearer header alone names the session. The result is not
        // examined, so a failed logout goes unreported.
        var request = WebRequest.Post(ApiUrls.logoutUrl, (WebForm?)null);
        request.SetRequestHeader("Authorization", "Bearer " + token);
        request.SetRequestHeader("Accept", "application/json");
        yield return Wait.For(request.SendWebRequest());
    }

    // ---- password change ----

    public void ResetCredentials(string oldPassword, string newPassword, string confirmPassword) =>
        StartRoutine(ResetRoutine(oldPassword ?? "", newPassword ?? "", confirmPassword ?? ""));

    IEnumerator ResetRoutine(string oldPassword, string newPassword, string confirmPassword)
    {
        var form = new WebForm()
            .AddField("old_password", oldPassword)
            .AddField("new_password", newPassword)
            .AddField("new_password_confirmation", confirmPassword);
        var request = WebRequest.Post(ApiUrls.resetPasswordUrl, form);
        request.SetRequestHeader("Authorization", "Bearer " + GetAccessToken());
        request.SetRequestHeader("Accept", "application/json");
        yield return Wait.For(request.SendWebRequest());

        // A 2xx reply whose envelope says it failed is a failure too.
        var envelope = Json.Deserialize<Envelope>(request.Text, "password change reply");
        passwordResponseMessage = envelope.Ok ? envelope.Value!.message ?? "" : "";
        // All three must hold. A 200 reply with status "error" gives false while its message stays
        // available, and an unreadable body gives false with an empty message.
        var changed = request.Succeeded && envelope.Ok && envelope.Value!.status == "ok";
        passwordChanged = changed;

        // Raised after both properties are set, so handlers can read the outcome from them.
        OnPasswordResponseEvent.Handlers?.Invoke();
        if (changed) OnPasswordChangedEvent.Handlers?.Invoke();
        else Log.Error("Error" + (request.Error ?? (passwordResponseMessage.Length > 0 ? passwordResponseMessage : "the reply did not confirm the change")));
    }

    sealed class Envelope
    {
        public string status = "";
        public string message = "";
    }

    // ---- game records ----

    public void SetGameRecord(decimal balanceBefore, decimal totalPlayed, decimal totalWin, decimal balanceNow, string gameState) =>
        StartRoutine(GameRecordRoutine(GameRecordData.Create(_userName, gameSlug, TimeProvider.System.GetLocalNow().DateTime, balanceBefore, totalPlayed, totalWin, balanceNow, gameState), GetAccessToken()));

    // The key is readable by anyone; the session's token is what lets the record be the player's own.
    static IEnumerator GameRecordRoutine(GameRecordData record, string accessToken)
    {
        // Sent as UTF-8 JSON, unlike the form posts above. The record and token were fixed when
        // SetGameRecord was called, so a later game change or session end does not alter them.
        var request = WebRequest.Post(ApiUrls.gameRecordUrl, Json.SerializeToUtf8(record), "application/json");
        request.SetRequestHeader("x-api-key", RemoteConfig.Existing?.GetGameRecordKey() ?? "");
        request.SetRequestHeader("Authorization", "Bearer " + accessToken);
        request.SetRequestHeader("Accept", "application/json");
        yield return Wait.For(request.SendWebRequest());
        // A failed record is logged and dropped; nothing here sends it again.
        if (!request.Succeeded) Log.Warning("Game Record Error: " + request.Error);
    }

    /// <summary>
    /// Sets the slug that later game records carry; call it before SetGameRecord.
    /// </summary>
    public void SetCurrentGame(string gameTitle) => gameSlug = gameTitle;

    // ---- held reply ----

    public string GetAccessToken() => tdData.result?.accessToken ?? "";
    public string GetUserId() => tdData.result?.playerInfo?.userId ?? "";
    public string GetStoreId() => tdData.result?.storeInfo?.storeId ?? "";
    public string GetUsername() => tdData.result?.playerInfo?.username ?? "";
    public List<string> GetWinAmounts() => tdData.result?.hourlySpin?.winAmounts ?? [];
    public float GetHourlyRemainingTime() => tdData.result?.hourlySpin?.hourlySpinRemainingTime ?? 0f;
    public float GetHourlySpinTime() => GetHourlyRemainingTime();

    /// <summary>
    /// Creates the missing parts of the reply, so it works before any login: after
    /// SetHourlySpinTime(90), GetHourlyRemainingTime returns 90. The next parsed login reply or
    /// ClearSession discards the value.
    /// </summary>
    public void SetHourlySpinTime(float tm)
    {
        tdData.result ??= new ResultDto();
        tdData.result.hourlySpin ??= new HourlySpin();
        tdData.result.hourlySpin.hourlySpinRemainingTime = tm;
    }
}
