using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd;

/// <summary>The app in its window logs in by itself, opens the lobby and writes a screenshot of it.</summary>
[Collection("Window")]
public sealed class LobbyWindowTests(ITestOutputHelper output)
{
    [Fact]
    public async Task After_login_the_window_shows_the_lobby_with_its_tiles()
    {
        var shot = await AppProcess.CheckedScreenshot(output, "lobby", 3600, "Lobby shown: 5 categories",
            "--AutoLogin:User=player1", "--AutoLogin:Password=secret1", "--AutoLogin:ExitWhenLobbyShown=true");
        if (shot == null) return;
        var png = shot.Png;
        // Tiles show their posters and download tags from the bundles.
        Assert.DoesNotContain("download", shot.Placeholders);
        // The display font ships beside the program: no themed text fell back to the regular face.
        Assert.DoesNotContain($"Font '{Casino.Core.UiTheme.DisplayFont}' not found", shot.Log);
        // The carousel's area: tiles in their gold frames over posters, not an empty backdrop.
        var (colours, gold) = png.Region(420, 150, 1240, 540,
            (r, g, b) => Math.Abs(r - 250) < 12 && Math.Abs(g - 199) < 12 && Math.Abs(b - 56) < 16);
        Assert.True(colours > 20, $"the carousel area has {colours} colours");
        Assert.True(gold > 2000, $"the carousel area has {gold} pixels of tile frames");
    }
}
