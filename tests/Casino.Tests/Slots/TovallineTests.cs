/*
 * Plays Tovalline spins and free-spin rounds from scripted replies and checks the order in which
 * columns stop, the amounts shown and the number of messages sent. A test presses spin, hands the
 * reply and both balances to rig.Answer, and then runs the clock until a condition holds or a time
 * limit passes. WatchStops records the columns as they come to rest, which shows the paid spin's
 * direction and the reversed one of the mirrored round. Time moves only through rig.Host, so a
 * wait that is left out leaves the game where it stood.
 */
using Casino.Slots.Titles.Tovalline;
using Engine;
using Xunit;
using static Casino.Tests.Slots.StandAloneRig;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Tovalline's game component on the stand-alone pattern, headless on the virtual clock with scripted replies.</summary>
public sealed class TovallineTests
{
    static readonly string[][] Woods =
    [
        ["Ten", "Jack", "Queen", "King", "Ace", "Fox"],
        ["Owl", "Deer", "Rabbit", "Ten", "Jack", "Queen"],
        ["King", "Ace", "Fox", "Owl", "Deer", "Rabbit"],
    ];
    static readonly string[][] TopFoxes =
    [
        ["Fox", "Fox", "Fox", "King", "Ace", "Ten"],
        ["Owl", "Deer", "Rabbit", "Ten", "Jack", "Queen"],
        ["King", "Ace", "Ten", "Owl", "Deer", "Rabbit"],
    ];
    /// <summary>
    /// The scatters stand at (0, 0), (1, 2) and (2, 4), and the reply that uses this board has to
    /// list the same cells.
    /// </summary>
    static readonly string[][] Moons =
    [
        ["Scatter", "Jack", "Queen", "King", "Ace", "Fox"],
        ["Owl", "Deer", "Scatter", "Ten", "Jack", "Queen"],
        ["King", "Ace", "Fox", "Owl", "Scatter", "Rabbit"],
    ];
    static readonly int[][] Lines = [[1, 1, 1, 1, 1, 1], [0, 0, 0, 0, 0, 0], [2, 2, 2, 2, 2, 2]];

    static StandAloneRig NewRig(double balance = 1000) =>
        new(TovallineValues.Slug, TovallineValues.Values.Symbols, balance, board: Woods, paylines: Lines);

    static TovallineBonus Bonus(StandAloneRig rig) => (TovallineBonus)rig.Bonus;

    /// <summary>The order in which the columns come to rest, and when, from the moment this is called.</summary>
    static List<(int Reel, float At)> WatchStops(StandAloneRig rig, float seconds)
    {
        var stops = new List<(int, float)>();
        var start = Time.Now;
        // A snapshot of the columns still turning: one already at rest is never reported, so the
        // call has to come before the first stop. Columns that stop between two checks are listed
        // by rising index with the same time.
        var spinning = rig.Manager.reels.Select(r => r.spin).ToArray();
        rig.Host.RunUntil(() =>
        {
            for (var k = 0; k < spinning.Length; k++)
                if (spinning[k] && !rig.Manager.reels[k].spin)
                {
                    spinning[k] = false;
                    stops.Add((k, Time.Now - start));
                }
            return spinning.All(s => !s);
        }, seconds);
        // On a timeout the list is simply shorter, and it is the caller's comparison of the whole
        // order that fails.
        return stops;
    }

