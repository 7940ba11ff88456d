using Engine.Net;

namespace Casino.TableGames.Plinko;

/// <summary>The acknowledgement of "init".</summary>
public class PlinkoInitRoot
{
    public bool success;
    public PlinkoInitData? data;
}

/// <summary>Bets, automatic counts and the buckets' multipliers.</summary>
public class PlinkoInitData
{
    [NonNegative] public List<decimal> betAllowed = new();
    [NonNegative] public List<int> autoplayAllowed = new();
    [NonNegative] public int defaultAutoplayAllowed;
    [NonNegative] public int defaultBetIndex;
    /// <summary>Risk -> number of rows -> the buckets' multipliers from the left.</summary>
    public Dictionary<string, Dictionary<int, List<float>>> multipliers = new();
    [NonNegative] public int row = 8;
    public string risk = "medium";
}

/// <summary>"place:bet": one ball.</summary>
public class PlinkoPlaceBetRequest
{
    public string risk = "";
    public int row;
    public decimal betAmount;
}

/// <summary>The acknowledgement of "place:bet".</summary>
public class PlinkoPlaceBetResponseRoot
{
    public bool success;
    public string? message;
    public PlinkoPlaceBetResponseData? data;
}

/// <summary>One drop as the server settled it.</summary>
public class PlinkoPlaceBetResponseData
{
    [NonNegative] public decimal bet;
    [NonNegative] public decimal playerBalance;
    [NonNegative] public int row;
    /// <summary>The pegs the ball touches, top to bottom: indices into the board's flat peg list.</summary>
    [NonNegative] public List<int> path = new();
    /// <summary>The landing bucket from the left.</summary>
    [NonNegative] public int endPoint;
    [NonNegative] public float winMultiplier;
    [NonNegative] public decimal totalWinAmount;
}
