/*
 * Builds the lobby's jackpot button and the overlay it opens, with one page of pots and one of
 * winners. Build hands the labels, rows and picture lists it creates to a JackpotSetup on the
 * button, which later writes amounts and winners into them, while a JackpotButtonBehavior on the
 * box switches the pages. Pictures come asynchronously through GamePosters, so Build can return
 * before they have arrived. The order of the pot names ties the parts together, because labels,
 * winner lists and sprites are matched by index.
 */
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The lobby's jackpot button and its panel: the pots with their sum, and the recent winners of each pot.</summary>
public static class JackpotPanel
{
    /// <summary>
    /// The order must match the label assignment in Build and the order of the pushed winner lists,
    /// which JackpotSetup pairs by index. Each name also completes a picture name, so "mini" looks
    /// up "jackpot-mini".
    /// </summary>
    public static readonly string[] Pots = ["grand", "major", "minor", "mini"];
    /// <summary>
    /// JackpotSetup fills no more rows than exist, so further winners are dropped. Five fit the
    /// 570-high column: the last starts at 84 + 4 * 96 = 468 and ends at 560.
    /// </summary>
    public const int RowsPerList = 5;

    /// <summary>
    /// Gives "Grand" for "grand"; an empty name would throw at pot[0].
    /// </summary>
    static string Title(string pot) => char.ToUpperInvariant(pot[0]) + pot[1..];

    /// <summary>Builds the button into <paramref name="bar"/> and the panel over <paramref name="canvas"/>.</summary>
    public static JackpotSetup Build(SceneObject bar, SceneObject canvas, UiTheme theme)
    {
        var gold = theme.Accent;
        var overlay = canvas.Panel("Jackpot Panel", new Color(0, 0, 0, 0.65f)).SceneObject.Active(false);

        // The button: the trophy and the grand pot.
        var button = bar.Ui("Jackpot Button").Anchor(UiAnchor.Center).Size(320, 92).At(40, 0)
            .With<Image>(i => { UiTheme.Box(i).Color = theme.Button; i.CornerRadius = UiTheme.ButtonRadius; })
            .OnClick(() => overlay.SetActive(true));
        button.Get<Button>().Colors = UiTheme.ButtonStates;
        // On the button, which is always shown: the panel fills itself while it is closed.
        var setup = button.Add<JackpotSetup>();
        Picture(button.Ui("Trophy").Anchor(UiAnchor.Left).Size(70, 70).At(12, 0), "jackpot-button");
        setup.jackpotText = UiTheme.Display(button.Text("Jackpot Amount", "", 40, TextAnchor.MiddleLeft, gold)).Anchor(UiAnchor.Left).Size(220, 80).At(92, 0);
        setup.jackpotText.BestFit = true;
        setup.jackpotButton = button.Get<Button>();

        var box = overlay.Ui("Box").Anchor(UiAnchor.Center).Size(1400, 800).With<Image>(i => UiTheme.Box(i).Color = theme.PopUp);
        UiTheme.Display(box.Text("Title", "Jackpots", 64, color: gold), 3).Anchor(UiAnchor.Top).Size(600, 90).At(0, -20);
        box.Button("Close Button", "Close", () => overlay.SetActive(false), width: 200, height: 76).Anchor(UiAnchor.TopRight).At(-24, -24);

        // Its coins, animators and panels are parallel lists, so each pass of the loop must add
        // one entry to all three.
        var tabs = box.Add<JackpotButtonBehavior>();
        var pages = box.Ui("Pages").Anchor(UiAnchor.Bottom).Size(1340, 580).At(0, 30);
        string[] tabNames = ["Pots", "Winners"];
        for (var t = 0; t < tabNames.Length; t++)
        {
            // The click handler needs its own copy: a for loop shares one t among its lambdas, so
            // after the loop each tab would pass 2 and ChangePanel would ignore it.
            var index = t;
            var tab = box.Button($"{tabNames[t]} Tab", tabNames[t], () => tabs.ChangePanel(index), width: 240, height: 70).Anchor(UiAnchor.Top).At(-130 + t * 260, -120);
            // The open tab's mark, inside the tab beside its label.
            var coin = tab.SceneObject.Ui("Coin").Anchor(UiAnchor.Left).Size(44, 44).At(16, 0).Active(t == 0);
            Picture(coin, "jackpot-mini");
            tabs.coins.Add(coin);
            // A null holds the tab's place in the list; ChangePanel skips it.
            tabs.buttonAnimator.Add(null);
            // Only page 0 starts active, in step with _currentActive, which starts at 0.
            tabs.panels.Add(pages.Ui($"{tabNames[t]} Page").Stretch().Active(t == 0));
        }

        // ---- the pots ----
        var potsPage = tabs.panels[0]!;
        var potLabels = new Text[Pots.Length];
        for (var p = 0; p < Pots.Length; p++)
        {
            var row = potsPage.Ui($"{Title(Pots[p])} Pot").Anchor(UiAnchor.Top).Size(900, 104).At(0, -10 - p * 114)
                .With<Image>(i => { i.Color = theme.Backdrop with { A = 0.8f }; i.CornerRadius = 20; });
            Picture(row.Ui("Picture").Anchor(UiAnchor.Left).Size(88, 88).At(20, 0), "jackpot-" + Pots[p]);
            UiTheme.Display(row.Text("Name", Title(Pots[p]), 48, TextAnchor.MiddleLeft)).Anchor(UiAnchor.Left).Size(300, 90).At(130, 0);
            potLabels[p] = UiTheme.Display(row.Text("Amount", "0.00", 52, TextAnchor.MiddleRight, gold)).Anchor(UiAnchor.Right).Size(460, 90).At(-30, 0);
        }
        (setup.grandText, setup.majorText, setup.minorText, setup.miniText) = (potLabels[0], potLabels[1], potLabels[2], potLabels[3]);
        var all = potsPage.Ui("All Pots").Anchor(UiAnchor.Bottom).Size(900, 90).At(0, 0);
        UiTheme.Display(all.Text("Name", "All jackpots", 44, TextAnchor.MiddleLeft)).Anchor(UiAnchor.Left).Size(400, 80).At(30, 0);
        setup.allText = UiTheme.Display(all.Text("Sum", "0.00", 52, TextAnchor.MiddleRight, gold)).Anchor(UiAnchor.Right).Size(460, 80).At(-30, 0);

        // ---- the winners: one column per pot ----
        var winnersPage = tabs.panels[1]!;
        for (var p = 0; p < Pots.Length; p++)
        {
            // Columns are 320 wide and 332 apart, so the fourth spans 1014 to 1334 of the
            // 1340-wide page.
            var column = winnersPage.Ui($"{Title(Pots[p])} Winners").Anchor(UiAnchor.TopLeft).Size(320, 570).At(18 + p * 332, 0)
                .With<Image>(i => { i.Color = theme.Backdrop with { A = 0.8f }; i.CornerRadius = 20; });
            Picture(column.Ui("Picture").Anchor(UiAnchor.TopLeft).Size(60, 60).At(14, -10), "jackpot-" + Pots[p]);
            UiTheme.Display(column.Text("Name", Title(Pots[p]), 40, TextAnchor.MiddleLeft, gold)).Anchor(UiAnchor.TopLeft).Size(230, 60).At(84, -10);
            var list = new JackpotLeaderboardPlayerInfo { type = Pots[p] };
            for (var r = 0; r < RowsPerList; r++)
            {
                var row = column.Ui($"Row {r + 1}").Anchor(UiAnchor.Top).Size(300, 92).At(0, -84 - r * 96);
                // Hidden both by the disabled image and by the inactive object; FillRow undoes
                // both once it has a sprite for the winner's pot.
                var rowPicture = row.Ui("Pot").Anchor(UiAnchor.Left).Size(44, 44).At(26, 0).With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; }).Active(false);
                list.typeList.Add(new PlayerInfo
                {
                    // The number on the name's line, so an empty row's "-" sits beside it.
                    rank = row.Text("Rank", (r + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 28, TextAnchor.MiddleLeft).Anchor(UiAnchor.TopLeft).Size(24, 40).At(4, -4),
                    jackpotTypeImage = rowPicture.Get<Image>(),
                    playerId = row.Text("Player", "-", 30, TextAnchor.MiddleLeft).Anchor(UiAnchor.TopLeft).Size(216, 40).At(78, -4),
                    time = row.Text("Time", "", 22, TextAnchor.MiddleLeft, theme.Label).Anchor(UiAnchor.BottomLeft).Size(120, 34).At(76, 8),
                    bonus = row.Text("Amount", "", 26, TextAnchor.MiddleRight, gold).Anchor(UiAnchor.BottomRight).Size(98, 34).At(-6, 8),
                });
                // Time ends at 76 + 120 = 196, just where the amount begins (300 - 6 - 98), so
                // both must stay on one line within their boxes.
                var shown = list.typeList[^1];
                (shown.time!.Wrap, shown.time.BestFit, shown.bonus!.Wrap, shown.bonus.BestFit) = (false, true, false, true);
            }
            setup.jackpotLeaderboardPlayerInfo.Add(list);
        }

