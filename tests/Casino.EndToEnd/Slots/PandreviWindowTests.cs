using System.Diagnostics;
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
        var launcher = WindowLauncher();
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
                .. launcher.Value.Args, "dotnet", AppDll(), "--frames", "7200", "--screenshot", shot,
                .. UrlKeys.Select(k => $"--ApiUrls:{k}={backend.BaseUrl}"),
                "--AutoLogin:User=player1", "--AutoLogin:Password=secret1",
                "--AutoPlay:Game=pandrevi", "--AutoPlay:Spins=1", "--AutoPlay:ExitWhenStopped=true",
            ];
            var (code, log) = Run(launcher.Value.File, args, home);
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

    static (string File, string[] Args)? WindowLauncher()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return ("env", []);
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);
        return xvfb == null ? null : (xvfb, ["-a", "-s", "-screen 0 1280x720x24"]);
    }

    static string AppDll()
    {
        var here = AppContext.BaseDirectory;
        var config = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        for (var d = new DirectoryInfo(here); d != null; d = d.Parent)
        {
            var dll = Path.Combine(d.FullName, "src", "Casino.App", "bin", config, "net10.0", "Casino.App.dll");
            if (File.Exists(Path.Combine(d.FullName, "Casino.slnx")) && File.Exists(dll)) return dll;
        }
        return Path.Combine(here, "Casino.App.dll");
    }

    static (int Code, string Log) Run(string file, string[] args, string home)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["HOME"] = home;
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share");
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"could not start {file}");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out after 120 s\n" + stdout.Result + stderr.Result);
        }
        var err = string.Join('\n', stderr.Result.Split('\n').Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)));
        return (p.ExitCode, stdout.Result + err);
    }
}
