using System.Collections;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// The featured-games banner: the featured posters the lobby build found, one shown at a time; a press opens it.
/// </summary>
public class FeatureGame : Component
{
    public List<string> gameSlug = new();
    public List<Sprite> thumbnailSprites = new();
    public Sprite? defaultSprite;
    public Image? thumbnailImage;
    public Button? featureButton;
    public int _featureGameIndex;

    protected override void OnStart()
    {
        if (ThumbnailStorageManager.Existing is not { } cache || !cache.IsInitialized()) return;
        gameSlug = new List<string>(cache.GetFeatureSlug());
        thumbnailSprites.Clear();
        foreach (var s in gameSlug) thumbnailSprites.Add(cache.GetFeatureSprite(s) ?? defaultSprite ?? Sprite.Placeholder(s));
        SetPoints();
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
        if (thumbnailImage != null && thumbnailSprites.Count > 0) thumbnailImage.Sprite = thumbnailSprites[0];
    }

    /// <summary>The routine the lobby build starts for the banner's sliding; the sliding itself joins with the banner's own work.</summary>
    public IEnumerator AutoSlideStart()
    {
        yield break;
    }

    public void FeaturePress()
    {
        if (gameSlug.Count == 0) return;
        if (!NetworkChecker.CurrentlyConnected)
        {
            NoInternetPopUp.Show();
            return;
        }
        var slug = gameSlug[Math.Clamp(_featureGameIndex, 0, gameSlug.Count - 1)];
        if (AuthenticationManager.Instance is { } auth) auth.gameSlug = slug;
        if (AssetDownloadManager.Instance is { } launcher) launcher.SetPreload(slug, SceneObject, "", true);
    }
}
