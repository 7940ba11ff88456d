using System.Globalization;

namespace Casino.Core;

/// <summary>
/// A game-session record for the game-record service. Field order is the wire order;
/// <see cref="balance_before"/> is text while the other amounts are numbers.
/// </summary>
public class GameRecordData
{
    public const string Enter = "enter";
    public const string InGame = "in_game";
    public const string Exit = "exit";

    public string username = "";
    public string game_slug = "";
    public string datetime = "";
    public string balance_before = "";
    public decimal total_played;
    public decimal total_win;
    public decimal balance_now;
    public string state = "";

    /// <summary>A record stamped with the device's local time, in the device's culture.</summary>
    public static GameRecordData Create(string username, string gameSlug, DateTime localNow,
        decimal balanceBefore, decimal totalPlayed, decimal totalWin, decimal balanceNow, string state) => new()
        {
            username = username ?? "",
            game_slug = gameSlug ?? "",
            datetime = localNow.ToString("G", CultureInfo.CurrentCulture),
            balance_before = balanceBefore.ToString(CultureInfo.CurrentCulture),
            total_played = totalPlayed,
            total_win = totalWin,
            balance_now = balanceNow,
            state = state ?? "",
        };
}
