using Casino.Slots.Titles.Pandrevi;
using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd.Slots;

/// <summary>The app in its window logs in, opens Pandrevi from the lobby, spins against the local backend and writes a screenshot of the settled board.</summary>
[Collection("Window")]
public sealed class PandreviWindowTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_window_shows_a_stopped_Pandrevi_board_after_a_spin()
    {
        var shot = await AppProcess.CheckedScreenshot(output, "pandrevi", 7200, "pandrevi spin 1 settled: balance ",
            "--AutoLogin:User=player1", "--AutoLogin:Password=secret1",
            "--AutoPlay:Game=pandrevi", "--AutoPlay:Spins=1", "--AutoPlay:StayInGame=true", "--AutoPlay:ExitWhenStopped=true");
        if (shot == null) return;
        var png = shot.Png;
        // Every symbol cell shows its picture from the title's bundle, not a named shape.
        var drawnAsShapes = shot.Placeholders.Intersect(PandreviValues.Values.Symbols, StringComparer.OrdinalIgnoreCase).ToList();
        Assert.True(drawnAsShapes.Count == 0, $"symbols drawn as placeholders: {string.Join(", ", drawnAsShapes)}");
        // The reel window: fifteen symbol cells, not the dark backdrop behind them.
        var (colours, cells) = png.Region(262, 136, 1018, 504, (r, g, b) => r + g + b > 200);
        Assert.True(colours > 20, $"the reel window has {colours} colours");
        Assert.True(cells > 150_000, $"the reel window has {cells} pixels of symbol cells");
    }
}
