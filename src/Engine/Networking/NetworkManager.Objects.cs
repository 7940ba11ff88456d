/*
 * Spawns and despawns networked objects, replicates their shared variables, carries remote calls
 * both ways and sends transform states. Spawn numbers an object's components and registers it in
 * _spawned; that object id plus component index is how values and calls find their target on the
 * other side. Most messages are framed into each peer's Out buffer or _toServer, so their order
 * there is the order they are meant to be read in, while moving transforms go straight to the
 * transport as sequenced packets. LocalDespawn undoes a spawn and resets the instance for reuse.
 * _scratch is shared by broadcast calls and SendTransforms, and each use starts by clearing it.
 */
using System.Reflection;

namespace Engine.Networking;

public sealed partial class NetworkManager
{
    // ---- spawn and despawn (server) ----

    /// <summary>Server: spawns an object on every client, owned by <paramref name="ownerClientId"/>.</summary>
    public void Spawn(NetworkObject obj, ulong ownerClientId = ServerClientId, bool destroyWithScene = true, bool asPlayer = false)
    {
        if (!IsServer || !IsListening) { Log.Error($"Spawn of '{obj.SafeName}' refused: only a running server spawns."); return; }
        if (!obj.IsAlive) { Log.Error("Spawn of a destroyed object refused."); return; }
        if (obj.IsSpawned) { Log.Warning($"'{obj.Name}' is already spawned."); return; }
        // A scene object needs no template, because WriteSpawn identifies it by its SceneId
        // instead.
        if (!obj.IsSceneObject && !_templates.ContainsKey(obj.TemplateId))
        {
            Log.Error($"Spawn of '{obj.Name}' refused: its template {obj.TemplateId} is not registered, so clients cannot build it.");
            return;
        }
        if (ownerClientId != ServerClientId && !_clients.ContainsKey(ownerClientId))
        {
            Log.Error($"Spawn of '{obj.Name}' refused: client {ownerClientId} is not connected.");
            return;
        }
        obj.Manager = this;
        obj.NetworkObjectId = _nextObjectId++;
        obj.OwnerClientId = ownerClientId;
        obj.IsPlayerObject = asPlayer;
        obj.DestroyWithScene = destroyWithScene;
        if (!destroyWithScene) SceneObject.KeepAcrossScenes(RootOf(obj));
        // Runs before the object enters _spawned, so one whose components cannot be bound is never
        // announced to a client.
        if (!CollectComponents(obj)) return;
        _spawned[obj.NetworkObjectId] = obj;
        obj.IsSpawned = true;
        if (asPlayer)
        {
            TakePlayerRole(obj);
            if (_clients.TryGetValue(ownerClientId, out var client)) client.PlayerObject = obj;
        }
        // Written before NotifySpawn: values and calls that OnNetworkSpawn sends land behind the
        // spawn message in the same buffers, when the receiver already knows the object.
        foreach (var p in RemotePeers()) WriteSpawn(p.Out, obj);
        NotifySpawn(obj);
    }

    /// <summary>Server: despawns on every client; with <paramref name="destroy"/> the server's copy is destroyed (or handed to its instance handler).</summary>
    public void Despawn(NetworkObject obj, bool destroy = true)
    {
        if (!IsServer) { Log.Error($"Despawn of '{obj.SafeName}' refused: only the server despawns."); return; }
        if (!obj.IsSpawned || obj.Manager != this) return;
        // The message goes first because LocalDespawn zeroes the object id. Destruction comes
        // last: by then IsSpawned is false, so OnObjectDestroyed returns early and no second
        // despawn is sent.
        foreach (var p in RemotePeers()) WriteDespawn(p.Out, obj.NetworkObjectId, destroy);
        LocalDespawn(obj);
        if (destroy) DestroyInstance(obj);
    }

