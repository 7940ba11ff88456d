using System.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd;

/// <summary>A window run's last frame, its log and the placeholder shapes that frame drew.</summary>
internal sealed record WindowShot(PngImage Png, string Log, IReadOnlyList<string> Placeholders);

/// <summary>Runs the built app as its own process, in a window (a virtual one when there is no display).</summary>
internal static class AppProcess
{
    /// <summary>How to get a display: none needed when one is set, else a virtual one; null when neither.</summary>
    public static (string File, string[] Args)? WindowLauncher()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return ("env", []);
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);
        return xvfb == null ? null : (xvfb, ["-a", "-s", "-screen 0 1280x720x24"]);
    }

    /// <summary>The app as built beside this test (same configuration).</summary>
    public static string AppDll()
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

    /// <summary>
    /// How the backend starts a dedicated fish server: the build compiled ahead of time that the Release build puts
    /// beside the app (server/), else the app itself through the dotnet host.
    /// </summary>
    public static string[] FishServerCommand()
    {
        var dll = AppDll();
        var native = Path.Combine(Path.GetDirectoryName(dll)!, "server", "Casino.App");
        return File.Exists(native) ? [native] : ["dotnet", dll];
    }

    /// <summary>
    /// Runs a command to its end in a home of its own (<paramref name="home"/>, else a temporary one thrown away
    /// after), so its preferences and content cache start empty and runs side by side never share them.
    /// </summary>
    public static (int Code, string Log) Run(string file, string[] args, string? home = null, int timeoutSeconds = 120)
    {
        var ownHome = home == null ? Directory.CreateTempSubdirectory("casino-app-home-").FullName : null;
        try { return RunIn(file, args, home ?? ownHome!, timeoutSeconds); }
        finally
        {
            if (ownHome != null) try { Directory.Delete(ownHome, true); } catch (IOException) { }
        }
    }

    static (int Code, string Log) RunIn(string file, string[] args, string home, int timeoutSeconds)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["HOME"] = home;
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share");
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"could not start {file}");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, $"timed out after {timeoutSeconds} s\n" + stdout.Result + stderr.Result);
        }
        // ALSA's complaints about a missing sound card are noise here.
        var err = string.Join('\n', stderr.Result.Split('\n').Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)));
        return (p.ExitCode, stdout.Result + err);
    }

    static readonly string[] UrlKeys = ["api", "webSocket", "slotApi", "balanceSocket", "orchestator", "gameSocket", "gameRecordDomain"];

    /// <summary>The options that point the app at <paramref name="backend"/>, with no intro video.</summary>
    public static string[] BackendOptions(BackendFixture backend) =>
        ["--Boot:VideoWaitTime=0", .. UrlKeys.Select(k => $"--ApiUrls:{k}={backend.BaseUrl}")];

    /// <summary>
    /// Runs the app in a window against a local backend of its own with the given options and reads its last frame.
    /// Null when no window can be opened here.
    /// </summary>
    /// <summary>
    /// <see cref="ScreenshotAgainstBackend"/> with the checks every window test makes: the run ends well, logs
    /// <paramref name="logLine"/> and writes a 1280×720 picture. Fails when no window can be opened.
    /// </summary>
    /// <summary>Why a window test cannot run: a missing display is a broken set-up, not a pass.</summary>
    public const string NoWindowHere = "No DISPLAY and no xvfb-run: no window can be opened here. Install xvfb (.ci/run does) or set DISPLAY.";

    public static async Task<WindowShot?> CheckedScreenshot(ITestOutputHelper output, string name, int frames, string logLine, params string[] options)
    {
        var run = await ScreenshotAgainstBackend(name, frames, options);
        if (run == null)
        {
            Assert.Fail(AppProcess.NoWindowHere);
            return null;
        }
        var (code, log, png) = run.Value;
        output.WriteLine(log);
        Assert.True(code == 0, $"exit code {code}:\n{log}");
        Assert.Contains(logLine, log);
        Assert.True(png != null, "no screenshot written:\n" + log);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var placeholders = PlaceholdersInScreenshot(log);
        var bundled = BundledAssetNames();
        var missing = placeholders.Where(bundled.Contains).ToList();
        Assert.True(missing.Count == 0, $"placeholders were drawn for pictures the bundles carry: {string.Join(", ", missing)}");
        return new WindowShot(png, log, placeholders);
    }

    static readonly System.Text.RegularExpressions.Regex PlaceholderLine =
        new(@"Placeholders drawn in the screenshot's frame: (\d+) \[([^\]\n]*)\]", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>The names of the placeholder shapes the app drew in its screenshot's frame, as it logged them.</summary>
    public static IReadOnlyList<string> PlaceholdersInScreenshot(string log)
    {
        var m = PlaceholderLine.Match(log);
        Assert.True(m.Success, "the app logged no placeholder count with its screenshot:\n" + log);
        return m.Groups[2].Value.Length == 0 ? [] : m.Groups[2].Value.Split(", ");
    }

    /// <summary>The names of every asset the local backend's bundles carry (their manifests), ignoring case.</summary>
    public static HashSet<string> BundledAssetNames()
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in Directory.GetFiles(Path.Combine(BackendFixture.BackendDirectory, "content", "bundles"), "*.zip"))
        {
            using var zip = System.IO.Compression.ZipFile.OpenRead(file);
            using var manifest = System.Text.Json.JsonDocument.Parse(zip.GetEntry("manifest.json")!.Open());
            foreach (var a in manifest.RootElement.GetProperty("assets").EnumerateArray()) names.Add(a.GetProperty("name").GetString()!);
        }
        return names;
    }

    public static async Task<(int Code, string Log, PngImage? Shot)?> ScreenshotAgainstBackend(string name, int frames, params string[] options)
    {
        var launcher = WindowLauncher();
        if (launcher == null) return null;
        var shot = Path.Combine(Path.GetTempPath(), $"casino-{name}-{Guid.NewGuid():N}.png");
        try
        {
            var (code, log) = await RunAgainstBackend(name, launcher.Value.File,
                [.. launcher.Value.Args, "dotnet", AppDll(), "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, .. options]);
            return (code, log, File.Exists(shot) ? PngImage.Read(File.ReadAllBytes(shot)) : null);
        }
        finally
        {
            if (File.Exists(shot)) File.Delete(shot);
        }
    }

    /// <summary>
    /// Runs the app headless against a local backend of its own with the given options; <paramref name="after"/>
    /// looks at the backend before it stops.
    /// </summary>
    public static Task<(int Code, string Log)> HeadlessAgainstBackend(string name, Action<BackendFixture>? after, params string[] options) =>
        RunAgainstBackend(name, "dotnet", [AppDll(), "--headless", .. options], after);

    static async Task<(int Code, string Log)> RunAgainstBackend(string name, string file, string[] args, Action<BackendFixture>? after = null)
    {
        var backend = new BackendFixture();
        await backend.InitializeAsync();
        var home = Directory.CreateTempSubdirectory($"casino-{name}-home-").FullName;
        try
        {
            var run = Run(file, [.. args, .. BackendOptions(backend)], home);
            after?.Invoke(backend);
            return run;
        }
        finally
        {
            await backend.DisposeAsync();
            try { Directory.Delete(home, true); } catch (IOException) { }
        }
    }
}
