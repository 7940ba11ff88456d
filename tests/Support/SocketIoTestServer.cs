/*
 * Runs the fixture's node process for socket tests: the constructor installs its packages if
 * needed, picks a port and starts the server, returning once the server reports that it listens.
 * Start and Stop share the one process field, while the port stays fixed for the object's life, so
 * clients find the same address after Restart.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Support;

/// <summary>
/// The socket.io 4.8 server of tests/Support/SocketIoFixture, run with node on a free
/// loopback port. Installs its packages with npm ci when they are missing.
/// </summary>
public sealed class SocketIoTestServer : IDisposable
{
    static readonly object InstallGate = new();
    Process? _process;

    public SocketIoTestServer()
    {
        EnsureInstalled();
        // Port 0 lets the system pick a free port; the probe is stopped before Start so that node
        // can bind that number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Start();
    }

    public int Port { get; }
    public string Base => $"http://127.0.0.1:{Port}";

    /// <summary>The fixture folder, found from the repository root (tests and the benchmark both use it).</summary>
    static string Folder
    {
        get
        {
            // Climbs from the build output until a folder holds Casino.slnx; above the drive root
            // dir is null and the getter throws.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Casino.slnx"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new InvalidOperationException("repository root not found"), "tests", "Support", "SocketIoFixture");
        }
    }

    static void EnsureInstalled()
    {
        lock (InstallGate)
        {
            if (Directory.Exists(Path.Combine(Folder, "node_modules", "socket.io"))) return;
            var npm = Process.Start(new ProcessStartInfo("npm", "ci --no-audit --no-fund") { WorkingDirectory = Folder, RedirectStandardOutput = true, RedirectStandardError = true })!;
            // Both pipes are drained while npm runs, since a full one would block it; only the
            // error text is kept, for the exception.
            npm.StandardOutput.ReadToEndAsync();
            var err = npm.StandardError.ReadToEndAsync();
            if (!npm.WaitForExit(120_000) || npm.ExitCode != 0) throw new InvalidOperationException("npm ci failed for the socket fixture: " + err.Result);
        }
    }

    void Start()
    {
        var ready = new TaskCompletionSource();
        var p = new Process { StartInfo = new ProcessStartInfo("node", $"server.js {Port}") { WorkingDirectory = Folder, RedirectStandardOutput = true, RedirectStandardError = true } };
        p.OutputDataReceived += (_, e) => { if (e.Data?.StartsWith("listening") == true) ready.TrySetResult(); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) Console.Error.WriteLine("[socket fixture] " + e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        // Set before the wait, so Stop can still end the process when a start from Restart times
        // out.
        _process = p;
        if (!ready.Task.Wait(15_000)) throw new TimeoutException("socket fixture did not start");
    }

    public void Stop()
    {
        var p = _process;
        // Cleared first, so a second Stop, or Dispose after Stop, returns at the null check.
        _process = null;
        if (p is null) return;
        try { if (!p.HasExited) { p.Kill(); p.WaitForExit(5000); } } catch (InvalidOperationException) { }
        p.Dispose();
    }

    /// <summary>Stops the server and starts it again on the same port.</summary>
    public void Restart(int downMs = 300)
    {
        Stop();
        Thread.Sleep(downMs);
        Start();
    }

    public void Dispose() => Stop();
}