    /// <summary>A client has one player object: the newest. Server and clients apply this same rule on spawn.</summary>
    void TakePlayerRole(NetworkObject obj)
    {
        // Earlier player objects of the same owner only lose the flag; they stay spawned and
        // owned.
        foreach (var o in _spawned.Values)
            if (o != obj && o.IsPlayerObject && o.OwnerClientId == obj.OwnerClientId) o.IsPlayerObject = false;
    }

    /// <summary>
    /// Climbs to the topmost parent. Keeping an object across scenes and destroying it both act on
    /// this root, so whatever else hangs under it shares its fate.
    /// </summary>
    static SceneObject RootOf(NetworkObject obj)
    {
        var t = obj.Transform;
        while (t.Parent != null) t = t.Parent;
        return t.SceneObject;
    }

    static void WriteDespawn(NetWriter w, ulong id, bool destroy)
    {
        var m = MessageFraming.Begin(w, Msg.Despawn);
        w.VarULong(id);
        w.Bool(destroy);
        MessageFraming.End(w, m);
    }

    /// <summary>A spawned object was destroyed by other means (scene unload, game code).</summary>
    internal void OnObjectDestroyed(NetworkObject obj)
    {
        // Does nothing after a regular Despawn, which has already cleared IsSpawned.
        if (!obj.IsSpawned || obj.Manager != this) return;
        if (IsServer && IsListening)
            foreach (var p in RemotePeers()) WriteDespawn(p.Out, obj.NetworkObjectId, true);
        LocalDespawn(obj);
    }

