/*
 * Registers four scratch tickets in the game catalogue and builds the chosen one's scene on
 * demand. LocalScratchScene.Create lays out the menu and the ticket panel, then adds the fields
 * and managers that the slug calls for. The LocalScratchTicket it returns joins these parts and
 * serves the buttons: Play opens the ticket, NewTicket resets it, Back hides it. Scratching goes
 * through DrawingManager, whose hit tests reach the Sample pieces that Field lays over the hidden
 * content. LocalScratchPlay feeds the same DrawAt path frame by frame, without a pointer.
 */
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Casino.TableGames;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lottery.LocalScratch;

/// <summary>What a built local scratch ticket holds, for the play hook and the tests.</summary>
public sealed class LocalScratchTicket : Component
{
    /// <summary>
    /// Set near the end of Create, after the buttons are already wired to this holder, so Play and
    /// NewTicket can run only once Create has returned.
    /// </summary>
    public Ticket ticket = null!;
    public SceneObject menu = null!;
    public SceneObject ticketPanel = null!;
    public NumberScratchOffManager? numbers;
    public ScratchUpManager? scratchUp;
    public List<Element> elements = new();
    public ExitToMainMenu? exit;

    /// <summary>From the menu: the ticket opens fresh.</summary>
    public void Play()
    {
        // The panel is made active before NewTicket, so the reset works on a ticket that is
        // already showing.
        menu.SetActive(false);
        ticketPanel.SetActive(true);
        NewTicket();
    }

    /// <summary>A fresh ticket: new numbers where the ticket draws them, a new roll of the marks, the whole coating back.</summary>
    public void NewTicket()
    {
        // Each ticket fills in only what it uses: the number tickets one of the two managers, the
        // picture cards the elements. The crossword has none of these, so for it only the ticket
        // itself restarts.
        numbers?.PlayAgain();
        scratchUp?.PlayAgain();
        foreach (var e in elements) e.Roll();
        ticket.Restart();
    }

    /// <summary>Closes the ticket; its menu comes back.</summary>
    public void Back() => ticketPanel.SetActive(false);
}

/// <summary>
/// The local scratch tickets of the "Other" category: a number ticket, a second number ticket, a crossword and a
/// picture-card ticket. They run on the device alone (no backend, no balance): the device draws the contents
/// and the player scratches the coating off with strokes.
/// </summary>
public static class LocalScratchGames
{
    public const string NumberScratch = "number-scratch", ScratchUp = "scratch-up", Crossword = "crossword-scratch", Loteria = "loteria-scratch";
    public static readonly string[] Slugs = [NumberScratch, ScratchUp, Crossword, Loteria];

    public static void Register()
    {
        // Each pass of the loop has its own slug, so every stored factory builds its own ticket.
        // Nothing is built until the catalogue calls the factory.
        foreach (var slug in Slugs)
            GameCatalog.Register(new GameEntry(slug, GameKind.ScratchTicket, _ => LocalScratchScene.Create(slug)) { HasPlayHook = true });
    }
}

/// <summary>
/// Positions are in units of a 1080 by 1920 canvas, and a negative y runs down from a top anchor.
/// Section calls Row, and Row calls Field for each covered cell; the crossword letters and the
/// picture cards call Field directly. Close then ends each section.
/// </summary>
public static class LocalScratchScene
{
    static readonly Color Backdrop = new(0.08f, 0.05f, 0.16f), Ink = new(0.12f, 0.08f, 0.2f), Gold = new(0.98f, 0.82f, 0.3f);
    // Fields keep inside the rim of the ticket's rounded frame, its wide corners included.
    const float CellSize = 156, SampleGrid = 5;

    /// <summary>The grid a crossword ticket shows, row by row (a space is a cell with no letter).</summary>
    public static readonly string[] CrosswordGrid = ["JACKPOT", "O     R", "KING  A", "E     I", "R  LION", "       ", "WINNERS"];
    /// <summary>
    /// C, P and G stand in the grid but neither here nor among the bonus letters, so JACKPOT and
    /// KING cannot be completed from these lists, while JOKER, TRAIN, LION and WINNERS can.
    /// </summary>
    public static readonly char[] CrosswordLetters = ['J', 'A', 'K', 'O', 'R', 'E', 'T', 'W', 'S', 'I', 'N', 'L'];
    /// <summary>
    /// None of these occurs in CrosswordGrid, so a bonus letter has no cell to match.
    /// </summary>
    public static readonly char[] BonusLetters = ['X', 'Q', 'Z'];
    public const int LoteriaCards = 9;

