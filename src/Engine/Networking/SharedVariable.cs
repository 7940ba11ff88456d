namespace Engine.Networking;

/// <summary>Who may write a shared variable once its object is spawned; everyone may read it.</summary>
public enum SharedWrite { Server, Owner }

/// <summary>The untyped side of a shared variable, as the layer sees it.</summary>
public abstract class SharedVariableBase
{
    internal NetworkedComponent? Component;
    internal int Index;
    internal bool Dirty;
    /// <summary>The client whose write is being relayed: it already has the value.</summary>
    internal ulong? DirtySkip;

    protected SharedVariableBase(SharedWrite write) => Write = write;

    public SharedWrite Write { get; }

    internal abstract Type ValueType { get; }
    internal abstract void WriteValue(NetWriter w);
    /// <summary>Reads a value; with <paramref name="apply"/> it is taken (and the change event fires when it differs).</summary>
    internal abstract bool ReadValueInto(ref NetReader r, bool apply, bool raise = true);
    /// <summary>Server: reads an owner's write and takes it when it is in range; a refused value comes back as text.</summary>
    internal abstract bool ReadOwnerWrite(ref NetReader r, out string? refused);
    internal abstract void ResetToInitial();

    internal bool CanWriteLocally(out string why)
    {
        why = "";
        var c = Component;
        if (c == null || !c.IsSpawned) return true;
        var m = c.Manager!;
        if (Write == SharedWrite.Server && m.IsServer) return true;
        if (Write == SharedWrite.Owner && c.IsOwner) return true;
        why = Write == SharedWrite.Server ? "only the server writes it" : $"only its owner (client {c.OwnerClientId}) writes it";
        return false;
    }

    internal void ClearDirty()
    {
        Dirty = false;
        DirtySkip = null;
    }

    internal void MarkDirty(ulong? skip = null)
    {
        var c = Component;
        if (c == null || !c.IsSpawned) return;
        Dirty = true;
        DirtySkip = skip;
        c.Manager!.MarkDirty(c.NetworkObject!);
    }
}

/// <summary>
/// A value every copy of a networked object reads, written by the server or by the owner as declared.
/// A write by anyone else is refused with an error log. <see cref="ValueChanged"/> gets (old, new) on every copy.
/// Declare it as a field of a <see cref="NetworkedComponent"/>; values travel with the spawn, before OnNetworkSpawn.
/// </summary>
public sealed class SharedVariable<T> : SharedVariableBase where T : struct
{
    readonly T _initial;
    T _value;

    public SharedVariable(T initial = default, SharedWrite write = SharedWrite.Server) : base(write)
    {
        if (!NetCodec.IsSupported(typeof(T))) throw new NotSupportedException($"A shared variable cannot hold {typeof(T).Name}.");
        _initial = initial;
        _value = initial;
    }

    public event Action<T, T>? ValueChanged;

    /// <summary>
    /// Server: the values the owner may write. A write it refuses is neither taken nor passed on (with a log line),
    /// and the owner gets the server's value back.
    /// </summary>
    public Func<T, bool>? AcceptsFromOwner { get; set; }

    public T Value
    {
        get => _value;
        set
        {
            if (!CanWriteLocally(out var why))
            {
                Log.Error($"Write to shared variable {Describe()} refused: {why}.");
                return;
            }
            if (EqualityComparer<T>.Default.Equals(_value, value)) return;
            var old = _value;
            _value = value;
            MarkDirty();
            Raise(old, value);
        }
    }

    public static implicit operator T(SharedVariable<T> v) => v._value;
    public override string ToString() => _value.ToString() ?? "";

    internal override Type ValueType => typeof(T);
    internal override void WriteValue(NetWriter w) => NetCodec.Write(w, _value);

    internal override bool ReadValueInto(ref NetReader r, bool apply, bool raise = true)
    {
        var v = NetCodec.Read<T>(ref r);
        if (!apply || EqualityComparer<T>.Default.Equals(_value, v)) return false;
        var old = _value;
        _value = v;
        if (raise) Raise(old, v);
        return true;
    }

    internal override bool ReadOwnerWrite(ref NetReader r, out string? refused)
    {
        var v = NetCodec.Read<T>(ref r);
        refused = null;
        if (AcceptsFromOwner is { } accepts && !accepts(v))
        {
            refused = Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) ?? "";
            return false;
        }
        if (EqualityComparer<T>.Default.Equals(_value, v)) return false;
        var old = _value;
        _value = v;
        Raise(old, v);
        return true;
    }

    internal override void ResetToInitial() => _value = _initial;

    void Raise(T old, T now)
    {
        try { ValueChanged?.Invoke(old, now); }
        catch (Exception e) { Log.Error($"Change handler of {Describe()} failed: {e}"); }
    }

    string Describe() => Component == null ? typeof(T).Name : $"{Component.GetType().Name}#{Index} on '{Component.Name}'";
}
