using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd.Slots;

/// <summary>The app in its window logs in, opens Pandrevi from the lobby, spins against the local backend and writes a screenshot of the stopped board.</summary>
[Collection("Window")]
public sealed class PandreviWindowTests(ITestOutputHelper output)
{
    static readonly string[] UrlKeys = ["api", "webSocket", "slotApi", "balanceSocket", "orchestator", "gameSocket", "gameRecordDomain"];

    [Fact]
    public async Task The_window_shows_a_stopped_Pandrevi_board_after_a_spin()
    {
        var launcher = AppProcess.WindowLauncher();
        if (launcher == null)
        {
            output.WriteLine("Skipped: no DISPLAY and no xvfb-run, so no window can be opened here.");
            return;
        }
        var backend = new BackendFixture();
        await backend.InitializeAsync();
        var shot = Path.Combine(Path.GetTempPath(), $"casino-pandrevi-{Guid.NewGuid():N}.png");
        var home = Directory.CreateTempSubdirectory("casino-pandrevi-home-").FullName;
        try
        {
            string[] args =
            [
                .. launcher.Value.Args, "dotnet", AppProcess.AppDll(), "--frames", "7200", "--screenshot", shot,
                .. UrlKeys.Select(k => $"--ApiUrls:{k}={backend.BaseUrl}"),
                "--AutoLogin:User=player1", "--AutoLogin:Password=secret1",
                "--AutoPlay:Game=pandrevi", "--AutoPlay:Spins=1", "--AutoPlay:ExitWhenStopped=true",
            ];
            var (code, log) = AppProcess.Run(launcher.Value.File, args, home);
            output.WriteLine(log);
            Assert.True(code == 0, $"exit code {code}:\n{log}");
            Assert.Contains("pandrevi board stopped after spin 1", log);
            Assert.True(File.Exists(shot), "no screenshot written:\n" + log);
            var png = PngImage.Read(File.ReadAllBytes(shot));
            Assert.Equal((1280, 720), (png.Width, png.Height));
            // The reel window: fifteen coloured symbol cells with their names, not the empty backdrop.
            var (colours, cells) = Region(png, 262, 136, 1018, 504);
            Assert.True(colours > 20, $"the reel window has {colours} colours");
            Assert.True(cells > 150_000, $"the reel window has {cells} pixels of symbol cells");
        }
        finally
        {
            await backend.DisposeAsync();
            if (File.Exists(shot)) File.Delete(shot);
            try { Directory.Delete(home, true); } catch (IOException) { }
        }
    }

    // Colours in the region, and pixels brighter than the dark reel window behind the cells.
    static (int Colours, int Bright) Region(PngImage png, int x0, int y0, int x1, int y1)
    {
        var seen = new HashSet<int>();
        var bright = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var i = (y * png.Width + x) * png.Channels;
                int r = png.Pixels[i], g = png.Pixels[i + 1], b = png.Pixels[i + 2];
                seen.Add(r << 16 | g << 8 | b);
                if (r + g + b > 200) bright++;
            }
        return (seen.Count, bright);
    }



}
