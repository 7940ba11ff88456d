using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Walks a canvas's hierarchy in draw order: parents before children, siblings in order.</summary>
internal static class UiTree
{
    static bool OwnLayer(SceneObject o, Canvas layer) =>
        o.GetComponent<Canvas>() is { } c && c != layer && c.Enabled && c.OverrideSorting;

    /// <summary>
    /// Whether the walk goes into <paramref name="o"/>: shown, not a layer of its own, not faded out. Its groups' alpha
    /// is then in <paramref name="ctx"/> (put back <paramref name="alpha"/> when done) and its enabled mask in
    /// <paramref name="mask"/>.
    /// </summary>
    static bool Enter(SceneObject o, DrawContext ctx, Canvas layer, out float alpha, out Mask? mask)
    {
        alpha = ctx.Alpha;
        mask = null;
        if (!o.ActiveSelf || o.IsDestroyed || OwnLayer(o, layer)) return false;
        // Index loops: the lists are seen through interfaces, whose enumerators would be allocated each frame.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true } g) ctx.Alpha *= Math.Clamp(g.Alpha, 0f, 1f);
        if (ctx.Alpha <= 0f) { ctx.Alpha = alpha; return false; }
        mask = o.GetComponent<Mask>();
        if (mask is { Enabled: false }) mask = null;
        return true;
    }

    public static void Draw(Transform t, DrawContext ctx, Canvas layer)
    {
        var o = t.SceneObject;
        if (!Enter(o, ctx, layer, out var alpha, out var mask)) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, IsDestroyed: false } g) continue;
            if (mask is { ShowMaskGraphic: false }) continue;
            if (ctx.HiddenUntil != null)
            {
                // Under the cover: not seen, not drawn.
                if (!ReferenceEquals(ctx.HiddenUntil, g)) continue;
                ctx.HiddenUntil = null;
                // The cover is the frame's first fill: a clear of the screen in its colour, no pixel shaded.
                if (g is Image cover)
                {
                    ctx.DrawCalls++;
                    ctx.Backend.Clear(cover.CoverColor(ctx));
                    continue;
                }
            }
            try { g.OnDraw(ctx); }
            catch (Exception e) { Log.Error($"Drawing {g.GetType().Name} on '{o.Name}' failed: {e.Message}"); }
        }
        if (mask != null) ctx.Backend.PushClip(WorldBounds.Of(o.RectTransform.Rect, o.RectTransform.WorldMatrix * ctx.ToScreen));
        try
        {
            var children = t.Children;
            for (var i = 0; i < children.Count; i++) Draw(children[i], ctx, layer);
        }
        finally
        {
            if (mask != null) ctx.Backend.PopClip();
            ctx.Alpha = alpha;
        }
    }

    /// <summary>
    /// Walks as <see cref="Draw"/> does and keeps in <paramref name="cover"/> the last graphic that hides all of the
    /// screen within the clips above it (<paramref name="clip"/>, screen pixels).
    /// </summary>
    public static void FindCover(Transform t, DrawContext ctx, Canvas layer, Rect clip, ref Graphic? cover)
    {
        var o = t.SceneObject;
        if (!Enter(o, ctx, layer, out var alpha, out var mask)) return;
        var components = o.Components;
        if (mask is not { ShowMaskGraphic: false })
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false } g && g.HidesScreen(ctx, clip)) cover = g;
        }
        if (mask != null)
        {
            var m = WorldBounds.Of(o.RectTransform.Rect, o.RectTransform.WorldMatrix * ctx.ToScreen);
            clip = Rect.FromMinMax(Vector2.Max(clip.Min, m.Min), Vector2.Min(clip.Max, m.Max));
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) FindCover(children[i], ctx, layer, clip, ref cover);
        ctx.Alpha = alpha;
    }

    /// <summary>The topmost raycast target under a world point: last drawn wins.</summary>
    public static Graphic? Hit(Transform t, Vector2 world, Canvas layer)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        if (OwnLayer(o, layer)) return null;
        foreach (var c in o.Components)
            if (c is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return null;
        if (o.GetComponent<Mask>() is { Enabled: true } && !o.RectTransform.ContainsWorldPoint(world)) return null;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = Hit(t.GetChild(i), world, layer);
            if (hit != null) return hit;
        }
        var comps = o.Components;
        for (var i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } g) continue;
            if (g.HitTest(o.Transform.InverseTransformPoint(world))) return g;
        }
        return null;
    }

    /// <summary>Every raycast target under a world point, topmost first (the reverse of the draw order).</summary>
    public static void HitAll(Transform t, Vector2 world, Canvas layer, List<Graphic> into)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (OwnLayer(o, layer)) return;
        foreach (var c in o.Components)
            if (c is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return;
        if (o.GetComponent<Mask>() is { Enabled: true } && !o.RectTransform.ContainsWorldPoint(world)) return;
        for (var i = t.ChildCount - 1; i >= 0; i--) HitAll(t.GetChild(i), world, layer, into);
        var comps = o.Components;
        for (var i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } g) continue;
            if (g.HitTest(o.Transform.InverseTransformPoint(world))) into.Add(g);
        }
    }
}