    public static LocalScratchTicket Create(string slug)
    {
        UiTheme.Use();
        var root = new SceneObject(slug);
        FixAspectRatio.CreateSceneCamera(Backdrop, isLandscape: false);
        var canvas = UiFactory.Canvas(slug + " Canvas", 1080, 1920).SceneObject;
        canvas.Panel("Background", Backdrop);
        var art = BundleSprites.For(canvas, slug);
        var title = TitleOf(slug);

        var bar = canvas.Panel("Top Bar", new Color(0, 0, 0, 0.45f)).SceneObject.Anchor(UiAnchor.Top).Size(1080, 150).At(0, 0);
        var home = bar.Button("Home", "LOBBY", null, width: 220, height: 100).Anchor(UiAnchor.Left).At(130, 0);
        var exit = home.SceneObject.Add<ExitToMainMenu>();
        home.OnClick.AddListener(exit.Exit);
        UiTheme.Display(bar.Text("Title", title.ToUpperInvariant(), 56, color: Gold)).Anchor(UiAnchor.Center).Size(640, 100).At(70, 0);

        var menu = canvas.Ui("Scratch Menu").Stretch();
        var ticketPanel = canvas.Ui("Ticket Panel").Anchor(UiAnchor.Top).Size(1000, 1700).At(0, -170);
        art.Show(ticketPanel.Add<Image>(), "ticket");
        // Created before the buttons, because their handlers are methods of this holder.
        var holder = root.Add<LocalScratchTicket>(h => { h.menu = menu; h.ticketPanel = ticketPanel; h.exit = exit; });

        var face = menu.Ui("Face").Anchor(UiAnchor.Center).Size(620, 620).At(0, 260).With<Image>(i => i.PreserveAspect = true).Get<Image>();
        art.Show(face, "title");
        UiTheme.Display(menu.Text("Menu Title", title.ToUpperInvariant(), 110, color: Gold), 4).Anchor(UiAnchor.Center).Size(1000, 150).At(0, -140);
        menu.Text("Hint", HintOf(slug), 40).Anchor(UiAnchor.Center).Size(960, 120).At(0, -260).Wrap = true;
        menu.Button("Play", "SCRATCH", holder.Play, width: 460, height: 130).Anchor(UiAnchor.Center).At(0, -430);

        var content = ticketPanel.Ui("Sections").Stretch();
        var strokes = ticketPanel.Ui("Strokes").Stretch();
        // DrawingManager adds each stroke segment under the template's parent and copies its width
        // and colour, so placing the template here keeps the strokes inside the ticket panel.
        var template = strokes.Ui("Stroke Template").Stretch().With<UiLine>(l => { l.Width = 26; l.Color = new Color(1, 1, 1, 0.35f); }).Get<UiLine>();
        // Half a world unit is 20 canvas units: under the smallest sample (24), so a stroke's hit tests pass over none.
        root.Add<DrawingManager>(d => { d.lineTemplate = template; d.canvasUnitsPerWorldUnit = 40; });

        // The slug also names the root object and selects the art. Anything but the first three
        // slugs builds the picture-card ticket.
        switch (slug)
        {
            case LocalScratchGames.NumberScratch:
            {
                Section(content, art, "Winning Numbers", "WINNING NUMBERS", 1000, 330, -80, 5, 1, out var winTexts, out _, withPrizes: false);
                // The section above ends 410 units down (80 + 330), which leaves a gap of 30. The
                // second row here starts at 380 and ends at 536, within the height of 680.
                Section(content, art, "Your Numbers", "YOUR NUMBERS", 1000, 680, -440, 5, 2, out var yourTexts, out var prizes);
                // The manager gets the text objects themselves and writes into them. Numbers and
                // prizes are paired by index, because Row adds both in the same pass.
                holder.numbers = root.Add<NumberScratchOffManager>(m =>
                {
                    m.winningNumber = winTexts; m.yourNumber = yourTexts; m.yourNumberWinAmount = prizes; m.winAmount = 100;
                });
                break;
            }
            case LocalScratchGames.ScratchUp:
            {
                var section = content.Ui("Scratch").Anchor(UiAnchor.Top).Size(1000, 1240).At(0, -60);
                section.Text("Winning Label", "LUCKY NUMBERS", 46, color: Ink).Anchor(UiAnchor.Top).Size(900, 70).At(0, -10);
                var winTexts = Row(section, art, "Winning", 3, 0, -90, out _, withPrizes: false);
                section.Text("Yours Label", "YOUR NUMBERS", 46, color: Ink).Anchor(UiAnchor.Top).Size(900, 70).At(0, -330);
                var yourTexts = new List<Text>();
                var prizes = new List<Text>();
                for (var r = 0; r < 4; r++)
                {
                    // The third argument sets the number of fields and the fourth the first
                    // field's number, so four rows of three are named 0 to 11. The last row starts
                    // at 1025 and ends at 1181, inside the section's 1240.
                    yourTexts.AddRange(Row(section, art, $"Yours {r}", 3, r * 3, -410 - r * 205, out var p));
                    prizes.AddRange(p);
                }
                Close(section);
                holder.scratchUp = root.Add<ScratchUpManager>(m =>
                {
                    // The counts must equal the fields built above: one row of 3, and 4 rows of 3
                    // making 12.
                    m.winningNumberCount = 3; m.yourNumberCount = 12; m.winningNumberText = winTexts; m.yourNumberText = yourTexts; m.yourNumberWinText = prizes;
                    m.winAmount = 50;
                });
                break;
            }
            case LocalScratchGames.Crossword:
                BuildCrossword(root, content, art);
                break;
            default:
                BuildLoteria(root, content, art, holder);
                break;
        }
        root.Add<LocalScratchPlay>(p => p.holder = holder);
        // Added after the switch, when the sections already exist under the panel.
        holder.ticket = ticketPanel.Add<Ticket>(t => t.allowScratchClear = true);
        // Back only deactivates the panel, so the component that holds the menu sits on the panel
        // itself.
        ticketPanel.Add<EnableScratchMenu>(e => e.scratchMenu = menu);
        ticketPanel.Button("Again", "PLAY AGAIN", holder.NewTicket, width: 380, height: 110).Anchor(UiAnchor.Bottom).At(-220, 90);
        ticketPanel.Button("Back", "BACK", holder.Back, width: 300, height: 110).Anchor(UiAnchor.Bottom).At(220, 90);
        // Building ends with the panel inactive, so the player meets the menu first and Play opens
        // the ticket.
        ticketPanel.SetActive(false);
        return holder;
    }

