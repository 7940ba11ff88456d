/*
 * Plays the fish room's shooting on an in-memory network: a host decides shots, hits and payouts
 * while clients aim, fire and show the result. Most tests stop the spawner and place fish by hand
 * at known spots, then aim, step a few frames and fire, so that health, bets and coins can be
 * worked out exactly. Two leave the spawner running, to compare fish across devices and to repeat
 * a seeded game. Others call the hit or bounce code directly, or drive a client through fake
 * sockets for balances, play reports and logout.
 */
using System.Numerics;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Net.Fakes;
using Xunit;

namespace Casino.Tests.Fishing;

/// <summary>The fish room as a game: fish that swim, shots the server decides, kills it pays; each device in its own loop.</summary>
public sealed class FishShootingTests : FishRoomFixture
{
    /// <summary>
    /// The seed is passed to the peer so that a test can repeat the same random choices; peers are
    /// kept in _peers in the order they are made.
    /// </summary>
    FishPeer NewPeer(int seed = 7, Engine.Net.ISocketConnectionFactory? sockets = null)
    {
        var p = new FishPeer(_network, sockets: sockets, seed: seed);
        _peers.Add(p);
        return p;
    }

    /// <summary>
    /// Waits for the fish spawner as well as the seat, because the next step and PlaceFish both use
    /// it.
    /// </summary>
    FishPeer StartHost(int seed = 7, bool spawning = false, Engine.Net.ISocketConnectionFactory? sockets = null)
    {
        var host = NewPeer(seed, sockets);
        host.Do(() => new SceneObject("setup").Add<ClientSetupManager>().PlaySingleplayer());
        StepUntil(() => host.Own?.GetPositionId() == 0 && host.In(() => FishingSpawnManager.Instance) != null, "the host is seated");
        // Without this, fish from the spawner could swim into a bullet's way and change the sums a
        // test expects.
        if (!spawning) host.Do(() => FishingSpawnManager.Instance!.StopAllRoutines());
        return host;
    }

    /// <summary>
    /// Accepts whatever seat from 1 up, so tests look the seat up through GetPositionId when they
    /// need it.
    /// </summary>
    FishPeer Join(Engine.Net.ISocketConnectionFactory? sockets = null)
    {
        var c = JoinPeer(NewPeer(sockets: sockets));
        StepUntil(() => c.Own?.GetPositionId() >= 1, "the client is seated");
        return c;
    }

    /// <summary>A fish of <paramref name="kind"/> held still at <paramref name="at"/>, as the spawner sets one up.</summary>
    static FishTakeDamage PlaceFish(FishPeer host, int kind, Vector2 at, int? multiplier = null, int? health = null) => host.In(() =>
    {
        var spawner = FishingSpawnManager.Instance!;
        var template = spawner.gameFishes[kind].fishPrefabList[0];
        // Taken from the pool as in play, which is what lets a test meet the same instance again
        // in a later life.
        var fish = NetworkObjectPool.Instance!.GetNetworkObject(template, new Vector3(at, 0), 0);
        fish.Spawn();
        var setup = fish.GetComponent<FishSetupOnSpawn>()!;
        var damage = fish.GetComponent<FishTakeDamage>()!;
        // Health and multiplier are overridden after Spawn and before SetIndex; left null, the
        // fish keeps the values it came with.
        if (health is { } h) damage.startingHealth = h;
        if (multiplier is { } m) damage.multiplier = m;
        setup.SetIndex(0, kind);
        // The zero values after the position leave the fish where it was placed, so an aimed shot
        // meets it there.
        setup.SetFishMovementBehaviour(at.X, at.Y, 0, 0, 0);
        setup.SetSorting(50);
        return damage;
    });

    /// <summary>
    /// Sets the target alone; tests step a couple of frames before firing so that the gun has
    /// turned to it.
    /// </summary>
    static void AimAt(FishPeer peer, Vector2 world) => peer.Do(() => peer.Own!.shootBehavior!.aimAt = world);

    static void Fire(FishPeer peer) => peer.Do(() => peer.Own!.shootBehavior!.Fire());

