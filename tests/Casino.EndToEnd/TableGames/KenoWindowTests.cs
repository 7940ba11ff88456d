using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd.TableGames;

/// <summary>The app in its window logs in, opens Grendavo keno from its lobby tile, plays a round against the local backend and writes a screenshot.</summary>
[Collection("Window")]
public sealed class KenoWindowTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_window_shows_the_card_with_the_picks_and_the_draw_after_a_round()
    {
        var shot = await AppProcess.CheckedScreenshot(output, "grendavo-keno", 7200, "grendavo-keno spin 1 settled: balance ",
            "--AutoLogin:User=player1", "--AutoLogin:Password=secret1",
            "--AutoPlay:Game=grendavo-keno", "--AutoPlay:Spins=1", "--AutoPlay:StayInGame=true", "--AutoPlay:ExitWhenStopped=true");
        if (shot == null) return;
        var png = shot.Png;
        // The card: picked tiles (gold) and drawn ones (purple) among the plain blue ones.
        var (_, picked) = png.Region(120, 140, 760, 540, (r, g, b) => r > 200 && g > 150 && b < 100);
        var (_, drawn) = png.Region(120, 140, 760, 540, (r, g, b) => r > 130 && b > 150 && g < 100);
        Assert.True(picked > 5_000, $"the card shows {picked} pixels of picked tiles");
        Assert.True(drawn > 20_000, $"the card shows {drawn} pixels of drawn tiles");
    }
}
