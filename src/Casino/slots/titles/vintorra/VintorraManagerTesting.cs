using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Vintorra;

/// <summary>
/// Vintorra's game manager: its own set-up and spin reply (wins per reel, one row of five), the bet-only spin, the
/// duckling shown larger, the win banner or the big win's coins, the 2.2 s win display, and the free spins'
/// trigger.
/// </summary>
public class VintorraManagerTesting : TitleManagerTesting
{
    public const float WinDisplayAfter = 2.2f, BannerSeconds = 2.5f, CoinBackgroundSeconds = 9f, CoinEffectSeconds = 2f, CallFreeSpinAfter = 2.5f;

    public VintorraBonusTesting? vintorraBonusTesting;
    public VintorraUIManagerTesting? vintorraUIManagerTesting;
    public SlotAPIInitVintorra initialDataInitVintorra = new();
    public SlotAPIResponseVintorra? dataCollectedVintorra;
    /// <summary>The five visible cells, by reel.</summary>
    public List<VintorraDisplayItemTesting> grid = new();
    [Part] public Text? userScore;
    [Part] public SceneObject? bigMegaCoinBg;
    [Part] public SceneObject? normalWinCoins;
    /// <summary>The pictures random reel symbols come from: entry 0 (the duckling) is never drawn.</summary>
    public List<Sprite> randomItemSprites = new();

