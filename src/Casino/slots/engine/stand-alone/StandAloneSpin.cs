using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>
/// The player's side of a stand-alone spin: the gates that let a spin start, the stop control, counted and endless
/// auto-spin with their resumption after a feature, and the funds and connection pop-ups. It raises <see cref="SetSpin"/>
/// when a spin starts and <see cref="SetStop"/> once per spin when the first reel stops; the others act on them.
/// </summary>
public class StandAloneSpin : SceneSingleton<StandAloneSpin>
{
    public const float InsufficientFundSeconds = 3f;

    public static new StandAloneSpin? Instance => Existing;

    /// <summary>A spin starts.</summary>
    public static event Action? SetSpin { add => SetSpinEvent.Add(value); remove => SetSpinEvent.Remove(value); }
    static readonly LoopEvent<Action> SetSpinEvent = new();

    /// <summary>The reels stop on the result: raised once per spin, when the first reel stops.</summary>
    public static event Action? SetStop { add => SetStopEvent.Add(value); remove => SetStopEvent.Remove(value); }
    static readonly LoopEvent<Action> SetStopEvent = new();

    public StandAloneValues values = new();
    [Part] public StandAloneUI? uiManager;
    [Part] public StandAloneBonus? bonus;
    [Part] public StandAloneHoldTime? hold;

    public bool isFast;
    public bool canSpin = true;
    public bool stopTimer;
    public bool autoSpinStatus;
    public NumberToSprite? numberToSpriteStopAutoSpinIndex;
    public Text? AutoSpinInfoText;
    [Part] public Button? spinButton;
    [Part] public SceneObject? stopButton;
    [Part] public Button? stopAutoSpinButton;
    public SceneObject? stopAutoSpinIndex;
    public SceneObject? stopAutoSpinInfinity;
    [Part] public SceneObject? spinButtonDisabled;
    [Part] public SceneObject? stopButtonDisabled;
    /// <summary>The button that opens the auto-spin choices.</summary>
    public Button? loopButton;
    /// <summary>The series a feature interrupted, resumed by <c>CheckAutoSpinStatusBeforeBonus</c>.</summary>
    public readonly AutoSpinResume autoSpinResume = new();
    public bool isLimitedSpinContinued { get => autoSpinResume.Counted; set => autoSpinResume.Counted = value; }
    public int limitedSpinLeft { get => autoSpinResume.Left; set => autoSpinResume.Left = value; }
    public bool isInfiniteSpinContinued { get => autoSpinResume.Endless; set => autoSpinResume.Endless = value; }
    public int autoAfterBonusCount;
    public bool isInfiniteSpin;
    [Part] public SceneObject? insufficientFund;
    public bool _hasInternet = true;
    public bool _hasSocketConnection = true;
    [Part] public SceneObject? noInternetPopUp;
    public bool isAutoSpinpresed;

    /// <summary>What a spin press came to.</summary>
    public enum SpinOutcome { Started, RefusedForFunds, NotAllowed }

    int _spinSerial;
    int _stopRaisedFor = -1;
    int _stopOfferFor = -1;

    /// <summary>How many spins this control has started.</summary>
    public int SpinCount => _spinSerial;

    /// <summary>Takes the collaborators, the spin cluster and the notices from the pattern's parts.</summary>
    public virtual void Bind(StandAloneParts parts)
    {
        _connection = parts.Connection;
        var buttons = parts.SpinButtons;
        uiManager = parts.Panel;
        bonus = parts.Bonus;
        hold = parts.Hold;
        spinButton = buttons.Spin.Get<Button>();
        stopButton = buttons.Stop;
        stopAutoSpinButton = buttons.StopAutoSpin;
        stopAutoSpinIndex = buttons.SpinsLeft.SceneObject;
        stopAutoSpinInfinity = buttons.EndlessMark;
        numberToSpriteStopAutoSpinIndex = buttons.SpinsLeft;
        spinButtonDisabled = buttons.SpinDisabled;
        stopButtonDisabled = buttons.StopDisabled;
        loopButton = buttons.AutoSpin.GetComponent<Button>();
        insufficientFund = parts.Banners.InsufficientFund;
        noInternetPopUp = parts.Banners.NoInternet;
    }

    protected bool BonusActive => bonus is { isBonusActive: true };
    protected bool BonusTriggered => bonus is { bonusTriggered: true };
    protected static StandAloneGameManager? Manager => Require<StandAloneGameManager>(nameof(StandAloneSpin));

    SlotWebSocketConnection? _connection;

    protected override void OnCreate() => ClaimInstanceIfFree();

