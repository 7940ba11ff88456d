/*
 * Drives SlotManagerTesting through whole spins on a SlotRig: the press, the socket's reply, the
 * reel stop, the win check and the balance shown along the way. The nested Title builds the scene
 * and plays both player and server. After SpinWith has answered a request, a test steps the clock
 * past the automatic stop and calls CheckingGrantStatus(true) in place of the last reel. Win
 * checks are only counted, so the counters tell whether a spin was presented. The events
 * spinRefused and SetStop are static, so each handler added here has to be removed again or it
 * would also hear later tests.
 */
using System.Collections;
using Casino.Slots.SlotEngine;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Slots;

public class SlotManagerTestingTests
{
    /// <summary>
    /// Counts the win checks instead of presenting them, so a test can tell a base-game check from
    /// a free-game one.
    /// </summary>
    sealed class TitleManager : SlotManagerTesting
    {
        public int Wins, BonusWins;
        public override void CheckWin() => Wins++;
        public override void CheckWinDuringBonus() => BonusWins++;
        public override IEnumerator DisplayWinLines() { yield break; }
    }

    sealed class SpinControl : SlotSpinTesting
    {
        /// <summary>
        /// Raises the spin event without a button. The request to the server is a separate call on
        /// the connection, which the caller makes afterwards.
        /// </summary>
        public void PressSpin() => RaiseSetSpin();
    }

    sealed class Title : IDisposable
    {
        public readonly SlotRig Rig = new();
        public readonly TitleManager Manager;
        public readonly SpinControl Spin;
        public readonly SlotBonusTesting Bonus;
        public readonly Text Balance;
        public int Refused;
        /// <summary>
        /// Held in a field so that Dispose removes the same delegate that was added; a second
        /// lambda with the same body would not match it.
        /// </summary>
        readonly Action _onRefused;

        public Title()
        {
            var root = Rig.Scene;
            Spin = root.Add<SpinControl>();
            Bonus = root.Add<SlotBonusTesting>();
            Balance = root.CreateChild("balance", ui: true).Add<Text>();
            Manager = root.Add<TitleManager>(m =>
            {
                m.Connection = Rig.Connection;
                m.slotSpinTesting = Spin;
                m.slotBonusTesting = Bonus;
                m.userBalance = Balance;
                // The names mix upper and lower case so that symbol lookup is tested across case:
                // "Seven" has to find "SEVEN".
                m.gameItemSprites = new() { Sprite.Placeholder("Nine"), Sprite.Placeholder("SEVEN"), Sprite.Placeholder("Wild"), Sprite.Placeholder("Scatter") };
            });
            _onRefused = () => Refused++;
            SlotManagerTesting.spinRefused += _onRefused;
            Rig.Host.StepFrame();
            Rig.ConnectAndInit();
        }

        /// <summary>Presses spin, sends the request and answers it with a fixture; steps until the reels may stop.</summary>
        public void SpinWith(string fixture)
        {
            Spin.PressSpin();
            Rig.Connection.Spin(Manager.betAmount, 20, 0, false, 0);
            Rig.Host.StepFrame();
            // The request gets a frame before its reply, and two more frames let the manager take
            // the reply in. The automatic stop is still about three seconds away when this
            // returns.
            Rig.Socket().Reply("spin", Fixtures.Bytes(fixture));
            Rig.Host.StepFrames(2);
        }

        /// <summary>
        /// Unsubscribes before the rig goes, since the static event would otherwise keep this Title
        /// alive and go on counting for it.
        /// </summary>
        public void Dispose()
        {
            SlotManagerTesting.spinRefused -= _onRefused;
            Rig.Dispose();
        }
    }

    [Fact]
    public void The_set_up_is_stored_shown_and_handed_to_the_coin_display()
    {
        using var t = new Title();
        Assert.Same(t.Rig.Connection.slotInitialization, t.Manager.initialData);
        Assert.Equal("1000.00", t.Balance.Value);
        Assert.Equal(1000m, t.Rig.Api.GetCoinCount());
        // The set-up alone seeds the connection's balance; no user-balance push has arrived yet.
        Assert.Equal(1000, t.Rig.Connection.balanceResponse.newBalance);
        var first = t.Manager.initialData.board[0][0]!;
        // Both names are lowered because a sprite keeps its own spelling, which may differ in case
        // from the board's symbol.
        Assert.Equal(first.ToLowerInvariant(), t.Manager.GetSpriteOnStartDisplayItems(0, 0).Name.ToLowerInvariant());
    }

