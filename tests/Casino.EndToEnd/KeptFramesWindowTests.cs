using System.Text.RegularExpressions;
using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd;

/// <summary>
/// The window draws a frame only where it differs from the last one: with every such frame also drawn whole and the
/// two compared, pixel for pixel, a slot spinning and then showing a pop-up, and the lobby with a panel opened, show
/// the same picture either way (to a unit of a colour channel, where a draw cut round what covers it on the CPU is cut
/// anew), and most frames are drawn only in part.
/// </summary>
[Collection("Window")]
public sealed partial class KeptFramesWindowTests(ITestOutputHelper output)
{
    [GeneratedRegex(@"Frames checked drawn whole: (\d+), differing: (\d+) \(of (\d+) drawn")]
    private static partial Regex CheckLine();

    public static TheoryData<string, string[]> Runs => new()
    {
        { "slot", ["--AutoPlay:Game=pandrevi", "--AutoPlay:Spins=2", "--AutoPlay:StayInGame=true", "--AutoPlay:PressInGame=Menu Open,Info"] },
        { "lobby", ["--AutoLogin:PressInLobby=Hourly Wheel Button", "--AutoLogin:ExitAfterFrames=400", "--AutoLogin:ExitWhenLobbyShown=true"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task Frames_drawn_where_they_changed_look_as_drawn_whole(string name, string[] options)
    {
        var shot = await AppProcess.CheckedScreenshot(output, $"kept-{name}", 3000, "Frames checked drawn whole",
            ["--AutoLogin:User=player1", "--AutoLogin:Password=secret1", "--Window:CheckFrames=true", .. options]);
        if (shot == null) return;
        var m = CheckLine().Match(shot.Log);
        Assert.True(m.Success, shot.Log);
        var (checkedFrames, differing, drawn) = (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value));
        Assert.True(differing == 0, $"{differing} of {checkedFrames} frames differ drawn whole:\n{shot.Log}");
        Assert.True(checkedFrames > drawn / 2, $"only {checkedFrames} of {drawn} frames drawn were drawn in part");
    }
}
