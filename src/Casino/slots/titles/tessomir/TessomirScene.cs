using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;
using Color = Engine.Color;

namespace Casino.Slots.Titles.Tessomir;

/// <summary>The "tessomir" scene: amounts on digit pictures, wild overlays, pay-line pictures and cell frames, the menu, and the animal pick board.</summary>
public static class TessomirScene
{
    public const string Key = TessomirValues.Slug;

    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.42f, 0.24f, 0.07f), new Color(0.12f, 0.07f, 0.02f), new Color(0.2f, 0.11f, 0.03f, 0.95f),
            new Color(1f, 0.86f, 0.45f)),
        MaxBet = false,
    };

    public static void Build(Scene scene) => Create();

    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<TessomirGameManagerTesting>().Spin<TessomirSpinTesting>().Reel<TessomirReelTesting>()
            .Cell<TessomirDisplayItemTesting>().Bonus<TessomirBonusTesting>().Panel<TessomirUIManagerTesting>()
            .Build(values ?? TessomirValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var bar = s.BetBar.Bar;
        s.BundleLook();

        // Every amount on digit pictures × 100; the text fields stay for the framework, unseen.
        s.Header.Balance.SceneObject.SetActive(false);
        manager.userBalanceDigits = Place(s.Digits(s.Header.CoinBar, "Balance Digits", 9, 54), UiAnchor.Left, 110, -12);
        s.BetBar.TotalBet.SceneObject.SetActive(false);
        panel.betAmountNumberToSprite = Place(s.Digits(bar, "Total Bet Digits", 7, 60, centred: true), UiAnchor.Left, 185, -10);
        UiTheme.Display(bar.Text("Line Bet Label", "BET", 28, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(200, 40).At(580, 50);
        panel.lineAmountNumberToSprite = Place(s.Digits(bar, "Line Bet Digits", 5, 60, centred: true), UiAnchor.Left, 580, -10);
        s.BetBar.WinAmount.SceneObject.SetActive(false);
        panel.winAmountDigits = Place(s.Digits(s.BetBar.WinInfo, "Win Digits", 9, 70, centred: true), UiAnchor.Bottom, 0, 10);
        s.Banners.NormalWin.Amount.SceneObject.SetActive(false);
        panel.winAmountPopUpDigits = Place(s.Digits(s.Banners.NormalWin.Object, "Win Digits", 9, 90, centred: true), UiAnchor.Center, 0, -10);

        // The bet buttons stop at the ends of the bet list.
        Rebind(s.BetBar.BetUp, panel.AddBet2);
        Rebind(s.BetBar.BetDown, panel.RemoveBet2);
        var autoSpin = s.SpinButtons.AutoSpin.GetComponent<Button>();
        spin.autoSpinButton = autoSpin;
        spin.rules = new ScatterSpinRules { AllowSpinLocksOnTrigger = true, AutoSpinButtonAfterStopOnlyInBonus = true, HidesAutoSpinButtonUntilStopped = true };
        panel.autoSpinButton = autoSpin;

        // The scene's menu unfolds as it opens and folds as it closes.
        var menu = s.Parts.Menu;
        panel.menuAnimator = menu.List.Add<Animator>(a => a.Controller = TitleAnimations.FoldingMenu("MenuPanel"));
        // A spin closes the list without a press: the state follows the list, not a count of presses.
        menu.Open.OnClick.AddListener(() => { if (!panel._menuStatus) panel.MenuPanelMethod(); });
        menu.Close.OnClick.AddListener(() => { if (panel._menuStatus) panel.MenuPanelMethod(); });
        menu.Info.OnClick.AddListener(() => { if (panel._menuStatus) panel.MenuPanelMethod(); });

        // Over the reels: the shade, each reel's wild overlay, a frame per reel and a picture per pay line.
        var window = s.Grid.Window;
        manager.darkEffect = s.OverReels("Dark Effect", new Color(0, 0, 0, 0.5f));
        foreach (var column in s.Grid.Reels)
        {
            var wild = column.Object.Panel("Wild Overlay", theme.Accent with { A = 0.28f }).SceneObject.Stretch().Active(false);
            wild.Get<Image>().RaycastTarget = false;
            UiTheme.Display(wild.Text("Label", "WILD", 40, color: theme.Accent), 2).Anchor(UiAnchor.Top).Size(200, 50).At(0, -6);
            manager.wildOnReel.Add(wild);
        }
        var shape = s.Grid.Shape;
        for (var k = 0; k < s.Values.Reels; k++) manager.winBoxGameObject.Add(window.Frame($"Win Box {k}", shape.CellWidth - 6, shape.CellHeight - 6).Active(false));
        manager.winLinesGameObject = window.Ui("Pay Lines").Stretch().Add<PayLinePictures>(p => { p.values = s.Values; p.shape = shape; });

        // The coin rain and the big win's coins.
        manager.coinParticleBg = s.Coins(s.Banners.Overlay, "Coin Rain", 14, 820);
        manager.bigWinCoinParticle = s.Coins(s.Banners.Overlay, "Big Win Coins", 8, 300);
        manager.darkPanel = null;
        manager.winParticle = null;
        manager.numberOfLines = TessomirValues.Lines;
        panel.numberOfLines = TessomirValues.Lines;
        foreach (var cell in s.Cells) cell.slotBonusTesting = bonus;

        TessomirPickBoard.Build(s, bonus);
        return s;
    }

    internal static NumberToSprite Place(NumberToSprite digits, Vector2 anchor, float x, float y)
    {
        digits.SceneObject.Anchor(anchor).At(x, y);
        return digits;
    }

    static void Rebind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
