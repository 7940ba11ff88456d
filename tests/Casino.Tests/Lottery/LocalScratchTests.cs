/*
 * Exercises scratch tickets at three levels: a coated field built by hand, the drawing manager
 * that turns pointer moves into strokes, and whole tickets opened by slug. A stroke goes from the
 * simulated pointer through hit tests to samples; enough visited samples finish a field, finished
 * fields finish their section, and that opens the next section. Open builds a ticket and runs two
 * frames, and the tests that use the pointer call Play after it. Each test gets its own host,
 * disposed when it ends.
 */
using System.Numerics;
using Casino.Lottery.LocalScratch;
using Casino.Tests.TableGames;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lottery;

/// <summary>The local scratch tickets headless: the coating model, the stroke hit tests, the tickets' contents and unattended play.</summary>
public sealed class LocalScratchTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the host already exists when the
    /// session is created.
    /// </summary>
    readonly HeadlessHost _host = new(screenWidth: 720, screenHeight: 1280);

    public LocalScratchTests() => Casino.Core.CasinoSession.EnsureCreated();

    public void Dispose() => _host.Dispose();

    LocalScratchTicket Open(string slug)
    {
        var holder = LocalScratchScene.Create(slug);
        _host.StepFrames(2);
        return holder;
    }

    [Fact]
    public void A_field_of_twenty_samples_is_revealed_at_the_nineteenth_and_its_last_sample_goes_with_it()
    {
        var canvas = UiFactory.Canvas("Canvas").SceneObject;
        var field = canvas.Ui("Field");
        var coating = field.Ui("Coating");
        var samples = Enumerable.Range(0, 20).Select(i => coating.Ui($"S{i}").With<Image>().With<Sample>().Get<Sample>()).ToList();
        var section = canvas.Add<TicketSection>();
        var board = field.Add<BoardImage>(b => { b.sampleParent = coating; b.allowScratchClear = true; });
        _host.StepFrame();
        // Board and section are linked by hand in both directions, as no scene builder does it
        // here. With a single board in the list, the section finishes when that board does.
        board.myTicketSection = section;
        section.boardImageList = [board];

        // 18 of 20 is 0.9 and leaves the field unfinished; the next sample makes 0.95 and reveals
        // it.
        for (var i = 0; i < 18; i++) samples[i].VisitSample();
        Assert.False(board.isFinished);
        Assert.Equal(0.9f, board.currentProgress, 3);
        samples[18].VisitSample();
        Assert.True(board.isFinished);
        // The untouched twentieth is marked visited and its coating turns transparent, yet the
        // board's counter stays at 19. That counter is therefore not the number of samples with
        // IsVisited set.
        Assert.True(samples[19].IsVisited);
        Assert.Equal(0, samples[19].myImage!.Color.A);
        Assert.Equal(19, board.visitedSamples);
        Assert.True(section.sectionFinished);
    }

    /// <summary>
    /// Points start at the previous position and stop short of the new one: a step of 1.2 gives 0,
    /// 0.5 and 1.0, and a step of 0.5 gives only the start. A step of 0.4 is below the spacing and
    /// adds none.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 3)]
    [InlineData(0.4f, 0)]
    [InlineData(0.5f, 1)]
    public void A_drag_step_is_hit_tested_every_half_world_unit_from_the_previous_point(float step, int resampled)
    {
        var canvas = UiFactory.Canvas("Canvas").SceneObject;
        canvas.Panel("Under", Color.White); // one raycast target everywhere: each hit test records one position
        var line = canvas.Ui("Template").With<UiLine>().Get<UiLine>();
        // With 100 canvas units to a world unit, the start at x = 400 is recorded as 4.0, and a
        // step of 1.2 moves the pointer 120 canvas units.
        var drawing = canvas.Add<DrawingManager>(d => { d.lineTemplate = line; d.canvasUnitsPerWorldUnit = 100; });
        _host.StepFrame();
        var c = canvas.Get<Canvas>();
        var start = new Vector2(400, 500);
        drawing.DrawAt(c, c.WorldToScreenPoint(start));
        Assert.Single(drawing.positions);
        drawing.DrawAt(c, c.WorldToScreenPoint(start + new Vector2(step * 100, 0)));
        Assert.Equal(2, drawing.positions.Count);
        Assert.Equal(resampled, drawing.resampledPositions.Count);
        for (var h = 0; h < resampled; h++) Assert.Equal(start.X / 100 + 0.5f * h, drawing.resampledPositions[h].X, 3);
        Assert.Equal(2, drawing.myLineInstances.Count); // the first segment, extended to the new point, and the one starting there
        drawing.ClearInstances();
        Assert.Empty(drawing.myLineInstances);
        Assert.Empty(drawing.positions);
    }

    /// <summary>
    /// Presses at the start, moves in equal steps and releases at the end. The frame after each
    /// move matters: without it the next SetPointer would replace the position before the scene had
    /// seen it.
    /// </summary>
    void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        var input = _host.Loop.GetSystem<InputSystem>();
        input.SetPointer(from, true);
        _host.StepFrame();
        for (var i = 1; i <= steps; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, (float)i / steps), true);
            _host.StepFrame();
        }
        input.SetPointer(to, false);
        _host.StepFrame();
    }

    static Vector2 Center(Component c) => Canvas.ScreenCenterOf(c.RectTransform);

    /// <summary>
    /// Counts visited samples over all fields of the section, whether a stroke or a finished field
    /// marked them.
    /// </summary>
    static int Scratched(TicketSection s) => s.boardImageList.Sum(b => b.allSamples.Count(x => x.IsVisited));

    [Fact]
    public void Pointer_strokes_reach_only_the_open_section_and_the_next_one_opens_when_it_is_done()
    {
        var holder = Open(LocalScratchGames.NumberScratch);
        holder.Play();
        _host.StepFrames(2);
        var (winning, yours) = (holder.ticket.ticketAreas[0], holder.ticket.ticketAreas[1]);
        var yourRow = yours.boardImageList.Take(5).ToList();

        // The same stroke is repeated at the end of the test. Here it must leave no trace, because
        // the winning section is still open and this one has to wait.
        Drag(Center(yourRow[0]), Center(yourRow[4]));
        Assert.Equal(0, Scratched(yours));

        var row = winning.boardImageList;
        Drag(Center(row[0]), Center(row[4]));
        // The path runs from the first field to the fifth, so at least one sample in each is a low
        // bound. The stroke must still fall short of finishing the section.
        Assert.True(Scratched(winning) >= 5, $"a stroke through the winning row scratched {Scratched(winning)} samples");
        Assert.False(winning.sectionFinished);

        // Finishes the fields directly instead of by many strokes. The frames that follow let the
        // section switch off its scratch area and enable the next one.
        foreach (var b in row) b.VisitAllSamples();
        _host.StepFrames(2);
        Assert.True(winning.sectionFinished);
        Assert.False(winning.myScratchArea!.SceneObject.ActiveSelf);
        Assert.True(yours.myScratchArea!.scratchingEnabled);
        Drag(Center(yourRow[0]), Center(yourRow[4]));
        Assert.True(Scratched(yours) >= 5);
    }

    [Fact]
    public void Number_lists_hold_no_repeats_and_only_a_player_number_among_the_winners_shows_the_prize()
    {
        var holder = Open(LocalScratchGames.NumberScratch);
        // The winning list uses up 7, 7, 12, 30, 12, 45, 99 and drops the second 7 and the second
        // 12. The player's list goes on with 7, 7, 50, 12, drops one 7 and stops at ten numbers,
        // so the final 9 is not needed. 7 and 12 are in both lists and show $100.
        var numbers = holder.numbers!;
        // Repeats within each list are drawn again; the player's list may repeat a winning number.
        numbers.random = new ScriptedDice(7, 7, 12, 30, 12, 45, 99, 7, 7, 50, 12, 1, 2, 3, 4, 5, 6, 8, 9);
        numbers.PlayAgain();
        // Drawing is spread over time, so the texts are read only once it has ended.
        _host.RunUntil(() => !numbers.IsDrawing, 5);
        var winning = numbers.winningNumber.Select(t => int.Parse(t.Value)).ToList();
        var yours = numbers.yourNumber.Select(t => int.Parse(t.Value)).ToList();
        Assert.Equal([7, 12, 30, 45, 99], winning);
        Assert.Equal([7, 50, 12, 1, 2, 3, 4, 5, 6, 8], yours);
        for (var i = 0; i < yours.Count; i++)
            Assert.Equal(winning.Contains(yours[i]) ? "$100" : "", numbers.yourNumberWinAmount[i].Value);
        // The prize is the only sign of a win: gold on the light ticket needs its dark outline to read.
        foreach (var prize in numbers.yourNumberWinAmount)
            Assert.True(prize.OutlineWidth > 0 && Casino.Core.UiTheme.Contrast(prize.OutlineColor, prize.Color) >= 3, $"{prize.Color} outlined {prize.OutlineWidth} {prize.OutlineColor}");
    }

    [Theory]
    [InlineData(LocalScratchGames.NumberScratch)]
    [InlineData(LocalScratchGames.ScratchUp)]
    public void A_prize_lies_under_the_coating_of_its_number_until_it_is_scratched(string slug)
    {
        var holder = Open(slug);
        holder.Play();
        _host.StepFrame();
        // When the ticket has no numbers manager, the prizes come from scratchUp instead.
        var prizes = holder.numbers?.yourNumberWinAmount ?? holder.scratchUp!.yourNumberWinText;
        Assert.NotEmpty(prizes);
        foreach (var prize in prizes)
        {
            // Searching upwards finds the coated field that holds the prize; null means that no
            // coating could hide it.
            var field = prize.GetComponentInParent<BoardImage>();
            Assert.True(field != null, $"{prize.SceneObject.Name} lies outside every coated field");
            var coating = field.sampleParent!;
            // Drawn before the coating, and inside it.
            Assert.True(coating.Transform.SiblingIndex > prize.SceneObject.Transform.Parent!.SiblingIndex);
            // Sibling order alone is not enough: a prize reaching past the coating's edge would
            // give the win away before any scratching.
            var (p, c) = (LottoRig.OnScreen(prize.SceneObject), LottoRig.OnScreen(coating));
            Assert.True(p.XMin >= c.XMin && p.XMax <= c.XMax && p.YMin >= c.YMin && p.YMax <= c.YMax, $"{prize.SceneObject.Name} at {p} outside {c}");
        }
    }

    [Fact]
    public void A_crossword_cell_keeps_its_block_only_where_it_holds_no_letter()
    {
        Open(LocalScratchGames.Crossword);
        var manager = Component.Find<CrossWordScratchOffManager>()!;
        // Flattened row by row, so index i names the same cell in the grid, the blocks and the
        // letters. A space marks a cell without a letter.
        var grid = LocalScratchScene.CrosswordGrid.SelectMany(r => r).ToList();
        Assert.Equal(grid.Count, manager._nonLetterBackgrounds.Count);
        for (var i = 0; i < grid.Count; i++)
        {
            Assert.Equal(grid[i] == ' ', manager._nonLetterBackgrounds[i].ActiveSelf);
            Assert.Equal(grid[i].ToString(), manager._crosswordLetterToSet[i].Value);
        }
        Assert.Equal("XQZ", string.Concat(manager._bonusLetterToSet.Select(t => t.Value)));
    }

    [Theory]
    [InlineData(LocalScratchGames.NumberScratch)]
    [InlineData(LocalScratchGames.ScratchUp)]
    [InlineData(LocalScratchGames.Crossword)]
    [InlineData(LocalScratchGames.Loteria)]
    public void Unattended_play_scratches_the_whole_ticket_and_play_again_brings_the_coating_back(string slug)
    {
        var holder = Open(slug);
        var play = holder.SceneObject.Get<LocalScratchPlay>();
        Assert.True(play.IsReady);
        Assert.True(play.TrySpin());
        // The message is built after the run even when it succeeds. It gives visited over total
        // samples for each section, which shows where unattended play got stuck.
        Assert.True(_host.RunUntil(() => play.IsSettled, 60), "the ticket was not scratched off: "
            + string.Join(", ", holder.ticket.ticketAreas.Select(s => $"{s.Name} {Scratched(s)}/{s.boardImageList.Sum(b => b.allSamples.Count)}")));
        Assert.True(holder.ticket.IsFinished);
        Assert.All(holder.ticket.ticketAreas, s => Assert.True(s.sectionFinished));

        // A new ticket has to undo the whole run: samples unvisited, the first section open again,
        // and no strokes left in the DrawingManager that is reached through its static instance.
        holder.NewTicket();
        _host.StepFrames(2);
        Assert.False(holder.ticket.IsFinished);
        Assert.All(holder.ticket.ticketAreas, s => Assert.Equal(0, Scratched(s)));
        Assert.True(holder.ticket.ticketAreas[0].myScratchArea!.scratchingEnabled);
        Assert.Empty(DrawingManager.instance!.myLineInstances);
    }

    [Fact]
    public void Every_fresh_picture_card_ticket_draws_its_wins_anew_and_a_card_without_one_shows_no_empty_mark()
    {
        var holder = Open(LocalScratchGames.Loteria);
        // Wins are tallied per card over 40 tickets. At even odds a card wins on none or on all of
        // them with a chance of 2 / 2^40, about two in a trillion, so the range check holds unless
        // the draw is stuck.
        var won = new int[holder.elements.Count];
        for (var ticket = 0; ticket < 40; ticket++)
        {
            holder.NewTicket();
            for (var i = 0; i < won.Length; i++)
            {
                // The text is either WIN or empty, and the button must agree with it: on a card
                // without a win it is neither enabled nor a target for the pointer.
                var e = holder.elements[i];
                var wins = e.letter!.Value == "WIN";
                Assert.True(wins || e.letter.Value.Length == 0, e.letter.Value);
                Assert.Equal(wins, e.button!.Enabled);
                Assert.Equal(wins, e.button.RaycastTarget);
                if (wins) won[i]++;
            }
        }
        // One chance in two a ticket: every card wins on some tickets and not on others.
        Assert.All(won, n => Assert.InRange(n, 1, 39));
    }

    [Theory]
    [InlineData(LocalScratchGames.NumberScratch)]
    [InlineData(LocalScratchGames.ScratchUp)]
    [InlineData(LocalScratchGames.Crossword)]
    [InlineData(LocalScratchGames.Loteria)]
    public void Every_field_of_a_ticket_lies_inside_the_rim_of_its_rounded_frame(string slug)
    {
        var holder = Open(slug);
        holder.Play();
        _host.StepFrame();
        // The ticket's picture is a rounded tile stretched over the panel: its rim runs 5 % in from each edge,
        // with corners of 12 % of each side.
        var ticket = LottoRig.OnScreen(holder.ticketPanel);
        // On a ticket 400 wide, the inset is 20 and the corner radius 49. Both scale with each
        // side separately, so the corners are ellipses when the ticket is not square.
        var (ix, iy) = (ticket.Width * 0.05f, ticket.Height * 0.05f);
        var (rx, ry) = (ticket.Width * 0.1225f, ticket.Height * 0.1225f);
        // Points beyond the inset edges fail first. The rest are clamped to the rectangle of the
        // corner centres: along a straight side one offset is 0 and the sum stays within 1, while
        // in a corner the point must lie inside the quarter ellipse. The extra 0.0001 absorbs
        // rounding.
        bool InRim(float x, float y)
        {
            if (x < ticket.XMin + ix || x > ticket.XMax - ix || y < ticket.YMin + iy || y > ticket.YMax - iy) return false;
            var cx = Math.Clamp(x, ticket.XMin + ix + rx, ticket.XMax - ix - rx);
            var cy = Math.Clamp(y, ticket.YMin + iy + ry, ticket.YMax - iy - ry);
            var (dx, dy) = ((x - cx) / rx, (y - cy) / ry);
            return dx * dx + dy * dy <= 1.0001f;
        }
        // Takes the images under the sections and those named as cells, then keeps the visible,
        // active ones. The ticket panel is left out because it is the frame being measured
        // against.
        var fields = holder.ticket.ticketAreas.SelectMany(a => a.SceneObject.GetComponentsInChildren<Image>(true))
            .Concat(holder.ticketPanel.GetComponentsInChildren<Image>(true).Where(i => i.SceneObject.Name.StartsWith("Cell ", StringComparison.Ordinal)))
            .Where(i => i.Color.A > 0 && i.SceneObject.ActiveInHierarchy && i.SceneObject != holder.ticketPanel).ToList();
        Assert.NotEmpty(fields);
        foreach (var f in fields)
        {
            // The rim encloses a convex shape, so a rectangle whose four corners are inside lies
            // inside as a whole.
            var r = LottoRig.OnScreen(f.SceneObject);
            Assert.True(InRim(r.XMin, r.YMin) && InRim(r.XMax, r.YMin) && InRim(r.XMin, r.YMax) && InRim(r.XMax, r.YMax), $"{f.SceneObject.Name} at {r} crosses the rim of {ticket}");
        }
    }
}
