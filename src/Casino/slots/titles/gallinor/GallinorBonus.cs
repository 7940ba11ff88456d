using Casino.Slots.Titles.StandAlonePattern;

namespace Casino.Slots.Titles.Gallinor;

/// <summary>
/// Gallinor's free spins: set up with "FreeSpin", started by the player, the counter showing the spins left with
/// the one playing, the total taken at once with "Take".
/// </summary>
public class GallinorBonus : StandAloneBonus
{
    public override void FreeSpinStarted()
    {
        if (StartPending && !isBonusActive) StopSound("FreeSpin");
        base.FreeSpinStarted();
    }

    // The counter moves from the second free spin on: it shows the entry count during the first and 1 during the last.
    protected override void CounterStep(int i)
    {
        if (freeSpinIndex == i) return;
        base.CounterStep(i);
    }

    public override void StopAutoSpinFreeGame()
    {
        base.StopAutoSpinFreeGame();
        Play("Take");
        // The take needs no wait for the count-up.
        TakeButtonInteractable();
    }

    protected override void TakeSounds()
    {
        StopSound("Take");
        if (spinControl?.loopButton is { } loop) loop.Interactable = true;
        Play("Theme");
    }
}
