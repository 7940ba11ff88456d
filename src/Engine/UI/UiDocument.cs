namespace Engine.UI;

/// <summary>
/// A UI document: a tree of named elements (buttons, labels, groups, drop-downs, text fields) that code finds
/// by name rather than holding references. A group is shown or hidden as a whole, and enabled or disabled as a
/// whole through its <see cref="CanvasGroup"/>.
/// </summary>
public sealed class UiDocument : Component
{
    /// <summary>The element <paramref name="name"/> below the document, or null (logged) when there is none.</summary>
    public T? Q<T>(string name) where T : Component
    {
        var found = Transform.Find(name)?.SceneObject.GetComponent<T>()
                    ?? Transform.DescendantsAndSelf().FirstOrDefault(t => t.SceneObject.Name == name)?.SceneObject.GetComponent<T>();
        if (found == null) Log.Warning($"UI document '{Name}': no {typeof(T).Name} named \"{name}\".");
        return found;
    }

    /// <summary>A group or any element by name, as its scene object.</summary>
    public SceneObject? Element(string name)
    {
        var found = Transform.DescendantsAndSelf().FirstOrDefault(t => t.SceneObject.Name == name)?.SceneObject;
        if (found == null) Log.Warning($"UI document '{Name}': no element named \"{name}\".");
        return found;
    }

    public static void SetEnabled(SceneObject? group, bool enabled)
    {
        if (group == null) return;
        (group.GetComponent<CanvasGroup>() ?? group.Add<CanvasGroup>()).Interactable = enabled;
    }

    public static bool IsEnabled(SceneObject? group) => group?.GetComponent<CanvasGroup>()?.Interactable ?? true;

    public static void SetShown(SceneObject? element, bool shown) => element?.SetActive(shown);
}
