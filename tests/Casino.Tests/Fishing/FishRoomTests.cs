/*
 * Starts fish rooms on an in-memory network and checks seating, leaving, bets, idle players,
 * pooling, room loading and server admission. A test usually starts a host through the
 * single-player setup, lets clients join it, then steps frames until a condition holds or a
 * counted time has passed. Peer state is read through In and changed through Do, so that the code
 * runs in that peer's own loop. The helpers add peers to the inherited _peers list in creation
 * order, so the first one started is _peers[0]. Joining does not wait for a seat; tests wait for
 * it themselves before relying on seat numbers.
 */
using Casino.Core;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;
using Xunit;

namespace Casino.Tests.Fishing;

/// <summary>A fish room hosted on one device with three more players, each device in its own loop.</summary>
public sealed class FishRoomTests : FishRoomFixture
{
    /// <summary>
    /// The new peer goes into _peers before it is returned, because tests look over that list and
    /// take its first entry as the host.
    /// </summary>
    FishPeer NewPeer(Action<Scene>? lobby = null, Engine.Net.IWebTransport? web = null)
    {
        var p = new FishPeer(_network, lobby: lobby, web: web);
        _peers.Add(p);
        return p;
    }

    /// <summary>
    /// Takes a ready-made peer when a test has to give the host a lobby, a web transport or objects
    /// of its own before the room opens; otherwise it makes a plain one. Returns once the host
    /// holds seat 0 and sees exactly one seat.
    /// </summary>
    FishPeer StartHost(FishPeer? peer = null)
    {
        var host = peer ?? NewPeer();
        host.Do(() => new SceneObject("setup").Add<ClientSetupManager>().PlaySingleplayer());
        StepUntil(() => host.Own?.GetPositionId() == 0 && host.Seats.Count == 1, "the host is seated");
        return host;
    }

    /// <summary>
    /// Runs before on the built peer ahead of joining, which is the place to set what must be known
    /// at spawn, such as the session's coins. The returned peer may not be seated yet.
    /// </summary>
    FishPeer Join(Engine.Net.IWebTransport? web = null, Action<FishPeer>? before = null)
    {
        var c = NewPeer(web: web);
        before?.Invoke(c);
        return JoinPeer(c);
    }

    /// <summary>
    /// Seats are given in join order: the host has 0 and the three clients get 1 to 3. Each join is
    /// awaited before the next, so the order is certain.
    /// </summary>
    [Fact]
    public void Players_take_the_seats_in_order_see_every_seat_and_a_fifth_is_turned_away()
    {
        var host = StartHost();
        // Coins are shown in hundredths: a starting balance of 1000 reads "100000".
        Assert.Equal("100000", host.In(() => host.Own!.canvasController!.playerCoinText!.Value));
        var clients = new List<FishPeer>();
        for (var i = 1; i <= 3; i++)
        {
            var c = Join();
            clients.Add(c);
            var seat = i;
            // The player in seat n must see n + 1 seats, its own and those taken earlier; player
            // 2, for example, sees three.
            StepUntil(() => c.Own?.GetPositionId() == seat && c.Seats.Count == seat + 1, $"player {seat} is seated");
        }
        // The loop waited for the newest player alone, so the earlier devices still need time to
        // show the seats taken after theirs.
        StepUntil(() => _peers.All(p => p.Seats.Count == 4), "every device shows four seats");

        // The last to join sees the looks of the seats taken before it came.
        foreach (var p in _peers)
        {
            var seats = p.Seats;
            Assert.Equal(["1P", "2P", "3P", "4P"], p.In(() => seats.OrderBy(s => s.Key).Select(s => s.Value.playerPositionText!.Value).ToArray()));
        }
        // The list holds clients without the host, so index 1 is the player in seat 2 and index 0
        // the one in seat 1.
        Assert.Equal(180f, clients[1].In(() => clients[1].Own!.Transform.Rotation)); // seat 2 is in the upper half
        Assert.Equal(0f, clients[0].In(() => clients[0].Own!.Transform.Rotation));

        var fifth = Join();
        // The disconnect reason is read after the peer has stopped listening, since it is the
        // refusal that sets it.
        StepUntil(() => fifth.In(() => !fifth.Net.IsListening), "the fifth player is turned away");
        Assert.Equal("The room is full.", fifth.In(() => fifth.Net.DisconnectReason));
        // The host counts as a connected client too: itself and three others make 4, and the
        // refused fifth adds nothing.
        Assert.Equal(4, host.In(() => host.Net.ConnectedClients.Count));
    }

