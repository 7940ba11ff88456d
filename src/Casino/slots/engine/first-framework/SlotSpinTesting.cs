using System.Collections;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// The spin controller of a first-framework title: decides whether a spin may start, raises the framework's spin
/// and stop events, allows the stop 0.5 s after the server's reply and stops the reels by itself 3 s after it,
/// runs counted and endless auto-spin, and follows the network and the namespace connection.
/// </summary>
public class SlotSpinTesting : SceneSingleton<SlotSpinTesting>
{
    public const float StopAllowedAfter = 0.5f;
    public const float InsufficientFundSeconds = 3f;
    public const string InvalidConfigurationMessage = "Invalid Spin Request Configuration ::: SPIN EXIT";

    /// <summary>The first controller created.</summary>
    public static new SlotSpinTesting? Instance => Existing;

    /// <summary>A spin starts.</summary>
    public static event Action? SetSpin { add => SetSpinEvent.Add(value); remove => SetSpinEvent.Remove(value); }
    static readonly LoopEvent<Action> SetSpinEvent = new();

    /// <summary>The reels are to stop.</summary>
    public static event Action? SetStop { add => SetStopEvent.Add(value); remove => SetStopEvent.Remove(value); }
    static readonly LoopEvent<Action> SetStopEvent = new();

    [Part] public SlotHoldTimeTesting? slotHoldTimeTesting;
    [Part] public SlotBonusTesting? slotBonusTesting;
    [Part] public SlotUIManagerTesting? slotUIManagerTesting;

    public bool hasInternet = true;
    public bool hasSocketConnection = true;
    [Part] public SceneObject? noInternetPopUp;

    public float currentTime;
    public float maxTime = 3f;
    public bool startCountingTime;
    public bool spinTimer = true;
    public bool stopTimer;
    public bool autoSpinStatus;

    [Part] public SceneObject? stopButton;
    [Part] public Button? stopAutoSpinButton;
    [Part] public SceneObject? spinButtonDisabled;
    [Part] public SceneObject? stopButtonDisabled;
    public SceneObject? stopAutoSpinIndex;
    public NumberToSprite? numberToSpriteStopAutoSpinIndex;
    public SceneObject? autoSpinIndex;
    public SceneObject? infinityIndex;
    [Part] public SceneObject? loopButtonList;
    [Part] public SceneObject? insufficientFund;

    /// <summary>The series a feature interrupted, resumed by <c>CheckAutoSpinStatusBeforeBonus</c>.</summary>
    public readonly AutoSpinResume autoSpinResume = new();
    public bool isLimitedSpinContinued { get => autoSpinResume.Counted; set => autoSpinResume.Counted = value; }
    public int limitedSpinLeft { get => autoSpinResume.Left; set => autoSpinResume.Left = value; }
    public bool isInfiniteSpinContinued { get => autoSpinResume.Endless; set => autoSpinResume.Endless = value; }

    // Counts accepted spins, so a delayed allowance knows whether a newer spin has started since.
    int _spinSerial;
    int _allowanceSerial;
    bool _fundsRefused;

    /// <summary>How many spins this controller has raised.</summary>
    public int SpinCount => _spinSerial;

    /// <summary>Whether the framework's spin consults the manager's <c>CheckCurrentBetAndLine</c>.</summary>
    protected virtual bool ChecksBetAndLine => true;

    bool BonusActive => slotBonusTesting != null && slotBonusTesting.isBonusActive;

    static SlotManagerTesting? Manager => Require<SlotManagerTesting>(nameof(SlotSpinTesting));

    SlotWebSocketConnection? _connection;

    protected override void OnCreate() => ClaimInstanceIfFree();

