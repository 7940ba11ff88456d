/*
 * Checks that sound controls, stored preferences and mixer levels stay in step. A control changes
 * a linear level between 0 and 1 in Prefs, and the mixer holds the same level in decibels, so the
 * tests read both sides. Each test starts a HeadlessHost, adds an AudioManager and then the
 * control, and steps one frame so that start-up code has run before the first assertion. Stored
 * levels that should affect start-up are written before that frame.
 */
using Casino.Core;
using Engine;
using Engine.Audio;
using Engine.Prefs;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Core.Widgets;

public class AudioControlTests
{
    /// <summary>
    /// Shared instances, because the tests compare sprites by reference with Assert.Same.
    /// </summary>
    static readonly Sprite Muted = Sprite.Placeholder("mute", 1, 1);
    static readonly Sprite Normal = Sprite.Placeholder("normal", 1, 1);

    /// <summary>
    /// Builds an effects toggle with its image and caption. The configure callback runs after the
    /// defaults are assigned, so a test can override any of them.
    /// </summary>
    static (SFXGameControls Toggle, Image Image, Text Caption) Toggle(Action<SFXGameControls>? configure = null)
    {
        var o = new SceneObject("toggle", ui: true);
        var image = o.Add<Image>();
        var caption = new SceneObject("caption", ui: true).Add<Text>();
        var text = o.Add<AudioChangeText>(t => t.displayText = caption);
        var toggle = o.Add<SFXGameControls>(t =>
        {
            t.MuteImage = Muted; t.NormalImage = Normal; t.targetImage = image;
            t.hasAudioChangeText = true; t.audioChangeText = text;
            configure?.Invoke(t);
        });
        return (toggle, image, caption);
    }

    /// <summary>
    /// Asserts that the mixer knows the parameter before returning its level, so a misspelt name
    /// fails instead of passing as 0 dB.
    /// </summary>
    static float Db(string parameter)
    {
        Assert.True(AudioMixer.Default.GetFloat(parameter, out var db));
        return db;
    }

    [Fact]
    public void With_nothing_stored_the_effects_toggle_shows_on_and_a_press_mutes_both_levels_then_restores_them()
    {
        using var host = new HeadlessHost();
        new SceneObject("audio").Add<AudioManager>();
        var (toggle, image, caption) = Toggle();
        host.StepFrame();
        Assert.True(toggle.soundOn);
        Assert.Same(Normal, image.Sprite);
        // Nothing was stored beforehand, so start-up itself must have written full level for the
        // effects.
        Assert.Equal(1f, Prefs.GetFloat("SFX"));
        Assert.Equal("On", caption.Value);

        toggle.Sound();
        // Off is stored as 0.0001 and not as 0, because 20 * log10(0.0001) = -80 dB while the
        // logarithm of 0 has no finite value.
        Assert.Equal(0.0001f, Prefs.GetFloat("Master"));
        Assert.Equal(0.0001f, Prefs.GetFloat("SFX"));
        Assert.Equal(-80f, Db("Master"), 2);
        Assert.Equal(-80f, Db("SFX"), 2);
        Assert.Same(Muted, image.Sprite);
        Assert.Equal("Off", caption.Value);

        toggle.Sound();
        Assert.Equal(1f, Prefs.GetFloat("Master"));
        Assert.Equal(1f, Prefs.GetFloat("SFX"));
        Assert.Equal(0f, Db("SFX"), 2);
    }

    [Fact]
    public void Overall_sound_off_also_shows_the_effects_toggle_off_and_stores_it_off()
    {
        using var host = new HeadlessHost();
        Prefs.SetFloat("Master", 0.0001f);
        Prefs.SetFloat("SFX", 0.6f);
        new SceneObject("audio").Add<AudioManager>();
        var (toggle, image, caption) = Toggle();
        host.StepFrame();
        Assert.False(toggle.soundOn);
        Assert.Same(Muted, image.Sprite);
        // The stored 0.6 has been overwritten with the off level, although only the overall level
        // was off.
        Assert.Equal(0.0001f, Prefs.GetFloat("SFX"));
        Assert.Equal("Off", caption.Value);
        // Turning on brings back the level last above off.
        toggle.Sound();
        // Master was stored as off, so the 0.6 can only come from the effects level that was read
        // before it was overwritten.
        Assert.Equal(0.6f, Prefs.GetFloat("Master"), 3);
    }

