using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>A panel that pulses out and in for as long as its scene runs.</summary>
public class ZoomInOutUI : Component
{
    public RectTransform? uiElement;
    public float zoomInScale = 1f;
    public float zoomOutScale = 0.5f;
    public float duration = 1f;

    protected override void OnStart() => ZoomOutUI();

    public void ZoomOutUI() => ScaleTo(zoomOutScale, ZoomInUI);

    public void ZoomInUI() => ScaleTo(zoomInScale, ZoomOutUI);

    void ScaleTo(float scale, Action next)
    {
        if (uiElement == null) return;
        uiElement.ScaleTo(scale, duration).SetEase(Ease.InOutQuad).OnComplete(next);
    }
}

/// <summary>A paged info screen: every showing opens on page 0; the arrows step round the pages.</summary>
public class InfoBehaviour : Component
{
    public List<SceneObject> infoImages = new();
    public int currentIndex;

    protected override void OnEnable()
    {
        foreach (var page in infoImages) page.SetActive(false);
        currentIndex = 0;
        ShowCurrent(true);
    }

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    void Step(int by)
    {
        if (infoImages.Count == 0) return;
        ShowCurrent(false);
        currentIndex = ((currentIndex + by) % infoImages.Count + infoImages.Count) % infoImages.Count;
        ShowCurrent(true);
    }

    void ShowCurrent(bool shown)
    {
        if (currentIndex >= 0 && currentIndex < infoImages.Count) infoImages[currentIndex].SetActive(shown);
    }
}

/// <summary>Fits its rectangle to the screen's safe area, again whenever the screen, safe area or orientation changes.</summary>
public class PotraitScreen : Component
{
    public bool ignoreVertical;
    public bool ignoreHorizontal;

    RectTransform? _panel;
    int _lastWidth, _lastHeight;
    Rect _lastSafeArea;
    ScreenOrientation? _lastOrientation;

    protected override void OnCreate()
    {
        _panel = SceneObject.Transform as RectTransform;
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        var area = Screen.SafeArea;
        if (Screen.Width == _lastWidth && Screen.Height == _lastHeight && area == _lastSafeArea && Screen.Orientation == _lastOrientation)
            return;
        _lastWidth = Screen.Width;
        _lastHeight = Screen.Height;
        _lastSafeArea = area;
        _lastOrientation = Screen.Orientation;
        Fit(area);
    }

    void Fit(Rect safe)
    {
        if (_panel == null) return;
        var y = ignoreVertical ? 0 : safe.Y;
        var h = ignoreVertical ? Screen.Height : safe.Height;
        var x = ignoreHorizontal ? 0 : safe.X;
        var w = ignoreHorizontal ? Screen.Width : safe.Width;
        (_panel.AnchorMin, _panel.AnchorMax) = SafeArea.AnchorsFor(new Rect(x, y, w, h));
    }
}

/// <summary>The base of a hidden reel cell that shows nothing of its own.</summary>
public class SlotNonDisplayItem : Component
{
    public Image? sprite;

    public virtual void ChangeSprite() { }
}

/// <summary>A list of symbol pictures, held by a title's game manager.</summary>
public sealed class ImageCollection
{
    public List<Sprite> imagesList = new();

    /// <summary>The pictures of a title's bundle for the given symbol names, in that order.</summary>
    public static ImageCollection From(string bundleKey, IEnumerable<string> symbols, float width, float height) =>
        new() { imagesList = SymbolSprites.For(bundleKey, symbols, width, height) };
}

/// <summary>A plain array of symbol pictures.</summary>
public sealed class ItemsHolder
{
    public Sprite[] items = [];
}
