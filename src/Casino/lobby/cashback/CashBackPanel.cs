/*
 * Builds the cash-back window in code and hands back the controller that fills it. Build makes a
 * hidden overlay on the canvas, puts the CashBackManager on the lobby object, and adds the lobby
 * button that shows the overlay. The controller gets an empty list container, a placeholder text
 * and a row factory; it calls that factory, which leads to Row, once per entry it shows. Row only
 * lays out blank texts and wires the claim button, and the values come later from
 * CashBackItemUI.SetUp.
 */
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The lobby's cash-back button and its panel: one row per day with its claim.</summary>
public static class CashBackPanel
{
    public static CashBackUIController Build(SceneObject lobby, SceneObject canvas, UiTheme theme, MainMenuUIManager skin)
    {
        var gold = theme.Accent;
        var overlay = canvas.Panel("Cash Back Panel", new Color(0, 0, 0, 0.65f)).SceneObject.Active(false);
        lobby.Add<CashBackManager>();
        skin.cashBackImage = LeaderboardPanel.LobbyButton(lobby, "Cash Back Button", "Cash back", 256, theme, () => { skin.PopUpSound(); overlay.SetActive(true); }).Face;

        var box = overlay.Ui("Box").Anchor(UiAnchor.Center).Size(1300, 860).With<Image>(i => UiTheme.Box(i).Color = theme.PopUp);
        UiTheme.Display(box.Text("Title", "Cash Back", 64, color: gold), 3).Anchor(UiAnchor.TopLeft).Size(400, 90).At(30, -20);
        box.Button("Close Button", "Close", () => overlay.SetActive(false), width: 200, height: 76).Anchor(UiAnchor.TopRight).At(-24, -24);
        string[] heads = ["Day", "Played", "Cash back", ""];
        // Shared by the headings and by Row, so moving a column here moves both; the fourth has a
        // blank heading, as the claim button is anchored to the right edge.
        float[] columns = [40, 360, 660, 960];
        for (var h = 0; h < heads.Length; h++)
            box.Text("Head " + heads[h], heads[h], 32, TextAnchor.MiddleLeft, theme.Label).Anchor(UiAnchor.TopLeft).Size(280, 50).At(columns[h] + 20, -120);

        var list = box.Ui("List").Anchor(UiAnchor.Top).Size(1240, 660).At(0, -176)
            .With<Image>(i => { i.Color = theme.Backdrop with { A = 0.8f }; i.CornerRadius = 20; }).With<Mask>();
        var content = list.Ui("Content").Stretch(10).With<VerticalLayoutGroup>(v => v.Spacing = 10);
        // Visible until the controller sets up its first row and hides it, so an empty list or a
        // failed request leaves this text standing.
        var loading = UiTheme.Display(list.Text("Loading", "No cash back yet", 40)).Stretch(20).SceneObject;
        var ui = box.Add<CashBackUIController>(c => { c.contentPanel = content; c.LoadingPanel = loading; });
        // Until this is set the controller's Build returns at once, so a list that arrived earlier
        // would draw nothing.
        ui.itemPrefab = parent => Row(parent, theme, columns);
        return ui;
    }

    static SceneObject Row(SceneObject parent, UiTheme theme, float[] columns)
    {
        var gold = theme.Accent;
        var o = parent.Ui("Cash Back Row").Anchor(UiAnchor.Top).Size(1220, 96).With<Image>(i => { i.Color = theme.Panel; i.CornerRadius = 18; });
        var row = o.Add<CashBackItemUI>();
        row.datePlayedText = o.Text("Day", "", 36, TextAnchor.MiddleLeft).Anchor(UiAnchor.Left).Size(280, 80).At(columns[0], 0);
        row.totalPlayedText = UiTheme.Display(o.Text("Played", "", 36, TextAnchor.MiddleLeft)).Anchor(UiAnchor.Left).Size(280, 80).At(columns[1], 0);
        row.cashBackAmountText = UiTheme.Display(o.Text("Cash Back", "", 40, TextAnchor.MiddleLeft, gold)).Anchor(UiAnchor.Left).Size(280, 80).At(columns[2], 0);
        var claim = o.Button("Claim Button", CashBackItemUI.ClaimText, row.ClaimCashBack, width: 240, height: 76).Anchor(UiAnchor.Right).At(-20, 0);
        row.claimButton = claim;
        // The claim status is the button's own caption, so the row changes "Claim" to "Completed"
        // or the failure text on the button itself.
        row.claimedText = claim.SceneObject.GetComponentInChildren<Text>();
        return o;
    }
}
