/*
 * Checks what the peers of a fish room show by running a host, mostly with joined clients, and
 * reading each peer's own copy of the same player, bullet, line or web. A test seats a host
 * through Host, adds clients through Join, and finds one player's object on another peer through
 * Copy. It then acts inside a peer's Do, lets the peers advance with the fixture's Step or
 * StepUntil, and reads the result inside In. Host has to come before Join, since a client connects
 * to a room that is already being played. The last test differs: it steps a lone, unseated peer by
 * hand to check template registration and the starter.
 */
using System.Numerics;
using Casino.Core;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;
using Engine.Rendering;
using Xunit;

namespace Casino.Tests.Fishing;

/// <summary>
/// What every copy of a fish room shows: the gun's looks, lines, shots and hits, on a local host and its clients, each
/// device in its own loop. Every picture is a placeholder named by its key, so a test can read which one shows.
/// </summary>
public sealed class FishVisualTests : FishRoomFixture
{
    static Sprite? Picture(string key) => new(key, null);

    /// <summary>
    /// Adds the peer to the fixture's list as soon as it is built, before any session starts on it.
    /// Peers share one network and one seed, so they differ only in the room and in what the test
    /// makes them do.
    /// </summary>
    FishPeer Peer(int room)
    {
        var p = new FishPeer(_network, room: room, seed: 3, pictures: Picture);
        _peers.Add(p);
        return p;
    }

    /// <summary>
    /// Starts a single-player session and returns once the player sits in seat 0 and the spawn
    /// manager exists. A missing player gives null, which is not equal to 0, so the wait simply
    /// goes on until there is one.
    /// </summary>
    FishPeer Host(int room)
    {
        var host = Peer(room);
        host.Do(() => new SceneObject("setup").Add<ClientSetupManager>().PlaySingleplayer());
        StepUntil(() => host.Own?.GetPositionId() == 0 && host.In(() => FishingSpawnManager.Instance) != null, "the host is seated");
        // Stops the manager's routines so that tests can work with the fish they place themselves.
        // It must follow the wait above, because Instance is null until then.
        host.Do(() => FishingSpawnManager.Instance!.StopAllRoutines());
        return host;
    }

    /// <summary>
    /// Connects a client to the host already playing in the same room. Seat 0 belongs to the host,
    /// so any seat from 1 up means the client is in; a null player fails the comparison and keeps
    /// the wait going.
    /// </summary>
    FishPeer Join(int room)
    {
        var c = Peer(room);
        c.Do(() =>
        {
            // The payload names the room and must be set before StartClient, which begins the
            // connection that uses it.
            c.Net.ConnectionPayload = FishRoomNetwork.Payload(FishingGames.Rooms[room], "token");
            Assert.True(c.Session.StartClient());
        });
        StepUntil(() => c.Own?.GetPositionId() >= 1, "the client is seated");
        return c;
    }

    /// <summary>The copy <paramref name="viewer"/> shows of the player object <paramref name="owner"/> plays.</summary>
    static PlayerController Copy(FishPeer viewer, FishPeer owner)
    {
        // The id is read in the owner's loop and searched for in the viewer's, hence two separate
        // In calls. Single throws when the viewer has no copy yet or has two, so call this only
        // after the owner's object has spawned on the viewer.
        var id = owner.In(() => owner.Net.LocalClientId);
        return viewer.In(() => viewer.Net.SpawnedObjects.Values.Select(o => o.GetComponent<PlayerController>()).OfType<PlayerController>().Single(p => p.OwnerClientId == id));
    }

    /// <summary>
    /// Returns the key of the picture now on the gun, or null when it has none. Some tests call
    /// this from inside an In on the same peer, so nested In calls have to keep working.
    /// </summary>
    static string? Gun(FishPeer viewer, PlayerController copy) => viewer.In(() => copy.gunLook!.spriteRenderer!.Sprite?.Name);

    /// <summary>
    /// Returns the last match among the viewer's spawned objects, or null when there is none, which
    /// lets tests wait on it. Keep the returned reference if the object may despawn, as a later
    /// call could give null or another object.
    /// </summary>
    static T? Spawned<T>(FishPeer viewer) where T : class => viewer.In(() => viewer.Net.SpawnedObjects.Values.Select(o => o.GetComponent<T>()).OfType<T>().LastOrDefault());

