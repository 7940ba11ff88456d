using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Halvoric;

/// <summary>
/// Halvoric's free spins: the scene takes its free-game colours and music at the set-up, the start is offered 2 s
/// later, and the take puts the base game's look back.
/// </summary>
public class HalvoricBonusManager : StandAloneBonus
{
    public const float StartAfter = 2f;

    /// <summary>The pictures whose colours change with the free game, and their normal and free-game colours.</summary>
    public List<(Image Image, Color Normal, Color Free)> bonusLook = new();

    protected override float StartOfferedAfter => StartAfter;
    protected override float ResumeAfterTake => 0.5f;
    protected override float SpinAllowedAfterTake => 0.78f;

    protected override void SetUpLook() => ChangeSpritesInBonus(true);

    protected override void SetUpSounds()
    {
        StopSound("Theme");
        Play("FreeBGM");
        WriteCredit("Press Start for FreeSpin");
    }

    public void ChangeSpritesInBonus(bool isFreeSpin)
    {
        foreach (var (image, normal, free) in bonusLook) image.Color = isFreeSpin ? free : normal;
    }

    protected override void PlayEnded() => WriteCredit("Bonus Game Ended!");

    public override void StopAutoSpinFreeGame()
    {
        base.StopAutoSpinFreeGame();
        Play("coinWin");
        Play("TotalWin");
    }

    protected override void TakeLook() => ChangeSpritesInBonus(false);

    protected override void TakeSounds()
    {
        WriteCredit("Press Spin to Start");
        WriteSpinLeft(10);
        if (spinControl?.spinButton is { } b) b.Interactable = true;
        Play("Theme");
        StopSound("FreeBGM");
        StopSound("TotalWin");
    }
}
