using System.Text.Json;
using System.Text.RegularExpressions;
using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd.Fishing;

/// <summary>
/// VIP mode against the local backend with nothing running: the backend starts a real dedicated server process, two
/// players share it over UDP, their catches settle on the backend once each, and the server ends when both left.
/// </summary>
public sealed partial class FishServerEndToEndTests(ITestOutputHelper output)
{
    [Fact]
    public async Task VIP_with_no_server_allocates_a_server_process_two_players_share_it_each_kill_settles_once_and_it_quits_when_both_leave()
    {
        var serverCommand = AppProcess.FishServerCommand();
        output.WriteLine($"fish server: {string.Join(" ", serverCommand)}");
        var backend = new BackendFixture { ExtraArgs = ["--fish-server-command", JsonSerializer.Serialize(serverCommand)] };
        await backend.InitializeAsync();
        var homes = new List<string>();
        try
        {
            Task<(int Code, string Log)> Play(string user, string password)
            {
                var home = Directory.CreateTempSubdirectory($"casino-vip-{user}-").FullName;
                homes.Add(home);
                return Task.Run(() => AppProcess.Run("dotnet",
                [
                    AppProcess.AppDll(), "--headless", .. AppProcess.BackendOptions(backend),
                    $"--AutoLogin:User={user}", $"--AutoLogin:Password={password}", "--AutoPlay:Game=holliskVorquill",
                    "--AutoPlay:FishMode=vip", "--AutoPlay:FishPlayers=2", "--AutoPlay:Spins=1", "--AutoPlay:ExitWhenStopped=true",
                ], home, timeoutSeconds: 300));
            }

            var first = Play("player1", "secret1");
            // The second asks once the first one's server has registered, so both share it.
            Assert.True(await Eventually(() => backend.Output.Contains("Socket Connected Server", StringComparison.Ordinal), 180), backend.Output);
            var second = Play("player2", "secret2");
            var (code1, log1) = await first;
            var (code2, log2) = await second;
            output.WriteLine(log1);
            output.WriteLine(log2);
            Assert.True(await Eventually(() => backend.Output.Contains("ended with code 0", StringComparison.Ordinal), 60), backend.Output);
            var server = backend.Output;
            output.WriteLine(server);

            Assert.True(code1 == 0, log1);
            Assert.True(code2 == 0, log2);
            Assert.Equal(1, Regex.Count(server, "allocated a server for holliskVorquill"));
            Assert.Equal(2, Regex.Count(server, "connection approved"));
            foreach (var log in new[] { log1, log2 })
            {
                Assert.Contains("Auto play: holliskVorquill in VIP mode.", log);
                Assert.Contains("Auto play: catch 1 in holliskVorquill paid", log);
            }
            // Every kill the server decided is one win on the backend, of the same amount.
            var kills = Kills().Matches(server).Select(m => Math.Round(double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)
                * double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture), 4)).Order().ToList();
            var wins = Wins().Matches(server).Select(m => Math.Round(double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 4)).Order().ToList();
            Assert.True(kills.Count >= 2, server);
            Assert.Equal(kills, wins);
            // Shots and wins settle on the backend: player1 began with 1000, and what it won there came with shots charged
            // there too. Shots and wins can meet at 1000 again, so the balance is not compared with 1000 alone.
            var won = Wins().Matches(server).Where(m => m.Groups["who"].Value == "player1").Sum(m => double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(won > 0, server);
            Assert.True(backend.BalanceOf("player1") < 1000 + won - 0.00005, server);
        }
        finally
        {
            await backend.DisposeAsync();
            foreach (var h in homes) try { Directory.Delete(h, true); } catch (IOException) { }
        }
    }

    static async Task<bool> Eventually(Func<bool> done, int seconds)
    {
        for (var i = 0; i < seconds * 10 && !done(); i++) await Task.Delay(100);
        return done();
    }

    [GeneratedRegex(@"killed by seat \d+: x(\d+) at bet ([0-9.]+)\.")]
    private static partial Regex Kills();

    [GeneratedRegex(@"/update-balance: (?<who>\w+) won ([0-9.]+) \(report")]
    private static partial Regex Wins();
}
