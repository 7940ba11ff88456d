/*
 * Decodes a PNG screenshot into plain bytes and answers questions about its colours. Read walks
 * the chunks, takes size and format from IHDR, joins the IDAT data, inflates it and has Unfilter
 * restore the pixels. The result is stored row by row from the top, Channels bytes per pixel with
 * no padding, and DistinctColours and Region index into that layout. Unsupported formats end in an
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Casino.EndToEnd;

/// <summary>Just enough of a PNG reader to look at a screenshot: 8-bit RGB or RGBA, not interlaced.</summary>
sealed class PngImage
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    public int Channels { get; private init; }
    public byte[] Pixels { get; private init; } = [];

    public static PngImage Read(byte[] file)
    {
        if (file.Length < 8 || file[0] != 0x89 || file[1] != (byte)'P') throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // Chunks follow the 8-byte signature, each made of a 4-byte length, a 4-byte type, the
        // data and a 4-byte checksum, which is not verified here.
        for (var pos = 8; pos + 8 <= file.Length;)
        {
            var len = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos));
            var type = Encoding.ASCII.GetString(file, pos + 4, 4);
            var data = file.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                // In IHDR, byte 8 is the bit depth, byte 9 the colour type (2 is RGB, 6 is RGBA)
                // and byte 12 the interlace method.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // The 12 covers length, type and checksum: a 13-byte IHDR at position 8 puts the next
            // chunk at 33.
            pos += 12 + len;
        }
        // The IDAT chunks form a single zlib stream, so they are joined before inflating, and
        // reading has to restart at the beginning.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngImage { Width = width, Height = height, Channels = channels, Pixels = Unfilter(raw.ToArray(), width, height, channels) };
    }

    /// <summary>
    /// Each stored byte is a difference from a prediction made out of neighbours already restored
    /// in outp, so rows and bytes must be handled in this order.
    /// </summary>
    static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var outp = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is preceded by one filter byte: at 2 RGB pixels the stride is 6, so row 1
            // has its filter at 7 and its data from 8.
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours to the left, above and above left, one whole pixel apart; those
                // outside the image count as 0.
                int a = x >= bpp ? outp[y * stride + x - bpp] : 0;
                int b = y > 0 ? outp[(y - 1) * stride + x] : 0;
                int c = x >= bpp && y > 0 ? outp[(y - 1) * stride + x - bpp] : 0;
                int v = raw[src + x];
                v += filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as the format requires: 200 + 100 becomes 44.
                outp[y * stride + x] = (byte)v;
            }
        }
        return outp;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. With a 10, b 20 and c 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>The number of different colours, counting up to <paramref name="limit"/>.</summary>
    public int DistinctColours(int limit = 1000)
    {
        var seen = new HashSet<int>();
        // Alpha is ignored, and the scan stops once the limit is reached, so a result equal to the
        // limit means at least that many.
        for (var i = 0; i + 2 < Pixels.Length && seen.Count < limit; i += Channels)
            seen.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        return seen.Count;
    }

    /// <summary>In a region: how many different colours, and how many pixels <paramref name="counts"/> picks.</summary>
    public (int Colours, int Matching) Region(int x0, int y0, int x1, int y1, Func<int, int, int, bool> counts)
    {
        var seen = new HashSet<int>();
        var matching = 0;
        // The right and bottom edges are exclusive, and the region must lie within the image,
        // since the index is computed straight from x and y.
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var i = (y * Width + x) * Channels;
                int r = Pixels[i], g = Pixels[i + 1], b = Pixels[i + 2];
                seen.Add(r << 16 | g << 8 | b);
                if (counts(r, g, b)) matching++;
            }
        return (seen.Count, matching);
    }
}
