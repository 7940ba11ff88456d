/*
 * Builds the blackjack table in code: its areas, buttons, pop-ups and the components that drive
 * them. Register puts the table in the game catalog with Build as its builder, and Build calls
 * Create. Create makes the canvas and the card areas first, then the card manager, the screen
 * component with its buttons, the overlay with its pop-ups, and finally the connection. The order
 * matters because later steps use earlier objects; the buttons, for instance, take methods of the
 * screen as their actions. Small helpers make the repeated pieces and return them hidden, to be
 * shown during play.
 */
using Casino.Catalog;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.TableGames.BlackJack;

/// <summary>The blackjack table in the game catalog.</summary>
public static class BlackJackGame
{
    public const string Slug = "blackjack";

    /// <summary>
    /// Passes Build as a delegate, so registering creates no scene objects.
    /// </summary>
    public static void Register() => GameCatalog.Register(new GameEntry(Slug, GameKind.TableGame, BlackJackScene.Build));
}

/// <summary>What a built table holds, for the tests that drive it.</summary>
public sealed record BlackJackTable(BlackJackSocketConnection Connection, BlackJackManager Manager, BlackJackUIManager Screen,
    SceneObject ConnectionIssue, SceneObject LoadingPanel);

/// <summary>The blackjack scene: felt, dealer and player areas, the bet stack, chip buttons, actions and pop-ups.</summary>
public static class BlackJackScene
{
    static readonly Color Felt = new(0.05f, 0.32f, 0.18f), Bar = new(0.04f, 0.12f, 0.08f, 0.95f), Gold = new(0.98f, 0.8f, 0.25f);
    /// <summary>
    /// Number of chip buttons, of rail slots and of chip pictures ("chip-0" to "chip-4"), so
    /// raising it needs another picture in the bundle. The backend's allowed amounts beyond this
    /// number get no button, because SetInitialData fills the chips that exist.
    /// </summary>
    public const int ChipKinds = 5;
    /// <summary>
    /// Create hands these to the manager by index: 0 to club, 1 to diamond, 2 to heart, 3 to spade.
    /// Reordering them here would put the wrong faces in the manager's lists.
    /// </summary>
    static readonly string[] Suits = ["Clubs", "Diamonds", "Hearts", "Spades"];
    /// <summary>
    /// The order fixes the place of each face in a suit's list: "A" at 0, "2" at 1, "10" at 9, "K"
    /// at 12. The texts are also part of the sprite names, as in "Hearts-10".
    /// </summary>
    static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    /// <summary>
    /// The screen and the loading bar play sounds by these names, such as "Bet" in PlaceChip and
    /// "game_open" in GameOpen, so a rename has to be made on both sides.
    /// </summary>
    static readonly string[] Effects = ["ButtonClick", "Bet", "Deal", "CardSwipe", "Clear", "Bust", "PlayerWin", "BlackJack", "game_open"];

    /// <summary>
    /// Fits Create to the catalog's builder signature; the table it returns is dropped here.
    /// </summary>
    public static void Build(Scene scene) => Create();

