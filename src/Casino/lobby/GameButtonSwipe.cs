using System.Numerics;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>A snapping strip: its children are the items; the bar eases to the nearest item, which grows while the others shrink.</summary>
public class GameButtonSwipe : Component
{
    public const float Ease = 0.1f;
    public const float SmallScale = 0.8f;

    /// <summary>The strip's scroll bar (value 0..1).</summary>
    public Slider? scrollbar;
    public float scroll_pos;
    public float[] pos = [];

    protected override void OnUpdate()
    {
        var n = Transform.ChildCount;
        if (n < 2 || scrollbar == null) return;
        var d = 1f / (n - 1);
        if (pos.Length != n) pos = new float[n];
        for (var i = 0; i < n; i++) pos[i] = i * d;

        if (Input.PointerHeld)
        {
            scroll_pos = scrollbar.Value;
            return;
        }
        for (var i = 0; i < n; i++)
        {
            if (scroll_pos >= pos[i] + d / 2 || scroll_pos <= pos[i] - d / 2) continue;
            scrollbar.Value = Mathf.Lerp(scrollbar.Value, pos[i], Ease);
            for (var j = 0; j < n; j++)
            {
                var t = Transform.GetChild(j);
                var target = j == i ? 1f : SmallScale;
                var s = t.LocalScale;
                t.LocalScale = new Vector3(Mathf.Lerp(s.X, target, Ease), Mathf.Lerp(s.Y, target, Ease), 0);
            }
        }
    }
}