    [Fact]
    public void A_spin_reply_stops_the_reels_by_itself_and_the_last_reel_starts_the_win_check()
    {
        using var t = new Title();
        var stops = 0;
        Action onStop = () => stops++;
        SlotSpinTesting.SetStop += onStop;
        try
        {
            t.SpinWith("spin");
            Assert.Same(t.Rig.Connection.spinResponse, t.Manager.dataCollected);
            // The two steps bracket the automatic stop: none after 2.9 s, exactly one after 3.2 s.
            t.Rig.Host.Step(2.9f);
            Assert.Equal(0, stops);
            t.Rig.Host.Step(0.3f);
            Assert.Equal(1, stops);
            t.Rig.Host.StepFrames(3);
            Assert.Equal(0, t.Manager.Wins);   // waits for the last reel
            // Reports the last reel as stopped. Until this call the win check stays at zero,
            // however many frames pass.
            t.Manager.CheckingGrantStatus(true);
            t.Rig.Host.StepFrames(2);
            Assert.Equal(1, t.Manager.Wins);
            var board = t.Manager.dataCollected!.data!.spinDetails.slotBoard.board;
            Assert.Equal(board[1][2]!.ToLowerInvariant(), t.Manager.GetSpriteOnStopDisplayItems(1, 2).Name.ToLowerInvariant());
        }
        finally { SlotSpinTesting.SetStop -= onStop; }
    }

    [Fact]
    public void A_refused_reply_stops_on_the_previous_board_without_a_win_and_keeps_the_balance()
    {
        using var t = new Title();
        t.SpinWith("spin");
        var shown = t.Manager.dataCollected;
        t.Rig.Host.Step(3.2f);
        t.Manager.CheckingGrantStatus(true);
        t.Rig.Host.StepFrames(2);
        // The win of the first spin is settled here, so the refused spin that follows has a known
        // balance of 990 to leave alone.
        t.Rig.Socket().Push("user-balance", new { oldBalance = 980.0, newBalance = 990.0 });
        t.Rig.Host.StepFrames(2);
        t.Manager.UserBalanceUpdate();

        t.SpinWith("spin-refused");
        // The refused reply does not replace dataCollected, so the reels still have the last
        // accepted board to stop on.
        Assert.Same(shown, t.Manager.dataCollected);
        t.Rig.Host.Step(3.2f);
        t.Manager.CheckingGrantStatus(true);
        t.Rig.Host.StepFrames(2);
        // Still the one check from the first spin: the refused spin ran its reels to the end but
        // added none.
        Assert.Equal(1, t.Manager.Wins);
        Assert.Equal(1, t.Refused);
        Assert.Equal("990.00", t.Balance.Value);
        Assert.Equal(990m, t.Rig.Api.GetCoinCount());

        // The next accepted spin presents again.
        t.SpinWith("spin");
        t.Rig.Host.Step(3.2f);
        t.Manager.CheckingGrantStatus(true);
        t.Rig.Host.StepFrames(2);
        Assert.Equal(2, t.Manager.Wins);
    }

