using System.Globalization;
using Casino.Lobby;
using Engine;
using Engine.Net;

namespace Casino.Core;

/// <summary>
/// The session-wide "/lottery-tickets" connection: the current ticket of every scratch-off game and the player's
/// free tickets as the backend pushes them, ticket purchases with their acknowledgement, and the balance after a
/// purchase. Started by each connect of "/auth"; closed by the logout button and by the session's teardown.
/// </summary>
public class LotteryWebSocketConnection : SessionSocketConnection<LotteryWebSocketConnection>
{
    public const string Namespace = "/lottery-tickets";
    public const float PurchaseTimeout = 5f;
    public const string InsufficientBalance = "Insufficient Balance";
    public const string MissionCategory = "scratch-off";

    // ---- static events, no arguments; the payload is read from the instance ----

    /// <summary>The ticket list changed.</summary>
    public static event Action? OnTicketDataGetAll { add => TicketDataGetAllEvent.Add(value); remove => TicketDataGetAllEvent.Remove(value); }
    static readonly LoopEvent<Action> TicketDataGetAllEvent = new();
    /// <summary>One game's ticket was updated.</summary>
    public static event Action? OnTicketDataGet { add => TicketDataGetEvent.Add(value); remove => TicketDataGetEvent.Remove(value); }
    static readonly LoopEvent<Action> TicketDataGetEvent = new();
    /// <summary>The free tickets changed.</summary>
    public static event Action? UpdateFreeTicketData { add => FreeTicketEvent.Add(value); remove => FreeTicketEvent.Remove(value); }
    static readonly LoopEvent<Action> FreeTicketEvent = new();
    /// <summary>A purchase starts.</summary>
    public static event Action? TicketBoughtPanelDisable { add => PurchaseStartsEvent.Add(value); remove => PurchaseStartsEvent.Remove(value); }
    static readonly LoopEvent<Action> PurchaseStartsEvent = new();
    /// <summary>A purchase was accepted; the ticket is in <see cref="lotteryTicketData"/>.</summary>
    public static event Action? OnTicketDataReceive { add => TicketReceivedEvent.Add(value); remove => TicketReceivedEvent.Remove(value); }
    static readonly LoopEvent<Action> TicketReceivedEvent = new();
    public static event Action? OnBalanceInsufficient { add => InsufficientEvent.Add(value); remove => InsufficientEvent.Remove(value); }
    static readonly LoopEvent<Action> InsufficientEvent = new();
    /// <summary>A purchase got no accepted or insufficient-balance answer in time.</summary>
    public static event Action? TicketBoughtFailed { add => FailedEvent.Add(value); remove => FailedEvent.Remove(value); }
    static readonly LoopEvent<Action> FailedEvent = new();
    /// <summary>The balance after a purchase arrived; it is in <see cref="balanceDetail"/>.</summary>
    public static event Action? OnBalanceData { add => BalanceEvent.Add(value); remove => BalanceEvent.Remove(value); }
    static readonly LoopEvent<Action> BalanceEvent = new();

    // ---- state ----

    /// <summary>The last ticket list; kept when the connection closes.</summary>
    public List<TicketInfo> ticketData = new();
    /// <summary>The last purchase answer; null after an answer without content.</summary>
    public LotteryTicketData? lotteryTicketData;
    /// <summary>The last balance push; null until one arrives for the ticket last accepted.</summary>
    public LotteryBalance? balanceDetail;
    /// <summary>The free tickets held, in the order they were added.</summary>
    public List<FreeTicketRoot> freeLotteryData = new();

    string _token = "";
    bool _isSocketConnected;
    bool _listensToBalance;
    readonly List<TicketPurchase> _purchases = new();

    public bool IsSocketConnected => _isSocketConnected;

    /// <summary>Purchases still waiting for their answer.</summary>
    public int PendingPurchases => _purchases.Count;

    // ---- connection ----

    /// <summary>
    /// (Re)starts the connection with the session's token. An open connection keeps its listeners and only
    /// connects again if it is down, so a reconnection of "/auth" adds nothing twice.
    /// </summary>
    public void StartConnectionNew(string token)
    {
        _token = token ?? "";
        try
        {
            if (socket == null) Open();
            socket!.Connect();
        }
        catch (Exception e)
        {
            Log.Error($"{Namespace}: the connection could not be started: {e.Message}");
        }
    }

    /// <summary>Starts the connection without a token.</summary>
    public void Temp() => StartConnectionNew("");