        // The pots' pictures for the winner rows, by pot name.
        foreach (var pot in Pots)
        {
            setup.jackpotType.Add(pot);
            // The empty slot must exist before loading starts, since LoadPotSprites assigns by
            // index.
            setup.jackpotSprite.Add(null);
        }
        // JackpotSetup waits for this task before filling the winner rows, so their pictures are
        // ready by then.
        setup.picturesLoading = LoadPotSprites(setup);
        return setup;
    }

    /// <summary>
    /// Loads one pot after another. FindOrLog turns a failed lookup into null, so one missing
    /// picture leaves its slot empty and the others still load; the panel may be gone after an
    /// await, hence the IsAlive check.
    /// </summary>
    static async Task LoadPotSprites(JackpotSetup setup)
    {
        for (var p = 0; p < Pots.Length; p++)
        {
            var sprite = await GamePosters.FindOrLog("jackpot-" + Pots[p]);
            if (setup.IsAlive) setup.jackpotSprite[p] = sprite;
        }
    }

    /// <summary>Shows the lobby picture of that name on a new image of the object, kept to its shape.</summary>
    internal static void Picture(SceneObject o, string name)
    {
        // The image stays disabled until ShowOn finds its sprite, so a missing picture shows
        // nothing instead of a blank box.
        var image = o.With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; }).Get<Image>();
        _ = GamePosters.ShowOn(image, name);
    }
}
