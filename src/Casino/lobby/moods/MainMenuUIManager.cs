using System.Collections;
using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// Skins the lobby in the current mood (its palette on every panel and button, its pictures on the frame and the
/// lobby buttons) and lets the player switch moods from the settings panel.
/// </summary>
public class MainMenuUIManager : SceneSingleton<MainMenuUIManager>
{
    /// <summary>Everything repainted in the mood's palette.</summary>
    public SceneObject? skinRoot;
    /// <summary>Parts that keep their own colours (a theme button's swatch of its mood).</summary>
    public List<SceneObject> keepColours = new();

    // backdrop and frame
    public Image? bgImage;
    /// <summary>Runs only outside the normal mood.</summary>
    public Animator? bgAnimator;
    /// <summary>Shown only in the normal mood.</summary>
    public SceneObject? fireWorkParticle;
    public Image? headerMiddleImage;
    public Animator? headerMiddleAnim;
    public Image? headerRightImage;
    public Animator? headerRightAnim;
    public Image? headerLeftImage;
    public Animator? headerLeftAnim;
    public Image? footerImage;
    public Animator? footerAnim;
    public Image? logoImage;
    public Animator? logoAnimator;

    // player detail
    public Image? playerBalanceBg;
    public Animator? playerBalanceBgAnim;
    public RectTransform? playerCoin;
    public RectTransform? playerId;

    // lobby buttons
    public Image? settingImage;
    public Image? leaderboardImage;
    public Image? missionImage;
    public Image? cashBackImage;
    public Image? hourlySpinImage;
    public Image? jackpotImage;
    public Animator? jackpotAnimator;
    public Animator? jackpotBgAnimator;
    public Image? exitBtnImg;
    public Image? dropDownImage;
    public Image? dropDownBgImage;

    // cash-back panel
    public Image? cashBackBg;
    public Image? cashBackBarImage;
    public Image? cashBackExitImage;

    // settings panel
    public Image? settingsBgImage;
    public List<Image> settingSelectedBtn = new();
    public List<Image> settingDefaultBtn = new();
    /// <summary>The theme tabs of the settings panel.</summary>
    public ChangeSprite? changeSoundInactiveSprite;
    public Image? passwordChangeSaveBtn;
    public List<Image> sliderImageList = new();
    public List<Image> sliderHandleImageList = new();
    public Image? settingsExitImage;
    /// <summary>Repaints the settings tabs in the faces just given (the selected one stays marked).</summary>
    public Action? settingTabsPainted;

    // profile panel
    public Image? profileBg;
    public Image? profileLogOut;
    public Image? profileMainFrame;
    public List<Image> profileSelectedFrame = new();
    public List<Image> profileDefaultFrame = new();
    public List<Image> textPlaceholder = new();
    public List<Image> titlePlaceholder = new();
    public Image? closeButton;

    // leaderboard, hourly wheel and jackpot panels
    public Image? leaderboardBg;
    public Image? leaderboardExitImage;
    public Image? hourlySpinClose;
    public Image? jackpotBgImage;

    // lottery variant tabs
    public Image? lotteryVariantActive;
    public List<Image> lotteryVariantInactive = new();

    /// <summary>Shown while a mood change is being applied.</summary>
    public SceneObject? loadingMoodScreen;

    UiTheme? _painted;
    Routine? _waitRoutine;

    protected override void OnCreate() => TakeInstance();

    protected override void OnStart()
    {
        _painted = UiTheme.Current;
        Listen(() => MoodManager.MoodChanged += ApplyCurrentMood);
        ApplyCurrentMood();
    }

    protected override void OnDestroy() => ReleaseInstance();