    protected override void OnStart()
    {
        Listen(() =>
        {
            NetworkChecker.OnNetworkConnected += SetInternetConnected;
            NetworkChecker.OnNetworkDisconnected += SetInternetDisConnected;
            SlotWebSocketConnection.ConnectionEstablished += SetSocketConnected;
            SlotWebSocketConnection.ConnectionLost += SetSocketDisConnected;
        });
    }

    protected override void OnDestroy() => ReleaseInstance();

    public virtual void SetInternetConnected()
    {
        _hasInternet = true;
        noInternetPopUp?.SetActive(false);
        _connection?.RetryConnection();
    }

    public void SetInternetDisConnected()
    {
        _hasInternet = false;
        noInternetPopUp?.SetActive(true);
    }

    public void SetSocketConnected() => _hasSocketConnection = true;
    public void SetSocketDisConnected() => _hasSocketConnection = false;
    public bool HasInternet() => _hasInternet;
    public bool HasSocketConnection() => _hasSocketConnection;
    public bool ReturnCanSpin() => canSpin;
    public bool ReturnAutoSpinStatus() => autoSpinStatus;
    public bool ReturnFastSpin() => isFast;
    public bool ReturnLoopStatus() => isLimitedSpinContinued || isInfiniteSpinContinued;
    public void SetAutoSpinStatus(bool status) => autoSpinStatus = status;

    public void UpdatePlayerActive() => Manager?.UpdatePlayerActive();

    // ---- one spin ----

    public void Spin() => TrySpin();

    public SpinOutcome TrySpin()
    {
        if (!canSpin) return SpinOutcome.NotAllowed;
        if (!_hasInternet || !_hasSocketConnection)
        {
            _connection?.TellSpinNotSent();
            return SpinOutcome.NotAllowed;
        }
        if (!BonusActive && Manager is { } m && m.HasInsufficientFund())
        {
            InsufficientFund();
            return SpinOutcome.RefusedForFunds;
        }
        if (hold != null && !hold.isButtonPressed) return SpinOutcome.NotAllowed;
        UpdatePlayerActive();
        if (values.SpinClickSound.Length > 0) AudioManager.Existing?.Play(values.SpinClickSound);
        _spinSerial++;
        SetSpinEvent.Handlers?.Invoke();
        canSpin = false;
        stopTimer = false;
        OnSpinStarted();
        spinButtonDisabled?.SetActive(true);
        if (!BonusActive) ResetWinShown();
        if (isFast && values.FastSpinSound.Length > 0) AudioManager.Existing?.Play(values.FastSpinSound);
        return SpinOutcome.Started;
    }

    /// <summary>The win display at a paid spin's start.</summary>
    protected virtual void ResetWinShown() => uiManager?.WinAmountReset();

    /// <summary>A title that hides the stop control at a spin start does it here.</summary>
    protected virtual void OnSpinStarted() { }

    /// <summary>
    /// Reel 0 has stopped: the stop is raised once per spin whether or not the stop control was offered, so the cells
    /// and the win check always follow the reels.
    /// </summary>
    public virtual void Stop() => RaiseStop();

    /// <summary>Raises the spin's stop, once per spin.</summary>
    protected void RaiseStop()
    {
        if (_stopRaisedFor == _spinSerial) return;
        _stopRaisedFor = _spinSerial;
        spinButtonDisabled?.SetActive(true);
        SetStopEvent.Handlers?.Invoke();
        if (!(autoSpinStatus && !BonusActive)) HideStopAfterStop();
    }

    /// <summary>The stop control after the spin's stop, unless a series runs outside features.</summary>
    protected virtual void HideStopAfterStop() => stopButton?.SetActive(false);

    /// <summary>The stop control: once the reply is in, the reels stop at their next step.</summary>
    public virtual void StopPressed()
    {
        if (!stopTimer) return;
        UpdatePlayerActive();
        Manager?.StopAtOnce();
    }

    public virtual void StoppingConditionAPI()
    {
        _stopOfferFor = _spinSerial;
        if (values.StopOfferedAfter <= 0) AllowStop();
        else Schedule(OfferStop, values.StopOfferedAfter);
    }

    // A delayed offer belongs to its spin; one left over from an earlier spin offers nothing.
    void OfferStop()
    {
        if (_stopOfferFor == _spinSerial && !canSpin) AllowStop();
    }

    public void AllowStop()
    {
        stopTimer = true;
        stopButtonDisabled?.SetActive(false);
        stopButton?.SetActive(true);
    }

