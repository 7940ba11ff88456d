/*
 * Checks the pictures and timings that a hit, a kill, a bomb, a boss and the bonus sweep produce
 * on both the host and a joined client. The host acts on its own fish, and Effect finds the
 * viewer's copy of that fish through the network id they share. Shown and Label then read a coin
 * burst on that copy. Time runs at 60 frames a second, so the step counts are mostly chosen to
 * stop just before and just after a duration ends.
 */
using System.Numerics;
using Casino.Fishing;
using Engine.Networking;
using Engine.Rendering;
using Xunit;
using Color = Engine.Color;

namespace Casino.Tests.Fishing;

/// <summary>
/// What a hit, a kill, a bomb, a boss and the bonus sweep look like on every copy of a room hosted on one device,
/// with a client beside it. Every picture is a placeholder named by its key, so a test can read which one shows.
/// </summary>
public sealed class FishEffectTests : HostedRoomFixture
{
    protected override Func<string, Sprite?>? Pictures => key => new Sprite(key, null);

    static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>The death effect <paramref name="viewer"/> shows of a fish the host placed.</summary>
    FishDeathEffect Effect(FishPeer host, FishPeer viewer, FishTakeDamage fish)
    {
        // The id is read on the host and looked up at the viewer, where the spawn arrives a little
        // later; hence the wait of up to 10 frames.
        var id = host.In(() => fish.NetworkObjectId);
        StepUntil(() => viewer.In(() => viewer.Net.GetSpawned(id) != null), "the fish reaches the viewer", frames: 10);
        return viewer.In(() => viewer.Net.GetSpawned(id)!.GetComponent<FishDeathEffect>()!);
    }

    /// <summary>
    /// A burst counts as shown while a coin, its text label or its digit label is active. Labels a
    /// burst does not have are null, and the comparison with true makes them count as hidden.
    /// </summary>
    static bool Shown(FishPeer viewer, CoinController burst) => viewer.In(() =>
        burst.childrenCoins.Any(c => c.SceneObject.ActiveSelf) || burst.multiplierObject?.ActiveSelf == true
        || burst.changeNumberToImage?.SceneObject.ActiveSelf == true);

    /// <summary>What a burst's label reads: its text, or the names of the digit pictures it shows.</summary>
    static string Label(FishPeer viewer, CoinController burst) => viewer.In(() => burst.changeToImage
        ? string.Join(" ", burst.changeNumberToImage!.numberToChange.Where(i => i!.SceneObject.ActiveSelf).Select(i => i!.Sprite?.Name))
        : burst.multiplierObject!.ActiveSelf ? burst.multiplier!.Value : "");

    [Fact]
    public void A_hit_flashes_red_for_a_tenth_of_a_second_from_its_first_hit_and_a_fish_without_a_main_sprite_never_flashes()
    {
        var host = Host();
        var a = Join();
        var pc = host.Own!;
        var fish = Place(host, RoomFish(host, 1), new Vector2(2, 0));
        var copy = Effect(host, a, fish);
        // The host deals the hit and Tint reads the client, so each check also covers the way
        // across the network.
        void Hit() => host.Do(() => fish.Hit(1, pc.OwnerClientId, pc, 0.1m));
        Color Tint() => a.In(() => copy.fishSprite!.Color);

        Hit();
        StepUntil(() => Tint() == Red, "the client shows the flash", frames: 10);
        // A second hit 0.05 s later does not stretch the first flash: it ends 0.1 s after the first.
        Step(3);
        Hit();
        // 3 + 2 frames are 0.083 s after the flash was seen, still inside its tenth of a second.
        Step(2);
        Assert.Equal(Red, Tint());
        // 7 frames are 0.117 s. A flash restarted by the second hit would still be red here.
        Step(2);
        Assert.Equal(Color.White, Tint());

        // A child sprite is added and the main one removed, so the next hit shows whether the
        // child would flash without it.
        var other = a.In(() =>
        {
            var extra = copy.SceneObject.CreateChild("Fin").Add<SpriteRenderer>();
            copy.childrenSprite.Add(extra);
            copy.fishSprite = null;
            return extra;
        });
        Hit();
        Step(4);
        Assert.Equal(Color.White, a.In(() => other.Color));
    }

