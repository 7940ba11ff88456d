using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>What the stand-alone binder built, so a title's scene adds only its own pieces.</summary>
public class StandAloneScene
{
    /// <summary>The pattern's parts, as the components were bound to them.</summary>
    public required StandAloneParts Parts { get; init; }
    public required StandAloneValues Values { get; init; }
    public required TitleTheme Theme { get; init; }
    public required ReelGridShape Shape { get; init; }
    public required SceneObject Canvas { get; init; }
    public SlotWebSocketConnection Connection => Parts.Connection;
    public StandAloneGameManager Manager => Parts.Manager;
    public StandAloneSpin Spin => Parts.Spin;
    public StandAloneHoldTime Hold => Parts.Hold;
    public StandAloneBonus Bonus => Parts.Bonus;
    public StandAloneUI Panel => Parts.Panel;
    public IReadOnlyList<StandAloneReel> Reels => Parts.Reels;
    public ReelGrid Grid => Parts.Grid;
    public TitleHeader Header => Parts.Header;
    public BetBar BetBar => Parts.BetBar;
    public SpinCluster SpinButtons => Parts.SpinButtons;
    public AutoSpinList AutoSpin => Parts.AutoSpin;
    public BannerLayer Banners => Parts.Banners;

    /// <summary>A picture of the title's bundle by name, a named shape where the bundle has none.</summary>
    public Engine.Rendering.Sprite Picture(string name, float width = 160, float height = 160) =>
        SymbolSprites.Named(Values.Slug, name, width, height);

    /// <summary>
    /// The title's own look from its bundle: backdrop, logo, reel frame and, with <paramref name="reelPanel"/>, the
    /// reel window's ground. The parts keep it, and the bonus takes from them the pictures its free game swaps.
    /// </summary>
    public TitleLook.Parts BundleLook(float rim = 28, bool reelPanel = false)
    {
        var look = TitleLook.Apply(Values.Slug, Canvas, Grid, rim, reelPanel);
        Parts.Look = look;
        Bonus.BindLook(Parts);
        return look;
    }
}

/// <summary>The scene with the title's own classes, so its page reaches them without casts.</summary>
public sealed class StandAloneScene<TManager, TSpin, TReel, TCell, TPanel, TBonus>(TManager manager, TSpin spin, IReadOnlyList<TReel> reels,
    IReadOnlyList<TCell> cells, TPanel panel, TBonus bonus)
    : StandAloneScene
    where TManager : StandAloneGameManager
    where TSpin : StandAloneSpin
    where TReel : StandAloneReel
    where TCell : StandAloneDisplayItem
    where TPanel : StandAloneUI
    where TBonus : StandAloneBonus
{
    public new TManager Manager { get; } = manager;
    public new TSpin Spin { get; } = spin;
    public new IReadOnlyList<TReel> Reels { get; } = reels;
    /// <summary>The visible cells, reel by reel from the top.</summary>
    public IReadOnlyList<TCell> Cells { get; } = cells;
    public new TPanel Panel { get; } = panel;
    public new TBonus Bonus { get; } = bonus;
}

/// <summary>
/// Builds a stand-alone title's scene: the pattern's components of the title's classes, the layout parts of the slot
/// kit (backdrop, reel grid, balance, bet bar, spin controls, auto-spin list, banners) and the references between them.
/// </summary>
public static class StandAloneBinder
{
    public const int LitCellSortingOrder = 15;

    /// <summary>
    /// The title's game manager with the pattern's other classes, each of which a title replaces by its own where its
    /// feature names one: <c>StandAloneBinder.Classes&lt;MyGameManager&gt;().Reel&lt;MyReel&gt;().Build(values, theme)</c>.
    /// </summary>
    public static StandAloneClasses<TManager, StandAloneSpin, StandAloneHoldTime, StandAloneReel, StandAloneItemSpin,
        StandAloneNonDisplayItem, StandAloneDisplayItem, StandAloneUI, StandAloneBonus> Classes<TManager>()
        where TManager : StandAloneGameManager, new() => default;

