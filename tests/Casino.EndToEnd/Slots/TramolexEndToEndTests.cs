/*
 * Plays Tramolex's two features, each case in its own HeadlessApp, with TramolexManager,
 * TramolexSpin and TramolexBonusGame found in the opened scene. The feature name picks the board,
 * which goes to the backend before the spin. After the grant, the orb path starts the bonus and
 * checks its total, while the card path picks a card and skips wins until the free spins end. Both
 * then wait for one settled state, compare it with the backend's balance and leave by the exit.
 */
using System.Globalization;
using Casino.Core;
using Casino.Slots.Titles.Tramolex;
using Engine;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>
/// Tramolex on the real clock against the local backend: opened from its tile, spun on a board that brings the orb
/// feature or the card pick, the feature played through, and the balance it settles on is the backend's.
/// </summary>
public sealed class TramolexEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    static readonly string[][] SixOrbs =
        [["Orb", "Orb", "Ten", "Jack", "Queen"], ["Orb", "King", "Orb", "Ace", "Ten"], ["Orb", "Jack", "Queen", "Orb", "King"]];

    static readonly string[][] ThreeScatters =
        [["Scatter", "Jack", "Queen", "King", "Ace"], ["Lantern", "Scatter", "Tiger", "Dragon", "Ten"], ["Queen", "King", "Scatter", "Jack", "Fan"]];

    static string Coins(double amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("orbs")]
    [InlineData("cards")]
    public void Tramolex_plays_a_forced_feature_and_shows_the_backends_balance(string feature)
    {
        const string slug = TramolexValues.Slug;
        _app = new HeadlessApp(backend, slug, 1920, 1080);
        var host = _app.Host;
        _app.LogInAndOpen(slug, 500, () => Component.Find<TramolexManager>() is { initialData.symbols.Count: > 0 });
        var manager = Component.Find<TramolexManager>()!;
        var spin = Component.Find<TramolexSpin>()!;
        var bonus = Component.Find<TramolexBonusGame>()!;
        Assert.Equal("500.00", manager.userBalance!.Value);

        // Any feature name but "orbs" gets the scatter board: six orbs, two in each row, bring the
        // orb feature, and three scatters on the diagonal bring the card pick.
        backend.TestControl("next-board", new { slug, board = feature == "orbs" ? SixOrbs : ThreeScatters });
        Assert.True(host.RunUntil(() => spin.spinTimer, 20), _app.Report);
        spin.slotHoldTimeTesting!.isButtonPressed = true;
        spin.Spin();
        Assert.True(host.RunUntil(() => manager.checkingGranted, 20), _app.Report);

        if (feature == "orbs")
        {
            // Both the trigger screen and the feature panel must be up before the bonus is started
            // from code.
            Assert.True(host.RunUntil(() => manager.featureTriggerScreen!.ActiveSelf && bonus.featuredGamePanel!.ActiveSelf, 15), _app.Report);
            bonus.BonusSpinStart();
            Assert.True(host.RunUntil(() => bonus.winPanel!.ActiveSelf, 180), _app.Report);
            // Compared while the win panel is up: the total that the bonus counted must equal the
            // bonus part of the spin's result.
            Assert.Equal(manager.Detail!.win.bonus, bonus.totalWin);
        }
        else
        {
            Assert.True(host.RunUntil(() => bonus.freePickPanel!.ActiveSelf, 15), _app.Report);
            // Picks the card by its bonus value of 3 and not by its place; First throws if no card
            // has that value.
            Component.FindAll<TramolexFreeGameCardPickTween>().First(c => c.bonus == 3).AnimateCardPicker();
            Assert.True(host.RunUntil(() => bonus.isBonusActive, 20), _app.Report);
            // A winning free spin waits for its skip.
            for (var i = 0; i < 200 && bonus.isBonusActive; i++)
            {
                // The result is ignored on purpose: a timeout only leads to another round, at most
                // 200 in all, and the assertion after the loop decides whether the bonus ended.
                host.RunUntil(() => !bonus.isBonusActive || manager.skipWinInFreeSpin!.GetComponent<Engine.UI.Button>()!.Interactable, 20);
                // Checked again because the wait may have ended with the bonus or by timeout, when
                // there is no win to skip.
                if (manager.skipWinInFreeSpin!.GetComponent<Engine.UI.Button>()!.Interactable) manager.SkipWinInBonus();
            }
            Assert.False(bonus.isBonusActive, _app.Report);
        }

        var expected = backend.BalanceOf("player1");
        // Fetched before the wait, which also needs the exit to be interactable, so that the press
        // below comes when the button can be used.
        var exit = Component.Find<TramolexUIManager>()!.exit!;
        Assert.True(host.RunUntil(() => manager.userBalance.Value == Coins(expected) && !bonus.InBonus && !bonus.featureTriggered && spin.spinTimer
            && !bonus.winPanel!.ActiveSelf && exit.Interactable, 40),
            $"{feature}: shown {manager.userBalance.Value}, backend {expected}\n{_app.Report}");
        Assert.Equal((decimal)expected, APICommunicationManager.Instance!.GetCoinCount());

        exit.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(slug) == null, 10), _app.Report);
    }
}
