using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Tessomir;

/// <summary>Tessomir's bet panel: the bet, the total bet and the win on digit pictures × 100, bet buttons that stop at the ends, and the menu.</summary>
public class TessomirUIManagerTesting : TitleUIManagerTesting
{
    public NumberToSprite? betAmountNumberToSprite;
    public NumberToSprite? lineAmountNumberToSprite;
    public Button? autoSpinButton;
    public Animator? menuAnimator;
    public bool _menuStatus;

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        TitleSounds.PlayOnce("addScore");
        base.WinAmountUpdate(winAmount, cumulativeWinAmount);
    }

    protected override void OnCountUpDone() => TitleSounds.Stop(values.AmountUpdateSound);

    public override void WinAmountReset() => ShowWin(0);

    /// <summary>A win paid outside the count-up (the pick bonus's) on the win field.</summary>
    public void ShowSpinWin(decimal amount) => ShowWin(amount);

    public override void ButtonStatusDuringSpin(bool status)
    {
        if (autoSpinButton != null) autoSpinButton.Interactable = status;
        if (exit != null) exit.Interactable = status;
        if (betDecreaseButton != null) betDecreaseButton.Interactable = status && betPosition > 0;
        if (betIncreaseButton != null) betIncreaseButton.Interactable = status && betPosition < betList.Count - 1;
    }

    public override void AddBet2()
    {
        base.AddBet2();
        ShowBetDigits(rounded: false);
    }

    public override void RemoveBet2()
    {
        base.RemoveBet2();
        ShowBetDigits(rounded: false);
    }

    // The ends are judged at the default the set-up moved to: judged before, a default inside the list would leave
    // bet down dead from the first position until the first spin opened it.
    public override void SetDefaultBetAmount()
    {
        base.SetDefaultBetAmount();
        if (betDecreaseButton != null) betDecreaseButton.Interactable = betPosition > 0;
        if (betIncreaseButton != null) betIncreaseButton.Interactable = betPosition < betList.Count - 1;
        ShowBetDigits(rounded: true);
    }

    /// <summary>The bet × 100 and the total bet, that × the lines; the default bet is rounded, a changed one cut.</summary>
    void ShowBetDigits(bool rounded)
    {
        if (betList.Count == 0) return;
        var bet = betList[Math.Clamp(betPosition, 0, betList.Count - 1)];
        var digits = rounded ? (int)Math.Round(bet * 100, MidpointRounding.ToEven) : values.Digits(bet);
        lineAmountNumberToSprite?.SetNumberFishGame(digits);
        betAmountNumberToSprite?.SetNumberFishGame(digits * TessomirValues.Lines);
    }

    /// <summary>The menu button: opens or closes the menu.</summary>
    public void MenuPanelMethod()
    {
        UpdatePlayerActive();
        _menuStatus = !_menuStatus;
        menuAnimator?.SetBool("MenuPanel", _menuStatus);
    }
}
