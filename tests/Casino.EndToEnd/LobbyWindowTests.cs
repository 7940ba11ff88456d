using System.Diagnostics;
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
        var launcher = WindowLauncher();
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
                .. launcher.Value.Args, "dotnet", AppDll(), "--frames", "3600", "--screenshot", shot,
                .. UrlKeys.Select(k => $"--ApiUrls:{k}={backend.BaseUrl}"),
                "--AutoLogin:User=player1", "--AutoLogin:Password=secret1", "--AutoLogin:ExitWhenLobbyShown=true",
            ];
            var (code, log) = Run(launcher.Value.File, args, home);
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

    // A home of its own: the run's preferences and content cache start empty and are thrown away.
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
