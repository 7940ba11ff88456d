/*
 * Runs the server's side of a session: takes clients in, reads what they send and loads the scenes
 * they follow. A connection, or the host's own client, becomes a Peer and goes through
 * BeginApproval and TryFinishApproval; ServerPoll retries open approvals and enforces the time
 * limits. On admission a client is sent the scene and the spawned objects, and from then on
 * RemotePeers includes it. ServerReceive reads a packet twice, first to check it and then to act
 * on it. _peers and _peersByClient hold the same peers and must change together, with
 * _peersVersion raised whenever the set of admitted remote peers may change.
 */
namespace Engine.Networking;

public sealed partial class NetworkManager
{
    /// <summary>
    /// A peer moves from AwaitingRequest to Pending and then to Admitted or Rejected. One that
    /// brings its payload along, as the host's client does, is made Pending at once.
    /// </summary>
    enum PeerState { AwaitingRequest, Pending, Admitted, Rejected }

    /// <summary>
    /// Exists from first contact on, whereas a ConnectedClient is made just at admission.
    /// </summary>
    sealed class Peer
    {
        public int Connection;          // -1: the host's own client
        public ulong ClientId;
        public PeerState State;
        /// <summary>
        /// When the current wait began; restarted when approval begins and on rejection, so each
        /// time limit counts from its own start.
        /// </summary>
        public double Since;
        public ConnectionRequest? Request;
        public ConnectionResponse? Response;
        /// <summary>Came as a transport request that is no connection until approved.</summary>
        public bool AwaitsAccept;
        /// <summary>
        /// Null until the first refusal, when Fault creates it.
        /// </summary>
        public Faults? Faults;
        public readonly NetWriter Out = new(1024);
        public readonly NetWriter Sequenced = new(1024);
    }

    /// <summary>
    /// Keyed by connection, with the host's own client under -1.
    /// </summary>
    readonly Dictionary<int, Peer> _peers = new();
    readonly Dictionary<ulong, Peer> _peersByClient = new();
    readonly Dictionary<ulong, ConnectedClient> _clients = new();
    /// <summary>
    /// Shared by client calls and transform batches; each clears it before use, so its content must
    /// not be needed across a call that may write to it.
    /// </summary>
    readonly NetWriter _scratch = new(256);
    /// <summary>
    /// Starts at 1 because 0 is the host's own client. Clients that end up refused use up an id
    /// too.
    /// </summary>
    ulong _nextClientId = 1;
    ulong _nextObjectId = 1;
    /// <summary>
    /// True while a networked scene load runs; approvals are not finished until it ends.
    /// </summary>
    bool _serverLoading;
    /// <summary>
    /// Number of the newest load, by which the callback of an older one knows it was replaced.
    /// </summary>
    int _loadToken;

    /// <summary>Approvals waiting for their answer, the host's own included.</summary>
    public int PendingApprovals => _peers.Values.Count(p => p.State == PeerState.Pending);

    /// <summary>Admitted clients by id (the host's own client is 0).</summary>
    public IReadOnlyDictionary<ulong, ConnectedClient> ConnectedClients => _clients;
    public IReadOnlyCollection<ulong> ConnectedClientIds => _clients.Keys;

    /// <summary>What the approval attached to a client's connection, or null.</summary>
    public object? GetConnectionData(ulong clientId) => _clients.GetValueOrDefault(clientId)?.Data;

    /// <summary>
    /// Null both for an unknown client and for one without a player object.
    /// </summary>
    public NetworkObject? GetPlayerObject(ulong clientId) => _clients.GetValueOrDefault(clientId)?.PlayerObject;

    /// <summary>
    /// The host's client passes the same approval as remote ones, but has no transport connection
    /// and is sent no messages.
    /// </summary>
    void StartLocalClient()
    {
        var peer = new Peer { Connection = -1, ClientId = ServerClientId, Since = Now };
        _peers[-1] = peer;
        _peersByClient[ServerClientId] = peer;
        BeginApproval(peer, ConnectionPayload);
    }

    /// <summary>
    /// No approval yet: the client has RequestTimeout seconds from here to send its ConnectRequest.
    /// </summary>
    void ServerConnected(int connection)
    {
        var peer = new Peer { Connection = connection, ClientId = _nextClientId++, Since = Now };
        _peers[connection] = peer;
        _peersByClient[peer.ClientId] = peer;
        _peersVersion++;
    }

