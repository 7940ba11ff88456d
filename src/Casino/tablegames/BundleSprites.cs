using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace Casino.TableGames;

/// <summary>
/// The pictures of one bundle for a scene's pieces: read at once when the bundle is on the device (a game's own
/// bundle is while its scene is built), fetched otherwise; what waits for them is hidden until they are here. A
/// picture the bundle lacks becomes a placeholder named like it.
/// </summary>
public sealed class BundleSprites : Component
{
    public string bundleKey = "";
    readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    readonly List<Action<BundleSprites>> _waiting = new();
    readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    bool _fromBundle;

    public bool IsLoaded { get; private set; }

    /// <summary>The bundle came with pictures.</summary>
    public bool HasPictures => _fromBundle;

    /// <summary>The names asked for that the bundle, once here with pictures, does not carry.</summary>
    public IReadOnlyCollection<string> Missing => _missing;

    /// <summary>The pictures of the bundle under <paramref name="key"/>, on a new child of <paramref name="parent"/>.</summary>
    public static BundleSprites For(SceneObject parent, string key)
    {
        var sprites = parent.CreateChild("Pictures").Add<BundleSprites>(s => s.bundleKey = key);
        sprites.Load();
        return sprites;
    }

    void Load()
    {
        if (!ContentDelivery.IsConfigured || bundleKey.Length == 0) { Loaded([]); return; }
        var here = ContentDelivery.Current.LoadedAssets<Sprite>(bundleKey);
        if (here.Count > 0) { Loaded(here); return; }
        var op = ContentDelivery.Current.LoadAssets<Sprite>(bundleKey);
        op.Completed += o =>
        {
            if (IsDestroyed) return;
            if (o.Status != ContentStatus.Succeeded) Log.Warning($"Pictures of \"{bundleKey}\" could not be loaded: {o.Error}");
            Loaded(o.Status == ContentStatus.Succeeded && op.Result != null ? op.Result : []);
        };
    }

    void Loaded(IReadOnlyList<Sprite> sprites)
    {
        foreach (var s in sprites) _byName.TryAdd(s.Name, s);
        _fromBundle = sprites.Count > 0;
        IsLoaded = true;
        var waiting = _waiting.ToList();
        _waiting.Clear();
        foreach (var use in waiting) use(this);
    }

    /// <summary>The picture of that name, or a placeholder named like it.</summary>
    public Sprite Get(string name)
    {
        if (_byName.TryGetValue(name, out var s)) return s;
        if (_fromBundle && _missing.Add(name)) Log.Warning($"Pictures of \"{bundleKey}\" carry no \"{name}\": a placeholder stands in.");
        return Sprite.Placeholder(name);
    }

    /// <summary>Pictures named <paramref name="stem"/> followed by 1 to <paramref name="count"/>, in that order.</summary>
    public List<Sprite> Numbered(string stem, int count) => Enumerable.Range(1, count).Select(k => Get(stem + k)).ToList();

    /// <summary>Runs <paramref name="use"/> once the pictures are here (at once when they are).</summary>
    public void WhenLoaded(Action<BundleSprites> use)
    {
        if (IsLoaded) use(this);
        else _waiting.Add(use);
    }

    /// <summary>Puts the picture on the image, which stays hidden until it is here.</summary>
    public Image Show(Image image, string name)
    {
        if (!IsLoaded) image.Enabled = false;
        WhenLoaded(s => { image.Sprite = s.Get(name); image.Color = Color.White; image.Enabled = true; });
        return image;
    }

    /// <summary>Puts the picture on the renderer, which stays hidden until it is here.</summary>
    public SpriteRenderer Show(SpriteRenderer renderer, string name)
    {
        if (!IsLoaded) renderer.Enabled = false;
        WhenLoaded(s => { renderer.Sprite = s.Get(name); renderer.Enabled = true; });
        return renderer;
    }
}
