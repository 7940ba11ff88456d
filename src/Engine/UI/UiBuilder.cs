using System.Numerics;

namespace Engine.UI;

/// <summary>Common anchor points of a parent rectangle (x right, y up).</summary>
public static class UiAnchor
{
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
}

/// <summary>
/// The fluent way scene builders lay out UI: <c>parent.Ui("Spin").Anchor(UiAnchor.Bottom).Size(200, 80).At(0, 40)
/// .With&lt;Image&gt;(i =&gt; i.Color = ...).OnClick(Spin)</c>. Every call returns the object for the next one.
/// </summary>
public static class UiBuilder
{
    /// <summary>A new UI child of this object.</summary>
    public static SceneObject Ui(this SceneObject parent, string name) => parent.CreateChild(name, ui: true);

    public static SceneObject Ui(this Component parent, string name) => parent.SceneObject.Ui(name);

    /// <summary>Adds a component; <paramref name="configure"/> runs before it is created.</summary>
    public static SceneObject With<T>(this SceneObject o, Action<T>? configure = null) where T : Component, new()
    {
        o.Add(configure);
        return o;
    }

    /// <summary>Anchors and pivots at one point of the parent; <see cref="At"/> is then the offset from it.</summary>
    public static SceneObject Anchor(this SceneObject o, Vector2 point)
    {
        var rt = o.RectTransform;
        var size = rt.Size;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = point;
        rt.SizeDelta = size;
        return o;
    }

    public static SceneObject Anchor(this SceneObject o, Vector2 min, Vector2 max)
    {
        var rt = o.RectTransform;
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        return o;
    }

    public static SceneObject Pivot(this SceneObject o, float x, float y)
    {
        o.RectTransform.Pivot = new Vector2(x, y);
        return o;
    }

    /// <summary>Sets the width and height (whatever the anchors span).</summary>
    public static SceneObject Size(this SceneObject o, float width, float height)
    {
        o.RectTransform.Size = new Vector2(width, height);
        return o;
    }

    /// <summary>Places the pivot at an offset from the anchors.</summary>
    public static SceneObject At(this SceneObject o, float x, float y)
    {
        o.RectTransform.AnchoredPosition = new Vector2(x, y);
        return o;
    }

    /// <summary>Fills the parent, less <paramref name="inset"/> on every side.</summary>
    public static SceneObject Stretch(this SceneObject o, float inset = 0)
    {
        o.RectTransform.Stretch(inset);
        return o;
    }

    public static SceneObject Active(this SceneObject o, bool active)
    {
        o.SetActive(active);
        return o;
    }

    /// <summary>Binds the button on this object (added when missing) to an operation.</summary>
    public static SceneObject OnClick(this SceneObject o, Action action)
    {
        (o.GetComponent<Button>() ?? o.Add<Button>()).OnClick.AddListener(action);
        return o;
    }

    public static T Get<T>(this SceneObject o) where T : class =>
        o.GetComponent<T>() ?? throw new InvalidOperationException($"'{o.Name}' has no {typeof(T).Name}.");

    // The same calls on a component, for the factory helpers that return one.
    public static T Anchor<T>(this T c, Vector2 point) where T : Component { c.SceneObject.Anchor(point); return c; }
    public static T Anchor<T>(this T c, Vector2 min, Vector2 max) where T : Component { c.SceneObject.Anchor(min, max); return c; }
    public static T Size<T>(this T c, float width, float height) where T : Component { c.SceneObject.Size(width, height); return c; }
    public static T At<T>(this T c, float x, float y) where T : Component { c.SceneObject.At(x, y); return c; }
    public static T Stretch<T>(this T c, float inset = 0) where T : Component { c.SceneObject.Stretch(inset); return c; }
}
