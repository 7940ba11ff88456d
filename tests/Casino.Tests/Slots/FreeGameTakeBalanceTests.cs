using Casino.Catalog;
using Casino.Slots.Titles.Ardelune;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Melkovar;
using Casino.Slots.Titles.Ostravel777;
using Casino.Slots.Titles.Pandrevi;
using Casino.Slots.Titles.Pesquanel;
using Casino.Slots.Titles.QuivmereFortune;
using Engine;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>
/// The balance through a free game whose last free spin wins: its count-up runs on past the end of the series, and
/// the balance the header shows stays the one before the win until the player takes.
/// </summary>
public class FreeGameTakeBalanceTests
{
    sealed record Title(TitleValues Values, string[] Plain, string Scatter, int Lines, params (string Key, object? Value)[] Extra);

    static readonly Dictionary<string, Title> Titles = new()
    {
        [ArdeluneValues.Slug] = new(ArdeluneValues.Values, ["Cherry", "Lemon", "Orange", "Plum", "Grapes", "Melon"], "Scatter", 3),
        [PandreviValues.Slug] = new(PandreviValues.Values, ["Ten", "Jack", "Queen", "King", "Ace", "Lotus"], "Scatter", 3),
        [QuivmereFortuneValues.Slug] = new(QuivmereFortuneValues.Values, ["K", "Q", "J", "10", "A", "Sultan"], "Quivmere", 3, ("shuffledSymbol", "Genie")),
        [Ostravel777Values.Slug] = new(Ostravel777Values.Values, ["K", "Q", "J", "10", "A", "Bull"], "CoinBag", 5),
        [PesquanelValues.Slug] = new(PesquanelValues.Values, ["Ten", "Jack", "Queen", "King", "Ace", "Shell"], "Scatter", 3),
    };

    static string[][] Board(Title t, int shift = 0) =>
        [.. Enumerable.Range(0, t.Values.Rows).Select(r => Enumerable.Range(0, t.Values.Reels).Select(c => t.Plain[(r + c + shift) % t.Plain.Length]).ToArray())];

    static int[][] Paylines(Title t) =>
        [.. Enumerable.Range(0, t.Lines).Select(p => Enumerable.Repeat(p % t.Values.Rows, t.Values.Reels).ToArray())];

    // The trigger's scatters paid 5, which the first free spin's cumulative total carries and nothing counted up; the
    // last free spin wins 1 on a line and counts from 0 to the cumulative 6 in steps of its 1 (six times its frames).
    static byte[] Trigger(Title t)
    {
        var board = Board(t);
        for (var i = 0; i < 3; i++) board[i % t.Values.Rows][i] = t.Scatter;
        return Reply(board, lines: 0, total: 6, scatters: [(0, 0), (1, 1), (2, 2)], extra: t.Extra, freeSpins:
        [
            FreeSpin(Board(t, 1), Win(0, 0, 5)),
            FreeSpin(Board(t, 2), Win(1, 1, 6), Line(0, 3, 1, t.Plain[2])),
        ]);
    }

    public static TheoryData<string, bool> Rows => new()
    {
        { ArdeluneValues.Slug, false },
        { ArdeluneValues.Slug, true },
        { PandreviValues.Slug, false },
        { PandreviValues.Slug, true },
        { QuivmereFortuneValues.Slug, false },
        { Ostravel777Values.Slug, false },
        { PesquanelValues.Slug, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_balance_before_the_win_stays_until_the_take_while_the_last_free_spins_win_counts_up(string slug, bool pushDuringSeries)
    {
        var t = Titles[slug];
        using var rig = new TitleRig(slug, [.. t.Values.Symbols], Paylines(t), Board(t), [1f, 2f]);
        var play = (ISlotPlay)rig.Manager;
        var scene = SceneManager.GetSceneByName(slug)!;
        Assert.True(play.TrySpin());
        rig.Answer(Trigger(t), 999, 1005);
        var settled = pushDuringSeries ? 1007.0 : 1005.0;
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 12));

        // Every step up to the take is pressed as a player would; the balance stays the one before the win.
        var driver = new FeatureDriver();
        var pushed = false;
        var balances = new HashSet<string>();
        Assert.True(rig.Host.RunUntil(() =>
        {
            if (pushDuringSeries && !pushed && rig.Bonus.isBonusActive)
            {
                // A balance push during the series (the backend's balance moved meanwhile): it shows its old balance.
                pushed = true;
                rig.Socket.Push("user-balance", new { oldBalance = 999.0, newBalance = settled });
            }
            driver.Step(scene, Time.RealtimeSinceStartup);
            balances.Add(rig.Balance);
            return rig.Bonus.TakePending;
        }, 90), $"the take was not offered; waiting on {driver.WaitingOn(scene)}");
        Assert.NotEqual("6.00", rig.WinText);                          // the last free spin still counts up

        // Long past the count-up and any settle after it, the take panel is up and the win not taken.
        Assert.True(rig.Host.RunUntil(() =>
        {
            balances.Add(rig.Balance);
            Assert.False(play.IsSettled, "unattended play counted the spin settled before the take");
            return rig.WinText == "6.00";
        }, 20), $"the win field stopped at {rig.WinText}");
        rig.Host.Step(6);
        balances.Add(rig.Balance);
        Assert.Equal(["999.00"], balances);
        Assert.True(rig.Bonus.TakePending);
        Assert.False(play.IsSettled);

        rig.Bonus.TakeMethod();
        rig.Host.StepFrames(2);
        if (t.Values.TakeSettlesAtOnce || slug == PesquanelValues.Slug)
            Assert.Equal(CoinText(settled), rig.Balance);
        // The backend answers the acknowledgement with the settled balance.
        Assert.True(rig.Host.RunUntil(() => rig.Acks == 1, 10));
        rig.Socket.Push("user-balance", new { oldBalance = settled, newBalance = settled });
        Assert.True(rig.Host.RunUntil(() => play.IsSettled, 10), "not settled after the take");
        Assert.Equal(CoinText(settled), rig.Balance);
        Assert.Equal((decimal)settled, play.SettledBalance);
        rig.Host.Step(5);
        Assert.Equal(CoinText(settled), rig.Balance);
        Assert.Equal(1, rig.Acks);
    }