    public void AllowSpin()
    {
        canSpin = true;
        if (BonusActive) return;
        OnSpinAllowed();
    }

    /// <summary>The spin button shown, or its disabled look while a series runs.</summary>
    protected void SpinButtonGivesWayToSeries()
    {
        spinButton?.SceneObject.SetActive(!autoSpinStatus);
        spinButtonDisabled?.SetActive(autoSpinStatus);
        stopButtonDisabled?.SetActive(false);
    }

    /// <summary>The title's controls when the spin control is released outside free spins.</summary>
    protected virtual void OnSpinAllowed()
    {
        stopButtonDisabled?.SetActive(false);
        spinButtonDisabled?.SetActive(false);
    }

    public void AllowSpinAfter(float seconds) => Schedule(AllowSpin, seconds);

    /// <summary>A title whose reels stop only on the spin's stop stops them here when the reply never came.</summary>
    public virtual void StopOnTimeOut() { }

    public virtual void Fast()
    {
        isFast = !isFast;
        UpdatePlayerActive();
    }

    public void StopButtonDisable() => stopButton?.SetActive(false);

    public void InsufficientFund()
    {
        insufficientFund?.SetActive(true);
        Schedule(InsufficientFundDeActive, InsufficientFundSeconds);
    }

    public void InsufficientFundDeActive() => insufficientFund?.SetActive(false);

    // ---- auto-spin ----

    public void AutoSpinX(int x)
    {
        if (hold != null) hold.isButtonPressed = true;
        if (!BonusActive && Manager is { } m && m.HasInsufficientFund())
        {
            InsufficientFund();
            return;
        }
        autoSpinStatus = true;
        ShowStopAutoSpin(endless: false);
        stopButton?.SetActive(false);
        isAutoSpinpresed = true;
        StartRoutine(LimitedSeries(x));
    }

    void ShowStopAutoSpin(bool endless)
    {
        if (stopAutoSpinButton != null)
        {
            stopAutoSpinButton.SceneObject.SetActive(true);
            stopAutoSpinButton.Interactable = true;
        }
        stopAutoSpinIndex?.SetActive(!endless);
        stopAutoSpinInfinity?.SetActive(endless);
    }

