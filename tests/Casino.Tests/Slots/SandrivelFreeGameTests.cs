/*
 * Plays Sandrivel's free game against a scripted server, from the paid spin that triggers it to
 * the settled balance. One trigger reply carries the whole list of free spins: Free builds an
 * entry and TriggerReply wraps the list. A test presses spin, answers, waits in
 * PlayUntilStartPending, calls StartBonus and then runs the clock until the acknowledgement or the
 * next allowed spin. The calls need that order, since the game waits for its start. xUnit makes a
 * new instance for each test case, so _rig and its balance are not shared between tests.
 */
using Casino.Slots.Titles.Sandrivel;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Sandrivel's free game from the trigger to "free-spin-ack": the server's list and retrigger flag, sticky wilds, and the totals.</summary>
public sealed class SandrivelFreeGameTests : IDisposable
{
    static readonly string[][] Start = [["A", "K", "Q", "J", "Ten"], ["Hat", "Shield", "Champagne", "Firecracker", "Ebbenfeld"], ["K", "Q", "J", "Ten", "A"]];
    /// <summary>
    /// The three UncleSam cells match the scatters listed in TriggerReply, and StatueOfLiberty at
    /// row 1, column 1 matches its sticky. Change the board and those lists together.
    /// </summary>
    static readonly string[][] Trigger = [["Ten", "UncleSam", "Q", "UncleSam", "K"], ["A", "StatueOfLiberty", "UncleSam", "J", "Q"], ["K", "Q", "J", "A", "Ten"]];
    /// <summary>
    /// Holds neither UncleSam nor StatueOfLiberty, so the stickies of a free spin come from the
    /// lists given to Free and not from the symbols on the board.
    /// </summary>
    static readonly string[][] Plain = [["Q", "J", "Ten", "A", "K"], ["A", "K", "Q", "Hat", "Q"], ["Ten", "Hat", "K", "Q", "J"]];

    /// <summary>
    /// Index 2 picks a line bet of 0.25, which costs 2.50 a spin; the balances in the replies below
    /// drop by that amount for each paid spin.
    /// </summary>
    readonly SecondTitleRig _rig = new(SandrivelValues.Slug, Start, [0.05f, 0.1f, 0.25f, 0.5f], defaultBetIndex: 2);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Called without arguments it gives an empty list, not null, so the reply still carries the
    /// field.
    /// </summary>
    static object[] Cells(params (int Row, int Column)[] cells) => cells.Select(c => (object)Map(("row", c.Row), ("column", c.Column))).ToArray();

    /// <summary>
    /// The cumulative total is taken as given and not added up here, so callers must keep it in
    /// step with the earlier entries. A win of zero leaves the win lines empty; a larger one adds a
    /// single line for the whole amount.
    /// </summary>
    static Dictionary<string, object?> Free(float lines, float cumulative, bool retrigger = false, int count = 0,
        (int, int)[]? stickies = null, (int, int)[]? sticky3xes = null) =>
        Map(("win", Win(lines, lines, cumulative)),
            ("slotBoard", Map(("board", Plain), ("scatters", Cells()), ("stickies", Cells(stickies ?? [])), ("sticky2xes", Cells()),
                ("sticky3xes", Cells(sticky3xes ?? [])))),
            ("winLines", lines > 0 ? new[] { Line(0, 3, lines, "A") } : []),
            ("triggerFreeSpin", retrigger), ("freeSpinCount", count));

    /// <summary>
    /// The paid spin itself wins nothing on lines; total is what the free game brings. The granted
    /// count leaves out retriggers, so the list may be longer than it.
    /// </summary>
    static byte[] TriggerReply(Dictionary<string, object?>[] freeSpins, float total, int granted) =>
        Pack(Map(("data", Map(("success", true), ("spinDetails", Map(
            ("win", Win(0, total)),
            ("slotBoard", Map(("board", Trigger), ("scatters", Cells((0, 1), (1, 2), (0, 3))), ("stickies", Cells((1, 1))))),
            ("winLines", Array.Empty<object>()),
            ("freeSpins", freeSpins),
            ("triggerFreeSpin", true),
            ("freeSpinCount", granted)))))));

    void PlayUntilStartPending()
    {
        // On a time-out the failure message lists the events so far, which shows how far the spin
        // got.
        Assert.True(_rig.Host.RunUntil(() => _rig.Bonus.StartPending, 15), string.Join(",", _rig.Events));
        Assert.True(_rig.Spin.bonusStartButton!.Interactable);
    }

