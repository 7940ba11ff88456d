/*
 * Pairs engine keys with window keys in one list and derives the reverse lookup from it, so the
 * two directions cannot disagree.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The engine's keys and the window's.</summary>
static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] All = Build();
    /// <summary>
    /// Must stay below All, since static initializers run in textual order. ToDictionary throws if
    /// a window key is listed twice.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, Key> FromRaylib = All.ToDictionary(p => p.Raylib, p => p.Key);

    static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab), (Key.Space, KeyboardKey.Space),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        };
        // These three loops pair keys by offset, so both enums must number each run consecutively:
        // here i = 25 reaches KeyboardKey.Z.
        for (var i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
