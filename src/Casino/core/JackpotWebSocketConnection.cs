using Engine;
using Engine.Net;

namespace Casino.Core;

/// <summary>
/// The session-wide "/jackpot" connection: the backend pushes the recent winners ("init", once per connection) and
/// the pots ("accumulated", whenever they change). The last pushes stay readable after the connection closes.
/// </summary>
public class JackpotWebSocketConnection : SessionSocketConnection<JackpotWebSocketConnection>
{
    public const string Namespace = "/jackpot";

    /// <summary>Raised after each accepted "accumulated" push.</summary>
    public static event Action? OnJackpotChange { add => ChangeEvent.Add(value); remove => ChangeEvent.Remove(value); }
    static readonly LoopEvent<Action> ChangeEvent = new();

    public JackpotInit jackpotLeaderboard = new();
    public JackpotAccumulated jackpotAccumulated = new();

    string _token = "";
    bool _isInfoReady;
    bool _isSocketConnected;

    public bool IsSocketConnected => _isSocketConnected;

    /// <summary>Opens "/jackpot" for this login; a connection of an earlier login is closed first.</summary>
    public void StartConnection(string token)
    {
        CloseSocket();
        // The winners held are the last login's: this one is ready with its own "init".
        _isInfoReady = false;
        _token = token ?? "";
        var s = SocketConnections.Factory.Create(ApiUrls.slotApi, Namespace);
        socket = s;
        s.On(SocketEvents.Connect, _ => _isSocketConnected = true);
        s.On("init", OnInit);
        s.On("accumulated", OnAccumulated);
        s.On(SocketEvents.Disconnect, _ => _isSocketConnected = false);
        s.On(SocketEvents.ConnectError, _ => { });
        s.Handshake = () => SessionHandshake(_token);
        s.Connect();
    }

    void OnInit(SocketArgs args)
    {
        var init = args.Get<JackpotInit>(0);
        if (init is not { Ok: true, Value: { } value })
        {
            Log.Warning($"/jackpot: \"init\" unreadable: {init.Error ?? "no payload"}");
            return;
        }
        value.Leaderboard.Result.RemoveAll(r => r == null);
        foreach (var list in value.Leaderboard.Result)
        {
            var bad = list.JackpotTypeList.RemoveAll(w => w == null || w.WinAmount < 0);
            if (bad > 0) Log.Warning($"/jackpot: {bad} winner(s) of {list.JackpotType} with an amount that is not a coin amount; not shown.");
        }
        jackpotLeaderboard = value;
        _isInfoReady = true;
    }

    void OnAccumulated(SocketArgs args)
    {
        var pots = args.Get<JackpotAccumulated>(0);
        if (pots is not { Ok: true, Value: { } value })
        {
            Log.Warning($"/jackpot: \"accumulated\" unreadable: {pots.Error ?? "no payload"}");
            return;
        }
        if (!value.IsValid)
        {
            Log.Warning("/jackpot: \"accumulated\" carried a pot that is not a coin amount; the pots shown stay.");
            return;
        }
        jackpotAccumulated = value;
        ChangeEvent.Handlers?.Invoke();
    }

    public JackpotInit GetJackpotInit() => jackpotLeaderboard;

    public JackpotAccumulated GetJackpotAccumulated() => jackpotAccumulated;

    public bool GetIfInfoReady() => _isInfoReady;

    /// <summary>
    /// Closes the connection (logout and every other road back to login). A connection still connecting is closed
    /// too, so it cannot come up later on the ended session's token. The held pushes stay readable.
    /// </summary>
    public override void DisconnectSocket()
    {
        CloseSocket();
        _isSocketConnected = false;
    }
}
