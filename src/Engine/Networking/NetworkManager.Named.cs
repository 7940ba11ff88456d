namespace Engine.Networking;

public sealed partial class NetworkManager
{
    readonly Dictionary<string, Action<ulong, byte[]>> _named = new(StringComparer.Ordinal);
    double _clientStartedAt;

    /// <summary>Largest payload of a named message.</summary>
    public const int MaxNamedPayload = 64 * 1024;

    /// <summary>
    /// Client: seconds to wait for the server to finish admitting this client; then the session ends as timed out.
    /// 0 waits as long as the transport does.
    /// </summary>
    public float ClientConnectionTimeout { get; set; }

    /// <summary>Handles the named message <paramref name="name"/>: (sender, payload). Replaces an earlier handler.</summary>
    public void RegisterNamedMessageHandler(string name, Action<ulong, byte[]> handler) => _named[name] = handler;

    public void UnregisterNamedMessageHandler(string name) => _named.Remove(name);

    /// <summary>
    /// Server: sends a named message, reliably and in order, to one client; one still being admitted gets it too,
    /// ahead of its admission. The host's own client receives it at once.
    /// </summary>
    public bool SendNamedMessage(string name, ulong clientId, ReadOnlySpan<byte> payload)
    {
        if (!IsServer || !IsListening) { Log.Error($"Named message '{name}' not sent: only a running server sends them."); return false; }
        if (payload.Length > MaxNamedPayload) { Log.Error($"Named message '{name}' not sent: {payload.Length} bytes is over {MaxNamedPayload}."); return false; }
        if (!_peersByClient.TryGetValue(clientId, out var peer)) { Log.Warning($"Named message '{name}' not sent: client {clientId} is not connected."); return false; }
        if (peer.Connection < 0)
        {
            DeliverNamed(name, ServerClientId, payload.ToArray());
            return true;
        }
        var m = MessageFraming.Begin(peer.Out, Msg.Named);
        peer.Out.String(name);
        peer.Out.Bytes(payload);
        MessageFraming.End(peer.Out, m);
        return true;
    }

    void ReceiveNamed(ref NetReader r)
    {
        var name = r.String(256);
        var payload = r.Bytes(MaxNamedPayload).ToArray();
        DeliverNamed(name, ServerClientId, payload);
    }

    void DeliverNamed(string name, ulong sender, byte[] payload)
    {
        if (!_named.TryGetValue(name, out var handler)) { Log.Warning($"Named message '{name}' has no handler; dropped."); return; }
        try { handler(sender, payload); }
        catch (Exception e) { Log.Error($"Handler of named message '{name}' failed: {e}"); }
    }

    void ClientPoll()
    {
        if (ClientConnectionTimeout <= 0 || _clientPhase is ClientPhase.Connected or ClientPhase.None) return;
        if (Now - _clientStartedAt <= ClientConnectionTimeout) return;
        Log.Warning($"The server did not admit this client within {ClientConnectionTimeout} s.");
        DisconnectReason = "timed out";
        var id = LocalClientId;
        Shutdown(true);
        Raise(ClientDisconnected, id, "client disconnected");
    }
}
