using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.StandAlonePattern;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Halvoric;

/// <summary>
/// Halvoric's free spins: the scene takes its free-game pictures and music at the set-up, the start is offered 2 s
/// later, and the take puts the base game's pictures back.
/// </summary>
public class HalvoricBonusManager : StandAloneBonus
{
    public const float StartAfter = 2f;

    /// <summary>The reel window's ground, the backdrop, the reel frame and the logo: the images the free game changes.</summary>
    public Image? slotBgImage, mainBgImage, reelBgImage, titleBgImage;
    public Sprite? normalSpinSlotBgImage, freeSpinSlotBgImage;
    public Sprite? normalBackground, freeBackground;
    public Sprite? normalReelSprite, freeReelSorite;
    public Sprite? titleSprite, freeTitleSprite;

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

    /// <summary>The look's images and their base-game pictures as the scene shows them, and the bundle's free-game forms.</summary>
    public override void BindLook(StandAloneParts parts)
    {
        if (parts.Look is not { } look) return;
        var slug = values.Slug;
        slotBgImage = look.ReelPanel;
        mainBgImage = look.Backdrop;
        reelBgImage = look.Frame.GetComponent<Image>();
        titleBgImage = look.Logo.GetComponent<Image>();
        normalSpinSlotBgImage = slotBgImage?.Sprite;
        normalBackground = mainBgImage?.Sprite;
        normalReelSprite = reelBgImage?.Sprite;
        titleSprite = titleBgImage?.Sprite;
        freeSpinSlotBgImage = TitleLook.BonusOf(slug, normalSpinSlotBgImage);
        freeBackground = TitleLook.BonusOf(slug, normalBackground);
        freeReelSorite = TitleLook.BonusOf(slug, normalReelSprite);
        freeTitleSprite = TitleLook.BonusOf(slug, titleSprite);
    }

    public void ChangeSpritesInBonus(bool isFreeSpin)
    {
        Show(slotBgImage, isFreeSpin ? freeSpinSlotBgImage : normalSpinSlotBgImage);
        Show(mainBgImage, isFreeSpin ? freeBackground : normalBackground);
        Show(titleBgImage, isFreeSpin ? freeTitleSprite : titleSprite);
        Show(reelBgImage, isFreeSpin ? freeReelSorite : normalReelSprite);
    }

    // An image the scene lacks, or a picture the bundle lacks, leaves the image as it is.
    static void Show(Image? image, Sprite? sprite)
    {
        if (image != null && sprite != null) image.Sprite = sprite;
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
