using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Ardelune;

/// <summary>Ardelune's bet panel: the coin bar shines as each count-up ends, and the win field clears outside free spins.</summary>
public class ArdeluneUIManagerTesting : TitleUIManagerTesting
{
    protected override void OnCountUpDone()
    {
        TitleSounds.Stop(values.AmountUpdateSound);
        DisplayCoinEffect();
    }

    public override void WinAmountReset()
    {
        if (slotBonusTesting is { isBonusActive: true }) return;
        ShowWin(0);
    }

    public void ResetWinAmountAfterFreeSpin() => WinAmountReset();
}
