using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Tramolex;

/// <summary>A base-game cell: an orb shows its glow and its prize label; a lit cell draws above its neighbours inside its frame.</summary>
public class TramolexItemDisplay : TitleDisplayItemTesting
{
    public const int LitOrder = 15;

    public Text? orbPay;
    public SceneObject? bonusAnimationObj;
    public Animator? bonusAnimator;
    public SceneObject? boxAnim;

    public override void WinItemAnimation(bool status)
    {
        if (animator != null)
        {
            animator.Speed = 0.5f;
            animator.SetBool(AnimateItem, status);
        }
        if (canvas != null)
        {
            canvas.OverrideSorting = status;
            if (status) canvas.SortingOrder = LitOrder;
        }
        boxAnim?.SetActive(status);
    }

    public override void ChangeSpriteReelWise()
    {
        StopAllRoutines();
        var picture = Manager?.GetSpriteOnStopDisplayItems(positionId, reelId);
        if (picture == null) return;
        if (itemImage != null) itemImage.Sprite = picture;
        if (picture.Name == TramolexValues.OrbSymbol) BonusOrb(true);
    }

    public override void BonusOrb(bool status)
    {
        bonusAnimationObj?.SetActive(status);
        if (!status) return;
        boxAnim?.SetActive(false);
        if (bonusAnimator == null) return;
        bonusAnimator.Enabled = true;
        bonusAnimator.Play("Orb");
    }

    public override void SetPrizeBonus(decimal prize)
    {
        if (orbPay != null) orbPay.Value = "$ " + ((int)prize).ToString(CultureInfo.InvariantCulture);
    }

    public override void ResetAnimation()
    {
        if (bonusAnimator != null) bonusAnimator.Enabled = false;
        bonusAnimationObj?.SetActive(false);
        // A label belongs to one reply: an orb of a later board (a free spin's) carries no prize of its own.
        if (orbPay != null) orbPay.Value = "";
        base.ResetAnimation();
        boxAnim?.SetActive(false);
    }
}

/// <summary>
/// A reel of Tramolex: one of the five base-game reels, or (with <see cref="isFeaturedReel"/>) one single-cell reel of
/// the orb feature's board, which spins on the feature's own event in a wave from the top left to the bottom right.
/// </summary>
public class TramolexReel : TitleReelTesting
{
    public const string SpinFeature = "SpinFeature";
    public const string StopFeature = "StopFeature";
    public const float WaveStep = 0.4f;
    public const float FeatureSpinSeconds = 0.7f;

    public TramolexBonusGame? _slotBonusTesting;
    /// <summary>For a feature cell: its column; its row is <see cref="SlotReelTesting.reelId"/>.</summary>
    public int columnId;
    public bool isFeaturedReel;

    bool _featureWired;

    /// <summary>The cell whose stop ends a feature spin.</summary>
    public bool IsLastFeatureCell => isFeaturedReel && reelId == 0 && columnId == TramolexValues.FeatureColumns - 1;

    protected override void OnStart()
    {
        if (!isFeaturedReel)
        {
            base.OnStart();
            return;
        }
        TramolexBonusGame.SetBonusSpin += FeatureSpin;
        SlotWebSocketConnection.APIError += FeatureStop;
        _featureWired = true;
    }

    protected override void OnDestroy()
    {
        if (!_featureWired)
        {
            base.OnDestroy();
            return;
        }
        TramolexBonusGame.SetBonusSpin -= FeatureSpin;
        SlotWebSocketConnection.APIError -= FeatureStop;
    }

    /// <summary>The delay after the feature's event before this cell spins.</summary>
    public float WaveDelay => (columnId + 7 - reelId) * WaveStep;

    void FeatureSpin()
    {
        CancelScheduled(FeatureStart);
        CancelScheduled(FeatureStop);
        Schedule(FeatureStart, WaveDelay);
    }

    void FeatureStart()
    {
        var spin = _slotBonusTesting?.slotSpinTesting;
        if (spin != null && (!spin.hasInternet || !spin.hasSocketConnection))
        {
            // Nothing of the feature needs the server: a cell that cannot spin now lands its result unspun, so
            // the feature never waits on it.
            Land();
            return;
        }
        if (animator != null)
        {
            animator.Speed = 35;
            animator.SetTrigger(SpinFeature);
        }
        Schedule(FeatureStop, FeatureSpinSeconds);
    }

