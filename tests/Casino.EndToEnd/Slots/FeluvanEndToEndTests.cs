/*
 * Plays two rounds in one session, a pot blast and then a free game, each arranged through the
 * backend's test controls before the spin that consumes it. The spin goes through
 * SecondFrameworkPlay, the coin and free managers are then driven as a player would press them,
 * and Settles closes each round by comparing the title and the client with the backend. The second
 * round starts from the balance the first one left, so their order matters.
 */
using System.Globalization;
using Casino.Core;
using Casino.Slots.Titles.Feluvan;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>
/// Feluvan on the real clock against the local backend: opened from its tile, a forced pot blast picked coin by coin
/// to its collect, then a forced free game picked and played to its take, each settling on the backend's balance.
/// </summary>
public sealed class FeluvanEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    /// <summary>
    /// Three Drums on separate rows, at columns 0, 2 and 4; Scatters puts its symbol in the same
    /// cells.
    /// </summary>
    static readonly string[][] Drums = [["Drum", "K", "Q", "J", "A"], ["Q", "J", "Drum", "K", "Q"], ["J", "A", "K", "Q", "Drum"]];
    static readonly string[][] Scatters = [["Scatter", "K", "Q", "J", "A"], ["Q", "J", "Scatter", "K", "Q"], ["J", "A", "K", "Q", "Scatter"]];

    static string Coins(double amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    [Fact]
    public void Feluvan_plays_a_forced_pot_blast_and_a_forced_free_game_and_settles_on_the_backends_balance()
    {
        const string slug = FeluvanValues.Slug;
        _app = new HeadlessApp(backend, slug, 1920, 1080);
        var host = _app.Host;
        _app.LogInAndOpen(slug, 500, () => Component.Find<SecondFrameworkPlay>() is { IsReady: true });
        var play = Component.Find<SecondFrameworkPlay>()!;
        var manager = Component.Find<FeluvanManager>()!;
        var coins = Component.Find<FeluvanCoinManager>()!;
        var free = Component.Find<FeluvanFreeManager>()!;
        Assert.Equal("500.00", manager.userBalance!.Value);

        // Reads the backend's figure once and then waits for the title to reach it, so call it
        // only after the collect or take has been pressed.
        void Settles(string what)
        {
            var expected = backend.BalanceOf("player1");
            Assert.True(host.RunUntil(() => play.IsSettled && manager.userBalance.Value == Coins(expected), 40),
                $"{what}: shown {manager.userBalance.Value}, backend {expected}\n{_app.Report}");
            Assert.Equal((decimal)expected, APICommunicationManager.Instance!.GetCoinCount());
        }

        backend.TestControl("next-board", new { slug, board = Drums });
        // Board and feature are both queued before TrySpin, because the spin's outcome is drawn
        // from them.
        backend.TestControl("next-feature", new { slug, kind = "potBlast", value = "major" });
        Assert.True(play.TrySpin());
        Assert.True(host.RunUntil(() => coins.MayTurn, 30), $"the forced drums brought no pot blast\n{_app.Report}");
        foreach (var coin in coins.feluvanBonusCoins)
        {
            // The number of picks isn't fixed: the loop ends at the pick that finishes the game,
            // and each press waits until the previous turn allows another.
            if (coins.isOver) break;
            Assert.True(host.RunUntil(() => coins.MayTurn, 3), _app.Report);
            coin.coinButton!.Press();
        }
        Assert.True(coins.isOver, "the backend's pot board holds a triple");
        Assert.True(host.RunUntil(() => coins.CollectOffered, 5), _app.Report);
        Assert.Equal("Major", coins.jackPotWonImage!.Sprite!.Name);
        // The prize scales with the bet from 50 at a 0.50 bet, so a 1.00 bet expects "100.00".
        Assert.Equal(Coins((double)(50 * manager.BetAmount / 0.5m)), coins.jackpotWonText!.Value);
        coins.ColelctBtn();
        Settles("pot blast");

        backend.TestControl("next-board", new { slug, board = Scatters });
        backend.TestControl("next-feature", new { slug, kind = "freeGameRows", value = 4 });
        Assert.True(play.TrySpin());
        Assert.True(host.RunUntil(() => free.PickOpen, 30), $"the forced scatters brought no option picker\n{_app.Report}");
        free.SelectFreeSpin(1);
        Assert.True(host.RunUntil(() => manager.gridType == GridType.X4x5, 10), $"the forced rows chose no 4-row board\n{_app.Report}");
        Assert.True(host.RunUntil(() => free.TakeOffered, 240), _app.Report);
        // By the time the take is offered, the spins played must equal the spin responses the
        // backend sent.
        Assert.Equal(free.freeSpinIndex, manager.dataCollectedBonus?.data?.spinDetails?.spinResponses?.Count);
        free.TakeButton();
        Settles("free game");
        // The fourth row belongs to the free game only, so the board must be back to three rows
        // after the take.
        Assert.Equal(GridType.X3x5, manager.gridType);
    }
}
