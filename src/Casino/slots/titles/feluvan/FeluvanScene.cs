/*
 * Builds the title's whole object tree in code and wires its components together, with nothing
 * left to look up later. Create has the second framework's binder make the shared layout and typed
 * components, then restyles that layout, adds the title's own objects and stores references to
 * them in the game manager, the free-game manager and the UI manager. PotBlast runs last, because
 * it needs the features canvas and the drum that Create makes, and it adds the coin manager. The
 * small helpers each return one finished piece: a frame, a board record, an animation set, a bat
 * flock, a coin shower or a strip of counts. Objects for later phases start inactive and wait for
 * their managers to show them. Lists made here are matched by index elsewhere, so their order
 * matters.
 */
using System.Globalization;
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Feluvan;

/// <summary>
/// The "feluvan" scene: the second framework's layout in the title's own look (backdrop, logo, reel frame), the
/// jackpot column, the pot drum with the bats' end point, the three more free boards with their panels, the option
/// picker, the free game's panels and the pot blast's coin screen.
/// </summary>
public static class FeluvanScene
{
    public const string Key = FeluvanValues.Slug;
    const float FreeBoardHeight = 600, FrameRim = 26, FrameStud = 57;
    const int BatSorting = 12, FeatureSorting = SlotLayers.Panels;
    const float InfoWidth = 1120, InfoHeight = 608;

    public static void Build(Scene scene) => Create();