    /// <summary>
    /// Finds a sticky whether or not it is active, so callers check ActiveSelf themselves; First
    /// throws if the list has none at that cell.
    /// </summary>
    SandrivelSticky StickyAt(int row, int column) =>
        ((SandrivelManager)_rig.Manager).stickyList.Select(o => o.GetComponent<SandrivelSticky>()!).First(s => s.row == row && s.column == column);

    /// <summary>
    /// With false, the second request is answered and two spins are sent in all. With true, that
    /// one goes unanswered too and the player's next press makes a third.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_whose_reply_is_lost_while_the_socket_stays_up_still_plays_its_free_game_and_settles_once(bool givenUp)
    {
        _rig.PressSpin();
        // The server settled the spin and pushed its balance; its reply never came, and the time-out asks again.
        _rig.Socket.Push("user-balance", new { oldBalance = 997.5, newBalance = 998.75 });
        _rig.Host.Step(Casino.Slots.SlotEngine.SlotWebSocketConnection.SpinTimeoutSeconds + 0.1f);
        Assert.Equal(2, _rig.SpinsSent);
        var sent = givenUp ? 3 : 2;
        if (givenUp)
        {
            // Unanswered again: given up; the player's next spin of that bet asks for it once more.
            var lost = _rig.LastSpinBody.GetRawText();
            Assert.True(_rig.RunUntilSpinnable(20));
            _rig.PressSpin();
            Assert.Equal(sent, _rig.SpinsSent);
            // Identical raw text shows that the press repeats the lost request and does not stake
            // a new spin.
            Assert.Equal(lost, _rig.LastSpinBody.GetRawText());
        }
        _rig.Socket.Reply("spin", TriggerReply([Free(0, 0), Free(1.25f, 1.25f)], 1.25f, granted: 2));
        PlayUntilStartPending();
        if (!givenUp) Assert.False(_rig.Spin.spinErrorObject!.ActiveSelf);
        _rig.Bonus.StartBonus();
        Assert.True(_rig.Host.RunUntil(() => _rig.Acks == 1, 40));
        // Old and new are equal because the win was already in the first push: 1000 - 2.50 + 1.25
        // = 998.75. A second settling of the win would show as a higher balance.
        _rig.Socket.Push("user-balance", new { oldBalance = 998.75, newBalance = 998.75 });
        Assert.True(_rig.RunUntilSpinnable(15));
        Assert.Equal("998.75", _rig.Manager.userBalance!.Value);
        Assert.Equal(sent, _rig.SpinsSent);
        Assert.Equal(1, _rig.Acks);
        Assert.False(_rig.Manager.bonusGame);
    }

    [Fact]
    public void The_free_game_plays_the_servers_list_with_its_retrigger_acknowledges_once_and_settles_the_total()
    {
        // Two granted, one retrigger of one more: three free spins, whatever the scene's seven says.
        var spins = new[] { Free(0, 0), Free(1.25f, 1.25f, retrigger: true, count: 1, sticky3xes: [(1, 1)]), Free(0, 1.25f, stickies: [(2, 4)], sticky3xes: [(1, 1)]) };
        _rig.PressSpin();
        _rig.Answer(TriggerReply(spins, 1.25f, granted: 2), 997.5, 998.75);
        PlayUntilStartPending();
        Assert.True(StickyAt(1, 1).SceneObject.ActiveSelf);
        // The board cell under the sticky is made transparent while the sticky covers it; the end
        // of the test checks that it becomes opaque again.
        var cell = (SandrivelDisplayItem)_rig.Manager.gridRow[1].column[1];
        Assert.True(cell.isTransparent);
        Assert.Equal(2, _rig.Bonus.maxFreeSpin);

        _rig.Bonus.StartBonus();
        Assert.False(_rig.Spin.bonusStartButton!.SceneObject.ActiveSelf);
        Assert.True(_rig.Host.RunUntil(() => _rig.Bonus.bonusSpinCountDisplay!.Value == "Spins Played : 1 of 2", 7));
        Assert.True(_rig.Host.RunUntil(() => _rig.Bonus.reTriggerObject!.ActiveSelf, 20), string.Join(",", _rig.Events));
        // The total grows from 2 to 3 through the retrigger's count of 1, matching the three
        // entries in the list.
        Assert.True(_rig.Host.RunUntil(() => _rig.Bonus.bonusSpinCountDisplay!.Value == "Spins Played : 3 of 3", 20));
        Assert.True(_rig.Host.RunUntil(() => _rig.Acks == 1, 10));
        // This sticky came with the trigger as a plain one; the 3x list of the second free spin
        // changes it in place.
        Assert.Equal("statueofliberty3x", StickyAt(1, 1).itemName);
        Assert.True(StickyAt(2, 4).SceneObject.ActiveSelf);
        // Only the triggering spin went to the server; the free spins are played from the list it
        // returned.
        Assert.Equal(0, _rig.SpinsSent - 1);
        // The server pushes the settled balance again after the acknowledgement; it waits for the total's count-up.
        _rig.Socket.Push("user-balance", new { oldBalance = 998.75, newBalance = 998.75 });
        _rig.Host.StepFrames(2);
        Assert.Equal("997.50", _rig.Manager.userBalance!.Value);
        Assert.True(_rig.RunUntilSpinnable(15));
        Assert.True(_rig.Spin.spinButton!.SceneObject.ActiveSelf);
        Assert.Equal("998.75", _rig.Manager.userBalance.Value);
        Assert.Equal(1, _rig.Acks);
        Assert.False(_rig.Manager.bonusGame);
        Assert.All(((SandrivelManager)_rig.Manager).stickyList, o => Assert.False(o.ActiveSelf));
        Assert.False(cell.isTransparent);
        Assert.Equal(1f, cell.ItemImage!.Color.A);
    }

