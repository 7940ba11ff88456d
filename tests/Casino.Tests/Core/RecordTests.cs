/*
 * Checks the records sent and kept by the session core by building them through their static
 * factories and reading the result. The game record is checked twice: its text fields under two
 * cultures, then the JSON it serialises to, where key order and value kinds matter. The login data
 * is checked for what its text form leaves out and which ids its shorter factories leave null.
 */
using System.Globalization;
using System.Text.Json;
using Casino.Core;
using Xunit;

namespace Casino.Tests.Core;

public class RecordTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so without this option the record's fields
    /// would be missing from the JSON.
    /// </summary>
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    [Fact]
    public void Game_record_sends_balance_before_as_text_in_the_device_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // InvariantCulture itself is read-only; only a clone lets the decimal separator be
            // changed.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            foreach (var (culture, expected) in new[] { (CultureInfo.InvariantCulture, "12.5"), (comma, "12,5") })
            {
                CultureInfo.CurrentCulture = culture;
                var r = GameRecordData.Create("player1", "lotto-x", new DateTime(2024, 5, 6, 7, 8, 9), 12.5m, 3m, 1.5m, 11m, GameRecordData.Enter);
                Assert.Equal(expected, r.balance_before);
                // Only the decimal separator differs between the two cultures, so both rounds give
                // 05/06/2024 07:08:09.
                Assert.Equal(new DateTime(2024, 5, 6, 7, 8, 9).ToString("G", culture), r.datetime);
            }
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void Game_record_keys_come_in_wire_order_with_numbers_as_numbers()
    {
        var r = GameRecordData.Create("p", "s", DateTime.Now, 1, 2, 3, 4, GameRecordData.Exit);
        var json = JsonSerializer.Serialize(r, WithFields);
        using var doc = JsonDocument.Parse(json);
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // The comparison is by position, so reordering the record's fields fails here even if no
        // name changes.
        Assert.Equal(["username", "game_slug", "datetime", "balance_before", "total_played", "total_win", "balance_now", "state"], keys);
        Assert.Equal(JsonValueKind.String, doc.RootElement.GetProperty("balance_before").ValueKind);
        Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("total_played").ValueKind);
        Assert.Equal("exit", doc.RootElement.GetProperty("state").GetString());
    }

    [Fact]
    public void AuthData_never_prints_its_token()
    {
        var a = AuthData.Full("secret-token", "u1", "s1");
        Assert.DoesNotContain("secret-token", a.ToString());
        Assert.Null(AuthData.TokenOnly("t").user_id);
        Assert.Null(AuthData.WithUser("t", "u").store_id);
    }
}
