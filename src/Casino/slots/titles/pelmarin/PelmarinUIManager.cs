using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Pelmarin;

/// <summary>
/// Pelmarin's bet panel: the server's total bets, stepped through or set by two factors (coins per line and coin
/// value) whose product must be one of them; the stake sent is always the total shown. Also the win count-up with its
/// money sound in the free game, and the free game's total before its take.
/// </summary>
public class PelmarinUIManager : StandAloneUI
{
    public const decimal Tolerance = 0.01m;
    public const float TakeAfterTotal = 2f;

    public List<int> coinsPerLine = [.. PelmarinValues.CoinsPerLine];
    public List<decimal> coinValues = [.. PelmarinValues.CoinValues];
    public List<decimal> totalBets = new();
    public int coinsPerLineIndex = -1;
    public int coinValueIndex = -1;
    public decimal tolerance = Tolerance;
    [Part] public Button? coinsPerLineIncreaseButton;
    [Part] public Button? coinsPerLineDecreaseButton;
    [Part] public Button? coinValueIncreaseButton;
    [Part] public Button? coinValueDecreaseButton;
    [Part] public Text? coinsPerLineAmountText;
    [Part] public Text? coinValueAmountText;

    bool InFreeGame => bonus is { isBonusActive: true } or { bonusTriggered: true };

    // The init data sets the totals and the default; the pattern's own bet list is not Pelmarin's.
    protected override void SetDefaults() => SetDefaultBetAmount();

    public override void SetDefaultBetAmount()
    {
        var amounts = Manager?.initialData.betAmounts;
        totalBets.Clear();
        totalBets.AddRange(amounts?.amounts ?? []);
        if (totalBets.Count == 0) return;
        betPosition = amounts!.defaultBetIndex;
        if (betPosition < 0 || betPosition >= totalBets.Count)
        {
            Log.Warning($"{GetType().Name}: the default total bet position {betPosition} is outside the {totalBets.Count} totals; the nearest is used.");
            betPosition = BetLadder.Clamp(betPosition, totalBets.Count);
        }
        UpdateBetValues();
    }

    /// <summary>
    /// The factors of the selected total: the last coins-per-line value with a coin value whose product is the total,
    /// with the first such coin value. A total no pair makes is still the stake: it is shown and sent, the factors show
    /// nothing chosen.
    /// </summary>
    public void UpdateBetValues()
    {
        if (totalBets.Count == 0) return;
        var total = totalBets[betPosition];
        var (c, v) = (-1, -1);
        for (var i = 0; i < coinsPerLine.Count; i++)
            for (var j = 0; j < coinValues.Count; j++)
                if (coinValues[j] * coinsPerLine[i] == total)
                {
                    (c, v) = (i, j);
                    break;
                }
        betPosition = totalBets.IndexOf(total);
        coinsPerLineIndex = c;
        coinValueIndex = v;
        if (c < 0) Log.Info($"{GetType().Name}: the total bet {CoinText.Format(total)} is no product of the coins per line and coin values; it is bet as it stands.");
        ShowFactors();
        ShowStake(total);
    }

    void ShowFactors()
    {
        if (coinsPerLineAmountText != null)
            coinsPerLineAmountText.Value = CoinText.Format((decimal)(coinsPerLineIndex >= 0 ? coinsPerLine[coinsPerLineIndex] / 10 : 0));
        if (coinValueAmountText != null)
            coinValueAmountText.Value = CoinText.Format(coinValueIndex >= 0 ? coinValues[coinValueIndex] : 0);
    }

    // The stake the spin sends and the total shown are one number.
    void ShowStake(decimal total)
    {
        Manager?.ChangeBet(total);
        if (totalBetAmountText != null) totalBetAmountText.Value = CoinText.Format(total);
    }

    public override void AddBet() => StepTotal(+1);

    public override void RemoveBet() => StepTotal(-1);

    public override void MaxBet()
    {
        UpdatePlayerActive();
        if (totalBets.Count == 0) return;
        betPosition = BetLadder.Max(totalBets.Count);
        Play("ButtonClick");
        UpdateBetValues();
    }

