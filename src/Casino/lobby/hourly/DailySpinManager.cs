/*
 * Runs one spin of the prize wheel from button press to closed panel. Spin starts two coroutines
 * side by side: Turn controls the speed, and Request fetches the result and works out the target
 * angle. They meet only through flags, and OnUpdate, which does the actual rotating, stops the
 * wheel once it has slowed down and has a target. Stop then restarts the countdown and schedules
 * ShowResult, which picks the prize display. The panel closes on a timer or by the exit button,
 * while a free spin starts the cycle again.
 */
using System.Collections;
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.Net;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// The hourly wheel's panel: asks the game host for a spin, turns the wheel until it lands on the sector the reply
/// names and presents the prize the backend has already paid. A failed or late reply stops the wheel and gives
/// the exit back.
/// </summary>
public class DailySpinManager : Component
{
    /// <summary>
    /// Both the idle rotation and the offset added to every sector's angle, so a change moves all
    /// the stops.
    /// </summary>
    public const float StartAngle = 11f;
    /// <summary>Degrees a second at speed 1.</summary>
    public const float DegreesPerSpeed = 360f;
    public const float HoldSeconds = 2f;
    public const float CreepSpeed = 0.5f;
    /// <summary>How long after the wheel has slowed down a missing reply is waited for.</summary>
    public const float LateReplySeconds = 8f;
    public const string FailedText = "The spin failed. Please try again later.";

    public Transform? wheel;
    public Button? spinButton;
    public Button? exitButton;
    /// <summary>
    /// The wheel takes only the number of entries from this list, as its sector count; the prize
    /// itself comes from the reply.
    /// </summary>
    public List<decimal> winAmount = [];
    public float maxSpeed = 3f;
    public SceneObject? spinWheelGameobj, displayWinObject, winObject, loseObject, giftObject, goldenBallObject, lotteryObject;
    public Text? winAmountText;
    public Text? goldenBallLabel;
    public Text? failedText;
    public Text? playerCoins;
    public DailyReward? dailyReward;
    public CategorySelect? categorySelect;
    public GameCategoryController? gameCategoryController;
    public LotteryVariantButtonBehavior? lotteryVariantButtonBehavior;

    public int itemToStopOn;
    public float _angleToStopOn = StartAngle;
    /// <summary>
    /// Set once the wheel has slowed to creep speed; until then OnUpdate passes over the target
    /// even if it is known.
    /// </summary>
    public bool _stopAtPosition;
    public DailySpinResult? dailySpinData;
    public float speed;
    bool _spinning;
    /// <summary>
    /// Set by Request only. Turn acts on it, so an early failure still lets the wheel run up and
    /// slow down before the message appears.
    /// </summary>
    bool _failed;
    bool _hasTarget;

    public bool IsSpinning => _spinning;

    protected override void OnEnable()
    {
        spinWheelGameobj?.SetActive(true);
        // A running spin keeps its rotation if the panel is enabled again midway.
        if (wheel != null && !_spinning) wheel.LocalRotation = StartAngle;
        loseObject?.SetActive(false);
    }

    public void Spin()
    {
        if (_spinning) return;
        _spinning = true;
        // All marks of the previous spin are cleared before the coroutines start, or an old target
        // could stop the new spin.
        _stopAtPosition = false;
        _failed = false;
        _hasTarget = false;
        dailySpinData = null;
        if (spinButton != null) spinButton.Interactable = false;
        if (exitButton != null) exitButton.Interactable = false;
        failedText?.SceneObject.SetActive(false);
        StartRoutine(Turn());
        StartRoutine(Request());
    }

    IEnumerator Turn()
    {
        AudioManager.Existing?.Stop("MusicTheme");
        AudioManager.Existing?.Play("newHourlySpin");
        speed = 1f;
        // The speed grows by 0.1 per frame, not per second, so going from 1 to 3 takes about 20
        // frames.
        while (speed < maxSpeed)
        {
            speed = Math.Min(maxSpeed, speed + 0.1f);
            yield return null;
        }
        yield return Wait.Seconds(HoldSeconds);
        // Slowing is timed in seconds: from 3 down to 0.5 at 1.5 a second takes about 1.7 seconds.
        while (speed > CreepSpeed)
        {
            speed = Math.Max(CreepSpeed, speed - 1.5f * Time.DeltaTime);
            yield return null;
        }
        _stopAtPosition = true;
        // The wheel creeps to its sector; without a target by now it waits a little, then gives up.
        var waited = 0f;
        while (_spinning && !_hasTarget)
        {
            if (_failed || waited > LateReplySeconds)
            {
                Fail();
                yield break;
            }
            waited += Time.DeltaTime;
            yield return null;
        }
    }

