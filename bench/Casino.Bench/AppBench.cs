using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Casino.Bench;

/// <summary>
/// The app as its player starts it, in its window (run under a display, or xvfb-run), against the local backend:
/// <c>startup</c> times the road to the login screen and the lobby against a bare Raylib-cs window's first frame;
/// <c>lobby</c> counts the screens of pixels a frame shades in the lobby and in a slot and compares an idle lobby's
/// CPU with a bare Raylib-cs program showing the same picture. <c>--app DLL</c> measures another build of the app.
/// </summary>
static partial class AppBench
{
    const int StartupRuns = 5, IdleSettle = 3, IdleSeconds = 10;

    public static int Startup(string[] args)
    {
        using var backend = Backend.Start();
        var app = AppDll(args);
        var runs = new List<Dictionary<string, double>>();
        for (var i = 0; i < StartupRuns; i++)
        {
            var marks = new Dictionary<string, double>();
            using var p = StartApp(app, backend.Url, ["--AutoLogin:ExitWhenLobbyShown=true"]);
            foreach (var line in Lines(p))
            {
                var m = StartupLine().Match(line);
                if (m.Success) marks[m.Groups[1].Value] = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
            }
            p.WaitForExit();
            runs.Add(marks);
        }
        var bare = new List<double>();
        for (var i = 0; i < StartupRuns; i++)
        {
            using var p = Self.Start(["bare-window"]);
            var line = p.StandardOutput.ReadLine();
            p.WaitForExit();
            bare.Add(double.Parse(line ?? "NaN", CultureInfo.InvariantCulture));
        }
        double M(string key) => Median(runs.Where(r => r.ContainsKey(key)).Select(r => r[key]));
        double Gap(string a, string b) => Median(runs.Where(r => r.ContainsKey(a) && r.ContainsKey(b)).Select(r => r[b] - r[a]));
        Console.WriteLine($"start-up in the window, intro 0 s, median of {StartupRuns} runs (ms from the process start):");
        foreach (var key in new[] { "main entered", "window open", "first frame shown", "login screen", "login reply handled", "lobby built" })
            Console.WriteLine($"  {key,-20} {M(key),6:0}");
        Console.WriteLine($"  lobby built after the login reply: {Gap("login reply handled", "lobby built"):0} ms");
        Console.WriteLine($"  bare Raylib-cs window, first frame drawn: {Median(bare):0} ms");
        return 0;
    }

    public static int Lobby(string[] args)
    {
        using var backend = Backend.Start();
        var app = AppDll(args);
        var folder = Directory.CreateTempSubdirectory("casino-bench-");
        try
        {
            var lobbyPng = Path.Combine(folder.FullName, "lobby.png");
            var lobby = Screens(app, backend.Url, ["--AutoLogin:ExitWhenLobbyShown=true", "--screenshot", lobbyPng]);
            var slot = Screens(app, backend.Url, ["--AutoPlay:Game=pandrevi", "--AutoPlay:Spins=1", "--AutoPlay:StayInGame=true",
                "--AutoPlay:ExitWhenStopped=true", "--screenshot", Path.Combine(folder.FullName, "slot.png")]);
            Console.WriteLine($"screens of pixels shaded a frame (the screenshot's frame): lobby {lobby}, pandrevi {slot}");

            // The idle lobby against the same picture drawn by a bare program, both at 60 frames a second.
            using var idle = StartApp(app, backend.Url, []);
            foreach (var line in Lines(idle)) if (line.Contains("Start-up: lobby built", StringComparison.Ordinal)) break;
            new Thread(() => { foreach (var _ in Lines(idle)) { } }) { IsBackground = true }.Start();
            var appCores = Cores(idle.Id);
            idle.Kill();
            using var picture = Self.Start(["bare-picture", lobbyPng]);
            if (picture.StandardOutput.ReadLine() != "ready") throw new InvalidOperationException("the bare program did not start");
            var bareCores = Cores(picture.Id);
            picture.Kill();
            Console.WriteLine($"idle lobby, {IdleSeconds} s after {IdleSettle} s: app {appCores:0.00} cores, bare Raylib-cs showing its picture {bareCores:0.00} cores: {appCores / bareCores:0.00}x");
            return 0;
        }
        finally { folder.Delete(recursive: true); }
    }

    static string Screens(string app, string url, string[] extra)
    {
        using var p = StartApp(app, url, extra);
        var screens = "?";
        foreach (var line in Lines(p))
            if (ShadedLine().Match(line) is { Success: true } m) screens = m.Groups[1].Value;
        p.WaitForExit();
        return screens;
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

    [GeneratedRegex(@"Screens shaded in the screenshot's frame: ([\d.]+)")]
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
