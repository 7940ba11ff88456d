/*
 * Covers the building blocks of a session: the runner for start-up steps, the singleton managers
 * with their coin count and network shutdown, and the connectivity checker. The tests create
 * components on scene objects in a headless host, then read their state, the events raised or the
 * captured log. Several values are static and shared between tests, so a test sets those it
 * depends on before it creates the component.
 */
using Casino.Core;
using Casino.Fishing.Hosting;
using Engine;
using Xunit;

namespace Casino.Tests.Core;

public class SessionStepsTests
{
    [Fact]
    public void A_failing_step_is_logged_and_the_rest_still_run_in_order()
    {
        var ran = new List<string>();
        using var log = Log.Capture();
        // Run returns the names of the steps that threw. The absent step is logged but not counted
        // as failed, so only "b" comes back although "c" did no work either.
        var failed = SessionSteps.Run(new[]
        {
            new SessionStep("a", () => ran.Add("a")),
            new SessionStep("b", () => throw new InvalidOperationException("boom")),
            SessionSteps.Absent("c", "MissionManager"),
            new SessionStep("d", () => ran.Add("d")),
        });
        Assert.Equal(["a", "d"], ran);
        Assert.Equal(["b"], failed);
        Assert.True(log.Contains("'b' failed"));
        Assert.True(log.Contains("MissionManager is not present"));
    }
}

public class SessionObjectTests
{
    [Fact]
    public void Coin_count_starts_at_1000_and_mirrors_into_the_fishing_manager_when_present()
    {
        var host = new HeadlessHost();
        var api = new SceneObject("api").Add<APICommunicationManager>();
        Assert.Equal(1000m, api.GetCoinCount());
        api.SetCoins(250.5m); // no fishing manager: only the count changes
        Assert.Equal(250.5m, api.GetCoinCount());
        // The same API object is used before and after the manager exists, which shows that it is
        // looked up at the time of the call.
        var mm = new SceneObject("mm").Add<MultiplayerManager>();
        api.SetCoins(12m);
        Assert.Equal(12m, mm.playerCoins);
        Assert.Equal(12m, api.GetCoinCount());
    }

    [Fact]
    public void A_later_duplicate_destroys_itself_and_the_first_survives_scene_changes()
    {
        var host = new HeadlessHost();
        SceneRegistry.Register("empty-t", _ => { });
        var first = new SceneObject("mm1").Add<MultiplayerManager>();
        // The second instance gives way during Add, so it is already destroyed on the next line
        // without a frame being stepped.
        var dup = new SceneObject("mm2").Add<MultiplayerManager>();
        Assert.True(dup.SceneObject.IsDestroyed);
        // A plain load replaces the current scene, so the first manager lives on only if it was
        // kept across scenes.
        SceneManager.LoadScene("empty-t");
        Assert.True(first.IsAlive);
        Assert.Same(first, MultiplayerManager.Instance);
    }

    [Fact]
    public void Multiplayer_manager_defaults_and_safe_shutdown_without_a_session()
    {
        var host = new HeadlessHost();
        // Both statics are set before the component exists; the assertions below rely on these
        // values, not on defaults.
        MultiplayerManager.playerId = 4;
        MultiplayerManager.IsSinglePlayer = true;
        var mm = new SceneObject("mm").Add<MultiplayerManager>();
        Assert.Equal("holliskVorquill", mm.gameName);
        Assert.Equal(4, mm.GetPlayerId());
        mm.playerCoins = 55;
        // In single-player mode the answer is 1000 whatever playerCoins holds.
        // SetNetworkConnection clears that mode, after which the same call returns the stored 55.
        Assert.Equal(1000m, mm.GetPlayerCoins());
        mm.isFishSpawnerSpawned = true;
        mm.SetNetworkConnection();
        Assert.False(MultiplayerManager.IsSinglePlayer);
        Assert.False(mm.isFishSpawnerSpawned);
        Assert.Equal(55m, mm.GetPlayerCoins());
        mm.SetPlayer(2);
        Assert.Equal(2, MultiplayerManager.playerId);
        // Puts the static id back, as it would otherwise stay at 2 for later tests.
        MultiplayerManager.playerId = 4;
    }

    [Fact]
    public void Ending_the_fishing_session_shuts_a_running_network_session_down()
    {
        var host = new HeadlessHost();
        var network = new Engine.Networking.MemoryNetwork();
        var server = new Engine.Networking.NetworkManager(network.CreateTransport());
        Assert.True(server.StartHost());
        var mm = new SceneObject("mm").Add<MultiplayerManager>();
        mm.SetNetworkConnection();
        Assert.False(server.IsListening);
        Assert.Null(Engine.Networking.NetworkManager.Instance);
        // The second call finds no network manager and must pass without throwing.
        mm.SetNetworkConnection();
    }

    [Fact]
    public void Reading_a_missing_instance_logs_instance_is_null()
    {
        var host = new HeadlessHost();
        using var log = Log.Capture();
        Assert.Null(NetworkChecker.Instance);
        Assert.True(log.Contains("Instance is Null"));
    }
}

public sealed class NetworkCheckerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// static hooks are set. xUnit builds a new instance for each test, so the counters start at
    /// zero.
    /// </summary>
    readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();
    bool _reachable = true;
    int _up, _down;

    public NetworkCheckerTests()
    {
        NetworkChecker.Reachability = () => _reachable;
        NetworkChecker.OnNetworkConnected += () => _up++;
        NetworkChecker.OnNetworkDisconnected += () => _down++;
    }

    [Fact]
    public void Each_change_is_announced_once_however_long_it_lasts()
    {
        var host = _host;
        var nc = new SceneObject("nc").Add<NetworkChecker>();
        host.StepFrames(3);
        Assert.True(nc.isConnected);
        // Coming up online is the starting state, not a change, so no event is raised.
        Assert.Equal((0, 0), (_up, _down));
        _reachable = false;
        // Thirty frames offline give one event: the checker compares with its last status and does
        // not announce the state on every frame.
        host.StepFrames(30);
        Assert.Equal((0, 1), (_up, _down));
        Assert.False(nc.IsConnected());
        Assert.True(nc.IsActive());
        _reachable = true;
        host.StepFrames(30);
        Assert.Equal((1, 1), (_up, _down));
    }

    [Fact]
    public void Starting_offline_takes_the_status_from_the_device_without_an_event()
    {
        var host = _host;
        // Must be set before the component is added, or the checker could start as online and then
        // report a disconnect.
        _reachable = false;
        var nc = new SceneObject("nc").Add<NetworkChecker>();
        host.StepFrames(2);
        Assert.False(nc.isConnected);
        Assert.Equal((0, 0), (_up, _down));
    }
}
