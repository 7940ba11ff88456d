using System.Numerics;
using Casino.Core;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Animation;
using Engine.Tweening;

namespace Casino.Slots.Titles.Quarnel;

/// <summary>Quarnel's reel: it stops by itself once its time after the reply has run; reel 2's rest ends the spin sound.</summary>
public class QuarnelReel : StandAloneReel
{
    protected override void LastReelStopped()
    {
        AudioManager.Existing?.Stop("Spin");
        base.LastReelStopped();
    }
}

/// <summary>
/// Quarnel's spin control: the stop brings every reel to rest at its next step; an auto-spin series a round ended
/// resumes after it.
/// </summary>
public class QuarnelSpin : StandAloneSpin
{
    protected override void OnSpinStarted()
    {
        (hold as QuarnelHoldTime)?.ResetLoopPosition();
        stopButtonDisabled?.SetActive(true);
    }

    /// <summary>The end of a round resumes the series its trigger ended.</summary>
    public void ContinueAuto() => CheckAutoSpinStatusBeforeBonus();
}

/// <summary>Quarnel's hold detector: held 1.5 s the auto-spin choices rise with a bounce; every accepted spin puts them back.</summary>
public class QuarnelHoldTime : StandAloneHoldTime
{
    public const float ListRiseSeconds = 1f;
    public float loopDefault;
    public float loopDestination;

    protected override void OnCreate() => holdTime = 1.5f;

    protected override void OnStart()
    {
        base.OnStart();
        if (loopButtonList != null) loopDefault = loopButtonList.RectTransform.AnchoredPosition.Y;
        loopDestination = loopDefault + 40;
        ResetLoopPosition();
    }

    protected override void Held()
    {
        if (loopButtonList == null) return;
        loopButtonList.SetActive(true);
        var rt = loopButtonList.RectTransform;
        Tween.Kill(rt);
        rt.AnchorMoveYTo(loopDestination, ListRiseSeconds).SetEase(Ease.OutBounce).SetTarget(rt);
    }

    public void ResetLoopPosition()
    {
        if (loopButtonList == null) return;
        var rt = loopButtonList.RectTransform;
        Tween.Kill(rt);
        loopButtonList.SetActive(false);
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = loopDefault };
    }
}

/// <summary>A visible Quarnel cell: each fruit has its own win animation, played from its start and reset to its first frame.</summary>
public class QuarnelItemDisplay : StandAloneDisplayItem
{
    readonly Dictionary<string, string> _animHash = new(QuarnelValues.AnimationStates, StringComparer.Ordinal);

    public void AnimateItems(string? symbol)
    {
        if (animator == null || !_animHash.TryGetValue((symbol ?? "").ToLowerInvariant(), out var state)) return;
        animator.Enabled = false;
        animator.Enabled = true;
        animator.Play(state);
        WinItemsSortingOrder(true);
    }

    public void AnimateItemReset(string? symbol)
    {
        if (animator == null || !_animHash.ContainsKey((symbol ?? "").ToLowerInvariant())) return;
        animator.Enabled = false;
        Transform.LocalScale = Vector3.One;
        WinItemsSortingOrder(false);
    }

    /// <summary>The cells' animations: each fruit swells and rocks; the scatter swells further.</summary>
    public static AnimatorController QuarnelAnimations()
    {
        var c = new AnimatorController("Quarnel Cell");
        c.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        foreach (var state in QuarnelValues.AnimationStates.Values)
        {
            var peak = state == "ScatterAnim" ? 1.25f : 1.12f;
            c.AddState(state, new AnimationClip(state, 0.5f, loop: true)
                .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.25f, new Vector3(peak, peak, 1)), (0.5f, Vector3.One))));
        }
        return c;
    }
}

/// <summary>Quarnel's bet panel: the total bet from the server's list, the max-bet button locked on the last entry, and the win bar.</summary>
public class QuarnelUIManager : StandAloneUI
{
    public SceneObject? winBarAnim;

    bool AtLast => betList.Count > 0 && betPosition == betList.Count - 1;

    protected override void StepSounds(int by, bool last)
    {
        if (last) Play("maxBet");
    }

    public override void MaxBet()
    {
        base.MaxBet();
        if (betList.Count > 0) Play("maxBet");
    }

    protected override void BetShown(decimal bet)
    {
        if (maxBetButton != null) maxBetButton.Interactable = !AtLast;
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        if (status && spinControl is { autoSpinStatus: true }) return;
        foreach (var b in new[] { betIncreaseButton, betDecreaseButton, exit })
            if (b != null) b.Interactable = status;
        if (maxBetButton != null && !(status && AtLast)) maxBetButton.Interactable = status;
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        winBarAnim?.SetActive(true);
        base.WinAmountUpdate(winAmount, cumulativeWinAmount);
    }

    public void WinBarAnimReset() => winBarAnim?.SetActive(false);

    public void ButtonClickSound() => Play("ButtonClick");

    public void SpinClickSound() => Play("SpinClick");
}
