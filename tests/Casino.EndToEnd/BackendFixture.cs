using System.Text;
using System.Text.Json;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>
/// A local backend for each test class (or test) that asks for one: seed 1, the test-control routes, and the state
/// of a new start: the seeded players as data/players.json has them, nothing played or scripted, the seed's first
/// outcomes. With the default options it comes from <see cref="BackendPool"/>, which keeps a backend for one class
/// after another; options of its own (<see cref="ExtraArgs"/>) or a <see cref="Restart"/> make it a process of the
/// class's own, stopped at dispose.
/// </summary>
public sealed partial class BackendFixture : IAsyncLifetime
{
    public const int Seed = 1;
    BackendProcess? _process;

    public string BaseUrl { get; private set; } = "";
    public int Port { get; private set; }

    /// <summary>What the backend printed since this class got it (for failure messages).</summary>
    public string Output => _process?.Output ?? "";

    /// <summary>More options for the backend (set before it starts).</summary>
    public string[] ExtraArgs { get; init; } = [];

    public static string BackendDirectory => Path.Combine(RepoRoot(), "tools", "local-backend");

    public async Task InitializeAsync()
    {
        _process = await BackendPool.Lease(ExtraArgs);
        Port = _process.Port;
        BaseUrl = $"http://127.0.0.1:{Port}";
    }

    /// <summary>
    /// Stops the backend and starts it again on the same port and data folder, as an operator's restart would.
    /// Blocking on purpose, like <see cref="TestControl"/>.
    /// </summary>
    public void Restart() => _process!.Restart().GetAwaiter().GetResult();

    /// <summary>
    /// Kills the backend at once, as a crash would (its own process only: the servers it started live on), and starts
    /// it again on the same port and data folder. The kill is done when this returns; the caller keeps its loops
    /// stepping until the task ends, since peers over UDP drop a loop that stops answering for seconds.
    /// </summary>
    public Task CrashAndRestart() => _process!.CrashAndRestart();

    /// <summary>
    /// Posts <paramref name="body"/> as JSON to a test-control route, fails the test unless it succeeds and returns the
    /// reply's body. Blocking on purpose: a headless host must keep being stepped from the test's own thread.
    /// </summary>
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
        if (_process != null) await BackendPool.Return(_process);
        _process = null;
    }

    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Casino.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("Casino.slnx not found above " + AppContext.BaseDirectory);
    }
}