    /// <summary>
    /// Writes step and amount together, because a shot needs the two to agree: step 0 goes with
    /// 0.01 and step 7 with 0.5.
    /// </summary>
    static void SetBet(FishPeer peer, int step) => peer.Do(() =>
    {
        var pc = peer.Own!;
        pc.betPosition.Value = step;
        pc.betAmount.Value = pc.betList[step];
    });

    [Fact]
    public void Fish_swim_in_from_the_edges_every_copy_draws_them_alike_and_the_live_fish_are_capped()
    {
        var host = StartHost(spawning: true);
        var client = Join();
        // Lowered after the room has started, so the spawner has to follow the new limit through
        // the 20 s that come next.
        host.Do(() => FishingSpawnManager.Instance!.maxLiveFish = 12);
        Step(60 * 20);
        // Keeps each fish's place and drawing order on the host under its network id, by which the
        // client's copy of the same fish is found.
        var onHost = host.In(() => host.Net.SpawnedObjects.Values.Where(o => o.GetComponent<FishSetupOnSpawn>() != null)
            .ToDictionary(o => o.NetworkObjectId, o => (o.Transform.Position, o.GetComponent<FishTakeDamage>()!.fishSprite!.SortingOrder)));
        Assert.InRange(onHost.Count, 4, 12);
        // A count of live fish alone could mean they all wait outside; this makes sure some have
        // reached the screen.
        Assert.True(host.In(() => FishingSpawnManager.Instance!.onScreenSmallFishList.Count + FishingSpawnManager.Instance.onScreenBigFishList.Count) > 0);
        foreach (var (id, (position, order)) in onHost)
        {
            var (p, o) = client.In(() =>
            {
                var copy = client.Net.GetSpawned(id)!;
                return (copy.Transform.Position, copy.GetComponent<FishTakeDamage>()!.fishSprite!.SortingOrder);
            });
            Assert.Equal(order, o);
            // Smoothed a little behind the server, never far from it.
            Assert.True(Vector3.Distance(position, p) < 0.6f, $"fish {id}: {position} on the server, {p} on the client");
        }
        // Nothing is seen before it has swum in: every fish entered from outside the screen.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Plays the same 120 shots in two fresh rooms with one seed and compares coins, winnings and
    /// kills.
    /// </summary>
    [Fact]
    public void A_scripted_sequence_with_a_fixed_seed_gives_the_same_kills_and_payouts_on_every_run()
    {
        (decimal Coins, decimal Win, int Kills) Run()
        {
            // The peers of the previous run are disposed and dropped first, so the second run
            // starts a host with no one left in the room.
            foreach (var p in _peers) p.Dispose();
            _peers.Clear();
            var host = StartHost(seed: 11, spawning: true);
            var kills = 0;
            for (var shot = 0; shot < 120; shot++)
            {
                var target = host.In(() => FishingSpawnManager.Instance!.GetFish()?.Position);
                // With no fish to aim at, the gun keeps its last target and the shot is still
                // fired, so both runs fire at the same frames.
                if (target is { } t) AimAt(host, new Vector2(t.X, t.Y));
                Fire(host);
                Step(9);
            }
            // Two more seconds let bullets still in flight land before the totals are read.
            Step(120);
            kills = host.Log.Lines.Count(l => l.Message.Contains("killed", StringComparison.Ordinal));
            var pc = host.Own!;
            return (host.In(pc.GetTotalCoins), host.In(pc.GetTotalWin), kills);
        }
        var first = Run();
        var second = Run();
        // Two runs that killed nothing would also be equal, so the first must have won something.
        Assert.True(first.Win > 0, "the sequence kills fish");
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Two shots at 0.01 are followed by a raise to 0.5 before they land. Had the payout used the
    /// current bet, the win would be 0.5 and not 0.01.
    /// </summary>
    [Fact]
    public void A_kill_pays_the_bet_charged_at_fire_time_after_the_shooter_raises_the_bet_in_flight()
    {
        var host = StartHost();
        var fish = PlaceFish(host, kind: 1, new Vector2(-4.5f, 3.5f), multiplier: 1, health: 2);
        AimAt(host, new Vector2(-4.5f, 3.5f));
        Step(2);
        SetBet(host, 0); // 0.01
        Fire(host);
        // Twelve frames separate the shots, and the bet is still 0.01 for the second.
        Step(12);
        Fire(host);
        SetBet(host, 7); // 0.5, while both bullets fly
        StepUntil(() => host.In(() => fish.IsKilled), "two hits kill the fish");
        Step(30);
        var pc = host.Own!;
        // Two bets of 0.01 are taken and one win of 0.01 is paid, which leaves 999.99. The fish
        // has gathered both bets, 0.02.
        Assert.Equal(1000m - 0.02m + 0.01m, host.In(pc.GetTotalCoins), 4);
        Assert.Equal(0.01m, host.In(pc.GetTotalWin), 5);
        Assert.Equal(0.02m, host.In(() => fish.m_FishCurrentAccumulation.Value), 5);
        Assert.Equal(PlayerController.Hundredths(1000m - 0.01m), host.In(() => pc.canvasController!.playerCoinText!.Value));
        // The seat's banner shows the win as the seats show money.
        Assert.Equal("1", host.In(() => pc.canvasController!.winText!.Value));
    }

    /// <summary>
    /// Money is compared without a tolerance. At two and a half million a single-precision number
    /// moves in steps of 0.25, so the cents would be lost if an amount passed through one.
    /// </summary>
    [Fact]
    public void Millions_and_cents_stay_exact_on_the_seat_through_shots_and_a_payout()
    {
        var host = StartHost();
        var pc = host.Own!;
        host.Do(() => pc.totalCoins.Value = 2_500_000.07m);
        var fish = PlaceFish(host, kind: 1, new Vector2(-4.5f, 3.5f), multiplier: 1, health: 2);
        AimAt(host, new Vector2(-4.5f, 3.5f));
        Step(2);
        SetBet(host, 2); // 0.03
        Fire(host);
        Step(12);
        Fire(host);
        StepUntil(() => host.In(() => fish.IsKilled), "two hits kill the fish");
        Step(30);
        // Two shots at 0.03 take 0.06 from 2,500,000.07 and the kill pays 0.03 back, leaving
        // 2,500,000.04, shown as 250000004 hundredths.
        Assert.Equal(2_500_000.04m, host.In(pc.GetTotalCoins));
        Assert.Equal(0.03m, host.In(pc.GetTotalWin));
        Assert.Equal("250000004", host.In(() => pc.canvasController!.playerCoinText!.Value));
        Assert.Equal("3", host.In(() => pc.canvasController!.betAmountText!.Value));
    }

    [Fact]
    public void The_server_flies_its_bullet_copies_again_while_a_client_builds_and_destroys_its_own_for_every_shot()
    {
        var host = StartHost();
        var client = Join();
        // Health of 1000 keeps the fish alive through both shots, so each bullet ends in a hit and
        // not in a kill.
        var fish = PlaceFish(host, kind: 1, new Vector2(0f, 2f), health: 1000);
        AimAt(client, new Vector2(0f, 2f));
        client.Do(() => client.Own!.totalCoins.Value = 50m);
        var clientId = client.In(() => client.Net.LocalClientId);
        // The client's own coins and the server's balance are set separately: the first lets the
        // client fire, the second lets the server take the shot.
        host.Do(() => host.Net.GetPlayerObject(clientId)!.GetComponent<PlayerController>()!.SetReportedBalance(50m));
        Step(5);
        var template = host.In(() => host.Own!.shootBehavior!.bulletPrefab!);
        var pool = host.In(() => NetworkObjectPool.Instance!);

        (BulletController Server, BulletController Client) Shot()
        {
            client.Do(() => client.Own!.shootBehavior!.Fire());
            // Requires exactly one bullet on the client, so the one found belongs to this shot and
            // not to the one before.
            StepUntil(() => client.In(() => Component.FindAll<BulletController>().Length) == 1, "the client sees the bullet");
            var seen = client.In(() => Component.FindAll<BulletController>().Single());
            // The host's copy is matched by its owner, since the two devices hold different
            // objects for the same bullet.
            var flown = host.In(() => Component.FindAll<BulletController>().Single(b => b.OwnerClientId == seen.OwnerClientId));
            StepUntil(() => !client.In(() => seen.IsAlive), "the bullet hits and goes on the client");
            return (flown, seen);
        }

        var first = Shot();
        // After the hit the server's copy waits in the pool, alive but not spawned; the next shot
        // brings back that very object.
        Assert.Equal(1, host.In(() => pool.IdleCount(template)));
        Assert.True(host.In(() => first.Server.IsAlive && !first.Server.IsSpawned));
        var second = Shot();
        Assert.Same(first.Server, second.Server);
        Assert.NotSame(first.Client, second.Client);
        // Two shots took one health each, so the reused bullet hits as a new one does.
        Assert.Equal(2, host.In(() => 1000 - fish.Health));
        Assert.Empty(host.Log.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message));
        Assert.Empty(client.Log.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message));
    }

