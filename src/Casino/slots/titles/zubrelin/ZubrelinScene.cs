/*
 * Builds the title's scene in one pass: Create has the shared binder make the common parts with
 * this title's classes, then adds pictures and components and hands them to the manager, spin,
 * bonus and panel objects. Nothing here plays a round; the objects wired here do that later
 * through the references they receive. The order of steps matters, because later steps read sizes,
 * scales, sibling places and sprites that earlier ones set. BuildCells and BuildAliens fill lists
 * on the manager that are indexed by reel and row, and BuildAnnouncement returns the panel and
 * look switch that Create goes on to connect.
 */
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Zubrelin;

/// <summary>
/// The "zubrelin" scene: fifteen falling cells in a night sky with their win boxes, an alien above each reel with its
/// rays, beams and cow overlays, the free-play icons, the info line, the menu, and the free game's announcement and
/// look.
/// </summary>
public static class ZubrelinScene
{
    public const string Key = ZubrelinValues.Slug;
    /// <summary>The reels are drawn at this size; their cells move in the layout's own units.</summary>
    public const float ReelScale = 0.9f;
    /// <summary>
    /// Cell height in the reel window's unscaled units. CellCentre takes half of it, 103, to get
    /// from a cell's top edge to its middle, and the cow overlays are squares of this size.
    /// </summary>
    const float CellSize = 206;
    /// <summary>
    /// How far the aliens' centres stand above the window's top edge, in the same unscaled units.
    /// </summary>
    const float AlienHeight = 75;

