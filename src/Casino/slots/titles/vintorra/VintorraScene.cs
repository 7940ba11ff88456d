/*
 * Builds the whole Vintorra screen in code and hands back the finished TitleScene. Create has the
 * framework's binder make the manager, spin, reels, cells, bonus and panel as Vintorra's own
 * types, then hangs title-specific objects on their fields. Menu, Reels and FreeSpins each build
 * one group of objects, and MenuSlide, ShakingReel and X3Pop make the animators for them. Nothing
 * is played here: objects that belong to a later moment start inactive or off screen, and the
 * manager, panel and bonus hold the references to them. Animator parameter names come from
 * constants on those classes, so both sides use the same string.
 */
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;
using Color = Engine.Color;

namespace Casino.Slots.Titles.Vintorra;

/// <summary>
/// The "vintorra" scene: one row of five pond reels in the bundle's backdrop, logo and frame, a win bubble under each
/// reel, the win and the score on digits, the win's message, the menu, and the free spins' flash, balloon, counter
/// and ×3 tip.
/// </summary>
public static class VintorraScene
{
    public const string Key = VintorraValues.Slug;
    /// <summary>
    /// Measured from the canvas centre. Cells 300 high centred on y 80 end at -70, and a bubble 170
    /// high at -175 has its top at -90, so 20 units stay clear between them.
    /// </summary>
    const float BubbleY = -175;

