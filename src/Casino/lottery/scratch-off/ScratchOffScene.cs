/*
 * Builds the portrait scratch-off screen in code and enters its games in the catalog. Register
 * adds one entry per slug, whose factory calls ScratchOffScene.Create; price and title are both
 * read out of the slug. Create makes one LotterySetup, fills its fields with the widgets it builds
 * and returns it. The buttons call that object's methods, while the coin, dust, record and label
 * components are handed it, the scratch surface or the price. LotterySetup has to exist before the
 * buttons, and each widget before the component that refers to it.
 */
using System.Globalization;
using Casino.Catalog;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lottery.ScratchOff;

/// <summary>The scratch-off games of the game list's "Scratch Off" category, each with its price, in the catalog.</summary>
public static class ScratchOffGames
{
    /// <summary>
    /// The number after the last hyphen is the price, so a new slug must end in plain digits:
    /// PriceOf gives 0 for any other ending, and the title and buy button would then show $0.
    /// </summary>
    public static readonly IReadOnlyList<string> Slugs =
        ["lucky-cherry-2", "gold-rush-2", "star-match-2", "diamond-dig-5", "treasure-trove-5", "royal-riches-10", "jackpot-jewels-10"];

    public static void Register()
    {
        // The lambda captures this turn's own slug, so each entry opens its own game; no scene
        // objects are made until the factory runs.
        foreach (var slug in Slugs)
            GameCatalog.Register(new GameEntry(slug, GameKind.ScratchTicket, _ => ScratchOffScene.Create(slug)) { HasPlayHook = true });
    }

