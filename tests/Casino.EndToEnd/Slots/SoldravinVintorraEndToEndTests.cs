/*
 * Runs three forced features through the shared TitleManagerTesting, TitleSpinTesting and
 * TitleBonusTesting types, each case in its own HeadlessApp against the class's one backend. The
 * feature name picks a slug and a board from Features; the board is sent to the backend, the spin
 * is made, and the test waits for the grant and then for the trigger. From there the path splits
 * by the bonus component's type, and for Soldravin also by feature. The paths meet again at the
 * end, where the backend's balance is compared with the label and the exit closes the scene.
 */
using System.Globalization;
using Casino.Core;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Soldravin;
using Casino.Slots.Titles.Vintorra;
using Engine;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>
/// Soldravin and Vintorra on the real clock against the local backend: opened from their tiles, spun on a board that
/// brings a feature (Soldravin's orb bonus or free spins, Vintorra's free spins), the feature played through as a
/// player would, and the balance they settle on is the backend's.
/// </summary>
[RunApart]
public sealed class SoldravinVintorraEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    /// <summary>
    /// Keyed by feature and not by slug, as Soldravin has two entries. The orb board holds six
    /// orbs, two in each row; the star board has three stars, in the first, second and third
    /// columns; Vintorra's board is a single row with three ducklings.
    /// </summary>
    static readonly Dictionary<string, (string Slug, string[][] Board)> Features = new()
    {
        ["orbs"] = (SoldravinValues.Slug,
            [["Orb", "Orb", "Apple", "Lemon", "Cherry"], ["Orb", "Bell", "Orb", "Pear", "Grapes"], ["Orb", "Cherry", "Lemon", "Orb", "Bell"]]),
        ["stars"] = (SoldravinValues.Slug,
            [["Star", "Apple", "Lemon", "Cherry", "Pear"], ["Bell", "Star", "Picture", "Grapes", "Apple"], ["Cherry", "Lemon", "Star", "Picture", "Bell"]]),
        ["ducklings"] = (VintorraValues.Slug, [["Duckling", "Frog", "Duckling", "Snail", "Duckling"]]),
    };

    static string Coins(double amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("orbs")]
    [InlineData("stars")]
    [InlineData("ducklings")]
    public void A_forced_feature_plays_through_and_the_balance_shown_is_the_backends(string feature)
    {
        var (slug, board) = Features[feature];
        _app = new HeadlessApp(backend, slug, 1920, 1080);
        var host = _app.Host;
        _app.LogInAndOpen(slug, 500, () => Component.Find<TitleManagerTesting>() is { initialData.symbols.Count: > 0 });
        var manager = Component.Find<TitleManagerTesting>()!;
        var spin = Component.Find<TitleSpinTesting>()!;
        var bonus = Component.Find<TitleBonusTesting>()!;
        Assert.Equal("500.00", manager.userBalance!.Value);

        backend.TestControl("next-board", new { slug, board });
        // The spin is made only once spinTimer is true, the same flag that must be true again
        // before the balance counts as settled.
        Assert.True(host.RunUntil(() => spin.spinTimer, 20), _app.Report);
        spin.slotHoldTimeTesting!.isButtonPressed = true;
        spin.Spin();
        // Two waits in a row tell failures apart: a timeout here means the grant did not come, a
        // timeout on the next line that the board triggered nothing.
        Assert.True(host.RunUntil(() => manager.checkingGranted, 20), _app.Report);
        Assert.True(host.RunUntil(() => bonus.bonusTriggered, 10), $"{feature}: the forced board brought no feature\n{_app.Report}");

        // Component.Find was asked for the base type, so the component's own type decides the
        // path: Soldravin's bonus needs its own steps, and any other only has to become active and
        // then inactive.
        if (bonus is SoldravinBonusTesting soldravin)
        {
            var title = (SoldravinManagerTesting)manager;
            if (feature == "stars")
            {
                Assert.True(host.RunUntil(() => title.pressToContinueButton!.SceneObject.ActiveSelf, 10), _app.Report);
                title.pressToContinueButton!.Press();
                // The free spins run on their own after the continue button; the win object
                // turning active marks their end, and the take must wait for it.
                Assert.True(host.RunUntil(() => soldravin.scatterWinGameObject!.ActiveSelf, 180), _app.Report);
                soldravin.TakeMethod();
            }
            else
            {
                // The start has to be seen before the end is awaited, since secondBonus is also
                // false before the bonus begins and the next wait would then pass at once.
                Assert.True(host.RunUntil(() => soldravin.secondBonus, 15), _app.Report);
                Assert.True(host.RunUntil(() => !soldravin.secondBonus, 180), _app.Report);
                // The bonus's count-up ends on the spin's whole win, as a score.
                Assert.True(host.RunUntil(() => title.slotUIManagerTesting!.winAmountText!.Value == SoldravinValues.Score(manager.Detail!.win.total), 5),
                    _app.Report);
            }
        }
        else Assert.True(host.RunUntil(() => bonus.isBonusActive, 30) && host.RunUntil(() => !bonus.isBonusActive, 180), _app.Report);

        // Read after the feature is over and kept as a fixed target: the label must reach this
        // amount, with the bonus closed and spinTimer true again.
        var expected = backend.BalanceOf("player1");
        Assert.True(host.RunUntil(() => manager.userBalance.Value == Coins(expected) && !bonus.InBonus && spin.spinTimer, 40),
            $"{feature}: shown {manager.userBalance.Value}, backend {expected}\n{_app.Report}");
        Assert.Equal((decimal)expected, APICommunicationManager.Instance!.GetCoinCount());

        Component.Find<TitleUIManagerTesting>()!.exit!.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(slug) == null, 10), _app.Report);
    }
}
