using Casino.Catalog;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles;
using Casino.Tests.Core;
using Engine;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>
/// A jackpot the backend pays while a title waits for its next spin: every slot title of the catalog shows its pop-up
/// at once, then the balance it brought, and the next spin starts from that balance.
/// </summary>
public class JackpotShownTests
{
    public static TheoryData<string> Titles() => SlotCatalogSceneTests.Titles();

    // The titles whose set-up has a shape of its own; the rest take the common one.
    static readonly Dictionary<string, string> OwnInit = new() { ["vintorra"] = "init-vintorra", ["virtanel"] = "init-virtanel" };

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_jackpot_paid_between_spins_shows_its_pop_up_and_its_balance_and_the_next_spin_starts_from_it(string slug)
    {
        using var rig = new GameSceneRig(TitleRig.Base);
        SlotTitleScenes.RegisterAll();
        rig.OpenGame(slug);
        rig.Host.StepFrames(3);
        var socket = rig.Sockets.Find("/" + slug)!;
        socket.Push("init", Fixtures.Bytes(OwnInit.GetValueOrDefault(slug, "init")));
        rig.Host.StepFrames(2);
        TitleRig.PastLoadingScreen(rig.Host);
        var scene = SceneManager.GetSceneByName(slug)!;
        var play = scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<ISlotPlay>(true)).Single();
        var connection = Component.Find<SlotWebSocketConnection>()!;
        Assert.True(rig.Host.RunUntil(() => play.IsReady, 10), $"{slug} did not take its set-up");
        var after = JackpotShown(rig, connection, play, "before the first spin");

        // The next spin starts from the jackpot's balance; the backend's balance push then takes the stake from it.
        Assert.True(rig.Host.RunUntil(play.TrySpin, 5), $"{slug} took no spin after the jackpot");
        rig.Host.StepFrames(2);
        Assert.Equal((decimal)after, rig.Api.GetCoinCount());
        if (OwnInit.ContainsKey(slug)) return;

        // A jackpot paid while that spin, which wins nothing, is on its way: the spin's presentation shows it, or the
        // game does once it waits for the next spin.
        socket.Push("user-balance", new { oldBalance = after - 1, newBalance = after - 1 });
        socket.Push("jackpot", Jackpot(after - 1 + 50));
        var board = Fixtures.Json("init").GetProperty("board").EnumerateArray().Select(r => r.EnumerateArray().Select(c => c.GetString()!).ToArray()).ToArray();
        socket.Reply("spin", TitleRig.Reply(board));
        var seen = false;
        Assert.True(rig.Host.RunUntil(() =>
        {
            seen |= connection.popUp is { ActiveInHierarchy: true };
            return seen && play.IsSettled && rig.Api.GetCoinCount() == (decimal)(after + 49);
        }, 40), $"{slug}: the jackpot paid during a spin was not shown (seen {seen}, coins {rig.Api.GetCoinCount()})");

        // Settled: the next jackpot is shown at once, as the first was.
        JackpotShown(rig, connection, play, "after a spin");
    }

    static object Jackpot(double balance, double amount = 50) =>
        new { JackpotType = "MAJOR", Username = "player1", WinAmount = amount, Time = "", Message = "player1 won the MAJOR jackpot", CurrentBalance = balance };

    // The backend pays a jackpot of millions with cents now: its pop-up shows at once and its balance, to the cent, 3.5 s later.
    static double JackpotShown(GameSceneRig rig, SlotWebSocketConnection connection, ISlotPlay play, string when)
    {
        const double Pot = 2_500_000.07;
        var slug = connection.SceneObject.Scene!.Key;
        var after = (double)play.SettledBalance + Pot;
        rig.Sockets.Find("/" + slug)!.Push("jackpot", Jackpot(after, Pot));
        rig.Host.StepFrames(2);
        Assert.True(connection.popUp is { ActiveInHierarchy: true }, $"{slug}: no jackpot pop-up {when}");
        Assert.True(rig.Host.RunUntil(() => rig.Api.GetCoinCount() == (decimal)after, SlotBalance.JackpotBalanceDelay + 2),
            $"{slug}: the jackpot's balance was not shown {when} (coins {rig.Api.GetCoinCount()})");
        Assert.Equal((decimal)after, play.SettledBalance);
        return after;
    }
}