    public void ApplyCurrentMood()
    {
        // Before any choice (a development run logs in by itself) the lobby wears the normal mood.
        if (MoodManager.Worn is not { } m) return;
        var normal = m.moodName == "normal";
        var palette = m.Palette;
        if (skinRoot != null && _painted != null) palette.Recolour(skinRoot, _painted, keepColours);
        _painted = palette;

        // backdrop: the mood's picture in place of the fill, moving outside the normal mood
        Show(bgImage, m.bgSprite);
        fireWorkParticle?.SetActive(normal);
        Play(bgAnimator, normal ? null : m.moodBgAnimatorController, on: !normal);

        // the frame: the nirvana frame has no middle piece, and only the normal one is animated
        headerMiddleImage?.SceneObject.SetActive(false);
        if (normal || m.moodName == "rage")
        {
            headerMiddleImage?.SceneObject.SetActive(true);
            Show(headerMiddleImage, m.headerMiddleSprite);
        }
        foreach (var a in new[] { headerMiddleAnim, headerRightAnim, headerLeftAnim, footerAnim }) a?.SceneObject.SetActive(normal);
        Show(headerRightImage, m.headerSidesSprite);
        Show(headerLeftImage, m.headerSidesSprite);
        Show(footerImage, m.footerSprite);
        if (normal)
        {
            Play(footerAnim, m.footerAnimator);
            Play(headerRightAnim, m.headerSidesAnimator);
            Play(headerLeftAnim, m.headerSidesAnimator);
            Play(headerMiddleAnim, m.headerMiddleAnimator);
        }

        Show(playerBalanceBg, m.defaultPlayerDetailBg);
        Play(playerBalanceBgAnim, m.defaultPlayerDetailAnim);
        Show(cashBackImage, m.cashBackSprite);
        Show(cashBackBg, m.cashBackBg);
        Show(cashBackBarImage, m.cashBackBarSprite);
        Show(dropDownImage, m.dropDownSprite);
        Show(dropDownBgImage, m.dropDownBgSprite);
        Show(settingImage, m.settingsSprite);
        Show(leaderboardImage, m.leaderboardSprite);
        Show(missionImage, m.missionSprite);
        Show(logoImage, m.logoSprite);
        Play(logoAnimator, m.logoAnimatorController);

        if (playerCoin != null) playerCoin.AnchoredPosition = m.playerCoinPosition;
        if (playerId != null) playerId.AnchoredPosition = m.playerIdPosition;

        Show(cashBackExitImage, m.settingsExitSprite);
        Show(profileBg, m.profilePopUpBg);
        Show(profileLogOut, m.profileLogOutBtn);
        Show(profileMainFrame, m.profileMainFrame);
        Show(closeButton, m.closeProfileSprite);
        foreach (var i in profileDefaultFrame) Show(i, m.profileDefaultFrame);
        foreach (var i in profileSelectedFrame) Show(i, m.profileSelectedFrame);
        foreach (var i in titlePlaceholder) Show(i, m.titlePlaceHolder);
        foreach (var i in textPlaceholder) Show(i, m.textPlaceHolder);

        Show(settingsBgImage, m.bgSettingsSprite);
        Show(settingsExitImage, m.settingsExitSprite);
        foreach (var i in settingDefaultBtn) Paint(i, m.defaultButton);
        foreach (var i in settingSelectedBtn) Paint(i, m.selectedButton);
        settingTabsPainted?.Invoke();
        foreach (var i in sliderImageList) Show(i, m.sliderBgSprite);
        foreach (var i in sliderHandleImageList) Show(i, m.sliderHandleSprite);
        Show(passwordChangeSaveBtn, m.changeMoodBtn);
        changeSoundInactiveSprite?.ChangeSpriteWithMood();

        Show(leaderboardBg, m.leaderboardBg);
        Show(leaderboardExitImage, m.leaderboardExitSprite);
        Show(hourlySpinImage, m.hourlySpinImage);
        Show(jackpotImage, m.jackpotImage);
        Play(jackpotAnimator, m.jackpotAnimatorController);
        Show(hourlySpinClose, m.leaderboardExitSprite);
        Show(jackpotBgImage, m.jackpotBgImg);
        Show(exitBtnImg, m.exitBtnImg);
        Paint(lotteryVariantActive, m.activeLotterySprite);
        foreach (var i in lotteryVariantInactive) Paint(i, m.inactiveLotterySprite);
        // The row of price tabs keeps the one in use marked.
        LotteryVariantButtonBehavior.Instance?.RepaintHighlight();
    }

