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

    void Mark(int id)
    {
        var scripts = buttonSetupManager?.categoryScriptList;
        if (scripts == null) return;
        for (var p = 0; p < numberOfCategory && p < scripts.Count; p++)
        {
            if (p == id) scripts[p].Selected();
            else scripts[p].Default();
        }
    }
}
