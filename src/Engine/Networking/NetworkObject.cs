namespace Engine.Networking;

/// <summary>
/// Makes a scene object (and its children) networked: a 64-bit id shared by every copy, an owner, spawn and
/// despawn. Its <see cref="NetworkedComponent"/>s, on it and its children, carry the shared variables and calls.
/// </summary>
public sealed class NetworkObject : Component
{
    public ulong NetworkObjectId { get; internal set; }
    public ulong OwnerClientId { get; internal set; }
    public bool IsSpawned { get; internal set; }
    public bool IsPlayerObject { get; internal set; }
    public bool DestroyWithScene { get; internal set; } = true;
    /// <summary>The template it was built from (set by <see cref="NetworkTemplate.Instantiate"/>).</summary>
    public uint TemplateId { get; set; }
    /// <summary>Id of an object built by a networked scene; 0 gives it one by its order in the scene.</summary>
    public uint SceneId { get; set; }
    internal bool IsSceneObject { get; set; }
    /// <summary>The manager that spawned it (or last spawned it, for a pooled instance).</summary>
    public NetworkManager? Manager { get; internal set; }

    public bool IsOwner => IsSpawned && Manager != null && Manager.LocalClientId == OwnerClientId && (Manager.IsClient || Manager.IsServer);
    public bool IsOwnedByServer => OwnerClientId == NetworkManager.ServerClientId;

    internal NetworkedComponent[] Components = [];
    internal bool Dirty;

    /// <summary>Server: spawns it on every client, owned by the server.</summary>
    public void Spawn(bool destroyWithScene = true) =>
        Require()?.Spawn(this, NetworkManager.ServerClientId, destroyWithScene, false);

    /// <summary>Server: spawns it owned by <paramref name="clientId"/>.</summary>
    public void SpawnWithOwnership(ulong clientId, bool destroyWithScene = true) =>
        Require()?.Spawn(this, clientId, destroyWithScene, false);

    /// <summary>Server: spawns it as the player object of <paramref name="clientId"/>.</summary>
    public void SpawnAsPlayerObject(ulong clientId, bool destroyWithScene = false) =>
        Require()?.Spawn(this, clientId, destroyWithScene, true);

    /// <summary>Server: removes it from every client; with <paramref name="destroy"/> the server's copy goes too.</summary>
    public void Despawn(bool destroy = true)
    {
        if (!IsSpawned || Manager == null) { Log.Warning($"Despawn of '{SafeName}' ignored: it is not spawned."); return; }
        Manager.Despawn(this, destroy);
    }

    NetworkManager? Require()
    {
        var m = Manager is { IsListening: true } ? Manager : NetworkManager.Instance;
        if (m == null) Log.Error($"Spawn of '{SafeName}' failed: no network manager is running.");
        return m;
    }

    internal string SafeName => IsAlive ? Name : "(destroyed)";

    protected internal override void OnDestroy()
    {
        if (IsSpawned) Manager?.OnObjectDestroyed(this);
    }

    public override string ToString() => $"{SafeName} #{NetworkObjectId}";
}