    /// <summary>A big fish held still at <paramref name="at"/>, on screen for every side.</summary>
    static FishTakeDamage HeldFish(FishPeer host, Vector2 at) => host.In(() =>
    {
        // Entry 2 and its prefab 0 are the same pair that SetIndex receives below; change them
        // together, or the fish's setup will describe another fish than the one spawned.
        var entry = FishingSpawnManager.Instance!.gameFishes[2];
        var fish = NetworkObjectPool.Instance!.GetNetworkObject(entry.fishPrefabList[0], new Vector3(at, 0), 0);
        // The object is spawned first and only then given its index, place and sorting, so these
        // calls act on a live network object.
        fish.Spawn();
        var setup = fish.GetComponent<FishSetupOnSpawn>()!;
        setup.SetIndex(0, 2);
        setup.SetFishMovementBehaviour(at.X, at.Y, 0, 0, 0);
        setup.SetSorting(50);
        return fish.GetComponent<FishTakeDamage>()!;
    });

    /// <summary>
    /// Compares the lowest corner of the HUD with the highest point the cannon can reach, then
    /// reads the alpha of five boxes.
    /// </summary>
    [Fact]
    public void The_seat_HUD_lies_clear_of_its_cannon_at_every_bet_and_the_owners_boxes_are_opaque()
    {
        var host = Host(0);
        var pc = host.Own!;
        var (hudBottom, cannonTop) = host.In(() =>
        {
            var hud = pc.canvasController!.RectTransform.GetWorldCorners();
            // The barrel reaches half the cannon's picture from its centre, whichever way it turns.
            var reach = pc.gunLook!.spriteRenderer!.DrawSize!.Value.Y / 2;
            // Takes the largest forward offset in the list, so one comparison covers the cannon
            // places of all bets. With a seat at -4, an offset of 0.5 and a picture 2 high, the
            // reach would be -4 + 0.5 + 1 = -2.5.
            var forward = pc.GetComponent<PositionCannonInPlace>()!.cannonLocationList.Max(p => p.Y);
            return (hud.Min(c => c.Y), pc.Transform.Position.Y + forward + reach);
        });
        Assert.True(hudBottom >= cannonTop, $"the HUD's bottom {hudBottom} lies under the cannon's reach {cannonTop}");

        // Three panels hold their image on a child named Box, while the two bonus headers carry it
        // themselves. That is why the headers are appended after the child lookup, making five.
        var boxes = host.In(() => new[]
        {
            pc.setPlayerActive!.inActiveMessage!, pc.setPlayerActive.inSufficientCoins!, pc.sideButtonCanvas!.infoMenu!,
        }.Select(o => o.Transform.Find("Box")!.SceneObject).Append(pc.playerBonus!.pickEm!.congratsHeader!).Append(pc.playerBonus.wheelBonus!.winPopUp!)
            .Select(o => (o.Name, o.GetComponent<Engine.UI.Image>()!.Color.A)).ToArray());
        Assert.Equal(5, boxes.Length);
        Assert.All(boxes, b => Assert.True(b.A == 1f, $"{b.Name} is see-through"));
    }

    /// <summary>
    /// Follows one gun through bet up, lock, bet down and unlock. The pictures go from step 6 to
    /// lock-2, then lock-1, then step 5, so a bet changed under the lock is kept when the lock
    /// ends.
    /// </summary>
    [Fact]
    public void The_gun_shows_its_bet_steps_sprite_and_while_locked_the_lock_list_and_controller_on_every_copy_a_late_joiner_included()
    {
        var host = Host(2);
        var a = Join(2);
        var owner = host.Own!;
        var onA = Copy(a, host);
        host.Do(owner.AddBet);
        Step(5);
        Assert.Equal(("fish-gun-6", "fish-gun-6"), (Gun(host, owner), Gun(a, onA)));
        // Step 6 brings the third model: the owner's gun flashes.
        Assert.True(host.In(() => owner.gunLook!.gunChangeEffect!.ActiveSelf));

        host.Do(owner.Lock);
        Step(5);
        // This client joins while the gun is already locked. It saw neither the bet change nor the
        // lock happen, so its copy has to build the look from the current state.
        var b = Join(2);
        (FishPeer, PlayerController)[] copies = [(host, owner), (a, onA), (b, Copy(b, host))];
        Step(5);
        // Each copy's controller is compared with that same copy's lock or default controller,
        // because every peer has its own objects.
        void Shows(string sprite, bool locked)
        {
            foreach (var (peer, copy) in copies)
            {
                Assert.Equal(sprite, Gun(peer, copy));
                Assert.Same(peer.In(() => locked ? copy.gunLook!.lockAnimator : copy.gunLook!.defaultAnimator), peer.In(() => copy.gunLook!.animator!.Controller));
            }
        }
        Shows("fish-gun-lock-2", locked: true);
        host.Do(owner.RemoveBet);
        Step(5);
        Shows("fish-gun-lock-1", locked: true);
        host.Do(owner.Lock);
        Step(5);
        Shows("fish-gun-5", locked: false);
    }

