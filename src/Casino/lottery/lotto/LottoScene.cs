/*
 * Builds the screen of a draw lottery in code: Begin makes the root, the main canvas and an
 * overlay, adds the manager, the API and their helpers, and hands each widget to the component
 * that will fill it. The order matters, because the panel builders read sizes and flags from the
 * manager, so it is configured before they run. Begin returns its pieces with the ticket and
 * picking pages still to be filled, and the public helpers BallText, Notice, Action and
 * PriceAndBuy serve that work. Rows for tickets, checks and past results are not built here but
 * passed on as factory functions, called when a row is wanted.
 */
using System.Globalization;
using Casino.Core;
using Casino.Lobby;
using Casino.Slots.SlotEngine;
using Casino.TableGames;
using Engine;
using Engine.UI;

namespace Casino.Lottery.Lotto;

/// <summary>The values a draw-lottery scene sets on its screen.</summary>
public sealed record LottoSettings(string Slug, string Title, int MaxSelected, int RegularPick, int BonusPick, decimal BasePlay,
    string AddOnField, string AddOnLabel, int MaxDraws = 7)
{
    /// <summary>
    /// A BonusPick of zero means the lottery draws no bonus ball. The flag reaches the row builders
    /// through the manager, and the rules text reads it directly.
    /// </summary>
    public bool HasBonusBall => BonusPick > 0;
}

/// <summary>What a built draw-lottery scene holds, for the tests and drivers that work it.</summary>
public sealed record LottoTable(AbstractLottoManager Manager, LottoAPI Api, ChangeGamePage Pages, PanelManager Panels,
    DrawTimeDisplay Countdown, LottoPastWinningNumber PastList, ChangePastWinningNumber PastOne, LottoGameRecords Records,
    DrawManager Draws, SceneObject Root)
{
    /// <summary>The pictures of the lottery's bundle its numbers sit on.</summary>
    public required LottoBalls Balls { get; init; }
}

/// <summary>
/// The pictures of a lottery's bundle its numbers sit on: a regular number's (a ball, or a digit's cell), the bonus
/// ball's and the player's own numbers' on a checked ticket. The number is written over the picture.
/// </summary>
public sealed record LottoBalls(BundleSprites Art, string Regular)
{
    /// <summary>
    /// These are picture names passed to Art.Get, so they must match the names in the lottery's
    /// bundle.
    /// </summary>
    public const string Bonus = "BonusBall", Ticket = "TicketBall";

    /// <summary>
    /// The choice changes the regular picture alone; the bonus and ticket pictures keep the same
    /// names in both kinds of lottery. InkOn compares with Regular, so the dark ink follows
    /// whichever name is chosen here.
    /// </summary>
    public static LottoBalls For(BundleSprites art, bool digits) => new(art, digits ? "DigitCell" : "Ball");

    /// <summary>The ink of a number on the picture: dark on the light regular ones, light on the others.</summary>
    public Color InkOn(string picture) => picture == Regular ? new Color(0.15f, 0.08f, 0.3f) : Color.White;
}

/// <summary>
/// The portrait draw-lottery scene: the balance and lobby bar, the last result with the jackpot and the countdown,
/// the ticket page, the picking page and the tickets page (tickets, checks, results); the ball and digit lotteries
/// differ only in their ticket and picking pages.
/// </summary>
public static class LottoScene
{
    /// <summary>
    /// Both canvases are laid out in these units, and the sizes and offsets below are written for
    /// them. A negative y moves an object down from a top anchor.
    /// </summary>
    public const float Width = 1080, Height = 1920;
    static readonly string[] Effects = ["ButtonClick", "BonusBallClick", "ButtonSlide", "UIClick", "WinSound", "HowToPlay"];
    /// <summary>
    /// Read from UiTheme.Current at each use, so no theme is held here. Colours are passed on as
    /// the widgets are built, so a later theme change does not run this code again.
    /// </summary>
    static UiTheme Theme => UiTheme.Current;

