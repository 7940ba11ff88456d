/*
 * Each test plays on its own rig: it presses spin, gives one scripted reply and runs host time
 * until a named state, such as StartPending or TakePending, is reached. Free games arrive inside
 * the paid spin's reply, so they go on without new requests, from StartBonus through the free
 * boards to the take, which sends the acknowledgement. The suspense rule is also called directly
 * with hand-built data, because its result depends only on the scatter columns and on whether a
 * free game is on.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.WildOstravel;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Wild Ostravel on the second framework, headless with scripted replies: its stake, suspense with the camera, the server's trigger, multiplied wilds, retriggers and the end panel.</summary>
public sealed class WildOstravelTests : IDisposable
{
    static readonly string[][] Start = [["A", "K", "Q", "J", "Ten"], ["Tiger", "Bear", "Eagle", "Fox", "WO"], ["K", "Q", "J", "Ten", "Nine"]];
    static readonly string[][] Board = [["Q", "J", "Ten", "A", "K"], ["Fox", "Fox", "Fox", "Bear", "Q"], ["Ten", "Eagle", "K", "Q", "J"]];
    /// <summary>
    /// The Bonus cells must stay in step with ThreeDrums, since replies carry the scatter positions
    /// separately from the board.
    /// </summary>
    static readonly string[][] Drums = [["Bonus", "J", "Bonus", "A", "K"], ["Fox", "Wild", "Fox", "Bonus", "Q"], ["Ten", "Eagle", "K", "Q", "J"]];
    static readonly (int, int)[] ThreeDrums = [(0, 0), (0, 2), (1, 3)];

    /// <summary>
    /// The test framework creates a new instance for each test, so the rig is never shared, and
    /// Dispose closes it afterwards. Index 2 makes the opening bet 1.
    /// </summary>
    readonly SecondTitleRig _rig = new(WildOstravelValues.Slug, Start, [0.25f, 0.5f, 1f, 2f], defaultBetIndex: 2);

    public void Dispose() => _rig.Dispose();

    WildOstravelManager Manager => _rig.Get<WildOstravelManager>();
    WildOstravelBonusManager Bonus => _rig.Get<WildOstravelBonusManager>();

    /// <summary>
    /// Turns plain pairs into the row and column maps that a reply uses for positions.
    /// </summary>
    static object[] Cells(params (int Row, int Column)[] cells) => [.. cells.Select(c => (object)Map(("row", c.Row), ("column", c.Column)))];

    /// <summary>
    /// Follows a plain win from stake to balance and ends with the exact order of the spin's
    /// events.
    /// </summary>
    [Fact]
    public void A_spin_sends_the_whole_stake_lights_the_spin_button_and_a_line_win_is_paid_as_the_server_says()
    {
        Assert.Equal("1.00", _rig.Panel.totalBetText!.Value);
        _rig.Panel.AddBet();
        // One step up from 1 reaches 2, the last bet, so the button for the highest bet has
        // nothing left to do.
        Assert.False(((WildOstravelUIManager)_rig.Panel).maxBetButton!.Interactable);
        _rig.Panel.RemoveBet();
        _rig.PressSpin();
        var body = _rig.LastSpinBody;
        Assert.Equal(1f, body.GetProperty("betAmount").GetSingle());
        Assert.False(body.TryGetProperty("lineBetAmt", out _));
        Assert.True(Manager.spinBtnAnim!.ActiveSelf);

        // The win is 0.5 from lines plus 0.2 from bonus symbols. The line text must show 0.50 and
        // the main win 0.70, so the two figures cannot be mixed up.
        _rig.Answer(Reply(Board, lines: 0.5f, winLines: [Line(0, 3, 0.5f, "Fox")], extra: ("win", Map(("lines", 0.5f), ("total", 0.7f), ("bonusSymbolWins", 0.2f)))),
            999, 999.7);
        Assert.True(_rig.Host.RunUntil(() => Manager.linePayObj!.ActiveSelf, 10));
        Assert.Equal("Line <color=#12E6BD>1</color> Pays: $<color=#12E6BD>0.50</color>", Manager.linePayText!.Value);
        Assert.Equal("0.70", Manager.winTextMain!.Value);
        Assert.True(_rig.RunUntilSpinnable(5));
        Assert.Equal("999.70", Manager.userBalance!.Value);
        Assert.Equal(["StartSpin", "EnableStop", "ReelStopStarted", "ReelStopCompleted", "SpinCompleted"], _rig.Events);
    }

    /// <summary>
    /// Suspense starts on the reel after the one that brings enough drums: two on different reels
    /// in a normal spin, one in the free game. With drums on 0 and 2, reels 3 and 4 are left; with
    /// the deciding drum on the last reel, none are.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 4 }, new int[0])]             // two, the last on the last reel: none
    [InlineData(false, new[] { 0, 2 }, new[] { 3, 4 })]
    [InlineData(false, new[] { 1, 1 }, new int[0])]             // two on one reel
    [InlineData(false, new[] { 0, 1, 4 }, new[] { 2, 3, 4 })]
    [InlineData(true, new[] { 1 }, new[] { 2, 3, 4 })]          // one is enough in the free game
    [InlineData(true, new[] { 4 }, new int[0])]
    public void Suspense_takes_the_reels_after_the_drums_each_zooming_a_little_more(bool freeGame, int[] columns, int[] expected)
    {
        var m = Manager;
        var board = new SlotBoard { scatters = [.. columns.Select((c, i) => new Scatters { row = i % 3, column = c })] };
        // In the free game the paid board is left empty, so the expected reels can only come from
        // the free spin's own board.
        var detail = new SpinDetail { slotBoard = freeGame ? new SlotBoard() : board };
        if (freeGame) detail.freeSpins = [new FreeSpins { slotBoard = board }];
        m.dataCollected = new SlotAPIResponse { data = new Data { success = true, spinDetails = detail } };
        m.bonusGame = freeGame;
        m.CheckForSuspense();
        Assert.Equal(expected, m.SuspenseReelId);
        // Each further suspense reel aims 0.15 lower, for example 4.65, 4.50 and 4.35 for three
        // reels.
        Assert.Equal(expected.Select((_, i) => 4.65f - 0.15f * i), expected.Select(id => m.reelList[id].zoomValue), new FloatEquality());
        m.bonusGame = false;
    }

    /// <summary>
    /// Compares within 0.0001, because the expected values are computed in floats. The hash is
    /// constant since values that count as equal must not have different hashes.
    /// </summary>
    sealed class FloatEquality : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;
        public int GetHashCode(float f) => 0;
    }

    /// <summary>
    /// Drums on reels 0 and 2 make reels 3 and 4 suspenseful. The reply's scatter list alone
    /// decides this, as the board shows no Bonus picture.
    /// </summary>
    [Fact]
    public void A_suspense_reel_zooms_and_shakes_the_camera_and_the_stop_puts_it_back()
    {
        var view = _rig.Get<WildOstravelCameraView>();
        var window = view.targets[0].RectTransform!;
        _rig.PressSpin();
        _rig.Answer(Reply(Board, scatters: [(0, 0), (1, 2)]), 999, 999);
        // The camera rests at 5 and the first suspense reel aims for 4.65, so falling below 4.9
        // shows that the zoom is well under way.
        Assert.True(_rig.Host.RunUntil(() => Manager.camera!.OrthographicSize < 4.9f, 10));
        Assert.True(window.LocalScale.X > 1.01f);
        Assert.All(Manager.objectsToTurnOff, o => Assert.False(o.ActiveSelf));
        Assert.Equal(0, _rig.Times("SpinCompleted"));
        Assert.True(_rig.RunUntilSpinnable(15));
        // Size, position and the hidden objects must all be back before the next spin, or each
        // suspense would start from a shifted view.
        Assert.Equal(5f, Manager.camera!.OrthographicSize, 3);
        Assert.Equal(Manager.cameraDefault!.Transform.LocalPosition, Manager.camera.Transform.LocalPosition);
        Assert.All(Manager.objectsToTurnOff, o => Assert.True(o.ActiveSelf));
        Assert.Empty(Manager.SuspenseReelId);
    }

    /// <summary>
    /// Builds one free spin. A positive total also adds a line win of three Fox for the whole
    /// amount, and a zero total sends no lines. cumulative is the feature's win so far, this spin
    /// included.
    /// </summary>
    static Dictionary<string, object?> Free(float total, float cumulative, string[][] board, int wildMultiplier = 0, (int, int)[]? scatters = null,
        bool more = false) =>
        Map(("win", Win(total, total, cumulative)), ("slotBoard", Map(("board", board), ("scatters", Cells(scatters ?? [])))),
            ("winLines", total > 0 ? new[] { Line(1, 3, total, "Fox") } : []), ("wildMultiplier", wildMultiplier), ("additionalSpinTrigger", more));

    /// <summary>
    /// Sends the same drums twice, first without and then with triggerFreeSpin, so the flag is the
    /// only thing that can open the feature.
    /// </summary>
    [Fact]
    public void Three_drums_bring_nothing_unless_the_server_says_so()
    {
        _rig.PressSpin();
        _rig.Answer(Reply(Drums, scatters: ThreeDrums), 999, 999);
        Assert.True(_rig.RunUntilSpinnable(15));
        Assert.Equal(0, _rig.Times("BonusGameStart"));
        Assert.False(Manager.bonusGame);

        _rig.PressSpin();
        _rig.Answer(Reply(Drums, total: 0.5f, scatters: ThreeDrums, freeSpins: [Free(0.5f, 0.5f, Board)], extra: ("triggerFreeSpin", true)), 998, 998.5);
        Assert.True(_rig.Host.RunUntil(() => Bonus.StartPending, 20));
        // The reply lists a single free spin, yet 5 are announced: the number shown is not the
        // length of the list.
        Assert.Equal("5", Bonus.freeSpinsCount!.Value);
        Assert.Equal(WildOstravelBonusManager.IntroText, Bonus.freeWonBotText!.Value);
    }

    [Fact]
    public void The_free_game_doubles_or_triples_its_wilds_adds_the_spins_of_a_retrigger_and_is_acknowledged_on_take()
    {
        string[][] wilds = [["Q", "J", "Ten", "A", "K"], ["Fox", "Wild", "Fox", "Bear", "Q"], ["Ten", "Eagle", "K", "Q", "J"]];
        // The first free spin wins 1.5 with wilds times 3 and asks for more spins; the second wins
        // nothing, so its running sum stays 1.5.
        var spins = new[] { Free(1.5f, 1.5f, wilds, wildMultiplier: 3, scatters: [(0, 0), (2, 3)], more: true), Free(0, 1.5f, Board) };
        _rig.PressSpin();
        _rig.Answer(Reply(Drums, total: 1.5f, scatters: ThreeDrums, freeSpins: spins, extra: ("triggerFreeSpin", true)), 999, 1000.5);
        Assert.True(_rig.Host.RunUntil(() => Bonus.StartPending, 20));
        Bonus.StartBonus();
        Assert.True(Bonus.bgFreeObject!.ActiveSelf);
        Assert.True(_rig.Host.RunUntil(() => Manager.linePayText!.Value.StartsWith("Free Spin <color=#12E6BD>1</color>", StringComparison.Ordinal), 5));
        // The first stop event belonged to the paid spin, so the second one is the first free
        // spin's.
        Assert.True(_rig.Host.RunUntil(() => _rig.Times("ReelStopStarted") == 2, 10));
        var wild = Manager.gridRow[1].column[1];
        // The landed wild takes on the multiplier in its name and is enlarged.
        Assert.Equal("wildx3", wild.itemName);
        Assert.Equal(WildOstravelDisplayItem.WildScale, wild.ItemImage!.Transform.LocalScale.X);
        Assert.True(_rig.Host.RunUntil(() => Manager.freeSpinPopUp!.ActiveSelf && Manager.freeWon!.Value == "Additional \nSpins", 20));
        Assert.Equal("5", Manager.freeNumber!.Value);
        Assert.True(_rig.Host.RunUntil(() => Bonus.TakePending, 25));
        // Five spins at the start plus five from the retrigger.
        Assert.Equal(10, Manager.totalFreeSpinCount);
        Assert.Equal("\n1.50", Bonus.freeSpinsCount!.Value);
        Assert.Equal(0, _rig.Acks);
        Assert.True(Manager.bonusGame);
        Bonus.takeButton!.Press();
        // The acknowledgement goes out within the press itself, with no time stepped in between.
        Assert.Equal(1, _rig.Acks);
        Assert.False(Bonus.bgFreeObject.ActiveSelf);
        Assert.True(_rig.RunUntilSpinnable(6));
        Assert.Equal("1000.50", Manager.userBalance!.Value);
        // The free spins were all played from one reply, so only the paid spin was ever sent.
        Assert.Equal(1, _rig.SpinsSent);
    }

    static readonly string[] SkinObjects = ["Totem Left", "Totem Right", "Drum"];

    /// <summary>
    /// The base skin has to last through the intro, change at StartBonus and come back at the take,
    /// so it is read at each of those points.
    /// </summary>
    [Fact]
    public void The_free_game_wears_its_skin_from_the_start_press_to_the_take_its_own_logo_too()
    {
        var canvas = _rig.Panel.SceneObject.Transform;
        // Joins the rig's three names (backdrop, reel frame, logo) with those of SkinObjects in
        // that array's order, so the expected lists must keep the same order.
        string[] Skin() => [.. _rig.LookShown(), .. SkinObjects.Select(n => canvas.Find(n)!.SceneObject.GetComponent<Engine.UI.Image>()!.Sprite!.Name)];
        string[] baseSkin = [.. SecondTitleRig.BaseLook, "Totem", "Totem", "Drum"];
        Assert.Equal(baseSkin, Skin());
        Assert.False(Bonus.bgFreeObject!.ActiveSelf);
        _rig.PressSpin();
        _rig.Answer(Reply(Drums, total: 0.5f, scatters: ThreeDrums, freeSpins: [Free(0.5f, 0.5f, Board)], extra: ("triggerFreeSpin", true)), 999, 999.5);
        Assert.True(_rig.Host.RunUntil(() => Bonus.StartPending, 20));
        Assert.Equal(baseSkin, Skin());
        Bonus.StartBonus();
        // The backdrop picture stays; the free game's own backdrop shows over it.
        Assert.Equal(["TitleBackdrop", "ReelFrameBonus", "LogoBonus", "TotemFree", "TotemFree", "DrumFree"], Skin());
        Assert.True(Bonus.bgFreeObject.ActiveSelf);
        Assert.Equal("TitleBackdropBonus", Bonus.bgFreeObject.GetComponent<Engine.UI.Image>()!.Sprite!.Name);
        Assert.All(Bonus.ribbons, r => Assert.Equal(Bonus.freeRibbonColor, r.Color));
        Assert.True(_rig.Host.RunUntil(() => Bonus.TakePending, 25));
        // The end panel must not bring the base logo back before the take.
        Assert.Equal("LogoBonus", _rig.LookShown()[2]);
        Bonus.takeButton!.Press();
        Assert.Equal(baseSkin, Skin());
        Assert.False(Bonus.bgFreeObject.ActiveSelf);
        Assert.All(Bonus.ribbons, r => Assert.Equal(Bonus.normalRibbonColor, r.Color));
    }

    /// <summary>
    /// With the trigger set but no free spins in the reply there is nothing to play, so StartBonus
    /// must lead straight to the end panel, which shows the reply's 0.2. The take still sends one
    /// acknowledgement and releases the next spin.
    /// </summary>
    [Fact]
    public void A_free_game_without_free_spins_ends_on_the_replys_total()
    {
        _rig.PressSpin();
        _rig.Answer(Reply(Drums, total: 0.2f, scatters: ThreeDrums, extra: ("triggerFreeSpin", true)), 999, 999.2);
        Assert.True(_rig.Host.RunUntil(() => Bonus.StartPending, 20));
        Bonus.StartBonus();
        Assert.True(_rig.Host.RunUntil(() => Bonus.TakePending, 5));
        Assert.Equal("\n0.20", Bonus.freeSpinsCount!.Value);
        Bonus.TakeMethod();
        Assert.True(_rig.RunUntilSpinnable(6));
        Assert.Equal("999.20", Manager.userBalance!.Value);
        Assert.Equal(1, _rig.Acks);
    }
}