    protected override void OnUpdate()
    {
        if (!_spinning || wheel == null) return;
        // At creep speed and 60 frames a second this is 0.5 * 360 / 60 = 3 degrees.
        var step = speed * DegreesPerSpeed * Time.DeltaTime;
        var angle = Normalise(wheel.LocalRotation);
        // The distance still to turn, in the direction of travel: from 350 to a target of 11 the
        // difference is -339, which normalises to 21.
        var ahead = Normalise(_angleToStopOn - angle);
        // Stops when the next step would reach or pass the sector; without this margin the wheel
        // could step over the exact angle and go round again. The 0.5 keeps the margin from
        // vanishing on very short frames.
        if (_stopAtPosition && _hasTarget && ahead <= Math.Max(step, 0.5f))
        {
            Stop();
            return;
        }
        wheel.LocalRotation = Normalise(angle + step);
    }

    static float Normalise(float degrees) => ((degrees % 360f) + 360f) % 360f;

    IEnumerator Request()
    {
        var request = WebRequest.Get(ApiUrls.hourlySpinUrl);
        request.SetRequestHeader("Authorization", "Bearer " + (AuthenticationManager.Existing?.GetAccessToken() ?? ""));
        request.SetRequestHeader("Accept", "application/json");
        yield return Wait.For(request.SendWebRequest());
        if (!request.Succeeded)
        {
            Log.Warning($"Hourly spin failed: {request.Error ?? request.Result.ToString()} {request.Text}".TrimEnd());
            _failed = true;
            yield break;
        }
        var reply = Json.Deserialize<DailySpinResult>(request.Text, "hourly spin");
        // A reply counts as a spin only with a result and the status "ok"; anything else goes the
        // same way as a failed request.
        if (!reply.Ok || reply.Value?.result is not { } result || reply.Value.status != "ok")
        {
            Log.Warning($"Hourly spin: the reply is not a spin ({(reply.Ok ? reply.Value?.message : reply.Error)}).");
            _failed = true;
            yield break;
        }
        MissionManager.Existing?.EmitMissionEvent(new MissionEventRequest { eventId = "hourlyWheelSpin" });
        dailySpinData = reply.Value;
        itemToStopOn = result.winIndex;
        // With 8 sectors and index 3 this is 360 / 8 * 3 + 11 = 146 degrees.
        _angleToStopOn = StopAngle(winAmount.Count, result.winIndex);
        // Set last, because Stop reads the result without null checks as soon as this mark lets
        // the wheel halt.
        _hasTarget = true;
    }

    /// <summary>Where the wheel rests for a sector: whole degrees per sector from the start angle.</summary>
    public static float StopAngle(int sectors, int winIndex) => sectors <= 0 ? StartAngle : 360 / sectors * winIndex + StartAngle;

    public int GetWinIndex() => dailySpinData?.result?.winIndex ?? 0;

    /// <summary>
    /// Only the exit comes back here; the spin button is enabled again when the panel is closed.
    /// </summary>
    void Fail()
    {
        _spinning = false;
        speed = 0;
        AudioManager.Existing?.Stop("newHourlySpin");
        if (failedText != null)
        {
            failedText.Value = FailedText;
            failedText.SceneObject.SetActive(true);
        }
        if (exitButton != null) exitButton.Interactable = true;
    }

    void Stop()
    {
        // Must be cleared before the result is shown, since both CloseDailySpin and Spin do
        // nothing while a spin is running.
        _spinning = false;
        _stopAtPosition = false;
        speed = 0;
        AudioManager.Existing?.Stop("newHourlySpin");
        // Snaps over the last few degrees so that the wheel rests exactly on its sector.
        if (wheel != null) wheel.LocalRotation = _angleToStopOn;
        var result = dailySpinData!.result!;
        // The countdown restarts from the server's remaining time, through the lobby button if it
        // is linked and otherwise straight on the timer.
        dailyReward?.ResetTimer(result.dailySpinRemainingTime);
        if (dailyReward == null) DailySpinTimer.Existing?.SetTime(result.dailySpinRemainingTime);
        Schedule(ShowResult, 1f);
    }

    void Win(SceneObject? prize)
    {
        AudioManager.Existing?.Play("Win");
        winObject?.SetActive(true);
        loseObject?.SetActive(false);
        prize?.SetActive(true);
    }