    /// <summary>A client that asked with its payload in the connection request: approved before it is a connection.</summary>
    void ServerRequested(int connection, ReadOnlySpan<byte> payload)
    {
        // Turned away before a peer is made, so no client id is used and no approval is asked.
        if (payload.Length > MaxPayloadSize) { Transport.Reject(connection, "The connection request is too large."); return; }
        var peer = new Peer { Connection = connection, ClientId = _nextClientId++, Since = Now, AwaitsAccept = true };
        _peers[connection] = peer;
        _peersByClient[peer.ClientId] = peer;
        _peersVersion++;
        // Copied because the approval may be answered in a later frame, and a span cannot be kept
        // that long.
        BeginApproval(peer, payload.ToArray());
    }

    void ServerDisconnected(int connection)
    {
        // A peer dropped by this side has already left the table, so a later report from the
        // transport ends here.
        if (!_peers.Remove(connection, out var peer)) return;
        _peersByClient.Remove(peer.ClientId);
        _peersVersion++;
        // Abandon sets the state to Rejected, so the next line returns.
        if (peer.State == PeerState.Pending) Abandon(peer, "the client left");
        if (peer.State != PeerState.Admitted) return; // never admitted: no disconnect event
        _clients.Remove(peer.ClientId);
        // A copy, since Despawn changes _spawned; a despawn handler may also take other objects of
        // the list with it, hence the second check.
        foreach (var o in _spawned.Values.Where(o => o.OwnerClientId == peer.ClientId).ToArray())
            if (o.IsSpawned) Despawn(o, destroy: true);
        // Raised last, when the client and its objects are gone from the tables.
        Raise(ClientDisconnected, peer.ClientId, "client disconnected");
    }

    /// <summary>Server: drops one remote client as if it had left (its objects despawn, the disconnect event fires).</summary>
    public void DisconnectClient(ulong clientId)
    {
        if (!IsServer || !IsListening) return;
        // The host's own client cannot be dropped this way; its session ends through Shutdown.
        if (!_peersByClient.TryGetValue(clientId, out var peer) || peer.Connection < 0) return;
        // Comes before the disconnect, so messages already written for the client are handed over
        // first.
        Flush();
        Transport.Disconnect(peer.Connection);
        // Cleans up at once instead of waiting for the transport; should the transport report it
        // as well, the second call finds no peer.
        ServerDisconnected(peer.Connection);
    }

    readonly List<Peer> _pollPeers = new();

    void ServerPoll()
    {
        // A copy, kept from frame to frame: dropping a peer changes the table.
        _pollPeers.Clear();
        _pollPeers.AddRange(_peers.Values);
        foreach (var peer in _pollPeers)
        {
            if (!IsListening) return;   // the host's own client was turned away: the session is over
            LogFaultStretches(peer);
            switch (peer.State)
            {
                case PeerState.AwaitingRequest when Now - peer.Since > RequestTimeout:
                    Log.Warning($"Connection {peer.Connection} sent no approval request in {RequestTimeout} s; dropping it.");
                    DropPeer(peer);
                    break;
                case PeerState.Pending:
                    // Picks up answers given after the approval callback returned, and approvals
                    // held back by a scene load.
                    TryFinishApproval(peer);
                    // The state is tested again because the line above may have admitted or
                    // rejected the peer. Time spent waiting for a scene load counts towards the
                    // limit.
                    if (peer.State == PeerState.Pending && Now - peer.Since > ApprovalTimeout) TimeOutApproval(peer);
                    break;
                // The connection stays open for a second, so the rejection message can arrive
                // before it closes.
                case PeerState.Rejected when Now - peer.Since > 1.0:
                    DropPeer(peer);
                    break;
            }
        }
    }

    /// <summary>
    /// For peers that were not admitted: no object is despawned and no disconnect event fires.
    /// Admitted ones go through DisconnectClient.
    /// </summary>
    void DropPeer(Peer peer)
    {
        // Forgotten first, so a disconnect reported by the transport finds no peer.
        Forget(peer);
        if (peer.Connection >= 0) Transport.Disconnect(peer.Connection);
    }

    void Forget(Peer peer)
    {
        _peersVersion++;
        _peers.Remove(peer.Connection);
        _peersByClient.Remove(peer.ClientId);
    }

    /// <summary>A request that never became a connection is answered with the reason and forgotten.</summary>
    void RefuseRequest(Peer peer, string reason)
    {
        // There is no connection to carry a Rejected message yet, so the transport's own refusal
        // brings the reason.
        peer.State = PeerState.Rejected;
        Forget(peer);
        Transport.Reject(peer.Connection, reason);
    }

