using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The window's picture kept from frame to frame in a texture of the window's size: a frame is drawn into it (only
/// where it changed) and copied to the window whole by a framebuffer copy, which moves pixels without shading them.
/// </summary>
internal sealed unsafe class RetainedFrame : IDisposable
{
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const int ColorBufferBit = 0x4000;

    static readonly delegate* unmanaged[Cdecl]<uint, uint, void> Bind;
    static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void> Copy;

    static RetainedFrame()
    {
        // rlgl has both, but the bindings leave the copy out.
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "rlBindFramebuffer", out var bind) || !NativeLibrary.TryGetExport(lib, "rlBlitFramebuffer", out var blit)) return;
        Bind = (delegate* unmanaged[Cdecl]<uint, uint, void>)bind;
        Copy = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void>)blit;
    }

    RenderTexture2D _target;
    bool _failed;

    /// <summary>Whether frames can be kept here (the copy is reachable and a texture the window's size could be made).</summary>
    public bool Usable => Copy != null && Bind != null && !_failed;

    /// <summary>Makes the texture the window's size; true when it was made anew (it then holds no frame yet).</summary>
    public bool Fit(int width, int height)
    {
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height) return false;
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        if (_target.Id == 0)
        {
            _failed = true;
            Log.Warning("No texture could be made to keep the window's frames in: every frame is drawn whole.");
        }
        return true;
    }

    /// <summary>Draws go into the kept frame until <see cref="End"/>.</summary>
    public void Begin() => Raylib.BeginTextureMode(_target);

    public static void End() => Raylib.EndTextureMode();

    /// <summary>Copies the kept frame to the window's back buffer, pixel for pixel.</summary>
    public void Show()
    {
        int w = _target.Texture.Width, h = _target.Texture.Height;
        Bind(ReadFramebuffer, _target.Id);
        Bind(DrawFramebuffer, 0);
        Copy(0, 0, w, h, 0, 0, w, h, ColorBufferBit);
        Bind(ReadFramebuffer, 0);
    }

    /// <summary>
    /// Where the kept frame differs from <paramref name="other"/>'s (for checking, slow): how many pixels, by how much
    /// at most in a channel, and the rectangle (top-left origin) round them.
    /// </summary>
    public (int Pixels, int Most, Rect Within) Differences(RetainedFrame other)
    {
        var a = Raylib.LoadImageFromTexture(_target.Texture);
        var b = Raylib.LoadImageFromTexture(other._target.Texture);
        try
        {
            if (a.Width != b.Width || a.Height != b.Height || a.Format != PixelFormat.UncompressedR8G8B8A8 || b.Format != a.Format)
                return (-1, 0, default);
            var pa = new ReadOnlySpan<byte>(a.Data, a.Width * a.Height * 4);
            var pb = new ReadOnlySpan<byte>(b.Data, b.Width * b.Height * 4);
            int n = 0, most = 0, x0 = int.MaxValue, y0 = int.MaxValue, x1 = 0, y1 = 0;
            for (var i = 0; i < pa.Length; i += 4)
            {
                // Colour only: the window shows nothing of the alpha channel.
                var d = Math.Max(Math.Abs(pa[i] - pb[i]), Math.Max(Math.Abs(pa[i + 1] - pb[i + 1]), Math.Abs(pa[i + 2] - pb[i + 2])));
                if (d == 0) continue;
                n++;
                most = Math.Max(most, d);
                // The texture's rows run bottom to top.
                int x = i / 4 % a.Width, y = a.Height - 1 - i / 4 / a.Width;
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x + 1), Math.Max(y1, y + 1));
            }
            return (n, most, n == 0 ? default : new Rect(x0, y0, x1 - x0, y1 - y0));
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