    /// <summary>
    /// Shows that a freed seat goes behind the seats still free, so the next player gets seat 3 and
    /// not the seat just left.
    /// </summary>
    [Fact]
    public void A_leave_frees_only_the_leavers_seat_and_the_room_goes_on()
    {
        var host = StartHost();
        var a = Join();
        StepUntil(() => a.Own?.GetPositionId() == 1, "a is seated");
        var b = Join();
        StepUntil(() => b.Own?.GetPositionId() == 2, "b is seated");

        a.Do(() => a.Own!.Disconnect());
        // Two clients remain on the host, itself and b, and b must have dropped a's seat from its
        // own view as well.
        StepUntil(() => host.In(() => host.Net.ConnectedClients.Count) == 2 && b.Seats.Count == 2, "a is gone everywhere");
        // Seat 3 was never taken and stays first; seat 1 was freed by the leave and is appended
        // after it.
        Assert.Equal([3, 1], host.In(() => SpawnManager.Instance!.availableSlots.ToArray()));
        Assert.True(b.In(() => b.Net.IsConnectedClient));
        Assert.Equal(MultiplayerManager.LoaderScene, a.In(() => SceneManager.GetActiveScene()?.Key));

        var c = Join();
        StepUntil(() => c.Own?.GetPositionId() == 3, "the next player takes the first free seat");
    }