    void FeatureStop()
    {
        if (animator != null)
        {
            animator.Speed = 15;
            animator.SetTrigger(StopFeature);
        }
        TitleSounds.PlayOnce(values.ReelStopSound);
        Land();
    }

    void Land()
    {
        _slotBonusTesting?.CheckBonusWin(reelId, columnId);
        if (IsLastFeatureCell && _slotBonusTesting != null) _slotBonusTesting.bonusSpinStop = true;
    }
}

/// <summary>One row of the orb feature's board: its five cells by column.</summary>
public class GridForFeatureGame
{
    public List<SceneObject> column = new();
}

/// <summary>
/// One card of the free-spin pick: picked, it sends its option, moves to its place, grows and flips five times,
/// then lets the free spins start.
/// </summary>
public class TramolexFreeGameCardPickTween : Component
{
    public const int ShownOrder = 501;
    public const int PickedOrder = 502;
    public const float MoveSeconds = 0.3f;
    public const float GrowSeconds = 0.4f;
    public const float QuarterTurnSeconds = 0.1f;
    public const int Flips = 5;

    public SceneObject? destination;
    public SceneObject? backSide;
    public Canvas? canvas;
    public TramolexBonusGame? tramolexBonusGame;
    public int bonus;
    public int cardIndex;

    Vector3 _startPosition;
    Vector3 _startScale = Vector3.One;
    Vector3 _targetScale = Vector3.One;
    bool _remembered;

    protected override void OnEnable()
    {
        _startPosition = Transform.LocalPosition;
        _startScale = Transform.LocalScale;
        _remembered = true;
        if (canvas != null) canvas.SortingOrder = ShownOrder;
    }

    protected override void OnDisable() => Reset();

    /// <summary>Back where it was shown, at its size, with its back hidden.</summary>
    public void Reset()
    {
        StopAllRoutines();
        if (_remembered)
        {
            Transform.LocalPosition = _startPosition;
            Transform.LocalScale = _startScale;
        }
        backSide?.SetActive(false);
        if (canvas != null) canvas.SortingOrder = ShownOrder;
    }

    /// <summary>The card's button.</summary>
    public void AnimateCardPicker()
    {
        if (tramolexBonusGame == null || !tramolexBonusGame.CardsPickable) return;
        TitleSounds.Play("CardSpin");
        tramolexBonusGame.FreeSpinEvent(bonus, cardIndex);
        backSide?.SetActive(false);
        if (canvas != null)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = PickedOrder;
        }
        StartRoutine(Pick());
    }

    IEnumerator Pick()
    {
        var fromX = Transform.Position.X;
        var toX = destination?.Transform.Position.X ?? fromX;
        yield return Over(MoveSeconds, t => Transform.Position = Transform.Position with { X = fromX + (toX - fromX) * t });
        _targetScale = _startScale * 2;
        yield return RotateCard(Flips);
    }

    /// <summary>Grows towards the target while flipping once about the vertical axis, then again until the flips are done.</summary>
    public IEnumerator RotateCard(int times)
    {
        while (times > 0)
        {
            var from = Transform.LocalScale;
            var to = _targetScale;
            var elapsed = 0f;
            var turn = QuarterTurnSeconds * 4;
            while (elapsed < Math.Max(GrowSeconds, turn))
            {
                elapsed += Time.DeltaTime;
                var grow = Math.Clamp(elapsed / GrowSeconds, 0, 1);
                var size = Vector3.Lerp(from, to, grow);
                // 0° to 90° shows the face narrowing, the back from 90° to 270°, the face again to 360°.
                var angle = Math.Clamp(elapsed / turn, 0, 1) * 360f;
                backSide?.SetActive(angle >= 90 && angle < 270);
                var width = MathF.Abs(MathF.Cos(angle * MathF.PI / 180f));
                Transform.LocalScale = size with { X = size.X * width };
                yield return null;
            }
            Transform.LocalScale = to;
            backSide?.SetActive(false);
            _targetScale = to + _startScale;
            times--;
        }
        tramolexBonusGame?.FreeSpinPickerComplete();
    }

    static IEnumerator Over(float seconds, Action<float> apply)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Time.DeltaTime;
            apply(Math.Clamp(elapsed / seconds, 0, 1));
            yield return null;
        }
        apply(1);
    }
}
