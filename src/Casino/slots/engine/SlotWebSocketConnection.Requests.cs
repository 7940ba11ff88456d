using System.Collections;
using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.Slots.SlotEngine;

public partial class SlotWebSocketConnection
{
    enum SpinForm { Spin, Vintorra, Virtanel, Ylvaneth }

    /// <summary>One spin request as issued; a re-send sends this same object, request id included.</summary>
    sealed class PendingSpin(SpinForm form, object request)
    {
        public SpinForm Form { get; } = form;
        public object Request { get; } = request;
        /// <summary>The connection (by connect count) it was last written on; -1 while held back.</summary>
        public int SentOnConnection = -1;
    }

    bool _hasSpinRequest;
    PendingSpin? _pending;
    SlotAPIRequest _spinRequest = new();
    VirtanelSlotAPIRequest _spinVirtanelRequest = new();
    public SlotAPIYlvanethRequest spinYlvanethRequest = new();

    public bool HasSpinRequest => _hasSpinRequest;

    // ---- spin requests ----

    public void Spin(float betAmount, int selectedLines, float betLevel, bool bl, float lineBetValue)
    {
        _spinRequest = new SlotAPIRequest
        {
            betAmount = betAmount, selectedLines = selectedLines, betLevel = betLevel, lineBetAmt = lineBetValue, requestId = NewRequestId(),
        };
        IssueSpin(new PendingSpin(SpinForm.Spin, _spinRequest), bl);
    }

    public void SpinVintorra(float betAmount, bool bl)
    {
        _spinRequest = new SlotAPIRequest { betAmount = betAmount, requestId = NewRequestId() };
        IssueSpin(new PendingSpin(SpinForm.Vintorra, _spinRequest), bl);
    }

    public void SpinVirtanel(float betAmount, float betLevel, bool bl)
    {
        _spinVirtanelRequest = new VirtanelSlotAPIRequest { betAmount = betAmount, betLevel = betLevel, requestId = NewRequestId() };
        IssueSpin(new PendingSpin(SpinForm.Virtanel, _spinVirtanelRequest), bl);
    }

    public void SpinYlvaneth(float betLevels, float coinValues, bool bl)
    {
        spinYlvanethRequest = new SlotAPIYlvanethRequest { betLevel = betLevels, coinValue = coinValues, requestId = NewRequestId() };
        IssueSpin(new PendingSpin(SpinForm.Ylvaneth, spinYlvanethRequest), bl);
    }

    static string NewRequestId() => Guid.NewGuid().ToString("N");

    // A newer spin replaces the pending one: the older is never sent again and its late reply is dropped.
    void IssueSpin(PendingSpin spin, bool bl)
    {
        _hasSpinRequest = true;
        _pending = spin;
        if (!bl && !_isInitialized) return;
        SendPending(spin);
    }

    void SendPending(PendingSpin spin)
    {
        CancelScheduled(ResponseTimeout);
        Schedule(ResponseTimeout, spin.Form == SpinForm.Spin ? SpinTimeoutSeconds : LongSpinTimeoutSeconds);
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
            Log.Info($"/{_gameSlug}: a reply to an older spin came after a newer one was made; ignored.");
            return;
        }
        if (e.Status != SocketEmitStatus.Acknowledged)
        {
            if (spin.Form == SpinForm.Spin) Log.Warning("Failed to receive valid response for spin.");
            return;
        }
        ClearKeptReply(spin.Form);
        if (e.Reply.IsEmpty) return;
        var bytes = e.Reply.GetBytes(0);
        if (bytes == null)
        {
            if (spin.Form == SpinForm.Spin) Log.Warning("response length prob " + e.Reply.GetText(0));
            return;
        }
        if (IsNil(bytes)) return;

