using System.Globalization;
using Engine;
using Engine.UI;

namespace Casino.Lottery.Lotto;

/// <summary>Counts down in hours, minutes and seconds to the next draw, whose time the service gives in US Central time.</summary>
public class DrawTimeDisplay : Component
{
    public Text? hour;
    public Text? minute;
    public Text? second;
    public bool _timeParsed;
    public DateTime _targetTime;
    /// <summary>The current UTC time (a test sets its own).</summary>
    public Func<DateTime> utcNow = () => DateTime.UtcNow;
    /// <summary>Called once when the countdown to a draw time has run out.</summary>
    public Action? drawTimeReached;
    bool _reachedTold;

    public void StartCountDown(string text)
    {
        var target = ParseTargetTime(text);
        // The same draw announced again is not a new countdown: its end is told once.
        if (!_timeParsed || target != _targetTime) _reachedTold = false;
        _targetTime = target;
        _timeParsed = true;
        UpdateTimeRemaining();
    }

    protected override void OnUpdate() => UpdateTimeRemaining();

    /// <summary>"Sun. 09:12 PM 06/05/2024 CT": the zone and any word ending in "." are dropped; a 24-hour clock is taken too.</summary>
    public static DateTime ParseTargetTime(string text)
    {
        var parts = (text ?? "").Split(' ').Where(p => p != "CT" && !p.EndsWith('.'));
        var joined = string.Join(" ", parts);
        if (DateTime.TryParseExact(joined, "hh:mm tt MM/dd/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out var t)) return t;
        Log.Warning($"FormatException: the draw time '{joined}' is not in the form hh:mm tt MM/dd/yyyy.");
        return DateTime.TryParseExact(joined, "HH:mm MM/dd/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out t) ? t : DateTime.MinValue;
    }

    /// <summary>Central time now: UTC minus 5 hours while daylight saving is on, else minus 6.</summary>
    public static DateTime ApplyCentralTimeOffset(DateTime utc) => utc.AddHours(IsDaylightSavingTime(utc) ? -5 : -6);

    /// <summary>
    /// Whether Central daylight saving time is on at a UTC instant: from 2 AM local standard time on the second
    /// Sunday of March (08:00 UTC) to 2 AM local daylight time on the first Sunday of November (07:00 UTC).
    /// </summary>
    public static bool IsDaylightSavingTime(DateTime utc)
    {
        var start = GetNthWeekdayOfMonth(utc.Year, 3, DayOfWeek.Sunday, 2).AddHours(8);
        var end = GetNthWeekdayOfMonth(utc.Year, 11, DayOfWeek.Sunday, 1).AddHours(7);
        return utc >= start && utc < end;
    }

    public static DateTime GetNthWeekdayOfMonth(int year, int month, DayOfWeek weekday, int n)
    {
        var first = new DateTime(year, month, 1);
        var offset = (int)weekday - (int)first.DayOfWeek;
        if (offset < 0) offset += 7;
        return first.AddDays(offset + (n - 1) * 7);
    }

    public void UpdateTimeRemaining()
    {
        if (!_timeParsed) return;
        var remaining = _targetTime - ApplyCentralTimeOffset(utcNow());
        if (remaining < TimeSpan.Zero)
        {
            Show("00", "00", "00");
            if (_reachedTold || _targetTime == DateTime.MinValue) return;
            _reachedTold = true;
            drawTimeReached?.Invoke();
            return;
        }
        Show(((long)Math.Floor(remaining.TotalHours)).ToString("00", CultureInfo.InvariantCulture),
            remaining.Minutes.ToString("00", CultureInfo.InvariantCulture), remaining.Seconds.ToString("00", CultureInfo.InvariantCulture));
    }

    void Show(string h, string m, string s)
    {
        if (hour != null) hour.Value = h;
        if (minute != null) minute.Value = m;
        if (second != null) second.Value = s;
    }
}

/// <summary>The draws selector: while it is open the current number of draws is marked.</summary>
public class DrawManager : Component
{
    public AbstractLottoManager? lottoManager;
    /// <summary>Entry k is for k + 1 draws.</summary>
    public List<SceneObject> drawSelectedImageList = new();
    public List<Text> number = new();
    public Color defaultNumberColor = new(1, 1, 1, 1);
    public Color selectedNumberColor = new(0, 1, 0, 1);

    protected override void OnEnable()
    {
        if (lottoManager == null) return;
        var index = lottoManager.numberOfDraws - 1;
        if (index >= 0 && index < drawSelectedImageList.Count) drawSelectedImageList[index].SetActive(true);
        if (index >= 0 && index < number.Count) number[index].Color = selectedNumberColor;
    }

    protected override void OnDisable()
    {
        foreach (var o in drawSelectedImageList) o.SetActive(false);
        foreach (var t in number) t.Color = defaultNumberColor;
    }
}
