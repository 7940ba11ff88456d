/*
 * Covers the small helpers around a slot scene: digit pictures, win line, loading bar, long press,
 * mute picture, win count-up, error screen, bottom bar and timed objects. Nearly every test opens
 * a SlotRig, hangs the component under test on its scene and steps the virtual clock. Delays are
 * pinned by looking shortly before and shortly after the moment, such as 0.9 s and 1.1 s for one
 * second. Tests that touch static state, the preference store or the loading event, put it back in
 * a finally block.
 */
using System.Numerics;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Prefs;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Slots;

public class SlotUtilityTests
{
    /// <summary>
    /// Builds a number display whose picture list is indexed by digit, so entry 4 is "d4", with its
    /// places added from left to right.
    /// </summary>
    static NumberToSprite Digits(SceneObject root, int places)
    {
        var n = root.Add<NumberToSprite>();
        n.numbers = Enumerable.Range(0, 10).Select(d => (Sprite?)Sprite.Placeholder("d" + d)).ToList();
        for (var i = 0; i < places; i++) n.numberToChange.Add(root.CreateChild("place" + i, ui: true).Add<Image>());
        return n;
    }

    /// <summary>
    /// Writes the places as one string: "off" for a hidden place, "-" for a visible one without a
    /// picture, otherwise the picture's name.
    /// </summary>
    static string Shown(NumberToSprite n) =>
        string.Join(",", n.numberToChange.Select(i => i!.SceneObject.ActiveSelf ? i.Sprite?.Name ?? "-" : "off"));

    /// <summary>
    /// Digits fill from the left and unused places are hidden. Zero still takes one place, and with
    /// three places 1234 keeps its last three digits, 2, 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(7, "d7,off,off")]
    [InlineData(42, "d4,d2,off")]
    [InlineData(1234, "d2,d3,d4")]
    [InlineData(0, "d0,off,off")]
    public void Numbers_use_one_to_three_places(int number, string expected)
    {
        using var rig = new SlotRig();
        var n = Digits(rig.Scene, 3);
        n.SetNumber(number);
        Assert.Equal(expected, Shown(n));
    }

