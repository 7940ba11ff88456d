using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// The poster lookup of the lobby: every sprite of the label "game-posters", searched by name ignoring case.
/// The label's sprites are read once and shared by every lookup of the run; a failed read is tried again next time.
/// </summary>
public static class GamePosters
{
    public const string Label = "game-posters";

    /// <summary>Where the sprites come from; the content system unless a test puts its own in place.</summary>
    sealed class State
    {
        public Func<Task<IReadOnlyList<Sprite>>> Source = FromContent;
        public Task<IReadOnlyList<Sprite>>? Loaded;
    }

    static State S => EngineLoop.Current.Local<State>();

    public static Func<Task<IReadOnlyList<Sprite>>> Source { get => S.Source; set => S.Source = value; }

    static Task<IReadOnlyList<Sprite>>? _loaded { get => S.Loaded; set => S.Loaded = value; }

    /// <summary>The first poster named <paramref name="name"/> ignoring case, or null. Throws when the label cannot be read.</summary>
    public static async Task<Sprite?> Find(string name)
    {
        var load = _loaded ??= Source();
        IReadOnlyList<Sprite> all;
        try { all = await load.OnLoop(); }
        catch
        {
            if (ReferenceEquals(_loaded, load)) _loaded = null;
            throw;
        }
        return all.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Like <see cref="Find"/>, but a missing picture or an unreadable label is logged and gives null.</summary>
    public static async Task<Sprite?> FindOrLog(string name)
    {
        try
        {
            var found = await Find(name).OnLoop();
            if (found == null) Log.Warning($"Lobby picture '{name}' is not in \"{Label}\".");
            return found;
        }
        catch (Exception e)
        {
            Log.Warning($"Lobby picture '{name}' could not be loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>Puts the label's picture of that name on the image once found and shows it; the image is left as it is without one.</summary>
    public static async Task ShowOn(Image? image, string name)
    {
        if (image == null) return;
        var found = await FindOrLog(name);
        if (found == null || !image.IsAlive) return;
        image.Sprite = found;
        image.Enabled = true;
    }

    /// <summary>Forgets the shared sprites (tests, or a changed source).</summary>
    public static void Reset()
    {
        _loaded = null;
        Source = FromContent;
    }

    static async Task<IReadOnlyList<Sprite>> FromContent()
    {
        var op = ContentDelivery.Current.LoadAssets<Sprite>(Label);
        await op;
        if (op.Status != ContentStatus.Succeeded || op.Result == null)
            throw new InvalidOperationException($"the posters of \"{Label}\" could not be loaded: {op.Error}");
        return op.Result;
    }
}
