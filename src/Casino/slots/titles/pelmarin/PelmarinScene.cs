/*
 * Builds Pelmarin's whole screen in code and hands back its main pieces. Create first has the
 * stand-alone pattern's binder make the common scene with Pelmarin's own classes, then times the
 * reels, dresses the cells, and adds the bet factors, free-spin counter, wild meter, banners and
 * big-win overlay. The private helpers each make one kind of piece and return it or store it on
 * the manager or cell. Nothing here runs the game: the manager, spin, bonus, panel and reels work
 * through the references, lists and handlers set here, so the order of lists and the pairing of
 * objects matter.
 */
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Pelmarin;

/// <summary>What Pelmarin's scene adds to the pattern's: the bet factors, the free game's pieces and the big-win overlay.</summary>
public sealed class PelmarinSceneParts
{
    public required StandAloneScene<PelmarinGameManager, PelmarinSpin, PelmarinReel, PelmarinDisplayItem, PelmarinUIManager, PelmarinBonusManager> Scene { get; init; }
    public required PelmarinFishMoneyManager FishMoney { get; init; }
    public required PelmarinBigWinManager BigWin { get; init; }
    /// <summary>
    /// The free game's start button; the bonus manager holds the same button's scene object as
    /// startBonusGameButton.
    /// </summary>
    public required Button Start { get; init; }
    /// <summary>
    /// This and the three below read through Scene, so they cannot point at other objects than the
    /// scene's own.
    /// </summary>
    public PelmarinGameManager Manager => Scene.Manager;
    public PelmarinSpin Spin => Scene.Spin;
    public PelmarinBonusManager Bonus => Scene.Bonus;
    public PelmarinUIManager Panel => Scene.Panel;
}

/// <summary>The "qv-pelmarin" scene: the stand-alone layout under water, with its own backdrop, reel frame and logo.</summary>
public static class PelmarinScene
{
    public const string Key = PelmarinValues.Slug;

    static readonly TitleTheme Theme = new(new Color(0.03f, 0.25f, 0.4f), new Color(0.01f, 0.08f, 0.15f, 0.92f),
        new Color(0.02f, 0.13f, 0.22f, 0.95f), new Color(0.37f, 0.94f, 0.84f));
    static readonly Color Gold = new(1f, 0.82f, 0.4f);
    static readonly Color Label = new(0.02f, 0.1f, 0.18f, 0.85f);

    public static void Build(Scene scene) => Create();

