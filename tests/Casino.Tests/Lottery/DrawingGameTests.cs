/*
 * Plays the drawing screens headless: picks go in through the buttons' click handlers, and results
 * are read from texts and panels. The constructor holds the web reply back, so a test begins
 * without winning numbers until Arrive releases the reply and waits for it. The shared game is the
 * first format, with five whites and a red ball; tests of other formats build further scenes on
 * the same host. ScriptedDice replaces chance where the drawn number must be exact.
 */
using Casino.Core;
using Casino.Lottery.Drawing;
using Casino.Tests.TableGames;
using Engine;
using Engine.Net.Fakes;
using Xunit;

namespace Casino.Tests.Lottery;

/// <summary>The drawing screen against a scripted winning-numbers reply, on the virtual clock.</summary>
public sealed class DrawingGameTests : IDisposable
{
    readonly FakeWebTransport _http = new() { Hold = true };
    readonly HeadlessHost _host;
    readonly TrelloquinGamemanager _game;

    public DrawingGameTests()
    {
        _host = new HeadlessHost(Platform.InMemory(_http), screenWidth: 1080, screenHeight: 1920);
        ApiUrls.UseSingleBase("http://drawing.test");
        // Registered before the scene exists, so a request from its first frames meets this reply.
        // Whites 1, 2, 3, 40, 50, red 8 and multiplier 2 are the numbers behind the amounts
        // asserted below.
        _http.Reply("GET", DataManager.UrlFor(GameType.trelloquin), 200,
            """{"status":"success","message":"","data":{"winningNumbers":{"regularNums":[1,2,3,40,50],"bonusNum":8,"drawOrder":"1"},"multiplier":2}}""");
        _game = DrawingScene.Create(DrawingGames.Formats[0]);
        _host.StepFrames(2);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Fails the test at once if the numbers do not come within the limit of 5, instead of letting
    /// later assertions fail for an unclear reason.
    /// </summary>
    void Arrive()
    {
        _http.Release();
        Assert.True(_host.RunUntil(() => _game._dataManager!.HasNumbers, 5));
    }

    /// <summary>
    /// White balls are numbered from 1 and the buttons from 0, so number n is button n - 1.
    /// </summary>
    void Pick(params int[] whites)
    {
        foreach (var n in whites) _game._whiteManager[0].buttons[n - 1].OnClick();
    }

    /// <summary>
    /// Whites 1, 2 and 3 match and red 7 misses the drawn 8, which pays 7. The refused submit keeps
    /// the picks, as the second one succeeds without picking again.
    /// </summary>
    [Fact]
    public void A_submit_before_the_numbers_arrive_is_refused_then_three_whites_pay_seven()
    {
        Pick(1, 2, 3, 4, 5);
        _game._redManager!.buttons[6].OnClick();
        _game.SubmitButton();
        Assert.Equal(TrelloquinGamemanager.NotArrivedText, _game.invalidInputText!.Value);
        Assert.False(_game.youWinUI!.ActiveSelf);

        Arrive();
        _game.SubmitButton();
        Assert.False(_game.invalidInputText.SceneObject.ActiveSelf);
        Assert.True(_game.youWinUI.ActiveSelf);
        Assert.Equal(("$7", "Multiplier: 1"), (_game.winningAmountText!.Value, _game.powerupText!.Value));
        Assert.Equal(["1", "2", "3", "40", "50"], _game.whiteWinningNumbersUI.Select(t => t.Value));

        // The red matched and the multiplier on: 100 times the reply's 2.
        _game.Restart();
        Assert.Empty(_game._whiteManager[0].selectedWhites);
        Pick(1, 2, 3, 4, 5);
        _game._redManager.buttons[7].OnClick();
        // Without this click the multiplier reads 1, as in the first round, although the reply
        // carries 2.
        _game.OnPowerupClick();
        _game.SubmitButton();
        Assert.Equal(("$200", "Multiplier: 2"), (_game.winningAmountText.Value, _game.powerupText.Value));
    }

    /// <summary>
    /// The cases are indexes into the format list, so a format added there is covered without
    /// touching the test.
    /// </summary>
    public static TheoryData<int> Formats => [.. Enumerable.Range(0, DrawingGames.Formats.Count)];

    [Theory]
    [MemberData(nameof(Formats))]
    public void The_result_box_is_opaque_and_its_balls_lie_clear_of_the_amount_and_the_multiplier(int format)
    {
        var f = DrawingGames.Formats[format];
        // Format 0 reuses the constructor's scene; the others are built next to it.
        var game = format == 0 ? _game : DrawingScene.Create(f);
        game.youWinUI!.SetActive(true);
        // The panel has to be active for a frame before the rectangles are compared; in a hidden
        // panel ActiveInHierarchy would drop the balls from the list below.
        _host.StepFrame();
        var box = game.youWinUI.GetComponentsInChildren<Engine.UI.Image>(true).Single(i => i.SceneObject.Name == "Box");
        Assert.Equal(1f, box.Color.A);
        var balls = game.whiteWinningNumbersUI.Append(game.redWinningNumberUI!).Select(t => t.Transform.Parent!.SceneObject).Where(b => b.ActiveInHierarchy).ToList();
        // Only a format that plays the red ball (or the add-on digit) shows one.
        Assert.Equal(game.whiteWinningNumbersUI.Count + (f.RedBall || f.Type == GameType.kadrelle ? 1 : 0), balls.Count);
        foreach (var text in new[] { game.winningAmountText!, game.powerupText! })
            foreach (var b in balls)
                Assert.False(LottoRig.OnScreen(b).Overlaps(LottoRig.OnScreen(text.SceneObject)), $"{f.Title}: {b.Name} over {text.SceneObject.Name}");
    }

    [Fact]
    public void Each_digit_row_of_the_three_digit_format_lights_its_own_dot()
    {
        var game = DrawingScene.Create(DrawingGames.Formats.Single(f => f.Type == GameType.kadrelle));
        _host.StepFrames(2);
        // All three dots hang under the first row's display manager, though each answers to a
        // different row.
        var dots = game._whiteManager[0]._displayManager!.SceneObject.GetComponentsInChildren<Engine.UI.Image>(true)
            .Where(i => i.SceneObject.Name.StartsWith("Dot ", StringComparison.Ordinal)).ToList();
        bool[] Lit() => [.. dots.Select(d => d.Color == DisplayManager.Picked)];
        Assert.Equal(3, dots.Count);
        for (var r = 0; r < 3; r++) game._whiteManager[r].buttons[r + 1].OnClick();
        Assert.Equal([true, true, true], Lit());
        // The loop gave row 1 its digit 2, so this second press takes it back and the middle dot
        // goes out.
        game._whiteManager[1].buttons[2].OnClick();
        Assert.Equal([true, false, true], Lit());

        // The constructor's game lives on the same host, so the quick pick is selected by its
        // controller as well as by isWhite.
        var quick = Component.FindAll<QuickPick>().Single(q => q.controller == game && q.isWhite);
        quick.OnClick();
        Assert.Equal([true, true, true], Lit());
        // Pressing again withdraws the quick pick from row 1 only; the rows picked by hand stay
        // lit.
        quick.OnClick();
        Assert.Equal([true, false, true], Lit());
    }

    /// <summary>
    /// The numbers arrive first, so the refusal is about the incomplete pick and not about missing
    /// results. Number 5 then completes the row, and 6 must change neither the list nor its button.
    /// </summary>
    [Fact]
    public void Four_of_five_whites_are_invalid_and_a_sixth_pick_is_refused()
    {
        Arrive();
        Pick(1, 2, 3, 4);
        _game._redManager!.buttons[0].OnClick();
        _game.SubmitButton();
        Assert.Equal(TrelloquinGamemanager.InvalidText, _game.invalidInputText!.Value);
        Assert.False(_game.youWinUI!.ActiveSelf);
        Pick(5, 6);
        Assert.Equal([1, 2, 3, 4, 5], _game._whiteManager[0].selectedWhites);
        Assert.False(_game._whiteManager[0].buttons[5].isSelected);
    }

    [Fact]
    public void A_single_quick_pick_skips_the_numbers_picked_and_never_takes_a_picked_digit_back()
    {
        // A ball row numbered from 1: position p holds p + 1; 2 is picked, so position 1 is drawn again.
        var balls = _game._whiteManager[0];
        Pick(2);
        // The second scripted value, 6, then gives number 7.
        balls.AutoPickKadrelle(new ScriptedDice(1, 6));
        Assert.Equal([2, 7], balls.selectedWhites);

        // A digit row numbered from 0, full with its one digit: a draw of the picked digit is drawn again, the
        // next press is refused, and the picked digit stays.
        var game = DrawingScene.Create(DrawingGames.Formats.Single(f => f.Type == GameType.kadrelle));
        _host.StepFrames(2);
        var digits = game._whiteManager[0];
        digits.buttons[3].OnClick();
        digits.AutoPickKadrelle(new ScriptedDice(3, 5));
        Assert.Equal([3], digits.selectedWhites);
        Assert.True(digits.buttons[3].isSelected);
        Assert.False(digits.buttons[5].isSelected);
        // An empty row takes the first draw, and position 0 is digit 0 here, not 1.
        game._whiteManager[1].AutoPickKadrelle(new ScriptedDice(0));
        Assert.Equal([0], game._whiteManager[1].selectedWhites);
    }

    /// <summary>
    /// The log is expected to show 5, the count of the whites passed, and 9, the red. Comparing the
    /// request count before and after shows that no web call was made.
    /// </summary>
    [Fact]
    public void The_picks_are_written_to_the_log_and_sent_nowhere()
    {
        using var log = Log.Capture();
        var requests = _http.Requests.Count;
        _game._dataManager!.SendUserData([4, 8, 15, 16, 23], 9);
        Assert.True(log.Contains("Send 5") && log.Contains("Send 9"));
        Assert.Equal(requests, _http.Requests.Count);
    }

    /// <summary>
    /// Equality with the full set needs both sides: no red outside 1 to 25 and none left out. With
    /// even draws, a given red stays away for 300 rounds with a chance of (24/25)^300, about 5 in a
    /// million.
    /// </summary>
    [Fact]
    public void Quick_picks_fill_the_rows_and_the_red_quick_pick_covers_one_to_twenty_five()
    {
        Arrive();
        var reds = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            _game.Restart();
            // Both flags are set after Restart in each round, and the submit then makes the picks
            // itself.
            _game.isAutoPickWhite = _game.isAutoPickRed = true;
            _game.SubmitButton();
            Assert.True(_game.youWinUI!.ActiveSelf);
            Assert.Equal(5, _game.selectedWhites.Distinct().Count());
            reds.Add(Assert.Single(_game.selectedReds));
        }
        Assert.Equal(Enumerable.Range(1, 25).ToHashSet(), reds);
    }

