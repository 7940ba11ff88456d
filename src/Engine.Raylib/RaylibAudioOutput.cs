using Engine.Audio;
using Raylib_cs;

namespace Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Sound on the window's audio device. Each clip is decoded once; every voice is an alias of it, so the same
/// clip can play several times at once. Looping voices restart when they run out; finished ones are freed.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    sealed class Decoded
    {
        public Sound Sound;
        public bool Failed;
    }

    sealed class Voice(RaylibAudioOutput owner, Decoded of, Sound alias, bool loop) : IAudioVoice
    {
        public readonly Decoded Of = of;
        public Sound Alias = alias;
        public readonly bool Loop = loop;
        public bool Paused, Stopped;

        public float Gain { set { if (!Stopped) Raylib.SetSoundVolume(Alias, Math.Clamp(value, 0, 10)); } }
        public float Pitch { set { if (!Stopped) Raylib.SetSoundPitch(Alias, Math.Clamp(value, 0.01f, 10)); } }

        public void Pause()
        {
            if (Stopped || Paused) return;
            Paused = true;
            Raylib.PauseSound(Alias);
        }

        public void Resume()
        {
            if (Stopped || !Paused) return;
            Paused = false;
            Raylib.ResumeSound(Alias);
        }

        public void Stop() => owner.Free(this);
    }

    sealed class SilentVoice : IAudioVoice
    {
        public float Gain { set { } }
        public float Pitch { set { } }
        public void Pause() { }
        public void Resume() { }
        public void Stop() { }
    }

    readonly List<Voice> _voices = new();
    readonly List<Decoded> _decoded = new();

    public bool IsAvailable => Raylib.IsAudioDeviceReady();

    public IAudioVoice Start(AudioClip clip, bool loop, float gain, float pitch)
    {
        var d = Decode(clip);
        if (d == null) return new SilentVoice();
        var v = new Voice(this, d, Raylib.LoadSoundAlias(d.Sound), loop);
        v.Gain = gain;
        v.Pitch = pitch;
        Raylib.PlaySound(v.Alias);
        _voices.Add(v);
        return v;
    }

    Decoded? Decode(AudioClip clip)
    {
        if (clip.OutputData is Decoded known) return known.Failed ? null : known;
        var d = new Decoded();
        clip.OutputData = d;
        if (clip.Data.Length > 0)
        {
            var wave = Raylib.LoadWaveFromMemory(clip.Format == AudioFormat.Ogg ? ".ogg" : ".wav", clip.Data);
            if (Raylib.IsWaveValid(wave))
            {
                d.Sound = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
            }
        }
        d.Failed = !Raylib.IsSoundValid(d.Sound);
        if (d.Failed)
        {
            // Silent clips made in code have no data; only a real file that fails is worth a line.
            if (clip.Data.Length > 0) Log.Warning($"Audio: \"{clip.Name}\" could not be decoded; it plays as silence.");
            return null;
        }
        _decoded.Add(d);
        return d;
    }

    /// <summary>Once a frame: loops start over, finished voices are released.</summary>
    public void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Paused || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else Free(v);
        }
    }

    void Free(Voice v)
    {
        if (v.Stopped) return;
        v.Stopped = true;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
        _voices.Remove(v);
    }

    public void Release(AudioClip clip)
    {
        if (clip.OutputData is not Decoded d) return;
        clip.OutputData = null;
        if (d.Failed) return;
        // Aliases share the decoded buffer: they go first.
        foreach (var v in _voices.Where(v => v.Of == d).ToArray()) Free(v);
        if (_decoded.Remove(d)) Raylib.UnloadSound(d.Sound);
    }

    public void Dispose()
    {
        foreach (var v in _voices.ToArray()) Free(v);
        foreach (var d in _decoded) Raylib.UnloadSound(d.Sound);
        _decoded.Clear();
    }
}
