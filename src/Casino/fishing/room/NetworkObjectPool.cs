using System.Numerics;
using Engine;
using Engine.Networking;

namespace Casino.Fishing;

/// <summary>A template the pool serves and how many instances it makes ready in advance.</summary>
public sealed record PoolConfigObject(NetworkTemplate Prefab, int PrewarmCount);

/// <summary>
/// Ready instances per fish template, on the server and every client: the server's spawners take and return them,
/// and the layer does the same on every side through the instance handlers registered when the pool spawns.
/// </summary>
public class NetworkObjectPool : NetworkedComponent
{
    public static NetworkObjectPool? Instance => EngineLoop.Current.Singletons.Get<NetworkObjectPool>();

    public readonly List<PoolConfigObject> PooledPrefabsList = new();
    readonly HashSet<NetworkTemplate> prefabs = new();
    readonly Dictionary<NetworkTemplate, Queue<NetworkObject>> pooledObjects = new();
    public readonly List<SceneObject> spawnedFishList = new();
    NetworkManager? _registeredWith;

    protected override void OnCreate()
    {
        if (Instance is { } other && other != this) { SceneObject.Destroy(SceneObject); return; }
        EngineLoop.Current.Singletons.Take(this);
    }

    protected override void OnNetworkSpawn()
    {
        _registeredWith = Manager;
        foreach (var entry in PooledPrefabsList) RegisterPrefabInternal(entry.Prefab, entry.PrewarmCount);
    }

    protected override void OnNetworkDespawn() => TearDown();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TearDown();
        EngineLoop.Current.Singletons.Release(this);
    }

    public void AddPrefab(NetworkTemplate prefab, int prewarmCount) => RegisterPrefabInternal(prefab, prewarmCount);

    /// <summary>
    /// Server: a ready instance of a template the server spawns and despawns all the time (bullets, webs), placed and
    /// active, for the caller to spawn. Its despawn hands the server's copy back here; clients build and destroy theirs
    /// as they always did, since only the server's layer knows of this pool.
    /// </summary>
    public NetworkObject GetServerInstance(NetworkTemplate prefab, Vector3 position, float rotation)
    {
        if (!pooledObjects.ContainsKey(prefab))
        {
            prefabs.Add(prefab);
            pooledObjects[prefab] = new Queue<NetworkObject>();
            (_registeredWith ?? Manager)?.AddInstanceHandler(prefab.Id, new DummyPrefabInstanceHandler(prefab, this));
        }
        return GetNetworkObjectInternal(prefab, position, rotation);
    }

    void RegisterPrefabInternal(NetworkTemplate prefab, int prewarmCount)
    {
        prefabs.Add(prefab);
        pooledObjects[prefab] = new Queue<NetworkObject>();
        for (var i = 0; i < prewarmCount; i++) ReturnNetworkObject(CreateInstance(prefab), prefab);
        (_registeredWith ?? Manager)?.AddInstanceHandler(prefab.Id, new DummyPrefabInstanceHandler(prefab, this));
    }

    NetworkObject CreateInstance(NetworkTemplate prefab)
    {
        var o = prefab.Instantiate();
        spawnedFishList.Add(o);
        return o.GetComponent<NetworkObject>()!;
    }

    public NetworkObject GetNetworkObject(NetworkTemplate prefab) => GetNetworkObject(prefab, Vector3.Zero, 0);

    public NetworkObject GetNetworkObject(NetworkTemplate prefab, Vector3 position, float rotation) =>
        GetNetworkObjectInternal(prefab, position, rotation);

    internal NetworkObject GetNetworkObjectInternal(NetworkTemplate prefab, Vector3 position, float rotation)
    {
        if (!pooledObjects.TryGetValue(prefab, out var queue))
            throw new InvalidOperationException($"The fish pool does not serve template '{prefab.Name}'.");
        NetworkObject? instance = null;
        while (queue.Count > 0 && instance is not { IsAlive: true }) instance = queue.Dequeue();
        if (instance is not { IsAlive: true }) instance = CreateInstance(prefab);
        var o = instance.SceneObject;
        o.Transform.SetParent(null);
        o.SetActive(true);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        return instance;
    }

    public void ReturnNetworkObject(NetworkObject instance, NetworkTemplate prefab)
    {
        instance.SceneObject.SetActive(false);
        if (pooledObjects.TryGetValue(prefab, out var queue)) queue.Enqueue(instance);
    }

    public int IdleCount(NetworkTemplate prefab) => pooledObjects.TryGetValue(prefab, out var q) ? q.Count : 0;

    void TearDown()
    {
        foreach (var prefab in prefabs)
        {
            _registeredWith?.RemoveInstanceHandler(prefab.Id);
            if (pooledObjects.TryGetValue(prefab, out var q)) q.Clear();
        }
        pooledObjects.Clear();
        prefabs.Clear();
        foreach (var o in spawnedFishList) if (o.IsAlive) SceneObject.Destroy(o);
        spawnedFishList.Clear();
        _registeredWith = null;
    }
}

/// <summary>Hands the layer pooled instances of one template and takes them back.</summary>
public sealed class DummyPrefabInstanceHandler(NetworkTemplate prefab, NetworkObjectPool pool) : INetworkInstanceHandler
{
    readonly NetworkTemplate m_Prefab = prefab;
    readonly NetworkObjectPool m_Pool = pool;

    public NetworkObject Instantiate(ulong ownerClientId, Vector3 position, float rotation) =>
        m_Pool.GetNetworkObjectInternal(m_Prefab, position, rotation);

    public void Destroy(NetworkObject instance) => m_Pool.ReturnNetworkObject(instance, m_Prefab);
}
