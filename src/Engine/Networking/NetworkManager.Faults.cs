namespace Engine.Networking;

public sealed partial class NetworkManager
{
    /// <summary>A client's refused and unreadable calls: how many were logged in this stretch, how many only counted.</summary>
    sealed class Faults
    {
        public double StretchStart, BudgetAt;
        public double Budget;
        public int Logged, Counted;
        public string? Last;
    }

    /// <summary>Server: refusals of one client logged whole in every <see cref="FaultLogPeriod"/>; the rest are counted.</summary>
    public int FaultLogLines { get; set; } = 20;
    public float FaultLogPeriod { get; set; } = 10f;
    /// <summary>
    /// Server: refusals a client may run up at once, and how many a second it earns back; past that it sends refused
    /// calls far faster than play makes them and is dropped.
    /// </summary>
    public int FaultBurst { get; set; } = 200;
    public float FaultsPerSecond { get; set; } = 60f;

    /// <summary>
    /// Server: a call, write or packet of this client was refused or could not be read, as <paramref name="message"/>
    /// says. The first lines of a stretch are logged whole and the rest as a count; a client that keeps sending them far
    /// faster than play can is dropped. False once the client is gone (its further calls need not be read).
    /// </summary>
    public bool RefuseFromClient(ulong clientId, string message)
    {
        if (!IsServer || !_peersByClient.TryGetValue(clientId, out var peer)) { Log.Warning(message); return clientId == ServerClientId; }
        return Fault(peer, message);
    }

    bool Fault(Peer peer, string message)
    {
        var f = peer.Faults ??= new Faults { StretchStart = Now, BudgetAt = Now, Budget = FaultBurst };
        f.Budget = Math.Min(FaultBurst, f.Budget + ((Now - f.BudgetAt) * FaultsPerSecond)) - 1;
        f.BudgetAt = Now;
        if (f.Logged < FaultLogLines)
        {
            f.Logged++;
            Log.Warning(message);
        }
        else
        {
            f.Counted++;
            f.Last = message;
        }
        // The host's own client is this process.
        if (f.Budget >= 0 || peer.Connection < 0) return true;
        LogCountedFaults(peer, f);
        Log.Warning($"Client {peer.ClientId} dropped: it sends refused or unreadable calls far faster than play makes them.");
        if (peer.State == PeerState.Admitted) DisconnectClient(peer.ClientId);
        else DropPeer(peer);
        return false;
    }

    /// <summary>Per frame: a stretch that is over tells what it only counted.</summary>
    void LogFaultStretches(Peer peer)
    {
        if (peer.Faults is not { } f || Now - f.StretchStart < FaultLogPeriod) return;
        LogCountedFaults(peer, f);
        f.StretchStart = Now;
        f.Logged = 0;
    }

    void LogCountedFaults(Peer peer, Faults f)
    {
        if (f.Counted == 0) return;
        Log.Warning($"Client {peer.ClientId}: {f.Counted} more refused or unreadable calls in {Now - f.StretchStart:0} s, the last: {f.Last}");
        f.Counted = 0;
        f.Last = null;
    }
}