    public static SecondFrameworkScene<FeluvanManager, FeluvanSpin, FeluvanReel, FeluvanDisplayItem, FeluvanUIManager, ButtonManager,
        FeluvanFreeManager, SlotHoldTime> Create()
    {
        var values = FeluvanValues.Values;
        // The type arguments choose the component classes the binder creates, which is why
        // s.Manager, s.Bonus and s.Spin can be used below as Feluvan's own types without casts.
        var s = SecondFrameworkBinder.Classes<FeluvanManager, FeluvanSpin, FeluvanReel, FeluvanDisplayItem, FeluvanUIManager, FeluvanFreeManager>()
            .Build(values);
        var (manager, panel, free, spin) = (s.Manager, s.Panel, s.Bonus, s.Spin);
        var theme = values.Theme;
        var canvas = s.Canvas;

        // The title's look: its backdrop, its logo for the name, its frame round the reels.
        var background = canvas.Transform.Children.Select(c => c.SceneObject).First(o => o.Name == "Background").Get<Image>();
        // Both pictures are kept in locals because they are used again: together as
        // free.bgSprites, base first and free second, and the free one alone behind the picker.
        var (backdrop, backdropFree) = (s.Picture("TitleBackdrop", 1920, 1080), s.Picture("TitleBackdropBonus", 1920, 1080));
        background.Sprite = backdrop;
        background.Color = Color.White;
        // First throws when the canvas has no child of that name, so renaming "Title" or
        // "Background" in the shared layout stops this scene from building.
        canvas.Transform.Children.Select(c => c.SceneObject).First(o => o.Name == "Title").SetActive(false);
        s.PictureImage(canvas, "Logo", "Logo", 900, 150).Anchor(UiAnchor.Top).At(0, -8);
        var baseFrame = Frame(s, canvas, "Reel Frame", s.Grid.Window);

        // Each symbol's own animation set; the wild's also has its trigger and hit.
        manager.gameItemAnimations = values.Symbols.Select(SymbolAnimations).ToList();

        // Feluvan spins on every click: its auto-spin list opens from its own button, over a shade that closes it.
        s.Hold.holdTime = float.MaxValue;
        spin.holdForAutoText?.SceneObject.SetActive(false);
        if (spin.currentAutoIndex is { } autoCount) autoCount.FontSize = 18;
        var autoBg = canvas.Panel("Auto Backdrop", new Color(0, 0, 0, 0.35f)).SceneObject.Active(false);
        autoBg.Add<Button>().OnClick.AddListener(panel.HideAutoPanel);
        // Later siblings draw over earlier ones. The shade has just been added, so the list moves
        // to the end to stay above it; otherwise a click meant for the list would land on the
        // shade and close it.
        s.AutoSpin.List.Transform.SetAsLastSibling();
        panel.autoBg = autoBg;
        // The object name "Auto" is matched again in baseControls further down; that match is what
        // puts this button among free.bottomPanels.
        var auto = s.BetBar.Bar.Button("Auto", "AUTO", panel.AutoPanelBtn, width: 150, height: 90).Anchor(UiAnchor.Right).At(-560, -10);
        s.Buttons.uiButtonList.Add(auto);

        // The jackpots of the pot blast left of the reels, times the bet's multiple of the lowest bet.
        var window = s.Grid.Window.RectTransform!;
        // Distance from the screen's middle to the jackpot column and to the drum. For a window
        // 1000 wide it is 680, so the 260-wide column ends at -550, 50 clear of the window's edge
        // at -500. Only the width is used, so this relies on the window being centred at x 0.
        var side = window.SizeDelta.X / 2 + 180;
        var jackpots = canvas.Ui("Jackpots").Anchor(UiAnchor.Center).Size(260, 560).At(-side, window.AnchoredPosition.Y);
        // The texts follow the order of FeluvanValues.Jackpots, so entry i belongs to jackpot i.
        panel.jackpotTexts = FeluvanValues.Jackpots.Select((name, i) =>
        {
            // Boxes are 118 high at steps of 128, leaving gaps of 10. Four of them end at 502 of
            // the column's 560, above the multiplier text; a fifth would end at 630 and run over
            // it.
            var box = UiTheme.Box(jackpots.Panel($"Jackpot {name}", theme.Bar)).SceneObject.Anchor(UiAnchor.Top).Size(250, 118).At(0, -i * 128);
            s.PictureImage(box, "Picture", Capital(name), 90, 81).Anchor(UiAnchor.Left).At(8, 0);
            return (Text?)UiTheme.Display(box.Text("Value", "0.00", 34), 2).Anchor(UiAnchor.Right).Size(150, 50).At(-6, 0);
        }).ToArray();
        panel.multiplierText = UiTheme.Display(jackpots.Text("Multiplier", "x1", 34, color: theme.Accent), 2).Anchor(UiAnchor.Bottom).Size(250, 40).At(0, -4);

        // The pot drum right of the reels: open, or closed while the pot blast comes; the bats fly to it.
        var drum = canvas.Ui("Pot Drum").Anchor(UiAnchor.Center).Size(240, 240).At(side, window.AnchoredPosition.Y - 60);
        // Scales everything under the drum, so its 240-wide pictures show at 216. This same object
        // is also the bats' end point, free.drum and the starting point given to the pot blast's
        // transition.
        drum.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        manager.normalDrum = s.PictureImage(drum, "Drum Open", "PotOpen", 240, 240);
        // The manager's DrumStatus always sets the two drum pictures to opposite states, so they
        // must start that way too: open shown, closed hidden.
        manager.drumClose = s.PictureImage(drum, "Drum Closed", "PotClosed", 240, 240).Active(false);
        var sparkle = drum.Ui("Sparkle");
        var burst = sparkle.Add<SparkleBurst>(b => b.burst = s.PictureImage(sparkle, "Burst", "Sparkle", 220, 220).Active(false));
        canvas.Ui("Bats Points").Add<FeluvanBatsControlPoints>(p =>
        {
            // Lies 0.4 of the way across to the drum and 460 above the reels' middle; with side at
            // 680 that is x 272.
            p.controlPoint1 = canvas.Ui("Bats Control Point").Anchor(UiAnchor.Center).Size(10, 10).At(side * 0.4f, window.AnchoredPosition.Y + 460);
            p.endPoint = drum;
            p.sparkleParticles = burst;
        });

        // The coin showers of an ordinary win and of a big or mega win.
        manager.normalCoinParticle = CoinShower(s, "Normal Coin Particle", 8);
        manager.bigMegaCoinParticle = CoinShower(s, "Big Mega Coin Particle", 18);

        // The base board and the free boards of 4, 5 and 6 rows, each in its own frame; only the board on show spins.
        var reels3 = s.Reels.ToList();
        // Index 0 is the base board and the loop below appends the rest, so a board's index equals
        // its GridType value. The strips of counts are built from this list and keep the same
        // index.
        var boards = new List<FeluvanFreeBoards> { BoardOf(baseFrame, s.Grid.Window, reels3) };
        // These are the lists that GetGridColumn reads for 4, 5 and 6 rows. Board b uses rows[b -
        // 1], so FeluvanValues.BoardRows must list the free boards in this order, and a fifth
        // entry would index past the end and throw.
        List<GridRowForWinLines>[] rows = [manager.gridRow4X5, manager.gridRow5X5, manager.gridRow6X5];
        // The fixed seed gives the free boards the same starting symbols on every build.
        var rng = new Random(7);
        // Starts at 1 because the base board at index 0 already exists.
        for (var b = 1; b < FeluvanValues.BoardRows.Count; b++)
        {
            var count = FeluvanValues.BoardRows[b];
            // Cell heights add up to 600 on each free board: 150 for 4 rows, 120 for 5 and 100 for
            // 6.
            var height = FreeBoardHeight / count;
            // Width is held to 1.1 times the height, at most 165, 132 and 110 for the three
            // boards, so short rows don't get overly wide cells. The with expression makes a copy,
            // leaving the base grid's values as they were.
            var shape = values.Grid with { CellHeight = height, CellWidth = MathF.Min(values.Grid.CellWidth, height * 1.1f) };
            var grid = ReelGrid.Build(canvas, values.Reels, count, shape, theme, s.Sprites.FirstOrDefault());
            grid.Window.Name = $"Free Board {count}x5";
            foreach (var cell in grid.Reels.SelectMany(r => r.Cells))
            {
                cell.Image.PreserveAspect = true;
                // The count check is needed because with no sprites Next(0) returns 0 and indexing
                // the empty list would throw.
                if (s.Sprites.Count > 0) cell.Image.Sprite = s.Sprites[rng.Next(s.Sprites.Count)];
            }
            var reels = SecondFrameworkBinder.BindBoard<FeluvanReel, FeluvanDisplayItem, NonDisplayItem>(grid, rows[b - 1], values);
            var frame = Frame(s, canvas, $"Free Frame {count}x5", grid.Window).Active(false);
            // Window and frame are both hidden, since the base board is the one on show at the
            // start.
            grid.Window.SetActive(false);
            boards.Add(BoardOf(frame, grid.Window, reels));
        }
        foreach (var reel in boards.SelectMany(b => b.reels))
        {
            // Passing true includes inactive objects. The free boards' windows are already
            // switched off here, so without it their reels would get empty lists.
            reel.displayItems = reel.SceneObject.GetComponentsInChildren<FeluvanDisplayItem>(true).ToList();
            // Only a factory is stored; no bats exist until it is called with a cell, and each
            // call makes a new flock under that cell.
            reel.batTemplate = cell => BatFlock(s, cell);
        }

        // The free game's picker: a card per option, the mystery card first.
        var features = UiFactory.Canvas("Feluvan Features", sortingOrder: FeatureSorting).SceneObject;
        theme.StyleCanvas(features);
        var picker = features.Panel("Free Game Picker", Color.White, backdropFree).SceneObject.Active(false);
        var heading = UiTheme.Display(picker.Text("Select Free", "PICK YOUR FREE GAMES", 72, color: theme.Accent), 4).Anchor(UiAnchor.Top).Size(1400, 110).At(0, -120);
        // The middle card is index 2, so five cards stand at -680, -340, 0, 340 and 680 with gaps
        // of 40. They get no click handler yet, because it needs the transition, which in turn
        // needs the cards.
        var cards = FeluvanValues.CardFaces.Select((face, i) =>
            picker.Button($"Card {i}", "", null, s.Picture(face, 200, 180), width: 300, height: 270).Anchor(UiAnchor.Center).At((i - 2) * 340, -20))
            .ToArray();
        var dark = picker.Panel("Dark Image", new Color(0, 0, 0, 0.6f)).SceneObject.Active(false);
        var message = picker.Text("Pick Message", "", 36, color: new Color(1, 0.85f, 0.85f)).Anchor(UiAnchor.Bottom).Size(1400, 60).At(0, 120);
        message.SceneObject.SetActive(false);
        var transition = picker.Add<FeluvanFreeTransition>(t =>
        {
            t.bgImage = picker.Get<Image>();
            t.selectFreeObject = heading.SceneObject;
            t.darkImage = dark;
            t.freeCardButtons = cards;
            // ToArray reads the positions now, while the cards stand where the layout put them, so
            // moving a card later does not change this record.
            t.freeCardInitTransforms = cards.Select(c => c.RectTransform.AnchoredPosition).ToArray();
        });
        for (var i = 0; i < cards.Length; i++)
        {
            // Copies made inside the loop body: the handlers run long after the loop, and
            // capturing i itself would give each card the final value, cards.Length.
            var (card, option) = (cards[i], i);
            card.SceneObject.Add<Canvas>();
            card.OnClick.AddListener(() =>
            {
                // Clicks outside an open pick are dropped before the transition or the free
                // manager hears of them. The card's index is passed on as the option, so the first
                // card is option 0.
                if (!free.PickOpen) return;
                transition.OnCardSelect(card);
                free.SelectFreeSpin(option);
            });
            card.AsPlayerStep("free-game option", () => free.PickOpen && transition.Shown);
        }

        // The free game's panels over the reels, and each board's strip of counts on the bar.
        var overlay = s.Banners.Overlay;
        var enter = BannerLayer.AddBanner(overlay, "Free Transition", "FREE GAMES", theme);
        enter.Amount.Value = "Good luck!";
        var retrigger = BannerLayer.AddBanner(overlay, "Spin Retrigger", "MORE FREE SPINS", theme);
        // Uses the free manager's own constant, so the number on the banner cannot drift from it.
        retrigger.Amount.Value = "+" + FeluvanFreeManager.RetriggerSpins.ToString(CultureInfo.InvariantCulture);
        var congrats = BannerLayer.AddBanner(overlay, "Congrats Panel", "FREE GAMES WIN", theme);
        var take = congrats.Object.Button("Take", "TAKE", free.TakeButton, width: 240, height: 80).Anchor(UiAnchor.Bottom).At(0, 24)
            .AsPlayerStep("take");
        take.SceneObject.SetActive(false);
        var bar = s.BetBar.Bar;
        // Names of the bar's children to collect for free.bottomPanels. A name that matches no
        // child is skipped without an error, so renaming a control in the shared bar quietly drops
        // it from that list.
        string[] baseControls = ["Bet Label", "Total Bet", "Bet Down", "Bet Up", "Max Bet", "Win Info", "Auto"];
        var freePanels = boards.Select((_, b) => FreeStrip(s, bar, b)).ToList();

        // The handlers attached above captured free but run only on a click, so filling it in here
        // is early enough. The arrays of counts, won amounts, ways and panels all come from
        // freePanels and share the board index of freeBoards.
        free.feluvanManager = manager;
        free.drum = drum.Transform;
        free.spinReTrigger = retrigger.Object;
        free.congratsPanel = congrats.Object;
        free.coinParticle = CoinShower(s, "Free Coin Particle", 18);
        free.bgImage = background;
        free.takeBtn = take.SceneObject;
        free.bgSprites = [backdrop, backdropFree];
        free.freeBoards = [.. boards];
        free.freeGamePicker = picker;
        free.freeTransition = enter.Object;
        free.pickMessage = message;
        free.freeSpinTotalText = congrats.Amount;
        free.freeSelectButtons = cards;
        free.freeSelectSprites = FeluvanValues.BoardFaces.Select(f => (Sprite?)s.Picture(f, 200, 180)).ToArray();
        free.bottomFreeCountTexts = freePanels.Select(p => (Text?)p.Count).ToArray();
        free.bottomFreeWonTexts = freePanels.Select(p => (Text?)p.Won).ToArray();
        free.waysTexts = freePanels.Select(p => (Text?)p.Ways).ToArray();
        free.freeBottomPanels = freePanels.Select(p => (SceneObject?)p.Panel).ToArray();
        free.bottomPanels = bar.Transform.Children.Select(c => c.SceneObject).Where(o => baseControls.Contains(o.Name)).Select(o => (SceneObject?)o).ToArray();
        // Completes the link in both directions. The manager mostly reaches the free manager
        // through null-conditional calls, so without this line free-game steps would be skipped
        // silently rather than fail.
        manager.feluvanFreeManager = free;

        PotBlast(s, features, drum);
        return s;
    }

