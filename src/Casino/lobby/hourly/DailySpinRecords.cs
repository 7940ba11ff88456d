namespace Casino.Lobby;

// The hourly wheel's spin reply, read as JSON by its field names.
#pragma warning disable CA1707, IDE1006 // wire names

public class DailySpinResult
{
    public string? status;
    public string? message;
    public DailySpinOutcome? result;
}

public class DailySpinOutcome
{
    public bool isWin;
    public int winIndex;
    public WinDetails? winDetails;
    public bool doUpdateBalance;
    public decimal updatedBalance;
    public float dailySpinRemainingTime;
}

public class WinDetails
{
    public string? type;
    public string? name;
    public Gift? gift;
    /// <summary>The coins won when the balance was credited; otherwise points, or the ticket's tab.</summary>
    public decimal value;
}

public class Gift
{
    public string? type;
    public string? name;
    public float value;
}
