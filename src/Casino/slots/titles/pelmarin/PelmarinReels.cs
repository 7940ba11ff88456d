using System.Collections;
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.Pelmarin;

/// <summary>
/// Pelmarin's reel: it jumps up before its strip runs, stops by itself once the result is known and its own stop time
/// has run (a longer one under anticipation), lands with a dip, and tells by its sound what it stopped on.
/// </summary>
public class PelmarinReel : StandAloneReel
{
    public const float UpBounce = 80;

    public float upTime = PelmarinValues.UpTime;
    /// <summary>The stop time under anticipation, in the same measure as <see cref="StandAloneReel.duration"/>.</summary>
    public float anticipationDuration;
    [Part] public PelmarinGameManager? pelmarinManager;
    public List<PelmarinDisplayItem> displayItems = new();

    protected override IEnumerator SpinStarting()
    {
        RestNow();
        Bounce(UpBounce, upTime);
        yield return Wait.Seconds(upTime);
        foreach (var cell in displayItems) cell.DisableMoneyFish();
    }

    protected override float StopTime()
    {
        var m = pelmarinManager;
        if (m is { stopAtOnce: true })
        {
            RestNow();
            return 0;
        }
        return m is { isSuspenseSpin: true } && reelId >= m.suspenseStartReel ? anticipationDuration : defaultDuration;
    }

    protected override string StopSound() =>
        itemNames.Contains(PelmarinValues.Wild) ? "WildIncrement" : itemNames.Contains(PelmarinValues.Scatter) ? "ScatterStop" : "ReelStop";

    public override void SpinStop()
    {
        if (pelmarinManager is { isSuspenseSpin: true } m)
        {
            if (m.suspenseStartReel == reelId + 1 && !m.stopAtOnce)
            {
                AudioManager.Existing?.Play(m.random.Next(2) == 0 ? "Anticipation" : "Anticipation2");
                m.SetSparkleObjectActive(reelId);
            }
            if (reelId >= m.suspenseStartReel) m.SetSparkleObjectActive(reelId);
        }
        base.SpinStop();
    }

    protected override void LastReelStopped()
    {
        base.LastReelStopped();
        pelmarinManager?.DisableAllSparkleObject();
    }
}

/// <summary>
/// One visible symbol place of Pelmarin's board: its symbol and animations from the result, a fish's money label (for
/// show outside the free game, the server's in it), a wild's money holder and the stage's multiplier picture.
/// </summary>
public class PelmarinDisplayItem : StandAloneDisplayItem
{
    public const int LiftedMoneyOrder = StandAloneBinder.LitCellSortingOrder + 4;
    /// <summary>The multiples of the total bet a fish shows outside the free game; nothing is paid for them.</summary>
    public static readonly int[] DecorativeMultiples = [2, 5, 10, 15, 20, 50];

    public SceneObject? moneyObject;
    public Text? moneyText;
    public Canvas? moneyCanvas;
    /// <summary>Where the money label rests on the cell.</summary>
    public SceneObject? moneyHome;
    public SceneObject? wildMoneyHolder;
    public Text? holderText;
    public Image? multiplierImage;
    public Vector2 mulInitTransform;
    /// <summary>The money of the fish this cell shows in the current free spin.</summary>
    public decimal fishMoney;
    /// <summary>What the wild's holder shows.</summary>
    public decimal holderMoney;
    [Part] public PelmarinGameManager? pelmarinManager;

    bool _moneyPending;
    bool _decorated;

    protected override void OnStart()
    {
        base.OnStart();
        Listen(() => StandAloneSpin.SetSpin += DelayChangeSpriteRandomly);
        if (multiplierImage != null) mulInitTransform = multiplierImage.RectTransform.AnchoredPosition;
    }

    bool InFreeGame => pelmarinManager is { BonusActive: true };

    // The cell rolls with its reel: a label is put on it once the reel has come to rest.
    bool ReelSpinning => pelmarinManager is { } m && reelId >= 0 && reelId < m.reels.Count && m.reels[reelId].spin;

    public override void ChangeSpriteAtStart()
    {
        base.ChangeSpriteAtStart();
        SetMoneyOnFishes();
    }

    public override void ChangeSpriteReelWise()
    {
        base.ChangeSpriteReelWise();
        if (animator != null && pelmarinManager?.GetAnimatorOnStopDisplayItem(positionId, reelId) is { } controller && !ReferenceEquals(animator.Controller, controller))
            animator.Controller = controller;
        if (ReelSpinning) return;
        if (_moneyPending) moneyObject?.SetActive(true);
        _moneyPending = false;
        SetMoneyOnFishes();
    }

    /// <summary>A random filler as soon as the cell starts to roll.</summary>
    public void DelayChangeSpriteRandomly() => StartRoutine(SpriteChangeRoutine());

