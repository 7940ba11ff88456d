using Engine.Services;

namespace Casino.Lobby;

/// <summary>A lobby theme was picked: who, and which mood.</summary>
public sealed class MoodAnalyticEvent : AnalyticsEvent
{
    public MoodAnalyticEvent() : base("moodSelected") { }
    public string playerId { get => Text("playerId"); set => SetParameter("playerId", value); }
    public string moodName { get => Text("moodName"); set => SetParameter("moodName", value); }
}

/// <summary>A mission set became active or a mission notification was shown: who, and which set (from 1).</summary>
public sealed class MissionSetAnalyticEvent : AnalyticsEvent
{
    public MissionSetAnalyticEvent() : base("missionSetActive") { }
    public string playerId { get => Text("playerId"); set => SetParameter("playerId", value); }
    public int missionSetNumber { get => Parameters.GetValueOrDefault("missionSetNumber") as int? ?? 0; set => SetParameter("missionSetNumber", value); }
}

/// <summary>A redemption went through: who, and the item's type as the shop named it.</summary>
public sealed class RedeemAnalyticEvent : AnalyticsEvent
{
    public RedeemAnalyticEvent() : base("redeemType") { }
    public string playerId { get => Text("playerId"); set => SetParameter("playerId", value); }
    public string redeemItem { get => Text("redeemItem"); set => SetParameter("redeemItem", value); }
}

/// <summary>The lobby's holder of the analytics events; it keeps no state.</summary>
public sealed class AnalyticsCustomEvents : Engine.Component { }
