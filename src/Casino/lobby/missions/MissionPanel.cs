/*
 * Lays out the lobby's missions button and the hidden overlay it opens, then hands the created
 * objects to two components: MissionUIManager for the task rows and MissionRedeemManager for the
 * shop. Task titles, progress and claim state are written later by MissionUIManager, so the rows
 * start out blank. Both components receive parallel lists in which one index stands for one row or
 * item. Pictures load in two tasks that Build starts once the matching lists are full and does not
 * await, so it can return before they have arrived.
 */
using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The lobby's missions button and its panel: the task rows on the left, the reward shop on the right.</summary>
public static class MissionPanel
{
    /// <summary>
    /// PopulateTask hides rows beyond the set's tasks and skips tasks beyond the rows, so a set of
    /// six would show four. The last row starts at -80 - 3 * 154 = -542 and ends at -682, inside
    /// the 720 high box; a fifth would not fit.
    /// </summary>
    public const int Rows = 4;
    public const int ShopItems = 4;

    /// <summary>Builds the button into <paramref name="bar"/> and the panel over <paramref name="canvas"/>.</summary>
    public static MissionUIManager Build(SceneObject bar, SceneObject canvas, UiTheme theme)
    {
        var gold = theme.Accent;
        var overlay = canvas.Panel("Mission Panel", new Color(0, 0, 0, 0.65f)).SceneObject.Active(false);
        var button = bar.Ui("Mission Button").Anchor(UiAnchor.Center).Size(170, 92).At(300, 0)
            .With<Image>(i => { UiTheme.Box(i).Color = theme.Button; i.CornerRadius = UiTheme.ButtonRadius; })
            .OnClick(() => overlay.SetActive(true));
        button.Get<Button>().Colors = UiTheme.ButtonStates;
        // The label shrinks to fit its box, which stays clear of the button's rounded ends.
        Picture(button.Ui("Target").Anchor(UiAnchor.Left).Size(56, 56).At(10, 0), "mission-button");
        UiTheme.Display(button.Text("Label", "Missions", 26)).Anchor(UiAnchor.Right).Size(86, 80).At(-16, 0).BestFit = true;

        var box = overlay.Ui("Box").Anchor(UiAnchor.Center).Size(1600, 860).With<Image>(i => UiTheme.Box(i).Color = theme.PopUp);
        UiTheme.Display(box.Text("Title", "Missions", 64, color: gold), 3).Anchor(UiAnchor.TopLeft).Size(420, 90).At(30, -20);
        box.Button("Close Button", "Close", () => overlay.SetActive(false), width: 200, height: 76).Anchor(UiAnchor.TopRight).At(-24, -24);

        // ---- the task rows ----
        var tasks = box.Ui("Tasks").Anchor(UiAnchor.TopLeft).Size(960, 720).At(30, -120)
            .With<Image>(i => { i.Color = theme.Backdrop with { A = 0.8f }; i.CornerRadius = 20; });
        var loading = UiTheme.Display(tasks.Text("Mission Loading", "Loading missions...", 44)).Stretch(20).SceneObject;
        // A sibling of the loading text, not its parent, because PopulateTask switches the two in
        // opposite directions.
        var rows = tasks.Ui("Rows").Stretch();
        var points = box.Ui("Points").Anchor(UiAnchor.Top).Size(240, 80).At(-60, -24);
        Picture(points.Ui("Ball").Anchor(UiAnchor.Left).Size(64, 64).At(4, 0), "mission-ball-gold");
        var pointsText = UiTheme.Display(points.Text("Mission Points", "+0", 48, TextAnchor.MiddleLeft, gold)).Anchor(UiAnchor.Left).Size(160, 70).At(76, 0);
        var ui = box.Add<MissionUIManager>(m =>
        {
            m.missionPanel = rows;
            m.missionLoading = loading;
            m.missionPointsText = pointsText;
            m.ballsDestination = points.Transform;
            // PopulateTask returns early while this text is null, which would leave the loading
            // text up for good.
            m.activeMissionSet = UiTheme.Display(rows.Text("Active Mission Set", "", 40, TextAnchor.MiddleRight, gold)).Anchor(UiAnchor.TopRight).Size(300, 60).At(-20, -10);
        });
        rows.Text("Set Label", "Mission set", 34, TextAnchor.MiddleLeft, theme.Label).Anchor(UiAnchor.TopLeft).Size(400, 60).At(24, -10);
        // Origins and flying balls share this parent because ResetBalls copies an origin's
        // LocalPosition to its ball, which only matches within one parent. It is created after the
        // rows and the counter so that the balls pass over them.
        var flights = box.Ui("Ball Flights").Stretch();
        // A row and its ball rest until the task is done; then the row swells, the gold ball bounces and the claim pulses.
        ui.defaultAnim = ui.purpleBallAnim = LobbyAnimations.Find("rest");
        // The swell peaks at 1.015, so a 920 wide row grows to about 934 and stays within the 960
        // wide box.
        ui.completedAnim = LobbyAnimations.Find("breathe");
        ui.goldenBallAnim = LobbyAnimations.Find("bounce");
        var claimPulse = LobbyAnimations.Find("pulse");
        // Each pass must add exactly one entry to every list: MissionUIManager finds all parts of
        // a row by the same index, and a skipped entry would shift the later rows.
        for (var r = 0; r < Rows; r++)
        {
            // The step of 154 is the row's height of 140 plus a gap of 14.
            var row = rows.Ui($"Task {r + 1}").Anchor(UiAnchor.Top).Size(920, 140).At(0, -80 - r * 154)
                .With<Image>(i => { i.Color = theme.Panel; i.CornerRadius = 18; });
            ui.taskRows.Add(row);
            // Gets no controller here; WriteProgress and WriteCompletion choose it from the task's
            // state.
            ui.missionTaskAnims.Add(row.Add<Animator>());
            ui.missionTaskTxts.Add(row.Text("Title", "", 36, TextAnchor.MiddleLeft).Anchor(UiAnchor.TopLeft).Size(560, 56).At(110, -10));
            // The bar ends before the claim button at the row's right.
            var slider = row.Slider("Progress", 0, 1, 0, width: 550, height: 28).Anchor(UiAnchor.BottomLeft).At(110, 30);
            slider.Interactable = false;
            // Only a bar: a handle at its full end would sit under "Completed".
            slider.HandleRect?.SceneObject.SetActive(false);
            // The range of 0 to 1 only lasts until WriteProgress sets the maximum to the task's
            // target: progress 3 of 10 becomes value 3 with maximum 10.
            ui.progressSliders.Add(slider);
            ui.progressText.Add(row.Text("Progress Text", "", 30, TextAnchor.MiddleRight, theme.Label).Anchor(UiAnchor.BottomRight).Size(200, 50).At(-260, 18));
            var ball = row.Ui("Ball").Anchor(UiAnchor.Left).Size(84, 84).At(14, 0).With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; }).With<Button>();
            ui.ballClaimButtons.Add(ball.Get<Button>());
            ui.ballClaimImages.Add(ball.Get<Image>());
            ui.ballAnimators.Add(ball.Add<Animator>());
            ui.rewardPoints.Add(UiTheme.Display(ball.Text("Reward Points", "", 30)).Stretch(8));
            var claim = row.Button("Claim Button", "", width: 200, height: 90).Anchor(UiAnchor.Right).At(-20, 0);
            // WriteCompletion shows the button once the task is completed.
            claim.SceneObject.Active(false);
            // Build assigns no claimText, so ShowFace keeps this picture off and the word stands
            // alone until a claimed reward brings the tick.
            var face = claim.SceneObject.Ui("Face").Stretch(10).With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; });
            var word = UiTheme.Display(claim.SceneObject.Text("Claim Text", "Claim", 34));
            word.Stretch(6);
            ui.claimButtonLabels.Add(word);
            // Off until WriteCompletion turns it on; WriteClaim stills it again after the claim.
            ui.claimBtnAnims.Add(claim.SceneObject.Add<Animator>(a => { a.Controller = claimPulse; a.Enabled = false; }));
            ui.claimButtons.Add(claim);
            ui.claimButtonTextImages.Add(face.Get<Image>());
            // Uses the rows' step of 154, so a change to the row spacing must be made here and for
            // the flying ball too.
            var origin = flights.Ui($"Ball Origin {r + 1}").Anchor(UiAnchor.TopLeft).Size(1, 1).At(102, -202 - r * 154);
            var flyer = flights.Ui($"Flying Ball {r + 1}").Anchor(UiAnchor.TopLeft).Size(70, 70).At(102, -202 - r * 154)
                .With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; });
            _ = GamePosters.ShowOn(flyer.Get<Image>(), "mission-ball-gold");
            ui.ballsToMove.Add(flyer);
            ui.ballsOriginPos.Add(origin.Transform);
        }
        // Must follow the loop, since the loader walks ballClaimImages.
        _ = LoadRowPictures(ui);

        // ---- the reward shop ----
        var shopBox = box.Ui("Reward Shop").Anchor(UiAnchor.TopRight).Size(540, 720).At(-30, -120)
            .With<Image>(i => { i.Color = theme.Backdrop with { A = 0.8f }; i.CornerRadius = 20; });
        UiTheme.Display(shopBox.Text("Title", "Reward Shop", 44, color: gold)).Anchor(UiAnchor.Top).Size(500, 70).At(0, -10);
        // The shop shares the counter that the balls fly to, so both sides of the panel refer to
        // one text.
        var shop = shopBox.Add<MissionRedeemManager>(s => s.rewardPoints = pointsText);
        for (var k = 0; k < ShopItems; k++)
        {
            // The last item starts at -90 - 3 * 150 = -540 and ends at -670, inside the 720 high
            // shop.
            var item = shopBox.Button($"Redeem Item {k + 1}", "", width: 500, height: 130).Anchor(UiAnchor.Top).At(0, -90 - k * 150);
            var picture = item.SceneObject.Ui("Picture").Anchor(UiAnchor.Left).Size(100, 100).At(16, 0).With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; });
            shop.redeemImages.Add(picture.Get<Image>());
            shop.redeemValueText.Add(UiTheme.Display(item.SceneObject.Text("Value", "", 36, TextAnchor.MiddleLeft)).Anchor(UiAnchor.TopLeft).Size(360, 60).At(130, -8));
            shop.redeemCostText.Add(item.SceneObject.Text("Cost", "", 30, TextAnchor.MiddleLeft, gold).Anchor(UiAnchor.BottomLeft).Size(360, 50).At(130, 8));
            shop.redeemBtns.Add(item);
        }
        // Created after both columns so that it lies over them.
        var note = box.Ui("Redeem Notification").Anchor(UiAnchor.Center).Size(900, 160).With<Image>(i => UiTheme.Box(i).Color = theme.Button).Active(false);
        shop.redeemNotification = note;
        shop.redeemNotificationText = UiTheme.Display(note.Text("Text", "", 44)).Stretch(16);
        _ = LoadShopPictures(shop);
        return ui;
    }

    static async Task LoadRowPictures(MissionUIManager ui)
    {
        ui.defaultBallSprite = await GamePosters.FindOrLog("mission-ball");
        ui.completedBallSprite = await GamePosters.FindOrLog("mission-ball-gold");
        ui.tick = await GamePosters.FindOrLog("mission-tick");
        // The panel can be destroyed during the awaits, and its images must not be touched then.
        if (!ui.IsAlive) return;
        foreach (var image in ui.ballClaimImages)
        {
            // Without a default sprite the image stays disabled, which avoids a blank square.
            if (image == null || image.Sprite != null || ui.defaultBallSprite == null) continue;
            image.Sprite = ui.defaultBallSprite;
            image.Enabled = true;
        }
    }

    static async Task LoadShopPictures(MissionRedeemManager shop)
    {
        shop.coinImg = await GamePosters.FindOrLog("redeem-coin");
        shop.coinManyImg = await GamePosters.FindOrLog("redeem-coins");
        shop.hourlyImg = await GamePosters.FindOrLog("redeem-spin");
        shop.hourlyManyImg = await GamePosters.FindOrLog("redeem-spins");
        // Redeem data that came before the pictures is filled in again now that they are loaded;
        // with no data yet there is nothing to fill.
        if (shop.IsAlive && shop._redeemRootData is { } menu) shop.Fill(menu);
    }

    static void Picture(SceneObject o, string name) => JackpotPanel.Picture(o, name);
}