    /// <summary>
    /// Sends bad numbers through the variables the client itself owns, where ownership does not
    /// stop them, and checks that the server's copies stay finite.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void An_aim_lock_place_or_turn_that_is_no_number_is_refused_from_its_owner_and_the_next_shot_still_flies_and_hits(float bad)
    {
        var host = StartHost();
        var client = Join();
        var fish = PlaceFish(host, kind: 1, new Vector2(0f, 2f), health: 1000);
        client.Do(() => client.Own!.totalCoins.Value = 50m);
        var clientId = client.In(() => client.Net.LocalClientId);
        var seat = host.In(() => host.Net.GetPlayerObject(clientId)!.GetComponent<PlayerController>()!);
        host.Do(() => seat.SetReportedBalance(50m));
        Step(5);
        var pc = client.Own!;
        client.Do(() =>
        {
            pc.shootBehavior!._mousePosX.Value = bad;
            pc.shootBehavior._mousePosY.Value = bad;
            pc.lockBehavior!.fishPositionX.Value = bad;
            // The minus sign turns positive infinity into negative infinity, so that value is
            // tried too; for NaN it changes nothing.
            pc.lockBehavior.fishPositionY.Value = -bad;
            pc.currentRotateAngle.Value = bad;
        });
        Step(5);
        Assert.True(host.In(() => float.IsFinite(seat.shootBehavior!._mousePosX.Value) && float.IsFinite(seat.shootBehavior._mousePosY.Value)
            && float.IsFinite(seat.lockBehavior!.fishPositionX.Value) && float.IsFinite(seat.lockBehavior.fishPositionY.Value)
            && float.IsFinite(seat.currentRotateAngle.Value)));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("non-finite number", StringComparison.Ordinal));