    /// <summary>
    /// Fills obj.Components and gives each component its index, the number used on the wire. Both
    /// ends must therefore find the same components in the same order. An exception, such as one
    /// from BindLayout, is logged and turned into false.
    /// </summary>
    bool CollectComponents(NetworkObject obj)
    {
        try
        {
            _collected.Clear();
            CollectUnder(obj.SceneObject.Transform, _collected);
            obj.Components = _collected.ToArray();
            _collected.Clear();
            for (var i = 0; i < obj.Components.Length; i++)
            {
                var c = obj.Components[i];
                c.IndexInObject = i;
                c.BindLayout();
                // The spawn message carries every variable in full, so changes made before the
                // spawn need no separate values message.
                foreach (var v in c.Variables) v.ClearDirty();
            }
            obj.Dirty = false;
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"'{obj.Name}' cannot be networked: {e.Message}");
            return false;
        }
    }

    // Every spawn (a bullet a shot) walks its object: in hierarchy order, without iterators.
    readonly List<NetworkedComponent> _collected = new();

    /// <summary>
    /// Depth first, a node's own components before its children's: a root with A and B and a child
    /// with C gives A 0, B 1 and C 2. Reordering this walk changes the wire indexes.
    /// </summary>
    static void CollectUnder(Transform t, List<NetworkedComponent> into)
    {
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is NetworkedComponent { IsDestroyed: false } c) into.Add(c);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) CollectUnder(children[i], into);
    }

    /// <summary>
    /// Transforms are registered in a pass of their own, so all of them are set up before the first
    /// OnNetworkSpawn runs. A handler that throws is logged and the remaining components are still
    /// told.
    /// </summary>
    void NotifySpawn(NetworkObject obj)
    {
        foreach (var c in obj.Components)
            if (c is NetworkTransform nt && !_transforms.Contains(nt)) { _transforms.Add(nt); nt.OnSpawned(); }
        foreach (var c in obj.Components)
        {
            if (!obj.IsSpawned) return; // despawned from inside a spawn handler
            if (c.IsDestroyed) continue;
            // Set before the call, so a despawn from inside OnNetworkSpawn still gives this
            // component its OnNetworkDespawn. Components not reached yet get neither.
            c.SpawnNotified = true;
            try { c.OnNetworkSpawn(); }
            catch (Exception e) { Log.Error($"{c.GetType().Name}.OnNetworkSpawn on '{obj.SafeName}' failed: {e}"); }
        }
    }

    /// <summary>Forgets a spawned object on this side: handlers are told, its network state is cleared.</summary>
    void LocalDespawn(NetworkObject obj)
    {
        if (!obj.IsSpawned) return;
        // Cleared before any handler runs, so a nested despawn of the same object from
        // OnNetworkDespawn returns at the check above.
        obj.IsSpawned = false;
        _spawned.Remove(obj.NetworkObjectId);
        _dirty.Remove(obj);
        // The client may already have a newer player object; its reference is cleared only if it
        // still points at this one.
        if (obj.IsPlayerObject && _clients.TryGetValue(obj.OwnerClientId, out var client) && client.PlayerObject == obj) client.PlayerObject = null;
        foreach (var c in obj.Components)
        {
            if (c is NetworkTransform nt) _transforms.Remove(nt);
            if (!c.SpawnNotified) continue;
            c.SpawnNotified = false;
            try { c.OnNetworkDespawn(); }
            catch (Exception e) { Log.Error($"{c.GetType().Name}.OnNetworkDespawn on '{obj.SafeName}' failed: {e}"); }
        }
        // Nothing of this life may leak into the next spawn of a pooled instance.
        foreach (var c in obj.Components)
            foreach (var v in c.Variables)
            {
                v.ClearDirty();
                v.ResetToInitial();
            }
        obj.Dirty = false;
        // Id and owner are reset only after the handlers, which can still read them in
        // OnNetworkDespawn.
        obj.NetworkObjectId = 0;
        obj.OwnerClientId = ServerClientId;
        obj.IsPlayerObject = false;
    }

    /// <summary>
    /// A registered instance handler takes a templated object back in place of destruction, even
    /// when it throws: the failure is logged and nothing else is tried. Scene objects and templates
    /// without a handler are destroyed from their root.
    /// </summary>
    void DestroyInstance(NetworkObject obj)
    {
        if (!obj.IsAlive) return;
        if (!obj.IsSceneObject && _handlers.TryGetValue(obj.TemplateId, out var handler))
        {
            try { handler.Destroy(obj); }
            catch (Exception e) { Log.Error($"Instance handler of template {obj.TemplateId} failed to take '{obj.SafeName}' back: {e}"); }
            return;
        }
        SceneObject.Destroy(RootOf(obj));
    }

    static void WriteSpawn(NetWriter w, NetworkObject obj)
    {
        var m = MessageFraming.Begin(w, Msg.Spawn);
        w.VarULong(obj.NetworkObjectId);
        // One of the two ids is written as 0, depending on whether the object comes from a
        // template or from the scene.
        w.VarUInt(obj.IsSceneObject ? 0 : obj.TemplateId);
        w.VarUInt(obj.IsSceneObject ? obj.SceneId : 0);
        w.VarULong(obj.OwnerClientId);
        // Bit 1 marks a player object, bit 2 one that goes with its scene; a player object that
        // does both sends 3.
        w.Byte((byte)((obj.IsPlayerObject ? 1 : 0) | (obj.DestroyWithScene ? 2 : 0)));
        w.Vector3(obj.Transform.Position);
        w.Float(obj.Transform.Rotation);
        w.VarUInt((uint)obj.Components.Length);
        foreach (var c in obj.Components)
        {
            // Each component's data has its own length, so a reader can tell where it ends
            // whatever WriteSpawnExtra adds.
            var section = w.ReserveLength();
            w.VarUInt((uint)c.Variables.Length);
            foreach (var v in c.Variables) v.WriteValue(w);
            c.WriteSpawnExtra(w);
            w.PatchLength(section);
        }
        MessageFraming.End(w, m);
    }

    // ---- shared values ----

    void FlushValues(NetworkObject obj)
    {
        if (!obj.Dirty) return;
        obj.Dirty = false;
        if (!obj.IsSpawned) return;
        if (IsServer)
        {
            // Passing the client id leaves out values whose DirtySkip names that client: with
            // DirtySkip 3, client 3 is not sent the value and the other peers are.
            foreach (var p in RemotePeers()) WriteValues(p.Out, obj, Msg.Values, p.ClientId);
        }
        else if (_clientPhase >= ClientPhase.Syncing)
        {
            WriteValues(_toServer, obj, Msg.OwnerValues, null);
        }
        // The flags are cleared only after the last peer, since WriteValues reads them again for
        // each one.
        foreach (var c in obj.Components)
            foreach (var v in c.Variables) v.ClearDirty();
    }

    /// <summary>
    /// Writes each changed value as component index, variable index and value. The count precedes
    /// the entries, so the variables are walked twice; both conditions must select the same ones,
    /// or the reader loses its place. With nothing to send, no message is begun.
    /// </summary>
    static void WriteValues(NetWriter w, NetworkObject obj, Msg kind, ulong? peer)
    {
        var count = 0;
        foreach (var c in obj.Components)
            foreach (var v in c.Variables)
                if (v.Dirty && (peer == null || v.DirtySkip != peer)) count++;
        if (count == 0) return;
        var m = MessageFraming.Begin(w, kind);
        w.VarULong(obj.NetworkObjectId);
        w.VarUInt((uint)count);
        foreach (var c in obj.Components)
            foreach (var v in c.Variables)
            {
                if (!v.Dirty || (peer != null && v.DirtySkip == peer)) continue;
                w.VarUInt((uint)c.IndexInObject);
                w.VarUInt((uint)v.Index);
                v.WriteValue(w);
            }
        MessageFraming.End(w, m);
    }

    // ---- remote calls ----

    internal void SendCall(NetworkedComponent comp, string name, object?[] args, bool toServer, ulong? target)
    {
        var obj = comp.NetworkObject!;
        // Layout can still be null here, so the lookup falls back to the component type's layout.
        var layout = comp.Layout ?? ComponentLayout.For(comp.GetType());
        if (!layout.ByName.TryGetValue(name, out var call) || call.IsServerCall != toServer)
        {
            Log.Error($"{comp.GetType().Name} has no {(toServer ? "server" : "client")} call named '{name}'.");
            return;
        }
        if (!ArgsMatch(call, args, out var why))
        {
            Log.Error($"{comp.GetType().Name}.{name} not sent: {why}.");
            return;
        }
        if (toServer)
        {
            if (IsServer)
            {
                // The server's own call skips the network and goes straight to Invoke, so the
                // ownership rule is applied here.
                if (call.Access == CallAccess.OwnerOnly && LocalClientId != obj.OwnerClientId)
                {
                    Log.Error($"Server call {comp.GetType().Name}.{name} on {obj} refused: only its owner (client {obj.OwnerClientId}) may call it.");
                    return;
                }
                Invoke(comp, call, args, LocalClientId);
                return;
            }
            if (_clientPhase < ClientPhase.Syncing) { Log.Error($"{comp.GetType().Name}.{name} not sent: not connected."); return; }
            // Pending values go into the same buffer ahead of the call, so the receiver has the
            // state the caller had set when the call runs.
            FlushValues(obj);
            WriteCall(_toServer, Msg.ServerCall, obj, comp, call, args);
            return;
        }
        if (!IsServer) { Log.Error($"Client call {comp.GetType().Name}.{name} not sent: only the server sends client calls."); return; }
        FlushValues(obj);
        if (target is { } one)
        {
            // The host has no connection to itself, so a call aimed at it runs at once.
            if (one == LocalClientId && IsHost) { Invoke(comp, call, args, ServerClientId); return; }
            if (!_peersByClient.TryGetValue(one, out var p) || p.State != PeerState.Admitted || p.Connection < 0)
            {
                Log.Warning($"Client call {comp.GetType().Name}.{name} for client {one} dropped: no such client.");
                return;
            }
            WriteCall(p.Out, Msg.ClientCall, obj, comp, call, args);
            return;
        }
        // A broadcast is encoded once and its bytes are copied to each peer. The host's own Invoke
        // comes last, when _scratch is no longer needed: its handler may broadcast again, and that
        // call then follows this one in the buffers.
        _scratch.Clear();
        WriteCall(_scratch, Msg.ClientCall, obj, comp, call, args);
        foreach (var p in RemotePeers()) p.Out.Raw(_scratch.Span);
        if (IsHost) Invoke(comp, call, args, ServerClientId);
    }

    /// <summary>
    /// Types must be identical, with no conversion, because WriteCall encodes by the declared type.
    /// An int 5 for a float parameter gives "argument 1 is Int32, Single expected". Null is refused
    /// too.
    /// </summary>
    static bool ArgsMatch(RemoteCall call, object?[] args, out string why)
    {
        why = "";
        if (args.Length != call.Args.Length) { why = $"{args.Length} arguments given, {call.Args.Length} expected"; return false; }
        for (var i = 0; i < args.Length; i++)
            if (args[i] == null || args[i]!.GetType() != call.Args[i])
            {
                why = $"argument {i + 1} is {args[i]?.GetType().Name ?? "null"}, {call.Args[i].Name} expected";
                return false;
            }
        return true;
    }

    static void WriteCall(NetWriter w, Msg kind, NetworkObject obj, NetworkedComponent comp, RemoteCall call, object?[] args)
    {
        var m = MessageFraming.Begin(w, kind);
        w.VarULong(obj.NetworkObjectId);
        w.VarUInt((uint)comp.IndexInObject);
        // The call travels as its hash, with no argument count or types; ReadArgs takes those from
        // the receiver's own layout.
        w.UInt(call.Hash);
        for (var i = 0; i < args.Length; i++) NetCodec.Write(w, call.Args[i], args[i]);
        MessageFraming.End(w, m);
    }

    /// <summary>Reads the object, component and call a remote call is for; false (the rest skipped) when the object is not spawned here.</summary>
    bool ReadCallTarget(ref NetReader r, bool serverCall, string what, out NetworkObject obj, out NetworkedComponent comp, out RemoteCall call)
    {
        if (TryReadCallTarget(ref r, serverCall, out var id, out obj, out comp, out call)) return true;
        Log.Warning($"{what} for unknown object {id} dropped.");
        return false;
    }

    /// <summary><see cref="ReadCallTarget"/> without the log line.</summary>
    bool TryReadCallTarget(ref NetReader r, bool serverCall, out ulong id, out NetworkObject obj, out NetworkedComponent comp, out RemoteCall call)
    {
        id = r.VarULong();
        var index = r.Index();
        var hash = r.UInt();
        comp = null!;
        call = null!;
        // An unknown id is a normal outcome, as a call can cross with the despawn of its object:
        // the rest is consumed and false returned. A bad component index or hash on a known object
        // throws NetFormatException instead.
        if (!_spawned.TryGetValue(id, out obj!))
        {
            r.Slice(r.Remaining);
            return false;
        }
        if (index >= obj.Components.Length) throw new NetFormatException($"component {index} of {obj} does not exist");
        comp = obj.Components[index];
        if (!comp.Layout!.ByHash.TryGetValue(hash, out call!) || call.IsServerCall != serverCall)
            throw new NetFormatException($"no {(serverCall ? "server" : "client")} call {hash:x8} on {comp.GetType().Name}");
        return true;
    }

    /// <summary>
    /// Resolves the index pair that WriteValues wrote; a pair outside this object's layout throws
    /// instead of picking another variable.
    /// </summary>
    static SharedVariableBase ReadVariable(NetworkObject obj, ref NetReader r)
    {
        var ci = r.Index();
        var vi = r.Index();
        if (ci >= obj.Components.Length || vi >= obj.Components[ci].Variables.Length)
            throw new NetFormatException($"no shared variable {ci}.{vi} on {obj}");
        return obj.Components[ci].Variables[vi];
    }

    static object?[] ReadArgs(RemoteCall call, ref NetReader r)
    {
        var args = new object?[call.Args.Length];
        for (var i = 0; i < args.Length; i++) args[i] = NetCodec.Read(ref r, call.Args[i]);
        return args;
    }

    static void Invoke(NetworkedComponent comp, RemoteCall call, object?[] args, ulong sender)
    {
        if (!comp.IsAlive) return;
        var full = args;
        if (call.WantsSender)
        {
            // A method that wants the sender gets it as an extra last argument: [x] from client 3
            // becomes [x, CallSender(3)].
            full = new object?[args.Length + 1];
            args.CopyTo(full, 0);
            full[^1] = new CallSender(sender);
        }
        // Reflection wraps what the method throws in TargetInvocationException, so the inner
        // exception is logged. Either way the failure stops here and the caller goes on.
        try { call.Method.Invoke(comp, full); }
        catch (TargetInvocationException e) { Log.Error($"{comp.GetType().Name}.{call.Name} failed: {e.InnerException}"); }
        catch (Exception e) { Log.Error($"{comp.GetType().Name}.{call.Name} failed: {e}"); }
    }

    // ---- transforms ----

    double _nextTransformTick;

    void SendTransforms()
    {
        if (_transforms.Count == 0 || TickRate <= 0) return;
        // Frames jitter around the tick: half a frame early still counts, or every other tick would be lost.
        var period = 1.0 / TickRate;
        // At 30 ticks a second and 60 frames, a tick may run about 8 ms early. The cap of half a
        // period, about 17 ms, holds when frames are long.
        var early = Math.Min(period * 0.5, (_loop?.UnscaledDeltaTime ?? 0) * 0.5);
        if (Now < _nextTransformTick - early) return;
        // Counts on from the planned time, not from Now, so small delays do not add up. With a
        // period of 0.05 and a tick due at 10.00, running at 10.02 plans 10.05; running at 10.20
        // is too far behind and plans 10.25, without a burst to catch up.
        _nextTransformTick = _nextTransformTick + period < Now ? Now + period : _nextTransformTick + period;
        var peers = RemotePeers();
        var max = Transport.MaxSequencedSize;
        int mark = -1;
        _scratch.Clear();
        foreach (var nt in _transforms)
        {
            if (!nt.IsAlive || nt.NetworkObject is not { IsSpawned: true } obj) continue;
            var state = nt.TakeChange(out var reliable);
            if (state == null) continue;
            // Goes through the peers' Out buffers as a message of its own, since the shared batch
            // is sent sequenced and may be lost.
            if (reliable)
            {
                // It came to rest: the last state must not be lost.
                foreach (var p in peers)
                {
                    var rm = MessageFraming.Begin(p.Out, Msg.Transforms);
                    nt.WriteState(p.Out, obj.NetworkObjectId, state.Value);
                    MessageFraming.End(p.Out, rm);
                }
                continue;
            }
            // Leaves room for one more state: with a maximum of 1200, a batch longer than 1168
            // bytes is sent first, so a state of up to 32 bytes still fits.
            if (mark >= 0 && _scratch.Length > max - 32)
            {
                MessageFraming.End(_scratch, mark);
                foreach (var p in peers) Transport.Send(p.Connection, _scratch.Span, NetDelivery.Sequenced);
                _scratch.Clear();
                mark = -1;
            }
            // The message is begun only when a state needs it, so a tick in which nothing moved
            // sends no packet.
            if (mark < 0) mark = MessageFraming.Begin(_scratch, Msg.Transforms);
            nt.WriteState(_scratch, obj.NetworkObjectId, state.Value);
        }
        // Sends the last, partly filled batch.
        if (mark >= 0)
        {
            MessageFraming.End(_scratch, mark);
            foreach (var p in peers) Transport.Send(p.Connection, _scratch.Span, NetDelivery.Sequenced);
        }
        _scratch.Clear();
    }
}
