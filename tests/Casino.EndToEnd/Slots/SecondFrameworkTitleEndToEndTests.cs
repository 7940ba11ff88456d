/*
 * Plays one forced free game per title, with a new HeadlessApp for each case and one
 * BackendFixture shared by the class. FreeGameBoards supplies both the case names and the boards,
 * so an entry added there becomes a new case. A case logs in, finds the scene's manager, spin and
 * bonus components, and hands the board to the backend before it spins. FeatureDriver then presses
 * the free game's buttons until the game is over. Only after that is the backend's balance read
 * and compared with the label and with APICommunicationManager's count.
 */
using System.Globalization;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>
/// Each second-framework title on the real clock against the local backend: opened from its lobby tile, spun on a
/// board the backend is told to make, its free game played through, and the balance it settles on is the backend's.
/// </summary>
[RunApart]
public sealed class SecondFrameworkTitleEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    /// <summary>
    /// xUnit builds a new instance for each slug, so this closes that case's app; the field is
    /// still null if the app could not be constructed.
    /// </summary>
    public void Dispose() => _app?.Dispose();

    public static TheoryData<string> Titles => new(FreeGameBoards.Keys);

    // Boards whose scatters bring the free game.
    static readonly Dictionary<string, string[][]> FreeGameBoards = new()
    {
        ["sandrivel"] = [["Ten", "UncleSam", "Q", "UncleSam", "K"], ["A", "StatueOfLiberty", "UncleSam", "J", "Q"], ["K", "Q", "J", "A", "Ten"]],
        ["nimbrath"] = [["A", "Bonus", "Q", "Bonus", "K"], ["A", "Owl", "Bonus", "Ten", "J"], ["A", "J", "Q", "A", "Ten"]],
        ["kemblaro"] = [["Crown", "Plum", "Crown", "Orange", "Crown"], ["Lemon", "Bell", "Cherry", "Plum", "Orange"], ["Bell", "Orange", "Plum", "Grapes", "Seven"]],
        ["wild-ostravel"] = [["Bonus", "J", "Bonus", "A", "K"], ["Fox", "Nine", "Fox", "Bonus", "Q"], ["Ten", "Eagle", "K", "Q", "J"]],
        ["tarquell"] = [["Scatter", "Boat", "Scatter", "Helmet", "Vase"], ["Vase", "Vase", "Vase", "Scatter", "Boat"], ["Wreath", "Helmet", "Boat", "Vase", "Harp"]],
    };

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark on any machine, so 500 gives
    /// "500.00", the form the balance label is compared in.
    /// </summary>
    static string Coins(double amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_title_opens_from_its_tile_plays_a_forced_free_game_and_shows_the_backends_balance(string slug)
    {
        _app = new HeadlessApp(backend, slug, 1920, 1080);
        var host = _app.Host;
        _app.LogInAndOpen(slug, 500, () => Component.Find<SecondTitleManager>() is { initialData.board.Count: > 0 });
        var manager = Component.Find<SecondTitleManager>()!;
        var spin = Component.Find<TitleSpin>()!;
        var bonus = Component.Find<SecondTitleBonus>()!;
        Assert.Equal("500.00", manager.userBalance!.Value);

        backend.TestControl("next-board", new { slug, board = FreeGameBoards[slug] });
        spin.slotHoldTime!.SetButtonPressed(true);
        spin.Spin();
        Assert.True(host.RunUntil(() => bonus.StartPending, 30), $"{slug}: the forced board brought no free game\n{_app.Report}");
        Assert.Equal(manager.Detail!.freeSpinCount, bonus.maxFreeSpin);
        // The free game's buttons (its start, a take) are pressed as a player presses them.
        var driver = new FeatureDriver();
        var scene = SceneManager.GetSceneByName(slug)!;
        var pressed = new List<string>();
        // The message argument is evaluated after the wait has run, so on a timeout it lists the
        // presses that were made and what the driver still waits for.
        Assert.True(host.RunUntil(() =>
        {
            // The step comes before the check, and at least one press is required, so a free game
            // that ended without its buttons would not pass.
            if (driver.Step(scene, Time.RealtimeSinceStartup) is { } step) pressed.Add(step);
            return pressed.Count > 0 && !bonus.StartPending && !bonus.InFreeGame;
        }, 240), $"pressed [{string.Join(", ", pressed)}]; waiting on {driver.WaitingOn(scene)}\n{_app.Report}");
        var expected = backend.BalanceOf("player1");
        Assert.True(host.RunUntil(() => manager.userBalance.Value == Coins(expected) && spin.spinButton!.Interactable && !manager.SpinInFlight, 40),
            $"{slug}: shown {manager.userBalance.Value}, backend {expected}\n{_app.Report}");
        Assert.Equal((decimal)expected, APICommunicationManager.Instance!.GetCoinCount());
        // The paid spin counts as one and each free spin in the result as one more, so 10 free
        // spins must leave a count of 11.
        Assert.Equal(1 + manager.Detail!.freeSpins.Count, spin.SpinCount);

        Component.Find<Casino.Slots.SlotEngine.SecondFramework.ButtonManager>()!.uiButtonList.First(b => b.Name == "Exit").Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(slug) == null, 10), _app.Report);
    }
}
