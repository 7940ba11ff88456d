/*
 * Changes the look and sound of a free game by overriding hooks of TwinTitleBonus, which holds the
 * running of the game itself. The hooks hide the normal info object, recolour the board and play
 * clips; DisableFreeGameEndObject takes all of this back.
 */
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Nimbrath;

/// <summary>Nimbrath's free game: a longer intro, the board's free-game look while it runs, and the base game's look and music after.</summary>
public class NimbrathBonus : TwinTitleBonus
{
    public Image? bgImage;
    public Image? slotFrameImage;
    public Image? reelBgImage;
    /// <summary>
    /// Look writes these unchecked, so an image that is assigned needs both its normal and its
    /// bonus colour set beforehand.
    /// </summary>
    public Color normalBgColor, bonusBgColor, normalFrameColor, bonusFrameColor, normalReelBgColor, bonusReelBgColor;
    public SceneObject? normalInfoObject;

    protected override int DefaultMaxFreeSpin => NimbrathValues.FreeGames;
    protected override float IntroDelay => 2f;

    protected override void OnIntro() => normalInfoObject?.SetActive(false);

    protected override void PlayStartClips() => Play("BonusStart");

    protected override void OnBoardLookChanging() => Look(bonusBgColor, bonusFrameColor, bonusReelBgColor);

    protected override void PlayEndClips() => Play("BonusEnd");

    void Look(Color bg, Color frame, Color reelBg)
    {
        if (bgImage != null) bgImage.Color = bg;
        if (slotFrameImage != null) slotFrameImage.Color = frame;
        if (reelBgImage != null) reelBgImage.Color = reelBg;
    }

    public void ResetUiToNormal() => Look(normalBgColor, normalFrameColor, normalReelBgColor);

    /// <summary>
    /// Resets maxFreeSpin so the count this game finished with does not carry over, and calls
    /// EndFreeGame last, once the base look and music are back.
    /// </summary>
    public override void DisableFreeGameEndObject()
    {
        if (bonusSpinCountDisplay != null) bonusSpinCountDisplay.Value = "";
        maxFreeSpin = DefaultMaxFreeSpin;
        normalInfoObject?.SetActive(true);
        ResetUiToNormal();
        Play("BgMain");
        RaiseChangeBoard();
        freeSpinEndObject?.SetActive(false);
        EndFreeGame();
    }
}
