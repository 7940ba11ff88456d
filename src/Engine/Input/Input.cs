using System.Numerics;

namespace Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>Keys the app reads. Escape is the device's back key.</summary>
public enum Key
{
    None, Escape, Enter, Backspace, Delete, Tab, Space, Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    LeftShift, RightShift, LeftControl, RightControl, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>A touch derived from the primary pointer.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>The pointer, keys and typed text of the current frame, in screen pixels (y down, origin top-left).</summary>
public static class Input
{
    static InputSystem S => EngineLoop.Current.GetSystem<InputSystem>();

    public static Vector2 PointerPosition => S.Position;
    public static bool PointerDown => S.Down;
    public static bool PointerHeld => S.Held;
    public static bool PointerUp => S.Up;
    public static Vector2 ScrollDelta => S.Scroll;
    public static int TouchCount => S.Held || S.Up ? 1 : 0;
    public static Touch GetTouch(int index) => S.CurrentTouch;
    public static bool GetKeyDown(Key key) => S.KeysDown.Contains(key);
    public static bool GetKey(Key key) => S.KeysHeld.Contains(key);
    public static bool GetKeyUp(Key key) => S.KeysUp.Contains(key);
    /// <summary>Characters typed this frame.</summary>
    public static string TypedText => S.TypedText;
    public static bool AnyKeyDown => S.KeysDown.Count > 0 || S.Down;
}

/// <summary>
/// Collects raw input from the host (window or test) and turns it into per-frame edges.
/// Hosts call the Set/Press methods between frames. Every press and release the host reports is kept, in order, at
/// the place it happened, and each becomes a frame's edge of its own: a click shorter than a frame (or two of them)
/// still clicks where it was made.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    public override int Order => -1000;

    Vector2 _rawPosition;
    Vector2 _rawScroll;
    readonly HashSet<Key> _rawHeldKeys = new();
    readonly HashSet<Key> _rawPressedKeys = new();
    readonly System.Text.StringBuilder _rawText = new();
    readonly Queue<(Vector2 Position, bool Held)> _pointerEdges = new();
    // The pointer's state once every queued edge has been taken.
    bool _queuedHeld;

    internal Vector2 Position;
    internal bool Down, Held, Up;
    internal Vector2 Scroll;
    internal Touch CurrentTouch;
    internal readonly HashSet<Key> KeysDown = new(), KeysHeld = new(), KeysUp = new();
    internal string TypedText = "";
    Vector2 _lastPosition;

    /// <summary>The pointer is at <paramref name="screenPosition"/>, held or not; a change of state is a press or release made there.</summary>
    public void SetPointer(Vector2 screenPosition, bool held)
    {
        _rawPosition = screenPosition;
        if (held == _queuedHeld) return;
        _pointerEdges.Enqueue((screenPosition, held));
        _queuedHeld = held;
    }

    /// <summary>The pointer moved, its button unchanged.</summary>
    public void MovePointer(Vector2 screenPosition) => _rawPosition = screenPosition;

    public void AddScroll(Vector2 delta) => _rawScroll += delta;

    public void SetKey(Key key, bool held)
    {
        if (held) { if (_rawHeldKeys.Add(key)) _rawPressedKeys.Add(key); }
        else _rawHeldKeys.Remove(key);
    }

    /// <summary>A press and release within one frame (a tap of a key).</summary>
    public void TapKey(Key key) => _rawPressedKeys.Add(key);

    public void TypeText(string text) => _rawText.Append(text);

    protected internal override void PreUpdate()
    {
        var wasHeld = Held;
        // One edge a frame, so a press and its release are never seen in the same frame; the edge's frame sees the
        // pointer where the edge was made.
        if (_pointerEdges.TryDequeue(out var edge))
        {
            Held = edge.Held;
            Position = edge.Position;
        }
        else Position = _rawPosition;
        Down = Held && !wasHeld;
        Up = !Held && wasHeld;
        Scroll = _rawScroll;
        _rawScroll = Vector2.Zero;

        var delta = Position - _lastPosition;
        _lastPosition = Position;
        CurrentTouch = new Touch(0, Position, delta,
            Down ? TouchPhase.Began : Up ? TouchPhase.Ended : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary);

        KeysUp.Clear();
        foreach (var k in KeysHeld) if (!_rawHeldKeys.Contains(k)) KeysUp.Add(k);
        KeysDown.Clear();
        foreach (var k in _rawPressedKeys) KeysDown.Add(k);
        _rawPressedKeys.Clear();
        KeysHeld.Clear();
        foreach (var k in _rawHeldKeys) KeysHeld.Add(k);
        TypedText = _rawText.ToString();
        _rawText.Clear();
    }
}
