/*
 * Holds the player's latest balance as the service pushes it and tells static listeners when a
 * push arrives or the connection comes or goes. OnStart opens the first socket with the current
 * access token, and the socket's events then drive the shared flags. OnUpdate looks each frame for
 * a connection that was made and is now gone, and starts a routine that opens fresh sockets until
 * Connected clears _tryingSocketConnection. OnDestroy ends the retries and gives up the singleton.
 */
using System.Collections;
using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.Fishing;

/// <summary>The balance service's push after a change of the player's balance.</summary>
public sealed class ReadPlayerBalance
{
    public bool success { get; set; }
    public string? message { get; set; }
    [NonNegative] public decimal updatedBalance { get; set; }
}

/// <summary>A balance change a fish room's server reports for one player.</summary>
public sealed class PlayerUpdateBalance
{
    public string username { get; set; } = "";
    public decimal amount { get; set; }
    /// <summary>Unique per report of one server run: the backend applies a resent report once.</summary>
    public string id { get; set; } = "";
}

/// <summary>
/// The fish room's read-back of the balance: "/read-balance" on the balance address pushes the player's balance after
/// every change the room's server reported. Lost, it is tried again every 5 s until it connects.
/// </summary>
public class ReadBalanceWebSocketConnection : Component
{
    public const string Namespace = "/read-balance";
    public const float RetryPeriod = 5f;

    public static ReadBalanceWebSocketConnection? Existing => EngineLoop.Current.Singletons.Get<ReadBalanceWebSocketConnection>();

    static readonly LoopEvent<Action> BalanceUpdateEvent = new(), ConnectedEvent = new(), DisconnectedEvent = new();
    public static event Action? OnBalanceUpdate { add => BalanceUpdateEvent.Add(value); remove => BalanceUpdateEvent.Remove(value); }
    public static event Action? OnReadBalanceSocketConnected { add => ConnectedEvent.Add(value); remove => ConnectedEvent.Remove(value); }
    public static event Action? OnReadBalanceSocketDisConnected { add => DisconnectedEvent.Add(value); remove => DisconnectedEvent.Remove(value); }

    public ISocketConnection? socket;
    public ReadPlayerBalance? readPlayerBalance;
    /// <summary>
    /// True from the start until Connected runs, so OnUpdate does not take a first connection still
    /// being made for a lost one. The retry loop runs only while it is true.
    /// </summary>
    public bool _tryingSocketConnection = true;
    /// <summary>
    /// True while TrySocketConnection runs, which keeps a second loop from starting beside it.
    /// </summary>
    public bool _isTrying;
    public bool _isDestroyed;
    string _token = "";

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);

    protected override void OnStart() => StartConnection(AuthenticationManager.Existing?.GetAccessToken() ?? "");

    public void StartConnection(string token)
    {
        _token = token;
        Open();
    }

    /// <summary>
    /// Closes the previous socket before replacing it, and attaches the handlers before Connect so
    /// that no early event is missed.
    /// </summary>
    void Open()
    {
        SocketConnections.Close(ref socket);
        var s = SocketConnections.Factory.Create(ApiUrls.balanceSocket, Namespace);
        socket = s;
        s.On(SocketEvents.Connect, _ => Connected());
        s.On("balance-updated", BalanceUpdated);
        s.On(SocketEvents.Disconnect, _ => Disconnected());
        s.On(SocketEvents.ConnectError, _ => { });
        // The lambda reads _token when it is called, not when it is assigned here.
        s.Handshake = () => AuthData.TokenOnly(_token);
        s.Connect();
    }

    void Connected()
    {
        _tryingSocketConnection = false;
        ConnectedEvent.Handlers?.Invoke();
    }

    void BalanceUpdated(SocketArgs args)
    {
        var read = args.Get<ReadPlayerBalance>(0);
        // An unreadable push leaves the last balance in place and raises no event.
        if (!read.Ok || read.Value == null) { Log.Warning($"{Namespace}: a balance push that cannot be read was ignored."); return; }
        readPlayerBalance = read.Value;
        BalanceUpdateEvent.Handlers?.Invoke();
    }

    void Disconnected()
    {
        DisconnectedEvent.Handlers?.Invoke();
        // The loop opens sockets only while _tryingSocketConnection is true; after a live
        // connection drops, OnUpdate is what sets it again.
        if (!_isDestroyed && !_isTrying) StartRoutine(TrySocketConnection());
    }

    protected override void OnUpdate()
    {
        if (socket == null || socket.Connected || _tryingSocketConnection) return;
        DisconnectedEvent.Handlers?.Invoke();
        // Set before disconnecting, so this branch runs once per loss and not on every frame until
        // the socket is back.
        _tryingSocketConnection = true;
        try { socket.Disconnect(); }
        catch (Exception e) { Log.Warning($"{Namespace}: disconnect failed: {e.Message}"); }
        if (!_isTrying) StartRoutine(TrySocketConnection());
    }

    IEnumerator TrySocketConnection()
    {
        _isTrying = true;
        var wait = Wait.Seconds(RetryPeriod);
        while (_tryingSocketConnection)
        {
            if (_isDestroyed) break;
            // Each attempt gets RetryPeriod to connect. If Connected ran meanwhile, the loop ends
            // after the wait; otherwise the next pass closes this socket and opens another.
            Open();
            yield return wait;
        }
        _isTrying = false;
    }

    public ReadPlayerBalance? GetPlayerBalance() => readPlayerBalance;

    public bool IsSocketConnected() => socket is { Connected: true } && !_tryingSocketConnection;

    public void SocketDisconnect() => SocketConnections.Close(ref socket);

    protected override void OnDestroy()
    {
        // Set before closing, so a disconnect event raised by the close starts no new retry.
        _isDestroyed = true;
        SocketDisconnect();
        EngineLoop.Current.Singletons.Release(this);
    }
}