    static string TitleOf(string slug) => slug switch
    {
        LocalScratchGames.NumberScratch => "Number Scratch",
        LocalScratchGames.ScratchUp => "Scratch Up",
        LocalScratchGames.Crossword => "Crossword Scratch",
        _ => "Loteria Scratch",
    };

    static string HintOf(string slug) => slug switch
    {
        LocalScratchGames.NumberScratch => "Scratch the winning numbers, then yours: a number of yours among them shows its prize.",
        LocalScratchGames.ScratchUp => "Match a lucky number to win the prize under it.",
        LocalScratchGames.Crossword => "Scratch your letters and the bonus letters, and find them in the grid.",
        _ => "Scratch the cards of your board to find the winning marks.",
    };

    /// <summary>A titled section of <paramref name="rows"/> rows of fields, each with a number (and a prize line under it).</summary>
    static void Section(SceneObject parent, BundleSprites art, string name, string label, float width, float height, float y,
        int perRow, int rows, out List<Text> numbers, out List<Text> prizes, bool withPrizes = true)
    {
        var section = parent.Ui(name).Anchor(UiAnchor.Top).Size(width, height).At(0, y);
        section.Text("Label", label, 46, color: Ink).Anchor(UiAnchor.Top).Size(width - 80, 70).At(0, -10);
        numbers = new List<Text>();
        prizes = new List<Text>();
        for (var r = 0; r < rows; r++)
        {
            // Field numbers run on across rows: with five per row, the second row starts at 5.
            numbers.AddRange(Row(section, art, $"{name} {r}", perRow, r * perRow, -90 - r * 290, out var p, withPrizes));
            prizes.AddRange(p);
        }
        Close(section);
    }

