/*
 * Runs what the player sees and hears around Quarnel's spins. ResetDuringSpin clears the last
 * presentation, and after a win DisplayWinLines cycles the lines through OnePass. When the reply
 * carries free spins, CheckBonusGame opens the scatter show, and StartFreeGame then hands over to
 * the bonus object. Inside the round CheckWinDuringBonus shows a mystery win before the line wins
 * and then releases the next spin. The balance record kept in balanceCollected has to arrive
 * before UserBalanceUpdate, which settles on its new balance.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.Quarnel;

/// <summary>
/// Quarnel's game manager: the balance shown less the stake while the reels turn, the message bar, the win lines that
/// cycle until the next spin, the flight of the win to the balance, and the trigger and free-spin presentations with
/// their mystery wins.
/// </summary>
public class QuarnelGameManager : StandAloneGameManager
{
    /// <summary>
    /// Together with the pause a line takes 2.5 s, so a pass over three lines lasts 7.5 s.
    /// </summary>
    public const float LineShownSeconds = 2f;
    public const float LinePauseSeconds = 0.5f;
    public const float ScatterShowSeconds = 2.5f;
    public const float MysteryRevealSeconds = 1.8f;
    public const float MysteryAmountSeconds = 1.5f;
    public const float BigWinParticleSeconds = 6f;

    public QuarnelBonusManager? quarnelBonusManager;
    [Part] public Text? messageText;
    [Part] public Button? startFreeSpinBtn;
    [Part] public SceneObject? freeSpinWonPanel;
    public Text? freeSpinWonText;
    [Part] public SceneObject? mysteryWinPanel;
    [Part] public Text? mysteryTitleText;
    [Part] public SceneObject? questionMarkObj;
    [Part] public SceneObject? additionalFreeSpin;
    [Part] public Text? mysteryWinAmount;
    /// <summary>The win that flies to the balance bar, its text, and its home and target places.</summary>
    [Part] public SceneObject? flyingWin;
    public Text? winText;
    public Vector2 winStartPos;
    public Vector2 winTargetPos;
    /// <summary>
    /// The sound of the line shown last, kept so that ResetDuringSpin can silence it when a spin
    /// starts in the middle of a line.
    /// </summary>
    public string? _currentWinSound;

    QuarnelUIManager? Panel => uiManager as QuarnelUIManager;

    public override void Bind(StandAloneParts parts)
    {
        base.Bind(parts);
        // A bonus of another type leaves this null, while the inherited bonus field can still be
        // set.
        quarnelBonusManager = parts.Bonus as QuarnelBonusManager;
    }

    /// <summary>The message while the round's start button waits.</summary>
    public const string StartToBegin = "Press START to begin";

    public void SetMessage(string text)
    {
        if (messageText != null) messageText.Value = text;
    }

    protected override void ResetDuringSpin()
    {
        StopSound("BalanceUpdate");
        StopSound("BalanceFly");
        bigWinParticles?.SetActive(false);
        // Kills the flight's tweens as well, so a win still on its way does not keep moving over
        // the new spin.
        ResetFlyingWin();
        CoinBarShine(false);
        // During a round the message and the win bar stay up from one free spin to the next.
        if (!BonusActive)
        {
            SetMessage("Good Luck!");
            Panel?.WinBarAnimReset();
        }
        if (_currentWinSound != null) StopSound(_currentWinSound);
        Play("Spin");
        base.ResetDuringSpin();
    }

    // The reels turn with the stake taken off the balance shown; the lobby's count keeps the settled balance.
    protected override void BalanceAtSpin()
    {
        var settled = balanceCollected.newBalance;
        ShowBalance(settled, publish: true);
        // Written after ShowBalance so that the reduced figure is the one left in the text: a
        // settled 100.00 with a stake of 2.00 reads 98.00.
        if (userBalance != null) userBalance.Value = CoinText.Format(settled - betAmount);
    }

    protected override void TriggerPresentation()
    {
        foreach (var s in Detail?.slotBoard?.scatters ?? [])
            (CellAt(s.row, s.column) as QuarnelItemDisplay)?.AnimateItems(StandAloneDisplayItem.ScatterState);
    }

    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .Replace("trigger", () =>
        {
            // On a win CheckBonusGame sets this same flag only after the first pass over the
            // lines, too late for the checks of BonusTriggered made before that.
            if (HasWin && Detail!.freeSpins.Count > 0 && bonus != null) bonus.bonusTriggered = true;
        })
        .Replace("settle", () =>
        {
            // The step answers true without a win and false with one; the panel and the spin are
            // released here only for a win that brings no round.
            if (!HasWin) return true;
            if (!BonusTriggered)
            {
                uiManager?.ButtonStatusDuringSpin(true);
                // An auto-spin series is left out because AllowSpinCheck releases it after the
                // first pass.
                if (!AutoSpinRunning) spinControl?.AllowSpinAfter(SpinAllowedAfterWin);
            }
            return false;
        })
        // A spin that brings the round names the button that starts it, not the spin button beside it.
        .InsertBefore("free-game trigger", "no-win message", () => SetMessage(Detail is { freeSpins.Count: > 0 } ? StartToBegin : "Press Spin to begin"))
        .Replace("jackpot", () => JackpotStep(alwaysRelease: true))
        .Replace("settle without win", () =>
        {
            spinControl?.AllowSpin();
            uiManager?.ButtonStatusDuringSpin(true);
        });

    /// <summary>A reply with free spins opens the round: the start button waits for the scatters' show.</summary>
    public override bool CheckBonusGame()
    {
        // The pattern also fails on a missing reply, so the caller gets false and carries on as
        // after an ordinary spin.
        if (Detail is not { freeSpins.Count: > 0 }) return false;
        if (bonus != null) bonus.bonusTriggered = true;
        if (startFreeSpinBtn != null)
        {
            startFreeSpinBtn.SceneObject.SetActive(true);
            // Visible but locked: StartFreeGame refuses a locked button, so the round cannot begin
            // until FreeSpinTriggered unlocks it.
            startFreeSpinBtn.Interactable = false;
        }
        uiManager?.ButtonStatusDuringSpin(false);
        StartRoutine(FreeSpinTriggered());
        spinControl?.StopSeriesForFeature();
        return true;
    }

    /// <summary>
    /// Once checkingGranted is true the button unlocks after about 0.3 + 2.5 = 2.8 s, when the
    /// scatters have been shown and the announcement is up.
    /// </summary>
    IEnumerator FreeSpinTriggered()
    {
        yield return Wait.Until(() => checkingGranted);
        yield return Wait.Seconds(0.3f);
        Play("joker");
        TriggerPresentation();
        yield return Wait.Seconds(ScatterShowSeconds);
        Play("freeSpinPopUp");
        if (freeSpinWonText != null) freeSpinWonText.Value = $"{Detail?.freeSpins.Count ?? 0} FREE SPINS";
        freeSpinWonPanel?.SetActive(true);
        SetMessage(StartToBegin);
        if (startFreeSpinBtn != null) startFreeSpinBtn.Interactable = true;
    }

    /// <summary>The start button: the announcement goes and the round begins.</summary>
    public void StartFreeGame()
    {
        // The && binds before the ||: a button that is locked or hidden blocks the start, and so
        // does a round already running, which stops a second press from setting it up twice. With
        // no button at all only the running round blocks.
        if (startFreeSpinBtn is { } start && !(start.Interactable && start.SceneObject.ActiveSelf) || BonusActive) return;
        StopSound("freeSpinPopUp");
        freeSpinWonPanel?.SetActive(false);
        // The scatter animation loops, so it has to be ended here; the reset goes to all Quarnel
        // cells rather than looking up the scatters again.
        foreach (var cell in AllCells.OfType<QuarnelItemDisplay>()) cell.AnimateItemReset(StandAloneDisplayItem.ScatterState);
        bonus?.FreeSpinSetUp();
    }

    // ---- win lines ----

    protected override IEnumerator DisplayWinLines()
    {
        var lines = Detail?.winLines ?? [];
        SetMessage("Congratulations!");
        yield return Wait.Seconds(0.5f);
        // A manual player may spin again after half a second, without waiting for the lines to
        // finish.
        if (!BonusTriggered && !AutoSpinRunning) spinControl?.AllowSpin();
        // The first pass has sound and later ones are silent.
        var withSound = true;
        // The loop leaves by itself only for a round or an auto-spin series; in manual play it
        // goes on until the routine is stopped from outside.
        while (true)
        {
            yield return OnePass(lines, withSound);
            withSound = false;
            if (CheckBonusGame()) yield break;
            if (AutoSpinRunning)
            {
                AllowSpinCheck();
                yield break;
            }
            spinControl?.AllowSpin();
        }
    }

    /// <summary>
    /// Releases the next auto-spin. The big win is tested first, so a spin with both a big win and
    /// a jackpot waits 3 s, not 3.5 s; once a round is triggered neither delay applies.
    /// </summary>
    public void AllowSpinCheck()
    {
        var c = Connection;
        if (c?.HasBigWin() == true && !BonusTriggered) spinControl?.AllowSpinAfter(3);
        else if (c?.isJackpotWon == true && !BonusTriggered) spinControl?.AllowSpinAfter(3.5f);
        else spinControl?.AllowSpin();
    }

    // One pass over the lines, each shown 2 s and then 0.5 s dark; a win without lines still takes that long.
    IEnumerator OnePass(List<WinLines> lines, bool withSound)
    {
        // Without this wait an empty list would let the endless loop in DisplayWinLines repeat its
        // passes with no pause between them.
        if (lines.Count == 0) yield return Wait.Seconds(LineShownSeconds + LinePauseSeconds);
        foreach (var line in lines)
        {
            var p = line.payline;
            var image = p >= 0 && p < winLineObjects.Count ? winLineObjects[p] : null;
            image?.SetActive(true);
            SetMessage(string.Format(CultureInfo.InvariantCulture, "Won {0} on line {1}", CoinText.Format(line.amount), p + 1));
            if (withSound)
            {
                // Lower case matches the sound names listed in QuarnelValues: "Bell" plays "bell".
                _currentWinSound = (line.symbol ?? "").ToLowerInvariant();
                Play(_currentWinSound);
            }
            // Looked up once so that the cells reset below are the same ones animated here.
            var cells = LineCells(line);
            foreach (var cell in cells) cell.AnimateItems(line.symbol);
            yield return Wait.Seconds(LineShownSeconds);
            foreach (var cell in cells) cell.AnimateItemReset(line.symbol);
            image?.SetActive(false);
            yield return Wait.Seconds(LinePauseSeconds);
            if (withSound && _currentWinSound != null) StopSound(_currentWinSound);
        }
    }

    /// <summary>
    /// Finds the cells of a winning line, counted from the first reel. An unknown pay line gives an
    /// empty list and a warning, so its message and timing still run without animated cells.
    /// </summary>
    List<QuarnelItemDisplay> LineCells(WinLines line)
    {
        var cells = new List<QuarnelItemDisplay>();
        var paylines = initialData.paylines;
        if (line.payline < 0 || line.payline >= paylines.Count)
        {
            Log.Warning($"{GetType().Name}: a winning line names pay line {line.payline}, which the init data does not have.");
            return cells;
        }
        for (var k = 0; k < line.length && k < paylines[line.payline].Count; k++)
            if (CellAt(paylines[line.payline][k], k) is QuarnelItemDisplay cell) cells.Add(cell);
        return cells;
    }

    // ---- free spins ----

    public override void CheckWinDuringBonus()
    {
        // A free spin with no win data or a zero total has nothing to present, so the next one
        // follows after 1 s; this test also guarantees the non-null data
        // DisplayWinLinesDuringBonus relies on.
        var w = CurrentFreeSpin?.win;
        if (w == null || w.total == 0)
        {
            spinControl?.AllowSpinAfter(1);
            return;
        }
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    /// <summary>
    /// Presents a free spin's win in two parts, the mystery win if there is one and then the lines,
    /// and releases the next spin on both ways out.
    /// </summary>
    protected override IEnumerator DisplayWinLinesDuringBonus()
    {
        var data = CurrentFreeSpin!;
        var w = data.win;
        if (w.mysteryWin > 0)
        {
            Play("joker");
            foreach (var s in data.slotBoard?.scatters ?? [])
                (CellAt(s.row, s.column) as QuarnelItemDisplay)?.AnimateItems(StandAloneDisplayItem.ScatterState);
            yield return Wait.Seconds(ScatterShowSeconds);
            StopSound("joker");
            Play("mysteryReveal");
            if (mysteryTitleText != null) mysteryTitleText.Value = "Mystery win";
            mysteryWinPanel?.SetActive(true);
            questionMarkObj?.SetActive(true);
            yield return Wait.Seconds(MysteryRevealSeconds);
            StopSound("mysteryReveal");
            Play("mysteryWin");
            // The win bar first shows the mystery win alone; if lines follow, it is updated to the
            // spin's total below.
            uiManager?.WinAmountUpdate(w.mysteryWin, w.cummulativeTotal);
            // Three or more scatters show the extra-spins label; this only displays it and does
            // not change the number of spins.
            if ((data.slotBoard?.scatters.Count ?? 0) > 2) additionalFreeSpin?.SetActive(true);
            questionMarkObj?.SetActive(false);
            if (mysteryWinAmount != null)
            {
                mysteryWinAmount.Value = CoinText.Format(w.mysteryWin);
                mysteryWinAmount.SceneObject.SetActive(true);
            }
            yield return Wait.Seconds(MysteryAmountSeconds);
            StopSound("mysteryWin");
            mysteryWinPanel?.SetActive(false);
            mysteryWinAmount?.SceneObject.SetActive(false);
            additionalFreeSpin?.SetActive(false);
            foreach (var cell in AllCells.OfType<QuarnelItemDisplay>()) cell.AnimateItemReset(StandAloneDisplayItem.ScatterState);
        }
        // A win made of the mystery amount alone ends here, with half a second before the next
        // spin.
        if (w.lines == 0)
        {
            spinControl?.AllowSpinAfter(0.5f);
            yield break;
        }
        uiManager?.WinAmountUpdate(w.total, w.cummulativeTotal);
        // Each line gets its own pass with sound. An empty list runs no pass, so the wait OnePass
        // makes for empty lists does not apply.
        foreach (var line in data.winLines)
            yield return OnePass([line], withSound: true);
        spinControl?.AllowSpin();
    }

    // ---- balance ----

    /// <summary>A balance record is shown as the balance before the spin, unless a round has just ended and its take settles it.</summary>
    public override void BalanceDataRetrieval(BalanceDetail balance)
    {
        // Stored before anything is shown, because BalanceAtSpin and the settle later read
        // newBalance from it.
        balanceCollected = balance;
        if (bonus is not { freeSpinCompleted: true }) ShowBalance(balance.oldBalance, publish: true);
    }

    /// <summary>The settle: the win flies to the balance bar, where the new balance shows as it lands.</summary>
    public override void UserBalanceUpdate()
    {
        // A big win or an auto-spin series skips the flight and shows the new balance at once.
        if (Connection?.HasBigWin() == true || AutoSpinRunning)
        {
            ShowBalance(balanceCollected.newBalance, publish: true);
            return;
        }
        var total = Detail?.win?.total ?? 0;
        // With no win the method leaves the displayed balance as it is.
        if (!(total > 0)) return;
        StartRoutine(BalanceFly(total));
    }

    /// <summary>
    /// The flight takes 1.5 s: 0.5 s to grow in place, then 1 s to shrink while moving to the
    /// target. Without a flying object the balance changes at once.
    /// </summary>
    IEnumerator BalanceFly(decimal total)
    {
        if (flyingWin == null)
        {
            ShowBalance(balanceCollected.newBalance, publish: true);
            yield break;
        }
        if (winText != null) winText.Value = CoinText.Format(total);
        // Must precede SetActive, since the reset also hides the object; it leaves the win at its
        // start with zero scale, ready to grow.
        ResetFlyingWin();
        flyingWin.SetActive(true);
        Play("BalanceFly");
        var tr = flyingWin.Transform;
        var rt = flyingWin.RectTransform;
        // SetTarget is what lets ResetFlyingWin find this tween and kill it.
        tr.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutSine).SetTarget(tr);
        yield return Wait.Seconds(0.5f);
        tr.ScaleTo(Vector3.Zero, 1f).SetTarget(tr);
        rt.AnchorMoveTo(winTargetPos, 1f).SetTarget(rt);
        yield return Wait.Seconds(1f);
        StartRoutine(CoinEffect());
        Play("BalanceUpdate");
        ResetFlyingWin();
        ShowBalance(balanceCollected.newBalance, publish: true);
    }

    void ResetFlyingWin()
    {
        if (flyingWin == null) return;
        // The tweens are killed before the values are written, otherwise a running one would
        // overwrite them. Scale and position are tweened on different targets, hence two calls.
        Tween.Kill(flyingWin.Transform);
        Tween.Kill(flyingWin.RectTransform);
        flyingWin.RectTransform.AnchoredPosition = winStartPos;
        flyingWin.Transform.LocalScale = Vector3.Zero;
        flyingWin.SetActive(false);
    }

    /// <summary>Shows the big-win particles for 6 s.</summary>
    public void BigWinParticle()
    {
        bigWinParticles?.SetActive(true);
        Schedule(HideBigWinParticles, BigWinParticleSeconds);
    }

    /// <summary>
    /// Runs 6 s after BigWinParticle; a spin started sooner hides the particles through
    /// ResetDuringSpin.
    /// </summary>
    void HideBigWinParticles() => bigWinParticles?.SetActive(false);

    public void RaiseBigWinEvent() => RaiseBigWin();
}
