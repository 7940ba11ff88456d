using Engine;

namespace Casino.Core;

/// <summary>
/// The session-wide "one instance" rule: the first component claims the slot and survives scene changes,
/// a later duplicate destroys its own object, and reading an empty slot logs "Instance is Null".
/// </summary>
public static class SessionInstance
{
    /// <summary>Claims <paramref name="slot"/> for <paramref name="self"/>; false (and the object destroyed) for a duplicate.</summary>
    public static bool Claim<T>(ref T? slot, T self, bool keepAcrossScenes = true) where T : Component
    {
        if (slot != null && slot.IsAlive && !ReferenceEquals(slot, self))
        {
            SceneObject.Destroy(self.SceneObject);
            return false;
        }
        slot = self;
        if (keepAcrossScenes) SceneObject.KeepAcrossScenes(self.SceneObject);
        return true;
    }

    /// <summary>
    /// Takes <paramref name="slot"/> for <paramref name="self"/> only while no live instance holds it; a later one
    /// is left alive and unregistered (one per scene, not kept across scenes).
    /// </summary>
    public static void ClaimIfFree<T>(ref T? slot, T self) where T : Component
    {
        if (Peek(slot) == null) slot = self;
    }

    /// <summary>Empties the slot when <paramref name="self"/> holds it (call from OnDestroy).</summary>
    public static void Release<T>(ref T? slot, T self) where T : Component
    {
        if (ReferenceEquals(slot, self)) slot = null;
    }

    /// <summary>The live instance, or null with the log line "Instance is Null".</summary>
    public static T? Read<T>(T? slot) where T : Component
    {
        if (slot != null && slot.IsAlive) return slot;
        Log.Warning("Instance is Null");
        return null;
    }

    /// <summary>The live instance or null, without a log line (for optional collaborators).</summary>
    public static T? Peek<T>(T? slot) where T : Component => slot != null && slot.IsAlive ? slot : null;
}
