/*
 * Builds the playable "virtanel" scene by asking the framework binder for the manager, spin,
 * bonus, panel, reel and cell objects, then hanging the title's own pictures, dialogs and buttons
 * on them. Create runs in a fixed order: the per-reel loop fills the manager's lists, the block of
 * assignments then hands out shared references, and the last reel loop reads those lists back by
 * reelId. PicturedButtons and InfoPages finish by replacing button pictures and listeners. The
 * objects find each other through public fields set here, so a new part has to be assigned before
 * play begins.
 */
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Virtanel;

/// <summary>
/// The "virtanel" scene: three tall digit reels in one row, each with its frame, tint and win light; the green
/// and red dressings with their titles; fillers beside a blank; the two-step bet beside the level buttons; the
/// message line and the auto-spin count.
/// </summary>
public static class VirtanelScene
{
    public const string Key = VirtanelValues.Slug;

    /// <summary>
    /// With no hidden rows and one row in the values, Create can take Cells[0] as a reel's visible
    /// cell. Bringing in hidden rows would mean revisiting each use of that index.
    /// </summary>
    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.05f, 0.2f, 0.12f), new Color(0.02f, 0.06f, 0.04f), new Color(0.05f, 0.12f, 0.08f, 0.95f),
            new Color(0.55f, 1f, 0.55f)),
        Grid = ReelGridShape.Default with { HiddenAbove = 0, HiddenBelow = 0, CellWidth = 300, CellHeight = 360, ReelGap = 40, CentreY = 80 },
        MaxBet = false,
    };

    public static void Build(Scene scene) => Create();

    /// <summary>
    /// Null values mean VirtanelValues.Values; the layout is Layout in either case.
    /// </summary>
    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<VirtanelManager>().Spin<VirtanelSpinning>().Reel<VirtanelReel>().Cell<VirtaneldisplayItem>().Bonus<VirtanelBonus>()
            .Panel<VirtanelUIContrtoller>()
            .Build(values ?? VirtanelValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var canvas = s.Canvas;
        var slug = s.Values.Slug;
        var shape = s.Grid.Shape;
        var (_, logo) = s.BundleLook();

        // Red twins of the symbols carry the symbols' own names, so a red cell switches back by its picture's name.
        var red = VirtanelValues.Symbols.Select(n => Renamed(SymbolSprites.Named(slug, n + VirtanelValues.RedSuffix, shape.CellWidth - 10, shape.CellHeight - 10), n)).ToList();
        // The list follows the order of VirtanelValues.Symbols, because a cell turns a picture's
        // name into an index there and reads the same index here. The cells get this same list
        // further down.
        manager.gameItemRedSprites = red;

        // The dressings over the bundle's backdrop: green for plain spins and zero re-spins, red for red re-spins;
        // light enough that the picture shows through.
        var backdrop = canvas.Transform.Find("Background")!.SceneObject;
        var greenBg = backdrop.Panel("Green Background", new Color(0.05f, 0.25f, 0.12f, 0.25f)).SceneObject;
        var redBg = backdrop.Panel("Red Background", new Color(0.4f, 0.03f, 0.05f, 0.5f)).SceneObject.Active(false);
        // These panels cover the screen, so they are taken out of raycasts; otherwise they could
        // catch presses meant for controls beneath them.
        foreach (var o in new[] { greenBg, redBg }) o.Get<Image>().RaycastTarget = false;
        var window = s.Grid.Window.RectTransform;
        // The titles sit 60 above the window's top edge: a window centred at 80 and 360 high gives
        // 80 + 180 + 60 = 320.
        var titleY = window.AnchoredPosition.Y + window.SizeDelta.Y / 2 + 60;
        SceneObject Title(string name, string text, Color color, bool active) =>
            UiTheme.Display(canvas.Text(name, text, 64, color: color), 3).Anchor(UiAnchor.Center).Size(900, 90).At(0, titleY).SceneObject.Active(active);
        // The logo in red over the bundle's own for red re-spins, so the name shows once.
        var redLogo = s.PictureImage(canvas, "Red Logo", "Logo", 900, 150).Anchor(UiAnchor.Top).At(0, -10).Active(false);
        // The tint keeps red at full strength and lowers green and blue, so the same logo picture
        // serves both looks.
        redLogo.Get<Image>().Color = new Color(1f, 0.45f, 0.4f);
        // Both re-spin titles share one place and start hidden; the manager receives them below.
        var redReSpin = Title("Red Re-spin", "RED RE-SPIN", new Color(1f, 0.3f, 0.3f), false);
        var greenReSpin = Title("Zero Re-spin", "ZERO RE-SPIN", new Color(0.6f, 1f, 0.6f), false);
        // The rims glow in a thin line just outside the bundle's reel frame's rim.
        var (rimWidth, rimHeight) = (window.SizeDelta.X + 2 * 28 + 16, window.SizeDelta.Y + 2 * 28 + 16);
        // Both rims use one size, the window's plus 72 each way, which leaves 36 on each side
        // around the same centre. Only the green one starts visible, matching the green backdrop.
        var greenUi = backdrop.Panel("Green Rim", theme.Accent with { A = 0.25f }).SceneObject.Anchor(UiAnchor.Center)
            .Size(rimWidth, rimHeight).At(window.AnchoredPosition.X, window.AnchoredPosition.Y);
        var redUi = backdrop.Panel("Red Rim", new Color(1f, 0.2f, 0.2f, 0.35f)).SceneObject.Anchor(UiAnchor.Center)
            .Size(rimWidth, rimHeight).At(window.AnchoredPosition.X, window.AnchoredPosition.Y).Active(false);
        foreach (var o in new[] { greenUi, redUi }) o.Get<Image>().RaycastTarget = false;

        // Per reel: tint behind the cell, frame, spinning strip, win light and effect, and two fillers beside a blank.
        foreach (var column in s.Grid.Reels)
        {
            var reelObject = column.Object;
            var cell = column.Cells[0];
            var tint = reelObject.Panel("Win Tint", new Color(0, 0, 0, 0)).SceneObject;
            // Later siblings draw over earlier ones, so the tint has to come first to stay behind
            // the cell's picture.
            tint.Transform.SetAsFirstSibling();
            // The reel's lamp over it: white while the level plays the reel, grey while it does not.
            var frame = reelObject.Panel("Frame", Color.White).SceneObject.Anchor(UiAnchor.Top).Size(shape.CellWidth, 10).At(0, 0);
            var strip = reelObject.Panel("Spin Strip", theme.Accent with { A = 1 }).SceneObject.Anchor(UiAnchor.Bottom).Size(shape.CellWidth, 8).At(0, 0);
            var light = reelObject.Panel("Win Light", theme.Accent with { A = 0.3f }).SceneObject.Active(false);
            var effect = reelObject.Panel("Win Effect", new Color(1, 1, 0.6f, 0.2f)).SceneObject.Active(false);
            foreach (var o in new[] { tint, frame, strip, light, effect }) o.Get<Image>().RaycastTarget = false;
            // These lists are filled once per reel in reel order, so a position in them is a
            // reel's index. The loop over spin.Reels below relies on that when it looks up
            // spinReelImage by reelId.
            manager.reelBgImage.Add(tint.Get<Image>());
            manager.spinReelImage.Add(strip.Get<Image>());
            manager.winItemGameObjects.Add(light);
            manager.effectBg.Add(effect);
            manager.item.Add(cell.Object);
            var fillers = new DummyColum();
            // With a cell height of 360 the fillers sit at 120 and -120, that is 60 inside the
            // upper and lower edges.
            foreach (var y in new[] { shape.CellHeight / 2 - 60, -shape.CellHeight / 2 + 60 })
            {
                // The name takes the count before this filler is added, giving "Filler 0" and
                // "Filler 1". Each picture starts hidden.
                var f = reelObject.Ui($"Filler {fillers.column.Count}").Anchor(UiAnchor.Center).Size(100, 100).At(0, y)
                    .With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; }).Active(false);
                // The component goes on the reel object and only points at the filler's picture,
                // so hiding the picture does not deactivate the component.
                fillers.column.Add(reelObject.Add<VirtanelDummyItem>(d => { d.reelId = column.Index; d.dummyImage = f.Get<Image>(); }));
            }
            manager.dummyItemRow.Add(fillers);
            // Only the second and third frames go to the panel, which greys them by bet level. The
            // first reel plays at levels 1, 5 and 10 alike, so its frame stays white.
            if (column.Index == 1) panel.Reel2 = frame.Get<Image>();
            if (column.Index == 2) panel.Reel3 = frame.Get<Image>();
            if (column.Index >= 1)
            {
                var shine = reelObject.Panel("Shine", new Color(1, 1, 1, 0.12f)).SceneObject;
                shine.Get<Image>().RaycastTarget = false;
                if (column.Index == 1) panel.reelShine2 = shine;
                else panel.reelShine3 = shine;
            }
        }

        // The two-step bet in the bet settings dialog, opened from the bar; the message line and the auto-spin count.
        var bar = s.BetBar.Bar;
        // The dialog starts hidden to agree with the panel's _betDialog flag, which starts false.
        // Showing it from the start would make the first press of the button leave it open.
        var dialog = UiTheme.Box(s.Banners.Overlay.Panel("Bet Setting", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(560, 380).Active(false);
        UiTheme.Display(dialog.Text("Heading", "BET SETTINGS", 48, color: theme.Accent), 3).Anchor(UiAnchor.Top).Size(520, 70).At(0, -16);
        // The close button and the bar's button call the same toggle, so one method keeps the flag
        // and the dialog in step.
        dialog.Button("Close", "X", panel.OnBetSetting, width: 70, height: 70).Anchor(UiAnchor.TopRight).At(-14, -14);
        bar.Button("Bet Settings", "BET", panel.OnBetSetting, width: 140, height: 90).Anchor(UiAnchor.Right).At(-640, 0);
        panel.BetSetting = dialog;
        var betStep = dialog.Ui("Bet Step").Anchor(UiAnchor.Center).Size(250, 150).At(0, -30);
        UiTheme.Display(betStep.Text("Label", "BET", 28, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(240, 40).At(0, -10);
        var lower = betStep.Button("Bet Lower", "-", panel.RemoveBet2, width: 80, height: 80).Anchor(UiAnchor.Left).At(5, -20);
        var raise = betStep.Button("Bet Raise", "+", panel.AddBet2, width: 80, height: 80).Anchor(UiAnchor.Right).At(-5, -20);
        // The two marks share one spot, so just one may be active at a time; AddBet2 and
        // RemoveBet2 swap them.
        var lowMark = betStep.Text("Low", "LOW", 24).Anchor(UiAnchor.Center).Size(100, 40).At(0, -20).SceneObject;
        var highMark = betStep.Text("High", "HIGH", 24).Anchor(UiAnchor.Center).Size(100, 40).At(0, -20).SceneObject.Active(false);
        // This text is fixed. The chosen level is shown by the reel frames and shines instead.
        var levelLabel = UiTheme.Display(bar.Text("Level Label", "LEVEL  1 / 5 / 10", 24, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(300, 30).At(180, -85);
        // Starts with the same constant the panel puts back at the start of each spin.
        var message = UiTheme.Display(canvas.Text("Win Detail", VirtanelUIContrtoller.GoodLuck, 40, color: theme.Accent), 2).Anchor(UiAnchor.Bottom)
            .Size(900, 60).At(0, 250);
        var autoCount = UiTheme.Display(s.SpinButtons.Root.Text("Auto Spins Left", "", 36), 2).Anchor(UiAnchor.Top).Size(200, 50).At(0, 40);
        var coins = s.Coins(s.Banners.Overlay, "Coin Shower", 21, 900);

        manager.greenBg = greenBg;
        manager.redBg = redBg;
        manager.greenUi = greenUi;
        manager.redUi = redUi;
        manager.Redspin = redLogo;
        manager.redReSpin = redReSpin;
        manager.GreenRespin = greenReSpin;
        manager.VirtanelTitle = logo;
        // One Button component is handed to the manager, the spin controller, the bonus and the
        // reels, so a change to its Interactable by one of them is seen by the others.
        manager.SpinButton = s.SpinButtons.Spin.GetComponent<Button>();
        manager.BetLevelButton = s.BetBar.BetUp;
        manager.virtanelBonus = bonus;
        manager.particleEffect = coins;
        panel._virtanelManager = manager;
        panel.highBet = highMark;
        panel.lowBet = lowMark;
        panel.highBetButton = lower;
        panel.lowBetButton = raise;
        panel.winDetailText = message;
        panel.AutospinBox = s.AutoSpin.List;
        panel.AutoSpinSymbol = s.SpinButtons.AutoMark;
        panel.AutoSpinText = autoCount;
        spin._virtanelManager = manager;
        spin._virtanelBonus = bonus;
        spin._VirtanelUI = panel;
        spin.spinButtonControl = manager.SpinButton;
        spin.AutoSpinButtons = [.. s.AutoSpin.Choices];
        // Order matters here: the spin controller takes the last entry as the reel whose stop
        // tells that the spin has ended.
        spin.Reels = [.. s.Reels];
        bonus.virtanelManager = manager;
        // Has to follow the assignment of spin.Reels, since the bonus is given that list and not a
        // fresh one.
        bonus.virtanelReel = spin.Reels;
        bonus.spinButton = manager.SpinButton;
        // The bonus works on rows of cells; position 0 is this title's single row, so one
        // VirtanelItem holds the three cells.
        var row = new VirtanelItem();
        foreach (var c in s.Cells.Where(c => c.positionId == 0))
        {
            c.slotBonusTesting = bonus;
            c.virtanelManager = manager;
            // The green and red lists must match index for index, or a cell switching colour would
            // show another symbol.
            c.greenItemImages = manager.gameItemSprites;
            c.RedSpin = red;
            row.column.Add(c);
        }
        bonus.gridRow2.Add(row);
        foreach (var reel in spin.Reels)
        {
            // The reel's own reelId picks its column, so the pairing does not depend on where the
            // reel stands in spin.Reels.
            var cell = s.Grid.Reels[reel.reelId].Cells[0];
            reel.Reel = cell.Object;
            // The travel limit is one cell height, 360 here; the strip's detector below gets the
            // same value, so both cover the same distance.
            reel.maxPosition = new System.Numerics.Vector2(0, shape.CellHeight);
            reel.spinButton = manager.SpinButton;
            reel.autoSpinButton = s.SpinButtons.AutoSpin.GetComponent<Button>();
            // The reel's spinning strip sweeps the window with it.
            var strip = manager.spinReelImage[reel.reelId].SceneObject;
            reel.spinItem = strip.Add<ItemSpinDetect>(d =>
            {
                d.Item = strip;
                d.reelId = reel.reelId;
                d.maxPosition = new System.Numerics.Vector2(0, shape.CellHeight);
                d.reel = reel;
            });
        }
        _ = levelLabel;
        PicturedButtons(s, panel);
        InfoPages(s);
        return s;
    }

    // The spin button's picture turns into the auto-spin one while a series counts; the auto button's points down
    // while its choices are open.
    static void PicturedButtons(TitleScene s, VirtanelUIContrtoller panel)
    {
        // Hides the button's text, if it has one, and lays a picture over the button. The picture
        // ignores raycasts so that presses still reach the button.
        Image Icon(SceneObject button, float size)
        {
            if (button.GetComponentInChildren<Text>() is { } label) label.SceneObject.SetActive(false);
            return button.Ui("Picture").Anchor(UiAnchor.Center).Size(size, size).With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; })
                .Get<Image>();
        }
        // Both sprites are kept on the panel because AutoSpins and AutoSpinStop swap them on the
        // one spin button image.
        panel.SpinImage = s.Picture("SpinPicture", 120, 120);
        panel.AutoSpin = s.Picture("AutoSpinPicture", 120, 120);
        panel.SpinButton = Icon(s.SpinButtons.Spin, 120);
        panel.SpinButton.Sprite = panel.SpinImage;
        panel.flipImage = s.Picture("AutoOpen", 80, 80);
        panel.nonflipImage = s.Picture("AutoClosed", 80, 80);
        panel.autoSpinImage = Icon(s.SpinButtons.AutoSpin, 80);
        // Starts with the closed picture, as the choices list counts as closed until OnAutoSpin
        // flips its flag.
        panel.autoSpinImage.Sprite = panel.nonflipImage;
        var auto = s.SpinButtons.AutoSpin.GetComponent<Button>()!;
        // Earlier listeners are removed first, so a press runs only the panel's toggle. One left
        // in place would act on the same press as well.
        auto.OnClick.RemoveAllListeners();
        auto.OnClick.AddListener(panel.OnAutoSpin);
    }

    // The menu's info screen pages with the title's own paging.
    static void InfoPages(TitleScene s)
    {
        var menu = s.Parts.Menu;
        // The pages are handed over as the component is added, before either paging button can
        // call it.
        var info = menu.InfoScreen.Add<Info>(i => i.infoImages = menu.Pages);
        // As with the auto-spin button, old listeners go first, or one press could turn the page
        // twice.
        menu.Next.OnClick.RemoveAllListeners();
        menu.Next.OnClick.AddListener(info.Next);
        menu.Previous.OnClick.RemoveAllListeners();
        menu.Previous.OnClick.AddListener(info.Previous);
    }

    /// <summary>
    /// Only the name changes; texture, region, pivot and scale are carried over, and a placeholder
    /// keeps its size. The name matters to the colour switch: "OneRed" has no index in Symbols and
    /// would leave a cell as it is, while "One" gives index 3.
    /// </summary>
    static Sprite Renamed(Sprite picture, string name) =>
        picture.IsPlaceholder ? Sprite.Placeholder(name, picture.Region.Width, picture.Region.Height) : new Sprite(name, picture.Texture, picture.Region, picture.Pivot, picture.PixelsPerUnit);
}
