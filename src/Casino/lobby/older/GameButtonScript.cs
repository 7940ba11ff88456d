using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Net;
using Engine.Prefs;
using Engine.UI;

namespace Casino.Lobby.Older;

/// <summary>The older tile's heart: red while the game is a favourite, black otherwise; a press toggles it.</summary>
public class GameButtonScript : Component
{
    public SceneObject? _favButton;
    /// <summary>The tile whose height follows the screen (<see cref="SetButtonsScale"/>).</summary>
    public RectTransform? tile;
    public float aspectRatio = 0.6f;

    bool _isFavourite;
    bool _isInitialised;
    CatogeryDto? _favGamesDto;
    Image? _image;
    MainMenuManager? _mainMenuManager;
    List<GamesDto> _gamesArray = new();
    GamesDto _thisGame = new();

    public bool IsFavourite => _isFavourite;

    public void InitialiseButton(string name, string slug, string image, string location)
    {
        _image = _favButton?.GetComponent<Image>();
        _mainMenuManager = SceneObject.FindWithTag(MainMenuManager.ObjectTag)?.GetComponent<MainMenuManager>();
        _favGamesDto = FavouriteButton.ReadStored();
        _gamesArray = _favGamesDto?.games ?? new();
        _thisGame = new GamesDto { name = name ?? "", slug = slug ?? "", addressable = location ?? "", thumbnail = image ?? "" };
        if (_gamesArray.Any(g => g?.slug == _thisGame.slug) && _image != null) _image.Color = ToColor("red");
        _isInitialised = true;
    }

    protected override void OnUpdate()
    {
        if (!_isInitialised || _mainMenuManager == null) return;
        _isFavourite = _mainMenuManager.FavGames.Any(g => g.slug == _thisGame.slug);
        if (_image != null) _image.Color = ToColor(_isFavourite ? "red" : "black");
    }

    /// <summary>The engine's named colour for a lower-case colour name (white when it has none).</summary>
    public static Color ToColor(string color) => color switch
    {
        "red" => Color.Red,
        "black" => Color.Black,
        "green" => Color.Green,
        "blue" => Color.Blue,
        "yellow" => Color.Yellow,
        "gray" or "grey" => Color.Gray,
        "clear" => Color.Clear,
        _ => Color.White,
    };

    public async Task OnFavouriteButton()
    {
        var record = FavouriteButton.ReadStored() ?? new CatogeryDto { id = APICommunicationManager.FavouritesRecordId, name = "favourites" };
        record.games.RemoveAll(g => g == null);
        if (_isFavourite) record.games.RemoveAll(g => g.slug == _thisGame.slug);
        // The game is stored once, whichever of its tiles is pressed.
        else if (!record.games.Any(g => g.slug == _thisGame.slug)) record.games.Add(_thisGame);
        var json = Json.Serialize(record, JsonWrite.Indented);
        Prefs.SetString(APICommunicationManager.FavouriteDataKey, json);
        if (_mainMenuManager != null) await _mainMenuManager.UpdateFavourites(json, _thisGame, _isFavourite).OnLoop();
        _isFavourite = !_isFavourite;
    }

    /// <summary>The tile's height for a screen height (the width follows its anchors) and the aspect ratio to keep.</summary>
    public static (float? Divisor, float? Aspect) ScaleFor(int screenHeight, int screenWidth) => screenHeight switch
    {
        <= 700 => (1f, 0.6f),
        <= 1000 => (screenHeight == 960 && screenWidth == 2658 ? 2.5f : 1.7f, 0.6f),
        <= 1100 => (2.3f, 0.6f),
        <= 1200 => (2.8f, 0.6f),
        <= 1440 => (3.1f, 0.6f),
        <= 1699 => (null, null),
        <= 1999 => (2.5f, 0.5f),
        _ => (2.8f, 0.5f),
    };

    public void SetButtonsScale(int screenHeight, int screenWidth)
    {
        var (divisor, aspect) = ScaleFor(screenHeight, screenWidth);
        if (divisor is not { } d || tile == null) return;
        tile.Size = new Vector2(tile.Size.X, screenHeight / d);
        aspectRatio = aspect ?? aspectRatio;
    }
}
