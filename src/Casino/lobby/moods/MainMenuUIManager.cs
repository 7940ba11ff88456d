using System.Collections;
using Casino.Core;
using Engine;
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
    public Image? bgImage;
    /// <summary>Runs only outside the normal mood.</summary>
    public Component? bgAnimator;
    /// <summary>Shown only in the normal mood.</summary>
    public SceneObject? fireWorkParticle;
    public Image? headerMiddleImage;
    public Image? logoImage;
    public Image? settingImage;
    public Image? leaderboardImage;
    public Image? missionImage;
    public Image? cashBackImage;
    public Image? hourlySpinImage;
    public Image? jackpotImage;
    /// <summary>The theme tabs of the settings panel.</summary>
    public ChangeSprite? changeSoundInactiveSprite;
    /// <summary>Shown while a mood change is being applied.</summary>
    public SceneObject? loadingMoodScreen;

    UiTheme? _painted;
    Routine? _waitRoutine;

    protected override void OnCreate() => TakeInstance();

    protected override void OnStart()
    {
        _painted = UiTheme.Current;
        MoodManager.MoodChanged += ApplyCurrentMood;
        ApplyCurrentMood();
    }

    protected override void OnDestroy()
    {
        MoodManager.MoodChanged -= ApplyCurrentMood;
        ReleaseInstance();
    }

    public void ApplyCurrentMood()
    {
        // Before any choice (a remembered login skips the theme menu) the lobby wears the normal mood.
        if ((MoodManager.Existing?.CurrentMoodData ?? MoodAssets.Find("normal")) is not { } m) return;
        var normal = m.moodName == "normal";
        var palette = m.Palette;
        if (skinRoot != null && _painted != null) palette.Recolour(skinRoot, _painted, keepColours);
        _painted = palette;

        Show(bgImage, m.bgSprite);
        fireWorkParticle?.SetActive(normal);
        if (bgAnimator != null) bgAnimator.Enabled = !normal;
        // The nirvana frame has no middle piece.
        headerMiddleImage?.SceneObject.SetActive(normal || m.moodName == "rage");
        if (normal || m.moodName == "rage") Show(headerMiddleImage, m.headerMiddleSprite);
        Show(logoImage, m.logoSprite);
        Show(settingImage, m.settingsSprite);
        Show(leaderboardImage, m.leaderboardSprite);
        Show(missionImage, m.missionSprite);
        Show(cashBackImage, m.cashBackSprite);
        Show(hourlySpinImage, m.hourlySpinImage);
        Show(jackpotImage, m.jackpotImage);
        changeSoundInactiveSprite?.ChangeSpriteWithMood();
    }

    static void Show(Image? image, string picture)
    {
        if (image != null && picture.Length > 0) _ = GamePosters.ShowOn(image, picture);
    }

    /// <summary>The settings panel's theme buttons: switches to that mood unless it is already the current one.</summary>
    public void ChangeMood(string moodName)
    {
        var manager = MoodManager.Instance;
        if (manager == null || moodName == null) return;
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
