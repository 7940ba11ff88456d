using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Prefs;

namespace Casino.Core;

/// <summary>
/// The session-wide sound service: scenes register named sounds, code plays them by name, effects and music go
/// through the mixer's "SFX" and "Music" groups at the stored levels, and the lobby's mood playlists play here.
/// </summary>
public class AudioManager : SessionSingleton<AudioManager>
{
    /// <summary>The current mood's name; the mood service sets this. Without one the lobby plays the "normal" list.</summary>
    public static Func<string?>? CurrentMoodName { get => EngineLoop.Current.Local<Mood>().Name; set => EngineLoop.Current.Local<Mood>().Name = value; }

    sealed class Mood { public Func<string?>? Name; }

    /// <summary>The mixer to load; null means none is set in the scene.</summary>
    public string? audioMixerAssetReference = "Mixer";
    public List<AudioClip> bgAudioClips = new();
    public List<AudioClip> rageBgAudioClips = new();
    public List<AudioClip> nirvanaBgAudioClips = new();
    public AudioMixer? audioMixer;
    public AudioMixerGroup? sfxMixerGroup;
    public AudioMixerGroup? musicMixerGroup;
    public List<Sound> sounds = new();
    readonly List<AudioSource> _audioSource = new();
    public List<AudioClip> currentList = new();
    public float multiplier = 20f;
    public int selectedIndex;
    public bool isUserSelected;
    public int userSelectedIndex;
    public int index;
    /// <summary>The sound list was cleared by leaving a scene; the lobby's music starter reads it.</summary>
    public bool isCleared = true;

    /// <summary>Random source of the track draw (tests fix it).</summary>
    public Random random = new();

    protected override void OnCreate()
    {
        LoadPlaylist("bg-theme", bgAudioClips);
        LoadPlaylist("rage-mood", rageBgAudioClips);
        LoadPlaylist("nirvana-mood", nirvanaBgAudioClips);
        if (audioMixerAssetReference == null)
        {
            Log.Error("Audio Mixer reference is null.");
            return;
        }
        if (!ClaimInstance()) return;
        // The mixer is built in code; there is nothing to download for it.
        OnMixerLoaded(AudioMixer.Default);
    }

    protected override void OnDestroy() => ReleaseInstance();

    static void LoadPlaylist(string label, List<AudioClip> into)
    {
        if (!ContentDelivery.IsConfigured) return;
        var op = ContentDelivery.Current.LoadAssets<AudioClip>(label);
        op.Completed += o =>
        {
            if (o.Status == ContentStatus.Succeeded && op.Result != null) into.AddRange(op.Result);
            else Log.Warning($"Audio: playlist \"{label}\" could not be loaded: {o.Error}");
        };
    }

    internal void OnMixerLoaded(AudioMixer? mixer)
    {
        if (mixer == null)
        {
            Log.Error("Failed to load Audio Mixer.");
            return;
        }
        audioMixer = mixer;
        sfxMixerGroup = mixer.FindMatchingGroups("SFX").FirstOrDefault();
        musicMixerGroup = mixer.FindMatchingGroups("Music").FirstOrDefault();
        foreach (var p in new[] { "Master", "Music", "SFX" }) ApplyLevel(p);
        isUserSelected = Prefs.GetInt("UserSelectedBool", 0) != 0;
        userSelectedIndex = Prefs.GetInt("BackgroundAudioIndex", 0);
    }

    void ApplyLevel(string parameter)
    {
        if (audioMixer == null) return;
        var level = Prefs.GetFloat(parameter, 1f);
        audioMixer.SetFloat(parameter, ToDecibels(level));
    }

    /// <summary>The volume rule: multiplier x log10(level), with the off level 0.0001 at -80 dB.</summary>
    public float ToDecibels(float level) => LevelToDecibels(level, multiplier);

    /// <summary>A linear level as a mixer parameter; 0 (or less) is the mixer's silent floor, not minus infinity.</summary>
    public static float LevelToDecibels(float level, float multiplier) =>
        level <= 0 || float.IsNaN(level) ? AudioMixer.MinDb : AudioMixer.ClampDb(multiplier * MathF.Log10(level));

    /// <summary>Registers a scene's sounds on the effects group (isSfx) or the music group.</summary>
    public void SetAudioSources(List<Sound> list, bool isSfx)
    {
        var snapshot = list.ToList();
        sounds.AddRange(snapshot);
        foreach (var s in snapshot)
        {
            var src = SceneObject.Add<AudioSource>();
            src.Clip = s.clip;
            src.Volume = s.volume;
            src.Pitch = s.pitch;
            src.Loop = s.loop;
            src.OutputGroup = isSfx ? sfxMixerGroup : musicMixerGroup;
            _audioSource.Add(src);
            s.audioSource = src;
        }
    }

    Sound? Find(string name) => sounds.FirstOrDefault(s => s.name == name);

    readonly HashSet<string> _unknownAsked = new(StringComparer.Ordinal);

