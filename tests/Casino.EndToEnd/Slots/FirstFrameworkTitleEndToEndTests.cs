using System.Globalization;
using Casino.Core;
using Casino.Slots.Titles.Ardelune;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Kestrilon;
using Casino.Slots.Titles.QuivmereFortune;
using Casino.Slots.Titles.Tessomir;
using Casino.Slots.Titles.Virtanel;
using Casino.Slots.Titles.Ysmerra;
using Casino.Slots.Titles.Zubrelin;
using Engine;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>
/// Each first-framework title on the real clock against the local backend: opened from its lobby tile, spun on a
/// board the backend is told to make, its feature played through, and the balance it settles on is the backend's.
/// The titles take minutes on the real clock, so each plays apart, beside the others.
/// </summary>
[RunApart]
public sealed class FirstFrameworkTitleEndToEndTests(BackendFixture backend) : FirstFrameworkTitles(backend), IClassFixture<BackendFixture>
{
    public static TheoryData<string> Titles => Group(0);

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_title_opens_from_its_tile_plays_a_forced_feature_and_shows_the_backends_balance(string slug) => PlayForcedFeature(slug);
}

/// <inheritdoc cref="FirstFrameworkTitleEndToEndTests"/>
[RunApart]
public sealed class FirstFrameworkTitleGroup2EndToEndTests(BackendFixture backend) : FirstFrameworkTitles(backend), IClassFixture<BackendFixture>
{
    public static TheoryData<string> Titles => Group(1);

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_title_opens_from_its_tile_plays_a_forced_feature_and_shows_the_backends_balance(string slug) => PlayForcedFeature(slug);
}

/// <inheritdoc cref="FirstFrameworkTitleEndToEndTests"/>
[RunApart]
public sealed class FirstFrameworkTitleGroup3EndToEndTests(BackendFixture backend) : FirstFrameworkTitles(backend), IClassFixture<BackendFixture>
{
    public static TheoryData<string> Titles => Group(2);

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_title_opens_from_its_tile_plays_a_forced_feature_and_shows_the_backends_balance(string slug) => PlayForcedFeature(slug);

    [Fact]
    public void Virtanel_plays_a_forced_red_re_spin_and_settles_on_the_backends_balance() => PlayRedReSpin();
}

/// <summary>What the first-framework title tests do, for each group of them.</summary>
public abstract class FirstFrameworkTitles(BackendFixture backend) : IDisposable
{
    HeadlessApp? _app;

    public void Dispose()
    {
        _app?.Dispose();
        GC.SuppressFinalize(this);
    }

    const int Groups = 3;

    /// <summary>Every third title of the boards below, from the <paramref name="group"/>th: each title is in one group.</summary>
    protected static TheoryData<string> Group(int group) => new(FeatureBoards.Keys.Where((_, i) => i % Groups == group));

    /// <summary>Per title: a board that brings its feature, and how a player plays the feature through.</summary>
    static readonly Dictionary<string, string[][]> FeatureBoards = new()
    {
        ["ostravel-777"] = [["CoinBag", "K", "J"], ["Q", "CoinBag", "10"], ["J", "10", "CoinBag"]],
        ["melkovar"] = [["Scatter", "Lemon", "Bell"], ["Peach", "Scatter", "Grapes"], ["Lemon", "Bell", "Scatter"]],
        ["tessomir"] = [["Scatter", "K", "Q", "J", "10"], ["Bird", "Scatter", "Rhino", "Lion", "Girl"], ["Q", "J", "Scatter", "K", "Elephant"]],
        ["quivmere-fortune"] = [["Quivmere", "K", "Q", "J", "10"], ["Genie", "Quivmere", "Sickel", "MagicCarpet", "A"], ["Q", "J", "Quivmere", "K", "Sultan"]],
        ["pesquanel"] = [["Scatter", "Jack", "Queen", "King", "Ace"], ["Shell", "Scatter", "Octopus", "Fish", "Ten"], ["Jack", "Queen", "Scatter", "Ace", "Shell"]],
        ["ysmerra"] = [["Pyramid", "K", "Q", "J", "10"], ["A", "Pyramid", "Eye", "Ankh", "Q"], ["J", "10", "Pyramid", "K", "Scarab"]],
        ["ardelune"] = [["Scatter", "Lemon", "Orange", "Plum", "Grapes"], ["Melon", "Scatter", "Seven", "Lemon", "Cherry"], ["Plum", "Grapes", "Scatter", "Melon", "Bell"]],
        ["wendoria"] = [["Scatter", "Ten", "Jack", "Queen", "King"], ["Owl", "Scatter", "Ten", "Jack", "Queen"], ["King", "Owl", "Scatter", "Ten", "Jack"]],
        ["oskelvar"] = [["Dravoss", "J", "Q", "K", "A"], ["Seven", "Dravoss", "J", "Q", "K"], ["A", "Seven", "Dravoss", "J", "Q"]],
        ["kestrilon"] = [["Sun", "Ten", "Jack", "Queen", "King"], ["Egg", "Sun", "Ten", "Jack", "Queen"], ["King", "Egg", "Sun", "Ten", "Jack"]],
        ["pimbrosk"] = [["Bonus", "Juice", "Snorkel", "Yatch", "Swimwear"], ["Unicorn", "Bonus", "Watergun", "Juice", "Snorkel"], ["Swimwear", "Yatch", "Bonus", "Juice", "Watergun"]],
        // The last three rows are the board; the rows above fall in as its cells are removed: a chain of four cascades.
        ["zubrelin"] =
        [
            ["Satellite", "Nine", "Queen", "Jack", "Rocket"], ["Nine", "Rocket", "Ace", "Comet", "Planet"], ["Jack", "Rocket", "King", "Jack", "Comet"],
            ["Rocket", "Rocket", "Rocket", "Comet", "Ace"], ["Rocket", "Comet", "King", "Jack", "Ten"], ["Nine", "King", "Satellite", "Satellite", "Nine"],
            ["Planet", "Comet", "Ten", "Ace", "Planet"], ["Nine", "Ten", "Rocket", "King", "Queen"], ["Ace", "Nine", "Nine", "Queen", "Satellite"],
            ["King", "Ace", "Ten", "Ten", "Rocket"], ["Comet", "Ten", "Ace", "Rocket", "Satellite"], ["Ten", "Queen", "Comet", "Rocket", "Queen"],
        ],
    };

