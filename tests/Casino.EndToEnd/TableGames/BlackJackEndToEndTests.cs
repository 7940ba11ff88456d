/*
 * Plays one fixed blackjack hand from lobby to exit and checks the money at each stage: 500 at the
 * start, 490 once the bet is placed, 510 after the win. The test control sets the balance before
 * login and the shoe before the bet, so both are in place when the app needs them. Between steps
 * the test runs the host until a button or panel becomes active, which marks that the screen has
 * moved on and its values can be read.
 */
using System.Globalization;
using Casino.Core;
using Casino.TableGames.BlackJack;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.EndToEnd.TableGames;

/// <summary>The headless app on the real clock: open blackjack from its lobby tile, play a hand, see the backend's balance.</summary>
public sealed class BlackJackEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    static string Coins(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    [Fact]
    public void Open_blackjack_from_its_tile_play_a_hand_and_the_shown_balance_is_the_backends()
    {
        _app = new HeadlessApp(backend, "blackjack", 1920, 1080);
        var host = _app.Host;
        backend.TestControl("balance", new { username = "highroller", balance = 500 });
        _app.OpenLogin();
        _app.LogInToLobby("highroller", "secret4");
        // The scene counts as ready when the first chip has a value above zero; an empty chip list
        // does not match the pattern.
        _app.OpenFromLobby(BlackJackGame.Slug, () => Component.Find<BlackJackUIManager>() is { chipValue: [{ Value: > 0 }, ..] });
        var screen = Component.Find<BlackJackUIManager>()!;
        Assert.Equal("500.00", screen.balanceText!.Value);

        // Player 10 + 9 against the dealer's 7 and a hidden king: standing wins 1 to 1.
        backend.TestControl("blackjack-shoe", new
        {
            cards = new[] { ("10", "Spades"), ("7", "Hearts"), ("9", "Clubs"), ("K", "Diamonds") }.Select(c => new { rank = c.Item1, suit = c.Item2 }).ToArray(),
        });
        // The third chip is worth 10, as the drop from 500 to 490 below shows.
        screen.chipValue[2].PlaceChipForBet();
        screen.PlaceBet();
        Assert.True(host.RunUntil(() => screen.standButton!.SceneObject.ActiveSelf, 15), _app!.Report);
        Assert.Equal(Coins(backend.BalanceOf("highroller")), screen.balanceText.Value);
        Assert.Equal("490.00", screen.balanceText.Value);
        // The shoe deals in turn to player and dealer, so the player stands on 10 + 9 = 19 against
        // 7 + 10 = 17.
        screen.PlayerStand();
        Assert.True(host.RunUntil(() => screen.normalWinObject!.ActiveSelf, 15), _app!.Report);
        // The amount shown includes the stake: 10 back plus 10 won, so 490 + 20 = 510.
        Assert.Equal("20.00", screen.normalWinAmountText!.Value);
        Assert.True(host.RunUntil(() => screen.playButton!.SceneObject.ActiveSelf, 15), _app!.Report);
        Assert.Equal(510, backend.BalanceOf("highroller"));
        Assert.Equal("510.00", screen.balanceText.Value);
        Assert.Equal(510m, APICommunicationManager.Instance!.GetCoinCount());

        screen.exitButton!.SceneObject.Get<ExitToMainMenu>().Exit();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(BlackJackGame.Slug) == null, 10), _app!.Report);
        Assert.Equal(510m, APICommunicationManager.Instance!.GetCoinCount());
    }
}
