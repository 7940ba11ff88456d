using System.Collections;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.WildOstravel;

/// <summary>
/// Wild Ostravel's columns: a suspense column runs its full time even after the stop button and zooms and shakes
/// the camera as its suspense starts; its items settle back a frame after it stops.
/// </summary>
public class WildOstravelReel : TitleReel
{
    protected override bool StopAtOnceCutsSuspense => false;

    public override void StopColumn()
    {
        Manager?.CheckSuspenseOnParticularReel(reelId + 1);
        Play("ReelStop");
        if (reelId == 0) RaiseReelStopStarted();
        setSuspenseDuration = false;
        StopReelSpin();
        if (isSuspense) DisableSuspense();
    }

    public override void StopReelSpin()
    {
        foreach (var item in items)
        {
            if (item.GetRectTransform() is { } rt) Tween.Kill(rt);
            item.SetDefaultIndex();
        }
        StartRoutine(SettleNextFrame());
        DescendReel();
    }

    IEnumerator SettleNextFrame()
    {
        yield return null;
        foreach (var item in items) item.ResetToRest();
    }

    public override void EnableSuspense()
    {
        isSuspense = true;
        Manager?.CameraEffect(zoomValue, suspenseDuration);
    }

    public override void DisableSuspense() => isSuspense = false;
}

/// <summary>Wild Ostravel's spin control: every click spins, a player's spin lights the spin button, and the auto list closes.</summary>
public class WildOstravelSpin : TitleSpin
{
    public const string SpinBtnState = "SpinBtnAnim";

    public WildOstravelUIManager? wildOstravelUIManager;
    public Animator? spinBtnAnim;

    protected override bool ChecksHold => false;

    protected override void OnSpinAccepted()
    {
        if (!auto && Manager is { bonusGame: false } && spinBtnAnim != null)
        {
            spinBtnAnim.SceneObject.SetActive(true);
            spinBtnAnim.Enabled = true;
            spinBtnAnim.Play(SpinBtnState);
        }
        wildOstravelUIManager?.AutoListOff();
    }

    protected override void AutoSpinPreamble()
    {
        infiniteSymbol?.SetActive(false);
        currentAutoIndex?.SceneObject.SetActive(false);
        MarkActive();
    }
}

/// <summary>
/// Wild Ostravel's bet panel: each amount is the whole stake of a spin; the last one locks the maximum button; its
/// auto button drops the auto-spin choices into place, and each spin or menu close puts them away.
/// </summary>
public class WildOstravelUIManager : TitleUiManager
{
    public SlotManager? _slotManager;
    public Button? maxBetButton;
    public SceneObject? autoList;
    public SceneObject? loopDestination;
    public SceneObject? loopDefault;

    public override void Bind(SecondFrameworkParts parts)
    {
        base.Bind(parts);
        _slotManager = parts.Manager;
    }

    public override void SetDefaultData()
    {
        var init = (_slotManager ?? Manager)?.initialData;
        if (init == null) return;
        TakeBets(init.betAmounts);
        TotalBetCalculation();
    }

    public override void TotalBetCalculation()
    {
        var bet = CurrentBet;
        if (totalBetText != null) totalBetText.Value = F2(bet);
        if ((_slotManager ?? Manager) is { } m) m.BetAmount = bet;
    }

    public override void AddBet() => StepBetLockingMax(1, maxBetButton);

    public override void RemoveBet() => StepBetLockingMax(-1, maxBetButton);

    public override void MaxBet() => MaxBetLocking(maxBetButton, "maxBet");

    public override void MenuClose()
    {
        base.MenuClose();
        autoList?.SetActive(false);
    }

    /// <summary>Bound to the auto button: the choices drop into place, or go back.</summary>
    public void AutoListBehaviour()
    {
        if (autoList == null) return;
        autoList.SetActive(!autoList.ActiveSelf);
        if (autoList.ActiveSelf)
        {
            Play("AutoOn");
            if (autoList.RectTransform is { } rt && loopDestination?.RectTransform is { } to)
                rt.AnchorMoveYTo(to.AnchoredPosition.Y, 1f).SetEase(Ease.OutBounce);
        }
        else
        {
            Play("ButtonClick");
            Rest();
        }
    }

    public void AutoListOff()
    {
        autoList?.SetActive(false);
        Rest();
    }

    void Rest()
    {
        if (autoList?.RectTransform is not { } rt || loopDefault?.RectTransform is not { } rest) return;
        Tween.Kill(rt);
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = rest.AnchoredPosition.Y };
    }

    /// <summary>Bound to the info button.</summary>
    public void InfoPanelSound() => Play("InfoOpen");
}
