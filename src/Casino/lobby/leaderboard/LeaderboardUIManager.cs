using System.Collections;
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The lobby's leaderboard panel: one period at a time, the top rows and the player's own row.</summary>
public class LeaderboardUIManager : Component
{
    public const string UnrankedText = "10+";

    public List<Text> playerId = new();
    public List<Text> playerScore = new();
    public Text? currentPlayerRank;
    public Text? currentPlayerId;
    public Text? currentPlayerScore;
    public Toggle? daily;
    public Toggle? weekly;
    public Toggle? monthly;
    public Text? dailyBtnText;
    public Text? weeklyBtnText;
    public Text? monthlyBtnText;

    Routine? _updateUICoroutine;

    protected override void OnStart()
    {
        LeaderBoardManager.UpdateLeaderboardData += Refresh;
        Hook(daily, dailyBtnText, 0);
        Hook(weekly, weeklyBtnText, 1);
        Hook(monthly, monthlyBtnText, 2);
        // The ranks usually arrive before the lobby is built: show what the manager already holds.
        Refresh();
    }

    protected override void OnDestroy() => LeaderBoardManager.UpdateLeaderboardData -= Refresh;

    void Hook(Toggle? toggle, Text? label, int period)
    {
        if (toggle == null) return;
        toggle.OnValueChanged.AddListener(on =>
        {
            if (label != null) label.Bold = on;
            toggle.Interactable = !on;
            if (on) StartRoutine(Fill(period));
        });
        if (toggle.IsOn) toggle.Interactable = false;
    }

    public void Refresh()
    {
        StopRoutine(_updateUICoroutine);
        var period = weekly is { IsOn: true } ? 1 : monthly is { IsOn: true } ? 2 : 0;
        _updateUICoroutine = StartRoutine(Fill(period));
    }

    IEnumerator Fill(int period)
    {
        var map = LeaderBoardManager.Existing?.GetLeaderboardType();
        if (map == null || map.Count == 0) yield break;
        // A row that cannot be written (its label gone with the panel, say) does not keep the rank goal from being checked.
        try { FillRows(map.GetValueOrDefault(period)); }
        catch (Exception e) when (e is not OutOfMemoryException) { Log.Error("Leaderboard Error " + e.Message); }
        ReportRankGoal(map);
    }

    void FillRows(LeaderBoradRangeData? data)
    {
        var rows = data?.leaderboard;
        for (var i = 0; i < playerId.Count; i++)
        {
            var entry = rows != null && i < rows.Count ? rows[i] : null;
            playerId[i].Value = entry?.username ?? "";
            if (i < playerScore.Count) playerScore[i].Value = entry?.total_wagered_amt ?? "";
        }
        if (data?.authenticatedUser is not { } own)
        {
            Set(currentPlayerId, AuthenticationManager.Existing?.GetUserId() ?? "");
            Set(currentPlayerRank, UnrankedText);
            Set(currentPlayerScore, "");
            return;
        }
        Set(currentPlayerId, own.username ?? "");
        Set(currentPlayerRank, own.rank.ToString(CultureInfo.InvariantCulture));
        Set(currentPlayerScore, own.total_wagered_amt ?? "");
    }

    static void Set(Text? label, string value)
    {
        if (label != null) label.Value = value;
    }

    /// <summary>
    /// Tells the mission service when the player's rank in the goal's period is at or better than the goal,
    /// whichever period the panel shows. The service checks the rank against its own leaderboard.
    /// </summary>
    static void ReportRankGoal(Dictionary<int, LeaderBoradRangeData?> map)
    {
        if (MissionManager.Existing is not { } missions) return;
        var k = missions.ReturnRankCategory();
        if (k < 0 || map.GetValueOrDefault(k)?.authenticatedUser is not { } own || own.rank > missions.ReturnRankNum()) return;
        missions.EmitMissionEvent(new MissionEventRequest
        {
            eventId = "achieveRank",
            rankCategory = k switch { 1 => "weekly", 2 => "monthly", _ => "daily" },
            rankNumber = own.rank,
        });
    }
}

/// <summary>The leaderboard's picture of the player: the profile's avatar, each time it is shown.</summary>
public class LeaderBoardPlayerImage : Component
{
    public Image? leaderBoardPlayerImg;
    public Image? profilePlayerImg;

    protected override void OnEnable()
    {
        if (leaderBoardPlayerImg == null || profilePlayerImg?.Sprite == null) return;
        leaderBoardPlayerImg.Sprite = profilePlayerImg.Sprite;
        leaderBoardPlayerImg.Enabled = true;
    }
}
