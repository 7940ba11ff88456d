/*
 * Builds the slot's scene in code and hands its objects to the classes that play it. Create binds
 * the five title classes through StandAloneBinder, then adds the title's own controls, overlays
 * and animated pictures, storing each in a field of the manager, panel or bonus. What depends on
 * the pay lines cannot be made then, so YlvanethStreakMarkers waits for the init data and adds one
 * marker per line to the manager's list. The overlapping layers are ordered by offsets from
 * StandAloneBinder.LitCellSortingOrder, so a change to one offset has to be checked against the
 * others.
 */
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Ylvaneth;

/// <summary>
/// The "qv-ylvaneth" scene: five reels under a night sky, the line amounts over the reels, the line markers on both
/// sides, the combination streaks, the bar under the reels and each reel's expanded star.
/// </summary>
public static class YlvanethScene
{
    public const string Key = YlvanethValues.Slug;

    static readonly TitleTheme Theme = new(new Color(0.2f, 0.07f, 0.38f), new Color(0.05f, 0.02f, 0.12f),
        new Color(0.12f, 0.04f, 0.24f, 0.95f), new Color(1f, 0.84f, 0.31f));

    /// <summary>
    /// Runs Create for its effect on the scene and drops the typed result; the scene argument is
    /// not used here.
    /// </summary>
    public static void Build(Scene scene) => Create();