    /// <summary>
    /// Turns a jackpot name into its picture's name, for example "grand" into "Grand", independent
    /// of the machine's culture. The name must not be empty, since name[0] would throw.
    /// </summary>
    static string Capital(string name) => char.ToUpperInvariant(name[0]) + name[1..];

    // A frame round a reel window: the rim outside it, the corner studs beyond.
    static SceneObject Frame(SecondFrameworkScene s, SceneObject canvas, string name, SceneObject window)
    {
        var rt = window.RectTransform!;
        // Adds 2 * 26 + 57 = 109 to each dimension, 54.5 per side: a 1000 by 600 window gets a
        // frame of 1109 by 709. The size is read once, so the window must have its final size
        // before this is called.
        var (w, h) = (rt.SizeDelta.X + 2 * FrameRim + FrameStud, rt.SizeDelta.Y + 2 * FrameRim + FrameStud);
        var frame = canvas.Ui(name).Anchor(UiAnchor.Center).Size(w, h).At(rt.AnchoredPosition.X, rt.AnchoredPosition.Y)
            .With<Image>(i =>
            {
                i.Sprite = s.Picture("ReelFrame", w, h);
                // The frame's rectangle covers the whole window, so it must let clicks through to
                // what lies beneath.
                i.RaycastTarget = false;
            });
        return frame;
    }