    IEnumerator SpriteChangeRoutine()
    {
        var rest = RectTransform.AnchoredPosition;
        yield return Wait.Until(() => RectTransform.AnchoredPosition != rest);
        ChangeSpriteRandomly();
    }

    public bool IsFish() => itemImage?.Sprite?.Name is { } name && PelmarinValues.Fishes.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>Outside the free game a fish shows the total bet times a drawn multiple, once per stop.</summary>
    public void SetMoneyOnFishes()
    {
        if (_decorated || InFreeGame || !IsFish() || pelmarinManager is not { } m) return;
        _decorated = true;
        ShowMoney(m.betAmount * DecorativeMultiples[m.random.Next(DecorativeMultiples.Length)]);
    }

    /// <summary>The fish's money of the current free spin, shown once the cell's reel has stopped.</summary>
    public void SetActualMoneyOnFishes(decimal money)
    {
        fishMoney = money;
        if (moneyText != null) moneyText.Value = CoinText.Format(money);
        if (ReelSpinning) _moneyPending = true;
        else moneyObject?.SetActive(true);
    }

    void ShowMoney(decimal amount)
    {
        if (moneyText != null) moneyText.Value = CoinText.Format(amount);
        moneyObject?.SetActive(true);
    }

    public void DisableMoneyFish()
    {
        MoneyHome();
        moneyObject?.SetActive(false);
        moneyHome?.SetActive(false);
        wildMoneyHolder?.SetActive(false);
        multiplierImage?.SceneObject.SetActive(false);
        _moneyPending = false;
        _decorated = false;
        fishMoney = 0;
        holderMoney = 0;
    }

    /// <summary>The money label over its neighbours while it flies.</summary>
    public void LiftMoney(bool lifted)
    {
        if (moneyCanvas == null) return;
        moneyCanvas.OverrideSorting = lifted;
        moneyCanvas.SortingOrder = LiftedMoneyOrder;
    }

    /// <summary>The money label back on its rest place, not lifted.</summary>
    public void MoneyHome()
    {
        if (moneyObject != null)
        {
            Tween.Kill(moneyObject.Transform);
            if (moneyHome != null) moneyObject.RectTransform.AnchoredPosition = moneyHome.RectTransform.AnchoredPosition;
        }
        LiftMoney(false);
    }

    public void ResetHolderMoney()
    {
        holderMoney = 0;
        if (holderText != null) holderText.Value = "0";
    }

    public void SetHolderMoney(decimal amount)
    {
        holderMoney = amount;
        if (holderText != null) holderText.Value = CoinText.Format(amount);
        wildMoneyHolder?.SetActive(true);
    }

    public void PulseHolder()
    {
        if (wildMoneyHolder == null) return;
        Tween.Kill(wildMoneyHolder.Transform);
        wildMoneyHolder.Transform.LocalScale = Vector3.One;
        wildMoneyHolder.Transform.ScaleTo(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>The stage's multiplier picture on the wild; an index with no picture (-1 before any stage sets one) shows none.</summary>
    public void SetMultipliersOnWild(int index)
    {
        var sprites = pelmarinManager?.multipliersSprites;
        if (multiplierImage == null || sprites == null || index < 0 || index >= sprites.Count)
        {
            Log.Warning($"{GetType().Name}: no multiplier picture {index} of {sprites?.Count ?? 0}; the wild shows none.");
            return;
        }
        multiplierImage.Sprite = sprites[index];
        multiplierImage.SceneObject.SetActive(true);
    }

    public void SetInitPosition()
    {
        if (multiplierImage == null) return;
        Tween.Kill(multiplierImage.Transform);
        multiplierImage.RectTransform.AnchoredPosition = mulInitTransform;
        multiplierImage.SceneObject.SetActive(true);
    }

    public override void ScaleAnimation() => PlayAnim();

    public override void AnimateScatter() => PlayAnim();

    void PlayAnim()
    {
        AnimatorOff();
        if (animator?.Controller == null) return;
        animator.Enabled = true;
        animator.Play(PelmarinGameManager.Anim);
    }

    public override void AnimatorOff()
    {
        if (animator?.Controller?.State(PelmarinGameManager.NewState) != null) animator.Play(PelmarinGameManager.NewState);
        base.AnimatorOff();
        // The wild's and the scatter's sway leaves the cell upright again.
        Transform.LocalRotation = 0;
    }
}

/// <summary>Turns its panel in from upside down whenever it is shown; hidden, it waits upside down.</summary>
public class PelmarinScatterWinTween : Component
{
    protected override void OnEnable()
    {
        Tween.Kill(Transform);
        Transform.LocalRotation = 180;
        Transform.LocalRotateTo(360, 1).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        Tween.Kill(Transform);
        Transform.LocalRotation = 180;
    }
}
