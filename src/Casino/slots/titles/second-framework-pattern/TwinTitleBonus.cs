using System.Collections;
using System.Globalization;
using System.Text;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>
/// The free game of the twin line titles: an intro that waits for the start button, a transition, the free spins
/// of the trigger spin's reply one at a time, retriggers, and an end panel after which the free game is
/// acknowledged to the server and its total presented. The number of spins is the server's: the trigger's count,
/// raised by each retrigger the server flags, never more than its list holds.
/// </summary>
public abstract class TwinTitleBonus : SecondTitleBonus
{
    public static event Action? ChangeBoard { add => ChangeBoardEvent.Add(value); remove => ChangeBoardEvent.Remove(value); }
    static readonly LoopEvent<Action> ChangeBoardEvent = new();

    protected static void RaiseChangeBoard() => ChangeBoardEvent.Handlers?.Invoke();

    public const float TransitionSeconds = 5f, RetriggerSeconds = 5f, EndPanelSeconds = 4f;
    public const string CounterFormat = "Spins Played : {0} of {1}";
    static readonly CompositeFormat Counter = CompositeFormat.Parse(CounterFormat);

    public SceneObject? transitionObject;
    public SceneObject? reTriggerObject;
    public SceneObject? bonusTriggeredInitial;
    public SceneObject? pressToStartBonusInfo;
    public Text? bonusSpinCountDisplay;
    public SceneObject? freeSpinEndObject;
    public Text? totalWinAmountText;

    readonly StringBuilder _indexCountDownBuilder = new();
    readonly WaitInstruction _twoSecondWait = Wait.Seconds(2f);
    readonly WaitInstruction _halfSecondWait = Wait.Seconds(0.5f);

    /// <summary>The scene's number of free games, which the end of each free game restores.</summary>
    protected abstract int DefaultMaxFreeSpin { get; }

    /// <summary>The pause between the trigger and the start button.</summary>
    protected abstract float IntroDelay { get; }

    public override void AddListener()
    {
        base.AddListener();
        SlotManager.NextBonusSpin += FreeSpinCountDown;
        TwinTitleManager.FreeSpinReTrigger += FreeSpinRetrigger;
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        SlotManager.NextBonusSpin -= FreeSpinCountDown;
        TwinTitleManager.FreeSpinReTrigger -= FreeSpinRetrigger;
    }

    static SpinDetail? Trigger => Manager?.Detail;

    static int ListCount => Trigger?.freeSpins?.Count ?? 0;

    public override void BonusGameStart()
    {
        InFreeGame = true;
        OnIntro();
        bonusTriggeredInitial?.SetActive(true);
        Schedule(EnableBonusStartButton, IntroDelay);
    }

    /// <summary>The first step of the intro (Nimbrath hides its base-game info).</summary>
    protected virtual void OnIntro() { }

    public void EnableBonusStartButton()
    {
        bonusTriggeredInitial?.SetActive(false);
        freeSpinIndex = 0;
        // The trigger's own count, within the list the reply carries.
        var granted = Trigger?.freeSpinCount ?? 0;
        maxFreeSpin = Math.Min(granted > 0 ? granted : ListCount, ListCount);
        StartRoutine(BlinkRoutine());
        StartPending = true;
        RaiseEnableBonus();
    }

    IEnumerator BlinkRoutine()
    {
        while (true)
        {
            pressToStartBonusInfo?.SetActive(true);
            yield return _twoSecondWait;
            pressToStartBonusInfo?.SetActive(false);
            yield return _halfSecondWait;
        }
    }

    public override bool InFeature => InFreeGame || StartPending;

    /// <summary>Bound to the bonus start button.</summary>
    public override void StartBonus()
    {
        if (!StartPending) return;
        StartPending = false;
        // The start button goes with its press; the spin button comes back at the end of the free game.
        slotSpin?.bonusStartButton?.SceneObject.SetActive(false);
        Manager?.UpdatePlayerActive();
        StopAllRoutines();
        StopClip("BonusTrigger");
        PlayStartClips();
        pressToStartBonusInfo?.SetActive(false);
        ShowCounter();
        transitionObject?.SetActive(true);
        ShowFreeGameLook(true);
        OnBoardLookChanging();
        RaiseChangeBoard();
        Schedule(StartFreeGame, TransitionSeconds);
    }

    protected virtual void PlayStartClips()
    {
        Play("FreeGame");
        Play("BonusStart");
    }

    /// <summary>Just before the board changes to the free-game look.</summary>
    protected virtual void OnBoardLookChanging() { }

    public virtual void StartFreeGame()
    {
        transitionObject?.SetActive(false);
        Play("BonusBg");
        FreeSpinCountDown();
    }

    void ShowCounter()
    {
        if (bonusSpinCountDisplay == null) return;
        _indexCountDownBuilder.Clear().AppendFormat(CultureInfo.InvariantCulture, Counter, freeSpinIndex, maxFreeSpin);
        bonusSpinCountDisplay.Value = _indexCountDownBuilder.ToString();
    }

    public void FreeSpinCountDown() => StartRoutine(CountDown());

    IEnumerator CountDown()
    {
        yield return Wait.Until(() => Connected);
        if (freeSpinIndex < maxFreeSpin)
        {
            RaiseFreeSpin();
            freeSpinIndex++;
            ShowCounter();
        }
        else BonusGameComplete();
    }

    public void FreeSpinRetrigger()
    {
        StopClip("BonusBg");
        Play("BonusReTrigger");
        reTriggerObject?.SetActive(true);
        Schedule(ResumeFreeSpinAfterDisplay, RetriggerSeconds);
    }

    public void ResumeFreeSpinAfterDisplay()
    {
        var added = Manager is TwinTitleManager { CurrentFreeSpin: { } fs } && fs.freeSpinCount > 0 ? fs.freeSpinCount : ListCount - maxFreeSpin;
        maxFreeSpin = Math.Min(maxFreeSpin + added, ListCount);
        reTriggerObject?.SetActive(false);
        ShowCounter();
        Play("BonusBg");
        FreeSpinCountDown();
    }

    public virtual void BonusGameComplete()
    {
        holdUpdateBalance = true;
        Manager?.Connection?.SendFreeSpinAcknowledgement(new SlotResponseAcknowledgement { ack = true });
        if (Manager != null) Manager.bonusGame = false;
        if (totalWinAmountText != null) totalWinAmountText.Value = CoinText.Format(Trigger?.win.total ?? 0);
        freeSpinEndObject?.SetActive(true);
        StopClip("BonusBg");
        PlayEndClips();
        Schedule(DisableFreeGameEndObject, EndPanelSeconds);
    }

    protected virtual void PlayEndClips()
    {
        Play("BonusEnd");
        Play("congratwin");
    }

    public virtual void DisableFreeGameEndObject()
    {
        if (bonusSpinCountDisplay != null) bonusSpinCountDisplay.Value = "";
        maxFreeSpin = DefaultMaxFreeSpin;
        RaiseChangeBoard();
        freeSpinEndObject?.SetActive(false);
        StopClip("BonusEnd");
        StopClip("congratwin");
        EndFreeGame();
    }

    public int GetCurrentMaxFreeSpin() => maxFreeSpin;
}