    /// <summary>The scene without its ticket and picking pages; <paramref name="manager"/> is the screen's manager.</summary>
    /// <remarks><paramref name="playTypes"/>: a digit lottery's play-type rules, in the names its list shows them by.</remarks>
    public static (LottoTable Table, SceneObject Canvas, SceneObject Overlay) Begin<TManager>(LottoSettings s, Action<TManager>? configure = null, string? playTypes = null)
        where TManager : AbstractLottoManager, new()
    {
        var root = new SceneObject(s.Title);
        // The lottery's bundle is on the device while its scene is built.
        var balls = LottoBalls.For(BundleSprites.For(root, s.Slug), typeof(DigitLottoManager).IsAssignableFrom(typeof(TManager)));
        var canvas = UiFactory.Canvas(s.Title + " Canvas", Width, Height).SceneObject;
        GameSounds.AddTo(canvas, s.Slug, Effects, ["MusicBG"]);
        FixAspectRatio.CreateSceneCamera(Theme.Backdrop, isLandscape: false);
        canvas.Panel("Background", Theme.Backdrop);
        var watchdog = root.CreateChild("Idle Watchdog").Add<PlayerInActive>();
        // The watchdog and the touch detector point at each other. The watchdog is created first
        // so that the detector's setup can capture it, and the detector is then stored back on it.
        watchdog.detectScreenTouch = root.CreateChild("Screen Touch").Add<DetectScreenTouch>(d => d.playerInActiveScript = watchdog);
        watchdog.hasScreenTouch = true;

        // The object takes its name from the API's own constant, so keep that constant rather than
        // a literal. The add-on's field name from the settings becomes the API's multiplierSlug.
        var api = root.CreateChild(LottoAPI.SceneObjectName).Add<LottoAPI>(a => { a.lottoSlug = s.Slug; a.multiplierSlug = s.AddOnField; });
        // The manager takes the settings here, before any panel exists, because the builders below
        // size their ball rows and pick their texts from these fields.
        var manager = root.CreateChild("Lotto Manager").Add<TManager>(m =>
        {
            m.lottoSlug = s.Slug;
            m.lottoAPI = api;
            m.maxSelectedNumber = s.MaxSelected;
            m.regularPick = s.RegularPick;
            m.bonusPick = s.BonusPick;
            m.basePlayAmount = s.BasePlay;
            m.hasBonusBall = s.HasBonusBall;
            // A default that configure can turn off; ResultPanel then leaves the jackpot label
            // blank.
            m.hasJackpotAmount = true;
            // Digit lotteries keep the order of their numbers because an exact play depends on it:
            // 3-1-2 must not be shown as 1-2-3. The row builders receive this same flag.
            m.sortNumbers = !typeof(DigitLottoManager).IsAssignableFrom(typeof(TManager));
            m.playerInActiveScript = watchdog;
            // Runs last, so a caller's values win over the ones above. hasDrawTime is not set
            // here, so a lottery that needs it must have it by the end of this call; ResultPanel
            // reads it soon after to place the balls.
            configure?.Invoke(m);
        });
        // The API and the manager need each other. The API is made first and given to the manager,
        // and this line closes the circle.
        api.lottoManager = manager;
        var records = root.CreateChild("Game Records").Add<LottoGameRecords>(r => r.lottoManager = manager);

        // The help panel lives on the overlay, which is built after the top bar. The lambda given
        // to TopBar captures this variable, so the button finds the panel assigned further down
        // when it is pressed.
        SceneObject? help = null;
        TopBar(canvas, s, manager, () => help);
        var countdown = ResultPanel(canvas, manager, balls);
        api.drawTimeDisplay = countdown;

        // The top bar takes 170 units, and the results panel runs from 185 to 485. The pages start
        // at 500 and, at 1400 high, end at 1900 of the 1920 available. Growing a panel above means
        // moving this one.
        var pages = canvas.Ui("Pages").Anchor(UiAnchor.Top).Size(Width, 1400).At(0, -500).Add<ChangeGamePage>(p => p.abstractLottoManager = manager);
        manager.changeGamePageScript = pages;
        // The ticket page starts shown and the other two hidden, so the scene opens on the ticket
        // page. The first two are left empty here apart from the draws selector added below.
        pages.firstPage = pages.SceneObject.Ui("Ticket Page").Stretch();
        pages.secondPage = pages.SceneObject.Ui("Pick Page").Stretch().Active(false);
        pages.thirdPage = pages.SceneObject.Ui("Tickets Page").Stretch().Active(false);
        // Needs the page object, the page changer for its way back, and a manager already
        // configured. The parts it returns are then linked to the page changer and the API, which
        // could not be done before they existed.
        var (panels, pastList, pastOne) = TicketsPage(pages.thirdPage, pages, manager, api, balls);
        pages.panelManager = panels;
        api.lottoPastWinningNumber = pastList;
        api.changePastWinningNumber = pastOne;

        // The sorting order of 10 puts this canvas over the main one. Within it later children
        // draw over earlier ones, so the calls below run from the pop-ups up to the idle warning,
        // which must stay last to cover the loading screen too.
        var overlay = UiFactory.Canvas(s.Title + " Overlay", Width, Height, sortingOrder: 10).SceneObject;
        PopUps(overlay, manager, api);
        help = HowToPlay(overlay, s, manager is DigitLottoManager, playTypes);
        Loading(overlay, s.Title);
        IdleWarning(overlay, watchdog);
        var buttons = root.CreateChild("Button Animations").Add<LottoButtonAnimations>();
        // The selector goes on the ticket page here, taking the band from 640 to 780 units below
        // the page's top. Whatever else is placed on that page has to leave this band free.
        var draws = DrawsSelector(pages.firstPage, manager, s.MaxDraws, -640);
        buttons.buttonAnimationList.Add(draws);
        return (new LottoTable(manager, api, pages, panels, countdown, pastList, pastOne, records, draws, root) { Balls = balls }, canvas, overlay);
    }

    static void TopBar(SceneObject canvas, LottoSettings s, AbstractLottoManager manager, Func<SceneObject?> helpPanel)
    {
        // Keeps the help panel after the first press that finds one. While helpPanel still returns
        // null the press does nothing, and because a null is not kept, the next press asks again.
        SceneObject? help = null;
        var bar = canvas.Panel("Top Bar", Theme.Panel).SceneObject.Anchor(UiAnchor.Top).Size(Width, 170).At(0, 0);
        var poster = bar.Panel("Poster", Color.White).SceneObject.Anchor(UiAnchor.Left).Size(106, 150).At(70, 0);
        // The load is started and not awaited, so the scene is built without waiting for the
        // picture. Until it ends, the panel shows plain white.
        _ = ShowPoster(poster.Get<Image>(), s.Slug);
        UiTheme.Display(bar.Text("Title", s.Title.ToUpperInvariant(), 60, TextAnchor.MiddleLeft, Theme.Accent)).Anchor(UiAnchor.Left).Size(520, 80).At(400, 20);
        bar.Text("Balance Label", "BALANCE", 26, TextAnchor.MiddleLeft, Theme.Accent).Anchor(UiAnchor.Left).Size(300, 40).At(300, -35);
        manager.firstTotalCoinsText = bar.Text("Balance", "0.00", 40, TextAnchor.MiddleLeft);
        manager.firstTotalCoinsText.Anchor(UiAnchor.Left).Size(300, 50).At(450, -35);
        // Made without a handler because the handler needs the button's own object, which exists
        // only after this call. The listener is added below.
        var home = bar.Button("Home", "LOBBY", null, width: 200, height: 80).Anchor(UiAnchor.Right).At(-120, 0);
        bar.Button("How To Play", "?", () => (help ??= helpPanel())?.SetActive(true), width: 80, height: 80).Anchor(UiAnchor.Right).At(-20, 0);
        home.SceneObject.Add<ExitToMainMenu>();
        // The game record is ended before the exit begins, while the manager's scene is still in
        // place. Keep this order when adding steps to leaving.
        home.OnClick.AddListener(() =>
        {
            manager.ExitGameRecord();
            home.SceneObject.GetComponent<ExitToMainMenu>()?.Exit();
        });
    }

    /// <summary>The game's lobby poster from the content build, when it is there.</summary>
    static async Task ShowPoster(Image image, string slug)
    {
        var sprite = await GamePosters.Find(slug);
        // The player may have left the scene while the poster was being fetched, so the image is
        // checked for life before it is touched. With no poster found, the panel is hidden rather
        // than left as a white box.
        if (sprite != null && image.IsAlive) image.Sprite = sprite;
        else if (image.IsAlive) image.SceneObject.SetActive(false);
    }

