namespace Casino.Core;

/// <summary>Plays a named interface sound through the audio manager once it is part of the session.</summary>
public static class CoreSounds
{
    /// <summary>Set by the audio manager when it starts; until then sounds are silent.</summary>
    public static Action<string>? Player { get; set; }

    public static void Play(string name) => Player?.Invoke(name);
}