    [Fact]
    public void Login_sound_button_follows_the_overall_level()
    {
        using var host = new HeadlessHost();
        Prefs.SetFloat("Master", 0.0001f);
        new SceneObject("audio").Add<AudioManager>();
        // These two flags switch the toggle from the effects level to the overall one; nothing is
        // stored for SFX, yet the toggle must show off.
        var (toggle, image, _) = Toggle(t => { t.changeSpriteAtStart = false; t.changeLoginSoundSprite = true; });
        host.StepFrame();
        Assert.False(toggle.soundOn);
        Assert.Same(Muted, image.Sprite);
        toggle.MusicOnOff();
        // No level above off was stored in this test, so turning on goes to full level.
        Assert.Equal(1f, Prefs.GetFloat("Master"));
        Assert.Equal(0f, Db("Master"), 2);
    }

    /// <summary>
    /// Decibels are 20 * log10(value): 0.1 gives -20 and 1 gives 0. The row with 0 must land on the
    /// same -80 floor as 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0.1f, -20f)]
    [InlineData(1f, 0f)]
    public void Volume_slider_sets_its_parameter_and_zero_is_the_mixers_floor(float value, float db)
    {
        using var host = new HeadlessHost();
        new SceneObject("audio").Add<AudioManager>();
        var slider = UiFactory.Canvas("c").SceneObject.CreateChild("slider", ui: true).Add<Slider>();
        // Starts at a value none of the rows use, so the later assignment is a real change in each
        // case.
        slider.Value = 0.5f;
        var holder = new SceneObject("volume");
        holder.Add<VolumeControls>(v => { v.slider = slider; v.volumeParameter = "Music"; });
        host.StepFrame();
        slider.Value = value;
        Assert.Equal(db, Db("Music"), 2);
        Assert.False(float.IsInfinity(Db("Music")));
        // Deactivating the holder is the step after which the level is expected in Prefs; the
        // stored number is the raw slider value, so 0 stays 0 and is not raised to 0.0001.
        holder.SetActive(false);
        Assert.Equal(value, Prefs.GetFloat("Music"));
    }

    [Fact]
    public void Volume_slider_starts_at_the_stored_level_or_keeps_its_own()
    {
        using var host = new HeadlessHost();
        new SceneObject("audio").Add<AudioManager>();
        var canvas = UiFactory.Canvas("c").SceneObject;
        var kept = canvas.CreateChild("a", ui: true).Add<Slider>();
        kept.Value = 0.3f;
        new SceneObject("v1").Add<VolumeControls>(v => { v.slider = kept; v.volumeParameter = "SFX"; });
        // Only Music gets a stored level. SFX has none, so the first slider must keep its 0.3
        // while the second one moves to 0.7.
        Prefs.SetFloat("Music", 0.7f);
        var stored = canvas.CreateChild("b", ui: true).Add<Slider>();
        new SceneObject("v2").Add<VolumeControls>(v => { v.slider = stored; v.volumeParameter = "Music"; });
        host.StepFrame();
        Assert.Equal(0.3f, kept.Value);
        Assert.Equal(0.7f, stored.Value);
    }

    [Fact]
    public void Music_chooser_labels_only_as_many_buttons_as_the_playlist_has_tracks()
    {
        using var host = new HeadlessHost();
        var audio = new SceneObject("audio").Add<AudioManager>();
        // Two tracks against three buttons: the third has no track to name and must keep its own
        // text, without an index running past the playlist.
        audio.currentList.AddRange([AudioClip.Silent("Sunrise", 1), AudioClip.Silent("Harbour", 1)]);
        var buttons = Enumerable.Range(0, 3).Select(i => new SceneObject("b" + i, ui: true).Add<Text>(t => t.Value = "Track")).ToList();
        var chooser = new SceneObject("chooser").Add<BackgroundMusicSelection>(b => b.audioButtons = buttons);
        host.StepFrame();
        Assert.Equal(["Sunrise", "Harbour", "Track"], buttons.Select(b => b.Value));
        // Picking a track also marks the choice as the user's, in the manager and in Prefs as 1;
        // SetBool(false) stores 0 again.
        chooser.SetIndex(1);
        Assert.True(audio.isUserSelected);
        Assert.Equal(1, Prefs.GetInt("UserSelectedBool"));
        chooser.SetBool(false);
        Assert.Equal(0, Prefs.GetInt("UserSelectedBool"));
    }
}
