/*
 * Builds the slot's scene in code and wires it to the classes that run it. Create lets the binder
 * make the shared parts with this title's own classes, then adds the title's objects and stores
 * them in the public fields of the manager, bonus and panel, which show, hide and fill them during
 * play. The binder has to run first, because the steps after it write into its components and
 * measure its frame. Pop-ups, overlays and feature backdrops are made hidden. Animator controllers
 * are built here too, and their state names are a contract with the code that plays them.
 */
using System.Globalization;
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;
using Color = Engine.Color;

namespace Casino.Slots.Titles.Soldravin;

/// <summary>
/// The "soldravin" scene: the bundle's sunlit backdrop, logo and reel frame, the score beside the balance, orb prizes
/// and doubled marks on the cells, the free spins' panel and frame, the orb bonus's strips over the logo, the bet
/// overlays, the side panel and the six-page info screen.
/// </summary>
public static class SoldravinScene
{
    public const string Key = SoldravinValues.Slug;
    /// <summary>
    /// These set the page size, and InfoWidth also sets how far the side positions lie from the
    /// middle and the slide speed. Changing it keeps those in step, so a slide still takes a third
    /// of a second.
    /// </summary>
    const float InfoWidth = 1400, InfoHeight = 760;

    /// <summary>
    /// Copies the default layout and changes only the theme and MaxBet. The helpers read the theme
    /// back through s.Layout, so colours are changed here once.
    /// </summary>
    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.55f, 0.22f, 0.05f), new Color(0.16f, 0.05f, 0.01f), new Color(0.3f, 0.11f, 0.03f, 0.95f),
            new Color(1f, 0.84f, 0.31f)),
        MaxBet = false,
    };

    /// <summary>
    /// Builds with the default values and drops the result; a caller that needs the finished parts
    /// calls Create.
    /// </summary>
    public static void Build(Scene scene) => Create();

    /// <summary>
    /// Null values fall back to SoldravinValues.Values. The scene is returned only after the
    /// title's own parts are wired.
    /// </summary>
    public static TitleScene Create(TitleValues? values = null)
    {
        // The type arguments decide the classes behind Manager, Spin, Bonus and Panel, so their
        // title-specific fields can be set below without casts. The helpers take a plain
        // TitleScene, which is why the typed cells, bonus and panel are passed beside it.
        var s = FirstFrameworkBinder.Classes
            .Manager<SoldravinManagerTesting>().Spin<SoldravinSpinTesting>().Cell<SoldravinDisplayItemTesting>()
            .Bonus<SoldravinBonusTesting>().Panel<SoldravinUIManagerTesting>()
            .Build(values ?? SoldravinValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        // The frame is later measured and paired with the free spins' frame; the logo becomes the
        // first of the three things that share the top of the screen in the orb bonus.
        var (frame, logo) = s.BundleLook();

        // The bet buttons stop at the ends, where an overlay covers them.
        Rebind(s.BetBar.BetUp, panel.AddBet2);
        Rebind(s.BetBar.BetDown, panel.RemoveBet2);
        panel.betDecreaseDisabled = Covered(s.BetBar.BetDown);
        panel.betIncreaseDisabled = Covered(s.BetBar.BetUp);
        spin.rules = SoldravinValues.SpinRules;
        spin.autoSpinButton = s.SpinButtons.AutoSpin.GetComponent<Button>();

        // The balance stays in coins; the score shows beside it.
        manager.balanceText = s.ScoreBox("00");

        // Cleared after the binder has run, so whatever it may have put in these three fields is
        // no longer reached through the manager.
        manager.darkPanel = null;
        manager.winParticle = null;
        manager.freeSpinPanel = null;
        // A separate list in the same order. The order matters: the manager draws with
        // random.Next(Count - 1), so with 10 pictures it picks indexes 0 to 8 and the last one
        // never appears as a random symbol.
        manager.gameItemInitial = [.. manager.gameItemSprites];
        manager.stopAutoSpin = s.SpinButtons.StopAutoSpin.SceneObject;
        manager.bigWinParticle = s.Coins(s.Banners.Overlay, "Big Win Coins", 21, 600);
        var popUp = BannerLayer.AddBanner(s.Banners.Overlay, "Free Spin Start", "FREE SPINS", theme);
        popUp.Amount.Value = "The stars bring free spins";
        manager.freeSpinStartPopUp = popUp.Object;
        manager.pressToContinueButton = popUp.Object.Button("Continue", "CONTINUE", manager.CallFreeSpin, width: 300, height: 80)
            .Anchor(UiAnchor.Bottom).At(0, 24).AsPlayerStep("free-game start");
        // The pop-up appears 1.5 s after the trigger but its button only at 3 s, so the button
        // starts hidden inside it. CallFreeSpin hides it again for the next series.
        manager.pressToContinueButton.SceneObject.SetActive(false);

        Cells(s, s.Cells, bonus);
        FreeSpins(s, bonus, frame);
        OrbBonus(s, bonus, logo);
        SidePanel(s, panel);
        return s;
    }

    /// <summary>
    /// The old listeners go first, or one press would run both the earlier handler and the new one.
    /// This drops any other listener on the button as well.
    /// </summary>
    static void Rebind(Button button, Action onClick)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClick);
    }

    // A shade over a bet button that takes its presses while the bet stands at that end.
    static SceneObject Covered(Button button)
    {
        // Unlike the overlays on the cells, this one keeps its raycast target, since it has to
        // catch the press before the button below does.
        var cover = button.SceneObject.Panel("Disabled", new Color(0.15f, 0.1f, 0.08f, 0.7f)).SceneObject.Active(false);
        cover.Get<Image>().CornerRadius = UiTheme.ButtonRadius;
        return cover;
    }

    // Each visible cell: a landed orb's prize, a free spin's doubled mark, a locked orb with its prize, and the glow
    // of its prize being counted.
    static void Cells(TitleScene s, IReadOnlyList<SoldravinDisplayItemTesting> cells, SoldravinBonusTesting bonus)
    {
        var manager = s.Manager;
        // Rows are appended, so gridRow2[r] holds the cells whose positionId is r, in list order.
        // A row without cells still gets an empty entry, which keeps the indexes aligned with
        // gridRow.
        for (var r = 0; r < manager.gridRow.Count; r++)
        {
            var bonusRow = new SoldravinBonusRow();
            foreach (var c in cells.Where(c => c.positionId == r))
            {
                var cell = c.SceneObject;
                c.slotBonusTesting = bonus;
                // Replaces the controller with one that has this title's states; each cell with an
                // animator gets its own instance.
                if (c.animator != null) c.animator.Controller = CellAnimation(s.Values.Symbols);
                // The cell's overlays are added from bottom to top: locked orb, prize strips,
                // doubled mark, glow. Adding the orb later would put it over its own prize.
                var locked = cell.Panel("Locked Orb", new Color(1f, 0.78f, 0.2f, 0.35f)).SceneObject.Stretch(2).Active(false);
                locked.Get<Image>().RaycastTarget = false;
                // The locked orb lies exactly over the cell's own picture, in its place and at its size: one orb, not two.
                s.PictureImage(locked, "Orb", "LockedOrb", s.Grid.Shape.CellWidth - 10, s.Grid.Shape.CellHeight - 10).Anchor(UiAnchor.Center);
                c.bonusOrb = locked;
                (c.bonusPrize, c.bonusNumberToSprite) = PrizeStrip(s, cell, "Locked Prize");
                (c.cashPrize, c.numberToSprite) = PrizeStrip(s, cell, "Cash Prize");
                c.wildDouble = s.PictureImage(cell, "Double", "Double", 90, 90).Anchor(UiAnchor.TopRight).Pivot(1, 1).At(-4, -4).Active(false);
                var glow = cell.Panel("Prize Glow", new Color(1f, 1f, 0.8f, 0.45f)).SceneObject.Active(false);
                glow.Get<Image>().RaycastTarget = false;
                c.bonusAnimationId = 0;
                // The state is called "0", like the id set above; keep the two alike. It loops, so
                // the glow pulses for as long as it is shown.
                c.bonusAnimator = glow.Add<Animator>(a => a.Controller = Pulse("Prize Glow", "0", 1.12f, loop: true));
                c.bonusGameAnimation = glow;
                bonusRow.column.Add(c);
            }
            bonus.gridRow2.Add(bonusRow);
        }
    }

    /// <summary>
    /// Called twice per cell with the same place and size, so the locked prize and the cash prize
    /// lie exactly over each other. The strip comes back hidden, and its digits are returned apart
    /// so that a prize can be set without searching for them.
    /// </summary>
    static (SceneObject Strip, NumberToSprite Digits) PrizeStrip(TitleScene s, SceneObject cell, string name)
    {
        var strip = cell.Panel(name, new Color(0.25f, 0.07f, 0.02f, 0.85f)).SceneObject.Anchor(UiAnchor.Bottom).Pivot(0.5f, 0).Size(190, 56).At(0, 4)
            .Active(false);
        strip.Get<Image>().RaycastTarget = false;
        var digits = s.Digits(strip, "Digits", 5, 44);
        digits.SceneObject.Anchor(UiAnchor.Center).At(0, 0);
        return (strip, digits);
    }

    // The free spins: their background, their frame over the main one, and the panel with the free spin's number.
    static void FreeSpins(TitleScene s, SoldravinBonusTesting bonus, SceneObject frame)
    {
        var theme = s.Layout.Theme;
        bonus.freeGameBg = Backdrop(s, "Free Game Background", new Color(0.6f, 0.78f, 1f));
        bonus.frame1 = frame;
        var rect = frame.RectTransform;
        // Size and position are copied once from the main frame, so the two coincide when swapped.
        // Moving the main frame after this point would leave this one behind.
        var frame2 = s.PictureImage(s.Canvas, "Free Spin Frame", "ReelFrame", rect.SizeDelta.X, rect.SizeDelta.Y).Anchor(UiAnchor.Center)
            .At(rect.AnchoredPosition.X, rect.AnchoredPosition.Y).Active(false);
        // Lets the picture fill the copied size exactly instead of keeping its own proportions
        // inside it.
        frame2.Get<Image>().PreserveAspect = false;
        frame2.Get<Image>().Color = new Color(0.55f, 0.85f, 1f);
        frame2.Transform.SiblingIndex = frame.Transform.SiblingIndex + 1;
        bonus.frame2 = frame2;

        // Stands in the same place as the orb bonus's panel, so the two would cover each other if
        // shown together.
        var setUp = UiTheme.Box(s.Canvas.Panel("Free Spin Panel", theme.Bar)).SceneObject.Anchor(UiAnchor.Left).Pivot(0, 0.5f).Size(300, 320)
            .At(30, 60).Active(false);
        UiTheme.Display(setUp.Text("Label", "FREE SPIN", 40, color: theme.Accent), 2).Anchor(UiAnchor.Top).Size(280, 60).At(0, -14);
        // Pictures are numbered from 1 but the list from 0: entry 0 is "FreeSpin1", entry 4 is
        // "FreeSpin5". The list must be filled, with at least one picture, before the image below
        // reads its first entry. The invariant culture keeps the picture names the same on any
        // machine.
        bonus.indexList = [.. Enumerable.Range(1, SoldravinValues.NumberedFreeSpins).Select(i => s.Picture("FreeSpin" + i.ToString(CultureInfo.InvariantCulture)))];
        var index = setUp.Ui("Index").Anchor(UiAnchor.Bottom).Size(200, 200).At(0, 20)
            .With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; i.Sprite = bonus.indexList[0]; });
        bonus.indexImage = index.Get<Image>();
        bonus.freeSpinSetUp = setUp;
    }

    // The orb bonus: its background, its panel at the left, the hold-and-spin announcement, the strips that take the
    // logo's place while the bonus spins and while its prizes are counted, and the burst of a landing orb.
    static void OrbBonus(TitleScene s, SoldravinBonusTesting bonus, SceneObject logo)
    {
        var theme = s.Layout.Theme;
        bonus.bonusBg = Backdrop(s, "Bonus Background", new Color(1f, 0.55f, 0.4f));
        var setUp = UiTheme.Box(s.Canvas.Panel("Orb Bonus Panel", theme.Bar)).SceneObject.Anchor(UiAnchor.Left).Pivot(0, 0.5f).Size(300, 320)
            .At(30, 60).Active(false);
        UiTheme.Display(setUp.Text("Label", "ORB BONUS", 40, color: theme.Accent), 2).Anchor(UiAnchor.Top).Size(280, 60).At(0, -14);
        s.PictureImage(setUp, "Orb", "LockedOrb", 130, 130).Anchor(UiAnchor.Center).At(0, 0);
        setUp.Text("Rules", "Every orb pays\nat the end", 30).Anchor(UiAnchor.Bottom).Size(280, 80).At(0, 14);
        bonus.bonusGameSetUp = setUp;
        var hold = BannerLayer.AddBanner(s.Banners.Overlay, "Hold And Spin", "HOLD & SPIN", theme);
        hold.Amount.Value = "A landing orb brings back 3 spins";
        // The banner's amount field carries a sentence here, so its font size is set for that
        // text.
        hold.Amount.FontSize = 56;
        bonus.holdAndSpin = hold.Object;
        // The logo and the two strips below are handed over as three frames for one place at the
        // top; showing two at once would overlap them.
        bonus.bonusFrame1 = logo;

        var spinning = Strip(s, "Bonus Spins Strip");
        UiTheme.Display(spinning.Text("Spins Label", "SPINS LEFT", 40, color: theme.Accent), 2).Anchor(UiAnchor.Left).Size(260, 60).At(160, 0);
        // Starts at 0, unlike the free spins' list, so the index is the number of spins left. If
        // BonusSpins is 3 there are four pictures, "SpinsLeft0" to "SpinsLeft3", and the last one,
        // the full count, is shown first.
        bonus.indexListBonus = [.. Enumerable.Range(0, SoldravinValues.BonusSpins + 1).Select(i => s.Picture("SpinsLeft" + i.ToString(CultureInfo.InvariantCulture)))];
        bonus.spinCount = spinning.Ui("Spins Left").Anchor(UiAnchor.Left).Size(110, 110).At(430, 0)
            .With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; i.Sprite = bonus.indexListBonus[^1]; }).Get<Image>();
        UiTheme.Display(spinning.Text("Orbs Label", "ORBS", 40, color: theme.Accent), 2).Anchor(UiAnchor.Left).Size(140, 60).At(590, 0);
        bonus.orbCountNumber = s.Digits(spinning, "Orb Count", 2, 90);
        bonus.orbCountNumber.SceneObject.Anchor(UiAnchor.Left).At(740, 0);
        bonus.bonusFrame2 = spinning;

        var counting = Strip(s, "Bonus Win Strip");
        UiTheme.Display(counting.Text("Win Label", "ORB WIN", 44, color: theme.Accent), 2).Anchor(UiAnchor.Left).Size(240, 60).At(160, 0);
        bonus.bonusWinAmountText = s.Digits(counting, "Orb Win", 7, 90);
        bonus.bonusWinAmountText.SceneObject.Anchor(UiAnchor.Left).At(420, 0);
        bonus.bonusWinAmountText.SetNumbersToDeactive();
        bonus.winAnimation = s.PictureImage(counting, "Win Sparkles", "Sparkles", 120, 120).Anchor(UiAnchor.Right).At(-70, 0).Active(false);
        bonus.bonusFrame3 = counting;

        bonus.explosion = s.PictureImage(s.Canvas, "Explosion", "Explosion", 240, 240).Anchor(UiAnchor.Right).At(-60, 60).Active(false);
        // Plays once, growing to 1.35 and back in 0.6 s. The clip changes only the scale, so it
        // does not hide the burst when it ends; whoever shows the object must also hide it.
        bonus.explosion.Add<Animator>(a => a.Controller = Pulse("Explosion", "Burst", 1.35f, loop: false));
    }

    static SceneObject Strip(TitleScene s, string name)
    {
        // In the logo's place, between the balance and the header's MENU, which it leaves uncovered.
        var strip = UiTheme.Box(s.Canvas.Panel(name, s.Layout.Theme.Bar)).SceneObject.Anchor(UiAnchor.Top).Pivot(0.5f, 1).Size(940, 140).At(0, -10)
            .Active(false);
        s.PictureImage(strip, "Orb", "Orb", 110, 110).Anchor(UiAnchor.Left).At(30, 0);
        return strip;
    }

    // The bundle's backdrop in another light, right over the main one, hidden.
    static SceneObject Backdrop(TitleScene s, string name, Color tint)
    {
        // The tint multiplies nothing but this copy's look; the main backdrop stays as it is
        // underneath and reappears when this one is hidden.
        var o = s.Canvas.Panel(name, tint, s.Picture("TitleBackdrop", 1920, 1080)).SceneObject.Active(false);
        o.Get<Image>().RaycastTarget = false;
        // A new panel would otherwise lie over the reels and hide them. Index 1 counts on the main
        // backdrop being at 0.
        o.Transform.SiblingIndex = 1;
        return o;
    }

    // The side panel, sliding in from the right, and the info screen it opens.
    static void SidePanel(TitleScene s, SoldravinUIManagerTesting panel)
    {
        var theme = s.Layout.Theme;
        // The header's MENU opens the side panel: one MENU on the screen.
        s.Parts.Menu.OpensOwn(panel.OpenSidePanel);
        var side = UiTheme.Box(s.Banners.Overlay.Panel("Side Panel", theme.Bar)).SceneObject.Anchor(UiAnchor.Right).Pivot(1, 0.5f).Size(360, 460)
            .At(OffScreen, 60);
        UiTheme.Display(side.Text("Heading", "MENU", 50, color: theme.Accent), 3).Anchor(UiAnchor.Top).Size(340, 70).At(0, -20);
        side.Text("Scores", "Bets, wins and the\nbalance's score are\ncoins x 100", 30).Anchor(UiAnchor.Top).Size(340, 140).At(0, -100);
        panel.navigationAnimator = side.Add<Animator>(a => a.Controller = Slide());

        var info = s.Banners.Overlay.Panel("Info Panel", new Color(0, 0, 0, 0.75f)).SceneObject.Active(false);
        // Added while the info object is inactive, so the fields are set before the component
        // starts. Its speed must let a page cross InfoWidth within enableDragTime: after those 2 s
        // the panels swap roles and the slide stops wherever it is.
        var pages = info.Add<SoldravinInfoPanel>(p =>
        {
            p.playerInActiveScript = s.Parts.Watchdog;
            p.infoPanelImageList = [.. Enumerable.Range(0, SoldravinValues.InfoPages)
                .Select(i => s.Picture("InfoPage" + i.ToString(CultureInfo.InvariantCulture), InfoWidth, InfoHeight))];
            // Canvas units a second: a page slides in about a third of a second.
            p.speed = InfoWidth * 3;
        });
        // The mask is exactly one page in size, so the panel waiting 1400 units to the side is not
        // seen until it slides in.
        var viewport = info.Ui("Viewport").Anchor(UiAnchor.Center).Size(InfoWidth, InfoHeight).At(0, 60).With<Mask>();
        // Empty markers of which only the anchored position is read. They share the pages' parent
        // and anchor, so a page placed at a marker's coordinates lands on it.
        RectTransform Place(string name, float x) => viewport.Ui(name).Anchor(UiAnchor.Center).Size(10, 10).At(x, 0).RectTransform;
        pages.leftPosition = Place("Left", -InfoWidth);
        pages.midPosition = Place("Middle", 0);
        pages.rightPosition = Place("Right", InfoWidth);
        // Reads the picture list, so it may run only after the list is filled. The pages need no
        // raycast target, because swipes are read from Input directly.
        Image Page(string name, float x, int page) => viewport.Ui(name).Anchor(UiAnchor.Center).Size(InfoWidth, InfoHeight).At(x, 0)
            .With<Image>(i => { i.Sprite = pages.infoPanelImageList[page]; i.RaycastTarget = false; }).Get<Image>();
        pages.activeImage = Page("Active Page", 0, 0);
        // Same resting state as OnDisable restores: page 0 in the middle and the last page, its
        // neighbour when wrapping, at the left.
        pages.sideImage = Page("Side Page", -InfoWidth, SoldravinValues.InfoPages - 1);
        pages.activePanel = pages.activeImage.SceneObject.RectTransform;
        pages.sidePanel = pages.sideImage.SceneObject.RectTransform;
        for (var i = 0; i < SoldravinValues.InfoPages; i++)
        {
            // Centres the row: with six pages, x runs from -2.5 × 110 = -275 to 275. Dividing by
            // 2f matters, as whole-number division would shift the row by half a step.
            var x = (i - (SoldravinValues.InfoPages - 1) / 2f) * 110;
            // The button's lambda needs its own copy. A for loop has one shared i, which ends at
            // InfoPages, and ButtonFunction would clamp that to the last page for every button.
            var page = i;
            info.Panel($"Dot {i}", new Color(1, 1, 1, 0.3f)).SceneObject.Anchor(UiAnchor.Center).Size(36, 36).At(x, -360).Get<Image>().CornerRadius = 18;
            // Lies exactly over the faint dot and is added in page order, so fillArea[page] is
            // that page's indicator. Only the first starts shown, matching the starting index 0.
            var dot = info.Panel($"Page Indicator {i}", theme.Accent).SceneObject.Anchor(UiAnchor.Center).Size(36, 36).At(x, -360).Active(i == 0);
            dot.Get<Image>().CornerRadius = 18;
            pages.fillArea.Add(dot);
            info.Button($"Page {i + 1}", (i + 1).ToString(CultureInfo.InvariantCulture), () => pages.ButtonFunction(page), width: 90, height: 70)
                .Anchor(UiAnchor.Center).At(x, -440);
        }
        // Hiding the info object also runs the panel's OnDisable, which brings it back to page 0
        // for the next opening.
        pages.closeButton = info.Button("Close", "CLOSE", () => info.SetActive(false), width: 220, height: 80).Anchor(UiAnchor.TopRight).At(-40, -30);
        side.Button("Info", "INFO", () => { panel.CloseSidePanel(); info.SetActive(true); }, width: 300, height: 90).Anchor(UiAnchor.Bottom).At(0, 130);
        side.Button("Close", "CLOSE", panel.CloseSidePanel, width: 300, height: 90).Anchor(UiAnchor.Bottom).At(0, 24);
    }

    /// <summary>
    /// Positions of the side panel's right edge relative to the screen's. At 420 the 360-wide panel
    /// begins 60 units outside the screen; at -30 it stands 30 units inside. A wider panel needs a
    /// larger OffScreen.
    /// </summary>
    const float OffScreen = 420, OnScreen = -30;

    // "openPanel" slides the side panel in from beyond the right edge, "closePanel" back out; it rests closed.
    static AnimatorController Slide()
    {
        var c = new AnimatorController("Side Panel");
        // Holds one value, so the panel stays out of sight. The opening clip starts from that same
        // value and the closing clip ends on it, which avoids a jump between states.
        c.AddState("Closed", new AnimationClip("Closed", 0.1f).Add(new FloatTrack(TrackProperty.AnchoredPositionX, KeyframeCurve.Line(0, OffScreen, 0.1f, OffScreen))));
        c.AddState(SoldravinUIManagerTesting.OpenPanel, new AnimationClip(SoldravinUIManagerTesting.OpenPanel, 0.3f)
            .Add(new FloatTrack(TrackProperty.AnchoredPositionX, KeyframeCurve.Line(0, OffScreen, 0.3f, OnScreen))));
        c.AddState(SoldravinUIManagerTesting.ClosePanel, new AnimationClip(SoldravinUIManagerTesting.ClosePanel, 0.3f)
            .Add(new FloatTrack(TrackProperty.AnchoredPositionX, KeyframeCurve.Line(0, OnScreen, 0.3f, OffScreen))));
        return c;
    }

    // A cell plays its symbol's state, "orb" for a landed orb, and rests in "New State".
    static AnimatorController CellAnimation(IEnumerable<string> symbols)
    {
        var c = new AnimatorController("Soldravin Cell");
        // Holds the scale at 1, so a cell that leaves a symbol's state in mid-pulse returns to its
        // normal size.
        c.AddState(SoldravinDisplayItemTesting.NewState, new AnimationClip(SoldravinDisplayItemTesting.NewState, 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        // State names are lower case, so they must be played in lower case. Distinct comes after
        // the lowering, so a symbol that is itself named like the orb state does not add that
        // state twice.
        foreach (var state in symbols.Select(n => n.ToLowerInvariant()).Append(SoldravinDisplayItemTesting.OrbState).Distinct())
            c.AddState(state, PulseClip(state, 1.1f, loop: true));
        return c;
    }

    static AnimatorController Pulse(string name, string state, float peak, bool loop)
    {
        var c = new AnimatorController(name);
        c.AddState(state, PulseClip(state, peak, loop));
        return c;
    }

    /// <summary>
    /// Grows from 1 to the peak at 0.3 s and is back at 1 at 0.6 s. Start and end are equal, so a
    /// looping clip repeats without a jump and a single one leaves the object at its normal size.
    /// </summary>
    static AnimationClip PulseClip(string name, float peak, bool loop) => new AnimationClip(name, 0.6f, loop: loop)
        .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.3f, new Vector3(peak, peak, 1)), (0.6f, Vector3.One)));
}
