/*
 * Builds Carvessa's scene in code: StandAloneBinder makes the shared layout with Carvessa's own
 * classes, and Create then adds the extra objects and hands them to the manager, reels, panel and
 * bonus. Those classes reach the objects only through the fields set here, mostly with
 * null-tolerant calls, so a forgotten assignment shows as a missing effect rather than an error.
 * Shade, big wild and free-game panel are placed from the reel window's position and start hidden;
 * the game classes switch them on.
 */
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Carvessa;

/// <summary>The "carvessa" scene: the stand-alone layout in Carvessa's colours with its fast button, sparkles, big wild and free-game panels.</summary>
public static class CarvessaScene
{
    public const string Key = CarvessaValues.Slug;

    static readonly TitleTheme Theme = new(new Color(0.3f, 0.04f, 0.1f), new Color(0.08f, 0.01f, 0.03f),
        new Color(0.2f, 0.03f, 0.08f, 0.95f), new Color(1f, 0.82f, 0.4f));
    static readonly Color FreeReelWindow = new(0.02f, 0.05f, 0.12f);

    public static void Build(Scene scene) => Create();

    public static StandAloneScene Create()
    {
        var s = StandAloneBinder.Classes<CarvessaGameManager>()
            .Spin<CarvessaSpin>().Reel<CarvessaReel>().Cell<CarvessaDisplayGameItem>().Panel<CarvessaUIManager>().Bonus<CarvessaBonus>()
            .Build(CarvessaValues.Values, Theme);
        var (manager, spin, bonus, panel) = (s.Manager, s.Spin, s.Bonus, s.Panel);
        var canvas = s.Canvas;
        var window = s.Grid.Window.RectTransform;
        s.BundleLook();

        // Pairs reels and grid columns by index, so both lists must run in the same order. The
        // manager reference lets a reel see the sparkle draw and stopAtOnce; without it the reel
        // just stops at its staggered time.
        for (var k = 0; k < s.Reels.Count; k++)
        {
            s.Reels[k].sparkleEffect = s.Grid.Reels[k].Sparkle;
            s.Reels[k].carvessaManager = manager;
        }
        // The shade over the reel window while lines show; lit cells draw above it.
        var dark = canvas.Panel("Dark Effect", new Color(0, 0, 0, 0.5f)).SceneObject.Anchor(UiAnchor.Center)
            .Size(window.SizeDelta.X, window.SizeDelta.Y).At(window.AnchoredPosition.X, window.AnchoredPosition.Y).Active(false);
        // The shade covers the whole reel window, so it must let clicks through to what lies
        // beneath.
        dark.Get<Image>().RaycastTarget = false;
        manager.darkEffect = dark;
        // Manager and bonus share one shade: the manager shows it with the lines and clears it at
        // the next spin, the bonus clears it when the total is taken.
        bonus.darkEffect = dark;

        // The line bet under the balance, and the fast switch beside the auto-spin button.
        var lineBetBox = UiTheme.Box(canvas.Panel("Line Bet Box", Theme.Bar)).SceneObject.Anchor(UiAnchor.TopLeft).Pivot(0, 1).Size(280, 90).At(30, -130);
        UiTheme.Display(lineBetBox.Text("Line Bet Label", "LINE BET", 24, TextAnchor.UpperLeft, Theme.Accent), 0).Stretch(10);
        panel.lineBetAmountText = UiTheme.Display(lineBetBox.Text("Line Bet", "0.00", 44, TextAnchor.LowerRight), 0).Stretch(10);
        s.BetBar.Bar.Button("Fast", "FAST", spin.Fast, width: 140, height: 90).Anchor(UiAnchor.Right).At(-620, -10);

        // The big wild over the reels while a free spin with wilds plays.
        var bigWild = canvas.Ui("Big Wild").Anchor(UiAnchor.Center).Size(420, 420).At(window.AnchoredPosition.X, window.AnchoredPosition.Y)
            .With<Image>(i => { i.Sprite = s.Picture("BigWild", 420, 420); i.PreserveAspect = true; i.RaycastTarget = false; }).Active(false);
        // Five above the lit cells, because winning cells are raised while the big wild shows and
        // would otherwise draw over it.
        bigWild.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = StandAloneBinder.LitCellSortingOrder + 5; });
        manager.bigWildAnimation = bigWild;

        // The free game: its announcements, the start over the spin button, the spins left with the multiplier.
        var overlay = s.Banners.Overlay;
        // The bonus shows this banner and then the pop-up for 2 s each before it opens the set-up
        // panel.
        bonus.freeSpinTextAnimation = BannerLayer.AddBanner(overlay, "Free Spins Announcement", "FREE SPINS!", Theme).Object;
        bonus.freeSpinPopUp = BannerLayer.AddBanner(overlay, "Free Spins Pop Up", "PRESS START", Theme).Object;
        // Sits left of the reels: its centre is 190 from the window's edge and half its width is
        // 150, which leaves a gap of 40.
        var setUp = canvas.Panel("Free Spins Set Up", new Color(0.1f, 0.03f, 0.12f, 0.95f)).SceneObject.Anchor(UiAnchor.Center)
            .Size(300, 420).At(window.AnchoredPosition.X - window.SizeDelta.X / 2 - 190, window.AnchoredPosition.Y).Active(false);
        UiTheme.Display(setUp.Text("Label", "FREE SPINS", 30, color: Theme.Accent), 0).Anchor(UiAnchor.Top).Size(280, 44).At(0, -12);
        bonus.spinLeftText = UiTheme.Display(setUp.Text("Count", "0", 80), 3).Anchor(UiAnchor.Top).Size(280, 100).At(0, -60);
        UiTheme.Display(setUp.Text("Multiplier Label", "MULTIPLIER", 26, color: Theme.Accent), 0).Anchor(UiAnchor.Top).Size(280, 40).At(0, -180);
        // Starts at 2 with 0 extra wilds, the pair the bonus restores after the take. Extra wilds
        // are the multiplier less 2, so a multiplier of 5 shows 3.
        bonus.multiplierCountText = UiTheme.Display(setUp.Text("Multiplier", "2", 64), 3).Anchor(UiAnchor.Top).Size(280, 80).At(0, -220);
        UiTheme.Display(setUp.Text("Wild Label", "EXTRA WILDS", 26, color: Theme.Accent), 0).Anchor(UiAnchor.Top).Size(280, 40).At(0, -305);
        bonus.wildCount = UiTheme.Display(setUp.Text("Wild Count", "0", 48), 3).Anchor(UiAnchor.Top).Size(280, 60).At(0, -345);
        bonus.scatterSetUp = setUp;
        bonus.startBonusGameButton = s.SpinButtons.FreeGameStart(bonus.FreeSpinStarted).SceneObject;
        // Child of the take button, so it shows only while the button does; the bonus raises it as
        // the free game ends, when the button is not yet clickable.
        bonus.takeButtonDisabled = s.Banners.TakeScatter.SceneObject.Panel("Take Cover", new Color(0, 0, 0, 0.55f)).SceneObject.Active(false);
        // The order is image, normal colour, free-game colour, as SetLook unpacks it. If the
        // window has no Image, the list stays empty and the free game changes no colours.
        if (s.Grid.Window.GetComponent<Image>() is { } reelWindow) bonus.bonusLook.Add((reelWindow, Theme.ReelWindow, FreeReelWindow));
        return s;
    }
}
