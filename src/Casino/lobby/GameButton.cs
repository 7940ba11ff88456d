using System.Globalization;
using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// One lobby tile: the poster (looked up by itself while missing), the download icon and progress, the coming-soon
/// overlay and the ticket badge; a press goes to the game launcher. Its depth and turn follow its place in the carousel.
/// </summary>
public class GameButton : Component, ILaunchTile
{
    public const float ShineSeconds = 2f;

    public string gameName = "";
    public string gameSlug = "";
    public string gameLocation = "";

    public RotateGameList? rotateGameList;
    public Image? buttonImage;
    public Text? nameText;
    public SceneObject? loadingMenu;
    public Button? button;
    public SceneObject? comingSoonObj;
    public SceneObject? downloadGameImage;
    public SceneObject? progressObject;
    public Image? progressFillImage;
    public Text? progressText;
    public Image? thumbnailBorder;
    /// <summary>The frame's animation, from the mood.</summary>
    public Animator? borderAnimator;
    /// <summary>The shine over the poster: its animation, and its picture (shown only while it plays).</summary>
    public Animator? thumbanilAnimator;
    public SceneObject? thumbanilAnimatorImage;
    /// <summary>Shows the ticket badge even for games the list does not mark.</summary>
    public bool hasTicketNumber;
    public TicketAvailable? ticket;
    /// <summary>The tile's favourite heart, when it carries one.</summary>
    public FavouriteButton? favouriteButton;

    /// <summary>Current depth, recomputed every frame.</summary>
    public float zOffset;
    /// <summary>Current turn about the vertical axis in degrees.</summary>
    public float turn;

    float _multiplier = -0.3f;
    int _lookups;
    bool _downloadIconAsked;

    /// <summary>The lobby art's name for the download tag's picture.</summary>
    public const string DownloadIconName = "download";

    protected override void OnEnable()
    {
        if (gameSlug.Length > 0) _ = LookUpPoster();
        if (!_downloadIconAsked && MoodManager.Worn?.downloadIconSprite == null) _ = LookUpDownloadIcon();
        // Another tile of the same content may have downloaded it meanwhile.
        if (gameSlug.Length > 0 && comingSoonObj is not { ActiveSelf: true }) UpdateDownloadGameImageState(!AssetDownloadManager.IsDownloaded(gameSlug));
    }

    protected override void OnStart()
    {
        Listen(() =>
        {
            MoodManager.MoodChanged += ApplyMood;
            AssetDownloadManager.OnGameDownloaded += Downloaded;
        });
        ApplyMood();
    }

    void Downloaded(string label)
    {
        if (gameSlug.Length > 0 && AssetDownloadManager.ContentLabelOf(gameSlug) == label) UpdateDownloadGameImageState(false);
    }

    /// <summary>The mood's download tag (picture and place), frame and frame animation.</summary>
    public void ApplyMood()
    {
        if (MoodManager.Worn is not { } mood) return;
        if (downloadGameImage != null)
        {
            MainMenuUIManager.Show(downloadGameImage.GetComponent<Image>(), mood.downloadIconSprite);
            downloadGameImage.Transform.LocalPosition = new System.Numerics.Vector3(mood.downloadIconPosition, 0);
        }
        MainMenuUIManager.Show(thumbnailBorder, mood.thumbnailBroderSprite);
        MainMenuUIManager.Play(borderAnimator, mood.thumbnailAnimatorController);
    }

    public void SetReference(RotateGameList list) => rotateGameList = list;

    public string GetGameSlug() => gameSlug;

    public void SetButton(string name, string slug, string addressable, Sprite? gameSprite, bool bl, bool comingSoon)
    {
        gameSlug = slug ?? "";
        if (nameText != null) nameText.Value = name ?? "";
        if (comingSoon)
        {
            ShowPoster(gameSprite);
            SetPressable(false);
            comingSoonObj?.SetActive(true);
            downloadGameImage?.SetActive(false);
            ticket?.DisableText();
            return;
        }
        SetPressable(true);
        comingSoonObj?.SetActive(false);
        gameName = name ?? "";
        gameLocation = addressable ?? "";
        // The flag of the content the game goes by: a fish room's is the shared selection content's.
        UpdateDownloadGameImageState(!AssetDownloadManager.IsDownloaded(gameSlug));
        ShowPoster(gameSprite);
        if (bl || hasTicketNumber) SetTicket(gameSlug);
        else ticket?.DisableText();
    }

    void ShowPoster(Sprite? sprite)
    {
        SetPoster(sprite);
        if (sprite == null && SceneObject.ActiveInHierarchy) _ = LookUpPoster();
    }

