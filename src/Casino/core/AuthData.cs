using Engine.Net;

namespace Casino.Core;

/// <summary>
/// The Socket.IO handshake of every namespace. A field a namespace does not fill stays null
/// (the balance and game namespaces send only the token).
/// </summary>
public sealed record AuthData
{
    public string? token { get; init; }
    public string? user_id { get; init; }
    public string? store_id { get; init; }

    public static AuthData TokenOnly(string? token) => new() { token = token };
    public static AuthData WithUser(string? token, string? userId) => new() { token = token, user_id = userId };
    public static AuthData Full(string? token, string? userId, string? storeId) =>
        new() { token = token, user_id = userId, store_id = storeId };

    // The token is a secret; a logged record must not carry it.
    public override string ToString() => $"AuthData {{ token = {(token == null ? "null" : "***")}, user_id = {user_id}, store_id = {store_id} }}";
}

/// <summary>The "balance_update" push.</summary>
public class Balance
{
    [NonNegative] public decimal balance;
}

/// <summary>The "enter_game" payload: "connect" or "reconnect".</summary>
public class ConnectionType
{
    public string connectionType = "connect";
}