    /// <summary>Takes the scene's references from the framework's parts: the collaborators, the spin cluster and the notices.</summary>
    public virtual void Bind(FirstFrameworkParts parts)
    {
        _connection = parts.Connection;
        var buttons = parts.SpinButtons;
        slotHoldTimeTesting = parts.Hold;
        slotBonusTesting = parts.Bonus;
        slotUIManagerTesting = parts.Panel;
        noInternetPopUp = parts.Banners.NoInternet;
        stopButton = buttons.Stop;
        stopAutoSpinButton = buttons.StopAutoSpin;
        spinButtonDisabled = buttons.SpinDisabled;
        stopButtonDisabled = buttons.StopDisabled;
        stopAutoSpinIndex = buttons.SpinsLeft.SceneObject;
        numberToSpriteStopAutoSpinIndex = buttons.SpinsLeft;
        autoSpinIndex = buttons.AutoMark;
        infinityIndex = buttons.EndlessMark;
        loopButtonList = parts.AutoSpin.List;
        insufficientFund = parts.Banners.InsufficientFund;
    }

    protected override void OnStart()
    {
        Listen(() =>
        {
            NetworkChecker.OnNetworkConnected += NetworkConnected;
            NetworkChecker.OnNetworkDisconnected += NetworkDisconnected;
            SlotWebSocketConnection.ConnectionEstablished += SocketConnected;
            SlotWebSocketConnection.ConnectionLost += SocketLost;
            SlotManagerTesting.spinRefused += SpinWasRefused;
        });
    }

    protected override void OnDestroy() => ReleaseInstance();

    void NetworkConnected()
    {
        hasInternet = true;
        noInternetPopUp?.SetActive(false);
        _connection?.RetryConnection();
    }

    void NetworkDisconnected()
    {
        hasInternet = false;
        noInternetPopUp?.SetActive(true);
    }

    // The server refused the spin or never answered it: nothing was presented, so the player may spin again;
    // an auto-spin series ends rather than being refused spin after spin.
    void SpinWasRefused()
    {
        if (autoSpinStatus && !BonusActive)
        {
            Log.Info("Auto-spin ends: the server did not play the spin.");
            StopAutoSpin();
        }
        slotUIManagerTesting?.ButtonStatusDuringSpin(true);
        AllowSpin();
    }

    void SocketConnected() => hasSocketConnection = true;
    void SocketLost() => hasSocketConnection = false;

    // ---- spin and stop ----

    /// <summary>Bound to the spin button; also called by the auto-spin routines and the free-spin loop.</summary>
    public virtual void Spin()
    {
        if (!spinTimer) return;
        if (!hasInternet || !hasSocketConnection)
        {
            _connection?.TellSpinNotSent();
            return;
        }
        // Before the game's "init" there is no bet table and no balance: nothing may turn.
        if (_connection is not { initialResponseReceived: true }) return;
        var manager = Manager;
        if (!BonusActive && slotBonusTesting is { HoldsPaidSpins: true }) return;
        if (!BonusActive && ShortOfFunds(manager)) return;
        if (ChecksBetAndLine && manager != null && !manager.CheckCurrentBetAndLine())
        {
            Log.Info(InvalidConfigurationMessage);
            return;
        }
        if (slotHoldTimeTesting != null && !slotHoldTimeTesting.isButtonPressed) return;
        if (slotHoldTimeTesting != null) loopButtonList?.SetActive(false);

        RaiseSetSpin();
        CancelScheduled(AllowSpin);
        CancelScheduled(DelayedAllowSpin);
        spinTimer = false;
        stopTimer = false;
        spinButtonDisabled?.SetActive(true);
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = false;
        if (_connection is { } connection) connection.bonusTriggered = false;
        OnSpinAccepted();
    }

    /// <summary>Raises <see cref="SetSpin"/> and counts the spin.</summary>
    protected void RaiseSetSpin()
    {
        _spinSerial++;
        SetSpinEvent.Handlers?.Invoke();
    }

    protected void RaiseSetStop() => SetStopEvent.Handlers?.Invoke();

    /// <summary>Runs after a spin has been accepted and the framework's flags are set; titles add their button changes.</summary>
    protected virtual void OnSpinAccepted() { }

    /// <summary>Bound to the stop button; also called by the automatic stop.</summary>
    public virtual void Stop()
    {
        if (!stopTimer) return;
        // One stop per spin: a second press would start the stop and the win check again.
        stopTimer = false;
        RaiseSetStop();
        startCountingTime = false;
        if (!autoSpinStatus || BonusActive) stopButton?.SetActive(false);
    }

