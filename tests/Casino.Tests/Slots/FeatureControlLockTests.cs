/*
 * Plays scripted free games in three titles and checks at each stop whether the stake and spin
 * controls can be used. Each test builds a rig, answers a spin with a reply that brings a free
 * game, and steps the host to the start prompt and on to the take. At those stops it sweeps the
 * controls found by name in the running engine's scene, so a rig has to be running before the
 * sweep. After the take the sweep looks at the lock alone, and two tests then check one stake
 * button in full.
 */
using Casino.Slots.Titles.Carvessa;
using Casino.Slots.Titles.Pesquanel;
using Casino.Slots.Titles.QuivmereFortune;
using Engine;
using Engine.UI;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>
/// The stake and auto-spin controls are dead and look dead while a free game holds the game (its start prompt, its
/// spins, its take), and usable again once it is taken, in the first framework and the stand-alone pattern alike.
/// </summary>
public sealed class FeatureControlLockTests
{
    /// <summary>
    /// Scene object names, matched exactly; a name without an active object drops out of the sweep
    /// instead of failing it.
    /// </summary>
    static readonly string[] Controls = ["Bet Down", "Bet Up", "Max Bet", "Auto Spin", "Spin"];

    /// <summary>
    /// Yields at most one button per name: the first active object of that name, left out if it has
    /// no Button. The query runs anew on each call, so it sees the scene as it stands at that
    /// moment.
    /// </summary>
    static IEnumerable<(string Name, Button Button)> Shown() =>
        Controls.Select(n => (n, EngineLoop.Current.AllObjects().FirstOrDefault(o => o.Name == n && o.ActiveInHierarchy)?.GetComponent<Button>()))
            .Where(c => c.Item2 != null).Select(c => (c.n, c.Item2!));

    static void AssertLocked(string when)
    {
        // Without this check an empty sweep would pass the loop below with nothing tested.
        Assert.Contains(Shown(), c => c.Name == "Auto Spin");
        foreach (var (name, button) in Shown()) Assert.False(button.IsInteractable(), $"{name} is usable {when}");
    }

    // Only the lock is judged here: the title's own rules decide a button's flag after the take.
    static void AssertUnlocked()
    {
        foreach (var (name, button) in Shown()) Assert.True(CanvasGroup.AllowsInteraction(button.Transform), $"{name} stays locked after the take");
    }

