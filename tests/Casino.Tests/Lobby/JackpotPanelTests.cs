/*
 * Checks the jackpot panel by pushing JSON through a fake socket and reading the labels it fills.
 * An "init" push carries the winners and the pots and unlocks the panel's button; a later
 * "accumulated" push carries the pots alone. Separate tests cover the conversion of winner times
 * and the panel's tab switching, which need no push.
 */
using System.Globalization;
using System.Text.Json;
using Casino.Core;
using Casino.Lobby;
using Casino.Tests.Core;
using Engine;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class JackpotPanelTests
{
    /// <summary>
    /// Clone detaches the element from its JsonDocument, so it can be kept and pushed on its own.
    /// </summary>
    static JsonElement J(string json) => JsonDocument.Parse(json).RootElement.Clone();

    /// <summary>
    /// The amount is formatted with the invariant culture so that 12.5 keeps its point on a machine
    /// whose culture writes a comma. The default time is in the one form the panel can read.
    /// </summary>
    static string Winner(string name, float amount, string time = "01/02/2026 03:04:05", string type = "grand") =>
        $$"""{"username":"{{name}}","WinAmount":{{amount.ToString(CultureInfo.InvariantCulture)}},"Time":"{{time}}","JackpotType":"{{type}}"}""";

    [Fact]
    public void The_panel_waits_for_the_first_push_then_shows_pots_their_sum_and_the_winners_its_rows_hold()
    {
        // The rig needs a poster for each pot besides the games' own, since winner rows look their
        // picture up by "jackpot-" plus the type.
        using var rig = new LobbyRig(GameLists.StandardPosterNames().Concat(JackpotPanel.Pots.Select(p => "jackpot-" + p)));
        rig.LogInAndBuild(GameLists.Standard());
        var panel = Component.Find<JackpotSetup>()!;
        // With no push received yet there is nothing to show, so the button must stay locked.
        Assert.False(panel.jackpotButton!.Interactable);

        var socket = rig.Session.Sockets.Find(JackpotWebSocketConnection.Namespace)!;
        socket.Push("init", J($$$"""
            {"Leaderboard":{"Result":[
              {"JackpotType":"grand","JackpotTypeList":[{{{Winner("ann", 12.5f)}}},{{{Winner("bob", 3, "2026-01-02T03:04:05Z", "major")}}}]},
              {"JackpotType":"major","JackpotTypeList":[{{{Winner("cy", 7, type: "nope")}}}]}]},
             "Accumulated":{"grand":100,"major":50,"minor":20.5,"mini":10.25}}
            """));
        rig.Host.StepFrames(3);
        Assert.True(panel.jackpotButton.Interactable);
        // The grand pot appears in two labels, and the last label is the sum: 100 + 50 + 20.5 +
        // 10.25 = 180.75.
        Assert.Equal(("100.00", "100.00", "50.00", "20.50", "10.25", "180.75"),
            (panel.jackpotText!.Value, panel.grandText!.Value, panel.majorText!.Value, panel.minorText!.Value, panel.miniText!.Value, panel.allText!.Value));

        // Two winners against five rows: the first two are filled and the other three keep their
        // "-".
        var rows = panel.jackpotLeaderboardPlayerInfo[0].typeList;
        Assert.Equal(["ann", "bob", "-", "-", "-"], rows.Select(r => r.playerId!.Value));
        Assert.Equal("12.50", rows[0].bonus!.Value);
        Assert.Equal(JackpotSetup.ConvertDateFormat("01/02/2026 03:04:05"), rows[0].time!.Value);
        // A time in another form leaves the label as it was.
        Assert.Equal("", rows[1].time!.Value);
        Assert.Equal(["jackpot-grand", "jackpot-major"], rows.Take(2).Select(r => r.jackpotTypeImage!.Sprite!.Name));
        Assert.True(rows[0].jackpotTypeImage!.SceneObject.ActiveSelf);
        // A pot without a picture keeps the row's picture as it is.
        Assert.False(panel.jackpotLeaderboardPlayerInfo[1].typeList[0].jackpotTypeImage!.SceneObject.ActiveSelf);
        // Rows and lists beyond the push stay as they are; rank labels are the scene's.
        Assert.Equal("-", panel.jackpotLeaderboardPlayerInfo[2].typeList[0].playerId!.Value);
        // A row's number stands on the line of its name (or of the "-" of an empty row).
        static float Middle(Engine.UI.Text t) => t.SceneObject.RectTransform.GetWorldCorners().Average(c => c.Y);
        // Compares the vertical centres of both labels to one decimal, for filled and empty rows
        // alike.
        Assert.All(panel.jackpotLeaderboardPlayerInfo.SelectMany(l => l.typeList), r => Assert.Equal(Middle(r.playerId!), Middle(r.rank!), 1));

        // Only grand rises, by 100, so the sum must follow from 180.75 to 280.75.
        socket.Push("accumulated", J("""{"grand":200,"major":50,"minor":20.5,"mini":10.25}"""));
        rig.Host.StepFrames(1);
        Assert.Equal(("200.00", "200.00", "280.75"), (panel.jackpotText.Value, panel.grandText.Value, panel.allText.Value));
    }

    /// <summary>
    /// The value is read and shown as local time, so no zone shift occurs: the sample becomes
    /// "01-02 03:04". The form is exact, with two-digit month and day and with seconds; anything
    /// else, null included, gives an empty string.
    /// </summary>
    [Fact]
    public void Times_read_month_first_and_show_local_month_day_hours_and_minutes()
    {
        var local = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local);
        Assert.Equal(local.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture), JackpotSetup.ConvertDateFormat("01/02/2026 03:04:05"));
        foreach (var bad in new[] { "2026-01-02 03:04:05", "1/2/2026 03:04:05", "01/02/2026 03:04", "", null })
            Assert.Equal("", JackpotSetup.ConvertDateFormat(bad));
    }

    [Fact]
    public void Tabs_show_one_page_and_pressing_the_open_tab_changes_nothing()
    {
        using var rig = new SessionRig();
        var o = new SceneObject("tabs");
        var pages = new[] { o.CreateChild("p0"), o.CreateChild("p1") };
        var coins = new[] { o.CreateChild("c0"), o.CreateChild("c1") };
        // Start state: page 0 and its coin are open, page 1 and its coin are closed.
        pages[1].SetActive(false);
        coins[1].SetActive(false);
        var tabs = o.Add<JackpotButtonBehavior>(t => { t.panels = [.. pages]; t.coins = [.. coins]; });
        tabs.ChangePanel(1);
        Assert.Equal((false, true, false, true), (pages[0].ActiveSelf, pages[1].ActiveSelf, coins[0].ActiveSelf, coins[1].ActiveSelf));
        // Pressing the open tab must not run the switch again, because hiding the previous page
        // would then close the page just shown.
        tabs.ChangePanel(1);
        Assert.True(pages[1].ActiveSelf);
        Assert.Equal(1, tabs._currentActive);
    }
}