    [Fact]
    public void The_older_result_component_copies_the_format_and_prices_by_the_controllers_tables()
    {
        var check = _game.GetComponent<CheckWin>()!;
        Assert.Equal((5, true, GameType.trelloquin), (check.numberOfWinningNumbers, check.isSambrel, check.gameType));
        var ticket = new Casino.Lottery.Drawing.GameTypes.GameDataDTO
        {
            whiteList = [1, 2, 3, 4, 5], redList = [8], whiteWinningNumbers = [1, 2, 3, 40, 50], redWinningNumber = 8, isSambrel = true, multiplier = 2,
        };
        // Three whites and the red give 100, doubled by the multiplier, which agrees with the $200
        // on the screen.
        Assert.Equal(200, check.ReturnWinIdTrelloquin(ticket));
        Assert.Equal(("No PowerUps", "PowerUp x:2", "7"), (CheckWin.PowerUpText(1), CheckWin.PowerUpText(2), CheckWin.AmountText(7)));

        // The three-digit format counts its digit rows.
        var kadrelle = DrawingScene.Create(DrawingGames.Formats.Single(f => f.Type == GameType.kadrelle)).GetComponent<CheckWin>()!;
        _host.StepFrames(2);
        Assert.Equal((3, GameType.kadrelle), (kadrelle.numberOfWinningNumbers, kadrelle.gameType));
        // The same digits in another order win under Any; null passes no add-on digit.
        Assert.Equal(160, CheckWin.GetWinnerKadrelleAny([1, 1, 2], [1, 2, 1], null));
    }
}
