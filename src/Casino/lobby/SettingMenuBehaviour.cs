using Engine;

namespace Casino.Lobby;

/// <summary>The settings menu's tabs: the named panel shows and its tab button hides, names compared ignoring case.</summary>
public class SettingMenuBehaviour : Component
{
    public List<SceneObject> panelList = new();
    public List<SceneObject> buttonList = new();

    public void SetPanelActive(string panelName)
    {
        foreach (var p in panelList) p.SetActive(Same(p.Name, panelName));
        foreach (var b in buttonList) b.SetActive(!Same(b.Name, panelName));
    }

    static bool Same(string a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
