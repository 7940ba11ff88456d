using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Casino.Slots.Titles.WildOstravel;

/// <summary>
/// Shows the scene camera's zoom and shake on the reels. The title's canvas draws in screen space, where no camera
/// reaches, so the board is scaled and moved each frame as the camera would see it.
/// </summary>
public class WildOstravelCameraView : Component
{
    /// <summary>Canvas units per camera unit: a camera of size 5 sees the canvas's 1080 units of height.</summary>
    public const float UnitsToCanvas = 1080f / (2 * WildOstravelManager.RestZoom);

    public Camera? camera;
    public SceneObject? cameraDefault;
    public List<SceneObject> targets = new();
    readonly List<(RectTransform Rect, Vector2 Position, Vector3 Scale)> _rest = new();

    protected override void OnStart()
    {
        foreach (var t in targets)
            if (t.RectTransform is { } rt) _rest.Add((rt, rt.AnchoredPosition, rt.LocalScale));
    }

    protected override void OnLateUpdate()
    {
        if (camera == null) return;
        var zoom = WildOstravelManager.RestZoom / Math.Max(0.01f, camera.OrthographicSize);
        var shift = camera.Transform.LocalPosition - (cameraDefault?.Transform.LocalPosition ?? Vector3.Zero);
        var offset = new Vector2(shift.X, shift.Y) * UnitsToCanvas;
        foreach (var (rect, position, scale) in _rest)
        {
            rect.LocalScale = scale * new Vector3(zoom, zoom, 1);
            rect.AnchoredPosition = (position - offset) * zoom;
        }
    }
}
