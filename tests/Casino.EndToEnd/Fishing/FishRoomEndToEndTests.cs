using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd.Fishing;

/// <summary>A fish room from the lobby's tile: the room selection, experience mode to a seat with 1000 coins, a catch, and out again.</summary>
public sealed class FishRoomEndToEndTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_fish_tile_opens_the_selection_room_experience_seats_the_player_with_1000_coins_a_catch_pays_and_the_exit_leads_back()
    {
        var (code, log) = await AppProcess.HeadlessAgainstBackend("fishroom", null,
            "--AutoLogin:User=player1", "--AutoLogin:Password=secret1",
            "--AutoPlay:Game=holliskVorquill", "--AutoPlay:ExitWhenStopped=true", FreeHostPort.Option());
        output.WriteLine(log);
        Assert.True(code == 0, $"exit code {code}:\n{log}");
        Assert.Contains("Auto play: holliskVorquill in experience mode.", log);
        Assert.Contains("seated in holliskVorquill with 1000.00 coins; the seat shows 100000.", log);
        // Auto fire at the fish until a catch pays: the coins are the host's own, less the shots (the catching one at
        // least), plus the catch. Shots and a catch can meet at 1000.00 again, so the pay is read from the catch itself.
        var caught = Regex.Match(log, @"Auto play: catch 1 in holliskVorquill paid (\d+\.\d\d); coins (\d+\.\d\d); the seat shows (\d+)\.");
        Assert.True(caught.Success, log);
        var (paid, coins) = (decimal.Parse(caught.Groups[1].Value, CultureInfo.InvariantCulture), decimal.Parse(caught.Groups[2].Value, CultureInfo.InvariantCulture));
        Assert.True(paid > 0, caught.Value);
        Assert.True(coins < 1000m + paid, caught.Value);
        Assert.Equal((coins * 100).ToString("0", CultureInfo.InvariantCulture), caught.Groups[3].Value);
        Assert.True(log.IndexOf("left holliskVorquill, back in the lobby", StringComparison.Ordinal) > log.IndexOf("seated in holliskVorquill", StringComparison.Ordinal), log);
    }
}

/// <summary>The app in its window seated in a fish room: the seat HUD is drawn at the lower left seat.</summary>
[Collection("Window")]
public sealed class FishRoomWindowTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_window_shows_the_fish_the_shots_and_the_seat_HUD_of_the_experience_player_after_a_catch()
    {
        var shot = await AppProcess.CheckedScreenshot(output, "fishroom", 7200, "Auto play: catch 1 in holliskVorquill paid",
            "--AutoLogin:User=player1", "--AutoLogin:Password=secret1",
            "--AutoPlay:Game=holliskVorquill", "--AutoPlay:StayInGame=true", "--AutoPlay:ExitWhenStopped=true", FreeHostPort.Option());
        if (shot == null) return;
        Assert.Contains("Auto play: locked on fish ", shot.Log);
        // The HUD of seat 1 (lower left): its seat-coloured boxes and white digits over the water.
        var (colours, lit) = shot.Png.Region(180, 511, 452, 619, (r, g, b) => r + g + b > 300);
        Assert.True(colours > 10, $"the seat HUD has {colours} colours");
        Assert.True(lit > 2_000, $"the seat HUD has {lit} bright pixels");
    }
}

/// <summary>Runs side by side (and beside other apps on the machine) must not meet on the experience host's port.</summary>
static class FreeHostPort
{
    public static string Option()
    {
        using var probe = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        return $"--Fishing:LocalPort={((System.Net.IPEndPoint)probe.Client.LocalEndPoint!).Port}";
    }
}
