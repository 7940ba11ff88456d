/*
 * Gets the client a server address and a confirmed identity. QuellbrookMatchmaker creates a
 * ticket, polls it about once a second and ends each run through ReturnMatchResult, which also
 * clears the matchmaking flag. CancelMatchmaking works from outside that loop: it cancels the
 * token the loop checks and deletes the ticket. AuthenticationWrapper keeps one sign-in per engine
 * loop, where the first caller of DoAuth does the work and later callers wait for its outcome. The
 * user's id from that sign-in goes into the ticket, so signing in comes before matchmaking.
 */
using Engine;
using Engine.Services;

namespace Casino.Fishing.Hosting.MatchFramework;

public enum MatchmakerPollingResult { Success, TicketCreationError, TicketCancellationError, TicketRetrievalError, MatchAssignmentError }

/// <summary>
/// Address and port carry meaning only when result is Success; otherwise resultMessage explains the
/// failure.
/// </summary>
public sealed class MatchmakingResult
{
    public string ip = "";
    public int port;
    public MatchmakerPollingResult result;
    public string resultMessage = "";
}

/// <summary>Asks the matchmaking service for a match in the queue of the user's room and polls until a server is assigned.</summary>
public sealed class QuellbrookMatchmaker : IDisposable
{
    /// <summary>Seconds a matchmaking run may take in all before it gives up.</summary>
    public float MatchTimeout { get; set; } = 120f;

    /// <summary>
    /// Kept after a run ends. CancelMatchmaking reads it to know which ticket to delete.
    /// </summary>
    string? m_LastUsedTicket;
    bool m_IsMatchmaking;
    CancellationTokenSource? m_CancelToken;

    public bool IsMatchmaking => m_IsMatchmaking;
    public string? LastUsedTicket => m_LastUsedTicket;

    /// <summary>
    /// Reports service failures, cancellation and timeouts as results instead of exceptions. One
    /// run at a time is expected, because token and ticket are shared fields;
    /// ClientGameManager.MatchmakeAsync checks IsMatchmaking first.
    /// </summary>
    public async Task<MatchmakingResult> Matchmake(UserData user)
    {
        m_CancelToken?.Dispose();
        // The local copy keeps this run on its own token even after Dispose has set the field to
        // null.
        var cancel = m_CancelToken = new CancellationTokenSource();
        var service = Matchmaking.Service;
        var queueName = user.userGamePreferences.gameQueue.ToString();
        Log.Info("Queue Name: " + queueName);
        // The room decides both the queue, by its enum name, and the map attribute of the ticket's
        // one player.
        var players = new[] { new MatchmakingPlayer(user.userAuthId, new Dictionary<string, string> { ["map"] = user.userGamePreferences.map.ToString() }) };
        m_IsMatchmaking = true;
        try { m_LastUsedTicket = await service.CreateTicketAsync(players, new CreateTicketOptions(queueName)); }
        catch (Exception e) { return ReturnMatchResult(MatchmakerPollingResult.TicketCreationError, e.Message, null); }

        // Counted in real time from the moment the ticket exists. With the default of 120, a
        // ticket created at second 10 is given up at the first check after second 130.
        var deadline = Time.RealtimeSinceStartup + MatchTimeout;
        while (true)
        {
            if (cancel.IsCancellationRequested) return ReturnMatchResult(MatchmakerPollingResult.TicketCancellationError, "Cancelled Matchmaking", null);
            if (Time.RealtimeSinceStartup > deadline)
            {
                // Withdraws the ticket so that the service does not go on looking for a match
                // nobody waits for.
                await DeleteTicket(service, m_LastUsedTicket);
                return ReturnMatchResult(MatchmakerPollingResult.MatchAssignmentError, $"Ticket: {m_LastUsedTicket} - no match within {MatchTimeout:0} s", null);
            }
            MatchTicketState state;
            try { state = await service.GetTicketAsync(m_LastUsedTicket!); }
            catch (Exception e) { return ReturnMatchResult(MatchmakerPollingResult.TicketRetrievalError, e.Message, null); }
            // A cancel can arrive while the ticket is being fetched. Without this second check, a
            // match found in that moment would still connect a user who has cancelled.
            if (cancel.IsCancellationRequested) return ReturnMatchResult(MatchmakerPollingResult.TicketCancellationError, "Cancelled Matchmaking", null);
            if (state.Assignment is { } a)
            {
                // A ticket without an assignment skips this switch and is polled again, as is one
                // whose status is not final.
                switch (state.Status)
                {
                    case MatchTicketStatus.Timeout or MatchTicketStatus.Failed:
                        return ReturnMatchResult(MatchmakerPollingResult.MatchAssignmentError, $"Ticket: {m_LastUsedTicket} - {state.Status} - {a.Message}", null);
                    case MatchTicketStatus.Found:
                        return ReturnMatchResult(MatchmakerPollingResult.Success, "", a);
                    default:
                        Log.Info($"Polled Ticket: {m_LastUsedTicket} Status: {state.Status} ");
                        break;
                }
            }
            // Cancelling ends the pause early. The exception is swallowed because the check at the
            // top of the loop then returns the cancellation result.
            try { await Frame.Delay(1f, cancel.Token); }
            catch (OperationCanceledException) { }
        }
    }

