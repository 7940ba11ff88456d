/*
 * Describes the replies to a spin and to a bonus round as plain records that MsgPack fills.
 * SlotAPIResponse is the root for the common spin: SlotSpinShape.Plain takes acceptance from
 * data.success and the mission win from data.spinDetails.win.total. SpinDetail, FreeSpins and
 * CascadeSpins repeat a core of win, board and win lines at different depths. SlotAPIResponseBonus
 * roots a second tree that reuses Win, SlotBoard and WinLines. Members with an initializer start
 * as empty objects or lists, while nullable ones start null and need a check.
 */
using Engine.Net;

namespace Casino.Slots.SlotEngine;

// Spin and bonus replies (MessagePack), the generic shape every title reads its own fields from.

public class SlotAPIResponse
{
    /// <summary>
    /// When null, the common spin shape counts the reply as not accepted, with a win of 0.
    /// </summary>
    public Data? data;
}

public class Data
{
    public SpinDetail spinDetails = new();
    /// <summary>False when the server refused or failed the spin (also when absent).</summary>
    public bool success;
}

public class SpinDetail
{
    public Win win = new();
    [NonNegative] public decimal totalBet;
    public SlotBoard slotBoard = new();
    public string? spinMode;
    public List<WinLines> winLines = new();
    /// <summary>
    /// FreeSpinAt reads this with a bounds check: with 3 entries, index 2 gives the last one, while
    /// 3 or -1 gives null.
    /// </summary>
    public List<FreeSpins> freeSpins = new();
    public bool triggerFreeSpin;
    /// <summary>
    /// Nothing here ties this number to freeSpins.Count, so don't use it as a bound for that list.
    /// </summary>
    [NonNegative] public int freeSpinCount;
    public bool isBonus;
    public bool triggerRabbit;
    [NonNegative] public List<float> selectiveBonuses = new();
    public bool isSameCategory;
    public string? category;
    public string? shuffledSymbol;
    public List<CascadeSpins> cascadeSpins = new();
    public bool isBallPickBonus;
    public bool isMorvessaBonus;
    public bool triggerReSpin;
    [NonNegative] public int respinnedReel;
    public bool triggerMiniFreeSpin;
    [NonNegative] public List<int>? sparkleReels;
    /// <summary>
    /// The leading space is part of the key string; trimming it would make the decoder look for a
    /// different key.
    /// </summary>
    [WireKey(" targetedSparkleReel")] public bool targetedSparkleReel;
    public bool triggerBonusSpin;
    public List<BonusOrbs> bonusOrbs = new();
    public List<BonusGameTessomir> bonusGame = new();
    public PotBlastDetail? potBlastDetail;

    /// <summary>The free spin at <paramref name="index"/>, or null when the reply has none there.</summary>
    public FreeSpins? FreeSpinAt(int index) =>
        freeSpins != null && index >= 0 && index < freeSpins.Count ? freeSpins[index] : null;
}

/// <summary>
/// Amounts are independent fields that nothing here adds up or cross-checks; an absent one reads as
/// 0. Without a WireKey the key comes from the field's name, so a spelling such as cummulativeTotal
/// belongs to the wire format.
/// </summary>
public class Win
{
    [NonNegative] public decimal freeSpins;
    [NonNegative] public decimal cummulativeTotal;
    [NonNegative] public decimal bonusSymbolWins;
    [NonNegative] public decimal lines;
    [NonNegative] public decimal total;
    [NonNegative] public decimal bonus;
    [NonNegative] public decimal reSpins;
    [NonNegative] public decimal moneySymbolCollection;
    [NonNegative] public decimal scatterWin;
    [NonNegative] public decimal every4thWildMltWinAmt;
    [NonNegative] public decimal mysteryWin;
    [NonNegative] public decimal oww;
}

public class SlotBoard
{
    public List<List<string?>> board = new();
    public OriginalBoard originalBoard = new();
    public List<List<string?>> initialBoard = new();
    public List<Orbs> orbs = new();
    /// <summary>
    /// The one list in this class that starts null; the others can be looped over even when their
    /// key is absent.
    /// </summary>
    public List<CascadedPosition>? cascadedPosition;
    public List<Scatters> scatters = new();
    public List<Stickies> stickies = new();
    public List<Sticky2xes> sticky2xes = new();
    public List<Sticky3xes> sticky3xes = new();
    [WireKey("winscatters")] public List<WinScatters> winScatters = new();
    public List<Wilds> wilds = new();
    public List<Bonuses> bonuses = new();
    public List<List<string?>> dummyBoard = new();
    public List<string?> manipulatedBoard = new();
}

