using System.Net;
using LiteNetLib.Layers;

namespace Engine.Networking;

/// <summary>
/// A server's look at every datagram before the library reads it. A datagram that says it is one part of a longer
/// message is dropped: the library sets aside a slot for every part the datagram claims, so a few bytes could make
/// it allocate hundreds of kilobytes, and a client never sends one (it splits what it sends at message boundaries).
/// It also counts what the library's receive thread allocates between one datagram and the next: what reading the
/// datagrams costs.
/// </summary>
sealed class UdpDatagramGuard() : PacketLayerBase(0)
{
    const byte PartOfMessage = 0x80, KindMask = 0x1F, Merged = 13;
    long _dropped, _allocated;
    [ThreadStatic] static long _allocatedAtLast;

    /// <summary>Datagrams dropped so far (read from the main thread; the library's receive thread counts).</summary>
    public long Dropped => Interlocked.Read(ref _dropped);

    /// <summary>Bytes the receive threads allocated from the first datagram on.</summary>
    public long Allocated => Interlocked.Read(ref _allocated);

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (_allocatedAtLast != 0) Interlocked.Add(ref _allocated, now - _allocatedAtLast);
        _allocatedAtLast = now;
        if (Allowed(data.AsSpan(0, length), depth: 0)) return;
        Interlocked.Increment(ref _dropped);
        length = 0;
    }

    /// <summary>
    /// A server's loop reads the datagrams itself, in passes: only what a pass allocates counts, not the frame's
    /// own work between two passes.
    /// </summary>
    public static void PassStarted() => _allocatedAtLast = GC.GetAllocatedBytesForCurrentThread();

    public void PassEnded()
    {
        if (_allocatedAtLast != 0) Interlocked.Add(ref _allocated, GC.GetAllocatedBytesForCurrentThread() - _allocatedAtLast);
        _allocatedAtLast = 0;
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length) { }

    /// <summary>No part of a longer message, neither alone nor inside a datagram that carries several.</summary>
    static bool Allowed(ReadOnlySpan<byte> packet, int depth)
    {
        if (packet.Length == 0) return true;
        if ((packet[0] & PartOfMessage) != 0) return false;
        if ((packet[0] & KindMask) != Merged) return true;
        if (depth > 0) return false;
        for (var at = 1; at + 2 <= packet.Length;)
        {
            var size = packet[at] | (packet[at + 1] << 8);
            at += 2;
            if (at + size > packet.Length) return true; // the library drops a cut datagram itself
            if (!Allowed(packet.Slice(at, size), depth + 1)) return false;
            at += size;
        }
        return true;
    }
}
