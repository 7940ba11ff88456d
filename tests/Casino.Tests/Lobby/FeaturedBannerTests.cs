/*
 * Tests the lobby's featured banner: its timed slides, swipes, presses and downloads. Build() logs
 * in with a list of three featured games and waits for their pictures, so a test starts on index
 * 0, "slot-a". The tests then step the host to just before or just after SlideSeconds and
 * AnimationSeconds and read the banner. The download tests also connect the content server and use
 * its gate to hold a download half way while they look at the banner.
 */
using System.Numerics;
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Prefs;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class FeaturedBannerTests : IDisposable
{
    readonly LobbyRig _rig = new();

    readonly TestContentServer _content = new();

    /// <summary>
    /// The rig goes first, because its session may still be using the content server.
    /// </summary>
    public void Dispose()
    {
        _rig.Dispose();
        _content.Dispose();
    }

    static string Three() => GameLists.List(3, [GameLists.Featured("slot-a"), GameLists.Featured("slot-b"), GameLists.Featured("blackjack")],
        GameLists.Category("Slots", GameLists.Game("slot-a"), GameLists.Game("slot-b")), GameLists.Category("Other", GameLists.Game("blackjack")));

    FeatureGame Build()
    {
        _rig.Posters.Add("blackjack-banner");
        _rig.LogInAndBuild(Three());
        var banner = Component.Find<FeatureGame>()!;
        // The pictures need not be there right after the login, so up to 5 s are allowed for all
        // three.
        Assert.True(_rig.Host.RunUntil(() => banner.thumbnailSprites.Count == 3, 5));
        return banner;
    }

    static string Shown(FeatureGame b) => b.thumbnailImage!.Sprite!.Name;

    [Fact]
    public void It_slides_every_10_s_with_its_dots_the_incoming_poster_and_the_button_off_during_the_slide()
    {
        var banner = Build();
        Assert.Equal("slot-a-banner", Shown(banner));
        // There is one dot for each featured game; the fourth has no game and stays off.
        Assert.Equal([true, true, true, false], banner.points.Take(4).Select(p => p.SceneObject.ActiveSelf));

        _rig.Host.Step(FeatureGame.SlideSeconds + 0.05f);
        // The slide has only just begun: the index and the dots already name the new game, while
        // its poster is still on the second image.
        Assert.Equal(1, banner._featureGameIndex);
        Assert.True(banner.secondThumbnailImage!.SceneObject.ActiveSelf);
        Assert.Equal("slot-b-banner", banner.secondThumbnailImage.Sprite!.Name);
        Assert.False(banner.featureButton!.Interactable);
        Assert.Equal(banner.selectedColor, banner.points[1].Color);
        Assert.Equal(banner.nonSelectedColor, banner.points[0].Color);

        _rig.Host.Step(FeatureGame.AnimationSeconds + 0.05f);
        // At the end of the slide the main image takes over the new poster and is back at x 0, and
        // the second image is put away.
        Assert.Equal("slot-b-banner", Shown(banner));
        Assert.Equal(0, banner.thumbnailImage!.RectTransform.AnchoredPosition.X);
        Assert.False(banner.secondThumbnailImage.SceneObject.ActiveSelf);
        Assert.True(banner.featureButton.Interactable);

        // Past the last it wraps to the first.
        _rig.Host.Step(2 * FeatureGame.SlideSeconds);
        // Two slides on from index 1: first to 2, then round to 0.
        Assert.Equal(0, banner._featureGameIndex);
    }

    [Fact]
    public void Swipes_go_back_and_forth_a_tap_changes_nothing_and_a_second_swipe_within_half_a_second_is_ignored()
    {
        var banner = Build();
        void Swipe(float from, float to)
        {
            // The offsets count from the banner's centre. Press, move and release get a frame
            // each, so the banner can see all three.
            var centre = Engine.UI.Canvas.ScreenCenterOf(banner.RectTransform);
            _rig.Host.PointerDown(centre + new Vector2(from, 0));
            _rig.Host.StepFrame();
            _rig.Host.PointerDown(centre + new Vector2(to, 0));
            _rig.Host.StepFrame();
            _rig.Host.PointerUp(centre + new Vector2(to, 0));
            _rig.Host.StepFrame();
        }

        // A tap is a press of the shown game.
        Swipe(0, 3);
        // A move of 3 is still a tap, while the 120 from -60 to 60 below counts as a swipe.
        Assert.Equal(0, banner._featureGameIndex);
        Assert.Equal("slot-a", AuthenticationManager.Instance!.gameSlug);
        _rig.Host.Step(FeatureGame.AnimationSeconds);
        // A marker value: if a swipe below also counted as a press, the slug would change from it.
        AuthenticationManager.Instance.gameSlug = "none";

        // Rightwards on the first shows the last; a press released as a swipe opens nothing.
        Swipe(-60, 60);
        Assert.Equal(2, banner._featureGameIndex);
        Assert.Equal("none", AuthenticationManager.Instance.gameSlug);
        Swipe(60, -60);
        // The swipe came too soon after the last one and is dropped, not kept for later: the
        // banner settles on index 2 below.
        Assert.Equal(2, banner._featureGameIndex);
        _rig.Host.Step(FeatureGame.AnimationSeconds + 0.05f);
        Assert.Equal("blackjack-banner", Shown(banner));

        Swipe(60, -60);
        Assert.Equal(0, banner._featureGameIndex);
        // The swipe put the next automatic slide 10 s after itself.
        _rig.Host.Step(FeatureGame.SlideSeconds - 1);
        // The two waits end 9 s and 10.1 s after the swipe, one on each side of the automatic
        // slide.
        Assert.Equal(0, banner._featureGameIndex);
        _rig.Host.Step(1.1f);
        Assert.Equal(1, banner._featureGameIndex);
    }

    [Fact]
    public void A_press_opens_the_shown_game_and_a_failed_download_lets_the_banner_slide_again()
    {
        var banner = Build();
        var content = _content;
        _rig.Session.UseContent(content);
        // The gate starts with no permits, so the download stops half way until some are released
        // below.
        content.HalfwayGate = new SemaphoreSlim(0);
        content.AddBundle("slot-a", ["slot-a"], new() { ["art.bin"] = new byte[256 * 1024] });
        SceneRegistry.Register("slot-a", scene => _ = new SceneObject("game"));
        // Bytes that do not match the catalog: the download fails once it has run.
        content.Tamper = (_, bytes) => [.. bytes.Select(b => (byte)~b)];

        _rig.Host.Click(Engine.UI.Canvas.ScreenCenterOf(banner.RectTransform));
        Assert.Equal("slot-a", AuthenticationManager.Instance!.gameSlug);
        _rig.Session.WaitFor(() => banner.progressObject!.ActiveSelf && banner.featuredGame);
        Assert.False(banner.IsSlideArmed);
        // The wait is 11 s, longer than one slide time, and the banner must stay on the game being
        // downloaded.
        _rig.Host.Step(FeatureGame.SlideSeconds + 1);
        Assert.Equal(0, banner._featureGameIndex);

        content.HalfwayGate.Release(100);
        _rig.Session.WaitFor(() => !banner.progressObject!.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt("slot-a"));
        Assert.False(banner.featuredGame);
        // The slide time starts over after the failure, so the next game shows 10.1 s later.
        _rig.Host.Step(FeatureGame.SlideSeconds + 0.1f);
        Assert.Equal(1, banner._featureGameIndex);
    }

    [Fact]
    public void The_banner_marks_a_game_not_on_the_device_a_press_downloads_it_the_next_opens_it_and_a_long_press_keeps_its_game()
    {
        var banner = Build();
        _rig.Session.UseContent(_content);
        _content.HalfwayGate = new SemaphoreSlim(0);
        _content.AddBundle("slot-a", ["slot-a"], new() { ["art.bin"] = new byte[256 * 1024] });
        SceneRegistry.Register("slot-a", scene => _ = new SceneObject("game"));
        // The lobby's tile for the same game is watched too, since its mark must clear along with
        // the banner's.
        var tile = Component.FindAll<GameButton>().First(t => t.gameSlug == "slot-a");
        var centre = Engine.UI.Canvas.ScreenCenterOf(banner.RectTransform);
        Assert.True(banner.ShowsDownloadMark);
        Assert.True(tile.downloadGameImage!.ActiveSelf);

        // Held across the moment the banner would slide on: it stays on its game and the release presses it.
        _rig.Host.Step(FeatureGame.SlideSeconds - 1);
        // The press begins 9 s into the slide time and lasts 2 s, so the slide falls due while the
        // pointer is down.
        _rig.Host.PointerDown(centre);
        _rig.Host.Step(2);
        Assert.Equal(0, banner._featureGameIndex);
        _rig.Host.PointerUp(centre);
        _rig.Host.StepFrame();
        _rig.Session.WaitFor(() => banner.progressObject!.ActiveSelf && banner.featuredGame);
        Assert.False(banner.ShowsDownloadMark);

        _content.HalfwayGate.Release(100);
        _rig.Session.WaitFor(() => !banner.progressObject!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("slot-a"));
        Assert.False(banner.ShowsDownloadMark);
        Assert.False(tile.downloadGameImage.ActiveSelf);
        // Another featured game still has to come down: the banner says so when it shows it.
        _rig.Host.Step(FeatureGame.SlideSeconds + FeatureGame.AnimationSeconds + 0.1f);
        Assert.Equal(1, banner._featureGameIndex);
        Assert.True(banner.ShowsDownloadMark);

        _rig.Host.Step(2 * FeatureGame.SlideSeconds);
        Assert.Equal(0, banner._featureGameIndex);
        // The banner's button is off during a slide, so the click has to wait until the slide has
        // ended.
        _rig.Host.Step(FeatureGame.AnimationSeconds + 0.1f);
        _rig.Host.Click(centre);
        _rig.Session.WaitFor(() => SceneManager.GetActiveScene().Key == "slot-a");
    }
}
