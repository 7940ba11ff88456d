/*
 * Checks how a title's reels come to rest and how one cell answers the win animation. The reel
 * tests drive a PandreviRig through a fixed order: press spin, deliver the reply, step the clock,
 * then call Stop, whose moment the rig records in Stops. Reel times are measured from the last of
 * those moments on the virtual clock, through WatchReels where several reels have to be followed.
 * A failed set-up takes another road: bytes that can't be decoded replace the reply, and the test
 * follows the error screen until the scene is gone. The cell test needs no slot scene and builds
 * its objects on a bare HeadlessHost.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Xunit;
using static Casino.Tests.Slots.PandreviRig;

namespace Casino.Tests.Slots;

public class SlotReelAndCellTests
{
    /// <summary>
    /// One step of the virtual clock in seconds. Expected times are given a window of one frame
    /// early to two frames late, because a change is noticed only at the check after it.
    /// </summary>
    const float Frame = 1f / 60;

    /// <summary>
    /// Polls the reels for the given virtual seconds and keeps the first moment each one showed its
    /// sparkle effect and its "Stop" state. The result is indexed by reelId, so the ids have to run
    /// from 0 without a gap. A null means the event wasn't seen in that time.
    /// </summary>
    static (float? Effect, float? Stop)[] WatchReels(PandreviRig rig, float seconds, Func<bool>? also = null)
    {
        var reels = Component.FindAll<TitleReelTesting>().OrderBy(r => r.reelId).ToArray();
        var seen = new (float? Effect, float? Stop)[reels.Length];
        var start = Time.TimeSinceStart;
        // The condition does the recording as a side effect and ends the run itself; the extra
        // second keeps RunUntil's own limit from cutting the watch short.
        rig.Host.RunUntil(() =>
        {
            foreach (var r in reels)
            {
                var now = Time.TimeSinceStart - rig.Stops[^1];
                if (seen[r.reelId].Effect == null && r.sparkleEffect!.ActiveSelf) seen[r.reelId].Effect = now;
                if (seen[r.reelId].Stop == null && r.animator!.CurrentStateName == "Stop") seen[r.reelId].Stop = now;
            }
            // The callback's return value is dropped, so it can observe but can't end the watch.
            also?.Invoke();
            return Time.TimeSinceStart - start >= seconds;
        }, seconds + 1);
        return seen;
    }

    [Fact]
    public void With_anticipation_from_reel_2_the_later_reels_wait_and_their_cells_still_show_the_result_on_time()
    {
        using var rig = new PandreviRig();
        rig.PressSpin();
        rig.Manager.sparkleEffect = true;
        rig.Manager.reelNumberForSparkleEffect = 2;
        var board = Board("Panda");
        // A "Wild" in the top row of reel 3 is the marker by which the callback below sees that
        // this reel's result has arrived.
        board[0][3] = "Wild";
        rig.Answer(Reply(board));
        rig.Host.Step(0.6f);
        rig.Spin.Stop();
        float? reel3Result = null, granted = null;
        var seen = WatchReels(rig, 4.2f, () =>
        {
            var t = Time.TimeSinceStart - rig.Stops[^1];
            if (reel3Result == null && rig.Manager.Cell(0, 3)!.itemImage!.Sprite!.Name == "Wild") reel3Result = t;
            if (granted == null && rig.Manager.checkingGranted) granted = t;
            return false;
        });
        Assert.Equal([null, null], seen.Take(2).Select(s => s.Effect));
        Assert.InRange(seen[1].Stop!.Value, 0.3f - Frame, 0.3f + 2 * Frame);
        (float Effect, float Stop)[] expected = [(0.6f, 1.5f), (1.8f, 2.7f), (3.0f, 3.9f)];
        // Each waiting reel shows its effect for 0.9 s before it stops, and the next effect starts
        // 0.3 s later: 0.6 to 1.5, 1.8 to 2.7, 3.0 to 3.9.
        for (var i = 0; i < 3; i++)
        {
            Assert.InRange(seen[i + 2].Effect!.Value, expected[i].Effect - Frame, expected[i].Effect + 2 * Frame);
            Assert.InRange(seen[i + 2].Stop!.Value, expected[i].Stop - Frame, expected[i].Stop + 2 * Frame);
        }
        // Reel 3 has its symbols at 0.9 s, though it turns on until 2.7 s: the wait delays the
        // stop, not the result.
        Assert.InRange(reel3Result!.Value, 0.9f - Frame, 0.9f + 2 * Frame);
        Assert.InRange(granted!.Value, 3.9f - Frame, 3.9f + 2 * Frame);
        Assert.All(Component.FindAll<TitleReelTesting>(), r => Assert.False(r.sparkleEffect!.ActiveSelf));
    }

    [Fact]
    public void With_stop_at_once_every_reel_stops_in_the_same_frame_and_the_check_is_granted_then()
    {
        using var rig = new PandreviRig();
        rig.PressSpin();
        rig.Manager.StopAtOnce();
        rig.Answer(Reply(Board("Drum")));
        rig.Host.Step(0.6f);
        rig.Spin.Stop();
        // No frame is stepped after Stop, so the trigger may be set but not yet consumed; either
        // form counts as stopped.
        Assert.All(Component.FindAll<TitleReelTesting>(), r => Assert.True(r.animator!.IsTriggerSet("Stop") || r.animator.CurrentStateName == "Stop"));
        Assert.True(rig.Manager.checkingGranted);
        // Board("Drum") differs from the plain Board() in the top row only at reel 0, hence the
        // two cases.
        Assert.All(Enumerable.Range(0, 5), k => Assert.Equal(k == 0 ? "Drum" : Board()[0][k], rig.Manager.Cell(0, k)!.itemImage!.Sprite!.Name));
    }

    [Fact]
    public void A_failed_set_up_stops_every_reel_shows_the_error_and_leaves_the_game()
    {
        using var rig = new PandreviRig();
        rig.Manager.random = new Random(3);
        rig.PressSpin();
        rig.Host.StepFrame();
        rig.Socket.Reply("spin", new byte[] { 0xc1 });   // undecodable: the connection reports a failed set-up
        rig.Host.StepFrames(3);
        Assert.All(Component.FindAll<TitleReelTesting>(), r => Assert.NotEqual("Spin", r.animator!.CurrentStateName));
        Assert.True(rig.Manager.checkingGranted);
        Assert.True(rig.Panel.errorPanel!.ActiveSelf);
        rig.Host.Step(3.1f);
        Assert.Null(SceneManager.GetSceneByName("pandrevi"));   // and the game is left for the lobby
    }

    [Fact]
    public void The_win_animation_calls_reach_the_cell_animator_and_canvas_and_a_bare_cell_takes_them_quietly()
    {
        var host = new HeadlessHost();
        var errors = new List<string>();
        // Collects warnings and worse from here on; the empty list at the end is what proves that
        // the bare cell took its calls quietly.
        using var sink = Log.AddSink((level, text) => { if (level >= LogLevel.Warning) errors.Add(text); });
        var full = new SceneObject("cell", ui: true);
        var animator = full.Add<Engine.Animation.Animator>(a =>
        {
            // The controller declares the bool that the cell sets, so that GetBool can read it
            // back.
            var c = new Engine.Animation.AnimatorController("cell").AddBool(SlotDisplayItemTesting.AnimateItem);
            c.AddState("Idle");
            a.Controller = c;
        });
        var canvas = full.Add<Engine.UI.Canvas>();
        var cell = full.Add<SlotDisplayItemTesting>(c => { c.animator = animator; c.canvas = canvas; });
        var bare = new SceneObject("bare", ui: true).Add<SlotDisplayItemTesting>();
        host.StepFrame();

        foreach (var c in new[] { cell, bare })
        {
            c.WinItemAnimation(true);
            c.OverrideSortingStatus(true);
        }
        Assert.True(animator.GetBool(SlotDisplayItemTesting.AnimateItem));
        Assert.True(canvas.OverrideSorting);
        cell.ResetAnimation();
        cell.ResetOverrideSorting();
        Assert.False(animator.GetBool(SlotDisplayItemTesting.AnimateItem));
        Assert.False(canvas.OverrideSorting);
        bare.WinWildAnimation(true);
        bare.ResetAnimation();
        // The bare cell is also destroyed, and a frame run, before the log is read, so that a
        // complaint during its removal would count too.
        SceneObject.Destroy(bare.SceneObject);
        host.StepFrame();
        Assert.Empty(errors);
    }
}
