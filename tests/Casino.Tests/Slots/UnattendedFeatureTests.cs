/*
 * Plays slot titles through their bonus features without a player, against scripted backend
 * replies, and checks which steps were pressed, what was acknowledged and where the balance
 * settled. A test builds a rig for one title, starts a spin, feeds the reply with its balances,
 * then hands the scene to PlayUnattended, which steps a FeatureDriver frame by frame until the
 * test's own condition holds. Features that ask the backend for more midway are answered from the
 * per-frame callback, so request, reply and press happen inside one loop. The last two tests call
 * the driver directly to pin down how it reports an unusable step and how it waits out held-off
 * presses.
 */
using Casino.Catalog;
using Casino.Slots.Titles.Bremmoth;
using Casino.Slots.Titles.Feluvan;
using Casino.Slots.Titles.Gallinor;
using Casino.Slots.Titles.Kestrilon;
using Casino.Slots.Titles.Pelmarin;
using Casino.Slots.Titles.Pimbrosk;
using Casino.Slots.Titles.Quarnel;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Casino.Slots.Titles.Soldravin;
using Casino.Slots.Titles.Sorvique777;
using Casino.Slots.Titles.Tessomir;
using Casino.Slots.Titles.Tovalline;
using Casino.Slots.Titles.Tramolex;
using Casino.Slots.Titles.Ylvaneth;
using Casino.Slots.Titles.Zubrelin;
using Engine;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Unattended play through a feature: the steps a player would press are pressed, the first offered each time.</summary>
public class UnattendedFeatureTests
{
    /// <summary>Runs the scene's feature driver each frame until <paramref name="done"/>; the steps pressed, in order.</summary>
    static List<string> PlayUnattended(HeadlessHost host, string sceneKey, Func<bool> done, float seconds, Action? eachFrame = null)
    {
        // The scene must already be loaded, so the rig has to exist before this call; the lookup
        // is not checked for null.
        var scene = SceneManager.GetSceneByName(sceneKey)!;
        var driver = new FeatureDriver();
        var pressed = new List<string>();
        var covers = new CoverWatch();
        // The loop also stops when the driver reports itself blocked, so a stuck feature fails at
        // once instead of using up the whole time limit. Blocked is tested again afterwards
        // because a blocked run also ends the loop with true. The message is built after the loop
        // has run, so it lists the presses made up to that point.
        Assert.True(host.RunUntil(() =>
        {
            // Runs before the driver, so a reply given in this callback is in place before the
            // same frame's step is looked for.
            eachFrame?.Invoke();
            // Step returns a name on a frame where it pressed something and null otherwise, so the
            // list holds one entry per press, in order, repeats included.
            if (driver.Step(scene, Time.RealtimeSinceStartup) is { } step) pressed.Add(step);
            covers.Check(scene, Time.RealtimeSinceStartup);
            return done() || driver.Blocked != null;
        }, seconds) && driver.Blocked == null, $"not done; pressed [{string.Join(", ", pressed)}]; waiting on {driver.WaitingOn(scene)}");
        // Covered steps are gathered during the run and judged here, so the failure names the
        // whole set rather than the first one, and a run that reached its end still fails if
        // anything was covered.
        Assert.True(covers.Named.Count == 0, $"{sceneKey}: covered {string.Join("; ", covers.Named)}");
        return pressed;
    }

    [Fact]
    public void A_free_game_is_started_by_its_button_and_its_win_taken_and_acknowledged_once()
    {
        using var rig = new PandreviRig();
        var play = (ISlotPlay)rig.Manager;
        Assert.True(play.TrySpin());
        // The reply carries the free spin with it, so no further request is scripted. The two
        // balances differ by the total: 999 + 2 = 1001.
        rig.Answer(PandreviRig.Reply(PandreviRig.Board("Scatter"), lines: 0, total: 2,
            freeSpins: [PandreviRig.FreeSpin(PandreviRig.Board("Panda"), PandreviRig.Win(2, 2, 2), PandreviRig.Line(0, 3, 2))],
            scatters: [(0, 0), (1, 2), (2, 4)]), 999, 1001);
        // Being out of the bonus could also hold before the feature opens, so the acknowledgement
        // is required with it. Waiting for both lets the exact press list and the single
        // acknowledgement be checked on a finished game.
        var pressed = PlayUnattended(rig.Host, "pandrevi", () => rig.Socket.SentOf("free-spin-ack").Any() && !rig.Bonus.InBonus, 90);
        Assert.Equal(["free-game start", "take"], pressed);
        Assert.Equal(2, play.Progress);                       // the paid spin and the free spin
        Assert.Single(rig.Socket.SentOf("free-spin-ack"));
    }