/// <summary>
/// Wraps its grid one level deeper, so the cells are at originalBoard.board, beside SlotBoard's own
/// board.
/// </summary>
public class OriginalBoard
{
    public List<List<string?>> board = new();
}

/// <summary>A board cell: row index and reel index.</summary>
public class Cell
{
    [NonNegative] public int row;
    [NonNegative] public int column;
}

/// <summary>
/// These subclasses add no fields, but a List&lt;Scatters&gt; is still not a List&lt;Cell&gt;;
/// shared helpers should take IEnumerable&lt;Cell&gt;.
/// </summary>
public class Scatters : Cell { }
public class WinScatters : Cell { }
public class Specials : Cell { }
public class Stickies : Cell { }
public class Sticky2xes : Cell { }
public class Sticky3xes : Cell { }
public class Bonuses : Cell { }
public class CascadedPosition : Cell { }
public class Paths : Cell { }
public class Position : Cell { }
public class NewBoard : Cell { }
/// <summary>
/// An absent value reads as 0, not 1, so multiplying a win by it unchecked would wipe the win out.
/// </summary>
public class Wilds : Cell { public int multiples; }
public class Orbs : Cell { [NonNegative] public int pay; }

public class WinLines
{
    [NonNegative] public decimal amount;
    public string? symbol;
    [NonNegative] public int length;
    public bool usedWild;
    [WireKey("CascadedPosition")] public List<CascadedPosition>? CascadedPosition;
    public List<Wilds> wilds = new();
    public List<Specials> specials = new();
    [NonNegative] public int payline;
    public List<Paths>? paths;
    public string? direction;
    public int multiplier;
    [NonNegative] public decimal beforeMultipliedAmt;
}

public class FreeSpins
{
    public Win win = new();
    [NonNegative] public decimal totalBet;
    public SlotBoard slotBoard = new();
    public string? spinMode;
    /// <summary>
    /// Null when absent, unlike SpinDetail.cascadeSpins, which starts as an empty list.
    /// </summary>
    public List<CascadeSpins>? cascadeSpins;
    public List<WinLines> winLines = new();
    public List<Fish>? fishes;
    public int multiplier;
    public int wildMultiplier;
    public bool triggerFreeSpin;
    public bool additionalSpinTrigger;
    [NonNegative] public int freeSpinCount;
    [WireKey("reTriggerFreeSpin")] public bool reTriggerFreespin;
    [NonNegative] public int nthSpin;
    [NonNegative] public int unlockedWilds;
    [NonNegative] public List<int>? sparkleReels;
    public bool targetedSparkleReel;
}

/// <summary>
/// Can nest further steps of its own type, so a full walk has to recurse. Win, board and win lines
/// are nullable here, though SpinDetail and FreeSpins create them up front.
/// </summary>
public class CascadeSpins
{
    public Win? win;
    [NonNegative] public decimal totalBet;
    public SlotBoard? slotBoard;
    public string? spinMode;
    public List<WinLines>? winLines;
    public List<CascadeSpins>? cascadeSpins;
    public bool triggerFreeSpin;
}

public class Fish
{
    public Position? position;
    [NonNegative] public decimal amt;
}

/// <summary>
/// Carries its own row and column instead of deriving from Cell, so code written for Cell does not
/// accept it.
/// </summary>
public class BonusOrbs
{
    [NonNegative] public int row;
    [NonNegative] public int column;
    public bool exists;
    [NonNegative] public int remainingCount;
    [NonNegative] public int pay;
    [NonNegative] public List<int>? unlockedRows;
    [NonNegative] public int orbLength;
}

public class BonusGameTessomir
{
    public string? Animal;
    [NonNegative] public int Pay;
    public string? Round;
    [NonNegative] public int CummulativeTotal;
}

public class PotBlastDetail
{
    public string? winBonus;
    public List<List<string?>> board = new();
}

// Bonus replies of "free-spin" (one shape for all its titles).

public class SlotAPIResponseBonus
{
    public DataBonus? data;
}

/// <summary>
/// Mirrors Data for the bonus tree: success is false when its key is absent, and spinDetails exists
/// even then.
/// </summary>
public class DataBonus
{
    public SpinDetailBonus spinDetails = new();
    public bool success;
}

public class SpinDetailBonus
{
    /// <summary>
    /// Null when absent, so check it before stepping through the spins; totalWin is a separate
    /// field, not computed from them.
    /// </summary>
    public List<SpinResponseBonus>? spinResponses;
    [NonNegative] public decimal totalWin;
    public NewBoard? newBoard;
}

public class SpinResponseBonus
{
    public Win win = new();
    [NonNegative] public decimal totalBet;
    public SlotBoard slotBoard = new();
    public string? spinMode;
    public List<WinLines> winLines = new();
    public bool triggerFreeSpin;
}
