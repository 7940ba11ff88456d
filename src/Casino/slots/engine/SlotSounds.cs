using Casino.Core;
using Engine;
using Engine.Audio;
using Engine.Content;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// A slot scene's sounds, one road for the three frameworks: the names the title plays, registered with the clips of
/// its own bundle (keyed by the title's slug). The title's music (its background tune and the music of its free
/// games) goes to the music group and loops; the rest are effects. Leaving the scene drops the registration and frees
/// the clips.
/// </summary>
public static class SlotSounds
{
    /// <summary>Tunes of the music group that play once: the title's opening jingles.</summary>
    public static readonly IReadOnlySet<string> Jingles = new HashSet<string>(StringComparer.Ordinal) { "GameIntro", "Start" };

    /// <summary>
    /// The scene's two lists by name: the title's music, which loops but for its jingles, and its effects (a name in both
    /// is music). <paramref name="looping"/> names the effects that repeat until they are stopped.
    /// </summary>
    public static (List<Sound> Effects, List<Sound> Music) Lists(IEnumerable<string> effects, IEnumerable<string> music, IEnumerable<string>? looping = null)
    {
        var loops = new HashSet<string>(looping ?? [], StringComparer.Ordinal);
        var musicNames = music.Where(n => n.Length > 0).Distinct().ToList();
        var effectNames = effects.Where(n => n.Length > 0).Distinct().ToList();
        // A sound named as a loop ("CoinLoop", "BigWinLoop") repeats until its stop, as does one the title says loops.
        bool Loops(string n) => loops.Contains(n) || n.EndsWith("Loop", StringComparison.Ordinal);
        return (
            [.. effectNames.Except(musicNames).Select(n => new Sound { name = n, loop = Loops(n) })],
            [.. musicNames.Select(n => new Sound { name = n, loop = !Jingles.Contains(n) || Loops(n) })]);
    }

    /// <summary>Adds the scene's sound lists to <paramref name="o"/>, each with its clip from the bundle <paramref name="bundleKey"/>.</summary>
    public static SceneSounds AddTo(SceneObject o, string bundleKey, IEnumerable<string> effects, IEnumerable<string> music, IEnumerable<string>? looping = null)
    {
        var (fx, tunes) = Lists(effects, music, looping);
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        if (ContentDelivery.IsConfigured)
        {
            foreach (var c in ContentDelivery.Current.LoadedAssets<AudioClip>(bundleKey)) clips.TryAdd(c.Name, c);
            var missing = fx.Concat(tunes).Select(s => s.name).Where(n => !clips.ContainsKey(n)).ToList();
            if (missing.Count > 0) Log.Warning($"Audio: the bundle \"{bundleKey}\" carries no clip for {string.Join(", ", missing)}; they play silent");
        }
        foreach (var s in fx.Concat(tunes)) s.clip = clips.GetValueOrDefault(s.name);
        var sounds = o.Add<SceneSounds>(s =>
        {
            s.sfxSounds = fx;
            s.musicSounds = tunes;
        });
        o.Add<SlotSoundRelease>(r => r.sounds = sounds);
        return sounds;
    }
}

/// <summary>When the slot scene goes: its sounds leave the audio manager if no exit road took them yet, and its clips are freed.</summary>
public class SlotSoundRelease : Component
{
    public SceneSounds? sounds;

    protected override void OnDestroy()
    {
        if (sounds == null) return;
        var own = sounds.sfxSounds.Concat(sounds.musicSounds).ToList();
        if (AudioManager.Existing is { } audio && audio.sounds.Any(own.Contains))
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        foreach (var clip in own.Select(s => s.clip).OfType<AudioClip>().Distinct()) AudioOutput.Current.Release(clip);
    }
}
