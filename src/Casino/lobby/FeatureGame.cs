using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// The featured-games banner: the featured posters the lobby build found, one shown at a time with a dot per game.
/// It slides on every 10 s, follows horizontal swipes, opens the shown game when pressed and shows its download.
/// </summary>
public class FeatureGame : Component, ILaunchTile, IPointerDownHandler, IPointerUpHandler
{
    public const float SlideSeconds = 10f;
    public const float AnimationSeconds = 0.5f;

    public List<string> gameSlug = new();
    public List<Sprite> thumbnailSprites = new();
    public List<Image> points = new();
    public Color selectedColor = new(0.98f, 0.78f, 0.22f);
    public Color nonSelectedColor = new(1, 1, 1, 0.35f);
    public Sprite? defaultSprite;
    public Image? thumbnailImage;
    public Image? secondThumbnailImage;
    public BannerSlide? slideAnimator;
    public Button? featureButton;
    public SceneObject? progressObject;
    public Image? progressFillImage;
    public Text? progressText;
    /// <summary>The banner's frame, its animation and its caption: dressed by the mood.</summary>
    public Image? featurePanel;
    public Engine.Animation.Animator? featurePanelAnimator;
    public SceneObject? textDisplay;
    /// <summary>The download mark, as on the tiles: the game shown is not on the device yet, and a press downloads it.</summary>
    public SceneObject? downloadGameImage;
    /// <summary>The smallest swipe, in screen pixels.</summary>
    public int minimumDistance = 5;
    public int _featureGameIndex;
    public float _mouseDownPos, _mouseUpPos;
    public bool _allowNextSlide = true;
    /// <summary>A featured download is running: sliding and swiping wait.</summary>
    public bool featuredGame;

    bool _lastReleaseWasSwipe;
    // The automatic slide was due when the banner was pressed: it waits for the release.
    bool _slideHeld;

    public bool IsSlideArmed => IsScheduled(FeatureGameAutoSlide);

    protected override void OnDestroy()
    {
        MoodManager.MoodChanged -= ApplyMood;
        AssetDownloadManager.OnGameDownloaded -= Downloaded;
    }

    void Downloaded(string label) => ShowDownloadMark();

    string? ShownSlug => gameSlug.Count == 0 ? null : gameSlug[Math.Clamp(_featureGameIndex, 0, gameSlug.Count - 1)];

    /// <summary>Whether the banner says the game shown still has to be downloaded.</summary>
    public bool ShowsDownloadMark => downloadGameImage is { ActiveSelf: true };

    void ShowDownloadMark() =>
        downloadGameImage?.SetActive(ShownSlug is { } slug && !featuredGame && progressObject is not { ActiveSelf: true } && !AssetDownloadManager.IsDownloaded(slug));

    /// <summary>The mood's frame, frame animation and caption place.</summary>
    public void ApplyMood()
    {
        if (MoodManager.Worn is not { } mood) return;
        MainMenuUIManager.Show(featurePanel, mood.featuredSprite);
        MainMenuUIManager.Play(featurePanelAnimator, mood.featurePanelAnimatorController);
        if (mood.downloadIconSprite != null) MainMenuUIManager.Show(downloadGameImage?.GetComponent<Image>(), mood.downloadIconSprite);
        if (textDisplay != null) textDisplay.Transform.LocalPosition = new Vector3(mood.featuredTextPosition, 0);
    }

    protected override void OnStart()
    {
        MoodManager.MoodChanged += ApplyMood;
        AssetDownloadManager.OnGameDownloaded += Downloaded;
        ApplyMood();
        secondThumbnailImage?.SceneObject.SetActive(false);
        ShowDownloadMark();
        if (MoodManager.Worn?.downloadIconSprite == null) _ = GamePosters.ShowOn(downloadGameImage?.GetComponent<Image>(), GameButton.DownloadIconName);
        if (ThumbnailStorageManager.Existing is not { } cache || !cache.IsInitialized()) return;
        gameSlug = new List<string>(cache.GetFeatureSlug());
        thumbnailSprites.Clear();
        foreach (var s in gameSlug) thumbnailSprites.Add(cache.GetFeatureSprite(s) ?? defaultSprite ?? Sprite.Placeholder(s));
        SetPoints();
        if (_featureGameIndex < thumbnailSprites.Count) ShowPoster(thumbnailImage, thumbnailSprites[_featureGameIndex]);
    }

