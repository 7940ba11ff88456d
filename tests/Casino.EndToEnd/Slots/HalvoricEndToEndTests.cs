/*
 * Runs one long session in a single test: log in, download and open the title, force a board with
 * three greens, force one with three jokers, then leave. Each round has the same order: the board
 * is handed to the backend first, Spin starts the reels, the test waits for the feature to begin
 * and end, and Settled compares balances. The helpers read _app for their failure reports, so the
 * test must create it before calling them.
 */
using System.Globalization;
using Casino.Core;
using Casino.Lobby;
using Casino.Slots.Titles.Halvoric;
using Engine;
using Engine.Prefs;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>
/// Halvoric on the real clock against the local backend: opened from its lobby tile, spun on boards the backend is
/// told to make, its green re-spins and its free game played through, each settling on the backend's balance.
/// </summary>
[Collection(BackendCollection.Name)]
public sealed class HalvoricEndToEndTests(BackendFixture backend) : IDisposable
{
    const string Slug = HalvoricValues.Slug;
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    static readonly string[][] Greens =
    [
        ["Green", "Ten", "Jack", "Green", "Queen"],
        ["King", "Ace", "Green", "Goblet", "Crown"],
        ["Jack", "Queen", "King", "Ace", "Ring"],
    ];

    static readonly string[][] Jokers =
    [
        ["JokerDunfrey", "Ten", "Jack", "King", "Queen"],
        ["King", "JokerDunfrey", "Ring", "Goblet", "Crown"],
        ["Jack", "Queen", "JokerDunfrey", "Ace", "Ring"],
    ];

    /// <summary>
    /// The invariant culture keeps the point as decimal separator, so 496.5 gives "496.50" on any
    /// machine and can be compared with the shown text.
    /// </summary>
    static string Coins(double amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    [Fact]
    public void Halvoric_opens_from_its_tile_plays_forced_re_spins_and_free_spins_and_shows_the_backends_balance()
    {
        _app = new HeadlessApp(backend, Slug, 1920, 1080);
        var host = _app.Host;
        backend.TestControl("balance", new { username = "player1", balance = 500 });
        _app.OpenLogin();
        _app.LogInToLobby();
        var tile = Component.FindAll<GameButton>().First(b => b.GetGameSlug() == Slug);
        tile.SetPreload();
        Assert.True(host.RunUntil(() => Prefs.GetInt(Slug, 0) == 1, 30), _app.Report);
        // The second press opens the title, which is why the download mark in Prefs is awaited
        // between the two.
        tile.SetPreload();
        Assert.True(host.RunUntil(() => Component.Find<HalvoricGameManager>() is { initialData.board.Count: > 0 }, 30), _app.Report);
        var manager = Component.Find<HalvoricGameManager>()!;
        var spin = Component.Find<HalvoricSpin>()!;
        var bonus = Component.Find<HalvoricBonusManager>()!;
        var reSpins = Component.Find<HalvoricReSpinManager>()!;
        Assert.Equal("500.00", manager.userBalance!.Value);

        // Green re-spins: three greens land, the re-spins play out and the balance is the backend's.
        backend.TestControl("next-board", new { slug = Slug, board = Greens });
        Spin(host, spin);
        Assert.True(host.RunUntil(() => manager.isReSpin, 20), _app.Report);
        // The wait above has seen the re-spins begin; without it this condition could already hold
        // before they start, and the balance would be checked too early.
        Assert.True(host.RunUntil(() => !manager.isReSpin && !reSpins.Running && spin.canSpin, 240), _app.Report);
        Settled(host, manager, spin, bonus);

        // Free spins: three jokers, the start, the take.
        backend.TestControl("next-board", new { slug = Slug, board = Jokers });
        Spin(host, spin);
        Assert.True(host.RunUntil(() => bonus.StartPending, 30), _app.Report);
        bonus.FreeSpinStarted();
        // TakeMethod is called directly, not through the button, so the test itself checks that
        // the button would accept a press.
        Assert.True(host.RunUntil(() => bonus.TakePending && bonus.takeButton!.Interactable, 240), _app.Report);
        bonus.TakeMethod();
        Settled(host, manager, spin, bonus);

        Component.Find<Halvoric47UIManager>()!.exit!.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(Slug) == null, 10), _app.Report);
    }

    void Spin(HeadlessHost host, HalvoricSpin spin)
    {
        Assert.True(host.RunUntil(() => spin.canSpin, 20), _app!.Report);
        spin.hold!.isButtonPressed = true;
        spin.Spin();
    }

    void Settled(HeadlessHost host, HalvoricGameManager manager, HalvoricSpin spin, HalvoricBonusManager bonus)
    {
        var expected = backend.BalanceOf("player1");
        // The message is built after the wait has ended, so it reports the balance shown at the
        // timeout.
        Assert.True(host.RunUntil(() => manager.userBalance!.Value == Coins(expected) && !bonus.InBonus && spin.canSpin, 30),
            $"shown {manager.userBalance!.Value}, backend {expected}\n{_app!.Report}");
        Assert.Equal((float)expected, APICommunicationManager.Instance!.GetCoinCount());
    }
}
