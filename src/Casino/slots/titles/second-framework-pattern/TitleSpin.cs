using System.Collections;
using System.Globalization;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>
/// The spin control of the second framework's titles: the framework's checks and buttons, the auto-spin series
/// and its count-down, and the spin button's texts that dim while a spin runs.
/// </summary>
public abstract class TitleSpin : SlotSpin
{
    public const string Endless = "\u221e";

    public Text? spinText;
    public Text? holdForAutoText;
    /// <summary>The endless series' mark of the titles that show one in place of the count's text; none shows "∞".</summary>
    public SceneObject? infiniteSymbol;

    /// <summary>The spins the control has started (unattended play reads it).</summary>
    public int SpinCount { get; private set; }

    /// <summary>The click must follow a press the hold detector took as a spin.</summary>
    protected virtual bool ChecksHold => true;

    /// <summary>The clip the spin press plays, or none.</summary>
    protected virtual string? SpinClip => null;

    public override void Spin()
    {
        if (!MaySpin(ChecksHold)) return;
        OnSpinAccepted();
        LockForSpin();
        if (SpinClip is { } clip) Play(clip);
        SpinCount++;
        RaiseStartSpin();
        TextColorValue(0.5f);
    }

    /// <summary>A press that spins, before the buttons lock (Wild Ostravel's button effect).</summary>
    protected virtual void OnSpinAccepted() { }

    public override void EnableSpin()
    {
        base.EnableSpin();
        TextColorValue(1);
    }

    /// <summary>The alpha of the spin button's texts, their colour kept.</summary>
    public void TextColorValue(float value)
    {
        if (spinText != null) spinText.Color = spinText.Color with { A = value };
        if (holdForAutoText != null) holdForAutoText.Color = holdForAutoText.Color with { A = value };
    }

    /// <summary>What an auto-spin choice does before the series starts.</summary>
    protected virtual void AutoSpinPreamble()
    {
        Play("ButtonClick");
        MarkActive();
        slotHoldTime?.SetButtonPressed(true);
        slotHoldTime?.DisableAutoButtonObject();
    }

    /// <summary>Bound to each auto-spin choice with its count, -1 for an endless series.</summary>
    public override void AutoSpin(int index)
    {
        AutoSpinPreamble();
        var manager = Manager;
        if (manager != null && !manager.bonusGame && manager.HasInsufficientFund())
        {
            InsufficientFund();
            return;
        }
        auto = true;
        StartSeries(index);
        OnSeriesShown();
        autoStopButton?.SetActive(true);
        AutoSpinCountDown();
    }

    /// <summary>Runs as a series starts and before each of its spins (Nimbrath's arrow).</summary>
    protected virtual void OnSeriesShown() { }

    /// <summary>What the series' counter shows before the count.</summary>
    protected virtual string CountPrefix => "";

    /// <summary>The series' length (-1 endless) and its count shown.</summary>
    protected virtual void StartSeries(int index)
    {
        if (index == -1) infiniteSpin = true;
        else AutoIndex = index;
        ShowCount();
    }

    /// <summary>The spins left of a series, or the endless mark.</summary>
    protected virtual void ShowCount()
    {
        if (infiniteSymbol != null)
        {
            infiniteSymbol.SetActive(infiniteSpin);
            currentAutoIndex?.SceneObject.SetActive(!infiniteSpin);
            if (!infiniteSpin && currentAutoIndex != null) currentAutoIndex.Value = CountPrefix + AutoIndex.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (currentAutoIndex != null) currentAutoIndex.Value = CountPrefix + (infiniteSpin ? Endless : AutoIndex.ToString(CultureInfo.InvariantCulture));
    }

    public override void AutoSpinCountDown() => StartRoutine(AutoCountDown());

    IEnumerator AutoCountDown()
    {
        yield return Wait.Until(() => HasSocketConnection && HasInternet);
        OnSeriesShown();
        autoStopButton?.SetActive(true);
        // A stop pressed after this spin was scheduled ends the series here: the stopped series spins no more.
        if (!auto)
        {
            StopAuto();
            yield break;
        }
        if (AutoIndex > 0 || infiniteSpin)
        {
            Spin();
            if (infiniteSpin) yield break;
            AutoIndex--;
            ShowCount();
            yield break;
        }
        auto = false;
        StopAuto();
    }

    /// <summary>Ends a series: the auto-stop button goes and spinning comes back.</summary>
    public virtual void StopAuto()
    {
        autoStopButton?.SetActive(false);
        SlotManager.RaiseSpinCompleted();
    }
}