    /// <summary>
    /// Ends a run. Without an assignment, the given code and message are passed on. With one, the
    /// port decides: Success needs it, and a found match whose port is null becomes
    /// MatchAssignmentError.
    /// </summary>
    MatchmakingResult ReturnMatchResult(MatchmakerPollingResult code, string message, MatchAssignment? assignment)
    {
        m_IsMatchmaking = false;
        if (assignment == null) return new MatchmakingResult { result = code, resultMessage = message };
        if (assignment.Port is { } port)
            return new MatchmakingResult { result = MatchmakerPollingResult.Success, ip = assignment.Ip ?? "", port = port, resultMessage = assignment.Message };
        return new MatchmakingResult { result = MatchmakerPollingResult.MatchAssignmentError, resultMessage = $"Port missing? - {assignment.Port}\n-{assignment.Message}" };
    }

    public async Task CancelMatchmaking()
    {
        if (!m_IsMatchmaking) return;
        // Cleared before the first wait, so a second cancel returns at once and the ticket is not
        // deleted twice.
        m_IsMatchmaking = false;
        if (m_CancelToken is { IsCancellationRequested: false } c) c.Cancel();
        if (string.IsNullOrEmpty(m_LastUsedTicket)) return;
        Log.Info("Cancelling " + m_LastUsedTicket);
        await DeleteTicket(Matchmaking.Service, m_LastUsedTicket);
    }

    /// <summary>
    /// A failed delete is logged and goes no further, since the run is ending anyway.
    /// </summary>
    static async Task DeleteTicket(IMatchmakingService service, string? id)
    {
        if (string.IsNullOrEmpty(id)) return;
        try { await service.DeleteTicketAsync(id); }
        catch (Exception e) { Log.Warning($"Deleting ticket {id} failed: {e.Message}"); }
    }

    public void Dispose()
    {
        // Not awaited: the token is cancelled before the first wait inside, so it can be disposed
        // on the next line.
        _ = CancelMatchmaking();
        m_CancelToken?.Dispose();
        m_CancelToken = null;
    }
}

public enum AuthState { NotAuthenticated, Authenticating, Authenticated, Error, TimedOut }

/// <summary>Anonymous sign-in with retries; others wait for its outcome. One sign-in state per loop.</summary>
public static class AuthenticationWrapper
{
    /// <summary>Seconds a wait for someone else's sign-in may take.</summary>
    public const float WaitTimeout = 60f;

    sealed class Slot
    {
        public AuthState State;
        public SignedInPlayer? Player;
    }

    static Slot S => EngineLoop.Current.Local<Slot>();

    public static AuthState AuthorizationState { get => S.State; private set => S.State = value; }

    public static string? PlayerID() => S.Player?.PlayerId;

    /// <summary>The token a server has confirmed against <see cref="PlayerID"/>.</summary>
    public static string? AccessToken() => S.Player?.AccessToken;

    /// <summary>
    /// Starts a sign-in from NotAuthenticated, Error or TimedOut, so a failed one can be tried
    /// again by calling this again.
    /// </summary>
    public static async Task<AuthState> DoAuth(int tries = 5)
    {
        if (AuthorizationState == AuthState.Authenticated) return AuthorizationState;
        if (AuthorizationState == AuthState.Authenticating)
        {
            Log.Warning("Cant Authenticate if we are authenticating or authenticated");
            return await Authenticating();
        }
        await SignInAnonymouslyAsync(tries);
        Log.Info("Auth attempts Finished : " + AuthorizationState);
        return AuthorizationState;
    }

    /// <summary>
    /// Checks the state every 0.2 s. It also waits while nobody has started a sign-in yet, so a
    /// screen may call it early. After 60 s it returns the state as it stands, which may still be
    /// Authenticating.
    /// </summary>
    public static async Task<AuthState> Authenticating()
    {
        var deadline = Time.RealtimeSinceStartup + WaitTimeout;
        while (AuthorizationState is AuthState.NotAuthenticated or AuthState.Authenticating)
        {
            if (Time.RealtimeSinceStartup > deadline) { Log.Warning("Gave up waiting for the sign-in."); break; }
            await Frame.Delay(0.2f);
        }
        return AuthorizationState;
    }

    static async Task SignInAnonymouslyAsync(int maxRetries)
    {
        // Set before the first wait, so a second DoAuth call sees it and waits instead of signing
        // in as well.
        AuthorizationState = AuthState.Authenticating;
        var tries = 0;
        while (AuthorizationState == AuthState.Authenticating && tries < maxRetries)
        {
            try
            {
                var player = await Identity.Service.SignInAnonymouslyAsync();
                // An empty id or token counts as a failed try and is repeated after a second. With
                // 5 tries, five such answers end the loop with tries at 5.
                if (player.PlayerId.Length > 0 && player.AccessToken.Length > 0)
                {
                    // Stored before the state changes, so whoever sees Authenticated also finds
                    // the id and token.
                    S.Player = player;
                    AuthorizationState = AuthState.Authenticated;
                    break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"Sign-in failed: {e.Message}");
                AuthorizationState = AuthState.Error;
            }
            tries++;
            await Frame.Delay(1f);
        }
        if (AuthorizationState != AuthState.Authenticated)
        {
            Log.Warning($"Player was not signed in successfully after {tries} attempts");
            // Whatever the cause, an unsuccessful sign-in ends as TimedOut, which also releases
            // those waiting in Authenticating.
            AuthorizationState = AuthState.TimedOut;
        }
    }

    /// <summary>Forgets the sign-in (a new session, or a test).</summary>
    public static void Reset()
    {
        S.State = AuthState.NotAuthenticated;
        S.Player = null;
    }
}
