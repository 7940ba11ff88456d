namespace Casino.Lobby;

/// <summary>The rank request's reply.</summary>
public class LeaderBoardRootData
{
    public bool success;
    public string? message;
    public LeaderboardDataList? data;
}

public class LeaderboardDataList
{
    public LeaderBoradRangeData? today;
    public LeaderBoradRangeData? week;
    public LeaderBoradRangeData? month;
}

/// <summary>One period: the top rows in rank order, and the player's own row when ranked.</summary>
public class LeaderBoradRangeData
{
    public List<LeaderboardData>? leaderboard;
    public LeaderboardData? authenticatedUser;
}

public class LeaderboardData
{
    public string? username;
    /// <summary>Shown as received.</summary>
    public string? total_wagered_amt;
    public int rank;
}

/// <summary>The reply carrying the cloud player session.</summary>
public class SessionDataRoot
{
    public bool success;
    public SessionDataResponse? data;
}

/// <summary>The cloud player session the backend makes for the device.</summary>
public class SessionDataResponse
{
    public int expiresIn;
    public string? idToken;
    public string? sessionToken;
    public int lastNotificationDate;
    public CloudUser? user;
    public string? userId;
}

public class CloudUser
{
    public bool disabled;
    public List<ExternalIds>? externalIds;
    public string? id;
    public string? username;
}

public class ExternalIds
{
    public string? externalId;
    public string? providerId;
}