    /// <summary>
    /// The pattern's scene has to come first, as each later step hangs objects on its canvas, grid
    /// or banners or sets fields on its components. The reels' displayItems are filled before the
    /// cells are dressed, because that loop walks them.
    /// </summary>
    public static PelmarinSceneParts Create()
    {
        var values = PelmarinValues.Values;
        var s = StandAloneBinder.Classes<PelmarinGameManager>()
            .Spin<PelmarinSpin>().Reel<PelmarinReel>().Cell<PelmarinDisplayItem>().Panel<PelmarinUIManager>().Bonus<PelmarinBonusManager>()
            .Build(values, Theme);
        var (manager, spin, bonus, panel) = (s.Manager, s.Spin, s.Bonus, s.Panel);
        var canvas = s.Canvas;
        var window = s.Grid.Window.RectTransform;
        // The side boxes are placed from the reel window's centre. Half the window's width plus
        // 175 is the centre of a 300 wide box, whose near edge so stands 175 - 150 = 25 units off
        // the window.
        var (wx, wy) = (window.AnchoredPosition.X, window.AnchoredPosition.Y);

        s.BundleLook();

        // Reels stop by their own times; under anticipation each waits longer than the one before it.
        var fixedStep = Time.FixedDeltaTime;
        for (var k = 0; k < s.Reels.Count; k++)
        {
            var reel = s.Reels[k];
            reel.pelmarinManager = manager;
            reel.upTime = PelmarinValues.UpTime;
            var anticipation = PelmarinValues.FirstReelStop + k * (PelmarinValues.ReelStopStagger + PelmarinValues.AnticipationStep);
            // The time above grows by the stagger plus the anticipation step for each reel: reel 0
            // waits just FirstReelStop, reel 2 that plus two such sums. Dividing by the seconds of
            // one reel step gives a number of steps, and times the fixed step it is in the measure
            // of the reel's duration, which StopTime returns it as.
            reel.anticipationDuration = anticipation / values.ReelStepSeconds * fixedStep;
            // The visible cells alone: these are the ones SpinStarting clears of money labels,
            // holders and multipliers.
            reel.displayItems = [.. s.Grid.Reels[k].Visible.Select(c => c.Object.Get<PelmarinDisplayItem>())];
            // Added in reel order, so a sparkle's index in the list is its reel's index.
            manager.reelSparkleObject.Add(s.Grid.Reels[k].Sparkle);
        }

        // Each symbol's own animations; the cells start on the plainest.
        manager.gameItemAnimations = [.. values.Symbols.Select(CellAnimations)];
        // One controller shared by the cells at the start. ChangeSpriteReelWise swaps it, cell by
        // cell, for the one the manager gives for the symbol stopped there.
        var plain = CellAnimations("Cell");
        foreach (var cell in s.Reels.SelectMany(r => r.displayItems)) MoneyPieces(s, cell, manager, plain);

        // The bet factors right of the reels, put away in the free game.
        var factors = UiTheme.Box(canvas.Panel("Bet Factors", Theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(300, 360)
            .At(wx + window.SizeDelta.X / 2 + 175, wy);
        (panel.coinsPerLineDecreaseButton, panel.coinsPerLineAmountText, panel.coinsPerLineIncreaseButton) =
            Factor(factors, "Coins Per Line", "COINS PER LINE", 90, panel.DecreaseCoinsPerLine, panel.AddCoinsPerLine);
        (panel.coinValueDecreaseButton, panel.coinValueAmountText, panel.coinValueIncreaseButton) =
            Factor(factors, "Coin Value", "COIN VALUE", -80, panel.DecreaseCoinValue, panel.AddCoinValue);
        // The counter built next takes the same place, so the factors must be gone while it shows.
        bonus.objectsToTurnOff.Add(factors);

        // The free-spin counter in the factors' place, and the wild meter left of the reels.
        var counter = UiTheme.Box(canvas.Panel("Free Spin Counter", Theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(300, 300)
            .At(wx + window.SizeDelta.X / 2 + 175, wy).Active(false);
        UiTheme.Display(counter.Text("Label", "FREE SPINS", 34, color: Theme.Accent), 0).Anchor(UiAnchor.Top).Size(280, 50).At(0, -16);
        bonus.spinLeftText = UiTheme.Display(counter.Text("Spins Left", "10", 96), 3).Anchor(UiAnchor.Center).Size(280, 110).At(0, 0);
        bonus.stageSizeText = UiTheme.Display(counter.Text("Stage Size", "/ 10", 44, color: Theme.Accent), 2).Anchor(UiAnchor.Bottom).Size(280, 60).At(0, 20);
        bonus.freeSpinCounter = counter;
        // The same distance as on the right, taken to the left, so the meter mirrors the counter.
        var meter = WildMeter(s, manager, wx - window.SizeDelta.X / 2 - 175, wy);
        bonus.wildMeter = meter;

        // The fish money's flights and the meter's sparkle.
        var fishMoney = canvas.Add<PelmarinFishMoneyManager>(f => { f.bonus = bonus; f.manager = manager; });
        manager.fishMoneyManager = fishMoney;
        // Manager and bonus refer to each other; both exist by now, so the two links can be set in
        // either order.
        manager.pelmarinBonus = bonus;
        var flyer = canvas.Ui("Meter Sparkle").Stretch();
        // Two above PelmarinDisplayItem.LiftedMoneyOrder (the lit cells' order plus 4), so the
        // sparkle is drawn over a money label in flight.
        flyer.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = StandAloneBinder.LitCellSortingOrder + 6; });
        manager.sparkleParticles = Picture(s, flyer, "Sparkle", "Sparkle", 110).Anchor(UiAnchor.Center).Active(false);
        // SetMultipliersOnWild picks from this list by index, so it must keep the order of
        // MultiplierPictures; an index outside it leaves the wild without a picture.
        manager.multipliersSprites = [.. PelmarinValues.MultiplierPictures.Select(p => s.Picture(p, 120, 90))];

        var bigWin = BigWinOverlay(s, bonus, manager);
        manager.bigWinManager = bigWin;
        // DisplayBigWin itself chooses between the big and the mega panel by the connection's
        // flags, and does nothing when neither is set.
        manager.onBigWin += bigWin.DisplayBigWin;
        bonus.bigWinManager = bigWin;
        bonus.pelmarinManager = manager;
        spin.pelmarinManager = manager;

        // The free game's panels: the spins won, each next stage with its multiplier, the total before the take.
        var overlay = s.Banners.Overlay;
        var won = BannerLayer.AddBanner(overlay, "Free Spins Won", "FREE SPINS WON", Theme);
        won.Object.Add<PelmarinTransitionHandler>();
        bonus.freeSpinTransition = won.Object;
        bonus.spinsReceivedText = won.Amount;
        var next = BannerLayer.AddBanner(overlay, "Next Stage", "+10 FREE SPINS", Theme);
        next.Object.Add<PelmarinTransitionHandler>();
        UiTheme.Display(next.Object.Text("Wilds", "WILDS x", 72, TextAnchor.MiddleRight, Gold), 3).Anchor(UiAnchor.Center).Size(420, 110).At(-150, -10);
        // Label and number read as one line: the label, 420 wide at -150, ends at 60 with its text
        // to the right; the number, 300 wide at 220, begins at 70 with its text to the left. A
        // longer number grows away from the label.
        next.Amount.Alignment = TextAnchor.MiddleLeft;
        next.Amount.SceneObject.Size(300, 110).At(220, -10);
        bonus.nextStagePanel = next.Object;
        bonus.extraFreeWonWildMultiplier = next.Amount;
        // The tween starts anew whenever the panel is enabled, so showing the panel is enough to
        // turn it in.
        s.Banners.ScatterWin.Object.Add<PelmarinScatterWinTween>();

        // The take stands on its own, over the total's panel or at the foot of the big win's; it waits under its cover.
        s.Banners.TakeScatter.SceneObject.SetActive(false);
        bonus.takeButton = s.Banners.Collect;
        // A child of the take button, so it moves and hides with it.
        bonus.takeButtonDisabled = s.Banners.Collect.SceneObject.Panel("Take Cover", new Color(0, 0, 0, 0.55f)).SceneObject.Active(false);
        var start = s.SpinButtons.FreeGameStart(bonus.FreeSpinStarted);
        bonus.startBonusGameButton = start.SceneObject;

        // The auto-spin choices slide in from below.
        s.AutoSpin.List.Add<PelmarinLoopBtnList>().SetPlaces();

        return new PelmarinSceneParts { Scene = s, FishMoney = fishMoney, BigWin = bigWin, Start = start };
    }


    // A symbol's animations: "New State" at rest, "Anim" a pulse (with a sway for the wild and the scatter).
    static AnimatorController CellAnimations(string symbol)
    {
        // The state names must be those PelmarinDisplayItem plays: PlayAnim starts Anim, and
        // AnimatorOff goes back to New State.
        var c = new AnimatorController(symbol);
        // Holds the scale at one, which takes back a pulse broken off midway. It has no rotation
        // track, so AnimatorOff sets the rotation to 0 itself.
        c.AddState(PelmarinGameManager.NewState, new AnimationClip(PelmarinGameManager.NewState, 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        // Grows to 1.15 at 0.3 s and is back at one at 0.6 s; the equal ends let the loop join
        // without a jump.
        var anim = new AnimationClip(PelmarinGameManager.Anim, 0.6f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.3f, new Vector3(1.15f, 1.15f, 1)), (0.6f, Vector3.One)));
        // The sway lasts as long as the pulse and also begins and ends at 0, so both tracks loop
        // together.
        if (symbol is PelmarinValues.Wild or PelmarinValues.Scatter)
            anim.Add(new FloatTrack(TrackProperty.LocalRotation, new KeyframeCurve(new Keyframe(0, 0), new Keyframe(0.15f, 7), new Keyframe(0.45f, -7), new Keyframe(0.6f, 0))));
        c.AddState(PelmarinGameManager.Anim, anim);
        return c;
    }

    // A cell's money label (with its rest mark), a wild's money holder and the multiplier picture, all hidden.
    static void MoneyPieces(StandAloneScene s, PelmarinDisplayItem cell, PelmarinGameManager manager, AnimatorController plain)
    {
        cell.pelmarinManager = manager;
        if (cell.animator != null) cell.animator.Controller = plain;
        var o = cell.SceneObject;
        var money = o.Panel("Money", Label).SceneObject.Anchor(UiAnchor.Center).Size(150, 46).At(0, -62).Active(false);
        money.Get<Image>().CornerRadius = 20;
        // The label lies over the cell and must not catch presses meant for what is below it; the
        // holder and the multiplier picture do the same.
        money.Get<Image>().RaycastTarget = false;
        cell.moneyText = UiTheme.Display(money.Text("Amount", "0.00", 32, color: Gold), 2).Stretch(2);
        // Its own canvas lets LiftMoney raise this label above the neighbouring cells without
        // moving the cell itself.
        cell.moneyCanvas = money.Add<Canvas>();
        cell.moneyObject = money;
        // Same anchor, size and place as the label. MoneyHome copies this mark's position onto the
        // label after a flight, so a change to one must be made to both.
        cell.moneyHome = o.Ui("Money Home").Anchor(UiAnchor.Center).Size(150, 46).At(0, -62).Active(false);
        var holder = o.Panel("Wild Money", new Color(0.45f, 0.2f, 0.02f, 0.92f)).SceneObject.Anchor(UiAnchor.Center).Size(176, 58).At(0, 8).Active(false);
        holder.Get<Image>().CornerRadius = 24;
        holder.Get<Image>().RaycastTarget = false;
        cell.holderText = UiTheme.Display(holder.Text("Amount", "0", 40, color: Color.White), 3).Stretch(2);
        cell.wildMoneyHolder = holder;
        // Must be in its place before the cell starts: OnStart stores this position, and
        // SetInitPosition brings the picture back to it. The first multiplier's picture stands in
        // until a stage sets its own.
        cell.multiplierImage = o.Ui("Multiplier").Anchor(UiAnchor.Center).Size(100, 76).At(52, 52)
            .With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; i.Sprite = s.Picture(PelmarinValues.MultiplierPictures[0], 100, 76); })
            .Active(false).Get<Image>();
    }

