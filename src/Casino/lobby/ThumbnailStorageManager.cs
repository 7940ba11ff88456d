using Casino.Core;
using Engine;
using Engine.Rendering;

namespace Casino.Lobby;

/// <summary>
/// What the lobby keeps for the whole run: posters by slug, featured posters, pending posters, whether the lobby was
/// built once, and the selected category and lottery variant. Survives scene changes; a later duplicate removes itself.
/// </summary>
public class ThumbnailStorageManager : SessionSingleton<ThumbnailStorageManager>
{
    public readonly Dictionary<string, Sprite> sprites = new();
    public readonly Dictionary<string, Sprite> featureSprites = new();
    /// <summary>Pending posters: slug to the game's thumbnail.</summary>
    public readonly Dictionary<string, string> slugList = new();
    public readonly List<string> featureSlugList = new();
    public int currentCategory = 1;
    public bool isInitialized;

    int _lotteryCategoryTypeId = -1;
    bool _isFirstLotteryActive = true;

    protected override void OnCreate()
    {
        if (ClaimInstance()) Listen(() => Scene_Manager.LeavingLobby += LobbyLeft);
    }

    protected override void OnDestroy() => ReleaseInstance();

    void LobbyLeft() => SetInitialized(false);

    /// <summary>Stores the poster unless the slug has one: the first one wins.</summary>
    public void SetImage(Sprite? sprite, string slug)
    {
        if (sprite == null || string.IsNullOrEmpty(slug)) return;
        sprites.TryAdd(slug, sprite);
    }

    public void ReplaceImage(Sprite? sprite, string slug)
    {
        if (sprite == null || string.IsNullOrEmpty(slug)) return;
        sprites[slug] = sprite;
    }

    public Sprite? GetSprite(string slug) => slug != null && sprites.TryGetValue(slug, out var s) ? s : null;

    public void ResetDict() => sprites.Clear();

    public void SetFeatureImage(Sprite? sprite, string slug)
    {
        if (sprite == null || string.IsNullOrEmpty(slug)) return;
        featureSprites.TryAdd(slug, sprite);
    }

    public Sprite? GetFeatureSprite(string slug) => slug != null && featureSprites.TryGetValue(slug, out var s) ? s : null;

    public void SetFeatureSlug(string slug)
    {
        if (!string.IsNullOrEmpty(slug) && !featureSlugList.Contains(slug)) featureSlugList.Add(slug);
    }

    /// <summary>The list itself, shared with the banner.</summary>
    public List<string> GetFeatureSlug() => featureSlugList;

    public void AddDownloadSlug(string slugName, string url)
    {
        if (!string.IsNullOrEmpty(slugName)) slugList.TryAdd(slugName, url ?? "");
    }

    public string? GetUrl(string slug) => slug != null && slugList.TryGetValue(slug, out var u) ? u : null;

    public void RemoveSlugList(string slug)
    {
        if (slug != null) slugList.Remove(slug);
    }

    public int GetCurrentCategory() => currentCategory;
    public void SetCurrentCategory(int category) => currentCategory = category;
    public bool IsInitialized() => isInitialized;
    public void SetInitialized(bool bl) => isInitialized = bl;
    public void SetCurrentLottryType(int id) => _lotteryCategoryTypeId = id;
    public int GetLotteryType() => _lotteryCategoryTypeId;
    public void SetFirstLotteryActivate() => _isFirstLotteryActive = false;
    public bool IsFirstLottery() => _isFirstLotteryActive;
}