    public static BlackJackTable Create()
    {
        var (game, canvas, watchdog) = TableGameScene.Begin("Blackjack", Felt, BlackJackGame.Slug, Effects, ["Bg"]);
        // The game's bundle is on the device while its scene is built.
        var art = BundleSprites.For(game, BlackJackGame.Slug);
        // Gives one sprite per rank, in the order of Ranks. ToList makes the lookups run now,
        // while the art is at hand, where a bare Select would put them off until the list is first
        // read.
        List<Sprite> Faces(string suit) => Ranks.Select(r => art.Get($"{suit}-{r}")).ToList();
        var back = art.Get("card-back");
        canvas.Text("Title", "BLACKJACK PAYS 3 TO 2", 34, color: new Color(1, 1, 1, 0.35f)).Anchor(UiAnchor.Center).Size(900, 50).At(0, 80);
        canvas.Text("Rule", "Dealer stands on all 17s  ·  Insurance pays 2 to 1", 26, color: new Color(1, 1, 1, 0.3f))
            .Anchor(UiAnchor.Center).Size(900, 40).At(0, 40);

        // Header: balance and exit.
        var coinBar = canvas.Panel("Coin Bar", Bar).SceneObject.Anchor(UiAnchor.TopLeft).Size(420, 90).At(30, -30);
        coinBar.Text("Label", "BALANCE", 24, TextAnchor.UpperLeft, Gold).Stretch(10);
        var balance = coinBar.Text("Balance", "0.00", 44, TextAnchor.LowerRight);
        balance.Stretch(10);
        var exit = canvas.Button("Exit", "EXIT", null, width: 180, height: 80).Anchor(UiAnchor.TopRight).At(-30, -30);
        exit.SceneObject.Add<ExitToMainMenu>();
        // The exit component is looked up when the button is pressed, and without one the press
        // does nothing.
        exit.OnClick.AddListener(() => exit.SceneObject.GetComponent<ExitToMainMenu>()?.Exit());

        // Dealer and player areas. A card area's children are its cards.
        var holder = canvas.Ui("Card Holder").Anchor(UiAnchor.TopRight).Size(10, 10).At(-200, -200);
        // The shoe the cards are swept into, beside the dealer.
        var deck = canvas.Ui("Card Deck").Anchor(UiAnchor.TopRight).Size(120, 170).At(-300, -150);
        deck.Add<Image>(i => { i.Sprite = back; i.RaycastTarget = false; });
        var dealerArea = canvas.Ui("Dealer Cards").Anchor(UiAnchor.Top).Size(500, 170).At(-60, -150);
        var dealerBadge = Badge(canvas, "Dealer Value", -400, 305, out var dealerValue);
        // Starts at InitialPosition because ResetAfterSplit brings the deck back to that same x. A
        // split moves it to SplitPosLeft (-300), away from the second deck at 330.
        var deck1 = canvas.Ui("Player Deck 1").Anchor(UiAnchor.Center).Size(420, 170).At(BlackJackUIManager.InitialPosition, -120);
        // The cards get a parent of their own below the deck; were the value badge placed in it
        // too, it would count among the cards.
        var deck1Cards = deck1.Ui("Player Cards").Stretch();
        var badge1 = Badge(deck1, "Player Value", 0, 110, out var playerValue);
        var deck2 = canvas.Ui("Player Deck 2").Anchor(UiAnchor.Center).Size(420, 170).At(330, -120);
        var deck2Cards = deck2.Ui("Player Cards 2").Stretch();
        var badge2 = Badge(deck2, "Player Value 2", 0, 110, out var playerValue2);

        // Bet stacks under the hands.
        var chip1 = canvas.Ui("Chip 1").Anchor(UiAnchor.Center).Size(200, 160).At(0, -330);
        var stack1 = chip1.Ui("Chip Position").Stretch();
        var total1 = TotalLabel(chip1, out var total1Text);
        // Hidden until ShowSplitHand activates it, for a new split or a restored split game.
        var chip2 = canvas.Ui("Chip 2").Anchor(UiAnchor.Center).Size(200, 160).At(330, -330).Active(false);
        var stack2 = chip2.Ui("Chip Position 2").Stretch();
        var total2 = TotalLabel(chip2, out var total2Text);
        // The prompt gives way to the first chip in SpawnChip and comes back in ClearBet.
        var betInfo = canvas.Text("Bet Info", "PLACE YOUR BET", 36, color: Gold).Anchor(UiAnchor.Center).Size(600, 60).At(0, -300).SceneObject;
        // Left of the result pop-ups, so a result never lies over the insurance chip.
        var insuranceArea = canvas.Ui("Insurance").Anchor(UiAnchor.Center).Size(100, 100).At(-400, 60);
        // Start of the flight for chips that no button press sends off: the copies made by a
        // double or a split, the insurance chip and the chip of a restored bet.
        var chipSpawn = canvas.Ui("Chip Spawn Position").Anchor(UiAnchor.Bottom).Size(10, 10).At(0, 160);

        var pool = game.CreateChild("Object Pool").Add<BlackJackObjectPool>(p => { p.cardHolder = holder; p.cardBack = back; });
        _ = pool;
        var manager = game.CreateChild("Game Manager").Add<BlackJackManager>(m =>
        {
            // The screen reaches the inactivity watchdog through this field: its Press calls
            // UpdateTime on it at each press.
            m.playerInActive = watchdog;
            m.playerCardParent = deck1Cards;
            m.playerCardParent2 = deck2Cards;
            m.dealerCardParent = dealerArea;
            m.playerCardValueObject = badge1;
            m.playerCardValueText = playerValue;
            m.playerCardValueObject2 = badge2;
            m.playerCardValueText2 = playerValue2;
            m.dealerCardValueObject = dealerBadge;
            m.dealerCardValueText = dealerValue;
            m.club = Faces(Suits[0]);
            m.diamond = Faces(Suits[1]);
            m.heart = Faces(Suits[2]);
            m.spade = Faces(Suits[3]);
            m.defaultSprite = back;
            m.cardDeck = deck;
        });

        // Chip buttons, actions, deal and clear along the bottom bar.
        var bar = canvas.Panel("Bottom Bar", Bar).SceneObject.Anchor(UiAnchor.Bottom).Size(1920, 150).At(0, 0);
        // Added ahead of the rail and the buttons, whose actions are its methods. Its own
        // references are filled near the end of Create, once the buttons and pop-ups exist.
        var screen = canvas.Add<BlackJackUIManager>();
        screen.chipPrefab = art.Get("chip-gold");
        // The chip rail: the arrows turn the chips round its slots.
        var slots = Enumerable.Range(0, ChipKinds).Select(i => bar.Ui($"Rail Slot {i}").Anchor(UiAnchor.Left).Size(110, 110).At(100 + i * 125, 0)).ToList();
        bar.Button("Rail Left", "<", screen.MoveBetToLeft, width: 56, height: 100).Anchor(UiAnchor.Left).At(30, 0);
        // Sits where one more slot would be: 100 + 5 * 125 = 725.
        bar.Button("Rail Right", ">", screen.MoveBetToRight, width: 56, height: 100).Anchor(UiAnchor.Left).At(100 + ChipKinds * 125, 0);
        for (var i = 0; i < ChipKinds; i++)
        {
            var picture = art.Get($"chip-{i}");
            // Made without an action, because the action belongs to the ChipValue component, which
            // is added to this button further down; the listener follows after that.
            var b = bar.Button($"Chip {i}", "", null, sprite: picture, width: 110, height: 110).Anchor(UiAnchor.Left).At(100 + i * 125, 0);
            // Copied for the lambda below, which would otherwise capture the loop variable that
            // all passes of a for loop share.
            var slot = i;
            b.SceneObject.Add<ChipsMovement>(m => { m.currentPos = slot; m.positions = slots; });
            var label = UiTheme.Display(b.SceneObject.Text("Value", "", 34));
            label.Stretch(6);
            var chip = b.SceneObject.Add<ChipValue>(c => { c.chipText = label; c.chipColor = picture; c.blackJackUIManager = screen; });
            b.OnClick.AddListener(chip.PlaceChipForBet);
            // The place in this list decides the chip's worth: SetInitialData gives chip i the
            // allowed amount i, so the smallest index gets the first amount the backend sends.
            screen.chipValue.Add(chip);
        }
        // Deal and Clear use the same end of the bar as Hit and Stand. The two sets take turns:
        // SetBetting(false) hides this pair for the length of a game, and DisableButton hides the
        // actions while bets are placed.
        var play = bar.Button("Deal", "DEAL", screen.PlaceBet, width: 220, height: 100).Anchor(UiAnchor.Right).At(-40, 0);
        play.SceneObject.Get<Image>().Color = new Color(0.85f, 0.55f, 0.1f);
        var clear = bar.Button("Clear", "CLEAR", screen.ClearBet, width: 200, height: 100).Anchor(UiAnchor.Right).At(-290, 0);
        // Lays the actions out from the right edge: slot 0 at -40, slot 1 at -260, slot 4 at -920.
        // A step of 220 leaves 20 between buttons 200 wide.
        Button Action(string name, string label, Action press, int slot) =>
            bar.Button(name, label, press, width: 200, height: 100).Anchor(UiAnchor.Right).At(-40 - slot * 220, 0);
        var hit = Action("Hit", "HIT", screen.PlayerHit, 0);
        var stand = Action("Stand", "STAND", screen.PlayerStand, 1);
        var dbl = Action("Double", "DOUBLE", screen.PlayerDouble, 2);
        var split = Action("Split", "SPLIT", screen.PlayerSplit, 3);
        var insurance = Action("Insurance", "INSURANCE", screen.PlayerInsurance, 4);

        // Pop-ups over the table.
        var overlay = UiFactory.Canvas("Blackjack Overlay", sortingOrder: 10).SceneObject;
        var particles = overlay.Panel("Win Glow", new Color(1, 0.85f, 0.3f, 0.12f)).SceneObject.Active(false);
        var normalWin = PopUp(overlay, "Normal Win", "YOU WIN", out var normalWinText);
        var bjWin = PopUp(overlay, "BlackJack Win", "BLACKJACK!", out var bjWinText);
        var insWin = PopUp(overlay, "Insurance Win", "INSURANCE PAID", out var insWinText);
        // Built without a title, since the screen writes the whole line ("Push", "You Lose",
        // "Insurance Lost") into the amount text.
        var pushOrBust = PopUp(overlay, "Push Or Bust", "", out var pushOrBustText);
        // Notices over the dealer's side, clear of the buttons along the bottom and the top.
        var notices = new System.Numerics.Vector2(0, 250);
        var lowFunds = TableGameScene.NoticeAt(overlay, "Insufficient Fund", "Insufficient balance for this bet.", notices, out _);
        var refused = TableGameScene.NoticeAt(overlay, "Deal Refused", "", notices, out var refusedText);
        var noInternet = TableGameScene.NoticeAt(overlay, "No Internet", "No Internet! Waiting for the network...", notices, out _);
        var issue = TableGameScene.NoticeAt(overlay, "Connection Issue", "Connection problem. Returning to the lobby...", notices, out _);
        var rules = RulesPanel(overlay, screen);
        canvas.Button("Rules Button", "RULES", () => rules.SetActive(true), width: 180, height: 80).Anchor(UiAnchor.TopRight).At(-230, -30);
        var loading = TableGameScene.LoadingPanel(overlay, "BLACKJACK", new Color(0.02f, 0.08f, 0.05f, 1), Gold, out var slider);
        loading.Add<BlackJackLoading>(l => { l.slider = slider; l.loadingPanel = loading; });

        // Hands the finished objects to the screen. Many of its fields are tested for null before
        // use, but chipPosition and chipPosition2 are not, so stacking a chip would fail if either
        // were left out.
        screen.balanceText = balance;
        screen.chipPosition = stack1;
        screen.chipPosition2 = stack2;
        screen.totalChipValueBg = total1;
        screen.totalChipValueText = total1Text;
        screen.totalChipValueBg2 = total2;
        screen.totalChipValueText2 = total2Text;
        screen.chip1 = chip1;
        screen.chip2 = chip2;
        screen.playerDeck1 = deck1;
        screen.betInfo = betInfo;
        screen.insurance = insuranceArea;
        screen.chipSpawnPosition = chipSpawn;
        screen.playButton = play;
        screen.clearButton = clear;
        screen.exitButton = exit;
        screen.hitButton = hit;
        screen.standButton = stand;
        screen.doubleButton = dbl;
        screen.splitButton = split;
        screen.insuranceButton = insurance;
        screen.particleObject = particles;
        screen.normalWinObject = normalWin;
        screen.normalWinAmountText = normalWinText;
        screen.blackJackWinObject = bjWin;
        screen.blackJackWinAmountText = bjWinText;
        screen.insuranceWinObject = insWin;
        screen.insuranceWinText = insWinText;
        screen.pushOrBustObject = pushOrBust;
        screen.pushOrBustText = pushOrBustText;
        screen.inSufficientFund = lowFunds;
        screen.refusedPopUp = refused;
        screen.refusedText = refusedText;
        screen.noInternetPopUp = noInternet;

        // Made after the manager and the screen are wired. They have no field for it; the screen
        // finds it through Require, as it finds the manager when it asks for the index of the hand
        // in play.
        var connection = game.CreateChild("Blackjack Connection").Add<BlackJackSocketConnection>(c => c.connectionIssue = issue);
        return new BlackJackTable(connection, manager, screen, issue, loading);
    }