    [Fact]
    public void A_stand_alone_free_game_is_started_and_taken_and_star_re_spins_play_without_a_press()
    {
        string[][] eggs = [["Blank", "Bar", "Blank"], ["GoldenEgg", "GoldenEgg", "GoldenEgg"], ["Seven", "Blank", "Bar"]];
        // The block disposes this rig before the second title's rig is built below, so the two
        // games do not run side by side.
        using (var rig = new StandAloneRig(GallinorValues.Slug, GallinorValues.Values.Symbols, 100, init: [("board", eggs)]))
        {
            Assert.True(((ISlotPlay)rig.Manager).TrySpin());
            // Both free spins carry zeros, and the total of 2 is what moves the balance from 99 to
            // 101.
            rig.Answer(StandAloneRig.Reply(eggs, total: 2, scatters: [(1, 0), (1, 1), (1, 2)], triggerFreeSpin: true,
                freeSpins: [StandAloneRig.Entry(eggs, 0, 0), StandAloneRig.Entry(eggs, 0, 0)]), 99, 101);
            var pressed = PlayUnattended(rig.Host, GallinorValues.Slug, () => rig.Acks == 1 && rig.Spin.canSpin, 60);
            Assert.Equal(["free-game start", "take"], pressed);
        }

        string[][] star = [["Orange", "Blue", "Green", "Purple", "Yellow"], ["Seven", "Green", "Star", "Bar", "Blue"], ["Bar", "Orange", "Yellow", "Green", "Purple"]];
        using (var rig = new StandAloneRig(YlvanethValues.Slug, YlvanethValues.Values.Symbols, 100, init: [("board", star)]))
        {
            Assert.True(((ISlotPlay)rig.Manager).TrySpin());
            // Built by hand because this reply needs a list of wild cells: (1, 2) is where the
            // Star stands on the board. It has no scatters, yet carries one free spin under the
            // same trigger flag as a free game.
            var reply = Map(("data", Map(("success", true), ("spinDetails", Map(("win", Win(0, 0)),
                ("slotBoard", Map(("board", star), ("wilds", StandAloneRig.Cells((1, 2))), ("scatters", StandAloneRig.Cells()))),
                ("winLines", Array.Empty<object>()), ("freeSpins", new[] { StandAloneRig.Entry(star, 0, 0) }), ("triggerFreeSpin", true))))));
            // Nothing is won, so the balance is the same before and after: 98 and 98.
            rig.Answer(Pack(reply), 98, 98);
            var pressed = PlayUnattended(rig.Host, YlvanethValues.Slug, () => rig.Acks == 1 && rig.Spin.canSpin, 60);
            // The same trigger flag led to a start and a take above; here the re-spin must finish
            // and be acknowledged with no step offered to the driver.
            Assert.Empty(pressed);
        }
    }