    [Fact]
    public void Ticket_and_fish_numbers()
    {
        using var rig = new SlotRig();
        var ticket = Digits(rig.Scene.CreateChild("ticket"), 3);
        // Ticket numbers are padded to 005, but a hidden place is not switched on: the third one
        // stays "off" although it has received the picture "d5".
        ticket.numberToChange[2]!.SceneObject.SetActive(false);
        ticket.SetTicketNumber(5);
        Assert.Equal("d0,d0,off", Shown(ticket));
        Assert.Equal("d5", ticket.numberToChange[2]!.Sprite!.Name);

        // Six digits in seven places start at the left and leave the last place hidden.
        var fish = Digits(rig.Scene.CreateChild("fish"), 7);
        fish.SetNumberFishGame(305817);
        Assert.Equal("d3,d0,d5,d8,d1,d7,off", Shown(fish));
        fish.SetNumberFishGame(12345678);   // more digits than places: the last ones, no failure
        Assert.Equal("d2,d3,d4,d5,d6,d7,d8", Shown(fish));
        fish.SetNumbersToDeactive();
        Assert.DoesNotContain(fish.numberToChange, i => i!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_missing_digit_picture_draws_a_placeholder()
    {
        using var rig = new SlotRig();
        var n = Digits(rig.Scene, 3);
        // The list keeps its length with a null at index 4, and the placeholder drawn for it is
        // named after the digit, "4" and not "d4".
        n.numbers[4] = null;
        n.SetNumber(4);
        Assert.Equal("4", n.numberToChange[0]!.Sprite!.Name);
    }

    [Fact]
    public void A_win_line_follows_its_cells_and_blinks_to_black_every_0_4_seconds()
    {
        using var rig = new SlotRig();
        var cells = Enumerable.Range(0, 3).Select(i => rig.Scene.CreateChild("cell" + i).Transform).ToArray();
        // The cells lie at z = 5 while the line's points are expected at z = 0: the line takes x
        // and y from a cell and flattens the depth.
        for (var i = 0; i < 3; i++) cells[i].Position = new Vector3(i, 2, 5);
        var obj = rig.Scene.CreateChild("line");
        var lr = obj.Add<LineRenderer>();
        var line = obj.Add<LineController>();
        rig.Host.StepFrame();
        line.SetUpLine(cells, Color.Green);
        rig.Host.StepFrame();
        Assert.Equal(3, lr.PositionCount);
        Assert.Equal(new Vector3(2, 2, 0), lr.GetPosition(2));
        Assert.Equal(Color.Green, lr.StartColor);
        // The line keeps the transforms and not their positions, so a cell that moves later pulls
        // its point along at the next frame.
        cells[1].Position = new Vector3(9, 9, 0);
        rig.Host.StepFrame();
        Assert.Equal(new Vector3(9, 9, 0), lr.GetPosition(1));
        // Half a blink is 0.4 s: black after the first, the line's own colour again after the
        // second.
        rig.Host.Step(0.4f);
        Assert.Equal(Color.Black, lr.StartColor);
        rig.Host.Step(0.4f);
        Assert.Equal(Color.Green, lr.StartColor);

        line.SetTovallineLine(cells);
        rig.Host.Step(1f);
        Assert.Equal(new Color(0, 1, 1, 1), lr.StartColor);
        // Takes effect in the call itself; no frame is needed for the points to go.
        line.StopLineRender();
        Assert.Equal(0, lr.PositionCount);
        Assert.False(line.startLineRender);
    }

    [Fact]
    public void The_loading_bar_waits_at_0_8_for_init_and_then_fills_within_half_a_second()
    {
        using var rig = new SlotRig();
        var menu = rig.Scene.CreateChild("loading");
        var bar = rig.Scene.CreateChild("bar", ui: true);
        var slider = bar.Add<Slider>();
        bar.Add<DynamicLoadingSlider>(d => { d.loadingMenu = menu; d.hasSound = false; });
        var done = 0;
        Action onDone = () => done++;
        // The event is static and would keep this handler after the test, so the finally block has
        // to remove it.
        DynamicLoadingSlider.LoadingComplete += onDone;
        try
        {
            var s = rig.Connect();
            rig.Host.Step(5f);
            // The bar gains about 0.1 a second while it waits: 0.5 after 5 s. Another 10 s would
            // carry it past the end, but it holds at 0.8 until "init".
            Assert.InRange(slider.Value, 0.49f, 0.51f);
            rig.Host.Step(10f);
            Assert.Equal(0.8f, slider.Value);
            s.Push("init", Fixtures.Bytes("init"));
            rig.Host.StepFrame();
            // With the fill set at half a second, 0.45 s must fall short of it and 0.1 s more must
            // pass it.
            rig.Host.Step(0.45f);
            Assert.True(slider.Value < 1f);
            Assert.Equal(0, done);
            rig.Host.Step(0.1f);
            Assert.Equal(1f, slider.Value);
            Assert.False(menu.ActiveSelf);
            // At least one call is asked for, not exactly one, so a repeated announcement doesn't
            // fail the test.
            Assert.True(done >= 1);
        }
        finally { DynamicLoadingSlider.LoadingComplete -= onDone; }
    }

    [Fact]
    public void A_long_press_fires_once_while_held_and_the_release_still_clicks()
    {
        using var rig = new SlotRig();
        var hold = rig.Scene.CreateChild("spin", ui: true).Add<ButtonHold>();
        int longs = 0, shorts = 0;
        hold.onLongClick.AddListener(() => longs++);
        hold.onShortClick.AddListener(() => shorts++);
        var e = new PointerEventData();
        hold.OnPointerDown(e);
        rig.Host.Step(0.9f);
        Assert.Equal(0, longs);
        rig.Host.Step(0.2f);
        Assert.Equal(1, longs);
        // Holding on for 2 s more must not fire again; the long press counts once for each time
        // the pointer goes down.
        rig.Host.Step(2f);
        Assert.Equal(1, longs);
        hold.OnPointerUp(e);
        // The click that follows a release is reported even after a long press, so a listener to
        // both events gets both from one touch.
        hold.OnPointerClick(e);
        Assert.Equal(1, shorts);
        hold.OnPointerDown(e);
        // Released at 0.5 s, before the threshold. The further second goes past it and shows that
        // the release cancelled the pending long press.
        rig.Host.Step(0.5f);
        hold.OnPointerUp(e);
        rig.Host.Step(1f);
        Assert.Equal(1, longs);
    }

    [Fact]
    public void The_mute_picture_follows_the_stored_choice()
    {
        using var rig = new SlotRig();
        // The store is shared static state, so it is swapped for one in memory and put back even
        // when a check fails.
        var saved = Prefs.Store;
        Prefs.Store = new MemoryPrefsStore();
        try { MuteFollowsPrefs(rig); }
        finally { Prefs.Store = saved; }
    }

    static void MuteFollowsPrefs(SlotRig rig)
    {
        // Stored before the component exists, because the first picture is chosen from this value.
        Prefs.SetInt(MuteBehaviour.MuteKey, 1);
        var image = rig.Scene.CreateChild("mute", ui: true).Add<Image>();
        var mute = image.SceneObject.Add<MuteBehaviour>(m =>
        {
            m.muteSprite = Sprite.Placeholder("muted");
            m.normalSprite = Sprite.Placeholder("sound");
            m.muteButtonImage = image;
        });
        rig.Host.StepFrame();
        Assert.Equal("muted", image.Sprite!.Name);
        mute.ChangeSprite();
        Assert.Equal("sound", image.Sprite!.Name);
        Assert.Equal(0, Prefs.GetInt(MuteBehaviour.MuteKey, 7));
        var other = rig.Scene.CreateChild("other", ui: true).Add<Image>();
        // An image handed over later gets the current picture at once, without waiting for the
        // next change.
        mute.SetReference(other);
        Assert.Equal("sound", other.Sprite!.Name);
    }

    /// <summary>
    /// Both rows stand for a win of 100: pushed as 100 and shown with two decimals, or pushed as 1
    /// with the times-100 score switched on and shown whole.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, "2.00", "100.00")]
    [InlineData(true, 1f, "2", "100")]
    public void The_win_count_up_never_shows_more_than_was_won(bool scoreX100, float pushed, string first, string last)
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        if (scoreX100) rig.Connection.SetIsScoreX100();
        s.Push("big-win", new { winType = "BIGWIN", winAmount = pushed });
        // The win must have reached the connection before the pop-up opens, since the count-up is
        // given only the connection to get its amount from.
        rig.Host.StepFrames(2);
        var popUp = rig.Scene.CreateChild("bigwin", ui: true);
        // Kept inactive while it is put together, so that the count starts with its text, timer
        // and connection in place.
        popUp.SetActive(false);
        var text = popUp.CreateChild("amount", ui: true).Add<Text>();
        popUp.Add<CountToWinAmount>(c => { c.winAmountText = text; c.timer = 50; c.connection = rig.Connection; });
        popUp.SetActive(true);
        var seen = new List<string>();
        // A timer of 50 counts 100 in steps of 2, the first text looked for below. That makes 50
        // steps, so 60 frames reach the end and leave some over in which an overshoot would show.
        for (var i = 0; i < 60; i++) { rig.Host.StepFrame(); seen.Add(text.Value); }
        Assert.Equal(first, seen.First(v => v != "0.00" && v != "0"));
        Assert.Equal(last, seen[^1]);
        Assert.All(seen, v => Assert.True(float.Parse(v, System.Globalization.CultureInfo.InvariantCulture) <= 100f));
        Assert.Contains("50" + (scoreX100 ? "" : ".00"), seen);
    }

    [Fact]
    public void The_connection_error_screen_leaves_the_game_after_a_second()
    {
        using var rig = new SlotRig();
        rig.Scene.CreateChild("error").Add<SlotConnectionError>();
        rig.Host.Step(0.9f);
        Assert.Equal(0, rig.LeftGame);
        rig.Host.Step(0.2f);
        Assert.Equal(1, rig.LeftGame);
    }

    [Fact]
    public void Bottom_bar_fast_mode_and_wild_animation()
    {
        using var rig = new SlotRig();
        var bar = rig.Scene.CreateChild("bottom", ui: true);
        bar.RectTransform.Size = new Vector2(1000, 120);
        var left = bar.CreateChild("left", ui: true).RectTransform;
        var right = bar.CreateChild("right", ui: true).RectTransform;
        bar.Add<BottomUIManager>(b => { b.leftUI = left; b.rightUI = right; b.middleUIWidth = 400; });
        rig.Host.StepFrame();
        // Beside a middle of 400 the bar of 1000 has 600 left, shared as 330 and 270, and both
        // sides are 10 lower than the bar's 120.
        Assert.Equal(new Vector2(330, 110), left.Size);
        Assert.Equal(new Vector2(270, 110), right.Size);

        var loop = rig.Scene.CreateChild("loop");
        var mark = rig.Scene.CreateChild("mark");
        var fast = rig.Scene.Add<FastAnimationBehaviour>(f => { f.fastLoop = loop; f.fastActiveImage = mark; });
        fast.Fast();
        Assert.True(fast.isFastActive && loop.ActiveSelf && mark.ActiveSelf);
        // The same call switches off what it switched on, both the loop and its mark.
        fast.Fast();
        Assert.False(loop.ActiveSelf || mark.ActiveSelf);

        var wild = rig.Scene.CreateChild("wild");
        wild.Add<WildAnimationBehaviour>(w => w.wildDisableTime = 1.5f);
        rig.Host.Step(1.4f);
        Assert.True(wild.ActiveSelf);
        rig.Host.Step(0.2f);
        Assert.False(wild.ActiveSelf);
        // Switching the object on again starts a new 1.5 s, so it can be reused without setting
        // the time anew.
        wild.SetActive(true);
        rig.Host.Step(1.6f);
        Assert.False(wild.ActiveSelf);
    }
}
