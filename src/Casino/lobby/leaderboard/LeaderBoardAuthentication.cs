using System.Collections;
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
    /// <summary>The cloud player name: the logged-in username.</summary>
    public string playerName = "";
    public SessionDataResponse? session;

    Routine? _signIn;

    protected override void OnCreate() => ClaimInstance();

    protected override void OnDestroy() => ReleaseInstance();

    public void StartAuthentication()
    {
        externalId = AuthenticationManager.Existing?.GetUserId() ?? "";
        StopRoutine(_signIn);
        _signIn = StartRoutine(SignIn());
    }

    IEnumerator SignIn()
    {
        var request = WebRequest.Post(ApiUrls.orchestator + "/api/leader-board/session",
            Json.SerializeToUtf8(new SessionRequest { externalId = externalId }), "application/json");
        request.SetRequestHeader("x-access-token", AuthenticationManager.Existing?.GetAccessToken() ?? "");
        yield return Wait.For(request.SendWebRequest());
        var reply = Json.Deserialize<SessionDataRoot>(request.Text, "cloud session reply");
        if (!request.Succeeded || !reply.Ok || reply.Value is not { success: true, data: not null })
        {
            Log.Warning("Error" + (request.Error ?? reply.Error ?? "no session"));
            yield break;
        }
        session = reply.Value!.data;
        if (!Authentication.IsSignedIn)
        {
            var signIn = Authentication.SignInAnonymouslyAsync();
            yield return Wait.ForTask(signIn);
            if (signIn.IsFaulted)
            {
                Log.Warning("Error" + signIn.Exception?.GetBaseException().Message);
                yield break;
            }
        }
        playerName = AuthenticationManager.Existing?.GetUsername() ?? "";
        foreach (var id in LeaderboardIds) AddScoreToLeaderBoard(id, 0);
    }

    /// <summary>Only checks for the cloud leaderboard client, which this platform does not have; nothing is submitted.</summary>
    public static void AddScoreToLeaderBoard(string leaderBoardId, double score) =>
        Log.Info("Leaderboard service is not initialized.");

    public static bool GetHasAccessToken() => false;

    sealed class SessionRequest { public string externalId = ""; }

}
