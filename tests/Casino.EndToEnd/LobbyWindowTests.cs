using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd;

/// <summary>The app in its window logs in by itself, opens the lobby and writes a screenshot of it.</summary>
[Collection("Window")]
public sealed class LobbyWindowTests(ITestOutputHelper output)
{
    static readonly string[] UrlKeys = ["api", "webSocket", "slotApi", "balanceSocket", "orchestator", "gameSocket", "gameRecordDomain"];

    [Fact]
    public async Task After_login_the_window_shows_the_lobby_with_its_tiles()
    {
        var launcher = AppProcess.WindowLauncher();
        if (launcher == null)
        {
            output.WriteLine("Skipped: no DISPLAY and no xvfb-run, so no window can be opened here.");
            return;
        }
        var backend = new BackendFixture();
        await backend.InitializeAsync();
        var shot = Path.Combine(Path.GetTempPath(), $"casino-lobby-{Guid.NewGuid():N}.png");
        var home = Directory.CreateTempSubdirectory("casino-lobby-home-").FullName;
        try
        {
            string[] args =
            [
                .. launcher.Value.Args, "dotnet", AppProcess.AppDll(), "--frames", "3600", "--screenshot", shot,
                .. UrlKeys.Select(k => $"--ApiUrls:{k}={backend.BaseUrl}"),
                "--AutoLogin:User=player1", "--AutoLogin:Password=secret1", "--AutoLogin:ExitWhenLobbyShown=true",
            ];
            var (code, log) = AppProcess.Run(launcher.Value.File, args, home);
            output.WriteLine(log);
            Assert.True(code == 0, $"exit code {code}:\n{log}");
            Assert.Contains("Lobby shown: 5 categories", log);
            Assert.True(File.Exists(shot), "no screenshot written:\n" + log);
            var png = PngImage.Read(File.ReadAllBytes(shot));
            Assert.Equal((1280, 720), (png.Width, png.Height));
            // The carousel's area: tiles in their gold frames over posters, not an empty backdrop.
            var (colours, gold) = Region(png, 420, 150, 1240, 540);
            Assert.True(colours > 20, $"the carousel area has {colours} colours");
            Assert.True(gold > 2000, $"the carousel area has {gold} pixels of tile frames");
        }
        finally
        {
            await backend.DisposeAsync();
            if (File.Exists(shot)) File.Delete(shot);
            try { Directory.Delete(home, true); } catch (IOException) { }
        }
    }

    static (int Colours, int Gold) Region(PngImage png, int x0, int y0, int x1, int y1)
    {
        var seen = new HashSet<int>();
        var gold = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var i = (y * png.Width + x) * png.Channels;
                int r = png.Pixels[i], g = png.Pixels[i + 1], b = png.Pixels[i + 2];
                seen.Add(r << 16 | g << 8 | b);
                if (Math.Abs(r - 250) < 12 && Math.Abs(g - 199) < 12 && Math.Abs(b - 56) < 16) gold++;
            }
        return (seen.Count, gold);
    }



}