    void Open()
    {
        var s = SocketConnections.Factory.Create(ApiUrls.webSocket, Namespace);
        socket = s;
        _listensToBalance = false;
        s.On(SocketEvents.Connect, _ => _isSocketConnected = true);
        s.On(SocketEvents.Disconnect, _ => _isSocketConnected = false);
        // The client retries by itself; nothing to tell the player.
        s.On(SocketEvents.ConnectError, args => Log.Info($"{Namespace} connect error: {args.GetText(0)}"));
        s.On("ticket:all", OnTicketAll);
        s.On("ticket:get", OnTicketGet);
        s.On("ticket:free", OnTicketFree);
        s.Handshake = () => SessionHandshake(_token);
    }

    /// <summary>
    /// Closes the connection (logout and every road back to login): listeners removed, client disconnected, free
    /// tickets dropped and waiting purchases forgotten. The ticket list stays.
    /// </summary>
    public override void DisconnectSocket()
    {
        if (socket != null)
        {
            CloseSocket();
            freeLotteryData.Clear();
        }
        _isSocketConnected = false;
    }

    protected override void CloseSocket()
    {
        foreach (var p in _purchases) CancelScheduled(p.Expire);
        _purchases.Clear();
        base.CloseSocket();
        _listensToBalance = false;
    }

    // ---- pushes ----

    void OnTicketAll(SocketArgs args)
    {
        var list = args.Get<List<TicketInfo?>>(0);
        if (!list.Ok || list.Value == null) return;
        ticketData = list.Value.Where(t => t != null && !string.IsNullOrEmpty(t.gameSlug)).Select(t => t!).ToList();
        TicketDataGetAllEvent.Handlers?.Invoke();
    }

    void OnTicketGet(SocketArgs args)
    {
        if (!args.IsEmpty && args.GetJson(0) is { ValueKind: System.Text.Json.JsonValueKind.Object })
        {
            var ticket = args.Get<TicketInfo>(0);
            if (ticket is { Ok: true, Value: { } t })
                foreach (var held in ticketData.Where(h => h.gameSlug == t.gameSlug))
                {
                    held.ticketNumber = t.ticketNumber ?? "";
                    held.batchId = t.batchId;
                }
        }
        TicketDataGetEvent.Handlers?.Invoke();
        TicketDataGetAllEvent.Handlers?.Invoke();
    }

    void OnTicketFree(SocketArgs args)
    {
        if (args.IsEmpty || args.GetJson(0) is not { ValueKind: System.Text.Json.JsonValueKind.Array }) return;
        var list = args.Get<List<FreeTicketRoot?>>(0);
        if (!list.Ok || list.Value == null) return;
        foreach (var received in list.Value)
        {
            if (received == null) continue;
            if (received.remaining < 0)
            {
                Log.Warning($"{Namespace}: a free-ticket count of {received.remaining} for price {received.price} is not a count; ignored.");
                continue;
            }
            var held = freeLotteryData.FirstOrDefault(f => f.price == received.price);
            if (held != null)
            {
                if (received.remaining > 0) held.remaining = received.remaining;
                else freeLotteryData.Remove(held);
            }
            else if (received.remaining > 0) freeLotteryData.Add(received);
        }
        FreeTicketEvent.Handlers?.Invoke();
    }

    // ---- queries ----

    /// <summary>The current ticket number of a game; empty text when the list holds none.</summary>
    public string GetTicketNumber(string slug) => ticketData.FirstOrDefault(t => t.gameSlug == slug)?.ticketNumber ?? "";

    public LotteryTicketData? GetLotteryTicketData() => lotteryTicketData;

    public decimal BalanceAfterBuy() => balanceDetail?.balanceAfterBuy ?? 0m;

    public decimal BalanceAfterClaim() => balanceDetail?.balanceAfterClaim ?? 0m;

    // ---- purchase ----

    /// <summary>
    /// Buys the current ticket of a game. Each purchase has its own 5 s time-out, cancelled only by its own accepted
    /// or insufficient-balance answer, so two purchases in flight each end on their own.
    /// </summary>
    public void BuyTicket(string slug)
    {
        PurchaseStartsEvent.Handlers?.Invoke();
        var ticket = ticketData.FirstOrDefault(t => t.gameSlug == slug);
        if (ticket == null) return;
        var purchase = new TicketPurchase(this, ticket.gameSlug);
        _purchases.Add(purchase);
        Schedule(purchase.Expire, PurchaseTimeout);
        if (socket == null)
        {
            Log.Warning($"{Namespace}: \"ticket:buy\" not sent, the connection is not open.");
            return;
        }
        var copy = new TicketInfo { gameSlug = ticket.gameSlug, variantId = ticket.variantId, batchId = ticket.batchId, ticketNumber = ticket.ticketNumber };
        socket.EmitWithAck("ticket:buy", [copy], e => HandleBuyAnswer(purchase, e));
    }