    [Theory]
    [InlineData(ArdeluneValues.Slug, "6.00")]      // after the take every title shows what the round paid
    [InlineData(PandreviValues.Slug, "6.00")]
    public void A_take_while_the_last_count_up_runs_ends_it_on_the_free_games_win(string slug, string winAfterTake)
    {
        var t = Titles[slug];
        using var rig = new TitleRig(slug, [.. t.Values.Symbols], Paylines(t), Board(t), [1f, 2f]);
        var play = (ISlotPlay)rig.Manager;
        var scene = SceneManager.GetSceneByName(slug)!;
        rig.SpinAndStop(Trigger(t), 999, 1005);
        var driver = new FeatureDriver();
        Assert.True(rig.Host.RunUntil(() =>
        {
            driver.Step(scene, Time.RealtimeSinceStartup);
            return rig.Bonus.TakePending;
        }, 90));
        Assert.NotEqual("6.00", rig.WinText);
        rig.Bonus.TakeMethod();
        rig.Host.StepFrame();
        Assert.Equal(winAfterTake, rig.WinText);
        Assert.True(rig.Host.RunUntil(() => rig.Acks == 1, 10));
        rig.Socket.Push("user-balance", new { oldBalance = 1005.0, newBalance = 1005.0 });
        // Well past where the count-up would have ended, and its settle after it: nothing counts on or moves.
        rig.Host.Step(15);
        Assert.Equal(winAfterTake, rig.WinText);
        Assert.Equal("1005.00", rig.Balance);
        Assert.True(play.IsSettled);
    }

    [Fact]
    public void A_line_win_shown_at_once_that_brings_free_spins_leaves_the_balance_to_the_free_games_take()
    {
        string[][] board = [["Scatter", "Lemon", "Bell"], ["Peach", "Scatter", "Grapes"], ["Lemon", "Bell", "Scatter"]];
        using var rig = new TitleRig(MelkovarValues.Slug, [.. MelkovarValues.Values.Symbols], [[1, 1, 1], [0, 0, 0], [2, 2, 2]], board, [1f, 2f]);
        var play = (ISlotPlay)rig.Manager;
        rig.SpinAndStop(Reply(board, lines: 2, total: 5, winLines: [Line(1, 3, 2, "Peach")], scatters: [(0, 0), (1, 1), (2, 2)],
            freeSpins: [FreeSpin(board, Win(3, 3, 3), Line(0, 3, 3, "Lemon"))]), 999, 1004);
        Assert.Equal("2.00", rig.WinText);
        rig.Host.Step(MelkovarUIManagerTesting.SettleAfter + 0.5f);
        Assert.Equal("999.00", rig.Balance);                        // not the settled balance with the free game's win in it
        var scene = SceneManager.GetSceneByName(MelkovarValues.Slug)!;
        var driver = new FeatureDriver();
        Assert.True(rig.Host.RunUntil(() =>
        {
            driver.Step(scene, Time.RealtimeSinceStartup);
            Assert.Equal("999.00", rig.Balance);
            return rig.Acks == 1;
        }, 90), $"not acknowledged; waiting on {driver.WaitingOn(scene)}");
        Assert.Equal("take", driver.LastPressed);
        rig.Socket.Push("user-balance", new { oldBalance = 1004.0, newBalance = 1004.0 });
        Assert.True(rig.Host.RunUntil(() => play.IsSettled, 5));
        Assert.Equal("1004.00", rig.Balance);
    }

    static string CoinText(double amount) => Casino.Core.CoinText.Format((decimal)amount);
}
