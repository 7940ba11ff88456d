using System.Collections;
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.Tarquell;

/// <summary>
/// Tarquell's free game: the overlay that fades in with the count and the small figure, the start button that makes
/// it big, the server's spins one at a time, the retrigger's own overlay with the spins it adds, and the end panel
/// (acknowledged to the server as it shows) before the lightning that hands the total to the manager.
/// </summary>
public class TarquellBonusManager : SecondTitleBonus
{
    public const float OutOfSight = -1000, InSight = -90;
    public const float StartDelay = 1.1f, RetriggerShown = 2f, EndPanelSeconds = 3f, LightningSeconds = 0.5f;

    [Part] public CanvasGroup? canvasGroup;
    public float fadeDuration = 1.5f;
    public Ease easeType = Ease.InOutQuad;
    [Part] public Button? startButton;
    [Part] public SceneObject? smallTarquell;
    [Part] public SceneObject? bigTarquell;
    [Part] public SceneObject? freeCountPanel;
    [Part] public Image? freeSpinCount;
    public List<Sprite> freeCountImageList = new();
    [Part] public SceneObject? clickToStartText;
    [Part] public Text? winAmountText;
    [Part] public SceneObject? endPanel;
    [Part] public SceneObject? winBg;
    [Part] public SceneObject? lightning;
    [Part] public SceneObject? bonusLightningBg;
    [Part] public Image? bgImage;
    [Part] public Image? reelBgImage;
    public Sprite? defaultSpriteBg, bonusSpriteBg, defaultSpriteReel, bonusSpriteReel;

    /// <summary>Its own skin takes the look's backdrop and reel frame with their free-game forms; the logo changes with the look.</summary>
    public override void BindLook(SecondSceneParts.TitleLook look, string slug)
    {
        bgImage = look.Backdrop;
        defaultSpriteBg = look.Backdrop.Sprite;
        bonusSpriteBg = TitleLook.BonusOf(slug, defaultSpriteBg);
        reelBgImage = look.ReelFrame;
        defaultSpriteReel = look.ReelFrame.Sprite;
        bonusSpriteReel = TitleLook.BonusOf(slug, defaultSpriteReel);
        SwapInFreeGame(look.Logo, slug);
    }

    public override void AddListener()
    {
        base.AddListener();
        SlotManager.NextBonusSpin += FreeSpinCountDown;
        TwinTitleManager.FreeSpinReTrigger += FreeSpinRetrigger;
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        SlotManager.NextBonusSpin -= FreeSpinCountDown;
        TwinTitleManager.FreeSpinReTrigger -= FreeSpinRetrigger;
    }

    /// <summary>The picture of a count of free spins: the second for 20, the third for 30, the first for any other.</summary>
    public static int CountPicture(int freeCount) => freeCount switch { 30 => 2, 20 => 1, _ => 0 };

    public void SetCount(int freeCount)
    {
        var i = CountPicture(freeCount);
        if (freeSpinCount != null && i < freeCountImageList.Count) freeSpinCount.Sprite = freeCountImageList[i];
    }

    public override void BonusGameStart()
    {
        InFreeGame = true;
        freeSpinIndex = 0;
        Play("HandUp");
        // The count the server announced (the spins played never run past its list).
        SetCount(Manager?.Detail?.freeSpinCount ?? maxFreeSpin);
        FreeGameTransition();
        ShowOverlay(() =>
        {
            startButton?.SceneObject.SetActive(true);
            ChangeUiToBonus();
            StartPending = true;
        });
    }

    void Overlay(bool shown)
    {
        if (canvasGroup != null) canvasGroup.SceneObject.SetActive(shown);
    }

    void PanelY(float y)
    {
        if (freeCountPanel?.RectTransform is { } rt) rt.AnchoredPosition = rt.AnchoredPosition with { Y = y };
    }

    public void FreeGameTransition()
    {
        smallTarquell?.SetActive(false);
        freeCountPanel?.SetActive(false);
        PanelY(OutOfSight);
        bigTarquell?.SetActive(false);
        if (canvasGroup != null) canvasGroup.Alpha = 0;
        clickToStartText?.SetActive(true);
        Overlay(true);
        startButton?.SceneObject.SetActive(false);
    }

    // The overlay fades in, the count slides up, the figure pops; then what follows.
    void ShowOverlay(Action then)
    {
        if (canvasGroup == null)
        {
            then();
            return;
        }
        canvasGroup.FadeTo(1, fadeDuration).SetEase(easeType).OnComplete(() =>
        {
            freeCountPanel?.SetActive(true);
            if (freeCountPanel?.RectTransform is not { } rt)
            {
                PopFigure(then);
                return;
            }
            rt.AnchorMoveYTo(InSight, 0.5f).SetEase(Ease.OutQuad).OnComplete(() => PopFigure(then));
        });
    }