    static string Coins(double amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Opens the title from its tile, spins its feature board, plays the feature through and checks the balance.</summary>
    protected void PlayForcedFeature(string slug)
    {
        var (host, manager, spin, bonus) = OpenFromTile(slug);

        backend.TestControl("next-board", new { slug, board = FeatureBoards[slug] });
        Assert.True(host.RunUntil(() => spin.spinTimer, 20), _app!.Report);
        spin.slotHoldTimeTesting!.isButtonPressed = true;
        spin.Spin();
        Assert.True(host.RunUntil(() => manager.checkingGranted, 20), _app.Report);
        // The win check runs after the last reel has stopped, on the title's own timing.
        Assert.True(host.RunUntil(() => bonus.bonusTriggered, 10), $"{slug}: the forced board brought no feature\n{_app.Report}");

        PlayFeature(host, bonus);
        var expected = backend.BalanceOf("player1");
        Assert.True(host.RunUntil(() => manager.userBalance!.Value == Coins(expected) && !bonus.InBonus && spin.spinTimer, 30),
            $"{slug}: shown {manager.userBalance!.Value}, backend {expected}\n{_app.Report}");
        Assert.Equal((decimal)expected, APICommunicationManager.Instance!.GetCoinCount());

        Component.Find<TitleUIManagerTesting>()!.exit!.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(slug) == null, 10), _app.Report);
    }

    /// <summary>What the app did, for a failure's message.</summary>
    protected string Report => _app?.Report ?? "";

    /// <summary>Logs in with 500, downloads the title from its lobby tile and opens it, until its set-up has arrived.</summary>
    protected (HeadlessHost Host, TitleManagerTesting Manager, TitleSpinTesting Spin, TitleBonusTesting Bonus) OpenFromTile(string slug)
    {
        _app = new HeadlessApp(backend, slug, 1920, 1080);
        _app.LogInAndOpen(slug, 500, () => Component.Find<TitleManagerTesting>() is { initialData.symbols.Count: > 0 });
        var manager = Component.Find<TitleManagerTesting>()!;
        Assert.Equal("500.00", manager.userBalance!.Value);
        return (_app.Host, manager, Component.Find<TitleSpinTesting>()!, Component.Find<TitleBonusTesting>()!);
    }

    static readonly string[][] VirtanelRedReSpin = [["Two", "Dot", "One"], ["Two", "Zero", "Zero"]];

    protected void PlayRedReSpin()
    {
        var (host, manager, spin, bonus) = OpenFromTile("virtanel");
        var virtanel = (VirtanelManager)manager;
        // Reel 0 pays 2, the other two turn again on red and land on two zeros: 200 × 1 × 0.03 at level 10.
        backend.TestControl("next-board", new { slug = "virtanel", board = VirtanelRedReSpin });
        Assert.True(host.RunUntil(() => spin.spinTimer, 20), _app!.Report);
        spin.slotHoldTimeTesting!.isButtonPressed = true;
        spin.Spin();
        Assert.True(host.RunUntil(() => manager.checkingGranted && virtanel.redSpin, 20), _app.Report);
        Assert.True(host.RunUntil(() => ((VirtanelBonus)bonus).ReSpinRunning, 5), _app.Report);
        var expected = backend.BalanceOf("player1");
        Assert.Equal(496, expected, 3);
        Assert.True(host.RunUntil(() => manager.userBalance!.Value == Coins(expected) && !((VirtanelBonus)bonus).ReSpinRunning && spin.spinTimer, 30),
            $"shown {manager.userBalance!.Value}, backend {expected}\n{_app.Report}");
        Assert.Equal(("Two", "Zero", "Zero"), (virtanel.ReSpinSymbol(0), virtanel.ReSpinSymbol(1), virtanel.ReSpinSymbol(2)));
        Component.Find<TitleUIManagerTesting>()!.exit!.Press();
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName("virtanel") == null, 10), _app.Report);
    }

    // The player presses stop on each free spin as soon as it may, rather than waiting for the reels to stop by themselves.
    static bool StopWhenAllowed(TitleBonusTesting bonus)
    {
        if (bonus.isBonusActive && bonus.slotSpinTesting is { stopTimer: true } spin) spin.Stop();
        return true;
    }

    // Free spins: the start once it is offered, then the take. A pick bonus: a pick whenever the board takes one.
    void PlayFeature(HeadlessHost host, TitleBonusTesting bonus)
    {
        if (bonus is TessomirBonusTesting picks)
        {
            for (var pressed = 0; pressed < 40; pressed++)
            {
                Assert.True(host.RunUntil(() => !picks.InBonus || (picks.bonusGameObject!.ActiveSelf && !picks.Blocked), 30), _app!.Report);
                if (!picks.InBonus) return;
                var next = picks.bonusItemsStage1List.Concat(picks.bonusItemsStage2List)
                    .FirstOrDefault(i => i.SceneObject.ActiveInHierarchy && i.displayItemButton!.Interactable);
                Assert.NotNull(next);
                next.displayItemButton!.Press();
                host.StepFrames(2);
            }
            Assert.Fail("the pick bonus did not end");
        }
        if (bonus is ArdeluneBonusTesting bells)
        {
            Assert.True(host.RunUntil(() => bells.PickRunning, 20), _app!.Report);
            foreach (var bell in bells.bellList.Take(ArdeluneValues.Picks)) bell.Press();
            Assert.True(host.RunUntil(() => bells.bellGameWinScreen!.ActiveSelf || !bells.PickRunning, 20), _app.Report);
            bells.BonusCompleted();
            return;
        }
        if (bonus is YsmerraBonusGameManager doors)
        {
            Assert.True(host.RunUntil(() => doors.StartOffered, 20), _app!.Report);
            doors.BonusStart();
            Assert.True(host.RunUntil(() => !doors.FreeGameRunning, 180), _app.Report);
            return;
        }
        if (bonus is ZubrelinBonus cascades)
        {
            // The chain of cascades plays out, then the announcement's button starts the free spins, which end by themselves.
            var panel = Component.Find<ZubrelinGameManager>()!.freeSpinPanel!;
            Assert.True(host.RunUntil(() => cascades.Announced && panel.ActiveSelf, 90), _app!.Report);
            panel.GetComponentInChildren<Engine.UI.Button>()!.Press();
            Assert.True(host.RunUntil(() => cascades.isBonusActive, 5), _app.Report);
            Assert.True(host.RunUntil(() => !cascades.InBonus, 300), _app.Report);
            return;
        }
        if (bonus is KestrilonBonusTesting chosen)
        {
            // Every offer that opens (the first, and one per retrigger) is taken, until the game waits on its take.
            while (true)
            {
                Assert.True(host.RunUntil(() => StopWhenAllowed(bonus) && (chosen.OfferOpen || chosen.TakePending), 240), _app!.Report);
                if (chosen.TakePending) break;
                host.StepFrames(2);
                chosen.scatterOnReel[0].GetComponentsInChildren<Engine.UI.Button>().Last().Press();
                Assert.True(host.RunUntil(() => !chosen.AwaitingSeries && !chosen.OfferOpen, 20), _app.Report);
            }
            host.StepFrames(2);
            bonus.TakeMethod();
            return;
        }
        Assert.True(host.RunUntil(() => bonus.StartPending, 20), _app!.Report);
        host.StepFrames(2);
        if (bonus is QuivmereFortuneBonusTesting roulette) roulette.StartScatterSelection();
        else bonus.FreeSpinStarted();
        Assert.True(host.RunUntil(() => StopWhenAllowed(bonus) && bonus.TakePending, 180), _app.Report);
        host.StepFrames(2);
        bonus.TakeMethod();
    }
}
