namespace Engine.Networking;

/// <summary>Reliable messages keep their order; sequenced ones may be lost, and a late one is dropped.</summary>
public enum NetDelivery { Reliable, Sequenced }

/// <summary>
/// What the network manager needs of a transport: listen or connect, send packets to a connection, and hand back
/// what arrived when polled (on the main thread). Connection ids are the transport's own; a client has one, 0.
/// </summary>
public interface INetTransport : IDisposable
{
    /// <summary>Listens on <paramref name="listenAddress"/>:<paramref name="port"/>; false when it cannot.</summary>
    bool StartServer(string listenAddress, int port);

    /// <summary>Starts connecting; the outcome arrives as a connected or disconnected event.</summary>
    bool StartClient(string address, int port);

    void Send(int connection, ReadOnlySpan<byte> packet, NetDelivery delivery);

    void Disconnect(int connection);

    /// <summary>Server: the connection was admitted; until then a transport may hold it to its limits for newcomers.</summary>
    void Admitted(int connection) { }

    /// <summary>Delivers everything that arrived since the last poll through the three callbacks.</summary>
    void Poll(Action<int> connected, Action<int, ReadOnlySpan<byte>> received, Action<int, string> disconnected);

    /// <summary>Sends what is queued now instead of at the transport's next update.</summary>
    void Flush();

    void Shutdown();

    /// <summary>Largest sequenced packet that is sure to arrive in one piece.</summary>
    int MaxSequencedSize { get; }

    long BytesSent { get; }
}
