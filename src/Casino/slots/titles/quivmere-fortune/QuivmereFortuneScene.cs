/*
 * Assembles the slot title's scene and wires it together; the play itself happens later, in the
 * components that receive the references set here. The shared binder comes first, since it creates
 * the manager, cells, bonus and bet panel that the remaining steps fill in. Further UI is then
 * built on the bound scene and handed over through those components' public fields, with the
 * roulette wheel and the fire animation made by two private helpers. The free game's chosen-symbol
 * box, board and roulette start inactive, so they stay out of view until something holding their
 * reference activates them.
 */
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;
using Color = Engine.Color;

namespace Casino.Slots.Titles.QuivmereFortune;

/// <summary>The "quivmere-fortune" scene: pay-line pictures and cell borders, fast mode and the hold-to-open auto-spin list, the roulette, the bonus board and its fires.</summary>
public static class QuivmereFortuneScene
{
    public const string Key = QuivmereFortuneValues.Slug;

    /// <summary>
    /// Must stay declared above Layout: static initializers run in textual order, so Layout would
    /// otherwise read this colour before it is set.
    /// </summary>
    static readonly Color Backdrop = new(0.08f, 0.16f, 0.36f);

    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(Backdrop, new Color(0.02f, 0.05f, 0.14f), new Color(0.05f, 0.08f, 0.2f, 0.95f), new Color(1f, 0.82f, 0.34f)),
        MaxBet = false,
    };

    public static void Build(Scene scene) => Create();

    /// <summary>
    /// Without an argument the title's own values are used. Passed values reach the binder only:
    /// the line count, bet level and number of roulette places still come from the
    /// QuivmereFortuneValues constants.
    /// </summary>
    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<QuivmereFortuneManagerTesting>().Cell<QuivmereFortuneDisplayItemTesting>().Bonus<QuivmereFortuneBonusTesting>()
            .Panel<QuivmereFortuneUIManagerTesting>()
            .Build(values ?? QuivmereFortuneValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var canvas = s.Canvas;
        var (_, logo) = s.BundleLook();

        // The bet per line of ten, its total beside it.
        UiTheme.Display(s.BetBar.Bar.Text("Line Bet Label", "LINE BET", 28, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(200, 40).At(580, 50);
        panel.lineBetAmountText = UiTheme.Display(s.BetBar.Bar.Text("Line Bet", "0.00", 52)).Anchor(UiAnchor.Left).Size(200, 70).At(580, -10);
        // Panel and manager take the same constant, and the bet level is derived from it, so the
        // total shown and the fund check agree. A line bet of 0.50 gives a total of 0.50 × 10 = 5,
        // and the fund check multiplies by the same 10.
        panel.numberOfLines = QuivmereFortuneValues.Lines;
        manager.numberOfLines = QuivmereFortuneValues.Lines;
        manager.betLevel = QuivmereFortuneValues.BetLevel;

        // Holding the spin button opens the auto-spin choices rather than spinning without end.
        Component.Destroy(s.Hold);
        var hold = s.SpinButtons.Spin.Add<ChoicesHoldTimeTesting>(h => { h.slotSpinTesting = spin; h.loopButtonList = s.AutoSpin.List; });
        // The spin control gets the new hold component because the binder's own one has just been
        // destroyed.
        spin.slotHoldTimeTesting = hold;
        var fast = s.BetBar.Bar.Button("Fast", "FAST", spin.Fast, width: 140, height: 90).Anchor(UiAnchor.Right).At(-640, 0);
        fast.SceneObject.Get<Image>().Color = new Color(0.3f, 0.3f, 0.6f);

        // The pay lines over the reels; each cell's frame is its border.
        var lines = s.Grid.Window.Ui("Pay Lines").Stretch();
        manager.quivmereFortuneSetLine = lines.Add<PayLinePictures>(p => { p.values = s.Values; p.shape = s.Grid.Shape; });
        foreach (var column in s.Grid.Reels)
        {
            // One entry per reel, holding that reel's visible cells in order. It is added in the
            // same pass as the reel's sparkle, so index i in both manager lists means the same
            // column.
            var vertical = new RowForBonusGame();
            foreach (var cell in column.Visible)
            {
                // The cast-away null relies on the binder having put the cell class named in the
                // Cell call on each visible cell; a cell without it would throw on the next line.
                var c = cell.Object.GetComponent<QuivmereFortuneDisplayItemTesting>()!;
                c.slotBonusTesting = bonus;
                // The frame moves from WinAnimate to winBorder. The copy has to come before
                // WinAnimate is cleared, or the reference would be lost.
                c.winBorder = c.WinAnimate;
                c.WinAnimate = null;
                vertical.vertical.Add(c);
            }
            manager.verticalItemList.Add(vertical);
            manager.sparkleOnWildChange.Add(column.Sparkle);
        }
        manager.quivmereFortuneSpinTesting = spin;
        // Ten symbols less "Quivmere" leave nine pictures, in symbol order, which matches
        // RoulettePlaces. Each name needs a picture with the "Bonus" suffix, such as "GenieBonus".
        manager.rouleteImageList = [.. s.Values.Symbols.Where(n => n != "Quivmere").Select(n => s.Picture(n + "Bonus", 200, 180))];
        manager.coinParticleSystem = s.Coins(s.Banners.Overlay, "Coin Particles", 6, 600);
        manager.coinParticle = s.Coins(s.Banners.Overlay, "Big Win Coins", 14, 820);
        manager.darkPanel = null;
        manager.normalWin = null;
        manager.winParticle = null;
        manager.freeSpinPanel = null;
        // The panel sets this animator's "Win" trigger each time WinAmountUpdate runs, so the
        // controller has to answer to that name.
        panel.winEffectAnimator = s.BetBar.WinInfo.Add<Animator>(a => a.Controller = TitleAnimations.WinFlash());

        // The free game: announcement, won pop-up with the start button, roulette, chosen symbol, board and fires.
        var announce = BannerLayer.AddBanner(s.Banners.Overlay, "Free Spin", "FREE SPINS", theme);
        announce.Amount.Value = "Scatters!";
        var won = BannerLayer.AddBanner(s.Banners.Overlay, "Free Spin Won", "YOU WON", theme);
        won.Amount.Value = "FREE SPINS";
        var start = s.FreeSpinStartButton(bonus.StartScatterSelection);
        var roulette = Roulette(s, manager, theme);
        var chosen = UiTheme.Box(s.Banners.Overlay.Panel("Chosen Symbol", new Color(0.1f, 0.06f, 0.2f, 0.96f))).SceneObject
            .Anchor(UiAnchor.Center).Size(560, 520).At(0, 60).Active(false);
        UiTheme.Display(chosen.Text("Heading", "EXPANDING SYMBOL", 48, color: theme.Accent), 2).Anchor(UiAnchor.Top).Size(540, 70).At(0, -16);
        manager.changeSprite = chosen.Ui("Picture").Anchor(UiAnchor.Center).Size(300, 270).At(0, -30)
            .With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; }).Get<Image>();
        var board = canvas.Panel("Bonus Board", theme.Accent with { A = 0.9f }).SceneObject.Anchor(UiAnchor.Top).Size(760, 100).At(0, -16).Active(false);
        UiTheme.Display(board.Text("Label", "FREE SPINS", 64, color: new Color(0.3f, 0.06f, 0.24f)), 0).Stretch(6);
        panel.winAmountPoUp = UiTheme.Display(board.Text("Win", "0.00", 44, TextAnchor.MiddleRight)).Anchor(UiAnchor.Right).Size(220, 80).At(-20, 0);
        // Both fields share one text, so a write through either shows on the bonus board.
        panel.winAmountNormalPopUp = panel.winAmountPoUp;
        var (spinsLeft, spinsLeftText) = s.FreeSpinsLeft();
        var window = s.Grid.Window.RectTransform;
        // Beside the top row, clear of the free spins left at the middle of the left side.
        Animator Fire(string name, float x) =>
            s.PictureImage(canvas, name, "Fire", 140, 200).Anchor(UiAnchor.Center).At(x, window.AnchoredPosition.Y + 200)
                .Add<Animator>(a => a.Controller = FireAnimation());

        bonus.freeSpin = announce.Object;
        bonus.displayFreeSpinWonPopUP = won.Object;
        bonus.startButton = start;
        bonus.title = logo;
        bonus.lines = lines;
        bonus.selectScatterChangeIdAnimationObject = roulette;
        bonus.generatedScatterChangeSprite = chosen;
        bonus.ScatterSetupObject = spinsLeft;
        bonus.spinLeftText = spinsLeftText;
        // The lookup is by name: renaming the canvas child "Background" would make this line
        // throw.
        bonus.background = canvas.Transform.Find("Background")!.SceneObject.GetComponent<Image>();
        // The bundle's backdrop, tinted in the free game.
        bonus.normalModeBg = Color.White;
        bonus.bonusBg = new Color(1f, 0.6f, 0.85f);
        bonus.bonusBoard = board;
        // The offset is half the reel window's width plus 90, counted from the canvas middle, so
        // it fits a horizontally centred window. A fire 140 wide then keeps 90 - 70 = 20 clear of
        // the reels, and about 14 at the flicker's widest, 1.08 times.
        bonus.LeftFireAnim = Fire("Left Fire", -window.SizeDelta.X / 2 - 90);
        bonus.RightFireAnim = Fire("Right Fire", window.SizeDelta.X / 2 + 90);
        bonus.takeScatterButton = null;
        return s;
    }

    /// <summary>Nine places on a wheel under a pointer; the wheel turns while it shows.</summary>
    static SceneObject Roulette(TitleScene s, QuivmereFortuneManagerTesting manager, TitleTheme theme)
    {
        var root = s.Banners.Overlay.Panel("Roulette", new Color(0, 0, 0, 0.65f)).SceneObject.Active(false);
        var wheel = root.Ui("Wheel").Anchor(UiAnchor.Center).Size(700, 700).At(0, 40);
        wheel.Add<RouletteWheel>();
        var blank = s.Picture("Coin");
        for (var i = 0; i < QuivmereFortuneValues.RoulettePlaces; i++)
        {
            // Clockwise from the top.
            var a = i * 2 * MathF.PI / QuivmereFortuneValues.RoulettePlaces;
            // Nine places stand 40 degrees apart on a circle of radius 270. Place 0 sits at (0,
            // 270); place 6, at 240 degrees, sits at about (-234, -135).
            var place = wheel.Ui($"Place {i}").Anchor(UiAnchor.Center).Size(170, 150).At(270 * MathF.Sin(a), 270 * MathF.Cos(a))
                .With<Image>(im => { im.PreserveAspect = true; im.RaycastTarget = false; });
            // A for loop has one variable for all its passes, so each lambda captures its own
            // copy; one that ran after the loop would otherwise read 9.
            var id = i;
            place.Add<LookAt>(l => { l.quivmereFortuneManagerTesting = manager; l.imageId = id; l.target = wheel.Transform; l.image = place.Get<Image>(); l.blankSprite = blank; });
        }
        // The height adds the wheel's centre (40), the radius (270) and 110, which is half a place
        // (75) plus half the pointer (35), so the pointer's tip meets the top place. It hangs on
        // the root, not the wheel, and so stays still while the wheel turns.
        root.Panel("Pointer", theme.Accent).SceneObject.Anchor(UiAnchor.Center).Size(40, 70).At(0, 40 + 270 + 110).Get<Image>().RaycastTarget = false;
        return root;
    }

    // "Bonus" shows the fire flickering; without it the fire is out of sight.
    static AnimatorController FireAnimation()
    {
        var c = new AnimatorController("Fire").AddBool("Bonus");
        // Hidden by zero scale rather than by deactivating the object, so the animator stays live
        // to react when "Bonus" turns true.
        var off = c.AddState("Off", new AnimationClip("Off", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.Zero), (0.1f, Vector3.Zero))));
        // The clip starts and ends at normal size, peaking at 0.3 s, so the loop repeats without a
        // jump.
        var on = c.AddState("Bonus", new AnimationClip("Flicker", 0.6f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.3f, new Vector3(1.08f, 1.15f, 1)), (0.6f, Vector3.One))));
        off.AddTransition("Bonus").When("Bonus");
        on.AddTransition("Off").WhenNot("Bonus");
        return c;
    }
}
