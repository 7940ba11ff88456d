using Casino.Core;
using Engine;
using Engine.Net;
using Engine.Services;

namespace Casino.Lobby;

/// <summary>
/// Signs the player in to the cloud services' player identity with a session the backend makes for it (the
/// device holds no service credential). Nothing in the app starts it; a scene may bind <see cref="StartAuthentication"/>.
/// </summary>
public class LeaderBoardAuthentication : SessionSingleton<LeaderBoardAuthentication>
{
    /// <summary>The cloud leaderboards this would fill; the cloud has no leaderboard client here.</summary>
    public static readonly string[] LeaderboardIds = ["daily", "weekly", "monthly"];

    public string externalId = "";
    /// <summary>The cloud player name as read back after setting it to the logged-in username.</summary>
    public string playerName = "";
    public SessionDataResponse? session;

    int _run;

    protected override void OnCreate() => ClaimInstance();

    protected override void OnDestroy() => ReleaseInstance();

    public void StartAuthentication()
    {
        externalId = AuthenticationManager.Existing?.GetUserId() ?? "";
        // A run still under way stops at its next step.
        _ = SignIn(++_run);
    }

    bool Stale(int run) => run != _run || !IsAlive;

    async Task SignIn(int run)
    {
        var request = WebRequest.Post(ApiUrls.orchestator + "/api/leader-board/session",
            Json.SerializeToUtf8(new SessionRequest { externalId = externalId }), "application/json");
        request.SetRequestHeader("x-access-token", AuthenticationManager.Existing?.GetAccessToken() ?? "");
        await request.AwaitSend().OnLoop();
        if (Stale(run)) return;
        var reply = Json.Deserialize<SessionDataRoot>(request.Text, "cloud session reply");
        if (!request.Succeeded || !reply.Ok || reply.Value is not { success: true, data: { } record })
        {
            Log.Warning("Error" + (request.Error ?? reply.Error ?? "no session"));
            return;
        }
        session = record;
        try
        {
            // A session this device signed in with before is resumed; otherwise the backend's is taken.
            if (Authentication.SessionTokenExists) await Authentication.SignInAnonymouslyAsync().OnLoop();
            else await Authentication.ProcessAuthenticationTokens(record.idToken ?? "", record.sessionToken ?? "").OnLoop();
            if (Stale(run)) return;
            await Authentication.UpdatePlayerNameAsync(AuthenticationManager.Existing?.GetUsername() ?? "").OnLoop();
            if (Stale(run)) return;
            var name = await Authentication.GetPlayerNameAsync().OnLoop();
            if (Stale(run)) return;
            playerName = name;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Warning("Error" + e.Message);
            return;
        }
        foreach (var id in LeaderboardIds) AddScoreToLeaderBoard(id, 0);
    }

    /// <summary>Only checks for the cloud leaderboard client, which this platform does not have; nothing is submitted.</summary>
    public static void AddScoreToLeaderBoard(string leaderBoardId, double score) =>
        Log.Info("Leaderboard service is not initialized.");

    public static bool GetHasAccessToken() => false;

    sealed class SessionRequest { public string externalId = ""; }

}