    /// <summary>
    /// The auto sprite must survive AddBet while the lock holds. The bet does change underneath:
    /// after the unlock the gun shows step 6, not step 5.
    /// </summary>
    [Fact]
    public void An_auto_lock_gun_keeps_its_sprite_and_line_base_on_every_copy_through_a_bet_change_and_its_bullets_are_hidden()
    {
        var host = Host(0);
        var a = Join(0);
        var owner = host.Own!;
        var onA = Copy(a, host);
        // The fish has to be in place before Lock is called, so that the gun has a target and the
        // line can appear.
        HeldFish(host, new Vector2(-3, 1));
        host.Do(owner.Lock);
        StepUntil(() => a.In(onA.GetEnableLine), "the other copy sees the line");
        host.Do(owner.AddBet);
        Step(5);
        (FishPeer, PlayerController)[] copies = [(host, owner), (a, onA)];
        foreach (var (peer, copy) in copies)
            Assert.Equal(("fish-gun-auto", true, true), peer.In(() => (Gun(peer, copy), copy.lockBehavior!.lineBase!.ActiveSelf, copy.GetComponentInChildren<GunAutoLineRenderer>()!._lineRenderer!.Enabled)));

        // The line stands for the bullets.
        host.Do(owner.shootBehavior!.Fire);
        StepUntil(() => Spawned<BulletController>(a) != null, "the bullet reaches the other copy");
        Assert.False(a.In(() => Spawned<BulletController>(a)!._sprite!.Enabled));
        Assert.False(host.In(() => Spawned<BulletController>(host)!._sprite!.Enabled));

        // Lock works as a toggle, so this second call ends the lock; the sprite, the line base and
        // the line renderer must then all change back.
        host.Do(owner.Lock);
        Step(10);
        foreach (var (peer, copy) in copies)
            Assert.Equal(("fish-gun-6", false, false), peer.In(() => (Gun(peer, copy), copy.lockBehavior!.lineBase!.ActiveSelf, copy.GetComponentInChildren<GunAutoLineRenderer>()!._lineRenderer!.Enabled)));
    }

    /// <summary>
    /// At rest the gun's animator is disabled, so its Enabled flag marks the start and the end of a
    /// shot on each copy.
    /// </summary>
    [Fact]
    public void A_shot_plays_its_bets_firing_animation_and_the_seats_muzzle_on_every_copy_then_the_bet_look_returns()
    {
        var host = Host(0);
        var a = Join(0);
        var owner = host.Own!;
        (FishPeer Peer, PlayerController Copy)[] copies = [(host, owner), (a, Copy(a, host))];
        host.Do(() => owner.shootBehavior!.aimAt = new Vector2(-4.5f, 2f));
        Step(2);
        host.Do(owner.shootBehavior!.Fire);
        StepUntil(() => copies.All(c => c.Peer.In(() => c.Copy.gunLook!.animator!.Enabled)), "every copy animates the gun");
        foreach (var (peer, copy) in copies)
        {
            // The animator's number is the bet position plus one, which leaves 0 free to mean that
            // no shot is playing. The muzzle's number below is the seat, 0 for the host.
            Assert.Equal(PlayerController.StartBetPosition + 1, peer.In(() => copy.gunLook!.animator!.GetInteger(PlayerGunSpriteChanges.GunParameter)));
            Assert.Equal((true, 0), peer.In(() => (copy.gunLook!.fireEffect!.SceneObject.ActiveSelf, copy.gunLook.fireEffect.GetInteger(PlayerGunSpriteChanges.PosParameter))));
        }
        StepUntil(() => Gun(a, copies[1].Copy) == "fish-gun-fire-1", "the other copy shows the shot's frame");
        // The limit of 30 frames is part of the check: an animation that hangs fails here. Both
        // the gun's animator and the muzzle object have to stop before the bet's picture is read.
        StepUntil(() => copies.All(c => c.Peer.In(() => !c.Copy.gunLook!.animator!.Enabled && !c.Copy.gunLook.fireEffect!.SceneObject.ActiveSelf)), "the animation ends", frames: 30);
        foreach (var (peer, copy) in copies) Assert.Equal("fish-gun-5", Gun(peer, copy));

        // Auto fire shows its ring to the owner only.
        host.Do(owner.Auto);
        Step(5);
        Assert.Equal((true, false), (host.In(() => owner.shootBehavior!.autoAnimation!.ActiveSelf), a.In(() => copies[1].Copy.shootBehavior!.autoAnimation!.ActiveSelf)));
        // Auto is a toggle too; the second call must take the owner's ring away.
        host.Do(owner.Auto);
        Step(5);
        Assert.False(host.In(() => owner.shootBehavior!.autoAnimation!.ActiveSelf));
    }

