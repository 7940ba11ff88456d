using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.Carvessa;

/// <summary>
/// Carvessa's spin control: the reels stop on its stop, which the player or the automatic stop <see cref="maxTime"/>
/// after the reply raises; fast mode runs the whole app at 1.2 times speed until it is switched off or the game closes.
/// </summary>
public class CarvessaSpin : StandAloneSpin
{
    public float maxTime = 3f;
    public float currentTime;
    public bool startCountingTime;

    public override void StoppingConditionAPI()
    {
        base.StoppingConditionAPI();
        startCountingTime = true;
        currentTime = Time.Now;
    }

    protected override void OnUpdate()
    {
        if (!startCountingTime || Time.Now - currentTime <= maxTime) return;
        startCountingTime = false;
        StopPressed();
    }

    // The reels stop on the spin's stop; reel 0's own stop raises nothing more.
    public override void Stop() { }

    public override void StopPressed()
    {
        if (!stopTimer) return;
        UpdatePlayerActive();
        startCountingTime = false;
        RaiseStop();
    }

    // No reply came: the stop is offered and taken now, so the reels stop on the board shown.
    public override void StopOnTimeOut()
    {
        AllowStop();
        StopPressed();
    }

    public override void Fast()
    {
        UpdatePlayerActive();
        isFast = !isFast;
        AudioManager.Existing?.Play(isFast ? "Fast" : "Normal");
        Time.TimeScale = isFast ? CarvessaValues.TimeScaleFast : 1f;
    }

    // Every road out of the game destroys the spin control with its scene: the app is at normal speed again.
    protected override void OnDestroy()
    {
        if (isFast) Time.TimeScale = 1f;
        isFast = false;
        base.OnDestroy();
    }
}

/// <summary>Carvessa's reel: stops on the spin's stop, reel by reel 0.3 s apart, later still while its anticipation sparkle runs.</summary>
public class CarvessaReel : StandAloneReel
{
    public const float StopStagger = 0.3f;
    public const float SparkleStep = 0.9f;
    public const float SparkleAfterStop = 0.17f;

    public SceneObject? sparkleEffect;
    [Part] public CarvessaGameManager? carvessaManager;

    protected override bool StopsByCountdown => false;

    protected override void OnStart()
    {
        base.OnStart();
        Listen(() =>
        {
            StandAloneSpin.SetStop += SetToStop;
            SlotWebSocketConnection.APIError += StopOneByOne;
        });
    }

    public void SetToStop()
    {
        var m = carvessaManager;
        if (m is { stopAtOnce: true })
        {
            StopOneByOne();
            return;
        }
        if (m is { sparkleEffect: true } && reelId >= m.reelNumberForSparkleEffect)
        {
            StartRoutine(Sparkle(m.reelNumberForSparkleEffect));
            return;
        }
        Schedule(StopOneByOne, reelId * StopStagger);
    }

    IEnumerator Sparkle(int first)
    {
        yield return Wait.Seconds(reelId * StopStagger + (reelId - first) * SparkleStep);
        AudioManager.Existing?.Play("Sparkle");
        sparkleEffect?.SetActive(true);
        yield return Wait.Seconds(SparkleStep);
        StopOneByOne();
        yield return Wait.Seconds(SparkleAfterStop);
        sparkleEffect?.SetActive(false);
        AudioManager.Existing?.Stop("Sparkle");
    }

    public void StopOneByOne() => StopReel();

    public void StopAtOnce()
    {
        CancelScheduled(StopOneByOne);
        StopOneByOne();
    }
}

/// <summary>Carvessa's cell: its result shows as its reel stops; wild and scatter animations and a blinking win border.</summary>
public class CarvessaDisplayGameItem : StandAloneDisplayItem
{
    public const float BlinkSeconds = 0.4f;
    public const int Blinks = 3;

    public override void Stop()
    {
        if (StandAloneGameManager.Instance is { stopAtOnce: true }) ChangeSpriteReelWise();
        else Schedule(ChangeSpriteReelWise, reelId * CarvessaReel.StopStagger);
    }

    public void SetWildAnimationBool() => PlayState(WildState);

    public void SetScatterAnimationBool() => PlayState(ScatterState);

    public void BorderAnimation(Color colour) => StartRoutine(Border(colour));

    IEnumerator Border(Color colour)
    {
        Tween.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector3.One;
        Transform.ScaleTo(1.1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        var image = borderObject?.GetComponent<Image>();
        borderObject?.SetActive(true);
        // The win frame lies over the whole cell: it blinks between the line's colour and a dark tint, both see-through.
        for (var i = 0; i < Blinks; i++)
        {
            if (image != null) image.Color = colour with { A = 0.45f };
            yield return Wait.Seconds(BlinkSeconds);
            if (image != null) image.Color = new Color(0, 0, 0, 0.3f);
            yield return Wait.Seconds(BlinkSeconds);
        }
        borderObject?.SetActive(false);
    }

    public override void AnimatorOff()
    {
        StopAllRoutines();
        base.AnimatorOff();
    }
}

/// <summary>Carvessa's bet panel: fifteen line bets, its step sounds, and the credits won under the win.</summary>
public class CarvessaUIManager : StandAloneUI
{
    public SceneObject? betMaxEffect;
    public List<Text> displayBetBall = new();

    protected override void StepSounds(int by, bool last)
    {
        Play(by > 0 ? "Add" : "Minus");
        if (!last) return;
        Play("MaxBet");
        betMaxEffect?.SetActive(true);
        CancelScheduled(HideMaxEffect);
        Schedule(HideMaxEffect, 0.5f);
    }

    void HideMaxEffect() => betMaxEffect?.SetActive(false);

    protected override void BetShown(decimal bet)
    {
        foreach (var t in displayBetBall) t.Value = CoinText.Format(bet);
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        Play("AmountUpdate");
        Play("CoinThrow");
        base.WinAmountUpdate(winAmount, cumulativeWinAmount);
    }

    protected override void CountUpEnded(decimal amount)
    {
        if (creditWonText != null) creditWonText.Value = CoinText.Format(amount) + " Credits Won";
        AudioManager.Existing?.Stop("AmountUpdate");
    }
}
