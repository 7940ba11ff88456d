/*
 * Builds the Pimbrosk screen and wires its objects to the components that run the game. Create
 * lets the shared binder make the common scene with Pimbrosk's own component classes, then adds
 * the scenery, buttons, win frames, drawn line and free-spin displays. Its last block hands the
 * finished objects to the manager, spin controller, bonus and bet panel, which show and hide them
 * during play. Objects are therefore made first and assigned afterwards, and many start inactive
 * until a component switches them on.
 */
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Pimbrosk;

/// <summary>
/// The "pimbrosk" scene: the shared layout on a beach with its own backdrop, logo and board, a frame over each cell for
/// its win, the line drawn across the board, the line bet beside the total, the fast toggle, and the free spins' count
/// pictures, counter and running total.
/// </summary>
public static class PimbroskScene
{
    public const string Key = PimbroskValues.Slug;

    /// <summary>
    /// The with expression starts from the shared default, so whatever is not named here follows
    /// TitleLayout.Default.
    /// </summary>
    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.35f, 0.75f, 0.9f), new Color(0.02f, 0.12f, 0.3f), new Color(0.02f, 0.2f, 0.4f, 0.95f),
            new Color(1f, 0.82f, 0.4f)),
        MaxBet = false,
    };

    public static void Build(Scene scene) => Create();

    /// <summary>
    /// Null values fall back to PimbroskValues.Values; a caller can pass its own to build the same
    /// screen with other settings.
    /// </summary>
    public static TitleScene Create(TitleValues? values = null)
    {
        // The type arguments decide the concrete classes behind s.Manager, s.Spin, s.Bonus and
        // s.Panel, and the cell class looked up further down. The Pimbrosk-only fields set below
        // depend on them.
        var s = FirstFrameworkBinder.Classes
            .Manager<PimbroskManagerTesting>().Spin<PimbroskSpinTesting>().Reel<PimbroskReelTesting>().Cell<PimbroskDisplayItemTesting>()
            .Bonus<PimbroskBonusTesting>().Panel<PimbroskUIManagerTesting>()
            .Build(values ?? PimbroskValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var board = s.BundleLook().Frame.Get<Image>();
        // Palms and balloons on the shore either side of the board.
        foreach (var (picture, x, y, size) in new[] { ("Palm", -790f, -90f, 230f), ("Palm", 790f, 60f, 250f), ("Balloon", -800f, 330f, 110f), ("Wave", 800f, -160f, 150f) })
            s.PictureImage(s.Canvas, $"Shore {picture} {x}", picture, size, size).Anchor(UiAnchor.Center).At(x, y).Transform.SiblingIndex = 1;

        // Holding the spin button opens the auto-spin choices.
        Component.Destroy(s.Hold);
        // Takes the place of the hold component destroyed just above, so the spin controller has
        // to be given this one.
        spin.slotHoldTimeTesting = s.SpinButtons.Spin.Add<ChoicesHoldTimeTesting>(h => { h.slotSpinTesting = spin; h.loopButtonList = s.AutoSpin.List; });
        var fast = s.BetBar.Bar.Button("Fast", "FAST", spin.Fast, width: 140, height: 90).Anchor(UiAnchor.Right).At(-640, 0);
        fast.SceneObject.Get<Image>().Color = new Color(0.1f, 0.45f, 0.6f);
        var lineBetLabel = UiTheme.Display(s.BetBar.Bar.Text("Line Bet Label", "LINE BET", 28, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(200, 40).At(580, 50);
        panel.lineBetAmountText = UiTheme.Display(s.BetBar.Bar.Text("Line Bet", "0.00", 52)).Anchor(UiAnchor.Left).Size(200, 70).At(580, -10);

        // Each cell's win frame carries the cell's picture, shown while the cell's own image gives way.
        for (var r = 0; r < s.Values.Rows; r++)
        {
            // One empty holder per row must exist before the next loop, which indexes both lists
            // by cell.Row.
            manager.gridRowGameObject.Add(new WinGameObject());
            manager.gridRowImage.Add(new GridImageComponent());
        }
        // Going reel by reel makes a cell's position in its row equal its reel index, which is how
        // LightCells looks it up. The cell in row 1 of reel 3 is the fourth added to row 1, so it
        // sits at [1].column[3].
        foreach (var column in s.Grid.Reels)
            foreach (var cell in column.Visible)
            {
                var frame = cell.WinFrame!;
                frame.Get<Image>().Color = theme.Accent with { A = 0.55f };
                // LightCells finds this child by its name and copies the cell's sprite into it.
                // Under another name the frame would open without the symbol, while the cell's own
                // image is hidden.
                frame.Ui(PimbroskManagerTesting.FramePicture).Stretch(8).With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; });
                manager.gridRowGameObject[cell.Row].column.Add(frame);
                manager.gridRowImage[cell.Row].column.Add(cell.Image);
                // WinItemAnimation returns at once while this is null, so without it a winning
                // cell would neither lift nor animate.
                cell.Object.GetComponent<PimbroskDisplayItemTesting>()!.slotBonusTesting = bonus;
            }

        // The drawn line, above the lit cells.
        var line = s.Grid.Window.Ui("Win Line").Stretch().Active(false);
        line.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = s.Values.LitCellSortingOrder + 1; });
        var stroke = line.Add<UiLine>(l => l.Width = 10);
        manager.lineController = line.Add<LineController>(c => c.uiLine = stroke);
        // The list index is the pay-line index, 0 to 19; DrawLines uses white for a line outside
        // the list.
        for (var p = 0; p < 20; p++) manager.winlineColor.Add(PaylineDrawing.Colour(p));

        var overlay = s.Banners.Overlay;
        var winEffect = UiTheme.Box(overlay.Panel("Free Spin Win", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(520, 90).At(0, 440).Active(false);
        UiTheme.Display(winEffect.Text("Text", "YOU WIN!", 60, color: theme.Accent), 3).Stretch();
        var splash = overlay.Ui("Scatter Appear").Anchor(UiAnchor.Center).Size(1200, 500).At(0, 60).Active(false);
        // Centred on the splash at steps of 230: waves at -460, 0 and 460, with bonus pictures
        // between them at -230 and 230, set 100 higher.
        for (var i = 0; i < 5; i++)
            s.PictureImage(splash, $"Wave {i}", i % 2 == 0 ? "Wave" : "Bonus", 200, 200).Anchor(UiAnchor.Center).At((i - 2) * 230, i % 2 == 0 ? -40 : 60);
        var counts = new List<SceneObject>();
        // The pictures share one spot and must keep the order of CountPictures, because
        // FreeSpinSetUp uses a count's index there to pick one. Ten spins give index 1, the second
        // picture; a count not listed, such as 15, gives -1 and shows none.
        foreach (var n in PimbroskValues.CountPictures)
            counts.Add(s.PictureImage(s.Canvas, $"Free Spins {n}", $"FreeSpins{n}", 330, 72).Anchor(UiAnchor.Left).Pivot(0, 0.5f).At(10, 200).Active(false));

        var (spinsLeft, spinsLeftText) = s.FreeSpinsLeft();
        spinsLeft.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Value = "FREE SPIN";
        spinsLeftText.Anchor(UiAnchor.BottomLeft).Size(160, 100).At(20, 10);
        var of = spinsLeft.Text("Of", "OF", 30, color: theme.Accent).Anchor(UiAnchor.Bottom).Size(80, 40).At(0, 40);
        of.SceneObject.Transform.SetAsLastSibling();
        var total = spinsLeft.Text("Total", "0", 72).Anchor(UiAnchor.BottomRight).Size(160, 100).At(-20, 10);
        // The series' running total under the counter, beside the reels rather than over a cell of them.
        var running = UiTheme.Box(spinsLeft.Panel("Free Spins Total", new Color(0.14f, 0.12f, 0.32f, 0.95f))).SceneObject
            .Anchor(UiAnchor.Center).Size(300, 170).At(0, -185);
        running.Text("Label", "TOTAL WIN", 28, color: theme.Accent).Anchor(UiAnchor.Top).Size(280, 40).At(0, -10);
        var runningText = UiTheme.Display(running.Text("Amount", "0.00", 60)).Anchor(UiAnchor.Bottom).Size(280, 100).At(0, 10);

        manager.darkPanel = null;
        manager.winParticle = null;
        manager.freeSpinPanel = null;
        manager.winEffectDuringBonus = winEffect;
        bonus.pimbroskUIManagerTesting = panel;
        spin.pimbroskUIManagerTesting = panel;
        bonus.scatterSpinDetail = spinsLeft;
        bonus.spinLeftText = spinsLeftText;
        bonus.totalNumberOfFreeSpin = total;
        bonus.freeSpinStartButton = s.FreeSpinStartButton(bonus.FreeSpinStarted);
        bonus.scatterAppear = splash;
        bonus.slotBoardImage = board;
        // Read while the board still wears its normal picture; RestoreAfterFreeGame puts this
        // sprite back after the set-up has swapped in the bonus board.
        bonus.normalBoardSprite = board.Sprite;
        bonus.bonusBoardSprite = s.Picture("ReelFrameBonus", 1206, 626);
        bonus.numberOfPlayBonus = counts;
        bonus.freeSpinDisableGameObjects = [s.BetBar.BetUp.SceneObject, s.BetBar.BetDown.SceneObject, s.SpinButtons.AutoSpin, fast.SceneObject,
            lineBetLabel.SceneObject, panel.lineBetAmountText.SceneObject, s.BetBar.TotalBet.SceneObject, s.BetBar.Bar.Transform.Find("Bet Label")!.SceneObject];
        panel.winTextDuringBonus = runningText;
        panel.coinParticleEffect = s.Coins(overlay, "Coin Shower", 21, 600);
        // Both take buttons also start the coin shower, which does nothing during auto-spin.
        // Otherwise its sound is stopped after 1.5 seconds and the coins are hidden after 3.
        s.Banners.Collect.OnClick.AddListener(panel.DisplayParticleEffect);
        s.Banners.TakeScatter.OnClick.AddListener(panel.DisplayParticleEffect);
        return s;
    }
}
