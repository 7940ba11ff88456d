using System.Numerics;
using Engine;

namespace Casino.Core;

/// <summary>A ripple where a touch begins, drawn from a small pool that grows only when every ripple is in use.</summary>
public class TouchEffect : Component
{
    public const float RippleSeconds = 0.5f;

    /// <summary>Makes one ripple under the given parent.</summary>
    public Func<Transform, SceneObject>? touchEffectPrefab;
    public List<SceneObject> usedTouchEffectList = new();
    public List<SceneObject> unusedTouchEffect = new();
    public RectTransform? canvasRect;

    protected override void OnUpdate()
    {
        if (Input.TouchCount == 0 || Input.GetTouch(0).Phase != TouchPhase.Began) return;
        Spawn(Input.GetTouch(0).Position);
    }

    /// <summary>Shows a ripple at a screen point.</summary>
    public void Spawn(Vector2 screenPoint)
    {
        AudioManager.Existing?.Play("TouchEffect");
        SceneObject ripple;
        if (unusedTouchEffect.Count > 0)
        {
            ripple = unusedTouchEffect[0];
            unusedTouchEffect.RemoveAt(0);
            ripple.SetActive(true);
        }
        else if (touchEffectPrefab != null) ripple = touchEffectPrefab(Transform);
        else return;
        usedTouchEffectList.Add(ripple);
        var canvas = canvasRect ?? RectTransform;
        if (Engine.UI.Canvas.ScreenToLocal(canvas, screenPoint, out var local))
            ripple.Transform.Position = new Vector3(canvas.TransformPoint(local), ripple.Transform.Position.Z);
        // One return per ripple: the oldest goes back, whichever touch made it.
        StartRoutine(RecycleLater());
    }

    System.Collections.IEnumerator RecycleLater()
    {
        yield return Wait.Seconds(RippleSeconds);
        Recycle();
    }

    void Recycle()
    {
        if (usedTouchEffectList.Count == 0) return;
        var oldest = usedTouchEffectList[0];
        usedTouchEffectList.RemoveAt(0);
        if (oldest.IsDestroyed) return;
        oldest.SetActive(false);
        unusedTouchEffect.Add(oldest);
    }
}