    [Fact]
    public void Another_players_seat_cannot_be_changed_by_a_stranger()
    {
        StartHost();
        var a = Join();
        StepUntil(() => a.Own?.GetPositionId() == 1, "a is seated");
        var b = Join();
        StepUntil(() => b.Seats.Count == 3, "b sees a");
        // b finds its local copy of a's controller through seat 1 and calls the server by method
        // name on it, so the request concerns an object b does not own.
        b.Do(() =>
        {
            var aOnB = b.Seats[1].GetComponentInParent<PlayerController>()!;
            aOnB.CallServer("AddBetAmountServerRpc", 2, true);
        });
        // Five frames let the call reach the host and be answered before its log is searched.
        Step(5);
        Assert.Contains(_peers[0].Log.Lines, l => l.Message.Contains("AddBetAmountServerRpc", StringComparison.Ordinal) && l.Message.Contains("refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs at half a second a frame, so a count of 2 frames is one second. The host sits through
    /// the same silence as the client and must show no warning.
    /// </summary>
    [Fact]
    public void A_silent_player_is_warned_then_sent_away_while_the_host_never_is()
    {
        var host = StartHost();
        var a = Join();
        StepUntil(() => a.Own?.GetPositionId() == 1, "a is seated");
        var watchdog = a.In(() => a.Own!.setPlayerActive!);
        // 208 frames are 104 s without a warning; the 4 after them bring it to 106 s, so the first
        // warning falls between the two.
        Step(104 * 2, 0.5f);
        Assert.False(a.In(() => watchdog.inActiveMessage!.ActiveSelf));
        Step(4, 0.5f);
        Assert.True(a.In(() => watchdog.inActiveMessage!.ActiveSelf));
        Assert.StartsWith("30 seconds....", a.In(() => watchdog.timeText!.Value), StringComparison.Ordinal);

        // Activity hides it and restarts the clock.
        a.Do(watchdog.Continue);
        Assert.False(a.In(() => watchdog.inActiveMessage!.ActiveSelf));
        // After Continue the warning is back within 92 s, and 30 s later the countdown has one
        // second left.
        Step(92 * 2, 0.5f);
        Assert.True(a.In(() => watchdog.inActiveMessage!.ActiveSelf));
        Step(30 * 2, 0.5f);
        Assert.Equal("1 seconds....", a.In(() => watchdog.timeText!.Value));
        StepUntil(() => !a.In(() => a.Net.IsListening), "the idle player left");
        // The one client left is the host itself, so the idle player is gone from the server's
        // side too.
        Assert.Equal(1, host.In(() => host.Net.ConnectedClients.Count));
        Assert.False(host.In(() => host.Own!.setPlayerActive!.inActiveMessage!.ActiveSelf));
    }

    /// <summary>
    /// Follows one fish through the host's pool and the client's pool, using idle counts and the
    /// list of created fish to tell reuse from creation.
    /// </summary>
    [Fact]
    public void The_pool_reuses_its_oldest_idle_instance_and_serves_the_clients_through_the_layer()
    {
        var host = StartHost();
        var a = Join();
        StepUntil(() => a.Own?.GetPositionId() == 1, "a is seated");
        var template = host.In(() => host.Net.GetTemplate(NameHash.Of(FishRoomTemplates.FishKeys(0)[0]))!);
        var pool = host.In(() => NetworkObjectPool.Instance!);
        Assert.Equal(FishingScenes.PrewarmPerFish, host.In(() => pool.IdleCount(template)));
        var clientPool = a.In(() => NetworkObjectPool.Instance!);
        // The client has a template object of its own with the same id, and its pool is asked by
        // that one.
        var clientTemplate = a.In(() => a.Net.GetTemplate(template.Id)!);
        // Taken before the spawn, so that an unchanged count later proves the client created
        // nothing.
        var clientCreated = a.In(() => clientPool.spawnedFishList.Count);

        NetworkObject fish = null!;
        host.Do(() =>
        {
            fish = pool.GetNetworkObject(template, new System.Numerics.Vector3(3, 1, 0), 0);
            fish.Spawn();
        });
        StepUntil(() => a.In(() => a.Net.SpawnedObjects.ContainsKey(fish.NetworkObjectId)), "the client shows the fish");
        // The client's copy came from its own pool, not a new object.
        Assert.Equal(clientCreated, a.In(() => clientPool.spawnedFishList.Count));
        Assert.Equal(FishingScenes.PrewarmPerFish - 1, a.In(() => clientPool.IdleCount(clientTemplate)));

        // Kept aside while the fish is still spawned, because the wait below needs the id after
        // the despawn.
        var id = fish.NetworkObjectId;
        host.Do(() =>
        {
            pool.ReturnNetworkObject(fish, template);
            // destroy: false keeps the scene object alive; with it destroyed, the pool would hold
            // an instance it could not hand out again.
            fish.Despawn(destroy: false);
        });
        StepUntil(() => a.In(() => !a.Net.SpawnedObjects.ContainsKey(id)), "the fish is gone on the client");
        Assert.Equal(FishingScenes.PrewarmPerFish, a.In(() => clientPool.IdleCount(clientTemplate)));
        Assert.False(fish.SceneObject.ActiveSelf);

        // First in, first out: the instance idle longest comes next; an empty queue makes a new one.
        host.Do(() =>
        {
            // Takes one more than the queue holds. The fish came back last, so it is the last of
            // the idle ones: with a prewarm of 3 it would be take number 3, index 2, and the
            // fourth take would be a new object.
            var taken = Enumerable.Range(0, FishingScenes.PrewarmPerFish + 1).Select(_ => pool.GetNetworkObject(template)).ToList();
            Assert.Same(fish, taken[FishingScenes.PrewarmPerFish - 1]);
            Assert.Equal(FishingScenes.PrewarmPerFish + 1, taken.Distinct().Count());
        });
    }

    [Fact]
    public void The_side_panels_sound_switch_turns_the_stored_sound_off_and_on_and_says_so()
    {
        var host = StartHost();
        Step(2);
        var panel = host.In(() => host.Own!.sideButtonCanvas!);
        var button = host.In(() => panel.buttons.Single(b => b.SceneObject.Name == "Sound"));
        // Reads the text anew on each call, so it shows the caption after the latest press.
        string Caption() => host.In(() => button.SceneObject.GetComponentInChildren<Engine.UI.Text>()!.Value);
        Assert.Equal("SOUND", Caption());

        host.Do(() => button.OnClick.Invoke());
        Assert.Equal("MUTED", Caption());
        // Switching off writes the off level to both the effects and the master setting; the
        // second press is checked on the effects setting, which returns to 1.
        Assert.Equal(SFXGameControls.OffLevel, host.In(() => Engine.Prefs.Prefs.GetFloat(SFXGameControls.Sfx)));
        Assert.Equal(SFXGameControls.OffLevel, host.In(() => Engine.Prefs.Prefs.GetFloat(SFXGameControls.Master)));

        host.Do(() => button.OnClick.Invoke());
        Assert.Equal("SOUND", Caption());
        Assert.Equal(1f, host.In(() => Engine.Prefs.Prefs.GetFloat(SFXGameControls.Sfx)));
    }

    /// <summary>
    /// The audio manager lives outside the room and outlasts the scene changes, while scenes add
    /// and drop their sounds in it. ReturnId gives -1 for a name that is not registered.
    /// </summary>
    [Fact]
    public void Leaving_by_the_exit_drops_the_rooms_sounds_and_the_loader_bar_brings_the_lobby_back_with_its_own()
    {
        // The lobby is given one sound, "Click", so that its return can be told from the room's
        // "Background".
        var host = NewPeer(lobby: scene => new SceneObject("lobby").Add<SceneSounds>(s => s.sfxSounds = [new() { name = "Click" }]));
        AudioManager audio = null!;
        host.Do(() => audio = new SceneObject("audio").Add<AudioManager>());
        try
        {
            StartHost(host);
            Step(2);
            Assert.True(host.In(() => audio.ReturnId("Background")) >= 0);

            host.Do(() => host.Own!.sideButtonCanvas!.Exit());
            // Checked straight after Exit without a step between: the scene change, the network
            // stop and the cleared single-player flag are all done within that call.
            Assert.Equal(MultiplayerManager.LoaderScene, host.In(() => SceneManager.GetActiveScene()?.Key));
            Assert.False(host.In(() => host.Net.IsListening));
            Assert.False(host.In(() => MultiplayerManager.IsSinglePlayer));
            Assert.Equal(-1, host.In(() => audio.ReturnId("Background")));

            // 120 frames are 2 s and the loader scene is still up; 40 more, about 2.7 s in all,
            // and the lobby has loaded.
            Step(2 * 60);
            Assert.Equal(MultiplayerManager.LoaderScene, host.In(() => SceneManager.GetActiveScene()?.Key));
            Step(40);
            Assert.Equal("Main_Menu", host.In(() => SceneManager.GetActiveScene()?.Key));
            Step(2);
            Assert.True(host.In(() => audio.ReturnId("Click")) >= 0);
            Assert.Equal(-1, host.In(() => audio.ReturnId("Background")));
        }
        finally
        {
            // The audio manager is destroyed even when an assertion fails, and one more frame runs
            // so that the loop can process it.
            host.Do(() => SceneObject.Destroy(audio.SceneObject));
            host.Host.StepFrame();
        }
    }

    /// <summary>
    /// Loads a room's templates three ways: as the room opens, again after removal, and for another
    /// room with a failing picture. Each step checks both the loader's own list and the network's
    /// registered templates.
    /// </summary>
    [Fact]
    public void A_room_registers_its_spawner_and_fish_once_loaded_reloads_only_the_spawner_and_a_failed_load_goes_back_to_the_lobby()
    {
        var peer = NewPeer();
        var loader = peer.In(() => NetworkPrefabAddToManager.Existing!);
        // Spawner first, then the fish in order, which is also the order the loader asks for them.
        string[] Keys(int room) => [FishRoomTemplates.SpawnerKey(room), .. FishRoomTemplates.FishKeys(room)];
        bool Registered(string key) => peer.In(() => peer.Net.GetTemplate(NameHash.Of(key)) != null);
        Assert.Equal(Keys(0), loader.allLoadedPrefabs.Select(t => t.Name));
        Assert.All(Keys(0), k => Assert.True(Registered(k)));

        var completed = 0;
        var asked = new List<string>();
        peer.Do(() =>
        {
            NetworkPrefabAddToManager.OnPrefabDownloadComplete += () => completed++;
            // Records each key asked for and answers at once. A pair of nulls counts as loaded
            // without a picture; an error text in the second place makes that key fail.
            loader.LoadPicture = key =>
            {
                asked.Add(key);
                return Task.FromResult<(Engine.Rendering.Sprite?, string?)>(key.EndsWith("-fish-2", StringComparison.Ordinal) ? (null, "no such bundle") : (null, null));
            };
            NetworkPrefabRemover.RemoveRegisteredTemplates!();
        });
        Assert.Empty(loader.allLoadedPrefabs);
        Assert.All(Keys(0), k => Assert.False(Registered(k)));

        // The same room again: only its spawner is loaded.
        peer.Do(loader.DownloadAsset);
        Step(3);
        Assert.Equal([FishRoomTemplates.SpawnerKey(0)], asked);
        // The event is raised once for the successful reload and is still at 1 after the failed
        // load, so a failure does not report completion.
        Assert.Equal(1, completed);
        Assert.All(Keys(0), k => Assert.True(Registered(k)));

        // Another room whose second fish cannot be loaded: nothing more is registered and the lobby comes 1 s later.
        asked.Clear();
        peer.Do(() => { peer.Session.SetPlayer(1); loader.DownloadAsset(); });
        Step(3);
        // Loading stops at the failure: the spawner, the first fish and the failing second one are
        // asked for, and nothing after them.
        Assert.Equal(Keys(1)[..3], asked);
        Assert.Equal(1, completed);
        Assert.False(Registered(Keys(1)[0]));
        Assert.Empty(loader.networkPrefabLists[1].prefabs);
        Assert.False(loader.networkPrefabLists[1].isDownloaded);
        // 53 frames since the load started are just under 1 s, so the lobby is not there yet; 20
        // more pass the second.
        Step(50);
        Assert.NotEqual("Main_Menu", peer.In(() => SceneManager.GetActiveScene()?.Key));
        Step(20);
        Assert.Equal("Main_Menu", peer.In(() => SceneManager.GetActiveScene()?.Key));
    }

    [Fact]
    public void A_server_learns_its_room_from_the_first_approved_player_and_admits_only_that_room()
    {
        var server = NewPeer();
        server.Do(() =>
        {
            // A starting value unlike the rooms asked for, so it can be seen that refused requests
            // leave it alone and the first approved one changes it.
            MultiplayerManager.playerId = 4;
            Assert.True(server.Net.StartServer());
        });
        // Connects with the given payload and returns when the server has either accepted or
        // refused, so the caller can check both outcomes.
        FishPeer Ask(byte[] payload)
        {
            var c = NewPeer();
            c.Do(() => { c.Net.ConnectionPayload = payload; Assert.True(c.Net.StartClient()); });
            StepUntil(() => c.In(() => c.Net.IsConnectedClient || !c.Net.IsListening), "the server answered");
            return c;
        }
        var garbage = Ask("not json"u8.ToArray());
        Assert.Equal("The connection request names no fish room.", garbage.In(() => garbage.Net.DisconnectReason));
        var unknown = Ask(FishRoomNetwork.Payload("no-such-room", "t"));
        Assert.Equal("The connection request names an unknown fish room.", unknown.In(() => unknown.Net.DisconnectReason));
        Assert.Equal(4, server.In(() => MultiplayerManager.playerId));

        var first = Ask(FishRoomNetwork.Payload("ostrelwick", "t"));
        Assert.True(first.In(() => first.Net.IsConnectedClient));
        // The first approved request sets the server's room to 2, and from then on a request for
        // another known room is refused.
        Assert.Equal(2, server.In(() => MultiplayerManager.playerId));
        var other = Ask(FishRoomNetwork.Payload(Room, "t"));
        Assert.Equal("This server hosts another room.", other.In(() => other.Net.DisconnectReason));
    }

    /// <summary>
    /// The list has eight steps, 0 to 7, from 0.01 to 0.5. The seat shows the bet in hundredths, so
    /// 0.1 at step 5 reads "10".
    /// </summary>
    [Fact]
    public void Bet_steps_wrap_at_both_ends_show_on_every_seat_and_are_refused_without_a_network()
    {
        var host = StartHost();
        var pc = host.Own!;
        string HudBet(FishPeer p, int seat) => p.In(() => p.Seats[seat].betAmountText!.Value);
        Assert.Equal((5, 0.1m), host.In(() => (pc.GetBetPosition(), pc.GetBetAmount())));
        Assert.Equal("10", HudBet(host, 0));

        host.Do(pc.AddBet);
        Assert.Equal((6, "20"), (host.In(pc.GetBetPosition), HudBet(host, 0)));
        // From step 6 the first press reaches 7, the last, and the second wraps to 0.
        host.Do(() => { pc.AddBet(); pc.AddBet(); });
        Assert.Equal((0, "1"), (host.In(pc.GetBetPosition), HudBet(host, 0)));
        host.Do(pc.RemoveBet);
        Assert.Equal((7, "50"), (host.In(pc.GetBetPosition), HudBet(host, 0)));

        // Joins after the changes, so it must receive the current bet with the seat and not from a
        // later change.
        var a = Join();
        StepUntil(() => a.Seats.Count == 2, "a sees the host's seat");
        Assert.Equal("50", HudBet(a, 0));

        host.Do(() => pc._hasInternet = false);
        host.Do(pc.AddBet);
        Assert.Equal(7, host.In(pc.GetBetPosition));
    }

    /// <summary>
    /// Each peer has its own web transport, so a record can be traced to the player who posted it.
    /// </summary>
    [Fact]
    public void A_shared_room_posts_an_in_game_record_every_15_s_from_the_coins_at_spawn_and_single_player_posts_none()
    {
        var hostWeb = new Engine.Net.Fakes.FakeWebTransport();
        var host = NewPeer(web: hostWeb);
        host.Do(() => { ApiUrls.UseSingleBase("http://backend.test"); _ = new SceneObject("auth").Add<AuthenticationManager>(); });
        StartHost(host);
        var web = new Engine.Net.Fakes.FakeWebTransport();
        // The coins are set before joining because the record's starting balance is taken when the
        // player spawns.
        var a = Join(web, p => p.Do(() =>
        {
            ApiUrls.UseSingleBase("http://backend.test");
            _ = new SceneObject("auth").Add<AuthenticationManager>();
            p.Session.SetPlayerCoins(250m);
        }));
        StepUntil(() => a.Own?.GetPositionId() == 1, "a is seated");
        string[] Records(Engine.Net.Fakes.FakeWebTransport t) =>
            t.Requests.Where(r => r.Url == "http://backend.test/api/game-record").Select(r => System.Text.Encoding.UTF8.GetString(r.Body!)).ToArray();

        // Quarter-second frames: none after 14 s, one by 16 s and a second by 31 s, which fits a
        // post every 15 s.
        Step(14 * 4, 0.25f);
        Assert.Empty(Records(web));
        Step(2 * 4, 0.25f);
        var first = Assert.Single(Records(web));
        Assert.Contains("\"state\":\"in_game\"", first);
        // The text is matched without a closing quote, so decimals after 250 are accepted.
        Assert.Contains("\"balance_before\":\"250", first);
        Step(15 * 4, 0.25f);
        Assert.Equal(2, Records(web).Length);
        Assert.Empty(Records(hostWeb));
    }
}
