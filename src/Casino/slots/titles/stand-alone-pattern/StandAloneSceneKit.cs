using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>
/// Pieces a stand-alone title's page adds to the scene the binder built: the bundle's own look, the side menu with
/// the info pages, and the auto-spin count as text.
/// </summary>
public static class StandAloneSceneKit
{
    /// <summary>The rim of the bundle's reel frame outside the window, as the content build draws it.</summary>
    public const float FrameRim = 28;

    /// <summary>An image of a picture of the title's bundle, its proportions kept, not hit by presses.</summary>
    public static SceneObject PictureImage(this StandAloneScene s, SceneObject parent, string objectName, string picture, float width, float height) =>
        parent.Ui(objectName).Size(width, height).With<Image>(i =>
        {
            i.Sprite = s.Picture(picture, width, height);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

    /// <summary>
    /// The title's look from its bundle: the "TitleBackdrop" behind everything, the "Logo" in place of the title's name and
    /// the "ReelFrame" round the reel window (the rim outside the window, clear inside, the corner studs beyond it).
    /// </summary>
    public static SceneObject BundleLook(this StandAloneScene s)
    {
        if (s.Canvas.Transform.Find("Background")?.SceneObject.GetComponent<Image>() is { } backdrop)
        {
            backdrop.Sprite = s.Picture("TitleBackdrop", 1920, 1080);
            backdrop.Color = Color.White;
        }
        s.Canvas.Transform.Find("Title")?.SceneObject.SetActive(false);
        s.PictureImage(s.Canvas, "Logo", "Logo", 900, 150).Anchor(UiAnchor.Top).At(0, -10);
        var window = s.Grid.Window.RectTransform;
        var margin = FrameRim * 2 + FrameRim * 2.2f;
        var frame = s.PictureImage(s.Canvas, "Reel Frame", "ReelFrame", window.SizeDelta.X + margin, window.SizeDelta.Y + margin)
            .Anchor(UiAnchor.Center).At(window.AnchoredPosition.X, window.AnchoredPosition.Y);
        frame.Get<Image>().PreserveAspect = false;
        frame.Transform.SiblingIndex = s.Grid.Window.Transform.SiblingIndex + 1;
        return frame;
    }

    /// <summary>The count of a counted series as text on the stop-auto-spin button, in place of the digit pictures.</summary>
    public static Text CountAsText(this StandAloneScene s)
    {
        var badge = s.SpinButtons.SpinsLeft.SceneObject;
        foreach (var digit in s.SpinButtons.SpinsLeft.numberToChange) digit?.SceneObject.SetActive(false);
        var text = UiTheme.Display(badge.Text("Count", "", 40), 2).Stretch();
        s.Spin.AutoSpinInfoText = text;
        s.Spin.numberToSpriteStopAutoSpinIndex = null;
        return text;
    }

    /// <summary>
    /// The side menu behind a button by the balance (the info pages, the way back to the lobby) and the info screen: the
    /// bundle's pages "InfoPage0" to <paramref name="pages"/> - 1, then the pay lines drawn from the init data, paged
    /// with the panel's next and previous.
    /// </summary>
    public static SceneObject Menu(this StandAloneScene s, int pages)
    {
        var panel = s.Panel;
        var theme = s.Theme;
        // Left of the exit to the lobby, clear of the logo.
        var open = s.Canvas.Button("Menu Open", "MENU", panel.MenuOpen, width: 180, height: 80).Anchor(UiAnchor.TopRight).At(-250, -30).SceneObject;
        var close = s.Canvas.Button("Menu Close", "CLOSE", panel.MenuClose, width: 180, height: 80).Anchor(UiAnchor.TopRight).At(-250, -30).SceneObject.Active(false);
        var list = UiTheme.Box(s.Canvas.Panel("Main Menu", theme.Bar)).SceneObject.Anchor(UiAnchor.TopRight).Size(260, 220).At(-230, -125).Active(false);
        list.Button("Info", "INFO", () => ShowInfo(panel), width: 220, height: 80).Anchor(UiAnchor.Top).At(0, -20);
        // The way out of the menu is the exit's own, locked while the reels spin.
        list.Button("Lobby", "LOBBY", () => panel.exit?.Press(), width: 220, height: 80).Anchor(UiAnchor.Top).At(0, -120);
        var clip = new AnimationClip("Menu Shown", 0.2f).Add(new FloatTrack(TrackProperty.LocalScaleY, KeyframeCurve.Line(0, 0.6f, 0.2f, 1)));
        var controller = new AnimatorController("Side Menu").AddBool(StandAloneUI.MenuVisible);
        controller.AddState("Hidden", new AnimationClip("Hidden", 0.1f));
        controller.AddState("Shown", clip);
        controller.DefaultState = "Hidden";
        controller.AddAnyStateTransition("Shown").When(StandAloneUI.MenuVisible);
        controller.AddAnyStateTransition("Hidden").WhenNot(StandAloneUI.MenuVisible);
        panel.menuAnimator = list.Add<Animator>(a => a.Controller = controller);
        panel.mainMenuList = list;
        panel.menuOpenButton = open;
        panel.menuCloseButton = close;

        // The info screen over everything but the overlay's banners.
        var info = s.Canvas.Panel("Info", new Color(0, 0, 0, 0.75f)).SceneObject.Active(false);
        info.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = StandAloneBinder.LitCellSortingOrder + 10; });
        for (var k = 0; k < pages; k++)
            panel.infoDisplayList.Add(s.PictureImage(info, $"Info Page {k}", $"InfoPage{k}", 1400, 760).Anchor(UiAnchor.Center).At(0, 50).Active(false));
        info.Add<PayLinesPage>(p => { p.panel = panel; p.theme = theme; });
        info.Button("Previous", "<", panel.PreviousInfo, width: 120, height: 120).Anchor(UiAnchor.Left).At(30, 50);
        info.Button("Next", ">", panel.NextInfo, width: 120, height: 120).Anchor(UiAnchor.Right).At(-30, 50);
        info.Button("Close", "CLOSE", () => panel.SetInfoDisplayToFalse(false), width: 220, height: 90).Anchor(UiAnchor.Bottom).At(0, 40);
        panel.infoPanel = info;
        return info;
    }

