using Casino.Core;
using Engine;
using Engine.Net;
using Engine.Prefs;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// The heart of a lobby tile: on while the game is among the stored favourites ("favouriteData"). A toggle
/// writes the whole record back and rebuilds the favourites carousel; removing a game switches off its heart on
/// every tile.
/// </summary>
public class FavouriteButton : Component
{
    public const string ActiveSpriteName = "heart-on";
    public const string InActiveSpriteName = "heart-off";

    /// <summary>Raised with the slug when a favourite is removed; every heart of that game switches off.</summary>
    public static event Action<string>? OnFavouriteButtonPress { add => PressEvent.Add(value); remove => PressEvent.Remove(value); }
    static readonly LoopEvent<Action<string>> PressEvent = new();

    public Image? image;
    public Sprite? activeSprite;
    public Sprite? inActiveSprite;
    /// <summary>Launches the flying heart from this button when a favourite is added (the scene sets it).</summary>
    public FavouriteEnabler? favouriteEnabler;

    CatogeryDto? _favGamesDto;
    bool _isFavourite;
    GamesDto _thisGame = new();
    ButtonSetupManager? _buttonSetupManager;
    List<GamesDto> _gamesArray = new();

    public bool IsFavourite => _isFavourite;
    public string Slug => _thisGame.slug;

    // Removals per slug in this loop: a heart in a category never shown yet has not subscribed, so it catches up
    // on the removals it missed when it is shown.
    sealed class Removals { public readonly Dictionary<string, int> Count = new(StringComparer.Ordinal); }
    static Dictionary<string, int> RemovalCount => EngineLoop.Current.Local<Removals>().Count;
    int _removalsSeen;

    protected override void OnCreate()
    {
        Listen(() =>
        {
            OnFavouriteButtonPress += UpdateButton;
            MoodManager.MoodChanged += OnMoodChanged;
        });
        if (!TakeMoodFaces()) _ = LoadFaces();
    }

    // The hearts of the mood worn; false when it has none (the lobby pictures serve then).
    bool TakeMoodFaces()
    {
        if (MoodManager.Worn is not { activeSprite: { } on, inActiveSprite: { } off }) return false;
        (activeSprite, inActiveSprite) = (on, off);
        ShowFace();
        return true;
    }

    void OnMoodChanged() => TakeMoodFaces();

    protected override void OnEnable()
    {
        if (RemovalCount.GetValueOrDefault(_thisGame.slug) != _removalsSeen) UpdateButton(_thisGame.slug);
    }

    ButtonSetupManager? Lobby => _buttonSetupManager ??= SceneObject.FindWithTag(ButtonSetupManager.ObjectTag)?.GetComponent<ButtonSetupManager>();

    async Task LoadFaces()
    {
        activeSprite ??= await GamePosters.FindOrLog(ActiveSpriteName);
        inActiveSprite ??= await GamePosters.FindOrLog(InActiveSpriteName);
        if (IsAlive) ShowFace();
    }

    void ShowFace()
    {
        if (image == null) return;
        image.Sprite = _isFavourite ? activeSprite : inActiveSprite;
        // No heart at all until its picture is there.
        image.Enabled = image.Sprite != null;
    }

    public void InitialiseButton(string name, string slug, string location, string imageUrl, bool bl, bool comingSoon)
    {
        _favGamesDto = ReadStored();
        _thisGame = new GamesDto { name = name ?? "", slug = slug ?? "", addressable = location ?? "", thumbnail = imageUrl ?? "", hasTicket = bl, coming_soon = comingSoon };
        // A reused tile of the favourites carousel may have shown another game.
        _isFavourite = false;
        _removalsSeen = RemovalCount.GetValueOrDefault(_thisGame.slug);
        if (_favGamesDto != null)
        {
            _gamesArray = _favGamesDto.games;
            if (_gamesArray.Any(g => g?.slug == _thisGame.slug)) _isFavourite = true;
        }
        ShowFace();
    }

    /// <summary>Bound to the heart.</summary>
    public void OnFavouriteButton()
    {
        if (_thisGame.slug.Length == 0) return;
        var record = ReadStored() ?? NewRecord();
        _favGamesDto = record;
        record.games.RemoveAll(g => g == null);
        if (_isFavourite)
        {
            record.games.RemoveAll(g => g.slug == _thisGame.slug);
            _isFavourite = false;
            ShowFace();
            RemovalCount[_thisGame.slug] = RemovalCount.GetValueOrDefault(_thisGame.slug) + 1;
            PressEvent.Handlers?.Invoke(_thisGame.slug);
        }
        else
        {
            _isFavourite = true;
            // A second tile of the same game may still show its heart off: the game is stored once.
            if (!record.games.Any(g => g.slug == _thisGame.slug)) record.games.Add(_thisGame);
            MissionManager.Existing?.EmitMissionEvent(new MissionEventRequest { eventId = "addGameToFavorite", gameSlug = _thisGame.slug });
            ShowFace();
            favouriteEnabler?.SetFavourite(Transform);
        }
        Prefs.SetString(APICommunicationManager.FavouriteDataKey, Json.Serialize(record, JsonWrite.Indented));
        Lobby?.UpdateFavouriteList(record);
    }

    public void UpdateButton(string slug)
    {
        if (slug != _thisGame.slug) return;
        _removalsSeen = RemovalCount.GetValueOrDefault(slug);
        _isFavourite = false;
        ShowFace();
    }

    static CatogeryDto NewRecord() => new() { id = APICommunicationManager.FavouritesRecordId, name = "favourites" };

    /// <summary>The stored favourites record, or null when there is none or it cannot be read.</summary>
    public static CatogeryDto? ReadStored()
    {
        var text = Prefs.GetString(APICommunicationManager.FavouriteDataKey);
        if (string.IsNullOrEmpty(text)) return null;
        var r = Json.Deserialize<CatogeryDto>(text, "stored favourites");
        return r.Ok ? r.Value : null;
    }
}