    /// <summary>
    /// Here the client shoots, so the bullet's looks must come from the client's seat and bet on
    /// the host as well, not from the host's own.
    /// </summary>
    [Fact]
    public void A_clients_bullet_and_its_hit_show_the_pictures_of_its_seat_and_bet_on_every_copy()
    {
        var host = Host(0);
        var a = Join(0);
        // The balance is reported on the host's copy of the client's player, before the shot is
        // fired. The fish is then put exactly where the client aims, so the bullet meets it.
        host.Do(() => Copy(host, a).SetReportedBalance(1000m));
        HeldFish(host, new Vector2(4.5f, -1f));
        a.Do(() => a.Own!.shootBehavior!.aimAt = new Vector2(4.5f, -1f));
        Step(3);
        a.Do(a.Own!.shootBehavior!.Fire);
        StepUntil(() => Spawned<BulletController>(host) != null && Spawned<BulletController>(a) != null, "the bullet is on every copy");
        // The bullets are held by reference, one per peer, so the later checks look at the same
        // two objects through flight and hit.
        var bullets = new[] { (host, Spawned<BulletController>(host)!), (a, Spawned<BulletController>(a)!) };
        Step(2);
        foreach (var (peer, bullet) in bullets) Assert.Equal("fish-bullet-1-1", peer.In(() => bullet._sprite!.Sprite?.Name));
        StepUntil(() => bullets.All(b => b.Item1.In(() => b.Item2.deathEffect!.SceneObject.ActiveSelf)), "the hit shows on every copy", frames: 120);
        foreach (var (peer, bullet) in bullets)
        {
            Assert.Equal("fish-hit-1-1", peer.In(() => bullet.deathEffect!.sprite!.Sprite?.Name));
            // The spark of the bet's gun model, and no other.
            Assert.Equal([false, true, false], peer.In(() => bullet.hitEffect.Select(e => e.ActiveSelf).ToArray()));
        }
    }

    /// <summary>
    /// In this room locking swaps the player's body for a second object: the body's alpha drops to
    /// 0 while that object is active, and returns to 1 on unlock.
    /// </summary>
    [Fact]
    public void A_second_lock_object_a_stretched_line_and_a_web_follow_the_owner_on_every_copy()
    {
        var host = Host(1);
        var a = Join(1);
        var owner = host.Own!;
        (FishPeer Peer, PlayerController Copy)[] copies = [(host, owner), (a, Copy(a, host))];
        var target = new Vector2(-2, 1);
        HeldFish(host, target);
        host.Do(owner.Lock);
        StepUntil(() => a.In(copies[1].Copy.GetEnableLine), "the other copy sees the line");
        Step(3);
        foreach (var (peer, copy) in copies)
            Assert.Equal((true, 0f), peer.In(() => (copy.lockBehavior!.lockPlayerObject!.ActiveSelf, copy.lockBehavior.playerBody!.Color.A)));
        a.Do(() =>
        {
            var line = copies[1].Copy.lockBehavior!.spriteLine!;
            var start = line.StartObject!.Position;
            // The line is one sprite stretched between gun and target, so its X scale is the
            // distance over halfDivisible and its centre is the midpoint. With halfDivisible at 2,
            // a distance of 6 would give scale 3; a start at X 0 and the target at -2 give a
            // centre at -1.
            var d = Vector2.Distance(new Vector2(start.X, start.Y), target);
            Assert.Equal(d / line.halfDivisible, line.Transform.LocalScale.X, 3);
            Assert.Equal((start.X + target.X) / 2, line.Transform.Position.X, 3);
            Assert.Equal(new Vector3(target, 0), line.targetHitObject!.Position);
            Assert.Equal("fish-target-0", line.targetHitObjectSpriteRenderer!.Sprite?.Name);
        });

        // One firing animation for every bet; where the bullet hits, a web shows for a moment.
        host.Do(owner.shootBehavior!.Fire);
        StepUntil(() => a.In(() => copies[1].Copy.gunLook!.animator!.Enabled), "the other copy animates the gun");
        // The number is 1 here, not the start bet plus one as in the room with an animation per
        // bet.
        Assert.Equal(1, a.In(() => copies[1].Copy.gunLook!.animator!.GetInteger(PlayerGunSpriteChanges.GunParameter)));
        StepUntil(() => Spawned<WebController>(a) != null, "the web reaches the other copy", frames: 120);
        // The web is kept by reference because it disappears in two stages: first its picture is
        // disabled while the object lives on, then the object itself is removed. Looking it up
        // again after that would not find it.
        var web = Spawned<WebController>(a)!;
        StepUntil(() => a.In(() => !web.sprite!.Enabled), "the web's picture goes", frames: 40);
        Assert.True(a.In(() => web.IsAlive));
        StepUntil(() => a.In(() => !web.IsAlive), "the web is removed", frames: 20);

        host.Do(owner.Lock);
        Step(5);
        foreach (var (peer, copy) in copies)
            Assert.Equal((false, 1f), peer.In(() => (copy.lockBehavior!.lockPlayerObject!.ActiveSelf, copy.lockBehavior.playerBody!.Color.A)));
    }

