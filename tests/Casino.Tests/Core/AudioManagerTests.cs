/*
 * Runs AudioManager in a headless engine and checks volume levels, sound registration, background
 * track choice and the single-instance rule. Start builds the host first, then applies stored
 * preferences, then adds the manager, because the first test expects the stored level on the mixer
 * right after the manager is added. Tests share state through Prefs and the default mixer, and
 * advance time by stepping the host.
 */
using Casino.Core;
using Engine;
using Engine.Audio;
using Engine.Prefs;
using Xunit;

namespace Casino.Tests.Core;

public class AudioManagerTests
{
    /// <summary>
    /// The seed of 7 makes the random track picks repeat from run to run.
    /// </summary>
    static (HeadlessHost Host, AudioManager Audio) Start(Action? storedPrefs = null)
    {
        var host = new HeadlessHost();
        storedPrefs?.Invoke();
        var audio = new SceneObject("AudioManager").Add<AudioManager>(a => a.random = new Random(7));
        return (host, audio);
    }

    static List<Sound> Sounds(params string[] names) =>
        names.Select(n => new Sound { name = n, clip = AudioClip.Silent(n, 2f) }).ToList();

    /// <summary>
    /// The expected decibels are 20 * log10(level): 0.5 gives 20 * -0.30103 = -6.0206, and 0.0001
    /// gives -80.
    /// </summary>
    [Theory]
    [InlineData(0.0001f, -80f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    public void Stored_levels_are_applied_as_twenty_log10(float level, float db)
    {
        var (host, _) = Start(() => Prefs.SetFloat("Music", level));
        Assert.True(AudioMixer.Default.GetFloat("Music", out var got));
        Assert.Equal(db, got, 2);
        host.StepFrame();
    }

    /// <summary>
    /// Two sounds registered twice leave four sources, and a lookup by name returns the first
    /// match, so "Spin" has id 0 and not 2.
    /// </summary>
    [Fact]
    public void Registering_a_list_twice_doubles_the_sources_and_play_uses_the_first()
    {
        var (host, audio) = Start();
        var list = Sounds("Spin", "Win");
        audio.SetAudioSources(list, true);
        audio.SetAudioSources(list, true);
        Assert.Equal(4, audio.ReturnSoundLength());
        Assert.Equal(0, audio.ReturnId("Spin"));
        audio.Play("Spin");
        var src = audio.GetAudioSource("Spin")!;
        Assert.True(src.IsPlaying);
        Assert.Same(AudioMixer.Default.FindMatchingGroups("SFX")[0], src.OutputGroup);
        audio.Play("nobody"); // unknown names are ignored
        audio.PlayOnce("Win");
        audio.PlayOnce("Win");
        Assert.Equal(2, audio.GetAudioSource("Win")!.OneShotCount);
        audio.ClearAudioComponent();
        Assert.Equal(0, audio.ReturnSoundLength());
        Assert.Null(audio.GetAudioSource("Spin"));
        host.StepFrame();
    }

    [Fact]
    public void Random_tracks_never_repeat_the_stored_index()
    {
        var (host, audio) = Start();
        audio.bgAudioClips.AddRange(new[] { AudioClip.Silent("t0", 1), AudioClip.Silent("t1", 1), AudioClip.Silent("t2", 1) });
        audio.SetAudioSources(Sounds("MusicTheme"), false);
        for (var i = 0; i < 20; i++)
        {
            // Writing 2 back before each pick keeps the excluded index constant, since
            // RandomBgAudio overwrites the preference with its own choice.
            Prefs.SetInt("BackgroundAudioIndex", 2);
            audio.RandomBgAudio();
            Assert.NotEqual(2, audio.index);
            Assert.Equal(audio.index, Prefs.GetInt("BackgroundAudioIndex"));
        }
        // Consecutive tracks differ as the routine goes on.
        var seen = new List<int> { audio.index };
        for (var i = 0; i < 5; i++) { host.Step(2.05f); seen.Add(audio.index); }
        for (var i = 1; i < seen.Count; i++) Assert.NotEqual(seen[i - 1], seen[i]);
    }

    [Fact]
    public void One_track_or_a_chosen_track_out_of_range_still_plays_without_spinning()
    {
        var (host, audio) = Start();
        audio.bgAudioClips.Add(AudioClip.Silent("only", 1));
        audio.SetAudioSources(Sounds("MusicTheme"), false);
        audio.RandomBgAudio();
        var theme = audio.GetAudioSource("MusicTheme")!;
        Assert.Equal("only", theme.Clip!.Name);
        Assert.True(theme.IsPlaying);
        // Index 9 lies far outside a list of one track, so the pick must end at 0 instead of
        // searching on.
        audio.SetUserSelectedIndex(9);
        audio.RandomBgAudio();
        Assert.Equal(0, audio.index);
        host.StepFrame();
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_scene_sounds_register_once()
    {
        var (host, audio) = Start();
        var dup = new SceneObject("dup").Add<AudioManager>();
        Assert.True(dup.IsDestroyed || !dup.IsAlive);
        Assert.Same(audio, AudioManager.Instance);
        new SceneObject("sounds").Add<SceneSounds>(s => { s.sfxSounds = Sounds("ButtonClick"); s.musicSounds = Sounds("MusicTheme"); });
        // The second SceneSounds adds nothing: one effect and one music sound from the first make
        // two, and "Other" is unknown, which ReturnId reports as -1.
        new SceneObject("sounds2").Add<SceneSounds>(s => s.sfxSounds = Sounds("Other"));
        host.StepFrame();
        Assert.Equal(2, audio.ReturnSoundLength());
        Assert.Equal(-1, audio.ReturnId("Other"));
    }
}
