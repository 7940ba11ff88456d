using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd.Slots;

/// <summary>The smoke run of a slot title as one command: the app headless, auto-played through the catalog against the local backend.</summary>
public sealed partial class AutoPlayEndToEndTests(ITestOutputHelper output)
{
    [GeneratedRegex(@"pandrevi spin (\d+) settled: balance (\d+\.\d\d)")]
    private static partial Regex Settled();

    [Fact]
    public async Task Pandrevi_is_opened_from_its_tile_spun_three_times_each_balance_logged_as_settled_and_left()
    {
        double backendBalance = double.NaN;
        var (code, log) = await AppProcess.HeadlessAgainstBackend("autoplay", b => backendBalance = b.BalanceOf("player1"),
            "--AutoLogin:User=player1", "--AutoLogin:Password=secret1",
            "--AutoPlay:Game=pandrevi", "--AutoPlay:Spins=3", "--AutoPlay:ExitWhenStopped=true");
        output.WriteLine(log);
        Assert.True(code == 0, $"exit code {code}:\n{log}");
        var settled = Settled().Matches(log).Select(m => (Spin: int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), Balance: m.Groups[2].Value)).ToList();
        Assert.Equal([1, 2, 3], settled.Select(s => s.Spin));
        // The last settled balance is what the backend holds after the three spins.
        Assert.Equal(backendBalance.ToString("0.00", CultureInfo.InvariantCulture), settled[^1].Balance);
        Assert.True(log.IndexOf("left pandrevi, back in the lobby", StringComparison.Ordinal) > log.IndexOf("pandrevi spin 3 settled", StringComparison.Ordinal), log);
    }

    [Fact]
    public void A_game_that_cannot_be_auto_played_ends_the_run_with_a_failure()
    {
        var (code, log) = AppProcess.Run("dotnet", [AppProcess.AppDll(), "--headless", "--frames", "600", "--AutoPlay:Game=blackjack"]);
        Assert.True(code == 1, $"exit code {code}:\n{log}");
        // A table game without a play hook (keno and plinko have one) can only be opened, not spun.
        Assert.Contains("blackjack is a TableGame without a play hook", log);
    }
}
