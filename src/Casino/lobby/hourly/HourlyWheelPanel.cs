/*
 * Builds the hourly wheel's lobby button and its pop-up, and keeps the prize plates in place while
 * the wheel turns. Build makes the objects first, then puts a DailyReward on the button and a
 * DailySpinManager on the hidden overlay and joins the clicks to them. The slices turn with the
 * wheel's own transform; WheelSectors reads that angle in its late update and moves the upright
 * plates to match. Both place sectors clockwise relative to DailySpinManager.StartAngle, so the
 * two formulas have to change together.
 */
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The lobby's hourly-wheel button with its countdown, and the wheel's panel with its prize display.</summary>
public static class HourlyWheelPanel
{
    /// <summary>
    /// Must divide 360 evenly, because the sector angle is worked out in whole degrees here and in
    /// WheelSectors: 8 gives 45. It should also stay even, or the last slice and the first, which
    /// touch, get the same colour.
    /// </summary>
    public const int Sectors = 8;
    /// <summary>Where the sector labels sit from the centre, inside the face.</summary>
    public const float Radius = 190;
    /// <summary>
    /// The face is 568 across in a 600 rim disc, which leaves a gold ring 16 wide. The lights sit
    /// at 292, the middle of that ring, so the three numbers go together.
    /// </summary>
    public const float FaceRadius = 284;
    const int RimLights = 24;