    /// <summary>
    /// A cell is 300 by 300 because the duckling is enlarged to DucklingSize, 300, while the
    /// ordinary cell size is 200; smaller cells would let it spill over its neighbours.
    /// </summary>
    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.1f, 0.42f, 0.55f), new Color(0.02f, 0.12f, 0.2f), new Color(0.04f, 0.2f, 0.3f, 0.95f),
            new Color(0.7f, 1f, 0.35f)),
        Grid = ReelGridShape.Default with { CellWidth = 300, CellHeight = 300, ReelGap = 16, CentreY = 80 },
        MaxBet = false,
    };

    /// <summary>
    /// Builds with Vintorra's own values and drops the result; a caller that needs the parts calls
    /// Create.
    /// </summary>
    public static void Build(Scene scene) => Create();

    public static TitleScene Create(TitleValues? values = null)
    {
        // The type arguments decide what s.Manager, s.Spin, s.Bonus and s.Panel are typed as, so
        // the title's own fields can be set below without casts.
        var s = FirstFrameworkBinder.Classes
            .Manager<VintorraManagerTesting>().Spin<VintorraSpinTesting>().Reel<VintorraReelTesting>().Cell<VintorraDisplayItemTesting>()
            .Bonus<VintorraBonusTesting>().Panel<VintorraUIManagerTesting>()
            .Build(values ?? VintorraValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var overlay = s.Banners.Overlay;
        var (_, logo) = s.BundleLook(24);

        // Random symbols: twenty pictures, the duckling first so it is never drawn.
        var others = manager.gameItemSprites.Skip(1).ToList();
        // Entry 0 plus 19 more, taken in turn from the other pictures and starting again when they
        // run out: with nine others, i = 9 gives the first again. The manager draws from index 1
        // upwards. At least two pictures are needed, since with one the remainder would divide by
        // zero.
        manager.randomItemSprites = [manager.gameItemSprites[0], .. Enumerable.Range(0, VintorraValues.RandomPictures - 1).Select(i => others[i % others.Count])];
        // The manager looks cells up here by reel number, so the list must stay in reel order with
        // one cell per reel.
        manager.grid = [.. s.Cells.Where(c => c.positionId == 0)];
        manager.darkPanel = null;
        manager.winParticle = null;
        manager.freeSpinPanel = null;
        manager.userScore = s.ScoreBox("0");
        manager.normalWinCoins = s.Coins(overlay, "Win Coins", 7, 400);
        manager.bigMegaCoinBg = s.Coins(overlay, "Big Win Coins", 21, 600);
        spin.rules = VintorraValues.SpinRules;
        // The spin rules above lock the auto-spin button, so the spin class needs a reference to
        // it.
        spin.autoSpinButton = s.SpinButtons.AutoSpin.GetComponent<Button>();

        // The listeners already on the bet buttons are removed first; otherwise one press would
        // run both the old handler and the panel's.
        s.BetBar.BetUp.OnClick.RemoveAllListeners();
        s.BetBar.BetUp.OnClick.AddListener(panel.AddBet2);
        s.BetBar.BetDown.OnClick.RemoveAllListeners();
        s.BetBar.BetDown.OnClick.AddListener(panel.RemoveBet2);
        // The plain win text is hidden because the digits created next show the win in the same
        // box.
        s.BetBar.WinAmount.SceneObject.SetActive(false);
        panel.numberToSpriteWinAmount = s.Digits(s.BetBar.WinInfo, "Win Digits", 7, 80, centred: true);
        panel.numberToSpriteWinAmount.SceneObject.Anchor(UiAnchor.Bottom).At(0, 10);
        // Manager and panel share one text object, so whichever writes last decides the score on
        // screen.
        panel.userScore = manager.userScore;
        panel.winDetailText = UiTheme.Display(s.Canvas.Text("Win Detail", VintorraUIManagerTesting.GoodLuck, 44, color: theme.Accent), 2)
            .Anchor(UiAnchor.Center).Size(1200, 70).At(0, 300);
        Menu(s, panel);
        Reels(s, s.Reels, manager, bonus);
        FreeSpins(s, bonus, logo);
        return s;
    }

    // The menu behind its arrow: a panel sliding in from the right.
    static void Menu(TitleScene s, VintorraUIManagerTesting panel)
    {
        var theme = s.Layout.Theme;
        // The header's MENU opens the title's own panel: one MENU on the screen.
        panel.arrowOpen = s.Parts.Menu.Open;
        s.Parts.Menu.OpensOwn(panel.MenuOpen);
        var menu = UiTheme.Box(s.Banners.Overlay.Panel("Menu", theme.Bar)).SceneObject.Anchor(UiAnchor.Right).Pivot(1, 0.5f).Size(420, 520).At(Hidden, 60);
        UiTheme.Display(menu.Text("Heading", "HOW IT PAYS", 44, color: theme.Accent), 2).Anchor(UiAnchor.Top).Size(400, 60).At(0, -20);
        // The text repeats rules held elsewhere: the × 100 matches VintorraValues.Score, so a
        // change there needs a change here.
        menu.Text("Rules", "Each paying reel shows\nits own win.\nThree ducklings bring\nfree spins, whose wins\npay three times.\nAmounts are scores:\ncoins x 100.", 30)
            .Anchor(UiAnchor.Center).Size(400, 300).At(0, 10);
        panel.arrowClose = menu.Button("Menu Close", "CLOSE", panel.MenuClose, width: 200, height: 70).Anchor(UiAnchor.Bottom).At(0, 16);
        panel.arrowClose.SceneObject.SetActive(false);
        panel.menuAnimator = menu.Add<Animator>(a => a.Controller = MenuSlide());
    }

    /// <summary>
    /// Positions of the menu's right edge from the screen's right edge, as its pivot x is 1. At 460
    /// the 420-wide panel starts 40 units outside the screen; at -30 it sits 30 units inside.
    /// </summary>
    const float Hidden = 460, Shown = -30;

    // "menuVisible" slides the menu in; without it the menu rests beyond the right edge.
    static AnimatorController MenuSlide()
    {
        var c = new AnimatorController("Menu").AddBool(VintorraUIManagerTesting.MenuVisible);
        // Closing runs from -30 to 460 and opening from 460 to -30, so each clip starts where the
        // other ends.
        var closed = c.AddState("Closed", new AnimationClip("Closed", 0.3f).Add(new FloatTrack(TrackProperty.AnchoredPositionX, KeyframeCurve.Line(0, Shown, 0.3f, Hidden))));
        var open = c.AddState("Open", new AnimationClip("Open", 0.3f).Add(new FloatTrack(TrackProperty.AnchoredPositionX, KeyframeCurve.Line(0, Hidden, 0.3f, Shown))));
        // The flag is a bool, not a trigger, so setting the same value twice does not replay the
        // slide.
        closed.AddTransition("Open").When(VintorraUIManagerTesting.MenuVisible);
        open.AddTransition("Closed").WhenNot(VintorraUIManagerTesting.MenuVisible);
        return c;
    }

    // A bubble with a score under each reel, and each reel's shake for the free spins' intro.
    static void Reels(TitleScene s, IReadOnlyList<VintorraReelTesting> reels, VintorraManagerTesting manager, VintorraBonusTesting bonus)
    {
        var window = s.Grid.Window.RectTransform;
        var bubbles = new List<SceneObject>();
        var amounts = new List<NumberToSprite>();
        foreach (var column in s.Grid.Reels)
        {
            // A column's position is relative to the reel window but the bubble hangs on the
            // canvas, so the window's own x is added.
            var x = window.AnchoredPosition.X + column.Object.RectTransform.AnchoredPosition.X;
            var bubble = s.PictureImage(s.Canvas, $"Win Bubble {column.Index}", "Bubble", 170, 170).Anchor(UiAnchor.Center).At(x, BubbleY).Active(false);
            var digits = s.Digits(bubble, "Amount", 4, 60);
            digits.SceneObject.Anchor(UiAnchor.Center).At(0, 0);
            digits.SetNumbersToDeactive();
            bubbles.Add(bubble);
            amounts.Add(digits);
        }
        foreach (var reel in reels)
        {
            reel.vintorraManagerTesting = manager;
            reel.slotBonusTesting = bonus;
            // Each reel receives the same two full lists, not its own entry. They follow the order
            // of Grid.Reels, which reelId also indexes.
            reel.bubbleEffect = bubbles;
            reel.numberToSpriteItemWinAmount = amounts;
            var column = s.Grid.Reels[reel.reelId];
            if (reel.animator != null)
            {
                reel.animator.Controller = ShakingReel(column, s.Grid.Shape.CellHeight);
                // A reel without an animator is left out, so a position in reelAnim equals the
                // reel number only when all reels have one.
                bonus.reelAnim.Add(reel.animator);
            }
        }
    }

    // The framework's reel animation, and "BonusShake": its cells shake from side to side, then rest.
    static AnimatorController ShakingReel(ReelColumn column, float cellHeight)
    {
        var c = TitleAnimations.Reel(column.Object.Name, [.. column.Cells.Select(cell => (cell.Object.Name, cell.RestY))], cellHeight)
            .AddTrigger(VintorraBonusTesting.BonusShake);
        // One constant names the trigger, the state and the clip.
        var shake = new AnimationClip(VintorraBonusTesting.BonusShake, 1.2f);
        // Only the visible cells shake, each found by its object name under the column. The swing
        // fades from 18 through 14 to 8 units and ends at x 0, leaving the cells in line.
        foreach (var cell in column.Visible)
            shake.Add(new FloatTrack(TrackProperty.AnchoredPositionX, new KeyframeCurve(new Keyframe(0, 0), new Keyframe(0.15f, 18), new Keyframe(0.3f, -18),
                new Keyframe(0.45f, 14), new Keyframe(0.6f, -14), new Keyframe(0.75f, 8), new Keyframe(0.9f, -8), new Keyframe(1.2f, 0)))
            { Path = cell.Object.Name });
        var state = c.AddState(VintorraBonusTesting.BonusShake, shake);
        // Starting from any state lets the shake cut into whatever the reel is playing; when it
        // has played once it returns to the framework's "Idle" state, which must keep that name.
        c.AddAnyStateTransition(VintorraBonusTesting.BonusShake).When(VintorraBonusTesting.BonusShake);
        state.AddTransition("Idle").AfterExitTime(1);
        return c;
    }

    // The free spins' flash, background, balloon and counter, and the ×3 tip beside the reels.
    static void FreeSpins(TitleScene s, VintorraBonusTesting bonus, SceneObject logo)
    {
        var theme = s.Layout.Theme;
        var overlay = s.Banners.Overlay;
        var flash = overlay.Panel("Bonus Blink", new Color(1f, 1f, 0.9f, 0.65f)).SceneObject.Active(false);
        // The flash lies over the screen and would otherwise catch presses meant for the buttons
        // below.
        flash.Get<Image>().RaycastTarget = false;
        bonus.bonusBlinkGameObject = flash;
        var background = s.Canvas.Panel("Bonus Background", new Color(0.55f, 1f, 0.7f), s.Picture("TitleBackdrop", 1920, 1080)).SceneObject.Active(false);
        background.Get<Image>().RaycastTarget = false;
        // Created late, the background would be drawn over the reels; as second child it lies
        // above the first child only.
        background.Transform.SiblingIndex = 1;
        bonus.bonusBackgroundGameObject = background;
        bonus.topTitleGameObject = logo;

        var balloon = BannerLayer.AddBanner(overlay, "Bonus Balloon", "FREE SPINS!", theme);
        // The banner's amount line serves as a fixed caption here.
        balloon.Amount.Value = "Every win pays x3";
        // Between the balloon and the duckling at the banner's sides.
        balloon.Amount.SceneObject.Size(520, 110);
        balloon.Amount.FontSize = 64;
        s.PictureImage(balloon.Object, "Balloon", "Balloon", 150, 150).Anchor(UiAnchor.Left).At(70, 0);
        s.PictureImage(balloon.Object, "Duckling", VintorraValues.Duckling, 150, 150).Anchor(UiAnchor.Right).At(-70, 0);
        bonus.bonusBallonGameObject = balloon.Object;

        var counter = UiTheme.Box(s.Canvas.Panel("Free Spin Counter", theme.Bar)).SceneObject.Anchor(UiAnchor.Top).Pivot(0.5f, 1).Size(700, 140).At(0, -10)
            .Active(false);
        UiTheme.Display(counter.Text("Label", "FREE SPIN", 56, color: theme.Accent), 2).Anchor(UiAnchor.Left).Size(340, 80).At(40, 0);
        bonus.numberToSpriteSpinLeft = s.Digits(counter, "Free Spin Number", 2, 100);
        bonus.numberToSpriteSpinLeft.SceneObject.Anchor(UiAnchor.Left).At(420, 0);
        bonus.bonusCountDownGameObject = counter;

        var window = s.Grid.Window.RectTransform;
        // Placed 120 above the window's top edge: for a window 300 high centred on y 80, that is
        // 80 + 150 + 120 = 350. The ×3 picture shares this point and is created afterwards, so it
        // is drawn over the water.
        bonus.bonusX3Water = s.PictureImage(s.Canvas, "X3 Water", "Water", 220, 220).Anchor(UiAnchor.Center)
            .At(window.AnchoredPosition.X, window.AnchoredPosition.Y + window.SizeDelta.Y / 2 + 120).Active(false);
        bonus.bonusX3 = s.PictureImage(s.Canvas, "X3", "X3", 200, 200).Anchor(UiAnchor.Center)
            .At(window.AnchoredPosition.X, window.AnchoredPosition.Y + window.SizeDelta.Y / 2 + 120).Active(false);
        bonus.bonusX3Animator = bonus.bonusX3.Add<Animator>(a => a.Controller = X3Pop());
    }

    // "X3appear" pops the tip in, then it rests at its size.
    static AnimatorController X3Pop()
    {
        var c = new AnimatorController("X3").AddTrigger(VintorraBonusTesting.X3Appear);
        c.AddState("Idle");
        // Scale goes from 0.2 up to 1.3 at 0.3 s and back to 1 at 0.5 s. It must end at 1, because
        // "Idle" has no clip that would correct the size.
        var pop = c.AddState("Appear", new AnimationClip("Appear", 0.5f)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, new Vector3(0.2f, 0.2f, 1)), (0.3f, new Vector3(1.3f, 1.3f, 1)), (0.5f, Vector3.One))));
        c.AddAnyStateTransition("Appear").When(VintorraBonusTesting.X3Appear);
        pop.AddTransition("Idle").AfterExitTime(1);
        return c;
    }
}
