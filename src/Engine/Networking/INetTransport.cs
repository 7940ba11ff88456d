namespace Engine.Networking;

/// <summary>Reliable messages keep their order; sequenced ones may be lost, and a late one is dropped.</summary>
public enum NetDelivery { Reliable, Sequenced }

/// <summary>
/// What the network manager needs of a transport: listen or connect, send packets to a connection, and hand back
/// what arrived when polled (on the main thread). Connection ids are the transport's own; a client has one, 0.
/// A transport that <see cref="CarriesRequest"/> takes the client's approval payload with its connection request
/// and hands it to the server as a request, which becomes a connection only when the server accepts it; with any
/// other, a client connects first and then sends its payload as a message.
/// </summary>
public interface INetTransport : IDisposable
{
    /// <summary>Listens on <paramref name="listenAddress"/>:<paramref name="port"/>; false when it cannot.</summary>
    bool StartServer(string listenAddress, int port);

    /// <summary>Starts connecting with the approval payload; the outcome arrives as a connected or disconnected event.</summary>
    bool StartClient(string address, int port, byte[]? request = null);

    /// <summary>Whether the connection request itself carries the approval payload.</summary>
    bool CarriesRequest { get; }

    void Send(int connection, ReadOnlySpan<byte> packet, NetDelivery delivery);

    void Disconnect(int connection);

    /// <summary>Server: the request becomes a connection under the same id.</summary>
    void Accept(int request);

    /// <summary>Server: the request is refused; its client hears <paramref name="reason"/>.</summary>
    void Reject(int request, string reason);

    /// <summary>Delivers everything that arrived since the last poll through the callbacks.</summary>
    void Poll(Action<int> connected, Action<int, ReadOnlySpan<byte>> received, Action<int, string> disconnected, Action<int, ReadOnlySpan<byte>>? requested = null);

    /// <summary>Sends what is queued now instead of at the transport's next update.</summary>
    void Flush();

    void Shutdown();

    /// <summary>Largest packet that is sure to arrive in one piece.</summary>
    int MaxSequencedSize { get; }

    long BytesSent { get; }
}