    protected void ShowCount(int count)
    {
        numberToSpriteStopAutoSpinIndex?.SetNumber(count);
        if (AutoSpinInfoText != null) AutoSpinInfoText.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The count a series shows: at its opening and as each of its spins starts, <paramref name="i"/> being the count including that spin.</summary>
    protected virtual void ShowSeriesCount(int i, bool opening) => ShowCount(i);

    IEnumerator LimitedSeries(int i)
    {
        ShowSeriesCount(i, opening: true);
        while (i > 0)
        {
            yield return Wait.Until(() => _hasInternet && _hasSocketConnection);
            autoAfterBonusCount = i;
            // A spin the funds refuse ends the series with its count kept, rather than spending the count on pop-ups.
            if (TrySpin() == SpinOutcome.RefusedForFunds)
            {
                limitedSpinLeft = i;
                break;
            }
            ShowSeriesCount(i, opening: false);
            yield return Wait.Until(() => canSpin);
            yield return Wait.Seconds(values.LimitedSeriesPause);
            // A free game the player started during the pause has already cleared the trigger.
            if (BonusTriggered || BonusActive)
            {
                // What resumes after the feature: the spins not yet played, or for some titles the count the
                // triggering spin showed.
                var left = !values.ResumesFromTriggeringCount ? i - 1 : values.LastCountTriggerEndsSeries && i == 1 ? 0 : i;
                if (autoSpinStatus && left > 0 && values.ResumesCountedSeries)
                {
                    isLimitedSpinContinued = true;
                    limitedSpinLeft = left;
                }
                break;
            }
            if (!autoSpinStatus) break;
            i--;
        }
        EndSeries();
    }

    void EndSeries()
    {
        isAutoSpinpresed = false;
        var freeGamePlaying = BonusActive;
        StopAutoSpin();
        // A running free game's play holds the auto-spin status: clearing it would cut the free game short.
        if (freeGamePlaying) autoSpinStatus = true;
        SeriesEnded();
    }

    // A series that ran out, or that short funds ended, leaves the bet and exit controls usable again; a feature's
    // end decides them itself.
    protected virtual void SeriesEnded()
    {
        if (BonusTriggered || BonusActive) return;
        uiManager?.ButtonStatusDuringSpin(true);
        if (values.SpinAfterSeriesEnd is { } after) AllowSpinAfter(after);
    }

    public void AutoSpinInfinite()
    {
        if (hold != null) hold.isButtonPressed = true;
        if (!BonusActive && Manager is { } m && m.HasInsufficientFund())
        {
            InsufficientFund();
            return;
        }
        isAutoSpinpresed = true;
        autoSpinStatus = true;
        ShowStopAutoSpin(endless: true);
        StartRoutine(InfiniteSpin());
    }

    IEnumerator InfiniteSpin()
    {
        isInfiniteSpin = true;
        while (true)
        {
            yield return Wait.Until(() => _hasInternet && _hasSocketConnection);
            // Short funds end an endless series instead of asking again every half second.
            if (TrySpin() == SpinOutcome.RefusedForFunds) break;
            yield return Wait.Until(() => canSpin);
            yield return Wait.Seconds(values.EndlessSeriesPause);
            var feature = BonusTriggered || BonusActive;
            if (!feature && autoSpinStatus) continue;
            if (autoSpinStatus && feature && values.ResumesEndlessSeries) isInfiniteSpinContinued = true;
            break;
        }
        EndSeries();
    }

    /// <summary>The stop-auto-spin control: inert while a feature is triggered or played, whose end resumes or ends the series itself.</summary>
    public void StopAutoSpinAsset()
    {
        if (BonusTriggered || BonusActive) return;
        UpdatePlayerActive();
        StartRoutine(StopAutoSpinAssetCo());
    }

    IEnumerator StopAutoSpinAssetCo()
    {
        autoSpinStatus = false;
        HideAutoSpinControls();
        stopButton?.SetActive(false);
        isInfiniteSpin = false;
        isAutoSpinpresed = false;
        isInfiniteSpinContinued = false;
        isLimitedSpinContinued = false;
        yield return Wait.Until(() => Manager is not { } m || m.checkingGranted);
        ReleaseAfterSeriesStop();
        yield return Wait.NextFrame;
    }

    /// <summary>The controls once a stopped series' last spin has stopped.</summary>
    protected virtual void ReleaseAfterSeriesStop()
    {
        if (BonusTriggered)
        {
            uiManager?.ButtonStatusDuringSpin(false);
            if (spinButton != null) spinButton.Interactable = false;
        }
        else uiManager?.ButtonStatusDuringSpin(true);
        AllowSpinAfter(0.5f);
    }

    void HideAutoSpinControls()
    {
        stopAutoSpinButton?.SceneObject.SetActive(false);
        stopAutoSpinIndex?.SetActive(false);
        stopAutoSpinInfinity?.SetActive(false);
    }

    public virtual void StopAutoSpin()
    {
        autoSpinStatus = false;
        if (BonusTriggered && BonusActive)
        {
            if (spinButton != null) spinButton.Interactable = false;
            stopAutoSpinIndex?.SetActive(false);
            stopAutoSpinInfinity?.SetActive(false);
            return;
        }
        HideAutoSpinControls();
        stopButton?.SetActive(false);
    }

    /// <summary>A spin the server did not play ends an auto-spin series outside features.</summary>
    public void EndSeriesAfterRefusal()
    {
        if (!autoSpinStatus || BonusActive) return;
        Log.Info("Auto-spin ends: the server did not play the spin.");
        StopAllRoutines();
        isAutoSpinpresed = false;
        isInfiniteSpin = false;
        StopAutoSpin();
    }

    /// <summary>
    /// A feature's trigger ends a running series at once; what the series had left (a counted one's spins not yet
    /// played, or an endless one) resumes with <see cref="CheckAutoSpinStatusBeforeBonus"/> after the feature.
    /// </summary>
    public void StopSeriesForFeature()
    {
        if (!autoSpinStatus) return;
        var endless = isInfiniteSpin;
        var left = autoAfterBonusCount - 1;
        StopSpinRoutines();
        isAutoSpinpresed = false;
        isInfiniteSpin = false;
        StopAutoSpin();
        if (endless) isInfiniteSpinContinued = true;
        else if (left > 0)
        {
            isLimitedSpinContinued = true;
            limitedSpinLeft = left;
        }
    }

    public void CheckAutoSpinStatusBeforeBonus() => autoSpinResume.Resume(AutoSpinX, AutoSpinInfinite);

    public void SetAutoAfterBonus()
    {
        limitedSpinLeft = autoAfterBonusCount;
        if (isInfiniteSpin) isInfiniteSpinContinued = true;
        else isLimitedSpinContinued = true;
    }

    /// <summary>Ends every routine of the control, a running series included (its settings stay).</summary>
    public void StopSpinRoutines() => StopAllRoutines();
}