    /// <summary>A pending approval ends unanswered: told once, and its response stops counting.</summary>
    void Abandon(Peer peer, string reason)
    {
        // Set before the event is raised: TryFinishApproval acts on Pending peers alone, so an
        // answer that comes later changes nothing.
        peer.State = PeerState.Rejected;
        peer.Since = Now;
        peer.Response!.Abandoned = true;
        Log.Warning($"Approval of client {peer.ClientId} abandoned: {reason}.");
        Raise(ApprovalAbandoned, peer.Request!, reason, "approval abandoned");
    }

    /// <summary>
    /// Ends an unanswered approval in one of three ways: the host's session shuts down, a mere
    /// request is refused, and a connected client is sent the reason. ServerPoll closes that last
    /// connection a second later, counted from the Since that Abandon has just set.
    /// </summary>
    void TimeOutApproval(Peer peer)
    {
        var reason = $"approval timed out after {ApprovalTimeout} s";
        Abandon(peer, reason);
        if (peer.Connection < 0)
        {
            DisconnectReason = reason;
            Shutdown(true);
            return;
        }
        if (peer.AwaitsAccept) { RefuseRequest(peer, reason); return; }
        var m = MessageFraming.Begin(peer.Out, Msg.Rejected);
        peer.Out.String(reason);
        MessageFraming.End(peer.Out, m);
    }

    void BeginApproval(Peer peer, byte[] payload)
    {
        peer.Request = new ConnectionRequest(peer.ClientId, payload);
        var response = new ConnectionResponse();
        peer.Response = response;
        // Set before the callback runs, because TryFinishApproval below ignores a peer that is not
        // Pending.
        peer.State = PeerState.Pending;
        peer.Since = Now;
        if (ConnectionApproval == null)
        {
            response.Approved = true;
            response.CreatePlayerObject = DefaultPlayerTemplate != null;
        }
        else
        {
            // The callback may answer at once, or leave the response pending and fill it in later;
            // ServerPoll looks at it again.
            try { ConnectionApproval(peer.Request, response); }
            catch (Exception e)
            {
                Log.Error($"Connection approval of client {peer.ClientId} failed: {e}");
                response.Pending = false;
                response.Approved = false;
                // A reason the callback gave before it threw is kept.
                response.Reason ??= "approval failed";
            }
        }
        TryFinishApproval(peer);
    }

    /// <summary>
    /// May be called any number of times: it does nothing until the approval is answered and no
    /// scene is loading, and the state change makes it take effect once.
    /// </summary>
    void TryFinishApproval(Peer peer)
    {
        var response = peer.Response!;
        if (peer.State != PeerState.Pending || response.Pending || _serverLoading) return;
        if (!_peers.ContainsKey(peer.Connection)) return; // left while pending
        if (!response.Approved)
        {
            Log.Info($"Client {peer.ClientId} rejected: {response.Reason ?? "no reason given"}");
            if (peer.Connection < 0)
            {
                // A host whose own client is refused has no session left to run.
                DisconnectReason = response.Reason;
                Shutdown(true);
                return;
            }
            if (peer.AwaitsAccept) { RefuseRequest(peer, response.Reason ?? ""); return; }
            var m = MessageFraming.Begin(peer.Out, Msg.Rejected);
            peer.Out.String(response.Reason ?? "");
            MessageFraming.End(peer.Out, m);
            // From here ServerPoll counts one second and then drops the peer.
            peer.State = PeerState.Rejected;
            peer.Since = Now;
            return;
        }

        // State and version change before anything is spawned, so RemotePeers includes this client
        // when its player object is sent.
        peer.State = PeerState.Admitted;
        _peersVersion++;
        if (peer.AwaitsAccept)
        {
            Transport.Accept(peer.Connection);
            peer.AwaitsAccept = false;
        }
        var client = new ConnectedClient(peer.ClientId, response.ConnectionData);
        // Must precede CreatePlayerObject, since Spawn refuses an owner that is not in _clients.
        _clients[peer.ClientId] = client;
        if (peer.Connection >= 0)
        {
            var w = peer.Out;
            var m = MessageFraming.Begin(w, Msg.Approved);
            w.VarULong(peer.ClientId);
            MessageFraming.End(w, m);
            // The client reads these in the order written: its id, the scene, the objects, its own
            // player and then SyncDone. Scene objects could not be found if they came ahead of the
            // scene.
            if (ActiveSceneKey != null)
            {
                m = MessageFraming.Begin(w, Msg.LoadScene);
                w.String(ActiveSceneKey);
                MessageFraming.End(w, m);
            }
            // By id, which is the order in which they were spawned on the server.
            foreach (var o in _spawned.Values.OrderBy(o => o.NetworkObjectId))
            {
                FlushValues(o);
                WriteSpawn(w, o);
            }
        }
        if (response.CreatePlayerObject) CreatePlayerObject(peer.ClientId, response);
        if (peer.Connection >= 0)
        {
            // An empty message: its arrival alone tells the client that the starting state is
            // complete.
            var m = MessageFraming.Begin(peer.Out, Msg.SyncDone);
            MessageFraming.End(peer.Out, m);
        }
        else IsConnectedClient = true;
        // Raised last, so a handler finds the client listed and its player object, if one was
        // made, spawned.
        Raise(ClientConnected, peer.ClientId, "client connected");
    }

