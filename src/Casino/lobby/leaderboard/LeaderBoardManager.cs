using System.Collections;
using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.Lobby;

/// <summary>
/// The session's leaderboards: asks the orchestration host for today's, this week's and this month's ranks after
/// login and every hour after, and announces each reply with <see cref="UpdateLeaderboardData"/>.
/// </summary>
public class LeaderBoardManager : SessionSingleton<LeaderBoardManager>
{
    public const float RefreshSeconds = 3600f;

    public static event Action? UpdateLeaderboardData { add => UpdateEvent.Add(value); remove => UpdateEvent.Remove(value); }
    static readonly LoopEvent<Action> UpdateEvent = new();

    public LeaderBoardRootData? leaderBoardRootData;
    /// <summary>0 today, 1 week, 2 month.</summary>
    public readonly Dictionary<int, LeaderBoradRangeData?> _leaderboardType = new();

    string _token = "";

    protected override void OnCreate() => ClaimInstance();

    protected override void OnDestroy() => ReleaseInstance();

    /// <summary>Keeps the token and asks at once and then every hour.</summary>
    public void LeaderboardApiConnect()
    {
        _token = AuthenticationManager.Existing?.GetAccessToken() ?? "";
        CancelScheduled(RequestRanks);
        ScheduleRepeating(RequestRanks, 0f, RefreshSeconds);
    }

    /// <summary>Back to login: the last reply goes and the hourly request stops; the period map keeps its content.</summary>
    public void LogOutHandle()
    {
        leaderBoardRootData = null;
        CancelScheduled(RequestRanks);
        _token = "";
    }

    public Dictionary<int, LeaderBoradRangeData?> GetLeaderboardType() => _leaderboardType;

    void RequestRanks() => StartRoutine(RankRoutine(_token));

    IEnumerator RankRoutine(string token)
    {
        var request = WebRequest.Get(ApiUrls.leaderboardUrl);
        request.SetRequestHeader("x-access-token", token);
        yield return Wait.For(request.SendWebRequest());
        if (!request.Succeeded)
        {
            Log.Warning("Connection error: " + request.Error);
            yield break;
        }
        var reply = Json.Deserialize<LeaderBoardRootData>(request.Text, "leaderboard reply");
        if (!reply.Ok || reply.Value?.data == null)
        {
            Log.Warning($"Leaderboard reply unreadable: {reply.Error ?? "no data"}");
            yield break;
        }
        // A reply that comes after logout belongs to no session.
        if (!string.Equals(token, _token, StringComparison.Ordinal)) yield break;
        leaderBoardRootData = reply.Value;
        _leaderboardType.Clear();
        _leaderboardType[0] = reply.Value.data.today;
        _leaderboardType[1] = reply.Value.data.week;
        _leaderboardType[2] = reply.Value.data.month;
        UpdateEvent.Handlers?.Invoke();
    }
}
