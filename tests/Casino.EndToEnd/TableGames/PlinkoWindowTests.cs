using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd.TableGames;

/// <summary>The app in its window logs in, opens plinko from its lobby tile, drops a ball against the local backend and writes a screenshot.</summary>
[Collection("Window")]
public sealed class PlinkoWindowTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_window_shows_the_board_with_its_pegs_and_coloured_buckets_after_a_drop()
    {
        var shot = await AppProcess.CheckedScreenshot(output, "plinko", 7200, "plinko spin 1 settled: balance ",
            "--AutoLogin:User=player1", "--AutoLogin:Password=secret1",
            "--AutoPlay:Game=plinko", "--AutoPlay:Spins=1", "--AutoPlay:StayInGame=true", "--AutoPlay:ExitWhenStopped=true");
        if (shot == null) return;
        var png = shot.Png;
        // The pegs (near white) above the bucket row, the red end buckets and the green middle ones.
        var (_, pegs) = png.Region(480, 180, 1140, 620, (r, g, b) => r > 200 && g > 200 && b > 220);
        var (_, red) = png.Region(490, 645, 1130, 700, (r, g, b) => r > 180 && g < 80 && b < 80);
        var (_, green) = png.Region(490, 645, 1130, 700, (r, g, b) => g > 150 && r < 90 && b < 120);
        Assert.True(pegs > 800, $"the board shows {pegs} pixels of pegs");
        Assert.True(red > 300 && green > 300, $"the buckets show {red} red and {green} green pixels");
    }
}
