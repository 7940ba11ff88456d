using Casino.Catalog;
using Casino.Slots.Titles.Pimbrosk;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>
/// A large balance with cents and a line bet of an eighth keep every cent through a spin, its win and a jackpot paid
/// with it: what the game shows, what the lobby's coin count holds and what the spin sends are exact.
/// </summary>
public class ExactBalanceTests
{
    static readonly string[] Symbols = ["Juice", "Swimwear", "Wakesurfing", "Snorkel", "Unicorn", "Watergun", "Yatch", "Beachchair", "Wild", "Bonus"];
    static readonly int[][] Paylines = [.. Enumerable.Range(0, 20).Select(p => Enumerable.Repeat(new[] { 1, 0, 2 }[p % 3], 5).ToArray())];
    static readonly string[][] Board =
        [["Juice", "Snorkel", "Yatch", "Yatch", "Yatch"], ["Unicorn", "Unicorn", "Unicorn", "Unicorn", "Juice"], ["Swimwear", "Snorkel", "Watergun", "Juice", "Beachchair"]];

    [Fact]
    public void A_balance_of_millions_with_cents_stays_exact_through_a_line_bet_spin_its_win_and_a_jackpot()
    {
        using var rig = new TitleRig(PimbroskValues.Slug, Symbols, Paylines, Board, [0.125f, 0.25f], defaultIndex: 0, balance: 2_500_000.07);
        var panel = rig.Panel;
        var play = (ISlotPlay)rig.Manager;
        Assert.Equal("2500000.07", rig.Balance);
        Assert.Equal(2_500_000.07m, rig.Api.GetCoinCount());
        Assert.Equal(("0.13", "2.50"), (panel.lineBetAmountText!.Value, panel.totalBetAmountText!.Value));

        rig.PressSpin();
        var sent = rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value;
        Assert.Equal(0.125m, sent.GetProperty("betAmount").GetDecimal());
        // The stake of 2.50 taken, a line win of 1.25 paid, then a jackpot of 12.50 credited after the spin.
        rig.Socket.Push("user-balance", new { oldBalance = 2_499_997.57, newBalance = 2_499_998.82 });
        rig.Socket.Push("jackpot", new { JackpotType = "MINOR", Username = "player1", WinAmount = 12.5, Time = "", Message = "", CurrentBalance = 2_500_011.32 });
        rig.Socket.Reply("spin", Reply(Board, lines: 1.25f,
            winLines: [Map(("payline", 1), ("length", 3), ("amount", 1.25f), ("symbol", "Yatch"), ("direction", "right"))]));
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 12));
        rig.Host.StepFrames(2);
        Assert.Equal("2499997.57", rig.Balance);

        var seen = false;
        Assert.True(rig.Host.RunUntil(() =>
        {
            seen |= rig.Connection.popUp is { ActiveInHierarchy: true };
            return seen && play.IsSettled && rig.Balance == "2500011.32";
        }, 40), $"shown {rig.Balance}, coins {rig.Api.GetCoinCount()}, jackpot seen {seen}");
        Assert.Equal(2_500_011.32m, rig.Api.GetCoinCount());
        Assert.Equal(2_500_011.32m, play.SettledBalance);
        Assert.Equal("1.25", rig.WinText);
    }
}