    /// <summary>The reply is stored: the stop is allowed 0.5 s later, the reels stop by themselves after <see cref="maxTime"/>.</summary>
    public virtual void StoppingConditionAPI()
    {
        CancelScheduled(AllowStop);
        Schedule(AllowStop, StopAllowedAfter);
        startCountingTime = true;
        currentTime = Time.TimeSinceStart;
    }

    protected override void OnUpdate()
    {
        if (startCountingTime && Time.TimeSinceStart - currentTime > maxTime)
        {
            startCountingTime = false;
            Stop();
        }
    }

    public virtual void AllowStop()
    {
        stopTimer = true;
        stopButtonDisabled?.SetActive(false);
        stopButton?.SetActive(true);
    }

    public virtual void AllowSpin()
    {
        spinTimer = true;
        stopButtonDisabled?.SetActive(false);
        spinButtonDisabled?.SetActive(false);
    }

    /// <summary>
    /// Allows spinning for a feature's own spins, then waits two frames: an auto-spin series waiting on the allowance
    /// meets the feature's trigger and stands down (remembering what it had left) before the feature sets auto-spin
    /// on for itself.
    /// </summary>
    public IEnumerator AllowSpinForFeature()
    {
        AllowSpin();
        yield return null;
        yield return null;
    }

    /// <summary>Allows spinning after <paramref name="seconds"/>, unless it is already allowed.</summary>
    public void AllowSpinAfter(float seconds)
    {
        if (spinTimer) return;
        CancelScheduled(AllowSpin);
        CancelScheduled(DelayedAllowSpin);
        _allowanceSerial = _spinSerial;
        Schedule(DelayedAllowSpin, seconds);
    }

    // An allowance made for one spin never releases a later one, whose reels may still turn.
    void DelayedAllowSpin()
    {
        if (_allowanceSerial != _spinSerial)
        {
            Log.Info("A spin allowance from an earlier spin was dropped.");
            return;
        }
        AllowSpin();
    }

    public void SetSpinTimer(bool status) => spinTimer = status;
    public bool ReturnSpinTimer() => spinTimer;
    public bool ReturnAutoSpinStatus() => autoSpinStatus;
    public void SetAutoSpinStatus(bool status) => autoSpinStatus = status;
    public bool HasInternet() => hasInternet;
    public bool HasSocketConnection() => hasSocketConnection;
    public bool ReturnIsInfiniteSpinContinued() => isInfiniteSpinContinued;

    // ---- auto-spin ----

    /// <summary>Starts <paramref name="x"/> automatic spins (the auto-spin choices).</summary>
    public virtual void AutoSpinX(int x)
    {
        if (!BonusActive && ShortOfFunds(Manager)) return;
        if (slotHoldTimeTesting != null) slotHoldTimeTesting.isButtonPressed = true;
        loopButtonList?.SetActive(false);
        autoSpinIndex?.SetActive(true);
        autoSpinStatus = true;
        stopAutoSpinButton?.SceneObject.SetActive(true);
        stopAutoSpinIndex?.SetActive(true);
        stopButton?.SetActive(false);
        StartRoutine(LimitedSpin(x));
    }

    IEnumerator LimitedSpin(int x)
    {
        ShowSpinsLeft(x);
        var n = x;
        while (true)
        {
            if (n <= 0)
            {
                StopAutoSpin();
                yield break;
            }
            yield return Wait.Until(() => hasInternet && hasSocketConnection && spinTimer);
            if (!TryAutoSpin())
            {
                StopAutoSpin();
                yield break;
            }
            ShowSpinsLeft(n);
            yield return Wait.Until(() => spinTimer);
            if (slotBonusTesting != null && slotBonusTesting.bonusTriggered)
            {
                // The spin that brought the bonus is not counted.
                if (autoSpinStatus)
                {
                    isLimitedSpinContinued = true;
                    limitedSpinLeft = n;
                }
                StopAutoSpin();
                yield break;
            }
            if (!autoSpinStatus)
            {
                StopAutoSpin();
                yield break;
            }
            n--;
        }
    }

