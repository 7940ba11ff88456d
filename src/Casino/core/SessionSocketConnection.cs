using Engine;
using Engine.Net;

namespace Casino.Core;

/// <summary>
/// A session-wide connection that ends with the session: the first instance is kept across scenes, and the
/// session's one teardown (every road back to login) closes it through <see cref="DisconnectSocket"/>.
/// </summary>
public abstract class SessionSocketConnection<T> : SessionSingleton<T> where T : SessionSocketConnection<T>
{
    public ISocketConnection? socket;

    protected override void OnCreate()
    {
        if (ClaimInstance()) Listen(() => AuthenticationWebSocketConnection.OnSocketDisconnect += DisconnectSocket);
    }

    protected override void OnDestroy()
    {
        if (!IsInstance) return;
        CloseSocket();
        ReleaseInstance();
    }

    /// <summary>Closes the connection at logout and at the end of the session.</summary>
    public abstract void DisconnectSocket();

    protected virtual void CloseSocket() => SocketConnections.Close(ref socket);

    /// <summary>The handshake of the session's namespaces: token, user id and store id.</summary>
    protected static AuthData SessionHandshake(string token)
    {
        var auth = AuthenticationManager.Existing;
        return AuthData.Full(token, auth?.GetUserId(), auth?.GetStoreId());
    }
}
