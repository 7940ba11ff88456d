/*
 * Plays three lobby features in one headless session, a mission claim, a points redeem and the
 * hourly wheel, and shows that each pays a single time even when triggered twice. Every part waits
 * for its controls to be ready, notes or sets the starting amount, triggers the action and
 * compares the result with the manager's points or the backend's balance. The parts share one
 * player and run in order, so the redeem's points are set by test control instead of resting on
 * what the claim left.
 */
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>The lobby's player features against the local backend: a mission claim, a redeem and the hourly spin, each paid once.</summary>
public sealed class PlayerFeaturesEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    const string User = "player2";
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    /// <summary>
    /// Searches the current response at each call, so a poll sees a newly loaded one; it gives null
    /// while the manager, the task list or the task is absent.
    /// </summary>
    static MissionTask? Task(string id) => MissionManager.Existing?._missionDataResponse.tasks?.FirstOrDefault(t => t._id == id);

    [Fact]
    public void A_claim_raises_the_points_once_a_redeem_the_balance_once_and_the_hourly_spin_pays_once_then_waits()
    {
        _app = new HeadlessApp(backend, "player-features", 1920, 1080);
        var host = _app.Host;
        _app.OpenLogin();
        _app.LogInToLobby(User, "secret2");
        var missions = MissionManager.Existing!;
        HeadlessApp.Named("Mission Button").GetComponent<Button>()!.OnClick.Invoke();
        // The lobby's "userLogin" completes the first set's login task on the service.
        Assert.True(host.RunUntil(() => Task("s0-login") is { isCompleted: true }, 20), _app.Report);

        // ---- claim: two presses, one claim, the points once ----
        var panel = Component.Find<MissionUIManager>()!;
        var tasks = missions._missionDataResponse.tasks!;
        // Claim buttons stand in the order of the tasks, so the task's index finds its button.
        var row = tasks.FindIndex(t => t._id == "s0-login");
        var claim = panel.claimButtons[row]!;
        Assert.True(host.RunUntil(() => claim.Interactable && claim.SceneObject.ActiveSelf, 10), _app.Report);
        // Read before the presses, because the claim is checked as a rise of 10 and not as a fixed
        // total.
        var points = missions.rewardPoints;
        claim.OnClick.Invoke();
        claim.OnClick.Invoke();
        Assert.True(host.RunUntil(() => Task("s0-login") is { reward.isClaimed: true }, 10), _app.Report);
        // One more second gives a second payment time to show up before the points are compared.
        host.Step(1f);
        Assert.Equal(points + 10, missions.rewardPoints);

        // ---- redeem: coins for points, the balance once ----
        backend.TestControl("mission-points", new { username = User, points = 25 });
        var shop = Component.Find<MissionRedeemManager>()!;
        Assert.True(host.RunUntil(() => shop._redeemRootData?.data is { Count: > 0 }, 10), _app.Report);
        var item = shop._redeemRootData!.data!.FindIndex(i => i._id == "redeem-coins-s");
        // Taken just before the presses: one redeem adds 500, two would add 1000.
        var balance = backend.BalanceOf(User);
        var button = shop.redeemBtns[item]!;
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        Assert.True(host.RunUntil(() => button.Interactable, 10), _app.Report);
        Assert.Equal(balance + 500, backend.BalanceOf(User));
        // The app's own coin count may follow the backend later, so it is awaited separately, with
        // a tolerance for the conversion from double.
        Assert.True(host.RunUntil(() => Math.Abs(APICommunicationManager.Existing!.GetCoinCount() - (decimal)(balance + 500)) < 0.01m, 5), _app.Report);
        // Of the 25 points set above, one redeem leaves 5, so it took 20.
        Assert.Equal(5, missions.rewardPoints);

        // ---- the hourly spin: the backend's sector, paid once, then an hour to wait ----
        var reward = Component.Find<DailyReward>()!;
        Assert.True(host.RunUntil(() => reward.spinButton is { Interactable: true }, 10), _app.Report);
        reward.OpenDailySpin();
        host.StepFrame();
        var wheel = Component.Find<DailySpinManager>()!;
        wheel.Spin();
        // An hour is 3600 seconds, so a timer above 3500 shows a fresh wait has begun, with some
        // room for the time the wheel takes to stop.
        Assert.True(host.RunUntil(() => DailySpinTimer.Existing!.GetCurrentTime() > 3500 && !wheel.IsSpinning, 120), _app.Report);
        var result = wheel.dailySpinData!.result!;
        Assert.InRange(result.winIndex, 0, 7);
        var after = backend.BalanceOf(User);
        Assert.Equal(result.updatedBalance, (decimal)after, 2);
        host.StepFrames(3);
        Assert.False(reward.spinButton!.Interactable);
        // Calls the wheel directly, past the button that is now disabled, to show that a spin
        // during the wait leaves the balance as it was.
        wheel.Spin();
        Assert.True(host.RunUntil(() => !wheel.IsSpinning, 30), _app.Report);
        Assert.Equal(after, backend.BalanceOf(User));
    }
}