    static DrawTimeDisplay ResultPanel(SceneObject canvas, AbstractLottoManager manager, LottoBalls pictures)
    {
        var panel = canvas.Panel("Results", Theme.Panel).SceneObject.Anchor(UiAnchor.Top).Size(1020, 300).At(0, -185);
        UiTheme.Box(panel.Get<Image>());
        // The texts made below go into this object, through which the manager fills the last
        // result and the next draw. The countdown is kept apart and returned, since it belongs to
        // the API.
        var g = manager.firstUIResultInfo;
        panel.Text("Jackpot Label", manager.hasJackpotAmount ? "JACKPOT" : "", 26, TextAnchor.MiddleLeft, Theme.Accent).Anchor(UiAnchor.TopLeft).Size(300, 40).At(40, -25);
        g.jackpotAmount = UiTheme.Display(panel.Text("Jackpot", "", 50, TextAnchor.MiddleLeft));
        g.jackpotAmount.Anchor(UiAnchor.TopLeft).Size(460, 60).At(40, -65);
        panel.Text("Next Label", "NEXT DRAW", 26, TextAnchor.MiddleRight, Theme.Accent).Anchor(UiAnchor.TopRight).Size(420, 40).At(-40, -25);
        g.nextDrawDate = panel.Text("Next Draw", "", 24, TextAnchor.MiddleRight);
        g.nextDrawDate.Anchor(UiAnchor.TopRight).Size(460, 36).At(-40, -65);
        var countdown = panel.Ui("Countdown").Anchor(UiAnchor.TopRight).Size(420, 60).At(-40, -105).Add<DrawTimeDisplay>();
        // The three boxes are 110 wide with centres 120 apart, which leaves 10 between them. The
        // last one ends at 155 + 55 = 210, the right edge of the 420-wide group, so the countdown
        // lines up with the texts above it.
        countdown.hour = CountdownPart(countdown.SceneObject, "Hours", -85);
        countdown.minute = CountdownPart(countdown.SceneObject, "Minutes", 35);
        countdown.second = CountdownPart(countdown.SceneObject, "Seconds", 155);
        panel.Text("Last Label", "LAST DRAW", 26, TextAnchor.MiddleLeft, Theme.Accent).Anchor(UiAnchor.BottomLeft).Size(300, 40).At(40, 110);
        g.resultDate = panel.Text("Last Date", "", 26, TextAnchor.MiddleLeft);
        g.resultDate.Anchor(UiAnchor.BottomLeft).Size(440, 40).At(230, 110);
        // "Result for Evening draw:" leads the numbers it names, on their line.
        g.resultTime = panel.Text("Last Time", "", 26, TextAnchor.MiddleLeft);
        g.resultTime.Anchor(UiAnchor.BottomLeft).Size(400, 80).At(40, 20);
        // The portrait page is drawn at about a third of its size: the last draw's balls are as large as the panel
        // leaves room for under its label, so their numbers read.
        var balls = panel.Ui("Last Balls").Anchor(UiAnchor.Bottom).Size(980, 96).At(0, 12);
        // With a draw time, its text fills the left of the line up to -70 from the centre. A first
        // ball at -20 with a half width of 48 starts at -68, just clear of it. Without one, the
        // balls start at -330: five of them at steps of 120 end at 150, leaving room for the bonus
        // ball at 330.
        var firstBall = manager.hasDrawTime ? -20f : -330f;
        for (var i = 0; i < Math.Max(3, manager.maxSelectedNumber); i++)
            g.regularBalls.Add(BallText(balls, pictures, $"Ball {i + 1}", firstBall + i * 120, pictures.Regular, 96));
        if (manager.maxSelectedNumber < 3) g.regularBalls.RemoveRange(manager.maxSelectedNumber, g.regularBalls.Count - manager.maxSelectedNumber);
        if (manager.hasBonusBall) g.bonusBall = BallText(balls, pictures, "Bonus Ball", 330, LottoBalls.Bonus, 96);
        return countdown;
    }

    static Text CountdownPart(SceneObject parent, string name, float x)
    {
        var box = parent.Panel(name + " Box", new Color(0, 0, 0, 0.35f)).SceneObject.Anchor(UiAnchor.Center).Size(110, 56).At(x, 0);
        box.Get<Image>().CornerRadius = 12;
        var t = UiTheme.Display(box.Text(name, "00", 40));
        t.Stretch();
        return t;
    }

    /// <summary>A number on a ball (the bundle's <paramref name="picture"/>); the text is what the screen fills.</summary>
    public static Text BallText(SceneObject parent, LottoBalls pictures, string name, float x, string picture, float size = 76, float y = 0)
    {
        // The ball is the parent of the text that is returned. MatchLight relies on this to find
        // the ball from its number, so do not put another object between them.
        var ball = parent.Ui(name).Anchor(UiAnchor.Center).Size(size, size).At(x, y).With<Image>(i => i.Sprite = pictures.Art.Get(picture));
        // A dark number on a light ball needs no dark rim: at the page's scale the rim only blurs it.
        var ink = pictures.InkOn(picture);
        // The letters are half the ball's size, so a ball of 96 carries a number of 48.
        var t = UiTheme.Display(ball.Text("Number", "", size * 0.5f, color: ink), picture == pictures.Regular ? 0 : 1);
        t.Stretch();
        return t;
    }