    [Fact]
    public void A_big_fish_turns_over_for_1_s_a_small_one_goes_at_once_their_shadows_at_once_and_a_shadow_shown_again_is_62_percent_dark()
    {
        var host = Host();
        var a = Join();
        var pc = host.Own!;
        var big = Place(host, RoomFish(host, 2), new Vector2(3, 1));
        var small = Place(host, RoomFish(host, 0), new Vector2(-3, 1));
        var bigCopy = Effect(host, a, big);
        var smallCopy = Effect(host, a, small);
        Kill(host, big, pc);
        Kill(host, small, pc);
        // The small fish's picture has to go within these few frames, while the big one keeps its
        // own for its death animation.
        StepUntil(() => a.In(() => !smallCopy.fishSprite!.Enabled), "the small fish goes at once", frames: 10);
        Step(2);
        Assert.True(a.In(() => bigCopy.fishSprite!.Enabled && bigCopy.animator[0].IsInState(FishDeathEffect.DeathTrigger)), "the big fish plays its death");
        Assert.False(a.In(() => bigCopy.shadowObject[0].ActiveSelf || smallCopy.shadowObject[0].ActiveSelf));
        // 2 + 50 frames are about 0.87 s and the 12 that follow make 1.07 s, not counting those
        // spent waiting for the small fish, so the two checks lie around the 1 s turn.
        Step(50);
        Assert.True(a.In(() => bigCopy.fishSprite!.Enabled));
        Step(12);
        Assert.False(a.In(() => bigCopy.fishSprite!.Enabled || bigCopy.animator[0].Enabled));

        var shadow = a.In(() => bigCopy.shadowObject[0].GetComponent<SpriteRenderer>()!);
        a.Do(() =>
        {
            // The shadow is made fully dark first, so the 0.62 found afterwards must have been set
            // by ResetFish.
            shadow.Color = new Color(0, 0, 0, 1);
            bigCopy.ResetFish();
        });
        Step();
        Assert.Equal(0.62f, a.In(() => shadow.Color.A), 3);
        // The reset also has to undo the death: the picture and animator are on again and the
        // animation is back at swimming.
        Assert.True(a.In(() => bigCopy.fishSprite!.Enabled && bigCopy.animator[0].IsInState("Swim")), "the fish swims again");
    }

    [Fact]
    public void A_bomb_blasts_for_3_s_on_every_copy_and_a_zibbolt_fish_starts_nothing_and_pays_nothing()
    {
        var host = Host();
        var a = Join();
        var pc = host.Own!;
        var bomb = Place(host, BonusFish(FishBonusType.Bomb), new Vector2(3, 0));
        // The client's blast is watched for its picture and the server's for its collider, since
        // the server decides which fish the blast kills.
        var blast = Effect(host, a, bomb).bombEffect!;
        var serverBlast = host.In(() => bomb.fishDeathEffect!.bombEffect!);
        Kill(host, bomb, pc);
        StepUntil(() => a.In(() => blast.sprite!.Enabled), "the client shows the blast", frames: 10);
        // 120 frames take the blast to 2 s, with one second left for the fish placed next.
        Step(120);
        // A fish that swims in 2 s after the blast still dies in it.
        var late = Place(host, RoomFish(host, 0), new Vector2(4, 0.5f));
        Step(5);
        Assert.True(host.In(() => late.IsKilled), "the blast hits 2 s in");
        // 120 + 5 + 45 = 170 frames are 2.83 s, so the blast must still be on; 12 more make 3.03
        // s, past its end.
        Step(45);
        Assert.True(a.In(() => blast.sprite!.Enabled) && host.In(() => serverBlast.boxCollider!.Enabled));
        Step(12);
        Assert.False(a.In(() => blast.sprite!.Enabled) || host.In(() => serverBlast.boxCollider!.Enabled));

        var zibbolt = Place(host, BonusFish(FishBonusType.Laser), new Vector2(-3, 0));
        // The fish is placed as a laser fish and its type changed before the kill, so a laser or a
        // bonus state afterwards would mean that the old type was used.
        host.Do(() => zibbolt.bonusType = FishBonusType.Zibbolt);
        var win = host.In(pc.GetTotalWin);
        Kill(host, zibbolt, pc);
        Step(5);
        // The fish does die, so the unchanged win shows a kill without pay and not a missed shot.
        Assert.True(host.In(() => zibbolt.IsKilled));
        Assert.False(host.In(() => pc.GetIsBonus() || pc.playerBonus!._superLaserActive));
        Assert.Equal(win, host.In(pc.GetTotalWin));
    }

