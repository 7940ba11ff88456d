using Casino.Core;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;

namespace Casino.Slots.Titles.Tovalline;

/// <summary>
/// Tovalline's spin control: once the reply is in the reels stop by themselves <see cref="maxTime"/> after the spin
/// started (or at the stop button), column by column; fast mode halves that time.
/// </summary>
public class TovallineSpin : StandAloneSpin
{
    public float maxTime = TovallineValues.MaxTime;
    public float currentTime;
    public bool startCountingTime;
    public bool _responseReceived;

    protected override void OnSpinStarted()
    {
        currentTime = Time.Now;
        startCountingTime = true;
        _responseReceived = false;
        if (!isFast) AudioManager.Existing?.Play("SpinSound");
    }

    public override void StoppingConditionAPI()
    {
        base.StoppingConditionAPI();
        _responseReceived = true;
    }

    protected override void OnUpdate()
    {
        if (!startCountingTime || !_responseReceived || Time.Now - currentTime <= maxTime) return;
        StopAfterWait();
    }

    public override void StopPressed() => StopAfterWait();

    /// <summary>The stop: every column starts its stop at once and they come to rest one after another.</summary>
    public void StopAfterWait()
    {
        if (!stopTimer) return;
        UpdatePlayerActive();
        stopTimer = false;
        startCountingTime = false;
        _responseReceived = false;
        var free = BonusActive;
        foreach (var reel in Manager?.reels ?? [])
            (reel as TovallineReelNew)?.StopRoutine(free);
    }

    // No reply came: the reels stop now on the board shown.
    public override void StopOnTimeOut()
    {
        AllowStop();
        StopAfterWait();
    }

    public override void Fast()
    {
        AudioManager.Existing?.Play("ButtonClick");
        isFast = !isFast;
        maxTime = isFast ? maxTime / 2 : maxTime * 2;
    }
}

/// <summary>
/// One of Tovalline's six columns: at the stop it comes to rest 0.2 s after the one before it, left to right in a
/// paid spin and right to left in a free spin; the last to rest lets the settlement run 0.15 s later.
/// </summary>
public class TovallineReelNew : StandAloneReel
{
    bool _free;

    protected override bool StopsByCountdown => false;

    public override void SetToSpin()
    {
        CancelScheduled(StopColumn);
        CancelScheduled(GrantCheck);
        base.SetToSpin();
    }

    public void StopRoutine(bool free)
    {
        _free = free;
        var order = free ? values.Reels - 1 - reelId : reelId;
        Schedule(StopColumn, (order + 1) * TovallineValues.ColumnStopSeconds);
    }

    void StopColumn()
    {
        if (!spin) return;
        StopReel();
        if (reelId == values.Reels - 1) AudioManager.Existing?.Stop("SpinSound");
        if (_free ? reelId == 0 : reelId == values.Reels - 1) Schedule(GrantCheck, TovallineValues.SettleAfterLastColumn);
    }

    // The settlement follows the last column to rest, whichever it is.
    protected override void LastReelStopped() { }

    static void GrantCheck() => ReportStoppedOnResult();
}

/// <summary>A visible Tovalline cell: its win animation with the win frame, or the scatter's without it.</summary>
public class TovallineItemNew : StandAloneDisplayItem
{
    public void AnimateSprite(bool on)
    {
        if (!on)
        {
            AnimatorOff();
            WinItemsSortingOrder(false);
            return;
        }
        PlayState(ScatterState);
        WinItemsSortingOrder(true);
        borderObject?.SetActive(true);
    }

    public void AnimateOnScatter()
    {
        PlayState(ScatterState);
        WinItemsSortingOrder(true);
    }
}

/// <summary>Tovalline's bet panel: a line bet on 25 lines; in a round the win shows the running total at once.</summary>
public class TovallineBetPanel : StandAloneUI
{
    bool InRound => bonus is { isBonusActive: true } or { bonusTriggered: true };

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        Play("AmountUpdate");
        if (!InRound)
        {
            base.WinAmountUpdate(winAmount, cumulativeWinAmount);
            return;
        }
        _countToDisplay = bonus is { isBonusActive: true } ? cumulativeWinAmount : winAmount;
        if (winAmountText != null) winAmountText.Value = CoinText.Format(_countToDisplay);
    }

    // The settled balance shows as the count-up ends.
    protected override void CountUpEnded(decimal amount)
    {
        AudioManager.Existing?.Stop("AmountUpdate");
        Manager?.UserBalanceUpdate();
    }
}
