/*
 * Plays the fishing room's bonus games, lock-on, bonus waves and screen effects on peers that each
 * run in their own loop. Place puts a fish into the host's room and Kill has a given player kill
 * it; for a board or wheel the server's player copy then holds the drawn win in DueWin until the
 * owner's game hands it over. In reads and Do acts inside one peer's loop, while Step and
 * StepUntil move time on, at 60 frames a second unless a frame length is given. Several tests
 * compare what the server decided with what the owner or another client shows.
 */
using System.Numerics;
using Casino.Core;
using Casino.Fishing;
using Engine;
using Xunit;

namespace Casino.Tests.Fishing;

/// <summary>Bonus games, lock-on and bonus waves: the server draws and pays, the owner plays; each device in its own loop.</summary>
public sealed class FishBonusTests : HostedRoomFixture
{
    [Fact]
    public void A_pick_em_fish_starts_the_board_for_its_shooter_only_and_the_server_pays_its_own_draw_whatever_is_claimed()
    {
        var host = Host();
        var a = Join();
        // This is the server's copy of the client's player. The due win lives here, and claims
        // from the client are judged against it.
        var onServer = ServerCopy(host, a);
        var fish = Place(host, BonusFish(FishBonusType.PickEm), new Vector2(2, 1));
        Kill(host, fish, onServer);
        // The win is read before a tile is picked, so the expected amount is the server's draw and
        // owes nothing to the client's play.
        var due = host.In(() => onServer.playerBonus!.DueWin);
        var pickEm = a.In(() => a.Own!.playerBonus!.pickEm!);
        StepUntil(() => a.In(() => pickEm.SceneObject.ActiveSelf), "a's board shows");
        Assert.True(a.In(() => a.Own!.GetIsBonus()));
        // The host's own player did not shoot the fish, so neither its board nor its bonus state
        // may change.
        Assert.False(host.In(() => host.Own!.playerBonus!.pickEm!.SceneObject.ActiveSelf));
        Assert.False(host.In(() => host.Own!.GetIsBonus()));

        // Any tile shows the prize the server drew; the win shown is bet x prize x 100.
        a.Do(() => pickEm.Pick(3));
        // Kill bets 0.1 here, so dividing by 0.1 gives the prize back: a due win of 5 reads x50
        // and is shown as 500.
        Assert.Equal($"x{due / 0.1m:0}", a.In(() => pickEm.winningsText[3].Value));
        // 130 frames are a little over 2 s, by which time the shown win has reached its full
        // amount.
        Step(130);
        Assert.Equal(CoinText.Whole(due!.Value * 100), a.In(() => pickEm.winAmount!.Value));
        Step(130);
        StepUntil(() => !a.In(() => a.Own!.GetIsBonus()) && !host.In(onServer.GetIsBonus), "the bonus ends on both sides");
        // The client had won nothing before, so its total equals this one win.
        Assert.Equal(due, a.In(() => a.Own!.GetTotalWin()));

        // A claim when nothing is due, and a claim of another amount while a board runs, are both refused.
        a.Do(() => a.Own!.ResetAfterBonus(500m));
        Step(5);
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("refused: no bonus win is due", StringComparison.Ordinal));
        var second = Place(host, BonusFish(FishBonusType.PickEm), new Vector2(-2, 1));
        Kill(host, second, onServer);
        var due2 = host.In(() => onServer.playerBonus!.DueWin);
        Step(5);
        // This time a win is due but the amount differs. The server refuses the 500 and still pays
        // its own draw, which is why the total grows by exactly due2.
        a.Do(() => a.Own!.ResetAfterBonus(500m));
        Step(5);
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("claimed by seat 1 refused; the drawn win", StringComparison.Ordinal));
        Assert.Equal(due + due2, a.In(() => a.Own!.GetTotalWin()));
        // Clearing DueWin closes the board: a further claim would meet the "no bonus win is due"
        // refusal.
        Assert.Null(host.In(() => onServer.playerBonus!.DueWin));

        // Leaving in the middle of a board does not lose its win.
        Kill(host, Place(host, BonusFish(FishBonusType.PickEm), new Vector2(0, -1)), onServer);
        Step(3);
        // The client goes without claiming, so the payment has to be started by the server when it
        // sees the player leave.
        a.Do(() => a.Own!.Disconnect());
        StepUntil(() => host.Log.Lines.Any(l => l.Message.Contains("left during its bonus; the drawn win", StringComparison.Ordinal)), "the server pays the leaver");
    }

    [Theory]
    [InlineData(new[] { 10, 20, 30, 50, 100 })]
    [InlineData(new[] { 5, 50 })]
    [InlineData(new[] { 7 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void The_pick_em_draw_shuffles_a_board_of_any_length_and_its_prize_is_the_last_50_or_100_else_position_0(int[] board)
    {
        using var host = new HeadlessHost();
        // A fixed seed makes the twenty shuffles the same on each run of the test.
        FishRoomRandom.Seed(3);
        for (var run = 0; run < 20; run++)
        {
            var (shuffled, prize) = PickEmBonus.Draw(board);
            // Comparing both in sorted order proves that the shuffle loses, repeats or invents no
            // number, whatever the length.
            Assert.Equal(board.Order(), shuffled.Order());
            // For a shuffled 50, 10, 100, 30, 20 the last match is position 2. Boards such as { 7
            // } have no match, FindLastIndex gives -1, and Math.Max turns that into position 0.
            var expected = Array.FindLastIndex(shuffled, v => v is 50 or 100);
            Assert.Equal(Math.Max(0, expected), prize);
        }
    }

    [Fact]
    public void The_wheel_lands_on_the_servers_stops_at_any_frame_rate_and_pays_inner_plus_outer_times_the_bet()
    {
        var host = Host();
        var pc = host.Own!;
        // The coins are read before the kill, so that the final check can measure exactly what the
        // bonus added.
        var coins = host.In(pc.GetTotalCoins);
        var fish = Place(host, BonusFish(FishBonusType.Wheel), new Vector2(1, 1));
        Kill(host, fish, pc, bet: 0.2m);
        var due = host.In(() => pc.playerBonus!.DueWin);
        var wheel = host.In(() => pc.playerBonus!.wheelBonus!);
        StepUntil(() => host.In(() => wheel.SceneObject.ActiveSelf), "the wheel shows");
        host.Do(wheel.Spin);
        // A slow frame rate must not skip the landing angle.
        StepUntil(() => host.In(() => wheel.firstSpinCompleteObject!.ActiveSelf), "the inner ring lands", frames: 600);
        // The same field holds the stop of whichever ring is turning, so the inner stop has to be
        // read before the outer ring takes it over.
        var inner = host.In(() => wheel.itemToStopOn);
        Assert.Equal(WheelBonus.StopAngle(inner, 8), host.In(() => wheel.innerWheel!.LocalRotation), 3);
        // The outer ring runs at 20 frames a second, each frame three times as long as before, and
        // must still rest on its exact angle. The loop gives up after 600 frames.
        for (var i = 0; i < 600 && !host.In(() => wheel.secondSpinCompleteObject!.ActiveSelf); i++) Step(1, 1 / 20f);
        var outer = host.In(() => wheel.itemToStopOn);
        Assert.Equal(WheelBonus.StopAngle(outer, 8), host.In(() => wheel.outerWheel!.LocalRotation), 3);
        // The two prizes are added before the bet is applied: 10 and 50 at a bet of 0.2 would pay
        // 0.2 x 60 = 12.
        Assert.Equal(0.2m * (PlayerObjectBuilder.InnerRing[inner] + PlayerObjectBuilder.OuterRing[outer]), due);
        Step(150);
        Assert.Equal(CoinText.Whole(due!.Value * 100), host.In(() => wheel.winAmountText!.Value));
        StepUntil(() => !host.In(pc.GetIsBonus), "the wheel hands the win over");
        Assert.Equal(coins + due, host.In(pc.GetTotalCoins));
        // The angle between stops is taken in whole degrees before it is multiplied. 360 / 51
        // gives 7, and 360 / 7 gives 51, so stop 6 lies at 306 and not at 308.6.
        Assert.Equal(7, WheelBonus.StopAngle(1, 51));
        Assert.Equal(306, WheelBonus.StopAngle(6, 7));
    }

    [Fact]
    public void The_laser_arms_on_a_kill_starts_at_the_next_press_hits_the_fish_in_its_beam_and_ends_after_3_s()
    {
        var host = Host();
        var pc = host.Own!;
        var laserFish = Place(host, BonusFish(FishBonusType.Laser), new Vector2(-3, 0));
        Kill(host, laserFish, pc);
        Step(2);
        // Armed and running are separate states: the kill sets the first, and the beam waits for
        // the player's press.
        Assert.True(host.In(() => pc.playerBonus!._superLaserActive));
        Assert.False(host.In(() => pc.playerBonus!._isLaserRunning));
        // The gun of seat 0 points straight up at a fish above it.
        var target = Place(host, RoomFish(host, 1), new Vector2(-4.5f, 2f));
        // The aim and the fish share one point, so the beam has to pass through the fish.
        host.Do(() => pc.shootBehavior!.aimAt = new Vector2(-4.5f, 2f));
        Step(2);
        // CallStartLaser reports whether the press was used to start the beam.
        Assert.True(host.In(() => pc.playerBonus!.CallStartLaser()));
        StepUntil(() => host.In(() => target.IsKilled), "the beam kills the fish in its path", frames: 60);
        Assert.True(host.In(() => pc.playerBonus!._isLaserRunning));
        // 200 frames are 3.3 s by themselves, so the 3 s are over however early the fish died.
        Step(200);
        Assert.False(host.In(() => pc.playerBonus!._isLaserRunning || pc.playerBonus._superLaserActive || pc.GetIsBonus()));
    }

    [Fact]
    public void A_bomb_fish_blasts_the_fish_around_it_for_its_killer_and_a_missing_bonus_ends_the_bonus_state_at_once()
    {
        var host = Host();
        var pc = host.Own!;
        var bomb = Place(host, BonusFish(FishBonusType.Bomb), new Vector2(3, 0));
        // This fish is about 1.4 units from the bomb and has to die; the next is 9 units away
        // across the room and has to live.
        var near = Place(host, RoomFish(host, 0), new Vector2(4, 1));
        var far = Place(host, RoomFish(host, 0), new Vector2(-6, 3));
        var win = host.In(pc.GetTotalWin);
        Kill(host, bomb, pc);
        Step(5);
        Assert.True(host.In(() => near.IsKilled));
        Assert.False(host.In(() => far.IsKilled));
        Assert.True(host.In(pc.GetTotalWin) > win);
        Assert.False(host.In(pc.GetIsBonus));

        // The player now lacks the wheel that the next fish calls for. The bonus state must be
        // dropped, or the seat would wait for a game that cannot end it.
        host.Do(() => pc.playerBonus!.hasWheelBonus = false);
        Kill(host, Place(host, BonusFish(FishBonusType.Wheel), new Vector2(0, 2)), pc);
        Step(2);
        Assert.False(host.In(pc.GetIsBonus));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("has no Wheel bonus", StringComparison.Ordinal));
    }

    [Fact]
    public void Lock_on_takes_a_big_fish_on_screen_publishes_it_to_every_copy_and_falls_back_when_it_dies()
    {
        var host = Host();
        var a = Join();
        var pc = host.Own!;
        // Lock switches the mode on even with an empty room. Id 0 stands for no fish, and the
        // status stays false until one is taken.
        host.Do(pc.Lock);
        Step(3);
        Assert.Equal(0ul, host.In(pc.GetFishId));
        Assert.False(host.In(pc.GetLockStatus));

        // The small fish is there first, so the big one has to be chosen for its size and not for
        // its arrival.
        var small = Place(host, RoomFish(host, 0), new Vector2(3, 2));
        var big = Place(host, RoomFish(host, 2), new Vector2(-2, 1.5f));
        StepUntil(() => host.In(pc.GetFishId) == host.In(() => big.NetworkObjectId), "the big fish is taken");
        Assert.Equal(new Vector3(-2, 1.5f, 0), host.In(pc.GetFishPosition));
        // Another copy draws the line to the same point from the shared state.
        var onA = a.In(() => a.Net.SpawnedObjects.Values.Select(o => o.GetComponent<PlayerController>()).OfType<PlayerController>().Single(p => p.GetPositionId() == 0));
        StepUntil(() => a.In(onA.GetLockStatus), "a sees the lock");
        var line = a.In(() => onA.SceneObject.GetComponentInChildren<GunAutoLineRenderer>(true)!);
        Step(2);
        Assert.True(a.In(() => line._lineRenderer!.Enabled && line.targetHitObject!.Enabled));
        Assert.Equal(new Vector3(-2, 1.5f, 0), a.In(() => line.targetHitObject!.Transform.Position));
        // Point 1 is the far end of the line, which has to meet the marker on the fish.
        Assert.Equal(new Vector3(-2, 1.5f, 0), a.In(() => line._lineRenderer!.GetPosition(1)));

        host.Do(big.Damage);
        // Lock is not called again here: the mode is still on and looks for the next fish by
        // itself.
        StepUntil(() => host.In(pc.GetFishId) == host.In(() => small.NetworkObjectId), "the small fish is taken next");

        // A second call switches the mode off, even though the small fish is still there to be
        // taken.
        host.Do(pc.Lock);
        Step(10);
        Assert.Equal((0ul, Vector3.Zero, false), host.In(() => (pc.GetFishId(), pc.GetFishPosition(), pc.GetLockStatus())));
        // The lengths divided by 0.6 are 0, 0.83, 1.67 and 2.5, and give 1, 1, 2 and 3 dots: a
        // part of a gap earns a dot, and a line of no length keeps one.
        Assert.Equal((1, 1, 2, 3), (SpriteLine.DotCount(0f, 0.6f), SpriteLine.DotCount(0.5f, 0.6f), SpriteLine.DotCount(1f, 0.6f), SpriteLine.DotCount(1.5f, 0.6f)));
    }

    [Fact]
    public void A_dedicated_server_sends_a_bonus_wave_within_three_to_six_minutes_then_resumes_counting()
    {
        var server = NewPeer(seed: 21);
        server.Do(() =>
        {
            // StartServer makes a peer with no player of its own, the kind that is allowed to send
            // bonus waves.
            Assert.True(server.Net.StartServer());
            server.Net.LoadScene(Room);
        });
        // Instance is null until the room has loaded, and the comparison with true makes that
        // count as not yet.
        StepUntil(() => server.In(() => FishingBonusWave.Instance?.startCountingTime) == true, "the room's spawner counts", frames: 300);
        var wave = server.In(() => FishingBonusWave.Instance!);
        var interval = server.In(() => wave.maxTime);
        // 180 to 359 s is three minutes up to just under six.
        Assert.InRange(interval, 180, 359);
        bool Started() => server.Log.Lines.Any(l => l.Message == "Bonus wave started.");
        var seconds = 0f;
        // Half-second frames keep the long wait short. The limit of 400 s lies above the longest
        // interval, so a wave that does not come fails the test and does not hang it.
        while (!Started() && seconds < 400) { Step(1, 0.5f); seconds += 0.5f; }
        Assert.True(Started(), "a wave starts");
        // The 2 s of slack cover the coarse frames and the start of the wave itself.
        Assert.InRange(seconds, interval, interval + 2);
        // Counting stops during a wave, so a second one cannot fall due before the first has
        // ended.
        Assert.False(server.In(() => wave.startCountingTime));
        // 16 frames of half a second take the wave 8 s in.
        Step(16, 0.5f);
        // The sea wave swept in and every normal fish has rushed off the screen.
        Assert.True(server.In(() => server.Net.SpawnedObjects.Values.Any(o => o.GetComponent<SeaWaveController>() != null)));
        Assert.Equal(0, server.In(() => server.Net.SpawnedObjects.Values.Select(o => o.GetComponent<FishSetupOnSpawn>()).OfType<FishSetupOnSpawn>().Count(f => !f.isBonus)));
        // The first ring's first fish is drawn at 300, the rest count up.
        var orders = server.In(() => server.Net.SpawnedObjects.Values.Select(o => o.GetComponent<FishSetupOnSpawn>())
            .OfType<FishSetupOnSpawn>().Where(f => f.isBonus).Select(f => f.fishTakeDamage!.m_SortingOrder.Value).Order().ToArray());
        Assert.Equal(300, orders[0]);
        // Consecutive orders without gaps or repeats give each bonus fish its own drawing layer.
        Assert.Equal(Enumerable.Range(300, orders.Length), orders);
        // 5 s, three rings 2 s apart, two rings 3 s apart and 10 s: 27 s from the start.
        Assert.DoesNotContain(server.Log.Lines, l => l.Message == "Bonus wave ended.");
        // 20 s more make 28 s since the start, one second past the 27 s at which the wave ends.
        Step(40, 0.5f);
        Assert.Contains(server.Log.Lines, l => l.Message == "Bonus wave ended.");
        Assert.True(server.In(() => wave.startCountingTime));
    }

    [Fact]
    public void A_local_host_counts_but_never_starts_a_bonus_wave()
    {
        var host = Host();
        var bonus = host.In(() => FishingBonusWave.Instance!);
        // With the interval cut to 1 s the 10 s below pass it many times over, so the missing wave
        // is due to the kind of host and not to the wait.
        host.Do(() => bonus.maxTime = 1);
        Step(20, 0.5f);
        Assert.DoesNotContain(host.Log.Lines, l => l.Message == "Bonus wave started.");
    }

    [Fact]
    public void A_boss_brings_the_pop_up_and_shake_once_to_each_client_and_the_background_ends_at_the_origin()
    {
        var host = Host();
        var a = Join();
        Place(host, FishRoomTemplates.Boss, new Vector2(0, 0));
        var effects = a.In(() => FishingSpawnManager.Instance!.fishingSceneEffects!);
        var hostEffects = host.In(() => FishingSpawnManager.Instance!.fishingSceneEffects!);
        StepUntil(() => a.In(() => effects.bigBossIsComing!.ActiveSelf), "a shows the pop-up", frames: 120);
        // Shakes counts the shakes running now, which is why it falls back to 0 later on.
        Assert.Equal(1, a.In(() => effects.Shakes));
        Assert.Equal(1, host.In(() => hostEffects.Shakes));
        // A death shake during the big one: both move the background, and it rests at the origin when both end.
        host.Do(hostEffects.StartShakeEffectFishDeath);
        Step(3);
        Assert.Equal(2, a.In(() => effects.Shakes));
        Step(60 * 5);
        Assert.Equal(0, a.In(() => effects.Shakes));
        // The check is for exactly zero: two shakes moving one background must not leave a small
        // offset behind.
        Assert.Equal(Vector3.Zero, a.In(() => effects.background!.Position));
        // The pop-up outlasts the shakes, so it gets another 2 s before it must be gone.
        Step(60 * 2);
        Assert.False(a.In(() => effects.bigBossIsComing!.ActiveSelf));
    }

    [Fact]
    public void Death_bubbles_wait_for_a_free_bubble_and_never_overtake()
    {
        var host = Host();
        var queue = host.In(() => host.Own!.fishDeathQueue!);
        // Five deaths arrive together. Three find a free bubble and two stay queued, which gives
        // the count of 2 below.
        for (var i = 0; i < 5; i++) host.Do(() => host.Own!.SetQueue(0, 1234.6m));
        Step(3);
        Assert.Equal(2, host.In(() => queue.queueFish.Count));
        // The amount is shown rounded to a whole number, 1234.6 as 1235.
        Assert.Equal("1235", host.In(() => queue.fishDeathBubbles[0].multiplierText!.Value));
        // Until one is free again, bubble b started before bubble b + 1, so it is never further from the head.
        for (var f = 0; f < 60 * 12; f++)
        {
            Step();
            // Hidden bubbles are left out and the list order is kept, so neighbours here are
            // bubbles that started one after the other.
            var ys = host.In(() => queue.fishDeathBubbles.Where(b => b.SceneObject.ActiveSelf).Select(b => b.Transform.LocalPosition.Y).ToArray());
            // The order is checked for the first second alone, since a bubble used again starts
            // afresh at the head. The small tolerance absorbs rounding.
            for (var k = 1; k < ys.Length && f < 60; k++) Assert.True(ys[k - 1] <= ys[k] + 1e-3f, $"frame {f}: {string.Join(", ", ys)}");
        }
        // After 12 s all five have been shown, and the count of active bubbles must have come back
        // to 0 with them.
        Assert.Empty(host.In(() => queue.queueFish));
        Assert.Equal(0, host.In(() => queue.activeEffectCount));
    }

    [Fact]
    public void Room_visuals_fit_the_screen_and_a_single_bubble_is_never_shown()
    {
        var host = Host();
        host.Do(() =>
        {
            var border = new SceneObject("b").Add<FishingBoundary>(b =>
            {
                b.leftBoundary = b.SceneObject.CreateChild("l").Add<Engine.Rendering.SpriteRenderer>();
                b.topBoundary = b.SceneObject.CreateChild("t").Add<Engine.Rendering.SpriteRenderer>();
            });
            // Fit takes half the screen's size. Half sizes of 10 and 5 put the left edge at x =
            // -10 with a height of 10, and the top edge at y = 5 with a width of 20.
            border.Fit(new Vector2(10, 5));
            Assert.Equal((new Vector3(-10, 0, 0), new Vector2(0.2f, 10)), (border.leftBoundary!.Transform.LocalPosition, border.leftBoundary.DrawSize!.Value));
            Assert.Equal((new Vector3(0, 5, 0), new Vector2(20, 0.2f)), (border.topBoundary!.Transform.LocalPosition, border.topBoundary.DrawSize!.Value));

            var water = new SceneObject("w");
            var stretch = water.Add<SpriteStretch>(s => { s.sprite = water.Add<Engine.Rendering.SpriteRenderer>(r => r.DrawSize = new Vector2(10, 10)); s.stretchSpriteUniformly = true; });
            // The view is 20 by 10 and the sprite 10 by 10, so the sides need 2 and 1. Uniform
            // stretching uses the larger for both, and the result of 2.1 leaves a small overlap.
            stretch.Fit(new Vector2(10, 5));
            Assert.Equal(new Vector3(2.1f, 2.1f, 1), water.Transform.LocalScale);
        });
        var one = host.In(() =>
        {
            var o = new SceneObject("bubbles");
            var single = o.CreateChild("only");
            return o.Add<BubbleEffect>(e => e.bubbles.Add(single));
        });
        Step(30);
        Assert.False(host.In(() => one.bubbles[0].ActiveSelf));
    }

    [Fact]
    public void The_superseded_spawner_targets_the_first_rare_fish_inside_its_box_else_the_big_fish_at_the_index()
    {
        var host = Host();
        host.Do(() =>
        {
            var old = new SceneObject("old spawner").Add<Casino.Fishing.Superseded.FishSpawnManager>();
            Transform At(float x, float y)
            {
                var t = new SceneObject("fish").Transform;
                t.Position = new Vector3(x, y, 0);
                return t;
            }
            var big = At(1, 1);
            old.onBigScreenFish.Add(big);
            // One big fish is listed, so index 1 is past the end and gives null without throwing.
            Assert.Null(old.GetFish(1));
            // At x = 9.5 the rare fish is listed but outside the box, so the big fish at the index
            // is still the target.
            var rare = At(9.5f, 0);
            old.onScreenBigRareFish.Add(rare);
            Assert.Same(big, old.GetFish(0));
            Assert.True(old.HasFish(big));
            // Now inside the box, the rare fish is taken ahead of the index, and HasFish no longer
            // accepts the big one.
            rare.Position = new Vector3(8, 3, 0);
            Assert.Same(rare, old.GetFish(0));
            Assert.False(old.HasFish(big));
            Assert.Equal([180f, 0f, 90f, -90f], Enumerable.Range(0, 4).Select(Casino.Fishing.Superseded.FishSpawnManager.Heading));
        });
    }

    [Fact]
    public void A_coin_burst_whose_target_lies_off_the_plane_still_ends()
    {
        var host = Host();
        var coin = host.In(() =>
        {
            var burst = new SceneObject("burst").Add<CoinController>();
            // The coin and its burst refer to each other: the coin reports through mainCoin, and
            // the burst holds it in childrenCoins.
            var c = burst.SceneObject.CreateChild("coin").Add<CoinMovement>(m => m.mainCoin = burst);
            burst.childrenCoins.Add(c);
            // The target's z is -1 while the coin starts at 0. A landing test that waited for the
            // depth to match could keep the coin flying for good.
            c.SetCoin(new Vector3(2, 1, -1));
            return c;
        });
        Step(60);
        Assert.False(host.In(() => coin._startMoving || coin.SceneObject.ActiveSelf));
    }
}