    /// <summary>
    /// The returned order, down, value, up, is the one Create unpacks into the panel's fields. The
    /// y given is the middle of the pair: the label sits 40 above it, the row of buttons 16 below.
    /// </summary>
    static (Button Down, Text Value, Button Up) Factor(SceneObject box, string name, string label, float y, Action down, Action up)
    {
        UiTheme.Display(box.Text(name + " Label", label, 26, color: Theme.Accent), 0).Anchor(UiAnchor.Center).Size(280, 36).At(0, y + 40);
        var value = UiTheme.Display(box.Text(name, "0.00", 44), 2).Anchor(UiAnchor.Center).Size(140, 60).At(0, y - 16);
        var minus = box.Button(name + " Down", "-", down, width: 70, height: 70).Anchor(UiAnchor.Center).At(-105, y - 16);
        // The value is 140 wide, so it ends at 70; a 70 wide button centred at 105 runs from 70 to
        // 140 and just touches it, and the row fills 280 of the box's 300.
        var plus = box.Button(name + " Up", "+", up, width: 70, height: 70).Anchor(UiAnchor.Center).At(105, y - 16);
        return (minus, value, plus);
    }

    // The meter: its lights in rows of three over their dark sockets, each lit by a wild.
    static SceneObject WildMeter(StandAloneScene s, PelmarinGameManager manager, float x, float y)
    {
        var meter = UiTheme.Box(s.Canvas.Panel("Wild Meter", Theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(300, 420).At(x, y).Active(false);
        UiTheme.Display(meter.Text("Label", "WILDS", 34, color: Theme.Accent), 0).Anchor(UiAnchor.Top).Size(280, 50).At(0, -14);
        for (var i = 0; i < PelmarinValues.MeterLights; i++)
        {
            // Whole-number division gives the row and the remainder the column. Light 4 is in row
            // 1, column 1: x = 0, y = 100 - 84 = 16, and the socket is put 30 lower, at -14.
            var (lx, ly) = ((i % 3 - 1) * 84f, 100 - i / 3 * 84f);
            var socket = meter.Panel($"Socket {i}", new Color(0, 0, 0, 0.45f)).SceneObject.Anchor(UiAnchor.Center).Size(68, 68).At(lx, ly - 30);
            // Half the socket's 68, which makes it round.
            socket.Get<Image>().CornerRadius = 34;
            var light = Picture(s, socket, "Light", PelmarinValues.Wild, 68).Anchor(UiAnchor.Center).Active(false);
            // Lights are listed row by row from the top left, and the list's index is the light's
            // number. Each is a child of its socket, which stays visible when the light is off.
            manager.wildCounters.Add(light);
        }
        return meter;
    }

    static PelmarinBigWinManager BigWinOverlay(StandAloneScene s, PelmarinBonusManager bonus, PelmarinGameManager manager)
    {
        var overlay = s.Banners.Overlay;
        var big = BannerLayer.AddBanner(overlay, "Pelmarin Big Win", "BIG WIN", Theme);
        var mega = BannerLayer.AddBanner(overlay, "Pelmarin Mega Win", "MEGA WIN", Theme);
        var bigCoins = CoinEffect.Build(s.Values.Slug, overlay, "Big Win Coins", 12, 650).At(0, 80);
        var megaCoins = CoinEffect.Build(s.Values.Slug, overlay, "Mega Win Coins", 18, 720).At(0, 80);
        // Panel, text and coins of a kind must stay paired, since BigWinDisplay and MegaWinDisplay
        // each show their own panel and count into their own text. The bonus decides the end of
        // the count: in the free game the take becomes usable, otherwise the panels close.
        return overlay.Add<PelmarinBigWinManager>(b =>
        {
            b.bigWinPanel = big.Object;
            b.megaWinPanel = mega.Object;
            b.bigWinText = big.Amount;
            b.megaWinText = mega.Amount;
            b.bigWinCoinParticles = bigCoins;
            b.megaWinCoinParticles = megaCoins;
            b.bonus = bonus;
            b.manager = manager;
        });
    }

    /// <summary>
    /// The sprite is asked for at the size it is shown, keeps its proportions inside that square,
    /// and lets presses through.
    /// </summary>
    static SceneObject Picture(StandAloneScene s, SceneObject parent, string objectName, string picture, float size) =>
        parent.Ui(objectName).Size(size, size).With<Image>(i =>
        {
            i.Sprite = s.Picture(picture, size, size);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
}
