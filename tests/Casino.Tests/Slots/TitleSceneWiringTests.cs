/*
 * Checks what surrounds the Pandrevi game in its scene: the viewport fit, the idle watchdog, the
 * loss of the network, and the placing of a few buttons, digits and the idle message. Each test
 * opens its own PandreviRig, moves time and touches through rig.Host, and then reads components
 * out of the running scene. The lookups through Component.Find and PandreviRig.Find need that
 * scene to exist, so the rig comes first in each test.
 */
using System.Numerics;
using Casino.Core;
using Engine;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>What every first-framework title scene carries besides its game: screen fitting, touch as activity, the no-internet road.</summary>
public class TitleSceneWiringTests
{
    [Fact]
    public void The_scene_fits_the_screen_and_a_held_touch_keeps_the_player_at_the_table()
    {
        using var rig = new PandreviRig();
        var fit = Component.Find<FixAspectRatio>();
        Assert.NotNull(fit);
        Assert.Equal(new Engine.Rect(0, 0, 1, 1), Engine.Rendering.Camera.Main!.Viewport); // a 16:9 screen: no bars

        var watchdog = Component.Find<PlayerInActive>()!;
        rig.Host.PointerDown(new Vector2(4, 4));
        // The touch is held for 20 s beyond the limit and no countdown starts. After the release a
        // further MAX_TIME + 2 does start one, so time spent touching does not count as idle time.
        rig.Host.Step(PlayerInActive.MAX_TIME + 20);
        Assert.False(watchdog.IsCountingDown);
        rig.Host.PointerUp(new Vector2(4, 4));
        rig.Host.Step(PlayerInActive.MAX_TIME + 2);
        Assert.True(watchdog.IsCountingDown);
    }

    [Fact]
    public void A_network_that_stays_away_offers_the_way_out_and_leaves_for_the_login_screen()
    {
        using var rig = new PandreviRig();
        SceneRegistry.Register("Login_Page", scene => { _ = new SceneObject("login"); });
        var online = true;
        // The delegate captures the local variable, so setting it to false later is what cuts the
        // network. One frame runs online first, which makes the loss a change the checker can see.
        NetworkChecker.Reachability = () => online;
        new SceneObject("network").Add<NetworkChecker>();
        rig.Host.StepFrame();
        online = false;
        rig.Host.StepFrames(2);
        var notice = PandreviRig.Find("No Internet");
        var disconnect = notice.GetComponent<InternetDisconnect>()!;
        rig.Host.Step(disconnect.internetReconnectWaitTime + 0.5f);
        Assert.True(PandreviRig.Find("No Internet Exit").ActiveSelf);
        rig.Host.Step(InternetDisconnect.ExitDelay + 0.5f);
        Assert.Equal("Login_Page", SceneManager.GetActiveScene().Key);
    }

    [Fact]
    public void Pandrevi_layout_one_take_the_shine_behind_the_digits_and_the_idle_question_on_a_panel()
    {
        using var rig = new PandreviRig();
        rig.Bonus.scatterWin!.SetActive(true);
        var take = rig.Bonus.scatterWin.Transform.Find("Take")!.SceneObject.RectTransform;
        var collect = rig.Bonus.takeButton!.SceneObject.RectTransform;
        rig.Bonus.takeButton.SceneObject.SetActive(true);
        rig.Host.StepFrame();
        Assert.Equal(Engine.UI.Canvas.ScreenCenterOf(take), Engine.UI.Canvas.ScreenCenterOf(collect)); // one TAKE on screen
        Assert.Equal(take.Size, collect.Size);

        // AUTO and SPIN side by side, neither under the other.
        static Engine.Rect ScreenRect(Engine.RectTransform r)
        {
            var corners = r.GetWorldCorners();
            var min = corners.Aggregate(System.Numerics.Vector2.Min);
            var max = corners.Aggregate(System.Numerics.Vector2.Max);
            return new Engine.Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
        var auto = ScreenRect(PandreviRig.Find("Auto Spin").RectTransform);
        var spinButton = ScreenRect(PandreviRig.Find("Spin").RectTransform);
        // Either order passes and touching edges count as apart. The test looks at X alone, so a
        // horizontal overlap fails even when the buttons sit at different heights.
        Assert.True(auto.X + auto.Width <= spinButton.X || spinButton.X + spinButton.Width <= auto.X, $"AUTO {auto} overlaps SPIN {spinButton}");

        var coinBar = rig.Panel.CoinBar!.Transform;
        Assert.Equal(0, rig.Panel.coinShine!.Transform.SiblingIndex);
        Assert.True(coinBar.Children.Count > 1); // the balance digits come after it, so they draw over it

        var idle = Component.Find<PlayerInActive>()!.inActiveMessage!;
        var heading = idle.GetComponentsInChildren<Engine.UI.Text>(true).First(t => t.Value == "Are you still there?");
        Assert.NotNull(heading.Transform.Parent!.SceneObject.GetComponent<Engine.UI.Image>());
        // The Image must sit on a parent of its own: one on the message root would satisfy the
        // line above but not this one.
        Assert.NotSame(idle.Transform, heading.Transform.Parent);
    }
}
