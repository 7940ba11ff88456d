using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Zubrelin;

/// <summary>
/// Zubrelin's bet panel: the line bet played on each of the set-up's lines, the info line with the bets, the wins of
/// the chain counted up, the menu and the info button.
/// </summary>
public class ZubrelinUI : TitleUIManagerTesting
{
    public const string GoodLuck = "Good Luck";

    /// <summary>The info line: the bets, the line being shown, the spins left.</summary>
    [Part] public Text? winAmountInfoText;
    public SceneObject? MenuPanel;

    bool _spinning;

    /// <summary>The first one of the scene.</summary>
    public static ZubrelinUI? Instance => Find<ZubrelinUI>();

    bool BonusOn => slotBonusTesting is { isBonusActive: true };

    public override void Spin()
    {
        _spinning = true;
        base.Spin();
        _spinning = false;
        SetInfoLine(GoodLuck);
    }

    public override void SetDefaultBetAmount()
    {
        base.SetDefaultBetAmount();
        // The stake is the line bet times this level: the lines played.
        Manager?.ChangeLevel(numberOfLines);
        ShowBets();
    }

    public override void AddBet()
    {
        TitleSounds.PlayOnce("Add");
        base.AddBet();
        ShowBets();
    }

    public override void RemoveBet()
    {
        TitleSounds.PlayOnce("Reduce");
        base.RemoveBet();
        ShowBets();
    }

    /// <summary>"25 Lines x 0.04 Per Lines= 1.00 Total Bet".</summary>
    public string BetsLine => "25 Lines x " + lineBetAmountText?.Value + " Per Lines= " + totalBetAmountText?.Value + " Total Bet";

    public void ShowBets() => SetInfoLine(BetsLine);

    public void SetInfoLine(string text)
    {
        if (winAmountInfoText != null) winAmountInfoText.Value = text;
    }

    public override void WinAmountReset()
    {
        // The spin's own reset keeps a free game's running total.
        if (_spinning && BonusOn) return;
        ShowWin(0);
        ShowBets();
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        if (BonusOn)
        {
            StartCountUp(CountToWinAmount(winAmount, cumulativeWinAmount));
            return;
        }
        StartCountUp(CountToWinAmount(winAmount, 0));
        if (winAmountText != null) winAmountText.Value = winAmount.ToString("0.####", CultureInfo.InvariantCulture);
    }

    /// <summary>The info button.</summary>
    public void ShowInfo() => TitleSounds.PlayOnce("Info");

    public void ToggleMenuPanel() => MenuPanel?.SetActive(!MenuPanel.ActiveSelf);

    public decimal LineBet => betList.Count == 0 ? 0 : betList[Math.Clamp(betPosition, 0, betList.Count - 1)];

    /// <summary>The stake in coins, as the total bet shows it.</summary>
    public string StakeText => CoinText.Format(Stake);
}
