using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Every press and release of the left mouse button, in order, with the pointer's place at the time. Raylib keeps a
/// button only as a state read once a frame, so a press and release that both come between two frames leave no trace
/// there; the window library's button callback sees each one. Ours is put in front of raylib's, which still runs, so
/// raylib's own state stays as it was.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    const string SetCallback = "glfwSetMouseButtonCallback";
    static readonly Queue<(Vector2 Position, bool Pressed)> Pending = new();
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;

    public static bool Installed { get; private set; }

    /// <summary>Puts the callback on the open window; false (with the reason) where the callback cannot be reached.</summary>
    public static bool TryInstall(out string reason)
    {
        reason = "";
        if (Installed) return true;
        try
        {
            var set = FindSetCallback(out reason);
            if (set == 0) return false;
            var window = (nint)Raylib.GetWindowHandle();
            if (window == 0) { reason = "no window"; return false; }
            var install = (delegate* unmanaged[Cdecl]<nint, nint, nint>)set;
            _previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)install(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>Hands the presses and releases since the last call to <paramref name="into"/>, oldest first.</summary>
    public static void Drain(InputSystem into)
    {
        while (Pending.TryDequeue(out var e)) into.SetPointer(e.Position, e.Pressed);
    }

    // Runs inside the window library's event polling, on the main thread, within raylib's end of frame.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        try
        {
            // 1 is a press and 0 a release; the place is raylib's, already moved by the motion that came before.
            if (button == (int)MouseButton.Left && action is 0 or 1) Pending.Enqueue((Raylib.GetMousePosition(), action == 1));
        }
        catch (Exception) { /* nothing may leave a native callback */ }
        if (_previous != null) _previous(window, button, action, mods);
    }

    // The window library is built into raylib's own library: exported on some builds, a local symbol on others.
    static nint FindSetCallback(out string reason)
    {
        reason = "";
        var lib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        if (NativeLibrary.TryGetExport(lib, SetCallback, out var exported)) return exported;
        if (!OperatingSystem.IsLinux()) { reason = $"raylib's library does not export {SetCallback}"; return 0; }
        var known = NativeLibrary.GetExport(lib, "GetWindowHandle");
        if (dladdr(known, out var info) == 0 || info.FileName == 0) { reason = "raylib's library file was not found"; return 0; }
        var path = Marshal.PtrToStringUTF8(info.FileName)!;
        var symbols = ElfSymbols.Read(path, ["GetWindowHandle", SetCallback]);
        // The file read must be the one loaded: the exported function sits where the file says it does.
        if (!symbols.TryGetValue("GetWindowHandle", out var knownAt) || info.Base + (nint)knownAt != known)
        {
            reason = $"{path} does not match the loaded library";
            return 0;
        }
        if (!symbols.TryGetValue(SetCallback, out var at)) { reason = $"{path} has no {SetCallback}"; return 0; }
        return info.Base + (nint)at;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    static extern int dladdr(nint address, out DlInfo info);
}

/// <summary>Reads function addresses (relative to the load base) from an ELF64 shared object's symbol table.</summary>
internal static class ElfSymbols
{
    const int SymbolTable = 2, Function = 2, SymbolSize = 24, SectionHeaderSize = 64;

    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> wanted)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var elf = File.ReadAllBytes(path);
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            throw new InvalidDataException($"{path} is not a 64-bit little-endian ELF file");
        var span = elf.AsSpan();
        var sections = (long)U64(span, 0x28);
        var entry = U16(span, 0x3A);
        var count = U16(span, 0x3C);
        if (entry != SectionHeaderSize || sections + (long)count * entry > elf.Length) throw new InvalidDataException($"{path}: bad section table");
        for (var s = 0; s < count; s++)
        {
            var h = span.Slice((int)(sections + s * entry), entry);
            if (U32(h, 4) != SymbolTable) continue;
            var (offset, size, link) = ((long)U64(h, 0x18), (long)U64(h, 0x20), (int)U32(h, 0x28));
            if (link >= count || offset + size > elf.Length) throw new InvalidDataException($"{path}: bad symbol table");
            var strings = span.Slice((int)(sections + link * entry), entry);
            var (strOffset, strSize) = ((long)U64(strings, 0x18), (long)U64(strings, 0x20));
            if (strOffset + strSize > elf.Length) throw new InvalidDataException($"{path}: bad string table");
            var names = span.Slice((int)strOffset, (int)strSize);
            for (long at = offset; at + SymbolSize <= offset + size; at += SymbolSize)
            {
                var sym = span.Slice((int)at, SymbolSize);
                var value = U64(sym, 8);
                if ((sym[4] & 0xf) != Function || value == 0) continue;
                var nameAt = (int)U32(sym, 0);
                if (nameAt >= names.Length) continue;
                var end = names[nameAt..].IndexOf((byte)0);
                if (end < 0) continue;
                var name = System.Text.Encoding.ASCII.GetString(names.Slice(nameAt, end));
                if (wanted.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }

    static ushort U16(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    static uint U32(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    static ulong U64(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
