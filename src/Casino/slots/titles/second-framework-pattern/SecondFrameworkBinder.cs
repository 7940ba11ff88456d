/*
 * Assembles the scene of a slot title from the title's own component classes and one set of
 * values. The classes are chosen as type parameters of the stateless `SecondClasses` struct, whose
 * `Build` passes them to `SecondFrameworkBinder.Build`. That method creates the game components
 * first, then the canvas, the reel board, the buttons and the banners. It gathers the results in
 * one `SecondFrameworkParts` and calls `BindAll` on it only when it is filled. `BindBoard` turns a
 * plain reel grid into the title's reels and cells and fills the manager's rows. The caller
 * receives a typed scene object holding the same instances the parts hold.
 */
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>What the second-framework binder built, so a title's scene adds only its own pieces.</summary>
public class SecondFrameworkScene(TitleSpin spin, TitleUiManager panel, IReadOnlyList<TitleReel> reels)
{
    /// <summary>The framework's parts, as the components were bound to them.</summary>
    public required SecondFrameworkParts Parts { get; init; }
    public required SecondTitleValues Values { get; init; }
    public required SceneObject Canvas { get; init; }
    /// <summary>
    /// The properties that read from `Parts` keep no reference of their own, so they show whatever
    /// the parts hold. `Spin`, `Panel` and `Reels` come through the constructor instead, typed as
    /// the title base classes.
    /// </summary>
    public SlotWebSocketConnection Connection => Parts.Connection;
    public SlotManager Manager => Parts.Manager;
    public TitleSpin Spin { get; } = spin;
    public SlotBonus Bonus => Parts.Bonus;
    public TitleUiManager Panel { get; } = panel;
    public ButtonManager Buttons => Parts.Buttons;
    public SlotHoldTime Hold => Parts.Hold;
    public IReadOnlyList<TitleReel> Reels { get; } = reels;
    public ReelGrid Grid => Parts.Grid;
    public TitleHeader Header => Parts.Header;
    public BetBar BetBar => Parts.BetBar;
    public AutoSpinList AutoSpin => Parts.AutoSpin;
    public BannerLayer Banners => Parts.Banners;
    public required PaylineOverlays Paylines { get; init; }
    public required List<Sprite> Sprites { get; init; }
}

/// <summary>The scene with the title's own classes, so its page reaches them without casts.</summary>
public sealed class SecondFrameworkScene<TManager, TSpin, TReel, TCell, TPanel, TButtons, TBonus, THold>(TManager manager, TSpin spin,
    IReadOnlyList<TReel> reels, IReadOnlyList<TCell> cells, TPanel panel, TButtons buttons, TBonus bonus, THold hold)
    : SecondFrameworkScene(spin, panel, reels)
    where TManager : SlotManager
    where TSpin : TitleSpin
    where TReel : TitleReel
    where TCell : DisplayItem
    where TPanel : TitleUiManager
    where TButtons : ButtonManager
    where TBonus : SlotBonus
    where THold : SlotHoldTime
{
    /// <summary>
    /// `new` hides the base property rather than overriding it: code holding the non-generic scene
    /// still gets the base-typed one. Both must therefore lead to the same object. `Reels`, `Spin`
    /// and `Panel` reach both classes through the constructor; for `Hold`, `Manager`, `Buttons` and
    /// `Bonus` the base reads `Parts`, so `Build` puts the same instances there.
    /// </summary>
    public new IReadOnlyList<TReel> Reels { get; } = reels;
    /// <summary>The visible cells of the main board, reel by reel from the top.</summary>
    public IReadOnlyList<TCell> Cells { get; } = cells;
    public new THold Hold { get; } = hold;
    public new TManager Manager { get; } = manager;
    public new TSpin Spin { get; } = spin;
    public new TPanel Panel { get; } = panel;
    public new TButtons Buttons { get; } = buttons;
    public new TBonus Bonus { get; } = bonus;
}

/// <summary>
/// Builds a second-framework title's scene: the framework's components of the title's classes, the kit's layout
/// (backdrop, reel grid with its moving items and position slots, balance, bet bar, spin buttons, auto-spin
/// choices, banners, payline overlays) and the references between them as a scene sets them.
/// </summary>
public static class SecondFrameworkBinder
{
    /// <summary>
    /// Kept as a float, while a cell's sorting order is an integer, so `BindBoard` casts it where
    /// it is applied.
    /// </summary>
    public const float CellLiftOrder = SlotLayers.LitCells;