    readonly WaitInstruction _winDisplayWait = Wait.Seconds(WinDisplayAfter);

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        vintorraBonusTesting = parts.Bonus as VintorraBonusTesting;
        vintorraUIManagerTesting = parts.Panel as VintorraUIManagerTesting;
    }

    /// <summary>The reply's spin, or null before the first accepted one.</summary>
    public SpinDetailVintorra? DetailVintorra => dataCollectedVintorra?.data?.spinDetails;

    bool FreeSpinsOn => slotBonusTesting is { isBonusActive: true };

    /// <summary>The free spin being played, or null when the reply has none there.</summary>
    public FreeSpinsVintorra? CurrentFreeSpin =>
        DetailVintorra?.freeSpins is { } list && slotBonusTesting!.freeSpinIndex >= 0 && slotBonusTesting.freeSpinIndex < list.Count
            ? list[slotBonusTesting.freeSpinIndex] : null;

    /// <summary>The spin being shown: the free spin's during the series, else the reply's.</summary>
    public SpinDetailVintorra? Shown => FreeSpinsOn ? CurrentFreeSpin : DetailVintorra;

    // ---- set-up and reply ----

    public override void InitialDataRetrieval()
    {
        var connection = Connection;
        if (connection == null) return;
        initialDataInitVintorra = connection.slotInitializationVintorra;
        var v = initialDataInitVintorra;
        // The framework's bet panel, cells and play hook read the common set-up record: it carries Vintorra's.
        connection.slotInitialization = new SlotAPIInit { userBalance = v.userBalance, symbols = v.symbols, betAmounts = v.betAmounts, board = v.board };
        base.InitialDataRetrieval();
        ShowScore(v.userBalance);
    }

    public override void SpinDataRetrieval(SlotSpinReply spin)
    {
        var reply = spin.As<SlotAPIResponseVintorra>();
        if (reply == null || !TakeReply(reply.data is { success: true })) return;
        if (!lastSpinRefused) dataCollectedVintorra = reply;
        slotSpinTesting?.StoppingConditionAPI();
    }

    // The balance text shows the balance before the win, which the win's count-up then carries up; the lobby has the settled one.
    public override void BalanceDataRetrieval(BalanceDetail balance)
    {
        balanceCollected = balance;
        var shown = balance.oldBalance;
        if (slotBonusTesting is { freeSpinCompleted: true })
        {
            shown = balance.newBalance;
            slotBonusTesting.freeSpinCompleted = false;
        }
        if (userBalance != null) userBalance.Value = CoinText.Format(shown);
        ShowScore(shown);
        Require<APICommunicationManager>().SetCoins(balance.newBalance);
    }

    public void ShowScore(decimal coins)
    {
        if (userScore != null) userScore.Value = VintorraValues.Score(coins).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void SendSpin() => Connection?.SpinVintorra(betAmount, false);

    protected override void ClearPresentation() => normalWin?.SetActive(false);

    // ---- symbols ----

    static string? Symbol(List<List<string?>>? board, int reel) =>
        board is [{ } row, ..] && reel >= 0 && reel < row.Count ? row[reel] : null;

    public override Sprite GetSpriteOnStopDisplayItems(int i, int j)
    {
        var board = lastSpinRefused || Shown == null ? initialDataInitVintorra.board : Shown.slotBoard?.board;
        var symbol = Symbol(board, j);
        if (string.Equals(symbol, VintorraValues.Duckling, StringComparison.OrdinalIgnoreCase) && j >= 0 && j < grid.Count)
            grid[j].ChangeHeightWidth(VintorraValues.DucklingSize, VintorraValues.DucklingSize);
        return SpriteFor(symbol);
    }

    public override Sprite GetSpriteOnStartDisplayItems(int i, int j) => SpriteFor(Symbol(initialDataInitVintorra.board, j));

    public override Sprite GetRandomItemSprite() =>
        randomItemSprites.Count < 2 ? base.GetRandomItemSprite() : randomItemSprites[random.Next(1, Math.Min(randomItemSprites.Count, VintorraValues.RandomPictures))];

    // ---- paid spin ----

    public override void CheckWin()
    {
        var detail = DetailVintorra;
        if (detail?.win is { Count: > 0 })
        {
            if (detail.freeSpins is { Count: > 0 } && slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
            Panel?.WinAmountUpdate(RoundToCents(detail.normalWin), 0);
            if (Triggered || Connection?.HasBigWin() != true)
            {
                TitleSounds.Play("Coin");
                normalWin?.SetActive(true);
                CancelScheduled(DisableNormalWin);
                Schedule(DisableNormalWin, BannerSeconds);
            }
            else
            {
                StartRoutine(DisplayCoinParticle());
                Connection!.SetBigWin();
                Connection.SetJackpotWin();
            }
            StartRoutine(DisplayWinLines());
            return;
        }
        if (CheckBonusGame()) return;
        if (Connection?.isJackpotWon == true)
        {
            Schedule(DisplayJackPot, values.JackpotShownAfter);
            slotSpinTesting?.AllowSpinAfter(values.SpinAllowedAfterJackpot);
        }
        else slotSpinTesting?.AllowSpin();
        Panel?.ButtonStatusDuringSpin(true);
    }

    public void DisableNormalWin() => normalWin?.SetActive(false);

    /// <summary>Bound in the scene: the big win's coin background for its time.</summary>
    public void DisplayCoin() => StartRoutine(DisplayCoinParticle());

    public IEnumerator DisplayCoinParticle()
    {
        bigMegaCoinBg?.SetActive(true);
        yield return Wait.Seconds(CoinBackgroundSeconds);
        bigMegaCoinBg?.SetActive(false);
    }

    /// <summary>The win display: 2.2 s after the check the coins and "WinSound", then the free spins or the next spin.</summary>
    public override IEnumerator DisplayWinLines()
    {
        yield return _winDisplayWait;
        TitleSounds.Play("WinSound");
        StartRoutine(CoinEffect());
        if (CheckBonusGame()) yield break;
        Panel?.ButtonStatusDuringSpin(true);
        slotSpinTesting?.AllowSpinAfter(AutoSpinDelayAfterCycle());
        bigMegaCoinBg?.SetActive(false);
    }

    IEnumerator CoinEffect()
    {
        normalWinCoins?.SetActive(true);
        yield return Wait.Seconds(CoinEffectSeconds);
        normalWinCoins?.SetActive(false);
    }

    // ---- free spins ----

    /// <summary>Free spins: the scatter cells animate, the shown balance goes back to the balance before the win, the series is set up 2.5 s later.</summary>
    public override bool CheckBonusGame()
    {
        var detail = DetailVintorra;
        if (detail?.freeSpins is not { Count: > 0 } || slotBonusTesting == null) return false;
        slotBonusTesting.bonusTriggered = true;
        foreach (var s in detail.slotBoard?.scatters ?? [])
            if (s != null) Cell(s.row, s.column)?.WinItemAnimation(true);
        CancelScheduled(CallFreeSpin);
        Schedule(CallFreeSpin, CallFreeSpinAfter);
        vintorraUIManagerTesting?.BalanceSetUpDuringWin();
        return true;
    }

    public override void CallFreeSpin() => slotBonusTesting?.FreeSpinSetUp();

    public override void CheckWinDuringBonus()
    {
        var entry = CurrentFreeSpin;
        if (entry == null)
        {
            Log.Warning($"vintorra: free spin {slotBonusTesting?.freeSpinIndex} is not in the reply.");
            slotSpinTesting?.AllowSpinAfter(VintorraBonusTesting.NextAfterNoWin);
            return;
        }
        if (entry.normalWin == 0)
        {
            slotSpinTesting?.AllowSpinAfter(VintorraBonusTesting.NextAfterNoWin);
            return;
        }
        Panel?.WinAmountUpdate(RoundToCents(entry.normalWin), RoundToCents(entry.cummulativeTotal));
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        TitleSounds.Play("WinSound");
        if (vintorraBonusTesting != null) vintorraBonusTesting.StartRoutine(vintorraBonusTesting.BonusX3Coroutine());
        yield return Wait.Seconds(VintorraBonusTesting.WinShownFor);
        // Also with auto-spin switched off: the series waits on this to go on or to end.
        slotSpinTesting?.AllowSpinAfter(VintorraBonusTesting.NextAfterWin);
    }
}