    public static DailySpinManager Build(SceneObject lobby, SceneObject canvas, UiTheme theme, GameCategoryController categories,
        CategorySelect select, LotteryVariantButtonBehavior tabs, Text coins)
    {
        var gold = theme.Accent;
        var overlay = canvas.Panel("Hourly Wheel Panel", new Color(0, 0, 0, 0.7f)).SceneObject.Active(false);

        // ---- the lobby button ----
        var button = lobby.Ui("Hourly Wheel Button").Anchor(UiAnchor.BottomLeft).Size(440, 150).At(30, 20)
            .With<Image>(i => { UiTheme.Box(i).Color = theme.Button; i.CornerRadius = UiTheme.ButtonRadius; });
        var buttonComponent = button.Add<Button>(b => b.Colors = UiTheme.ButtonStates);
        JackpotPanel.Picture(button.Ui("Wheel").Anchor(UiAnchor.Left).Size(120, 120).At(14, 0), "redeem-spin");
        var timer = button.Ui("Timer").Anchor(UiAnchor.Right).Size(290, 130).At(-10, 0);
        timer.Text("Next Spin", "Next spin in", 30, color: theme.Label).Anchor(UiAnchor.Top).Size(290, 50).At(0, -6);
        var timeText = UiTheme.Display(timer.Text("Time", "", 48, color: gold)).Anchor(UiAnchor.Bottom).Size(290, 70).At(0, 6);
        // Takes the same place and size as the timer block, so the two overlap if shown together;
        // DailyReward gets both, as spinDisplay and timerObject.
        var ready = UiTheme.Display(button.Text("Spin Now", "Spin the wheel!", 40, color: gold)).Anchor(UiAnchor.Right).Size(290, 130).At(-10, 0).SceneObject;

        // ---- the wheel ----
        var box = overlay.Ui("Box").Anchor(UiAnchor.Center).Size(1000, 900).With<Image>(i => UiTheme.Box(i).Color = theme.PopUp);
        UiTheme.Display(box.Text("Title", "Hourly Wheel", 60, color: gold), 3).Anchor(UiAnchor.Top).Size(600, 90).At(0, -20);
        var exit = box.Button("Exit Button", "Close", width: 200, height: 76).Anchor(UiAnchor.TopRight).At(-24, -24);
        var wheelGroup = box.Ui("Wheel Group").Anchor(UiAnchor.Center).Size(600, 600).At(0, -10);
        wheelGroup.Ui("Rim").Stretch().With<Image>(i => { i.Color = gold; i.CornerRadius = 300; i.ShadowColor = UiTheme.Shadow; i.ShadowOffset = UiTheme.ShadowOffset; });
        for (var b = 0; b < RimLights; b++)
        {
            // Lights are 15 degrees apart, starting at the right and going anticlockwise: light 7
            // (b = 6) is a quarter turn round and lands at (0, 292), the top.
            var a = b * MathF.Tau / RimLights;
            wheelGroup.Ui($"Light {b + 1}").Anchor(UiAnchor.Center).Size(14, 14).At(MathF.Cos(a) * 292, MathF.Sin(a) * 292)
                .With<RegularPolygon>(d => d.Color = Color.White);
        }
        // The face turns: one slice per sector, the sector's label upright over it.
        var wheel = wheelGroup.Ui("Wheel").Anchor(UiAnchor.Center).Size(FaceRadius * 2, FaceRadius * 2);
        var faces = wheel.Add<WheelSectors>(w => w.radius = Radius);
        var step = 360 / Sectors;
        for (var s = 0; s < Sectors; s++)
        {
            var colour = s % 2 == 0 ? theme.Button : theme.Halt;
            var slice = wheel.Ui($"Slice {s + 1}").Stretch().With<Image>(i =>
            {
                i.Color = colour;
                i.Type = ImageType.Filled;
                i.FillMethod = FillMethod.Radial360;
                i.FillOrigin = 2;
                i.FillAmount = 1f / Sectors;
                // A slice's rectangle covers the whole face whatever part is filled, so the eight
                // lie over one another; none of them takes pointer hits.
                i.RaycastTarget = false;
            });
            // A slice fills 1/Sectors clockwise from the top, so its middle is half a slice right of the top; turned
            // so that sector s's middle is under the pointer when the wheel rests at sector s's stop angle.
            slice.Transform.LocalRotation = 180f / Sectors - DailySpinManager.StartAngle - step * s;
            // The pivot at the foot makes the spoke turn about the wheel's centre, and the slice's
            // own rotation lays it along the edge where that slice's fill begins.
            var spoke = wheel.Ui($"Spoke {s + 1}").Anchor(UiAnchor.Center).Pivot(0.5f, 0).Size(4, FaceRadius).With<Image>(i => { i.Color = gold; i.RaycastTarget = false; });
            spoke.Transform.LocalRotation = slice.Transform.LocalRotation;
        }
        wheelGroup.Ui("Hub").Anchor(UiAnchor.Center).Size(96, 96).With<Image>(i => { i.Color = gold; i.CornerRadius = 48; i.ShadowColor = UiTheme.Shadow; i.ShadowOffset = UiTheme.ShadowOffset; });
        JackpotPanel.Picture(wheelGroup.Ui("Hub Picture").Anchor(UiAnchor.Center).Size(64, 64), "redeem-spin");
        // Index s is sector s here and in faces.sectors, and DailyReward is given this same list,
        // so the order must not change.
        var labels = new List<Text?>();
        for (var s = 0; s < Sectors; s++)
        {
            // A child of the group and not of the wheel, so the plate does not tilt as the wheel
            // turns; WheelSectors sets its position. The pointer is outside the wheel too, and
            // stays at the top.
            var sector = wheelGroup.Ui($"Sector {s + 1}").Anchor(UiAnchor.Center).Size(136, 60);
            var label = UiTheme.Display(sector.Text("Label", "", 36), 3).Stretch();
            label.BestFit = true;
            // The prize's picture sits above its label, never over it.
            label.SceneObject.Ui("Picture").Anchor(UiAnchor.Top).Size(56, 56).At(0, 46).With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; }).Active(false);
            faces.sectors.Add(sector.Transform);
            labels.Add(label);
        }
        JackpotPanel.Picture(wheelGroup.Ui("Pointer").Anchor(UiAnchor.Top).Size(80, 80).At(0, 40), "hourly-pointer");
        var spin = box.Button("Spin Button", "Spin", width: 260, height: 90).Anchor(UiAnchor.Bottom).At(0, 20);
        var failed = box.Text("Failed Text", "", 40, color: theme.Danger).Anchor(UiAnchor.Bottom).Size(900, 60).At(0, 120);
        failed.SceneObject.Active(false);

        // ---- the prize ----
        var display = box.Ui("Display Win").Stretch().Active(false);
        // The result views start hidden inside a display that is hidden too, so showing one takes
        // switching on both the display and that view.
        var win = display.Ui("Win").Stretch().Active(false);
        UiTheme.Display(win.Text("You Won", "You won!", 72, color: gold)).Anchor(UiAnchor.Center).Size(800, 100).At(0, 220);
        var lose = display.Ui("Lose").Stretch().Active(false);
        JackpotPanel.Picture(lose.Ui("Face").Anchor(UiAnchor.Center).Size(200, 200).At(0, 40), "hourly-lose");
        UiTheme.Display(lose.Text("Try Again", "Try again next hour", 60)).Anchor(UiAnchor.Center).Size(800, 90).At(0, -140);
        var gift = display.Ui("Gift").Anchor(UiAnchor.Center).Size(240, 240).Active(false);
        JackpotPanel.Picture(gift, "hourly-gift");
        var ball = display.Ui("Golden Ball").Anchor(UiAnchor.Center).Size(240, 240).Active(false);
        JackpotPanel.Picture(ball, "mission-ball-gold");
        var ballLabel = UiTheme.Display(ball.Text("Zenthars", "", 72)).Stretch(30);
        var lottery = display.Ui("Prize").Stretch().Active(false);
        var ticket = lottery.Ui("Ticket").Anchor(UiAnchor.Center).Size(220, 220).At(0, 40);
        JackpotPanel.Picture(ticket, "hourly-ticket");
        var winText = UiTheme.Display(lottery.Text("Win Amount", "0.00", 64, color: gold)).Anchor(UiAnchor.Center).Size(800, 90).At(0, -130);

        var reward = button.Add<DailyReward>(d =>
        {
            d.timeText = timeText;
            d.timerObject = timer;
            d.spinDisplay = ready;
            d.spinButton = buttonComponent;
            d.dailySpinMenu = overlay;
            d.dailySpinRewardText = labels;
        });
        buttonComponent.OnClick.AddListener(reward.OpenDailySpin);
        var manager = overlay.Add<DailySpinManager>(m =>
        {
            m.wheel = wheel.Transform;
            m.spinButton = spin;
            m.exitButton = exit;
            // One zero for each sector, so indexes 0 to 7 exist before any prize amount is stored.
            m.winAmount = [.. Enumerable.Repeat(0m, Sectors)];
            m.spinWheelGameobj = wheelGroup;
            m.displayWinObject = display;
            m.winObject = win;
            m.loseObject = lose;
            m.giftObject = gift;
            m.goldenBallObject = ball;
            m.goldenBallLabel = ballLabel;
            m.lotteryObject = lottery;
            m.winAmountText = winText;
            m.failedText = failed;
            m.playerCoins = coins;
            m.dailyReward = reward;
            m.gameCategoryController = categories;
            m.categorySelect = select;
            m.lotteryVariantButtonBehavior = tabs;
        });
        spin.OnClick.AddListener(manager.Spin);
        exit.OnClick.AddListener(manager.CloseDailySpin);
        ticket.With<Button>().Get<Button>().OnClick.AddListener(manager.RedirectToLotteryTab);
        // Not awaited, so Build returns the panel without waiting for pictures. It comes after
        // reward has its label list because the loader ends by writing the labels.
        _ = LoadSectorPictures(reward);
        // The wheel pops in from nothing each time the panel opens, the first time too.
        box.Add<HourlyWheelTween>();
        box.Transform.LocalScale = System.Numerics.Vector3.Zero;
        return manager;
    }

    static async Task LoadSectorPictures(DailyReward reward)
    {
        reward.giftsSprites = await GamePosters.FindOrLog("hourly-gift");
        reward.goldenBall = await GamePosters.FindOrLog("mission-ball-gold");
        // The lobby may have been torn down during the two waits; the labels of a reward that is
        // gone are not touched.
        if (reward.IsAlive) reward.WriteSectorLabels();
    }
}