    [Fact]
    public void Quivmere_s_auto_spin_opens_no_list_over_the_free_spin_start_and_the_controls_stay_locked_until_the_take()
    {
        string[] symbols = ["Quivmere", "MagicCarpet", "10", "Genie", "J", "Q", "Sickel", "A", "Sultan", "K"];
        string[][] board = [["A", "K", "Q", "J", "10"], ["Genie", "Sultan", "Sickel", "MagicCarpet", "A"], ["Q", "J", "A", "K", "Sultan"]];
        using var rig = new TitleRig(QuivmereFortuneValues.Slug, symbols, [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]], board, [0.1f, 0.2f, 0.5f]);
        var bonus = rig.Get<QuivmereFortuneBonusTesting>();
        // The three scatter positions are the cells where the reply's board holds Quivmere, and
        // the balance goes from 998 to 999 for the total win of 1.
        rig.SpinAndStop(Reply([["Quivmere", "K", "Q", "J", "10"], ["Genie", "Quivmere", "Sickel", "MagicCarpet", "A"], ["Q", "J", "Quivmere", "K", "Sultan"]],
            total: 1, freeSpins: [FreeSpin(board, Win(0, 0, 0))], scatters: [(0, 0), (1, 1), (2, 2)], extra: [("shuffledSymbol", "Genie")]), 998, 999);
        rig.Host.Step(3.1f + 2.6f);
        Assert.True(bonus.startButton!.SceneObject.ActiveSelf);
        AssertLocked("at the free-spin start");
        var auto = Shown().Single(c => c.Name == "Auto Spin").Button;
        // Presses the locked button on purpose: neither the spin component's list nor the choices
        // object may become active from it.
        auto.Press();
        Assert.False(rig.Get<Casino.Slots.SlotEngine.SlotSpinTesting>().loopButtonList is { ActiveSelf: true });
        Assert.DoesNotContain(EngineLoop.Current.AllObjects(), o => o.Name == "Auto Spin Choices" && o.ActiveInHierarchy);
        bonus.StartScatterSelection();
        Assert.True(rig.Host.RunUntil(() => bonus.TakePending, 40));
        AssertLocked("at the take");
        bonus.TakeMethod();
        rig.Host.StepFrames(2);
        AssertUnlocked();
    }

    [Fact]
    public void Pesquanel_s_stake_controls_stay_locked_while_its_free_game_waits_for_the_take()
    {
        string[] symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Shell", "Crab", "Octopus", "Fish", "Wild", "Scatter"];
        string[][] board = [["Ten", "Jack", "Queen", "King", "Ace"], ["Shell", "Crab", "Octopus", "Fish", "Ten"], ["Jack", "Queen", "King", "Ace", "Shell"]];
        using var rig = new TitleRig(PesquanelValues.Slug, symbols, [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]], board, [0.5f, 1f, 2f]);
        var bonus = rig.Get<PesquanelBonusTesting>();
        // Two free spins, the first without a win and the second paying 4, which is the step from
        // 999 to 1003.
        rig.SpinAndStop(Reply([["Scatter", "Jack", "Queen", "King", "Ace"], ["Shell", "Scatter", "Octopus", "Fish", "Ten"], ["Jack", "Queen", "Scatter", "Ace", "Shell"]],
            total: 4, freeSpins: [FreeSpin(board, Win(0, 0, 0)), FreeSpin(board, Win(4, 4, 4), Line(0, 3, 4))], scatters: [(0, 0), (1, 1), (2, 2)]), 999, 1003);
        Assert.True(rig.Host.RunUntil(() => bonus.freeSpinStartButton!.SceneObject.ActiveSelf, 10));
        AssertLocked("at the free-game start");
        bonus.FreeSpinStarted();
        // The bonus already counts as inactive here while its win panel still waits for the take,
        // so a lock tied to isBonusActive alone would open too early.
        Assert.True(rig.Host.RunUntil(() => bonus.freeSpinCompleted && !bonus.isBonusActive, 40));
        Assert.True(bonus.scatterWin!.ActiveSelf);
        AssertLocked("at the take");
        bonus.TakeMethod();
        rig.Host.Step(3.2f);
        AssertUnlocked();
        Assert.True(rig.Panel.betIncreaseButton!.IsInteractable());
    }

    [Fact]
    public void Carvessa_s_stake_and_auto_spin_controls_stay_locked_through_its_free_game_and_its_take()
    {
        using var rig = new StandAloneRig(CarvessaValues.Slug, CarvessaValues.Values.Symbols);
        string[][] scatters = [["Scatter", "Jack", "Queen", "Wild", "Ace"], ["Rose", "Scatter", "Fan", "Dancer", "Ten"], ["Jack", "Queen", "Scatter", "Ace", "Rose"]];
        string[][] plain = [["Ten", "Jack", "Queen", "King", "Ace"], ["Rose", "Mask", "Fan", "Dancer", "Ten"], ["Jack", "Queen", "King", "Ace", "Rose"]];
        rig.PressSpin();
        // The entry is a dictionary, so its multiplier has to be set before the reply below is
        // built from it.
        var entry = StandAloneRig.Entry(plain, 0, 0);
        entry["multiplier"] = 2;
        // The total of 3 takes the balance from 999.25 to 1002.25.
        rig.Answer(StandAloneRig.Reply(scatters, 0, total: 3, scatters: [(0, 0), (1, 1), (2, 2)], freeSpins: [entry]), oldBalance: 999.25, newBalance: 1002.25);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 12));
        AssertLocked("at the free-game start");
        rig.Bonus.FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.isBonusActive, 5));
        AssertLocked("during the free spins");
        // Waits for the button as well as the pending flag, so that the lock is judged when the
        // take can really be pressed.
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending && rig.Bonus.takeButton!.Interactable, 60));
        AssertLocked("at the take");
        rig.Bonus.TakeMethod();
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 5));
        rig.Host.StepFrames(2);
        AssertUnlocked();
        // Goes further than the lock check: Bet Up must be on show, as Single fails without it,
        // and its own flag must allow a press.
        Assert.True(Shown().Single(c => c.Name == "Bet Up").Button.IsInteractable());
    }
}
