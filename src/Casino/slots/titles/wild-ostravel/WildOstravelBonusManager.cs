using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.WildOstravel;

/// <summary>
/// Wild Ostravel's free game: the announcement of its spins, the free-game skin of the logo, frames, drum and
/// ribbons while the list is played back, and an end panel whose take button acknowledges it to the server.
/// </summary>
public class WildOstravelBonusManager : PlaybackTitleBonus
{
    public const string IntroText = "Free spins\nWild X2 or X3";

    readonly WaitInstruction _waitSecond = Wait.Seconds(0.9f);

    [Part] public SceneObject? freeEndParticle;
    [Part] public Button? takeButton;
    [Part] public SceneObject? freeSpinPopUp;
    [Part] public Text? freeSpinsCount;
    [Part] public Text? freeWonBotText;
    [Part] public Image? logoImg;
    public Sprite? normalLogoSprite, freeLogoSprite;
    [Part] public Image? topFrame;
    public Sprite? normalTopFrameSprite, freeTopFrameSprite;
    [Part] public Image? rightFrame;
    public Sprite? normalRightSprite, freeRightSprite;
    [Part] public Image? leftFrame;
    public Sprite? normalLeftSprite, freeLeftSprite;
    [Part] public Image? drum;
    public Sprite? normalDrumSprite, freeDrumSprite;
    public List<Image> ribbons = new();
    public Color normalRibbonColor = Color.White, freeRibbonColor = Color.White;
    [Part] public SceneObject? bgFreeObject;

    /// <summary>
    /// The skin takes the look's logo and reel frame with their free-game forms from the bundle; the free backdrop is
    /// its own object (<see cref="bgFreeObject"/>) over the backdrop.
    /// </summary>
    public override void BindLook(SecondSceneParts.TitleLook look, string slug)
    {
        logoImg = look.Logo;
        normalLogoSprite = look.Logo.Sprite;
        freeLogoSprite = TitleLook.BonusOf(slug, normalLogoSprite);
        topFrame = look.ReelFrame;
        normalTopFrameSprite = look.ReelFrame.Sprite;
        freeTopFrameSprite = TitleLook.BonusOf(slug, normalTopFrameSprite);
    }

    protected override void Intro()
    {
        Play("FreeStart");
        StartRoutine(Announce());
    }

    IEnumerator Announce()
    {
        yield return _waitSecond;
        Play("AdditionalFreeSpin");
        yield return _waitSecond;
        if (freeSpinsCount != null) freeSpinsCount.Value = (Manager?.totalFreeSpinCount ?? 0).ToString(CultureInfo.InvariantCulture);
        if (freeWonBotText != null) freeWonBotText.Value = IntroText;
        freeSpinPopUp?.SetActive(true);
        OfferStart();
    }

    void Skin(bool free)
    {
        static void Set(Image? image, Sprite? normal, Sprite? bonus, bool free)
        {
            if (image != null && (free ? bonus : normal) is { } s) image.Sprite = s;
        }
        Set(logoImg, normalLogoSprite, freeLogoSprite, free);
        Set(topFrame, normalTopFrameSprite, freeTopFrameSprite, free);
        Set(rightFrame, normalRightSprite, freeRightSprite, free);
        Set(leftFrame, normalLeftSprite, freeLeftSprite, free);
        Set(drum, normalDrumSprite, freeDrumSprite, free);
        foreach (var r in ribbons) r.Color = free ? freeRibbonColor : normalRibbonColor;
    }

    protected override void StartFreeSpin()
    {
        StopClip("BgMain");
        Play("BgFreeSpin");
        Skin(true);
        bgFreeObject?.SetActive(true);
        StopClip("AdditionalFreeSpin");
        freeSpinPopUp?.SetActive(false);
        FreeSpinCountDown();
    }

    /// <summary>The free game's total for its end panel: the last free spin's running total, the reply's total without one.</summary>
    public static decimal EndTotal(SpinDetail? d) => d?.freeSpins is { Count: > 0 } list ? list[^1].win.cummulativeTotal : d?.win.total ?? 0;

    protected override void FreeGameOver()
    {
        Play("FreeTakePopUp");
        if (freeSpinsCount != null) freeSpinsCount.Value = "\n" + CoinText.Format(EndTotal(Manager?.Detail));
        if (freeWonBotText != null) freeWonBotText.Value = "";
        freeSpinPopUp?.SetActive(true);
        freeEndParticle?.SetActive(true);
        takeButton?.SceneObject.SetActive(true);
    }

    // Acknowledged with the take.
    protected override void Take()
    {
        Play("FreeTake");
        StopClip("BgFreeSpin");
        Play("BgMain");
        StopClip("FreeTakePopUp");
        freeEndParticle?.SetActive(false);
        if (Manager != null) Manager.bonusGame = false;
        freeSpinPopUp?.SetActive(false);
        takeButton?.SceneObject.SetActive(false);
        Acknowledge();
        EndFreeGame();
        Skin(false);
        bgFreeObject?.SetActive(false);
    }
}