    [Fact]
    public void Each_free_game_counts_from_its_own_start()
    {
        _rig.PressSpin();
        _rig.Answer(TriggerReply([Free(2, 2)], 2, granted: 1), 997.5, 999.5);
        PlayUntilStartPending();
        _rig.Bonus.StartBonus();
        Assert.True(_rig.RunUntilSpinnable(40));
        // The first game leaves 2 behind as the start value, which the second game must not count
        // from.
        Assert.Equal(2m, _rig.Manager.StartValueForBonus);

        // A second free game whose first spin wins nothing leaves no count-up to set the start: it still starts from 0.
        _rig.PressSpin();
        _rig.Answer(TriggerReply([Free(0, 0), Free(1, 1)], 1, granted: 2), 997, 998);
        PlayUntilStartPending();
        Assert.Equal(0m, _rig.Manager.StartValueForBonus);
        _rig.Bonus.StartBonus();
        // Counting on from the first game's 2 would end at 3.00 instead of 1.00.
        Assert.True(_rig.Host.RunUntil(() => _rig.Bonus.freeSpinIndex == 2 && _rig.Manager.winTextMain!.Value == "1.00", 30));
    }

    [Fact]
    public void A_free_game_won_inside_an_auto_series_plays_on_its_start_press_and_the_series_goes_on_to_its_count()
    {
        static byte[] Blank() => Pack(Map(("data", Map(("success", true), ("spinDetails", Map(("win", Win(0, 0)),
            ("slotBoard", Map(("board", Plain), ("scatters", Cells()))), ("winLines", Array.Empty<object>()), ("freeSpins", Array.Empty<object>())))))));
        // The balances follow four stakes of 2.50 and one win of 1: 997.5, then 995 and 996 with
        // the win, 993.5 and 991.
        _rig.Spin.AutoSpin(4);
        Assert.True(_rig.Host.RunUntil(() => _rig.SpinsSent == 1, 5));
        _rig.Answer(Blank(), 997.5, 997.5);
        Assert.True(_rig.Host.RunUntil(() => _rig.SpinsSent == 2, 10));
        _rig.Answer(TriggerReply([Free(1, 1)], 1, granted: 1), 995, 996);
        PlayUntilStartPending();
        // The series waits on the player's start: no spin is sent and the stop-auto button is parked.
        _rig.Host.Step(5);
        Assert.Equal(2, _rig.SpinsSent);
        Assert.False(_rig.Spin.autoStopButton!.ActiveSelf);
        _rig.Bonus.StartBonus();
        // Both conditions must hold together: the third paid spin goes out only after the free
        // game has been acknowledged.
        Assert.True(_rig.Host.RunUntil(() => _rig.Acks == 1 && _rig.SpinsSent == 3, 40), string.Join(",", _rig.Events));
        Assert.True(_rig.Spin.autoStopButton!.ActiveSelf);
        Assert.Equal("996.00", _rig.Manager.userBalance!.Value);
        _rig.Answer(Blank(), 993.5, 993.5);
        Assert.True(_rig.Host.RunUntil(() => _rig.SpinsSent == 4, 10));
        _rig.Answer(Blank(), 991, 991);
        Assert.True(_rig.RunUntilSpinnable(10));
        // Three further seconds give a fifth spin time to appear if the free game had upset the
        // count.
        _rig.Host.Step(3);
        Assert.Equal(4, _rig.SpinsSent);
        Assert.False(_rig.Spin.auto);
        Assert.False(_rig.Spin.autoStopButton!.ActiveSelf);
        Assert.Equal("991.00", _rig.Manager.userBalance!.Value);
    }
}