    [Fact]
    public void A_chosen_free_spin_series_takes_the_first_offer()
    {
        string[][] board = [["Sun", "Jack", "Queen", "King", "Ace"], ["Egg", "Feather", "Sheaf", "Jack", "Ten"], ["King", "Ace", "Queen", "Egg", "Bird"]];
        using var rig = new TitleRig(KestrilonValues.Slug, ["Ten", "Jack", "Queen", "King", "Ace", "Egg", "Feather", "Sheaf", "Bird", "Kestrel", "Sun"],
            [[1, 1, 1, 1, 1]], board, [0.5f, 1f, 2f]);
        var bonus = rig.Get<KestrilonBonusTesting>();
        // The reels are brought to a stop before the driver takes over, and the reply only
        // triggers the feature: its spins come later, in answer to the request that choosing an
        // offer sends.
        rig.SpinAndStop(Reply(board, scatters: [(0, 0), (1, 2), (2, 4)], extra: [("triggerFreeSpin", true)]), 999);
        var series = Pack(Map(("data", Map(("success", true), ("spinDetails", Map(("totalWin", 0f),
            ("spinResponses", new object[] { Map(("win", Win(0, 0)), ("slotBoard", Map(("board", board))), ("winLines", Array.Empty<object>())) })))))));
        // A sent request stays in the socket's record, so without this flag the callback would
        // reply again on each later frame.
        var answered = false;
        // Ends either with a take waiting or with the bonus already closed, so what follows the
        // offer is left open and only the first press is checked.
        var pressed = PlayUnattended(rig.Host, KestrilonValues.Slug, () => bonus.TakePending || !bonus.InBonus, 60, () =>
        {
            if (answered || !rig.Socket.SentOf("free-spin").Any()) return;
            answered = true;
            rig.Socket.Reply("free-spin", series);
        });
        Assert.Equal("free-spin offer", pressed[0]);
        // Single fails on a second request as well as on none, so this proves that one offer was
        // chosen and that it was the first in the title's list.
        Assert.Equal(KestrilonValues.Offers[0].Round, rig.Socket.SentOf("free-spin").Single().Args.GetJson(0)!.Value.GetProperty("gameRound").GetString());
    }

    [Fact]
    public void An_animal_pick_is_played_pick_by_pick_to_its_end()
    {
        // Index 2 counts from zero and selects the 2.5 bet, which has to agree with the totalBet
        // in the reply below.
        using var rig = new TitleRig(TessomirValues.Slug, ["A", "K", "Q", "J", "10", "Bird", "Rhino", "Lion", "Girl", "Elephant", "Scatter"],
            [[1, 1, 1, 1, 1]], [["A", "K", "Q", "J", "10"], ["Bird", "Rhino", "Lion", "Girl", "Elephant"], ["Q", "J", "K", "A", "10"]],
            [0.25f, 1f, 2.5f], defaultIndex: 2);
        var bonus = rig.Get<TessomirBonusTesting>();
        // Ten picks pay 1 each, so the running total climbs from 1 to 10. Times the bet of 2.5
        // that is 25, the total the reply states, and 997.5 + 25 = 1022.5. The key
        // CummulativeTotal is spelled as the reply carries it.
        var picks = Enumerable.Range(1, 10).Select(i => (object)Map(("Animal", "ostrich"), ("Pay", 1), ("Round", "stage1"), ("CummulativeTotal", i))).ToArray();
        rig.SpinAndStop(Reply([["Scatter", "K", "Q", "J", "10"], ["Bird", "Scatter", "Rhino", "Lion", "Girl"], ["Q", "J", "Scatter", "K", "Elephant"]],
            total: 25, scatters: [(0, 0), (1, 1), (2, 2)], extra: [("bonusGame", picks), ("totalBet", 2.5f)]), 997.5, 1022.5);
        var pressed = PlayUnattended(rig.Host, TessomirValues.Slug, () => bonus.freeSpinCompleted && !bonus.InBonus, 120);
        // Counts one kind of step, so other presses during the feature would not fail the test.
        Assert.Equal(10, pressed.Count(p => p == "animal pick"));
        Assert.Equal(1, rig.Acks);
        Assert.Equal("25.00", rig.WinText);                           // what the spin paid, its pick with it
    }

