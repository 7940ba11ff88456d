namespace Engine.Networking;

/// <summary>
/// What one end of a transport has sent and received since it started: messages by delivery with their bytes, and
/// the datagrams that carried them (several small messages share one). Figures for benchmarks and diagnostics.
/// </summary>
public readonly record struct NetTraffic(
    long ReliableSent, long ReliableSentBytes, long SequencedSent, long SequencedSentBytes,
    long ReliableReceived, long ReliableReceivedBytes, long SequencedReceived, long SequencedReceivedBytes,
    long PacketsSent, long PacketsReceived)
{
    public static NetTraffic operator +(NetTraffic a, NetTraffic b) => new(
        a.ReliableSent + b.ReliableSent, a.ReliableSentBytes + b.ReliableSentBytes, a.SequencedSent + b.SequencedSent, a.SequencedSentBytes + b.SequencedSentBytes,
        a.ReliableReceived + b.ReliableReceived, a.ReliableReceivedBytes + b.ReliableReceivedBytes, a.SequencedReceived + b.SequencedReceived,
        a.SequencedReceivedBytes + b.SequencedReceivedBytes, a.PacketsSent + b.PacketsSent, a.PacketsReceived + b.PacketsReceived);

    public static NetTraffic operator -(NetTraffic a, NetTraffic b) => new(
        a.ReliableSent - b.ReliableSent, a.ReliableSentBytes - b.ReliableSentBytes, a.SequencedSent - b.SequencedSent, a.SequencedSentBytes - b.SequencedSentBytes,
        a.ReliableReceived - b.ReliableReceived, a.ReliableReceivedBytes - b.ReliableReceivedBytes, a.SequencedReceived - b.SequencedReceived,
        a.SequencedReceivedBytes - b.SequencedReceivedBytes, a.PacketsSent - b.PacketsSent, a.PacketsReceived - b.PacketsReceived);
}
