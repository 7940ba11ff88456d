using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Ardelune;

/// <summary>
/// The "ardelune" scene: five fruit reels with a shade for lit lines, the free spins' start and spins left, and
/// the bell pick over the game: a row of bells, the picks left, the running total and the result screen.
/// </summary>
public static class ArdeluneScene
{
    public const string Key = ArdeluneValues.Slug;

    static readonly Color Backdrop = new(0.3f, 0.05f, 0.16f);

    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(Backdrop, new Color(0.1f, 0.01f, 0.06f), new Color(0.16f, 0.03f, 0.1f, 0.95f), new Color(1f, 0.85f, 0.42f)),
    };

    public static void Build(Scene scene) => Create();

    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<ArdeluneManagerTesting>().Spin<ScatterTitleSpinTesting>().Bonus<ArdeluneBonusTesting>()
            .Panel<ArdeluneUIManagerTesting>()
            .Build(values ?? ArdeluneValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var (_, logo) = s.BundleLook();

        var dark = s.OverReels("Dark Effect", new Color(0, 0, 0, 0.55f));
        var (start, won) = StartPopUp(s, bonus.FreeSpinStarted);
        var (spinsLeft, spinsLeftText) = s.FreeSpinsLeft();

        // The bell pick: over the whole game, a row of bells that open on the server's values in pick order.
        var game = s.Banners.Overlay.Panel("Bell Game", new Color(0.2f, 0.02f, 0.1f, 0.97f)).SceneObject.Stretch().Active(false);
        var pick = game.Ui("Bell Pick").Stretch();
        UiTheme.Display(pick.Text("Heading", "BELL BONUS", 96, color: theme.Accent), 5).Anchor(UiAnchor.Top).Size(1200, 130).At(0, -60);
        UiTheme.Display(pick.Text("Hint", "Open five bells", 40), 0).Anchor(UiAnchor.Top).Size(1200, 60).At(0, -190);
        Text Counter(string name, string label, float x)
        {
            var box = UiTheme.Box(pick.Panel(name, theme.Bar)).SceneObject.Anchor(UiAnchor.Bottom).Size(420, 150).At(x, 90);
            UiTheme.Display(box.Text("Label", label, 30, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(400, 44).At(0, -10);
            return UiTheme.Display(box.Text("Value", "0", 64)).Anchor(UiAnchor.Bottom).Size(400, 90).At(0, 8);
        }
        var remaining = Counter("Picks Left", "PICKS LEFT", -260);
        var total = Counter("Bell Win", "BELL WIN", 260);
        var bellPicture = manager.gameItemSprites.FirstOrDefault(p => string.Equals(p.Name, "Bell", StringComparison.OrdinalIgnoreCase));
        const float bellWidth = 200, gap = 20;
        var rowWidth = ArdeluneValues.Bells * (bellWidth + gap) - gap;
        for (var i = 0; i < ArdeluneValues.Bells; i++)
        {
            var id = i;
            var bell = pick.Button($"Bell {i + 1}", "", () => bonus.BellSelected(id), width: bellWidth, height: 240)
                .Anchor(UiAnchor.Center).At(-rowWidth / 2 + bellWidth / 2 + i * (bellWidth + gap), 20).AsPlayerStep("bell pick");
            var closed = bell.SceneObject.Ui("Closed").Stretch(18).With<Image>(im => { im.Sprite = bellPicture; im.PreserveAspect = true; });
            closed.Get<Image>().RaycastTarget = false;
            var open = bell.SceneObject.Panel("Value", new Color(1f, 0.82f, 0.3f)).SceneObject.Stretch(14).Active(false);
            var text = UiTheme.Display(open.Text("Amount", "0.00", 52, color: new Color(0.35f, 0.05f, 0.15f)), 0).Stretch(6);
            bonus.bellList.Add(bell);
            bonus.bellSelectedList.Add(closed);
            bonus.bellTextList.Add(open);
            bonus.bellValueTexts.Add(text);
        }
        // After the last pick nothing more can be pressed until the result shows.
        var block = game.Panel("Block Screen", new Color(0, 0, 0, 0.01f)).SceneObject.Stretch().Active(false);
        var result = BannerLayer.AddBanner(game, "Bell Game Win", "BELL BONUS WIN", theme);
        result.Object.Button("Collect", "COLLECT", bonus.BonusCompleted, width: 260, height: 90).Anchor(UiAnchor.Bottom).At(0, 30).AsPlayerStep("bell win collect");

        manager.darkPanel = null;
        manager.winParticle = null;
        manager.freeSpinPanel = null;
        manager.darkEffect = dark;
        manager.bonusGame = game;
        spin.rules = ArdeluneValues.SpinRules;
        spin.autoSpinButton = s.SpinButtons.AutoSpin.GetComponent<Button>();
        bonus.playerInActiveScript = panel.playerInActiveScript;
        bonus.ardeluneManagerTesting = manager;
        bonus.ardeluneUIManagerTesting = panel;
        // The title's own top is its logo: the balance, menu, sound switch and Lobby button at the top are every
        // title's and stay through the free spins, the way back to the lobby with them.
        bonus.topPanel = logo;
        bonus.buttomPanel = s.BetBar.Bar;
        bonus.bellGameWinTotalText = total;
        bonus.remainingSelectionText = remaining;
        bonus.blockScreen = block;
        bonus.bellGameWinScreen = result.Object;
        bonus.bellGameWinScreenText = result.Amount;
        bonus.bonus = pick;
        bonus.scatterSpinLeft = spinsLeft;
        bonus.spinLeftText = spinsLeftText;
        bonus.buttomPanelObjects = [s.BetBar.BetUp.SceneObject, s.BetBar.BetDown.SceneObject, s.SpinButtons.AutoSpin];
        if (s.BetBar.MaxBet is { } max) bonus.buttomPanelObjects.Add(max.SceneObject);
        bonus.freeSpinStartedButton = start;
        bonus.freeSpinsWonText = won;
        bonus.startOverSpinButton = s.FreeSpinStartButton(bonus.FreeSpinStarted);
        return s;
    }

    /// <summary>
    /// The free spins' start: an opaque pop-up over the reels, above the lit wilds, with the spins won and a START face;
    /// the whole pop-up is the button.
    /// </summary>
    static (Button Start, Text Won) StartPopUp(TitleScene s, Action onStart)
    {
        var theme = s.Layout.Theme;
        var window = s.Grid.Window.RectTransform;
        var start = s.Canvas.Button("Free Spin Start Pop Up", "", onStart, width: 760, height: 440)
            .Anchor(UiAnchor.Center).At(window.AnchoredPosition.X, window.AnchoredPosition.Y).AsPlayerStep("free-game start");
        var o = SlotLayers.Lift(start.SceneObject, SlotLayers.Panels);
        UiTheme.Box(o.Get<Image>()).Color = theme.Bar with { A = 1 };
        UiTheme.Display(o.Text("Heading", "FREE SPINS WON", 64, color: theme.Accent), 4).Anchor(UiAnchor.Top).Size(720, 90).At(0, -24);
        var won = UiTheme.Display(o.Text("Count", "0", 140), 4).Anchor(UiAnchor.Center).Size(720, 170).At(0, 10);
        var face = UiTheme.Box(o.Panel("Start Face", SpinCluster.StartColor)).SceneObject.Anchor(UiAnchor.Bottom).Size(340, 100).At(0, 28);
        face.Get<Image>().RaycastTarget = false;
        UiTheme.Display(face.Text("Label", "START", 56), 3).Stretch(6);
        o.SetActive(false);
        return (start, won);
    }
}
