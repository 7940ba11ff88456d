using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Casino.Bench;

/// <summary>
/// The app as its player starts it, in its window (run under a display, or xvfb-run), against the local backend, each
/// figure beside a bare Raylib-cs program doing the same visible work, the two run in turn (app, bare, app, bare) so
/// that a change in the machine's load falls on both: <c>startup</c> times the road to the login screen and the lobby
/// against a bare window's first frame; <c>lobby</c> counts the screens of pixels a frame shades and compares the CPU
/// of an idle lobby and of a slot spinning on and on with a bare program showing the same picture at the same frame
/// rate. <c>--app DLL</c> measures another build of the app, <c>--runs N</c> sets the number of turns.
/// </summary>
static partial class AppBench
{
    const int StartupRuns = 5, CpuRuns = 3, IdleSettle = 3, IdleSeconds = 10;
    const string Slot = "pandrevi";

    public static int Startup(string[] args)
    {
        using var backend = Backend.Start();
        var app = AppDll(args);
        var n = Runs(args, StartupRuns);
        var runs = new List<Dictionary<string, double>>();
        var bare = new List<double>();
        for (var i = 0; i < n; i++)
        {
            var marks = new Dictionary<string, double>();
            using (var p = StartApp(app, backend.Url, ["--AutoLogin:ExitWhenLobbyShown=true"]))
            {
                foreach (var line in Lines(p))
                {
                    var m = StartupLine().Match(line);
                    if (m.Success) marks[m.Groups[1].Value] = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                }
                p.WaitForExit();
            }
            runs.Add(marks);
            using var b = Self.Start(["bare-window"]);
            var first = b.StandardOutput.ReadLine();
            b.WaitForExit();
            bare.Add(double.Parse(first ?? "NaN", CultureInfo.InvariantCulture));
        }
        double M(string key) => Median(runs.Where(r => r.ContainsKey(key)).Select(r => r[key]));
        double Gap(string a, string b) => Median(runs.Where(r => r.ContainsKey(a) && r.ContainsKey(b)).Select(r => r[b] - r[a]));
        Console.WriteLine($"start-up in the window, intro 0 s, median of {n} runs taken in turn with a bare Raylib-cs window (ms from the process start):");
        foreach (var key in new[] { "main entered", "window open", "first frame shown", "login screen", "login reply handled", "lobby built" })
            Console.WriteLine($"  {key,-20} {M(key),6:0}");
        Console.WriteLine($"  lobby built after the login reply: {Gap("login reply handled", "lobby built"):0} ms");
        // Each run against the bare window's run beside it.
        var ratios = runs.Zip(bare, (r, b) => r.TryGetValue("login screen", out var v) ? v / b : double.NaN).Where(double.IsFinite).ToList();
        Console.WriteLine($"login screen: app {M("login screen"):0} ms, bare Raylib-cs window's first frame {Median(bare):0} ms: "
            + $"{Median(ratios):0.00}x (runs {string.Join(" ", ratios.Select(r => r.ToString("0.00", CultureInfo.InvariantCulture)))})");
        return 0;
    }

