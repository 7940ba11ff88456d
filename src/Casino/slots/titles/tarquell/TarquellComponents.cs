using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Tarquell;

/// <summary>Tarquell's columns: reel 4 reports the last stop, and a column leaves its suspense once its items are back.</summary>
public class TarquellReel : TitleReel
{
    protected override bool RaisesFinalReelStopped => true;

    public override void StopColumn()
    {
        Manager?.CheckSuspenseOnParticularReel(reelId + 1);
        Play("ReelStop");
        if (reelId == LastReelId) RaiseFinalReelStopped();
        if (reelId == 0) RaiseReelStopStarted();
        setSuspenseDuration = false;
        StopReelSpin();
        if (isSuspense) DisableSuspense();
    }
}

/// <summary>
/// Tarquell's spin control: every click spins, the stop button lasts until the last column stops, the free game
/// leaves the buttons as they are, and every auto series is endless until its stop.
/// </summary>
public class TarquellSpin : TitleSpin
{
    public SceneObject? autoButton;

    protected override bool StopOnFinalReel => true;

    protected override bool ChecksHold => false;

    protected override void AutoSpinPreamble()
    {
        Play("ButtonClick");
        MarkActive();
    }

    protected override void StartSeries(int index)
    {
        autoButton?.SetActive(false);
        infiniteSpin = true;
    }

    public override void AutoStopFromUser()
    {
        base.AutoStopFromUser();
        autoButton?.SetActive(true);
    }

    public override void BonusStart() { }
}

/// <summary>
/// Tarquell's bet panel: a line bet and the lines the player picks, their product the total bet; every change
/// writes the bet line under the reels (through the total's calculation) and a line change stops the line display; its info pages are objects.
/// </summary>
public class TarquellUiManager : TitleUiManager
{
    public TarquellManager? tarquellManager;
    public List<SceneObject> infoList = new();

    public override void SetDefaultData() => TakeLineBets(tarquellManager);

    public override void TotalBetCalculation()
    {
        ShowLineBetAndLines(CurrentBet, CurrentLines);
        CurrentLineBetValue = CurrentBet;
        CurrentSelectedLinesValue = CurrentLines;
        tarquellManager?.UpdateBetInfo();
    }

    public override void AddBet() => StepBet(1, "BetHigh");

    public override void RemoveBet() => StepBet(-1, "BetLow");

    void StepBet(int by, string clip)
    {
        MarkActive();
        Play(clip);
        BetPosition = Step(BetPosition, betList.Count, by);
        TotalBetCalculation();
    }

    public override void MaxBet()
    {
        MarkActive();
        Play("MaxBet");
        BetPosition = Math.Max(0, betList.Count - 1);
        TotalBetCalculation();
    }

    public override void AddLine()
    {
        base.AddLine();
        tarquellManager?.DisplaySelectedLines();
    }

    public override void RemoveLine()
    {
        base.RemoveLine();
        tarquellManager?.DisplaySelectedLines();
    }

    public override void PlayMainBg() => PlayIntroThenMain();

    public override void NextInfoPanel() => TurnPage(1);

    public override void PreviousInfoPanel() => TurnPage(-1);

    void TurnPage(int by)
    {
        MarkActive();
        Play("ButtonClick");
        if (infoList.Count == 0) return;
        infoList[Math.Clamp(_infoIndex, 0, infoList.Count - 1)].SetActive(false);
        _infoIndex = Step(_infoIndex, infoList.Count, by);
        infoList[_infoIndex].SetActive(true);
    }
}
