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
    public float WinAmount;
    public string Time = "";
    public string JackpotType = "";
}

public class JackpotAccumulated
{
    public string gameType = "";
    [NonNegative] public float grand;
    [NonNegative] public float mini;
    [NonNegative] public float major;
    [NonNegative] public float minor;

    public float Sum => grand + major + minor + mini;

    /// <summary>Every pot a finite amount of at least 0.</summary>
    public bool IsValid => Ok(grand) && Ok(mini) && Ok(major) && Ok(minor);

    static bool Ok(float v) => float.IsFinite(v) && v >= 0;
}
