/*
 * Exercises the hourly prize wheel and its countdown on a headless host, where time moves only
 * when a test steps it. A spin test registers a canned reply, builds a panel with Wheel, calls
 * Spin and runs frames until IsSpinning falls, then checks the panel, the timer and the coin
 * count. The remaining tests cover the stop angle, the countdown text, the timer's clock and the
 * ways a reply can fail or stay away. xUnit creates a new instance for each test, so each gets its
 * own host, transport and sockets.
 */
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Net.Fakes;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class HourlyWheelTests : IDisposable
{
    readonly FakeSocketConnectionFactory _sockets = new();
    readonly FakeWebTransport _web = new();
    readonly HeadlessHost _host;

    /// <summary>
    /// The base address is static state and must be set before a test reads ApiUrls.hourlySpinUrl
    /// to register its reply.
    /// </summary>
    public HourlyWheelTests()
    {
        _host = new HeadlessHost(Platform.InMemory(web: _web, sockets: _sockets));
        ApiUrls.UseSingleBase("http://wheel.test");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The wheel starts at 11 degrees and steps in whole degrees: 8 sectors give 3 * 45 + 11 = 146,
    /// while 7 give 3 * 51 + 11 = 164 because 360 / 7 drops its fraction. Zero sectors yield the
    /// start angle instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 146f)]
    [InlineData(7, 3, 164f)]
    [InlineData(0, 3, 11f)]
    public void The_wheel_stops_at_whole_sector_steps_from_its_start(int sectors, int index, float angle) =>
        Assert.Equal(angle, DailySpinManager.StopAngle(sectors, index));

    /// <summary>
    /// 125.4 seconds is two minutes and five seconds; the fraction is not shown.
    /// </summary>
    [Theory]
    [InlineData(125.4, "00:02:05")]
    [InlineData(3600, "01:00:00")]
    [InlineData(0, "00:00:00")]
    public void The_countdown_shows_hours_minutes_and_seconds(double seconds, string shown) =>
        Assert.Equal(shown, DailyReward.Countdown(seconds));

    [Fact]
    public void The_timer_counts_down_on_the_clock_and_stops_at_zero()
    {
        var timer = new SceneObject("timer").Add<DailySpinTimer>();
        timer.SetTime(1.5);
        _host.Step(1f);
        Assert.InRange(timer.GetCurrentTime(), 0.4, 0.6);
        // About 0.5 s is left, so this step overshoots; the timer must clamp to exactly 0 and
        // clear its running flag, not go negative.
        _host.Step(1f);
        Assert.Equal((0d, false), (timer.GetCurrentTime(), timer.timerISRunning));
    }

    /// <summary>
    /// The 100 s lose 30 to the stall and 10 to the step, leaving 60. Counting scaled time would
    /// take only 5 for the step, and counting clamped frame time would lose most of the stall.
    /// </summary>
    [Fact]
    public void The_timer_keeps_to_the_servers_ready_time_through_stalls_and_a_games_time_scale()
    {
        var auth = new SceneObject("auth").Add<AuthenticationManager>();
        var timer = new SceneObject("timer").Add<DailySpinTimer>();
        timer.SetTime(100);
        // A scene load holds the loop for 30 s: the frame after it is clamped, the ready time is not.
        ((VirtualClock)_host.Clock).Advance(30);
        _host.Loop.Tick();
        Time.TimeScale = 0.5f;
        _host.Step(10f);
        // The scale is static, so it is put back before the last frame and for whatever runs next.
        Time.TimeScale = 1f;
        _host.StepFrame();
        Assert.Equal(60, timer.GetCurrentTime(), 0.2);
        // The session holds the same, so a lobby built after a game re-seeds from now, not from when it was left.
        Assert.Equal(60, auth.GetHourlySpinTime(), 0.2);
    }

    /// <summary>
    /// Builds the least panel a spin needs. The eight winAmount entries match the eight 45-degree
    /// sectors behind the 146 degrees asserted below; goldenBallLabel is left out and added by the
    /// test that reads it.
    /// </summary>
    static DailySpinManager Wheel()
    {
        var o = new SceneObject("wheel panel");
        return o.Add<DailySpinManager>(m =>
        {
            m.wheel = o.CreateChild("wheel").Transform;
            m.spinButton = o.CreateChild("spin").Add<Button>();
            m.exitButton = o.CreateChild("exit").Add<Button>();
            m.winAmount = [.. Enumerable.Repeat(0m, 8)];
            m.failedText = o.CreateChild("failed").Add<Text>();
            m.displayWinObject = o.CreateChild("display");
            m.lotteryObject = o.CreateChild("prize");
            m.winAmountText = o.CreateChild("amount").Add<Text>();
        });
    }

    [Fact]
    public void A_coin_prize_lands_on_its_sector_and_sets_the_balance_and_the_next_hour()
    {
        var coins = new SceneObject("api").Add<APICommunicationManager>();
        var timer = new SceneObject("timer").Add<DailySpinTimer>();
        _web.Reply("GET", ApiUrls.hourlySpinUrl, 200, """{"status":"ok","result":{"isWin":true,"winIndex":3,"winDetails":{"type":"coins","value":250},"doUpdateBalance":true,"updatedBalance":1250,"dailySpinRemainingTime":3600}}""");
        var wheel = Wheel();
        wheel.Spin();
        // A second press during the spin must be ignored, which the single recorded request
        // confirms.
        wheel.Spin();
        Assert.False(wheel.exitButton!.Interactable);
        Assert.True(_host.RunUntil(() => !wheel.IsSpinning, 20));
        Assert.Single(_web.Requests);
        // No session object exists in this test, so the header carries an empty token.
        Assert.Equal("Bearer ", _web.Requests[0].GetRequestHeader("Authorization"));
        Assert.Equal(146f, wheel.wheel!.LocalRotation);
        Assert.Equal(3600, timer.GetCurrentTime(), 0.5);
        // The prize is shown and the balance applied about a second after the wheel stops; the
        // panel closes itself some seconds later, hence the two separate steps.
        _host.Step(1.1f);
        Assert.Equal(("250.00", 1250m), (wheel.winAmountText!.Value, coins.GetCoinCount()));
        _host.Step(4.6f);
        Assert.False(wheel.SceneObject.ActiveSelf);
        Assert.True(wheel.spinButton!.Interactable);
    }

    /// <summary>
    /// A plain prize shows its own value, while a gift shows the value nested inside it: 5 here,
    /// not the outer 0.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"zenthar","value":3}""", "3")]
    [InlineData("""{"type":"gift","value":0,"gift":{"type":"zenthar","name":"Zenthars","value":5}}""", "5")]
    public void A_points_prize_shows_its_points_on_the_ball(string details, string shown)
    {
        _web.Reply("GET", ApiUrls.hourlySpinUrl, 200, """{"status":"ok","result":{"isWin":true,"winIndex":1,"winDetails":""" + details + ""","doUpdateBalance":false,"updatedBalance":0,"dailySpinRemainingTime":3600}}""");
        var wheel = Wheel();
        wheel.goldenBallLabel = new SceneObject("ball").Add<Text>();
        wheel.Spin();
        Assert.True(_host.RunUntil(() => !wheel.IsSpinning, 20));
        _host.Step(3f);
        Assert.Equal(shown, wheel.goldenBallLabel.Value);
    }

    /// <summary>
    /// Three ways to fail: an HTTP error status, a well-formed reply with a null result, and a body
    /// that is not JSON. The first column only labels a failing assertion.
    /// </summary>
    public static TheoryData<string, int, string> Failures => new()
    {
        { "refused", 429, """{"status":"error","message":"wait"}""" },
        { "not a spin", 200, """{"status":"error","message":"no","result":null}""" },
        { "unreadable", 200, "<html>" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_reply_stops_the_wheel_and_gives_the_exit_back(string name, int status, string body)
    {
        _web.Reply("GET", ApiUrls.hourlySpinUrl, status, body);
        var wheel = Wheel();
        wheel.Spin();
        Assert.True(_host.RunUntil(() => !wheel.IsSpinning, 20), name);
        Assert.True(wheel.exitButton!.Interactable, name);
        Assert.Equal(DailySpinManager.FailedText, wheel.failedText!.Value);
        Assert.Null(wheel.dailySpinData);
    }

    [Fact]
    public void A_reply_that_never_comes_stops_the_wheel_after_the_late_wait()
    {
        // Held requests stay unanswered, so only the wheel's own late limit can end this spin.
        _web.Hold = true;
        var wheel = Wheel();
        wheel.Spin();
        _host.Step(10f);
        Assert.True(wheel.IsSpinning);
        // Ten seconds have already passed, so a budget of the full limit plus two leaves ample
        // slack for the wheel to come to rest.
        Assert.True(_host.RunUntil(() => !wheel.IsSpinning, DailySpinManager.LateReplySeconds + 2));
        Assert.True(wheel.exitButton!.Interactable);
        _web.Release();
    }
}
