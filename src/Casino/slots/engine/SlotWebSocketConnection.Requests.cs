using System.Collections;
using System.Text.Json;
using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.Slots.SlotEngine;

public partial class SlotWebSocketConnection
{
    /// <summary>One spin request as issued; a re-send sends this same object, request id included.</summary>
    sealed class PendingSpin(SlotSpinShape shape, object request)
    {
        public SlotSpinShape Shape { get; } = shape;
        public object Request { get; } = request;
        /// <summary>The connection (by connect count) it was last written on; -1 while held back.</summary>
        public int SentOnConnection = -1;
        /// <summary>Sent once more when its first time-out ran out with the connection up.</summary>
        public bool SentAgainOnTimeout;

        /// <summary>The request as it goes on the wire without its id: the same bet asked for again matches it.</summary>
        public string Stake { get; } = StakeOf(request);

        public static string StakeOf(object request)
        {
            var wire = Json.ToElement(request);
            return wire.ValueKind != JsonValueKind.Object ? wire.GetRawText()
                : JsonSerializer.Serialize(wire.EnumerateObject().Where(p => p.Name != "requestId").ToDictionary(p => p.Name, p => p.Value));
        }
    }

    /// <summary>
    /// Spins given no reply, by slug, outliving their scene: the title opened again asks for the spin once more on
    /// its first spin of the same bet, so what the server settled for it (a feature won) still reaches the player.
    /// </summary>
    sealed class UnansweredSpins { public readonly Dictionary<string, PendingSpin> BySlug = new(); }

    static Dictionary<string, PendingSpin> Unanswered => EngineLoop.Current.Local<UnansweredSpins>().BySlug;

    bool _hasSpinRequest;
    PendingSpin? _pending;
    // The spin the running time-out is for; null while it is a bonus request's.
    PendingSpin? _timedSpin;
    readonly Dictionary<Type, object> _lastRequests = new();

    public bool HasSpinRequest => _hasSpinRequest;

    // ---- spin requests ----

    public void Spin(decimal betAmount, int selectedLines, decimal betLevel, bool bl, decimal lineBetValue) =>
        SendSpin(SlotSpinShape.Plain, new SlotAPIRequest
        {
            betAmount = betAmount, selectedLines = selectedLines, betLevel = betLevel, lineBetAmt = lineBetValue, requestId = NewRequestId(),
        }, bl);

