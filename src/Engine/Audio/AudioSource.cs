namespace Engine.Audio;

/// <summary>
/// Plays clips through a mixer group. The engine keeps the play position on its own clock (unscaled time), so
/// "is playing" and the end of a clip are the same in a window and headless; the output only renders the voices.
/// </summary>
public sealed class AudioSource : Component
{
    sealed class Playing(AudioClip clip, IAudioVoice voice, bool loop, float volumeScale)
    {
        public readonly AudioClip Clip = clip;
        public readonly IAudioVoice Voice = voice;
        public readonly bool Loop = loop;
        public readonly float VolumeScale = volumeScale;
        public float Position;
    }

    Playing? _main;
    readonly List<Playing> _oneShots = new();
    float _volume = 1f, _pitch = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>Source volume, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together, 0 to 3.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>The mixer group the sound goes through; none plays straight to the output.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    public bool IsPlaying => _main != null && !IsPaused;
    public bool IsPaused { get; private set; }

    /// <summary>Position of the main clip in seconds.</summary>
    public float PlaybackTime => _main?.Position ?? 0f;

    /// <summary>Number of one-shot copies still sounding.</summary>
    public int OneShotCount => _oneShots.Count;

    /// <summary>(Re)starts the clip from the beginning.</summary>
    public void Play()
    {
        StopMain();
        IsPaused = false;
        if (Clip == null) return;
        _main = new Playing(Clip, AudioOutput.Current.Start(Clip, Loop, Gain(1f), _pitch), Loop, 1f);
    }

    /// <summary>Plays a clip once more over whatever this source plays, at the source's settings.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        _oneShots.Add(new Playing(clip, AudioOutput.Current.Start(clip, false, Gain(scale), _pitch), false, scale));
    }

    public void Stop()
    {
        StopMain();
        foreach (var p in _oneShots) p.Voice.Stop();
        _oneShots.Clear();
        IsPaused = false;
    }

    public void Pause()
    {
        if (_main == null || IsPaused) return;
        IsPaused = true;
        _main.Voice.Pause();
        foreach (var p in _oneShots) p.Voice.Pause();
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        _main?.Voice.Resume();
        foreach (var p in _oneShots) p.Voice.Resume();
    }

    protected internal override void OnUpdate()
    {
        if (IsPaused) return;
        var advance = Engine.Time.UnscaledDeltaTime * _pitch;
        if (_main != null && !Advance(_main, advance)) StopMain();
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (Advance(_oneShots[i], advance)) continue;
            _oneShots[i].Voice.Stop();
            _oneShots.RemoveAt(i);
        }
    }

    /// <summary>Moves the position on and refreshes the voice; false once a clip that does not loop has ended.</summary>
    bool Advance(Playing p, float seconds)
    {
        p.Position += seconds;
        if (p.Position >= p.Clip.Length)
        {
            if (!p.Loop || p.Clip.Length <= 0) return false;
            p.Position %= p.Clip.Length;
        }
        p.Voice.Gain = Gain(p.VolumeScale);
        p.Voice.Pitch = _pitch;
        return true;
    }

    float Gain(float scale) => Mute ? 0f : _volume * scale * (OutputGroup?.EffectiveGain ?? 1f);

    void StopMain()
    {
        _main?.Voice.Stop();
        _main = null;
    }

    protected internal override void OnDisable() => Stop();
    protected internal override void OnDestroy() => Stop();
}