    void StepTotal(int by)
    {
        UpdatePlayerActive();
        if (totalBets.Count == 0) return;
        betPosition = BetLadder.Step(betPosition, totalBets.Count, by);
        Play("ButtonClick");
        UpdateBetValues();
    }

    public void AddCoinsPerLine() => ChangeFactor(coins: true, +1);

    public void DecreaseCoinsPerLine() => ChangeFactor(coins: true, -1);

    public void AddCoinValue() => ChangeFactor(coins: false, +1);

    public void DecreaseCoinValue() => ChangeFactor(coins: false, -1);

    /// <summary>
    /// Steps one factor. A product that is none of the totals is passed over: the factor goes on in the same direction
    /// to the next value whose product is one (with the other factor's first fitting value when it has none chosen), so
    /// the total shown is always the stake sent. When no value fits, nothing changes.
    /// </summary>
    void ChangeFactor(bool coins, int by)
    {
        UpdatePlayerActive();
        Play("ButtonClick");
        var count = coins ? coinsPerLine.Count : coinValues.Count;
        if (count == 0 || totalBets.Count == 0) return;
        var index = coins ? coinsPerLineIndex : coinValueIndex;
        for (var tried = 0; tried < count; tried++)
        {
            index = index < 0 ? (by > 0 ? 0 : count - 1) : BetLadder.Step(index, count, by);
            var (c, v) = coins ? (index, coinValueIndex) : (coinsPerLineIndex, index);
            if (Match(ref c, ref v) is not { } position) continue;
            (coinsPerLineIndex, coinValueIndex, betPosition) = (c, v, position);
            ShowFactors();
            ShowStake(totalBets[position]);
            return;
        }
        Log.Info($"{GetType().Name}: no {(coins ? "coins per line" : "coin value")} makes one of the total bets with the other factor; the bet stays.");
    }

    // The first total within the tolerance of the pair's product; an unchosen factor takes its first value that fits.
    int? Match(ref int c, ref int v)
    {
        if (c < 0 || v < 0)
        {
            var fixedCoins = c >= 0;
            var other = fixedCoins ? coinValues.Count : coinsPerLine.Count;
            for (var k = 0; k < other; k++)
            {
                var (cc, vv) = fixedCoins ? (c, k) : (k, v);
                if (cc < 0 || vv < 0) continue;
                if (TotalOf(cc, vv) is { } found)
                {
                    (c, v) = (cc, vv);
                    return found;
                }
            }
            return null;
        }
        return TotalOf(c, v);
    }

    int? TotalOf(int c, int v)
    {
        var product = coinValues[v] * coinsPerLine[c];
        var position = totalBets.FindIndex(t => Math.Abs(t - product) < tolerance);
        return position < 0 ? null : position;
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        base.ButtonStatusDuringSpin(status);
        foreach (var b in new[] { coinsPerLineDecreaseButton, coinsPerLineIncreaseButton, coinValueDecreaseButton, coinValueIncreaseButton })
            if (b != null) b.Interactable = status;
    }

    // ---- the win ----

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        if (bonus is { isBonusActive: true }) Play("MoneyLoop");
        base.WinAmountUpdate(winAmount, cumulativeWinAmount);
    }

    protected override void CountUpEnded(decimal amount) => AudioManager.Existing?.Stop("MoneyLoop");

    // A plain win settles a second after its count; a free game, a big win and a jackpot settle on their own roads.
    protected override IEnumerator BalanceWait()
    {
        AudioManager.Existing?.Stop("MoneyLoop");
        var c = Connection;
        if (InFreeGame || c?.HasBigWin() == true || c?.isJackpotWon == true) yield break;
        yield return Wait.Seconds(1);
        Manager?.UserBalanceUpdate();
    }

    public override void CumulativeBonusAmountUpdate()
    {
        AudioManager.Existing?.Stop("MoneyLoop");
        base.CumulativeBonusAmountUpdate();
        Play("TotalWin");
    }

    protected override float TakeOfferedAfterTotal => TakeAfterTotal;
}
