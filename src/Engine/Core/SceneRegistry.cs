namespace Engine;

/// <summary>The current loop's scene builders by key and build index. A builder creates the scene's objects by code.</summary>
public static class SceneRegistry
{
    sealed class State
    {
        public readonly Dictionary<string, Entry> ByKey = new(StringComparer.Ordinal);
        public readonly List<string> BuildOrder = new();
    }

    static State S => EngineLoop.Current.Local<State>();
    static Dictionary<string, Entry> ByKey => S.ByKey;
    static List<string> BuildOrder => S.BuildOrder;

    public sealed record Entry(string Key, int BuildIndex, Action<Scene> Build);

    /// <summary>Registers (or replaces) the builder for a key; the first registration fixes the build index.</summary>
    public static void Register(string key, Action<Scene> build)
    {
        if (ByKey.TryGetValue(key, out var e)) { ByKey[key] = e with { Build = build }; return; }
        BuildOrder.Add(key);
        ByKey[key] = new Entry(key, BuildOrder.Count - 1, build);
    }

    public static bool Contains(string key) => ByKey.ContainsKey(key);

    public static Entry? Get(string key) => ByKey.GetValueOrDefault(key);

    public static Entry? Get(int buildIndex) =>
        buildIndex >= 0 && buildIndex < BuildOrder.Count ? ByKey[BuildOrder[buildIndex]] : null;

    public static IReadOnlyList<string> Keys => BuildOrder;

    public static void Unregister(string key)
    {
        // The build index of later scenes must not shift, so the slot stays.
        if (ByKey.TryGetValue(key, out var e)) ByKey[key] = e with { Build = _ => throw new InvalidOperationException($"Scene '{key}' was removed.") };
    }
}