    /// <summary>
    /// The title's classes for the roles the framework leaves abstract, with the framework's own off-screen cell,
    /// button manager and hold detector, each of which a title replaces where its feature names one:
    /// <c>SecondFrameworkBinder.Classes&lt;...&gt;().Buttons&lt;MyButtonManager&gt;().Build(values)</c>.
    /// </summary>
    public static SecondClasses<TManager, TSpin, TReel, TCell, NonDisplayItem, TPanel, ButtonManager, TBonus, SlotHoldTime>
        Classes<TManager, TSpin, TReel, TCell, TPanel, TBonus>()
        where TManager : SlotManager, new()
        where TSpin : TitleSpin, new()
        where TReel : TitleReel, new()
        where TCell : DisplayItem, new()
        where TPanel : TitleUiManager, new()
        where TBonus : SlotBonus, new() => default;

    /// <summary>A title's scene with the classes its own Parts name.</summary>
    public static SecondFrameworkScene<TManager, TSpin, TReel, TCell, TPanel, TButtons, TBonus, THold> Build<TManager, TSpin, TReel, TCell, TOffscreen, TPanel, TButtons, TBonus, THold>(
        SecondTitleValues values)
        where TManager : SlotManager, new()
        where TSpin : TitleSpin, new()
        where TReel : TitleReel, new()
        where TCell : DisplayItem, new()
        where TOffscreen : NonDisplayItem, new()
        where TPanel : TitleUiManager, new()
        where TButtons : ButtonManager, new()
        where TBonus : SlotBonus, new()
        where THold : SlotHoldTime, new()
    {
        var (theme, shape) = (values.Theme, values.Grid);
        // Symbols are made 10 smaller than the cell in each direction, so a cell 200 wide gets a
        // sprite 190 wide, leaving 5 on either side when centred. The list is shared: the
        // manager's `itemSprites` and the returned scene's `Sprites` are the same instance.
        var sprites = SymbolSprites.For(values.Slug, values.Symbols, shape.CellWidth - 10, shape.CellHeight - 10);

        // Components first, so the framework's events reach the manager before the panel and the cells.
        var game = new SceneObject(values.DisplayName + " Game");
        var connection = game.CreateChild("Slot Connection").Add<SlotWebSocketConnection>();
        var manager = game.CreateChild("Game Manager").Add<TManager>(m =>
        {
            m.slotSocketNameSpace = values.Slug;
            m.rowCount = values.Rows;
            m.columnCount = values.Reels;
            m.itemSprites = sprites;
        });
        var spin = game.CreateChild("Spin Controller").Add<TSpin>();
        var bonus = game.CreateChild("Bonus").Add<TBonus>();
        var buttons = game.CreateChild("Button Manager").Add<TButtons>();
        var canvas = UiFactory.Canvas(values.DisplayName + " Canvas").SceneObject;
        var panel = canvas.Add<TPanel>();
        GameSounds.AddTo(canvas, values.Slug,
            [.. values.Sounds, "ButtonClick", "Plus", "Minus", "ReelStop", "WinLine", "AmountUpdate", "Skip", DynamicLoadingSlider.OpenSound],
            values.Music, values.LoopingSounds);
        // Created before the banners because their callbacks and `Wire` below need it.
        var watchdog = SlotSceneBasics.Watchdog(game, theme);

        TitleHeader.Backdrop(canvas, values.DisplayName, theme);
        // The first symbol goes in as the grid's sprite; with no symbols `FirstOrDefault` passes
        // null instead of throwing.
        var grid = ReelGrid.Build(canvas, values.Reels, values.Rows, shape, theme, sprites.FirstOrDefault());
        var cells = new List<TCell>();
        // `BindBoard` fills two lists passed to it: the manager's `gridRow`, by row, and `cells`,
        // reel by reel. Both are the live lists used afterwards, so the board must be bound only
        // once for this manager.
        var reels = BindBoard<TReel, TCell, TOffscreen>(grid, manager.gridRow, values, cells);
        // Only the sizes are set here. The overlays are drawn later, when
        // `SlotManager.SetInitialData` is raised, because the paylines are not known while the
        // scene is being built.
        var paylines = grid.Window.Add<PaylineOverlays>(p => { p.reels = values.Reels; p.rows = values.Rows; p.shape = shape; });
        var header = TitleHeader.Build(canvas, theme, SlotGameHooks.Leave, values.Slug);
        header.Exit.SceneObject.Add<ExitToMainMenu>();
        var bar = BetBar.Build(canvas, theme, panel.RemoveBet, panel.AddBet, panel.MaxBet);

        var root = bar.Bar.Ui("Spin Buttons").Anchor(UiAnchor.Right).Size(480, 200).At(-60, 0);
        // Makes one of the large round buttons: a corner radius of 100 is half the 200 side, which
        // gives a circle. They share one place at the right of `root`, so the ones other than Spin
        // are deactivated straight after creation. A null `colour` leaves the button's own colour.
        Button Big(string name, string label, Action? onClick, Color? colour = null)
        {
            var b = root.Button(name, label, onClick, width: 200, height: 200).Anchor(UiAnchor.Right).At(0, 0);
            b.SceneObject.Get<Image>().CornerRadius = 100;
            if (b.SceneObject.GetComponentInChildren<Text>() is { } text) UiTheme.Display(text, 2).FontSize = 48;
            if (colour is { } c) b.SceneObject.Get<Image>().Color = c;
            return b;
        }
        var ui = UiTheme.Current;
        var spinButton = Big("Spin", "", spin.Spin, ui.Go);
        // The button is given an empty label because it carries two texts of its own, offset by 14
        // and -36 from its centre. The spin controller keeps both references.
        spin.spinText = UiTheme.Display(spinButton.SceneObject.Text("Spin Text", "SPIN", 52), 2).Anchor(UiAnchor.Center).Size(190, 60).At(0, 14);
        spin.holdForAutoText = spinButton.SceneObject.Text("Hold Text", "HOLD FOR AUTO", 18).Anchor(UiAnchor.Center).Size(190, 30).At(0, -36);
        var stopButton = Big("Stop", "STOP", manager.StopAtOnce, ui.Halt);
        stopButton.SceneObject.SetActive(false);
        var skipButton = Big("Skip", "SKIP", manager.SkipWinLines, theme.Accent);
        skipButton.SceneObject.SetActive(false);
        // The press reaches the bonus's override of `StartBonus`. In a `PlaybackTitleBonus` it
        // does nothing until `OfferStart` has set `StartPending`, and an accepted press hides this
        // button again.
        var bonusStart = Big("Bonus Start", "START", bonus.StartBonus, new Color(0.85f, 0.55f, 0.1f))
            .AsPlayerStep("free-game start");
        bonusStart.SceneObject.SetActive(false);
        // Sits at the left end of `root`, clear of the round buttons: 160 here and 200 there leave
        // 120 of the 480 width between them.
        var autoStop = root.Button("Auto Stop", "", spin.AutoStopFromUser, width: 160, height: 100).Anchor(UiAnchor.Left).At(0, 0);
        autoStop.SceneObject.Get<Image>().Color = ui.Halt;
        UiTheme.Display(autoStop.SceneObject.Text("Label", "STOP AUTO", 24), 0).Anchor(UiAnchor.Top).Size(150, 30).At(0, -6);
        var autoCount = UiTheme.Display(autoStop.SceneObject.Text("Count", "", 40), 0).Anchor(UiAnchor.Bottom).Size(150, 50).At(0, 8);
        autoStop.SceneObject.SetActive(false);
        // The hold detector lives on the spin button's own object, so it goes wherever that button
        // goes and is inactive when that object is.
        var hold = spinButton.SceneObject.Add<THold>();
        // The choices open by holding the spin button; nothing else opens them.
        var opener = root.Ui("Auto Opener").Active(false);
        var autoSpin = AutoSpinList.Build(canvas, opener, values.AutoSpinCounts, spin.AutoSpin, () => spin.AutoSpin(-1));

        // Must come before the loading screen, the menu and the win banners, which are all built
        // on this layer or its overlay.
        var banners = BannerLayer.Build(values.DisplayName + " Overlay", values.Slug, theme, () => { }, watchdog.Continue, watchdog.Back);
        SlotSceneBasics.Wire(banners, connection, watchdog);
        SlotSceneBasics.LoadingScreen(banners, values.DisplayName, theme);
        var menu = TitleMenu.Build(canvas, banners.Overlay, values.Slug, theme, panel.NextInfoPanel, panel.PreviousInfoPanel);
        // Collects the instances made above; the two win banners and the line win text are created
        // within the initializer itself. `PaylineLines` is the overlays' own list, still empty
        // here: `PaylineOverlays` adds to that same list later, so replacing it would cut the
        // parts off from the overlays.
        var parts = new SecondFrameworkParts
        {
            Connection = connection, Manager = manager, Spin = spin, Bonus = bonus, Panel = panel, Buttons = buttons, Hold = hold, Watchdog = watchdog,
            Reels = reels, Grid = grid, Header = header, BetBar = bar, AutoSpin = autoSpin, Banners = banners, Menu = menu, SpinButton = spinButton,
            StopButton = stopButton, SkipButton = skipButton, BonusStartButton = bonusStart, AutoStop = autoStop.SceneObject, AutoCount = autoCount,
            PaylineLines = paylines.lines,
            BigWin = BannerLayer.AddBanner(banners.Overlay, "Title Big Win", "BIG WIN", theme),
            MegaWin = BannerLayer.AddBanner(banners.Overlay, "Title Mega Win", "MEGA WIN", theme),
            LineWinText = UiTheme.Display(canvas.Text("Line Win", "", 32, color: theme.Accent), 0).Anchor(UiAnchor.Bottom).Size(1200, 44).At(0, 240),
        };
        // Has to follow the complete initializer, since binding reads from it:
        // `PlaybackTitleManager.Bind`, for one, takes the dark panel and both win banner objects
        // from the parts.
        parts.BindAll();
        game.Add<SecondFrameworkPlay>(p => { p.manager = manager; p.spin = spin; p.bonus = bonus; p.exit = header.Exit; });

        return new SecondFrameworkScene<TManager, TSpin, TReel, TCell, TPanel, TButtons, TBonus, THold>(manager, spin, reels, cells, panel, buttons, bonus, hold)
        {
            Parts = parts, Values = values, Canvas = canvas,
            Paylines = paylines, Sprites = sprites,
        };
    }