    /// <summary>
    /// Builds one button for each count from 1 to maxDraws. The DrawManager gets two lists in that
    /// order, the marks and the numbers, so the entry for a count of k is at index k - 1 in both.
    /// </summary>
    static DrawManager DrawsSelector(SceneObject page, AbstractLottoManager manager, int maxDraws, float y)
    {
        var row = page.Ui("Draws").Anchor(UiAnchor.Top).Size(1000, 140).At(0, y);
        row.Text("Draws Label", "NUMBER OF DRAWS", 28, color: Theme.Accent).Anchor(UiAnchor.Top).Size(600, 40).At(0, 0);
        // The chosen count is dark on its gold mark, so it reads.
        var selector = row.Ui("Draws Selector").Anchor(UiAnchor.Bottom).Size(1000, 90).At(0, 0)
            .Add<DrawManager>(d => { d.lottoManager = manager; d.selectedNumberColor = Theme.Backdrop with { A = 1 }; });
        // Buttons are 110 wide at steps of 140 from 40. The seventh starts at 40 + 6 * 140 = 880
        // and ends at 990 in a row of 1000, so seven is the most that fits without changing the
        // step.
        for (var k = 1; k <= maxDraws; k++)
        {
            // A for loop has a single variable shared by its closures. Without this copy, each
            // button would set the value k has when the loop ends, which is 8 for seven draws.
            var count = k;
            var b = selector.SceneObject.Button($"Draws {k}", "", () =>
            {
                // The selector is switched off before the count is set and on again after it, so
                // whatever it does on being enabled runs with the new count in place. Keep
                // SetNumberOfDraws between the two.
                selector.SceneObject.SetActive(false);
                manager.SetNumberOfDraws(count);
                selector.SceneObject.SetActive(true);
            }, width: 110, height: 80).Anchor(UiAnchor.Left).At(40 + (k - 1) * 140, 0);
            var mark = b.SceneObject.Panel("Selected", Theme.Accent).SceneObject.Stretch(-6).Active(false);
            mark.Get<Image>().CornerRadius = UiTheme.ButtonRadius;
            // The mark is larger than the button, so it is kept out of hit testing. Moving it to
            // the first sibling draws it behind the number.
            mark.Get<Image>().RaycastTarget = false;
            mark.Transform.SetAsFirstSibling();
            selector.drawSelectedImageList.Add(mark);
            var t = UiTheme.Display(b.SceneObject.Text("Number", k.ToString(CultureInfo.InvariantCulture), 40));
            t.Stretch();
            selector.number.Add(t);
        }
        return selector;
    }

    /// <summary>
    /// Builds the three tabs with their panels and gives the manager its list parents and row
    /// factories. It reads the manager's number count and flags, so the manager must be configured
    /// first.
    /// </summary>
    static (PanelManager, LottoPastWinningNumber, ChangePastWinningNumber) TicketsPage(SceneObject page, ChangeGamePage pages, AbstractLottoManager manager, LottoAPI api,
        LottoBalls pictures)
    {
        var panels = page.Add<PanelManager>();
        string[] tabs = ["MY TICKETS", "CHECK & CLAIM", "RESULTS"];
        var tabButtons = new List<Button>();
        for (var i = 0; i < tabs.Length; i++)
        {
            // Copied for the click handler, which runs after the loop has moved i on.
            var index = i;
            var tab = page.Button($"Tab {i}", tabs[i], () => { panels.ChangeToSelectedPanel(index); panels.PlayButtonAnimation(index); }, width: 320, height: 90)
                .Anchor(UiAnchor.Top).At(-340 + i * 340, -10);
            tabButtons.Add(tab);
            var lit = tab.SceneObject.Panel("Lit", Theme.Accent).SceneObject.Anchor(UiAnchor.Bottom).Size(300, 10).At(0, -4).Active(i == 0);
            // This list and panelList are filled side by side in tab order, so one index picks a
            // tab's light and its panel. The code below also relies on that order: 0 for tickets,
            // 1 for checks and 2 for results.
            panels.animationList.Add(lit);
            panels.panelList.Add(page.Ui(tabs[i] + " Panel").Anchor(UiAnchor.Top).Size(1040, 1160).At(0, -120).Active(i == 0));
        }
        page.Button("Back", "NEW TICKET", pages.ChangeToFirstPage, width: 400, height: 90).Anchor(UiAnchor.Bottom).At(0, 20);

        // Tickets.
        var ticketList = panels.panelList[0].ScrollList("Ticket List", 10, 1040, 1160);
        manager.ticketParent = ticketList.Content!.SceneObject;
        // The count and flags are read from the manager each time a row is made, not once when the
        // scene is built.
        manager.ticketPrefab = parent => TicketRow(parent, pictures, manager.maxSelectedNumber, manager.hasBonusBall, manager is DigitLottoManager, manager.sortNumbers);
        // The count of tickets for the coming draw: a badge at the end of its own tab, whichever panel is open.
        var badge = tabButtons[0].SceneObject.Panel("Ticket Count Badge", Theme.Accent).SceneObject.Anchor(UiAnchor.Right).Size(54, 54).At(-12, 0);
        badge.Get<Image>().CornerRadius = 27;
        // The badge lies over the tab's right end, so it is kept out of hit testing and leaves the
        // press to the tab.
        badge.Get<Image>().RaycastTarget = false;
        manager.ticketCountText = UiTheme.Display(badge.Text("Ticket Count", "0", 30, color: Theme.Backdrop with { A = 1 }), 0);
        manager.ticketCountText.Stretch();

        // Checks.
        var checkList = panels.panelList[1].ScrollList("Check List", 14, 1040, 1160);
        manager.checkTicketParent = checkList.Content!.SceneObject;
        // CheckRow's last parameter, called balls, receives sortNumbers. A lottery that sorts its
        // numbers is therefore also the kind whose rows get match lights.
        manager.checkTicketPrefab = parent => CheckRow(parent, pictures, manager.maxSelectedNumber, manager.hasBonusBall, manager.sortNumbers);

        // Results: the list that pages as it is dragged, and one result at a time.
        var results = panels.panelList[2];
        var one = results.Panel("One Result", Theme.Panel).SceneObject.Anchor(UiAnchor.Top).Size(1020, 300).At(0, 0).Add<ChangePastWinningNumber>();
        one._lottoApi = api;
        one.haBonusBall = manager.hasBonusBall;
        one.hasResultDrawTime = manager.hasDrawTime;
        one.sortNumbers = manager.sortNumbers;
        one.pastWinningNumberResultDate = one.SceneObject.Text("Date", "", 30);
        one.pastWinningNumberResultDate.Anchor(UiAnchor.Top).Size(600, 44).At(0, -20);
        one.pastWinningNumberResultTime = one.SceneObject.Text("Time", "", 26, color: Theme.Accent);
        one.pastWinningNumberResultTime.Anchor(UiAnchor.Top).Size(600, 40).At(0, -62);
        // The numbers in the middle, the bonus ball a little apart; the previous and next controls clear of them at the ends.
        const float oneStep = 110, bonusGap = 30;
        // The distance from the first ball's centre to the last one's. Five numbers and a bonus
        // give 4 * 110 + 140 = 580, so the row runs from -290 to 290 with the last regular ball at
        // 150. Three digits give 220, from -110 to 110. Halving the span centres the row in both
        // cases.
        var span = (manager.maxSelectedNumber - 1) * oneStep + (manager.hasBonusBall ? oneStep + bonusGap : 0);
        var balls = one.SceneObject.Ui("Balls").Anchor(UiAnchor.Bottom).Size(760, 110).At(0, 40);
        for (var i = 0; i < manager.maxSelectedNumber; i++) one.pastWinningNumbers.Add(BallText(balls, pictures, $"Ball {i + 1}", -span / 2 + i * oneStep, pictures.Regular, 90));
        if (manager.hasBonusBall) one.bonusBall = BallText(balls, pictures, "Bonus", span / 2, LottoBalls.Bonus, 90);
        // This button ends 386 units left of the panel's centre. The outer edge of a five-number
        // row with a bonus is at 290 + 45 = 335, so the two stay apart. More numbers would need a
        // smaller step.
        one.SceneObject.Button("Previous", "<", one.PreviousPastWinningNumber, width: 100, height: 100).Anchor(UiAnchor.Left).At(24, -40);
        one.SceneObject.Button("Next", ">", one.NextPastWinningNumber, width: 100, height: 100).Anchor(UiAnchor.Right).At(-24, -40);

        results.Text("List Label", "PAST RESULTS (drag for more)", 28, color: Theme.Accent).Anchor(UiAnchor.Top).Size(800, 40).At(0, -330);
        var scroll = HorizontalList(results, "Past List", 1020, 260, -380);
        var list = results.Add<LottoPastWinningNumber>(l =>
        {
            l.scrollRect = scroll;
            l.parentTransform = scroll.Content!.SceneObject;
            l.lottoAPI = api;
            // One result's width plus the gap to the next: PastRow is 420 wide and HorizontalList
            // spaces its children by 10. Change the three together, or the list's idea of a row's
            // width no longer matches what is drawn.
            l.winningNumberWidth = 430;
            l.winningNumberPrefab = parent => PastRow(parent, pictures, manager.maxSelectedNumber, manager.hasBonusBall, manager.sortNumbers);
        });
        return (panels, list, one);
    }