    public static StandAloneScene<TManager, TSpin, TReel, TCell, TPanel, TBonus> Build<TManager, TSpin, THold, TReel, TItem, TOffScreen, TCell, TPanel, TBonus>(
        StandAloneValues values, TitleTheme theme, ReelGridShape? shape = null)
        where TManager : StandAloneGameManager, new()
        where TSpin : StandAloneSpin, new()
        where THold : StandAloneHoldTime, new()
        where TReel : StandAloneReel, new()
        where TItem : StandAloneItemSpin, new()
        where TOffScreen : StandAloneNonDisplayItem, new()
        where TCell : StandAloneDisplayItem, new()
        where TPanel : StandAloneUI, new()
        where TBonus : StandAloneBonus, new()
    {
        shape ??= ReelGridShape.Default;
        var sprites = SymbolSprites.For(values.Slug, values.Symbols, shape.CellWidth - 10, shape.CellHeight - 10);

        // The manager first, so it hears the spin and stop before the panel and the cells.
        var game = new SceneObject(values.DisplayName + " Game");
        var connection = game.CreateChild("Slot Connection").Add<SlotWebSocketConnection>();
        var manager = game.CreateChild("Game Manager").Add<TManager>(m =>
        {
            m.values = values;
            m.rowCount = values.Rows;
            m.columnCount = values.Reels;
            m.numberOfLines = values.NumberOfLines;
            m.gameItemSprites = sprites;
        });
        var spin = game.CreateChild("Spin Control").Add<TSpin>(s => s.values = values);
        var bonus = game.CreateChild("Bonus").Add<TBonus>(b => b.values = values);
        var canvas = UiFactory.Canvas(values.DisplayName + " Canvas").SceneObject;
        var panel = canvas.Add<TPanel>(p => p.values = values);
        GameSounds.AddTo(canvas, values.Slug,
            ["ButtonClick", "GameOpen", "ReelStop", "WinSound", values.ReelStopSound, values.SpinClickSound, values.ReelSpinSound, .. values.Sounds],
            values.Music);
        var watchdog = SlotSceneBasics.Watchdog(game, theme);

        TitleHeader.Backdrop(canvas, values.DisplayName, theme);
        var grid = ReelGrid.Build(canvas, values.Reels, values.Rows, shape, theme, sprites.FirstOrDefault());
        var (reels, cells) = BindReels<TReel, TItem, TOffScreen, TCell>(grid, manager, spin, values);
        var header = TitleHeader.Build(canvas, theme, SlotGameHooks.Leave, values.Slug);
        header.Exit.SceneObject.Add<ExitToMainMenu>();
        var bar = BetBar.Build(canvas, theme, panel.RemoveBet, panel.AddBet, panel.MaxBet);
        var buttons = SpinCluster.Build(bar.Bar, theme, spin.Spin, spin.StopPressed, spin.StopAutoSpinAsset);
        var autoSpin = AutoSpinList.Build(canvas, buttons.AutoSpin, values.AutoSpinCounts, spin.AutoSpinX, spin.AutoSpinInfinite);
        var hold = buttons.Spin.Add<THold>();
        var banners = BannerLayer.Build(values.DisplayName + " Overlay", values.Slug, theme, bonus.TakeMethod, watchdog.Continue, watchdog.Back);
        SlotSceneBasics.Wire(banners, connection, watchdog);
        SlotSceneBasics.LoadingScreen(banners, values.DisplayName, theme, hasSound: false);
        var menu = TitleMenu.Build(canvas, banners.Overlay, values.Slug, theme, panel.NextInfo, panel.PreviousInfo, () => panel.SetInfoDisplayToFalse(true));
        FeatureLock.Over(canvas, () => bonus.HoldsControls,
            [bar.BetDown.SceneObject, bar.BetUp.SceneObject, bar.MaxBet?.SceneObject, buttons.AutoSpin, autoSpin.List, buttons.Spin], autoSpin.List);
        var credit = UiTheme.Display(canvas.Text("Credit Won", StandAloneUI.GoodLuck, 36, color: theme.Accent), 0)
            .Anchor(UiAnchor.Bottom).Size(1000, 50).At(0, 240);
        canvas.Add<PayLineObjects>(p => { p.grid = grid; p.values = values; });

        var parts = new StandAloneParts
        {
            Connection = connection, Manager = manager, Spin = spin, Hold = hold, Bonus = bonus, Panel = panel, Watchdog = watchdog, Reels = reels,
            Grid = grid, Header = header, BetBar = bar, SpinButtons = buttons, AutoSpin = autoSpin, Banners = banners, Menu = menu, Credit = credit,
            CoinShine = header.CoinShine(),
        };
        parts.BindAll();

        return new StandAloneScene<TManager, TSpin, TReel, TCell, TPanel, TBonus>(manager, spin, reels, cells, panel, bonus)
        {
            Parts = parts, Values = values, Theme = theme, Shape = shape, Canvas = canvas,
        };
    }

