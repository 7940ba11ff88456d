using Engine;
using Engine.UI;

namespace Casino.Catalog;

/// <summary>
/// Unattended play's press: a tap at the control's place on screen through the pointer's own hit test, so a control
/// that a panel covers is not pressed and what covers it can be named.
/// </summary>
public static class PointerPress
{
    /// <summary>
    /// A screen just shown drops presses for a moment, a pointer's and so unattended play's: a press is made once
    /// this is false again, not lost and not counted as a fault.
    /// </summary>
    public static bool HeldOff => UiEventSystem.Current.PressesHeldOff;

    /// <summary>
    /// Taps <paramref name="control"/>; false, with why in <paramref name="missed"/>, when a tap at its centre does not
    /// reach it or presses are <see cref="HeldOff"/>.
    /// </summary>
    public static bool Press(Component control, out string? missed)
    {
        var events = UiEventSystem.Current;
        if (events.PressesHeldOff)
        {
            missed = "presses are held off on a screen just shown";
            return false;
        }
        missed = Missed(control, events);
        if (missed != null) return false;
        events.Tap(Canvas.ScreenCenterOf(control.RectTransform));
        return true;
    }

    /// <summary>Why a tap at the control's centre would not reach it, or null when it would.</summary>
    public static string? Missed(Component control) => Missed(control, UiEventSystem.Current);

    static string? Missed(Component control, UiEventSystem events)
    {
        if (events.Reaches(control, out var at, out var cover)) return null;
        var name = PathOf(control.SceneObject);
        var place = $"({at.X:0}, {at.Y:0})";
        return cover != null ? $"\"{name}\" is covered at {place} by \"{PathOf(cover.SceneObject)}\""
            : $"\"{name}\" cannot be reached at {place}: nothing there takes a press";
    }

    /// <summary>An object's names from its scene's root down, as a player's report names what covers a control.</summary>
    public static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>The scene's shown, usable buttons that an opaque panel of its own covers, each named with its cover.</summary>
    public static List<string> CoveredButtons(Scene scene) =>
        [.. UiEventSystem.Current.CoveredButtons(scene).Select(c => $"\"{PathOf(c.Control.SceneObject)}\" under \"{PathOf(c.Cover.SceneObject)}\"")];
}

/// <summary>
/// Watches a scene for usable buttons that an opaque panel of its own covers, and names each that stays covered for
/// <see cref="After"/> seconds (a panel passing over a button on its way in or out is no fault).
/// </summary>
public sealed class CoverWatch
{
    public float After { get; init; } = 1f;

    readonly Dictionary<string, float> _since = new();
    readonly HashSet<string> _named = new();

    /// <summary>Everything named so far.</summary>
    public IReadOnlyCollection<string> Named => _named;

    /// <summary>Looks at the scene now; the covers that have just stayed long enough, each named once.</summary>
    public List<string> Check(Scene scene, float now)
    {
        var seen = PointerPress.CoveredButtons(scene).ToHashSet();
        foreach (var gone in _since.Keys.Where(k => !seen.Contains(k)).ToList()) _since.Remove(gone);
        var found = new List<string>();
        foreach (var covered in seen)
        {
            if (!_since.TryGetValue(covered, out var since)) _since[covered] = since = now;
            if (now - since >= After && _named.Add(covered)) found.Add(covered);
        }
        return found;
    }
}
