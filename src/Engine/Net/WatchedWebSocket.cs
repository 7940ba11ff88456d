using System.Net.WebSockets;
using IWebSocketClient = SocketIOClient.Protocol.WebSocket.IWebSocketClient;

namespace Engine.Net;

/// <summary>
/// The WebSocket under one package client. The package does not notice a server that closes the
/// connection cleanly, so this reports the close frame, the engine.io close packet and a broken
/// receive itself; and it can be aborted from outside, which also ends a connect still in flight. A "ws://" address
/// goes over <see cref="PlainWebSocket"/>, anything else over the runtime's client.
/// </summary>
sealed class WatchedWebSocket(Action<string> closed) : IWebSocketClient
{
    readonly List<(string Name, string Value)> _headers = new();
    volatile WebSocket? _ws;
    volatile bool _aborted;
    bool _atMessageStart = true;

    public WebSocketState State => _ws?.State ?? WebSocketState.None;

    WebSocket Open => _ws ?? throw new InvalidOperationException("the WebSocket is not connected");

    public async Task ConnectAsync(Uri uri, CancellationToken cancellationToken)
    {
        if (_aborted) throw new OperationCanceledException("the connection was closed before it opened");
        _ws = PlainWebSocket.Serves(uri)
            ? await PlainWebSocket.ConnectAsync(uri, _headers, cancellationToken).ConfigureAwait(false)
            : await RuntimeClient(uri, _headers, cancellationToken).ConfigureAwait(false);
        // Aborted while the handshake was on its way: the server must not keep this one.
        if (_aborted)
        {
            _ws.Abort();
            throw new OperationCanceledException("the connection was closed before it opened");
        }
    }

    // Kept apart so that a process on plain addresses never loads the runtime's client.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static async Task<WebSocket> RuntimeClient(Uri uri, List<(string Name, string Value)> headers, CancellationToken cancellationToken)
    {
        var ws = new ClientWebSocket();
        foreach (var (name, value) in headers) ws.Options.SetRequestHeader(name, value);
        try { await ws.ConnectAsync(uri, cancellationToken).ConfigureAwait(false); }
        catch
        {
            ws.Dispose();
            throw;
        }
        return ws;
    }

    public Task SendAsync(ArraySegment<byte> buffer, WebSocketMessageType messageType, bool endOfMessage, CancellationToken cancellationToken) =>
        Open.SendAsync(buffer, messageType, endOfMessage, cancellationToken);

    public async Task<WebSocketReceiveResult> ReceiveAsync(ArraySegment<byte> buffer, CancellationToken cancellationToken)
    {
        WebSocketReceiveResult result;
        try { result = await Open.ReceiveAsync(buffer, cancellationToken).ConfigureAwait(false); }
        catch (Exception) when (!cancellationToken.IsCancellationRequested && !_aborted)
        {
            closed("transport error");
            throw;
        }
        if (result.MessageType == WebSocketMessageType.Close)
            closed("transport close");
        else if (_atMessageStart && result.EndOfMessage && result.MessageType == WebSocketMessageType.Text
                 && result.Count == 1 && buffer.Array![buffer.Offset] == (byte)'1')
            closed("transport close");   // engine.io's close packet
        _atMessageStart = result.EndOfMessage;
        return result;
    }

    public Task CloseAsync(WebSocketCloseStatus closeStatus, string statusDescription, CancellationToken cancellationToken) =>
        _ws?.CloseAsync(closeStatus, statusDescription, cancellationToken) ?? Task.CompletedTask;

    public void SetDefaultHeader(string name, string value)
    {
        _headers.RemoveAll(h => h.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        _headers.Add((name, value));
    }

    /// <summary>Drops the connection at once, or refuses it when it has not opened yet.</summary>
    public void Abort()
    {
        _aborted = true;
        _ws?.Abort();
    }

    public void Dispose() => _ws?.Dispose();
}
