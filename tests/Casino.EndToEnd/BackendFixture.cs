using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>
/// A local backend of its own for each test class (or test) that asks for one: a port the backend's own listener
/// chose, seed 1, a temporary data folder and the test-control routes. Runs "npm ci" first when node_modules is
/// missing; stops the process at dispose.
/// </summary>
public sealed partial class BackendFixture : IAsyncLifetime
{
    public const int Seed = 1;
    // Generous: on a machine busy with other test runs a start can take a while; it ends as soon as the line comes.
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);
    static readonly TimeSpan InstallTimeout = TimeSpan.FromMinutes(4);
    // One install for every backend the run starts side by side.
    static readonly SemaphoreSlim InstallGate = new(1, 1);
    TaskCompletionSource<int>? _listening;

    readonly StringBuilder _output = new();
    Process? _process;
    string? _dataDir;

    public string BaseUrl { get; private set; } = "";
    public int Port { get; private set; }

    /// <summary>What the backend printed so far (for failure messages).</summary>
    public string Output { get { lock (_output) return _output.ToString(); } }

    /// <summary>More options for the backend (set before it starts).</summary>
    public string[] ExtraArgs { get; init; } = [];

    public static string BackendDirectory => Path.Combine(RepoRoot(), "tools", "local-backend");

    public async Task InitializeAsync()
    {
        var dir = BackendDirectory;
        await InstallGate.WaitAsync();
        try
        {
            if (!Directory.Exists(Path.Combine(dir, "node_modules")))
                await RunToEnd("npm", ["ci", "--no-audit", "--no-fund"], dir, InstallTimeout);
        }
        finally { InstallGate.Release(); }

        _dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        // Port 0: the backend listens where the system lets it and says where, so backends side by side never meet.
        await StartProcess();
        BaseUrl = $"http://127.0.0.1:{Port}";
    }

    /// <summary>
    /// Stops the backend and starts it again on the same port and data folder, as an operator's restart would.
    /// Blocking on purpose, like <see cref="TestControl"/>.
    /// </summary>
    public void Restart()
    {
        StopProcess().GetAwaiter().GetResult();
        StartProcess().GetAwaiter().GetResult();
    }

    /// <summary>
    /// Kills the backend at once, as a crash would (its own process only: the servers it started live on), and starts
    /// it again on the same port and data folder. Blocking on purpose, like <see cref="TestControl"/>.
    /// </summary>
    public void CrashAndRestart()
    {
        _process!.Kill();
        _process.WaitForExit(10_000);
        _process.Dispose();
        _process = null;
        StartProcess().GetAwaiter().GetResult();
    }

    async Task StartProcess()
    {
        var dir = BackendDirectory;
        var psi = new ProcessStartInfo("node") { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "src/index.js", "--port", Port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", Seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data", _dataDir!, "--test-control" }.Concat(ExtraArgs))
            psi.ArgumentList.Add(a);
        var listening = _listening = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        _process = Process.Start(psi) ?? throw new InvalidOperationException("could not start node");
        var process = _process;
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => listening.TrySetException(new InvalidOperationException($"the local backend exited with code {process.ExitCode}:\n{Output}"));
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        try { Port = await listening.Task.WaitAsync(StartTimeout); }
        catch (TimeoutException) { throw new TimeoutException($"the local backend did not say it was listening within {StartTimeout.TotalSeconds} s:\n{Output}"); }
    }

    [GeneratedRegex(@"^local-backend listening on http://127\.0\.0\.1:(\d+)")]
    private static partial Regex ListeningLine();

    /// <summary>
    /// Posts <paramref name="body"/> as JSON to a test-control route and fails the test unless it succeeds. Blocking on
    /// purpose: a headless host must keep being stepped from the test's own thread.
    /// </summary>
    /// <summary>Posts to a test-control route and returns the reply's body.</summary>
    public string TestControl(string route, object body)
    {
        using var http = new HttpClient();
        using var content = new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");
        using var res = http.PostAsync(BaseUrl + "/test-control/" + route, content).GetAwaiter().GetResult();
        var reply = res.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        Assert.True(res.IsSuccessStatusCode, $"{route}: {(int)res.StatusCode} {reply}");
        return reply;
    }

    /// <summary>The player's record as test-control shows it.</summary>
    public string Player(string username)
    {
        using var http = new HttpClient();
        return http.GetStringAsync(BaseUrl + "/test-control/players/" + username).GetAwaiter().GetResult();
    }

    public double BalanceOf(string username)
    {
        using var doc = JsonDocument.Parse(Player(username));
        return doc.RootElement.GetProperty("result").GetProperty("balance").GetDouble();
    }

    public async Task DisposeAsync()
    {
        await StopProcess();
        if (_dataDir != null)
        {
            try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    async Task StopProcess()
    {
        if (_process is { HasExited: false })
        {
            try { _process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            try { await _process.WaitForExitAsync(cts.Token); } catch (OperationCanceledException) { }
        }
        _process?.Dispose();
        _process = null;
    }

    void Append(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
        if (ListeningLine().Match(line) is { Success: true } m)
            _listening?.TrySetResult(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    static async Task RunToEnd(string file, string[] args, string dir, TimeSpan timeout)
    {
        var psi = new ProcessStartInfo(file) { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"could not start {file}");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        using var cts = new CancellationTokenSource(timeout);
        try { await p.WaitForExitAsync(cts.Token); }
        catch (OperationCanceledException)
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish within {timeout.TotalSeconds} s");
        }
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed ({p.ExitCode}):\n{await stdout}\n{await stderr}");
    }

    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Casino.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("Casino.slnx not found above " + AppContext.BaseDirectory);
    }
}
