using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Krendaly;

/// <summary>
/// Krendaly's bet panel: a bet per line and one to nine lines, the total being their product; the win counted up in the
/// win field and the banner; the menu; the bet, line and exit buttons locked while a spin runs.
/// </summary>
public class KrendalyUIManager : TitleUIManagerTesting
{
    public const string MenuVisibleParameter = "menuVisible";

    [Part] public Text? linesText;
    public KrendalyManager? krendalyManager;
    [Part] public Button? lineIncreaseButton;
    [Part] public Button? lineDecreaseButton;
    public SceneObject? autospinPanel;
    [Part] public Animator? menuAnimator;
    public SceneObject? closeArrow;
    public SceneObject? openArrow;

    bool Active => slotBonusTesting is { isBonusActive: true };

    /// <summary>The menu is open.</summary>
    public bool MenuVisible => menuAnimator != null && menuAnimator.GetBool(MenuVisibleParameter);

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        krendalyManager = parts.Manager as KrendalyManager;
        autospinPanel = parts.AutoSpin.List;
    }

    public override void Spin()
    {
        TitleSounds.Stop("coinWin");
        base.Spin();
        TitleSounds.Play(values.SpinSound);
    }

    protected override void OnCountUpDone()
    {
        TitleSounds.Stop(values.AmountUpdateSound);
        base.OnCountUpDone();
    }

    public override void WinAmountReset()
    {
        TitleSounds.Stop(values.AmountUpdateSound);
        if (Active) return;
        ShowWin(0);
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        base.ButtonStatusDuringSpin(status);
        if (slotSpinTesting is { autoSpinStatus: true } && status) return;
        if (lineIncreaseButton != null) lineIncreaseButton.Interactable = status;
        if (lineDecreaseButton != null) lineDecreaseButton.Interactable = status;
    }

    // ---- bet and lines ----

    public override void AddBet()
    {
        krendalyManager?.TurnOffLines();
        TitleSounds.Play("BetIncrease");
        base.AddBet();
        ShowBetAndLines();
    }

    public override void RemoveBet()
    {
        krendalyManager?.TurnOffLines();
        TitleSounds.Play("BetDecrease");
        base.RemoveBet();
        ShowBetAndLines();
    }

    public override void SetDefaultBetAmount()
    {
        base.SetDefaultBetAmount();
        SetLines(KrendalyValues.Lines);
    }

    /// <summary>One line more, from nine back to one; the lines played show.</summary>
    public void AddLine()
    {
        UpdatePlayerActive();
        var n = numberOfLines + 1;
        if (n > KrendalyValues.Lines)
        {
            n = 1;
            krendalyManager?.TurnOffLines();
        }
        krendalyManager?.ShowLines(n);
        TitleSounds.Play("Line" + n.ToString(CultureInfo.InvariantCulture));
        SetLines(n);
    }

    /// <summary>One line less, from one round to nine.</summary>
    public void RemoveLine()
    {
        UpdatePlayerActive();
        var n = numberOfLines - 1;
        TitleSounds.Play("BetDecrease");
        if (n >= 1 && krendalyManager is { } m && n < m.linesList.Count) m.linesList[n].SetActive(false);
        if (n < 1)
        {
            n = KrendalyValues.Lines;
            krendalyManager?.ShowLines(n);
        }
        SetLines(n);
    }

    void SetLines(int n)
    {
        numberOfLines = n;
        if (krendalyManager != null) krendalyManager.numberOfLines = n;
        ShowBetAndLines();
    }

    /// <summary>The bet is per line: the line bet shows it, the total bet its product with the lines.</summary>
    void ShowBetAndLines()
    {
        if (linesText != null) linesText.Value = numberOfLines.ToString(CultureInfo.InvariantCulture);
        if (betList.Count == 0) return;
        var bet = betList[Math.Clamp(betPosition, 0, betList.Count - 1)];
        if (lineBetAmountText != null) lineBetAmountText.Value = CoinText.Format(bet);
        if (totalBetAmountText != null) totalBetAmountText.Value = CoinText.Format(bet * numberOfLines);
    }

    // ---- menu ----

    public void MenuOpen() => SetMenu(true);

    public void MenuClose() => SetMenu(false);

    void SetMenu(bool open)
    {
        UpdatePlayerActive();
        openArrow?.SetActive(!open);
        closeArrow?.SetActive(open);
        menuAnimator?.SetBool(MenuVisibleParameter, open);
    }
}