    [Fact]
    public void A_spin_without_a_reply_in_time_stops_at_once_and_its_late_reply_is_not_presented()
    {
        using var t = new Title();
        t.SpinWith("spin");
        t.Rig.Host.Step(3.2f);
        t.Manager.CheckingGrantStatus(true);
        t.Rig.Host.StepFrames(2);
        var shown = t.Manager.dataCollected;
        var stops = 0;
        Action onStop = () => stops++;
        // Subscribed only after the first spin has finished, so the count covers the unanswered
        // spin alone.
        SlotSpinTesting.SetStop += onStop;
        try
        {
            t.Spin.PressSpin();
            t.Rig.Connection.Spin(20, 20, 0, false, 0);
            // Two time-outs have to pass before the spin is given up: 0.1 s short of them nothing
            // has stopped, and 0.1 s past them the single stop has come.
            t.Rig.Host.Step(2 * SlotWebSocketConnection.SpinTimeoutSeconds - 0.1f);   // asked for again at the first time-out
            Assert.Equal(0, stops);
            t.Rig.Host.Step(0.2f);
            Assert.Equal(1, stops);   // no waiting for the automatic stop
            t.Manager.CheckingGrantStatus(true);
            t.Rig.Host.StepFrames(2);
            Assert.Equal(1, t.Refused);
            Assert.Equal(1, t.Manager.Wins);

            t.Rig.Socket().Reply("spin", Fixtures.Bytes("spin-free-spins-20"));
            // Four seconds is longer than the automatic stop's delay of about 3 s, so a late reply
            // that still set off a stop would be caught.
            t.Rig.Host.Step(4f);
            Assert.Same(shown, t.Manager.dataCollected);
            Assert.Equal(1, stops);
        }
        finally { SlotSpinTesting.SetStop -= onStop; }
    }

    [Fact]
    public void A_refused_first_spin_stops_on_the_set_up_board()
    {
        using var t = new Title();
        t.SpinWith("spin-refused");
        // With no accepted spin yet there is no dataCollected to fall back on, so the cells come
        // from the set-up's board.
        var board = t.Manager.initialData.board;
        Assert.Equal(board[2][4]!.ToLowerInvariant(), t.Manager.GetSpriteOnStopDisplayItems(2, 4).Name.ToLowerInvariant());
    }

    [Fact]
    public void Balance_pushes_show_the_balance_before_the_win_until_a_free_game_completes()
    {
        using var t = new Title();
        t.Rig.Socket().Push("user-balance", new { oldBalance = 980.0, newBalance = 1100.0 });
        t.Rig.Host.StepFrames(2);
        // The old balance is shown first, so the figure does not give the win away before it is
        // presented.
        Assert.Equal("980.00", t.Balance.Value);
        // Once the free game is marked complete, a push shows its new balance directly: 1200, not
        // 1080.
        t.Bonus.freeSpinCompleted = true;
        t.Rig.Socket().Push("user-balance", new { oldBalance = 1080.0, newBalance = 1200.0 });
        t.Rig.Host.StepFrames(2);
        Assert.Equal("1200.00", t.Balance.Value);
        // A bet equal to the balance is still allowed; one cent more is not.
        t.Manager.betAmount = 1200;
        Assert.False(t.Manager.HasInsufficientFund());
        t.Manager.betAmount = 1200.01m;
        Assert.True(t.Manager.HasInsufficientFund());
    }

    [Fact]
    public void During_a_bonus_cells_take_the_board_of_the_current_free_spin()
    {
        using var t = new Title();
        t.SpinWith("spin-free-spins-20");
        t.Bonus.isBonusActive = true;
        t.Bonus.freeSpinIndex = 5;
        var detail = t.Manager.dataCollected!.data!.spinDetails;
        var expected = detail.freeSpins[5].slotBoard.board[0][3]!;
        Assert.Equal(expected.ToLowerInvariant(), t.Manager.GetSpriteOnStopDisplayItems(0, 3).Name.ToLowerInvariant());
        // An index past the 20 free spins gives the "?" placeholder instead of throwing.
        t.Bonus.freeSpinIndex = 99;
        Assert.Equal("?", t.Manager.GetSpriteOnStopDisplayItems(0, 3).Name);
        t.Rig.Host.Step(3.2f);
        t.Manager.CheckingGrantStatus(true);
        t.Rig.Host.StepFrames(2);
        // With the bonus active the last reel starts CheckWinDuringBonus in place of CheckWin.
        Assert.Equal((0, 1), (t.Manager.Wins, t.Manager.BonusWins));
    }

    [Fact]
    public void Symbols_match_sprites_regardless_of_case_and_an_unknown_one_draws_a_placeholder()
    {
        using var t = new Title();
        Assert.Equal("SEVEN", t.Manager.SpriteFor("Seven").Name);
        Assert.Equal("Nine", t.Manager.SpriteFor("NINE").Name);
        var missing = t.Manager.SpriteFor("Dragon");
        Assert.Equal("Dragon", missing.Name);
        Assert.Null(missing.Texture);
        // The placeholder is made once per unknown symbol and handed out again, so repeated
        // lookups do not pile up sprites.
        Assert.Same(missing, t.Manager.SpriteFor("Dragon"));
        Assert.Equal("?", t.Manager.SpriteFor(null).Name);
    }

