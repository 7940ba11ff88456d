using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Casino.EndToEnd;

/// <summary>
/// The backends of a test run. One with the default options serves one class at a time; when the class is done a
/// test-control reset makes it new again (the seeded players, the seed's first outcomes, nothing scripted) for the
/// next, so a class starts without waiting for a process to build the content. A process with options of its own, a
/// restarted one or one whose reset fails is stopped instead. The rest end with the test run.
/// </summary>
internal static class BackendPool
{
    static readonly Lock Gate = new();
    static readonly Queue<(BackendProcess Process, Task<bool> Reset)> Idle = new();
    // One install for every backend the run starts side by side.
    static readonly SemaphoreSlim InstallGate = new(1, 1);
    static readonly TimeSpan InstallTimeout = TimeSpan.FromMinutes(4);

    // A test run can end without disposing anything (its host is stopped): the processes end with their input (the
    // pipe from this process) and the next run clears the data folders of runs that are gone.
    static BackendPool()
    {
        foreach (var dir in Directory.EnumerateDirectories(Path.GetTempPath(), BackendProcess.FolderPrefix + "*"))
            if (BackendProcess.OwnerOf(dir) is { } owner && !Running(owner))
                try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    static bool Running(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException) { return false; }
    }

    public static async Task<BackendProcess> Lease(string[] extraArgs)
    {
        while (extraArgs.Length == 0 && TakeIdle() is var (idle, reset) && idle != null)
        {
            if (await reset)
            {
                idle.ClearOutput();
                return idle;
            }
            await Discard(idle);
        }
        await Install();
        var process = new BackendProcess(extraArgs);
        try { await process.Start(); }
        catch
        {
            await Discard(process);
            throw;
        }
        return process;
    }

    public static async Task Return(BackendProcess process)
    {
        if (process.ExtraArgs.Length > 0 || process.Restarted || !process.Running)
        {
            await Discard(process);
            return;
        }
        // The reset runs while the next class starts; a lease waits for it.
        var reset = process.Reset();
        lock (Gate) Idle.Enqueue((process, reset));
    }

    static (BackendProcess?, Task<bool>) TakeIdle()
    {
        lock (Gate) return Idle.TryDequeue(out var e) ? e : (null, Task.FromResult(false));
    }

    static Task Discard(BackendProcess process) => process.DisposeAsync();

    static async Task Install()
    {
        var dir = BackendFixture.BackendDirectory;
        await InstallGate.WaitAsync();
        try
        {
            if (!Directory.Exists(Path.Combine(dir, "node_modules")))
                await RunToEnd("npm", ["ci", "--no-audit", "--no-fund"], dir, InstallTimeout);
        }
        finally { InstallGate.Release(); }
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
}

/// <summary>
/// One local backend process: a port its own listener chose, seed 1, a temporary data folder, the test-control
/// routes and its output kept.
/// </summary>
internal sealed partial class BackendProcess(string[] extraArgs)
{
    // Generous: on a machine busy with other test runs a start can take a while; it ends as soon as the line comes.
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);

    readonly StringBuilder _output = new();
    public const string FolderPrefix = "casino-e2e-";
    readonly string _root = Path.Combine(Path.GetTempPath(), $"{FolderPrefix}{Environment.ProcessId}-{Guid.NewGuid():N}");
    string? _dataDir;
    Process? _process;
    TaskCompletionSource<int>? _listening;

    public string[] ExtraArgs { get; } = extraArgs;
    public int Port { get; private set; }
    public bool Restarted { get; private set; }
    public bool Running => _process is { HasExited: false };

    public string Output { get { lock (_output) return _output.ToString(); } }

    public void ClearOutput()
    {
        lock (_output) _output.Clear();
    }

    /// <summary>Starts the process; port 0 the first time, so backends side by side never meet.</summary>
    public async Task Start()
    {
        _dataDir ??= Directory.CreateDirectory(_root).FullName;
        var psi = new ProcessStartInfo("node") { WorkingDirectory = BackendFixture.BackendDirectory, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "src/index.js", "--port", Port.ToString(CultureInfo.InvariantCulture), "--seed", BackendFixture.Seed.ToString(CultureInfo.InvariantCulture), "--data", _dataDir, "--test-control", "--end-with-stdin" }.Concat(ExtraArgs))
            psi.ArgumentList.Add(a);
        var listening = _listening = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var process = _process = Process.Start(psi) ?? throw new InvalidOperationException("could not start node");
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            // A process stopped on purpose says nothing to the start that follows it.
            if (ReferenceEquals(process, _process)) _listening?.TrySetException(new InvalidOperationException($"the local backend exited with code {process.ExitCode}:\n{Output}"));
        };
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Port = await Listening(listening);
    }

    async Task<int> Listening(TaskCompletionSource<int> listening)
    {
        try { return await listening.Task.WaitAsync(StartTimeout); }
        catch (TimeoutException) { throw new TimeoutException($"the local backend did not say it was listening within {StartTimeout.TotalSeconds} s:\n{Output}"); }
    }

    /// <summary>Stops the process and starts it again on the same port and data folder, as an operator's restart would.</summary>
    public async Task Restart()
    {
        Restarted = true;
        await Stop();
        await Start();
    }

    /// <summary>Kills the process alone, as a crash would (what it started lives on), and starts it again on the same port and data folder.</summary>
    public async Task CrashAndRestart()
    {
        Restarted = true;
        var process = _process;
        _process = null;
        if (process != null)
        {
            if (!process.HasExited)
            {
                try { process.Kill(); } catch (InvalidOperationException) { }
                using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(10));
                try { await process.WaitForExitAsync(cts.Token); } catch (OperationCanceledException) { }
            }
            process.Dispose();
        }
        await Start();
    }

    /// <summary>A fresh start in the same process (test-control's reset); false when it did not come about.</summary>
    public async Task<bool> Reset()
    {
        var listening = _listening = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            using var http = new HttpClient { Timeout = StartTimeout };
            using var body = new StringContent("{}", Encoding.UTF8, "application/json");
            using var res = await http.PostAsync($"http://127.0.0.1:{Port}/test-control/reset", body);
            return res.IsSuccessStatusCode && await Listening(listening) == Port;
        }
        catch (Exception e) when (e is HttpRequestException or TimeoutException or TaskCanceledException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The test run whose backend kept its data in <paramref name="folder"/>, when it is one of these.</summary>
    public static int? OwnerOf(string folder) =>
        OwnerPart().Match(Path.GetFileName(folder)) is { Success: true } m && int.TryParse(m.Groups[1].Value, CultureInfo.InvariantCulture, out var pid) ? pid : null;

    [GeneratedRegex(@"^casino-e2e-(\d+)-[0-9a-f]{32}$")]
    private static partial Regex OwnerPart();

    async Task Stop()
    {
        var process = _process;
        _process = null;
        if (process == null) return;
        if (!process.HasExited)
        {
            try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            try { await process.WaitForExitAsync(cts.Token); } catch (OperationCanceledException) { }
        }
        process.Dispose();
    }

    public async Task DisposeAsync()
    {
        await Stop();
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [GeneratedRegex(@"^local-backend listening on http://127\.0\.0\.1:(\d+)")]
    private static partial Regex ListeningLine();

    // A reset's new data folder, beneath the first: a restart after it starts on that one.
    [GeneratedRegex(@"^local-backend reset: data in (.+)$")]
    private static partial Regex ResetLine();

    void Append(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
        if (ResetLine().Match(line) is { Success: true } r) _dataDir = r.Groups[1].Value;
        else if (ListeningLine().Match(line) is { Success: true } m)
            _listening?.TrySetResult(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
    }
}
