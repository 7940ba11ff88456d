namespace Engine.Audio;

/// <summary>One playing copy of a clip on the output device.</summary>
public interface IAudioVoice
{
    /// <summary>Linear gain after the source volume and the mixer groups, 0 to about 10.</summary>
    float Gain { set; }
    float Pitch { set; }
    void Pause();
    void Resume();
    void Stop();
}

/// <summary>
/// Where sound goes: the window's audio device, or nowhere. The engine decides what plays and for how long;
/// the output only renders it, so its voices are never asked whether they are still playing.
/// </summary>
public interface IAudioOutput
{
    bool IsAvailable { get; }
    IAudioVoice Start(AudioClip clip, bool loop, float gain, float pitch);

    /// <summary>
    /// Frees what the output keeps for the clip (its decoded samples), stopping any voice of it; a later start decodes
    /// it again. Called when the clip's scene is left, so clips of scenes visited before do not pile up.
    /// </summary>
    void Release(AudioClip clip) { }
}

/// <summary>Silence: the output of headless runs and of machines without a sound device.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public static readonly NullAudioOutput Instance = new();

    sealed class Voice : IAudioVoice
    {
        public float Gain { set { } }
        public float Pitch { set { } }
        public void Pause() { }
        public void Resume() { }
        public void Stop() { }
    }

    public bool IsAvailable => false;
    public IAudioVoice Start(AudioClip clip, bool loop, float gain, float pitch) => new Voice();
}

/// <summary>The current loop's audio output (its platform's); the window sets its own when it has a working device.</summary>
public static class AudioOutput
{
    public static IAudioOutput Current
    {
        get => Platform.Current.Audio;
        set => Platform.Current.Audio = value;
    }
}
