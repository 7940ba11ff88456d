/*
 * Binds the "/auth" socket client to the partial methods that the rest of the class calls.
 * OpenSocket creates the client, attaches listeners and handshake, and only then connects, so an
 * early event finds its handler; EmitCore and CloseSocketCore work on the socket field it fills.
 */
using Engine;
using Engine.Net;

namespace Casino.Core;

public partial class AuthenticationWebSocketConnection
{
    /// <summary>The "/auth" client; null until the first start and after a logout close.</summary>
    public ISocketConnection? socket;

    partial void OpenSocket()
    {
        var s = SocketConnections.Factory.Create(ApiUrls.webSocket, Namespace);
        socket = s;
        s.On(SocketEvents.Connect, _ => HandleConnect());
        s.On("balance_update", args =>
        {
            if (args.IsEmpty) return;
            var balance = args.Get<Balance>(0);
            if (balance.Ok) HandleBalanceUpdate(balance.Value);
        });
        s.On("force_logout", _ => HandleForceLogout());
        s.On(SocketEvents.Disconnect, _ => HandleDisconnect());
        // An unreachable server is retried by the client itself; a refused session ends it.
        s.On(SocketEvents.ConnectError, args => HandleConnectError(args.GetText(0), s.HandshakeRefused));
        // A delegate, so token and ids are read when the client invokes it, not here.
        s.Handshake = () => Handshake();
        s.Connect();
    }

    /// <summary>
    /// Passed by ref so that Close can reset the field EmitCore tests for null.
    /// </summary>
    partial void CloseSocketCore() => SocketConnections.Close(ref socket);

    partial void EmitCore(string eventName, object? payload)
    {
        if (socket == null)
        {
            Log.Warning($"/auth: \"{eventName}\" not sent, the session socket is not open.");
            return;
        }
        var emit = payload == null ? socket.Emit(eventName) : socket.Emit(eventName, payload);
        // Reports a failed send once the emit completes, without making the caller wait.
        emit.Task.ContinueWith(_ =>
        {
            if (!emit.Succeeded) Log.Warning($"/auth: \"{eventName}\" not sent: {emit.Status} {emit.Error}");
        }, TaskContinuationOptions.ExecuteSynchronously);
    }
}
