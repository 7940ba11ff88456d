using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles;
using Casino.Slots.Titles.Tramolex;
using Casino.Tests.Core;
using Engine;
using Engine.Audio;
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

    static TitleRig Open(Action<SceneObject> session) => new(TramolexValues.Slug, Symbols, Lines, Board, Bets, defaultIndex: 0, session: session);

    [Fact]
    public void The_loading_screen_covers_the_game_until_the_set_up_is_in_and_its_end_starts_the_music()
    {
        using var world = new GameSceneRig(TitleRig.Base);
        var audio = world.Session.Add<AudioManager>();
        SlotTitleScenes.RegisterAll();
        world.OpenGame(TramolexValues.Slug);
        world.Host.StepFrames(3);
        var music = audio.GetAudioSource("Background")!;
        music.Clip = AudioClip.Silent("Background", 60f);
        var bar = Component.Find<DynamicLoadingSlider>()!;
        world.Host.Step(10f);
        Assert.Equal(DynamicLoadingSlider.WaitingCap, bar.value!.Value);
        Assert.True(bar.loadingMenu!.ActiveSelf);
        Assert.False(music.IsPlaying);

        world.Sockets.Find("/" + TramolexValues.Slug)!.Push("init", TitleRig.Pack(TitleRig.Map(("userBalance", 1000.0), ("symbols", Symbols),
            ("betAmounts", TitleRig.Map(("amounts", Bets), ("defaultIndex", 0), ("JackpotTier", TitleRig.Map()))), ("board", Board),
            ("paylines", Lines))));
        world.Host.Step(0.4f);
        Assert.False(music.IsPlaying);
        world.Host.Step(0.2f);
        Assert.False(bar.loadingMenu.ActiveSelf);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_sound_switch_shows_the_stored_mute_and_a_press_mutes_through_the_lobbys_settings()
    {
        using var rig = Open(_ => { Prefs.SetInt(MuteBehaviour.MuteKey, 1); Prefs.SetFloat(SFXGameControls.Master, SFXGameControls.OffLevel); });
        var mute = rig.Get<MuteBehaviour>();
        var icon = mute.muteButtonImage!;
        Assert.Equal(TitleHeader.SoundOffPicture, icon.Sprite!.Name);

        mute.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(TitleHeader.SoundOnPicture, icon.Sprite!.Name);
        Assert.Equal(0, Prefs.GetInt(MuteBehaviour.MuteKey, 7));
        Assert.Equal(1f, Prefs.GetFloat(SFXGameControls.Master));

        mute.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(TitleHeader.SoundOffPicture, icon.Sprite!.Name);
        Assert.Equal(1, Prefs.GetInt(MuteBehaviour.MuteKey));
        Assert.Equal(SFXGameControls.OffLevel, Prefs.GetFloat(SFXGameControls.Master));
    }
}
