/*
 * Checks how styling reaches the screen: rounded corners and shadows on images, theme values
 * copied onto controls by the factory methods, and named fonts in text layout. The drawing tests
 * compare what RecordingBackend received, while the factory test reads the properties of the
 * created components. Controls take their look from the canvas style when they are created, so the
 * order of setting Style and making a control matters.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class StyleTests
{
    /// <summary>
    /// One instance shared by reference, which the last check of the factory test relies on through
    /// Assert.Same. Tests must not modify it. Its values differ from the default look, so a value
    /// that was not applied shows up.
    /// </summary>
    static readonly UiStyle Themed = new()
    {
        ButtonColor = new Color(0.5f, 0.2f, 0.9f), CornerRadius = 20, ShadowColor = new Color(0, 0, 0, 0.5f),
        ShadowOffset = new Vector2(0, -8), LabelFont = "Display",
        ButtonColors = new ColorBlock(Color.White, new Color(1.2f, 1.2f, 1.2f), new Color(0.7f, 0.7f, 0.7f), new Color(0.5f, 0.5f, 0.5f, 0.5f)),
    };

    [Fact]
    public void A_rounded_image_draws_its_shadow_then_itself_as_rounded_rectangles_in_screen_pixels()
    {
        var (_, canvas) = Ui.Start();
        var box = Ui.Box(canvas.SceneObject, "box", 100, 100, 200, 80);
        box.Color = Color.Red;
        box.CornerRadius = 20;
        box.ShadowColor = new Color(0, 0, 0, 0.5f);
        box.ShadowOffset = new Vector2(0, -8);
        var rec = new RecordingBackend();
        Ui.Draw(canvas, rec);

        Assert.Equal(2, rec.Rounded.Count);
        Assert.Empty(rec.Polygons);
        // Screen y is down: the shadow lies 8 px below. Radius 20 of a half-height of 40 is roundness 0.5.
        Assert.Equal(new Rect(100, 1080 - 180 + 8, 200, 80), rec.Rounded[0].Rect);
        Assert.Equal(new Color(0, 0, 0, 0.5f), rec.Rounded[0].Color);
        Assert.Equal(new Rect(100, 1080 - 180, 200, 80), rec.Rounded[1].Rect);
        Assert.Equal(0.5f, rec.Rounded[1].Roundness, 3);
        Assert.Equal(Color.Red, rec.Rounded[1].Color);

        // Turned, the backend cannot round it: a plain polygon instead, never a wrong upright shape.
        box.Transform.LocalRotation = 30;
        // Without the shadow just one shape is left, so a single polygon can be expected.
        box.ShadowColor = Color.Clear;
        var turned = new RecordingBackend();
        Ui.Draw(canvas, turned);
        Assert.Empty(turned.Rounded);
        Assert.Single(turned.Polygons);
    }

    [Fact]
    public void Factory_controls_take_the_canvas_style_and_the_default_style_keeps_the_old_look()
    {
        var (_, canvas) = Ui.Start();
        var plain = canvas.SceneObject.Button("Plain", "OK");
        // This button was made before the canvas was given a style, so it shows the defaults.
        Assert.Equal(UiFactory.ButtonColor, plain.SceneObject.Get<Image>().Color);
        Assert.Equal(0, plain.SceneObject.Get<Image>().CornerRadius);
        Assert.Equal(ColorBlock.Default, plain.Colors);
        Assert.Null(plain.SceneObject.GetComponentInChildren<Text>()!.Font);

        canvas.Style = Themed;
        // The button goes on a panel and not on the canvas itself, so the style has to be found
        // through the parents.
        var panel = canvas.SceneObject.Ui("Panel").Size(600, 400);
        var b = panel.Button("Themed", "OK");
        var image = b.SceneObject.Get<Image>();
        Assert.Equal(Themed.ButtonColor, image.Color);
        Assert.Equal(20, image.CornerRadius);
        Assert.Equal(Themed.ShadowColor, image.ShadowColor);
        Assert.Equal(Themed.ButtonColors, b.Colors);
        Assert.Equal("Display", b.SceneObject.GetComponentInChildren<Text>()!.Font);
        var field = panel.InputField("Name");
        Assert.Equal(20, field.SceneObject.Get<Image>().CornerRadius);
        // An input field takes the corner radius from the style but not the shadow, which is for
        // buttons.
        Assert.Equal(Color.Clear, field.SceneObject.Get<Image>().ShadowColor);

        // The states tint the background: hover lifts, a press darkens, disabled greys.
        b.OnPointerEnter(new PointerEventData());
        Assert.Equal(Themed.ButtonColors.Highlighted, image.StateTint);
        b.OnPointerDown(new PointerEventData());
        Assert.Equal(Themed.ButtonColors.Pressed, image.StateTint);
        b.Interactable = false;
        // Setting Interactable is followed by an explicit ApplyTint because no frame runs in this
        // test to refresh the tint.
        b.ApplyTint();
        Assert.Equal(Themed.ButtonColors.Disabled, image.StateTint);

        // The loop's style is where every later factory canvas starts, whichever code makes it.
        UiStyle.Current = Themed;
        Assert.Same(Themed, UiFactory.Canvas("Later").Style);
    }

    [Fact]
    public void A_text_with_a_font_lays_out_and_draws_in_that_font_and_one_without_as_before()
    {
        var (_, canvas) = Ui.Start();
        var named = canvas.SceneObject.Ui("named").Anchor(UiAnchor.BottomLeft).Size(1000, 100).At(0, 0)
            .With<Text>(t => { t.Value = "1,000.00"; t.FontSize = 20; t.Font = "Display"; t.Alignment = TextAnchor.MiddleRight; }).Get<Text>();
        var rec = new RecordingBackend();
        Ui.Draw(canvas, rec);
        // FontTexts fills only through the named-font overload of DrawText, so this shows that the
        // font name reached the backend.
        Assert.Equal([("1,000.00", "Display")], rec.FontTexts);
        // Right-aligned by the named font's width (20 a character here), not the regular one's (10).
        Assert.Equal(1000 - 8 * 20, rec.Texts[0].Position.X, 3);

        // Clearing the font on the same component must also redo the layout: at 10 a character the
        // start moves from 840 to 920.
        named.Font = null;
        var plain = new RecordingBackend();
        Ui.Draw(canvas, plain);
        Assert.Empty(plain.FontTexts);
        Assert.Equal(1000 - 8 * 10, plain.Texts[0].Position.X, 3);
        // A backend without named fonts (the headless ones) draws and measures them as regular text.
        named.Font = "Display";
        var headless = new NullRenderBackend(1920, 1080) { RecordTexts = true };
        Ui.Draw(canvas, headless);
        Assert.Equal(["1,000.00"], headless.Texts);
    }
}