    public void SetFeatureGame(string slug, Sprite thumbnail)
    {
        gameSlug.Add(slug);
        ThumbnailStorageManager.Existing?.SetFeatureSlug(slug);
        thumbnailSprites.Add(thumbnail);
        SetPoints();
    }

    public void SetPoints()
    {
        for (var i = 0; i < points.Count; i++)
        {
            points[i].Color = i == _featureGameIndex ? selectedColor : nonSelectedColor;
            points[i].SceneObject.SetActive(i < gameSlug.Count);
        }
        if (thumbnailSprites.Count > 0) ShowPoster(thumbnailImage, thumbnailSprites[0]);
        ShowDownloadMark();
    }

    public void SetPointsChange()
    {
        for (var i = 0; i < points.Count && i < gameSlug.Count; i++) points[i].Color = i == _featureGameIndex ? selectedColor : nonSelectedColor;
        CancelScheduled(FeatureGameAutoSlide);
        Schedule(FeatureGameAutoSlide, SlideSeconds);
    }

    static void ShowPoster(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.Sprite = sprite;
        image.Enabled = true;
    }

    /// <summary>
    /// Run by the lobby build: the sliding starts once two featured posters are in (one has nothing to slide to),
    /// the first slide 10 s later.
    /// </summary>
    public IEnumerator AutoSlideStart()
    {
        while (thumbnailSprites.Count < 2) yield return Wait.Seconds(0.1f);
        if (!IsSlideArmed) Schedule(FeatureGameAutoSlide, SlideSeconds);
    }

    public void FeatureGameAutoSlide()
    {
        if (featuredGame || gameSlug.Count == 0) return;
        _featureGameIndex = (_featureGameIndex + 1) % gameSlug.Count;
        Slide(BannerSlide.SlideLeft);
    }

    void Slide(string trigger)
    {
        if (secondThumbnailImage != null && _featureGameIndex < thumbnailSprites.Count)
        {
            ShowPoster(secondThumbnailImage, thumbnailSprites[_featureGameIndex]);
            secondThumbnailImage.SceneObject.SetActive(true);
        }
        if (slideAnimator != null)
        {
            slideAnimator.Enabled = true;
            slideAnimator.SetTrigger(trigger);
        }
        SetPointsChange();
        if (featureButton != null) featureButton.Interactable = false;
        CancelScheduled(ResetAfterAnimation);
        Schedule(ResetAfterAnimation, AnimationSeconds);
    }

    public void OnPointerDown(PointerEventData e)
    {
        _mouseDownPos = e.Position.X;
        // A long press must not see its game slide away under the finger.
        _slideHeld = IsSlideArmed;
        CancelScheduled(FeatureGameAutoSlide);
    }

    public void OnPointerUp(PointerEventData e)
    {
        _mouseUpPos = e.Position.X;
        if (_slideHeld && !IsSlideArmed) Schedule(FeatureGameAutoSlide, SlideSeconds);
        _slideHeld = false;
        CalculateDirection();
    }

    public void CalculateDirection()
    {
        _lastReleaseWasSwipe = MathF.Abs(MathF.Abs(_mouseUpPos) - MathF.Abs(_mouseDownPos)) >= minimumDistance;
        if (!_allowNextSlide) return;
        _allowNextSlide = false;
        Schedule(EnableNextSlide, AnimationSeconds);
        if (!_lastReleaseWasSwipe) return;
        CancelScheduled(FeatureGameAutoSlide);
        if (featuredGame || gameSlug.Count == 0) return;
        if (_mouseDownPos > _mouseUpPos)
        {
            _featureGameIndex = (_featureGameIndex + 1) % gameSlug.Count;
            Slide(BannerSlide.SlideLeft);
        }
        else
        {
            _featureGameIndex = (_featureGameIndex - 1 + gameSlug.Count) % gameSlug.Count;
            Slide(BannerSlide.SlideRight);
        }
    }

