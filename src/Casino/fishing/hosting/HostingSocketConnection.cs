using System.Collections;
using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.Fishing.Hosting;

/// <summary>
/// A hosting connection that keeps itself up: a per-frame watchdog notices a lost namespace and a reconnect routine
/// opens it again every 3 s until "connect". <see cref="Close"/> ends it for good (until it is started again).
/// </summary>
public abstract class HostingSocketConnection : Component
{
    public const float RetryPeriod = 3f;
    public static readonly TimeSpan AckTimeout = TimeSpan.FromSeconds(10);

    public ISocketConnection? socket;
    public bool _isReady;
    public bool _tryingSocketConnection = true;
    public bool _isDestroyed;
    protected string _token = "";
    bool _reconnecting;
    bool _closed = true;

    protected abstract string Namespace { get; }
    protected abstract string BaseAddress { get; }
    protected virtual AuthData Handshake() => AuthData.TokenOnly(_token);
    /// <summary>The namespace's own events, registered on every new connection.</summary>
    protected virtual void Listen(ISocketConnection s) { }
    protected virtual void OnConnected() { }
    /// <summary>Raised for every sign of a loss (the watchdog and the disconnect may both see one).</summary>
    protected virtual void OnLost() { }

    public bool IsSocketConnected() => _isReady;

    protected void Open(string token)
    {
        _token = token;
        _closed = false;
        _tryingSocketConnection = true;
        Connect();
    }

    void Connect()
    {
        SocketConnections.Close(ref socket);
        var s = SocketConnections.Factory.Create(BaseAddress, Namespace);
        socket = s;
        s.On(SocketEvents.Connect, _ =>
        {
            _tryingSocketConnection = false;
            _isReady = true;
            OnConnected();
        });
        s.On(SocketEvents.Disconnect, _ =>
        {
            OnLost();
            _isReady = false;
            StartReconnect();
        });
        s.On(SocketEvents.ConnectError, _ => { });
        Listen(s);
        s.Handshake = Handshake;
        s.Connect();
    }

    protected override void OnUpdate()
    {
        if (_closed || socket == null || socket.Connected || _tryingSocketConnection) return;
        OnLost();
        _isReady = false;
        _tryingSocketConnection = true;
        StartReconnect();
    }

    void StartReconnect()
    {
        _tryingSocketConnection = true;
        if (_isDestroyed || _closed || _reconnecting) return;
        StartRoutine(TrySocketConnection());
    }

    IEnumerator TrySocketConnection()
    {
        _reconnecting = true;
        var wait = Wait.Seconds(RetryPeriod);
        while (_tryingSocketConnection && !_isDestroyed && !_closed)
        {
            Connect();
            yield return wait;
        }
        _reconnecting = false;
    }

    /// <summary>Stops listening and closes; no reconnection follows.</summary>
    protected void Close()
    {
        _closed = true;
        _isReady = false;
        SocketConnections.Close(ref socket);
    }

    /// <summary>An emit with an acknowledgement that waits at most <see cref="AckTimeout"/>; null when the namespace is down.</summary>
    protected SocketEmit? Ask(string eventName, object request) =>
        socket is { Connected: true } s && _isReady ? s.EmitWithAck(eventName, [request], null, AckTimeout) : null;

    protected override void OnDestroy()
    {
        _isDestroyed = true;
        Close();
    }
}