    // Each reel's cells become its moving items on a ladder of their rest places: the bottom one re-enters at the top.
    static (List<TReel>, List<TCell>) BindReels<TReel, TItem, TOffScreen, TCell>(ReelGrid grid, StandAloneGameManager manager, StandAloneSpin spin,
        StandAloneValues values)
        where TReel : StandAloneReel, new()
        where TItem : StandAloneItemSpin, new()
        where TOffScreen : StandAloneNonDisplayItem, new()
        where TCell : StandAloneDisplayItem, new()
    {
        for (var r = 0; r < values.Rows; r++) manager.gridRow.Add(new StandAloneWinLines());
        var reels = new List<TReel>();
        var visibleCells = new List<TCell>();
        var fixedStep = Time.FixedDeltaTime;
        foreach (var column in grid.Reels)
        {
            var ladder = column.Cells.Select(c => c.Object.RectTransform.AnchoredPosition).ToList();
            var items = new List<StandAloneItemSpin>();
            var cells = new List<StandAloneDisplayItem>();
            for (var k = 0; k < column.Cells.Count; k++)
            {
                var cell = column.Cells[k];
                var index = (k + 1) % ladder.Count;
                items.Add(cell.Object.Add<TItem>(i => { i.itemIndex = index; i.defaultIndex = index; i.restPosition = ladder[k]; i.image = cell.Image; }));
                if (cell.Hidden)
                {
                    cell.Object.Add<TOffScreen>(c => { c.reelId = cell.Reel; c.itemImage = cell.Image; });
                    continue;
                }
                var animator = cell.Object.Add<Engine.Animation.Animator>(a => a.Controller = StandAloneDisplayItem.Animations());
                animator.Enabled = false;
                var displayItem = cell.Object.Add<TCell>(c =>
                {
                    c.positionId = cell.Row;
                    c.reelId = cell.Reel;
                    c.itemImage = cell.Image;
                    c.canvas = cell.Lift;
                    c.animator = animator;
                    c.borderObject = cell.WinFrame;
                    c.sortingOrder = LitCellSortingOrder;
                });
                manager.gridRow[cell.Row].column.Add(displayItem);
                cells.Add(displayItem);
                visibleCells.Add(displayItem);
            }
            // The stopping time in the reel's own measure: its steps of the fixed time step, one per strip step.
            var stopSeconds = values.FirstReelStopSeconds + column.Index * values.ReelStopStaggerSeconds;
            reels.Add(column.Object.Add<TReel>(r =>
            {
                r.values = values;
                r.spinControl = spin;
                r.reelId = column.Index;
                r.speed = values.ReelStepSeconds;
                r.landingTime = values.LandingSeconds;
                r.positions = ladder;
                r.items = items;
                r.cells = cells;
                r.duration = stopSeconds / values.ReelStepSeconds * fixedStep;
            }));
        }
        return (reels, visibleCells);
    }
}

/// <summary>The pay-line pictures and line markers over the reel window, drawn once the init data's pay lines are known.</summary>
public class PayLineObjects : Component
{
    public ReelGrid? grid;
    public StandAloneValues values = new();
    /// <summary>The grid row of the pay lines' row 0, for a grid that shows rows above the board's.</summary>
    public int firstRow;
    /// <summary>Filled with a second marker of each line, beside the last reel, for a title that shows both; none has none.</summary>
    public List<SceneObject>? rightBalls;

    protected override void OnStart() => Listen(() => StandAloneGameManager.initialDataSet += Build);

