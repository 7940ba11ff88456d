using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// A visible reel cell: shows the set-up board, random symbols while its reel turns and the result symbol when
/// its reel stops; carries the win-animation hooks that titles fill.
/// </summary>
public class SlotDisplayItemTesting : Component
{
    public const string AnimateItem = "AnimateItem";
    public const float RandomSymbolAfter = 1f;

    /// <summary>The row (0 = top).</summary>
    public int positionId;
    public int reelId;
    public Image? itemImage;
    public Animator? animator;
    public Canvas? canvas;

    Vector3 _restPosition;
    Routine? _randomSymbol;

    protected static SlotManagerTesting? Manager => SlotManagerTesting.Instance;

    protected override void OnStart()
    {
        _restPosition = Transform.LocalPosition;
        SlotSpinTesting.SetStop += Stop;
        SlotSpinTesting.SetSpin += ResetAnimation;
        if (canvas != null) SlotSpinTesting.SetSpin += ResetOverrideSorting;
        SlotManagerTesting.initialDataSet += ChangeSpriteAtStart;
        SlotWebSocketConnection.APIError += ChangeSpriteRandomly;
        SlotSpinTesting.SetSpin += StartRandomSymbol;
    }

    protected override void OnDestroy()
    {
        SlotSpinTesting.SetStop -= Stop;
        SlotSpinTesting.SetSpin -= ResetAnimation;
        SlotSpinTesting.SetSpin -= ResetOverrideSorting;
        SlotManagerTesting.initialDataSet -= ChangeSpriteAtStart;
        SlotWebSocketConnection.APIError -= ChangeSpriteRandomly;
        SlotSpinTesting.SetSpin -= StartRandomSymbol;
    }

    void StartRandomSymbol()
    {
        StopRoutine(_randomSymbol);
        if (IsActiveAndEnabled) _randomSymbol = StartRoutine(RandomSymbol());
    }

    // Once per spin, when the reel's animation has moved the cell, it shows one random symbol.
    IEnumerator RandomSymbol()
    {
        yield return Wait.Seconds(RandomSymbolAfter);
        yield return Wait.Until(() => Transform.LocalPosition != _restPosition);
        ChangeSpriteRandomly();
    }

    public virtual void Stop()
    {
        // An early stop: the result must not be replaced by this spin's random symbol.
        StopRoutine(_randomSymbol);
        if (Manager is { stopAtOnce: true }) ChangeSpriteReelWise();
        else Schedule(ChangeSpriteReelWise, StopDelay);
    }

    /// <summary>How long after the stop the cell shows its result: with its reel, unless a title has its cells run ahead.</summary>
    protected virtual float StopDelay => reelId * SlotReelTesting.StopStagger;

    public virtual void WinItemAnimation(bool status) => animator?.SetBool(AnimateItem, status);

    public virtual void WinWildAnimation(bool status) => animator?.SetBool(AnimateItem, status);

    public virtual void ResetAnimation() => animator?.SetBool(AnimateItem, false);

    public virtual void ResetAnimationFromManager() { }

    /// <summary>
    /// Stops the cell's animator with the cell at rest. A stopped animator keeps the pose it last wrote, so the cell
    /// first takes its animation's resting pose: wherever a win pulse had got to, the cell is back at its rest scale.
    /// </summary>
    protected void StopAnimatorAtRest()
    {
        if (animator == null) return;
        if (animator.IsActiveAndEnabled) animator.Rebind();
        animator.Enabled = false;
    }

    public virtual void ChangeSpriteReelWise() => Show(Manager?.GetSpriteOnStopDisplayItems(positionId, reelId));

    public virtual void ChangeSpriteAtStart() => Show(Manager?.GetSpriteOnStartDisplayItems(positionId, reelId));

    public virtual void ChangeSpriteRandomly() => Show(Manager?.GetRandomItemSprite());

    void Show(global::Engine.Rendering.Sprite? sprite)
    {
        if (itemImage != null && sprite != null) itemImage.Sprite = sprite;
    }

    public virtual void WinBorderAnimation(bool value) { }
    public virtual void SetPrize(decimal prize) { }
    public virtual void EnableDouble() { }
    public virtual void BonusOrb(bool status) { }
    public virtual void SetPrizeBonus(decimal prize) { }
    public virtual void BorderImage(bool status, global::Engine.Rendering.Sprite? img) { }
    public virtual void LineWinText(bool status, decimal value) { }

    public void OverrideSortingStatus(bool status)
    {
        if (canvas != null) canvas.OverrideSorting = status;
    }

    public void ResetOverrideSorting()
    {
        if (canvas != null) canvas.OverrideSorting = false;
    }

    public Transform ReturnTransform() => Transform;
}

/// <summary>One row of visible cells, by reel.</summary>
public class GridForWinLines2
{
    public List<SlotDisplayItemTesting> column = new();
}