    void CreatePlayerObject(ulong clientId, ConnectionResponse response)
    {
        // A template named by the approval goes before the default one. With neither, the client
        // stays admitted without a player object.
        var id = response.PlayerTemplateId ?? DefaultPlayerTemplate?.Id;
        if (id == null) { Log.Error($"No player object for client {clientId}: there is no default player template."); return; }
        var instance = Instantiate(id.Value, clientId, response.Position, response.Rotation);
        if (instance == null) return;
        // Not destroyed with the scene, so the player lasts through networked scene loads.
        Spawn(instance, clientId, destroyWithScene: false, asPlayer: true);
    }

    /// <summary>
    /// Builds an unspawned instance, from the template's instance handler if there is one, else
    /// from the template. Failures are logged and give null, so callers must test for it.
    /// </summary>
    NetworkObject? Instantiate(uint templateId, ulong owner, System.Numerics.Vector3 position, float rotation)
    {
        if (_handlers.TryGetValue(templateId, out var handler))
        {
            try
            {
                var o = handler.Instantiate(owner, position, rotation);
                // DestroyInstance later finds the handler by this id, and WriteSpawn sends it, so
                // it must match the template asked for. Position and rotation are set here even if
                // the handler ignored them.
                o.TemplateId = templateId;
                o.Transform.Position = position;
                o.Transform.Rotation = rotation;
                return o;
            }
            catch (Exception e) { Log.Error($"Instance handler of template {templateId} failed: {e}"); return null; }
        }
        if (!_templates.TryGetValue(templateId, out var template))
        {
            Log.Error($"Unknown network template {templateId}.");
            return null;
        }
        try { return template.Instantiate(position, rotation).GetComponent<NetworkObject>(); }
        catch (Exception e) { Log.Error($"Building template '{template.Name}' failed: {e}"); return null; }
    }

    readonly List<Peer> _remote = new();
    /// <summary>
    /// Starts unequal to _peersVersion, so the first call builds the list.
    /// </summary>
    int _remoteVersion = -1, _peersVersion;

    /// <summary>Admitted remote clients; the list is rebuilt only when a peer comes, goes or is admitted.</summary>
    List<Peer> RemotePeers()
    {
        // Callers get the same list each time and a rebuild clears it, so it must not be kept for
        // later use.
        if (_remoteVersion == _peersVersion) return _remote;
        _remote.Clear();
        foreach (var p in _peers.Values)
            if (p.Connection >= 0 && p.State == PeerState.Admitted) _remote.Add(p);
        _remoteVersion = _peersVersion;
        return _remote;
    }

    // ---- receiving from clients ----

    void ServerReceive(int connection, ReadOnlySpan<byte> packet)
    {
        if (!_peers.TryGetValue(connection, out var peer)) return;
        if (packet.Length > MaxClientPacketSize)
        {
            // The packet is not read at all, but it counts against the client's fault budget.
            Fault(peer, $"Dropped a packet of {packet.Length} bytes from client {peer.ClientId} (limit {MaxClientPacketSize}).");
            return;
        }
        // The first byte of a packet is the kind of its first message, so a client that opens with
        // anything but a request is dropped before its packet is parsed.
        if (peer.State == PeerState.AwaitingRequest && packet.Length > 0 && (Msg)packet[0] != Msg.ConnectRequest)
        {
            Log.Warning($"Client {peer.ClientId} sent {(Msg)packet[0]} before asking to connect; dropping it.");
            DropPeer(peer);
            return;
        }
        // A packet is carried out whole or not at all: every message of it is read before any is acted on.
        if (ReadClientPacket(peer, packet, act: false)) ReadClientPacket(peer, packet, act: true);
    }

