/*
 * Decides whether a spin may start and keeps the buttons in step with it. Spin runs the checks in
 * MaySpin, locks the buttons and raises StartSpin, which SlotManager answers with the request and
 * the reels with their motion. Static events from the reels, the manager and the bonus then move
 * the buttons on, until SpinCompleted brings the spin button back through EnableSpin. Connection
 * events keep two flags that MaySpin reads. Bind must come before AddListener's handlers are of
 * use, since they act on the references it stores.
 */
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>
/// Base of the second framework's spin controls: checks that a spin may start (network, namespace, funds, the
/// hold gesture), raises <see cref="StartSpin"/>, and switches the spin, stop, skip, auto-stop and bonus-start
/// buttons as the reels and the manager report progress.
/// </summary>
public abstract class SlotSpin : FrameworkListener
{
    public static event Action? StartSpin { add => StartSpinEvent.Add(value); remove => StartSpinEvent.Remove(value); }
    static readonly LoopEvent<Action> StartSpinEvent = new();
    protected static void RaiseStartSpin() => StartSpinEvent.Handlers?.Invoke();

    public const float InsufficientFundSeconds = 3f;

    [Part] public SlotHoldTime? slotHoldTime;
    [Part] public Button? spinButton;
    [Part] public Button? stopButton;
    [Part] public Button? skipButton;
    [Part] public SceneObject? autoStopButton;
    [Part] public Button? bonusStartButton;
    [Part] public SceneObject? inSufficientFund;
    [Part] public SceneObject? noInternetPopUp;
    [Part] public SceneObject? socketErrorObject;
    [Part] public SceneObject? spinErrorObject;
    [Part] public Text? currentAutoIndex;
    public bool HasInternet = true;
    public bool HasSocketConnection = true;
    /// <summary>
    /// A series of spins is on while this or infiniteSpin is set. Both are cleared together: by the
    /// player's stop, by a lack of funds, and by the manager when a reply is lost.
    /// </summary>
    public bool auto;
    public bool infiniteSpin;
    public int AutoIndex;

    protected static SlotManager? Manager => Require<SlotManager>(nameof(SlotSpin));

    SlotWebSocketConnection? _connection;

    /// <summary>Takes the spin buttons, the hold detector and the notices from the framework's parts.</summary>
    public virtual void Bind(SecondFrameworkParts parts)
    {
        _connection = parts.Connection;
        slotHoldTime = parts.Hold;
        spinButton = parts.SpinButton;
        stopButton = parts.StopButton;
        skipButton = parts.SkipButton;
        autoStopButton = parts.AutoStop;
        bonusStartButton = parts.BonusStartButton;
        inSufficientFund = parts.Banners.InsufficientFund;
        noInternetPopUp = parts.Banners.NoInternet;
        socketErrorObject = parts.Banners.ErrorPanel;
        spinErrorObject = parts.Banners.SpinError;
        currentAutoIndex = parts.AutoCount;
    }

    protected static void MarkActive() => Manager?.UpdatePlayerActive();

    protected static void Play(string clip) => AudioManager.Existing?.Play(clip);

    /// <summary>The reel event that makes the stop button unusable: the first column's stop unless a title waits for the last.</summary>
    protected virtual bool StopOnFinalReel => false;

    public override void AddListener()
    {
        NetworkChecker.OnNetworkConnected += SetInternetConnected;
        NetworkChecker.OnNetworkDisconnected += SetInternetDisConnected;
        SlotWebSocketConnection.ConnectionEstablished += SetSocketConnected;
        SlotWebSocketConnection.ConnectionLost += SetSocketDisConnected;
        SlotWebSocketConnection.APIError += SocketError;
        SlotWebSocketConnection.OnSpinAPIError += SpinError;
        SlotReel.EnableStop += EnableStop;
        // Only one of the two reel events is heard. RemoveListener drops both, so it does not
        // depend on what this property returns by then.
        if (StopOnFinalReel) SlotReel.OnFinalReelStopped += Stop;
        else SlotReel.ReelStopStarted += Stop;
        SlotManager.SpinCompleted += EnableSpin;
        SlotManager.EnableSkipButton += EnableSkipButton;
        SlotManager.DisableSkipButton += DisableSkipButton;
        SlotManager.NextAutoSpin += AutoSpinCountDown;
        SlotManager.BonusGameStart += BonusStart;
        SlotBonus.EnableBonus += EnableBonusButton;
        SlotBonus.FreeSpin += Spin;
    }

    /// <summary>
    /// Has to mirror AddListener: the events are static and outlive the scene's components, so a
    /// handler left behind would still be called after this one is destroyed.
    /// </summary>
    public override void RemoveListener()
    {
        NetworkChecker.OnNetworkConnected -= SetInternetConnected;
        NetworkChecker.OnNetworkDisconnected -= SetInternetDisConnected;
        SlotWebSocketConnection.ConnectionEstablished -= SetSocketConnected;
        SlotWebSocketConnection.ConnectionLost -= SetSocketDisConnected;
        SlotWebSocketConnection.APIError -= SocketError;
        SlotWebSocketConnection.OnSpinAPIError -= SpinError;
        SlotReel.EnableStop -= EnableStop;
        SlotReel.OnFinalReelStopped -= Stop;
        SlotReel.ReelStopStarted -= Stop;
        SlotManager.SpinCompleted -= EnableSpin;
        SlotManager.EnableSkipButton -= EnableSkipButton;
        SlotManager.DisableSkipButton -= DisableSkipButton;
        SlotManager.NextAutoSpin -= AutoSpinCountDown;
        SlotManager.BonusGameStart -= BonusStart;
        SlotBonus.EnableBonus -= EnableBonusButton;
        SlotBonus.FreeSpin -= Spin;
    }

