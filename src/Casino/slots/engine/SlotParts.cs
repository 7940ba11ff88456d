using System.Reflection;
using Engine;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// Marks a component's reference that its framework's <c>Bind(parts)</c> or the title's scene page must set. A scene
/// built with one left unset is a wiring fault: <see cref="SlotParts.Unset"/> names it and the catalog test fails.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PartAttribute : Attribute;

public static class SlotParts
{
    /// <summary>"Type.field" for every <see cref="PartAttribute"/> reference of the components that is still null.</summary>
    public static IEnumerable<string> Unset(IEnumerable<Component> components)
    {
        foreach (var c in components)
            for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (f.IsDefined(typeof(PartAttribute)) && f.GetValue(c) == null)
                        yield return $"{c.GetType().Name}.{f.Name} on '{c.SceneObject.Name}'";
    }

    /// <summary>Every component of a built scene.</summary>
    public static IEnumerable<Component> Of(Scene scene) => scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Component>(true));
}
