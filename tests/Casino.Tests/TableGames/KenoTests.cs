/*
 * Plays the three keno games against scripted socket replies and checks what the player sees and
 * what goes out. A KenoRig opens one variant's scene, Init answers its first request, and a test
 * then picks numbers, plays, and either answers by hand or lets PlayRound do it. A play locks the
 * screen and takes the bet off the shown balance at once; the draw runs on the host's clock, and
 * the settled balance shows and the lock ends only after it. Tests therefore wait with RunUntil on
 * IsLocked, or step to just before and just after a time limit.
 */
using Casino.Core;
using Casino.TableGames.Keno;
using Engine;
using Engine.Net;
using Xunit;

namespace Casino.Tests.TableGames;

public class KenoTests
{
    /// <summary>
    /// The index says which card message is meant: 0 for too few picks, 1 for enough to play, 2 for
    /// a full card and 3 for a win.
    /// </summary>
    static bool Shown(KenoRig rig, int message) => rig.Ui.messageList[message].ActiveSelf;

    /// <summary>
    /// Takes the visible rows only, since unused rows stay in paysList but are hidden.
    /// </summary>
    static string[] PayRows(KenoRig rig) =>
        rig.Manager.paysList.Where(t => t.SceneObject.ActiveSelf).Select(t => t.Value).ToArray();

    [Fact]
    public void Picks_fill_the_card_up_to_its_limit_and_the_pay_table_follows_the_picks_and_the_bet()
    {
        using var rig = new KenoRig(KenoValues.Brastimel);
        rig.Init();
        // Steps count from 0, so step 3 of 0.1, 0.5, 1 and 2 is the last one, 2.00.
        Assert.Equal("2.00", rig.Ui.betAmount!.Value);   // the scene starts on step 3
        rig.Ui.RemoveBet();                              // 1.00
        rig.Ui.RemoveBet();                              // 0.50

        rig.Pick(7);
        Assert.False(rig.Ui.playGame!.Interactable);      // two picks at least
        Assert.True(Shown(rig, 0));
        Assert.Empty(PayRows(rig));                       // hidden below the fewest picks

        rig.Pick(9);
        Assert.True(rig.Ui.playGame.Interactable);
        Assert.True(Shown(rig, 1));
        Assert.Equal(["10.00", "0.50"], PayRows(rig));    // pay 2 x 10 x 0.5, then 0.1 x 10 x 0.5
        // The hit column runs beside the pay column: two hits pay 10.00 and one hit 0.50.
        Assert.Equal(["2", "1"], rig.Manager.hitList.Where(t => t.SceneObject.ActiveSelf).Select(t => t.Value));

        rig.Pick(9);                                      // unpicked
        Assert.Equal([7], rig.Manager.selectedNumbers);
        Assert.Equal("1", rig.Manager.totalPickText!.Value);

        // 7 is still picked, so these nine make exactly ten, the card's limit.
        rig.Pick(1, 2, 3, 4, 5, 6, 8, 9, 10);
        Assert.True(Shown(rig, 2));
        Assert.Equal(6, PayRows(rig).Length);            // six entries for ten picks; the seventh row stays hidden
        Assert.False(rig.Manager.paysList[6].SceneObject.ActiveSelf);
        rig.Pick(11);                                     // the card is full: nothing changes
        Assert.Equal(10, rig.Manager.currentSelectedCount);
        // The flags start at 0, so index 10 is number 11, the pick that was turned away.
        Assert.False(rig.Manager.isButtonSelected[10]);
        Assert.True(rig.Ui.playGame.Interactable);
        Assert.True(Shown(rig, 2));

        // Wiping has to clear the list of picks, the flag of each tile and the pay rows together.
        rig.Manager.WipeCard();
        Assert.Empty(rig.Manager.selectedNumbers);
        Assert.All(rig.Manager.isButtonSelected, Assert.False);
        Assert.Empty(PayRows(rig));
    }

