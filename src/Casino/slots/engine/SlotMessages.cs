using Casino.Catalog;
using Engine.Net;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// The wire shapes of one title: the record its "init" decodes to and the spin forms it sends. A title registers
/// them with its catalog entry (<see cref="GameEntry.SlotMessages"/>); a slug without them plays the common shapes.
/// </summary>
public sealed class SlotMessages
{
    /// <summary>The common shapes: "init" as <see cref="SlotAPIInit"/>, "spin" as <see cref="SlotSpinShape.Plain"/>.</summary>
    public static readonly SlotMessages Default = new();

    public SlotInitShape Init { get; init; } = SlotInitShape.Of<SlotAPIInit>();

    /// <summary>The spin forms the title sends; their readers are built while connecting.</summary>
    public IReadOnlyList<SlotSpinShape> Spins { get; init; } = [SlotSpinShape.Plain];

    /// <summary>The shapes registered for a slug in the current loop's catalog, else the common ones.</summary>
    public static SlotMessages For(string slug) => GameCatalog.Find(slug)?.SlotMessages ?? Default;

    internal void Prepare()
    {
        Init.Prepare();
        foreach (var spin in Spins) spin.Prepare();
        MsgPack.Prepare<SlotAPIResponseBonus>();
    }
}

/// <summary>The record an "init" payload decodes to; the connection keeps the last one by its type.</summary>
public abstract class SlotInitShape
{
    private protected SlotInitShape() { }

    public static SlotInitShape Of<T>() where T : class, new() => new Typed<T>();

    internal abstract void Prepare();

    /// <summary>Decodes and keeps the record; false when the payload cannot be read.</summary>
    internal abstract bool DecodeInto(byte[] bytes, SlotWebSocketConnection connection);

    sealed class Typed<T> : SlotInitShape where T : class, new()
    {
        internal override void Prepare() => MsgPack.Prepare<T>();

        internal override bool DecodeInto(byte[] bytes, SlotWebSocketConnection connection)
        {
            var r = MsgPack.Decode<T>(bytes, "init");
            if (r.Ok) connection.Keep(r.Value!);
            return r.Ok;
        }
    }
}

/// <summary>
/// One form of the "spin" request: the reply record it is answered with, its time-out, and what its reply tells
/// the connection (accepted or not, the win the mission event reports, whether free spins are acknowledged).
/// </summary>
public abstract class SlotSpinShape
{
    private protected SlotSpinShape() { }

    /// <summary>The common spin: <see cref="SlotAPIResponse"/> in 15 s; its failures are logged and its win reported.</summary>
    public static readonly SlotSpinShape<SlotAPIResponse> Plain = new()
    {
        Timeout = SlotWebSocketConnection.SpinTimeoutSeconds,
        Accepted = r => r.data?.success == true,
        MissionAmount = r => r.data?.spinDetails?.win?.total ?? 0,
        ReportsFailures = true,
    };

    /// <summary>Seconds the reply may take before <see cref="SlotWebSocketConnection.OnSpinAPIError"/>.</summary>
    public float Timeout { get; init; } = SlotWebSocketConnection.LongSpinTimeoutSeconds;

    /// <summary>A missing reply is logged, and one that cannot be read fails the set-up (the common spin only).</summary>
    public bool ReportsFailures { get; init; }

    internal abstract void Prepare();

    internal abstract void ClearKept(SlotWebSocketConnection connection);

    /// <summary>Decodes and keeps the reply; null when it cannot be read, else the reply, whether it was accepted and its mission win.</summary>
    internal abstract (object Reply, bool Accepted, decimal MissionAmount)? DecodeInto(byte[] bytes, SlotWebSocketConnection connection);

    /// <summary>After the reply's event: whether its free spins are acknowledged a frame later.</summary>
    internal abstract bool AcknowledgesFreeSpins(SlotWebSocketConnection connection);
}

/// <summary>A spin form answered with <typeparamref name="TReply"/>.</summary>
public sealed class SlotSpinShape<TReply> : SlotSpinShape where TReply : class, new()
{
    public required Func<TReply, bool> Accepted { get; init; }

    /// <summary>The win an accepted reply reports to the mission service; none reports 0.</summary>
    public Func<TReply, decimal>? MissionAmount { get; init; }

    /// <summary>The kept reply asks for "free-spin-ack" a frame after its event; none never does.</summary>
    public Func<TReply, bool>? AcknowledgeFreeSpinsWhen { get; init; }

    internal override void Prepare() => MsgPack.Prepare<TReply>();

    internal override void ClearKept(SlotWebSocketConnection connection) => connection.Keep<TReply>(null);

    internal override (object Reply, bool Accepted, decimal MissionAmount)? DecodeInto(byte[] bytes, SlotWebSocketConnection connection)
    {
        var r = MsgPack.Decode<TReply>(bytes, "spin reply");
        if (!r.Ok) return null;
        connection.Keep(r.Value);
        return (r.Value!, Accepted(r.Value!), MissionAmount?.Invoke(r.Value!) ?? 0m);
    }

    internal override bool AcknowledgesFreeSpins(SlotWebSocketConnection connection) =>
        AcknowledgeFreeSpinsWhen != null && connection.Kept<TReply>() is { } reply && AcknowledgeFreeSpinsWhen(reply);
}

/// <summary>A decoded spin reply as <see cref="SlotWebSocketConnection.OnSpinData"/> raises it: the record of the title's spin form.</summary>
public sealed record SlotSpinReply(object Reply)
{
    /// <summary>The reply as the record a manager reads, or null when the title's spin form answers with another.</summary>
    public T? As<T>() where T : class => Reply as T;
}
