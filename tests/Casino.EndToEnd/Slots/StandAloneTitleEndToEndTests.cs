/*
 * Drives the stand-alone titles through the shared StandAloneGameManager, StandAloneSpin and
 * StandAloneBonus types. Each test calls Open, which stores the app in _app and checks the 500.00
 * starting balance, then tells the backend the next board and calls Spin. The middle part differs
 * by title: most wait for a start, start the free game, wait for the take and take it, while
 * re-spins only have to be watched until they end. Settled then compares the screen and the
 * client's coin count with the backend. Spin and Settled read _app, so Open must come first.
 */
using System.Globalization;
using Casino.Core;
using Casino.Slots.Titles.Carvessa;
using Casino.Slots.Titles.Gallinor;
using Casino.Slots.Titles.Halvoric;
using Casino.Slots.Titles.Pelmarin;
using Casino.Slots.Titles.Quarnel;
using Casino.Slots.Titles.Sorvique777;
using Casino.Slots.Titles.StandAlonePattern;
using Casino.Slots.Titles.Tovalline;
using Casino.Slots.Titles.Ylvaneth;
using Engine;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>
/// The stand-alone titles on the real clock against the local backend: opened from the lobby tile, spun on boards the
/// backend is told to make, their features played through, each settling on the backend's balance.
/// </summary>
[RunApart]
public sealed class StandAloneTitleEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    const string Slug = HalvoricValues.Slug;
    HeadlessApp? _app;

    /// <summary>
    /// Each test, and each case of the theory, gets its own instance, so this closes the app that
    /// Open made for it; the field is null if Open did not get that far.
    /// </summary>
    public void Dispose() => _app?.Dispose();

    /// <summary>
    /// Three greens, in the first, fourth and third columns, with no joker on the board, so that
    /// the re-spins come without the free spins.
    /// </summary>
    static readonly string[][] Greens =
    [
        ["Green", "Ten", "Jack", "Green", "Queen"],
        ["King", "Ace", "Green", "Goblet", "Crown"],
        ["Jack", "Queen", "King", "Ace", "Ring"],
    ];

    /// <summary>
    /// One joker in each row, on the first three columns, and no green, so this board brings the
    /// free spins without the re-spins.
    /// </summary>
    static readonly string[][] Jokers =
    [
        ["JokerDunfrey", "Ten", "Jack", "King", "Queen"],
        ["King", "JokerDunfrey", "Ring", "Goblet", "Crown"],
        ["Jack", "Queen", "JokerDunfrey", "Ace", "Ring"],
    ];

    static string Coins(double amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    static readonly string[][] CarvessaScatters =
    [
        ["Scatter", "Ten", "Jack", "King", "Queen"],
        ["King", "Scatter", "Rose", "Mask", "Fan"],
        ["Jack", "Queen", "Scatter", "Ace", "Rose"],
    ];

    static readonly string[][] PelmarinScatters =
    [
        ["Scatter", "Ten", "Jack", "King", "Queen"],
        ["King", "Scatter", "Anchor", "Tackle", "Ace"],
        ["Jack", "Queen", "Scatter", "Ace", "Anchor"],
    ];

    // The multipliers the backend's Carvessa rules draw from.
    static readonly string[] Multipliers = ["2", "3", "5"];

    // Opens the title from its lobby tile and waits for its set-up from the server.
    (StandAloneGameManager Manager, StandAloneSpin Spin, StandAloneBonus Bonus) Open(string slug)
    {
        _app = new HeadlessApp(backend, slug, 1920, 1080);
        _app.LogInAndOpen(slug, 500, () => Component.Find<StandAloneGameManager>() is { initialData.board.Count: > 0 });
        // The search is by base type and returns the title's own component, which is why tests can
        // cast the results, for example to CarvessaBonus or PelmarinGameManager.
        var manager = Component.Find<StandAloneGameManager>()!;
        Assert.Equal("500.00", manager.userBalance!.Value);
        return (manager, Component.Find<StandAloneSpin>()!, Component.Find<StandAloneBonus>()!);
    }

    [Fact]
    public void Carvessa_opens_from_its_tile_plays_a_forced_free_game_with_its_multipliers_and_shows_the_backends_balance()
    {
        var (manager, spin, bonus) = Open(CarvessaValues.Slug);
        var host = _app!.Host;
        backend.TestControl("next-board", new { slug = CarvessaValues.Slug, board = CarvessaScatters });
        Spin(host, spin);
        Assert.True(host.RunUntil(() => bonus.StartPending, 30), _app.Report);
        bonus.FreeSpinStarted();
        // TakePending alone is not enough: the button must also be interactable, so that the take
        // happens when a player could press it.
        Assert.True(host.RunUntil(() => bonus.TakePending && bonus.takeButton!.Interactable, 300), _app.Report);
        // Read before the take, while the free game's result is still up; the text must be one of
        // the three listed multipliers, whichever the backend drew.
        Assert.Contains(((CarvessaBonus)bonus).multiplierCountText!.Value, Multipliers);
        bonus.TakeMethod();
        Settled(host, manager, spin, bonus);
        manager.uiManager!.exit!.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(CarvessaValues.Slug) == null, 10), _app.Report);
        // The time scale is static and outlives the scene, so it is checked after the title has
        // closed: a value other than 1 would carry over to whatever runs next.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Pelmarin_opens_from_its_tile_plays_a_forced_two_stage_free_game_with_fish_money_and_shows_the_backends_balance()
    {
        var (manager, spin, bonus) = Open(PelmarinValues.Slug);
        var host = _app!.Host;
        var pelmarin = (PelmarinGameManager)manager;
        var stages = (PelmarinBonusManager)bonus;
        backend.TestControl("next-board", new { slug = PelmarinValues.Slug, board = PelmarinScatters });
        // Sent along with the board and before the spin, because the whole free game is already in
        // the spin's result: the stage lists are checked before the free game is started.
        backend.TestControl("next-free-game", new { slug = PelmarinValues.Slug, stages = 2, money = true });
        Spin(host, spin);
        Assert.True(host.RunUntil(() => bonus.StartPending, 30), _app.Report);
        // Both stages hold ten free spins, twenty in all, and both are known while the start is
        // still pending.
        Assert.Equal([10, 10], new[] { pelmarin.freeSpins1.Count, pelmarin.freeSpins2.Count });
        bonus.FreeSpinStarted();
        var stagesPlayed = new HashSet<int>();
        var lights = 0;
        Assert.True(host.RunUntil(() =>
        {
            // The stage and the lights change during play, so every poll records them: the set
            // keeps each stage seen and the maximum keeps the most lights lit at once, even if
            // they go out before the take.
            stagesPlayed.Add(stages.PlayingStage);
            lights = Math.Max(lights, pelmarin.wildCounters.Count(l => l.ActiveSelf));
            return bonus.TakePending && bonus.takeButton!.Interactable;
        }, 600), _app.Report);
        // The backend sending a second stage does not prove that it was played; this does.
        Assert.Contains(2, stagesPlayed);
        // Four wilds brought the second stage, and each lit a light of the meter.
        Assert.True(lights >= 4, $"{lights} lights");
        bonus.TakeMethod();
        Settled(host, manager, spin, bonus);
        // The wild meter's index must be back at zero once the round has settled.
        Assert.Equal(0, pelmarin.wildIndex);
    }

    [Fact]
    public void Halvoric_opens_from_its_tile_plays_forced_re_spins_and_free_spins_and_shows_the_backends_balance()
    {
        var (manager, spin, bonus) = Open(Slug);
        var host = _app!.Host;
        var reSpins = Component.Find<HalvoricReSpinManager>()!;

        // Green re-spins: three greens land, the re-spins play out and the balance is the backend's.
        backend.TestControl("next-board", new { slug = Slug, board = Greens });
        Spin(host, spin);
        // The re-spins must be seen to start first; without this wait the next condition could
        // hold before they begin.
        Assert.True(host.RunUntil(() => manager.isReSpin, 20), _app.Report);
        // Three signs together mark the end: the manager has left re-spin mode, the re-spin
        // manager is idle, and a new spin is allowed.
        Assert.True(host.RunUntil(() => !manager.isReSpin && !reSpins.Running && spin.canSpin, 240), _app.Report);
        // Settling here keeps the two features apart: a wrong re-spin balance fails at this point
        // and not after the free spins.
        Settled(host, manager, spin, bonus);

        // Free spins: three jokers, the start, the take.
        backend.TestControl("next-board", new { slug = Slug, board = Jokers });
        Spin(host, spin);
        Assert.True(host.RunUntil(() => bonus.StartPending, 30), _app.Report);
        bonus.FreeSpinStarted();
        Assert.True(host.RunUntil(() => bonus.TakePending && bonus.takeButton!.Interactable, 240), _app.Report);
        bonus.TakeMethod();
        Settled(host, manager, spin, bonus);

        manager.uiManager!.exit!.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(Slug) == null, 10), _app.Report);
    }

    static readonly string[][] GallinorEggs =
    [
        ["Blank", "Bar", "Blank"],
        ["GoldenEgg", "GoldenEgg", "GoldenEgg"],
        ["Seven", "Blank", "Bar"],
    ];

    static readonly string[][] SorviqueBonus =
    [
        ["Bonus", "Blank", "Blank"],
        ["Blank", "Bonus", "White7"],
        ["Blue7", "Blank", "Bonus"],
    ];

    static readonly string[][] YlvanethStar =
    [
        ["Orange", "Blue", "Green", "Purple", "Yellow"],
        ["Seven", "Green", "Star", "Bar", "Blue"],
        ["Bar", "Orange", "Yellow", "Green", "Purple"],
    ];

    // The free spins that wait for the player: the start, then the take once the total is shown.
    [Theory]
    [InlineData(GallinorValues.Slug)]
    [InlineData(Sorvique777Values.Slug)]
    public void A_three_reel_title_opens_from_its_tile_plays_forced_free_spins_and_shows_the_backends_balance(string slug)
    {
        var (manager, spin, bonus) = Open(slug);
        var host = _app!.Host;
        // One body serves both titles, so the slug picks the board: a middle row of three golden
        // eggs for Gallinor, three bonus symbols on the diagonal for the other. A further slug
        // would need its own board here.
        backend.TestControl("next-board", new { slug, board = slug == GallinorValues.Slug ? GallinorEggs : SorviqueBonus });
        Spin(host, spin);
        Assert.True(host.RunUntil(() => bonus.StartPending, 30), _app.Report);
        bonus.FreeSpinStarted();
        Assert.True(host.RunUntil(() => bonus.TakePending && bonus.takeButton!.Interactable, 300), _app.Report);
        bonus.TakeMethod();
        Settled(host, manager, spin, bonus);
        manager.uiManager!.exit!.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(slug) == null, 10), _app.Report);
    }

    [Fact]
    public void Ylvaneth_opens_from_its_tile_plays_forced_star_re_spins_through_and_shows_the_backends_balance()
    {
        var (manager, spin, bonus) = Open(YlvanethValues.Slug);
        var host = _app!.Host;
        backend.TestControl("next-board", new { slug = YlvanethValues.Slug, board = YlvanethStar });
        Spin(host, spin);
        // No start or take is pressed for this title; the test only sees the bonus become active
        // and then finish.
        Assert.True(host.RunUntil(() => bonus.isBonusActive, 30), _app.Report);
        // isBonusActive is false before the bonus as well as after it, so freeSpinCompleted is
        // asked for too.
        Assert.True(host.RunUntil(() => bonus.freeSpinCompleted && !bonus.isBonusActive, 120), _app.Report);
        Assert.False(manager.isReSpin);
        Settled(host, manager, spin, bonus);
        manager.uiManager!.exit!.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(YlvanethValues.Slug) == null, 10), _app.Report);
    }

    static readonly string[][] QuarnelScatters = [["Scatter", "Lemon", "Bell"], ["Star", "Scatter", "Star"], ["Bell", "Lemon", "Scatter"]];
    static readonly string[][] QuarnelCherries = [["Scatter", "Grapes", "Bell"], ["Cherry", "Cherry", "Cherry"], ["Bell", "Lemon", "Star"]];
    static readonly string[][] TovallineMoons =
    [
        ["Scatter", "Ten", "Jack", "Queen", "King", "Ace"],
        ["Fox", "Owl", "Scatter", "Deer", "Rabbit", "Ten"],
        ["Jack", "Queen", "King", "Ace", "Scatter", "Owl"],
    ];

    [Fact]
    public void Quarnel_opens_from_its_tile_plays_a_forced_round_with_a_mystery_win_and_shows_the_backends_balance()
    {
        var (manager, spin, bonus) = Open(QuarnelValues.Slug);
        var host = _app!.Host;
        var quarnel = (QuarnelGameManager)manager;
        // The trigger's board, then the first free spin's: a scatter and three cherries.
        backend.TestControl("next-board", new { slug = QuarnelValues.Slug, board = QuarnelScatters });
        // Both boards are given before the one spin, since the free spins are part of that spin's
        // result. Their order matters: the trigger comes first, then the first free spin.
        backend.TestControl("next-board", new { slug = QuarnelValues.Slug, board = QuarnelCherries });
        Spin(host, spin);
        // The pattern gives false while the button is null, so polling can begin before it exists;
        // the button must be interactable and its object active as well.
        Assert.True(host.RunUntil(() => quarnel.startFreeSpinBtn is { Interactable: true } b && b.SceneObject.ActiveSelf, 30), _app.Report);
        // Shows that the second board reached the first free spin; without a mystery win in the
        // result, the wait for its amount on screen would only time out.
        Assert.True(manager.Detail!.freeSpins[0].win.mysteryWin > 0);
        quarnel.StartFreeGame();
        Assert.True(host.RunUntil(() => quarnel.mysteryWinAmount!.SceneObject.ActiveSelf, 30), _app.Report);
        Assert.True(host.RunUntil(() => bonus.TakePending, 400), _app.Report);
        bonus.TakeMethod();
        Settled(host, manager, spin, bonus);
    }

    [Fact]
    public void Tovalline_opens_from_its_tile_plays_a_forced_round_on_its_mirrored_board_and_shows_the_backends_balance()
    {
        var (manager, spin, bonus) = Open(TovallineValues.Slug);
        var host = _app!.Host;
        var round = (TovallineBonus)bonus;
        backend.TestControl("next-board", new { slug = TovallineValues.Slug, board = TovallineMoons });
        Spin(host, spin);
        Assert.True(host.RunUntil(() => round.StartPending && round.startButton!.Interactable, 30), _app.Report);
        // The board is already mirrored while the start is pending, and it must be back to normal
        // by the time the take is offered, before it is pressed.
        Assert.True(round.Mirrored);
        round.FreeSpinStarted();
        Assert.True(host.RunUntil(() => bonus.TakePending && bonus.takeButton!.Interactable, 300), _app.Report);
        Assert.False(round.Mirrored);
        bonus.TakeMethod();
        Settled(host, manager, spin, bonus);
    }

    /// <summary>
    /// Waits until the title allows a spin, so it can directly follow a set-up or an earlier
    /// settled round, and sets the button as pressed before the spin is made.
    /// </summary>
    void Spin(HeadlessHost host, StandAloneSpin spin)
    {
        Assert.True(host.RunUntil(() => spin.canSpin, 20), _app!.Report);
        spin.hold!.isButtonPressed = true;
        spin.Spin();
    }

    /// <summary>
    /// Call it once the feature has been played and taken. The backend's balance is read once, at
    /// the start, and the label must come to equal it with the bonus closed and spinning allowed;
    /// 512.5 on the backend needs "512.50" on screen. The client's own coin count is then compared
    /// as a number, so a label that is right over a wrong count still fails.
    /// </summary>
    void Settled(HeadlessHost host, StandAloneGameManager manager, StandAloneSpin spin, StandAloneBonus bonus)
    {
        var expected = backend.BalanceOf("player1");
        Assert.True(host.RunUntil(() => manager.userBalance!.Value == Coins(expected) && !bonus.InBonus && spin.canSpin, 30),
            $"shown {manager.userBalance!.Value}, backend {expected}\n{_app!.Report}");
        Assert.Equal((decimal)expected, APICommunicationManager.Instance!.GetCoinCount());
    }
}
