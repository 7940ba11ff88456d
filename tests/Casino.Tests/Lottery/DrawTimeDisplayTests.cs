/*
 * Checks how draw-time text is parsed, how UTC is shifted to Central time, and how the countdown
 * splits what is left. The first two are static functions called directly. The countdown runs in a
 * lottery scene with its clock replaced.
 */
using Casino.Lottery.Lotto;
using Xunit;

namespace Casino.Tests.Lottery;

public class DrawTimeDisplayTests
{
    /// <summary>
    /// The result is the time as written, not shifted to UTC, with the month first: 06/05/2024 is 5
    /// June.
    /// </summary>
    [Fact]
    public void Draw_times_parse_on_either_clock_and_an_unreadable_one_counts_down_to_nothing()
    {
        Assert.Equal(new DateTime(2024, 6, 5, 21, 12, 0), DrawTimeDisplay.ParseTargetTime("Wed. 09:12 PM 06/05/2024 CT"));
        Assert.Equal(new DateTime(2024, 6, 5, 21, 12, 0), DrawTimeDisplay.ParseTargetTime("21:12 06/05/2024"));
        Assert.Equal(DateTime.MinValue, DrawTimeDisplay.ParseTargetTime("tomorrow at nine"));
    }

    /// <summary>
    /// 2 AM is 08:00 UTC in March, when standard time ends, and 07:00 UTC in November, when
    /// daylight time ends.
    /// </summary>
    public static TheoryData<DateTime, int> Offsets => new()
    {
        // UTC instant, Central offset in hours: the switches come at 2 AM local time, not at midnight UTC.
        { new DateTime(2024, 3, 10, 0, 0, 0, DateTimeKind.Utc), -6 },
        { new DateTime(2024, 3, 10, 7, 59, 0, DateTimeKind.Utc), -6 },
        { new DateTime(2024, 3, 10, 8, 0, 0, DateTimeKind.Utc), -5 },
        { new DateTime(2024, 7, 1, 12, 0, 0, DateTimeKind.Utc), -5 },
        { new DateTime(2024, 11, 3, 0, 0, 0, DateTimeKind.Utc), -5 },
        { new DateTime(2024, 11, 3, 6, 59, 0, DateTimeKind.Utc), -5 },
        { new DateTime(2024, 11, 3, 7, 0, 0, DateTimeKind.Utc), -6 },
        { new DateTime(2024, 12, 25, 12, 0, 0, DateTimeKind.Utc), -6 },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void Central_time_follows_both_daylight_saving_switches(DateTime utc, int hours) =>
        Assert.Equal(utc.AddHours(hours), DrawTimeDisplay.ApplyCentralTimeOffset(utc));

    /// <summary>
    /// Hours do not roll over into days, and 30 seconds past the draw shows zeros.
    /// </summary>
    [Theory]
    [InlineData(-30, "00", "00", "00")]
    [InlineData(100 * 3600 + 5 * 60 + 7, "100", "05", "07")]
    [InlineData(59, "00", "00", "59")]
    public void The_countdown_shows_hours_minutes_and_seconds_left(int secondsLeft, string h, string m, string s)
    {
        using var rig = new LottoRig(Casino.Lottery.Zelvantor.ZelvantorScene.Slug, Casino.Lottery.Zelvantor.ZelvantorScene.Create);
        var countdown = rig.Table.Countdown;
        // 09:00 Central in June is 14:00 UTC.
        countdown.utcNow = () => new DateTime(2024, 6, 5, 14, 0, 0, DateTimeKind.Utc).AddSeconds(-secondsLeft);
        // The clock must be replaced before this call, because the texts are read with no frame in
        // between.
        countdown.StartCountDown("Wed. 09:00 AM 06/05/2024 CT");
        Assert.Equal((h, m, s), (countdown.hour!.Value, countdown.minute!.Value, countdown.second!.Value));
    }
}
