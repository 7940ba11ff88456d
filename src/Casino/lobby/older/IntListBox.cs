using Engine;
using Engine.Prefs;
using Engine.UI;

namespace Casino.Lobby.Older;

/// <summary>One visible tile of a circular list: shows its game and hands it to the tile press, the loader and the heart.</summary>
public class IntListBox : Component
{
    public Image? _contentText;
    public string _gameName = "", _gameLocation = "", _gameSlug = "", _gameImage = "";
    public MainMenuGameButtonPress? buttonPress;
    public SceneLoader? sceneLoader;
    public GameButtonScript? heart;

    public void UpdateDisplayContent(GameData content)
    {
        if (_contentText != null)
        {
            _contentText.Sprite = content.image;
            _contentText.Enabled = content.image != null;
        }
        (_gameName, _gameLocation, _gameImage, _gameSlug) = (content.name, content.location, content.imageURL, content.slug);
        buttonPress?.SetLabel(content.name, content.slug);
        if (sceneLoader != null) sceneLoader.addressableName = content.location;
        heart?.InitialiseButton(content.name, content.slug, content.imageURL, content.location);
    }
}

/// <summary>A game button's loader (the older tile's): remembers the game as "thisGame" and asks the older downloader to open it.</summary>
public class SceneLoader : Component
{
    public const string ThisGameKey = "thisGame";

    public string addressableName = "";

    public void InitScene(string addressable) => addressableName = addressable;

    public void LoadScene()
    {
        Prefs.SetString(ThisGameKey, addressableName);
        if (AddressableManager.Instance is { } m) m.StartRoutine(m.LoadAddressableLevel(addressableName));
    }
}