    static void ShowInfo(StandAloneUI panel)
    {
        panel.MenuClose();
        panel.ClickSound();
        panel.infoDisplayPosition = 0;
        panel.SetInfoDisplayToFalse(true);
    }
}

/// <summary>The info screen's last page: every pay line of the init data as a small board with the line's cells lit.</summary>
public class PayLinesPage : Component
{
    public StandAloneUI? panel;
    public TitleTheme theme = TitleTheme.Default;

    protected override void OnStart() => StandAloneGameManager.initialDataSet += Build;

    protected override void OnDestroy() => StandAloneGameManager.initialDataSet -= Build;

    void Build()
    {
        if (panel == null || StandAloneGameManager.Instance is not { } m || panel.infoDisplayList.Any(p => p.Name == "Pay Lines")) return;
        var paylines = m.initialData.paylines;
        var (rows, reels) = (m.rowCount, m.columnCount);
        var page = UiTheme.Box(SceneObject.Panel("Pay Lines", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(1400, 760).At(0, 50).Active(false);
        UiTheme.Display(page.Text("Heading", "PAY LINES", 64, color: theme.Accent), 3).Anchor(UiAnchor.Top).Size(1300, 90).At(0, -20);
        var columns = Math.Min(5, Math.Max(1, paylines.Count));
        const float cell = 26;
        for (var p = 0; p < paylines.Count; p++)
        {
            var (col, row) = (p % columns, p / columns);
            var board = page.Ui($"Line {p}").Anchor(UiAnchor.Top).Size(reels * cell, rows * cell + 40)
                .At((col - (columns - 1) / 2f) * 260, -140 - row * (rows * cell + 70));
            board.Text("Number", (p + 1).ToString(CultureInfo.InvariantCulture), 30, color: theme.Accent).Anchor(UiAnchor.Top).Size(120, 36).At(0, 0);
            var line = paylines[p] ?? [];
            for (var r = 0; r < rows; r++)
                for (var c = 0; c < reels; c++)
                {
                    var lit = c < line.Count && line[c] == r;
                    var square = board.Panel($"Cell {r} {c}", lit ? PaylineDrawing.Colour(p) : new Color(1, 1, 1, 0.15f)).SceneObject.Anchor(UiAnchor.Top)
                        .Size(cell - 4, cell - 4).At((c - (reels - 1) / 2f) * cell, -40 - r * cell - cell / 2);
                    square.Get<Image>().RaycastTarget = false;
                }
        }
        panel.infoDisplayList.Add(page);
    }
}