    /// <summary>A cell's animator: one pulsing state per name the title plays, and a resting one.</summary>
    static AnimatorController CellAnimations(IReadOnlyList<string> states)
    {
        // The resting state writes a scale of one at both of its keys, so a cell that returns to
        // it from a pulse is back at normal size.
        var c = new AnimatorController("Second Framework Cell");
        c.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        // `Distinct` adds a name listed twice only once. Each pulse grows from 1 to 1.1 at 0.25
        // seconds and is back at 1 at 0.5, so the loop restarts without a jump. An empty list
        // leaves just the resting state.
        foreach (var s in states.Distinct())
            c.AddState(s, new AnimationClip(s, 0.5f, loop: true)
                .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.25f, new Vector3(1.1f, 1.1f, 1)), (0.5f, Vector3.One))));
        return c;
    }

    /// <summary>
    /// Makes a reel grid a board of the title's reels and cells, its visible cells into <paramref name="rows"/> by
    /// row (a title with boards of its own sizes binds each). Each column's cells become its moving items, named by
    /// their index from the top; the position slots sit one place below each, the last at the top where an item
    /// comes back round.
    /// </summary>
    public static List<TReel> BindBoard<TReel, TCell, TOffscreen>(ReelGrid grid, List<GridRowForWinLines> rows, SecondTitleValues values,
        List<TCell>? visibleCells = null)
        where TReel : TitleReel, new()
        where TCell : DisplayItem, new()
        where TOffscreen : NonDisplayItem, new()
    {
        // One controller serves all visible cells of the board; each cell gets its own `Animator`
        // that points to it.
        var controller = CellAnimations(values.AnimatorStates);
        // The first reel decides the number of rows, so a visible cell of another reel must have a
        // `Row` below that count or the lookup in `rows` fails. A grid without reels gives 0 rows
        // and an empty result.
        var rowCount = grid.Reels.Count > 0 ? grid.Reels[0].Visible.Count() : 0;
        // Rows are appended but later looked up by `cell.Row`, so the list must be empty on entry
        // for the indexes to agree.
        for (var r = 0; r < rowCount; r++) rows.Add(new GridRowForWinLines());
        var reels = new List<TReel>();
        foreach (var column in grid.Reels)
        {
            var items = new List<SlotItem>();
            var cells = column.Cells;
            for (var k = 0; k < cells.Count; k++)
            {
                var cell = cells[k];
                cell.Object.Name = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
                items.Add(cell.Object.Add<SlotItem>());
                // An off-screen cell still counts among the moving items and gets a position slot,
                // but no border backdrop, animator or entry in `rows`, so win lines and scatters
                // cannot find it.
                if (cell.Hidden)
                {
                    cell.Object.Add<TOffscreen>();
                    continue;
                }
                // The border is the cell's first child (the kit's win frame), its backdrop the second.
                var borderBg = cell.Object.Panel("Win Border Bg", new Color(1, 1, 1, 0.25f)).SceneObject.Active(false);
                borderBg.Get<Image>().RaycastTarget = false;
                borderBg.Transform.SetAsFirstSibling();
                // The order of these two calls matters: the last one to move to the front wins,
                // which pushes the backdrop to second place. Without a win frame the backdrop
                // stays first.
                cell.WinFrame?.Transform.SetAsFirstSibling();
                if (cell.Lift != null) cell.Lift.SortingOrder = (int)CellLiftOrder;
                cell.Object.Add<Animator>(a => a.Controller = controller);
                var visible = cell.Object.Add<TCell>(c => { c.positionId = cell.Row; c.reelId = cell.Reel; });
                // Cells are appended as the reels are walked, so a cell's place in its row equals
                // its reel's place in the grid as long as each reel has a visible cell in that
                // row. `PlaybackTitleManager.CellAt` relies on this when it indexes by row and
                // column.
                rows[cell.Row].column.Add(visible);
                visibleCells?.Add(visible);
            }
            var positions = new List<SceneObject>();
            for (var k = 0; k < cells.Count; k++)
            {
                // The remainder wraps the last slot round to the first cell. With 5 cells, slot 0
                // takes the resting height of cell 1, slot 3 that of cell 4, and slot 4 that of
                // cell 0.
                var below = cells[(k + 1) % cells.Count];
                positions.Add(column.Object.Ui($"Position {k}").Anchor(UiAnchor.Center).Size(10, 10).At(0, below.RestY));
            }
            reels.Add(column.Object.Add<TReel>(r =>
            {
                r.reelId = column.Index;
                r.items = items;
                r.positions = positions;
                // Includes the off-screen cells, and so equals the length of both `items` and
                // `positions`.
                r.totalItems = cells.Count;
                r.suspenseObject = column.Sparkle;
                // A reel beyond the end of the list uses its last entry: with 3 durations, reels 3
                // and 4 both read index 2. The list needs at least one entry, since an empty one
                // gives index -1 and throws. The suspense durations follow the same rule.
                r.spinDuration = values.SpinDurations[Math.Min(column.Index, values.SpinDurations.Count - 1)];
                r.suspenseDuration = values.SuspenseDurations[Math.Min(column.Index, values.SuspenseDurations.Count - 1)];
                r.reelElevateDistance = 24;
                r.reelElevateDuration = 0.12f;
                r.reelDescendDistance = -18;
                r.reelDescendDuration = 0.1f;
            }));
        }
        return reels;
    }
}