    /// <summary>The direction an object's up axis (or its right axis) points in the world.</summary>
    static Vector2 Axis(Transform t, bool right = false)
    {
        // The up axis is the right axis turned a quarter counter-clockwise. At a rotation of 90
        // degrees, right is (0, 1) and up is (-1, 0).
        var a = t.Rotation * Mathf.Deg2Rad;
        return right ? new Vector2(MathF.Cos(a), MathF.Sin(a)) : new Vector2(-MathF.Sin(a), MathF.Cos(a));
    }

    /// <summary>
    /// Compares by distance with a tolerance of a thousandth, since positions and axes come out of
    /// trigonometry and division.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, string what)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");
    }

    static void Near(Vector2 expected, Vector3 actual, string what) => Near(expected, new Vector2(actual.X, actual.Y), what);

    /// <summary>
    /// Each row gives the locking seat, the target and whether the dots turn. Seat 0 runs with the
    /// host alone; seat 2 brings in two clients, and the second of them locks.
    /// </summary>
    [Theory]
    [InlineData(0, -4.5f, 2f, true)] // straight up the screen
    [InlineData(0, 3f, 0.5f, true)] // across to the right
    [InlineData(0, -8.5f, -1f, true)] // out to the left, nearly flat
    [InlineData(2, -3f, -2f, true)] // from a turned-round upper seat, down the screen
    [InlineData(0, 3f, 0.5f, false)] // dots that are not turned keep their own rotation
    public void A_tiled_lines_dots_sit_evenly_from_the_gun_and_turn_their_up_axis_to_the_target_on_every_copy(int seat, float x, float y, bool turn)
    {
        var host = Host(2);
        var peers = new List<FishPeer> { host };
        while (peers.Count <= seat) peers.Add(Join(2));
        var locker = peers[seat];
        var copies = peers.Select(p => (Peer: p, Copy: Copy(p, locker))).ToArray();
        // The flag is set on every copy separately and before the lock, so each peer draws its
        // line under the same rule.
        foreach (var (peer, copy) in copies) peer.Do(() => copy.lockBehavior!.spriteLine!.rotateToTarget = turn);
        var target = new Vector2(x, y);
        // The network id is what the peers have in common: the host's fish object is of no use on
        // the client, which looks up its own copy by this number.
        var id = host.In(() => HeldFish(host, target).NetworkObjectId);
        if (locker != host)
        {
            // A client lists a fish as on screen when its swim starts there; this one was put there by hand on the host.
            StepUntil(() => locker.In(() => locker.Net.GetSpawned(id)) != null, "the fish reaches the locking client");
            locker.Do(() =>
            {
                locker.Net.GetSpawned(id)!.GetComponent<FishSetupOnSpawn>()!.fishMovement!.CheckPosition();
                // A client of a local host has no balance read-back of its own.
                locker.Own!._hasReadBalanceSocketConnection = true;
                locker.Own.SetBalanceConnect();
            });
            Step(2);
        }
        locker.Do(locker.Own!.Lock);
        StepUntil(() => copies.All(c => c.Peer.In(c.Copy.GetEnableLine)), "every copy sees the line");
        Step(5);
        foreach (var (peer, copy) in copies)
            peer.Do(() =>
            {
                var line = copy.lockBehavior!.spriteLine!;
                var start = line.StartObject!.Position;
                var along = target - new Vector2(start.X, start.Y);
                var shown = line.sprites.Where(d => d.Enabled).ToList();
                Assert.Equal(SpriteLine.DotCount(along.Length(), line.distanceBetweenSprites), shown.Count);
                // The visible dots must be the first ones of the list, in order, so the index
                // below is also the place along the line.
                Assert.Equal(shown, line.sprites.Take(shown.Count));
                for (var i = 0; i < shown.Count; i++)
                {
                    // Dot i stands at i/n of the way. With four dots that is 0, 1/4, 1/2 and 3/4:
                    // the first sits on the gun and the last stops short of the target, where the
                    // marker stands.
                    Near(new Vector2(start.X, start.Y) + along * i / shown.Count, shown[i].Transform.Position, $"dot {i}");
                    if (turn) Near(Vector2.Normalize(along), Axis(shown[i].Transform), $"dot {i}'s up axis");
                    else Assert.Equal(0f, shown[i].Transform.LocalRotation);
                }
                Near(target, line.targetHitObject!.Position, "the marker");
            });
    }

    /// <summary>
    /// Runs the same lock with the sprite laid along its right axis and along its up axis, because
    /// the flag decides which scale component carries the length.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stretched_line_spans_gun_to_target_along_its_right_or_its_up_axis_on_every_copy_and_collapses_when_the_lock_ends(bool right)
    {
        var host = Host(1);
        var a = Join(1);
        var owner = host.Own!;
        (FishPeer Peer, PlayerController Copy)[] copies = [(host, owner), (a, Copy(a, host))];
        foreach (var (peer, copy) in copies) peer.Do(() => copy.lockBehavior!.spriteLine!.isLookAtDirectionRight = right);
        var target = new Vector2(2.5f, 1.5f);
        HeldFish(host, target);
        host.Do(owner.Lock);
        StepUntil(() => a.In(copies[1].Copy.GetEnableLine), "the other copy sees the line");
        Step(3);
        foreach (var (peer, copy) in copies)
            peer.Do(() =>
            {
                var line = copy.lockBehavior!.spriteLine!;
                var start = line.StartObject!.Position;
                var along = target - new Vector2(start.X, start.Y);
                // The same length factor goes into X for a right-axis sprite and into Y for an
                // up-axis one, whose X is fixed at 2.
                var s = along.Length() / line.halfDivisible;
                var scale = line.Transform.LocalScale;
                // Stretched on the axis the sprite runs along; the up-axis sprite is twice as wide.
                Assert.Equal(right ? (s, line.InitialScale.Y, line.InitialScale.Z) : (2f, s, line.InitialScale.Z), (scale.X, scale.Y, scale.Z), new FloatTriple());
                Near((new Vector2(start.X, start.Y) + target) / 2, line.Transform.Position, "the line's middle");
                Near(Vector2.Normalize(along), Axis(line.Transform, right), "the line's axis");
                Near(target, line.targetHitObject!.Position, "the marker");
                Assert.Equal(line.Transform.Rotation, line.targetHitObject.Rotation, 3);
            });

        host.Do(owner.Lock);
        Step(5);
        // After the unlock the length is 0 in both cases. The up-axis line keeps its fixed width
        // of 2 in X, so its scale is (2, 0, 0), not zero.
        foreach (var (peer, copy) in copies)
            Assert.Equal(right ? Vector3.Zero : new Vector3(2, 0, 0), peer.In(() => copy.lockBehavior!.spriteLine!.Transform.LocalScale));
    }

    sealed class FloatTriple : IEqualityComparer<(float, float, float)>
    {
        static bool Same(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        public bool Equals((float, float, float) a, (float, float, float) b) => Same(a.Item1, b.Item1) && Same(a.Item2, b.Item2) && Same(a.Item3, b.Item3);
        /// <summary>
        /// Values that count as equal within the tolerance must share a hash code, and rounding
        /// could split two near neighbours, so one constant serves all.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }

    /// <summary>
    /// Distinguishes a gun whose animator is switched off after a shot from a static one whose
    /// animator stays on. Both must end in the idle state, with number 0 and the bet's picture.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_shot_the_guns_animation_goes_back_to_idle_and_stays_enabled_only_when_it_is_static(bool isStatic)
    {
        var host = Host(0);
        var a = Join(0);
        var owner = host.Own!;
        (FishPeer Peer, PlayerController Copy)[] copies = [(host, owner), (a, Copy(a, host))];
        foreach (var (peer, copy) in copies) peer.Do(() => copy.gunLook!.hasStaticAnimation = isStatic);
        host.Do(() => owner.shootBehavior!.aimAt = new Vector2(-4.5f, 2f));
        Step(2);
        var firing = $"Fire{PlayerController.StartBetPosition + 1}";
        // The second round shows that the reset leaves the gun able to play the firing animation
        // again.
        for (var shot = 0; shot < 2; shot++)
        {
            host.Do(owner.shootBehavior!.Fire);
            // Enabled alone would prove nothing for a static gun, whose animator is on at rest as
            // well, so the state's name is checked too.
            StepUntil(() => copies.All(c => c.Peer.In(() => c.Copy.gunLook!.animator!.Enabled && c.Copy.gunLook.animator.IsInState(firing))), $"shot {shot}: every copy plays the firing animation");
            // The muzzle effect goes with the animator's reset.
            StepUntil(() => copies.All(c => c.Peer.In(() => !c.Copy.gunLook!.fireEffect!.SceneObject.ActiveSelf)), $"shot {shot}: the animation ends", frames: 30);
            Step(10);
            foreach (var (peer, copy) in copies)
                Assert.Equal((isStatic, GunAnimations.Idle, 0, "fish-gun-5"), peer.In(() =>
                {
                    var gun = copy.gunLook!.animator!;
                    return (gun.Enabled, gun.CurrentStateName, gun.GetInteger(PlayerGunSpriteChanges.GunParameter), Gun(peer, copy));
                }));
        }
    }

    /// <summary>
    /// Calls these methods directly and checks that their effect reaches the other peer.
    /// </summary>
    [Fact]
    public void Calls_nothing_sends_reset_the_gun_turn_a_burst_clear_the_spawners_fish_and_take_a_seat_out_on_every_copy()
    {
        var host = Host(0);
        var a = Join(0);
        var owner = a.Own!;
        var onHost = Copy(host, a);
        // A frozen gun (as in a bonus), so the owner's aim does not turn it back at once.
        a.Do(() => owner._isBonusPreventMovement = true);
        foreach (var (peer, copy) in new[] { (a, owner), (host, onHost) }) peer.Do(() => copy.playerController!.Transform.LocalRotation = 40f);
        // The server method is called by its name as a string, so renaming it would not be caught
        // at compile time but would break this call at run time.
        a.Do(() => owner.CallServer("ResetPositionServerRpc"));
        Step(5);
        Assert.Equal((0f, 0f), (a.In(() => owner.playerController!.Transform.LocalRotation), host.In(() => onHost.playerController!.Transform.LocalRotation)));

        var fish = new[] { HeldFish(host, new Vector2(-3, 0)), HeldFish(host, new Vector2(0, 0)), HeldFish(host, new Vector2(3, 0)) };
        var ids = host.In(() => fish.Select(f => f.NetworkObjectId).ToArray());
        // The client needs these frames to receive the three fish, because its copy of the first
        // is looked up by id below.
        Step(5);
        host.Do(() => fish[0].GetComponentInChildren<CoinController>()!.SetRotation(30f));
        Step(5);
        Assert.Equal(30f, a.In(() => a.Net.GetSpawned(ids[0])!.GetComponentInChildren<CoinController>()!.Transform.Rotation), 3);

        // The second fish is already gone: the clear-up stops there and says so.
        host.Do(() =>
        {
            var spawner = FishingSpawnManager.Instance!;
            // Three fish are listed and the middle one is despawned by hand. DespawnAll removes
            // the first, stops at the second and never reaches the third, hence false, false, true
            // on the client.
            spawner.activeFishes.AddRange(fish.Select(f => f.NetworkObject!));
            fish[1].NetworkObject!.Despawn();
            spawner.DespawnAll();
        });
        Step(5);
        Assert.Equal([false, false, true], a.In(() => ids.Select(id => a.Net.GetSpawned(id) != null).ToArray()));
        Assert.True(host.Log.Contains("Fish not despawned on the scene change"));

        // The client's own call must leave its player in place; only the same call on the host's
        // copy takes the seat out for both.
        a.Do(() => owner.canvasController!.DespawnCanvas());
        Step(3);
        Assert.NotNull(a.Own);
        host.Do(() => onHost.canvasController!.DespawnCanvas());
        Step(5);
        Assert.Null(a.Own);
        Assert.False(host.In(() => onHost.IsAlive));
    }

    /// <summary>
    /// A handler that exists only to be registered and removed. Instantiate throws, so the test
    /// would fail loudly if anything tried to build an object through it.
    /// </summary>
    sealed class Handler : INetworkInstanceHandler
    {
        public NetworkObject Instantiate(ulong ownerClientId, Vector3 position, float rotation) => throw new InvalidOperationException();
        public void Destroy(NetworkObject instance) { }
    }

    /// <summary>
    /// Uses a peer with no session at first, since registration needs only its network manager. The
    /// starter at the end then turns this same peer into a host.
    /// </summary>
    [Fact]
    public void Registrars_register_by_room_list_and_by_content_key_under_their_hashes_and_the_minimal_starter_hosts_Game()
    {
        var p = Peer(0);
        NetworkTemplate Template(string name) => new(name, () => new SceneObject(name));
        NetworkTemplate ours = Template("room-0-extra"), theirs = Template("room-1-extra"), first = Template("by-key-1"), second = Template("by-key-2");
        var explored = new List<string>();
        p.Do(() =>
        {
            MissionEvents.ExploreGameSender = explored.Add;
            SceneRegistry.Register(SelectionRoomUI.GameScene, scene => { _ = new SceneObject("game-root"); });
            p.Net.AddInstanceHandler(ours.Id, new Handler());
            p.Net.AddInstanceHandler(theirs.Id, new Handler());
            var o = new SceneObject("registrars");
            // One template list per room, picked by index. The peer is in room 0, so only the
            // first list is registered, while the handlers added above are removed for both lists.
            o.Add<AddNetworkPrafab>(r => r.networkPrefabsList.AddRange([[ours], [theirs]]));
            o.Add<AddNetworkPrefabs>(r =>
            {
                // Keys and hashes pair up by position: k1 goes under 101 and k2 under 202. The
                // templates are therefore found by these hashes.
                r.networkPrefabKey.AddRange(["k1", "k2"]);
                r.hashes.AddRange([101u, 202u]);
                r.LoadTemplate = key => Task.FromResult<NetworkTemplate?>(key == "k1" ? first : second);
            });
            // A key without a template registers nothing of its list.
            o.Add<AddNetworkPrefabs>(r =>
            {
                r.networkPrefabKey.Add("k3");
                r.hashes.Add(303u);
                r.LoadTemplate = _ => Task.FromResult<NetworkTemplate?>(null);
            });
        });
        // Gives the registrars frames to run and to finish their loading before the results are
        // read.
        p.Host.StepFrames(3);
        p.Do(() =>
        {
            Assert.Null(p.Net.GetInstanceHandler(ours.Id));
            Assert.Null(p.Net.GetInstanceHandler(theirs.Id));
            Assert.Same(ours, p.Net.GetTemplate(ours.Id));
            Assert.Null(p.Net.GetTemplate(theirs.Id));
            Assert.Equal((first, second), (p.Net.GetTemplate(101), p.Net.GetTemplate(202)));
            Assert.Null(p.Net.GetTemplate(303));
        });
        Assert.True(p.Log.Contains("nothing under \"k3\""));

        p.Do(() => new SceneObject("starter").Add<SelectionRoomUI>().PlaySingleplayer());
        // Steps until the game scene is active, for at most 60 frames. If it never is, the loop
        // just ends and the next assertion fails, showing the scene that was active.
        for (var i = 0; i < 60 && p.In(() => SceneManager.GetActiveScene()?.Key) != SelectionRoomUI.GameScene; i++) p.Host.StepFrame(1 / 60f);
        // Despite the name of the method called, the peer ends as a host with the single-player
        // flag off, and the sender captured above has received nothing.
        Assert.Equal((true, SelectionRoomUI.GameScene, false), p.In(() => (p.Net.IsHost, SceneManager.GetActiveScene()?.Key, MultiplayerManager.IsSinglePlayer)));
        Assert.Empty(explored);
    }
}
