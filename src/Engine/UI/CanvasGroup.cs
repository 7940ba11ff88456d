namespace Engine.UI;

/// <summary>Fades, disables or makes click-through a UI object and everything under it.</summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
    /// <summary>When false, selectables under it ignore the pointer (they still catch it).</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false, nothing under it is hit by the pointer; it passes through to what is behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the groups on <paramref name="t"/> and above.</summary>
    public static float InheritedAlpha(Transform? t)
    {
        var a = 1f;
        for (; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsDestroyed: false, Enabled: true } g) a *= Math.Clamp(g.Alpha, 0f, 1f);
        }
        return a;
    }

    /// <summary>False when a group on <paramref name="t"/> or above is not interactable.</summary>
    public static bool AllowsInteraction(Transform? t) => NoneAbove(t, static g => !g.Interactable);

    /// <summary>False when a group on <paramref name="t"/> or above lets the pointer through.</summary>
    public static bool AllowsRaycasts(Transform? t) => NoneAbove(t, static g => !g.BlocksRaycasts);

    static bool NoneAbove(Transform? t, Func<CanvasGroup, bool> denies)
    {
        // Walked by index: this runs for every UI element every frame and must not allocate.
        for (; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsDestroyed: false, Enabled: true } g && denies(g)) return false;
        }
        return true;
    }
}