    public static int Lobby(string[] args)
    {
        using var backend = Backend.Start();
        var app = AppDll(args);
        var n = Runs(args, CpuRuns);
        var folder = Directory.CreateTempSubdirectory("casino-bench-");
        try
        {
            // The pictures the bare program shows: the lobby, and the slot after a spin.
            var lobbyPng = Path.Combine(folder.FullName, "lobby.png");
            var slotPng = Path.Combine(folder.FullName, "slot.png");
            Screens(app, backend.Url, ["--AutoLogin:ExitWhenLobbyShown=true", "--screenshot", lobbyPng]);
            Screens(app, backend.Url, [$"--AutoPlay:Game={Slot}", "--AutoPlay:Spins=1", "--AutoPlay:StayInGame=true",
                "--AutoPlay:ExitWhenStopped=true", "--screenshot", slotPng]);

            // The app's runs go on past the measured span to a frame count, so that they end with their figures of shading.
            var frames = 60 * (IdleSettle + IdleSeconds + 6);
            var shot = Path.Combine(folder.FullName, "end.png");
            string[] idle = ["--frames", $"{frames}", "--screenshot", shot];
            string[] spinning = [$"--AutoPlay:Game={Slot}", "--AutoPlay:Spins=100000", "--AutoPlay:StayInGame=true", "--frames", $"{frames + 600}", "--screenshot", shot];
            var rows = new[]
            {
                (Name: "idle lobby", Args: idle, Ready: "Start-up: lobby built", Picture: lobbyPng, App: new List<double>(), Bare: new List<double>(), Screens: new List<double>()),
                (Name: $"{Slot} spinning", Args: spinning, Ready: $"{Slot} spin 1 settled", Picture: slotPng, App: new List<double>(), Bare: new List<double>(), Screens: new List<double>()),
            };
            for (var i = 0; i < n; i++)
                foreach (var row in rows)
                {
                    var (cores, screens) = AppCores(app, backend.Url, row.Args, row.Ready);
                    row.App.Add(cores);
                    if (double.IsFinite(screens)) row.Screens.Add(screens);
                    row.Bare.Add(BareCores(row.Picture));
                }
            Console.WriteLine($"screens of pixels shaded a frame (mean over the last 240 frames of each run; one of them is the copy to the window): "
                + string.Join(", ", rows.Select(r => $"{r.Name} {Median(r.Screens):0.00}")));
            Console.WriteLine($"CPU in cores at 60 frames a second, {IdleSeconds} s after {IdleSettle} s, median of {n} runs taken in turn with a bare Raylib-cs program showing the same picture:");
            Console.WriteLine($"  {"",-22} {"app",6} {"bare",6} {"app/bare",9}");
            foreach (var r in rows)
            {
                var ratios = r.App.Zip(r.Bare, (a, b) => a / b).ToList();
                Console.WriteLine($"  {r.Name,-22} {Median(r.App),6:0.00} {Median(r.Bare),6:0.00} {Median(ratios),8:0.00}x (runs {string.Join(" ", ratios.Select(x => x.ToString("0.00", CultureInfo.InvariantCulture)))})");
            }
            return 0;
        }
        finally { folder.Delete(recursive: true); }
    }

    /// <summary>The app's CPU once <paramref name="ready"/> is logged, and the screens it shaded a frame at its end.</summary>
    static (double Cores, double Screens) AppCores(string app, string url, string[] extra, string ready)
    {
        using var p = StartApp(app, url, extra);
        var screens = double.NaN;
        foreach (var line in Lines(p)) if (line.Contains(ready, StringComparison.Ordinal)) break;
        var rest = new Thread(() =>
        {
            foreach (var line in Lines(p))
                if (ShadedLine().Match(line) is { Success: true } m) screens = Shaded(m);
        })
        { IsBackground = true };
        rest.Start();
        var cores = Cores(p.Id);
        p.WaitForExit();
        rest.Join();
        return (cores, screens);
    }

    static double BareCores(string png)
    {
        using var picture = Self.Start(["bare-picture", png]);
        if (picture.StandardOutput.ReadLine() != "ready") throw new InvalidOperationException("the bare program did not start");
        var cores = Cores(picture.Id);
        picture.Kill();
        picture.WaitForExit();
        return cores;
    }

    static int Runs(string[] args, int otherwise)
    {
        var i = Array.IndexOf(args, "--runs");
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : otherwise;
    }

    // The mean over the last frames where the app logs it, else the screenshot's own frame.
    static double Shaded(Match m) =>
        double.Parse(m.Groups[2].Success ? m.Groups[2].Value : m.Groups[1].Value, CultureInfo.InvariantCulture);

    static void Screens(string app, string url, string[] extra)
    {
        using var p = StartApp(app, url, extra);
        foreach (var _ in Lines(p)) { }
        p.WaitForExit();
    }

