using System.Numerics;
using Engine;
using Engine.UI;

namespace Casino.Tests.TableGames;

/// <summary>Where scene pieces lie on the screen, for the checks that two of them do not overlap.</summary>
static class ScreenRects
{
    /// <summary>The screen rectangle of a canvas object.</summary>
    public static Rect Of(SceneObject o)
    {
        var r = o.RectTransform;
        var a = Canvas.LocalToScreen(r, new Vector2(r.Rect.XMin, r.Rect.YMin));
        var b = Canvas.LocalToScreen(r, new Vector2(r.Rect.XMax, r.Rect.YMax));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Every button under <paramref name="root"/>, shown or not.</summary>
    public static SceneObject[] Buttons(SceneObject root) =>
        root.GetComponentsInChildren<Button>(true).Select(b => b.SceneObject).ToArray();

    /// <summary>Fails naming the pair when <paramref name="o"/> lies over any of <paramref name="others"/>.</summary>
    public static void CoversNone(SceneObject o, IEnumerable<SceneObject> others)
    {
        var at = Of(o);
        foreach (var other in others) Xunit.Assert.False(at.Overlaps(Of(other)), $"{o.Name} covers {other.Name}");
    }
}