    /// <summary>The price in a slug's last part ("gold-rush-2" costs 2).</summary>
    public static int PriceOf(string slug) =>
        int.TryParse(slug[(slug.LastIndexOf('-') + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var p) ? p : 0;

    /// <summary>"gold-rush-2" is "Gold Rush".</summary>
    public static string TitleOf(string slug)
    {
        // All is true for an empty word as well, so a doubled hyphen leaves nothing behind and
        // w[0] below always has a character to read. All-digit words go wherever they stand, not
        // just at the end.
        var words = slug.Split('-').Where(w => !w.All(char.IsAsciiDigit));
        return string.Join(' ', words.Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
    }
}

/// <summary>The portrait scratch-off ticket: winning numbers and the player's numbers under a coating, the buy, claim and fast-scratch buttons.</summary>
public static class ScratchOffScene
{
    /// <summary>
    /// The layout in Create is worked out for these counts: four cells fill one row, so eight
    /// player numbers make two rows. Other counts need new positions and a new size for the scratch
    /// area.
    /// </summary>
    public const int WinningNumbers = 4, PlayerNumbers = 8;
    /// <summary>
    /// Keys into the game's picture set. A key that is missing there yields null, and the widget
    /// then keeps its plain colour.
    /// </summary>
    public const string CoverPicture = "scratch-cover", TicketPicture = "ticket-face", PrizePicture = "prize-symbol",
        NumberPicture = "number-cell", CoinPicture = "scratch-coin";
    static readonly string[] Effects = ["ButtonClick", "FastScratch", "Win", "TryAgain", "BlinkSound", "Swipe"];
    // The plate under a winning number is opaque: a prize picture's own marks ("$" on a bill) showing through
    // beside a number read as an amount.
    static readonly Color Backdrop = new(0.1f, 0.05f, 0.16f), Gold = new(0.98f, 0.82f, 0.3f), Glow = new(1f, 0.85f, 0.2f, 0.9f),
        NumberPlate = new(0.1f, 0.05f, 0.16f);

    public static LotterySetup Create(string slug)
    {
        var pictures = LotteryPictures.Of(slug);
        var root = new SceneObject("Scratch Off " + slug);
        var canvas = UiFactory.Canvas("Scratch Off Canvas", 1080, 1920).SceneObject;
        // The coin's scratch sound goes on while the coin moves over the ticket.
        GameSounds.AddTo(canvas, slug, Effects, ["BgMusic"], ["FastScratch"]);
        FixAspectRatio.CreateSceneCamera(Backdrop, isLandscape: false);
        var face = canvas.Panel("Ticket Face", Backdrop, pictures.GetValueOrDefault(TicketPicture));
        // The backdrop colour is the fallback for a missing picture; with a picture the colour
        // turns white so that it does not tint it. The coins and number cells below follow the
        // same rule.
        if (face.Sprite != null) face.Color = Color.White;

        // Added ahead of the widgets because the buttons below bind to this instance's methods.
        // Its widget fields are filled in step by step through the rest of Create.
        var game = root.Add<LotterySetup>(g => { g.gameSlug = slug; g.doesUseNumber = true; g.hasLotteryAnimation = true; g.hasCursor = true; });

        // Top bar.
        var bar = canvas.Panel("Top Bar", new Color(0, 0, 0, 0.45f)).SceneObject.Anchor(UiAnchor.Top).Size(1080, 150).At(0, 0);
        game.homeBtn = bar.Button("Home", "LOBBY", game.Exit, width: 220, height: 100).Anchor(UiAnchor.Left).At(130, 0);
        game.playerCoinsText = UiTheme.Display(bar.Text("Balance", "0.00", 56, color: Gold));
        game.playerCoinsText.Anchor(UiAnchor.Center).Size(480, 100).At(0, 0);
        game.infoBtn = bar.Button("Info", "INFO", game.Info, width: 200, height: 100).Anchor(UiAnchor.Right).At(-120, 0);

        UiTheme.Display(canvas.Text("Title", $"${ScratchOffGames.PriceOf(slug)} {ScratchOffGames.TitleOf(slug)}", 84, color: Gold))
            .Anchor(UiAnchor.Top).Size(1000, 120).At(0, -220);
        // Shows the next ticket's number, beside the label made below; the number of the ticket
        // already bought has its own text at the foot of the ticket.
        game.ticketNumber = canvas.Text("Ticket Number", "", 44);
        game.ticketNumber.Anchor(UiAnchor.Top).Size(300, 60).At(200, -310);
        canvas.Text("Ticket Label", "NEXT TICKET", 36, TextAnchor.MiddleRight).Anchor(UiAnchor.Top).Size(400, 60).At(-160, -310);

        // The ticket.
        var ticket = canvas.Panel("Ticket", new Color(0.97f, 0.94f, 0.86f)).SceneObject.Anchor(UiAnchor.Center).Size(960, 1040).At(0, 40);
        UiTheme.Box(ticket.Get<Image>());
        ticket.Text("Winning Label", "WINNING NUMBERS", 40, color: new Color(0.55f, 0.1f, 0.2f)).Anchor(UiAnchor.Top).Size(900, 60).At(0, -20);
        for (var i = 0; i < WinningNumbers; i++)
        {
            // The centres run -315, -105, 105, 315: steps of 210 for cells 200 wide leave gaps of
            // 10 and keep the row centred on the ticket.
            NumberCell(ticket, $"Winning {i}", pictures.GetValueOrDefault(PrizePicture), 200, 200, -105 * 3 + i * 210, 340, out var light, out var number, plate: true);
            // Number and light are added together, so the same index in both lists means the same
            // cell.
            game.winningNumber.Add(number);
            game.winningNumberBackgroundAnimators.Add(light);
        }
        ticket.Text("Your Label", "YOUR NUMBERS", 40, color: new Color(0.15f, 0.2f, 0.5f)).Anchor(UiAnchor.Center).Size(900, 60).At(0, 180);
        for (var j = 0; j < PlayerNumbers; j++)
        {
            int col = j % 4, row = j / 4;
            // For j = 5, col is 1 and row is 1, which puts the cell at x = -105, y = -230. Rows
            // are 270 apart for cells 190 high, and the 80 left between them holds the prize text.
            var cell = NumberCell(ticket, $"Yours {j}", pictures.GetValueOrDefault(NumberPicture), 190, 190, -105 * 3 + col * 210, 40 - row * 270, out var light, out var number);
            var prize = cell.Text("Prize", "", 38, color: new Color(0.1f, 0.45f, 0.15f));
            prize.Anchor(UiAnchor.Bottom).Size(200, 50).At(0, -50);
            // These three lists run in step: index j is one cell's number, light and prize, so
            // they must be filled in the same order.
            game.yourNumber.Add(number);
            game.yourNumberBackgroundAnimators.Add(light);
            game.yourWinningAmount.Add(prize);
        }
        game.boughtTicketNumberText = ticket.Text("Bought Ticket", "", 34, color: new Color(0.3f, 0.3f, 0.35f));
        game.boughtTicketNumberText.Anchor(UiAnchor.Bottom).Size(400, 50).At(300, 20);

        // The coating over both rows of numbers.
        var area = ticket.Ui("Scratch Area").Anchor(UiAnchor.Center).Size(920, 880).At(0, 60);
        // DisplayParticleEffect shows the dust only if a raycast hit under the finger carries this
        // tag, so it has to stay on the object that holds the scratch surface.
        area.Tag = DisplayParticleEffect.ScratchTicketTag;
        var surface = area.Add<ScratchSurface>(s =>
        {
            s.coating = pictures.GetValueOrDefault(CoverPicture);
            // 23 columns by 22 rows over an area of 920 by 880 gives square cells of 40 by 40;
            // change the counts along with the area's size to keep them square.
            s.columns = 23;
            s.rows = 22;
        });
        var coin = area.Panel("Coin", Gold, pictures.GetValueOrDefault(CoinPicture)).SceneObject.Anchor(UiAnchor.Center).Size(140, 140);
        // The coin lies on top of the coating, so it must let presses through to the surface
        // beneath it. The cursor and the dust flecks do the same.
        coin.Get<Image>().RaycastTarget = false;
        if (coin.Get<Image>().Sprite != null) coin.Get<Image>().Color = Color.White;
        var cursor = area.Panel("Cursor", Gold, pictures.GetValueOrDefault(CoinPicture)).SceneObject.Anchor(UiAnchor.Center).Size(160, 160);
        cursor.Get<Image>().RaycastTarget = false;
        if (cursor.Get<Image>().Sprite != null) cursor.Get<Image>().Color = Color.White;
        surface.cursor = cursor.Get<Image>();
        cursor.SetActive(false);
        root.CreateChild("Scratch Coin").Add<ScratchCoin>(c => { c.coinSprite = coin; c.cardManager = surface; c.lotterySetup = game; });
        var dust = ScratchDustUnder(area);
        // The controller sits on its own object, not on the dust, because it switches the dust off
        // and must keep updating to switch it on again.
        root.CreateChild("Scratch Particles").Add<DisplayParticleEffect>(d => { d.particleEffect = dust; d.eraseProgress = surface; });
        root.CreateChild("Game Records").Add<LotteryGameRecords>(r => r.lotterySetup = game);
        game.scratchScript = surface;

        // Created after the scratch area, as a hidden panel of the ticket, so that it covers
        // numbers and coating alike when shown.
        var info = ticket.Panel("Info Side", new Color(0.12f, 0.08f, 0.2f)).SceneObject.Active(false);
        UiTheme.Box(info.Get<Image>(), shadow: false);
        info.Text("How To Play", "HOW TO PLAY\n\nBuy a ticket, then scratch the coating or press FAST SCRATCH.\n\n" +
            "Each of your numbers that matches a winning number wins the prize shown under it.\n\nPress CLAIM to reveal the rest.", 44)
            .Stretch(60);
        game.flipAnimator = info;

        // Opaque: the bought ticket's numbers are in before its coating is.
        var loading = ticket.Panel("Buying", new Color(0.05f, 0.03f, 0.1f)).SceneObject.Active(false);
        UiTheme.Display(loading.Text("Text", "BUYING TICKET...", 60, color: Gold)).Anchor(UiAnchor.Center).Size(800, 100);
        game.buyLoadingScreen = loading;

        // Buttons.
        var price = ScratchOffGames.PriceOf(slug);
        // This caption only lasts until ScratchOffBuyLabel starts; that component rewrites it then
        // and at each free-ticket update.
        game.buy = canvas.Button("Buy", $"BUY ${price}", game.BuyTicket, width: 620, height: 150).Anchor(UiAnchor.Bottom).At(0, 270);
        var buyText = game.buy.SceneObject.GetComponentInChildren<Text>();
        // The label uses the price twice: as the amount to show and to pick out the free tickets
        // of that same price.
        game.buy.SceneObject.Add<ScratchOffBuyLabel>(l => { l.label = buyText; l.price = price; });
        // Claim takes the same place and size as Buy and starts hidden, so only one of the two
        // should be active at a time.
        game.claim = canvas.Button("Claim", "CLAIM", game.Claim, width: 620, height: 150).Anchor(UiAnchor.Bottom).At(0, 270);
        game.claim.SceneObject.Get<Image>().Color = new Color(0.15f, 0.65f, 0.35f);
        game.claim.SceneObject.SetActive(false);
        game.fastScratch = canvas.Button("Fast Scratch", "FAST SCRATCH", game.FastScratch, width: 620, height: 120).Anchor(UiAnchor.Bottom).At(0, 110);
        game.fastScratch.SceneObject.Get<Image>().Color = new Color(0.85f, 0.5f, 0.1f);
        // Before a ticket is bought there is nothing to scratch, so the button starts out
        // disabled.
        game.fastScratch.Interactable = false;
        game.lotteryAnimationController = root.Add<LotteryAnimation>(a =>
        {
            a.buyClaimImageList = [game.buy.SceneObject.Get<Image>(), game.claim.SceneObject.Get<Image>()];
            a.fastScratchImageList = [game.fastScratch.SceneObject.Get<Image>()];
        });

        // Pop-ups.
        var overlay = UiFactory.Canvas("Scratch Off Overlay", 1080, 1920, sortingOrder: 10).SceneObject;
        game.winPopUp = PopUp(overlay, "Win Pop Up", "YOU WIN!", out _);
        game.winDisplayText = UiTheme.Display(game.winPopUp.Text("Amount", "", 120, color: Gold));
        // The message ends 240 below the top of the 520-high box, and this text, 160 high and
        // centred 60 below the middle, starts right there, so the two do not overlap.
        game.winDisplayText.Anchor(UiAnchor.Center).Size(700, 160).At(0, -60);
        game.tryAgainPopUp = PopUp(overlay, "Try Again", "TRY AGAIN", out _);
        game.insufficientCoinsPopUp = Notice(overlay, "Insufficient Coins", "Not enough coins for this ticket.");
        game.ticketPurchaseFailedPopUp = Notice(overlay, "Purchase Failed", "The ticket could not be bought. Try again.");
        game.claimReminder = Notice(overlay, "Claim Reminder", "Claim your ticket before you leave.");
        game.noInternetPopUp = PopUp(overlay, "No Internet", "No Internet! Waiting for the network...", out _);
        game.coinParticleEffect = overlay.Ui("Coin Shower").Stretch().Active(false);
        for (var k = 0; k < 8; k++)
        {
            // The eight coins spread from x = -420 to 420 in steps of 120, at heights that repeat
            // 520, 430, 340; coin 7 lands at 420, 430. They appear together when their hidden
            // parent is activated.
            var c = game.coinParticleEffect.Panel($"Coin {k}", Gold, pictures.GetValueOrDefault(CoinPicture)).SceneObject
                .Anchor(UiAnchor.Center).Size(110, 110).At(-420 + k * 120, 520 - (k % 3) * 90);
            if (c.Get<Image>().Sprite != null) c.Get<Image>().Color = Color.White;
            c.Get<Image>().RaycastTarget = false;
        }
        game.hasCoinParticleEffect = true;
        root.Add<ScratchOffPlay>(p => p.setup = game);
        return game;
    }

    /// <remarks>With <paramref name="plate"/> the number sits on a dark disc, so it reads on a busy picture.</remarks>
    static SceneObject NumberCell(SceneObject parent, string name, Sprite? picture, float w, float h, float x, float y,
        out SceneObject light, out Text number, bool plate = false)
    {
        var cell = parent.Ui(name).Anchor(UiAnchor.Center).Size(w, h).At(x, y);
        // The negative margin lets the glow reach 14 beyond the cell on each side. Made before the
        // picture, it lies behind it and shows as a rim.
        light = cell.Panel("Light", Glow).SceneObject.Stretch(-14).Active(false);
        UiTheme.Box(light.Get<Image>(), shadow: false);
        var image = cell.Panel("Picture", new Color(0.85f, 0.8f, 0.95f), picture);
        if (picture != null) image.Color = Color.White;
        if (plate)
        {
            var disc = cell.Panel("Plate", NumberPlate);
            disc.SceneObject.Anchor(UiAnchor.Center).Size(w * 0.62f, h * 0.62f);
            // Half of the disc's width, since 0.31 is half of 0.62, which makes a circle as long
            // as the cell is square: a 200 cell gets a disc 124 wide with radius 62.
            disc.CornerRadius = w * 0.31f;
            disc.RaycastTarget = false;
        }
        number = UiTheme.Display(cell.Text("Number", "", 80, color: Color.White), outline: 4);
        number.Stretch(10);
        return cell;
    }

    /// <summary>Hidden flecks of coating that spray under the finger while the ticket is being scratched.</summary>
    static SceneObject ScratchDustUnder(SceneObject area)
    {
        // It must be a direct child of the scratch area: DisplayParticleEffect converts the touch
        // into the parent's local coordinates and uses the result as this object's anchored
        // position.
        var dust = area.Ui("Scratch Dust").Anchor(UiAnchor.Center).Size(10, 10);
        var flecks = new List<Image>();
        for (var i = 0; i < 10; i++)
        {
            var fleck = dust.Panel($"Fleck {i}", i % 2 == 0 ? Gold : new Color(0.8f, 0.82f, 0.86f));
            // Sizes cycle through 20, 28 and 36. The position set here is not kept, as ScratchDust
            // moves each fleck by its index in the list while the dust is shown.
            fleck.SceneObject.Anchor(UiAnchor.Center).Size(20 + i % 3 * 8, 20 + i % 3 * 8);
            fleck.CornerRadius = 8;
            fleck.RaycastTarget = false;
            flecks.Add(fleck);
        }
        dust.Add<ScratchDust>(d => d.flecks = flecks);
        dust.SetActive(false);
        return dust;
    }

    // A brief notice sits over the title and the ticket number, between the top bar and the ticket, so it hides
    // neither the ticket nor a control; only its own box takes a press.
    static SceneObject Notice(SceneObject overlay, string name, string message)
    {
        var o = overlay.Ui(name).Stretch().Active(false);
        // The box spans 220 to 370 from the top; the top bar ends at 150 and the ticket begins at
        // 400, so moving or enlarging any of them can break the fit.
        var box = o.Panel("Box", new Color(0.14f, 0.08f, 0.24f)).SceneObject.Anchor(UiAnchor.Top).Size(1000, 150).At(0, -220);
        UiTheme.Box(box.Get<Image>());
        var text = UiTheme.Display(box.Text("Message", message, 44, color: Color.White));
        text.Stretch(12);
        text.BestFit = true;
        return o;
    }

    /// <summary>
    /// Unlike Notice, this dims the whole screen behind a centred box. The message stays in the
    /// box's upper part, which leaves the lower part for additions such as the win amount.
    /// </summary>
    static SceneObject PopUp(SceneObject overlay, string name, string message, out Text text)
    {
        var o = overlay.Panel(name, new Color(0, 0, 0, 0.55f)).SceneObject.Active(false);
        var box = o.Panel("Box", new Color(0.14f, 0.08f, 0.24f)).SceneObject.Anchor(UiAnchor.Center).Size(900, 520);
        UiTheme.Box(box.Get<Image>());
        text = UiTheme.Display(box.Text("Message", message, 64, color: Color.White));
        text.Anchor(UiAnchor.Top).Size(840, 200).At(0, -40);
        return o;
    }
}
