using Engine.Net;

namespace Casino.Core;

/// <summary>Where the app's Socket.IO connections come from: the real client, or a fake in tests.</summary>
public static class SocketConnections
{
    public static ISocketConnectionFactory Factory { get; set; } = SocketIoConnectionFactory.Shared;
}
