using Engine;

namespace Casino.Catalog;

/// <summary>
/// Every game the current loop knows by slug. Each subsystem registers its own games at start; the launcher asks
/// here how to open a slug, and unattended runs ask how to drive it. Registering a built game registers its entry
/// scene in the loop's scene registry.
/// </summary>
public static class GameCatalog
{
    sealed class State
    {
        public readonly Dictionary<string, GameEntry> BySlug = new(StringComparer.Ordinal);
    }

    static Dictionary<string, GameEntry> BySlug => EngineLoop.Current.Local<State>().BySlug;

    public static void Register(GameEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (string.IsNullOrEmpty(entry.Slug) || string.IsNullOrEmpty(entry.ContentLabel) || string.IsNullOrEmpty(entry.EntryScene))
            throw new ArgumentException($"A game entry needs a slug, a content label and an entry scene ({entry}).", nameof(entry));
        BySlug[entry.Slug] = entry;
        if (entry.Build != null) SceneRegistry.Register(entry.EntryScene, entry.Build);
    }

    /// <summary>The entry of a slug, or null for a game the catalog does not hold.</summary>
    public static GameEntry? Find(string? slug) => slug != null && BySlug.TryGetValue(slug, out var e) ? e : null;

    public static IReadOnlyCollection<GameEntry> Entries => BySlug.Values;

    /// <summary>
    /// The play hook of a game whose entry scene is loaded, or null (the game has none, or it is not loaded).
    /// </summary>
    public static ISlotPlay? SlotPlayOf(GameEntry entry)
    {
        if (!entry.HasPlayHook) return null;
        var scene = SceneManager.GetSceneByName(entry.EntryScene);
        if (scene is not { IsLoaded: true }) return null;
        return scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<ISlotPlay>(true)).FirstOrDefault();
    }
}
