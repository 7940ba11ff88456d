namespace Engine.Audio;

/// <summary>A named group of a mixer; its volume applies to everything routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
    /// <summary>The group's own volume in dB, -80 (silent) to +20.</summary>
    public float VolumeDb { get; internal set; }

    /// <summary>"Master/Music" style path from the root.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Linear gain of this group and every group above it.</summary>
    public float EffectiveGain => AudioMixer.DecibelsToLinear(VolumeDb) * (Parent?.EffectiveGain ?? 1f);

    public override string ToString() => Path;
}

/// <summary>
/// A mixer with named groups ("Master" above "Music" and "SFX") and exposed volume parameters in dB.
/// A parameter is never minus infinity or NaN: those become the silent floor of -80 dB.
/// </summary>
public sealed class AudioMixer
{
    public const float MinDb = -80f;
    public const float MaxDb = 20f;

    readonly List<AudioMixerGroup> _groups = new();
    readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = AddGroup("Master", null);
        AddGroup("Music", Master);
        AddGroup("SFX", Master);
        Expose("Master", Master);
        Expose("Music", FindMatchingGroups("Music")[0]);
        Expose("SFX", FindMatchingGroups("SFX")[0]);
    }

    sealed class Slot { public AudioMixer? Mixer; }

    /// <summary>The current loop's mixer.</summary>
    public static AudioMixer Default
    {
        get { var s = EngineLoop.Current.Local<Slot>(); return s.Mixer ??= new AudioMixer(); }
        set => EngineLoop.Current.Local<Slot>().Mixer = value;
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;
    public IReadOnlyCollection<string> ExposedParameters => _exposed.Keys;

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent)
    {
        var g = new AudioMixerGroup(this, name, parent ?? (_groups.Count > 0 ? Master : null));
        _groups.Add(g);
        return g;
    }

    /// <summary>Exposes a group's volume under a parameter name.</summary>
    public void Expose(string parameter, AudioMixerGroup group) => _exposed[parameter] = group;

    /// <summary>Groups whose path contains the text ("SFX" finds "Master/SFX"), in creation order.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        _groups.Where(g => g.Path.Contains(subPath, StringComparison.OrdinalIgnoreCase)).ToArray();

    /// <summary>Sets an exposed parameter in dB; false (and nothing changes) for an unknown name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_exposed.TryGetValue(parameter, out var g))
        {
            Log.Warning($"Audio mixer: no exposed parameter \"{parameter}\"");
            return false;
        }
        g.VolumeDb = ClampDb(decibels);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        if (_exposed.TryGetValue(parameter, out var g)) { decibels = g.VolumeDb; return true; }
        decibels = 0;
        return false;
    }

    public static float ClampDb(float db) => float.IsNaN(db) ? MinDb : Math.Clamp(db, MinDb, MaxDb);

    /// <summary>20 x log10(level); a level of 0 (or less) gives the floor of -80 dB, never minus infinity.</summary>
    public static float LinearToDecibels(float level) =>
        float.IsNaN(level) || level <= 0.0001f ? MinDb : ClampDb(20f * MathF.Log10(level));

    /// <summary>The linear gain of a dB value; the floor of -80 dB is silence.</summary>
    public static float DecibelsToLinear(float db) => db <= MinDb ? 0f : MathF.Pow(10f, ClampDb(db) / 20f);
}
