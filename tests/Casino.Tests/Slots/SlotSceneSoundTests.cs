/*
 * Follows a slot scene's sounds from registration to unloading: group and loop flag, the start
 * once the loading bar is full, the mute, and the release of the clips. The first test goes the
 * whole way with a content server, a downloaded bundle and a recording audio output; the others
 * need less and use a TitleRig or a bare GameSceneRig. The order matters throughout: an
 * AudioManager belongs to the session before the game scene opens, and the music waits for the
 * backend's "init". The mute is checked through the stored preferences as well as through the
 * picture and the gain.
 */
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles;
using Casino.Slots.Titles.Melkovar;
using Casino.Slots.Titles.Tramolex;
using Casino.Slots.Titles.Ysmerra;
using Casino.Tests.Core;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Prefs;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>What every slot scene does with sound: the loading screen that starts the music, the sound switch by the exit.</summary>
public class SlotSceneSoundTests
{
    static readonly string[][] Board =
        [["Ten", "Jack", "Queen", "King", "Ace"], ["Lantern", "Fan", "Tiger", "Dragon", "Ten"], ["Queen", "King", "Ace", "Jack", "Fan"]];

    static readonly int[][] Lines = [[1, 1, 1, 1, 1]];
    static readonly float[] Bets = [1, 2];
    static readonly string[] Symbols = [.. TramolexValues.Values.Symbols];

    /// <summary>
    /// Opens the Tramolex scene; the session callback lets a test store preferences that the
    /// scene's components then find when they start.
    /// </summary>
    static TitleRig Open(Action<SceneObject> session) => new(TramolexValues.Slug, Symbols, Lines, Board, Bets, defaultIndex: 0, session: session);

    [Fact]
    public void The_titles_music_comes_from_its_bundle_starts_when_the_loading_screen_ends_loops_follows_the_mute_and_goes_with_the_scene()
    {
        using var content = new TestContentServer();
        // The two lengths, 4 s and 1 s, tell the clips apart later and show that the sources hold
        // the bundle's own sound.
        content.AddBundle(TramolexValues.Slug, [TramolexValues.Slug], new() { ["sounds/Background.wav"] = TestClips.Wav(4f), ["sounds/Start.wav"] = TestClips.Wav(1f) });
        using var world = new GameSceneRig(TitleRig.Base);
        var output = new RecordingOutput();
        // The recording output keeps the voices, their last gain and the released clips, which the
        // checks below read instead of a real device.
        AudioOutput.Current = output;
        ContentDelivery.Current = new ContentDelivery(new ContentOptions { ContentBase = content.Base });
        // The launcher has the title's bundle on the device before the scene opens (the download runs on real threads).
        var download = ContentDelivery.Current.DownloadLabel(TramolexValues.Slug);
        // A wall-clock limit, because the virtual clock doesn't govern the download. After 30 s
        // the loop gives up and the status check below fails, so the test can't hang.
        var deadline = Environment.TickCount64 + 30_000;
        while (!download.IsDone && Environment.TickCount64 < deadline)
        {
            world.Host.StepFrame();
            Thread.Sleep(1);
        }
        Assert.Equal(ContentStatus.Succeeded, download.Status);
        var audio = world.Session.Add<AudioManager>();
        SlotTitleScenes.RegisterAll();
        world.OpenGame(TramolexValues.Slug);
        world.Host.StepFrames(3);

        var music = audio.GetAudioSource("Background")!;
        Assert.Equal(("Background", 4f), (music.Clip!.Name, music.Clip.Length));
        Assert.True(music.Loop);
        Assert.Same(audio.musicMixerGroup, music.OutputGroup);
        var jingle = audio.GetAudioSource("Start")!;
        Assert.Equal((1f, false), (jingle.Clip!.Length, jingle.Loop));
        var bar = Component.Find<DynamicLoadingSlider>()!;
        world.Host.Step(10f);
        // No "init" has been sent yet, so even 10 s leave the bar at its cap with the menu up and
        // the music silent.
        Assert.Equal(DynamicLoadingSlider.WaitingCap, bar.value!.Value);
        Assert.True(bar.loadingMenu!.ActiveSelf);
        Assert.False(music.IsPlaying);

        world.Sockets.Find("/" + TramolexValues.Slug)!.Push("init", TitleRig.Pack(TitleRig.Map(("userBalance", 1000.0), ("symbols", Symbols),
            ("betAmounts", TitleRig.Map(("amounts", Bets), ("defaultIndex", 0), ("JackpotTier", TitleRig.Map()))), ("board", Board),
            ("paylines", Lines))));
        world.Host.Step(0.4f);
        // The bar still has to fill after "init": at about 0.4 s it isn't done, at about 0.6 s the
        // menu is gone and both sounds play.
        Assert.False(music.IsPlaying);
        world.Host.Step(0.2f);
        Assert.False(bar.loadingMenu.ActiveSelf);
        Assert.True(music.IsPlaying);
        Assert.True(jingle.IsPlaying);

        // Past both clips' ends: the jingle is over, the music goes round.
        world.Host.Step(5f);
        Assert.False(jingle.IsPlaying);
        Assert.True(music.IsPlaying);
        // Takes the latest voice that plays the music clip; the same voice is read again after the
        // mute and after the scene has gone.
        var voice = output.Voices.Last(v => v.Clip == music.Clip);
        Assert.Equal(1f, voice.LastGain, 3);

        // The sound switch by the exit mutes the music through the player's stored levels.
        Component.Find<MuteBehaviour>()!.GetComponent<Button>()!.OnClick.Invoke();
        world.Host.StepFrame();
        // Muting only takes the gain to zero. The source plays on, so the music doesn't depend on
        // a restart to be heard again.
        Assert.True(music.IsPlaying);
        Assert.InRange(voice.LastGain, 0f, 0.001f);

        // Leaving drops the scene's sounds and frees its clips.
        SceneManagerGame.Instance!.UnloadAdditiveScene();
        world.Host.StepFrames(3);
        // Unloading has to do three things: remove the registered source, stop its voice and
        // release the clips, the jingle's as well as the music's.
        Assert.Null(audio.GetAudioSource("Background"));
        Assert.True(voice.Stopped);
        Assert.Contains(output.Released, c => c.Name == "Background");
        Assert.Contains(output.Released, c => c.Name == "Start");
    }

