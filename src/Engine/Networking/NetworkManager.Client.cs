/*
 * Runs the client's side of a session, from the transport's connected event to the end of the
 * connection. Packets are split into messages, and each is handled under its own error guard so
 * that a malformed one does not stop those after it. Approval moves the phase to syncing, and the
 * server's sync-done message completes the connection. While a scene loads, incoming messages wait
 * in a queue and are replayed in order, because spawns refer to objects in that scene. Spawning
 * registers an object by its id, which later despawn, value and transform messages look up.
 */
namespace Engine.Networking;

public sealed partial class NetworkManager
{
    enum ClientPhase { None, Connecting, AwaitingApproval, Syncing, Connected }

    ClientPhase _clientPhase;
    readonly NetWriter _toServer = new(1024);
    /// <summary>
    /// Messages that arrived during a scene load. Bodies are copied because the packet's span does
    /// not outlive the receive call.
    /// </summary>
    readonly Queue<(Msg Kind, byte[] Body)> _clientQueue = new();
    /// <summary>
    /// The loaded scene's networked objects by scene id, still waiting for the server to spawn
    /// them. Each entry is removed when a spawn claims it.
    /// </summary>
    readonly Dictionary<uint, NetworkObject> _sceneObjects = new();
    bool _clientLoading;

    /// <summary>Largest packet a client takes from the server.</summary>
    public int MaxServerPacketSize { get; set; } = 8 * 1024 * 1024;

    void ClientTransportConnected()
    {
        _clientPhase = ClientPhase.AwaitingApproval;
        // The request carried the payload: the server approved it before the connection was made.
        if (Transport.CarriesRequest) return;
        var m = MessageFraming.Begin(_toServer, Msg.ConnectRequest);
        _toServer.Bytes(ConnectionPayload);
        MessageFraming.End(_toServer, m);
        Flush();
    }

    void ClientTransportLost(string reason)
    {
        if (!IsListening) return;
        // A reason set earlier is kept; an empty one from the transport becomes "connection lost".
        DisconnectReason ??= string.IsNullOrEmpty(reason) ? "connection lost" : reason;
        // Read before Shutdown so that the event reports the id this session had.
        var id = LocalClientId;
        Shutdown(true);
        Raise(ClientDisconnected, id, "client disconnected");
    }

    void ClientReceive(ReadOnlySpan<byte> packet)
    {
        if (packet.Length > MaxServerPacketSize)
        {
            Log.Warning($"Dropped a packet of {packet.Length} bytes from the server.");
            return;
        }
        var r = new NetReader(packet);
        try
        {
            // Listening is checked again for each message because handling one, such as a
            // rejection, can shut the manager down mid-packet.
            while (!r.AtEnd && IsListening)
            {
                var kind = (Msg)r.Byte();
                var body = r.Slice(r.Length24());
                // Tested per message, since a LoadScene earlier in the same packet may have
                // started a load; everything after it must then wait.
                if (_clientLoading) { _clientQueue.Enqueue((kind, body.ToArray())); continue; }
                ClientHandleSafe(kind, body);
            }
        }
        catch (NetFormatException e)
        {
            // Only broken framing gets here, where the next message's start is unknown, so the
            // rest of the packet is dropped. Messages handled before it stay in effect.
            Log.Warning($"Dropped a malformed packet from the server: {e.Message}");
        }
    }

    void ClientHandleSafe(Msg kind, ReadOnlySpan<byte> body)
    {
        var r = new NetReader(body);
        try
        {
            ClientHandle(kind, ref r);
            // Leftover bytes mean the two ends disagree on the layout. A handler that gives up
            // early must therefore consume the rest of its reader, or it is reported as malformed.
            if (!r.AtEnd && IsListening) throw new NetFormatException($"{r.Remaining} stray bytes after {kind}");
        }
        catch (NetFormatException e)
        {
            Log.Warning($"Dropped a malformed {kind} message from the server: {e.Message}");
        }
    }

