using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd;

/// <summary>
/// The tests whose app opens a window: one collection, so one window at a time on the display, beside the headless
/// tests, which open none.
/// </summary>
[CollectionDefinition("Window")]
public sealed class WindowCollection;

[Collection("Window")]
public sealed class WindowTests(ITestOutputHelper output)
{
    [Fact]
    public void The_app_opens_its_window_runs_sixty_frames_and_writes_a_screenshot_that_is_not_blank()
    {
        var launcher = AppProcess.WindowLauncher();
        if (launcher == null)
        {
            Assert.Fail(AppProcess.NoWindowHere);
            return;
        }
        var shot = Path.Combine(Path.GetTempPath(), $"casino-window-{Guid.NewGuid():N}.png");
        try
        {
            var (code, log) = AppProcess.Run(launcher.Value.File, [.. launcher.Value.Args, "dotnet", AppProcess.AppDll(), "--frames", "60", "--screenshot", shot]);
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
        var launcher = AppProcess.WindowLauncher();
        if (launcher == null) return;
        // No picture format has this ending, so the export fails; the file from "an earlier run" stays.
        var shot = Path.Combine(Path.GetTempPath(), $"casino-window-{Guid.NewGuid():N}.nopicture");
        File.WriteAllText(shot, "old");
        try
        {
            var (code, log) = AppProcess.Run(launcher.Value.File, [.. launcher.Value.Args, "dotnet", AppProcess.AppDll(), "--frames", "2", "--screenshot", shot]);
            Assert.True(code == 1, $"exit code {code}:\n{log}");
            Assert.Contains("could not be written", log);
        }
        finally { File.Delete(shot); }
    }
}