    // A tile without a poster shows its back, not an empty white picture (or a reused tile's old poster).
    void SetPoster(Sprite? sprite)
    {
        if (buttonImage == null) return;
        buttonImage.Sprite = sprite;
        buttonImage.Enabled = sprite != null;
    }

    /// <summary>Looks the slug's poster up in "game-posters"; the loading indicator stays on until one is found.</summary>
    async Task LookUpPoster()
    {
        loadingMenu?.SetActive(true);
        var slug = gameSlug;
        var lookup = ++_lookups;
        Sprite? found;
        try { found = await GamePosters.Find(slug).OnLoop(); }
        catch (Exception e)
        {
            Log.Warning($"Tile {slug}: poster lookup failed: {e.Message}");
            return;
        }
        // A reused tile may show another game by now.
        if (!IsAlive || lookup != _lookups || slug != gameSlug || found == null) return;
        SetPoster(found);
        if (ThumbnailStorageManager.Existing is { } cache)
        {
            cache.ReplaceImage(found, slug);
            cache.RemoveSlugList(slug);
        }
        loadingMenu?.SetActive(false);
    }

    /// <summary>Puts the lobby art's download picture on the tag; the tag keeps its placeholder while there is none.</summary>
    async Task LookUpDownloadIcon()
    {
        if (downloadGameImage?.GetComponent<Image>() is not { } image) return;
        _downloadIconAsked = true;
        Sprite? found;
        try { found = await GamePosters.Find(DownloadIconName).OnLoop(); }
        catch (Exception e)
        {
            _downloadIconAsked = false;
            Log.Warning($"Tile {gameSlug}: download picture lookup failed: {e.Message}");
            return;
        }
        if (IsAlive && found != null) image.Sprite = found;
    }

    /// <summary>Bound to the tile's button.</summary>
    public void SetPreload()
    {
        if (!NetworkChecker.CurrentlyConnected)
        {
            NoInternetPopUp.Show();
            return;
        }
        SetAnimator(true);
        Require<AuthenticationManager>().gameSlug = gameSlug;
        Require<AssetDownloadManager>().SetPreload(gameSlug, SceneObject, gameLocation, false);
    }

    // ---- what the launcher calls ----

    public void StartLoadingMenu(bool show) => progressObject?.SetActive(show);

    public void UpdateProgress(float percent)
    {
        if (progressText != null) progressText.Value = percent.ToString("0", CultureInfo.InvariantCulture) + "%";
        if (progressFillImage != null) progressFillImage.FillAmount = (100f - percent) / 100f;
    }

    public void AllowButtonPress()
    {
        SetPressable(true);
        // After a failed download the game is still not on the device, and the tile says so.
        UpdateDownloadGameImageState(!AssetDownloadManager.IsDownloaded(gameSlug));
        progressObject?.SetActive(false);
    }

    public void UpdateDownloadGameImageState(bool show) => downloadGameImage?.SetActive(show);

    public void SetTicket(string slug) => ticket?.SetTicketNumber(slug);

    public bool IsPressable => button?.Interactable ?? false;

    void SetPressable(bool on)
    {
        if (button != null) button.Interactable = on;
    }

    /// <summary>Switches the shine on or off (a press shines the tile); on, it plays once and switches itself off 2 s later.</summary>
    public void SetAnimator(bool on)
    {
        CancelScheduled(DisableAnimator);
        if (thumbanilAnimator != null) thumbanilAnimator.Enabled = on;
        thumbanilAnimatorImage?.SetActive(on);
        if (!on) return;
        thumbanilAnimator?.SetTrigger(LobbyAnimations.Play);
        Schedule(DisableAnimator, ShineSeconds);
    }

    void DisableAnimator()
    {
        if (thumbanilAnimator != null) thumbanilAnimator.Enabled = false;
        thumbanilAnimatorImage?.SetActive(false);
    }

    // ---- the bend of the row ----

    /// <summary>Depth at a horizontal world position: 0 at the centre and at ±35, deepest (6.125) at ±17.5.</summary>
    public float DepthAt(float x)
    {
        var a = MathF.Abs(x);
        return a * (_multiplier + (a - 50f) / -50f);
    }

    protected override void OnLateUpdate()
    {
        if (rotateGameList == null) return;
        var x = rotateGameList.WorldX(this);
        zOffset = DepthAt(x);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(p.X, p.Y, zOffset);
        turn = rotateGameList.WorldX(this) * rotateGameList.GetAngle();
        rotateGameList.ApplyDepth(this);
    }
}