    /// <summary>Starts endless automatic spins (the hold detector or a choice).</summary>
    public virtual void AutoSpinInfinite()
    {
        if (!BonusActive && ShortOfFunds(Manager)) return;
        if (slotHoldTimeTesting != null) slotHoldTimeTesting.isButtonPressed = true;
        infinityIndex?.SetActive(true);
        // The counter shares the stop-auto button: an endless series has no count to show there.
        stopAutoSpinIndex?.SetActive(false);
        loopButtonList?.SetActive(false);
        autoSpinStatus = true;
        stopAutoSpinButton?.SceneObject.SetActive(true);
        StartRoutine(InfiniteSpin());
    }

    protected virtual IEnumerator InfiniteSpin()
    {
        while (true)
        {
            yield return Wait.Until(() => hasInternet && hasSocketConnection && spinTimer);
            if (!TryAutoSpin())
            {
                StopAutoSpin();
                yield break;
            }
            yield return null;
            while (!spinTimer)
            {
                if (FeatureEndsSeries()) yield break;
                yield return null;
            }
            if (!autoSpinStatus)
            {
                StopAutoSpin();
                yield break;
            }
        }
    }

    /// <summary>
    /// Whether a feature the endless series' spin brought ends the series, checked each frame until the spin is over:
    /// a triggered bonus ends it, marked to be resumed by the feature's end.
    /// </summary>
    protected virtual bool FeatureEndsSeries()
    {
        if (slotBonusTesting is not { bonusTriggered: true } || !autoSpinStatus) return false;
        isInfiniteSpinContinued = true;
        StopAutoSpin();
        return true;
    }

    // A spin or series the balance does not cover shows the pop-up instead.
    bool ShortOfFunds(SlotManagerTesting? manager)
    {
        if (manager == null || !manager.HasInsufficientFund()) return false;
        InsufficientFund();
        return true;
    }

    // A refused spin (short of funds above all) ends the series: retrying would only show the pop-up
    // again and again, and a counted series would burn its count without playing.
    protected bool TryAutoSpin()
    {
        if (!autoSpinStatus) return false;
        var before = _spinSerial;
        _fundsRefused = false;
        Spin();
        if (_spinSerial != before) return true;
        Log.Info(_fundsRefused ? "Auto-spin ends: the balance does not cover the bet." : "Auto-spin ends: the spin was refused.");
        return false;
    }

    void ShowSpinsLeft(int n) => numberToSpriteStopAutoSpinIndex?.SetNumber(Math.Max(0, n));

    public void StopAutoSpin()
    {
        EndAutoSpin();
        slotUIManagerTesting?.ButtonStatusDuringSpin(true);
    }

    /// <summary>Bound to the stop-auto-spin button.</summary>
    public virtual void StopAutoSpinAsset()
    {
        EndAutoSpin();
        isLimitedSpinContinued = false;
        isInfiniteSpinContinued = false;
        StartRoutine(StopAutoSpinWhenStopped());
    }

    void EndAutoSpin()
    {
        autoSpinStatus = false;
        stopButton?.SetActive(false);
        stopAutoSpinButton?.SceneObject.SetActive(false);
        autoSpinIndex?.SetActive(false);
        infinityIndex?.SetActive(false);
    }

    IEnumerator StopAutoSpinWhenStopped()
    {
        yield return Wait.Until(() => Manager is not { } m || m.checkingGranted);
        if (CheckBonusTriggered())
        {
            StopAllRoutines();
            yield break;
        }
        slotUIManagerTesting?.ButtonStatusDuringSpin(true);
        AllowSpin();
    }

    public virtual bool CheckBonusTriggered() =>
        slotBonusTesting is { InBonus: true };

    /// <summary>Called by titles when a bonus ends: resumes the auto-spin the bonus interrupted.</summary>
    public virtual void CheckAutoSpinStatusBeforeBonus() => autoSpinResume.Resume(AutoSpinX, AutoSpinInfinite);

    public void InsufficientFund()
    {
        _fundsRefused = true;
        CancelScheduled(InsufficientFundDeActive);
        insufficientFund?.SetActive(true);
        Schedule(InsufficientFundDeActive, InsufficientFundSeconds);
    }

    void InsufficientFundDeActive() => insufficientFund?.SetActive(false);

    public void StopButtonDisable() => stopButton?.SetActive(false);
}
