using Engine.Net;

namespace Casino.Core;

/// <summary>Where the current loop's Socket.IO connections come from (its platform's): the real client, or a fake in tests.</summary>
public static class SocketConnections
{
    public static ISocketConnectionFactory Factory
    {
        get => Engine.Platform.Current.Sockets;
        set => Engine.Platform.Current.Sockets = value;
    }

    /// <summary>Forgets the connection first (so its own events find it gone), then removes its listeners, closes and disposes it.</summary>
    public static void Close(ref ISocketConnection? socket)
    {
        var s = socket;
        if (s == null) return;
        socket = null;
        s.OffAll();
        try { s.Disconnect(); }
        catch (Exception e) { Engine.Log.Warning($"{s.Namespace} disconnect failed: {e.Message}"); }
        s.Dispose();
    }
}