    /// <summary>
    /// Walks the messages of a packet, each one a kind byte, a 24-bit length and a body. False
    /// means that the packet was bad or that the client is gone, and the rest is not read.
    /// </summary>
    bool ReadClientPacket(Peer peer, ReadOnlySpan<byte> packet, bool act)
    {
        var r = new NetReader(packet);
        try
        {
            while (!r.AtEnd)
            {
                var kind = (Msg)r.Byte();
                var body = new NetReader(r.Slice(r.Length24()));
                if (!act) CheckClientMessage(kind, ref body);
                else if (!ServerHandle(peer, kind, ref body)) return false;
                // Each message must use up its body, which is why handlers that ignore a message
                // still skip its remaining bytes.
                if (!body.AtEnd) throw new NetFormatException($"{body.Remaining} stray bytes after {kind}");
                // Dropped by what it sent: the rest of its packet is not read.
                if (act && (!_peers.TryGetValue(peer.Connection, out var still) || still != peer)) return false;
            }
            return true;
        }
        catch (NetFormatException e)
        {
            // Counts as one fault for the whole packet, however many messages it held.
            Fault(peer, $"Dropped a malformed packet from client {peer.ClientId}: {e.Message}");
            return false;
        }
    }

    /// <summary>Reads a client's message as it would be carried out, and changes nothing.</summary>
    void CheckClientMessage(Msg kind, ref NetReader r)
    {
        switch (kind)
        {
            case Msg.ConnectRequest: r.Bytes(MaxPayloadSize); return;
            case Msg.ServerCall:
                // An unknown object passes here and is refused in the acting pass, so it is
                // counted once; the owner rule is also left to that pass.
                if (TryReadCallTarget(ref r, serverCall: true, out _, out _, out _, out var call)) ReadArgs(call, ref r);
                return;
            case Msg.OwnerValues:
                if (!_spawned.TryGetValue(r.VarULong(), out var obj)) { r.Slice(r.Remaining); return; }
                var count = r.VarUInt();
                // With apply false the value is read past but not stored, which still shows
                // whether it can be read.
                for (var i = 0; i < count; i++) ReadVariable(obj, ref r).ReadValueInto(ref r, apply: false);
                return;
            default: throw new NetFormatException($"unexpected message {(int)kind} from a client");
        }
    }

    /// <summary>False stops reading the packet.</summary>
    bool ServerHandle(Peer peer, Msg kind, ref NetReader r)
    {
        if (peer.State == PeerState.AwaitingRequest)
        {
            if (kind != Msg.ConnectRequest)
            {
                Log.Warning($"Client {peer.ClientId} sent {kind} before asking to connect; dropping it.");
                DropPeer(peer);
                return false;
            }
            var payload = r.Bytes(MaxPayloadSize).ToArray();
            // May admit the client at once; later messages in the same packet are then handled as
            // those of an admitted client, since the state is looked at for each message.
            BeginApproval(peer, payload);
            return true;
        }
        if (peer.State != PeerState.Admitted)
        {
            r.Slice(r.Remaining);
            return true; // waiting for approval or rejected: nothing counts yet
        }
        switch (kind)
        {
            case Msg.ServerCall: ReceiveServerCall(peer.ClientId, ref r); return true;
            case Msg.OwnerValues: ReceiveOwnerValues(peer.ClientId, ref r); return true;
            // A repeated request from an admitted client is skipped without a fault.
            case Msg.ConnectRequest: r.Slice(r.Remaining); return true;
            default: throw new NetFormatException($"unexpected message {(int)kind} from a client");
        }
    }

    void ReceiveServerCall(ulong sender, ref NetReader r)
    {
        if (!TryReadCallTarget(ref r, serverCall: true, out var id, out var obj, out var comp, out var call))
        {
            RefuseFromClient(sender, $"Server call from client {sender} for unknown object {id} dropped.");
            return;
        }
        // Read before the owner check, so that a refused call has still used up its body.
        var args = ReadArgs(call, ref r);
        if (call.Access == CallAccess.OwnerOnly && sender != obj.OwnerClientId)
        {
            RefuseFromClient(sender, $"Server call {comp.GetType().Name}.{call.Name} on {obj} from client {sender} refused: only its owner (client {obj.OwnerClientId}) may call it.");
            return;
        }
        Invoke(comp, call, args, sender);
    }