    /// <summary>A row of covered number fields, each with its prize line under the number, both under the coating.</summary>
    static List<Text> Row(SceneObject section, BundleSprites art, string name, int count, int first, float y, out List<Text> prizes, bool withPrizes = true)
    {
        var texts = new List<Text>();
        prizes = new List<Text>();
        for (var i = 0; i < count; i++)
        {
            // Centres the row on x = 0. With five fields the pitch is 170, so the centres lie at
            // -340, -170, 0, 170 and 340, and the outer edges at 418 stay inside a 1000-wide
            // section.
            var x = (i - (count - 1) / 2f) * (CellSize + 14);
            Field(section, art, $"{name} Field {first + i}", x, y, CellSize, CellSize, "cell", out var under);
            var number = UiTheme.Display(under.Text("Number", "", withPrizes ? 72 : 84, color: Color.White), 3);
            if (withPrizes) number.Anchor(UiAnchor.Top).Size(CellSize, CellSize - 44).At(0, 0);
            else number.Stretch();
            texts.Add(number);
            // Without prizes the out list stays empty rather than null, so callers can append it
            // either way.
            if (!withPrizes) continue;
            // Gold in a dark outline: it reads on the cell. Scratched off with its number, never shown before.
            var prize = UiTheme.Display(under.Text("Prize", "", 34, color: Gold), 3);
            prize.Anchor(UiAnchor.Bottom).Size(CellSize, 48).At(0, 4);
            prizes.Add(prize);
        }
        return texts;
    }

    /// <summary>
    /// A hidden field at (x, y) from its section's top: its picture, what it hides (returned as <paramref name="under"/>)
    /// and a coating of small samples cut from the coating picture.
    /// </summary>
    static void Field(SceneObject section, BundleSprites art, string name, float x, float y, float w, float h, string picture, out SceneObject under)
    {
        var field = section.Ui(name).Anchor(UiAnchor.Top).Size(w, h).At(x, y);
        // The picture takes no raycasts: DrawingManager records a position for every graphic it
        // hits, and this one has no Sample to scratch.
        art.Show(field.Add<Image>(i => i.RaycastTarget = false), picture);
        under = field.Ui("Content").Stretch();
        // Made after the content, as its sibling, so that the coating lies over what the field
        // hides.
        var coating = field.Ui("Coating").Stretch();
        var samples = new List<Image>();
        for (var r = 0; r < SampleGrid; r++)
            for (var c = 0; c < SampleGrid; c++)
            {
                var o = coating.Ui($"Sample {c},{r}");
                var rect = o.RectTransform;
                // SampleGrid is a float, so the division keeps its fraction: column 2 of 5 spans
                // 0.4 to 0.6 of the width. Anchors with a zero size delta make the samples tile a
                // field of any size.
                rect.AnchorMin = new Vector2(c / SampleGrid, r / SampleGrid);
                rect.AnchorMax = new Vector2((c + 1) / SampleGrid, (r + 1) / SampleGrid);
                rect.SizeDelta = Vector2.Zero;
                rect.AnchoredPosition = Vector2.Zero;
                // A plain grey that stands until the coating picture loads, and stays if the
                // picture has no texture.
                samples.Add(o.Add<Image>(i => i.Color = new Color(0.75f, 0.77f, 0.8f)));
                o.Add<Sample>();
            }
        art.WhenLoaded(a =>
        {
            var sprite = a.Get("coating");
            if (sprite.Texture is not { } tex) return;
            var region = sprite.Region;
            float sw = region.Width / SampleGrid, sh = region.Height / SampleGrid;
            for (var i = 0; i < samples.Count; i++)
            {
                // Undoes the nested loops that filled the list: index 7 is column 2, row 1.
                int c = i % (int)SampleGrid, r = i / (int)SampleGrid;
                // The picture can load after scratching has begun. Painting a fully transparent
                // sample white would make it opaque again.
                if (samples[i].Color.A <= 0) continue;
                samples[i].Color = Color.White;
                // Sample rows count up from the bottom and picture rows down from the top, so row
                // 0 takes the lowest strip, at 4 * sh. Without the flip the coating would show its
                // strips in reverse order.
                samples[i].Sprite = new Sprite($"coating {c},{r}", tex, new Rect(region.X + c * sw, region.Y + (SampleGrid - 1 - r) * sh, sw, sh));
            }
        });
        field.Add<BoardImage>(b => { b.sampleParent = coating; b.allowScratchClear = true; });
    }

    /// <summary>Makes the object a ticket section: a scratching area over all its fields takes the strokes.</summary>
    static void Close(SceneObject section)
    {
        // The image is fully transparent, so it covers the fields unseen while still giving
        // strokes something to hit. Call Close after the section's fields are made, or they would
        // end up above the area.
        var area = section.Ui("Scratching Area").Stretch().With<Image>(i => i.Color = new Color(0, 0, 0, 0));
        area.Add<ScratchingArea>();
        section.Add<TicketSection>();
    }