    /// <summary>
    /// Each entry becomes one page. RulesPanel loops over the array and TurnPage wraps at the
    /// number of pages built, so a page can be added here alone.
    /// </summary>
    static readonly string[] RulePages =
    [
        "Beat the dealer's hand without going over 21. Cards 2 to 10 count their number, J, Q and K count 10, an ace counts 1 or 11.",
        "Blackjack (an ace and a ten-value card as the first two cards) pays 3 to 2. The dealer draws to 16 and stands on all 17s.",
        "Double: one more card for twice the bet. Split: two cards of one value become two hands, each with the bet. Insurance against a dealer's ace costs half the bet and pays 2 to 1.",
    ];

    /// <summary>The rules panel: a page at a time, turned both ways round.</summary>
    static SceneObject RulesPanel(SceneObject overlay, BlackJackUIManager screen)
    {
        var panel = overlay.Panel("Rules", new Color(0, 0, 0, 0.6f)).SceneObject;
        var box = panel.Ui("Box").Anchor(UiAnchor.Center).Size(1000, 560).With<Image>(i => UiTheme.Box(i).Color = new Color(0.08f, 0.06f, 0.12f, 0.97f));
        box.Text("Title", "HOW TO PLAY", 56, color: Gold).Anchor(UiAnchor.Top).Size(900, 80).At(0, -20);
        for (var i = 0; i < RulePages.Length; i++)
        {
            var page = box.Text($"Page {i + 1}", RulePages[i], 40).Anchor(UiAnchor.Center).Size(880, 300).At(0, 10);
            page.Wrap = true;
            // Shows the first page, in step with the screen's _infoIndex, which starts at 0.
            // TurnPage hides the page at that index, so the two have to agree.
            page.SceneObject.SetActive(i == 0);
            screen.infoList.Add(page.SceneObject);
        }
        box.Button("Previous", "<", screen.Previous, width: 120, height: 90).Anchor(UiAnchor.Bottom).At(-380, 40);
        box.Button("Next", ">", screen.Next, width: 120, height: 90).Anchor(UiAnchor.Bottom).At(380, 40);
        // Closing leaves the page index alone, so the panel opens again on the page that was last
        // read.
        box.Button("Close", "CLOSE", () => panel.SetActive(false), width: 240, height: 90).Anchor(UiAnchor.Bottom).At(0, 40);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the hidden panel and passes its text out separately, as the manager is given both:
    /// the object to show and the text to fill.
    /// </summary>
    static SceneObject Badge(SceneObject parent, string name, float x, float y, out Text text)
    {
        var o = parent.Panel(name, Bar).SceneObject.Anchor(UiAnchor.Center).Size(120, 56).At(x, y).Active(false);
        text = o.Text("Value", "", 34, color: Gold);
        text.Stretch(4);
        return o;
    }

    /// <summary>
    /// Starts hidden. SpawnChip shows the first stack's label along with the first chip and
    /// ClearBet hides it; the second stack's label appears with a split.
    /// </summary>
    static SceneObject TotalLabel(SceneObject parent, out Text text)
    {
        var o = parent.Panel("Total", Bar).SceneObject.Anchor(UiAnchor.Top).Size(180, 44).At(0, 30).Active(false);
        text = o.Text("Total", "", 28, color: Gold);
        text.Stretch(2);
        return o;
    }

    /// <summary>
    /// Returns a hidden pop-up for the screen to fill and show. At 620 wide and centred it reaches
    /// from -310 to 310, which leaves free the insurance area, whose right edge lies at -350.
    /// </summary>
    static SceneObject PopUp(SceneObject overlay, string name, string title, out Text amount)
    {
        // In the gap between the dealer's cards and the player's, covering neither.
        var o = overlay.Panel(name, new Color(0.08f, 0.06f, 0.12f)).SceneObject.Anchor(UiAnchor.Center).Size(620, 184).At(0, 120).Active(false);
        amount = o.Text("Amount", "", 64);
        // A pop-up without a title ("Push", "Bust", "You Lose") holds its one line in its middle.
        if (title.Length == 0)
        {
            amount.Stretch(10);
            return o;
        }
        o.Text("Title", title, 56, color: Gold).Anchor(UiAnchor.Top).Size(600, 80).At(0, -10);
        amount.Anchor(UiAnchor.Bottom).Size(600, 90).At(0, 10);
        return o;
    }
}
