using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Gallinor;

// Gallinor's hold detector, reel, items and off-screen cells are the pattern's own forms; its long press opens the
// auto-spin choices.

/// <summary>
/// Gallinor's spin control: the stop control hides as a spin starts, and while a series runs the spin button gives
/// way to its disabled look.
/// </summary>
public class GallinorSpin : StandAloneSpin
{
    protected override void OnSpinStarted() => stopButton?.SetActive(false);

    protected override void OnSpinAllowed() => SpinButtonGivesWayToSeries();

    protected override void ReleaseAfterSeriesStop()
    {
        if (Manager?.Detail is not { freeSpins.Count: > 0 } && !BonusActive && !BonusTriggered)
        {
            uiManager?.ButtonStatusDuringSpin(true);
            AllowSpinAfter(0.1f);
        }
        else StopAllRoutines();
    }
}

/// <summary>Gallinor's cell: a larger, quicker pulse with a brightness pulse and a shine; a stop on the blank shows nothing.</summary>
public class GallinorDisplayItem : StandAloneDisplayItem
{
    public GallinorDisplayItem()
    {
        pulseScale = new(1.15f, 1.15f, 1);
        pulseSeconds = 0.2f;
        brightnessPulse = (1f, 1.5f, 0.2f);
    }

    protected override void OnStart()
    {
        effect = AddShine();
        base.OnStart();
    }

    public override void ChangeSpriteReelWise()
    {
        base.ChangeSpriteReelWise();
        ShowUnlessBlank(GallinorValues.Blank);
    }

    public override void AnimatorOff()
    {
        StopAllRoutines();
        base.AnimatorOff();
    }
}

/// <summary>Gallinor's bet panel: the total bets from the init data, the high-bet sound, the menu closed whenever the controls change, and the win info.</summary>
public class GallinorUI : StandAloneUI
{
    /// <summary>The lit frame round the win, which the manager shows after a win.</summary>
    public SceneObject? WinInfo;

    protected override int DefaultBetIndex(SlotAPIInit init) => init.coinValues?.defaultIndex ?? 0;

    protected override string? SpinStartCredit => null;

    // The total counts on the scatter-win panel and on the take panel alike, which the bonus shows.
    protected override IEnumerable<Text?> BonusTotalTexts => [scatterWinText, bonus?.takeMethodWinText];

    public override void CumulativeBonusAmountUpdate() => CountToCumulativeBonusAmount();

    protected override void StepSounds(int by, bool last)
    {
        Play("ButtonClick");
        if (last) Play("HighBet");
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        MenuClose();
        base.ButtonStatusDuringSpin(status);
    }
}
