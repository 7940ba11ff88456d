using Engine.Net;

namespace Casino.Core;

// The "/jackpot" pushes; keys are the field names exactly, capitals included.

public class JackpotInit
{
    public JackpotLeaderboard Leaderboard = new();
    public JackpotAccumulated Accumulated = new();
}

public class JackpotLeaderboard
{
    public List<JackpotResult> Result = new();
}

public class JackpotResult
{
    public string JackpotType = "";
    public List<JackpotTypeInfo> JackpotTypeList = new();
}

public class JackpotTypeInfo
{
    public string username = "";
    public decimal WinAmount;
    public string Time = "";
    public string JackpotType = "";
}

public class JackpotAccumulated
{
    public string gameType = "";
    [NonNegative] public decimal grand;
    [NonNegative] public decimal mini;
    [NonNegative] public decimal major;
    [NonNegative] public decimal minor;

    public decimal Sum => grand + major + minor + mini;

    /// <summary>Every pot a finite amount of at least 0.</summary>
    public bool IsValid => Ok(grand) && Ok(mini) && Ok(major) && Ok(minor);

    static bool Ok(decimal v) => v >= 0;
}
