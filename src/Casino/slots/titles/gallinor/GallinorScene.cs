/*
 * Builds Gallinor's scene by binding the title's own spin, cell, panel and bonus classes to the
 * shared stand-alone layout, then hanging a win frame and a free-spin counter on the result. Both
 * start hidden; the game code reaches them through the fields assigned here, so those assignments
 * must stay when the layout changes.
 */
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Gallinor;

/// <summary>The "qv-gallinor" scene: the stand-alone layout in Gallinor's farmyard colours and look, its win info and free spins.</summary>
public static class GallinorScene
{
    public const string Key = GallinorValues.Slug;

    static readonly TitleTheme Theme = new(new Color(0.55f, 0.18f, 0.05f), new Color(0.18f, 0.06f, 0.02f),
        new Color(0.3f, 0.09f, 0.03f, 0.95f), new Color(1f, 0.79f, 0.16f));

    public static void Build(Scene scene) => Create();

    public static StandAloneScene<GallinorGameManager, GallinorSpin, StandAloneReel, GallinorDisplayItem, GallinorUI, GallinorBonus> Create()
    {
        // The chain names no reel class, so the result type keeps the pattern's StandAloneReel.
        var s = StandAloneBinder.Classes<GallinorGameManager>()
            .Spin<GallinorSpin>().Cell<GallinorDisplayItem>().Panel<GallinorUI>().Bonus<GallinorBonus>()
            .Build(GallinorValues.Values, Theme);
        var (spin, bonus, panel) = (s.Spin, s.Bonus, s.Panel);
        s.Manager.gallinorUI = panel;
        s.BundleLook();
        s.CountAsText();
        s.BetBar.Bar.Button("Fast", "FAST", spin.Fast, width: 140, height: 90).Anchor(UiAnchor.Right).At(-620, -10);

        // The win info: the win field lit up.
        var winInfo = s.BetBar.WinInfo.Panel("Win Info", Theme.Accent with { A = 0.35f }).SceneObject.Anchor(UiAnchor.Center).Size(360, 150).Active(false);
        winInfo.Get<Image>().CornerRadius = UiTheme.ButtonRadius;
        winInfo.Get<Image>().RaycastTarget = false;
        // As first sibling it draws behind the field's other children, tinting them rather than
        // covering them.
        winInfo.Transform.SetAsFirstSibling();
        panel.WinInfo = winInfo;

        // The free spins: the spins left beside the reels, the start over the spin button.
        var window = s.Grid.Window.RectTransform;
        // The centre lies 230 beyond the window's left edge; half the box's width of 300 takes
        // 150, which leaves a gap of 80 when both pivots are centred.
        var counter = UiTheme.Box(s.Canvas.Panel("Free Spins", Theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(300, 220)
            .At(window.AnchoredPosition.X - window.SizeDelta.X / 2 - 230, window.AnchoredPosition.Y).Active(false);
        UiTheme.Display(counter.Text("Label", "FREE SPINS", 34, color: Theme.Accent), 0).Anchor(UiAnchor.Top).Size(280, 50).At(0, -14);
        bonus.spinLeftText = UiTheme.Display(counter.Text("Count", "0", 96), 3).Anchor(UiAnchor.Bottom).Size(280, 130).At(0, 10);
        bonus.freeSpinTransition = counter;
        bonus.startBonusGameButton = s.SpinButtons.FreeGameStart(bonus.FreeSpinStarted).SceneObject;
        // The scatter-win banner doubles as the take panel; GallinorUI counts the bonus total on
        // the amount text assigned next.
        bonus.TakePanel = s.Banners.ScatterWin.Object;
        bonus.takeMethodWinText = s.Banners.ScatterWin.Amount;
        return s;
    }
}