    /// <summary>
    /// Makes a list dragged sideways from three nested objects: the outer one holds the ScrollRect
    /// and the tint, the viewport clips, and the content carries the rows.
    /// </summary>
    static ScrollRect HorizontalList(SceneObject parent, string name, float width, float height, float y)
    {
        var o = parent.Ui(name).Anchor(UiAnchor.Top).Size(width, height).At(0, y).With<Image>(i => i.Color = new Color(0, 0, 0, 0.25f));
        // The Mask cuts the rows off at the viewport's edges, and the clear colour lets the outer
        // tint show through.
        var viewport = o.Ui("Viewport").Stretch().With<Image>(i => i.Color = Color.Clear).With<Mask>();
        // Anchored to the viewport's left edge over its full height, with the pivot on the left,
        // so the content grows to the right as rows are added. Its width comes from FitContent.
        var content = viewport.Ui("Content").Anchor(new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(0, 1)).Pivot(0, 0.5f)
            .With<HorizontalLayoutGroup>(l => { l.Spacing = 10; l.FitContent = true; l.ChildAlignment = TextAnchor.MiddleLeft; });
        // With anchors stretched from bottom to top, a zero size delta makes the content exactly
        // as high as the viewport. The zero position below starts the list at its left end.
        content.RectTransform.SizeDelta = System.Numerics.Vector2.Zero;
        content.RectTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
        return o.Add<ScrollRect>(s =>
        {
            s.Content = content.RectTransform;
            s.Viewport = viewport.RectTransform;
            s.Vertical = false;
        });
    }

    /// <summary>
    /// Here x0 is the centre of the first ball, not its edge, and step is the distance between
    /// centres. A count of zero gives an empty list. The texts come back in order from left to
    /// right.
    /// </summary>
    static List<Text> NumberRow(SceneObject parent, LottoBalls pictures, int count, float size, float x0, float step, string picture)
    {
        var texts = new List<Text>();
        for (var i = 0; i < count; i++) texts.Add(BallText(parent, pictures, $"Number {i + 1}", x0 + i * step, picture, size));
        return texts;
    }

    /// <summary>
    /// Makes one ticket for the tickets list. The play type and add-on texts are made just for
    /// digit lotteries, so in a ball lottery's row those fields are left unset here, and
    /// displaySambrel tells the row which case it is.
    /// </summary>
    static LottoTicket TicketRow(SceneObject parent, LottoBalls pictures, int numbers, bool bonus, bool digits, bool sorted)
    {
        var bg = parent.Panel("Ticket", RowLook.Odd);
        bg.SceneObject.Anchor(UiAnchor.Top).Size(1000, 130);
        bg.CornerRadius = 18;
        var row = bg.SceneObject.Add<LottoTicket>(t => { t.backgroundImage = bg; t.displaySambrel = digits; t.sortNumbers = sorted; });
        row.ticketNumberText = UiTheme.Display(bg.SceneObject.Text("Ticket Number", "", 40, color: Theme.Accent));
        row.ticketNumberText.Anchor(UiAnchor.Left).Size(80, 60).At(30, 0);
        var balls = bg.SceneObject.Ui("Numbers").Anchor(UiAnchor.Left).Size(600, 100).At(150, 0);
        // The numbers box is centred 450 from the row's left. Four digits at steps of 92 put the
        // last centre at 450 + 36 and its edge at 526, clear of the play type text that starts at
        // 570.
        row.regularNumberText = NumberRow(balls, pictures, numbers, 80, -240, 92, pictures.Regular);
        if (bonus) row.bonusNumberText = BallText(balls, pictures, "Bonus", -240 + numbers * 92, LottoBalls.Bonus, 80);
        if (digits)
        {
            row.playTypeText = bg.SceneObject.Text("Play Type", "", 26, color: Theme.Accent);
            row.playTypeText.Anchor(UiAnchor.Right).Size(200, 40).At(-230, 22);
            row.sambrelText = bg.SceneObject.Text("Add On", "", 22);
            row.sambrelText.Anchor(UiAnchor.Right).Size(200, 36).At(-230, -22);
        }
        row.ticketCostText = bg.SceneObject.Text("Cost", "", 34, TextAnchor.MiddleRight);
        row.ticketCostText.Anchor(UiAnchor.Right).Size(180, 50).At(-30, 0);
        return row;
    }

