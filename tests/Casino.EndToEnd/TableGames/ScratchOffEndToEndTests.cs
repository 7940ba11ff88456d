/*
 * Buys two scratch-off tickets with fixed numbers, a winner and a loser, and follows the balance
 * from 200 to 198, 233 and 231. Each ticket is set through the backend's test control before it is
 * bought. The winner is revealed with FastScratch and the loser with Claim, so both ways of
 * finishing a ticket are used. The screen must be idle before its balance text is compared and
 * before the next purchase.
 */
using System.Globalization;
using Casino.Core;
using Casino.Lottery.ScratchOff;
using Engine;
using Xunit;

namespace Casino.EndToEnd.TableGames;

/// <summary>The headless app on the real clock: open a scratch-off ticket from its tile, buy and scratch two tickets, see the backend's balance.</summary>
public sealed class ScratchOffEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    /// <summary>
    /// The winner holds 9 and 20 at indexes 1 and 3. The loser holds nothing from 20 to 23, the
    /// winning numbers set for the second ticket.
    /// </summary>
    static readonly int[] WinnerNumbers = [3, 9, 12, 20, 1, 2, 4, 5], LoserNumbers = [1, 2, 3, 4, 5, 6, 10, 11];
    /// <summary>
    /// Prizes stand at the index of the matching number: $25 under 9 and $10 under 20, with empty
    /// text elsewhere.
    /// </summary>
    static readonly string[] WinnerPrizes = ["", "$25", "", "$10", "", "", "", ""];

    static string Coins(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    [Fact]
    public void Buy_and_scratch_tickets_and_the_shown_balance_is_the_backends()
    {
        const string slug = "gold-rush-2";
        _app = new HeadlessApp(backend, slug, 1920, 1080);
        var host = _app.Host;
        backend.TestControl("balance", new { username = "highroller", balance = 200 });
        _app.OpenLogin();
        _app.LogInToLobby("highroller", "secret4");
        // With no connection yet the length is null, and null > 0 is false, so the wait simply
        // continues.
        _app.OpenFromLobby(slug, () => Component.Find<LotterySetup>() is { } s && LotteryWebSocketConnection.Existing?.GetTicketNumber(slug).Length > 0);
        var screen = Component.Find<LotterySetup>()!;
        Assert.Equal("200.00", screen.playerCoinsText!.Value);

        // A winner (9 and 20 match: 25 + 10) then a ticket that matches nothing.
        backend.TestControl("scratch-ticket", new { regularNumbers = WinnerNumbers, winningNumbers = new[] { new { number = 9, amount = 25 }, new { number = 20, amount = 10 }, new { number = 7, amount = 500 }, new { number = 8, amount = 5 } } });
        screen.BuyTicket();
        Assert.True(host.RunUntil(() => screen.fastScratch is { Interactable: true }, 15), _app!.Report);
        // A ticket costs 2, and the win must not show in the balance before the ticket is
        // scratched.
        Assert.Equal("198.00", screen.playerCoinsText.Value);
        Assert.Equal(WinnerPrizes, screen.yourWinningAmount.Select(t => t!.Value));
        screen.FastScratch();
        Assert.True(host.RunUntil(() => screen.winPopUp!.ActiveSelf, 20), _app!.Report);
        // Only 25 + 10 are paid; 7 and 8 are winning numbers too, but the ticket does not hold
        // them, so their 500 and 5 stay out.
        Assert.Equal("35", screen.winDisplayText!.Value);
        // The coin count already has the win, 198 + 35 = 233, when the pop-up opens; the balance
        // text is checked only once the screen is idle.
        Assert.Equal(233m, APICommunicationManager.Instance!.GetCoinCount());
        Assert.True(host.RunUntil(() => screen.IsIdle, 20), _app!.Report);
        Assert.Equal(Coins(backend.BalanceOf("highroller")), screen.playerCoinsText.Value);
        Assert.Equal("233.00", screen.playerCoinsText.Value);

        backend.TestControl("scratch-ticket", new { regularNumbers = LoserNumbers, winningNumbers = new[] { new { number = 20, amount = 5 }, new { number = 21, amount = 5 }, new { number = 22, amount = 5 }, new { number = 23, amount = 5 } } });
        screen.BuyTicket();
        Assert.True(host.RunUntil(() => screen.claim is { Interactable: true }, 15), _app!.Report);
        screen.Claim();
        Assert.True(host.RunUntil(() => screen.tryAgainPopUp!.ActiveSelf, 20), _app!.Report);
        Assert.True(host.RunUntil(() => screen.IsIdle, 20), _app!.Report);
        // The second ticket costs 2 and wins nothing: 233 - 2 = 231.
        Assert.Equal(231, backend.BalanceOf("highroller"));
        Assert.Equal("231.00", screen.playerCoinsText.Value);
        Assert.Equal(231m, APICommunicationManager.Instance!.GetCoinCount());

        screen.Exit();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(slug) == null, 10), _app!.Report);
    }
}