    /// <summary>
    /// ReelPerCell matters to BuildCells, which expects a Zubrelinrreel on every visible cell
    /// object and moves each cell by itself. With no hidden rows above or below, the visible cells
    /// are the whole grid.
    /// </summary>
    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.08f, 0.04f, 0.2f), new Color(0.03f, 0.01f, 0.1f), new Color(0.1f, 0.05f, 0.22f, 0.95f),
            new Color(0.55f, 1f, 0.2f)),
        Grid = ReelGridShape.Default with { HiddenAbove = 0, HiddenBelow = 0, CellWidth = 216, CellHeight = ZubrelinRows.Pitch, ReelGap = 16, CentreY = 40 },
        MaxBet = false,
        ReelPerCell = true,
    };

    /// <summary>
    /// The entry point for callers that need no handle on the result; the TitleScene that Create
    /// returns is dropped.
    /// </summary>
    public static void Build(Scene scene) => Create();

    /// <summary>
    /// Passing values lets a caller build the same scene on another set; null falls back to
    /// ZubrelinValues.Values.
    /// </summary>
    public static TitleScene Create(TitleValues? values = null)
    {
        // The type arguments decide which component classes the binder attaches, so s.Manager,
        // s.Spin, s.Bonus and s.Panel come back as this title's own types and need no casts below.
        var s = FirstFrameworkBinder.Classes
            .Manager<ZubrelinGameManager>().Spin<ZubrelinsSpinTesting>().Reel<Zubrelinrreel>().Cell<ZubrelinDisplayItem>()
            .Bonus<ZubrelinBonus>().Panel<ZubrelinUI>()
            .Build(
            values ?? ZubrelinValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var overlay = s.Banners.Overlay;

        // Scaling leaves SizeDelta unchanged, so whatever is placed against the window from
        // outside must apply the scale itself, as the info line and the alien layer do. It must be
        // set before BuildAliens copies it.
        s.Grid.Window.Transform.LocalScale = new Vector3(ReelScale, ReelScale, 1);
        var (frameObject, logo) = s.BundleLook(24);
        // The aliens stand between the logo and the reels: a smaller logo.
        logo.Size(600, 100).At(0, -6);
        var frame = frameObject.Get<Image>();
        var backdrop = s.Canvas.Transform.Find("Background")!.SceneObject.Get<Image>();
        // The x in the name keeps the two Sparkles apart. Sibling index 1 slips each picture in
        // low in the canvas order, behind what is already drawn above it.
        foreach (var (picture, x, y, size) in new[] { ("Moon", -840f, 330f, 140f), ("Earth", 820f, -80f, 200f), ("Sparkles", 760f, 300f, 120f), ("Sparkles", -850f, -220f, 90f) })
            s.PictureImage(s.Canvas, $"Sky {picture} {x}", picture, size, size).Anchor(UiAnchor.Center).At(x, y).Transform.SiblingIndex = 1;

        BuildCells(s, manager);
        BuildAliens(s, manager);

        // The auto-spins and free spins left are told in the info line, not on the stop button.
        s.SpinButtons.SpinsLeft.SceneObject.SetActive(false);
        // The hold on the spin button opens the auto-spin choices.
        Component.Destroy(s.Hold);
        var spinButton = s.SpinButtons.Spin.GetComponent<Button>()!;
        var hold = s.SpinButtons.Spin.Add<Zubrelinslothold>(h => { h.slotSpinTesting = spin; h.loopButtonList = s.AutoSpin.List; h.spinButton = spinButton; });
        // Both fields take the same detector. ZubrelinsSpinTesting.Spin reads zubrelinhold and
        // refuses to spin while its isButtonPressed is false, so a second, separate detector here
        // would leave the button out of step.
        spin.slotHoldTimeTesting = hold;
        spin.zubrelinhold = hold;

        // The line bet beside the total and the info line under the reels.
        UiTheme.Display(s.BetBar.Bar.Text("Line Bet Label", "LINE BET", 28, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(200, 40).At(580, 50);
        panel.lineBetAmountText = UiTheme.Display(s.BetBar.Bar.Text("Line Bet", "0.00", 52)).Anchor(UiAnchor.Left).Size(200, 70).At(580, -10);
        var window = s.Grid.Window.RectTransform;
        // Y is the window's centre less half its scaled height, less a 42 margin. A window 600
        // high centred at 40 would give 40 - 270 - 42 = -272; without ReelScale the line would sit
        // 30 lower.
        var info = s.Canvas.Text("Info Line", "", 30, color: theme.Accent).Anchor(UiAnchor.Center).Size(1300, 36)
            .At(0, window.AnchoredPosition.Y - window.SizeDelta.Y * ReelScale / 2 - 42);
        // The menu is the scene's own, beside the exit; its INFO plays the title's info sound.
        var menu = s.Parts.Menu.List;
        s.Parts.Menu.Info.OnClick.AddListener(panel.ShowInfo);

        // The free-play stars beside the reels.
        var stars = s.Canvas.Ui("Free Play").Anchor(UiAnchor.Center).Size(110, 620).At(-700, 40);
        // In both picture arrays index 0 is the low star and index 1 the high one, and the loop
        // below relies on that order.
        var freePlay = stars.Add<ZubrelinfreeplayEnable>(f =>
        {
            f.manager = manager;
            f.FreePlayImage = [s.Picture("PlayLow", 90, 90), s.Picture("PlayHigh", 90, 90)];
            f.ResetFreePlayImage = [s.Picture("PlayLowOff", 90, 90), s.Picture("PlayHighOff", 90, 90)];
        });
        manager.freePlay = freePlay;
        // Stars 0 to 2 start with the low "off" picture and 3 to 6 with the high one. Steps of 86
        // leave a gap of 6 between stars 80 high, running from 10 up to 526. ResetFreePlayImage
        // must be filled before this runs.
        for (var n = 0; n < 7; n++)
            freePlay.FreePlayIcons.Add(stars.Ui($"Star {n}").Anchor(UiAnchor.Bottom).Size(80, 80).At(0, 10 + n * 86)
                .With<Image>(i => { i.Sprite = freePlay.ResetFreePlayImage[n < 3 ? 0 : 1]; i.PreserveAspect = true; i.RaycastTarget = false; }).Get<Image>());

        // The cascade highlight around the frame while a chain runs.
        var glow = s.Canvas.Panel("Cascade Highlight", theme.Accent with { A = 0.2f }).SceneObject.Anchor(UiAnchor.Center)
            .Size(frame.RectTransform.SizeDelta.X + 24, frame.RectTransform.SizeDelta.Y + 24).At(window.AnchoredPosition.X, window.AnchoredPosition.Y).Active(false);
        glow.Get<Image>().RaycastTarget = false;
        glow.Get<Image>().CornerRadius = 48;
        // Taking the window's own index puts the glow just behind the reels, where the alien layer
        // uses index + 1 to lie in front.
        glow.Transform.SiblingIndex = s.Grid.Window.Transform.SiblingIndex;
        // The swing runs while the animator's "Blue" bool is on, taking the alpha from 0.1 to 0.4
        // and back every 0.8 seconds.
        glow.Add<Animator>(a => a.Controller = Pulse("Cascade Highlight", "Blue", TrackProperty.ColorA, 0.1f, 0.4f, 0.8f));
        manager.cascadeAnimation = s.Canvas.Add<ZubrelinCascadeAnimation>(c => c.animationReel = glow);

        // Big wins: coins and sparkles over everything, gone at the next spin; the banners pop.
        var coins = s.Coins(overlay, "Big Win Coins", 21, 600);
        var sparkles = s.PictureImage(overlay, "Big Win Sparkles", "Sparkles", 600, 600).Anchor(UiAnchor.Center).At(0, 60).Active(false);
        // Each banner gets a burst of its own as a child, so the picture moves and hides with the
        // banner it belongs to.
        foreach (var banner in new[] { s.Banners.BigWin, s.Banners.MegaWin })
        {
            var burst = s.PictureImage(banner, "Burst", "Explode", 220, 220).Anchor(UiAnchor.Top).At(0, 90).Active(false);
            banner.Add<WinAnimation>(w => w.explodeGo = burst);
        }

        // Must follow BundleLook: the backdrop and frame sprites in place at this moment are
        // stored as the normal look.
        var look = BuildAnnouncement(s, bonus, backdrop, frame);
        var bonusTotal = UiTheme.Display(s.BetBar.WinInfo.Text("Free Game Total", "0.00", 72), 3).Anchor(UiAnchor.Bottom).Size(400, 90).At(0, 10);
        bonusTotal.SceneObject.SetActive(false);

        manager.darkPanel = null;
        manager.normalWin = null;
        manager.winParticle = null;
        manager.freeSpinPanel = look.Panel;
        // As a stretched child of the window, the line layer shares the cells' coordinates and
        // their scale.
        manager.ZubrelinsSetLine = s.Grid.Window.Ui("Pay Lines").Stretch().Add<ZubrelinLines>(p => { p.values = s.Values; p.shape = s.Grid.Shape; });
        manager.winInfoTxt = info;
        manager.bonusTxt = bonusTotal;
        manager.coinParticleObject = coins;
        manager.particleEffect = sparkles;
        // The same two objects also have fields of their own above; an effect added to the big win
        // belongs in this array as well.
        manager.winItemGameObjects = [coins, sparkles];
        manager.rowForBonusGameZubrelins = [.. Enumerable.Range(0, ZubrelinRows.Count).Select(r => new RowForBonusGameZubrelins { row = r })];
        bonus.ZubrelinFreeSpin = look.Switch;
        // The manager holds this total as a text to write, while the switch holds its scene
        // object; both point at the same label.
        look.Switch.WinBonusTxt = bonusTotal.SceneObject;
        look.Switch.WinTxt = s.BetBar.WinAmount;
        look.Switch.UIBASE = s.BetBar.Bar.Get<Image>();
        look.Switch.UIBASE.Sprite = s.Picture("UiBase", 1024, 180);
        look.Switch.UIBASE.Color = Color.White;
        // Reads back the sprite set two lines up, so the normal bar picture must be assigned to
        // UIBASE first.
        look.Switch.UINormalSpin = look.Switch.UIBASE.Sprite;
        look.Switch.UIFreeSpin = s.Picture("UiBaseFree", 1024, 180);
        look.Switch.HomeBtn = s.Header.Exit;
        // The field names tell a place, not a use: LeftUI receives the bet-down button and Middle
        // the bet-up button.
        look.Switch.LeftUI = s.BetBar.BetDown.SceneObject;
        look.Switch.Middle = s.BetBar.BetUp.SceneObject;
        // The total bet goes with its label during the free game.
        var midBar = s.BetBar.Bar.Ui("Mid Bar").Stretch();
        // The holder is stretched over the bar, so the moved parts keep the same area to anchor
        // to. Find gives null when the bar has no such child, and that part is then skipped.
        foreach (var part in new[] { s.BetBar.Bar.Transform.Find("Bet Label"), s.BetBar.TotalBet.Transform })
            part?.SetParent(midBar.Transform);
        look.Switch.MidBar = midBar;
        look.Switch.Right = s.SpinButtons.AutoSpin;
        // The panel and the manager's winInfoTxt share this one text, so whichever writes last is
        // what the player sees.
        panel.winAmountInfoText = info;
        panel.winAmountNormalPopUp = null;
        // Two separate fields differ in the case of one letter; both must point at the same menu.
        panel.MenuPanel = menu;
        panel.menuPanel = menu;
        return s;
    }

    // Each cell rests at its row's place from the top of its reel, with its win box and masks, and falls with its reel.
    static void BuildCells(TitleScene s, ZubrelinGameManager manager)
    {
        var accent = s.Layout.Theme.Accent;
        // The rows have to exist before the loop below, which indexes this list by cell.Row.
        for (var r = 0; r < ZubrelinRows.Count; r++) manager.gridRowZubrelinsList.Add(new GridForWinLinesZubrelins());
        foreach (var column in s.Grid.Reels)
        {
            var reelCells = new List<ZubrelinDisplayItem>();
            foreach (var cell in column.Visible)
            {
                // With the pivot at the top centre, the position is that of the cell's top edge.
                // CellCentre in BuildAliens counts on this when it subtracts half a cell.
                cell.Object.Anchor(UiAnchor.Top).Pivot(0.5f, 1).At(0, ZubrelinRows.RestY(cell.Row));
                var item = cell.Object.GetComponent<ZubrelinDisplayItem>()!;
                var reel = cell.Object.GetComponent<Zubrelinrreel>()!;
                reel.Reel = cell.Object.RectTransform;
                // The distance of the fall depends on the row, so it is looked up per cell and not
                // shared by the reel.
                reel.maxPosition = new Vector2(0, ZubrelinRows.Fall[cell.Row]);
                reel.IDT = item;
                reel._ZubrelinGameManager = manager;
                item.reel = reel;
                var box = cell.WinFrame!;
                box.Get<Image>().Color = accent with { A = 0.45f };
                item.Winbox = box;
                item.winboxCanvas = box.Add<Canvas>();
                // The start colour repeats the box's own colour, so the change begins without a
                // jump; alter the two together.
                item.winboxColor = box.Add<ChangeBoxColor>(c =>
                {
                    c.image = box.Get<Image>();
                    c.startColor = accent with { A = 0.45f };
                    c.targetColor = new Color(1f, 1f, 1f, 0.2f);
                });
                item.WinboxMaskImage = Mask(cell.Object, "Win Mask", accent with { A = 0.22f });
                item.OverRideCanvas = item.WinboxMaskImage.Add<Canvas>();
                item.WinboxBonusMaskImage = Mask(cell.Object, "Free Win Mask", new Color(1f, 0.8f, 0.2f, 0.3f));
                item.OverRideBonusCanvas = item.WinboxBonusMaskImage.Add<Canvas>();
                // The free-win canvas starts disabled, unlike OverRideCanvas, which is left as
                // created.
                item.OverRideBonusCanvas.Enabled = false;
                reelCells.Add(item);
                manager.allDisplayItems.Add(item);
                // The flat list runs reel by reel, while this one is grouped by row with its items
                // in reel order: with three rows, the third cell of the second reel is
                // allDisplayItems[5] and also gridRowZubrelinsList[2].column[1].
                manager.gridRowZubrelinsList[cell.Row].column.Add(item);
            }
            // Done after the inner loop so that the list handed to the reel's cells is complete,
            // including the cell itself.
            foreach (var c in reelCells) c.allItems = reelCells;
        }
    }

    /// <summary>
    /// A hidden tint inset by 4 on the cell. Raycasts are off so that it takes no presses once
    /// shown.
    /// </summary>
    static SceneObject Mask(SceneObject cell, string name, Color colour)
    {
        var o = cell.Panel(name, colour).SceneObject.Stretch(4).Active(false);
        o.Get<Image>().RaycastTarget = false;
        return o;
    }

    // Above each reel an alien: its rays at its own reel's top cell in four colours and at every reel's middle and bottom
    // cells, its beam down to each row and the cow overlays of its reel, drawn over the reel window at the window's scale.
    static void BuildAliens(TitleScene s, ZubrelinGameManager manager)
    {
        var window = s.Grid.Window.RectTransform;
        var layer = s.Canvas.Ui("Alien Layer").Anchor(UiAnchor.Center).Size(window.SizeDelta.X, window.SizeDelta.Y)
            .At(window.AnchoredPosition.X, window.AnchoredPosition.Y);
        // With the window's size, centre and scale copied, a point in this layer falls on the same
        // spot of the screen as in the window, so rays and overlays can use unscaled cell
        // positions.
        layer.Transform.LocalScale = window.LocalScale;
        layer.Transform.SiblingIndex = s.Grid.Window.Transform.SiblingIndex + 1;
        var shape = s.Grid.Shape;
        var top = window.SizeDelta.Y / 2;
        // Counts from the middle reel, index 2. With a width of 216 and a gap of 16 the step is
        // 232, so the reels stand at -464, -232, 0, 232 and 464.
        float ReelX(int k) => (k - 2) * (shape.CellWidth + shape.ReelGap);
        // Works from the layer's centre with Y upwards: the window's top edge, plus the row's
        // resting offset, less half a cell. A row resting at 0 has its centre 103 below the top
        // edge.
        Vector2 CellCentre(int k, int row) => new(ReelX(k), top + ZubrelinRows.RestY(row) - CellSize / 2);
        var alienY = top + AlienHeight;
        var rays = layer.Ui("Rays").Stretch();
        var cows = layer.Ui("Cows").Stretch();
        // Loaded once and shared by every overlay. ToDictionary throws on a repeated key, so the
        // names in Cows must be distinct.
        var cowSprites = ZubrelinValues.Cows.ToDictionary(c => c, c => s.Picture(c, 200, 180));
        // One colour per alien, by reel, for its rays to the middle and bottom rows. There are
        // five entries for five reels, the last repeating the first.
        var colours = new[] { "RayGreen", "RayBlue", "RayPink", "RayRed", "RayGreen" };
        for (var k = 0; k < 5; k++)
        {
            var from = new Vector2(ReelX(k), alienY);
            SceneObject Ray(string name, Vector2 to, string picture, float thickness) => DrawRay(s, rays, $"Alien {k} {name}", from, to, picture, thickness);
            var alienObject = layer.Ui($"Alien {k}").Anchor(UiAnchor.Center).Size(120, 120).At(from.X, from.Y);
            var body = s.PictureImage(alienObject, "Body", "Alien", 120, 120);
            var alien = alienObject.Add<ZubrelinsAlienShoot>(a =>
            {
                a.random = manager.random;
                a.BlueRays = [Ray("Blue", CellCentre(k, 0), "RayBlue", 36)];
                a.GreenRays = [Ray("Green", CellCentre(k, 0), "RayGreen", 36)];
                a.RedRays = [Ray("Red", CellCentre(k, 0), "RayRed", 36)];
                a.PinkRays = [Ray("Pink", CellCentre(k, 0), "RayPink", 36)];
                // The index in pos1Ray and pos2Ray is the target reel, not the alien's own. The
                // spread runs Select at once, while k is still this reel; a query kept for later
                // would see the loop variable's final value.
                a.pos1Ray = [.. Enumerable.Range(0, 5).Select(j => Ray($"Row 1 Reel {j}", CellCentre(j, 1), colours[k], 30))];
                a.pos2Ray = [.. Enumerable.Range(0, 5).Select(j => Ray($"Row 2 Reel {j}", CellCentre(j, 2), colours[k], 30))];
                // Indexed by row. Each beam ends 60 below the cell's centre, so it reaches past
                // the middle of the cow it covers.
                a.BeamRays = [.. Enumerable.Range(0, ZubrelinRows.Count).Select(r => Ray($"Beam {r}", CellCentre(k, r) with { Y = CellCentre(k, r).Y - 60 }, "Beam", 150))];
            });
            // The track sets an absolute position, so it must start from the alien's own Y. This
            // animator sits on the outer object and the shooting one on the body, so the bob and
            // the stretch never drive the same transform.
            alien.anim = alienObject.Add<Animator>(a => a.Controller = Pulse("Alien Idle", null, TrackProperty.AnchoredPositionY, from.Y, from.Y + 10, 1.6f));
            alien.alienAnim = body.Add<Animator>(a => a.Controller = Pulse("Alien Shooting", null, TrackProperty.LocalScaleY, 1f, 1.25f, 0.2f));
            alien.alienAnim.Enabled = false;
            for (var r = 0; r < ZubrelinRows.Count; r++)
            {
                var at = CellCentre(k, r);
                var o = cows.Ui($"Reel {k} Cow {r}").Anchor(UiAnchor.Center).Size(CellSize, CellSize).At(at.X, at.Y);
                // The first cow's picture is a placeholder on a disabled image; the controller's
                // sprite tracks put in the right cow when a state plays.
                var image = o.With<Image>(i => { i.Sprite = cowSprites[ZubrelinValues.Cows[0]]; i.PreserveAspect = true; i.RaycastTarget = false; i.Enabled = false; })
                    .Get<Image>();
                var animator = o.Add<Animator>(a => a.Controller = CowOverlay(cowSprites));
                // Added in row order, so Reelanim[r] covers row r. The cow holder is stretched
                // over the layer, which makes alienY valid as the height to be pulled to.
                alien.Reelanim.Add(o.Add<FakeReelMovement>(m => { m.image = image; m.animator = animator; m.targetY = alienY; }));
            }
            manager.alienItems.Add(alien);
        }
    }

    // A strip from one point to another in a picture of the bundle, hidden, with a spark at its far end as its first child.
    static SceneObject DrawRay(TitleScene s, SceneObject parent, string name, Vector2 from, Vector2 to, string picture, float thickness)
    {
        // The strip is as long as the distance, centred on the midpoint and turned to the
        // direction. For an offset of (300, -400) the length is 500 and the angle about -53
        // degrees, which brings its right end onto the target; that is why the spark is anchored
        // right.
        var d = to - from;
        var length = d.Length();
        var ray = parent.Ui(name).Anchor(UiAnchor.Center).Size(length, thickness).At((from.X + to.X) / 2, (from.Y + to.Y) / 2)
            .With<Image>(i => { i.Sprite = s.Picture(picture, 512, 48); i.RaycastTarget = false; });
        ray.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        s.PictureImage(ray, "Spark", "Sparkles", 70, 70).Anchor(UiAnchor.Right).At(0, 0).Active(false);
        return ray.Active(false);
    }

    // A looping swing of one property between two values; with a bool it swings only while the bool is on.
    static AnimatorController Pulse(string name, string? whileBool, TrackProperty property, float from, float to, float seconds)
    {
        var c = new AnimatorController(name);
        // The last key repeats the first, so the loop closes without a jump; the peak falls at
        // half time.
        var clip = new AnimationClip(name, seconds, loop: true)
            .Add(new FloatTrack(property, new KeyframeCurve(new Keyframe(0, from), new Keyframe(seconds / 2, to), new Keyframe(seconds, from))));
        if (whileBool == null)
        {
            c.AddState("Swing", clip);
            return c;
        }
        c.AddBool(whileBool);
        var idle = c.AddState("Idle");
        var swing = c.AddState("Swing", clip);
        idle.AddTransition("Swing").When(whileBool);
        swing.AddTransition("Idle").WhenNot(whileBool);
        return c;
    }

    // A cow overlay: it stands as its cow ("Wild…"), is pulled up shrinking ("…Pull"), and rests ("Normal").
    static AnimatorController CowOverlay(IReadOnlyDictionary<string, Engine.Rendering.Sprite> cows)
    {
        var c = new AnimatorController("Cow Overlay").AddBool("Normal");
        // Holds the scale at one, which undoes the 0.4 that a pull leaves behind.
        c.AddState("Normal", new AnimationClip("Normal", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        foreach (var (symbol, sprite) in cows)
        {
            // A symbol "CowRed" would give "Red", and from it the bools and states "WildRed" and
            // "RedPull". Code that switches an overlay must form its names in the same way.
            var cow = symbol.Replace("Cow", "", StringComparison.Ordinal);
            c.AddBool("Wild" + cow).AddBool(cow + "Pull");
            c.AddState("Wild" + cow, new AnimationClip("Wild" + cow, 0.6f, loop: true).Add(new SpriteTrack((0, sprite)))
                .Add(new FloatTrack(TrackProperty.LocalRotation, new KeyframeCurve(new Keyframe(0, -8), new Keyframe(0.3f, 8), new Keyframe(0.6f, -8)))));
            // Plays once, without a loop, unlike the standing swing: half a second down to 0.4 of
            // full size.
            c.AddState(cow + "Pull", new AnimationClip(cow + "Pull", 0.5f).Add(new SpriteTrack((0, sprite)))
                .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.5f, new Vector3(0.4f, 0.4f, 1)))));
        }
        // Pulled before standing before resting: the bools a cow leaves on say where it is.
        foreach (var symbol in cows.Keys) c.AddAnyStateTransition(symbol.Replace("Cow", "", StringComparison.Ordinal) + "Pull")
            .When(symbol.Replace("Cow", "", StringComparison.Ordinal) + "Pull");
        foreach (var symbol in cows.Keys) c.AddAnyStateTransition("Wild" + symbol.Replace("Cow", "", StringComparison.Ordinal))
            .When("Wild" + symbol.Replace("Cow", "", StringComparison.Ordinal));
        // Added last, so "Normal" may stay on all the time and takes effect when no cow bool is
        // on.
        c.AddAnyStateTransition("Normal").When("Normal");
        c.DefaultState = "Normal";
        return c;
    }

    /// <summary>The announcement's parts: the panel shown, and the look switch that sits beside it.</summary>
    sealed record Announcement(SceneObject Panel, ZubrelinFreeSpin Switch);

    // The free game's announcement over a shade, its PLAY button, the flash of the change of look and the free game's pictures.
    static Announcement BuildAnnouncement(TitleScene s, ZubrelinBonus bonus, Image backdrop, Image frame)
    {
        var theme = s.Layout.Theme;
        // The holder stays active and carries the look switch, while the shade inside it is what
        // gets shown and hidden. Putting the switch on the shade would deactivate it along with
        // the panel.
        var holder = s.Banners.Overlay.Ui("Free Spin Panel").Stretch();
        var shade = holder.Panel("Announcement", new Color(0, 0, 0, 0.6f)).SceneObject.Stretch().Active(false);
        var box = UiTheme.Box(shade.Panel("Box", new Color(0.16f, 0.05f, 0.3f, 0.97f))).SceneObject.Anchor(UiAnchor.Center).Size(1000, 460).At(0, 60);
        s.PictureImage(box, "Saucer", "Ufo", 180, 162).Anchor(UiAnchor.Top).At(0, 60);
        UiTheme.Display(box.Text("Heading", "FREE SPINS WON", 84, color: theme.Accent), 4).Anchor(UiAnchor.Top).Size(960, 110).At(0, -90);
        var count = UiTheme.Display(box.Text("Count", "0 ", 96), 3).Anchor(UiAnchor.Center).Size(600, 110).At(0, -20);
        var flash = s.Banners.Overlay.Panel("Free Spin Transition", new Color(0.7f, 1f, 0.6f, 0.55f)).SceneObject.Stretch().Active(false);
        // The flash is created after the holder and covers the whole overlay, so without this it
        // would catch presses meant for the PLAY button.
        flash.Get<Image>().RaycastTarget = false;
        var look = holder.Add<ZubrelinFreeSpin>(f =>
        {
            f.zubrelinBonus = bonus;
            f.FreeSpinCountText = count;
            f.FreeSpinTransition = flash;
            f.BackgroundImage = backdrop;
            // The sprite shown now is kept as the one to return to after the free game; the frame
            // is handled the same way below.
            f.BackgroundNormal = backdrop.Sprite;
            f.BackgroundFreeSpin = s.Picture("TitleBackdropBonus", 1920, 1080);
            f.FrameImage = frame;
            f.FrameNormal = frame.Sprite;
            f.FrameFreeSpin = s.Picture("ReelFrameBonus", 1240, 728);
        });
        // The switch is called before the panel is hidden. The lambda captures look, so the button
        // has to be made after the switch.
        var play = box.Button("Play", "PLAY", () =>
        {
            look.FreeSpinCallBack();
            shade.SetActive(false);
        }, width: 300, height: 100).Anchor(UiAnchor.Bottom).At(0, 40).AsPlayerStep("free-game start");
        play.SceneObject.Get<Image>().Color = new Color(0.3f, 0.75f, 0.15f);
        return new Announcement(shade, look);
    }
}