    void ReceiveOwnerValues(ulong sender, ref NetReader r)
    {
        var id = r.VarULong();
        if (!_spawned.TryGetValue(id, out var obj))
        {
            r.Slice(r.Remaining);
            return; // despawned while the values were on their way
        }
        var count = r.VarUInt();
        for (var i = 0; i < count; i++)
        {
            var v = ReadVariable(obj, ref r);
            // Checked for each value, so one message may have some writes accepted and others
            // refused.
            if (v.Write != SharedWrite.Owner || obj.OwnerClientId != sender)
            {
                var kept = RefuseFromClient(sender, $"Write to shared variable {v.Component!.GetType().Name}#{v.Index} on {obj} from client {sender} refused: " +
                          (v.Write == SharedWrite.Server ? "only the server writes it." : $"only its owner (client {obj.OwnerClientId}) writes it."));
                // Values carry no length of their own here, so a refused one has to be read to
                // reach the next.
                v.ReadValueInto(ref r, apply: false);
                if (!kept) { r.Slice(r.Remaining); return; }
                continue;
            }
            // An accepted write goes on to the other clients but not back to the sender, which has
            // that value already.
            if (v.ReadOwnerWrite(ref r, out var refused)) v.MarkDirty(skip: sender);
            else if (refused != null)
            {
                if (!RefuseFromClient(sender, $"Write {refused} to {v.Component!.GetType().Name}.{v.Component.Layout!.Variables[v.Index].Name} on {obj} from client {sender} refused: out of range."))
                {
                    r.Slice(r.Remaining);
                    return;
                }
                // No client is skipped here: the sender holds the value that was refused and needs
                // the server's to replace it.
                v.MarkDirty();
            }
        }
    }

    // ---- scenes ----

    /// <summary>Server: loads a scene (single mode) that every client follows; <see cref="SceneLoaded"/> fires once it is active.</summary>
    public void LoadScene(string key)
    {
        if (!IsServer || !IsListening) { Log.Error($"Networked load of '{key}' refused: only a running server loads networked scenes."); return; }
        if (!SceneRegistry.Contains(key)) { Log.Error($"Networked load of '{key}' refused: no such scene."); return; }
        // Two approvals that both start the room must not load it twice; both hear the one loaded event.
        if (_serverLoading && ActiveSceneKey == key) return;
        _serverLoading = true;
        ActiveSceneKey = key;
        var token = ++_loadToken;
        // Objects in the session scene outlast the load and stay spawned.
        var session = _loop!.SessionScene;
        // Objects that go with the old scene: every copy drops them itself on the load message.
        foreach (var o in _spawned.Values.ToArray())
            if (o.IsAlive && o.SceneObject.Scene != session) LocalDespawn(o);
        // Written before loading starts, so clients read the load message ahead of the spawns the
        // callback below sends.
        foreach (var p in RemotePeers())
        {
            var m = MessageFraming.Begin(p.Out, Msg.LoadScene);
            p.Out.String(key);
            MessageFraming.End(p.Out, m);
        }
        SceneLoader.Load(key, scene =>
        {
            // The flag is left alone here, as it belongs to the newer load.
            if (!IsListening || token != _loadToken) return; // a later load replaced this one
            // Cleared on failure too, or waiting approvals would be held back until they time out.
            _serverLoading = false;
            if (scene == null) { Log.Error($"Networked load of '{key}' failed."); return; }
            foreach (var (sid, o) in SceneNetworkObjects(scene))
            {
                // Both are set before Spawn, which would otherwise demand a registered template,
                // and WriteSpawn sends the scene id to clients.
                o.SceneId = sid;
                o.IsSceneObject = true;
                Spawn(o, ServerClientId, destroyWithScene: true, asPlayer: false);
            }
            // Raised once the scene's objects are spawned, so handlers can use them.
            Raise(SceneLoaded, key, "scene loaded");
        });
    }

    /// <summary>The networked objects a scene's builder made, with their ids (given, or by order).</summary>
    static List<(uint Id, NetworkObject Obj)> SceneNetworkObjects(Scene scene)
    {
        var list = new List<(uint, NetworkObject)>();
        uint auto = 0x4000_0000;
        foreach (var so in scene.AllObjects())
        {
            var no = so.GetComponent<NetworkObject>();
            if (no == null) continue;
            // Counts objects with a given id as well: ids 0, 7, 0 become 0x40000001, 7,
            // 0x40000003. Ids by order match between server and client just when both build the
            // scene in the same order.
            auto++;
            list.Add((no.SceneId != 0 ? no.SceneId : auto, no));
        }
        return list;
    }
}
