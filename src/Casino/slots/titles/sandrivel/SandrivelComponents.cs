using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine.UI;

namespace Casino.Slots.Titles.Sandrivel;

/// <summary>Sandrivel's columns: the looping spin clip ends once reel 0 has the board, and reel 4 reports the last stop.</summary>
public class SandrivelReel : TitleReel
{
    protected override bool RaisesFinalReelStopped => true;

    protected override void OnBoardSeen() => Casino.Core.AudioManager.Existing?.Stop("Spin");
}

/// <summary>Sandrivel's spin control: the spin clip, the stop button usable until the last column stops, and its own end of a series.</summary>
public class SandrivelSpin : TitleSpin
{
    public SandrivelButton? buttonManager;

    protected override bool StopOnFinalReel => true;

    protected override string? SpinClip => "Spin";

    // The one road that gives the buttons back without the spin-completed event.
    public override void StopAuto()
    {
        autoStopButton?.SetActive(false);
        buttonManager?.EnableBtns();
        EnableSpin();
    }
}

/// <summary>Sandrivel's button lock, which its spin control can also release by itself.</summary>
public class SandrivelButton : ButtonManager
{
    public void EnableBtns() => EnableButton();
}

/// <summary>Sandrivel's bet panel: a line bet over the set-up's fixed paylines, shown with their total.</summary>
public class SandrivelUI : TitleUiManager
{
    public int lineCount;
    public Button? maxBetButton;
    /// <summary>The current line bet, which the spin request carries.</summary>
    public decimal betAmount;

    /// <summary>The stake of one spin: the line bet on every payline, as shown and as the server charges it.</summary>
    public decimal TotalBet => betAmount * lineCount;

    public override void SetDefaultData()
    {
        var init = Manager?.initialData;
        if (init == null) return;
        TakeBets(init.betAmounts);
        lineCount = init.paylines.Count;
        TotalBetCalculation();
    }

    public override void AddBet() => StepBetLockingMax(1, maxBetButton);

    public override void RemoveBet() => StepBetLockingMax(-1, maxBetButton);

    public override void MaxBet() => MaxBetLocking(maxBetButton, "ButtonClick");

    public override void TotalBetCalculation()
    {
        var bet = CurrentBet;
        if (lineBetText != null) lineBetText.Value = F2(bet);
        CurrentLineBetValue = bet;
        betAmount = bet;
        if (totalBetText != null) totalBetText.Value = F2(TotalBet);
        if (Manager is { } m) m.BetAmount = bet;
    }

    public override void PlayMainBg() => PlayIntroThenMain();
}