/// <summary>
/// Places the sector plates around the wheel's centre by the wheel's angle, so the wheel turns on screen: sector i
/// sits at the angle minus i sectors, the stop angle of sector i bringing it under the pointer at the top.
/// </summary>
public class WheelSectors : Component
{
    public List<Transform> sectors = [];
    public float radius = 250;

    /// <summary>
    /// Works each position out from the wheel's current angle instead of adding to the last one, so
    /// rounding does not build up and the angle may jump freely.
    /// </summary>
    protected override void OnLateUpdate()
    {
        // Keeps the whole-number division below from throwing on a zero count.
        if (sectors.Count == 0) return;
        var step = 360 / sectors.Count;
        for (var i = 0; i < sectors.Count; i++)
        {
            // Sector i is under the pointer (straight up) when the wheel's angle is step x i + 11.
            var degrees = 90f + (Transform.LocalRotation - DailySpinManager.StartAngle) - step * i;
            var rad = degrees * MathF.PI / 180f;
            // With 8 sectors and the wheel at StartAngle, sector 0 gets 90 degrees and, at radius
            // 190, sits at (0, 190); sector 2 gets 90 - 90 = 0 and sits at (190, 0), on the right.
            // Turn the wheel 90 degrees further and sector 2 is at the top.
            sectors[i].LocalPosition = new Vector3(MathF.Cos(rad) * radius, MathF.Sin(rad) * radius, 0);
        }
    }
}