    static void BuildCrossword(SceneObject root, SceneObject content, BundleSprites art)
    {
        var manager = root.Add<CrossWordScratchOffManager>(m =>
        {
            m._letters = CrosswordLetters.ToList();
            m._bonusLetter = BonusLetters.ToList();
            m.hasBonusLetters = true;
            // Flattens the grid row by row into 49 characters, blanks included. The loop below
            // adds its texts and blocks in the same order, so index r * 7 + c means one cell in
            // all three lists; the K of KING is 14.
            m._crosswordLetter = CrosswordGrid.SelectMany(r => r).ToList();
        });
        root.Add<CrosswordManager>();
        // The grid is printed on the ticket; only the letters are scratched.
        var grid = content.Ui("Grid").Anchor(UiAnchor.Top).Size(770, 770).At(0, -90);
        const float cell = 96;
        // The width comes from the first row, so the rows must be equally long, or the character
        // list and the cell lists would drift apart.
        var columns = CrosswordGrid[0].Length;
        for (var r = 0; r < CrosswordGrid.Length; r++)
            for (var c = 0; c < columns; c++)
            {
                var x = (c - (columns - 1) / 2f) * (cell + 4);
                var y = -r * (cell + 4);
                var box = grid.Ui($"Cell {c},{r}").Anchor(UiAnchor.Top).Size(cell, cell).At(x, y);
                art.Show(box.Add<Image>(i => i.RaycastTarget = false), "letter-cell");
                // Every cell gets a block, letter cells too; the manager receives them all in cell
                // order, next to the characters that tell which cells are blank.
                var block = box.Ui("Block").Stretch();
                art.Show(block.Add<Image>(i => i.RaycastTarget = false), "block");
                manager._nonLetterBackgrounds.Add(block);
                var t = box.Text("Letter", "", 64, color: Ink).Stretch();
                manager._crosswordLetterToSet.Add(t);
            }
        // Twelve letters at six per row make two rows; the second ends at 310 of the 330 units.
        manager._lettersToSet = LetterSection(content, art, "Your Letters", "YOUR LETTERS", CrosswordLetters.Length, 6, -820, 330);
        manager._bonusLetterToSet = LetterSection(content, art, "Bonus Letters", "BONUS LETTERS", BonusLetters.Length, 3, -1170, 200);
    }

    static List<Text> LetterSection(SceneObject content, BundleSprites art, string name, string label, int count, int perRow, float y, float height)
    {
        const float size = 120;
        var section = content.Ui(name).Anchor(UiAnchor.Top).Size(1000, height).At(0, y);
        section.Text("Label", label, 40, color: Ink).Anchor(UiAnchor.Top).Size(900, 56).At(0, 0);
        var texts = new List<Text>();
        for (var i = 0; i < count; i++)
        {
            int c = i % perRow, r = i / perRow;
            // At 120 units a side these are the smallest fields, so their samples of 24 units set
            // the limit that the stroke's hit-test spacing has to stay under.
            Field(section, art, $"Letter {i}", (c - (perRow - 1) / 2f) * (size + 18), -60 - r * (size + 10), size, size, "cell", out var under);
            texts.Add(UiTheme.Display(under.Text("Letter", "", 70, color: Color.White), 3).Stretch());
        }
        Close(section);
        return texts;
    }

    static void BuildLoteria(SceneObject root, SceneObject content, BundleSprites art, LocalScratchTicket holder)
    {
        root.Add<LoteriaManager>();
        var section = content.Ui("Board").Anchor(UiAnchor.Top).Size(1000, 1300).At(0, -60);
        section.Text("Label", "YOUR BOARD", 46, color: Ink).Anchor(UiAnchor.Top).Size(900, 70).At(0, -10);
        const float w = 270, h = 380;
        for (var i = 0; i < LoteriaCards; i++)
        {
            int c = i % 3, r = i / 3;
            // Card 5 has i = 4, so column 1 and row 1: x is 0 and y is -510. The last row starts
            // at 910 and ends at 1290, just inside the board's 1300.
            Field(section, art, $"Card {i + 1}", (c - 1) * (w + 20), -110 - r * (h + 20), w, h, "card-frame", out var under);
            var picture = under.Ui("Picture").Anchor(UiAnchor.Center).Size(w - 50, w - 50).At(0, 30).With<Image>(x => { x.PreserveAspect = true; x.RaycastTarget = false; });
            art.Show(picture.Get<Image>(), $"card-{i + 1}");
            var mark = under.Ui("Mark").Anchor(UiAnchor.Bottom).Size(w - 40, 80).At(0, 50).With<Image>(x => x.Color = new Color(0.1f, 0.05f, 0.2f, 0.55f));
            // Every card is built with the WIN text. What a given ticket shows is settled later,
            // when NewTicket rolls each Element.
            var text = UiTheme.Display(mark.Text("Text", "WIN", 54, color: Gold), 3).Stretch();
            // Listing the element in the holder is what lets NewTicket reach it.
            holder.elements.Add(under.Add<Element>(e => { e.topImage = picture; e.letter = text; e.button = mark.Get<Image>(); }));
        }
        Close(section);
    }
}