    /// <summary>
    /// Returns the bound scene with its concrete types, so a caller can reach the manager, spin,
    /// panel and bonus without casts.
    /// </summary>
    public static StandAloneScene<YlvanethGameManager, YlvanethSpin, YlvanethReel, YlvanethDisplayItem, YlvanethUI, YlvanethBonus> Create()
    {
        var s = StandAloneBinder.Classes<YlvanethGameManager>()
            .Spin<YlvanethSpin>().Reel<YlvanethReel>().Cell<YlvanethDisplayItem>().Panel<YlvanethUI>().Bonus<YlvanethBonus>()
            .Build(YlvanethValues.Values, Theme);
        var (manager, spin, bonus, panel) = (s.Manager, s.Spin, s.Bonus, s.Panel);
        bonus.ylvanethManager = manager;
        var window = s.Grid.Window.RectTransform;
        var shape = s.Shape;
        // The loop index doubles as the reel id: the cells whose reelId is k get s.Reels[k], so
        // the reel list has to be in reel id order.
        for (var k = 0; k < s.Reels.Count; k++)
            foreach (var cell in s.Cells.Where(c => c.reelId == k))
            {
                cell.ylvanethReel = s.Reels[k];
                cell.ylvanethManager = manager;
            }

        s.BundleLook();
        s.CountAsText();
        s.BetBar.Bar.Button("Fast", "FAST", spin.Fast, width: 140, height: 90).Anchor(UiAnchor.Right).At(-620, -10);

        // The level under the balance; the coin value with its own steps beside the reels.
        UiTheme.Display(s.Canvas.Text("Level Label", "LEVEL", 24, TextAnchor.UpperLeft, Theme.Accent), 0).Anchor(UiAnchor.TopLeft).Size(200, 30).At(40, -135);
        // Despite its name, this field receives the text under the "LEVEL" label, which starts at
        // 1.
        panel.lineBetAmountText = UiTheme.Display(s.Canvas.Text("Level", "1", 40, TextAnchor.UpperLeft), 0).Anchor(UiAnchor.TopLeft).Size(200, 50).At(40, -170);
        var coin = UiTheme.Box(s.Canvas.Panel("Coin Value", Theme.Bar)).SceneObject.Anchor(UiAnchor.TopLeft).Size(230, 120).At(20, -230);
        UiTheme.Display(coin.Text("Label", "COIN", 26, color: Theme.Accent), 0).Anchor(UiAnchor.Top).Size(220, 36).At(0, -6);
        panel.coinAmountText = UiTheme.Display(coin.Text("Amount", "0.00", 40), 2).Anchor(UiAnchor.Bottom).Size(100, 64).At(0, 10);
        panel.coinDecreaseButton = coin.Button("Coin Down", "-", panel.RemoveCoin, width: 56, height: 64).Anchor(UiAnchor.BottomLeft).At(8, 10);
        panel.coinIncreaseButton = coin.Button("Coin Up", "+", panel.AddCoin, width: 56, height: 64).Anchor(UiAnchor.BottomRight).At(-8, 10);

        // The re-spins left under the coin value while they play.
        var counter = UiTheme.Box(s.Canvas.Panel("Re-spins", Theme.Bar)).SceneObject.Anchor(UiAnchor.TopLeft).Size(230, 190).At(20, -380).Active(false);
        UiTheme.Display(counter.Text("Label", "RE-SPINS", 32, color: Theme.Accent), 0).Anchor(UiAnchor.Top).Size(220, 46).At(0, -12);
        bonus.spinLeftText = UiTheme.Display(counter.Text("Count", "10", 90), 3).Anchor(UiAnchor.Bottom).Size(220, 120).At(0, 8);
        bonus.reSpinCounter = counter;

        // The line amounts show large over the reels, above the lit cells.
        var credit = s.Parts.Credit;
        credit.SceneObject.Anchor(UiAnchor.Center).Size(600, 130);
        credit.FontSize = 110;
        // The layers count from the lit cells' order L: expanded stars at L-2, the shade at L-1,
        // streak markers at L+2 and this amount at L+3. The amount therefore stays readable over a
        // marker that passes beneath it.
        credit.SceneObject.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = StandAloneBinder.LitCellSortingOrder + 3; });
        manager.lineTextCentreY = window.AnchoredPosition.Y;

        // The shade over the reels while one line shows, under the lit cells.
        var overlay = s.Grid.Window.Panel("Overlay Image", new Color(0, 0, 0, 0.45f));
        // The shade lies over the reels, so it must not catch pointer input meant for what is
        // below it.
        overlay.RaycastTarget = false;
        var overlayCanvas = overlay.SceneObject.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = StandAloneBinder.LitCellSortingOrder - 1; });
        overlay.SceneObject.Add<ylvanethWinSorting>(w => w.canvas = overlayCanvas);
        overlay.SceneObject.SetActive(false);
        manager.OverlayImage = overlay.SceneObject;

        // The combination streaks beside the reels, and the markers of each line on both sides.
        SceneObject Streak(string name, float side, float width, Color colour) =>
            s.Canvas.Panel(name, colour).SceneObject.Anchor(UiAnchor.Center).Size(width, window.SizeDelta.Y)
                .At(window.AnchoredPosition.X + side * (window.SizeDelta.X / 2 + 90), window.AnchoredPosition.Y).Active(false);
        manager.winLineStreakLeft = Streak("Win Streak Left", -1, 16, Theme.Accent with { A = 0.6f });
        manager.winLineStreakLeftCombo = Streak("Win Streak Left Combo", -1, 34, Theme.Accent);
        manager.winLineStreakRight = Streak("Win Streak Right", 1, 16, Theme.Accent with { A = 0.6f });
        manager.winLineStreakRightCombo = Streak("Win Streak Right Combo", 1, 34, Theme.Accent);
        manager.lineBallsLeft = manager.lineBallsGo;
        if (s.Canvas.GetComponent<PayLineObjects>() is { } lines) lines.rightBalls = manager.lineBallsRight;
        s.Grid.Window.Add<YlvanethStreakMarkers>(m =>
        {
            m.manager = manager;
            m.shape = shape;
            // Only the five colours get a picture, so Bar, Seven and Star have no entry in this
            // dictionary.
            m.sprites = YlvanethValues.Colours.ToDictionary(c => c, c => s.Picture(c, 90, 90), StringComparer.Ordinal);
        });

        // The bar under the reels, lit after a win.
        var bar = s.Canvas.Panel("Bottom Mid Bar", Theme.Accent with { A = 0.5f }).SceneObject.Anchor(UiAnchor.Center)
            .Size(window.SizeDelta.X * 0.8f, 14).At(window.AnchoredPosition.X, window.AnchoredPosition.Y - window.SizeDelta.Y / 2 - 30);
        var barStates = new AnimatorController("Bottom Mid Bar");
        // Both ends of the curve are 0.5, the alpha the panel is created with, so the idle state
        // holds the bar steady and entering it from the start causes no jump.
        barStates.AddState(YlvanethGameManager.IdleMidBar, new AnimationClip(YlvanethGameManager.IdleMidBar, 0.1f)
            .Add(new FloatTrack(TrackProperty.ColorA, KeyframeCurve.Line(0, 0.5f, 0.1f, 0.5f))));
        // Fades from full to 0.3 alpha in 0.8 s and loops, so each pass starts again at full
        // brightness.
        barStates.AddState(YlvanethGameManager.WinMidBar, new AnimationClip(YlvanethGameManager.WinMidBar, 0.8f, loop: true)
            .Add(new FloatTrack(TrackProperty.ColorA, KeyframeCurve.Line(0, 1f, 0.8f, 0.3f))));
        manager.BottomMidBar = bar.Add<Animator>(a => a.Controller = barStates);

        // Each reel's expanded star over its column, grown from the star's row.
        foreach (var column in s.Grid.Reels)
        {
            var x = column.Object.RectTransform.AnchoredPosition.X;
            // Three cells high, the whole visible column; with PreserveAspect off below, the
            // picture stretches to fill it.
            var effect = s.PictureImage(s.Grid.Window, $"Free Spin Reel Effect {column.Index}", "ExpandedStar", shape.CellWidth, shape.CellHeight * 3)
                .Anchor(UiAnchor.Center).At(x, 0);
            effect.Get<Image>().PreserveAspect = false;
            effect.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = StandAloneBinder.LitCellSortingOrder - 2; });
            var particle = effect.Ui("Effect Particle").Stretch().Active(false);
            // The sparkles run diagonally: i = 0 sits 50 left and one cell up, i = 1 in the
            // centre, i = 2 50 right and one cell down.
            for (var i = 0; i < 3; i++) s.PictureImage(particle, $"Sparkle {i}", "Sparkle", 70, 70).Anchor(UiAnchor.Center).At((i - 1) * 50, (1 - i) * shape.CellHeight);
            effect.Add<Animator>(a => a.Controller = StarStates());
            effect.Add<StarAnimation>(a => a.effectParticle = particle);
            effect.SetActive(false);
            // Added in the order of s.Grid.Reels, so an index into this list follows that order.
            manager.FreeSpinReelEffect.Add(effect);
        }
        return s;
    }

    // The expansion from the star's row to the whole reel, and its retraction.
    static AnimatorController StarStates()
    {
        var c = new AnimatorController("Expanded Star");
        // The state names must match what YlvanethValues.StarState returns for rows 0, 1 and 2. A
        // third of the three-cell picture is one cell, so the star starts at single-cell height,
        // offset by 190 for the top row, 0 for the middle and -190 for the bottom, and reaches
        // full height at the centre after 0.5 s.
        foreach (var (state, row) in new[] { ("Top", 0), ("Middle", 1), ("Down", 2) })
            c.AddState(state, new AnimationClip(state, 0.5f)
                .Add(new FloatTrack(TrackProperty.LocalScaleY, KeyframeCurve.Line(0, 1 / 3f, 0.5f, 1)))
                .Add(new FloatTrack(TrackProperty.AnchoredPositionY, KeyframeCurve.Line(0, (1 - row) * 190f, 0.5f, 0))));
        // Has no position track: the star only shrinks in height, to a tenth over 0.95 s.
        c.AddState(YlvanethValues.StarDisableState, new AnimationClip(YlvanethValues.StarDisableState, 0.95f)
            .Add(new FloatTrack(TrackProperty.LocalScaleY, KeyframeCurve.Line(0, 1, 0.95f, 0.1f))));
        return c;
    }
}

