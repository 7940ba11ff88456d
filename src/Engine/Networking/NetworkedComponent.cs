namespace Engine.Networking;

/// <summary>
/// A component of a networked object. Declare <see cref="SharedVariable{T}"/> fields and mark methods with
/// <see cref="ServerCallAttribute"/> or <see cref="ClientCallAttribute"/>; send them by name with
/// <see cref="CallServer"/>, <see cref="CallClients"/> and <see cref="CallClient"/>.
/// </summary>
public abstract class NetworkedComponent : Component
{
    NetworkObject? _networkObject;

    public NetworkObject? NetworkObject => _networkObject is { IsDestroyed: false } ? _networkObject : _networkObject = IsAlive ? GetComponentInParent<NetworkObject>() : null;
    public NetworkManager? Manager => NetworkObject?.Manager;
    public bool IsSpawned => NetworkObject?.IsSpawned == true;
    public bool IsServer => IsSpawned && Manager!.IsServer;
    public bool IsClient => IsSpawned && Manager!.IsClient;
    public bool IsHost => IsSpawned && Manager!.IsHost;
    public bool IsOwner => NetworkObject?.IsOwner == true;
    public bool IsLocalPlayer => IsOwner && NetworkObject!.IsPlayerObject;
    public ulong OwnerClientId => NetworkObject?.OwnerClientId ?? NetworkManager.ServerClientId;
    public ulong NetworkObjectId => NetworkObject?.NetworkObjectId ?? 0;

    internal ComponentLayout? Layout;
    internal SharedVariableBase[] Variables = [];
    internal int IndexInObject;
    internal bool SpawnNotified;

    /// <summary>On every copy once it is spawned and its shared values are in.</summary>
    protected internal virtual void OnNetworkSpawn() { }

    /// <summary>On every copy when it is despawned (or destroyed while spawned).</summary>
    protected internal virtual void OnNetworkDespawn() { }

    internal void BindLayout()
    {
        Layout ??= ComponentLayout.For(GetType());
        if (Variables.Length != Layout.Variables.Length)
        {
            Variables = new SharedVariableBase[Layout.Variables.Length];
            for (var i = 0; i < Variables.Length; i++)
            {
                var v = (SharedVariableBase?)Layout.Variables[i].GetValue(this)
                    ?? throw new InvalidOperationException($"{GetType().Name}.{Layout.Variables[i].Name} is not set.");
                v.Component = this;
                v.Index = i;
                Variables[i] = v;
            }
        }
    }

    /// <summary>Asks the server to run a server call of this component. A host or server runs it at once.</summary>
    public void CallServer(string name, params object?[] args) => Send(name, args, true, null);

    /// <summary>Server: runs a client call on every client (a host runs its own at once).</summary>
    public void CallClients(string name, params object?[] args) => Send(name, args, false, null);

    /// <summary>Server: runs a client call on one client only.</summary>
    public void CallClient(ulong clientId, string name, params object?[] args) => Send(name, args, false, clientId);

    void Send(string name, object?[] args, bool toServer, ulong? target)
    {
        var obj = NetworkObject;
        if (obj is not { IsSpawned: true } || obj.Manager == null)
        {
            Log.Error($"{GetType().Name}.{name} not sent: '{(IsAlive ? Name : "(destroyed)")}' is not spawned.");
            return;
        }
        obj.Manager.SendCall(this, name, args, toServer, target);
    }

    internal virtual void WriteSpawnExtra(NetWriter w) { }
    internal virtual void ReadSpawnExtra(ref NetReader r) { }

    protected internal override void OnDestroy()
    {
        if (!SpawnNotified) return;
        SpawnNotified = false;
        try { OnNetworkDespawn(); }
        catch (Exception e) { Log.Error($"{GetType().Name}.OnNetworkDespawn failed: {e}"); }
    }
}