/// <summary>Unattended play: opens a fresh ticket and scratches each open section with zigzag strokes until the ticket is done.</summary>
public sealed class LocalScratchPlay : Component, ISlotPlay
{
    public LocalScratchTicket holder = null!;
    /// <summary>One stroke step and the gap between zigzag rows, in canvas units (the stroke is hit-tested between steps).</summary>
    public float step = 100, rowGap = 16;
    /// <summary>
    /// Three steps of 100 cover 300 units a frame. The row gap of 16 is below the smallest sample
    /// height of 24, so no row of samples falls between two sweeps.
    /// </summary>
    public int stepsPerFrame = 3;
    bool _scratching;
    TicketSection? _section;
    float _along;

    public bool IsReady => holder != null && DrawingManager.instance != null;

    /// <summary>
    /// Refuses while a ticket is still being scratched. Clearing the section makes the first update
    /// begin a new stroke, even in the section where the last run ended.
    /// </summary>
    public bool TrySpin()
    {
        if (!IsReady || _scratching) return false;
        holder.Play();
        _scratching = true;
        _section = null;
        return true;
    }

    protected override void OnUpdate()
    {
        if (!_scratching) return;
        if (holder.ticket.IsFinished) { _scratching = false; return; }
        // Takes the sections in list order. When none is open for scratching, the update returns
        // and looks again next frame.
        var open = holder.ticket.ticketAreas.FirstOrDefault(s => !s.sectionFinished && s.myScratchArea is { scratchingEnabled: true });
        if (open?.myScratchArea is not { } area || area.GetComponentInParent<Canvas>() is not { } canvas) return;
        // Ending the stroke matters: DrawAt would otherwise draw from the last point in the old
        // section to the first in the new one, scratching whatever lies between.
        if (open != _section) { _section = open; _along = 0; DrawingManager.instance?.EndStroke(); }
        // Zigzag rows across the area, from its top down, several steps a frame.
        var rect = area.RectTransform.Rect;
        // A 1000 by 330 area gives 21 rows, since 330 / 16 is 20.6 rounded up. At least two rows
        // are used, however low the area.
        var rows = Math.Max(2, (int)MathF.Ceiling(rect.Height / rowGap));
        var rowLength = rect.Width;
        for (var k = 0; k < stepsPerFrame; k++)
        {
            _along += step;
            // The remainder wraps the sweep back to the top row, so passes repeat until the
            // section is finished.
            var row = (int)(_along / rowLength) % rows;
            var t = _along % rowLength / rowLength;
            // Odd rows run right to left. In an area 1000 wide, a distance of 1100 is row 1 with t
            // = 0.1, so x lies at 90% of the width, close to where row 0 ended.
            var x = rect.XMin + (row % 2 == 0 ? t : 1 - t) * rect.Width;
            var y = rect.YMax - (row + 0.5f) * rect.Height / rows;
            var screen = Canvas.LocalToScreen(area.RectTransform, new Vector2(x, y));
            DrawingManager.instance?.DrawAt(canvas, screen);
            // The remaining steps are dropped, and the next update picks another section or sees
            // that the ticket is finished.
            if (open.sectionFinished) break;
        }
    }

    public bool IsSettled => !_scratching;

    /// <summary>
    /// Scratching here neither charges nor pays, so this only reports the current coin count, or 0
    /// when there is no APICommunicationManager instance.
    /// </summary>
    public decimal SettledBalance => APICommunicationManager.Instance?.GetCoinCount() ?? 0;

    public void Exit() => holder.exit?.Exit();
}
