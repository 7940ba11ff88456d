using Casino.Fishing;
using Xunit;

namespace Casino.EndToEnd.Fishing;

/// <summary>
/// A dedicated fish server in a loop of its own over real UDP with two players, and the local backend killed at once
/// and started again on the same data: the room goes on as if the backend had never gone.
/// </summary>
public sealed class FishServerBackendCrashTests : IClassFixture<FishServerBackend>, IDisposable
{
    readonly BackendFixture _backend;
    readonly FishRig _rig = new();
    readonly FishServerLoop _server;

    public FishServerBackendCrashTests(FishServerBackend fixture)
    {
        _backend = fixture.Backend;
        _server = _rig.Add(new FishServerLoop(_backend, fixture.NextPort()));
        _rig.Until(() => _server.Registered, "the server registers with the backend");
    }

    public void Dispose() => _rig.Dispose();

    FishPlayerLoop Seat(string user, string password, float coins)
    {
        _backend.TestControl("balance", new { username = user, balance = coins });
        var p = _rig.Add(new FishPlayerLoop(_backend, user, password, coins));
        _rig.Until(() => p.RegistryUp, $"{user}'s registry connection is up");
        var ask = p.AskTicket(_server.Port);
        _rig.Until(() => ask.IsDone, $"{user}'s join ticket is answered");
        var reply = p.In(() => Casino.Fishing.Hosting.FishingGameWebSocketConnection.ReadReply(ask, "join ticket"));
        Assert.True(reply is { ok: true, ticket.Length: > 0 }, $"{user} got no ticket: {reply?.message}");
        p.Join(_server.Port, reply!.ticket!);
        _rig.Until(() => p.Seated, $"{user} is seated");
        return p;
    }

    [Fact]
    public async Task A_win_paid_after_the_restart_while_the_devices_read_back_was_away_reaches_the_seat_once_it_is_back()
    {
        var first = Seat("player1", "secret1", 1000);
        _rig.Until(() => _server.In(() => _server.Net.SpawnedObjects.Values.Count(o => o.GetComponent<FishTakeDamage>() is { IsSpawned: true, hasBonus: false })) >= 1, "fish swim");
        var fish = _server.PayingFish();
        var bullet = _server.Shot(_rig, first);
        _rig.Until(() => _server.PendingReports == 0, "the charge is answered");

        // The device's read-back stays away until the server's resent win is paid (a slower reconnect than the
        // server's), so that win's push reaches nobody.
        var readBack = first.In(() => ReadBalanceWebSocketConnection.Existing!);
        first.Do(() =>
        {
            readBack._isTrying = true;
            readBack.SocketDisconnect();
        });
        var restart = _backend.CrashAndRestart();
        _server.Kill(bullet, fish);
        _rig.Until(() => restart.IsCompleted, "the backend is started again", seconds: 60);
        await restart;
        _rig.Until(() => _server.PendingReports == 0, "the win is answered after the restart", seconds: 60);
        var held = (decimal)_backend.BalanceOf("player1");
        Assert.NotEqual(held, first.In(() => first.Own!.GetTotalCoins()));

        first.Do(() =>
        {
            readBack._isTrying = false;
            readBack.StartConnection(Casino.Core.AuthenticationManager.Existing!.GetAccessToken());
        });
        _rig.Until(() => first.In(() => first.Own!.GetTotalCoins()) == held, $"player1's seat shows the {held} the backend holds", seconds: 20);
    }

    [Fact]
    public async Task A_win_made_while_the_backend_was_down_is_paid_once_after_its_restart_the_seats_fire_again_and_the_room_is_found()
    {
        var first = Seat("player1", "secret1", 1000);
        var second = Seat("player2", "secret2", 250);
        _rig.Until(() => _server.In(() => _server.Net.SpawnedObjects.Values.Count(o => o.GetComponent<FishTakeDamage>() is { IsSpawned: true, hasBonus: false })) >= 2, "fish swim");
        var fish = _server.PayingFish();
        var multiplier = _server.In(() => fish.multiplier);
        var bullet = _server.Shot(_rig, first);
        _rig.Until(() => _server.PendingReports == 0, "the charge is answered");

        var restart = _backend.CrashAndRestart();
        // Its win is reported while the backend is down or still starting.
        _server.Kill(bullet, fish);
        _rig.Until(() => restart.IsCompleted, "the backend is started again", seconds: 60);
        await restart;
        _rig.Until(() => _server.PendingReports == 0, "the win is answered after the restart", seconds: 60);
        Assert.Equal(1000 - 0.01 + (0.01 * multiplier), _backend.BalanceOf("player1"), 3);

        // Both seats are charged again, once a shot.
        foreach (var (p, before) in new[] { (first, _backend.BalanceOf("player1")), (second, 250.0) })
        {
            _server.Shot(_rig, p);
            _rig.Until(() => _server.PendingReports == 0, $"{p.User}'s charge is answered");
            Assert.Equal(before - 0.01, _backend.BalanceOf(p.User), 3);
        }
        Assert.DoesNotContain(_server.Log.Lines, l => l.Message.Contains("was refused", StringComparison.Ordinal));

        // The registry still knows the room: a player searching for it is sent here.
        var third = _rig.Add(new FishPlayerLoop(_backend, "highroller", "secret4", 0));
        _rig.Until(() => third.RegistryUp, "the third player's registry connection is up");
        // The server tells the restarted backend its room once its registry socket is back, which may come after
        // its seats fire again: the player asks again until then, as the app's search does.
        var asked = System.Diagnostics.Stopwatch.StartNew();
        third.FindServer();
        _rig.Until(() =>
        {
            if (third.Searching || third.FoundServer.Length > 0) return !third.Searching;
            if (asked.Elapsed.TotalSeconds >= 0.5)
            {
                third.FindServer();
                asked.Restart();
            }
            return false;
        }, "the registry finds the room again");
        Assert.Equal($"127.0.0.1:{_server.Port}", third.FoundServer.Trim('[', ']', '"'));
    }
}