    public void EnableNextSlide() => _allowNextSlide = true;

    public void ResetAfterAnimation()
    {
        if (_featureGameIndex < thumbnailSprites.Count) ShowPoster(thumbnailImage, thumbnailSprites[_featureGameIndex]);
        if (thumbnailImage != null)
        {
            var p = thumbnailImage.RectTransform.AnchoredPosition;
            thumbnailImage.RectTransform.AnchoredPosition = new Vector2(0, p.Y);
        }
        if (slideAnimator != null) slideAnimator.Enabled = false;
        secondThumbnailImage?.SceneObject.SetActive(false);
        if (featureButton != null) featureButton.Interactable = true;
        ShowDownloadMark();
    }

    /// <summary>Bound to the banner's button.</summary>
    public void FeaturePress()
    {
        // The release of a swipe is not a press.
        if (_lastReleaseWasSwipe)
        {
            _lastReleaseWasSwipe = false;
            return;
        }
        if (gameSlug.Count == 0) return;
        if (!NetworkChecker.CurrentlyConnected)
        {
            NoInternetPopUp.Show();
            return;
        }
        CancelScheduled(FeatureGameAutoSlide);
        var slug = gameSlug[Math.Clamp(_featureGameIndex, 0, gameSlug.Count - 1)];
        if (AuthenticationManager.Instance is { } auth) auth.gameSlug = slug;
        if (AssetDownloadManager.Instance is { } launcher) launcher.SetPreload(slug, SceneObject, "", true);
    }

    // ---- what the launcher calls ----

    public void StartLoadingMenu(bool show)
    {
        progressObject?.SetActive(show);
        ShowDownloadMark();
    }

    public void UpdateProgress(float percent)
    {
        // 100 exactly is the end of a download, not one running.
        featuredGame = percent != 100f;
        if (progressText != null) progressText.Value = percent.ToString("0", CultureInfo.InvariantCulture) + "%";
        if (progressFillImage != null) progressFillImage.FillAmount = (100f - percent) / 100f;
    }

    /// <summary>
    /// The end of the download, whether it worked or failed: the banner is pressable again and slides on (a failed
    /// download would otherwise leave it stopped until the lobby is loaded again).
    /// </summary>
    public void AllowButtonPress()
    {
        if (featureButton != null) featureButton.Interactable = true;
        progressObject?.SetActive(false);
        featuredGame = false;
        if (gameSlug.Count > 1 && !IsSlideArmed) Schedule(FeatureGameAutoSlide, SlideSeconds);
        // Downloaded, it says so; failed, the mark stays for the next press.
        ShowDownloadMark();
    }
}

/// <summary>The banner's slide: the outgoing poster leaves to one side while the incoming one takes its place.</summary>
public class BannerSlide : Component
{
    public const string SlideLeft = "SlideLeft";
    public const string SlideRight = "SlideRight";

    public RectTransform? shown;
    public RectTransform? incoming;
    public float distance = 440f;
    public float seconds = FeatureGame.AnimationSeconds;

    float _t = -1;
    float _direction;

    public void SetTrigger(string trigger)
    {
        _direction = trigger == SlideRight ? 1 : -1;
        _t = 0;
        Apply(0);
    }

    protected override void OnUpdate()
    {
        if (_t < 0) return;
        _t = Math.Min(1, _t + Time.DeltaTime / seconds);
        Apply(_t);
        if (_t >= 1) _t = -1;
    }

    void Apply(float t)
    {
        var eased = 1 - (1 - t) * (1 - t);
        if (shown != null) shown.AnchoredPosition = new Vector2(_direction * distance * eased, shown.AnchoredPosition.Y);
        if (incoming != null) incoming.AnchoredPosition = new Vector2(_direction * distance * (eased - 1), incoming.AnchoredPosition.Y);
    }
}
