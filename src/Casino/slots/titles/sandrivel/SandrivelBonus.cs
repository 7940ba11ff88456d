/*
 * Adapts the shared free game for Sandrivel, chiefly its close, which resets the display, spin
 * limit and sticky cells before handing over to EndFreeGame.
 */
using Casino.Slots.Titles.SecondFrameworkPattern;

namespace Casino.Slots.Titles.Sandrivel;

/// <summary>Sandrivel's free game: a short intro, and an end that clears the sticky wilds.</summary>
public class SandrivelBonus : TwinTitleBonus
{
    public SandrivelManager? _sandrivelManager;

    protected override int DefaultMaxFreeSpin => SandrivelValues.FreeGames;
    protected override float IntroDelay => 0.2f;

    public override void StartFreeGame()
    {
        base.StartFreeGame();
        StopClip("FreeGame");
    }

    public override void DisableFreeGameEndObject()
    {
        _sandrivelManager?.bonusGameInfo?.SetActive(false);
        if (bonusSpinCountDisplay != null) bonusSpinCountDisplay.Value = "";
        maxFreeSpin = DefaultMaxFreeSpin;
        RaiseChangeBoard();
        freeSpinEndObject?.SetActive(false);
        // Also drops isTransparent on the cells; while it is set, ResetItem leaves their colour
        // alone and they would stay invisible.
        _sandrivelManager?.ClearStickies();
        StopClip("BonusEnd");
        StopClip("congratwin");
        EndFreeGame();
    }
}
