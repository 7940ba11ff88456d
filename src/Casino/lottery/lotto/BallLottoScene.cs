/*
 * Builds the ticket page and the picking page of a ball lottery and wires them to its manager.
 * Create lets LottoScene.Begin make the table, setting up the manager's slots and price on the
 * way, then fills both pages from the same settings. The ticket page hands its number texts to the
 * manager, and the picking page fills the lists of LottoPick balls in ChangeGamePage, so both
 * depend on list order matching slot or ball number. FollowText then keeps each slot's ball in
 * step with its text.
 */
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lottery.Lotto;

/// <summary>The ticket and picking pages of a ball lottery: regular numbers and, where the lottery has one, a bonus ball.</summary>
public static class BallLottoScene
{
    const int Columns = 7;
    /// <summary>
    /// Pitch of the grid, gap included: seven columns take 7 * 132 = 924 across.
    /// </summary>
    const float Cell = 132;
    static UiTheme Theme => UiTheme.Current;
    static readonly Color BonusColor = new(0.9f, 0.25f, 0.3f);

    public static LottoTable Create<TManager>(LottoSettings s) where TManager : AbstractLottoManager, new()
    {
        var (table, _, _) = LottoScene.Begin<TManager>(s, m =>
        {
            // One slot per number to pick, filled with 0, the default EmptySlot. A manager that
            // marks empty slots with another value would find no free slot here.
            m.regularSelectedNumbers = Enumerable.Repeat(0, s.MaxSelected).ToList();
            m.numberOfDraws = 1;
            // The price of one draw without the add-on, matching the draw count set above.
            m.drawTotalAmount = s.BasePlay;
        });
        var manager = table.Manager;
        var pages = table.Pages;
        TicketPage(pages.firstPage!, manager, pages, s, table.Balls);
        PickPage(pages.secondPage!, manager, pages, s, table.Balls);
        return table;
    }

    static void TicketPage(SceneObject page, AbstractLottoManager manager, ChangeGamePage pages, LottoSettings s, LottoBalls balls)
    {
        var card = page.Panel("Your Ticket", Theme.Panel).SceneObject.Anchor(UiAnchor.Top).Size(1020, 420).At(0, 0);
        UiTheme.Box(card.Get<Image>());
        card.Text("Label", s.HasBonusBall ? $"PICK {s.MaxSelected} NUMBERS AND A BONUS BALL" : $"PICK {s.MaxSelected} NUMBERS", 32, color: Theme.Accent)
            .Anchor(UiAnchor.Top).Size(900, 50).At(0, -20);
        var slots = card.Ui("Slots").Anchor(UiAnchor.Top).Size(1000, 130).At(0, -90);
        var count = s.MaxSelected + (s.HasBonusBall ? 1 : 0);
        for (var i = 0; i < count; i++)
        {
            // Centres the row on 0 with 130 between slots: six slots run from -325 to 325.
            var x = -(count - 1) * 65 + i * 130;
            // True for the extra last slot alone; without a bonus ball the loop ends before
            // reaching this index.
            var bonus = i == s.MaxSelected;
            var holder = slots.Ui($"Slot {i + 1}").Anchor(UiAnchor.Center).Size(112, 112).At(x, 0).With<Image>(im => im.Sprite = balls.Art.Get("BallSlot"));
            var text = LottoScene.BallText(holder, balls, "Number", 0, bonus ? LottoBalls.Bonus : balls.Regular, 104);
            // The text's parent is the object carrying the ball picture, which is where FollowText
            // has to sit to find its Image.
            var ball = text.SceneObject.Transform.Parent!.SceneObject;
            // The ball shows only while its slot holds a number.
            ball.Add<FollowText>(f => f.text = text);
            text.SceneObject.SetActive(false);
            // Regular texts are added in slot order, because ShowSlot finds a text by its slot
            // index.
            if (bonus) manager.pickSelectedNumberText = text;
            else manager.regularSelectedNumberText.Add(text);
        }
        LottoScene.Action(card, "Pick Numbers", "PICK NUMBERS", pages.ChangeToSecondPage, -330, -250);
        LottoScene.Action(card, "Quick Pick", "QUICK PICK", manager.PickRandomNumber, 0, -250);
        LottoScene.Action(card, "Reset", "RESET", () => { manager.ResetYourNumbers(); manager.ResetSelectBallsButton(); manager.SetIsUp(); }, 330, -250);

        var addOn = page.Button("Add On", "", manager.Quistral, width: 600, height: 90).Anchor(UiAnchor.Top).At(0, -470);
        var look = addOn.SceneObject.Panel("On", Theme.Go).SceneObject.Stretch().Active(false);
        look.Get<Image>().CornerRadius = UiTheme.ButtonRadius;
        // The "on" look covers the whole button, so it must let presses through to it.
        look.Get<Image>().RaycastTarget = false;
        UiTheme.Display(addOn.SceneObject.Text("Label", s.AddOnLabel, 34)).Stretch();
        manager.quistralOnLook = look;
        LottoScene.PriceAndBuy(page, manager, -820);
        // Has to follow PriceAndBuy, which supplies the price text. It shows the starting price;
        // later changes go through ShowPrice.
        manager.drawTotalAmountText!.Value = CoinText.Format(manager.drawTotalAmount);
    }