    /// <summary>
    /// Both searches include inactive children, because the free boards are switched off before
    /// they are recorded here.
    /// </summary>
    static FeluvanFreeBoards BoardOf(SceneObject frame, SceneObject window, List<FeluvanReel> reels) => new()
    {
        frame = frame,
        slotController = window,
        reels = reels,
        displayItems = window.GetComponentsInChildren<FeluvanDisplayItem>(true).ToList(),
        nonDisplayItems = window.GetComponentsInChildren<NonDisplayItem>(true).ToList(),
    };

    static AnimatorController SymbolAnimations(string symbol)
    {
        var c = new AnimatorController(symbol.ToLowerInvariant());
        // Idle keys the scale at one for its whole length, so a cell resting in this state has its
        // normal size.
        c.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        // Cards pulse; the pictures sway as they pulse; the wild bounces.
        var picture = symbol.Length > 1;
        var anim = new AnimationClip(FeluvanDisplayItem.Anim, 0.6f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.3f, new Vector3(1.12f, 1.12f, 1)), (0.6f, Vector3.One)));
        // A name longer than one character counts as a picture: "Wild" gets this turn from -6 to 6
        // on top of the pulse, while "A" only pulses.
        if (picture) anim.Add(new FloatTrack(TrackProperty.LocalRotation, KeyframeCurve.Line(0, -6, 0.6f, 6)));
        c.AddState(FeluvanDisplayItem.Anim, anim);
        if (symbol != "Wild") return c;
        c.AddState(FeluvanDisplayItem.WildTrigger, new AnimationClip(FeluvanDisplayItem.WildTrigger, 0.5f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.25f, new Vector3(1.2f, 1.2f, 1)), (0.5f, Vector3.One))));
        // Plays once, unlike the looping trigger: the wild squashes to 1.25 by 0.9, stretches to
        // 0.95 by 1.1 and ends at its normal size.
        c.AddState(FeluvanDisplayItem.WildHit, new AnimationClip(FeluvanDisplayItem.WildHit, 0.8f, loop: false)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.2f, new Vector3(1.25f, 0.9f, 1)), (0.5f, new Vector3(0.95f, 1.1f, 1)),
                (0.8f, Vector3.One))));
        return c;
    }

    // Three bats under a cell, on a layer of their own so they fly out of the reel window.
    static BatsFlyTween BatFlock(SecondFrameworkScene s, SceneObject cell)
    {
        var flock = cell.Ui("Bats").Anchor(UiAnchor.Center).Size(10, 10);
        flock.Add<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = BatSorting;
        });
        (float X, float Y)[] places = [(-30, 10), (25, 25), (0, -20)];
        // Each bat starts hidden at its own small offset from the cell's centre, so the three
        // don't lie on top of each other.
        var bats = places.Select((p, i) => s.PictureImage(flock, $"Bat {i}", "Bat", 70, 70).Anchor(UiAnchor.Center).At(p.X, p.Y).Active(false)).ToArray();
        return flock.Add<BatsFlyTween>(b => b.bats = bats);
    }

    // Coins falling over the screen while a win shows.
    static SceneObject CoinShower(SecondFrameworkScene s, string name, int coins)
    {
        var o = s.Banners.Overlay.Ui(name).Anchor(UiAnchor.Center).Size(1800, 1000).Active(false);
        SlotLayers.Lift(o, SlotLayers.WinEffects);
        var fall = new AnimatorController(name);
        // The clip moves the parent from 160 down to -160 every 1.6 seconds and the coins move
        // with it, so one animator serves the whole shower.
        fall.AddState("Fall", new AnimationClip("Fall", 1.6f, loop: true).Add(new FloatTrack(TrackProperty.AnchoredPositionY, KeyframeCurve.Line(0, 160, 1.6f, -160))));
        o.Add<Animator>(a => a.Controller = fall);
        for (var c = 0; c < coins; c++)
        {
            // The remainders scatter the coins without a random source, so they land in the same
            // places on every build. Coin 0 is at (-850, -450) and coin 1 at (-453, -217); none
            // leaves -850 to 849 across or -450 to 449 up.
            var (x, y) = ((c * 397 % 1700) - 850f, (c * 233 % 900) - 450f);
            s.PictureImage(o, $"Coin {c}", "Coins", 80, 80).Anchor(UiAnchor.Center).At(x, y);
        }
        return o;
    }

    // One free board's strip on the bar: the spins played of those announced, the free game's total, and the ways above the bar.
    static (SceneObject Panel, Text Count, Text Won, Text Ways) FreeStrip(SecondFrameworkScene s, SceneObject bar, int board)
    {
        var theme = s.Values.Theme;
        var o = bar.Ui($"Free Bottom Panel {board}").Anchor(UiAnchor.Left).Size(1200, 200).At(40, 0).Active(false);
        UiTheme.Display(o.Text("Spins Label", "FREE SPINS", 28, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(300, 40).At(20, 50);
        var count = UiTheme.Display(o.Text("Spins", "", 52), 2).Anchor(UiAnchor.Left).Size(300, 70).At(20, -10);
        UiTheme.Display(o.Text("Won Label", "FREE GAMES WIN", 28, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(360, 40).At(520, 50);
        var won = UiTheme.Display(o.Text("Won", "0.00", 60), 3).Anchor(UiAnchor.Left).Size(360, 80).At(520, -10);
        // Just above the bar and centred on the screen like the reels, whatever the strip's own place on the bar: the
        // strip starts 40 in from the left and is 1200 wide, so the screen's middle is 320 right of its own.
        var ways = UiTheme.Display(o.Text($"Free Ways {board}", "", 32, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(1100, 44)
            .At(1920 / 2f - (40 + 1200 / 2f), 25 + 44);
        // Hidden until there is a win to describe: the game manager's ShowWays fills and shows the
        // free manager's ways text, and ResetDuringSpin hides it again.
        ways.SceneObject.SetActive(false);
        return (o, count, won, ways);
    }

    // The pot blast: its coin screen with the coins of the pot board, and the jackpot panel with Collect.
    static void PotBlast(SecondFrameworkScene<FeluvanManager, FeluvanSpin, FeluvanReel, FeluvanDisplayItem, FeluvanUIManager, ButtonManager,
        FeluvanFreeManager, SlotHoldTime> s,
        SceneObject features, SceneObject drum)
    {
        var theme = s.Values.Theme;
        var screen = features.Panel("Pot Blast Screen", Color.White, s.Picture("TitleBackdropBonus", 1920, 1080)).SceneObject.Active(false);
        var title = UiTheme.Display(screen.Text("Heading", "POT BLAST", 84, color: theme.Accent), 4).Anchor(UiAnchor.Top).Size(1200, 110).At(0, -60)
            .SceneObject;
        var hint = UiTheme.Display(screen.Text("Hint", "Turn the coins: three alike win that jackpot", 36), 2).Anchor(UiAnchor.Top).Size(1400, 50).At(0, -170)
            .SceneObject;
        var back = s.Picture("CoinBack", 160, 160);
        // One animation set per jackpot, in the order of FeluvanValues.Jackpots. The
        // jackpotWinSprites below use the same order, so one index fits both.
        var sets = FeluvanValues.Jackpots.Select(name => CoinAnimations(name, back, s.Picture(Capital(name), 200, 180))).ToArray();
        var coins = new List<FeluvanBonusCoin>();
        // Here manager is the coin manager, while s.Manager is the game manager. It is created
        // beside the game manager and not under the screen, because a child of the inactive screen
        // would be inactive as well.
        var manager = s.Manager.SceneObject.Transform.Parent!.SceneObject.CreateChild("Coin Manager").Add<FeluvanCoinManager>();
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 3; c++)
            {
                // Columns stand at -240, 0 and 240 and rows at 130, -100 and -330, so coins of 200
                // keep gaps of 40 and 30. They are added row by row: row 1, column 2 is coins[5].
                var button = screen.Button($"Coin {r} {c}", "", null, back, width: 200, height: 200).Anchor(UiAnchor.Center).At((c - 1) * 240, 130 - r * 230);
                var (row, reel) = (r, c);
                button.SceneObject.Add<Animator>();
                var coin = button.SceneObject.Add<FeluvanBonusCoin>(k => { k.positionId = row; k.reelId = reel; });
                button.OnClick.AddListener(() =>
                {
                    // Stops a turned coin from being added to the revealed list a second time, and
                    // ignores clicks while the manager allows no turn.
                    if (!manager.MayTurn || coin.isRevealed) return;
                    coin.CoinButtonClick();
                    manager.AddRevealedCoinToList(coin);
                });
                coins.Add(coin);
            }
        // Added after the coins, so it draws over them once it is shown.
        var won = UiTheme.Box(screen.Panel("Jackpot Won", new Color(0.14f, 0.06f, 0.1f, 0.97f))).SceneObject.Anchor(UiAnchor.Center).Size(900, 560).Active(false);
        UiTheme.Display(won.Text("Heading", "JACKPOT!", 90, color: theme.Accent), 4).Anchor(UiAnchor.Top).Size(860, 110).At(0, -20);
        var image = s.PictureImage(won, "Jackpot Image", "Grand", 220, 198).Anchor(UiAnchor.Center).At(0, 40).Get<Image>();
        var amount = UiTheme.Display(won.Text("Amount", "0.00", 80), 3).Anchor(UiAnchor.Bottom).Size(860, 100).At(0, 120);
        won.Button("Collect", "COLLECT", manager.ColelctBtn, width: 260, height: 80).Anchor(UiAnchor.Bottom).At(0, 24).AsPlayerStep("collect");
        var transition = screen.Add<FeluvanPotTransition>(t =>
        {
            t.bgImage = screen.Get<Image>();
            t.coins = coins.Select(c => c.SceneObject).ToArray();
            // The laid-out places are read at build time as the coins' destinations, with the drum
            // passed as the point they start from.
            t.coinFinalPositions = coins.Select(c => c.RectTransform.AnchoredPosition).ToArray();
            t.initTransform = drum;
            t.childsObjects = [title, hint];
        });
        // A separate loop, because the condition reads the transition, which is built from the
        // finished coin list. It is stricter than the click handler: the transition must be done
        // as well.
        foreach (var coin in coins) coin.GetComponent<Button>()!.AsPlayerStep("coin pick", () => manager.MayTurn && transition.Done && !coin.isRevealed);
        manager.feluvanManager = s.Manager;
        manager.bonusGameScreen = screen;
        manager.defaultCoinSprite = back;
        // This collection is a copy, whereas revealButtons below receives the coins list itself,
        // so adding to or removing from one does not change the other.
        manager.feluvanBonusCoins = [.. coins];
        manager.revealButtons = coins;
        manager.coinsAnimators = sets;
        manager.jackpotWinSprites = FeluvanValues.Jackpots.Select(n => s.Picture(Capital(n), 200, 180)).ToArray();
        manager.jackpotGo = won;
        manager.jackPotWonImage = image;
        manager.jackpotWonText = amount;
        // OpenPotBonus reaches the coin manager through this field with a null-conditional call;
        // if it were left unset, the drum would close and the pot blast would never open.
        s.Manager.feluvanCoinManager = manager;
    }

    // A coin's animation set for one jackpot: face down at rest, turned over to the jackpot's face, and its match.
    static AnimatorController CoinAnimations(string jackpot, Sprite back, Sprite face)
    {
        var c = new AnimatorController(jackpot);
        c.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true).Add(new SpriteTrack((0, back))));
        // The coin narrows to zero width at 0.2 seconds and widens again by 0.4. The face replaces
        // the back exactly at zero width, so the swap is not seen and the coin seems to turn over.
        c.AddState(FeluvanBonusCoin.Reveal, new AnimationClip(FeluvanBonusCoin.Reveal, 0.4f, loop: false)
            .Add(new SpriteTrack((0, back), (0.2f, face)))
            .Add(new FloatTrack(TrackProperty.LocalScaleX, new KeyframeCurve(new Keyframe(0, 1), new Keyframe(0.2f, 0), new Keyframe(0.4f, 1)))));
        // Holds the face sprite on its own track, so a matched coin stays face up for as long as
        // the pulse loops.
        c.AddState(FeluvanBonusCoin.Match, new AnimationClip(FeluvanBonusCoin.Match, 0.5f, loop: true)
            .Add(new SpriteTrack((0, face)))
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.25f, new Vector3(1.15f, 1.15f, 1)), (0.5f, Vector3.One))));
        return c;
    }
}
