using Engine.Net;

namespace Casino.Slots.SlotEngine;

// The set-up pushed as "init" (MessagePack). Absent keys keep these defaults.

public class SlotAPIInit
{
    public double userBalance;
    public List<string?> symbols = new();
    public BetAmounts betAmounts = new();
    public BetLevels betLevels = new();
    public CoinValues coinValues = new();
    public List<List<string?>> board = new();
    public List<List<int>> paylines = new();
}

public class SlotAPIInitVintorra
{
    public double userBalance;
    public List<string?> symbols = new();
    public BetAmounts betAmounts = new();
    public List<List<string?>> board = new();
}

public class VirtanelSlotInit
{
    public double userBalance;
    public List<string?> symbols = new();
    public BetAmounts betAmounts = new();
    public BetLevels betLevels = new();
    public List<List<string?>> board = new();
}

public class BetAmounts
{
    public List<float>? amounts;
    [WireKey("JackpotTier")] public JackpotTier jackpotTier = new();
    public List<int>? lines;
    public int defaultIndex;
    public int defaultBetIndex;
    public int defaultLineIndex;
    public int defaultLinesIndex;
    public int amountDefaultIndex;
    public int linesDefaultIndex;
}

public class JackpotTier
{
    public float GRAND;
    public float MAJOR;
    public float MINOR;
    public float MINI;
}

public class BetLevels
{
    public List<float>? levels;
    public int defaultIndex;
}

public class CoinValues
{
    public List<float>? values;
    public int defaultIndex;
}