/// <summary>The classes a second-framework scene is built of; each method replaces one of the framework's by the title's own.</summary>
public readonly struct SecondClasses<TManager, TSpin, TReel, TCell, TOffscreen, TPanel, TButtons, TBonus, THold>
    where TManager : SlotManager, new()
    where TSpin : TitleSpin, new()
    where TReel : TitleReel, new()
    where TCell : DisplayItem, new()
    where TOffscreen : NonDisplayItem, new()
    where TPanel : TitleUiManager, new()
    where TButtons : ButtonManager, new()
    where TBonus : SlotBonus, new()
    where THold : SlotHoldTime, new()
{
    /// <summary>
    /// The struct has no fields, so `default` loses nothing: the choice exists only in the returned
    /// type. These three calls can be chained in any order, and a later call for the same role
    /// replaces the earlier one. The result must be used, as the value it is called on does not
    /// change.
    /// </summary>
    public SecondClasses<TManager, TSpin, TReel, TCell, T, TPanel, TButtons, TBonus, THold> Offscreen<T>() where T : NonDisplayItem, new() => default;
    public SecondClasses<TManager, TSpin, TReel, TCell, TOffscreen, TPanel, T, TBonus, THold> Buttons<T>() where T : ButtonManager, new() => default;
    public SecondClasses<TManager, TSpin, TReel, TCell, TOffscreen, TPanel, TButtons, TBonus, T> Hold<T>() where T : SlotHoldTime, new() => default;

    /// <summary>
    /// Here the collected types become real objects. Calling it again builds another separate
    /// scene, since nothing is kept between calls.
    /// </summary>
    public SecondFrameworkScene<TManager, TSpin, TReel, TCell, TPanel, TButtons, TBonus, THold> Build(SecondTitleValues values) =>
        SecondFrameworkBinder.Build<TManager, TSpin, TReel, TCell, TOffscreen, TPanel, TButtons, TBonus, THold>(values);
}
