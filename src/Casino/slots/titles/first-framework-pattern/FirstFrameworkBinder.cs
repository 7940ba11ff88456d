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
    /// <summary>A plain title's scene: every component is the pattern's own.</summary>
    public static TitleScene Build(TitleValues values, TitleLayout? layout = null) =>
        Build<TitleManagerTesting, TitleSpinTesting, TitleReelTesting, TitleDisplayItemTesting, TitleBonusTesting, TitleUIManagerTesting>(values, layout);

    /// <summary>The scene of a title whose only class of its own is its bet panel.</summary>
    public static TitleScene Build<TPanel>(TitleValues values, TitleLayout? layout = null) where TPanel : TitleUIManagerTesting, new() =>
        Build<TitleManagerTesting, TitleSpinTesting, TitleReelTesting, TitleDisplayItemTesting, TitleBonusTesting, TPanel>(values, layout);

    /// <summary>A title's scene with the classes its own Parts name; the others are the pattern's.</summary>
    public static TitleScene Build<TManager, TSpin, TReel, TCell, TBonus, TPanel>(TitleValues values, TitleLayout? layout = null)
        where TManager : TitleManagerTesting, new()
        where TSpin : TitleSpinTesting, new()
        where TReel : TitleReelTesting, new()
        where TCell : TitleDisplayItemTesting, new()
        where TBonus : TitleBonusTesting, new()
        where TPanel : TitleUIManagerTesting, new() =>
        Build<TManager, TSpin, TReel, TCell, TBonus, TPanel, SlotHoldTimeTesting>(values, layout);

    /// <summary>The same, with the title's own hold detector on the spin button.</summary>
    public static TitleScene Build<TManager, TSpin, TReel, TCell, TBonus, TPanel, THold>(TitleValues values, TitleLayout? layout = null)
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
        var sprites = SymbolSprites.For(values.Slug, values.Symbols, shape.CellWidth - 10, shape.CellHeight - 10);

        // Components first, so the framework's events reach the manager before the panel and the cells.
        var game = new SceneObject(values.DisplayName + " Game");
        var connection = game.CreateChild("Slot Connection").Add<SlotWebSocketConnection>();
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
        var panel = canvas.Add<TPanel>(p => p.values = values);
        GameSounds.AddTo(canvas, values.Slug,
            [values.SpinSound, values.ReelStopSound, values.AmountUpdateSound, values.WinSound, values.ScatterWinSound, values.FreeGameSound,
                values.ScatterCoinSound, "ButtonClick", "ButtonClick2", DynamicLoadingSlider.OpenSound, .. values.ExtraSounds],
            [.. values.BackgroundSounds, .. values.MusicSounds]);
        var watchdog = SlotSceneBasics.Watchdog(game, theme);

        TitleHeader.Backdrop(canvas, values.DisplayName, theme);
        var grid = ReelGrid.Build(canvas, values.Reels, values.Rows, shape, theme, sprites.FirstOrDefault());
        var reels = BindReels<TReel, TCell>(grid, manager, values, layout.ReelPerCell);
        var header = TitleHeader.Build(canvas, theme, SlotGameHooks.Leave, values.Slug);
        header.Exit.SceneObject.Add<ExitToMainMenu>();
        var bar = BetBar.Build(canvas, theme, panel.RemoveBet, panel.AddBet, layout.MaxBet ? panel.MaxBet : null);
        var buttons = SpinCluster.Build(bar.Bar, theme, spin.Spin, spin.Stop, spin.StopAutoSpinAsset);
        var hold = buttons.Spin.Add<THold>();
        var autoSpin = AutoSpinList.Build(canvas, buttons.AutoSpin, values.AutoSpinCounts, spin.AutoSpinX,
            values.AutoSpinEndless ? spin.AutoSpinInfinite : null);
        var banners = BannerLayer.Build(values.DisplayName + " Overlay", theme, bonus.TakeMethod, watchdog.Continue, watchdog.Back);
        SlotSceneBasics.Wire(banners, connection, watchdog);
        SlotSceneBasics.LoadingScreen(banners, values.DisplayName, theme);
        var menu = TitleMenu.Build(canvas, banners.Overlay, values.Slug, theme, panel.NextInfo, panel.PreviousInfo);
        FeatureLock.Over(canvas, () => bonus.HoldsControls,
            [bar.BetDown.SceneObject, bar.BetUp.SceneObject, bar.MaxBet?.SceneObject, buttons.AutoSpin, autoSpin.List, buttons.Spin], autoSpin.List);
        var parts = new FirstFrameworkParts
        {
            Connection = connection, Manager = manager, Spin = spin, Bonus = bonus, Panel = panel, Hold = hold, Watchdog = watchdog, Grid = grid,
            Header = header, BetBar = bar, SpinButtons = buttons, AutoSpin = autoSpin, Banners = banners, Menu = menu, CoinShine = header.CoinShine(),
        };
        parts.BindAll();

        return new TitleScene
        {
            Parts = parts, Values = values, Layout = layout, Canvas = canvas, Manager = manager, Spin = spin, Bonus = bonus,
            Panel = panel, Reels = reels,
        };
    }

    // Reel by reel, each reel's cells from the top and then the reel, so the cells hear the framework's events in that order.
    // With a reel per cell, each visible cell carries its own reel right after the cell.
    static List<TitleReelTesting> BindReels<TReel, TCell>(ReelGrid grid, TitleManagerTesting manager, TitleValues values, bool reelPerCell)
        where TReel : TitleReelTesting, new()
        where TCell : TitleDisplayItemTesting, new()
    {
        for (var r = 0; r < values.Rows; r++) manager.gridRow.Add(new GridForWinLines2());
        var reels = new List<TitleReelTesting>();
        foreach (var column in grid.Reels)
        {
            foreach (var cell in column.Cells)
            {
                if (cell.Hidden)
                {
                    cell.Object.Add<SlotNonDisplayItemTesting>(c => { c.reelId = cell.Reel; c.itemImage = cell.Image; });
                    continue;
                }
                var animator = cell.Object.Add<Animator>(a => a.Controller =
                    values.SymbolAnimations.Count > 0 ? TitleAnimations.SymbolCell(values.SymbolAnimations) : TitleAnimations.Cell());
                manager.gridRow[cell.Row].column.Add(cell.Object.Add<TCell>(c =>
                {
                    c.values = values;
                    c.positionId = cell.Row;
                    c.reelId = cell.Reel;
                    c.itemImage = cell.Image;
                    c.animator = animator;
                    c.canvas = cell.Lift;
                    c.WinAnimate = cell.WinFrame;
                }));
                if (reelPerCell)
                    reels.Add(cell.Object.Add<TReel>(c =>
                    {
                        c.values = values;
                        c.reelId = cell.Reel;
                    }));
            }
            if (reelPerCell) continue;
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
        return reels;
    }
}
