using System.Numerics;

namespace Engine.Networking;

/// <summary>
/// Sends its object's local position and rotation from the server to every client at the manager's tick rate.
/// With <see cref="Interpolate"/> a client shows a slightly delayed, smooth path between the states it received;
/// without, it jumps to each state. The switch is per copy and may change at any time.
/// </summary>
public sealed class NetworkTransform : NetworkedComponent
{
    /// <summary><see cref="Sequence"/> orders states across the reliable and the sequenced channel.</summary>
    internal readonly record struct State(byte Flags, Vector3 Position, float Rotation, uint Sequence);

    const byte HasXY = 1, HasZ = 2, HasRotation = 4, All = HasXY | HasZ | HasRotation;

    readonly List<(double Time, Vector3 Position, float Rotation)> _buffer = new();
    Vector3 _sentPosition;
    float _sentRotation;
    bool _moving;
    Vector3 _latestPosition;
    float _latestRotation;
    bool _interpolate = true;
    uint _sequence;   // server: of the last state sent; client: of the newest state taken

    public bool Interpolate
    {
        get => _interpolate;
        set
        {
            if (_interpolate == value) return;
            _interpolate = value;
            _buffer.Clear();
            if (!value && IsSpawned && !Manager!.IsServer) Apply(_latestPosition, _latestRotation);
        }
    }

    /// <summary>How far behind the newest state a client shows the object, in seconds.</summary>
    public float InterpolationDelay { get; set; } = 0.1f;
    public float PositionThreshold { get; set; } = 0.001f;
    public float RotationThreshold { get; set; } = 0.01f;

    internal void OnSpawned()
    {
        _sentPosition = Transform.LocalPosition;
        _sentRotation = Transform.LocalRotation;
        _moving = false;
        if (Manager is { IsServer: true }) _buffer.Clear();
    }

    /// <summary>Server: what changed since the last state sent, or null; a final state at rest goes reliably.</summary>
    internal State? TakeChange(out bool reliable)
    {
        reliable = false;
        var p = Transform.LocalPosition;
        var r = Transform.LocalRotation;
        byte flags = 0;
        if (MathF.Abs(p.X - _sentPosition.X) > PositionThreshold || MathF.Abs(p.Y - _sentPosition.Y) > PositionThreshold) flags |= HasXY;
        if (MathF.Abs(p.Z - _sentPosition.Z) > PositionThreshold) flags |= HasZ;
        if (MathF.Abs(r - _sentRotation) > RotationThreshold) flags |= HasRotation;
        if (flags == 0)
        {
            if (!_moving) return null;
            _moving = false;
            reliable = true;
            return new State(All, _sentPosition, _sentRotation, ++_sequence);
        }
        _moving = true;
        _sentPosition = new Vector3((flags & HasXY) != 0 ? p.X : _sentPosition.X, (flags & HasXY) != 0 ? p.Y : _sentPosition.Y, (flags & HasZ) != 0 ? p.Z : _sentPosition.Z);
        if ((flags & HasRotation) != 0) _sentRotation = r;
        return new State(flags, _sentPosition, _sentRotation, ++_sequence);
    }

    internal void WriteState(NetWriter w, ulong objectId, State s)
    {
        w.VarULong(objectId);
        w.VarUInt((uint)IndexInObject);
        w.VarUInt(s.Sequence);
        w.Byte(s.Flags);
        if ((s.Flags & HasXY) != 0) { w.Float(s.Position.X); w.Float(s.Position.Y); }
        if ((s.Flags & HasZ) != 0) w.Float(s.Position.Z);
        if ((s.Flags & HasRotation) != 0) w.Float(s.Rotation);
    }

    internal static State ReadState(ref NetReader r)
    {
        var sequence = r.VarUInt();
        var flags = r.Byte();
        if ((flags & ~All) != 0) throw new NetFormatException($"bad transform flags {flags}");
        float x = 0, y = 0, z = 0, rot = 0;
        if ((flags & HasXY) != 0) { x = r.Float(); y = r.Float(); }
        if ((flags & HasZ) != 0) z = r.Float();
        if ((flags & HasRotation) != 0) rot = r.Float();
        return new State(flags, new Vector3(x, y, z), rot, sequence);
    }

    /// <summary>Client: a state from the server.</summary>
    internal void Receive(State s, double now)
    {
        // A sequenced state that trails the reliable one at rest is older news: the rest position stands.
        if ((int)(s.Sequence - _sequence) <= 0) return;
        _sequence = s.Sequence;
        var p = _latestPosition;
        if ((s.Flags & HasXY) != 0) { p.X = s.Position.X; p.Y = s.Position.Y; }
        if ((s.Flags & HasZ) != 0) p.Z = s.Position.Z;
        _latestPosition = p;
        if ((s.Flags & HasRotation) != 0) _latestRotation = s.Rotation;
        if (!_interpolate) { Apply(_latestPosition, _latestRotation); return; }
        if (_buffer.Count == 0) _buffer.Add((now - InterpolationDelay, Transform.LocalPosition, Transform.LocalRotation));
        _buffer.Add((now, _latestPosition, _latestRotation));
        if (_buffer.Count > 32) _buffer.RemoveAt(0);
    }

    internal override void WriteSpawnExtra(NetWriter w)
    {
        w.Vector3(Transform.LocalPosition);
        w.Float(Transform.LocalRotation);
        w.VarUInt(_sequence);
    }

    internal override void ReadSpawnExtra(ref NetReader r)
    {
        _latestPosition = r.Vector3();
        _latestRotation = r.Float();
        _sequence = r.VarUInt();
        _buffer.Clear(); // a pooled instance must not glide from where its last life ended
        Apply(_latestPosition, _latestRotation);
    }

    protected internal override void OnUpdate()
    {
        if (!_interpolate || _buffer.Count == 0 || Manager is not { IsServer: false } || !IsSpawned) return;
        var at = SceneObject.Loop.UnscaledTime - InterpolationDelay;
        while (_buffer.Count > 2 && _buffer[1].Time <= at) _buffer.RemoveAt(0);
        var a = _buffer[0];
        if (_buffer.Count == 1 || at <= a.Time) { Apply(a.Position, a.Rotation); return; }
        var b = _buffer[1];
        var t = (float)Math.Clamp((at - a.Time) / Math.Max(1e-6, b.Time - a.Time), 0, 1);
        Apply(Vector3.Lerp(a.Position, b.Position, t), a.Rotation + DeltaAngle(a.Rotation, b.Rotation) * t);
    }

    static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return d;
    }

    void Apply(Vector3 position, float rotation)
    {
        Transform.LocalPosition = position;
        Transform.LocalRotation = rotation;
    }
}
