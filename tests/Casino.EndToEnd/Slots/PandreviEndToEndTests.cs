using System.Globalization;
using Casino.Core;
using Casino.Lobby;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Pandrevi;
using Engine;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>The headless app on the real clock: log in, open Pandrevi from the lobby, spin until a win, see it settle, leave.</summary>
public sealed class PandreviEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    // Middle row pays three Drums on line 0; no scatter, so no free spins.
    static readonly string[][] DrumLine =
    [
        ["Ten", "Queen", "Lotus", "Ten", "Jack"],
        ["Drum", "Drum", "Drum", "Queen", "Ace"],
        ["Lantern", "Ace", "Ten", "King", "Lotus"],
    ];

    [Fact]
    public void Log_in_open_Pandrevi_spin_until_a_win_and_the_shown_balance_is_the_backends()
    {
        _app = new HeadlessApp(backend, "pandrevi", 1920, 1080);
        var host = _app.Host;
        _app.LogInAndOpen(PandreviValues.Slug, 500, () => Component.Find<TitleManagerTesting>() is { initialData.symbols.Count: > 0 });
        var manager = Component.Find<TitleManagerTesting>()!;
        var spin = Component.Find<TitleSpinTesting>()!;
        Assert.Equal("500.00", manager.userBalance!.Value);

        // Two spins at random (they may win or not: other tests draw from the same backend), then one the backend is told to make a win.
        for (var i = 0; i < 3; i++)
        {
            if (i == 2) backend.TestControl("next-board", new { slug = PandreviValues.Slug, board = DrumLine });
            Assert.True(host.RunUntil(() => spin.spinTimer, 20), _app!.Report);
            spin.slotHoldTimeTesting!.isButtonPressed = true;
            var before = spin.SpinCount;
            spin.Spin();
            Assert.Equal(before + 1, spin.SpinCount);
            Assert.True(host.RunUntil(() => spin.stopTimer, 20), _app!.Report);
            spin.Stop();
            Assert.True(host.RunUntil(() => manager.checkingGranted, 5), _app!.Report);
        }
        var win = manager.Detail!.win.lines;
        Assert.True(win > 0, "the forced board paid nothing");
        Assert.Equal(DrumLine[1][0], manager.Cell(1, 0)!.itemImage!.Sprite!.Name);

        // While the win is presented the balance before it stays shown: nothing tells the win early.
        var settled = backend.BalanceOf("player1");
        Assert.Equal((settled - (double)manager.Detail.win.total).ToString("0.00", CultureInfo.InvariantCulture), manager.userBalance.Value);

        // The win counts up, then the balance settles to what the backend holds.
        var winText = Component.Find<PandreviUIManagerTesting>()!.winAmountText!;
        Assert.True(host.RunUntil(() => winText.Value == win.ToString("0.00", CultureInfo.InvariantCulture), 10), winText.Value);
        var expected = backend.BalanceOf("player1");
        Assert.True(host.RunUntil(() => manager.userBalance.Value == expected.ToString("0.00", CultureInfo.InvariantCulture), 10),
            $"shown {manager.userBalance.Value}, backend {expected}");
        host.Step(2.5f);
        Assert.Equal(expected.ToString("0.00", CultureInfo.InvariantCulture), manager.userBalance.Value);
        Assert.Equal((decimal)expected, APICommunicationManager.Instance!.GetCoinCount());

        // And back to the lobby.
        Assert.True(host.RunUntil(() => spin.spinTimer, 5), _app!.Report);
        Component.Find<PandreviUIManagerTesting>()!.exit!.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(PandreviValues.Slug) == null, 10), _app!.Report);
        Assert.NotNull(SceneManager.GetSceneByName(MainMenuScene.Key));
    }
}
