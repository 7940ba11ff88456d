// Message shapes of the slot protocol, as the engine's tests and the benchmark need them. A copy of the
// app's slot records cut down to the keys they read: the engine and its tests stay below the app.
#pragma warning disable CS0649
using Engine.Net;

namespace Support.Slots;

/// <summary>
/// Field names double as payload keys, spelling and case included, except where WireKey gives
/// another key. Renaming a field therefore changes what is read unless a WireKey keeps the old
/// name. Fields with an initialiser start out empty instead of null; the nullable ones start as
/// null and need a check.
/// </summary>
public class SlotAPIInit
{
    public double userBalance;
    public List<string> symbols = new();
    public BetAmounts betAmounts = new();
    public BetLevels betLevels = new();
    public List<List<string>> board = new();
    public List<List<int>> paylines = new();
}

public class BetAmounts
{
    public List<float>? amounts;
    /// <summary>
    /// The key starts with a capital, unlike the field, so it has to be spelled out.
    /// </summary>
    [WireKey("JackpotTier")] public JackpotTier jackpotTier = new();
    public List<int>? lines;
    public int defaultIndex;
}

public class JackpotTier { public float GRAND, MAJOR, MINOR, MINI; }
public class BetLevels { public List<float>? levels; public int defaultIndex; }

public class SlotAPIResponse { public Data? data; }
public class Data { public SpinDetail spinDetails = new(); public bool success; }

/// <summary>
/// SpinDetailMap writes only some of these keys. It leaves out cascadeSpins, sparkleReels and
/// potBlastDetail, for example, so absent keys are an ordinary case when a reply is read.
/// </summary>
public class SpinDetail
{
    public Win win = new();
    public float totalBet;
    public SlotBoard slotBoard = new();
    public string? spinMode;
    public List<WinLines> winLines = new();
    public List<FreeSpins> freeSpins = new();
    public bool triggerFreeSpin;
    public int freeSpinCount;
    public List<float> selectiveBonuses = new();
    public List<CascadeSpins> cascadeSpins = new();
    public List<int>? sparkleReels;
    /// <summary>
    /// The key begins with a space, and trimming it would make it a different key. FreeSpins has a
    /// field of this name without the space.
    /// </summary>
    [WireKey(" targetedSparkleReel")] public bool targetedSparkleReel;
    public PotBlastDetail? potBlastDetail;
}

public class Win
{
    public float freeSpins, cummulativeTotal, lines, total, bonus;
    public double scatterWin;
}

public class SlotBoard
{
    public List<List<string>> board = new();
    public List<Cell> scatters = new();
    /// <summary>
    /// The key is all lower case, as SlotBoardMap writes it.
    /// </summary>
    [WireKey("winscatters")] public List<Cell> winScatters = new();
    public List<Wilds> wilds = new();
    public List<Cell>? cascadedPosition;
}

public class Cell { public int row, column; }
/// <summary>
/// Row and column come from Cell, so a wild is one flat map with three keys.
/// </summary>
public class Wilds : Cell { public int multiples; }

public class WinLines
{
    public float amount;
    public string? symbol;
    public int length;
    public bool usedWild;
    /// <summary>
    /// Starts with a capital, unlike cascadedPosition in SlotBoard; the two are different keys.
    /// </summary>
    public List<Cell>? CascadedPosition;
    public int payline;
    public List<Cell>? paths;
    public int multiplier;
    public double beforeMultipliedAmt;
}

public class FreeSpins
{
    public Win win = new();
    public float totalBet;
    public SlotBoard slotBoard = new();
    public List<WinLines> winLines = new();
    public int multiplier;
    [WireKey("reTriggerFreeSpin")] public bool reTriggerFreespin;
    public bool targetedSparkleReel;
}

/// <summary>
/// Can contain further steps of its own type, so code that walks it must recurse and accept null at
/// any level.
/// </summary>
public class CascadeSpins
{
    public Win? win;
    public SlotBoard? slotBoard;
    public List<CascadeSpins>? cascadeSpins;
    public bool triggerFreeSpin;
}

public class PotBlastDetail { public string? winBonus; public List<List<string>> board = new(); }

/// <summary>Builds slot payloads as plain maps, written with the stock MessagePack serializer.</summary>
public static class SlotPayloads
{
    /// <summary>
    /// Board and WinLine wrap round by this array's length, so adding or moving a symbol changes
    /// the generated payloads.
    /// </summary>
    static readonly string[] Symbols = ["A", "K", "Q", "J", "10", "Wild", "Scatter", "Bonus"];