    void Build()
    {
        if (StandAloneGameManager.Instance is not { } m || grid == null || m.winLineObjects.Count > 0) return;
        var paylines = m.initialData.paylines.Select(l => l?.Select(r => r + firstRow).ToList()).ToList();
        m.winLineObjects.AddRange(PayLinePictures.Draw(grid.Window, paylines, values.Reels, values.Rows, grid.Shape,
            StandAloneBinder.LitCellSortingOrder + 1));
        for (var p = 0; p < paylines.Count; p++)
        {
            m.lineBallsGo.Add(Ball(p, paylines[p], 0));
            rightBalls?.Add(Ball(p, paylines[p], values.Reels - 1));
        }
    }

    // A line's marker beside the window at the row the line crosses the reel next to it.
    SceneObject Ball(int p, List<int>? line, int reel)
    {
        var window = grid!.Window.RectTransform;
        var row = line is { Count: > 0 } ? line[Math.Min(reel, line.Count - 1)] : 1;
        var y = ((values.Rows - 1) / 2f - row) * grid.Shape.CellHeight;
        var side = reel == 0 ? -1 : 1;
        var ball = (grid.Window.Transform.Parent?.SceneObject ?? grid.Window).Panel($"Line Ball {p}{(reel == 0 ? "" : " Right")}", PayLinePictures.Colour(p))
            .SceneObject.Anchor(UiAnchor.Center).Size(56, 56).At(window.AnchoredPosition.X + side * (window.SizeDelta.X / 2 + 40), window.AnchoredPosition.Y + y)
            .Active(false);
        ball.Get<Image>().CornerRadius = 28;
        ball.Text("Number", (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 28, color: new Color(0.1f, 0.05f, 0.1f)).Stretch();
        return ball;
    }
}

/// <summary>The classes a stand-alone scene is built of; each method replaces one by the title's own.</summary>
public readonly struct StandAloneClasses<TManager, TSpin, THold, TReel, TItem, TOffScreen, TCell, TPanel, TBonus>
    where TManager : StandAloneGameManager, new()
    where TSpin : StandAloneSpin, new()
    where THold : StandAloneHoldTime, new()
    where TReel : StandAloneReel, new()
    where TItem : StandAloneItemSpin, new()
    where TOffScreen : StandAloneNonDisplayItem, new()
    where TCell : StandAloneDisplayItem, new()
    where TPanel : StandAloneUI, new()
    where TBonus : StandAloneBonus, new()
{
    public StandAloneClasses<TManager, T, THold, TReel, TItem, TOffScreen, TCell, TPanel, TBonus> Spin<T>() where T : StandAloneSpin, new() => default;
    public StandAloneClasses<TManager, TSpin, T, TReel, TItem, TOffScreen, TCell, TPanel, TBonus> Hold<T>() where T : StandAloneHoldTime, new() => default;
    public StandAloneClasses<TManager, TSpin, THold, T, TItem, TOffScreen, TCell, TPanel, TBonus> Reel<T>() where T : StandAloneReel, new() => default;
    public StandAloneClasses<TManager, TSpin, THold, TReel, T, TOffScreen, TCell, TPanel, TBonus> Item<T>() where T : StandAloneItemSpin, new() => default;
    public StandAloneClasses<TManager, TSpin, THold, TReel, TItem, T, TCell, TPanel, TBonus> OffScreen<T>() where T : StandAloneNonDisplayItem, new() => default;
    public StandAloneClasses<TManager, TSpin, THold, TReel, TItem, TOffScreen, T, TPanel, TBonus> Cell<T>() where T : StandAloneDisplayItem, new() => default;
    public StandAloneClasses<TManager, TSpin, THold, TReel, TItem, TOffScreen, TCell, T, TBonus> Panel<T>() where T : StandAloneUI, new() => default;
    public StandAloneClasses<TManager, TSpin, THold, TReel, TItem, TOffScreen, TCell, TPanel, T> Bonus<T>() where T : StandAloneBonus, new() => default;

    public StandAloneScene<TManager, TSpin, TReel, TCell, TPanel, TBonus> Build(StandAloneValues values, TitleTheme theme, ReelGridShape? shape = null) =>
        StandAloneBinder.Build<TManager, TSpin, THold, TReel, TItem, TOffScreen, TCell, TPanel, TBonus>(values, theme, shape);
}
