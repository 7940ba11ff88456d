/*
 * Assembles a playable slot scene in code from a title's values, an optional layout and seven
 * component classes. Callers either name the classes as type arguments or start from Classes, swap
 * single ones through TitleClasses and finish with Build; both ways end in the generic Build. That
 * method creates the game components, then the interface whose buttons call them, lets BindReels
 * fill the grid, and finally gathers everything into one FirstFrameworkParts whose BindAll hands
 * out the references. Creation order matters throughout, because later steps take objects and
 * method references from earlier ones.
 */
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// Builds a first-framework title's scene: the framework's components of the title's classes, the layout parts
/// (backdrop, reel grid, balance, bet bar, spin controls, auto-spin list, banners), and the references between them
/// as a scene sets them.
/// </summary>
public static class FirstFrameworkBinder
{
    /// <summary>
    /// The pattern's classes, each of which a title replaces by its own where its feature names one:
    /// <c>FirstFrameworkBinder.Classes.Manager&lt;MyManagerTesting&gt;().Panel&lt;MyUIManagerTesting&gt;().Build(values, layout)</c>.
    /// </summary>
    public static TitleClasses<TitleManagerTesting, TitleSpinTesting, TitleReelTesting, TitleDisplayItemTesting, TitleBonusTesting,
        TitleUIManagerTesting, SlotHoldTimeTesting> Classes => default;

    /// <summary>A plain title's scene: every component is the pattern's own.</summary>
    public static TitleScene<TitleManagerTesting, TitleSpinTesting, TitleReelTesting, TitleDisplayItemTesting, TitleBonusTesting,
        TitleUIManagerTesting, SlotHoldTimeTesting> Build(TitleValues values, TitleLayout? layout = null) => Classes.Build(values, layout);

