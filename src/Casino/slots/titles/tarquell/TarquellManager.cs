/*
 * Runs a Tarquell spin from its reset to the closing of its win panels, and the free game on top
 * of that. The base class drives the order; the overrides here add the character, the shake, the
 * panels and the info line to its steps. Three flags remember which win panel is open: opening
 * sets one, CloseWinPanels reads them, and the next spin's reset clears them. Delayed steps go
 * through Schedule, and a repeatable one is cancelled first where an older timer could cut it
 * short. The free game takes its counts from the spin's Detail.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.Tarquell;

/// <summary>
/// Tarquell's game manager: a line bet on the chosen lines, suspense after two scatters with the character
/// summoning, line wins with the board's shake, the character's lightning and the pop-up or the big and mega
/// panel, the payline cycle that blinks line by line under an info line, and the free game the server grants
/// with its own count: its total counted up spin by spin, its retriggers, and its final count.
/// </summary>
public class TarquellManager : TwinTitleManager
{
    /// <summary>
    /// The scene builds the character's and the lightning's animator states from these same
    /// constants, so a state is renamed here and nowhere else.
    /// </summary>
    public const string Idle = "idle", IdleThunder = "idleThunder", SummonTitan = "tarquellSummonTitan", Charging = "tarquellCharging";
    public const string TransitionLightning = "tarquellTransitionLightning", SensationalLoop = "sensationalLoop", SuperbLoop = "superbLoop";
    public const float LightningSeconds = 0.6f, ChargingSeconds = 1f, TriggerSeconds = 2f;

    [Part] public TarquellBonusManager? tarquellBonus;
    [Part] public SceneObject? targetUI;
    public float shakeStrength = 10;
    [Part] public Text? infoText;
    [Part] public Animator? tarquell;
    [Part] public Animator? tarquellTransition;
    [Part] public SceneObject? winBlackBg;
    [Part] public SceneObject? punchObject;
    [Part] public SceneObject? coinParticle;
    [Part] public SceneObject? crystalParticle;
    [Part] public SceneObject? gemParticle;
    [Part] public SceneObject? bigScaleObject;
    [Part] public Text? bigWinHeading;
    public Color winLinesSecondColour = Color.White;

    readonly float _scaleUpAmount = 1.7f, _scaleDuration = 0.2f;
    readonly StringBuilder _infoTextStringBuilder = new();
    readonly WaitInstruction _displayWaitTime = Wait.Seconds(0.5f);
    /// <summary>
    /// The next spin's reset clears all three; closing a panel does not. _defaultWin is tested
    /// first wherever the flags are read, so it must be false when a big panel is to be counted or
    /// closed.
    /// </summary>
    bool _defaultWin, _bigWin, _megaWin;

    protected override SecondTitleBonus? Bonus => tarquellBonus;
    protected override int SuspenseThreshold => 2;
    protected override int SpinClipCount => 4;
    protected override bool SpinClipInFreeGame => true;
    protected override float CloseDelay => 0.5f;

    /// <summary>
    /// The stake is the line bet times the lines: 0.5 on 20 lines needs 10, and a balance of
    /// exactly 10 is enough.
    /// </summary>
    public override bool HasInsufficientFund() => balanceCollected.newBalance < BetAmount * SelectedLines;

    public override void EmitSpinResponse()
    {
        RaiseDisableSkipButton();
        base.EmitSpinResponse();
    }

    // ---- spin start ----

    protected override void ResetTitleDuringSpin()
    {
        // About half of the spins start with the thunder pose; on the others the character keeps
        // its current state.
        if (random.NextDouble() < 0.5) Character(IdleThunder);
        coinParticle?.SetActive(false);
        crystalParticle?.SetActive(false);
        // Overwrites what the last payline cycle or bet change left on the info line.
        UpdateText();
        _defaultWin = _bigWin = _megaWin = false;
    }

    public override void ResetWinText()
    {
        base.ResetWinText();
        if (normalWinText != null) normalWinText.Value = "";
    }

    /// <summary>The info line: luck in the base game, the spins played in the free game.</summary>
    public void UpdateText()
    {
        _infoTextStringBuilder.Clear();
        if (bonusGame && tarquellBonus is { } b)
            _infoTextStringBuilder.Append("Spins Played : ").Append(b.freeSpinIndex.ToString(CultureInfo.InvariantCulture)).Append(" of ")
                .Append(b.maxFreeSpin.ToString(CultureInfo.InvariantCulture));
        else _infoTextStringBuilder.Append("Good Luck");
        SetInfo(_infoTextStringBuilder.ToString());
    }

    void SetInfo(string text)
    {
        if (infoText != null) infoText.Value = text;
    }

    /// <summary>The line under the reels: the lines, the line bet and the total bet.</summary>
    public void UpdateBetInfo()
    {
        // The builder is shared with UpdateText, so each use clears it first. The line bet drops
        // trailing zeros and keeps at most four decimals: 0.50 reads "0.5".
        _infoTextStringBuilder.Clear().Append(SelectedLines.ToString(CultureInfo.InvariantCulture)).Append(" Lines X ")
            .Append(BetAmount.ToString("0.####", CultureInfo.InvariantCulture)).Append(" Per Line = ").Append(F2(BetAmount * SelectedLines)).Append(" Total Bet");
        SetInfo(_infoTextStringBuilder.ToString());
    }

    // ---- the character ----

    void Character(string state)
    {
        if (tarquell == null) return;
        tarquell.Enabled = true;
        tarquell.Play(state);
    }

    void CharacterIdle() => Character(Idle);

    void Lightning()
    {
        if (tarquellTransition == null) return;
        tarquellTransition.SceneObject.SetActive(true);
        tarquellTransition.Enabled = true;
        tarquellTransition.Play(TransitionLightning);
        // A second bolt within 0.6 s would otherwise be hidden by the first one's timer.
        CancelScheduled(LightningDone);
        Schedule(LightningDone, LightningSeconds);
    }

    void LightningDone() => tarquellTransition?.SceneObject.SetActive(false);

    public void TarquellWinAnimation()
    {
        Play("TarquellLightning");
        Lightning();
        // 0.6 / 1.2 = 0.5 s, so the hand goes up 0.1 s before the bolt is hidden.
        Schedule(AfterWinLightning, LightningSeconds / 1.2f);
    }

    void AfterWinLightning()
    {
        Play("HandUp");
        Character(Charging);
        // Drops an older return to idle, so the charging clip gets its full second.
        CancelScheduled(CharacterIdle);
        Schedule(CharacterIdle, ChargingSeconds);
    }

    public void ShakeEffect()
    {
        if (targetUI == null) return;
        // Ends a shake still running, so that two do not move the same transform.
        Tween.Kill(targetUI.Transform);
        targetUI.Transform.ShakePosition(1.5f, new Vector3(shakeStrength, shakeStrength, 0), 10);
    }

    // ---- suspense ----

    public override void CheckSuspenseOnParticularReel(int reelId)
    {
        // The reel passes the column after the one that stopped, so the last column asks for an
        // index past the list; the count check turns that away. There is no suspense in the free
        // game or once stopAtOnce is set.
        if (bonusGame || stopAtOnce || !SuspenseReelId.Contains(reelId) || reelId >= reelList.Count) return;
        reelList[reelId].EnableSuspense();
        // The summoning belongs to the first suspense column alone; later ones only restart the
        // sound. The "character" step of the win road puts him back to idle.
        if (SuspenseReelId[0] == reelId)
        {
            Play("Sparkle");
            Lightning();
            Character(SummonTitan);
        }
        StopClip("SuspenseReel");
        Play("SuspenseReel");
    }

    // ---- the road ----

    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .InsertAfter("spin clip", "character", () =>
        {
            StopClip("SuspenseReel");
            CharacterIdle();
        })
        .Replace("free-game trigger", () =>
        {
            // The free game opens from here only when the spin has no win; in that case the step
            // returns false, otherwise true.
            if (!TriggersFreeGame || HasWin) return true;
            // Each free game counts from its own start, never from what an earlier one left.
            _startValueForBonus = 0;
            FreeSpinTrigger();
            return false;
        })
        .InsertBefore("line cycle", "shake", () =>
        {
            if (!HasWin) return;
            ShakeEffect();
            TarquellWinAnimation();
        });

    public void EnableSpinOnNoWin() => NoWinCase();

    protected override void LineWinBanner(List<WinLines> lines, decimal v)
    {
        // Big is tested before mega, so a result flagged as both shows the big panel. The choice
        // has to come before the counting, because the panel methods set both _timeToUpdate and
        // the flag that picks the text to count.
        if (Connection is { isBigWin: true }) BigWin();
        else if (Connection is { isMegaWin: true }) MegaWin();
        else DefaultWin();
        CountUp(_defaultWin ? normalWinText : bigWinText, 0, v, true);
        CountUp(winTextMain, 0, v, false);
    }

    // The ordinary pop-up even when a big win is flagged; the flag waits for the free game's final count.
    protected override void TriggerLineWin(List<WinLines> lines, decimal v)
    {
        DefaultWin();
        var won = Detail?.win.lines ?? 0;
        CountUp(normalWinText, 0, won, true);
        CountUp(winTextMain, 0, won, false);
    }

    public override void DefaultWin()
    {
        _defaultWin = true;
        winBlackBg?.SetActive(true);
        normalWinObject?.SetActive(true);
        if (punchObject?.Transform is { } punch)
        {
            // The pop-up starts from nothing, grows to 1.7 in 0.2 s and settles at 1 in another
            // 0.2 s. Killing the old tween first keeps a closing punch from working against it.
            Tween.Kill(punch);
            punch.LocalScale = Vector3.Zero;
            punch.ScaleTo(_scaleUpAmount, _scaleDuration).SetEase(Ease.OutQuad).OnComplete(() => punch.ScaleTo(1, _scaleDuration).SetEase(Ease.InQuad));
        }
        coinParticle?.SetActive(true);
        crystalParticle?.SetActive(true);
        Play("AmountUpdate");
        _timeToUpdate = 2;
    }

    public override void BigWin() => BigPanel(mega: false);

    public override void MegaWin() => BigPanel(mega: true);

    void BigPanel(bool mega)
    {
        _bigWin = !mega;
        _megaWin = mega;
        // Comes after the callers have read isBigWin and isMegaWin to choose the panel.
        Connection?.ResetWin();
        if (bigScaleObject != null)
        {
            Tween.Kill(bigScaleObject.Transform);
            bigScaleObject.Transform.LocalScale = Vector3.Zero;
        }
        bigWinObject?.SetActive(true);
        if (bigWinHeading != null) bigWinHeading.Value = mega ? "SUPERB WIN" : "SENSATIONAL WIN";
        // The gems start when the panel has finished growing, so without a scale object they do
        // not appear.
        bigScaleObject?.Transform.ScaleTo(1, 0.5f).SetEase(Ease.OutBounce).OnComplete(() => gemParticle?.SetActive(true));
        _timeToUpdate = mega ? 12 : 9;
        Play(mega ? "Mega" : "Big");
    }

    /// <summary>
    /// The payline cycle: every winning line's cells for the time the count had when the cycle began, then each
    /// line in turn with its pay on the info line, its drawing blinking, until the manager's routines stop.
    /// </summary>
    protected override IEnumerator DisplayWinLinesOnSpin(List<WinLines> winLines) => WinLineCycle(winLines, _timeToUpdate);

    /// <summary>
    /// The first showing is a parameter because an iterator's body runs later: the value is taken
    /// at the call, and a later change of _timeToUpdate does not alter it.
    /// </summary>
    IEnumerator WinLineCycle(List<WinLines> winLines, float firstShowing)
    {
        var paylines = initialData.paylines;
        SetInfo("");
        foreach (var w in winLines)
            foreach (var c in LineCells(paylines, w.payline).Take(w.length)) c.PlayAnimationOnItem();
        yield return Wait.Seconds(firstShowing);
        // Clears every line's cells before the single lines start, so that only the current line's
        // cells animate from then on.
        foreach (var w in winLines)
            foreach (var c in LineCells(paylines, w.payline).Take(w.length)) c.DisableAnimationOnItem();
        yield return null;
        while (true)
        {
            foreach (var w in winLines)
            {
                Play("WinLine");
                SetInfo("Line " + (w.payline + 1).ToString(CultureInfo.InvariantCulture) + " Pays " + w.amount.ToString("0.####", CultureInfo.InvariantCulture));
                LineLook(w.payline, second: false);
                SetLine(w.payline, true);
                var cells = LineCells(paylines, w.payline).Take(w.length).ToList();
                foreach (var c in cells) c.PlayAnimationOnItem();
                // Four half-second looks, own colour, second, own, second: each line stands for 2
                // s.
                for (var k = 0; k < 4; k++)
                {
                    LineLook(w.payline, second: k % 2 == 1);
                    yield return _displayWaitTime;
                }
                foreach (var c in cells) c.DisableAnimationOnItem();
                SetLine(w.payline, false);
            }
            // Gives up a frame on each round; with an empty list the loop would otherwise never
            // yield and would hang the game.
            yield return null;
        }
    }

    /// <summary>A payline drawing in its own colour, or in the blink's second colour.</summary>
    void LineLook(int payline, bool second)
    {
        if (payline < 0 || payline >= winLinesDisplay.Count) return;
        foreach (var image in winLinesDisplay[payline].GetComponentsInChildren<Image>(true))
            image.Color = second ? winLinesSecondColour : Casino.Slots.SlotEngine.Layout.PaylineDrawing.Colour(payline);
    }

    public override void DisplaySelectedLines()
    {
        // A cycle stopped in mid-blink can leave a drawing in the second colour, so each one gets
        // its own colour back.
        base.DisplaySelectedLines();
        for (var p = 0; p < winLinesDisplay.Count; p++) LineLook(p, second: false);
    }

    protected override void CloseWinPanels()
    {
        if (_lineSkip)
        {
            coinParticle?.SetActive(false);
            crystalParticle?.SetActive(false);
        }
        if (_defaultWin)
        {
            StopClip("AmountUpdate");
            var popUp = normalWinObject;
            if (punchObject?.Transform is not { } punch) popUp?.SetActive(false);
            else
            {
                // Stops an unfinished opening punch, which would pull the scale back to 1. The
                // object is switched off only after the shrink, about 0.4 s later.
                Tween.Kill(punch);
                punch.ScaleTo(_scaleUpAmount, _scaleDuration).SetEase(Ease.OutQuad)
                    .OnComplete(() => punch.ScaleTo(0, _scaleDuration).SetEase(Ease.InQuad).OnComplete(() => popUp?.SetActive(false)));
            }
        }
        else if (_bigWin || _megaWin)
        {
            StopClip("Mega");
            StopClip("Big");
            var panel = bigWinObject;
            if (bigScaleObject?.Transform is not { } scaled) panel?.SetActive(false);
            else
            {
                Tween.Kill(scaled);
                scaled.ScaleTo(0, 0.2f).SetEase(Ease.InQuad).OnComplete(() =>
                {
                    panel?.SetActive(false);
                    gemParticle?.SetActive(false);
                });
            }
        }
        Play("AmountEnd");
        winBlackBg?.SetActive(false);
    }

    // ---- the free game ----

    public override void FreeSpinTrigger()
    {
        var d = Detail!;
        // Serves as the limit and as the fallback: 10 awarded with 8 entries plays 8, and a count
        // of 0 plays the whole list.
        var list = d.freeSpins?.Count ?? 0;
        SetInfo(d.freeSpinCount.ToString(CultureInfo.InvariantCulture) + " Free Spins Awarded");
        BonusItemAnimation(d.slotBoard?.scatters ?? []);
        StopClip("BgMain");
        Play("BonusTrigger");
        bonusGame = true;
        // The server's count, never more than its list holds.
        if (tarquellBonus != null) tarquellBonus.maxFreeSpin = Math.Min(d.freeSpinCount > 0 ? d.freeSpinCount : list, list);
        // bonusGame is already true during this wait, so UpdateText and the suspense check behave
        // as in the free game.
        Schedule(BonusTransition, TriggerSeconds);
    }

    public void BonusTransition()
    {
        StopClip("BonusTrigger");
        Play("BoardChange");
        ResetForFreeSpin();
        RaiseBonusGameStart();
    }

    protected override void FreeLineWin(FreeSpins fs, decimal s, decimal c)
    {
        ShakeEffect();
        TarquellWinAnimation();
        DefaultWin();
        // The pop-up counts this spin's lines from zero, while the main field moves on from s to
        // c.
        CountUp(normalWinText, 0, fs.win.lines, true);
        CountUp(winTextMain, s, c, false);
    }

    protected override bool RetriggerFlag(FreeSpins fs) => fs.additionalSpinTrigger;

    public override void HandleFreeSpinReTrigger(FreeSpins fs)
    {
        ResetForFreeSpin();
        AudioManager.Existing?.GetAudioSource("BonusBg")?.Pause();
        Play("BonusTrigger");
        BonusItemAnimation(fs.slotBoard?.scatters ?? []);
        var added = fs.freeSpinCount;
        SetInfo(added.ToString(CultureInfo.InvariantCulture) + " Free Spins Awarded");
        if (tarquellBonus != null)
        {
            tarquellBonus.SetCount(added);
            // A limit of 10 with 10 added becomes 20 if the list holds 20, but 15 if it holds 15.
            tarquellBonus.maxFreeSpin = Math.Min(tarquellBonus.maxFreeSpin + added, Detail?.freeSpins?.Count ?? 0);
        }
        Schedule(RetriggerTransition, TriggerSeconds);
    }

    void RetriggerTransition()
    {
        StopClip("BonusTrigger");
        Play("BoardChange");
        CallFreeSpinReTrigger();
    }

    public override void FreeGameEnd()
    {
        var total = Detail?.win.total ?? 0;
        if (Connection is { } c && c.HasBigWin())
        {
            // This branch returns before the balance and button calls below, and sets this flag
            // instead.
            _updateFreeGameBalance = true;
            RaiseEnableSkipButton();
            if (c.isBigWin) BigWin();
            else MegaWin();
            // The last free spin's pop-up may have left this set; CloseWinPanels would then close
            // the pop-up and leave the big panel open.
            _defaultWin = false;
            CountUp(bigWinText, 0, total, true);
            CountUp(winTextMain, 0, total, false);
            return;
        }
        // What the round paid stands in the win field, as after every free game.
        if (winTextMain != null) winTextMain.Value = F2(total);
        FreeGameBalanceUpdate();
        CheckUiCanBeEnabled();
    }
}
