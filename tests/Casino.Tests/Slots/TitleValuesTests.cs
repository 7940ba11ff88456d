/*
 * Runs one and the same game rig with different TitleValues and measures on the virtual clock when
 * each step happens. Tessomir and Plain are copies of Pandrevi's record with some values replaced,
 * so a value they do not set still comes from PandreviValues. The theories choose a set by name,
 * play a spin with a scripted reply, note the time at which checkingGranted turns true, and
 * compare the wait that follows with the expected delay. The last tests cover amounts shown × 100,
 * for which NumberToSpriteProbe builds a readable digit display.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Pandrevi;
using Engine;
using Xunit;
using static Casino.Tests.Slots.PandreviRig;

namespace Casino.Tests.Slots;

/// <summary>The shared title road run with other titles' numbers: the values, not the code, set the timings.</summary>
public class TitleValuesTests
{
    static readonly TitleValues Pandrevi = PandreviValues.Values;

    // The title with scores × 100: the next auto-spin 0.8 s after a loss, the scatters lit after 0.5 s, the set-up after 3 s.
    static readonly TitleValues Tessomir = Pandrevi with
    {
        AutoSpinAllowedAfterNoWin = 0.8f,
        ScatterLightDelay = 0.5f,
        FreeGameSetUpAfter = 3f,
        ScoresTimes100 = true,
        AutoSpinCounts = [5, 10],
        AutoSpinEndless = false,
    };

    // The plain title of the second group: a loss releases after 0.5 s, free-spin lines stay lit 2.3 s, the next free
    // spin after 1 s, a free game ending on a big win or jackpot takes itself, and the take acknowledges at once.
    static readonly TitleValues Plain = Pandrevi with
    {
        SpinAllowedAfterNoWin = 0.5f,
        AutoSpinAllowedAfterNoWin = 0.5f,
        ScatterLightDelay = 0.5f,
        FreeGameSetUpAfter = 3f,
        FreeSpinLineLitSeconds = 2.3f,
        NextFreeSpinAfter = 1f,
        AutoTakeAfterBigWinAndJackpot = 12f,
        AutoTakeAfterBigWin = 9f,
        AutoTakeAfterJackpot = 3f,
        TakeAcknowledgeAfter = 0f,
    };

    /// <summary>
    /// A name other than the two listed gives Pandrevi's values, so a new title needs its own arm
    /// here before InlineData can use it.
    /// </summary>
    static TitleValues Named(string name) => name switch { "tessomir" => Tessomir, "plain" => Plain, _ => Pandrevi };

    /// <summary>
    /// The scatters lie at (0, 0) and (2, 4). ScatterLit reads the first of them, so the two
    /// helpers must agree on that cell.
    /// </summary>
    static byte[] Feature(params Dictionary<string, object?>[] freeSpins) =>
        Reply(Board("Scatter"), lines: 0, total: 2, freeSpins: freeSpins, scatters: [(0, 0), (2, 4)]);

    static bool ScatterLit(PandreviRig rig) => ((TitleDisplayItemTesting)rig.Manager.Cell(0, 0)!).WinAnimate!.ActiveSelf;

    /// <summary>
    /// Tessomir replaces only the delay for auto-spins, so its manual spin keeps Pandrevi's 0 s
    /// while its auto-spin waits 0.8 s. Plain sets both delays to 0.5 s and shows no difference
    /// between the two.
    /// </summary>
    [Theory]
    [InlineData("pandrevi", false, 0f)]
    [InlineData("pandrevi", true, 0f)]
    [InlineData("tessomir", false, 0f)]
    [InlineData("tessomir", true, 0.8f)]
    [InlineData("plain", false, 0.5f)]
    [InlineData("plain", true, 0.5f)]
    public void A_spin_without_win_allows_the_next_after_the_titles_delay(string title, bool auto, float delay)
    {
        using var rig = new PandreviRig(values: Named(title));
        rig.Spin.autoSpinStatus = auto;
        rig.PressSpin();
        if (auto) { rig.Spin.slotHoldTimeTesting!.isButtonPressed = true; rig.Spin.Spin(); }
        rig.Answer(NoWin, 999, 999);
        rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5);
        var stopped = Time.TimeSinceStart;
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 3));
        // The window allows for frame steps: a delay of 0.8 s passes between 0.75 and 0.9 s. For a
        // delay of 0 the lower bound is negative, and only the upper one tests anything.
        Assert.InRange(Time.TimeSinceStart - stopped, delay - 0.05f, delay + 0.1f);
    }

    [Theory]
    [InlineData("pandrevi", 0f, 5f)]
    [InlineData("plain", 0.5f, 3f)]
    public void Free_spins_light_the_scatters_and_set_up_after_the_titles_delays(string title, float lightAfter, float setUpAfter)
    {
        using var rig = new PandreviRig(values: Named(title));
        rig.PressSpin();
        rig.Answer(Feature(FreeSpin(Board("Panda"), Win(0, 0))), 999, 1001);
        rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5);
        rig.Host.StepFrame();
        Assert.Equal(lightAfter == 0, ScatterLit(rig));
        rig.Host.Step(lightAfter + 0.05f);
        Assert.True(ScatterLit(rig));
        Assert.True(rig.Manager.freeSpinPanel!.ActiveSelf);
        // Brings the clock to 0.1 s before the set-up, and the next step to 0.1 s after it. For
        // plain that is 0.55 + 2.35 = 2.9 s and then 3.1 s, around the expected 3 s; for pandrevi
        // it is 4.9 and 5.1 s around 5 s.
        rig.Host.Step(setUpAfter - lightAfter - 0.15f);
        Assert.False(rig.Panel.autoSpinButton!.SceneObject.ActiveSelf);
        rig.Host.Step(0.2f);
        Assert.True(rig.Panel.autoSpinButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A winning free spin adds up its stages: 3.8 s for pandrevi and 6.1 s for plain. A losing one
    /// has no banner or lit line, which leaves just the wait for the next free spin, 0.5 or 1 s.
    /// </summary>
    [Theory]
    [InlineData("pandrevi", true, 2.5f + 0.5f + 0.3f + 0.5f)]   // banner, line lit, gap, next free spin
    [InlineData("plain", true, 2.5f + 2.3f + 0.3f + 1f)]
    [InlineData("pandrevi", false, 0.5f)]
    [InlineData("plain", false, 1f)]
    public void A_free_spin_keeps_its_line_lit_and_releases_the_next_by_the_titles_free_spin_values(string title, bool wins, float ends)
    {
        using var rig = new PandreviRig(values: Named(title));
        rig.PressSpin();
        var spin = wins ? FreeSpin(Board("Panda"), Win(2, 2, 2), Line(0, 3, 2)) : FreeSpin(Board("Panda"), Win(0, 0, 0));
        rig.Answer(Feature(spin), 999, 1001);
        Assert.True(rig.Host.RunUntil(() => rig.Panel.autoSpinButton!.SceneObject.ActiveSelf, 10));
        rig.Click("Free Spin Start");
        // The paid spin has already had its checkingGranted, so isBonusActive is asked for as
        // well; otherwise the measurement could begin before the free spin has stopped.
        rig.Host.RunUntil(() => rig.Bonus.isBonusActive && rig.Manager.checkingGranted, 10);
        var stopped = Time.TimeSinceStart;
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.freeSpinCompleted, 12));
        Assert.InRange(Time.TimeSinceStart - stopped, ends - 0.05f, ends + 0.1f);
    }

    /// <summary>
    /// The case with both events expects its own 12 s, neither the sum of 9 and 3 nor the shorter
    /// of them, so the combination has to be tested before the single events.
    /// </summary>
    [Theory]
    [InlineData(true, true, 12f)]
    [InlineData(true, false, 9f)]
    [InlineData(false, true, 3f)]
    public void A_free_game_ending_on_a_big_win_or_jackpot_takes_itself_when_the_title_says_so(bool bigWin, bool jackpot, float after)
    {
        using var rig = new PandreviRig(values: Plain);
        rig.Connection.gameTypes = ["MINI"];
        rig.PressSpin();
        if (bigWin) rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 40f });
        if (jackpot) rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50f, CurrentBalance = 1089f });
        rig.Answer(Feature(FreeSpin(Board("Panda"), Win(0, 0))), 999, 1039);
        Assert.True(rig.Host.RunUntil(() => rig.Panel.autoSpinButton!.SceneObject.ActiveSelf, 10));
        rig.Click("Free Spin Start");
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 20));
        if (jackpot && !bigWin) Assert.True(rig.Connection.popUp!.ActiveSelf);   // shown at the end, not at the take
        Assert.False(rig.Bonus.scatterWin!.ActiveSelf);
        // Stops 0.1 s short of the self-take and then passes it by 0.1 s, so an acknowledgement
        // sent too early fails as surely as one sent late.
        rig.Host.Step(after - 0.1f);
        Assert.Empty(rig.Socket.SentOf("free-spin-ack"));
        rig.Host.Step(0.2f);
        Assert.False(rig.Bonus.TakePending);
        Assert.Single(rig.Socket.SentOf("free-spin-ack"));   // the take acknowledges at once
    }

    [Fact]
    public void Pandrevis_free_game_waits_for_the_take_button_whatever_it_ended_on()
    {
        using var rig = new PandreviRig();
        rig.PressSpin();
        rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 40f });
        rig.Answer(Feature(FreeSpin(Board("Panda"), Win(0, 0))), 999, 1039);
        rig.Host.RunUntil(() => rig.Panel.autoSpinButton!.SceneObject.ActiveSelf, 10);
        rig.Click("Free Spin Start");
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 20));
        // 15 s is longer than the longest self-take in these tests, Plain's 12 s, so a title that
        // took by itself on those timings would be caught.
        rig.Host.Step(15);
        Assert.True(rig.Bonus.TakePending);
        Assert.Empty(rig.Socket.SentOf("free-spin-ack"));
    }

    [Fact]
    public void Scores_times_100_switch_the_connection_and_the_choice_list_follows_the_values()
    {
        using var rig = new PandreviRig(values: Tessomir);
        Assert.True(rig.Connection.GetIfMultiplied());
        rig.Spin.loopButtonList!.SetActive(true);
        Assert.NotNull(SceneObject.Find("Auto 5"));
        Assert.NotNull(SceneObject.Find("Auto 10"));
        Assert.Null(SceneObject.Find("Auto 25"));
        Assert.Null(SceneObject.Find("Auto Endless"));

        // The balance on digit images shows the amount × 100.
        var digits = new SceneObject("Balance Digits").Add<NumberToSpriteProbe>().Digits;
        rig.Manager.userBalanceDigits = digits;
        rig.Socket.Push("user-balance", new { oldBalance = 12.34, newBalance = 12.34 });
        rig.Host.StepFrames(2);
        Assert.Equal("1234", NumberToSpriteProbe.Read(digits));
    }

    /// <summary>
    /// As a float 1.15 is slightly below 1.15, so multiplying and cutting it directly could give
    /// 114; the expected 115 holds the conversion through CoinAmount to the written amount. 0.129
    /// gives 12.9 and is cut to 12, not rounded to 13, and NaN shows as 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1.15f, 115)]
    [InlineData(true, 0.129f, 12)]
    [InlineData(false, 12.7f, 12)]
    [InlineData(true, float.NaN, 0)]
    public void Digit_displays_show_the_amount_times_100_with_the_fraction_cut(bool times100, float amount, int shown) =>
        Assert.Equal(shown, (Pandrevi with { ScoresTimes100 = times100 }).Digits(Casino.Core.CoinAmount.FromWire(amount)));
}

/// <summary>A digit display of six places whose pictures are named by their digit.</summary>
sealed class NumberToSpriteProbe : Component
{
    public Casino.Slots.SlotEngine.NumberToSprite Digits = null!;

    protected override void OnCreate()
    {
        Digits = SceneObject.Add<Casino.Slots.SlotEngine.NumberToSprite>();
        for (var d = 0; d < 10; d++) Digits.numbers[d] = Engine.Rendering.Sprite.Placeholder(d.ToString(System.Globalization.CultureInfo.InvariantCulture), 10, 10);
        for (var place = 0; place < 6; place++) Digits.numberToChange.Add(SceneObject.CreateChild($"Digit {place}").Add<Engine.UI.Image>());
    }

    /// <summary>
    /// Joins the names of the active places in list order, so hidden places add nothing and 1234 on
    /// six places reads "1234". An active place without a picture throws.
    /// </summary>
    public static string Read(Casino.Slots.SlotEngine.NumberToSprite digits) =>
        string.Concat(digits.numberToChange.Where(i => i!.SceneObject.ActiveSelf).Select(i => i!.Sprite!.Name));
}