    /// <summary>A title's scene with the classes its own Parts name.</summary>
    public static TitleScene<TManager, TSpin, TReel, TCell, TBonus, TPanel, THold> Build<TManager, TSpin, TReel, TCell, TBonus, TPanel, THold>(
        TitleValues values, TitleLayout? layout = null)
        where TManager : TitleManagerTesting, new()
        where TSpin : TitleSpinTesting, new()
        where TReel : TitleReelTesting, new()
        where TCell : TitleDisplayItemTesting, new()
        where TBonus : TitleBonusTesting, new()
        where TPanel : TitleUIManagerTesting, new()
        where THold : SlotHoldTimeTesting, new()
    {
        layout ??= TitleLayout.Default;
        var (theme, shape) = (layout.Theme, layout.Grid);
        // Symbol pictures are requested 10 units smaller than the cell in each direction, so a 200
        // by 180 cell asks for 190 by 170.
        var sprites = SymbolSprites.For(values.Slug, values.Symbols, shape.CellWidth - 10, shape.CellHeight - 10);

        // Components first, so the framework's events reach the manager before the panel and the cells.
        var game = new SceneObject(values.DisplayName + " Game");
        var connection = game.CreateChild("Slot Connection").Add<SlotWebSocketConnection>();
        // The manager must exist before BindReels runs, since that method fills its gridRow. Its
        // row and column counts come from the same values that size the reel grid below, which
        // keeps the two in step.
        var manager = game.CreateChild("Game Manager").Add<TManager>(m =>
        {
            m.values = values;
            m.rowCount = values.Rows;
            m.columnCount = values.Reels;
            m.gameItemSprites = sprites;
        });
        var spin = game.CreateChild("Spin Controller").Add<TSpin>();
        var bonus = game.CreateChild("Bonus").Add<TBonus>(b => b.values = values);
        var canvas = UiFactory.Canvas(values.DisplayName + " Canvas").SceneObject;
        // The panel sits on the canvas object itself, and it has to exist before the bet bar and
        // the menu, which take its methods as their button actions.
        var panel = canvas.Add<TPanel>(p => p.values = values);
        GameSounds.AddTo(canvas, values.Slug,
            [values.SpinSound, values.ReelStopSound, values.AmountUpdateSound, values.WinSound, values.ScatterWinSound, values.FreeGameSound,
                values.ScatterCoinSound, "ButtonClick", "ButtonClick2", DynamicLoadingSlider.OpenSound, .. values.ExtraSounds],
            [.. values.BackgroundSounds, .. values.MusicSounds]);
        var watchdog = SlotSceneBasics.Watchdog(game, theme);

        TitleHeader.Backdrop(canvas, values.DisplayName, theme);
        // FirstOrDefault lets an empty sprite set pass here without throwing.
        var grid = ReelGrid.Build(canvas, values.Reels, values.Rows, shape, theme, sprites.FirstOrDefault());
        var (reels, cells) = BindReels<TReel, TCell>(grid, manager, values, layout.ReelPerCell);
        var header = TitleHeader.Build(canvas, theme, SlotGameHooks.Leave, values.Slug);
        header.Exit.SceneObject.Add<ExitToMainMenu>();
        // Without MaxBet in the layout the bar receives null in place of the action, and the
        // control lock below reads bar.MaxBet with a null check for that reason.
        var bar = BetBar.Build(canvas, theme, panel.RemoveBet, panel.AddBet, layout.MaxBet ? panel.MaxBet : null);
        var buttons = SpinCluster.Build(bar.Bar, theme, spin.Spin, spin.Stop, spin.StopAutoSpinAsset);
        // The hold component shares the spin button's object. The auto-spin list does not exist
        // yet at this point, so a hold class that opens it, such as ChoicesHoldTimeTesting, picks
        // it up from the parts in Bind.
        var hold = buttons.Spin.Add<THold>();
        var autoSpin = AutoSpinList.Build(canvas, buttons.AutoSpin, values.AutoSpinCounts, spin.AutoSpinX,
            values.AutoSpinEndless ? spin.AutoSpinInfinite : null);
        // The banners and the watchdog need each other: the banners take the watchdog's Continue
        // and Back here, so the watchdog is created first, and Wire then connects the finished
        // banners back to it and to the connection.
        var banners = BannerLayer.Build(values.DisplayName + " Overlay", values.Slug, theme, bonus.TakeMethod, watchdog.Continue, watchdog.Back);
        SlotSceneBasics.Wire(banners, connection, watchdog);
        SlotSceneBasics.LoadingScreen(banners, values.DisplayName, theme);
        var menu = TitleMenu.Build(canvas, banners.Overlay, values.Slug, theme, panel.NextInfo, panel.PreviousInfo);
        // The condition is a lambda over the bonus component, so HoldsControls is read whenever
        // the lock asks and not once during the build.
        FeatureLock.Over(canvas, () => bonus.HoldsControls,
            [bar.BetDown.SceneObject, bar.BetUp.SceneObject, bar.MaxBet?.SceneObject, buttons.AutoSpin, autoSpin.List, buttons.Spin], autoSpin.List);
        var parts = new FirstFrameworkParts
        {
            Connection = connection, Manager = manager, Spin = spin, Bonus = bonus, Panel = panel, Hold = hold, Watchdog = watchdog, Grid = grid,
            Header = header, BetBar = bar, SpinButtons = buttons, AutoSpin = autoSpin, Banners = banners, Menu = menu, CoinShine = header.CoinShine(),
        };
        // Binding comes after every part is created and stored, because a component's Bind may
        // read any of them; a part added later in this method would be missing from what Bind
        // sees.
        parts.BindAll();

        return new TitleScene<TManager, TSpin, TReel, TCell, TBonus, TPanel, THold>(manager, spin, bonus, panel, hold, reels, cells)
        {
            Parts = parts, Values = values, Layout = layout, Canvas = canvas,
        };
    }