    /// <summary>
    /// The three kinds of fish cover the three looks of a label: the amount as text, the multiplier
    /// as text, and the amount in digit pictures.
    /// </summary>
    [Theory]
    [InlineData(0, "1000")]
    [InlineData(1, "x20")]
    [InlineData(2, "fish-digit-1 fish-digit-0 fish-digit-0 fish-digit-0")]
    public void A_burst_labels_half_a_coin_times_20_by_its_look_once_per_reset_and_hides_3_s_later_or_when_the_server_says(int kind, string shown)
    {
        var host = Host();
        var a = Join();
        var fish = Place(host, RoomFish(host, kind), new Vector2(2, 0));
        var burst = host.In(() => fish.fishDeathEffect!.coinController!);
        var copy = Effect(host, a, fish).coinController!;
        // Coins that never land, on either copy: only the timer hides the burst.
        a.Do(() => copy.childrenCoins.ForEach(c => c.speed = 0));
        // Both copies need the zero speed, because landing coins can end a burst before its timer
        // does.
        host.Do(() => burst.childrenCoins.ForEach(c => c.speed = 0));
        host.Do(() =>
        {
            // The reset comes first because it lets the burst take a new label; the amount is 0.5
            // x 20 x 100 = 1000 and the multiplier is 20.
            burst.ResetController();
            burst.SetCoin(new Vector3(-4, -4, 0));
            burst.SetMultiplier(0.5m * 20 * 100, 20);
        });
        Step(5);
        Assert.Equal(shown, Label(a, copy));
        // No reset lies between this and the first label, so it must be ignored and the old label
        // kept.
        host.Do(() => burst.SetMultiplier(5m, 1));
        Step(5);
        Assert.Equal(shown, Label(a, copy));
        // 5 + 5 + 166 = 176 frames are 2.93 s after the first label, and 12 more make 3.13 s. The
        // ignored second label must not have restarted the timer.
        Step(166);
        Assert.True(Shown(a, copy), "shown until 3 s after the label");
        Step(12);
        Assert.False(Shown(a, copy));

        // Shown again, and hidden on every copy as soon as the server hides it.
        host.Do(() =>
        {
            // After a reset the burst takes a label again, even though its last one has run out.
            burst.ResetController();
            burst.SetMultiplier(100m, 2);
        });
        Step(3);
        Assert.True(Shown(a, copy));
        // Only a few frames have passed since the label, so the burst goes because of this call
        // and not because of its 3 s.
        host.Do(burst.DespawnCoin);
        Step(3);
        Assert.False(Shown(a, copy));
    }