    /// <summary>
    /// Three rows of five, reading on through Symbols. Seed 0 gives A K Q J 10, then Wild Scatter
    /// Bonus A K, then Q J 10 Wild Scatter. Seeds that differ by 8 give the same board, and a
    /// negative seed would index below zero and throw.
    /// </summary>
    public static List<object?> Board(int seed) =>
        Enumerable.Range(0, 3).Select(r => (object?)Enumerable.Range(0, 5).Select(c => (object?)Symbols[(seed + r * 5 + c) % Symbols.Length]).ToList()).ToList();

    static Dictionary<string, object?> WinLine(int i) => new()
    {
        ["amount"] = 1.5f * (i + 1), ["symbol"] = Symbols[i % Symbols.Length], ["length"] = 3 + i % 3, ["usedWild"] = i % 2 == 0,
        ["payline"] = i, ["multiplier"] = 1, ["beforeMultipliedAmt"] = 1.5 * (i + 1),
        ["paths"] = Enumerable.Range(0, 5).Select(c => (object?)new Dictionary<string, object?> { ["row"] = c % 3, ["column"] = c }).ToList(),
    };

    /// <summary>
    /// The literals are floats except scatterWin, which is a double as in the Win class;
    /// MessagePack encodes the two types differently.
    /// </summary>
    static Dictionary<string, object?> Win(float total) => new()
    {
        ["freeSpins"] = 0f, ["cummulativeTotal"] = total, ["lines"] = total, ["total"] = total, ["bonus"] = 0f, ["scatterWin"] = 0.0,
    };

    /// <summary>
    /// The seed changes only the symbols. The scatter and wild positions are fixed and do not
    /// follow the board.
    /// </summary>
    static Dictionary<string, object?> SlotBoardMap(int seed) => new()
    {
        ["board"] = Board(seed),
        ["scatters"] = new List<object?> { new Dictionary<string, object?> { ["row"] = 1, ["column"] = 2 } },
        ["wilds"] = new List<object?> { new Dictionary<string, object?> { ["row"] = 0, ["column"] = 4, ["multiples"] = 2 } },
        ["winscatters"] = new List<object?>(),
    };

    /// <summary>
    /// The win total is a fixed 42.5, not the sum of the lines. Zero for either count gives an
    /// empty list, and a negative one makes Enumerable.Range throw.
    /// </summary>
    public static Dictionary<string, object?> SpinDetailMap(int lines, int freeSpins) => new()
    {
        ["win"] = Win(42.5f), ["totalBet"] = 1.25f, ["slotBoard"] = SlotBoardMap(0), ["spinMode"] = "normal",
        ["winLines"] = Enumerable.Range(0, lines).Select(i => (object?)WinLine(i)).ToList(),
        ["freeSpins"] = Enumerable.Range(0, freeSpins).Select(f => (object?)new Dictionary<string, object?>
        {
            // The seed f + 1 keeps the first free spin's board different from the base board,
            // which uses 0. The re-trigger flag is set only on index 3, so it takes at least four
            // free spins to appear.
            ["win"] = Win(f), ["totalBet"] = 1.25f, ["slotBoard"] = SlotBoardMap(f + 1),
            ["winLines"] = Enumerable.Range(0, 2).Select(i => (object?)WinLine(i)).ToList(), ["multiplier"] = 2,
            ["reTriggerFreeSpin"] = f == 3, ["targetedSparkleReel"] = false,
        }).ToList(),
        ["triggerFreeSpin"] = freeSpins > 0, ["freeSpinCount"] = freeSpins,
    };

    /// <summary>A typical spin reply: 5x3 board, <paramref name="lines"/> win lines, <paramref name="freeSpins"/> free spins.</summary>
    public static byte[] SpinReply(int lines = 10, int freeSpins = 10) =>
        Pack(new Dictionary<string, object?> { ["data"] = new Dictionary<string, object?> { ["spinDetails"] = SpinDetailMap(lines, freeSpins), ["success"] = true } });

    /// <summary>
    /// Serializing as object makes the serializer go by runtime types, which suits these nested
    /// maps and lists of mixed values.
    /// </summary>
    public static byte[] Pack(object? value) => MessagePack.MessagePackSerializer.Serialize<object?>(value);
}
