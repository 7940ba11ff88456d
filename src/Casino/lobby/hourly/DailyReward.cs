/*
 * Switches the lobby's wheel button between a countdown and a spin prompt. OnStart seeds
 * DailySpinTimer from the seconds kept in the login session; from then on OnUpdate reads that
 * timer every frame and decides which of the two is shown. DailySpinManager calls ResetTimer after
 * a finished spin, which brings the countdown back.
 */
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The lobby's hourly-wheel button: the countdown while the wheel rests, the button once it may spin.</summary>
public class DailyReward : Component
{
    /// <summary>
    /// A copy of the timer's value that OnUpdate overwrites each frame; to change the wait, go
    /// through ResetTimer.
    /// </summary>
    public float timeRemaining;
    public Text? timeText;
    public SceneObject? timerObject;
    public SceneObject? spinDisplay;
    public Button? spinButton;
    public SceneObject? dailySpinMenu;
    public List<Text?> dailySpinRewardText = [];
    public Sprite? giftsSprites;
    public Sprite? goldenBall;

    protected override void OnStart()
    {
        if (spinButton != null) spinButton.Interactable = false;
        EngineLoop.Current.TargetFrameRate = 60;
        WriteSectorLabels();
        var session = AuthenticationManager.Existing?.GetHourlySpinTime() ?? 0f;
        if (session <= 0) AllowSpin();
        else ResetTimer(session);
    }

    /// <summary>Each sector's label from the login reply, with its picture for the known prizes.</summary>
    public void WriteSectorLabels()
    {
        var amounts = AuthenticationManager.Existing?.GetWinAmounts() ?? [];
        // Stops at the shorter of the two lists, so surplus labels keep their text.
        for (var i = 0; i < dailySpinRewardText.Count && i < amounts.Count; i++)
        {
            if (dailySpinRewardText[i] is not { } label) continue;
            var text = amounts[i] ?? "";
            label.Value = text;
            // The picture is looked for on the label's first child, so the order of the children
            // matters.
            var picture = label.SceneObject.Transform.ChildCount > 0 ? label.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Image>() : null;
            var sprite = text switch
            {
                "Gift" => giftsSprites,
                "1 Zenthars" or "3 Zenthars" => goldenBall,
                _ => null,
            };
            // The picture stands for the unit, so only the first character stays: "3 Zenthars"
            // becomes "3".
            if (text is "1 Zenthars" or "3 Zenthars") label.Value = text[..1];
            if (picture == null) continue;
            picture.Sprite = sprite;
            picture.Enabled = sprite != null;
            picture.SceneObject.SetActive(sprite != null);
        }
    }

    protected override void OnUpdate()
    {
        // Without a timer this is 0, which counts as ready to spin.
        timeRemaining = (float)(DailySpinTimer.Existing?.GetCurrentTime() ?? 0);
        if (timeRemaining > 0)
        {
            if (spinButton != null) spinButton.Interactable = false;
            timerObject?.SetActive(true);
            spinDisplay?.SetActive(false);
            // Written back so that the next OnStart resumes from the time left rather than from
            // the value at login.
            AuthenticationManager.Existing?.SetHourlySpinTime(timeRemaining);
            if (timeText != null) timeText.Value = Countdown(timeRemaining);
        }
        else AllowSpin();
    }

    /// <summary>Hours, minutes and seconds left, each two digits.</summary>
    public static string Countdown(double seconds)
    {
        // Part seconds are dropped and negatives become 0: 3725.9 gives 01:02:05. Total hours are
        // used so that a day does not wrap: 90000 gives 25:00:00.
        var t = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return string.Create(CultureInfo.InvariantCulture, $"{(int)t.TotalHours:D2}:{t.Minutes:D2}:{t.Seconds:D2}");
    }

    public void OpenDailySpin()
    {
        if (!NetworkChecker.CurrentlyConnected)
        {
            NoInternetPopUp.Show();
            return;
        }
        dailySpinMenu?.SetActive(true);
    }

    public void ResetTimer(double seconds)
    {
        if (DailySpinTimer.Existing is { } timer) timer.SetTime(seconds);
        else Log.Warning("Instance is Null");
        timeRemaining = (float)seconds;
    }

    public void AllowSpin()
    {
        if (spinButton != null) spinButton.Interactable = true;
        timerObject?.SetActive(false);
        spinDisplay?.SetActive(true);
        timeRemaining = 0;
    }
}
