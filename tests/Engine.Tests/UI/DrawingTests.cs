/*
 * Checks the draw calls that a canvas sends to a render backend for texts, masks, filled and
 * aspect-fitted images, placeholders and whole scene frames. A typical test builds a host and
 * canvas with Ui.Start, adds elements, draws into a recording backend through Ui.Draw and compares
 * what was recorded with numbers worked out by hand. Those numbers rest on the backend's fixed
 * text metrics, so a change to its MeasureText shifts them. Canvas units count y up from the
 * bottom while screen pixels count it down from the top, hence the expectations of the form 1080 -
 * y.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class DrawingTests
{
    /// <summary>
    /// configure runs after Value and FontSize are set, so a test can override both, as the
    /// best-fit test does with FontSize.
    /// </summary>
    static Text Label(Canvas canvas, string value, float w, float h, Action<Text>? configure = null) =>
        canvas.SceneObject.Ui("label").Anchor(UiAnchor.BottomLeft).Size(w, h).At(100, 100)
            .With<Text>(t => { t.Value = value; t.FontSize = 20; configure?.Invoke(t); }).Get<Text>();

    [Fact]
    public void Text_wraps_within_its_width_and_honours_the_alignment()
    {
        var (_, canvas) = Ui.Start();
        // 10 units a character at size 20 in the recording backend.
        Label(canvas, "hello world foo", 120, 100, t => t.Alignment = TextAnchor.UpperLeft);
        var rec = new RecordingBackend();
        Ui.Draw(canvas, rec);
        // The width of 120 holds 12 characters: "hello world" takes 110, and adding " foo" would
        // take 150, so the break falls before "foo".
        Assert.Equal(["hello world", "foo"], rec.Texts.Select(t => t.Text));
        // Upper left of the rectangle (100..220, 100..200 in canvas units; y down on screen).
        Assert.Equal(new Vector2(100, 1080 - 200), rec.Texts[0].Position);
        // The second line starts one line step lower, 1.15 times the font size: 23 px at size 20.
        Assert.Equal(1080 - 200 + 20 * 1.15f, rec.Texts[1].Position.Y, 3);

        var right = new RecordingBackend();
        canvas.SceneObject.Transform.Find("label")!.SceneObject.Get<Text>().Alignment = TextAnchor.LowerRight;
        Ui.Draw(canvas, right);
        // "foo" is 30 wide, so it starts 30 left of the edge at 220. The last line ends on the
        // rectangle's bottom edge, so its top is one font size, 20 px, above 1080 - 100.
        Assert.Equal(new Vector2(220 - 30, 1080 - 100 - 20), right.Texts[1].Position);
    }

    [Fact]
    public void Rich_text_colours_and_bold_and_unknown_tags_stay_literal()
    {
        var runs = RichText.Parse("<color=#ff0000>red</color> plain <b>bold</b> <i>x</i> <color=nope>y");
        // Only recognised tags split the text into runs. The <i> tags and the colour that cannot
        // be parsed remain as text, so they join their neighbours in one last run.
        Assert.Equal(["red", " plain ", "bold", " <i>x</i> <color=nope>y"], runs.Select(r => r.Text));
        Assert.Equal(Color.Red, runs[0].Color);
        Assert.Null(runs[1].Color);
        Assert.True(runs[2].Bold);

        var (_, canvas) = Ui.Start();
        Label(canvas, "<b>hi</b>", 400, 50, t => { t.OutlineWidth = 2; t.Color = Color.White; });
        var rec = new RecordingBackend();
        Ui.Draw(canvas, rec);
        Assert.Equal(8 + 2, rec.Texts.Count); // eight outline copies, then the text twice for bold
        Assert.Equal(Color.Black, rec.Texts[0].Color);
        // Entries 8 and 9 are the two passes of bold: the same text again, 1 px to the right.
        Assert.Equal(rec.Texts[8].Position + new Vector2(1, 0), rec.Texts[9].Position);
    }

    [Fact]
    public void A_label_turned_bold_and_back_or_given_new_line_spacing_is_drawn_so_at_once()
    {
        var (_, canvas) = Ui.Start();
        // The width of 40 holds four characters, so "one two" (70 wide) breaks into two lines of
        // 30.
        var text = Label(canvas, "one two", 40, 100, t => t.Alignment = TextAnchor.UpperLeft);
        // One backend throughout, as a window has: the label keeps its layout from frame to frame.
        var rec = new RecordingBackend();
        int Draws()
        {
            // Only the texts are cleared. The backend object stays the same, so a layout kept from
            // the last frame would be reused if a changed property failed to invalidate it.
            rec.Texts.Clear();
            Ui.Draw(canvas, rec);
            return rec.Texts.Count;
        }
        Assert.Equal(2, Draws());
        text.Bold = true;
        Assert.Equal(4, Draws()); // each line twice, for bold
        text.Bold = false;
        Assert.Equal(2, Draws());
        text.LineSpacing = 2;
        Draws();
        // With LineSpacing 2 the tops lie 40 px apart at size 20, against 23 px at the 1.15 seen
        // in the wrapping test.
        Assert.Equal(20 * 2, rec.Texts[1].Position.Y - rec.Texts[0].Position.Y, 3);
    }

    [Fact]
    public void Best_fit_shrinks_the_font_until_the_text_fits()
    {
        var (_, canvas) = Ui.Start();
        // At size 40 a character is 20 wide, so the six letters of "rather" alone need 120 of the
        // 100 available, and the height of 40 holds a single line. The font has to shrink.
        var text = Label(canvas, "a rather long line of text to fit", 100, 40, t => { t.FontSize = 40; t.BestFit = true; t.MinFontSize = 8; });
        var rec = new RecordingBackend();
        Ui.Draw(canvas, rec);
        Assert.True(text.ResolvedFontSize < 40);
        var lines = rec.Texts.Count;
        // The block is one font size high plus 1.15 font sizes for each further line. Size 12
        // would fit, for example: three lines take 12 + 2 * 13.8 = 39.6. The extra 0.01 allows for
        // float rounding.
        Assert.True(text.ResolvedFontSize + (lines - 1) * text.ResolvedFontSize * 1.15f <= 40.01f);
        Assert.All(rec.Texts, t => Assert.True(t.Text.Length * t.Size * 0.5f <= 100.01f, t.Text));
    }

    [Fact]
    public void A_mask_clips_drawing_and_the_pointer_to_its_rectangle()
    {
        var (_, canvas) = Ui.Start(960, 540); // half scale
        var viewport = Ui.Box(canvas.SceneObject, "viewport", 100, 100, 200, 200);
        viewport.SceneObject.Add<Mask>();
        var content = Ui.Box(viewport.SceneObject, "content", 0, 0, 600, 200); // overflows to the right
        var rec = new RecordingBackend(960, 540);
        Ui.Draw(canvas, rec);
        // The masked box draws its own graphic before the clip is pushed, at depth 0. Only its
        // child is drawn inside the clip, and the pop restores the depth.
        Assert.Equal(["polygon depth=0", "push", "polygon depth=1", "pop"], rec.Log);
        // At half scale the viewport's 100..300 units become 50..150 px, and its top edge lies at
        // 540 - 150 on screen.
        Assert.Equal(new Rect(50, 540 - 150, 100, 100), rec.Clips.Single());

        var es = UiEventSystem.Current;
        Assert.Same(content, es.Raycast(Ui.CentreOf(viewport)));
        // The content spans 50..350 px across, so x = 250 is on it, but the mask ends at 150.
        Assert.Null(es.Raycast(new Vector2(250, 540 - 100))); // content, but outside the mask
    }

    [Fact]
    public void Filled_images_draw_only_their_fraction()
    {
        var (_, canvas) = Ui.Start();
        var bar = Ui.Box(canvas.SceneObject, "bar", 0, 0, 400, 100);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        var rec = new RecordingBackend();
        Ui.Draw(canvas, rec);
        var xs = rec.Polygons.Single().Corners.Select(c => c.X).ToArray();
        Assert.Equal(0, xs.Min(), 3);
        // A quarter of the 400 wide bar, kept from the left edge because the fill method is still
        // the default one.
        Assert.Equal(100, xs.Max(), 3);

        bar.FillMethod = FillMethod.Radial360;
        bar.FillAmount = 0.6f;
        rec = new RecordingBackend();
        Ui.Draw(canvas, rec);
        // 0.6 of a turn is 216 degrees, which splits into 90 + 90 + 36. The backend is a new one,
        // so the horizontal bar's polygon is not counted.
        Assert.Equal(3, rec.Polygons.Count); // pieces of at most a quarter turn
        bar.FillAmount = 0;
        rec = new RecordingBackend();
        Ui.Draw(canvas, rec);
        Assert.Empty(rec.Polygons);
    }

    [Fact]
    public void A_picture_that_keeps_its_aspect_is_centred_in_its_rectangle()
    {
        var (_, canvas) = Ui.Start();
        var icon = Ui.Box(canvas.SceneObject, "icon", 0, 0, 200, 100);
        icon.Sprite = new Engine.Rendering.Sprite("square", Engine.Rendering.TextureLoader.Solid("square", Color.White, 10, 10), pixelsPerUnit: 10);
        // Draws with the recording backend of the rendering tests, which keeps the corners of
        // textured quads; the one in this namespace logs only their texture name. The bounding box
        // of the corners gives the drawn rectangle.
        Rect Drawn()
        {
            var rec = new Engine.Tests.Rendering.RecordingBackend(1920, 1080);
            Ui.Draw(canvas, rec);
            var c = rec.Corners[rec.Ops.IndexOf("quad:square")];
            var (x0, x1, y0, y1) = (c.Min(v => v.X), c.Max(v => v.X), c.Min(v => v.Y), c.Max(v => v.Y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
        Assert.Equal(200, Drawn().Width, 3);
        icon.PreserveAspect = true;
        var fitted = Drawn();
        // The 10x10 texture can grow to 100x100 before it meets the height, leaving (200 - 100) /
        // 2 = 50 on the left. Values are rounded because comparing tuples has no tolerance.
        Assert.Equal((50f, 100f, 100f), (MathF.Round(fitted.X, 3), MathF.Round(fitted.Width, 3), MathF.Round(fitted.Height, 3)));
    }

    [Fact]
    public void The_scene_renderer_draws_canvases_as_screen_layers()
    {
        var (host, canvas) = Ui.Start();
        var backend = new Engine.Rendering.NullRenderBackend(1920, 1080) { RecordTexts = true };
        // The renderer has to be in place before StepFrame, since that frame draws through it.
        host.Loop.Renderer = new Engine.Rendering.SceneRenderer(backend);
        canvas.SceneObject.Button("spin", "SPIN");
        var hidden = canvas.SceneObject.Text("hidden", "HIDDEN");
        var faded = canvas.SceneObject.Ui("faded").With<CanvasGroup>(g => g.Alpha = 0);
        faded.Text("ghost", "GHOST");
        hidden.SceneObject.SetActive(false);
        host.StepFrame();
        // One text is left: HIDDEN sits on an inactive object and GHOST under a group with alpha
        // 0, so neither reaches the backend.
        Assert.Equal(["SPIN"], backend.Texts);
    }

    /// <summary>
    /// The expected sizes are shares of the box height of 37: 0.7 * 37 = 25.9 for the digit and
    /// 0.25 * 37 = 9.25 for the name.
    /// </summary>
    [Theory]
    [InlineData("7", 37f, 25.9f)]          // a digit stands for its glyph and fills its box
    [InlineData("Panda", 37f, 9.25f)]      // a name is a caption
    public void A_placeholder_label_is_sized_for_what_it_stands_for(string name, float boxHeight, float fontSize)
    {
        var backend = new RecordingBackend();
        var draw = new Engine.Rendering.DrawContext(backend);
        draw.DrawSprite(Engine.Rendering.Sprite.Placeholder(name), new Rect(0, 0, 60, boxHeight), System.Numerics.Matrix3x2.Identity, Color.White);
        var label = Assert.Single(backend.Texts);
        Assert.Equal(fontSize, label.Size, 1);
    }
}
