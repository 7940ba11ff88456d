using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

public enum CanvasRenderMode { ScreenSpace, WorldSpace }

/// <summary>
/// The root of a UI hierarchy, drawn as a screen layer. A screen-space canvas scales its reference resolution
/// to the screen; its children are in canvas units, y up, origin at the canvas's bottom-left.
/// A canvas inside another draws with its parent unless it overrides sorting, then it is a layer of its own.
/// </summary>
public sealed class Canvas : Component, IScreenLayer
{
    int _sortingOrder;
    CanvasScaling _scaling = new(1, new Vector2(1920, 1080), Vector2.Zero);

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Fit;
    /// <summary>A nested canvas with this set draws as its own layer at its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }
    /// <summary>The camera a world-space canvas is seen through; the main camera when unset.</summary>
    public Camera? WorldCamera { get; set; }
    /// <summary>The look of the controls <see cref="UiFactory"/> makes under this canvas (a factory canvas starts with <see cref="UiStyle.Current"/>).</summary>
    public UiStyle Style { get; set; } = UiStyle.Default;

    public int SortingOrder
    {
        get => UsesOwnLayer || ParentCanvas is not { } p ? _sortingOrder : p.SortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>The nearest canvas above this one, if any.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>();
    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;
    public bool IsRootCanvas => ParentCanvas == null;
    /// <summary>True when this canvas is drawn and hit-tested as a layer of its own.</summary>
    public bool UsesOwnLayer => IsRootCanvas || OverrideSorting;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get { Refresh(); return RootCanvas._scaling.Scale; } }
    /// <summary>The canvas's area on screen in pixels (origin top-left); outside it are the bars.</summary>
    public Rect ScreenRect { get { Refresh(); return RootCanvas._scaling.ScreenRect; } }

    protected internal override void OnCreate() => Refresh();

    protected internal override void OnEnable()
    {
        SceneObject.Loop.GetSystem<UiEventSystem>().Register(this);
        Screen.Resized += Refresh;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        Screen.Resized -= Refresh;
        SceneObject.Loop.GetSystem<UiEventSystem>().Unregister(this);
    }

    protected internal override void OnDestroy() => Screen.Resized -= Refresh;

    /// <summary>Sizes a root screen-space canvas to the current screen.</summary>
    public void Refresh()
    {
        if (RenderMode != CanvasRenderMode.ScreenSpace || !IsRootCanvas) return;
        _scaling = CanvasScaling.Compute(ReferenceResolution, ScaleMode, Screen.Width, Screen.Height);
        var rt = RectTransform;
        if (rt.Pivot != Vector2.Zero) rt.Pivot = Vector2.Zero;
        if (rt.SizeDelta != _scaling.Size) rt.SizeDelta = _scaling.Size;
    }

    /// <summary>
    /// From this hierarchy's world space to screen pixels. Drawing and hit testing both go through it,
    /// so a point maps back to exactly where it was drawn.
    /// </summary>
    public Matrix3x2 WorldToScreen
    {
        get
        {
            var root = RootCanvas;
            if (root != this) return root.WorldToScreen;
            if (RenderMode == CanvasRenderMode.WorldSpace) return WorldSpaceToScreen();
            Refresh();
            var rect = RectTransform.Rect;
            var s = _scaling.Scale;
            var canvasToScreen = Matrix3x2.CreateTranslation(-rect.XMin, -rect.YMax)
                * Matrix3x2.CreateScale(s, -s)
                * Matrix3x2.CreateTranslation(_scaling.Offset.X, _scaling.Offset.Y);
            Matrix3x2.Invert(Transform.WorldMatrix, out var worldToCanvas);
            return worldToCanvas * canvasToScreen;
        }
    }

    Camera? ViewCamera => WorldCamera is { IsAlive: true } c ? c : Camera.Main;

    // A world-space canvas's objects live in world units (the canvas object's scale turns canvas units into them).
    Matrix3x2 WorldSpaceToScreen() => ViewCamera?.WorldToScreenMatrix ?? Matrix3x2.Identity;

    /// <summary>False for a world-space canvas with no camera to be seen through.</summary>
    internal bool CanBeSeen => RootCanvas.RenderMode == CanvasRenderMode.ScreenSpace || RootCanvas.ViewCamera != null;

    public Vector2 ScreenToWorld(Vector2 screenPoint)
    {
        Matrix3x2.Invert(WorldToScreen, out var inv);
        return Vector2.Transform(screenPoint, inv);
    }

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToScreen);

    /// <summary>A screen point in the local space of a UI object (false when it is on no canvas).</summary>
    public static bool ScreenToLocal(RectTransform rect, Vector2 screenPoint, out Vector2 local)
    {
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>();
        if (canvas == null) { local = default; return false; }
        local = rect.InverseTransformPoint(canvas.ScreenToWorld(screenPoint));
        return true;
    }

    /// <summary>The screen point (pixels) of a local point of a UI object.</summary>
    public static Vector2 LocalToScreen(RectTransform rect, Vector2 local)
    {
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>()
            ?? throw new InvalidOperationException($"'{rect.SceneObject.Name}' is on no canvas.");
        return canvas.WorldToScreenPoint(rect.TransformPoint(local));
    }

    /// <summary>The screen point of the centre of a UI object's rectangle (what a test clicks).</summary>
    public static Vector2 ScreenCenterOf(RectTransform rect) => LocalToScreen(rect, rect.Rect.Center);

    public object? FindCover(DrawContext ctx)
    {
        // Only a screen-space canvas fills the screen as drawn; a world-space one is seen through a camera's view.
        if (!UsesOwnLayer || !IsActiveAndEnabled || RootCanvas.RenderMode != CanvasRenderMode.ScreenSpace) return null;
        var saved = (ctx.ToScreen, ctx.Alpha);
        ctx.ToScreen = WorldToScreen;
        ctx.Alpha = saved.Alpha * CanvasGroup.InheritedAlpha(Transform.Parent);
        try
        {
            Graphic? cover = null;
            UiTree.FindCover(Transform, ctx, this, new Rect(0, 0, Screen.Width, Screen.Height), ref cover);
            return cover;
        }
        finally { (ctx.ToScreen, ctx.Alpha) = saved; }
    }

    public void DrawLayer(DrawContext ctx)
    {
        if (!UsesOwnLayer || !IsActiveAndEnabled || !CanBeSeen) return;
        var saved = (ctx.ToScreen, ctx.Alpha);
        ctx.ToScreen = WorldToScreen;
        ctx.Alpha = saved.Alpha * CanvasGroup.InheritedAlpha(Transform.Parent);
        var clip = RootCanvas.RenderMode == CanvasRenderMode.WorldSpace ? RootCanvas.ViewCamera : null;
        if (clip != null) ctx.Backend.PushClip(clip.PixelRect);
        try { UiTree.Draw(Transform, ctx, this); }
        finally
        {
            if (clip != null) ctx.Backend.PopClip();
            (ctx.ToScreen, ctx.Alpha) = saved;
        }
    }
}