    [Theory]
    [InlineData(YsmerraValues.Slug, "bg")]
    [InlineData(TramolexValues.Slug, "Background")]
    [InlineData(MelkovarValues.Slug, "Background")]
    public void The_titles_music_waits_until_the_loading_bar_stands_full(string slug, string music)
    {
        // Melkovar is the fallback arm, so a slug added to the theory needs an arm of its own or
        // it would run with Melkovar's symbols.
        var values = slug switch { YsmerraValues.Slug => YsmerraValues.Values, TramolexValues.Slug => TramolexValues.Values, _ => MelkovarValues.Values };
        using var rig = new TitleRig(slug, [.. values.Symbols], Lines, Board, Bets, defaultIndex: 0, pastLoading: false);
        var audio = Component.Find<AudioManager>()!;
        var sound = audio.sounds.Single(x => x.name == music);
        // No bundle is served here, so the clip is handed over directly; a silent one is enough to
        // make IsPlaying meaningful.
        audio.ClipArrived(sound, AudioClip.Silent(music, 4f));
        var bar = Component.Find<DynamicLoadingSlider>()!;
        // Past the opening delay of the titles that have one, while the bar has still some way to go.
        rig.Host.RunUntil(() => bar.value!.Value >= 0.95f, 5);
        Assert.True(bar.value!.Value < 1f);
        Assert.False(sound.audioSource!.IsPlaying);
        // The run ends at the first check that finds the music playing, and the bar must read
        // exactly 1 at that point. The earlier look, between 0.95 and 1, catches a start that
        // comes too soon.
        Assert.True(rig.Host.RunUntil(() => sound.audioSource.IsPlaying, 1));
        Assert.Equal(1f, bar.value.Value);
    }

    /// <summary>
    /// Group and looping are set per title and independently of each other: "FreeBGM" is looping
    /// music in one title and an effect played once in another, and "GameIntro" is music that
    /// doesn't loop.
    /// </summary>
    [Theory]
    [InlineData("sandrivel", "Spin", false, true)]        // its spin sound loops until reel 0 has seen the board
    [InlineData("wendoria", "CoinLoop", false, true)]     // the big win's coins, stopped after 8 s
    [InlineData("halvoric-47", "FreeBGM", true, true)]    // the free game's music, stopped at its end
    [InlineData("qv-ylvaneth", "FreeBGM", false, false)]  // a star's sound, never stopped
    [InlineData("nimbrath", "GameIntro", true, false)]    // the intro before the music
    [InlineData("tramolex", "ReelStop", false, false)]
    public void A_sound_plays_in_its_group_and_loops_where_it_goes_on_until_stopped(string slug, string name, bool music, bool loops)
    {
        using var world = new GameSceneRig(TitleRig.Base);
        var audio = world.Session.Add<AudioManager>();
        SlotTitleScenes.RegisterAll();
        world.OpenGame(slug);
        world.Host.StepFrames(2);
        // Read two frames after opening and without an "init", so group and loop flag must already
        // be set when the scene registers its sounds.
        var source = audio.GetAudioSource(name)!;
        Assert.Same(music ? audio.musicMixerGroup : audio.sfxMixerGroup, source.OutputGroup);
        Assert.Equal(loops, source.Loop);
    }

    [Fact]
    public void The_sound_switch_shows_the_stored_mute_and_a_press_mutes_through_the_lobbys_settings()
    {
        // The mute is stored twice, as a flag that the picture follows and as the master level;
        // each press has to change both together.
        using var rig = Open(_ => { Prefs.SetInt(MuteBehaviour.MuteKey, 1); Prefs.SetFloat(SFXGameControls.Master, SFXGameControls.OffLevel); });
        var mute = rig.Get<MuteBehaviour>();
        var icon = mute.muteButtonImage!;
        Assert.Equal(TitleHeader.SoundOffPicture, icon.Sprite!.Name);

        mute.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(TitleHeader.SoundOnPicture, icon.Sprite!.Name);
        // The fallback of 7 shows that a 0 was really stored; with 0 as fallback a missing key
        // would pass too.
        Assert.Equal(0, Prefs.GetInt(MuteBehaviour.MuteKey, 7));
        Assert.Equal(1f, Prefs.GetFloat(SFXGameControls.Master));

        mute.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(TitleHeader.SoundOffPicture, icon.Sprite!.Name);
        Assert.Equal(1, Prefs.GetInt(MuteBehaviour.MuteKey));
        Assert.Equal(SFXGameControls.OffLevel, Prefs.GetFloat(SFXGameControls.Master));
    }
}
