/*
 * Drives the lobby's carousel inside a loaded lobby scene and checks its layout, depth order,
 * scrolling and tile behaviour. Carousel() starts a rig, loads the scene and hands back the first
 * grid; a test then fills the grid with made-up games, steps the host so that positions and timers
 * advance, and reads the tiles. Swipes go in as pointer input, other actions as clicks or direct
 * calls. The caller must dispose the rig, and the grid lives only as long as the rig does.
 */
using System.Numerics;
using Casino.Lobby;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class CarouselTests
{
    static GameData Game(string slug, bool comingSoon = false) => new(Sprite.Placeholder(slug), slug, slug, slug, slug, false, comingSoon);

    /// <summary>A carousel of the lobby's own kind, built by the lobby scene, with its first tiles.</summary>
    static (LobbyRig Rig, RotateGameList Grid) Carousel()
    {
        var rig = new LobbyRig();
        SceneManager.LoadScene(MainMenuScene.Key);
        rig.Host.StepFrame();
        var lobby = rig.Lobby!;
        // No login runs here, so the category is switched on and the loading screen off by hand;
        // clicks and swipes need the tiles shown and uncovered.
        lobby.currentCategory[1]!.SetActive(true);
        lobby.loadingScreen!.SceneObject.SetActive(false);
        return (rig, lobby.gameGrids[0]!);
    }

    /// <summary>
    /// The rows fit |x| * (35 - |x|) / 50: at 17.5 that is 17.5 * 17.5 / 50 = 6.125, at 35 it is
    /// back to 0, and at 40 it is 40 * -5 / 50 = -4. The sign of x makes no difference, so both
    /// sides of the centre look alike.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(17.5f, 6.125f)]
    [InlineData(-17.5f, 6.125f)]
    [InlineData(35f, 0f)]
    [InlineData(-35f, 0f)]
    [InlineData(40f, -4f)]
    public void Depth_follows_the_curve(float x, float depth)
    {
        using var host = new HeadlessHost();
        var tile = new SceneObject("t", ui: true).Add<GameButton>();
        Assert.Equal(depth, tile.DepthAt(x), 3);
    }

    /// <summary>
    /// Five tiles add 2120, or 424 each, on top of _sideWidthAddition. The anchored x is half the
    /// tiles' width, 1060, and leaves the side addition out.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 2120, 1060)]
    public void The_content_is_as_wide_as_its_tiles_plus_the_side_and_starts_at_the_left(int tiles, int width, int anchored)
    {
        var (rig, grid) = Carousel();
        using var _ = rig;
        grid.InitialiseContents(Enumerable.Range(0, tiles).Select(i => Game("g" + i)).ToArray());
        Assert.Equal(new Vector2(grid._sideWidthAddition + width, 600), grid.scrollView!.Size);
        Assert.Equal(new Vector2(anchored, 0), grid.scrollView.AnchoredPosition);
        Assert.Equal(tiles, grid.gameList.Count(t => t.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Tiles_away_from_the_centre_are_smaller_narrower_and_drawn_under_nearer_ones()
    {
        var (rig, grid) = Carousel();
        using var _ = rig;
        grid.InitialiseContents(Enumerable.Range(0, 6).Select(i => Game("g" + i)).ToArray());
        rig.Host.StepFrames(3);
        var byDistance = grid.gameList.OrderBy(t => MathF.Abs(grid.WorldX(t))).ToList();
        var centre = byDistance[0];
        var far = byDistance[^1];
        // A smaller zOffset means nearer, and a higher sibling index is drawn on top, so the two
        // orders run opposite ways.
        Assert.True(centre.zOffset < far.zOffset);
        Assert.True(far.Transform.LocalScale.Y < centre.Transform.LocalScale.Y);
        Assert.True(far.Transform.LocalScale.X < far.Transform.LocalScale.Y, "a turned tile is narrower");
        Assert.True(far.Transform.SiblingIndex < centre.Transform.SiblingIndex);
        Assert.Equal(grid.WorldX(far) * grid.GetAngle(), far.turn, 3);

        // Scrolling moves another tile to the middle, and it comes to the front.
        grid.scrollView!.AnchoredPosition -= new Vector2(grid.width * 2, 0);
        rig.Host.StepFrames(2);
        var front = grid.gameList.OrderBy(t => MathF.Abs(grid.WorldX(t))).First();
        Assert.NotSame(centre, front);
        Assert.Equal(grid.gameList.Max(t => t.Transform.SiblingIndex), front.Transform.SiblingIndex);
    }

    /// <summary>A quick swipe: pressed, moved by <paramref name="by"/> over a few frames, released, then left to settle.</summary>
    static void Fling(LobbyRig rig, Vector2 from, float by)
    {
        // The pointer moves in quarter steps, so a swipe of 400 goes 100 per frame instead of in
        // one jump. The release repeats the last position and adds no movement; 3 s then pass for
        // the row to settle.
        var input = rig.Host.Loop.GetSystem<InputSystem>();
        input.SetPointer(from, true);
        rig.Host.StepFrame();
        for (var i = 1; i <= 4; i++)
        {
            input.SetPointer(from + new Vector2(by * i / 4, 0), true);
            rig.Host.StepFrame();
        }
        input.SetPointer(from + new Vector2(by, 0), false);
        rig.Host.Step(3);
    }

    /// <summary>A tile's centre in the carousel's view, in canvas units from the view's left edge.</summary>
    static float FromViewLeft(RotateGameList grid, GameButton tile)
    {
        // The view's edges are converted to screen space like the tile's centre, so the ratio
        // cancels the screen scale. A tile a quarter of the way across gives 0.25 times the view's
        // width.
        var view = grid.scroll!.Viewport!;
        var left = Canvas.LocalToScreen(view, new Vector2(view.Rect.XMin, 0)).X;
        var right = Canvas.LocalToScreen(view, new Vector2(view.Rect.XMax, 0)).X;
        return (Canvas.ScreenCenterOf(tile.RectTransform).X - left) / (right - left) * view.Rect.Width;
    }

    [Theory]
    [InlineData(400)]
    [InlineData(1500)]
    [InlineData(4000)]
    public void A_fast_swipe_leaves_the_row_resting_within_its_ends(float swipe)
    {
        var (rig, grid) = Carousel();
        using var _ = rig;
        grid.InitialiseContents(Enumerable.Range(0, 8).Select(i => Game("g" + i)).ToArray());
        rig.Host.StepFrames(3);
        var (first, last) = (grid.gameList[0], grid.gameList[^1]);
        var viewWidth = grid.scroll!.Viewport!.Rect.Width;
        // A resting end tile has its centre half a tile width in from the view's edge, which gives
        // the expected place at both ends.
        var half = grid.width / 2f;
        Assert.Equal(half, FromViewLeft(grid, first), 1);

        // Towards the start: the first tile stops where the row begins, with tiles right across the view.
        Fling(rig, Canvas.ScreenCenterOf(first.RectTransform), swipe);
        Assert.Equal(Vector2.Zero, grid.scroll.Velocity);
        Assert.Equal(half, FromViewLeft(grid, first), 1);

        // Towards the end: the last tile stops at the right edge, none beyond it.
        for (var i = 0; i < 3; i++) Fling(rig, Canvas.ScreenCenterOf(grid.scroll.Viewport), -swipe);
        // The three swipes back add up, so that even the 400 case reaches the far end.
        Assert.Equal(viewWidth - half, FromViewLeft(grid, last), 1);

        // A row shorter than the view stays at its start.
        grid.InitialiseFavouriteContents([Game("s0"), Game("s1")]);
        rig.Host.StepFrames(2);
        Fling(rig, Canvas.ScreenCenterOf(first.RectTransform), swipe);
        // The tile was taken before the row was refilled, so this check relies on the grid reusing
        // its tile objects.
        Assert.Equal(half, FromViewLeft(grid, first), 1);
    }

    [Fact]
    public void The_launcher_sees_percent_text_an_emptying_fill_and_gives_the_tile_back()
    {
        var (rig, grid) = Carousel();
        using var _ = rig;
        grid.InitialiseContents([Game("g0")]);
        var tile = grid.gameList[0];
        tile.StartLoadingMenu(true);
        // The text rounds 37.6 to 38, while the fill keeps the fraction and runs down: 1 - 0.376 =
        // 0.624.
        tile.UpdateProgress(37.6f);
        Assert.True(tile.progressObject!.ActiveSelf);
        Assert.Equal("38%", tile.progressText!.Value);
        Assert.Equal(0.624f, tile.progressFillImage!.FillAmount, 3);
        // A failed download gives the tile back still marked as not on the device; a finished one clears the mark.
        tile.AllowButtonPress();
        Assert.True(tile.IsPressable);
        Assert.False(tile.progressObject.ActiveSelf);
        Assert.True(tile.downloadGameImage!.ActiveSelf);
        // A value of 1 stored under the game's slug marks it as on the device.
        Engine.Prefs.Prefs.SetInt("g0", 1);
        tile.AllowButtonPress();
        Assert.False(tile.downloadGameImage.ActiveSelf);
    }

    [Fact]
    public void A_press_without_network_only_shows_the_pop_up_for_2_s_and_with_network_records_the_game()
    {
        var (rig, grid) = Carousel();
        using var _ = rig;
        grid.InitialiseContents([Game("g0"), Game("soon", comingSoon: true)]);
        rig.Host.StepFrames(2);
        var tile = grid.gameList[0];
        var popUp = Component.Find<NoInternetPopUp>()!;

        rig.Session.Online = false;
        rig.Host.StepFrame();
        rig.Host.Click(Canvas.ScreenCenterOf(tile.RectTransform));
        Assert.True(popUp.IsShown);
        Assert.Equal("", rig.Session.Auth.gameSlug);
        rig.Host.Step(2.1f);
        Assert.False(popUp.IsShown);

        rig.Session.Online = true;
        rig.Host.StepFrame();
        rig.Host.Click(Canvas.ScreenCenterOf(tile.RectTransform));
        Assert.Equal("g0", rig.Session.Auth.gameSlug);
        // A coming-soon tile does not take presses.
        rig.Host.Click(Canvas.ScreenCenterOf(grid.gameList[1].RectTransform));
        Assert.Equal("g0", rig.Session.Auth.gameSlug);
    }

    [Fact]
    public void The_shine_switches_itself_off_after_2_s()
    {
        var (rig, grid) = Carousel();
        using var _ = rig;
        grid.InitialiseContents([Game("g0")]);
        var tile = grid.gameList[0];
        tile.SetAnimator(true);
        rig.Host.Step(1.5f);
        // The second call at 1.5 s starts the 2 s again: the shine is still on at 3.0 s, although
        // the first call's time ended at 2.0 s, and it is off by 3.6 s.
        tile.SetAnimator(true);
        rig.Host.Step(1.5f);
        Assert.True(tile.thumbanilAnimatorImage!.ActiveSelf);
        rig.Host.Step(0.6f);
        Assert.False(tile.thumbanilAnimatorImage.ActiveSelf);
    }
}
