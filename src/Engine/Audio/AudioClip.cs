using System.Buffers.Binary;
using Engine.Content;

namespace Engine.Audio;

public enum AudioFormat { Wav, Ogg }

/// <summary>
/// A sound as its encoded file (WAV or Ogg Vorbis) with the facts read from its header. The output decodes it;
/// the engine only needs the length, so headless runs keep exact timing without decoding anything.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, AudioFormat format, byte[] data, int channels, int sampleRate, float length)
    {
        Name = name;
        Format = format;
        Data = data;
        Channels = channels;
        SampleRate = sampleRate;
        Length = length;
    }

    public string Name { get; }
    public AudioFormat Format { get; }
    public byte[] Data { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length { get; }
    /// <summary>What the output keeps for this clip once it has decoded it.</summary>
    public object? OutputData { get; set; }

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    /// <summary>A clip with no data, for tests and code-built scenes: silent, with the given length.</summary>
    public static AudioClip Silent(string name, float length, int sampleRate = 44100) =>
        new(name, AudioFormat.Wav, [], 1, sampleRate, Math.Max(0, length));

    /// <summary>The clip of a content asset, or null (with a logged line) when it is not a sound we can read.</summary>
    public static AudioClip? FromAsset(ContentAsset asset)
    {
        if (asset.Kind != AssetKind.Audio) return null;
        var clip = asset.Extension == ".ogg" ? FromOgg(asset.Name, asset.Bytes) : FromWav(asset.Name, asset.Bytes);
        if (clip == null) Log.Warning($"Audio: \"{asset.Name}\" of bundle \"{asset.BundleKey}\" is not a readable {asset.Extension} file; skipped");
        return clip;
    }

    /// <summary>Reads a RIFF/WAVE header: channels, rate and the data chunk's length.</summary>
    public static AudioClip? FromWav(string name, byte[] bytes)
    {
        var s = bytes.AsSpan();
        if (s.Length < 12 || !s[..4].SequenceEqual("RIFF"u8) || !s.Slice(8, 4).SequenceEqual("WAVE"u8)) return null;
        int channels = 0, rate = 0, byteRate = 0;
        long dataLength = -1;
        var pos = 12;
        while (pos + 8 <= s.Length)
        {
            var id = s.Slice(pos, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(s.Slice(pos + 4, 4));
            var body = pos + 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= s.Length)
            {
                channels = BinaryPrimitives.ReadUInt16LittleEndian(s.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(s.Slice(body + 4, 4));
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(s.Slice(body + 8, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataLength = Math.Min(size, s.Length - body);
                break;
            }
            var next = body + (long)size + (size & 1);
            if (next > s.Length) break;
            pos = (int)next;
        }
        if (channels <= 0 || rate <= 0 || byteRate <= 0 || dataLength < 0) return null;
        return new AudioClip(name, AudioFormat.Wav, bytes, channels, rate, (float)((double)dataLength / byteRate));
    }

    /// <summary>Reads an Ogg Vorbis stream: the identification header's rate, and the last page's sample position.</summary>
    public static AudioClip? FromOgg(string name, byte[] bytes)
    {
        var s = bytes.AsSpan();
        if (s.Length < 58 || !s[..4].SequenceEqual("OggS"u8)) return null;
        var segments = s[26];
        var packet = 27 + segments;
        if (packet + 16 > s.Length || s[packet] != 1 || !s.Slice(packet + 1, 6).SequenceEqual("vorbis"u8)) return null;
        int channels = s[packet + 11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(s.Slice(packet + 12, 4));
        if (channels <= 0 || rate <= 0) return null;
        long samples = -1;
        for (var i = s.Length - 27; i >= 0; i--)
        {
            if (s[i] != (byte)'O' || !s.Slice(i, 4).SequenceEqual("OggS"u8)) continue;
            samples = BinaryPrimitives.ReadInt64LittleEndian(s.Slice(i + 6, 8));
            if (samples >= 0) break;
        }
        if (samples < 0) return null;
        return new AudioClip(name, AudioFormat.Ogg, bytes, channels, rate, (float)((double)samples / rate));
    }
}