    [Fact]
    public void A_card_pick_plays_the_picked_cards_free_spins_skipping_each_winning_one_to_the_end_panel()
    {
        string[][] board = [["Scatter", "Jack", "Queen", "King", "Ace"], ["Lantern", "Scatter", "Tiger", "Dragon", "Ten"], ["Queen", "King", "Scatter", "Jack", "Fan"]];
        using var rig = new TitleRig(TramolexValues.Slug, [.. TramolexValues.Values.Symbols], [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]], board,
            [1, 2, 5], defaultIndex: 0);
        var bonus = rig.Get<TramolexBonusGame>();
        var scatters = new object[] { Map(("row", 0), ("column", 0)), Map(("row", 1), ("column", 1)), Map(("row", 2), ("column", 2)) };
        // Triggers the feature without winning anything or including any free spins, so the
        // balance stays at 999 and the spins must come from the later free-spin reply.
        rig.SpinAndStop(Pack(Map(("data", Map(("success", true), ("spinDetails", Map(("win", Win(0, 0)),
            ("slotBoard", Map(("board", board), ("orbs", Array.Empty<object>()), ("scatters", scatters))), ("winLines", Array.Empty<object>()),
            ("triggerFreeSpin", true), ("bonusOrbs", Array.Empty<object>()))))))), 999, 999);
        // Builds one free spin; a win above zero also gets a matching line, while zero gets an
        // empty line list.
        object Spin(float lines) => Map(("win", Win(lines, lines, lines)), ("slotBoard", Map(("board", board))),
            ("winLines", lines > 0 ? new object[] { Line(0, 5, lines, "Wild") } : []));
        var answered = false;
        // Both the bonus and its end panel must be closed, and the answered flag keeps the loop
        // from ending before the series has been requested and played.
        var pressed = PlayUnattended(rig.Host, TramolexValues.Slug, () => !bonus.InBonus && !bonus.winPanel!.ActiveSelf && answered, 120, () =>
        {
            if (answered || !rig.Socket.SentOf("free-spin").Any()) return;
            answered = true;
            rig.Socket.Reply("free-spin", Pack(Map(("data", Map(("success", true), ("spinDetails",
                Map(("spinResponses", new[] { Spin(0), Spin(6) }), ("totalWin", 6f))))))));
        });
        // The series holds one losing spin and one that wins 6, so a single skip is expected: the
        // losing spin offers nothing to skip.
        Assert.Equal(["card pick", "free-spin win skip"], pressed);
        Assert.Equal("6.00", rig.WinText);                            // what the series paid
    }

    /// <summary>
    /// Pairs a feature name with the presses it should take. The name also selects the reply in the
    /// test, where anything but the first two names falls to the pick-me case, so a new row needs
    /// its own case there.
    /// </summary>
    public static TheoryData<string, string[]> BremmothFeatures => new()
    {
        { "re-spin", ["re-spin"] },
        { "gem pick", ["gem pick", "gem pick", "gem pick", "take"] },
        { "pick-me", ["pick-me"] },
    };

    [Theory]
    [MemberData(nameof(BremmothFeatures))]
    public void Bremmoths_re_spin_and_picks_are_played_through_by_their_buttons_to_the_settled_balance(string feature, string[] steps)
    {
        string[][] board = [["Morvessa", "Jack", "Queen", "King", "Ace"], ["Deer", "Morvessa", "Esmivane", "Jack", "Ten"], ["King", "Ace", "Morvessa", "Esmivane", "Wolf"]];
        using var rig = new TitleRig(BremmothValues.Slug, [.. BremmothValues.Values.Symbols], [[1, 1, 1, 1, 1]], board, [0.5f, 1f, 2f]);
        var play = (ISlotPlay)rig.Manager;
        Assert.True(play.TrySpin());
        (string, object?)[] extra = feature switch
        {
            "re-spin" => [("triggerReSpin", true), ("respinnedReel", 2), ("slotBoard", Map(("board", board), ("initialBoard", board)))],
            "gem pick" => [("isBallPickBonus", true), ("selectiveBonuses", new List<float> { 2f, 1.5f })],
            _ => [("isMorvessaBonus", true), ("selectiveBonuses", new List<float> { 3f })],
        };
        // The re-spin wins its 3 on a line, while the two picks have it as a total without lines;
        // either way 999 + 3 = 1002.
        rig.Answer(feature == "re-spin" ? Reply(board, lines: 3, winLines: [Line(0, 2, 3, "Deer")], extra: extra) : Reply(board, total: 3, extra: extra), 999, 1002);
        // The backend answers the acknowledgement with the settled balance.
        var pushed = false;
        // Waits for the settled balance itself. The push depends on an acknowledgement, so in the
        // re-spin case, which sends none, the callback does nothing and the balance must settle
        // without it.
        var pressed = PlayUnattended(rig.Host, BremmothValues.Slug, () => play.IsSettled, 60, () =>
        {
            if (pushed || !rig.Socket.SentOf("free-spin-ack").Any()) return;
            pushed = true;
            rig.Socket.Push("user-balance", new { oldBalance = 1002.0, newBalance = 1002.0 });
        });
        Assert.Equal(steps, pressed);
        // The two picks are acknowledged exactly once and the re-spin not at all.
        Assert.Equal(feature == "re-spin" ? 0 : 1, rig.Socket.SentOf("free-spin-ack").Count());
        Assert.Equal(1002, play.SettledBalance);
    }

    [Fact]
    public void A_staged_free_game_is_started_played_through_its_stages_and_its_big_win_taken()
    {
        string[][] board = [["Scatter", "Jack", "Queen", "King", "Ace"], ["Anchor", "Tackle", "Scatter", "Ten", "Jack"], ["Queen", "King", "Ace", "Anchor", "Scatter"]];
        using var rig = new StandAloneRig(PelmarinValues.Slug, PelmarinValues.Values.Symbols, bets: [0.5f, 1f], defaultIndex: 1);
        var play = (ISlotPlay)rig.Manager;
        Assert.True(play.TrySpin());
        // Twenty spins win 1 each, and the third value is the running total, going from 1 to 20 to
        // match the reply's total of 20.
        var free = Enumerable.Range(0, 20).Select(i => Map(("win", Win(1, 1, i + 1)), ("slotBoard", Map(("board", board))),
            ("winLines", new object[] { Line(0, 3, 1) }))).ToArray();
        // Pushed ahead of the spin's answer, so the big win is already announced when the result
        // arrives.
        rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 20f });
        rig.Answer(StandAloneRig.Reply(board, total: 20, freeSpins: free, scatters: [(0, 0), (1, 2), (2, 4)], triggerFreeSpin: true), 999, 1019);
        // The limit is far longer than in the other tests because twenty winning free spins are
        // played out in full.
        var pressed = PlayUnattended(rig.Host, PelmarinValues.Slug, () => rig.Acks == 1 && play.IsSettled, 400);
        Assert.Equal(["free-game start", "take"], pressed);
        // The paid spin and its twenty free spins: 1 + 20 = 21.
        Assert.Equal(21, play.Progress);
        Assert.Equal(1019, play.SettledBalance);
    }

    [Fact]
    public void Feluvans_free_game_takes_the_first_option_and_its_pot_blast_turns_coins_to_the_collect()
    {
        using var rig = new SecondTitleRig(FeluvanValues.Slug, FeluvanTests.Start, [0.5f, 1f], betExtras: [("defaultIndex", 0)]);
        var play = rig.Get<SecondFrameworkPlay>();
        Assert.True(play.TrySpin());
        // The triggering spin wins nothing, so both balances are 999.5; the free game's 5 arrives
        // separately below.
        rig.Answer(Reply(FeluvanTests.Start, scatters: FeluvanTests.Scatters, extra: [("triggerFreeSpin", true)]), 999.5, 999.5);
        var pressed = PlayUnattended(rig.Host, FeluvanValues.Slug, () => play.IsSettled, 90, () =>
        {
            // Replies once the chosen option has been requested, and stops when BonusGameStart has
            // been counted, which does the job of the answered flag used in other tests. The
            // balance is pushed before the reply: 999.5 + 5 = 1004.5.
            if (rig.Socket.SentOf("free-spin").Count() != 1 || rig.Times("BonusGameStart") > 0) return;
            rig.Socket.Push("user-balance", new { oldBalance = 999.5, newBalance = 1004.5 });
            rig.Socket.Reply("free-spin", FeluvanTests.FreeGame(4, FeluvanTests.FreeSpin(FeluvanTests.FreeBoard(4), 5, 5)));
        });
        Assert.Equal(["free-game option", "take"], pressed);
        // The option is sent as an index counted from zero, so 0 is the first one offered.
        Assert.Equal(0, rig.Socket.SentOf("free-spin").Single().Args.GetJson(0)!.Value.GetProperty("freeSpinsOptionSelected").GetInt32());
        Assert.Equal(1004.5m, play.SettledBalance);
        Assert.Equal("5.00", rig.Get<Casino.Slots.SlotEngine.SecondFramework.SlotManager>().winTextMain!.Value);   // what the free game paid

        // A second spin on the same rig, possible because the run above ended only when the first
        // was settled. The 0.5 bet takes 1004.5 to 1004, and the pot of 5 brings it to 1009.
        Assert.True(play.TrySpin());
        rig.Answer(FeluvanTests.PotBlast("mini", 5, [["mini", "grand", "mini"], ["major", "mini", "grand"], ["minor", "minor", "major"]]), 1004, 1009);
        pressed = PlayUnattended(rig.Host, FeluvanValues.Slug, () => play.IsSettled, 90);
        // The first coin offered each time: mini, grand, mini, major, then the third mini.
        Assert.Equal([.. Enumerable.Repeat("coin pick", 5), "collect"], pressed);
        // The pot blast is acknowledged under a message name of its own, not as a free spin.
        Assert.Single(rig.Socket.SentOf("pot-blast-ack"));
        Assert.Equal(1009, play.SettledBalance);
    }

    [Fact]
    public void Free_spins_continued_from_their_pop_up_play_to_their_total_which_is_taken()
    {
        string[][] board = [["Star", "Cherry", "Lemon", "Bell", "Pear"], ["Grapes", "Pear", "Star", "Lemon", "Cherry"], ["Lemon", "Bell", "Pear", "Grapes", "Star"]];
        using var rig = new TitleRig(SoldravinValues.Slug, [.. SoldravinValues.Values.Symbols], [[1, 1, 1, 1, 1]], board, [0.1f, 0.5f, 1f]);
        var bonus = rig.Get<SoldravinBonusTesting>();
        var play = (ISlotPlay)rig.Manager;
        Assert.True(play.TrySpin());
        // The second free spin wins nothing but still carries the running total of 1, so the
        // series ends on the amount to be taken: 999.5 + 1 = 1000.5.
        rig.Answer(Reply(board, total: 1, freeSpins: [FreeSpin(board, Win(1, 1, 1), Line(0, 3, 1, "Bell")), FreeSpin(board, Win(0, 0, 1))],
            scatters: [(0, 0), (1, 2), (2, 4)]), 999.5, 1000.5);
        var pressed = PlayUnattended(rig.Host, SoldravinValues.Slug, () => rig.Acks == 1 && !bonus.InBonus, 90);
        Assert.Equal(["free-game start", "take"], pressed);
        // One paid spin and two free spins.
        Assert.Equal(3, play.Progress);
    }

    /// <summary>
    /// Both titles must follow the same path from start to take; they differ here in symbols and
    /// board width alone.
    /// </summary>
    [Theory]
    [InlineData(QuarnelValues.Slug)]
    [InlineData(TovallineValues.Slug)]
    public void A_stand_alone_round_is_started_by_its_button_once_it_is_offered_and_its_total_taken(string slug)
    {
        var quarnel = slug == QuarnelValues.Slug;
        var symbols = quarnel ? QuarnelValues.Values.Symbols : TovallineValues.Values.Symbols;
        var width = quarnel ? 3 : 6;
        // Puts one Scatter in each row at (row * 2) % width, since the two operators work from
        // left to right. Width 3 gives columns 0, 2 and 1; width 6 gives 0, 2 and 4. The rest is
        // filled from the first five symbols. The scatter cells in the reply use the same sums, so
        // change both together.
        var board = Enumerable.Range(0, 3).Select(r => Enumerable.Range(0, width).Select(c => c == r * 2 % width ? "Scatter" : symbols[(r + c) % 5]).ToArray()).ToArray();
        using var rig = new StandAloneRig(slug, symbols, board: board, paylines: [[.. Enumerable.Repeat(1, width)]]);
        var play = (ISlotPlay)rig.Manager;
        Assert.True(play.TrySpin());
        rig.Answer(StandAloneRig.Reply(board, 0, total: 2, scatters: [(0, 0), (1, 2 % width), (2, 4 % width)], triggerFreeSpin: true,
            freeSpins: [StandAloneRig.Entry(board, 2, 2, null, Line(0, 3, 2, symbols[0]))]), 999, 1001);
        // A pending take is ruled out too, so the loop cannot end while the total still waits to
        // be taken, and canSpin shows that the game is ready for another round.
        var pressed = PlayUnattended(rig.Host, slug, () => rig.Acks == 1 && !rig.Bonus.InBonus && !rig.Bonus.TakePending && rig.Spin.canSpin, 90);
        Assert.Equal(["free-game start", "take"], pressed);
        Assert.Equal(2, play.Progress);
    }

    [Fact]
    public void A_stand_alone_free_game_that_won_nothing_is_not_settled_before_its_take()
    {
        // Nothing won: the balance shown is already the settled one, but the take still holds the game.
        string[][] board = [["Bonus", "Blank", "Blue7"], ["White7", "Bonus", "Blank"], ["Blank", "Blue7", "Bonus"]];
        using var rig = new StandAloneRig(Sorvique777Values.Slug, Sorvique777Values.Values.Symbols, 100, init: [("board", board)]);
        var play = (ISlotPlay)rig.Manager;
        Assert.True(play.TrySpin());
        rig.Answer(StandAloneRig.Reply(board, total: 0, scatters: [(0, 0), (1, 1), (2, 2)], triggerFreeSpin: true,
            freeSpins: [StandAloneRig.Entry(board, 0, 0)]), 99.5, 99.5);
        // The settled flag is the whole stop condition on purpose of the check: if it turned true
        // before the take, the loop would end there and the press list below would lack its last
        // step.
        var pressed = PlayUnattended(rig.Host, Sorvique777Values.Slug, () => play.IsSettled, 90);
        Assert.Equal(["free-game start", "take"], pressed);
        Assert.Equal(1, rig.Acks);
    }

    [Fact]
    public void Zubrelins_announcement_is_played_by_its_button_and_the_free_spins_run_to_their_acknowledgement()
    {
        string[][] board = [["Ufo", "Jack", "Ten", "Queen", "Comet"], ["Ace", "Ufo", "Jack", "Satellite", "Ace"], ["Ten", "Queen", "Ufo", "Jack", "Rocket"]];
        using var rig = new TitleRig(ZubrelinValues.Slug, [.. ZubrelinValues.Values.Symbols], [[1, 1, 1, 1, 1]], board, [0.04f]);
        var bonus = rig.Get<ZubrelinBonus>();
        var play = (ISlotPlay)rig.Manager;
        Assert.True(play.TrySpin());
        // One losing spin with no cascaded positions, used twice in the reply, so the two free
        // spins are identical.
        var free = Map(("win", Win(0, 0)), ("slotBoard", Map(("board", board), ("cascadedPosition", Array.Empty<object>()))), ("winLines", Array.Empty<object>()));
        rig.Answer(Reply(board, freeSpins: [free, free], extra: [("triggerFreeSpin", true)]), 999, 999);
        var pressed = PlayUnattended(rig.Host, ZubrelinValues.Slug, () => rig.Acks == 1 && !bonus.InBonus && play.IsSettled, 60);
        // No take belongs to this list: after its start the title runs to the acknowledgement
        // without another press.
        Assert.Equal(["free-game start"], pressed);
        Assert.Equal(3, play.Progress);
    }

    [Fact]
    public void Pimbrosks_free_spins_are_started_and_their_win_taken()
    {
        string[][] board = [["Bonus", "Juice", "Snorkel", "Yatch", "Swimwear"], ["Unicorn", "Bonus", "Watergun", "Juice", "Snorkel"], ["Swimwear", "Yatch", "Bonus", "Juice", "Watergun"]];
        using var rig = new TitleRig(PimbroskValues.Slug, [.. PimbroskValues.Values.Symbols], [[1, 1, 1, 1, 1]], board, [0.25f]);
        var play = (ISlotPlay)rig.Manager;
        Assert.True(play.TrySpin());
        // The scatter cells are the three Bonus symbols on the board's diagonal, and the single
        // free spin brings the whole win: 999.75 + 2 = 1001.75.
        rig.Answer(Reply(board, total: 2, freeSpins: [FreeSpin(board, Win(2, 2, 2), Line(0, 3, 2, "Juice"))], scatters: [(0, 0), (1, 1), (2, 2)]), 999.75, 1001.75);
        var pressed = PlayUnattended(rig.Host, PimbroskValues.Slug, () => rig.Acks == 1 && !rig.Bonus.InBonus, 60);
        Assert.Equal(["free-game start", "take"], pressed);
    }

    [Fact]
    public void A_step_shown_but_not_usable_is_named_as_what_the_game_waits_on()
    {
        using var rig = new PandreviRig();
        var scene = SceneManager.GetSceneByName("pandrevi")!;
        var driver = new FeatureDriver();
        // Read before the button is shown, to fix the wording used when no step is on offer.
        Assert.Equal("the play of the spin, with no step offered", driver.WaitingOn(scene));
        var start = rig.Panel.autoSpinButton!;
        // Shown but not interactable: the driver must neither press it nor pass over it, so Step
        // gives null while WaitingOn names the step.
        start.SceneObject.SetActive(true);
        start.Interactable = false;
        Assert.Null(driver.Step(scene, 10));
        Assert.Equal("the free-game start shown but not usable", driver.WaitingOn(scene));
    }

    [Fact]
    public void A_step_offered_while_presses_are_held_off_waits_for_them_and_is_pressed_once()
    {
        using var rig = new PandreviRig();
        var scene = SceneManager.GetSceneByName("pandrevi")!;
        // With no delay of the driver's own before a press, the hold-off is the one thing that can
        // keep it waiting.
        var driver = new FeatureDriver { PressAfter = 0 };
        var start = rig.Panel.autoSpinButton!;
        var presses = 0;
        // Counts real clicks on the button, separately from what the driver reports as pressed.
        start.OnClick.AddListener(() => presses++);
        start.SceneObject.SetActive(true);
        start.Interactable = true;
        // Held off longer than a covered step may stay before the run gives up.
        var events = Engine.UI.UiEventSystem.Current;
        // Lasts one second beyond the first run below, which is GiveUpAfter + 1 long, and ends
        // well inside the 3 seconds of the second.
        events.HoldOffPresses(driver.GiveUpAfter + 2);
        string? pressed = null;
        // False means the time ran out with neither a press nor a block, although the wait was
        // longer than GiveUpAfter: held-off time must not count towards giving up.
        Assert.False(rig.Host.RunUntil(() => (pressed = driver.Step(scene, Time.RealtimeSinceStartup)) != null || driver.Blocked != null, driver.GiveUpAfter + 1));
        Assert.True(driver.Holding);
        Assert.Equal(0, presses);
        // The same driver goes on with its state kept, so this also shows that the long wait left
        // nothing behind that blocks the press once the hold ends.
        Assert.True(rig.Host.RunUntil(() => (pressed = driver.Step(scene, Time.RealtimeSinceStartup)) != null || driver.Blocked != null, 3));
        Assert.Null(driver.Blocked);
        Assert.Equal("free-game start", pressed);
        Assert.Equal(1, presses);
    }
}