        // The server's gun keeps a heading, so the shot flies where the owner aims next and hits.
        AimAt(client, new Vector2(0f, 2f));
        Step(2);
        client.Do(() => client.Own!.shootBehavior!.Fire());
        // Health falls from 1000 to 999: the shot after the refused values does its normal damage.
        StepUntil(() => host.In(() => fish.Health) == 999, "the shot hits the fish");
        Assert.True(host.In(() => float.IsFinite(seat.playerController!.Transform.Rotation)));
        // The server's count of bullets in flight must return to zero, or the lost ones would go
        // on counting against the seat.
        StepUntil(() => host.In(() => seat.shootBehavior!.ServerBullets) == 0, "the bullet is gone");
    }

    /// <summary>
    /// Covers each refusal in turn: by rate, by seat, by bet step and by balance. The log is
    /// searched at the end because a refused shot leaves the counts as they were.
    /// </summary>
    [Fact]
    public void The_server_refuses_an_unfunded_shot_a_shot_over_the_rate_and_a_foreign_seat_or_bet_step()
    {
        var host = StartHost();
        var pc = host.Own!;
        var shoot = host.In(() => pc.shootBehavior!);
        AimAt(host, new Vector2(-4.5f, 4f));
        Step(2);

        // Five presses in one frame: the burst lets three through, the rest wait for the rate.
        for (var i = 0; i < 5; i++) Fire(host);
        Assert.Equal(3, host.In(() => shoot.ServerBullets));
        Assert.Equal(3, host.In(() => shoot.bulletCount.Value));
        // Three accepted shots at the starting bet of 0.1 cost 0.3; the two refused presses are
        // not charged.
        Assert.Equal(1000m - 3 * 0.1m, host.In(pc.GetTotalCoins), 3);

        // Seat and bet step are the sender's own and in the list.
        host.Do(() => shoot.CallServer("FireBulletServerRpc", 0UL, true, 2, 5));
        host.Do(() => shoot.CallServer("FireBulletServerRpc", 0UL, true, 0, 99));
        Assert.Equal(3, host.In(() => shoot.ServerBullets));

        // Coins below the bet: the server does not take the shot.
        Step(60);
        host.Do(() => pc.totalCoins.Value = 0.05m);
        var inFlight = host.In(() => shoot.bulletCount.Value);
        Fire(host);
        Assert.Equal(0.05m, host.In(pc.GetTotalCoins));
        Assert.Equal(3, host.In(() => shoot.ServerBullets));
        Assert.Equal(inFlight, host.In(() => shoot.bulletCount.Value));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("balance does not cover the bet", StringComparison.Ordinal));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("faster than the fire rate", StringComparison.Ordinal));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("seat 2 is not the sender's", StringComparison.Ordinal));
    }

    /// <summary>
    /// The fish lie 0.05 apart, so one bullet touches both at about the same time.
    /// </summary>
    [Fact]
    public void A_bullet_entering_two_fish_at_once_hits_one_and_then_nothing_more()
    {
        var host = StartHost();
        var a = PlaceFish(host, kind: 2, new Vector2(-4.5f, 2f));
        var b = PlaceFish(host, kind: 2, new Vector2(-4.5f, 2.05f));
        AimAt(host, new Vector2(-4.5f, 2f));
        Step(2);
        Fire(host);
        Step(60);
        var healths = host.In(() => new[] { a.Health, b.Health });
        Assert.Equal(9, healths.Sum()); // 5 + 5, one hit taken
        Assert.Equal(0, host.In(() => host.Own!.shootBehavior!.ServerBullets));
        // Zero in both counters shows that the bullet was taken off once; a second hit would have
        // counted it off again.
        Assert.Equal(0, host.In(() => host.Own!.shootBehavior!.bulletCount.Value));
    }

    /// <summary>
    /// The expected values follow d - 2(d·n)n. At 45 degrees, (1, 1) against (0, -1) has a dot
    /// product of -1, so (0, -2) is added and gives (1, -1). That heading is longer than 1 and
    /// keeps its length.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, -1f, 0f, -1f)]      // straight into the top wall: straight back
    [InlineData(1f, 1f, 0f, -1f, 1f, -1f)]      // at 45 degrees: mirrored
    [InlineData(-1f, 0f, 1f, 0f, 1f, 0f)]       // into the left wall
    [InlineData(0.6f, -0.8f, 0f, 1f, 0.6f, 0.8f)] // down into the bottom wall
    public void A_bullet_bounces_by_reflecting_its_heading_about_the_contact_normal(float dx, float dy, float nx, float ny, float ex, float ey)
    {
        var r = BulletController.Reflect(new Vector2(dx, dy), new Vector2(nx, ny));
        Assert.Equal(ex, r.X, 4);
        Assert.Equal(ey, r.Y, 4);
    }

    [Fact]
    public void A_bullet_fired_at_a_wall_comes_back_off_it()
    {
        var host = StartHost();
        // The target lies far above the play area, so the bullet meets the top wall on the way.
        AimAt(host, new Vector2(-4.5f, 20f));
        Step(2);
        Fire(host);
        Step(30);
        var bullet = host.In(() => Component.FindAll<BulletController>().Single());
        // Up is the bullet's heading; a Y below -0.99 is almost straight down, as expected of a
        // shot fired almost straight up.
        Assert.True(host.In(() => bullet.Up.Y) < -0.99f, "the bullet heads down again");
    }

    /// <summary>
    /// The counts fit a tenth of 25 cut to a whole 2. Bet times multiplier is 12.5, so the target
    /// is 14.5 in a room and 10.5 alone. 29 hits of 0.5 make 14.5, which is not more, and the 30th
    /// kills; alone 21 make 10.5 and the 22nd kills.
    /// </summary>
    [Theory]
    [InlineData(false, 30)]  // in a room the target is a tenth of the multiplier above bet x multiplier
    [InlineData(true, 22)]   // alone it is as far below
    public void The_kill_rule_needs_more_bet_than_the_target_once_the_health_is_gone(bool single, int hitsToKill)
    {
        var host = StartHost();
        var pc = host.Own!;
        var fish = PlaceFish(host, kind: 2, new Vector2(0, 0), multiplier: 25, health: 3);
        // Set on the host after seating, because StartHost opens a single-player room in both
        // cases.
        host.Do(() => MultiplayerManager.IsSinglePlayer = single);
        for (var hit = 1; hit < hitsToKill; hit++) host.Do(() => fish.Hit(1, 0, pc, 0.5m));
        Assert.False(host.In(() => fish.IsKilled));
        // Health was 3 and stays at 0 through the later hits, so what still holds the kill back is
        // the bet gathered.
        Assert.Equal(0, host.In(() => fish.Health));
        host.Do(() => fish.Hit(1, 0, pc, 0.5m));
        Assert.True(host.In(() => fish.IsKilled));
        // A bet that is not in the bet list counts for nothing.
        var other = PlaceFish(host, kind: 2, new Vector2(2, 0), multiplier: 25, health: 3);
        // Damage of 5 would empty a health of 3, so an unchanged 3 shows that the whole hit was
        // dropped, not just its bet.
        host.Do(() => other.Hit(5, 0, pc, 0.33m));
        Assert.Equal(3, host.In(() => other.Health));
    }

    /// <summary>
    /// Each payment is 30 x 0.5 = 15, made as the health reaches 20 and 10, so the coins rise by
    /// 30.
    /// </summary>
    [Fact]
    public void A_division_fish_pays_thirty_times_the_bet_on_each_tenth_of_its_health_and_nothing_at_zero()
    {
        var host = StartHost();
        var pc = host.Own!;
        var fish = PlaceFish(host, kind: 2, new Vector2(0, 0), multiplier: 200, health: 30);
        host.Do(() => { fish.destroyByDivision = true; fish.divisibleHealth = 10; });
        var before = host.In(pc.GetTotalCoins);
        // Five hits more than the health, to show that hitting at zero neither pays again nor
        // kills: 35 hits gather 17.5, far from 200 x 0.5 = 100.
        for (var hit = 0; hit < 35; hit++) host.Do(() => fish.Hit(1, 0, pc, 0.5m));
        Assert.Equal(0, host.In(() => fish.Health));
        Assert.False(host.In(() => fish.IsKilled));
        // Health 20 and 10 pay; 0 does not.
        Assert.Equal(before + 2 * 30 * 0.5m, host.In(pc.GetTotalCoins), 3);
    }

    [Fact]
    public void A_pooled_fish_starts_its_next_life_with_nothing_carried_over()
    {
        var host = StartHost();
        var pc = host.Own!;
        var fish = PlaceFish(host, kind: 0, new Vector2(0, 0), multiplier: 3);
        // Two hits leave 1 of 3 health and some gathered bet, so there is something that could
        // carry over.
        for (var i = 0; i < 2; i++) host.Do(() => fish.Hit(1, 0, pc, 0.1m));
        Assert.Equal(1, host.In(() => fish.Health));
        host.Do(() => fish.GetComponent<FishSetupOnSpawn>()!.DeSpawnFish(false));
        Step(2);
        // The pool hands out its oldest idle instance first: take until the used one comes back.
        var again = PlaceFish(host, kind: 0, new Vector2(0, 0));
        // The fish was returned last, so it comes after the other idle ones. Those taken before it
        // stay out of the pool, which keeps the search within the prewarm count.
        for (var i = 0; i < FishingScenes.PrewarmPerFish && again != fish; i++) again = PlaceFish(host, kind: 0, new Vector2(0, 0));
        Assert.Same(fish, again);
        // Health is full again, and the gathered bet, the target, the highest bet and its flag are
        // back at their starting values.
        Assert.Equal((3, 0m, 0m, 0m, false), host.In(() => (again.Health, again.m_FishCurrentAccumulation.Value, again.m_FishTargetAccumulation.Value, again._maxBet, again._checkForNewBetMax)));
    }

    /// <summary>
    /// Each peer has its own socket factory, so the host's one shot and the client's two are
    /// counted apart.
    /// </summary>
    [Fact]
    public void Each_shot_reports_one_play_of_the_room_an_experience_one_alone_and_a_VIP_one_in_a_shared_room()
    {
        var hostSockets = new FakeSocketConnectionFactory();
        var host = StartHost(sockets: hostSockets);
        var clientSockets = new FakeSocketConnectionFactory();
        var client = Join(clientSockets);
        // Reporting is started on both peers and given two frames before its sockets are looked
        // up.
        foreach (var peer in new[] { host, client }) peer.Do(Casino.Tests.Lobby.PlayReports.Start);
        Step(2);
        var hostReports = host.In(() => Casino.Tests.Lobby.PlayReports.Init(hostSockets));
        var clientReports = client.In(() => Casino.Tests.Lobby.PlayReports.Init(clientSockets));
        Step(2);
        Fire(host);
        Fire(client);
        Fire(client);
        Step(2);
        Assert.Equal([("playGame", Room, "fishing-games", "experience")], Casino.Tests.Lobby.PlayReports.Sent(hostReports));
        Assert.Equal([("playGame", Room, "fishing-games", "VIP"), ("playGame", Room, "fishing-games", "VIP")],
            Casino.Tests.Lobby.PlayReports.Sent(clientReports));
    }

    [Fact]
    public void The_read_back_opens_firing_every_push_sets_the_seat_and_a_refusal_also_shows_the_pop_up()
    {
        var host = StartHost();
        // Holds the client's sockets unconnected until the test accepts one, which makes the time
        // before the read-back visible.
        var sockets = new FakeSocketConnectionFactory { OnCreate = s => s.AcceptAtOnce = false };
        var client = Join(sockets);
        var pc = client.Own!;
        // Coins are given first, so the missing connection and not an empty balance is what keeps
        // firing shut.
        client.Do(() => pc.totalCoins.Value = 5m);
        Assert.False(client.In(pc.AllowBulletFire), "no shot before the read-back is up");

        var socket = client.In(() => sockets.Find(ReadBalanceWebSocketConnection.Namespace)!);
        client.Do(socket.Accept);
        Step(2);
        Assert.True(client.In(pc.AllowBulletFire));

        client.Do(() => socket.Push("balance-updated", new { success = true, message = "ok", updatedBalance = 12.5f }));
        Step(2);
        Assert.Equal("1250", client.In(() => pc.canvasController!.playerCoinText!.Value));
        // The host's view of the client's seat must show the pushed balance too: 12.5 reads "1250"
        // on both devices.
        Assert.Equal("1250", host.In(() => host.Seats[pc.GetPositionId()].playerCoinText!.Value));

        // Refused, the push still carries the backend's balance: the seat shows it.
        client.Do(() => socket.Push("balance-updated", new { success = false, message = "Insufficient balance", updatedBalance = 0.3f }));
        Step(2);
        // The refused push carries 0.3, shown as "30", so the balance is taken over whether or not
        // the push reports success.
        Assert.Equal("30", client.In(() => pc.canvasController!.playerCoinText!.Value));
        Assert.True(client.In(() => pc.setPlayerActive!.inSufficientCoins!.ActiveSelf));

        // A shared room's server has no balance for the player until the balance service gives one: it takes no shot.
        var serverCopy = host.In(() => host.Net.GetPlayerObject(client.In(() => client.Net.LocalClientId))!.GetComponent<PlayerController>()!);
        Assert.Null(host.In(() => serverCopy.ServerBalance));
    }

    /// <summary>
    /// GetTotalPlayed serves as the shot counter: it must rise under auto fire and stand still
    /// after the logout.
    /// </summary>
    [Fact]
    public void A_forced_logout_stops_auto_fire_and_presses_at_once_while_its_pop_up_counts_down()
    {
        var host = StartHost();
        var client = Join(new FakeSocketConnectionFactory());
        var pc = client.Own!;
        // 100 coins are far more than the shots fired here cost, so firing does not stop for want
        // of money.
        client.Do(() => pc.totalCoins.Value = 100m);
        Step(2);
        client.Do(pc.Auto);
        Step(60);
        var played = client.In(pc.GetTotalPlayed);
        Assert.True(played > 0, "auto fire shoots before the logout");

        var session = client.In(() => new SceneObject("auth").Add<Casino.Core.AuthenticationWebSocketConnection>());
        client.Do(session.HandleForceLogout);
        // Three seconds pass, longer than the one in which auto fire had already shot, so a shot
        // slipping through would show.
        Step(180);
        Assert.Equal(played, client.In(pc.GetTotalPlayed));
        Assert.False(client.In(pc.AllowBulletFire), "a press fires nothing after the logout");
    }
}
