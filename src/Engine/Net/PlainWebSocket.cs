/*
 * Speaks the client side of the WebSocket protocol over a plain TCP socket, with its own random
 * source and SHA-1. ConnectAsync opens the socket and runs HandshakeAsync before it hands out an
 * instance, so callers get a connection the server has accepted. Outgoing frames, including the
 * pongs and close replies sent from inside ReceiveAsync, go through SendFrameAsync, which masks
 * them and writes under the _sending semaphore. ReceiveAsync keeps the unread rest of a frame in
 * _left between calls, so only one receive may run at a time. Pings and closes are noticed only
 * there, so the owner has to keep receiving.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;

namespace Engine.Net;

/// <summary>
/// A client WebSocket over plain TCP for a "ws://" address. The runtime's client loads the TLS and crypto libraries
/// (several MB of a process) even without TLS, for its handshake key and frame masks; this one takes those from the
/// kernel's random source and checks the handshake with its own digest. "wss://" keeps the runtime's client.
/// </summary>
sealed class PlainWebSocket : WebSocket
{
    const string AcceptGuid = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";
    const int MaxHandshakeBytes = 16 * 1024;

    readonly Socket _socket;
    readonly NetworkStream _stream;
    readonly BufferedStream _in;
    readonly SemaphoreSlim _sending = new(1, 1);
    readonly byte[] _header = new byte[14];
    WebSocketState _state = WebSocketState.Open;
    WebSocketCloseStatus? _closeStatus;
    string? _closeDescription;
    long _left;           // bytes of the current data frame not yet handed out
    bool _fin;
    WebSocketMessageType _messageType;
    bool _sentFirstFrame; // a message being sent in parts continues with continuation frames

    PlainWebSocket(Socket socket)
    {
        _socket = socket;
        _stream = new NetworkStream(socket, ownsSocket: true);
        // Only reads are buffered; sends go straight to _stream. Disposing either stream also
        // closes the socket, which _stream owns.
        _in = new BufferedStream(_stream, 8192);
    }

    /// <summary>
    /// Windows is excluded because KernelRandom reads /dev/urandom. Uri gives the scheme in lower
    /// case, so the plain comparison is enough.
    /// </summary>
    public static bool Serves(Uri uri) => uri.Scheme == "ws" && !OperatingSystem.IsWindows();

    public static async Task<PlainWebSocket> ConnectAsync(Uri uri, IReadOnlyList<(string Name, string Value)> headers, CancellationToken cancellation)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            // DnsSafeHost drops the brackets of an IPv6 address, which connecting needs; the Host
            // header keeps them through uri.Host.
            await socket.ConnectAsync(uri.DnsSafeHost, uri.Port, cancellation).ConfigureAwait(false);
            var ws = new PlainWebSocket(socket);
            await ws.HandshakeAsync(uri, headers, cancellation).ConfigureAwait(false);
            return ws;
        }
        catch
        {
            // Covers a failed handshake as well as a failed connect; no caller holds the instance
            // yet, so the socket must be released here.
            socket.Dispose();
            throw;
        }
    }

    async Task HandshakeAsync(Uri uri, IReadOnlyList<(string Name, string Value)> headers, CancellationToken cancellation)
    {
        var key = Convert.ToBase64String(KernelRandom.Bytes(16));
        var request = new StringBuilder()
            .Append("GET ").Append(uri.PathAndQuery).Append(" HTTP/1.1\r\n")
            .Append("Host: ").Append(uri.IsDefaultPort ? uri.Host : $"{uri.Host}:{uri.Port}").Append("\r\n")
            .Append("Upgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Version: 13\r\n")
            .Append("Sec-WebSocket-Key: ").Append(key).Append("\r\n");
        foreach (var (name, value) in headers)
        {
            // A line break would end the header line early and turn the rest into further headers
            // or the end of the request.
            if (name.AsSpan().IndexOfAny('\r', '\n') >= 0 || value.AsSpan().IndexOfAny('\r', '\n') >= 0) throw new WebSocketException($"header {name} holds a line break");
            request.Append(name).Append(": ").Append(value).Append("\r\n");
        }
        request.Append("\r\n");
        await _stream.WriteAsync(Encoding.ASCII.GetBytes(request.ToString()), cancellation).ConfigureAwait(false);

        var response = new StringBuilder();
        var one = new byte[1];
        // Read one byte at a time to stop exactly after the blank line: frames may follow at once,
        // and what _in has buffered beyond it stays there for ReceiveAsync.
        while (!response.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (response.Length > MaxHandshakeBytes) throw new WebSocketException("the server's handshake reply is too long");
            if (await _in.ReadAsync(one, cancellation).ConfigureAwait(false) == 0) throw new WebSocketException("the server closed the connection during the handshake");
            response.Append((char)one[0]);
        }
        var lines = response.ToString().Split("\r\n");
        var status = lines[0].Split(' ');
        if (status.Length < 2 || status[1] != "101") throw new WebSocketException($"the server refused the WebSocket: {lines[0]}");
        // The 24-character key and the 36-character constant give 60 bytes to hash, and the
        // 20-byte digest becomes 28 characters of base64.
        var expected = Convert.ToBase64String(Sha1.Hash(Encoding.ASCII.GetBytes(key + AcceptGuid)));
        var accept = lines.Select(l => l.Split(':', 2)).FirstOrDefault(p => p.Length == 2 && p[0].Trim().Equals("Sec-WebSocket-Accept", StringComparison.OrdinalIgnoreCase));
        if (accept == null || accept[1].Trim() != expected) throw new WebSocketException("the server's handshake does not answer this client's key");
    }

    public override WebSocketCloseStatus? CloseStatus => _closeStatus;
    public override string? CloseStatusDescription => _closeDescription;
    public override WebSocketState State => _state;
    public override string? SubProtocol => null;

    public override async Task SendAsync(ArraySegment<byte> buffer, WebSocketMessageType messageType, bool endOfMessage, CancellationToken cancellationToken)
    {
        // Later parts of a message go out with opcode 0, whatever messageType says; the flag
        // changes only after the frame was sent. Parts of two messages must not be mixed.
        var opcode = _sentFirstFrame ? 0 : messageType switch
        {
            WebSocketMessageType.Text => 1,
            WebSocketMessageType.Binary => 2,
            _ => throw new ArgumentException("a close is sent with CloseAsync", nameof(messageType)),
        };
        await SendFrameAsync(opcode, endOfMessage, buffer, cancellationToken).ConfigureAwait(false);
        _sentFirstFrame = !endOfMessage;
    }

    async Task SendFrameAsync(int opcode, bool fin, ReadOnlyMemory<byte> payload, CancellationToken cancellation)
    {
        // A close frame passes in any state, because CloseOutputAsync has already set CloseSent
        // when it sends one.
        if (_state is not (WebSocketState.Open or WebSocketState.CloseReceived) && opcode != 8) throw new WebSocketException($"the WebSocket is {_state}");
        var length = payload.Length;
        // Two fixed bytes, then 0, 2 or 8 bytes of extended length, then the 4-byte mask: a
        // 200-byte payload needs 8, a 70000-byte one 14.
        var headerLength = 2 + (length < 126 ? 0 : length <= ushort.MaxValue ? 2 : 8) + 4;
        // The payload is masked in a rented copy, so the caller's buffer stays unchanged. The
        // rented array can be longer than asked, hence the exact slice when writing.
        var frame = ArrayPool<byte>.Shared.Rent(headerLength + length);
        try
        {
            frame[0] = (byte)((fin ? 0x80 : 0) | opcode);
            var at = 2;
            if (length < 126) frame[1] = (byte)(0x80 | length);
            else if (length <= ushort.MaxValue) { frame[1] = 0x80 | 126; BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(2), (ushort)length); at = 4; }
            else { frame[1] = 0x80 | 127; BinaryPrimitives.WriteUInt64BigEndian(frame.AsSpan(2), (ulong)length); at = 10; }
            KernelRandom.Fill(frame.AsSpan(at, 4));
            var mask = frame.AsSpan(at, 4);
            var body = frame.AsSpan(at + 4, length);
            payload.Span.CopyTo(body);
            for (var i = 0; i < body.Length; i++) body[i] ^= mask[i & 3];
            // Held for one whole frame, so a pong from the receive loop can fall between two
            // frames of a message but not inside one.
            await _sending.WaitAsync(cancellation).ConfigureAwait(false);
            try { await _stream.WriteAsync(frame.AsMemory(0, headerLength + length), cancellation).ConfigureAwait(false); }
            finally { _sending.Release(); }
        }
        finally { ArrayPool<byte>.Shared.Return(frame); }
    }

    public override async Task<WebSocketReceiveResult> ReceiveAsync(ArraySegment<byte> buffer, CancellationToken cancellationToken)
    {
        // Runs until a data frame with payload is open. Pings and pongs are handled and looped
        // past; they may arrive between the frames of one message and leave _fin and _messageType
        // alone.
        while (_left == 0)
        {
            await _in.ReadExactlyAsync(_header.AsMemory(0, 2), cancellationToken).ConfigureAwait(false);
            var fin = (_header[0] & 0x80) != 0;
            var opcode = _header[0] & 0x0F;
            long length = _header[1] & 0x7F;
            if ((_header[1] & 0x80) != 0) throw new WebSocketException("a server frame must not be masked");
            if (length == 126) { await _in.ReadExactlyAsync(_header.AsMemory(2, 2), cancellationToken).ConfigureAwait(false); length = BinaryPrimitives.ReadUInt16BigEndian(_header.AsSpan(2)); }
            else if (length == 127) { await _in.ReadExactlyAsync(_header.AsMemory(2, 8), cancellationToken).ConfigureAwait(false); length = (long)BinaryPrimitives.ReadUInt64BigEndian(_header.AsSpan(2)); }
            // A 64-bit length with its top bit set turns negative in the cast to long.
            if (length < 0) throw new WebSocketException("a frame longer than any message");
            if (opcode >= 8)
            {
                if (length > 125) throw new WebSocketException("a control frame longer than 125 bytes");
                var body = new byte[length];
                await _in.ReadExactlyAsync(body, cancellationToken).ConfigureAwait(false);
                if (opcode == 9) await SendFrameAsync(10, true, body, cancellationToken).ConfigureAwait(false);
                else if (opcode == 8) return await ClosedByServerAsync(body, cancellationToken).ConfigureAwait(false);
                continue;
            }
            if (opcode is 1 or 2) _messageType = opcode == 1 ? WebSocketMessageType.Text : WebSocketMessageType.Binary;
            else if (opcode != 0) throw new WebSocketException($"unknown frame kind {opcode}");
            _fin = fin;
            _left = length;
            // Returned at once: with _left at 0 the loop would go on to the next header, and the
            // end of an empty message would be lost.
            if (length == 0) return new WebSocketReceiveResult(0, _messageType, fin);
        }
        // Never asks for bytes past the current frame, because the next header starts there. A
        // 10000-byte frame read through a 4096-byte buffer takes at least three calls, and only
        // the one that empties _left can report the end of the message.
        var n = await _in.ReadAsync(buffer.AsMemory(0, (int)Math.Min(buffer.Count, _left)), cancellationToken).ConfigureAwait(false);
        if (n == 0) throw new WebSocketException(WebSocketError.ConnectionClosedPrematurely);
        _left -= n;
        return new WebSocketReceiveResult(n, _messageType, _fin && _left == 0);
    }

    async Task<WebSocketReceiveResult> ClosedByServerAsync(byte[] body, CancellationToken cancellation)
    {
        // The body is a two-byte status followed by UTF-8 text; one too short for a status is
        // reported as Empty.
        if (body.Length >= 2)
        {
            _closeStatus = (WebSocketCloseStatus)BinaryPrimitives.ReadUInt16BigEndian(body);
            _closeDescription = Encoding.UTF8.GetString(body, 2, body.Length - 2);
        }
        else _closeStatus = WebSocketCloseStatus.Empty;
        // In CloseSent this side has already sent its close and the server's frame is the answer,
        // so no second one goes out.
        var wasOpen = _state == WebSocketState.Open;
        _state = WebSocketState.CloseReceived;
        if (wasOpen)
        {
            // Only the status code is echoed. A failed send is ignored because the server may be
            // gone already, and the close is still reported to the caller.
            try { await SendFrameAsync(8, true, body.AsMemory(0, Math.Min(body.Length, 2)), cancellation).ConfigureAwait(false); }
            catch (Exception e) when (e is IOException or SocketException or WebSocketException or ObjectDisposedException) { }
        }
        _state = WebSocketState.Closed;
        _socket.Shutdown(SocketShutdown.Both);
        return new WebSocketReceiveResult(0, WebSocketMessageType.Close, true, _closeStatus, _closeDescription);
    }

    public override async Task CloseOutputAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken)
    {
        if (_state != WebSocketState.Open) return;
        var reason = Encoding.UTF8.GetBytes(statusDescription ?? "");
        // A control frame carries at most 125 bytes, two of them the status, so a 200-byte reason
        // is cut to 123.
        var body = new byte[2 + Math.Min(reason.Length, 123)];
        BinaryPrimitives.WriteUInt16BigEndian(body, (ushort)closeStatus);
        reason.AsSpan(0, body.Length - 2).CopyTo(body.AsSpan(2));
        // Set before the send, so that data frames are refused from here on.
        _state = WebSocketState.CloseSent;
        await SendFrameAsync(8, true, body, cancellationToken).ConfigureAwait(false);
    }

    public override async Task CloseAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken)
    {
        try { await CloseOutputAsync(closeStatus, statusDescription, cancellationToken).ConfigureAwait(false); }
        finally
        {
            _state = WebSocketState.Closed;
            _socket.Close();
        }
    }

    public override void Abort()
    {
        if (_state != WebSocketState.Closed) _state = WebSocketState.Aborted;
        _socket.Close();
    }

    public override void Dispose()
    {
        if (_state is not (WebSocketState.Closed or WebSocketState.Aborted)) _state = WebSocketState.Closed;
        _in.Dispose();
        _stream.Dispose();
        _sending.Dispose();
    }
}

/// <summary>Random bytes from the kernel's source, read a block at a time.</summary>
static class KernelRandom
{
    static readonly object Gate = new();
    static readonly byte[] Block = new byte[512];
    /// <summary>
    /// Starts as used up, so the first Fill loads the block.
    /// </summary>
    static int _used = Block.Length;
    static FileStream? _source;

    public static byte[] Bytes(int count)
    {
        var b = new byte[count];
        Fill(b);
        return b;
    }

    public static void Fill(Span<byte> into)
    {
        lock (Gate)
        {
            // Opened on first use and kept; buffer size 0 turns off FileStream's own buffering,
            // leaving Block as the only buffer here.
            _source ??= new FileStream("/dev/urandom", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 0);
            while (into.Length > 0)
            {
                if (_used == Block.Length)
                {
                    _source.ReadExactly(Block);
                    _used = 0;
                }
                // A request can span blocks: with 500 of 512 used, 16 bytes take 12 from this
                // block and 4 from the next.
                var n = Math.Min(into.Length, Block.Length - _used);
                Block.AsSpan(_used, n).CopyTo(into);
                // A byte handed out is never handed out again.
                Block.AsSpan(_used, n).Clear();
                _used += n;
                into = into[n..];
            }
        }
    }
}

/// <summary>SHA-1, only for the WebSocket handshake's accept value, which the protocol defines with it.</summary>
static class Sha1
{
    public static byte[] Hash(ReadOnlySpan<byte> data)
    {
        uint h0 = 0x67452301, h1 = 0xEFCDAB89, h2 = 0x98BADCFE, h3 = 0x10325476, h4 = 0xC3D2E1F0;
        // Room for the data, the 0x80 marker and the 8-byte length, rounded up to 64: 55 bytes fit
        // one block, 56 need two, and the handshake's 60 give 128.
        var padded = new byte[(data.Length + 9 + 63) / 64 * 64];
        data.CopyTo(padded);
        padded[data.Length] = 0x80;
        BinaryPrimitives.WriteUInt64BigEndian(padded.AsSpan(padded.Length - 8), (ulong)data.Length * 8);
        Span<uint> w = stackalloc uint[80];
        for (var chunk = 0; chunk < padded.Length; chunk += 64)
        {
            for (var i = 0; i < 16; i++) w[i] = BinaryPrimitives.ReadUInt32BigEndian(padded.AsSpan(chunk + i * 4));
            for (var i = 16; i < 80; i++) w[i] = uint.RotateLeft(w[i - 3] ^ w[i - 8] ^ w[i - 14] ^ w[i - 16], 1);
            uint a = h0, b = h1, c = h2, d = h3, e = h4;
            for (var i = 0; i < 80; i++)
            {
                var (f, k) = i switch
                {
                    < 20 => ((b & c) | (~b & d), 0x5A827999u),
                    < 40 => (b ^ c ^ d, 0x6ED9EBA1u),
                    < 60 => ((b & c) | (b & d) | (c & d), 0x8F1BBCDCu),
                    _ => (b ^ c ^ d, 0xCA62C1D6u),
                };
                var t = uint.RotateLeft(a, 5) + f + e + k + w[i];
                // The order matters: each variable takes its neighbour's old value before that
                // neighbour is overwritten.
                e = d; d = c; c = uint.RotateLeft(b, 30); b = a; a = t;
            }
            h0 += a; h1 += b; h2 += c; h3 += d; h4 += e;
        }
        var digest = new byte[20];
        BinaryPrimitives.WriteUInt32BigEndian(digest, h0);
        BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(4), h1);
        BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(8), h2);
        BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(12), h3);
        BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(16), h4);
        return digest;
    }
}
