using Engine.Audio;

namespace Casino.Core;

/// <summary>One named sound of a scene's lists; the group it plays through comes from the list it is registered with.</summary>
public class Sound
{
    public string name = "";
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    /// <summary>Created by the audio manager when the sound is registered.</summary>
    public AudioSource? audioSource;
}
