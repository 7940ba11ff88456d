using Engine;
using Engine.Audio;
using Engine.Content;

namespace Casino.Core;

/// <summary>
/// A game scene's sounds, one road for every game (slot titles, table games, lotteries, the local mini-games): the
/// names the scene plays, registered with the clips of the game's own bundle. The game's music loops on the music
/// group (but for its opening jingles); the rest are effects. Leaving the scene drops the registration and frees the
/// clips.
/// </summary>
public static class GameSounds
{
    /// <summary>Tunes of the music group that play once: a slot title's opening jingles.</summary>
    public static readonly IReadOnlySet<string> Jingles = new HashSet<string>(StringComparer.Ordinal) { "GameIntro", "Start" };

    /// <summary>
    /// The scene's two lists by name: the game's music, which loops but for its jingles, and its effects (a name in both
    /// is music). <paramref name="looping"/> names the effects that repeat until they are stopped.
    /// </summary>
    public static (List<Sound> Effects, List<Sound> Music) Lists(IEnumerable<string> effects, IEnumerable<string> music, IEnumerable<string>? looping = null)
    {
        var loops = new HashSet<string>(looping ?? [], StringComparer.Ordinal);
        var musicNames = music.Where(n => n.Length > 0).Distinct().ToList();
        var effectNames = effects.Where(n => n.Length > 0).Distinct().ToList();
        // A sound named as a loop ("CoinLoop", "BigWinLoop") repeats until its stop, as does one the game says loops.
        bool Loops(string n) => loops.Contains(n) || n.EndsWith("Loop", StringComparison.Ordinal);
        return (
            [.. effectNames.Except(musicNames).Select(n => new Sound { name = n, loop = Loops(n) })],
            [.. musicNames.Select(n => new Sound { name = n, loop = !Jingles.Contains(n) || Loops(n) })]);
    }

    /// <summary>
    /// Adds the scene's sound lists to <paramref name="o"/>, each with its clip from the bundle <paramref name="bundleKey"/>:
    /// at once when the bundle is on the device (a catalog game's is while its scene is built), else when it has come.
    /// </summary>
    public static SceneSounds AddTo(SceneObject o, string bundleKey, IEnumerable<string> effects, IEnumerable<string> music, IEnumerable<string>? looping = null)
    {
        var (fx, tunes) = Lists(effects, music, looping);
        var sounds = o.Add<SceneSounds>(s =>
        {
            s.sfxSounds = fx;
            s.musicSounds = tunes;
        });
        o.Add<GameSoundClips>(c =>
        {
            c.bundleKey = bundleKey;
            c.sounds = sounds;
        }).Load();
        return sounds;
    }
}

/// <summary>
/// The clips of a game scene's sounds, from its bundle. When the scene goes, its sounds leave the audio manager if no
/// exit road took them yet, and its clips are freed.
/// </summary>
public class GameSoundClips : Component
{
    public string bundleKey = "";
    public SceneSounds? sounds;

    /// <summary>The scene's sounds, effects first.</summary>
    public IEnumerable<Sound> Own => sounds == null ? [] : sounds.sfxSounds.Concat(sounds.musicSounds);

    internal void Load()
    {
        if (!ContentDelivery.IsConfigured) return;
        var here = ContentDelivery.Current.LoadedAssets<AudioClip>(bundleKey);
        if (here.Count > 0)
        {
            Attach(here);
            return;
        }
        // A bundle the scene fetches for itself (a mini-game's, opened by name): the sounds are silent until it is here.
        var op = ContentDelivery.Current.LoadAssets<AudioClip>(bundleKey);
        op.Completed += o =>
        {
            if (IsDestroyed) return;
            if (o.Status != ContentStatus.Succeeded || op.Result == null)
            {
                Log.Warning($"Audio: the sounds of \"{bundleKey}\" could not be loaded ({o.Error}); they play silent");
                return;
            }
            Attach(op.Result);
        };
    }

    void Attach(IReadOnlyList<AudioClip> found)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var c in found) clips.TryAdd(c.Name, c);
        var missing = Own.Select(s => s.name).Where(n => !clips.ContainsKey(n)).ToList();
        if (missing.Count > 0) Log.Warning($"Audio: the bundle \"{bundleKey}\" carries no clip for {string.Join(", ", missing)}; they play silent");
        foreach (var s in Own)
        {
            if (!clips.TryGetValue(s.name, out var clip)) continue;
            if (AudioManager.Existing is { } audio) audio.ClipArrived(s, clip);
            else s.clip = clip;
        }
    }

    protected override void OnDestroy()
    {
        var own = Own.ToList();
        if (AudioManager.Existing is { } audio && audio.sounds.Any(own.Contains))
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        foreach (var clip in own.Select(s => s.clip).OfType<AudioClip>().Distinct()) AudioOutput.Current.Release(clip);
    }
}
