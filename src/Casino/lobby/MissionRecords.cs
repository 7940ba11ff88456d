namespace Casino.Lobby;

// The mission service's records, read and written as JSON by their field names (leading underscores included).
#pragma warning disable CA1707, CA1711, IDE1006 // wire names

/// <summary>The "init" payload: the active set and the player's reward points.</summary>
public class MissionRootData
{
    public MissionData? missionActiveSet;
    public MissionClaimPoints? missionClaims;
}

public class MissionClaimPoints
{
    public int points;
}

/// <summary>One mission set; also the whole "user-mission-status-notify" payload.</summary>
public class MissionData
{
    public string? _id;
    public string? missionId;
    public int missionSetIndex;
    public int userId;
    public bool isActive;
    public string? title;
    public List<MissionTask>? tasks;
    public DateTime? createdAt;
    public DateTime? updatedAt;
    public int __v;
}

public class MissionTask
{
    public GoalCriteria? goalCriteria;
    public string? _id;
    public string? title;
    public MissionReward? reward;
    public string? eventId;
    public bool isCompleted;
    public MissionEventValidation? eventValidation;
}

public class MissionReward
{
    public int points;
    public bool isClaimed;
}

public class GoalCriteria
{
    public bool multi;
    public string? type;
    public int target;
    public int progress;
    public List<MissionSubTask>? subTasks;
    public List<MissionHistory>? history;
}

public class MissionSubTask
{
    public string? gameSlug;
    public bool isCompleted;
    public string? type;
    public int target;
    public int progress;
    public string? title;
}

public class MissionHistory
{
    public DateTime? date;
    public int progress;
    public string? gameSlug;
    public string? gameCategory;
    public string? _id;
}

/// <summary>The rules an event must meet to advance a task; an absent member sets no rule.</summary>
public class MissionEventValidation
{
    public MissionMood? mood;
    public MissionGameSlug? gameSlug;
    public MissionGameCategory? gameCategory;
    public MissionGameMode? gameMode;
    public MissionEventId? eventId;
    public MissionAmount? amount;
    public MissionRankCategory? rankCategory;
    public MissionRankNumber? rankNumber;
}

public class MissionMood { public bool required; public List<string>? moodNameList; public string? eq; }
public class MissionGameSlug { public bool unique; public bool required; public List<string>? gameSlug; public string? eq; }
public class MissionGameCategory { public bool required; public List<string>? slug; public string? eq; }
public class MissionGameMode { public string? eq; }
public class MissionEventId { public bool required; }
public class MissionAmount { public bool required; }
public class MissionRankCategory { public string? eq; }
public class MissionRankNumber { public int lte; }

/// <summary>The "mission-events" payload. Each report is a new object; the manager sends copies of it.</summary>
public class MissionEventRequest
{
    public string? eventId;
    public string? gameSlug;
    public string? gameCategory;
    public decimal amount;
    public string? gameMode;
    public string? mood;
    public int rankNumber;
    public string? rankCategory;

    public MissionEventRequest Copy() => (MissionEventRequest)MemberwiseClone();
}

/// <summary>The "claim-missions" payload.</summary>
public class MissionClaimEventRequest
{
    public string? taskId;
}

/// <summary>The acknowledgement of "claim-missions".</summary>
public class MissionClaimData
{
    public bool success;
    public MissionPointsData? data;
}

public class MissionPointsData
{
    public int points;
}

/// <summary>What the mission panel hands the manager when it registers.</summary>
public class MissionReferences
{
    public Engine.UI.Text? missionPointsText;
}
