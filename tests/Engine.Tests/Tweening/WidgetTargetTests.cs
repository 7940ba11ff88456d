/*
 * Checks that the engine's own image, canvas group and sprite components can be faded or coloured
 * by tweens.
 */
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Tweening;

public class WidgetTargetTests
{
    [Fact]
    public void Images_sprites_and_canvas_groups_fade_through_their_tween_targets()
    {
        var host = new HeadlessHost();
        var ui = new SceneObject("ui", ui: true);
        var image = ui.Add<Image>();
        var group = ui.Add<CanvasGroup>();
        var sprite = new SceneObject("s").Add<SpriteRenderer>();
        image.FadeTo(0f, 1f);
        group.FadeTo(0.25f, 1f);
        sprite.ColorTo(Color.Red, 1f);
        // Runs 0.1 s past the 1 s tweens, so their end values are due in all three.
        host.Step(1.1f);
        Assert.Equal(0f, image.Color.A, 3);
        Assert.Equal(0.25f, group.Alpha, 3);
        Assert.Equal(Color.Red, sprite.Color);
    }
}
