/*
 * Holds the label and slug of the game a tile shows, passes them to the downloader on a press, and
 * polls the downloader each frame for progress. The polling goes by slug because a scrolled list
 * gives the tile another game through SetLabel while a download runs.
 */
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby.Older;

/// <summary>The older tile's press: registers the game with the older downloader and shows its download progress.</summary>
public class MainMenuGameButtonPress : Component
{
    public string label = "";
    public string gameSlug = "";
    public SceneObject? progressMenu;
    public SceneObject? progressText;
    public Button? _button;
    Text? _progressLabel;

    protected override void OnStart() => _progressLabel = progressText?.GetComponent<Text>();

    /// <summary>Bound to the tile.</summary>
    public void SetPreload()
    {
        // Must come before LoadAddressableLevel, which acts on the state stored here.
        Require<AddressableManager>().SetPreload(label, this, progressText);
        Require<AuthenticationManager>().gameSlug = gameSlug;
    }

    protected override void OnUpdate()
    {
        var m = AddressableManager.Existing;
        // Decides the menu's visibility anew each frame, so what StartLoadingMenu sets lasts only
        // until the next update.
        if (m != null && m.downloadingSlugs.Contains(gameSlug))
        {
            progressMenu?.SetActive(true);
            // A slug without an entry reads as 0 and shows 0%.
            var p = m.gameProgressUpdates.GetValueOrDefault(gameSlug);
            if (_progressLabel != null) _progressLabel.Value = ((int)(p * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        }
        else progressMenu?.SetActive(false);
    }

    public void StartLoadingMenu(bool show) => progressMenu?.SetActive(show);

    public void DisableButtonPress()
    {
        if (_button != null) _button.Interactable = false;
    }

    public void AllowButtonPress()
    {
        if (_button != null) _button.Interactable = true;
        progressMenu?.SetActive(false);
    }

    public void SetLabel(string labelText, string slug)
    {
        label = labelText ?? "";
        gameSlug = slug ?? "";
    }

    public string GetLabel() => label;
}
