using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.Tools.SocketTest;

/// <summary>The test account: from the environment or a local file, never from the code or the build.</summary>
public sealed record TestAccount(string Username, string Password, string UserId);

/// <summary>
/// Logs the test account in and opens "/lottery-tickets" with its token, so a developer can watch the ticket list
/// arrive.
/// </summary>
public class TestSocketConnection : Component
{
    public const string Namespace = "/lottery-tickets";

    public ISocketConnection? socket;
    public TokenData? tokenData;
    public string currentToken = "";
    public List<TicketInfo> ticketData = new();
    public TestAccount? account;

    /// <summary>Raised with each ticket list that arrives.</summary>
    public event Action<List<TicketInfo>>? TicketsArrived;

    protected override void OnStart() => _ = Begin();

    protected override void OnDestroy() => SocketConnections.Close(ref socket);

    async Task Begin()
    {
        if (account == null) { Log.Error("Login Failed no test account"); return; }
        var request = WebRequest.Post(ApiUrls.loginUrl, [new("username", account.Username), new("password", account.Password)]);
        request.SetRequestHeader("Accept", "application/json");
        await request.SendWebRequest();
        if (!request.Succeeded) { Log.Error("Login Failed " + request.Error); return; }
        var reply = Json.Deserialize<TokenData>(request.Text, "login reply");
        if (!reply.Ok || reply.Value == null) { Log.Error("Login Failed " + reply.Error); return; }
        tokenData = reply.Value;
        currentToken = tokenData.result?.accessToken ?? "";
        Open();
    }

    void Open()
    {
        var s = SocketConnections.Factory.Create(ApiUrls.webSocket, Namespace);
        socket = s;
        s.On(SocketEvents.Connect, _ => Log.Info($"{Namespace} connected"));
        s.On("ticket:all", args =>
        {
            var list = args.Get<List<TicketInfo>>(0);
            if (!list.Ok || list.Value == null) { Log.Warning($"ticket:all unreadable: {list.Error}"); return; }
            ticketData = list.Value;
            Log.Info($"ticket:all: {ticketData.Count} tickets");
            TicketsArrived?.Invoke(ticketData);
        });
        s.On("ticket:get", _ => { });
        s.On(SocketEvents.Disconnect, args =>
        {
            var reason = args.GetText(0) ?? "";
            if (reason != "io server disconnect")
                Log.Warning("We have been unexpecteldy disconnected. This will cause an automatic reconnect. Reason: " + reason);
        });
        s.On(SocketEvents.ConnectError, args => Log.Warning("LOCAL: We received an error from the server: " + ErrorMessage(args)));
        // Without a configured user id, the one the login reply names; the store is the session's, as the backend checks it.
        var userId = string.IsNullOrEmpty(account?.UserId) ? tokenData?.result?.playerInfo?.userId : account.UserId;
        var storeId = tokenData?.result?.storeInfo?.storeId ?? "";
        s.Handshake = () => AuthData.Full(currentToken, userId, storeId);
        s.Connect();
    }

    static string ErrorMessage(SocketArgs args) =>
        args.GetJson(0) is { ValueKind: System.Text.Json.JsonValueKind.Object } o && o.TryGetProperty("message", out var m)
            ? m.ToString() : args.GetText(0) ?? "";
}