    [Theory]
    [InlineData("hexa-keno")]
    [InlineData("brastimel-keno")]
    [InlineData("grendavo-keno")]
    public void The_scene_builds_without_warnings_its_notices_are_opaque_and_cover_no_tile_or_button_and_the_resting_ball_no_drawn_ball(string slug)
    {
        // The capture starts before the rig, so it also holds what is logged while the scene is
        // built.
        using var log = Log.Capture();
        using var rig = new KenoRig(KenoValues.All.Single(v => v.Slug == slug));
        rig.Init();
        // Every animator finds what it animates from its first pose.
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning && l.Message.StartsWith("Animator", StringComparison.Ordinal));

        SceneObject[] notices = [rig.Ui.insufficient!, rig.Ui.noInternet!, rig.Ui.playFailed!, rig.Connection.connectionIssue!, rig.Connection.reConnection!];
        // The notices are all switched on and given a frame, so they are measured as shown.
        foreach (var n in notices) n.SetActive(true);
        rig.Host.StepFrame();
        // Every control of the game: the tiles, the bet and action buttons, auto, stop, help or info, the exit.
        var controls = ScreenRects.Buttons(rig.Ui.SceneObject);
        // Proves that the list of controls really holds tiles and buttons; an empty list would
        // pass the overlap check below.
        Assert.Contains(controls, c => c.Name == "Tile 1");
        Assert.Contains(controls, c => c.Name == "Exit");
        foreach (var n in notices)
        {
            Assert.Equal(ScreenRects.Of(notices[0]), ScreenRects.Of(n));
            Assert.Equal(1f, n.GetComponent<Engine.UI.Image>()!.Color.A);
            ScreenRects.CoversNone(n, controls);
        }
        // Hexa ends here; the halo check below applies to the other two variants, whose scenes
        // hold a halo for the last ball.
        if (rig.Values.Style == KenoStyle.Hexa) return;
        var halo = rig.Ui.SceneObject.Transform.Find("Last Ball Halo")!.SceneObject;
        halo.SetActive(true);
        // Each drawn ball is the parent of its number text, so the halo is compared with the whole
        // ball and not just with the digits.
        ScreenRects.CoversNone(halo, rig.Manager.generatedNumberText.Select(t => t.Transform.Parent!.SceneObject));
    }

    [Fact]
    public void The_information_panel_names_one_pick_in_the_singular()
    {
        using var rig = new KenoRig(KenoValues.Grendavo);
        rig.Init();
        // The panel has not been opened, so inactive children are included in the search.
        var labels = rig.Scene.InfoPanel!.GetComponentsInChildren<Engine.UI.Text>(true).Where(t => t.SceneObject.Name.StartsWith("Picks ", StringComparison.Ordinal)).Select(t => t.Value).ToArray();
        Assert.Equal("1 PICK", labels[0]);
        Assert.Equal("10 PICKS", labels[^1]);
    }

    [Theory]
    [InlineData("brastimel-keno")]
    [InlineData("grendavo-keno")]
    public void The_back_key_closes_an_open_help_pop_up_before_it_leaves_the_game(string slug)
    {
        using var rig = new KenoRig(KenoValues.All.Single(v => v.Slug == slug));
        rig.Init();
        var keys = new SceneObject("keys");
        // The object that handles the back key is kept across scenes, so it is not lost when the
        // game's scene changes.
        SceneObject.KeepAcrossScenes(keys);
        keys.Add<Scene_Manager>();
        // One variant has its panel on the scene and the other on its manager, so the second is
        // tried when the first is null.
        var help = rig.Scene.InfoPanel ?? ((BrastimelGameManager)rig.Manager).infoPanel!;
        help.SetActive(true);
        rig.Host.StepFrame();

        // The first press is used up by the open panel; only the second, with nothing left to
        // close, leaves the game.
        rig.Host.TapKey(Key.Escape);
        rig.Host.StepFrames(3);
        Assert.False(help.ActiveSelf);
        Assert.False(rig.Left);
        rig.Host.TapKey(Key.Escape);
        rig.Host.StepFrames(3);
        Assert.True(rig.Left);
    }

    [Fact]
    public void A_play_reports_playGame_of_the_others_category_to_the_mission_service()
    {
        using var rig = new KenoRig(KenoValues.Hexa);
        rig.Init();
        // The mission channel is opened before the first play, with a callback that steps two
        // frames so its connection can get going.
        var missions = Casino.Tests.Lobby.PlayReports.Open(rig.Sockets, () => rig.Host.StepFrames(2));

        // A card short of numbers places no bet, and reports none.
        rig.Manager.PlayGame();
        Assert.Empty(Casino.Tests.Lobby.PlayReports.Sent(missions));
        rig.Pick(1, 2);
        rig.Manager.PlayGame();
        // The report goes with the play itself: the bet has had no reply here.
        Assert.Equal([("playGame", "hexa-keno", "others", null)], Casino.Tests.Lobby.PlayReports.Sent(missions));
    }

    [Fact]
    public void Quick_pick_keeps_a_short_card_and_fills_it_but_starts_a_full_one_afresh_and_never_draws_a_number_twice()
    {
        using var rig = new KenoRig(KenoValues.Hexa);
        rig.Init();
        // A fixed seed makes the picks the same on each run.
        rig.Manager.random = new Random(3);
        rig.Pick(5, 6, 7);
        rig.Manager.QuickPick();
        // Quick pick takes time to fill the card; RunUntil gives false if it is not finished
        // within 5 s, so a hang fails here.
        Assert.True(rig.Host.RunUntil(() => !rig.Manager.IsQuickPicking, 5));
        var first = rig.Manager.selectedNumbers.ToArray();
        Assert.Equal(10, first.Length);
        // The player's own three picks stay in front, and the drawn seven follow.
        Assert.Equal([5, 6, 7], first[..3]);
        Assert.Equal(10, first.Distinct().Count());
        Assert.All(first, n => Assert.InRange(n, 1, 40));
        // The flags must tell the same story as the list: index i stands for number i + 1.
        Assert.Equal(first.Order(), Enumerable.Range(0, 40).Where(i => rig.Manager.isButtonSelected[i]).Select(i => i + 1));

        // A card that small draws the same number again often; none is taken twice.
        rig.Manager.QuickPick();
        Assert.True(rig.Host.RunUntil(() => !rig.Manager.IsQuickPicking, 5));
        Assert.Equal(10, rig.Manager.selectedNumbers.Distinct().Count());
        // Compared in order, so this shows that the full card was replaced, not kept.
        Assert.NotEqual(first, rig.Manager.selectedNumbers);
        Assert.Equal(10, rig.Manager.isButtonSelected.Count(b => b));
        Assert.True(rig.Ui.playGame!.Interactable);
    }

    [Fact]
    public void Bet_steps_wrap_at_both_ends_and_a_second_init_takes_them_afresh()
    {
        using var rig = new KenoRig(KenoValues.Grendavo);
        rig.Init();
        // The highest step is the starting point: one step up wraps to 0.10, and one step down
        // from there wraps back to 2.00.
        rig.Ui.MaxBet();
        Assert.Equal("2.00", rig.Ui.betAmount!.Value);
        rig.Ui.AddBet();
        Assert.Equal(("0.10", 0.1m), (rig.Ui.betAmount.Value, rig.Manager.betAmount));
        rig.Ui.RemoveBet();
        Assert.Equal("2.00", rig.Ui.betAmount.Value);

        // The information panel wraps too and shows what each entry wins at its bet.
        ((GrendavoKenoUIManager)rig.Ui).ResetAll();
        ((GrendavoKenoUIManager)rig.Ui).InfoRemoveBet();
        Assert.Equal("2.00", ((GrendavoKenoUIManager)rig.Ui).betAmountDisplay!.Value);
        // Each is pay x 10 x 2.00 in the pay table's order: 0.38 gives 7.60, 2 gives 40.00, 0.1
        // gives 2.00, 4 gives 80.00, 0.2 gives 4.00 and 10000 gives 200000.00.
        Assert.Equal(["7.60", "40.00", "2.00", "80.00", "4.00", "200000.00"],
            ((GrendavoKenoUIManager)rig.Ui).winablePerBetDisplayList.Take(6).Select(t => t.Value));

        // After a drop the game has to be set up again, and the new init replaces the four old
        // steps by two instead of adding to them.
        rig.Socket.Drop();
        rig.Host.StepFrames(2);
        rig.Socket.Reconnect();
        rig.Init([1f, 5f]);
        Assert.Equal([1m, 5m], rig.Ui.betList);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void A_round_goes_from_the_play_to_the_settled_balance_with_the_draw_on_the_card(string slug)
    {
        using var rig = new KenoRig(KenoValues.All.Single(v => v.Slug == slug), coins: 50);
        // Assert.Single further down would find a second message if this early call had sent one.
        rig.Manager.PlayGame();                           // before "init": nothing is sent
        rig.Init();
        var (lastBall, glow) = LastBallOf(rig.Manager);
        Assert.False(lastBall?.SceneObject.ActiveSelf ?? false);   // no drawn ball yet, so none to show
        rig.Pick(3, 4, 5);
        rig.Manager.PlayGame();
        rig.Host.StepFrame();
        // The sent message is kept, because the reply below answers this very request.
        var play = Assert.Single(rig.Socket.SentOf("place:bet"));
        var request = play.Args.Get<KenoPlayGameRequest>(0).Value!;
        Assert.Equal(2m, request.betAmount);
        Assert.Equal([3, 4, 5], request.playerPicks);
        Assert.True(rig.Ui.IsLocked);
        Assert.True(rig.Ui.pickBlocker!.ActiveSelf);
        // 50 - 2 = 48, taken off on the screen before any reply has come.
        Assert.Equal("48.00", rig.Balance);               // the bet comes off while the round is on

        // Starts with 4 and 5 and fills up from the highest number down, so the picked 3 stays
        // undrawn and serves as the miss.
        var drawn = rig.Draw(4, 5);
        int[] hits = [4, 5];
        rig.Socket.Reply(play, new { success = true, data = new { isGrendavoWin = false, balance = 55.5f, drawnNumbers = drawn, hits, winAmount = 7.5f } });
        rig.Host.StepFrames(2);
        // The texts hold the whole draw in order as soon as the reply is in, long before the balls
        // have been shown.
        Assert.Equal(drawn.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), rig.Manager.generatedNumberText.Select(t => t.Value));
        Assert.Equal("48.00", rig.Balance);               // nothing told before the draw is over

        Assert.True(rig.Host.RunUntil(() => !rig.Ui.IsLocked, 15));
        // Screen and coin store both take the reply's balance: 48.00 plus the win of 7.50.
        Assert.Equal("55.50", rig.Balance);
        Assert.Equal(55.5m, rig.Api.GetCoinCount());
        Assert.Equal(("7.50", "7.50"), (rig.Ui.winText!.Value, rig.Ui.winDisplayAmount!.Value));
        Assert.True(Shown(rig, 3));
        Assert.All(drawn, n => Assert.True(rig.Manager.generatedNumberImage.IsOn(rig.Manager.topImage[n - 1])));
        // Indexes 3 and 4 are the hits 4 and 5. Index 2 is number 3, picked but not drawn: it gets
        // no win animation and keeps its picked look.
        Assert.True(rig.Manager.commonNumberWinAnim[3].ActiveSelf && rig.Manager.commonNumberWinAnim[4].ActiveSelf);
        Assert.False(rig.Manager.commonNumberWinAnim[2].ActiveSelf);
        Assert.True(rig.Manager.selectedImage.IsOn(rig.Manager.topImage[2]));

        // A loss: the win stays at 0.00; the next pick clears the marks of the round.
        var lost = rig.Draw();
        rig.PlayRound(lost, 0, 53.5f);
        Assert.True(rig.Host.RunUntil(() => !rig.Ui.IsLocked, 15));
        Assert.Equal(("0.00", "53.50"), (rig.Ui.winText.Value, rig.Balance));
        // The round is over: its good luck gives way to the card's message; the last ball rests with its number.
        Assert.False(rig.Ui.goodLuckMessage!.ActiveSelf);
        Assert.True(Shown(rig, 1));
        // Null for Hexa, which has no such ball; the other two must show it at rest, bearing the
        // last number drawn, with the glow off.
        if (lastBall != null)
        {
            Assert.True(lastBall.SceneObject.ActiveSelf);
            Assert.Equal(lost[^1].ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Manager.lastBallNumber!.Value);
            Assert.False(glow!.ActiveSelf);
        }
        rig.Pick(6);
        Assert.All(rig.Manager.commonNumberWinAnim, a => Assert.False(a.ActiveSelf));
        Assert.False(rig.Left);
    }

    /// <summary>
    /// The ball and its glow are fields of two unrelated manager types, so they are picked out by
    /// type; any other manager gives nulls.
    /// </summary>
    static (Engine.RectTransform? Ball, Engine.SceneObject? Glow) LastBallOf(KenoGameManager m) => m switch
    {
        BrastimelGameManager b => (b.lastBall, b.grendavoAnimation),
        GrendavoKenoManager g => (g.lastBall, g.grendavo),
        _ => (null, null),
    };

    public static TheoryData<string> Variants => new(KenoValues.All.Select(v => v.Slug));

    /// <summary>
    /// The first value names the case and also decides how the test answers: "empty" and "time-out"
    /// both carry null, so the reply alone could not tell them apart.
    /// </summary>
    public static TheoryData<string, object?> FailedPlays => new()
    {
        { "refused", new { success = false, message = "Bet amount not allowed" } },
        { "unreadable", "not a reply" },
        { "empty", null },
        { "no data", new { success = true } },
        { "time-out", null },
    };

    [Theory]
    [MemberData(nameof(FailedPlays))]
    public void A_play_that_ends_without_a_round_unlocks_the_screen_with_a_message_and_the_game_goes_on(string road, object? reply)
    {
        using var rig = new KenoRig(KenoValues.Hexa);
        rig.Init();
        rig.Pick(1, 2);
        rig.Manager.PlayGame();
        rig.Host.StepFrame();
        Assert.True(rig.Ui.IsLocked);
        if (road == "time-out")
        {
            // One second short of the limit the play is still waited for; the next step passes the
            // limit by half a second.
            rig.Host.Step(KenoWebSocketConnection.PlayTimeoutSeconds - 1);
            Assert.True(rig.Ui.IsLocked);
            rig.Host.Step(1.5f);
        }
        else if (road == "empty") rig.Socket.Reply("place:bet");
        else rig.Socket.Reply("place:bet", reply);
        rig.Host.StepFrames(2);

        Assert.False(rig.Ui.IsLocked);
        Assert.True(rig.Ui.playFailed!.ActiveSelf);
        // The server's own message wins if there is one. A success without data counts as refused;
        // a plain string and an empty answer both count as unreadable.
        Assert.Equal(road switch
        {
            "refused" => "Bet amount not allowed",
            "time-out" => KenoWebSocketConnection.NoAnswerText,
            "no data" => KenoWebSocketConnection.RefusedText,
            _ => KenoWebSocketConnection.UnreadableText,
        }, rig.Ui.playFailedText!.Value);
        // The bet taken off at the play is back on the screen.
        Assert.Equal("100.00", rig.Balance);
        Assert.True(rig.Ui.playGame!.Interactable);
        // The play went out: whatever became of it, the backend's balance is asked for and shown.
        Assert.Single(rig.AuthSocket.SentOf("get_balance"));
        // The balance arrives as a push on the auth connection, not on the game's, and replaces
        // the 100.00 shown.
        rig.AuthSocket.Push("balance_update", new { balance = 99.5 });
        rig.Host.StepFrames(2);
        Assert.Equal("99.50", rig.Balance);
        // Well beyond the notice's own time: it has closed by itself, and the failed play did not
        // start a return to the lobby later on.
        rig.Host.Step(KenoUIManager.PlayFailedSeconds + 30);
        Assert.False(rig.Ui.playFailed.ActiveSelf);
        Assert.False(rig.Left);
        Assert.False(rig.Connection.IsGivingUp);

        // And the next play goes out.
        rig.PlayRound(rig.Draw(1), 3.8f, 103.8f);
        Assert.True(rig.Host.RunUntil(() => !rig.Ui.IsLocked, 15));
        Assert.Equal("103.80", rig.Balance);
    }

    [Fact]
    public void A_play_that_could_not_go_out_asks_for_no_balance()
    {
        using var rig = new KenoRig(KenoValues.Hexa);
        rig.Pick(1, 2);
        // Calls the connection directly, past the manager's checks, so it is the connection that
        // must hold the bet back. Nothing was staked, hence no balance request either.
        rig.Connection.PlaceBet(1, rig.Manager.selectedNumbers);      // before "init": nothing is sent
        rig.Host.StepFrames(2);
        Assert.Empty(rig.Socket.SentOf("place:bet"));
        Assert.Empty(rig.AuthSocket.SentOf("get_balance"));
    }

    [Fact]
    public void A_bet_above_the_coins_is_not_sent_and_one_equal_to_them_is()
    {
        using var rig = new KenoRig(KenoValues.Grendavo, coins: 1.5m);
        rig.Init();
        // One pick is enough in this variant, so only the coins can stop the play.
        rig.Pick(10);
        rig.Manager.PlayGame();                           // 2.00 on 1.50
        rig.Host.StepFrame();
        Assert.Empty(rig.Socket.SentOf("place:bet"));
        Assert.True(rig.Ui.insufficient!.ActiveSelf);
        rig.Host.Step(KenoUIManager.InsufficientSeconds + 0.1f);
        Assert.False(rig.Ui.insufficient.ActiveSelf);
        Assert.False(rig.Ui.IsLocked);

        // Exactly the bet of 2.00: the comparison has to let equal amounts through.
        rig.Api.SetCoins(2);
        rig.Manager.PlayGame();
        rig.Host.StepFrame();
        Assert.Single(rig.Socket.SentOf("place:bet"));
    }

    [Fact]
    public void A_lost_network_locks_the_screen_until_the_connection_is_set_up_again()
    {
        using var rig = new KenoRig(KenoValues.Brastimel);
        rig.Init();
        rig.Pick(1, 2);
        rig.Online = false;
        rig.Host.StepFrames(2);
        Assert.True(rig.Ui.noInternet!.ActiveSelf);
        Assert.True(rig.Ui.IsLocked);
        // A play while offline must not reach the socket, even though the card is ready.
        rig.Manager.PlayGame();
        Assert.Empty(rig.Socket.SentOf("place:bet"));

        rig.Online = true;
        rig.Host.StepFrames(3);
        // The network's return only swaps one notice for the other. The lock stays until an init
        // has been answered, since the bet steps may have changed, as they do here.
        Assert.False(rig.Ui.noInternet.ActiveSelf);
        Assert.True(rig.Connection.reConnection!.ActiveSelf);
        Assert.True(rig.Ui.IsLocked);
        rig.Init([1f, 2f]);
        Assert.False(rig.Connection.reConnection.ActiveSelf);
        Assert.False(rig.Ui.IsLocked);
        Assert.Equal([1m, 2m], rig.Ui.betList);
    }

    [Fact]
    public void Without_an_init_the_game_gives_up_and_is_back_in_the_lobby_3_s_later()
    {
        using var rig = new KenoRig(KenoValues.Hexa);
        rig.Host.Step(1.1f);
        // A refused init, not a missing one: the connection notice shows first, and the lobby
        // follows after 3 s.
        rig.Socket.Reply("init", new { success = false });
        rig.Host.StepFrames(2);
        Assert.True(rig.Scene.ConnectionIssue.ActiveSelf);
        rig.Host.Step(3.1f);
        Assert.True(rig.Left);
    }

    [Fact]
    public void Hexa_stop_after_three_balls_shows_every_drawn_number_at_once_and_ends_after_the_wait()
    {
        using var rig = new KenoRig(KenoValues.Hexa);
        rig.Init();
        rig.Pick(1, 40);
        var hexa = (HexaKenoGameManager)rig.Manager;
        // 1 comes first and the rest follow from the top of the card, so the picked 40 is drawn as
        // well.
        var drawn = rig.Draw(1);
        rig.PlayRound(drawn, 3.8f, 101.8f);
        Assert.True(rig.Scene.Stop.SceneObject.ActiveSelf);
        // Just past the third interval; drawn[5] is the sixth ball, so its tile must still have
        // its plain image.
        rig.Host.Step(hexa.ballDropInterval * 3 + 0.05f);
        Assert.True(rig.Manager.baseImage.IsOn(rig.Manager.topImage[drawn[5] - 1]));
        rig.Scene.Stop.Press();
        Assert.False(rig.Scene.Stop.SceneObject.ActiveSelf);
        // Stop must bring the board to the same end as a full draw: all drawn tiles marked and the
        // balls at their final positions.
        Assert.All(drawn, n => Assert.True(rig.Manager.generatedNumberImage.IsOn(rig.Manager.topImage[n - 1])));
        Assert.All(hexa.ballDropManager, b => Assert.Equal(b.finalPosition, b.SceneObject.RectTransform.AnchoredPosition));
        // The two steps fall 0.1 s before and 0.1 s after the wait, so the lock has to end between
        // them.
        rig.Host.Step(hexa.waitForAnimation - 0.1f);
        Assert.True(rig.Ui.IsLocked);
        rig.Host.Step(0.2f);
        Assert.False(rig.Ui.IsLocked);
        Assert.Equal("101.80", rig.Balance);

        // The next play puts the balls back at their start.
        rig.PlayRound(rig.Draw(), 0, 99.8f);
        // The first ball is left out, because PlayRound has already stepped frames in which it may
        // have set off.
        Assert.All(hexa.ballDropManager.Skip(1), b => Assert.Equal(b.spawnPoint, b.SceneObject.RectTransform.AnchoredPosition));
    }

    [Fact]
    public void Grendavo_stop_before_the_last_ball_arrives_rests_it_without_the_last_number_effects_and_ends_1_s_later()
    {
        using var rig = new KenoRig(KenoValues.Grendavo);
        rig.Init();
        rig.Pick(20);
        var grendavo = (GrendavoKenoManager)rig.Manager;
        rig.PlayRound(rig.Draw(), 0, 98);
        // Short enough that the last ball is still on its way when the stop comes.
        rig.Host.Step(0.2f);
        grendavo.StopGame();
        Assert.True(grendavo.lastBallBg!.ActiveSelf);
        Assert.False(grendavo.grendavo!.ActiveSelf || grendavo.lastNumberSelect!.ActiveSelf);
        // Stop puts the ball straight at its resting place, skipping the halt at the number's tile
        // where the effects would show.
        Assert.Equal(grendavo.finalPosition!.Position, grendavo.lastBall!.Position);
        rig.Host.Step(0.9f);
        Assert.True(rig.Ui.IsLocked);
        rig.Host.Step(0.2f);
        Assert.False(rig.Ui.IsLocked);
        // The board showed every number without waiting.
        Assert.All(rig.Draw(), n => Assert.True(rig.Manager.generatedNumberImage.IsOn(rig.Manager.topImage[n - 1])));

        // Played out, the last ball reaches its number's tile first and shows the effects there.
        rig.PlayRound(rig.Draw(20), 3.8f, 101.8f);
        Assert.True(rig.Host.RunUntil(() => grendavo.grendavo.ActiveSelf, 10));
        // LastNumber counts from 1 and topImage from 0, hence the minus one; the effect must sit
        // exactly on that tile.
        Assert.Equal(rig.Manager.topImage[rig.Manager.LastNumber() - 1].Transform.Position, grendavo.grendavo.Transform.Position);
        Assert.True(rig.Host.RunUntil(() => !rig.Ui.IsLocked, 20));
        Assert.Equal("101.80", rig.Balance);
    }

    [Fact]
    public void Brastimel_stop_takes_the_rest_of_that_draw_at_once_and_the_next_play_has_its_timings_back()
    {
        using var rig = new KenoRig(KenoValues.Brastimel);
        rig.Init();
        rig.Pick(1, 2);
        var b = (BrastimelGameManager)rig.Manager;
        // Read before Stop, which sets the timings to zero; the next play is measured against it.
        var interval = b.ballDropInterval;
        rig.PlayRound(rig.Draw(), 0, 98);
        rig.Host.Step(interval + 0.05f);
        b.Stop();
        Assert.Equal((0f, 0f, 0f), (b.ballDropInterval, b.targetSpeed, b.finalSpeed));
        // One second is enough only if the remaining balls no longer wait for their intervals.
        Assert.True(rig.Host.RunUntil(() => !rig.Ui.IsLocked, 1));
        Assert.Equal(b.finalPosition!.Position, b.lastBall!.Position);
        rig.PlayRound(rig.Draw(), 0, 96);
        Assert.Equal(interval, b.ballDropInterval);
    }

    [Fact]
    public void Brastimel_auto_plays_again_2_s_after_each_round_until_stopped_and_a_run_that_cannot_go_on_hands_the_controls_back()
    {
        using var rig = new KenoRig(KenoValues.Brastimel, coins: 5);
        rig.Init();
        rig.Pick(1, 2);
        var b = (BrastimelGameManager)rig.Manager;
        var ui = (BrastimelUIManager)rig.Ui;
        var rounds = 0;
        // Answers the plays by itself and counts them. With 5.00 coins and a bet of 2.00 the
        // balances are 3.00 and then 1.00, which is too little for a third.
        rig.Socket.AutoReply("place:bet", _ =>
        {
            rounds++;
            return [new { success = true, data = new { balance = 5f - 2 * rounds, drawnNumbers = rig.Draw(), hits = Array.Empty<int>(), winAmount = 0f } }];
        });
        b.Autoplay();
        Assert.True(ui.autoStopButton!.SceneObject.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rounds == 2, 30));
        Assert.True(rig.Ui.IsLocked);                     // locked between the plays of a run

        // The third play would need 2.00 of the 1.00 left: the run ends and the controls come back.
        Assert.True(rig.Host.RunUntil(() => !b.GameStateAuto, 30));
        // The counter shows that the third play was stopped before it was sent.
        Assert.Equal(2, rounds);
        Assert.False(rig.Ui.IsLocked);
        Assert.True(ui.autoButton!.SceneObject.ActiveSelf);
        Assert.True(rig.Ui.insufficient!.ActiveSelf);

        // Auto stop during a round: that round plays out and the controls unlock at its end.
        rig.Api.SetCoins(100);
        b.Autoplay();
        // The play is sent within these frames, so AutoStop falls into a running round.
        rig.Host.StepFrames(2);
        b.AutoStop();
        Assert.True(rig.Host.RunUntil(() => !rig.Ui.IsLocked, 30));
        Assert.Equal(3, rounds);
        // Longer than the 2 s between the plays of a run, so a run still alive would have raised
        // the counter.
        rig.Host.Step(5);
        Assert.Equal(3, rounds);

        // A refused play in a run ends the run.
        rig.Socket.AutoReply("place:bet", _ => [new { success = false, message = "Bet amount not allowed" }]);
        b.Autoplay();
        rig.Host.StepFrames(3);
        Assert.False(b.GameStateAuto);
        Assert.False(rig.Ui.IsLocked);
        Assert.True(rig.Ui.playFailed!.ActiveSelf);
    }

    [Fact]
    public void Init_and_play_replies_are_read_by_their_field_names()
    {
        float[] allowedBetAmounts = [1f];
        // Builds the arguments from anonymous objects, so the field names are matched as in a real
        // reply.
        var reply = SocketArgs.From(new { success = true, data = new { allowedBetAmounts, betMultipliers = KenoRig.PayTable } });
        var init = reply.Get<InitialDataKeno>(0).Value!;
        // The pay table's keys are sent as text, "1" to "10", and are read as whole numbers.
        Assert.Equal([1, 2, 3, 10], init.data!.betMultipliers.Keys);
        // Rows keep the order they came in.
        Assert.Equal([10, 9, 8, 7, 6, 5], init.data.betMultipliers[10].Values.Select(r => r.hit));
        // A reply that does not fit has to be reported through Ok, so the caller can turn it down
        // instead of playing a round from it.
        Assert.False(SocketArgs.From(new { success = true, data = new { balance = -1 } }).Get<KenoPlayGameData>(0).Ok);
    }
}
