/*
 * Tests a grid of cells that strokes erase, and the scripted run that uncovers it over several
 * frames. xUnit makes a new instance for each test case, so the constructor's host and surface
 * start untouched and Dispose ends that host afterwards.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class ScratchSurfaceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists when the canvas is
    /// made.
    /// </summary>
    readonly HeadlessHost _host = new();
    readonly ScratchSurface _surface;

    public ScratchSurfaceTests()
    {
        var canvas = UiFactory.Canvas("Canvas").SceneObject;
        _surface = canvas.Ui("Surface").Anchor(UiAnchor.Center).Size(400, 400).With<ScratchSurface>(s => { s.columns = 10; s.rows = 10; s.brushRadius = 0.05f; })
            .GetComponent<ScratchSurface>()!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_stroke_erases_the_cells_under_it_and_clear_restores_them()
    {
        Assert.Equal(100, _surface.CellCount);
        _surface.EraseAlong(new Vector2(-200, 0), new Vector2(200, 0));
        // The stroke crosses the full width at mid-height; 0.1 to 0.3 of the cells is one to three
        // of the ten rows.
        Assert.InRange(_surface.ErasedFraction, 0.1f, 0.3f);
        var erased = _surface.ErasedFraction;
        _surface.EraseAlong(new Vector2(-200, 0), new Vector2(200, 0));
        // The fraction counts erased cells, not strokes, so going over them again adds nothing.
        Assert.Equal(erased, _surface.ErasedFraction);
        _surface.Clear();
        Assert.Equal(0f, _surface.ErasedFraction);
    }

    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0f, 200)]
    public void The_script_runs_on_its_own_clock_plus_the_extra_step_and_ends_uncovered(float extraStep, int withinFrames)
    {
        var events = new List<string>();
        _surface.ScriptStopped += () => events.Add("stopped");
        _surface.ScriptExtraStep = extraStep;
        _surface.PlayScript(() => events.Add("done"));
        var frames = 0;
        // The limit of 1000 keeps a script that never ends from hanging the run; the range check
        // below then fails instead.
        while (_surface.ScriptPlaying && frames < 1000) { _host.StepFrame(); frames++; }
        Assert.InRange(frames, 1, withinFrames);
        Assert.Equal(["stopped", "done"], events);
        Assert.Equal(1f, _surface.ErasedFraction);
        _host.StepFrames(3);
        // Further frames must not raise either event again.
        Assert.Equal(2, events.Count);
    }
}
