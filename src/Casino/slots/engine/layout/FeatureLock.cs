using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>
/// Locks the controls that change the stake or start paid play (bet steps, maximum bet, the auto-spin opener and its
/// choices) while a feature holds the game: from its trigger through its start, its spins and its take. The lock is
/// a canvas group on each control, apart from the control's own interactable flag, so a title's own button rules
/// stand as they are and come back as they were once the feature lets go; an open auto-spin list closes.
/// </summary>
public sealed class FeatureLock : Component
{
    /// <summary>True while a feature holds the game.</summary>
    public Func<bool> holds = () => false;
    readonly List<CanvasGroup> _groups = new();
    readonly List<SceneObject> _closes = new();
    bool _locked;

    public bool Locked => _locked;

    /// <summary>Builds the lock on <paramref name="host"/> over <paramref name="controls"/>; <paramref name="closes"/> are hidden as it locks.</summary>
    public static FeatureLock Over(SceneObject host, Func<bool> holds, IEnumerable<SceneObject?> controls, params SceneObject?[] closes)
    {
        var l = host.Add<FeatureLock>(f => f.holds = holds);
        foreach (var c in controls) if (c != null) l.Add(c);
        foreach (var c in closes) if (c != null) l._closes.Add(c);
        return l;
    }

    /// <summary>One more control under the lock (a title's own).</summary>
    public void Add(SceneObject control) => _groups.Add(control.GetComponent<CanvasGroup>() ?? control.Add<CanvasGroup>());

    // Before the buttons read their state for the frame's presses and tints.
    protected override void OnUpdate() => Apply();

    public void Apply()
    {
        var on = holds();
        if (on == _locked) return;
        _locked = on;
        foreach (var g in _groups) if (g.IsAlive) g.Interactable = !on;
        if (on) foreach (var c in _closes) if (c.IsAlive) c.SetActive(false);
    }
}
