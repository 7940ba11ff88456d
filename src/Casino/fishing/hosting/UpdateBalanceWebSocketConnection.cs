using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.Fishing.Hosting;

/// <summary>The balance service's answer to one report: taken or refused, and the balance it holds when it says.</summary>
public readonly record struct BalanceAnswer(bool Taken, decimal? Balance);

/// <summary>
/// A dedicated room server's balance reports on "/update-balance": one "update-balance" per shot, kill and bonus
/// win. Each report carries an id of its own and waits in a queue until the backend has answered it for good; a
/// report whose answer is lost, or that the backend says to ask again ("retry"), is sent again (the backend applies
/// an id once), also after a reconnection. "player-balance" asks the backend for a seated player's balance.
/// </summary>
public class UpdateBalanceWebSocketConnection : HostingSocketConnection
{
    public const string NamespacePath = "/update-balance";

    public static UpdateBalanceWebSocketConnection? Existing => EngineLoop.Current.Singletons.Get<UpdateBalanceWebSocketConnection>();

    static readonly LoopEvent<Action> ConnectedEvent = new(), DisconnectedEvent = new();
    public static event Action? OnUpdateBalanceSocketConnected { add => ConnectedEvent.Add(value); remove => ConnectedEvent.Remove(value); }
    /// <summary>Raised for every sign of a loss; treat it as a level, not a count.</summary>
    public static event Action? OnUpdateBalanceSocketDisConnected { add => DisconnectedEvent.Add(value); remove => DisconnectedEvent.Remove(value); }

    sealed class Pending
    {
        public required PlayerUpdateBalance Report;
        public bool InFlight, ToldWaiting;
        public double NotBefore;
        public Action<BalanceAnswer>? Answered;
    }

    readonly List<Pending> _queue = new();
    readonly string _run = Guid.NewGuid().ToString("N")[..12];
    long _next;
    bool _claimed;

    protected override string Namespace => NamespacePath;
    protected override string BaseAddress => ApiUrls.balanceSocket;

    /// <summary>Reports not yet acknowledged by the backend.</summary>
    public int PendingReports => _queue.Count;

    protected override void OnCreate()
    {
        if (Existing is { IsAlive: true }) { SceneObject.Destroy(SceneObject); return; }
        EngineLoop.Current.Singletons.Take(this);
        _claimed = true;
    }

    public void StartConnection(string token) => Open(token);

    protected override void OnConnected()
    {
        ConnectedEvent.Handlers?.Invoke();
        foreach (var p in _queue) p.InFlight = false;
        Pump();
    }

    protected override void OnLost()
    {
        Log.Info("dis-connected!");
        DisconnectedEvent.Handlers?.Invoke();
    }

    /// <summary>
    /// Queues a report of a balance change (the caller may reuse its object) and sends it when it can;
    /// <paramref name="answered"/> hears the backend's answer. A report that cannot be queued counts as refused.
    /// </summary>
    public void UpdateBalance(PlayerUpdateBalance playerBalance, Action<BalanceAnswer>? answered = null)
    {
        if (!IsActiveAndEnabled) { answered?.Invoke(new BalanceAnswer(false, null)); return; }
        _queue.Add(new Pending
        {
            Report = new PlayerUpdateBalance { username = playerBalance.username, amount = playerBalance.amount, id = $"{_run}-{++_next}" },
            Answered = answered,
        });
        Pump();
    }

    void Pump()
    {
        if (socket is not { Connected: true } s || !_isReady) return;
        var now = Time.RealtimeSinceStartup;
        foreach (var p in _queue)
        {
            if (p.InFlight || p.NotBefore > now) continue;
            p.InFlight = true;
            var pending = p;
            s.EmitWithAck("update-balance", [p.Report], emit => Answered(pending, emit), AckTimeout);
        }
    }

    void Answered(Pending p, SocketEmit emit)
    {
        if (emit.Status != SocketEmitStatus.Acknowledged)
        {
            // Lost on the way or unanswered: it goes again once the connection is (back) up.
            p.InFlight = false;
            return;
        }
        var reply = emit.Reply.GetJson(0);
        if (reply is { ValueKind: System.Text.Json.JsonValueKind.Object } r && r.TryGetProperty("retry", out var retry) && retry.ValueKind == System.Text.Json.JsonValueKind.True)
        {
            // Not taken yet, and not refused for good: asked again a little later.
            if (!p.ToldWaiting) Log.Warning($"Balance report {p.Report.id} of {p.Report.username} is not taken yet ({MessageOf(reply)}); it is sent again every {RetryPeriod:0} s.");
            p.ToldWaiting = true;
            p.InFlight = false;
            p.NotBefore = Time.RealtimeSinceStartup + RetryPeriod;
            return;
        }
        _queue.Remove(p);
        var answer = ReadAnswer(reply);
        if (!answer.Taken)
            Log.Warning($"Balance report {p.Report.id} of {p.Report.username} was refused: {MessageOf(reply)}.");
        try { p.Answered?.Invoke(answer); }
        catch (Exception e) { Log.Error($"Handling the answer to balance report {p.Report.id} failed: {e}"); }
    }

    static string MessageOf(System.Text.Json.JsonElement? reply) =>
        reply is { ValueKind: System.Text.Json.JsonValueKind.Object } r && r.TryGetProperty("message", out var m) ? m.ToString() : "no reason";

    /// <summary>
    /// Asks the backend for the balance of a player this server seats; <paramref name="answered"/> hears it, or null
    /// when the backend could not tell (down, refused, no answer).
    /// </summary>
    public void AskBalance(string username, Action<decimal?> answered)
    {
        if (socket is not { Connected: true } s || !_isReady) { answered(null); return; }
        s.EmitWithAck("player-balance", [new { username }], emit =>
        {
            var reply = emit.Status == SocketEmitStatus.Acknowledged ? emit.Reply.GetJson(0) : null;
            var answer = ReadAnswer(reply);
            answered(reply != null && answer.Taken ? answer.Balance : null);
        }, AckTimeout);
    }

    /// <summary>{ok, balance}: refused only when ok is false; the balance when it is a number.</summary>
    static BalanceAnswer ReadAnswer(System.Text.Json.JsonElement? reply)
    {
        if (reply is not { ValueKind: System.Text.Json.JsonValueKind.Object } r) return new BalanceAnswer(true, null);
        var taken = !(r.TryGetProperty("ok", out var ok) && ok.ValueKind == System.Text.Json.JsonValueKind.False);
        decimal? balance = r.TryGetProperty("balance", out var b) && b.ValueKind == System.Text.Json.JsonValueKind.Number
            && b.TryGetDecimal(out var v) ? WireDecimal.Keep(v) : null;
        return new BalanceAnswer(taken, balance);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_queue.Count > 0) Pump();
    }

    protected override void OnDestroy()
    {
        if (_queue.Count > 0) Log.Error($"{_queue.Count} balance reports were never acknowledged.");
        base.OnDestroy();
        if (_claimed) EngineLoop.Current.Singletons.Release(this);
    }
}
