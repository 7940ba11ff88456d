using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>
/// The column spin of the second framework's titles: lift, one item step per wait until the board has arrived and
/// the column's spin time has run out, then the column's stop with its sound and events. A title's reel says
/// where it departs from the shared order.
/// </summary>
public class TitleReel : SlotReel
{
    // One of each per reel, reused for every step.
    readonly WaitInstruction _reelWaitTime = Wait.Seconds(0.05f);
    readonly WaitInstruction _reelWaitTimeSuspense = Wait.Seconds(0.04f);

    /// <summary>The column lifts before it spins.</summary>
    protected virtual bool Lifts => true;

    /// <summary>A stop-at-once press also cuts a column's suspense short.</summary>
    protected virtual bool StopAtOnceCutsSuspense => true;

    /// <summary>Reel 4 raises <see cref="SlotReel.OnFinalReelStopped"/> when it stops.</summary>
    protected virtual bool RaisesFinalReelStopped => false;

    /// <summary>The clip the column's stop plays.</summary>
    protected virtual string StopClip => "ReelStop";

    /// <summary>Runs on reel 0 when it first sees the board, and on every column at a stop-at-once.</summary>
    protected virtual void OnBoardSeen() { }

    protected static void Play(string clip) => AudioManager.Existing?.Play(clip);

    public override void StartReelSpin()
    {
        Spin = true;
        StopAllRoutines();
        StartRoutine(SpinColumn());
    }

    IEnumerator SpinColumn()
    {
        NormalizedTime = 0;
        ResetHeight();
        if (Lifts)
        {
            ElevateReel();
            yield return Wait.Seconds(reelElevateDuration);
        }
        var enableStopArmed = true;
        while (Spin)
        {
            SpinReel();
            yield return isSuspense ? _reelWaitTimeSuspense : _reelWaitTime;
            var manager = Manager;
            if (manager == null || !manager.dataReceived) continue;
            if (enableStopArmed && reelId == 0)
            {
                enableStopArmed = false;
                OnBoardSeen();
                RaiseEnableStop();
            }
            Duration = ChooseDuration(manager);
            NormalizedTime = Duration <= 0 ? 1 : NormalizedTime + Time.FixedDeltaTime / Duration;
            if (NormalizedTime < 1) continue;
            Spin = false;
            StopColumn();
        }
    }

    float ChooseDuration(SlotManager manager)
    {
        if (!StopAtOnceCutsSuspense && setSuspenseDuration) return suspenseDuration;
        if (manager.stopAtOnce)
        {
            ResetHeight();
            OnBoardSeen();
            return 0;
        }
        return setSuspenseDuration ? suspenseDuration : spinDuration;
    }

    /// <summary>Ends the column's run: suspense off, the next column's suspense, the stop sound and events, items back.</summary>
    public virtual void StopColumn()
    {
        if (isSuspense) DisableSuspense();
        Manager?.CheckSuspenseOnParticularReel(reelId + 1);
        Play(StopClip);
        if (reelId == 0) RaiseReelStopStarted();
        if (reelId == LastReelId && RaisesFinalReelStopped) RaiseFinalReelStopped();
        setSuspenseDuration = false;
        StopReelSpin();
    }

    public override void StopReelSpin()
    {
        foreach (var item in items) item.ResetToRest();
        DescendReel();
    }

    public override void EnableSuspense()
    {
        isSuspense = true;
        suspenseObject?.SetActive(true);
    }

    public override void DisableSuspense()
    {
        isSuspense = false;
        suspenseObject?.SetActive(false);
    }
}
