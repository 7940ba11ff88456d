/*
 * Builds the lobby's leaderboard button and the hidden panel it opens. Build makes the labels and
 * toggles and hands them to a LeaderboardUIManager, which fills them from the ranks that
 * LeaderBoardManager holds; no rank is read here. Labels and toggles are matched to the data by
 * position, so their order matters. The settings panel has to be on the canvas before Build runs,
 * as the player's picture is taken from its profile page.
 */
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The lobby's leaderboard button and its panel: three period toggles, the top rows and the player's own row.</summary>
public static class LeaderboardPanel
{
    /// <summary>
    /// Also caps what is shown: the fill goes over these labels, so entries past the tenth are
    /// dropped and missing ones leave blank rows. LeaderboardUIManager.UnrankedText, 10+, has the
    /// same number written out.
    /// </summary>
    public const int Rows = 10;

    /// <summary>A lobby button with a picture and a label (the row under the featured banner).</summary>
    internal static (SceneObject Button, Image Face) LobbyButton(SceneObject lobby, string name, string label, float x, UiTheme theme, Action open)
    {
        var button = lobby.Ui(name).Anchor(UiAnchor.BottomLeft).Size(214, 76).At(x, 184)
            .With<Image>(i => { UiTheme.Box(i).Color = theme.Button; i.CornerRadius = UiTheme.ButtonRadius; })
            .OnClick(open);
        button.Get<Button>().Colors = UiTheme.ButtonStates;
        // Stays disabled while it has no sprite; it is returned so that the caller can pass it on
        // to be given one, as Build does with skin.leaderboardImage.
        var face = button.Ui("Face").Anchor(UiAnchor.Left).Size(60, 60).At(8, 0).With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; }).Get<Image>();
        var text = UiTheme.Display(button.Text("Label", label, 30)).Anchor(UiAnchor.Right).Size(140, 70).At(-6, 0);
        text.BestFit = true;
        return (button, face);
    }

    public static LeaderboardUIManager Build(SceneObject lobby, SceneObject canvas, UiTheme theme, MainMenuUIManager skin)
    {
        var gold = theme.Accent;
        var overlay = canvas.Panel("Leaderboard Panel", new Color(0, 0, 0, 0.65f)).SceneObject.Active(false);
        skin.leaderboardImage = LobbyButton(lobby, "Leaderboard Button", "Leaders", 30, theme, () => { skin.PopUpSound(); overlay.SetActive(true); }).Face;

        var box = overlay.Ui("Box").Anchor(UiAnchor.Center).Size(1200, 940).With<Image>(i => UiTheme.Box(i).Color = theme.PopUp);
        UiTheme.Display(box.Text("Title", "Leaderboard", 64, color: gold), 3).Anchor(UiAnchor.TopLeft).Size(460, 90).At(30, -20);
        box.Button("Close Button", "Close", () => overlay.SetActive(false), width: 200, height: 76).Anchor(UiAnchor.TopRight).At(-24, -24);
        // Its OnStart hooks the toggles and skips a null one, so the fields below must be set
        // before it runs.
        var ui = box.Add<LeaderboardUIManager>();

        // The period toggles.
        var group = box.Add<ToggleGroup>();
        // The order is the period key of LeaderBoardManager's map: 0 today, 1 week, 2 month.
        string[] periods = ["Today", "Week", "Month"];
        var toggles = new Toggle[3];
        var labels = new Text[3];
        for (var p = 0; p < periods.Length; p++)
        {
            var tab = box.Ui(periods[p] + " Toggle").Anchor(UiAnchor.Top).Size(220, 70).At(-240 + p * 240, -130)
                .With<Image>(i => { i.Color = theme.Button; i.CornerRadius = UiTheme.ButtonRadius; });
            var on = tab.Ui("On").Stretch().With<Image>(i => { i.Color = gold; i.CornerRadius = UiTheme.ButtonRadius; });
            labels[p] = UiTheme.Display(tab.Text("Label", periods[p], 36)).Stretch(4);
            // Taken into a local because the loop's p is one variable shared by the turns, and a
            // lambda that ran later would read its last value.
            var first = p == 0;
            toggles[p] = tab.Add<Toggle>(t => { t.Graphic = on.Get<Image>(); t.Group = group; t.IsOn = first; });
        }
        (ui.daily, ui.weekly, ui.monthly) = (toggles[0], toggles[1], toggles[2]);
        (ui.dailyBtnText, ui.weeklyBtnText, ui.monthlyBtnText) = (labels[0], labels[1], labels[2]);
        // The manager sets bold when a toggle changes, and Today is on from the start without a
        // change, so its label is made bold here.
        labels[0].Bold = true;

        var table = box.Ui("Rows").Anchor(UiAnchor.Top).Size(1100, 560).At(0, -220)
            .With<Image>(i => { i.Color = theme.Backdrop with { A = 0.8f }; i.CornerRadius = 20; });
        for (var r = 0; r < Rows; r++)
        {
            // Rows are 54 high on a 55 step: the tenth starts at 501 and ends at 555, inside the
            // table's 560.
            var row = table.Ui($"Row {r + 1}").Anchor(UiAnchor.Top).Size(1060, 54).At(0, -6 - r * 55);
            var rank = (r + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            UiTheme.Display(row.Text("Rank", rank, 34, TextAnchor.MiddleLeft, r < 3 ? gold : theme.Label)).Anchor(UiAnchor.Left).Size(80, 50).At(20, 0);
            ui.playerId.Add(row.Text("Player", "", 34, TextAnchor.MiddleLeft).Anchor(UiAnchor.Left).Size(600, 50).At(120, 0));
            ui.playerScore.Add(UiTheme.Display(row.Text("Wagered", "", 34, TextAnchor.MiddleRight, gold)).Anchor(UiAnchor.Right).Size(320, 50).At(-20, 0));
        }

        // The player's own row, with the profile's avatar.
        var own = box.Ui("Own Row").Anchor(UiAnchor.Bottom).Size(1100, 100).At(0, 30)
            .With<Image>(i => { i.Color = theme.Button; i.CornerRadius = 24; });
        var avatar = own.Ui("Avatar").Anchor(UiAnchor.Left).Size(80, 80).At(16, 0).With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; });
        ui.currentPlayerRank = UiTheme.Display(own.Text("Rank", LeaderboardUIManager.UnrankedText, 40, TextAnchor.MiddleLeft, gold)).Anchor(UiAnchor.Left).Size(120, 80).At(110, 0);
        ui.currentPlayerId = UiTheme.Display(own.Text("Player", "", 40, TextAnchor.MiddleLeft)).Anchor(UiAnchor.Left).Size(540, 80).At(240, 0);
        ui.currentPlayerScore = UiTheme.Display(own.Text("Wagered", "", 40, TextAnchor.MiddleRight, gold)).Anchor(UiAnchor.Right).Size(320, 80).At(-20, 0);
        // Looks the picture up by object names, so renaming one of them breaks the chain; the
        // result is then null and the own row's avatar stays hidden.
        var profile = canvas.Transform.Find("Settings Panel")?.Find("Box")?.Find("Pages")?.Find("Profile")?.Find("Profile Picture")?.Find("Avatar");
        own.Add<LeaderBoardPlayerImage>(l => { l.leaderBoardPlayerImg = avatar.Get<Image>(); l.profilePlayerImg = profile?.SceneObject.GetComponent<Image>(); });
        return ui;
    }
}