    /// <remarks>A ball lottery's row (<paramref name="balls"/>) shows its numbers from the lowest up and lights the player's matched ones.</remarks>
    static LottoCheckTicket CheckRow(SceneObject parent, LottoBalls pictures, int numbers, bool bonus, bool balls)
    {
        var main = parent.Panel("Check", RowLook.Odd);
        main.SceneObject.Anchor(UiAnchor.Top).Size(1000, 420);
        main.CornerRadius = 18;
        var row = main.SceneObject.Add<LottoCheckTicket>(r =>
        {
            // The two heights describe the layout built below. One line of the player's numbers is
            // 82 high and the lines are spaced by 4, which makes 86, and the block of lines starts
            // 180 from the top. Change them with the layout.
            r.mainBg = main; r.hasAnimationOnClaimButton = true; r.yourNumberHeight = 86; r.rowBaseHeight = 190; r.sortNumbers = balls;
        });
        // The colour comes from the row component, so the row has to be added before its top bar
        // is made.
        var top = main.SceneObject.Panel("Top", row.defaultTopColor);
        top.SceneObject.Anchor(UiAnchor.Top).Size(1000, 70).At(0, 0);
        top.CornerRadius = 18;
        row.topBg = top;
        row.drawDate = top.SceneObject.Text("Draw Date", "", 28, TextAnchor.MiddleLeft);
        row.drawDate.Anchor(UiAnchor.Left).Size(480, 50).At(30, 0);
        row.drawTime = top.SceneObject.Text("Draw Time", "", 26, TextAnchor.MiddleLeft);
        row.drawTime.Anchor(UiAnchor.Left).Size(200, 50).At(520, 0);
        // Set for every lottery, since the text for the draw time is built in each row whatever
        // the manager's own flag says.
        row.hasDrawTime = true;
        top.SceneObject.Text("Tickets Label", "TICKETS", 22, TextAnchor.MiddleRight, Theme.Accent).Anchor(UiAnchor.Right).Size(140, 40).At(-110, 0);
        row.noOfTicket = top.SceneObject.Text("Tickets", "", 30, TextAnchor.MiddleLeft);
        row.noOfTicket.Anchor(UiAnchor.Right).Size(70, 40).At(-30, 0);
        var drawn = main.SceneObject.Ui("Winning Numbers").Anchor(UiAnchor.Top).Size(700, 90).At(-130, -80);
        row.winningNumbers = NumberRow(drawn, pictures, numbers, 76, -280, 88, pictures.Regular);
        if (bonus) row.bonusBall = BallText(drawn, pictures, "Bonus", -280 + numbers * 88, LottoBalls.Bonus, 76);
        main.SceneObject.Text("Win Label", "WIN", 22, color: Theme.Accent).Anchor(UiAnchor.TopRight).Size(240, 30).At(-30, -84);
        row.winningTotal = UiTheme.Display(main.SceneObject.Text("Winning Total", "", 40));
        row.winningTotal.Anchor(UiAnchor.TopRight).Size(240, 50).At(-30, -116);
        var claim = main.SceneObject.Button("Claim", "", row.Claim, width: 220, height: 80).Anchor(UiAnchor.TopRight).At(-40, -190);
        row.claimButton = claim;
        // The glow starts hidden and sits behind the button's texts. It is handed over as
        // claimAnimator, so the row can show it; it takes no presses itself.
        var glow = claim.SceneObject.Panel("Claim Glow", Theme.Go).SceneObject.Stretch(-6).Active(false);
        glow.Get<Image>().CornerRadius = UiTheme.ButtonRadius;
        glow.Get<Image>().RaycastTarget = false;
        glow.Transform.SetAsFirstSibling();
        row.claimAnimator = glow;
        row.claimText = UiTheme.Display(claim.SceneObject.Text("Claim Text", "Claim", 34));
        row.claimText.Stretch();
        var yours = main.SceneObject.Ui("Your Numbers").Anchor(UiAnchor.TopLeft).Size(640, 90).At(20, -180).With<VerticalLayoutGroup>(l => { l.Spacing = 4; l.FitContent = true; });
        row.yourNumberParent = yours;
        // Called once for each line of the player's numbers wanted under a check, and the layout
        // group above stacks the results.
        row.yourNumberPrefab = p =>
        {
            var line = p.Ui("Your Ticket").Size(640, 82);
            var n = line.Add<LottoYourNumber>(y => y.sortNumbers = balls);
            n.yourNumber = NumberRow(line, pictures, numbers, 64, -270, 76, LottoBalls.Ticket);
            if (bonus) n.bonusNumber = BallText(line, pictures, "Bonus", -270 + numbers * 76, LottoBalls.Bonus, 64);
            // Digit lotteries stop here with no match lights, so matchLights stays as it was and
            // bonusMatchLight is not set.
            if (!balls) return n;
            // One light is added per number in the same order, so a number and its light share an
            // index.
            foreach (var t in n.yourNumber) n.matchLights.Add(MatchLight(t));
            if (n.bonusNumber != null) n.bonusMatchLight = MatchLight(n.bonusNumber);
            return n;
        };
        return row;
    }

    /// <summary>A gold ring behind a number's ball, shown while the number is matched.</summary>
    static SceneObject MatchLight(Text number)
    {
        // The number's parent is its ball, as BallText builds it. The ring is made beside the ball
        // and not inside it, because a child would be drawn over the ball's picture.
        var ball = number.Transform.Parent!.SceneObject.RectTransform;
        // The ring stands out 9 units on each side. A ticket ball of 64 gets a ring of 82, which
        // is exactly the height of its line.
        var size = ball.SizeDelta.X + 18;
        var ring = ball.Parent!.SceneObject.Panel("Match " + ball.SceneObject.Name, Theme.Accent);
        ring.SceneObject.Anchor(UiAnchor.Center).Size(size, size).At(ball.AnchoredPosition.X, ball.AnchoredPosition.Y);
        ring.CornerRadius = size / 2;
        ring.RaycastTarget = false;
        // Taking the ball's place among its siblings pushes the ball one later, so the ring is
        // drawn first and just its rim shows around the ball.
        ring.Transform.SiblingIndex = ball.SiblingIndex;
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }

    static LottoWinningNumber PastRow(SceneObject parent, LottoBalls pictures, int numbers, bool bonus, bool sorted)
    {
        var bg = parent.Panel("Result", RowLook.Odd);
        bg.SceneObject.Anchor(UiAnchor.Left).Size(420, 240);
        bg.CornerRadius = 18;
        var row = bg.SceneObject.Add<LottoWinningNumber>(r => { r.backgroundImage = bg; r.sortNumbers = sorted; });
        row.resultDate = bg.SceneObject.Text("Date", "", 24);
        row.resultDate.Anchor(UiAnchor.Top).Size(400, 36).At(0, -16);
        row.resultTime = bg.SceneObject.Text("Time", "", 20, color: Theme.Accent);
        row.resultTime.Anchor(UiAnchor.Top).Size(400, 30).At(0, -52);
        var balls = bg.SceneObject.Ui("Balls").Anchor(UiAnchor.Bottom).Size(400, 80).At(0, 30);
        var count = numbers + (bonus ? 1 : 0);
        // The step shrinks when the row would not fit. Five numbers and a bonus make 380 / 6 =
        // 63.3, with balls of 55.3 and centres from -158.3 to 158.3. Three digits keep the full
        // 72, with balls of 64 at -72, 0 and 72. The count must be at least one.
        var step = Math.Min(72f, 380f / count);
        var x0 = -(count - 1) * step / 2;
        row.resultRegularNumberText = NumberRow(balls, pictures, numbers, step - 8, x0, step, pictures.Regular);
        if (bonus) row.bonusNumberText = BallText(balls, pictures, "Bonus", x0 + numbers * step, LottoBalls.Bonus, step - 8);
        return row;
    }

    /// <summary>
    /// Makes the hidden messages and gives each to the component that decides when to show it: the
    /// manager for buying and claiming, the API for failed requests.
    /// </summary>
    static void PopUps(SceneObject overlay, AbstractLottoManager manager, LottoAPI api)
    {
        manager.insufficientCoinsPopUp = Notice(overlay, "Insufficient Coins", "Not enough coins for this ticket.");
        manager.ticketBoughtWaitPopUp = Notice(overlay, "Buying", "Buying your ticket...");
        manager.noInternetPopUp = Notice(overlay, "No Internet", "No Internet! Waiting for the network...");
        manager.ticketClaimFailed = Notice(overlay, "Claim Failed", "The prize could not be claimed. Try again.");
        manager.ticketPurchaseSuccess = Notice(overlay, "Purchase Success", "Ticket bought. Good luck!");
        api.lottoTicketBuyFailedPopUp = Notice(overlay, "Buy Failed", "The ticket could not be bought.");
        api.ticketLoadFailedPopUp = Notice(overlay, "Tickets Failed", "Your tickets could not be loaded. Back to the lobby...");
        // Placed 200 above the centre instead of at the usual spot. The message ends 120 from the
        // top of the 220-high box, which leaves the lower 100 for the amount. The whole notice is
        // what claimedParticles refers to.
        var win = Notice(overlay, "Claimed", "YOU WON", y: 200);
        manager.winAmountText = UiTheme.Display(win.Text("Win Amount", "0.00", 60, color: Theme.Accent));
        manager.winAmountText.Anchor(UiAnchor.Bottom).Size(700, 80).At(0, 10);
        manager.claimedParticles = win;
    }

    /// <summary>The rules in a few pages, stepped through with previous and next.</summary>
    static SceneObject HowToPlay(SceneObject overlay, LottoSettings s, bool digits, string? playTypes)
    {
        // The caller's play types replace one sentence, and the words on draw time and amount
        // follow in both cases. The brackets around the ?? are needed: + binds tighter, so without
        // them a caller's text would lose that ending. Number ranges come from the settings, but
        // the add-on's price and effect are written out here and must be edited by hand if they
        // change.
        string[] pages = digits
            ?
            [
                $"Enter {s.MaxSelected} digits from 0 to 9 (digits may repeat), or press QUICK PICK.",
                (playTypes ?? "Choose a play type: EXACT wins in order, ANY in any order, EXACT/ANY plays both, COMBO plays every order.") + " Then a draw time and an amount.",
                "The add-on doubles the price and the prizes. Choose the number of draws and press CONFIRM & BUY.",
                "After the draw, CHECK & CLAIM shows your tickets: press Claim on a winning draw to collect.",
            ]
            :
            [
                s.HasBonusBall ? $"Pick {s.MaxSelected} numbers from 1 to {s.RegularPick} and a bonus ball from 1 to {s.BonusPick}, or press QUICK PICK."
                    : $"Pick {s.MaxSelected} numbers from 1 to {s.RegularPick}, or press QUICK PICK.",
                "The multiplier add-on costs 1.00 a draw and multiplies every prize but the jackpot. Choose the number of draws and press CONFIRM & BUY.",
                "After the draw, CHECK & CLAIM shows your tickets: press Claim on a winning draw to collect.",
            ];
        var panel = overlay.Panel("How To Play", new Color(0.08f, 0.06f, 0.15f)).SceneObject.Anchor(UiAnchor.Center).Size(900, 700).At(0, 0).Active(false);
        UiTheme.Box(panel.Get<Image>());
        UiTheme.Display(panel.Text("Title", "HOW TO PLAY", 54, color: Theme.Accent)).Anchor(UiAnchor.Top).Size(800, 80).At(0, -30);
        var howTo = panel.Add<LottoHowToPlay>();
        for (var i = 0; i < pages.Length; i++)
        {
            var page = panel.Text($"Page {i + 1}", pages[i], 40);
            page.Anchor(UiAnchor.Center).Size(800, 360).At(0, 10);
            // A long page of rules shrinks to its box rather than run over the controls.
            page.BestFit = true;
            // The first page alone starts shown. LottoHowToPlay receives the pages in reading
            // order, which its previous and next steps depend on.
            page.SceneObject.SetActive(i == 0);
            howTo.infoList.Add(page.SceneObject);
        }
        panel.Button("Previous", "<", howTo.Previous, width: 120, height: 90).Anchor(UiAnchor.BottomLeft).At(40, 40);
        panel.Button("Next", ">", howTo.Next, width: 120, height: 90).Anchor(UiAnchor.BottomRight).At(-40, 40);
        // Closing hides the panel without destroying it, so the reference the top bar keeps can
        // open it again.
        panel.Button("Close", "CLOSE", () => panel.SetActive(false), width: 260, height: 90).Anchor(UiAnchor.Bottom).At(0, 40);
        return panel;
    }

