using Engine.Net;

namespace Casino.TableGames.Keno;

/// <summary>The acknowledgement of "init".</summary>
public class InitialDataKeno
{
    public bool success;
    public InitialData? data;
}

/// <summary>Bet steps and the pay table of a keno game.</summary>
public class InitialData
{
    [NonNegative] public List<decimal> allowedBetAmounts = new();

    /// <summary>Number of picks on the card -> the pay-table rows for it, in the order received.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, BetMultipliers>> betMultipliers = new();
}

/// <summary>One pay-table row: a card with <see cref="hit"/> matched picks pays <see cref="pay"/> x 10 x the bet.</summary>
public class BetMultipliers
{
    [NonNegative] public int hit;
    [NonNegative] public decimal pay;
}

/// <summary>"place:bet": the stake and the picks in the order they were picked.</summary>
public class KenoPlayGameRequest
{
    public decimal betAmount;
    public List<int> playerPicks = new();
}

/// <summary>The acknowledgement of "place:bet".</summary>
public class KenoPlayGameData
{
    public bool success;
    /// <summary>Why a play was refused, where the server says.</summary>
    public string? message;
    public GameData? data;
}

/// <summary>One keno round as the server settled it.</summary>
public class GameData
{
    public bool isGrendavoWin;
    [NonNegative] public decimal balance;
    [NonNegative] public List<int> drawnNumbers = new();
    [NonNegative] public List<int> hits = new();
    [NonNegative] public decimal winAmount;
}
