using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd.Slots;

/// <summary>The app in its window logs in, opens Pandrevi from the lobby, spins against the local backend and writes a screenshot of the stopped board.</summary>
[Collection("Window")]
public sealed class PandreviWindowTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_window_shows_a_stopped_Pandrevi_board_after_a_spin()
    {
        var run = await AppProcess.ScreenshotAgainstBackend("pandrevi", 7200,
            "--AutoLogin:User=player1", "--AutoLogin:Password=secret1",
            "--AutoPlay:Game=pandrevi", "--AutoPlay:Spins=1", "--AutoPlay:ExitWhenStopped=true");
        if (run == null)
        {
            output.WriteLine("Skipped: no DISPLAY and no xvfb-run, so no window can be opened here.");
            return;
        }
        var (code, log, png) = run.Value;
        output.WriteLine(log);
        Assert.True(code == 0, $"exit code {code}:\n{log}");
        Assert.Contains("pandrevi board stopped after spin 1", log);
        Assert.True(png != null, "no screenshot written:\n" + log);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // The reel window: fifteen coloured symbol cells with their names, not the dark backdrop behind them.
        var (colours, cells) = png.Region(262, 136, 1018, 504, (r, g, b) => r + g + b > 200);
        Assert.True(colours > 20, $"the reel window has {colours} colours");
        Assert.True(cells > 150_000, $"the reel window has {cells} pixels of symbol cells");
    }
}
