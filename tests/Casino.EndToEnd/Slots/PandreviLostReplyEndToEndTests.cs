/*
 * Disturbs the exchange between Pandrevi and the backend by losing, garbling or delaying a reply,
 * dropping the socket, restarting the backend or pushing a jackpot, and checks that the client
 * still ends on the backend's balance. Tests open the title with Open, spin with PressSpin and
 * mostly finish in AssertShownBalanceSettles. Disturbances aimed at a reply are queued before the
 * spin, since they apply to the next reply. The backend is shared by the tests of the class while
 * each test has its own app, so spins are counted as differences, not totals.
 */
using System.Globalization;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Pandrevi;
using Engine;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>Replies that go astray on the wire: whatever happens to a spin's reply, the balance shown ends as the backend's.</summary>
public sealed class PandreviLostReplyEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    /// <summary>
    /// Invariant two-decimal text, such as "500.00", so comparing it with the shown balance doesn't
    /// depend on the machine's culture.
    /// </summary>
    static string Money(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    (TitleManagerTesting Manager, TitleSpinTesting Spin) Open()
    {
        _app = new HeadlessApp(backend, "pandrevi", 1920, 1080);
        // The title counts as open only once its set-up holds at least one symbol; a manager
        // without that data keeps the wait going.
        _app.LogInAndOpen(PandreviValues.Slug, 500, () => Component.Find<TitleManagerTesting>() is { initialData.symbols.Count: > 0 });
        return (Component.Find<TitleManagerTesting>()!, Component.Find<TitleSpinTesting>()!);
    }

    /// <summary>
    /// Waits for the socket as well as for spinning to be allowed, which lets a test call this
    /// straight after a restart. The count must rise by one at once, proving the press was accepted
    /// and not ignored.
    /// </summary>
    void PressSpin(TitleSpinTesting spin)
    {
        Assert.True(_app!.Host.RunUntil(() => spin.spinTimer && spin.hasSocketConnection, 30), _app.Report);
        spin.slotHoldTimeTesting!.isButtonPressed = true;
        var before = spin.SpinCount;
        spin.Spin();
        Assert.Equal(before + 1, spin.SpinCount);
    }

    // Once the round is over (its request answered, spinning allowed again), the shown balance comes to the backend's.
    void AssertShownBalanceSettles(TitleManagerTesting manager)
    {
        var host = _app!.Host;
        var spin = Component.Find<TitleSpinTesting>()!;
        Assert.True(host.RunUntil(() => spin.spinTimer && SlotWebSocketConnection.Instance is { HasSpinRequest: false }, 40),
            "the round never ended\n" + _app.Report);
        // Read only after the round has ended, so the figure already includes the spin's outcome.
        var expected = Money(backend.BalanceOf("player1"));
        Assert.True(host.RunUntil(() => manager.userBalance!.Value == expected, 30),
            $"shown {manager.userBalance!.Value}, backend {expected}\n{_app.Report}");
        // Runs on after the match and compares again, so a balance that is right for a moment and
        // then changes still fails.
        host.Step(3);
        Assert.Equal(expected, manager.userBalance!.Value);
    }

    /// <summary>
    /// Counts the backend's log lines for Pandrevi spins. The log grows across tests, so take a
    /// count before spinning and compare with it afterwards.
    /// </summary>
    int SpinsTaken() => backend.Output.Split('\n').Count(l => l.Contains("/pandrevi spin ", StringComparison.Ordinal));

    [Fact]
    public void A_lost_reply_is_asked_for_again_at_the_time_out_and_ends_with_the_backends_balance_charged_once()
    {
        var (manager, spin) = Open();
        backend.TestControl("next-reply", new { slug = PandreviValues.Slug, mode = "lost" });
        var spinsTaken = SpinsTaken();
        PressSpin(spin);
        AssertShownBalanceSettles(manager);
        Assert.False(Component.Find<PandreviUIManagerTesting>()!.slotSpinError!.ActiveSelf, "the spin was answered, yet the error shows");
        // Exactly one more spin in the log: asking again fetched the answer without playing a
        // second round.
        Assert.Equal(spinsTaken + 1, SpinsTaken());
    }

    [Fact]
    public void A_reply_lost_twice_then_a_dropped_socket_ends_with_the_backends_balance_shown_and_the_spin_charged_once()
    {
        var (manager, spin) = Open();
        var host = _app!.Host;
        // The reply and the answer to the request asked for again are both lost: the spin is given up.
        backend.TestControl("next-reply", new { slug = PandreviValues.Slug, mode = "lost" });
        // Queued twice because each entry spoils one reply: the first takes the spin's own, the
        // second the answer to the repeated request.
        backend.TestControl("next-reply", new { slug = PandreviValues.Slug, mode = "lost" });
        PressSpin(spin);
        var errorShown = host.RunUntil(() => Component.Find<PandreviUIManagerTesting>()!.slotSpinError is { ActiveSelf: true }, 40);
        Assert.True(errorShown, "the player was not told the spin went unanswered\n" + _app.Report);
        // Taken after the client gave up but before the socket drops, so it already holds the one
        // charge and any later difference would come from the re-sent spin.
        var charged = backend.BalanceOf("player1");
        backend.TestControl("drop-socket", new { username = "player1", @namespace = "/" + PandreviValues.Slug });
        AssertShownBalanceSettles(manager);
        Assert.Equal(charged, backend.BalanceOf("player1")); // the re-sent spin was not charged again
        Assert.True(host.RunUntil(() => spin.spinTimer, 20), "spinning never came back\n" + _app.Report);
    }

    [Fact]
    public void An_unreadable_reply_leaves_for_the_lobby_with_the_backends_balance()
    {
        var (_, spin) = Open();
        var host = _app!.Host;
        backend.TestControl("next-reply", new { slug = PandreviValues.Slug, mode = "unreadable" });
        PressSpin(spin);
        Assert.True(host.RunUntil(() => Component.Find<PandreviUIManagerTesting>() is { errorPanel.ActiveSelf: true }, 20),
            "the player was not told\n" + _app.Report);
        // The title closes by itself here, without its exit being pressed. Its balance text goes
        // with it, so the check below uses the client's coin count.
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(PandreviValues.Slug) == null, 20), _app.Report);
        var expected = (decimal)backend.BalanceOf("player1");
        Assert.True(host.RunUntil(() => Casino.Core.APICommunicationManager.Instance!.GetCoinCount() == expected, 10),
            $"lobby shows {Casino.Core.APICommunicationManager.Instance!.GetCoinCount()}, backend {expected}");
    }

    [Fact]
    public void A_backend_restart_mid_session_keeps_the_session_and_the_balance_shown_is_the_backends()
    {
        var (manager, spin) = Open();
        var host = _app!.Host;
        PressSpin(spin);
        AssertShownBalanceSettles(manager);
        // The round before has settled, so no request is pending when the backend goes down.
        backend.Restart();
        // The sockets come back with the same session; spinning goes on and settles as before.
        PressSpin(spin);
        AssertShownBalanceSettles(manager);
        // The lobby scene must still be loaded beneath the title, since leaving returns to it.
        Assert.Equal("Main_Menu", SceneManager.GetSceneByName("Main_Menu")?.Key);
        Component.Find<PandreviUIManagerTesting>()!.exit!.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(PandreviValues.Slug) == null, 10), _app.Report);
        Assert.Equal((decimal)backend.BalanceOf("player1"), Casino.Core.APICommunicationManager.Instance!.GetCoinCount());
    }

    [Fact]
    public void A_jackpot_won_with_a_spin_is_shown_and_settles_to_the_backends_balance()
    {
        var (manager, spin) = Open();
        var host = _app!.Host;
        // As on a real server, the jackpot is won with a spin: pushed while the spin's reply is on its way.
        backend.TestControl("next-reply", new { slug = PandreviValues.Slug, mode = "late", delayMs = 1500 });
        // Counted before the press; a count taken afterwards might already include this spin, and
        // the wait below would then never end.
        var spinsTaken = SpinsTaken();
        PressSpin(spin);
        // Once the backend has taken the spin: on a busy machine the socket's emit can come after the next request.
        Assert.True(host.RunUntil(() => SpinsTaken() > spinsTaken, 20), "the backend never took the spin\n" + _app.Report);
        // Has to arrive within the 1500 ms the reply is held back, so that the win comes in while
        // the round is still open.
        backend.TestControl("jackpot", new { username = "player1", slug = PandreviValues.Slug, type = "GRAND", amount = 250 });
        Assert.True(host.RunUntil(() => SlotWebSocketConnection.Instance is { isJackpotWon: true }, 10), _app.Report);
        // The win is flagged first and its pop-up may follow later, so the two are awaited
        // separately.
        Assert.True(host.RunUntil(() => SlotWebSocketConnection.Instance is { popUp.ActiveSelf: true }, 20), "the jackpot was never shown\n" + _app.Report);
        AssertShownBalanceSettles(manager);
    }
}