    static void PickPage(SceneObject page, AbstractLottoManager manager, ChangeGamePage pages, LottoSettings s, LottoBalls balls)
    {
        // Goes back to the ticket page whether or not the pick is complete; the buy control is
        // what holds back an incomplete one.
        void Done()
        {
            page.SetActive(false);
            pages.firstPage?.SetActive(true);
        }

        pages.secondPagePickFour = Grid(page, "Regular Numbers", $"PICK {s.MaxSelected} NUMBERS", s.RegularPick, balls, balls.Regular, pages.lottoPicks, manager, bonus: false);
        if (s.HasBonusBall)
        {
            pages.secondPagePickBonus = Grid(page, "Bonus Numbers", "PICK 1 BONUS BALL", s.BonusPick, balls, LottoBalls.Bonus, pages.lottoBonusPicks, manager, bonus: true);
            // Both grids fill the same page, so one has to start hidden; ChangeToPickBonus and
            // ChangeToPickFour swap them.
            pages.secondPagePickBonus.SetActive(false);
            var toBonus = page.Button("Pick Bonus", "PICK BONUS BALL", pages.ChangeToPickBonus, width: 480, height: 100).Anchor(UiAnchor.Bottom).At(-260, 40);
            toBonus.SceneObject.Get<Image>().Color = BonusColor;
            // Handed to the manager, which shows it once the regular numbers are complete and
            // hides it again when one is taken out.
            manager.pickBonusBallButton = toBonus.SceneObject;
            toBonus.SceneObject.SetActive(false);
            page.Button("Pick Regular", "NUMBERS", pages.ChangeToPickFour, width: 240, height: 100).Anchor(UiAnchor.Bottom).At(130, 40);
        }
        page.Button("Done", "DONE", Done, width: 260, height: 100).Anchor(UiAnchor.Bottom).At(390, 40);
    }

    static SceneObject Grid(SceneObject page, string name, string label, int count, LottoBalls balls, string picture, List<LottoPick> picks, AbstractLottoManager manager, bool bonus)
    {
        var panel = page.Ui(name).Stretch();
        panel.Text("Label", label, 36, color: Theme.Accent).Anchor(UiAnchor.Top).Size(900, 60).At(0, -10);
        // Rounds up so that a part-filled last row still gets its height: 39 balls give (39 + 6) /
        // 7 = 6 rows.
        var rows = (count + Columns - 1) / Columns;
        var grid = panel.Ui("Grid").Anchor(UiAnchor.Top).Size(Columns * Cell, rows * Cell).At(0, -90);
        for (var n = 1; n <= count; n++)
        {
            // A copy for the press listener below: the loop variable is shared by all passes, so
            // every ball would otherwise report the value it had after the loop.
            var number = n;
            var col = (n - 1) % Columns;
            var row = (n - 1) / Columns;
            // Buttons are 14 smaller than the cell, and the offset of 7 centres them in it. Ball 9
            // is in column 1, row 1, so it sits at 139, -139.
            var b = grid.Button($"Ball {n}", "", null, width: Cell - 14, height: Cell - 14).Anchor(UiAnchor.TopLeft).At(col * Cell + 7, -(row * Cell + 7));
            var img = b.SceneObject.Get<Image>();
            img.Sprite = balls.Art.Get(picture);
            img.Color = Color.White;
            // The rounded face keeps the button's shadow round under the ball.
            img.CornerRadius = (Cell - 14) / 2;
            // A picked number's ball, over the plain one.
            var selected = b.SceneObject.Ui("Selected").Stretch(6).With<Image>(im => { im.Sprite = balls.Art.Get("BallPicked"); im.RaycastTarget = false; }).Active(false);
            var text = UiTheme.Display(b.SceneObject.Text("Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture), 48, color: balls.InkOn(picture)), 1);
            text.Stretch();
            var pick = b.SceneObject.Add<LottoPick>(p =>
            {
                p.lottoManager = manager;
                p.number = text;
                p.selectedImage = selected;
                // Taken from the text as built, so deselecting a ball brings back the ink chosen
                // for its picture.
                p.defaultNumberColor = text.Color;
                p.selectedNumberColor = Color.White;
            });
            // Regular balls fill slots up to the limit, while a bonus ball sets the single bonus
            // number, so the two grids need different handlers.
            b.OnClick.AddListener(bonus ? () => pick.SetSelectedPick(number) : () => pick.SetSelected(number));
            // Adding in number order puts ball n at index n - 1, where SetPick looks for it.
            picks.Add(pick);
        }
        return panel;
    }
}

/// <summary>Shows its ball only while the ball's number text is shown.</summary>
public class FollowText : Component
{
    public Text? text;
    Image? _image;

    protected override void OnStart() => _image = GetComponent<Image>();

    /// <summary>
    /// Runs late in the frame, so a change made to the text during the frame's updates shows at
    /// once.
    /// </summary>
    protected override void OnLateUpdate()
    {
        // Switches the picture alone, not its object: the text sits under that object and this
        // component runs on it, so turning the object off would stop both.
        if (_image != null && text != null) _image.Enabled = text.SceneObject.ActiveSelf;
    }
}