    [Fact]
    public void A_boss_pays_in_front_of_its_killers_seat_in_digits_with_glow_and_rays_its_multiplier_at_the_fish_and_its_coins_fly_in_their_flying_picture()
    {
        var host = Host();
        var a = Join();
        var shooter = ServerCopy(host, a);
        var boss = Place(host, FishRoomTemplates.Boss, new Vector2(0, 1));
        var effect = Effect(host, a, boss);
        // A boss has two bursts: this one appears in front of the killer's seat, the other where
        // the fish died.
        var front = effect.spawnBeforePlayerEffectCoinController!;
        var atFish = effect.coinController!;
        var point = host.In(shooter.GetPositionInFrontOfPlayer);
        var m = host.In(() => boss.multiplier);
        var shakes = a.In(() => FishingSpawnManager.Instance!.fishingSceneEffects!);
        Kill(host, boss, shooter);
        Step(3);
        // Only x and y are compared, since the depth of a burst does not matter for where it is
        // seen.
        Assert.Equal(new Vector2(point.X, point.Y), a.In(() => new Vector2(front.Transform.Position.X, front.Transform.Position.Y)));
        Assert.Equal(new Vector2(0, 1), a.In(() => new Vector2(atFish.Transform.Position.X, atFish.Transform.Position.Y)));
        // The expected names are built digit by digit from bet x multiplier x 100. A multiplier of
        // 50 gives 500, hence the pictures for 5, 0 and 0.
        Assert.Equal(string.Join(" ", (0.1f * m * 100).ToString("0", System.Globalization.CultureInfo.InvariantCulture).Select(d => $"fish-digit-{d}")), Label(a, front));
        Assert.Equal($"x{m}", Label(a, atFish));
        Assert.True(a.In(() => front.otherEffectList.All(e => e.ActiveSelf) && front.otherEffectAnimators.All(x => x.Enabled)), "the glow and rays show");
        Assert.True(a.In(() => shakes.Shakes) > 0, "the boss shakes the room at its death");
        string Face(CoinController b) => a.In(() => b.childrenCoins[0].spriteRenderer!.Sprite!.Name);
        // The coins start in their resting picture and must have changed to the flying one 26
        // frames later.
        Assert.Equal("fish-coin", Face(front));
        Step(26);
        Assert.Equal("fish-coin-fly", Face(front));

        // The coins in front stay 2 s after they land; those at the fish end their burst as they land.
        StepUntil(() => a.In(() => !front.childrenCoins[0]._startMoving), "the coins in front land", frames: 60);
        StepUntil(() => !Shown(a, atFish), "the burst at the fish ends on landing", frames: 60);
        Assert.True(a.In(() => !atFish.childrenCoins[0]._startMoving));
        // The frames spent waiting for the burst at the fish count towards the 2 s as well, so 100
        // more stay inside them and the next 15 go past.
        Step(100);
        Assert.True(Shown(a, front));
        Step(15);
        Assert.False(Shown(a, front));
        // The glow and rays belong to the burst and have to stop with it, objects and animators
        // alike.
        Assert.False(a.In(() => front.otherEffectList.Any(e => e.ActiveSelf) || front.otherEffectAnimators.Any(x => x.Enabled)));

        // Shown again: the coins at rest in their own picture, the rays back at the burst's centre.
        a.Do(() => front.otherEffectList[1].Transform.LocalPosition = new Vector3(1, 1, 0));
        // The reset is called on the host alone and is expected to reach the client's copy.
        host.Do(() => host.Net.GetSpawned(boss.NetworkObjectId)!.GetComponent<FishDeathEffect>()!.spawnBeforePlayerEffectCoinController!.ResetController());
        Step(3);
        Assert.Equal("fish-coin", Face(front));
        Assert.Equal(Vector3.Zero, a.In(() => front.otherEffectList[1].Transform.LocalPosition));
    }

    [Fact]
    public void A_division_kill_of_a_fish_that_shakes_at_its_death_shakes_the_room_too()
    {
        var host = Host();
        var a = Join();
        var pc = host.Own!;
        var boss = Place(host, FishRoomTemplates.Boss, new Vector2(0, 1));
        var effects = a.In(() => FishingSpawnManager.Instance!.fishingSceneEffects!);
        host.Do(() =>
        {
            // In this mode a hit of 4 uses up the whole divisible health of 4, which counts as a
            // division kill but leaves the fish alive.
            boss.destroyByDivision = true;
            boss.divisibleHealth = 4;
            boss.Hit(4, pc.OwnerClientId, pc, 0.1m);
        });
        Step(3);
        // The boss is not marked as killed, so the burst and shake below cannot come from an
        // ordinary death.
        Assert.False(host.In(() => boss.IsKilled));
        Assert.True(Shown(a, Effect(host, a, boss).coinController!), "the division kill shows its burst");
        Assert.Equal(1, a.In(() => effects.Shakes));
    }

    [Fact]
    public void A_second_boss_while_the_pop_up_shows_restarts_nothing_and_the_pop_up_ends_on_its_first_schedule()
    {
        var host = Host();
        var a = Join();
        var effects = a.In(() => FishingSpawnManager.Instance!.fishingSceneEffects!);
        bool PopUp() => a.In(() => effects.bigBossIsComing!.ActiveSelf);
        Place(host, FishRoomTemplates.Boss, new Vector2(0, 0));
        StepUntil(PopUp, "the pop-up shows", frames: 120);
        // The second boss is placed 2 s into the first one's pop-up.
        Step(120);
        Place(host, FishRoomTemplates.Boss, new Vector2(3, 2));
        // These 90 frames give the second boss's effect time to arrive; the pop-up has then been
        // up for 3.5 s.
        Step(90);
        // The second boss's own effect has come: both shake the room, the pop-up still shows.
        Assert.Equal(2, a.In(() => effects.Shakes));
        Assert.True(PopUp());
        // 120 + 90 + 156 = 366 frames are 6.1 s since the pop-up appeared, the end of the schedule
        // the first boss set.
        Step(156);
        Assert.False(PopUp());
    }