    void HandleBuyAnswer(TicketPurchase purchase, SocketEmit e)
    {
        if (!_purchases.Contains(purchase) && !purchase.TimedOut) return; // the connection closed meanwhile
        if (e.Status != SocketEmitStatus.Acknowledged)
        {
            Log.Warning($"{Namespace}: \"ticket:buy\" got no answer ({e.Status}).");
            return;
        }
        lotteryTicketData = null;
        if (e.Reply.IsEmpty) return;
        var answer = Json.Deserialize<LotteryTicketData>(e.Reply.GetText(0), "ticket:buy answer");
        if (!answer.Ok || answer.Value == null) return;
        lotteryTicketData = answer.Value;
        if (answer.Value.success)
        {
            if (purchase.TimedOut) Log.Warning($"{Namespace}: the ticket of {purchase.Slug} was accepted after its time-out; it is shown now.");
            End(purchase);
            // The balance push that follows belongs to this ticket.
            balanceDetail = null;
            TicketReceivedEvent.Handlers?.Invoke();
            socket?.Emit("ticket:buy:ack", new LotteryResponseAcknowledgement { ack = true });
            if (!_listensToBalance && socket != null)
            {
                _listensToBalance = true;
                socket.On("ticket:buy:user:balance", OnBalancePush);
            }
            MissionManager.Existing?.EmitMissionEvent(new MissionEventRequest
            {
                eventId = "playGame",
                gameSlug = purchase.Slug,
                gameCategory = MissionCategory,
                mood = AudioManager.CurrentMoodName?.Invoke(),
            });
        }
        else if (answer.Value.msg == InsufficientBalance)
        {
            if (purchase.TimedOut) return;
            End(purchase);
            InsufficientEvent.Handlers?.Invoke();
        }
        else Log.Warning($"{Namespace}: the purchase of {purchase.Slug} was refused: {answer.Value.msg}");
    }

    void End(TicketPurchase purchase)
    {
        CancelScheduled(purchase.Expire);
        _purchases.Remove(purchase);
    }

    internal void PurchaseTimedOut(TicketPurchase purchase)
    {
        _purchases.Remove(purchase);
        Log.Warning($"{Namespace}: no accepted answer to the purchase of {purchase.Slug} within {PurchaseTimeout} s.");
        // The backend may have sold it before its answer was lost (a restart): the balance shown is asked for again.
        AuthenticationWebSocketConnection.Existing?.RequestBalance();
        FailedEvent.Handlers?.Invoke();
    }

    void OnBalancePush(SocketArgs args)
    {
        if (args.IsEmpty) return;
        var balance = args.Get<LotteryBalance>(0);
        if (!balance.Ok || balance.Value is not { } b) return;
        if (!IsCoinAmount(b.balanceAfterBuy) || !IsCoinAmount(b.balanceAfterClaim))
        {
            Log.Error($"{Namespace}: a balance push with {b.balanceAfterBuy} / {b.balanceAfterClaim} is not a balance; ignored.");
            return;
        }
        balanceDetail = b;
        BalanceEvent.Handlers?.Invoke();
    }

    static bool IsCoinAmount(decimal v) => v >= 0;

    // ---- free tickets ----

    /// <summary>One more free ticket of a lottery (the hourly wheel's prize); its price is the whole number in its name.</summary>
    public void IncreaseFreeTicketLeft(string lotteryName)
    {
        lotteryName ??= "";
        var held = freeLotteryData.FirstOrDefault(f => f.name == lotteryName);
        if (held != null) held.remaining += 1;
        else freeLotteryData.Add(new FreeTicketRoot { name = lotteryName, price = PriceInName(lotteryName), remaining = 1 });
        FreeTicketEvent.Handlers?.Invoke();
    }

    /// <summary>The first whole number in a lottery's name ("$10 Scratch" is 10); 0 when it holds none.</summary>
    public static int PriceInName(string name)
    {
        var digits = new string((name ?? "").SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit).ToArray());
        return digits.Length > 0 && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var p) ? p : 0;
    }
}

/// <summary>One "ticket:buy" waiting for its answer, with its own time-out.</summary>
public sealed class TicketPurchase
{
    readonly LotteryWebSocketConnection _owner;

    internal TicketPurchase(LotteryWebSocketConnection owner, string slug)
    {
        _owner = owner;
        Slug = slug;
    }

    public string Slug { get; }
    public bool TimedOut { get; private set; }

    // The delayed call by which this purchase's time-out is addressed and cancelled.
    internal void Expire()
    {
        TimedOut = true;
        _owner.PurchaseTimedOut(this);
    }
}