    /// <summary>A mood picture on an image, shown as drawn; without one the image keeps what the scene gave it.</summary>
    public static void Show(Image? image, Sprite? picture)
    {
        if (image == null || picture == null) return;
        image.Sprite = picture;
        image.Color = image.Color with { R = 1, G = 1, B = 1 };
        image.Enabled = true;
    }

    // A drawn face; its label takes a colour that reads on it.
    static void Paint(Image? image, Color face)
    {
        if (image != null && face.A > 0) UiTheme.Current.PaintFace(image, face);
    }

    /// <summary>Gives the animator the mood's animation and runs it (or not); without one it stops at rest.</summary>
    public static void Play(Animator? animator, AnimatorController? controller, bool on = true)
    {
        if (animator == null) return;
        if (controller == null || !on)
        {
            animator.Enabled = false;
            Rest(animator.SceneObject);
            return;
        }
        if (!ReferenceEquals(animator.Controller, controller)) animator.Controller = controller;
        animator.Enabled = true;
    }

    /// <summary>Undoes what a stopped lobby animation left: no grow, no turn, the picture's own colours.</summary>
    public static void Rest(SceneObject o)
    {
        o.Transform.LocalScale = System.Numerics.Vector3.One;
        o.Transform.LocalRotation = 0;
        if (o.GetComponent<Image>() is { Sprite: not null } image) image.Color = Color.White;
    }

    /// <summary>The settings panel's theme buttons: switches to that mood unless it is already the current one.</summary>
    public void ChangeMood(string moodName)
    {
        var manager = Require<MoodManager>();
        if (moodName == null) return;
        if (string.Equals(manager.CurrentMoodData?.moodName, moodName, StringComparison.OrdinalIgnoreCase)) return;
        manager.moodApplied = false;
        loadingMoodScreen?.SetActive(true);
        if (!manager.SetMood(moodName))
        {
            // Nothing would ever mark it applied: keep the mood and give the lobby back.
            manager.moodApplied = true;
            loadingMoodScreen?.SetActive(false);
            return;
        }
        MissionManager.Existing?.EmitMissionEvent(new MissionEventRequest { eventId = "switchGameTheme", mood = moodName });
        Engine.Services.Analytics.RecordEvent(new MoodAnalyticEvent
        {
            playerId = AuthenticationManager.Existing?.GetUserId() ?? "",
            moodName = moodName,
        });
        StopRoutine(_waitRoutine);
        _waitRoutine = StartRoutine(WaitForMoodApplied(manager));
    }

    IEnumerator WaitForMoodApplied(MoodManager manager)
    {
        yield return Wait.Until(() => !manager.IsAlive || manager.moodApplied);
        loadingMoodScreen?.SetActive(false);
        AudioManager.Existing?.RandomBgAudio();
    }

    public void PopUpSound() => AudioManager.Existing?.Play("PopUp");

    public void SetBoolLogOut(bool status)
    {
        if (MoodManager.Existing is { } m) m.userLogOut = status;
    }
}

/// <summary>A row of tabs: the tab at the active position wears the active face, the others the inactive one.</summary>
public class ChangeSprite : Component
{
    public Color activeImage = new(0.98f, 0.78f, 0.22f);
    public Color inActiveImage = new(0.45f, 0.27f, 0.86f);
    public List<Image> imageList = new();
    public int currentActiveId;

    // The row may be made current (the mood in use) before it is first shown: it keeps that choice.
    protected override void OnCreate() => SetSprite(currentActiveId);

    public void SetSprite(int id)
    {
        for (var i = 0; i < imageList.Count; i++)
            if (imageList[i] != null) UiTheme.Current.PaintFace(imageList[i], i == id ? activeImage : inActiveImage);
        currentActiveId = id;
    }

    /// <summary>Takes the current mood's tab faces and repaints the row.</summary>
    public void ChangeSpriteWithMood()
    {
        if (MoodManager.Existing?.CurrentMoodData is { } m)
        {
            inActiveImage = m.themeDefaultButton;
            activeImage = m.themeSelectedButton;
        }
        SetSprite(currentActiveId);
    }
}
