/*
 * Adds Nimbrath's own touches to the shared spin control and bet panel. The spin control enables
 * the arrow's animator when an auto-spin series is shown and disables it on either way of
 * stopping. The panel keeps line bet and lines in step with the total, and turns its banners on a
 * repeating schedule.
 */
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;

namespace Casino.Slots.Titles.Nimbrath;

/// <summary>Nimbrath's spin control: the auto-spin arrow runs while a series does.</summary>
public class NimbrathSpin : TitleSpin
{
    public Animator? autoArrowAnimator;

    protected override void OnSeriesShown()
    {
        if (autoArrowAnimator != null) autoArrowAnimator.Enabled = true;
    }

    public override void AutoStopFromUser()
    {
        base.AutoStopFromUser();
        if (autoArrowAnimator != null) autoArrowAnimator.Enabled = false;
    }

    public override void StopAuto()
    {
        base.StopAuto();
        if (autoArrowAnimator != null) autoArrowAnimator.Enabled = false;
    }
}

/// <summary>Nimbrath's bet panel: the line bet and the lines the player picks, their product as the total, and a cycling banner.</summary>
public class NimbrathUIManager : TitleUiManager
{
    public const float BannerSeconds = 3f;

    public List<SceneObject> infoList = new();
    int _currentIndex;

    protected override void OnStart()
    {
        base.OnStart();
        SwitchObject();
        ScheduleRepeating(SwitchObject, BannerSeconds, BannerSeconds);
    }

    /// <summary>
    /// Only the outgoing entry is hidden, so the others must start inactive. OnStart calls this at
    /// once, so with three entries the banner moves from entry 0 to entry 1 immediately and changes
    /// again after 3 seconds.
    /// </summary>
    public void SwitchObject()
    {
        if (infoList.Count == 0) return;
        infoList[_currentIndex].SetActive(false);
        _currentIndex = Step(_currentIndex, infoList.Count, 1);
        infoList[_currentIndex].SetActive(true);
    }

    public override void SetDefaultData() => TakeLineBets(Manager);

    public override void TotalBetCalculation()
    {
        ShowLineBetAndLines(CurrentBet, CurrentLines);
        CurrentLineBetValue = CurrentBet;
        CurrentSelectedLinesValue = CurrentLines;
    }

    /// <summary>
    /// The base call changes the selection first, so the manager displays the lines afterwards.
    /// </summary>
    public override void AddLine()
    {
        base.AddLine();
        Manager?.DisplaySelectedLines();
    }

    public override void RemoveLine()
    {
        base.RemoveLine();
        Manager?.DisplaySelectedLines();
    }

    public override void PlayMainBg() => PlayIntroThenMain();
}
