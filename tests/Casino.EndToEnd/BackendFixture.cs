using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>
/// Starts the local backend once per test run: a free port, seed 1, a temporary data folder and the
/// test-control routes. Runs "npm ci" first when node_modules is missing; stops the process at dispose.
/// </summary>
public sealed class BackendFixture : IAsyncLifetime
{
    public const int Seed = 1;
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    static readonly TimeSpan InstallTimeout = TimeSpan.FromMinutes(4);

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
        if (!Directory.Exists(Path.Combine(dir, "node_modules")))
            await RunToEnd("npm", ["ci", "--no-audit", "--no-fund"], dir, InstallTimeout);

        Port = FreePort();
        BaseUrl = $"http://127.0.0.1:{Port}";
        _dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        await StartProcess();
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

    async Task StartProcess()
    {
        var dir = BackendDirectory;
        var psi = new ProcessStartInfo("node") { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "src/index.js", "--port", Port.ToString(), "--seed", Seed.ToString(), "--data", _dataDir!, "--test-control" }.Concat(ExtraArgs))
            psi.ArgumentList.Add(a);
        _process = Process.Start(psi) ?? throw new InvalidOperationException("could not start node");
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();

        await WaitUntilAnswering();
    }

    async Task WaitUntilAnswering()
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var deadline = DateTime.UtcNow + StartTimeout;
        while (DateTime.UtcNow < deadline)
        {
            if (_process!.HasExited)
                throw new InvalidOperationException($"the local backend exited with code {_process.ExitCode}:\n{Output}");
            try
            {
                using var res = await http.GetAsync(BaseUrl + "/remote-settings");
                if (res.StatusCode == HttpStatusCode.OK) return;
            }
            catch (HttpRequestException) { }
            catch (TaskCanceledException) { }
            await Task.Delay(100);
        }
        throw new TimeoutException($"the local backend did not answer on {BaseUrl} within {StartTimeout.TotalSeconds} s:\n{Output}");
    }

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
    }

    static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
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

/// <summary>Tests that talk to the one backend of the run.</summary>
[CollectionDefinition(Name)]
public sealed class BackendCollection : ICollectionFixture<BackendFixture>
{
    public const string Name = "Local backend";
}