    void ClientHandle(Msg kind, ref NetReader r)
    {
        switch (kind)
        {
            case Msg.Approved:
                LocalClientId = r.VarULong();
                _clientPhase = ClientPhase.Syncing;
                break;
            case Msg.Rejected:
            {
                var reason = r.String(4096);
                Log.Info($"The server rejected the connection: {(reason.Length > 0 ? reason : "no reason given")}");
                DisconnectReason = reason;
                var id = LocalClientId;
                Shutdown(true);
                Raise(ClientDisconnected, id, "client disconnected");
                break;
            }
            case Msg.LoadScene: ClientLoadScene(r.String(1024)); break;
            case Msg.Spawn: ClientSpawn(ref r); break;
            // Arguments are evaluated left to right, so the id is read before the destroy flag.
            case Msg.Despawn: ClientDespawn(r.VarULong(), r.Bool()); break;
            case Msg.ClientCall: ClientCall(ref r); break;
            case Msg.Values: ClientValues(ref r); break;
            case Msg.Transforms: ClientTransforms(ref r); break;
            case Msg.SyncDone:
                _clientPhase = ClientPhase.Connected;
                // Set before the event so that its handlers already see a connected client.
                IsConnectedClient = true;
                Raise(ClientConnected, LocalClientId, "client connected");
                break;
            case Msg.Named: ReceiveNamed(ref r); break;
            default: throw new NetFormatException($"unexpected message {(int)kind} from the server");
        }
    }

    void ClientLoadScene(string key)
    {
        if (!SceneRegistry.Contains(key))
        {
            Log.Error($"The server loads scene '{key}', which this build does not have.");
            return;
        }
        var session = _loop!.SessionScene;
        // Loops over a copy, as despawning may change the dictionary. Objects in the session scene
        // outlive the change; of the others, scene objects are only despawned, while dynamic ones
        // are destroyed too.
        foreach (var o in _spawned.Values.ToArray())
        {
            if (!o.IsAlive || o.SceneObject.Scene == session) continue;
            LocalDespawn(o);
            if (!o.IsSceneObject) DestroyInstance(o);
        }
        _sceneObjects.Clear();
        // Set before Load, whose callback clears it; setting it afterwards would leave the queue
        // stuck if the callback ran at once.
        _clientLoading = true;
        ActiveSceneKey = key;
        SceneLoader.Load(key, scene =>
        {
            // Ignores a load that finishes after the session ended or another scene became the
            // active one.
            if (!IsListening || ActiveSceneKey != key) return;
            if (scene != null)
                foreach (var (id, o) in SceneNetworkObjects(scene))
                {
                    o.SceneId = id;
                    o.IsSceneObject = true;
                    _sceneObjects[id] = o;
                }
            else Log.Error($"Loading networked scene '{key}' failed.");
            // Cleared even when the load failed, so the queue still drains. A queued LoadScene
            // sets it again and stops the loop, leaving the remaining messages to that load's
            // callback.
            _clientLoading = false;
            while (!_clientLoading && IsListening && _clientQueue.TryDequeue(out var m)) ClientHandleSafe(m.Kind, m.Body);
        });
    }

