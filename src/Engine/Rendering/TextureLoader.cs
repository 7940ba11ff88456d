using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// Makes textures from PNG bytes. Only the header is read here (the size); the window decodes the pixels
/// when the texture is first drawn, so headless runs get correctly sized sprites without a decoder.
/// </summary>
public static class TextureLoader
{
    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>A texture of the PNG's size, or null (with a log line) when the bytes are not a PNG.</summary>
    public static Texture? FromPng(string name, byte[] bytes)
    {
        if (!TryReadPngSize(bytes, out var w, out var h))
        {
            Log.Warning($"Texture '{name}' is not a readable PNG ({bytes.Length} bytes).");
            return null;
        }
        return new Texture(name, w, h) { EncodedData = bytes, EncodedFormat = ".png" };
    }

    /// <summary>Reads width and height from the IHDR chunk that must follow the signature.</summary>
    public static bool TryReadPngSize(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes.Length < 24 || !bytes[..8].SequenceEqual(Signature)) return false;
        if (!bytes.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        var w = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(16, 4));
        var h = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(20, 4));
        // Larger than any GPU texture: treat as damaged rather than allocate for it.
        if (w == 0 || h == 0 || w > 16384 || h > 16384) return false;
        width = (int)w;
        height = (int)h;
        return true;
    }

    /// <summary>A texture of one colour (backgrounds, bars, tinted fills).</summary>
    public static Texture Solid(string name, Color color, int width = 1, int height = 1)
    {
        var px = new byte[width * height * 4];
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (var i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
        return new Texture(name, width, height, px);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
