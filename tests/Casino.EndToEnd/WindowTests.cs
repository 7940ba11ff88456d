using System.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd;

/// <summary>One window per process: these run alone.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection;

[Collection("Window")]
public sealed class WindowTests(ITestOutputHelper output)
{
    [Fact]
    public void The_app_opens_its_window_runs_sixty_frames_and_writes_a_screenshot_that_is_not_blank()
    {
        var launcher = WindowLauncher();
        if (launcher == null)
        {
            output.WriteLine("Skipped: no DISPLAY and no xvfb-run, so no window can be opened here.");
            return;
        }
        var shot = Path.Combine(Path.GetTempPath(), $"casino-window-{Guid.NewGuid():N}.png");
        try
        {
            var (code, log) = Run(launcher.Value.File, [.. launcher.Value.Args, "dotnet", AppDll(), "--frames", "60", "--screenshot", shot]);
            output.WriteLine(log);
            Assert.True(code == 0, $"exit code {code}:\n{log}");
            Assert.True(File.Exists(shot), "no screenshot written:\n" + log);
            var png = PngImage.Read(File.ReadAllBytes(shot));
            Assert.Equal((1280, 720), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 1, "the screenshot is one single colour");
        }
        finally
        {
            if (File.Exists(shot)) File.Delete(shot);
        }
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_though_an_old_file_of_that_name_stands()
    {
        var launcher = WindowLauncher();
        if (launcher == null) return;
        // No picture format has this ending, so the export fails; the file from "an earlier run" stays.
        var shot = Path.Combine(Path.GetTempPath(), $"casino-window-{Guid.NewGuid():N}.nopicture");
        File.WriteAllText(shot, "old");
        try
        {
            var (code, log) = Run(launcher.Value.File, [.. launcher.Value.Args, "dotnet", AppDll(), "--frames", "2", "--screenshot", shot]);
            Assert.True(code == 1, $"exit code {code}:\n{log}");
            Assert.Contains("could not be written", log);
        }
        finally { File.Delete(shot); }
    }

    /// <summary>How to get a display: none needed when one is set, else a virtual one; null when neither.</summary>
    static (string File, string[] Args)? WindowLauncher()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return ("env", []);
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);
        return xvfb == null ? null : (xvfb, ["-a", "-s", "-screen 0 1280x720x24"]);
    }

    /// <summary>The app as built beside this test (same configuration).</summary>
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

    static (int Code, string Log) Run(string file, string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"could not start {file}");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out after 60 s\n" + stdout.Result + stderr.Result);
        }
        // ALSA's complaints about a missing sound card are noise here.
        var err = string.Join('\n', stderr.Result.Split('\n').Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)));
        return (p.ExitCode, stdout.Result + err);
    }
}
