using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// An orthographic view of the world. <see cref="OrthographicSize"/> is half the visible height in world units;
/// the view is centred on the camera's position and turns with its rotation. Screen coordinates are pixels,
/// origin top-left, y down (the same as <see cref="Input.PointerPosition"/>).
/// </summary>
public sealed class Camera : Component
{
    // Each loop's enabled cameras, in the order they were enabled.
    sealed class LoopCameras { public readonly List<Camera> List = new(); }
    static List<Camera> Registered => EngineLoop.Current.Local<LoopCameras>().List;
    List<Camera> OwnList => SceneObject.Loop.Local<LoopCameras>().List;

    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.1f, 0.12f, 0.16f);
    /// <summary>When false the camera draws over what earlier cameras drew.</summary>
    public bool ClearBackground { get; set; } = true;
    /// <summary>The part of the screen the camera draws to, in 0..1, (0, 0) bottom-left (bars for a fixed aspect).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);
    /// <summary>Layers drawn: bit n for <see cref="SceneObject.Layer"/> n.</summary>
    public int CullingMask { get; set; } = ~0;
    /// <summary>Cameras draw in increasing depth; later ones draw over earlier ones.</summary>
    public float Depth { get; set; }

    /// <summary>The main camera: the enabled one tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in Registered)
            {
                if (!c.IsLive) continue;
                if (c.SceneObject.Tag == MainCameraTag) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Every enabled camera of the running loop, by depth (then by the order they were enabled).</summary>
    public static IReadOnlyList<Camera> AllCameras
    {
        get
        {
            var list = new List<Camera>();
            CollectLive(list);
            return list;
        }
    }

    /// <summary>Fills <paramref name="into"/> with the live cameras by depth, equal depths in enabling order (no allocation).</summary>
    internal static void CollectLive(List<Camera> into)
    {
        into.Clear();
        foreach (var c in Registered)
        {
            if (!c.IsLive) continue;
            // Insertion keeps it stable; there are only a few cameras.
            var i = into.Count;
            while (i > 0 && into[i - 1].Depth > c.Depth) i--;
            into.Insert(i, c);
        }
    }

    bool IsLive => IsActiveAndEnabled && SceneObject.Loop == EngineLoop.Current;

    protected internal override void OnEnable() { if (!OwnList.Contains(this)) OwnList.Add(this); }
    protected internal override void OnDisable() => OwnList.Remove(this);
    protected internal override void OnDestroy() => OwnList.Remove(this);

    public bool SeesLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>The viewport in screen pixels: X, Y is its top-left corner (y down).</summary>
    public Rect PixelRect
    {
        get
        {
            var v = Viewport;
            float w = Screen.Width, h = Screen.Height;
            var x0 = Math.Clamp(v.XMin, 0, 1) * w;
            var x1 = Math.Clamp(v.XMax, 0, 1) * w;
            var top = (1 - Math.Clamp(v.YMax, 0, 1)) * h;
            var bottom = (1 - Math.Clamp(v.YMin, 0, 1)) * h;
            return new Rect(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
        }
    }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0 ? 1 : r.Width / r.Height;
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2 * Math.Max(1e-4f, OrthographicSize));

    /// <summary>World units (y up) to screen pixels (y down).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var r = PixelRect;
            var ppu = PixelsPerUnit;
            var p = Transform.Position;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y)
                 * Matrix3x2.CreateRotation(-Transform.Rotation * Mathf.Deg2Rad)
                 * Matrix3x2.CreateScale(ppu, -ppu)
                 * Matrix3x2.CreateTranslation(r.X + r.Width / 2, r.Y + r.Height / 2);
        }
    }

    public Matrix3x2 ScreenToWorldMatrix
    {
        get
        {
            Matrix3x2.Invert(WorldToScreenMatrix, out var inv);
            return inv;
        }
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);
    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    /// <summary>A screen point (pixels, y down) as a world point; z is 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var w = Vector2.Transform(screen, ScreenToWorldMatrix);
        return new Vector3(w.X, w.Y, 0);
    }

    /// <summary>The world rectangle the camera sees (the bounding box when it is turned).</summary>
    public Rect ViewBounds => WorldBounds.Of(PixelRect, ScreenToWorldMatrix);
}
