/*
 * Carries the requests and answers of a gems-and-mines round: start, tile pick and cash-out for
 * manual play, and one combined request for auto play. Apart from the start answer, an answer is a
 * root with a success flag and a data object that begins as an empty instance. The init answer
 * supplies the stakes, mine counts and ladders the screen offers, and the round to resume if one
 * is open.
 */
using Engine.Net;

namespace Casino.TableGames.GemsAndMines;

#pragma warning disable CA1002, CA2227 // message classes mirror the wire: plain lists, settable

public sealed class GemsStartGameRequestData
{
    public int mines { get; set; }
    public decimal betAmount { get; set; }
}

public sealed class GemsStartGameResponseData
{
    public bool success { get; set; }
    public string message { get; set; } = "";
}

public sealed class GemsPlaceBetRequestData
{
    public int index { get; set; }
}

public sealed class GemsPlaceBetRootData
{
    public bool success { get; set; }
    public GemsPlaceBetResponseData data { get; set; } = new();
}

public sealed class GemsPlaceBetResponseData
{
    /// <summary>True: the tile holds a gem.</summary>
    public bool status { get; set; }
    /// <summary>0 or absent: no balance given.</summary>
    [NonNegative] public decimal balance { get; set; }
    /// <summary>Every mine's tile number; sent only once the round has ended on a mine.</summary>
    [NonNegative] public List<int> mines { get; set; } = new();
}

public sealed class GemsCashOutRootData
{
    public bool success { get; set; }
    public GemsCashOutResponseData data { get; set; } = new();
}

public sealed class GemsCashOutResponseData
{
    [NonNegative] public decimal balance { get; set; }
}

public sealed class GemsAndMinesInitRoot
{
    public bool success { get; set; }
    public GemsAndMinesRootData data { get; set; } = new();
}

public sealed class GemsAndMinesRootData
{
    /// <summary>By mine count in decimal digits; entry i pays after i + 1 gems.</summary>
    public Dictionary<string, List<double>> betMultipliers { get; set; } = new();
    /// <summary>
    /// The stake stepper walks this list in the order given and wraps at its ends.
    /// </summary>
    [NonNegative] public List<decimal> allowedBetAmounts { get; set; } = new();
    /// <summary>
    /// Counts tiles, not tiles per side: the screen takes the revealed gems from it, so 25 with 3
    /// mines and 1 gem shows a risk of 3 / 24 = 12.50%.
    /// </summary>
    [NonNegative] public int gridSize { get; set; }
    /// <summary>
    /// The mine stepper offers each count from here to maxMines, both included; a maximum below the
    /// minimum leaves it without choices.
    /// </summary>
    [NonNegative] public int minMines { get; set; }
    [NonNegative] public int maxMines { get; set; }
    /// <summary>
    /// Null means no round is open. Otherwise the screen goes on with this stake and mine count,
    /// even when the lists offer neither.
    /// </summary>
    public GemsAndMinesGameState? gameState { get; set; }
}

public sealed class GemsAndMinesGameState
{
    [NonNegative] public decimal betAmount { get; set; }
    [NonNegative] public int numberOfMines { get; set; }
    [NonNegative] public List<int> collectedGems { get; set; } = new();
}

public sealed class GemsAutoMultiPlaceRequest
{
    public int mines { get; set; }
    public decimal betAmount { get; set; }
    public List<int> selectedTiles { get; set; } = new();
}

public sealed class GemsAndMinesAutoPlaceBetRoot
{
    public bool success { get; set; }
    public GemsAndMinesAutoPlaceBetResponse data { get; set; } = new();
    public string message { get; set; } = "";
}

public sealed class GemsAndMinesAutoPlaceBetResponse
{
    public bool isWin { get; set; }
    [NonNegative] public List<int> mines { get; set; } = new();
    [NonNegative] public List<int> gems { get; set; } = new();
    [NonNegative] public decimal balance { get; set; }
    [NonNegative] public decimal winAmount { get; set; }
}
