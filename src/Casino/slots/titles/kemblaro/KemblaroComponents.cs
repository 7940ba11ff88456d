using System.Collections;
using System.Globalization;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Tweening;

namespace Casino.Slots.Titles.Kemblaro;

/// <summary>
/// Kemblaro's columns: a suspense column runs its full time even after the stop button, and a column's stop sounds
/// the scatter that landed on it and the suspense it ends.
/// </summary>
public class KemblaroReel : TitleReel
{
    bool _hasScatter;

    protected override bool StopAtOnceCutsSuspense => false;

    public bool HasScatter => _hasScatter;

    /// <summary>Set by a landing scatter; stays set until the column stops.</summary>
    public void SetHasScatter(bool hasScatter)
    {
        if (!_hasScatter) _hasScatter = hasScatter;
    }

    public override void StopColumn()
    {
        Manager?.CheckSuspenseOnParticularReel(reelId + 1);
        if (_hasScatter) Play("SparkleLand");
        if (isSuspense)
        {
            Play("SparkleHit" + reelId.ToString(CultureInfo.InvariantCulture));
            DisableSuspense();
        }
        else Play("ReelStop");
        if (reelId == 0) RaiseReelStopStarted();
        _hasScatter = false;
        setSuspenseDuration = false;
        StopReelSpin();
    }

    public override void EnableSuspense() => isSuspense = true;

    public override void DisableSuspense() => isSuspense = false;
}

/// <summary>Kemblaro's spin control: the spin button comes back without touching the skip, and a series shows its count or the endless mark.</summary>
public class KemblaroSpin : TitleSpin
{
    public override void EnableSpin()
    {
        SetButton(stopButton, shown: false);
        SetButton(spinButton, shown: true, usable: true);
        TextColorValue(1);
    }

    protected override void AutoSpinPreamble()
    {
        slotHoldTime?.SetButtonPressed(true);
        slotHoldTime?.DisableAutoButtonObject();
        infiniteSymbol?.SetActive(false);
        currentAutoIndex?.SceneObject.SetActive(false);
    }
}

/// <summary>Kemblaro's hold detector: the auto-spin choices slide up into place, and go back down when closed.</summary>
public class KemblaroHoldTime : SlotHoldTime
{
    public SceneObject? loopDestination;
    public SceneObject? loopDefault;

    protected override IEnumerator HoldRoutine()
    {
        yield return Wait.Seconds(holdTime);
        isButtonPressed = false;
        if (autoButtonList is not { } list) yield break;
        list.SetActive(true);
        if (list.RectTransform is { } rt && loopDestination?.RectTransform is { } to)
            rt.AnchorMoveYTo(to.AnchoredPosition.Y, 1f).SetEase(Ease.OutBack);
    }

    public override void DisableAutoButtonObject()
    {
        if (autoButtonList is not { ActiveSelf: true } list) return;
        list.SetActive(false);
        if (list.RectTransform is { } rt && loopDefault?.RectTransform is { } rest)
        {
            Tween.Kill(rt);
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = rest.AnchoredPosition.Y };
        }
    }
}

/// <summary>
/// Kemblaro's bet panel: a line bet and the lines the player picks, their product the total bet; the lines picked
/// show for a second after each change, each choice with its own clip.
/// </summary>
public class KemblaroUiManager : TitleUiManager
{
    public const float LinesShownSeconds = 1f;

    public SlotManager? _slotManager;
    /// <summary>One payline picture per line choice.</summary>
    public List<SceneObject> linesGameObjList = new();

    public override void Bind(SecondFrameworkParts parts)
    {
        base.Bind(parts);
        _slotManager = parts.Manager;
    }

    // Kemblaro's set-up names its defaults as the bet table does.
    public override void SetDefaultData() => TakeLineBets(_slotManager ?? Manager, b => (b.amountDefaultIndex, b.linesDefaultIndex));

    public override void TotalBetCalculation() => ShowLineBetAndLines(CurrentBet, CurrentLines);

    public override void AddLine() => StepLines(1);

    public override void RemoveLine() => StepLines(-1);

    void StepLines(int by)
    {
        MarkActive();
        if (by > 0) PlusSound();
        else MinusSound();
        LinePosition = Step(LinePosition, lineList.Count, by);
        TurnOffLines();
        Play("line" + (LinePosition + 1).ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i <= LinePosition && i < linesGameObjList.Count; i++) linesGameObjList[i].SetActive(true);
        CancelScheduled(TurnOffLines);
        Schedule(TurnOffLines, LinesShownSeconds);
        TotalBetCalculation();
    }

    public void TurnOffLines()
    {
        foreach (var o in linesGameObjList) o.SetActive(false);
    }
}