        bool success;
        float winTotal = 0;
        switch (spin.Form)
        {
            case SpinForm.Vintorra:
            {
                var r = MsgPack.Decode<SlotAPIResponseVintorra>(bytes, "spin reply");
                if (!r.Ok) return;
                spinResponseVintorra = r.Value;
                success = r.Value!.data?.success == true;
                break;
            }
            case SpinForm.Virtanel:
            {
                var r = MsgPack.Decode<SlotAPIResponseVirtanel>(bytes, "spin reply");
                if (!r.Ok) return;
                spinResponseVirtanel = r.Value;
                success = r.Value!.data?.success == true;
                break;
            }
            default:
            {
                var r = MsgPack.Decode<SlotAPIResponse>(bytes, "spin reply");
                if (!r.Ok)
                {
                    if (spin.Form == SpinForm.Spin) SetupFailed();
                    return;
                }
                spinResponse = r.Value;
                success = r.Value!.data?.success == true;
                winTotal = r.Value.data?.spinDetails?.win?.total ?? 0;
                break;
            }
        }

        if (success)
        {
            Emit("spin-ack", new SlotResponseAcknowledgement { ack = true });
            SlotGameHooks.ReportMission(new SlotMissionEvent("playGame", _gameSlug, "slots",
                spin.Form == SpinForm.Spin ? winTotal : 0f, AudioManager.CurrentMoodName?.Invoke()));
        }
        else Log.Warning($"/{_gameSlug}: the server refused the spin.");

        CancelScheduled(ResponseTimeout);
        _hasSpinRequest = false;
        _pending = null;
        OnSpinDataEvent.Handlers?.Invoke();

        if (spin.Form == SpinForm.Vintorra && spinResponseVintorra?.data?.spinDetails?.freeSpins is { Count: > 0 })
            StartRoutine(NextFrame(() => Emit("free-spin-ack", new SlotResponseAcknowledgement { ack = true })));
    }

    void ClearKeptReply(SpinForm form)
    {
        switch (form)
        {
            case SpinForm.Vintorra: spinResponseVintorra = null; break;
            case SpinForm.Virtanel: spinResponseVirtanel = null; break;
            default: spinResponse = null; break;
        }
    }

    static bool IsNil(byte[] bytes) => bytes.Length == 1 && bytes[0] == 0xc0;

    void ResponseTimeout()
    {
        // The request stays pending: it goes out again after the next reconnection's "init".
        Log.Warning($"/{_gameSlug}: no usable reply to the request in time.");
        OnSpinAPIErrorEvent.Handlers?.Invoke();
    }

    // ---- bonus requests ----

    public void FreeSpin(float betAmount, string item) =>
        SendBonus(new SlotBonusAPIRequest { betAmount = betAmount, gameRound = item, win = spinResponse?.data?.spinDetails?.win?.total ?? 0 },
                  () => spinResponse?.data?.spinDetails?.freeSpins is { Count: > 0 });

    public void FreeSpinTramolex(int bonus) =>
        SendBonus(new TramolexFreeSpinRequest { bonus = bonus },
                  () => spinResponseBonus?.data?.spinDetails?.spinResponses is { Count: > 0 });

    public void FreeSpinFeluvanFree(int bonus) =>
        SendBonus(new FeluvanFreeSpinRequest { freeSpinsOptionSelected = bonus }, null);

    void SendBonus(object request, Func<bool>? acknowledgeWhen)
    {
        CancelScheduled(ResponseTimeout);
        Schedule(ResponseTimeout, BonusTimeoutSeconds);
        if (socket == null)
        {
            Log.Warning($"/{_gameSlug}: \"free-spin\" not sent, the connection is not open.");
            return;
        }
        socket.EmitWithAck("free-spin", [request], e => OnBonusReply(e, acknowledgeWhen));
    }

    void OnBonusReply(SocketEmit e, Func<bool>? acknowledgeWhen)
    {
        if (e.Status != SocketEmitStatus.Acknowledged)
        {
            Log.Warning("Failed to receive valid response for spin.");
            return;
        }
        spinResponseBonus = null;
        var bytes = e.Reply.GetBytes(0);
        if (bytes == null || IsNil(bytes)) return;
        var r = MsgPack.Decode<SlotAPIResponseBonus>(bytes, "bonus reply");
        if (!r.Ok) return;
        spinResponseBonus = r.Value;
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