    [Fact]
    public void The_bonus_sweep_takes_every_fish_it_touches_off_every_copy_and_pays_nobody()
    {
        var host = Host();
        var a = Join();
        var pc = host.Own!;
        var shooter = ServerCopy(host, a);
        // One fish is on the right and one on the left, so the sweep has to cross most of the room
        // to take both.
        var fish = new[] { Place(host, RoomFish(host, 0), new Vector2(6, 0)), Place(host, RoomFish(host, 2), new Vector2(-6, 2)) };
        var ids = host.In(() => fish.Select(f => f.NetworkObjectId).ToArray());
        Step(3);
        // The client must hold both fish first, or their absence after the sweep would prove
        // nothing.
        Assert.All(ids, id => Assert.NotNull(a.In(() => a.Net.GetSpawned(id))));
        var wins = host.In(() => (pc.GetTotalWin(), shooter.GetTotalWin()));
        // The wave is spawned over the network by the host, so the client gets its own copy of the
        // sweep.
        host.Do(() => BonusWaves.SeaWave.Instantiate().GetComponent<NetworkObject>()!.Spawn());
        Step(60 * 4);
        Assert.All(ids, id => Assert.Null(a.In(() => a.Net.GetSpawned(id))));
        Assert.All(fish, f => Assert.False(host.In(() => f.IsSpawned)));
        // Both players' totals are compared, because a swept fish must not be credited to either
        // of them.
        Assert.Equal(wins, host.In(() => (pc.GetTotalWin(), shooter.GetTotalWin())));
    }

    [Fact]
    public void Nothing_in_the_water_shows_through_a_seat_panel_and_a_seats_bubbles_draw_over_every_fish()
    {
        var host = Host();
        var a = Join();
        var maxFishOrder = host.In(() => FishingSpawnManager.Instance!.maxSortingIndex);
        foreach (var peer in new[] { host, a })
        {
            foreach (var seat in peer.Seats.Values)
            {
                // An alpha of 1 makes the three faces of a panel opaque, so nothing drawn beneath
                // can show through.
                var faces = peer.In(() => new[] { seat.backgroundImage!, seat.betBackgroundImage!, seat.balanceBackgroundImage! }.Select(i => i.Color.A).ToArray());
                Assert.All(faces, alpha => Assert.Equal(1f, alpha));
                // The argument true takes in inactive bubbles too, since they are hidden until a
                // fish dies.
                var bubbles = peer.In(() => seat.playerController!.fishDeathQueue!.fishDeathBubbles
                    .SelectMany(b => b.GetComponentsInChildren<SpriteRenderer>(true)).Select(r => r.SortingOrder).ToArray());
                Assert.All(bubbles, order => Assert.True(order > maxFishOrder, $"a bubble at {order} lies under fish up to {maxFishOrder}"));
            }
        }
        // A catch's label passes under the panels.
        var hud = host.In(() => host.Own!.canvasController!.GetComponent<Engine.UI.Canvas>()!.SortingOrder);
        // Each fish template the room can spawn is placed once, Distinct dropping those listed
        // more than once, and its label canvases are collected even while hidden.
        var labels = host.In(() => FishingSpawnManager.Instance!.gameFishes.SelectMany(f => f.fishPrefabList).Distinct()
            .Select(t => Place(host, t, Vector2.Zero)).SelectMany(f => f.GetComponentsInChildren<CoinController>(true))
            .SelectMany(b => b.GetComponentsInChildren<Engine.UI.Canvas>(true)).Select(c => c.SortingOrder).ToArray());
        // Assert.All passes on an empty list, so this makes sure that there are labels to check.
        Assert.NotEmpty(labels);
        Assert.All(labels, order => Assert.True(order < hud, $"a win label at {order} draws over the seat panel at {hud}"));
    }
}
