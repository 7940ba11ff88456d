namespace Engine.Net;

/// <summary>
/// One Socket.IO namespace on one server. Every listener, callback and completion runs on the main
/// thread. Besides the server's own events, three names are raised by the connection itself:
/// "connect" (no arguments), "disconnect" (argument 0: the reason) and "connect_error" (argument 0: the message).
/// </summary>
public interface ISocketConnection : IDisposable
{
    string BaseAddress { get; }
    /// <summary>The namespace path, starting with "/".</summary>
    string Namespace { get; }
    bool Connected { get; }
    /// <summary>
    /// The server refused the last handshake (its "connect_error"): the connection does not retry by itself. A
    /// connection that could not reach the server is not refused; it keeps trying.
    /// </summary>
    bool HandshakeRefused { get; }

    /// <summary>
    /// Produces the handshake auth object; called on the main thread before every connect and
    /// reconnect, so it always sends the current values. Null sends no auth.
    /// </summary>
    Func<object?>? Handshake { get; set; }

    /// <summary>Listens to an event. One listener per name: a second call for the same name replaces the first.</summary>
    void On(string eventName, Action<SocketArgs> listener);
    void Off(string eventName);
    /// <summary>Removes every listener, the connection's own events included.</summary>
    void OffAll();

    /// <summary>Connects (does nothing when connected or already connecting); reconnects by itself after a lost connection.</summary>
    void Connect();
    /// <summary>Closes the connection and stops reconnecting; pending acknowledgements fail.</summary>
    void Disconnect();

    /// <summary>Sends an event without acknowledgement. Fails (never throws) while disconnected.</summary>
    SocketEmit Emit(string eventName, params object?[] args);

    /// <summary>
    /// Sends an event and waits for its acknowledgement: <paramref name="onReply"/> runs once, when it
    /// arrives, when <paramref name="timeout"/> passes, or when the connection is lost first.
    /// byte[] arguments go as binary, anything else as JSON by member name. A time-out of zero or
    /// less is refused: the emit is not sent and fails at once.
    /// </summary>
    SocketEmit EmitWithAck(string eventName, object?[] args, Action<SocketEmit>? onReply = null, TimeSpan? timeout = null);
}

/// <summary>Makes connections; game code takes one of these so tests can hand it the fake.</summary>
public interface ISocketConnectionFactory
{
    ISocketConnection Create(string baseAddress, string namespacePath, SocketIoOptions? options = null);
}

public sealed class SocketIoOptions
{
    /// <summary>How long an acknowledgement may take; longer than any game's own time-out so theirs decide.</summary>
    public TimeSpan AckTimeout { get; set; } = TimeSpan.FromSeconds(60);
    public bool Reconnection { get; set; } = true;
    public int ReconnectionAttempts { get; set; } = int.MaxValue;
    /// <summary>First wait before reconnecting; doubled after each failed attempt up to <see cref="ReconnectionDelayMax"/>.</summary>
    public TimeSpan ReconnectionDelay { get; set; } = TimeSpan.FromSeconds(1);
    public TimeSpan ReconnectionDelayMax { get; set; } = TimeSpan.FromSeconds(5);
    /// <summary>Each wait is spread by up to this fraction either way, so clients do not all come back at once.</summary>
    public double RandomizationFactor { get; set; } = 0.5;
    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(20);
    /// <summary>
    /// Silence after which the connection counts as lost. The server pings every 25 s and allows
    /// 20 s for the answer; a connection it closed can otherwise go unnoticed.
    /// </summary>
    public TimeSpan HeartbeatTimeout { get; set; } = TimeSpan.FromSeconds(50);
    /// <summary>The server's Socket.IO path.</summary>
    public string Path { get; set; } = "/socket.io";
}

/// <summary>Reserved event names raised by the connection itself.</summary>
public static class SocketEvents
{
    public const string Connect = "connect";
    public const string Disconnect = "disconnect";
    public const string ConnectError = "connect_error";
}

public sealed class SocketIoConnectionFactory : ISocketConnectionFactory
{
    public static readonly SocketIoConnectionFactory Shared = new();

    public ISocketConnection Create(string baseAddress, string namespacePath, SocketIoOptions? options = null) =>
        new SocketIoConnection(baseAddress, namespacePath, options);
}