    // CPU of the process (all its threads, the software rasteriser's included) over the measured span, in cores.
    static double Cores(int pid)
    {
#pragma warning disable RS0030 // a benchmark's own wait between two readings
        Thread.Sleep(TimeSpan.FromSeconds(IdleSettle));
        var c0 = ProcStat.CpuSeconds(pid);
        var w = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(IdleSeconds));
#pragma warning restore RS0030
        return (ProcStat.CpuSeconds(pid) - c0) / w.Elapsed.TotalSeconds;
    }

    static double Median(IEnumerable<double> v)
    {
        var s = v.Order().ToArray();
        return s.Length == 0 ? double.NaN : s[s.Length / 2];
    }

    [GeneratedRegex(@"Start-up: (.+?) at (\d+) ms")]
    private static partial Regex StartupLine();

    [GeneratedRegex(@"Screens shaded in the screenshot's frame: ([\d.]+)(?:.*a frame over the last \d+: ([\d.]+))?")]
    private static partial Regex ShadedLine();

    internal static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Casino.slnx"))) return d.FullName;
        throw new InvalidOperationException("not inside the repository");
    }

    internal static string AppDll(string[] args)
    {
        var i = Array.IndexOf(args, "--app");
        return i >= 0 && i + 1 < args.Length ? Path.GetFullPath(args[i + 1])
            : Path.Combine(RepoRoot(), "src", "Casino.App", "bin", "Release", "net10.0", "Casino.App.dll");
    }

    static Process StartApp(string dll, string url, string[] extra)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var key in new[] { "api", "webSocket", "slotApi", "balanceSocket", "orchestator", "gameSocket", "gameRecordDomain" })
            info.ArgumentList.Add($"--ApiUrls:{key}={url}");
        foreach (var a in new[] { "--Boot:VideoWaitTime=0", "--AutoLogin:User=player1", "--AutoLogin:Password=secret1" }) info.ArgumentList.Add(a);
        foreach (var a in extra) info.ArgumentList.Add(a);
        var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        return p;
    }

    static IEnumerable<string> Lines(Process p)
    {
        for (string? line; (line = p.StandardOutput.ReadLine()) != null;) yield return line;
    }

    /// <summary>The local backend on a free port with a fresh data folder, stopped on dispose.</summary>
    internal sealed class Backend : IDisposable
    {
        readonly Process _node;
        readonly DirectoryInfo _data;
        public string Url { get; }

        Backend(Process node, DirectoryInfo data, string url) => (_node, _data, Url) = (node, data, url);

        readonly List<string> _lines = new();

        /// <summary>Its last lines of output, for a failure's message.</summary>
        public string Tail { get { lock (_lines) return string.Join('\n', _lines.TakeLast(60)); } }

        /// <summary>How many of its lines so far hold <paramref name="fragment"/>.</summary>
        public int Count(string fragment) { lock (_lines) return _lines.Count(l => l.Contains(fragment, StringComparison.Ordinal)); }

        public static Backend Start(params string[] extra)
        {
            var data = Directory.CreateTempSubdirectory("casino-bench-backend-");
            var info = new ProcessStartInfo("node") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { Path.Combine(RepoRoot(), "tools", "local-backend", "src", "index.js"), "--port", "0", "--seed", "1", "--data", data.FullName }.Concat(extra))
                info.ArgumentList.Add(a);
            var node = Process.Start(info)!;
            node.ErrorDataReceived += (_, _) => { };
            node.BeginErrorReadLine();
            for (string? line; (line = node.StandardOutput.ReadLine()) != null;)
            {
                var m = Regex.Match(line, @"listening on (http://127\.0\.0\.1:\d+)");
                if (!m.Success) continue;
                var backend = new Backend(node, data, m.Groups[1].Value);
                new Thread(() => { for (string? l; (l = node.StandardOutput.ReadLine()) != null;) backend.Keep(l); }) { IsBackground = true }.Start();
                return backend;
            }
            throw new InvalidOperationException("the local backend did not start (npm ci in tools/local-backend first)");
        }

        void Keep(string line)
        {
            lock (_lines) _lines.Add(line);
        }

        /// <summary>A player's balance as the backend holds it (test-control).</summary>
        public double Balance(string user)
        {
            using var http = new HttpClient();
            using var doc = System.Text.Json.JsonDocument.Parse(http.GetStringAsync($"{Url}/test-control/players/{user}").GetAwaiter().GetResult());
            return doc.RootElement.GetProperty("result").GetProperty("balance").GetDouble();
        }

        /// <summary>Posts to a test-control route (the backend must have been started with "--test-control").</summary>
        public void TestControl(string route, object body)
        {
            using var http = new HttpClient();
            using var content = new StringContent(System.Text.Json.JsonSerializer.Serialize(body), System.Text.Encoding.UTF8, "application/json");
            using var res = http.PostAsync($"{Url}/test-control/{route}", content).GetAwaiter().GetResult();
            if (!res.IsSuccessStatusCode) throw new InvalidOperationException($"test-control {route}: {(int)res.StatusCode}");
        }

        public void Dispose()
        {
            if (!_node.HasExited) _node.Kill();
            _node.Dispose();
            _data.Delete(recursive: true);
        }
    }

    // ---- the bare programs ----

    /// <summary>Opens a window and draws one frame; prints the milliseconds since the process started.</summary>
    public static int BareWindow()
    {
        var start = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        Raylib.DrawText("bare", 20, 20, 40, Color.White);
        Raylib.EndDrawing();
        Console.WriteLine((DateTime.UtcNow - start).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture));
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Shows a picture (a screenshot of the app) at 60 frames a second until killed.</summary>
    public static int BarePicture(string png)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.SetTargetFPS(60);
        var tex = Raylib.LoadTexture(png);
        Console.WriteLine("ready");
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexture(tex, 0, 0, Color.White);
            Raylib.EndDrawing();
        }
        return 0;
    }
}