    /// <summary>
    /// The expected amounts are integers because an attribute argument cannot be a decimal; the
    /// test casts them.
    /// </summary>
    [Theory]
    [InlineData(false, 980)]   // mid-presentation: the lobby's count waits for the session's push on leaving
    [InlineData(true, 1200)]   // the session pushed a newer one: it stands
    public void Leaving_writes_no_balance_of_its_own_the_session_push_settles_the_lobby(bool sessionPushLater, int expected)
    {
        using var t = new Title();
        t.Rig.Socket().Push("user-balance", new { oldBalance = 980.0, newBalance = 990.0 });
        t.Rig.Host.StepFrames(2);
        Assert.Equal(980m, t.Rig.Api.GetCoinCount()); // the win is not shown before its presentation
        // Plays the session's own push, which is newer than the title's 980 and must survive the
        // title's removal.
        if (sessionPushLater) t.Rig.Api.SetCoins(1200m);
        Engine.SceneObject.Destroy(t.Rig.Connection.SceneObject);
        t.Rig.Host.StepFrame();
        Assert.Equal((decimal)expected, t.Rig.Api.GetCoinCount());
    }

    [Fact]
    public void A_shown_jackpot_settles_the_balance_3_5_seconds_later()
    {
        using var t = new Title();
        t.Rig.Socket().Push("jackpot", new { JackpotType = "MINI", WinAmount = 50f, CurrentBalance = 1050f });
        t.Rig.Host.StepFrames(2);
        t.Manager.DisplayJackPot();
        // At 3.4 s the old balance still stands; at 3.6 s both the text and the lobby's count have
        // moved to the jackpot's CurrentBalance.
        t.Rig.Host.Step(3.4f);
        Assert.Equal("1000.00", t.Balance.Value);
        t.Rig.Host.Step(0.2f);
        Assert.Equal("1050.00", t.Balance.Value);
        Assert.Equal(1050m, t.Rig.Api.GetCoinCount());
    }

    [Fact]
    public void A_spin_resets_the_win_pop_ups_and_shows_the_settled_balance()
    {
        using var t = new Title();
        var c = t.Rig.Connection;
        c.popUp = t.Rig.Scene.CreateChild("jackpot");
        // Sets up what the press must clear: a pushed big win, a pushed jackpot with its pop-up,
        // and the stop-at-once flag.
        t.Rig.Socket().Push("big-win", new { winType = "BIGWIN", winAmount = 250f });
        t.Rig.Socket().Push("jackpot", new { JackpotType = "MINI", WinAmount = 50f, CurrentBalance = 1050f });
        t.Rig.Host.StepFrames(2);
        c.DisplayJackpotWon();
        t.Manager.stopAtOnce = true;
        t.Spin.PressSpin();
        Assert.False(c.HasBigWin());
        Assert.False(c.HasJackpotWin());
        Assert.False(c.popUp.ActiveSelf);
        Assert.False(t.Manager.stopAtOnce);
    }

    [Fact]
    public void The_anticipation_effect_comes_about_once_in_24_spins_on_reels_1_to_4()
    {
        using var t = new Title();
        // A fixed seed gives the same draws on each run, so the range below cannot fail by chance.
        t.Manager.random = new Random(5);
        var hits = 0;
        for (var i = 0; i < 4800; i++)
        {
            t.Manager.CheckSparkle();
            if (!t.Manager.sparkleEffect) continue;
            hits++;
            Assert.InRange(t.Manager.reelNumberForSparkleEffect, 1, 4);
        }
        // One in 24 of 4800 draws is 200 expected hits, and the range allows 50 either way.
        Assert.InRange(hits, 150, 250);
        // During a bonus the effect must stay off; 500 draws would otherwise give about 20 hits.
        t.Bonus.isBonusActive = true;
        for (var i = 0; i < 500; i++) { t.Manager.CheckSparkle(); Assert.False(t.Manager.sparkleEffect); }
    }
}
