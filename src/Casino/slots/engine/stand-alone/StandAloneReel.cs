using System.Collections;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>
/// One reel column of a stand-alone title: while a spin runs its items walk a ladder of places one step every
/// <see cref="speed"/> seconds; once the result is known it counts down its stopping time, stops with a sound, puts
/// the strip back to rest and, on the last reel, lets the win check run. Reel 0's stop raises the spin's stop.
/// </summary>
public class StandAloneReel : Component
{
    public StandAloneValues values = new();
    public StandAloneSpin? spinControl;
    public int reelId;
    public float speed = 15f;
    public float landingTime;
    /// <summary>The ladder of item places, index 0 where an item re-enters.</summary>
    public List<Vector2> positions = new();
    public List<StandAloneItemSpin> items = new();
    /// <summary>The reel's visible cells, which show the result again once the strip rests.</summary>
    public List<StandAloneDisplayItem> cells = new();
    public List<string> itemNames = new();
    public float duration;
    public float defaultDuration;
    public bool isSpinningStopped;
    public bool spin;
    public float normalizedTime;

    Routine? _column;
    float _restY;

    static StandAloneGameManager? Manager => StandAloneGameManager.Instance;

    protected bool IsLastReel => reelId == values.Reels - 1;

    protected override void OnStart()
    {
        StandAloneSpin.SetSpin += SetToSpin;
        defaultDuration = duration;
        _restY = RectTransform.AnchoredPosition.Y;
    }

    protected override void OnDestroy() => StandAloneSpin.SetSpin -= SetToSpin;

    public virtual void SetToSpin()
    {
        PlaySpinSound();
        spin = true;
        StopRoutine(_column);
        _column = StartRoutine(SpinCol());
    }

    /// <summary>A title's sound at a spin start.</summary>
    protected virtual void PlaySpinSound()
    {
        if (values.ReelSpinSound.Length > 0) AudioManager.Existing?.Play(values.ReelSpinSound);
    }

    public void RealSpin()
    {
        spin = true;
        StopRoutine(_column);
        _column = StartRoutine(SpinCol());
    }

    public IEnumerator SpinCol()
    {
        normalizedTime = 0;
        isSpinningStopped = false;
        yield return SpinStarting();
        while (spin)
        {
            SpinReel();
            yield return Wait.Seconds(speed);
            if (!isSpinningStopped || !StopsByCountdown) continue;
            duration = StopTime();
            normalizedTime = duration <= 0 ? float.PositiveInfinity : normalizedTime + Time.FixedDeltaTime / duration;
            if (normalizedTime >= 1) StopReel();
        }
    }

    /// <summary>A title's steps before the strip starts to move (a routine; one without a wait costs no frame).</summary>
    protected virtual IEnumerator SpinStarting() { yield break; }

    /// <summary>The stopping time counted at this step: none once the player stopped the spin.</summary>
    protected virtual float StopTime() => Manager is { stopAtOnce: true } ? 0 : defaultDuration;

    /// <summary>The reel counts its own stopping time down once the result is known; a title whose reels stop on the spin's stop says no.</summary>
    protected virtual bool StopsByCountdown => true;

    protected void StopReel()
    {
        if (!spin) return;
        var sound = StopSound();
        itemNames.Clear();
        spin = false;
        AudioManager.Existing?.Play(sound);
        if (reelId == 0) spinControl?.Stop();
        SpinStop();
        foreach (var cell in cells) cell.ChangeSpriteReelWise();
        ReelStopped();
        if (IsLastReel) LastReelStopped();
    }

    /// <summary>The stop sound, chosen from the result before the names are cleared.</summary>
    protected virtual string StopSound() => values.ReelStopSound;

    /// <summary>A title's step once the reel rests on its result, before the last reel's actions.</summary>
    protected virtual void ReelStopped() { }

    /// <summary>The last reel's stop: the win check may run.</summary>
    protected virtual void LastReelStopped()
    {
        if (values.ReelSpinSound.Length > 0) AudioManager.Existing?.Stop(values.ReelSpinSound);
        ReportStoppedOnResult();
    }

    /// <summary>The last reel has stopped on the spin's result: the manager's win check may run.</summary>
    public static event Action? StoppedOnResult { add => StoppedOnResultEvent.Add(value); remove => StoppedOnResultEvent.Remove(value); }
    static readonly LoopEvent<Action> StoppedOnResultEvent = new();

    /// <summary>Tells the manager the reels rest on the result (a title whose own column ends the spin calls it).</summary>
    protected static void ReportStoppedOnResult() => StoppedOnResultEvent.Handlers?.Invoke();

    public void SpinReel()
    {
        foreach (var item in items) item.MoveY(positions, speed);
    }

    public virtual void SpinStop()
    {
        if (landingTime > 0) MoveParent();
        foreach (var item in items) item.Rest();
    }

    public void MoveParent() => Bounce(-45, landingTime);

    /// <summary>The reel goes <paramref name="dy"/> from its rest in <paramref name="seconds"/> and back once.</summary>
    protected void Bounce(float dy, float seconds)
    {
        Tween.Kill(RectTransform);
        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { Y = _restY };
        RectTransform.AnchorMoveYTo(_restY + dy, seconds).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).SetTarget(RectTransform);
    }

    /// <summary>The reel back at its rest at once.</summary>
    protected void RestNow()
    {
        Tween.Kill(RectTransform);
        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { Y = _restY };
    }
}

/// <summary>One moving item of a reel: it walks the ladder a place per step and re-enters at the top with a filler symbol.</summary>
public class StandAloneItemSpin : Component
{
    public int itemIndex;
    public int defaultIndex;
    public Vector2 restPosition;
    /// <summary>The picture a re-entering item gets a filler symbol on.</summary>
    public Image? image;

    public void MoveY(IReadOnlyList<Vector2> positions, float seconds)
    {
        if (positions.Count == 0) return;
        var k = Math.Clamp(itemIndex, 0, positions.Count - 1);
        itemIndex = k == positions.Count - 1 ? 0 : k + 1;
        Tween.Kill(RectTransform);
        Transform.LocalScale = Vector3.One;
        if (k == 0)
        {
            RectTransform.AnchoredPosition = positions[0];
            if (image != null && StandAloneGameManager.Instance?.GetRandomItemSprite() is { } filler) image.Sprite = filler;
            return;
        }
        RectTransform.AnchorMoveTo(positions[k], seconds).SetEase(Ease.Linear).SetTarget(RectTransform);
    }

    public void Rest()
    {
        Tween.Kill(RectTransform);
        RectTransform.AnchoredPosition = restPosition;
        itemIndex = defaultIndex;
        Transform.LocalScale = Vector3.One;
    }
}

/// <summary>A cell above or below the window: a random symbol at each stop, reel by reel.</summary>
public class StandAloneNonDisplayItem : Component
{
    public const float StopStagger = 0.3f;
    public int reelId;
    public Image? itemImage;

    protected override void OnStart() => StandAloneSpin.SetStop += Stop;

    protected override void OnDestroy() => StandAloneSpin.SetStop -= Stop;

    public void Stop()
    {
        if (StandAloneGameManager.Instance is { stopAtOnce: true }) ChangeSpriteReelWise();
        else Schedule(ChangeSpriteReelWise, reelId * StopStagger);
    }

    public void ChangeSpriteReelWise()
    {
        if (itemImage != null && StandAloneGameManager.Instance?.GetRandomItemSprite() is { } sprite) itemImage.Sprite = sprite;
    }
}