    void PopFigure(Action then)
    {
        Play("BonusIntro");
        if (smallTarquell == null)
        {
            then();
            return;
        }
        smallTarquell.Transform.LocalScale = Vector3.Zero;
        smallTarquell.SetActive(true);
        smallTarquell.Transform.ScaleTo(1, 0.2f).SetEase(Ease.OutBack).OnComplete(then);
    }

    public void ChangeUiToBonus()
    {
        if (bgImage != null && bonusSpriteBg != null) bgImage.Sprite = bonusSpriteBg;
        if (reelBgImage != null && bonusSpriteReel != null) reelBgImage.Sprite = bonusSpriteReel;
        ShowFreeGameLook(true);
        bonusLightningBg?.SetActive(true);
    }

    /// <summary>The count slides away, the figure grows and lightning strikes.</summary>
    void Summon()
    {
        if (freeCountPanel?.RectTransform is { } rt)
            rt.AnchorMoveYTo(OutOfSight, 0.1f).SetEase(Ease.OutBack).OnComplete(() => rt.SceneObject.SetActive(false));
        smallTarquell?.SetActive(false);
        bigTarquell?.SetActive(true);
        Play("TarquellLightning");
    }

    /// <summary>Bound to the start button.</summary>
    public override void StartBonus()
    {
        if (!StartPending) return;
        StartPending = false;
        StopClip("BonusIntro");
        Manager?.UpdatePlayerActive();
        startButton?.SceneObject.SetActive(false);
        Summon();
        Schedule(StartFreeGame, StartDelay);
    }

    public void StartFreeGame()
    {
        Overlay(false);
        Play("BoardChange2");
        Play("BonusBg");
        FreeSpinCountDown();
    }

    public void FreeSpinCountDown() => StartRoutine(CountDown());

    IEnumerator CountDown()
    {
        yield return Wait.Until(() => Connected);
        if (freeSpinIndex < maxFreeSpin)
        {
            freeSpinIndex++;
            RaiseFreeSpin();
        }
        else BonusGameComplete();
    }

    public void FreeSpinRetrigger()
    {
        Play("HandUp");
        clickToStartText?.SetActive(false);
        smallTarquell?.SetActive(false);
        freeCountPanel?.SetActive(false);
        PanelY(OutOfSight);
        bigTarquell?.SetActive(false);
        if (canvasGroup != null) canvasGroup.Alpha = 0;
        Overlay(true);
        startButton?.SceneObject.SetActive(false);
        ShowOverlay(() => Schedule(DisableRetriggerObject, RetriggerShown));
    }

    public void DisableRetriggerObject()
    {
        StopClip("BonusIntro");
        Summon();
        Schedule(ResumeFreeSpinAfterDisplay, StartDelay);
    }

    public void ResumeFreeSpinAfterDisplay()
    {
        Play("BoardChange2");
        Overlay(false);
        AudioManager.Existing?.GetAudioSource("BonusBg")?.UnPause();
        FreeSpinCountDown();
    }

    // Acknowledged as the end panel shows; the balance shown waits for the final count.
    public void BonusGameComplete()
    {
        holdUpdateBalance = true;
        Manager?.Connection?.SendFreeSpinAcknowledgement(new SlotResponseAcknowledgement { ack = true });
        if (Manager != null) Manager.bonusGame = false;
        if (winAmountText != null) winAmountText.Value = CoinText.Format(Manager?.Detail?.win.total ?? 0);
        StopClip("BonusBg");
        Play("BonusEnd");
        endPanel?.SetActive(true);
        if (winBg?.Transform is { } bg)
        {
            Tween.Kill(bg);
            bg.LocalScale = Vector3.Zero;
            bg.ScaleTo(1.3f, 0.5f).SetEase(Ease.Linear).OnComplete(() => bg.ScaleTo(1, 0.1f).SetEase(Ease.Linear));
        }
        Schedule(EnableLightning, EndPanelSeconds);
    }

    public void EnableLightning()
    {
        Play("Cap");
        endPanel?.SetActive(false);
        lightning?.SetActive(true);
        ResetUiToNormal();
        Schedule(CompleteFeature, LightningSeconds);
    }

    public void ResetUiToNormal()
    {
        if (bgImage != null && defaultSpriteBg != null) bgImage.Sprite = defaultSpriteBg;
        if (reelBgImage != null && defaultSpriteReel != null) reelBgImage.Sprite = defaultSpriteReel;
        ShowFreeGameLook(false);
        freeSpinIndex = 0;
        // The base game's info line again: the free game's "Spins Played" count does not outlive it.
        (Manager as TarquellManager)?.UpdateText();
        bonusLightningBg?.SetActive(false);
    }

    public void CompleteFeature()
    {
        lightning?.SetActive(false);
        Play("BgMain");
        EndFreeGame();
    }
}
