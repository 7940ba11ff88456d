/*
 * Watches for idleness on the owning client and disconnects the player when a countdown runs out.
 * UpdateTime is the single reset: it restarts the clock, stops a running countdown and hides its
 * message. OnUpdate compares the clock with the limit and starts Countdown, which ends in Back.
 */
using System.Collections;
using System.Globalization;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;
using Engine.UI;

namespace Casino.Fishing;

/// <summary>
/// The owner's idle watchdog of a shared room: 90 s without a shot shows a 30 s countdown, then the player leaves.
/// A host (single player) is never sent away. Also holds the seat's insufficient-coins pop-up.
/// </summary>
public class FishingGamePlayerInActive : NetworkedComponent
{
    public const float MAX_TIME = 90f;
    public const float FirstWait = 15f;
    public const int CountdownSeconds = 30;

    public PlayerController? player;
    public SceneObject? inActiveMessage;
    public Text? timeText;
    public SceneObject? inSufficientCoins;
    public float currentTime;
    public bool startCountingTime;
    Routine? _countdown;

    protected override void OnStart()
    {
        if (!IsOwner) return;
        // A client's clock starts 15 s late, so without any reset the countdown appears after
        // about 105 s and the player leaves at about 135 s.
        if (IsHost) UpdateTime();
        else Schedule(UpdateTime, FirstWait);
    }

    public void UpdateTime()
    {
        if (!IsOwner) return;
        // A reset within the first 15 s replaces the scheduled one, which would otherwise restart
        // the clock again later.
        CancelScheduled(UpdateTime);
        StopCountdown();
        currentTime = Time.Now;
        startCountingTime = true;
        inActiveMessage?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!IsOwner || IsHost || !startCountingTime || Time.Now - currentTime <= MAX_TIME) return;
        // Lets the countdown start only once; UpdateTime arms the check again.
        startCountingTime = false;
        inActiveMessage?.SetActive(true);
        inSufficientCoins?.SetActive(false);
        _countdown = StartRoutine(Countdown());
    }

    IEnumerator Countdown()
    {
        for (var i = CountdownSeconds; i >= 1; i--)
        {
            if (timeText != null) timeText.Value = i.ToString(CultureInfo.InvariantCulture) + " seconds....";
            yield return Wait.Seconds(1f);
        }
        // The routine is ending by itself, so StopCountdown must find nothing left to stop.
        _countdown = null;
        Back();
    }

    void StopCountdown()
    {
        if (_countdown == null) return;
        StopRoutine(_countdown);
        _countdown = null;
    }

    public void SetInsufficientCoin() => inSufficientCoins?.SetActive(true);
    public void ResetInsufficientCoin() => inSufficientCoins?.SetActive(false);
    public void Continue() => UpdateTime();

    public void Ok()
    {
        MultiplayerManager.IsSinglePlayer = false;
        inSufficientCoins?.SetActive(false);
        player?.Disconnect();
    }

    public void Back()
    {
        MultiplayerManager.IsSinglePlayer = false;
        player?.Disconnect();
    }
}