    /// <summary>
    /// Reads a fixed header, finds or creates the object, then reads one length-prefixed section
    /// per component. A nonzero scene id selects an object already in the loaded scene; zero means
    /// a new instance of the template.
    /// </summary>
    void ClientSpawn(ref NetReader r)
    {
        var id = r.VarULong();
        var templateId = r.VarUInt();
        var sceneId = r.VarUInt();
        var owner = r.VarULong();
        var flags = r.Byte();
        var position = r.Vector3();
        var rotation = r.Float();
        var count = r.Index();
        if (_spawned.ContainsKey(id))
        {
            Log.Warning($"Spawn of object {id} ignored: it is already spawned.");
            // Consumes the rest so that the skipped spawn is not also reported for stray bytes.
            r.Slice(r.Remaining);
            return;
        }
        NetworkObject? obj;
        if (sceneId != 0)
        {
            if (!_sceneObjects.Remove(sceneId, out obj) || !obj.IsAlive)
            {
                Log.Warning($"Spawn of scene object {sceneId:x} ignored: the loaded scene has no such object.");
                r.Slice(r.Remaining);
                return;
            }
        }
        else
        {
            obj = Instantiate(templateId, owner, position, rotation);
            if (obj == null) { r.Slice(r.Remaining); return; }
        }
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.Manager = this;
        obj.NetworkObjectId = id;
        obj.OwnerClientId = owner;
        // Bit 0 marks a player object and bit 1 one destroyed with its scene, so 3 means both.
        obj.IsPlayerObject = (flags & 1) != 0;
        obj.DestroyWithScene = (flags & 2) != 0;
        obj.IsSceneObject = sceneId != 0;
        // Sections are matched to components by position alone, so a different count would put
        // values into the wrong components.
        if (!CollectComponents(obj) || obj.Components.Length != count)
        {
            Log.Error($"Spawn of object {id} ('{obj.SafeName}') dropped: its build does not match the server's ({count} networked components expected, {obj.Components.Length} found).");
            r.Slice(r.Remaining);
            obj.NetworkObjectId = 0;
            if (!obj.IsSceneObject) DestroyInstance(obj);
            return;
        }
        foreach (var c in obj.Components)
        {
            // A reader of its own keeps a component from reading into the next one's section.
            var section = new NetReader(r.Slice(r.Length24()));
            var vars = section.VarUInt();
            // Variables carry no names here; they are read in array order, so the counts must
            // agree.
            if (vars != c.Variables.Length) throw new NetFormatException($"{c.GetType().Name} has {c.Variables.Length} shared variables, the server sent {vars}");
            foreach (var v in c.Variables) v.ReadValueInto(ref section, apply: true, raise: false);
            c.ReadSpawnExtra(ref section);
        }
        if (!obj.DestroyWithScene) SceneObject.KeepAcrossScenes(RootOf(obj));
        // Registration, the spawned flag and the player role all come before the notification, so
        // its handlers find the object fully set up with its initial values.
        _spawned[id] = obj;
        obj.IsSpawned = true;
        if (obj.IsPlayerObject) TakePlayerRole(obj);
        NotifySpawn(obj);
    }

    void ClientDespawn(ulong id, bool destroy)
    {
        if (!_spawned.TryGetValue(id, out var obj)) return; // gone with a scene change already
        LocalDespawn(obj);
        // A client's copy of a dynamic object always goes (to its pool, when it has one).
        if (!obj.IsSceneObject || destroy) DestroyInstance(obj);
    }

    void ClientCall(ref NetReader r)
    {
        if (!ReadCallTarget(ref r, serverCall: false, "Client call", out _, out var comp, out var call)) return;
        var args = ReadArgs(call, ref r);
        Invoke(comp, call, args, ServerClientId);
    }

    void ClientValues(ref NetReader r)
    {
        var id = r.VarULong();
        // Values for an object this client does not have are skipped whole.
        if (!_spawned.TryGetValue(id, out var obj)) { r.Slice(r.Remaining); return; }
        var count = r.VarUInt();
        for (var i = 0; i < count; i++)
            ReadVariable(obj, ref r).ReadValueInto(ref r, apply: true);
    }

    void ClientTransforms(ref NetReader r)
    {
        while (!r.AtEnd)
        {
            var id = r.VarULong();
            var index = r.Index();
            // Entries carry no length, so the state must be decoded even for an unknown object, or
            // the next entry would start at the wrong byte.
            var state = NetworkTransform.ReadState(ref r);
            // Sequenced states may trail a despawn: an unknown id is no fault.
            if (!_spawned.TryGetValue(id, out var obj) || index >= obj.Components.Length) continue;
            if (obj.Components[index] is NetworkTransform nt) nt.Receive(state, Now);
        }
    }
}