    [Fact]
    public void A_paid_spin_stops_left_to_right_once_the_reply_is_in_and_settles_on_the_new_balance()
    {
        using var rig = NewRig();
        Assert.Equal("1.25", rig.Panel.totalBetAmountText!.Value);
        rig.PressSpin();
        Assert.Equal(0.05, rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value.GetProperty("betAmount").GetDouble(), 4);
        // Without a reply the reels never stop by themselves.
        rig.Host.RunUntil(() => false, TovallineValues.MaxTime + 1);
        Assert.All(rig.Manager.reels, r => Assert.True(r.spin));

        // The stake is the 1.25 on the panel, not the 0.05 sent as betAmount: 1000 − 1.25 =
        // 998.75, and the win of 3 makes 1001.75.
        rig.Answer(StandAloneRig.Reply(TopFoxes, 3, winLines: [Line(1, 3, 3, "Fox")]), oldBalance: 998.75, newBalance: 1001.75);
        var stops = WatchStops(rig, 3);
        Assert.Equal([0, 1, 2, 3, 4, 5], stops.Select(s => s.Reel));
        // Five gaps share this one second, 0.2 s each on average; only the first and last stops
        // are compared.
        Assert.Equal(1.0f, stops[^1].At - stops[0].At, 2);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 1));
        // This cell is Queen on the opening board and Fox in the reply, so it proves that the
        // reply's board was put on the reels.
        Assert.Equal("Fox", rig.Manager.CellAt(0, 2)!.itemImage!.Sprite!.Name);
        var banner = ((TovallineUIManager)rig.Manager).normalWin!;
        Assert.True(rig.Host.RunUntil(() => banner.ActiveSelf && rig.WinText == "3.00", 4));
        Assert.Equal("3.00", banner.Transform.Find("Amount")!.SceneObject.GetComponent<Engine.UI.Text>()!.Value);   // the banner says what it won
        Assert.Equal("998.75", rig.Balance);
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "1001.75", 4));
        Assert.Equal("3.00", rig.WinText);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 2));
        Assert.Equal(1, rig.SpinsSent);
    }

    [Fact]
    public void A_round_is_announced_plays_every_entry_right_to_left_on_the_mirrored_board_and_is_taken_once()
    {
        // Far too little for another paid spin: the round still plays every entry, and its take shows the latest balance.
        using var rig = NewRig(balance: 1.30);
        var bonus = Bonus(rig);
        rig.PressSpin();
        // The entries win 2, 0 and 3 with running totals of 2, 2 and 5, which must end on the
        // reply's total. The stake leaves 1.30 − 1.25 = 0.05, and the round brings it to 5.05.
        rig.Answer(StandAloneRig.Reply(Moons, 0, total: 5, scatters: [(0, 0), (1, 2), (2, 4)], triggerFreeSpin: true, freeSpins:
        [
            Entry(TopFoxes, 2, 2, null, Line(1, 3, 2, "Fox")),
            Entry(Woods, 0, 2),
            Entry(TopFoxes, 3, 5, null, Line(1, 3, 3, "Fox")),
        ]), oldBalance: 0.05, newBalance: 5.05);
        Assert.True(rig.Host.RunUntil(() => bonus.startButton!.SceneObject.ActiveSelf, 5));
        Assert.False(bonus.startButton!.Interactable);
        Assert.False(rig.Spin.spinButton!.SceneObject.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => bonus.scatterPopUp!.ActiveSelf, 3));
        Assert.Equal("3 FREE SPINS", bonus.scatterPopUpSpinCountText!.Value);
        Assert.True(rig.Host.RunUntil(() => bonus.startButton.Interactable, 5));
        Assert.True(bonus.Mirrored);
        Assert.Equal("3", bonus.spinLeftText!.Value);
        // The frame has turned over with the board and stays turned through the round.
        Assert.Equal(-1, bonus.reelBackground!.Transform.LocalScale.X, 3);

        bonus.FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.isBonusActive && rig.Manager.reels.All(r => r.spin), 2));
        Assert.Equal("2", bonus.spinLeftText.Value);
        var stops = WatchStops(rig, TovallineValues.MaxTime + 3);
        Assert.Equal([5, 4, 3, 2, 1, 0], stops.Select(s => s.Reel));
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 1));
        // The stops are reversed but the cells still follow the reply's columns: with mirrored
        // data, column 2 would hold column 3's King.
        Assert.Equal("Fox", rig.Manager.CellAt(0, 2)!.itemImage!.Sprite!.Name);
        Assert.Equal("2.00", rig.WinText);
        Assert.True(rig.Host.RunUntil(() => bonus.spinLeftText.Value == "0", 12));
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 12));
        Assert.False(bonus.Mirrored);
        Assert.True(rig.Host.RunUntil(() => bonus.reelBackground.Transform.LocalScale.X > 0.999f, TovallineScene.TurnSeconds + 0.5f));
        Assert.Equal("5.00", bonus.freeSpinWinAmountText!.Value);
        Assert.Equal("5.00", rig.WinText);
        Assert.Equal(1, rig.SpinsSent);
        Assert.Equal(0, rig.Acks);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.takeButton!.Interactable, 2));
        // The second call stands for a double press and must not send another acknowledgement.
        rig.Bonus.TakeMethod();
        rig.Bonus.TakeMethod();
        Assert.Equal(1, rig.Acks);
        Assert.Equal("5.05", rig.Balance);
        Assert.True(rig.Spin.canSpin);
        Assert.True(rig.Spin.spinButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Funds_are_checked_against_the_latest_settled_balance()
    {
        using var rig = NewRig(balance: 1.30);
        rig.PressSpin();
        rig.Answer(StandAloneRig.Reply(Woods), oldBalance: 0.05, newBalance: 0.05);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin && rig.Manager.checkingGranted, 6));
        Assert.Equal("0.05", rig.Balance);
        // The opening 1.30 would cover a second stake of 1.25 but the settled 0.05 does not, so a
        // check against the old balance would send a spin here.
        rig.PressSpin();
        Assert.Equal(1, rig.SpinsSent);
        Assert.True(rig.Spin.insufficientFund!.ActiveSelf);
    }
}