/// <summary>One hidden marker per pay line of the init data, which runs along the line's cells when its streak shows.</summary>
public class YlvanethStreakMarkers : Component
{
    public YlvanethGameManager? manager;
    public ReelGridShape shape = ReelGridShape.Default;
    /// <summary>
    /// Keyed by colour name; the same dictionary is handed to each marker.
    /// </summary>
    public Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    /// <summary>
    /// The pay lines are known only once the init data is set, so building waits for that event.
    /// </summary>
    protected override void OnStart() => Listen(() => StandAloneGameManager.initialDataSet += Build);

    void Build()
    {
        // If the event comes again, markers already in the list stop a second set from being
        // added.
        if (manager == null || manager.winLinesStreakObjectsLeft.Count > 0) return;
        var (rows, reels) = (manager.rowCount, manager.columnCount);
        // Measures from the window's centre with y upwards. With five reels and three rows, reel 0
        // is two column steps left, reel 4 two right, and row 0 one cell height up.
        Vector2 Centre(int reel, int row) => new((reel - (reels - 1) / 2f) * (shape.CellWidth + shape.ReelGap), ((rows - 1) / 2f - row) * shape.CellHeight);
        foreach (var line in manager.initialData.paylines)
        {
            // A pay line holds one row per reel, so the position in the list is the reel; entries
            // beyond the reel count are ignored.
            var points = line.Take(reels).Select((row, reel) => Centre(reel, row)).ToList();
            var marker = SceneObject.Ui($"Win Streak {manager.winLinesStreakObjectsLeft.Count}").Anchor(UiAnchor.Center).Size(90, 90).Active(false);
            marker.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = StandAloneBinder.LitCellSortingOrder + 2; });
            var image = marker.With<Image>(i => i.RaycastTarget = false).Get<Image>();
            // An empty pay line still gets a marker, placed at the centre, so the list keeps one
            // entry per line.
            var start = points.Count > 0 ? points[0] : Vector2.Zero;
            marker.RectTransform.AnchoredPosition = start;
            marker.Add<YlvanethWinStreak>(w =>
            {
                w.positions = points;
                w.initialPosition = start;
                w.image = image;
                w.sprites = sprites;
                w.speed = 1400;
                w.ylvanethManager = manager;
            });
            // The markers stand in pay line order, so a line's index in the init data also finds
            // its marker.
            manager.winLinesStreakObjectsLeft.Add(marker);
        }
    }
}
