/*
 * Plays the re-spins already held in the manager's detail, one per pass of a coroutine loop, and
 * keeps their counter in step. ReSpinSetup starts ReSpinFeature, which spins, takes one off the
 * counter and hands over to CheckForDunfrey; that launches a marker flight per winning scatter,
 * then sets isAllowedToSpin, for which the loop is waiting. A flight adds one back on arrival, so
 * both classes work on the same freeRemainingCount. ResetReSpinFeature then closes the feature and
 * either resumes the player's auto-spin series, from the flags ArmSeries set, or gives the buttons
 * back.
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

namespace Casino.Slots.Titles.Halvoric;

/// <summary>
/// Halvoric's green re-spins: the triggering reply carries them all; they play one after another like free spins,
/// each green that lands flies to the counter, and at the end the feature is acknowledged and the count played shown.
/// </summary>
public class HalvoricReSpinManager : Component
{
    public const float FirstFlightAfter = 1f;
    public const float FlightGap = 1f;
    public const float AfterFlights = 0.55f;

    [Part] public StandAloneGameManager? halvoricManager;
    public HalvoricBonusManager? halvoricBonus;
    public StandAloneSpin? halvoricSpin;
    public HalvoricWinScatterMove? halvoricWinScatterMove;
    public StandAloneUI? halvoricUIManager;
    public SceneObject? greenFreeSpinGo;
    public SceneObject? freePlayedPanel;
    public bool isAllowedToSpin;
    public Text? freeSpinText;
    public Text? freeSpinsPlayedText;

    /// <summary>The re-spins are being played (from the first re-spin to the closing).</summary>
    public bool Running { get; private set; }

    StandAloneGameManager? Manager => halvoricManager;

    public void ReSpinSetup() => StartRoutine(ReSpinFeature());

    public void CheckToContinueAutoSpin() => halvoricSpin?.CheckAutoSpinStatusBeforeBonus();

    IEnumerator ReSpinFeature()
    {
        Running = true;
        var spin = halvoricSpin;
        var bonus = halvoricBonus;
        if (bonus != null) bonus.isBonusActive = true;
        // Must be true before the loop, which breaks off after any pass that finds it cleared.
        if (spin != null) spin.autoSpinStatus = true;
        spin?.AllowSpinAfter(0);
        // Read once, so the number of passes is fixed here; a missing list gives 0 and goes
        // straight to the closing.
        var n = Manager?.Detail?.freeSpins?.Count ?? 0;
        yield return Wait.NextFrame;
        for (var i = 0; i < n; i++)
        {
            // Cleared before CheckForDunfrey starts, or the wait below would pass at once on the
            // true left by the previous re-spin.
            isAllowedToSpin = false;
            if (bonus != null) bonus.freeSpinIndex = i;
            if (spin != null && bonus is { bonusTriggered: true } && spin.isAutoSpinpresed) ArmSeries(spin);
            // Waited on twice: here until a spin may start, and again after Spin until this one is
            // over. A null spin passes both waits, so the loop cannot hang on it.
            yield return Wait.Until(() => spin == null || spin.canSpin);
            if (spin?.hold != null) spin.hold.isButtonPressed = true;
            spin?.Spin();
            foreach (var reel in Manager?.reels ?? []) reel.isSpinningStopped = true;
            yield return Wait.NextFrame;
            if (halvoricWinScatterMove is { } move)
            {
                // The spin costs one and each green that arrives gives one back: 3 becomes 2 here,
                // and 3 again after one flight.
                move.SetCount(move.freeRemainingCount - 1);
                if (freeSpinText != null) freeSpinText.Value = move.freeRemainingCount.ToString(CultureInfo.InvariantCulture);
            }
            yield return Wait.Until(() => spin == null || spin.canSpin);
            StartRoutine(CheckForDunfrey());
            yield return Wait.Until(() => isAllowedToSpin);
            if (spin is { autoSpinStatus: false }) break;
        }
        yield return ResetReSpinFeature(n);
    }

    // The player's series goes on after the re-spins with the spins it had left after the triggering one.
    static void ArmSeries(StandAloneSpin spin)
    {
        if (spin.isInfiniteSpin)
        {
            spin.isInfiniteSpinContinued = true;
            return;
        }
        // The triggering spin counts as used: 5 leaves 4 to continue with, while 1 leaves 0 and
        // sets no flag, so the series ends. Taking the figure from autoAfterBonusCount keeps
        // repeated calls from wearing limitedSpinLeft down.
        var left = spin.autoAfterBonusCount - 1;
        if (left <= 0) return;
        spin.limitedSpinLeft = left;
        spin.isLimitedSpinContinued = true;
    }

    /// <summary>
    /// Paces the flights and then releases the loop. Two greens take 1 + 2 × 1 + 0.55 = 3.55
    /// seconds, plus any wait for checkingGranted; with none landed only the first and last waits
    /// remain.
    /// </summary>
    IEnumerator CheckForDunfrey()
    {
        yield return Wait.Seconds(FirstFlightAfter);
        var landed = Manager?.CurrentFreeSpin?.slotBoard?.winScatters ?? [];
        yield return Wait.Until(() => Manager is not { } m || m.checkingGranted);
        foreach (var ws in landed)
        {
            if (Manager?.CellAt(ws.row, ws.column) is { } cell) halvoricWinScatterMove?.MoveToDestination(cell.Transform.Position);
            yield return Wait.Seconds(FlightGap);
        }
        // The last flight has had its 1 second gap by now, so this makes 1.55 seconds, longer than
        // the 1.2 a flight takes at the default speed. Its green is therefore counted before the
        // next spin takes one off.
        yield return Wait.Seconds(AfterFlights);
        isAllowedToSpin = true;
    }

    IEnumerator ResetReSpinFeature(int played)
    {
        var manager = Manager;
        var spin = halvoricSpin;
        if (manager != null) manager.isReSpin = false;
        AudioManager.Existing?.Stop("ReSpinBGM");
        halvoricWinScatterMove?.SetCount(0);
        if (freeSpinText != null) freeSpinText.Value = "0";
        greenFreeSpinGo?.SetActive(false);
        spin?.StopAutoSpin();
        if (halvoricBonus is { } bonus)
        {
            bonus.freeSpinCompleted = true;
            bonus.DelayBalanceUpdate();
            bonus.isBonusActive = false;
            bonus.ShowRoundWin();
        }
        if (freeSpinsPlayedText != null) freeSpinsPlayedText.Value = played.ToString(CultureInfo.InvariantCulture);
        freePlayedPanel?.SetActive(true);
        AudioManager.Existing?.Play("FreeSpinsPlayed");
        yield return Wait.NextFrame;
        // A flag from ArmSeries means the series resumes after a second; otherwise the buttons and
        // the permission to spin come back for a manual spin.
        if (spin is { } s && (s.isLimitedSpinContinued || s.isInfiniteSpinContinued)) Schedule(CheckToContinueAutoSpin, 1);
        else
        {
            halvoricUIManager?.ButtonStatusDuringSpin(true);
            spin?.AllowSpinAfter(1);
        }
        if (spin?.spinButton is { } b) b.Interactable = true;
        AudioManager.Existing?.Play("Theme");
        manager?.UserBalanceUpdate();
        Running = false;
    }
}

/// <summary>The green marker that flies from a landed green to the re-spin counter; every arrival adds one to the counter.</summary>
public class HalvoricWinScatterMove : Component
{
    public const float ShowFor = 0.5f;

    public SceneObject? marker;
    public Transform? destination;
    public Text? freeCountText;
    /// <summary>
    /// Seconds the move lasts, not a rate: a larger value makes the flight slower and its count
    /// later. Keep ShowFor plus this below FlightGap plus AfterFlights.
    /// </summary>
    public float speed = 0.7f;
    public int freeRemainingCount;

    public void SetCount(int count)
    {
        freeRemainingCount = count;
        if (freeCountText != null) freeCountText.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    public void MoveToDestination(Vector3 start) => StartRoutine(Flight(start));

    IEnumerator Flight(Vector3 start)
    {
        // Without a marker the flight ends here and its green is not counted; without a
        // destination it still counts, only unmoved.
        if (marker == null) yield break;
        // One marker serves all flights, so a tween still running would pull it away from the new
        // start.
        Tween.Kill(marker.Transform);
        marker.Transform.Position = start;
        marker.SetActive(true);
        yield return Wait.Seconds(ShowFor);
        if (destination != null) marker.Transform.MoveTo(destination.Position, speed);
        yield return Wait.Seconds(speed);
        destination?.ShakePosition(1, new Vector3(2, 2, 0), 5, 90, fadeOut: true);
        marker.SetActive(false);
        SetCount(freeRemainingCount + 1);
    }
}

/// <summary>Pops its object in with an elastic ease whenever it is shown; hidden, it waits at nothing.</summary>
public class HalvoricScatterWinTween : Component
{
    protected override void OnEnable()
    {
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(Vector3.One, 0.85f).SetEase(Ease.OutElastic);
    }

    /// <summary>
    /// Left at zero scale, so the next showing grows from nothing instead of appearing at full size
    /// first.
    /// </summary>
    protected override void OnDisable()
    {
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
    }
}
