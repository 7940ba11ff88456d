/*
 * Forwards clipboard text to and from Raylib on each access, keeping no copy.
 */
using Engine.Services;

namespace Engine.Raylib;

/// <summary>The window's system clipboard.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string Text
    {
        get => Raylib_cs.Raylib.GetClipboardText_() ?? "";
        // Null is written as an empty string.
        set => Raylib_cs.Raylib.SetClipboardText(value ?? "");
    }
}
