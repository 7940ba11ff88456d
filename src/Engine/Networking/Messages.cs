namespace Engine.Networking;

/// <summary>Message kinds on the wire. A packet is a run of messages: kind, 3-byte length, body.</summary>
enum Msg : byte
{
    // client to server
    ConnectRequest = 1,
    ServerCall = 2,
    OwnerValues = 3,
    // server to client
    Approved = 10,
    Rejected = 11,
    LoadScene = 12,
    Spawn = 13,
    Despawn = 14,
    ClientCall = 15,
    Values = 16,
    Transforms = 17,
    SyncDone = 18,
    Named = 19,
}

static class MessageFraming
{
    public static int Begin(NetWriter w, Msg kind)
    {
        w.Byte((byte)kind);
        return w.ReserveLength();
    }

    public static void End(NetWriter w, int mark) => w.PatchLength(mark);
}