    // A name the scene did not register plays nothing; one line per name says so, which is how a misspelt or
    // forgotten sound shows up. Stopping such a name is quietly nothing: shared code stops what some titles never play.
    Sound? Asked(string name)
    {
        var s = Find(name);
        if (s == null && sounds.Count > 0 && _unknownAsked.Add(name)) Log.Warning($"Audio: \"{name}\" is not a sound of this scene");
        return s;
    }

    // Looping sounds asked to play before their clip had come: they start when it comes.
    readonly HashSet<Sound> _waitingForClip = new();

    public void Play(string name)
    {
        var s = Asked(name);
        if (s?.audioSource == null) return;
        s.audioSource.Stop();
        s.audioSource.Play();
        if (s.audioSource.Clip == null && s.loop) _waitingForClip.Add(s);
    }

    public void Stop(string name)
    {
        var s = Find(name);
        if (s == null) return;
        _waitingForClip.Remove(s);
        s.audioSource?.Stop();
    }

    /// <summary>
    /// A sound's clip has come (its bundle was fetched after the scene opened): its source gets it, and a looping sound
    /// the scene asked for meanwhile (its music, say) starts now; an effect asked for meanwhile has passed.
    /// </summary>
    public void ClipArrived(Sound sound, AudioClip clip)
    {
        sound.clip = clip;
        if (sound.audioSource == null) return;
        sound.audioSource.Clip = clip;
        if (_waitingForClip.Remove(sound)) sound.audioSource.Play();
    }

    public void PlayOnce(string name)
    {
        var id = ReturnId(name);
        if (id < 0)
        {
            Asked(name);
            return;
        }
        var s = sounds[id];
        if (s.audioSource == null) { Log.Warning("Sound or AudioSource is null."); return; }
        s.audioSource.PlayOneShot(s.audioSource.Clip ?? s.clip);
    }

    public AudioSource? GetAudioSource(string audioName) => Find(audioName)?.audioSource;

    public int ReturnId(string name) => sounds.FindIndex(s => s.name == name);

    public int ReturnSoundLength() => sounds.Count;

    public void ClearAudioComponent()
    {
        StopAllRoutines();
        foreach (var src in _audioSource) Destroy(src);
        _audioSource.Clear();
        sounds.Clear();
        _unknownAsked.Clear();
        _waitingForClip.Clear();
    }

    public void MasterControl() => ApplyStored("Master");
    public void SFXControl() => ApplyStored("SFX");

    void ApplyStored(string parameter)
    {
        try
        {
            if (audioMixer == null) throw new InvalidOperationException("no mixer");
            if (!audioMixer.SetFloat(parameter, ToDecibels(Prefs.GetFloat(parameter, 1f))))
                throw new InvalidOperationException($"no parameter {parameter}");
        }
        catch (Exception e) { Log.Error($"Exception: {e.Message} "); }
    }

    public void SetUserSelectedIndex(int value)
    {
        userSelectedIndex = value;
        isUserSelected = true;
        Prefs.SetInt("UserSelectedBool", 1);
    }

    public void SetUserSelectedBool(bool status)
    {
        isUserSelected = status;
        Prefs.SetInt("UserSelectedBool", status ? 1 : 0);
    }

    public string ReturnClipName(int i) => i >= 0 && i < currentList.Count ? currentList[i].Name : "";

    public AudioMixer? ReturnAudioMixer() => audioMixer;
    public AudioMixerGroup? GetAudioMixer() => sfxMixerGroup;

    /// <summary>(Re)starts the background music routine.</summary>
    public void RandomBgAudio()
    {
        StopAllRoutines();
        StartRoutine(BackgroundMusic());
    }

    IEnumerator BackgroundMusic()
    {
        switch (CurrentMoodName?.Invoke() ?? "normal")
        {
            case "normal": currentList = bgAudioClips; break;
            case "rage": currentList = rageBgAudioClips; break;
            case "nirvana": currentList = nirvanaBgAudioClips; break;
        }
        while (true)
        {
            var count = currentList.Count;
            if (count == 0)
            {
                // Nothing to play yet: the playlists load in the background.
                yield return Wait.Seconds(1);
                continue;
            }
            if (!isUserSelected)
            {
                selectedIndex = Prefs.GetInt("BackgroundAudioIndex", 0);
                if (count == 1) index = 0; // one track can only repeat
                else
                {
                    do index = random.Next(count); while (index == selectedIndex);
                }
            }
            else index = Math.Clamp(userSelectedIndex, 0, count - 1);
            Prefs.SetInt("BackgroundAudioIndex", index);
            var theme = Find("MusicTheme");
            if (theme?.audioSource == null) yield break;
            var clip = currentList[index];
            theme.audioSource.Clip = clip;
            theme.audioSource.Stop();
            theme.audioSource.Play();
            yield return Wait.Seconds(clip.Length + 1f);
        }
    }
}
