using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>
/// The idle watchdog of a game scene: armed 15 s after the scene starts, it warns after more than 90 s
/// without activity, counts down 30 s and then leaves the game.
/// </summary>
public class PlayerInActive : Component
{
    public const float MAX_TIME = 90f;
    public const float ArmingDelay = 15f;
    public const int CountdownSeconds = 30;

    public SceneObject? inActiveMessage;
    public Text? timeText;
    public float currentTime;
    public bool startCountingTime;
    public bool hasScreenTouch;
    public DetectScreenTouch? detectScreenTouch;

    /// <summary>
    /// While this says so the game waits on the player to press through a feature (a free game, its win): that is
    /// time at the table, not idling away from it, so the watchdog does not count it.
    /// </summary>
    public Func<bool>? holdWhile;

    /// <summary>True on every activity, false when the countdown starts.</summary>
    public static event Action<bool>? OnPlayerUpdate { add => OnPlayerUpdateEvent.Add(value); remove => OnPlayerUpdateEvent.Remove(value); }
    static readonly LoopEvent<Action<bool>> OnPlayerUpdateEvent = new();

    /// <summary>Whether the warning's countdown is running.</summary>
    public bool IsCountingDown { get; private set; }

    protected override void OnStart() => Schedule(UpdateTime, ArmingDelay);

    protected override void OnUpdate()
    {
        if (startCountingTime && Held()) currentTime = Time.Now;
        if (!startCountingTime || Time.Now - currentTime <= MAX_TIME) return;
        startCountingTime = false;
        inActiveMessage?.SetActive(true);
        StartRoutine(Countdown());
    }

    /// <summary>Records player activity: any game action calls this.</summary>
    public void UpdateTime()
    {
        OnPlayerUpdateEvent.Handlers?.Invoke(true);
        StopAllRoutines();
        IsCountingDown = false;
        currentTime = Time.Now;
        startCountingTime = true;
        inActiveMessage?.SetActive(false);
    }

    bool Held()
    {
        try { return holdWhile?.Invoke() ?? false; }
        catch (Exception e) { Log.Error($"PlayerInActive: the hold check failed: {e.Message}"); return false; }
    }

    IEnumerator Countdown()
    {
        IsCountingDown = true;
        OnPlayerUpdateEvent.Handlers?.Invoke(false);
        if (hasScreenTouch && detectScreenTouch != null) detectScreenTouch.Enabled = false;
        for (var n = CountdownSeconds; n >= 1; n--)
        {
            if (timeText != null) timeText.Value = n.ToString(CultureInfo.InvariantCulture) + " seconds....";
            yield return Wait.Seconds(1);
        }
        IsCountingDown = false;
        Back();
    }

    /// <summary>Bound to the warning's continue button.</summary>
    public void Continue()
    {
        if (hasScreenTouch && detectScreenTouch != null) detectScreenTouch.Enabled = true;
        UpdateTime();
    }

    /// <summary>Leaves the game.</summary>
    public void Back()
    {
        var audio = AudioManager.Instance;
        if (audio != null)
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        Require<SceneManagerGame>().UnloadAdditiveScene();
    }
}

/// <summary>Counts a held touch as activity, at most once every 2 s.</summary>
public class DetectScreenTouch : Component
{
    public PlayerInActive? playerInActiveScript;
    public bool _waitToDetect = true;

    protected override void OnUpdate()
    {
        if (!Input.PointerHeld || !_waitToDetect) return;
        _waitToDetect = false;
        playerInActiveScript?.UpdateTime();
        Schedule(EnableDetect, 2f);
    }

    public void EnableDetect() => _waitToDetect = true;
}