    /// <summary>Whether the checks before a spin pass; shows the funds pop-up when they fail on funds.</summary>
    protected bool MaySpin(bool checkHold)
    {
        // Comes before the checks, so a refused try also counts as activity for the idle watchdog.
        MarkActive();
        if (!HasInternet || !HasSocketConnection)
        {
            _connection?.TellSpinNotSent();
            return false;
        }
        var m = Manager;
        // Free spins skip the funds check, so a player whose balance is below the bet can still
        // play them out.
        if (m != null && !m.bonusGame && m.HasInsufficientFund())
        {
            InsufficientFund();
            return false;
        }
        // A press held long enough to open the auto-spin list has lost its mark, so the click that
        // ends it starts no spin. Callers without a press pass false.
        if (checkHold && slotHoldTime != null && !slotHoldTime.GetButtonPressed()) return false;
        return true;
    }

    /// <summary>The buttons as a spin starts: spin shown but not usable, stop hidden.</summary>
    protected void LockForSpin()
    {
        slotHoldTime?.DisableAutoButtonObject();
        SetButton(spinButton, shown: true, usable: false);
        SetButton(stopButton, shown: false);
    }

    public virtual void Spin()
    {
        if (!MaySpin(checkHold: true)) return;
        // Must precede the event: a handler that raised EnableStop at once would otherwise have
        // its stop button hidden again.
        LockForSpin();
        RaiseStartSpin();
    }

    /// <summary>
    /// A null argument leaves that property as it is: with usable false alone, a visible button
    /// stays in view but can't be clicked.
    /// </summary>
    protected static void SetButton(Button? b, bool? shown = null, bool? usable = null)
    {
        if (b == null) return;
        if (shown is { } s) b.SceneObject.SetActive(s);
        if (usable is { } u) b.Interactable = u;
    }

    public virtual void EnableStop()
    {
        SetButton(stopButton, shown: true, usable: true);
        SetButton(spinButton, shown: false);
    }

    public virtual void Stop() => SetButton(stopButton, usable: false);

    public virtual void EnableSkipButton()
    {
        SetButton(stopButton, shown: false);
        SetButton(spinButton, shown: false);
        SetButton(skipButton, shown: true, usable: true);
    }

    /// <summary>
    /// Shows the spin button without making it usable; the lock from LockForSpin holds until
    /// EnableSpin lifts it.
    /// </summary>
    public virtual void DisableSkipButton()
    {
        SetButton(skipButton, shown: false);
        SetButton(spinButton, shown: true);
    }

    public virtual void EnableSpin()
    {
        SetButton(skipButton, shown: false);
        SetButton(stopButton, shown: false);
        SetButton(spinButton, shown: true, usable: true);
    }

    public virtual void AutoSpin(int index) { }

    public virtual void AutoSpinCountDown() { }

    /// <summary>
    /// Ends the series only: the spin under way runs on, and its own events restore the spin
    /// button.
    /// </summary>
    public virtual void AutoStopFromUser()
    {
        Play("ButtonClick");
        MarkActive();
        auto = false;
        autoStopButton?.SetActive(false);
        infiniteSpin = false;
    }

    /// <summary>
    /// The bonus button is made unusable before it is shown, and stays so until the bonus raises
    /// EnableBonus.
    /// </summary>
    public virtual void BonusStart()
    {
        SetButton(bonusStartButton, usable: false);
        SetButton(spinButton, shown: false, usable: false);
        SetButton(stopButton, shown: false);
        autoStopButton?.SetActive(false);
        SetButton(bonusStartButton, shown: true);
    }

    public virtual void EnableBonusButton() => SetButton(bonusStartButton, usable: true);

    /// <summary>
    /// Dropping the pending hide gives a repeated refusal its full time: refused at 0 s and again
    /// at 2 s, the notice goes at 5 s, not at 3 s.
    /// </summary>
    public virtual void InsufficientFund()
    {
        CancelScheduled(HideInsufficientFund);
        inSufficientFund?.SetActive(true);
        Schedule(HideInsufficientFund, InsufficientFundSeconds);
    }

    /// <summary>
    /// After a single refused spin nothing more is needed, as MaySpin failed before the buttons
    /// were locked. In a series, the flags are cleared first, so that SpinCompleted's handlers find
    /// it over, and EnableSpin then brings the spin button back.
    /// </summary>
    void HideInsufficientFund()
    {
        inSufficientFund?.SetActive(false);
        if (!auto && !infiniteSpin) return;
        auto = false;
        infiniteSpin = false;
        SlotManager.RaiseSpinCompleted();
    }

    /// <summary>
    /// Spins may still be refused after this: HasSocketConnection changes only when the connection
    /// reports itself established.
    /// </summary>
    public void SetInternetConnected()
    {
        HasInternet = true;
        noInternetPopUp?.SetActive(false);
        _connection?.RetryConnection();
    }

    public void SetInternetDisConnected()
    {
        HasInternet = false;
        noInternetPopUp?.SetActive(true);
    }

    public void SetSocketConnected()
    {
        HasSocketConnection = true;
        spinErrorObject?.SetActive(false);
    }

    public void SetSocketDisConnected() => HasSocketConnection = false;

    /// <summary>
    /// Shows the panel but leaves both flags alone, so an error by itself does not make MaySpin
    /// refuse.
    /// </summary>
    public void SocketError() => socketErrorObject?.SetActive(true);

    public void SpinError() => spinErrorObject?.SetActive(true);
}
