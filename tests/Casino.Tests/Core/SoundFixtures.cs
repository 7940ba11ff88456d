using System.Buffers.Binary;
using Engine.Audio;

namespace Casino.Tests.Core;

/// <summary>What reaches the sound device: every voice started, and the clips it was told to let go.</summary>
public sealed class RecordingOutput : IAudioOutput
{
    public sealed class Voice(AudioClip clip) : IAudioVoice
    {
        public readonly AudioClip Clip = clip;
        public float LastGain;
        public bool Stopped;
        public float Gain { set => LastGain = value; }
        public float Pitch { set { } }
        public void Pause() { }
        public void Resume() { }
        public void Stop() => Stopped = true;
    }

    public readonly List<Voice> Voices = new();
    public readonly List<AudioClip> Released = new();
    public bool IsAvailable => true;
    public IAudioVoice Start(AudioClip clip, bool loop, float gain, float pitch)
    {
        var v = new Voice(clip) { LastGain = gain };
        Voices.Add(v);
        return v;
    }
    public void Release(AudioClip clip) => Released.Add(clip);
}

/// <summary>Clips as the content build makes them.</summary>
public static class TestClips
{
    /// <summary>A mono 16-bit WAV of silence as long as asked, at the content build's rate.</summary>
    public static byte[] Wav(float seconds, int rate = 11025)
    {
        var data = (int)(seconds * rate) * 2;
        var b = new byte[44 + data];
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), data);
        return b;
    }
}
