/*
 * Marks one button in the lobby's category row and briefly locks the row on request. The update
 * loop waits for the thumbnail cache and the lobby build, then marks the cached category once;
 * SetCategoryActive marks a given id at any time. Both go through Mark.
 */
using Casino.Core;
using Engine;

namespace Casino.Lobby;

/// <summary>Marks the selected category button; once the lobby is built it marks the remembered category.</summary>
public class CategorySelect : Component
{
    public ButtonSetupManager? buttonSetupManager;
    public int numberOfCategory = 6;

    bool _marked;

    protected override void OnUpdate()
    {
        if (_marked || ThumbnailStorageManager.Existing is not { } cache || !cache.IsInitialized()) return;
        if (buttonSetupManager is { IsBuilt: false }) return;
        _marked = true;
        Mark(cache.GetCurrentCategory());
    }

    public void SetCategoryActive(int id)
    {
        AudioManager.Existing?.Play("Click");
        Mark(id);
    }

    public const float PressLockSeconds = 0.01f;

    /// <summary>Locks the category buttons for a moment, so one press does not switch twice.</summary>
    public void DisableButtonPress()
    {
        SetPressable(false);
        // Drops a release still pending from an earlier call, so the lock runs its full time from
        // the latest one.
        CancelScheduled(AllowPress);
        Schedule(AllowPress, PressLockSeconds);
    }

    void AllowPress() => SetPressable(true);

    void SetPressable(bool on)
    {
        foreach (var s in buttonSetupManager?.categoryScriptList ?? [])
            if (s.IsAlive && s.SceneObject.GetComponent<Engine.UI.Button>() is { } b) b.Interactable = on;
    }

    void Mark(int id)
    {
        var scripts = buttonSetupManager?.categoryScriptList;
        if (scripts == null) return;
        // Stops at the smaller count: with 6 categories and 4 scripts, positions 0 to 3 are set,
        // and id 5 leaves them all at default.
        for (var p = 0; p < numberOfCategory && p < scripts.Count; p++)
        {
            if (p == id) scripts[p].Selected();
            else scripts[p].Default();
        }
    }
}
