/*
 * Tests small lobby parts one at a time, without login or the lobby scene: the loading bar, the
 * settings tabs, the poster cache, the swipe strip and the random loading picture. Each test makes
 * a headless host, builds only the objects the part needs and hands them over through its fields.
 * Parts that move over time are then driven by stepping the host, while the others are checked
 * straight after the call.
 */
using Casino.Lobby;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class LobbyWidgetTests
{
    [Fact]
    public void Two_bar_moves_in_a_row_continue_the_counter_and_add_its_hundredths()
    {
        var host = new HeadlessHost();
        var canvas = UiFactory.Canvas("c").SceneObject;
        var slider = canvas.Slider("bar", 0, 1);
        var bar = canvas.Add<MainMenuLoadingScreen>(l => l.value = slider);
        host.StepFrame();
        // The counter runs 1, 2, 3 and adds each value as hundredths: 1 + 2 + 3 = 6, so the bar
        // stands at 0.06.
        bar.SetValue(3);
        host.Step(0.1f);
        Assert.Equal(3, bar.currentValue);
        Assert.Equal(0.06f, slider.Value, 4);
        // Goes on from 3 instead of starting over: 4 + 5 adds 9 hundredths to the 6, giving 0.15.
        // A restart from zero would give a different sum.
        bar.SetValue(5);
        host.Step(0.1f);
        Assert.Equal(5, bar.currentValue);
        Assert.Equal(0.15f, slider.Value, 4);
    }

    [Fact]
    public void Setting_panels_match_names_ignoring_case()
    {
        _ = new HeadlessHost();
        var menu = new SceneObject("menu").Add<SettingMenuBehaviour>();
        var sound = new SceneObject("Sound"); var profile = new SceneObject("Profile");
        var soundTab = new SceneObject("sound"); var profileTab = new SceneObject("PROFILE");
        menu.panelList = [sound, profile];
        menu.buttonList = [soundTab, profileTab];
        menu.SetPanelActive("SOUND");
        Assert.Equal((true, false), (sound.ActiveSelf, profile.ActiveSelf));
        // Tabs are the reverse of panels: the object in buttonList that matches the open panel is
        // switched off, the others on.
        Assert.Equal((false, true), (soundTab.ActiveSelf, profileTab.ActiveSelf));
    }

    [Fact]
    public void The_poster_cache_keeps_the_first_poster_unless_replaced_and_forgets_found_pending_ones()
    {
        _ = new HeadlessHost();
        var cache = new SceneObject("cache").Add<ThumbnailStorageManager>();
        var placeholder = Sprite.Placeholder("placeholder");
        var poster = Sprite.Placeholder("slot-a");
        cache.SetImage(placeholder, "slot-a");
        // SetImage does not overwrite, so the placeholder stays. Only ReplaceImage changes a
        // stored poster, and it ignores null.
        cache.SetImage(poster, "slot-a");
        Assert.Same(placeholder, cache.GetSprite("slot-a"));
        cache.ReplaceImage(null, "slot-a");
        Assert.Same(placeholder, cache.GetSprite("slot-a"));
        cache.ReplaceImage(poster, "slot-a");
        Assert.Same(poster, cache.GetSprite("slot-a"));

        cache.AddDownloadSlug("slot-a", "thumb-a");
        // The first address stays here as well; a second one for the same slug is dropped until
        // the slug is removed.
        cache.AddDownloadSlug("slot-a", "other");
        Assert.Equal("thumb-a", cache.GetUrl("slot-a"));
        cache.RemoveSlugList("slot-a");
        Assert.Null(cache.GetUrl("slot-a"));

        cache.SetFeatureSlug("f"); cache.SetFeatureSlug("f");
        // The getter hands out the list itself, not a copy, so a caller that changes it changes
        // the cache.
        Assert.Same(cache.GetFeatureSlug(), cache.featureSlugList);
        Assert.Single(cache.GetFeatureSlug());
        // Nothing above touches these values, so they are the ones a new cache starts with.
        Assert.Equal((1, false, -1, true), (cache.GetCurrentCategory(), cache.IsInitialized(), cache.GetLotteryType(), cache.IsFirstLottery()));
    }

    [Fact]
    public void The_swipe_strip_eases_to_the_nearest_item_and_grows_it()
    {
        var host = new HeadlessHost();
        var canvas = UiFactory.Canvas("c").SceneObject;
        var bar = canvas.Slider("scroll", 0, 1, 0.3f);
        var strip = canvas.Ui("strip").With<GameButtonSwipe>(s => s.scrollbar = bar).Get<GameButtonSwipe>();
        for (var i = 0; i < 3; i++) strip.Ui("item" + i);
        // Nearest to 0.4 among the places 0, 0.5 and 1 is 0.5, the middle item.
        strip.scroll_pos = 0.4f;
        host.StepFrame();
        Assert.Equal([0f, 0.5f, 1f], strip.pos);
        // One frame covers a tenth of the way from the bar's own value: 0.3 + 0.1 × (0.5 − 0.3) =
        // 0.32. The neighbour has shrunk to 0.98 in the same frame.
        Assert.Equal(0.32f, bar.Value, 4);
        Assert.Equal(1f, strip.Transform.GetChild(1).LocalScale.X, 4);
        Assert.Equal(0.98f, strip.Transform.GetChild(0).LocalScale.X, 4);
    }

    [Fact]
    public void The_loading_screen_shows_one_of_its_pictures_at_random_and_starts_their_animations()
    {
        using var host = new HeadlessHost();
        var pictures = Enumerable.Range(0, 3).Select(i => new SceneObject($"p{i}")).ToList();
        var pulses = pictures.Select(p => p.Add<Engine.Animation.Animator>(a => a.Enabled = false)).ToList();
        // A generator with the same seed repeats the same first draw, so this is the picture the
        // component must pick. It holds while the component draws once, from three, before
        // anything else.
        var shownAt = new Random(7).Next(3);
        var screen = new SceneObject("loading");
        // The fields are filled in the callback of Add, and no frame is stepped in this test, so
        // both components do their work as they are added.
        screen.Add<RandomizeImage>(r => { r.backgrounds = pictures; r.random = new Random(7); });
        screen.Add<AnimationPlayer>(a => a.animatorList = pulses);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shownAt), pictures.Select(p => p.ActiveSelf));
        Assert.All(pulses, a => Assert.True(a.Enabled));
    }
}