    // Reel by reel, each reel's cells from the top and then the reel, so the cells hear the framework's events in that order.
    // With a reel per cell, each visible cell carries its own reel right after the cell.
    static (List<TReel>, List<TCell>) BindReels<TReel, TCell>(ReelGrid grid, TitleManagerTesting manager, TitleValues values, bool reelPerCell)
        where TReel : TitleReelTesting, new()
        where TCell : TitleDisplayItemTesting, new()
    {
        // The rows are created up front because visible cells are filed by index below. A visible
        // cell whose Row is values.Rows or more would throw there.
        for (var r = 0; r < values.Rows; r++) manager.gridRow.Add(new GridForWinLines2());
        var reels = new List<TReel>();
        var cells = new List<TCell>();
        foreach (var column in grid.Reels)
        {
            foreach (var cell in column.Cells)
            {
                // Hidden cells get only a reel number and an image. Skipping the rest keeps them
                // out of gridRow, the cell list and the per-cell reels.
                if (cell.Hidden)
                {
                    cell.Object.Add<SlotNonDisplayItemTesting>(c => { c.reelId = cell.Reel; c.itemImage = cell.Image; });
                    continue;
                }
                // A title with symbol animations of its own gets a controller built from them; an
                // empty set falls back to the common cell controller.
                var animator = cell.Object.Add<Animator>(a => a.Controller =
                    values.SymbolAnimations.Count > 0 ? TitleAnimations.SymbolCell(values.SymbolAnimations) : TitleAnimations.Cell());
                var visible = cell.Object.Add<TCell>(c =>
                {
                    c.values = values;
                    c.positionId = cell.Row;
                    c.reelId = cell.Reel;
                    c.itemImage = cell.Image;
                    c.animator = animator;
                    c.canvas = cell.Lift;
                    c.WinAnimate = cell.WinFrame;
                });
                // Reels are visited in grid order, so each row's column list grows from the first
                // reel on. With one visible cell per row and reel, gridRow[1].column[3] is row 1
                // on reel 3.
                manager.gridRow[cell.Row].column.Add(visible);
                // This flat list runs reel by reel instead: with 3 visible rows, row 1 of reel 2
                // is at index 2 * 3 + 1 = 7.
                cells.Add(visible);
                // Five reels of three visible cells give 15 reel components here against 5
                // otherwise. Those of one column share its reelId, and they get no animator or
                // sparkle.
                if (reelPerCell)
                    reels.Add(cell.Object.Add<TReel>(c =>
                    {
                        c.values = values;
                        c.reelId = cell.Reel;
                    }));
            }
            if (reelPerCell) continue;
            // Hidden cells are included, so the reel's animation is built with the name and
            // resting height of every cell in the column.
            var rest = column.Cells.Select(c => (c.Object.Name, c.RestY)).ToList();
            var reelAnimator = column.Object.Add<Animator>(a => a.Controller = TitleAnimations.Reel(column.Object.Name, rest, grid.Shape.CellHeight));
            reels.Add(column.Object.Add<TReel>(c =>
            {
                c.values = values;
                c.reelId = column.Index;
                c.animator = reelAnimator;
                c.sparkleEffect = column.Sparkle;
            }));
        }
        return (reels, cells);
    }
}

/// <summary>The classes a first-framework scene is built of; each method replaces one by the title's own.</summary>
public readonly struct TitleClasses<TManager, TSpin, TReel, TCell, TBonus, TPanel, THold>
    where TManager : TitleManagerTesting, new()
    where TSpin : TitleSpinTesting, new()
    where TReel : TitleReelTesting, new()
    where TCell : TitleDisplayItemTesting, new()
    where TBonus : TitleBonusTesting, new()
    where TPanel : TitleUIManagerTesting, new()
    where THold : SlotHoldTimeTesting, new()
{
    /// <summary>
    /// The struct has no fields: the choice lives in the type arguments alone, so default is a
    /// complete result. Each call changes one argument and carries the other six over, which makes
    /// the order of calls free; naming the same role twice keeps the last class.
    /// </summary>
    public TitleClasses<T, TSpin, TReel, TCell, TBonus, TPanel, THold> Manager<T>() where T : TitleManagerTesting, new() => default;
    public TitleClasses<TManager, T, TReel, TCell, TBonus, TPanel, THold> Spin<T>() where T : TitleSpinTesting, new() => default;
    public TitleClasses<TManager, TSpin, T, TCell, TBonus, TPanel, THold> Reel<T>() where T : TitleReelTesting, new() => default;
    public TitleClasses<TManager, TSpin, TReel, T, TBonus, TPanel, THold> Cell<T>() where T : TitleDisplayItemTesting, new() => default;
    public TitleClasses<TManager, TSpin, TReel, TCell, T, TPanel, THold> Bonus<T>() where T : TitleBonusTesting, new() => default;
    public TitleClasses<TManager, TSpin, TReel, TCell, TBonus, T, THold> Panel<T>() where T : TitleUIManagerTesting, new() => default;
    public TitleClasses<TManager, TSpin, TReel, TCell, TBonus, TPanel, T> Hold<T>() where T : SlotHoldTimeTesting, new() => default;

    public TitleScene<TManager, TSpin, TReel, TCell, TBonus, TPanel, THold> Build(TitleValues values, TitleLayout? layout = null) =>
        FirstFrameworkBinder.Build<TManager, TSpin, TReel, TCell, TBonus, TPanel, THold>(values, layout);
}