    /// <summary>
    /// A hidden message over the screen, opaque so nothing behind shows through its words. Unless placed, it sits over
    /// the last draw's panel below the top bar, where the pages hold no control a player may want while it shows.
    /// </summary>
    public static SceneObject Notice(SceneObject overlay, string name, string message, float? y = null)
    {
        var o = overlay.Panel(name, new Color(0.1f, 0.08f, 0.18f)).SceneObject.Size(900, 220).Active(false);
        // With no y given, the notice covers 225 to 445 units from the top, inside the results
        // panel's 185 to 485. A given y is measured from the screen's centre instead, and zero
        // counts as given.
        if (y is { } at) o.Anchor(UiAnchor.Center).At(0, at);
        else o.Anchor(UiAnchor.Top).At(0, -225);
        UiTheme.Box(o.Get<Image>());
        o.Text("Message", message, 40).Anchor(UiAnchor.Top).Size(860, 100).At(0, -20);
        return o;
    }

    /// <summary>
    /// The idle watchdog's warning over everything, before it takes an idle player back to the lobby: the question
    /// on an opaque box as wide as the portrait screen allows, with its countdown, continue and leave.
    /// </summary>
    static void IdleWarning(SceneObject overlay, PlayerInActive watchdog)
    {
        // The full-screen tint is the object handed to the watchdog, so showing or hiding it takes
        // the box and its buttons along. It starts hidden.
        var idle = overlay.Panel("Idle Message", new Color(0, 0, 0, 0.6f)).SceneObject.Active(false);
        var box = idle.Panel("Box", Theme.PopUp).SceneObject.Anchor(UiAnchor.Center).Size(940, 440).At(0, 0);
        UiTheme.Box(box.Get<Image>());
        box.Text("Heading", "Are you still there?", 56).Anchor(UiAnchor.Center).Size(880, 90).At(0, 130);
        watchdog.timeText = box.Text("Time", "", 44);
        watchdog.timeText.Anchor(UiAnchor.Center).Size(800, 70).At(0, 30);
        box.Button("Continue", "CONTINUE", watchdog.Continue, width: 320, height: 100).Anchor(UiAnchor.Center).At(-180, -110);
        box.Button("Leave", "LEAVE", watchdog.Back, width: 320, height: 100).Anchor(UiAnchor.Center).At(180, -110);
        watchdog.inActiveMessage = idle;
    }

    static void Loading(SceneObject overlay, string title)
    {
        // Unlike the other overlay panels this one starts shown, so it covers the screen from the
        // first frame. LoadingSlider is given both the bar and this panel to work with.
        var loading = overlay.Panel("Loading", Theme.Backdrop).SceneObject;
        UiTheme.Display(loading.Text("Title", title.ToUpperInvariant(), 90, color: Theme.Accent)).Anchor(UiAnchor.Center).Size(1000, 140).At(0, 120);
        var slider = loading.Slider("Loading Bar", width: 800).Anchor(UiAnchor.Center).Size(800, 30).At(0, -60);
        // The bar shows progress, so the player must not be able to drag it.
        slider.Interactable = false;
        loading.Add<LoadingSlider>(l => { l.value = slider; l.loadingMenu = loading; });
    }

    /// <summary>A labelled button in a page's layout.</summary>
    public static Button Action(SceneObject page, string name, string label, Action onClick, float x, float y, float width = 300, float height = 90) =>
        page.Button(name, label, onClick, width: width, height: height).Anchor(UiAnchor.Top).At(x, y);

    /// <summary>The price and the buy control of a ticket page.</summary>
    public static void PriceAndBuy(SceneObject page, AbstractLottoManager manager, float y)
    {
        // The block reaches from y down to y - 290, where the My Tickets button ends. Leave that
        // much room below the y passed in.
        page.Text("Price Label", "PRICE", 28, color: Theme.Accent).Anchor(UiAnchor.Top).Size(300, 40).At(-300, y);
        manager.drawTotalAmountText = UiTheme.Display(page.Text("Price", "0.00", 56));
        manager.drawTotalAmountText.Anchor(UiAnchor.Top).Size(300, 70).At(-300, y - 40);
        // The manager gets a text for the number of draws, but it is hidden at once because the
        // selector already shows the choice.
        manager.numberOfDrawsText = page.Text("Draws Chosen", "1", 1);
        manager.numberOfDrawsText.SceneObject.SetActive(false);
        var buy = page.Button("Buy", "", manager.ConfirmTicket, width: 440, height: 120).Anchor(UiAnchor.Top).At(190, y - 10);
        buy.SceneObject.Get<Image>().Color = Theme.Go;
        manager.confirmBuyButton = buy;
        manager.confirmAndBuyText = UiTheme.Display(buy.SceneObject.Text("Buy Label", "CONFIRM & BUY", 44));
        manager.confirmAndBuyText.Stretch();
        manager.totalCoinsText = page.Text("Balance Again", "", 24, TextAnchor.MiddleRight);
        manager.totalCoinsText.Anchor(UiAnchor.Top).Size(300, 36).At(330, y - 140);
        // Called after the buy button and the texts above are assigned, so the manager has its
        // controls by then. The page therefore starts in the manager's disabled state.
        manager.DisableButtons();
        // The page changer is set on the manager in Begin, so this method must be called after it.
        // Before that the field is null and reading the method from it would throw.
        page.Button("My Tickets", "MY TICKETS", manager.changeGamePageScript!.ChangeToThirdPage, width: 440, height: 90).Anchor(UiAnchor.Top).At(0, y - 200);
    }
}
