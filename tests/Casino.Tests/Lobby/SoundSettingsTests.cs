/*
 * Follows a sound level between the sliders, the stored settings and the mixer, in the lobby's
 * settings panel and on the login screen. The tests find controls by object name, change them as a
 * player would, and compare the stored level (0 to 1) with the mixer's value in decibels. Mixer
 * and audio manager are reached through static members, so each test starts its own rig before
 * touching them.
 */
using Casino.Core;
using Casino.Lobby;
using Casino.Tests.Core;
using Engine;
using Engine.Audio;
using Engine.Prefs;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class SoundSettingsTests
{
    /// <summary>
    /// Reads the current default mixer on each call, so it still works after a test has replaced
    /// that mixer. An unknown parameter fails the test instead of reading as 0.
    /// </summary>
    static float Db(string parameter)
    {
        Assert.True(AudioMixer.Default.GetFloat(parameter, out var db));
        return db;
    }

    /// <summary>
    /// Throws with the name it looked for, so a renamed object is reported clearly and not as a
    /// null reference later on.
    /// </summary>
    static T Named<T>(string name) where T : Component =>
        SceneObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{name}'");

    [Fact]
    public void The_sound_page_sets_each_level_at_once_keeps_it_when_the_panel_closes_and_shows_what_is_kept()
    {
        using var rig = new LobbyRig();
        rig.LogInAndBuild(GameLists.Standard());
        // Stored before the panel opens, because the sliders take their values as the page is
        // built.
        Prefs.SetFloat("SFX", 0.25f);
        var canvas = SceneObject.Find("Main Menu Canvas")!;
        SettingsPanel.Open(canvas, SettingsPanel.SoundPage);
        rig.Host.StepFrames(2);

        // What is kept shows; nothing kept leaves the slider full.
        var (overall, music, effects) = (Named<Slider>("Overall Slider"), Named<Slider>("Music Slider"), Named<Slider>("Effects Slider"));
        Assert.Equal((1f, 0.25f), (music.Value, effects.Value));
        // A level becomes 20 × log10(level) decibels: 0.25 gives -12.04 and 0.1 gives -20. The
        // overall slider's lowest value gives -80.
        Assert.Equal(-12.04f, Db("SFX"), 2);

        music.Value = 0.1f;
        overall.Value = overall.MinValue;
        Assert.Equal((-20f, -80f), (Db("Music"), Db("Master")));
        // Moving a slider reaches the mixer at once, but the level is stored only when the panel
        // is hidden.
        Assert.False(Prefs.HasKey("Music"));

        SceneObject.Find("Settings Panel")!.SetActive(false);
        Assert.Equal((0.1f, SFXGameControls.OffLevel, 0.25f), (Prefs.GetFloat("Music"), Prefs.GetFloat("Master"), Prefs.GetFloat("SFX")));

        // The next audio manager (the next run) applies them as it starts.
        AudioMixer.Default = new AudioMixer();
        AudioManager.Instance!.OnMixerLoaded(AudioMixer.Default);
        Assert.Equal((-20f, -80f, -12.04f), (Db("Music"), Db("Master"), MathF.Round(Db("SFX"), 2)));
    }

    [Fact]
    public void Choosing_a_track_fixes_it_lights_its_dot_and_the_toggle_lets_the_music_go_random_again()
    {
        using var rig = new LobbyRig();
        rig.LogInAndBuild(GameLists.Standard());
        var audio = AudioManager.Instance!;
        audio.bgAudioClips.AddRange([AudioClip.Silent("Sunrise", 1), AudioClip.Silent("Harbour", 1)]);
        audio.RandomBgAudio();
        SettingsPanel.Open(SceneObject.Find("Main Menu Canvas")!, SettingsPanel.SoundPage);
        rig.Host.StepFrames(2);
        var chooser = Component.Find<BackgroundMusicSelection>()!;
        // There are two clips for three places, so the third keeps its own label.
        Assert.Equal(["Sunrise", "Harbour", "Track 3"], chooser.audioButtons.Select(t => t.Value));

        Named<Button>("Track 2").OnClick.Invoke();
        // "Track 2" is the second place, which is index 1 counting from 0.
        Assert.Equal((true, 1, 1), (audio.isUserSelected, audio.userSelectedIndex, Prefs.GetInt("UserSelectedBool")));
        Assert.True(Named<Toggle>("Chosen Track Toggle").IsOn);
        Assert.Equal(1, Component.Find<ChangePoints>()!._index);

        // Turning the toggle off clears the choice both in the manager and in the stored flag, so
        // it also holds for the next run.
        Named<Toggle>("Chosen Track Toggle").IsOn = false;
        Assert.Equal((false, 0), (audio.isUserSelected, Prefs.GetInt("UserSelectedBool")));
    }

    [Fact]
    public void The_login_screens_sound_button_turns_everything_off_and_back_and_the_next_screen_shows_it_off()
    {
        using var rig = new SessionRig(realScreens: true);
        rig.Host.StepFrames(2);
        // The lobby's sounds are there, whichever of the two screens registered them.
        Assert.True(AudioManager.Instance!.ReturnId("MusicTheme") >= 0);
        // A level other than full shows that switching back on restores the player's own level and
        // not 1.
        Prefs.SetFloat("Master", 0.6f);
        SceneManager.LoadScene(LoginPageScene.Key);
        rig.Host.StepFrames(2);
        var button = Named<SFXGameControls>("Sound Button");
        Assert.True(button.soundOn);
        Assert.Equal("sound-on", button.targetImage!.Sprite!.Name);

        Named<Button>("Sound Button").OnClick.Invoke();
        // Off overwrites the stored "Master" level, so the button has to remember 0.6 itself to
        // bring it back: 20 × log10(0.6) is -4.44.
        Assert.Equal((false, SFXGameControls.OffLevel, -80f), (button.soundOn, Prefs.GetFloat("Master"), Db("Master")));
        Assert.Equal("sound-off", button.targetImage.Sprite!.Name);
        Named<Button>("Sound Button").OnClick.Invoke();
        Assert.Equal((0.6f, -4.44f), (Prefs.GetFloat("Master"), MathF.Round(Db("Master"), 2)));

        Named<Button>("Sound Button").OnClick.Invoke();
        SceneManager.LoadScene(LoginPageScene.Key);
        rig.Host.StepFrames(2);
        // Looked up again, because the reload builds a new button. It can know that the sound is
        // off only from what was stored.
        Assert.False(Named<SFXGameControls>("Sound Button").soundOn);
        Assert.Equal(-80f, Db("Master"));
    }
}
