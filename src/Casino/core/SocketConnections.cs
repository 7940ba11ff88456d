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
}
