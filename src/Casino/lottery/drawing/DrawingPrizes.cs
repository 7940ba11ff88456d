namespace Casino.Lottery.Drawing.GameTypes;

/// <summary>One evaluation of the offline drawing game: the player's picks against the drawn numbers.</summary>
public class GameDataDTO
{
    public List<int> whiteList = new();
    /// <summary>The red pick at index 0.</summary>
    public List<int> redList = new();
    /// <summary>The format's red ball (or the three-digit format's add-on digit) is in play.</summary>
    public bool isSambrel;
    public List<int> whiteWinningNumbers = new();
    public int redWinningNumber;
    public int multiplier = 1;
}

/// <summary>The ball formats: matched whites, and the red when it is in play, price the picks by one table.</summary>
public abstract class BallFormat
{
    public int totalWin;

    /// <summary>How many of the player's first picks count.</summary>
    protected abstract int Picks { get; }

    public int ReturnWinningNumber(GameDataDTO gameData) => totalWin = Prize(gameData, Picks);

    /// <summary>The prize of the first <paramref name="picks"/> picks: the table's value of the whites and the red matched, times the multiplier.</summary>
    public static int Prize(GameDataDTO gameData, int picks)
    {
        var whiteWin = gameData.whiteList.Take(picks).Count(gameData.whiteWinningNumbers.Contains);
        var redWin = gameData.isSambrel && gameData.redList.Count > 0 && gameData.redList[0] == gameData.redWinningNumber ? 1 : 0;
        return GetWinner(whiteWin, redWin) * gameData.multiplier;
    }

    /// <summary>The table: whites matched with and without the red.</summary>
    public static int GetWinner(int whiteWin, int redWin) => (whiteWin, redWin == 1) switch
    {
        ( <= 1, true) => 4,
        (2, true) => 7,
        (3, true) => 100,
        (3, false) => 7,
        (4, true) => 50000,
        (4, false) => 100,
        (5, true) => 2000000,
        (5, false) => 1000000,
        // Six whites pay the most; the red on top cannot pay less.
        ( >= 6, _) => 3000000,
        _ => 0,
    };
}

public sealed class Trelloquin : BallFormat { protected override int Picks => 5; }

public sealed class Grivanel : BallFormat { protected override int Picks => 6; }

public sealed class Marvolet : BallFormat { protected override int Picks => 4; }

/// <summary>All or nothing: none or all of twelve picks drawn pays 10000.</summary>
public sealed class Jestiveen
{
    public int totalWin;

    public int ReturnWinningNumber(GameDataDTO gameData)
    {
        var matched = gameData.whiteList.Take(12).Count(gameData.whiteWinningNumbers.Contains);
        totalWin = GetWinner(matched) * gameData.multiplier;
        return totalWin;
    }

    public static int GetWinner(int matched) => matched is 0 or 12 ? 10000 : 0;
}

public enum KadrelleGameTypes { Exact, Any, EA, Combo }

/// <summary>The three-digit format: picks and drawn digits in order, the add-on digit in play with the red ball flag; no multiplier.</summary>
public sealed class Kadrelle
{
    public int totalWin;
    public string kadrelleGameType = nameof(KadrelleGameTypes.Exact);

    public void SetGameType(string type) => kadrelleGameType = type;

    public int ReturnWinningNumber(GameDataDTO gameData)
    {
        var picks = gameData.whiteList.Take(3).ToArray();
        var drawn = gameData.whiteWinningNumbers.Take(3).ToArray();
        if (picks.Length < 3 || drawn.Length < 3) return totalWin = 0;
        int? addOn = gameData.isSambrel ? gameData.redWinningNumber : null;
        totalWin = Enum.TryParse<KadrelleGameTypes>(kadrelleGameType, out var type) ? type switch
        {
            KadrelleGameTypes.Exact => KadrelleType.KadrelleExact.Win(picks, drawn, addOn),
            KadrelleGameTypes.Any => KadrelleType.KadrelleAny.Win(picks, drawn, addOn),
            KadrelleGameTypes.EA => KadrelleType.KadrelleExact.Win(picks, drawn, addOn) + KadrelleType.KadrelleAny.Win(picks, drawn, addOn),
            _ => KadrelleType.KadrelleCombo.Win(picks, drawn, addOn),
        } : 0;
        return totalWin;
    }
}
