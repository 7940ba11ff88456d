using System.Globalization;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.Titles.Bremmoth;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Krendaly;
using Engine;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>
/// Bremmoth on the real clock against the local backend: opened from its tile, spun on a board the backend is told to
/// make, its re-spin, picks or free spins played by their buttons as a player would, and the balance it settles on is
/// the backend's.
/// </summary>
public sealed class BremmothEndToEndTests(BackendFixture backend) : ForcedFeatureTitle(backend), IClassFixture<BackendFixture>
{
    static readonly string[] Plain = ["Ten", "Jack", "Queen", "King", "Ace"];

    static string[][] ThreeOf(string symbol) => [[symbol, .. Plain[1..]], ["Deer", "Wolf", symbol, "Jack", "Ten"], ["King", "Ace", "Queen", "Deer", symbol]];

    public static TheoryData<string, string> Features => new()
    {
        { "gem pick", "gem pick" },
        { "pick-me", "pick-me" },
        { "free spins", "free-game start" },
        { "re-spin", "re-spin" },
    };

    [Theory]
    [MemberData(nameof(Features))]
    public void Bremmoth_plays_a_forced_feature_through_and_shows_the_backends_balance(string feature, string step)
    {
        string[][] board = feature switch
        {
            "gem pick" => ThreeOf("Esmivane"),
            "pick-me" => ThreeOf("Morvessa"),
            "free spins" => ThreeOf("Snowflake"),
            // Lands without a win; the re-spun third reel brings a third Deer to the middle line.
            _ => [Plain, ["Deer", "Deer", "Ten", "Jack", "Ten"], ["King", "Ace", "Queen", "Deer", "Wolf"],
                Plain, ["Deer", "Deer", "Deer", "Jack", "Ten"], ["King", "Ace", "Queen", "Deer", "Wolf"]],
        };
        var pressed = PlayByItsSteps(BremmothValues.Slug, board, () =>
        {
            if (feature == "re-spin") Assert.Equal("Deer", Component.Find<BremmothManagerTesting>()!.Cell(1, 2)!.itemImage!.Sprite!.Name);
        });
        Assert.Contains(step, pressed);
    }
}

/// <summary>Krendaly on the real clock against the local backend: its free spins forced, started and taken, on the backend's balance.</summary>
public sealed class KrendalyEndToEndTests(BackendFixture backend) : ForcedFeatureTitle(backend), IClassFixture<BackendFixture>
{
    [Fact]
    public void Krendaly_plays_forced_free_spins_through_and_shows_the_backends_balance()
    {
        var pressed = PlayByItsSteps(KrendalyValues.Slug, [["Scatter", "Cherry", "Blank"], ["Bell", "Scatter", "Blank"], ["Blank", "Lemon", "Scatter"]]);
        Assert.Equal(["free-game start", "take"], pressed);
    }
}

/// <summary>What both titles' tests do: open from the tile, spin a forced board, play the feature by its steps, settle.</summary>
public abstract class ForcedFeatureTitle(BackendFixture backend) : FirstFrameworkTitles(backend)
{
    readonly BackendFixture _backend = backend;

    static string Coins(double amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Opens the title from its tile with 500, spins <paramref name="board"/>, plays what it brings by its steps, checks
    /// the settled balance and <paramref name="check"/>s the screen, and leaves; the steps pressed.
    /// </summary>
    protected List<string> PlayByItsSteps(string slug, string[][] board, Action? check = null)
    {
        var (host, manager, spin, bonus) = OpenFromTile(slug);
        var play = (ISlotPlay)manager;
        _backend.TestControl("next-board", new { slug, board });
        Assert.True(host.RunUntil(() => play.TrySpin(), 20), Report);
        Assert.True(host.RunUntil(() => manager.checkingGranted, 20), Report);

        // The steps as a player takes them, the first offered each time; each free spin stopped as soon as it may be.
        var scene = SceneManager.GetSceneByName(slug)!;
        var driver = new FeatureDriver();
        var pressed = new List<string>();
        var started = Time.RealtimeSinceStartup;
        Assert.True(host.RunUntil(() =>
        {
            if (bonus.isBonusActive && spin.stopTimer) spin.Stop();
            if (driver.Step(scene, Time.RealtimeSinceStartup) is { } step) pressed.Add(step);
            return pressed.Count > 0 && play.IsSettled && !bonus.InBonus && Time.RealtimeSinceStartup - started > 1;
        }, 240), $"{slug}: pressed [{string.Join(", ", pressed)}], waiting on {driver.WaitingOn(scene)}\n{Report}");

        var expected = _backend.BalanceOf("player1");
        Assert.True(host.RunUntil(() => manager.userBalance!.Value == Coins(expected), 10), $"{slug}: shown {manager.userBalance!.Value}, backend {expected}\n{Report}");
        Assert.Equal((decimal)expected, APICommunicationManager.Instance!.GetCoinCount());
        Assert.Equal((decimal)expected, play.SettledBalance, 3);
        check?.Invoke();

        var exit = Component.Find<TitleUIManagerTesting>()!.exit!;
        Assert.True(host.RunUntil(() => exit.Interactable, 10), Report);
        exit.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(slug) == null, 10), Report);
        return pressed;
    }
}
