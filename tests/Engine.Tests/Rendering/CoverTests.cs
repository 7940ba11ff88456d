using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>
/// What an opaque full-screen graphic hides is not drawn, and the topmost such fill is a clear of the screen: the pixels
/// a frame shades, counted headless.
/// </summary>
public class CoverTests
{
    static readonly Color Opaque = new(0.2f, 0.3f, 0.4f), SeeThrough = new(0.2f, 0.3f, 0.4f, 0.5f);

    public static TheoryData<string, Action<Canvas>, double> Cases => new()
    {
        // One backdrop drawn twice: the lower one is hidden, the upper one is the clear.
        { "two opaque fills", c => { c.SceneObject.Panel("a", Opaque).Stretch(); c.SceneObject.Panel("b", Opaque).Stretch(); }, 0.0 },
        { "a see-through fill over an opaque one", c => { c.SceneObject.Panel("a", Opaque).Stretch(); c.SceneObject.Panel("b", SeeThrough).Stretch(); }, 1.0 },
        { "an opaque fill in a group faded to half", c =>
            {
                c.SceneObject.Panel("a", Opaque).Stretch();
                var g = c.SceneObject.Ui("group").Stretch();
                g.Add<CanvasGroup>(x => x.Alpha = 0.5f);
                g.Panel("b", Opaque).Stretch();
            }, 1.0 },
        { "an opaque fill inside a smaller mask", c =>
            {
                c.SceneObject.Panel("a", Opaque).Stretch();
                var m = c.SceneObject.Ui("mask").Stretch(270); // 1920 x 1080 less 270 all round: 1380 x 540
                m.Add<Mask>();
                m.Panel("b", Opaque).Stretch(-500);
            }, 1380.0 * 540 / (1920.0 * 1080) },
        { "a picture over the fill (it may be see-through)", c =>
            {
                c.SceneObject.Panel("a", Opaque).Stretch();
                c.SceneObject.Panel("b", Color.White, new Sprite("pic", TextureLoader.Solid("pic", Color.Red, 4, 4))).Stretch();
            }, 1.0 },
        // Turned, it still covers the screen, but it is no upright rectangle: it is drawn over the clear.
        { "a fill turned a little", c =>
            {
                c.SceneObject.Panel("a", Opaque).Stretch();
                c.SceneObject.Panel("b", Opaque).Stretch(-600).SceneObject.Transform.LocalRotation = 10;
            }, 1.0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_what_is_not_hidden_is_shaded(string what, Action<Canvas> build, double screens)
    {
        var host = new HeadlessHost(render: true, screenWidth: 1920, screenHeight: 1080);
        build(UiFactory.Canvas("canvas"));
        host.StepFrame();
        host.Backend!.ResetCounters();
        host.StepFrame();
        Assert.True(Math.Abs(host.Backend.ScreensShaded - screens) < 0.01, $"{what}: {host.Backend.ScreensShaded:0.000} screens");
        Assert.Equal(1, host.Backend.Clears);
    }

    [Fact]
    public void A_cover_hides_the_world_and_the_layers_under_it_but_not_those_above()
    {
        var host = new HeadlessHost(render: true, screenWidth: 1920, screenHeight: 1080);
        new SceneObject("camera").Add<Camera>();
        new SceneObject("sprite").Add<SpriteRenderer>(r => r.Sprite = Sprite.Placeholder("s"));
        UiFactory.Canvas("under", sortingOrder: 0).SceneObject.Panel("u", SeeThrough).Stretch();
        UiFactory.Canvas("cover", sortingOrder: 1).SceneObject.Panel("c", Opaque).Stretch();
        var over = UiFactory.Canvas("over", sortingOrder: 2);
        over.SceneObject.Panel("o", SeeThrough).Anchor(UiAnchor.BottomLeft).Size(192, 108).At(0, 0);
        host.StepFrame();
        host.Backend!.ResetCounters();
        host.StepFrame();
        Assert.True(host.Renderer!.LastCovered);
        Assert.Equal(0, host.Renderer.LastWorldDrawn);
        Assert.Equal(0.01, host.Backend.ScreensShaded, 3);
        Assert.Equal(1, host.Backend.Clears);

        // Uncovered, everything is drawn again.
        SceneObject.Find("c")!.SetActive(false);
        host.StepFrame();
        Assert.False(host.Renderer.LastCovered);
        Assert.Equal(1, host.Renderer.LastWorldDrawn);
    }
}