    /// <summary>
    /// Sends "spin" in one of the title's forms (<paramref name="shape"/>, registered with its catalog entry), with
    /// <paramref name="request"/> as its body; <paramref name="bl"/> sends it even before the first "init".
    /// </summary>
    public void SendSpin<TReply>(SlotSpinShape<TReply> shape, object request, bool bl) where TReply : class, new()
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(request);
        IssueSpin(new PendingSpin(shape, request), bl);
    }

    // The scene ends with a spin unanswered: kept for the title's next opening. One answered drops what was kept.
    void KeepUnansweredSpin()
    {
        if (_gameSlug.Length == 0) return;
        if (_hasSpinRequest && _pending != null) Unanswered[_gameSlug] = _pending;
    }

    // The title opened again: a spin its last scene left unanswered goes on the first spin of that bet (not before:
    // the title shows a reply only to a spin of its own).
    void TakeUnansweredSpin()
    {
        if (!Unanswered.Remove(_gameSlug, out var spin)) return;
        spin.SentOnConnection = -1;
        _carriedOver = spin;
    }

    PendingSpin? _carriedOver;

    /// <summary>The last spin request of a type as it was issued, or null.</summary>
    public T? LastRequest<T>() where T : class => _lastRequests.GetValueOrDefault(typeof(T)) as T;

    /// <summary>A fresh id for a spin request: lets the server answer a re-sent spin with its first result instead of charging twice.</summary>
    public static string NewRequestId() => Guid.NewGuid().ToString("N");

    // A newer spin replaces the pending one: the older is never sent again and its late reply is dropped. A spin of
    // the same form and bet as one left unanswered asks for that one again, request id and all: the server answers
    // it with what it settled and charges nothing more (a spin it never got is settled then, as the new one would be).
    void IssueSpin(PendingSpin spin, bool bl)
    {
        var unanswered = _hasSpinRequest ? _pending : _carriedOver;
        _carriedOver = null;
        if (unanswered != null && ReferenceEquals(unanswered.Shape, spin.Shape) && unanswered.Stake == spin.Stake)
        {
            Log.Info($"/{_gameSlug}: the spin left unanswered is asked for again.");
            unanswered.SentAgainOnTimeout = false;
            spin = unanswered;
        }
        _lastRequests[spin.Request.GetType()] = spin.Request;
        _hasSpinRequest = true;
        _pending = spin;
        if (!bl && !_isInitialized) return;
        SendPending(spin);
    }

    void SendPending(PendingSpin spin)
    {
        CancelScheduled(ResponseTimeout);
        Schedule(ResponseTimeout, spin.Shape.Timeout);
        _timedSpin = spin;
        spin.SentOnConnection = _connectCount;
        if (socket == null)
        {
            Log.Warning($"/{_gameSlug}: \"spin\" not sent, the connection is not open.");
            return;
        }
        socket.EmitWithAck("spin", [spin.Request], e => OnSpinReply(spin, e));
    }

    // One per "connect": after the next "init", a spin still pending is sent once more, unless it
    // already went out on this connection.
    IEnumerator WaitForInitThenResend(int connection)
    {
        yield return Wait.Until(() => _isInitialized || connection != _connectCount);
        if (connection != _connectCount || !_isInitialized) yield break;
        if (_hasSpinRequest && _pending is { } spin && spin.SentOnConnection != connection)
        {
            Log.Info($"/{_gameSlug}: sending the pending spin again after reconnecting.");
            SendPending(spin);
        }
    }

    void OnSpinReply(PendingSpin spin, SocketEmit e)
    {
        if (!ReferenceEquals(spin, _pending))
        {
            // A spin asked for twice is answered by whichever send answers first; the other send's outcome is moot.
            if (e.Status != SocketEmitStatus.Acknowledged) return;
            Log.Info(_pending == null
                ? $"/{_gameSlug}: a second answer to a spin already answered; ignored."
                : $"/{_gameSlug}: a reply to an older spin came after a newer one was made; ignored.");
            return;
        }
        var shape = spin.Shape;
        if (e.Status != SocketEmitStatus.Acknowledged)
        {
            if (shape.ReportsFailures) Log.Warning("Failed to receive valid response for spin.");
            return;
        }
        shape.ClearKept(this);
        if (e.Reply.IsEmpty) return;
        var bytes = e.Reply.GetBytes(0);
        if (bytes == null)
        {
            if (shape.ReportsFailures) Log.Warning("response length prob " + e.Reply.GetText(0));
            return;
        }
        if (IsNil(bytes)) return;

        if (shape.DecodeInto(bytes, this) is not var (reply, accepted, missionAmount))
        {
            if (shape.ReportsFailures) SetupFailed();
            return;
        }

        if (accepted)
        {
            Emit("spin-ack", new SlotResponseAcknowledgement { ack = true });
            SlotGameHooks.ReportMission(new SlotMissionEvent("playGame", _gameSlug, "slots", missionAmount, AudioManager.CurrentMoodName?.Invoke()));
        }
        else Log.Warning($"/{_gameSlug}: the server refused the spin.");

        CancelScheduled(ResponseTimeout);
        _hasSpinRequest = false;
        _pending = null;
        Unanswered.Remove(_gameSlug);
        OnSpinDataEvent.Handlers?.Invoke(new SlotSpinReply(reply));

        if (shape.AcknowledgesFreeSpins(this))
            StartRoutine(NextFrame(() => Emit("free-spin-ack", new SlotResponseAcknowledgement { ack = true })));
    }

    static bool IsNil(byte[] bytes) => bytes.Length == 1 && bytes[0] == 0xc0;

    void ResponseTimeout()
    {
        // A spin's reply lost while the socket stayed up: the server settled it and keeps its reply under the request
        // id, so the same request is asked for once more before giving up, and what the spin won is played.
        if (_timedSpin is { SentAgainOnTimeout: false } spin && ReferenceEquals(spin, _pending) && _isInitialized && IsSocketConnected)
        {
            spin.SentAgainOnTimeout = true;
            Log.Warning($"/{_gameSlug}: no reply to the spin in time; asking for it once more.");
            SendPending(spin);
            return;
        }
        // The request stays pending: it goes out again after the next reconnection's "init".
        Log.Warning($"/{_gameSlug}: no usable reply to the request in time.");
        OnSpinAPIErrorEvent.Handlers?.Invoke();
    }

    // ---- bonus requests ----

    public void FreeSpin(decimal betAmount, string item) =>
        SendBonusOnce(() => new SlotBonusAPIRequest
        {
            betAmount = betAmount, gameRound = item, win = spinResponse?.data?.spinDetails?.win?.total ?? 0, requestId = NewRequestId(),
        }, () => spinResponse?.data?.spinDetails?.freeSpins is { Count: > 0 });

    /// <summary>
    /// A choice made again after its request went unanswered asks for the first one again, as it was sent: the
    /// server played and paid that one, whatever is chosen now. With none unanswered a new request is sent.
    /// </summary>
    public void SendBonusOnce(Func<object> request, Func<bool>? acknowledgeWhen, Action? noReply = null)
    {
        if (ResendBonus()) return;
        SendBonus(request(), acknowledgeWhen, noReply);
    }

    /// <summary>A bonus request sent and not answered yet, kept as sent for <see cref="ResendBonus"/>.</summary>
    (object Request, Func<bool>? AcknowledgeWhen, Action? NoReply)? _pendingBonus;

    /// <summary>A bonus request is out with no reply yet.</summary>
    public bool HasBonusRequest => _pendingBonus != null;

    /// <summary>
    /// Sends the unanswered bonus request once more, exactly as it was sent (its request id too, so the server
    /// answers with its first reply and pays once); false when none is pending.
    /// </summary>
    public bool ResendBonus()
    {
        if (_pendingBonus is not var (request, acknowledgeWhen, noReply)) return false;
        Log.Info($"/{_gameSlug}: sending the unanswered \"free-spin\" again.");
        SendBonus(request, acknowledgeWhen, noReply);
        return true;
    }

    /// <summary>
    /// Sends "free-spin" with a title's own request body; <paramref name="acknowledgeWhen"/>, checked after the
    /// reply's event, asks for "free-spin-ack" a frame later (none never acknowledges). <paramref name="noReply"/>,
    /// when given, hears an acknowledgement that carries no reply the connection can read (the time-out is then
    /// cancelled: the answer came); without it such an answer raises nothing.
    /// </summary>
    public void SendBonus(object request, Func<bool>? acknowledgeWhen, Action? noReply = null)
    {
        _pendingBonus = (request, acknowledgeWhen, noReply);
        CancelScheduled(ResponseTimeout);
        Schedule(ResponseTimeout, BonusTimeoutSeconds);
        _timedSpin = null;
        if (socket == null)
        {
            Log.Warning($"/{_gameSlug}: \"free-spin\" not sent, the connection is not open.");
            return;
        }
        socket.EmitWithAck("free-spin", [request], e => OnBonusReply(request, e, acknowledgeWhen, noReply));
    }

    void OnBonusReply(object request, SocketEmit e, Func<bool>? acknowledgeWhen, Action? noReply)
    {
        if (e.Status != SocketEmitStatus.Acknowledged)
        {
            Log.Warning("Failed to receive valid response for spin.");
            return;
        }
        // One answer per request: a re-sent request's second answer, or an older request's, is dropped.
        if (_pendingBonus is not { } pending || !ReferenceEquals(pending.Request, request))
        {
            Log.Info($"/{_gameSlug}: an answer to a \"free-spin\" already answered or replaced; ignored.");
            return;
        }
        _pendingBonus = null;
        spinResponseBonus = null;
        var bytes = e.Reply.GetBytes(0);
        var reply = bytes == null || IsNil(bytes) ? null : MsgPack.Decode<SlotAPIResponseBonus>(bytes, "bonus reply") is { Ok: true } r ? r.Value : null;
        if (reply == null)
        {
            if (noReply == null) return;
            Log.Warning($"/{_gameSlug}: the \"free-spin\" answer carries no reply.");
            CancelScheduled(ResponseTimeout);
            noReply();
            return;
        }
        spinResponseBonus = reply;
        CancelScheduled(ResponseTimeout);
        OnBonusDataEvent.Handlers?.Invoke();
        if (acknowledgeWhen?.Invoke() == true)
            StartRoutine(NextFrame(() => Emit("free-spin-ack", new SlotResponseAcknowledgement { ack = true })));
    }

    public void SendFreeSpinAcknowledgement(SlotResponseAcknowledgement ack) => Emit("free-spin-ack", ack);

    public void SendPotBonusAcknowledgement(SlotResponseAcknowledgement ack) => Emit("pot-blast-ack", ack);

    // Replies are handled at the start of a frame, before routines run: wait for a frame that began later.
    static IEnumerator NextFrame(Action then)
    {
        var frame = Time.FrameCount;
        yield return Wait.Until(() => Time.FrameCount > frame);
        then();
    }
}