    /// <summary>
    /// The checks run in order: no win, then a credited balance whatever the prize type, and only
    /// then the type. Missing details become an empty record, which ends in the default case.
    /// </summary>
    void ShowResult()
    {
        var result = dailySpinData?.result;
        if (result == null) return;
        spinWheelGameobj?.SetActive(false);
        displayWinObject?.SetActive(true);
        var details = result.winDetails ?? new WinDetails();
        if (!result.isWin)
        {
            AudioManager.Existing?.Play("TryAgain");
            loseObject?.SetActive(true);
            winObject?.SetActive(false);
            Schedule(CloseDailySpin, 2.5f);
        }
        else if (result.doUpdateBalance)
        {
            Win(lotteryObject);
            SetWinText(CoinText.Format(details.value));
            // The server's total is stored before the coin label is refreshed, and it replaces the
            // old balance rather than adding to it.
            Require<APICommunicationManager>().SetCoins(result.updatedBalance);
            if (playerCoins != null) playerCoins.Value = MainMenuSettings.Coins();
            Schedule(CloseDailySpin, 4.5f);
        }
        else switch (details.type)
            {
                case "gift": StartRoutine(GiftSequence(details)); break;
                case "zenthar":
                    Win(goldenBallObject);
                    giftObject?.SetActive(false);
                    AddPoints(details.value);
                    Schedule(CloseDailySpin, 4.5f);
                    break;
                case "lottery":
                    Win(lotteryObject);
                    // No close is scheduled for a ticket: the panel stays until the player leaves
                    // by the exit, which GiveTicket enables.
                    GiveTicket(details.name ?? "");
                    break;
                case "free-spin":
                    Win(lotteryObject);
                    SetWinText(details.name ?? "");
                    Schedule(SpinAgain, 3f);
                    break;
                default:
                    // A prize this app does not know: the win is shown and the exit given back.
                    Win(null);
                    if (exitButton != null) exitButton.Interactable = true;
                    break;
            }
    }

    void SetWinText(string text) { if (winAmountText != null) winAmountText.Value = text; }

    void AddPoints(decimal value)
    {
        if (goldenBallLabel != null) goldenBallLabel.Value = value.ToString(CultureInfo.InvariantCulture);
        // The backend added the same points to its own record.
        if (MissionManager.Existing is not { } missions) return;
        // Clamped first because casting a decimal outside the int range throws; the cast also
        // drops any fraction.
        missions.rewardPoints += (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        missions.UpdatePointsText();
    }

    void GiveTicket(string name)
    {
        SetWinText(name + " ticket");
        LotteryWebSocketConnection.Existing?.IncreaseFreeTicketLeft(name);
        if (exitButton != null) exitButton.Interactable = true;
    }

    IEnumerator GiftSequence(WinDetails details)
    {
        winObject?.SetActive(true);
        giftObject?.SetActive(true);
        AudioManager.Existing?.Play("Gift");
        var gift = details.gift ?? new Gift();
        yield return Wait.Seconds(1f);
        switch (gift.type)
        {
            case "lottery":
                Win(lotteryObject);
                yield return Wait.Seconds(0.2f);
                giftObject?.SetActive(false);
                // Copied into the win details because RedirectToLotteryTab later reads the value
                // from there to choose the tab.
                details.value = CoinAmount.FromWire(gift.value, "A gift's value");
                GiveTicket(gift.name ?? "");
                break;
            case "zenthar":
                Win(goldenBallObject);
                yield return Wait.Seconds(0.2f);
                giftObject?.SetActive(false);
                AddPoints(CoinAmount.FromWire(gift.value, "A gift's value"));
                Schedule(CloseDailySpin, 5f);
                break;
            // An unknown gift leaves the gift picture up and returns the exit, so the player is
            // not stuck.
            default:
                if (exitButton != null) exitButton.Interactable = true;
                break;
        }
    }

    void SpinAgain()
    {
        // The old prize has to go first, as the result display would otherwise stay up beside the
        // turning wheel.
        HidePrizes();
        if (exitButton != null) exitButton.Interactable = false;
        spinWheelGameobj?.SetActive(true);
        Spin();
    }

    void HidePrizes()
    {
        SetWinText("0.00");
        foreach (var o in new[] { displayWinObject, giftObject, lotteryObject, goldenBallObject, loseObject, winObject }) o?.SetActive(false);
    }

    public void CloseDailySpin()
    {
        if (_spinning) return;
        // Drops a pending automatic close, so that leaving early does not shut the panel again
        // after it is reopened.
        CancelScheduled(CloseDailySpin);
        if (spinButton != null) spinButton.Interactable = true;
        HidePrizes();
        failedText?.SceneObject.SetActive(false);
        if (exitButton != null) exitButton.Interactable = true;
        spinWheelGameobj?.SetActive(true);
        SceneObject.SetActive(false);
        AudioManager.Existing?.Play("MusicTheme");
    }

    public void RedirectToLotteryTab()
    {
        var value = dailySpinData?.result?.winDetails?.value ?? 0;
        CloseDailySpin();
        gameCategoryController?.SetCategory(2);
        categorySelect?.SetCategoryActive(2);
        categorySelect?.DisableButtonPress();
        // Compares with 2 using a relative tolerance: a value of 2 picks lottery 0, while 5, or 0
        // when there is no result, picks lottery 1.
        lotteryVariantButtonBehavior?.SetLottery(Math.Abs(value - 2) < 0.000001m * Math.Max(Math.Abs(value), 2) ? 0 : 1);
    }
}
