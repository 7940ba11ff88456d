using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Sorvique777;

/// <summary>
/// The "qv-triple-sorvique-777" scene: three reels of five places, the strip's half in view above and below the
/// board, in Sorvique 777's blue and flame; the line controls, the win box and the free game's multipliers.
/// </summary>
public static class Sorvique777Scene
{
    public const string Key = Sorvique777Values.Slug;

    static readonly TitleTheme Theme = new(new Color(0.06f, 0.16f, 0.42f), new Color(0.02f, 0.04f, 0.12f),
        new Color(0.04f, 0.08f, 0.22f, 0.95f), new Color(1f, 0.43f, 0f));

    /// <summary>Five places per reel, of which the window shows the middle three and half of the outer two.</summary>
    public static readonly ReelGridShape Shape = ReelGridShape.Default with { CellHeight = 150, CentreY = 50 };

    public static void Build(Scene scene) => Create();

    public static StandAloneScene<Sorvique777Manager, Sorvique777Spin, Sorvique777Reel, Sorvique777DisplayItem, Sorvique777UI, Sorvique777Bonus> Create()
    {
        var s = StandAloneBinder.Classes<Sorvique777Manager>()
            .Spin<Sorvique777Spin>().Hold<Sorvique777HoldTime>().Reel<Sorvique777Reel>().Cell<Sorvique777DisplayItem>()
            .Panel<Sorvique777UI>().Bonus<Sorvique777Bonus>()
            .Build(Sorvique777Values.Values, Theme, Shape);
        var (manager, spin, bonus, panel) = (s.Manager, s.Spin, s.Bonus, s.Panel);
        panel.sorvique777Manager = manager;
        bonus.sorvique777UI = panel;

        var window = s.Grid.Window;
        window.Size(window.RectTransform.SizeDelta.X, (Sorvique777Values.BoardRows + 1) * Shape.CellHeight);
        foreach (var cell in s.Grid.Reels.SelectMany(r => r.Cells)) cell.Image.PreserveAspect = true;
        if (s.Canvas.GetComponent<PayLineObjects>() is { } lines) lines.firstRow = Sorvique777Values.FirstBoardRow;
        for (var k = 0; k < s.Reels.Count; k++) s.Reels[k].sparkleReel = [.. s.Grid.Reels.Select(r => (SceneObject?)r.Sparkle)];

        // The message line sits on the frame's orange rim: its plain words in white read there.
        s.Parts.Credit.Color = Color.White;
        var frame = s.BundleLook().Frame;
        s.CountAsText();
        s.BetBar.Bar.Button("Fast", "FAST", spin.Fast, width: 140, height: 90).Anchor(UiAnchor.Right).At(-620, -10);

        // The coin value under the balance, and the lines played beside the reels.
        UiTheme.Display(s.Canvas.Text("Coin Label", "COIN", 24, TextAnchor.UpperLeft, Theme.Accent), 0).Anchor(UiAnchor.TopLeft).Size(200, 30).At(40, -135);
        panel.lineBetAmountText = UiTheme.Display(s.Canvas.Text("Coin", "0.00", 40, TextAnchor.UpperLeft), 0).Anchor(UiAnchor.TopLeft).Size(200, 50).At(40, -170);
        var wr = window.RectTransform;
        var lineInfo = UiTheme.Box(s.Canvas.Panel("Lines", Theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(300, 240)
            .At(wr.AnchoredPosition.X + wr.SizeDelta.X / 2 + 230, wr.AnchoredPosition.Y);
        UiTheme.Display(lineInfo.Text("Label", "LINES", 34, color: Theme.Accent), 0).Anchor(UiAnchor.Top).Size(280, 50).At(0, -12);
        panel.lineText = UiTheme.Display(lineInfo.Text("Count", "0", 80), 3).Anchor(UiAnchor.Center).Size(140, 100).At(0, -10);
        panel.lineDecreaseButton = lineInfo.Button("Lines Down", "-", panel.RemoveLine, width: 80, height: 80).Anchor(UiAnchor.Left).At(10, -10);
        panel.lineIncreaseButton = lineInfo.Button("Lines Up", "+", panel.AddLine, width: 80, height: 80).Anchor(UiAnchor.Right).At(-10, -10);
        // The lines change the stake: locked with the bet while the free game holds the game.
        s.Canvas.GetComponent<FeatureLock>()?.Add(lineInfo);
        panel.lineInfo = lineInfo;

        // The win box over the reels' foot.
        manager.winBox = UiTheme.Box(s.Canvas.Panel("Win Box", Theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(320, 110)
            .At(wr.AnchoredPosition.X, wr.AnchoredPosition.Y - wr.SizeDelta.Y / 2 + 20).Active(false);
        manager.winBox.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = StandAloneBinder.LitCellSortingOrder + 2; });
        manager.winBoxAmount = UiTheme.Display(manager.winBox.Text("Amount", "", 64, color: Theme.Accent), 3).Stretch(6);

        // The free game: its title in place of the logo, the multipliers and the flame, the counter, the start.
        panel.mainTitle = s.Canvas.Transform.Find("Logo")?.SceneObject;
        panel.freeTitle = UiTheme.Display(s.Canvas.Text("Free Title", "FREE SPINS", 96, color: Theme.Accent), 4).Anchor(UiAnchor.Top).Size(900, 130)
            .At(0, -16).SceneObject.Active(false);
        bonus.Border = frame.GetComponent<Image>();
        var column = s.Canvas.Ui("Multipliers").Anchor(UiAnchor.Center).Size(260, 600).At(wr.AnchoredPosition.X - wr.SizeDelta.X / 2 - 230, wr.AnchoredPosition.Y);
        bonus.fireFlamesBonus = s.PictureImage(column, "Flame", "Flame", 240, 600).Anchor(UiAnchor.Center).Active(false).Get<Image>();
        for (var m = 2; m <= 7; m++)
        {
            var x = s.PictureImage(column, $"Multiplier x{m}", $"X{m}", 110, 80).Anchor(UiAnchor.Top).At(0, -(m - 2) * 95 - 20);
            x.Get<Image>().Color = Color.White with { A = Sorvique777Bonus.RestAlpha };
            var glow = new AnimatorController("Multiplier");
            glow.AddState("Glow", new AnimationClip("Glow", 0.6f, loop: true)
                .Add(new FloatTrack(TrackProperty.LocalRotation, KeyframeCurve.Line(0, -6, 0.6f, 6))));
            x.Add<Animator>(a => a.Controller = glow).Enabled = false;
            bonus.Multipliers.Add(x);
        }
        var count = UiTheme.Box(s.Canvas.Panel("Free Spin Count", Theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(300, 140)
            .At(wr.AnchoredPosition.X + wr.SizeDelta.X / 2 + 230, wr.AnchoredPosition.Y).Active(false);
        UiTheme.Display(count.Text("Label", "FREE SPIN", 30, color: Theme.Accent), 0).Anchor(UiAnchor.Top).Size(280, 40).At(0, -10);
        bonus.spinLeftText = UiTheme.Display(count.Text("Count", "1/7", 64), 3).Anchor(UiAnchor.Bottom).Size(280, 80).At(0, 10);
        bonus.FreeSpinCount = count;
        // As wide as the three reels, clear of the lines' stepper beside them.
        bonus.freeSpinTransition = BannerLayer.AddBanner(s.Banners.Overlay, "Free Spins Won", "7 FREE SPINS", Theme, width: 700).Object;
        bonus.startBonusGameButton = s.SpinButtons.FreeGameStart(bonus.FreeSpinStarted).SceneObject;
        bonus.TakePanel = s.Banners.ScatterWin.Object;
        bonus.takeMethodWinText = s.Banners.ScatterWin.Amount;

        // The bet panel's coin shower, a burst of gold over the reels as a spin starts.
        var shower = s.Banners.Overlay.Ui("Coin Shower").Anchor(UiAnchor.Center).Size(1100, 500).At(wr.AnchoredPosition.X, wr.AnchoredPosition.Y).Active(false);
        for (var i = 0; i < 12; i++)
            s.PictureImage(shower, $"Coin {i}", CoinEffect.Picture, 56, 56).Anchor(UiAnchor.Center)
                .At((i % 6 - 2.5f) * 180, (i / 6 - 0.5f) * 260 + (i % 2) * 60);
        panel.coinParticle = shower;
        return s;
    }
}
