using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>Pieces several titles add to the scene the binder built: a layer over the reel window, the free-spin start button and the free spins left.</summary>
public static class TitleSceneParts
{
    /// <summary>A hidden layer exactly over the reel window that lets presses through; lit cells draw above it.</summary>
    public static SceneObject OverReels(this TitleScene s, string name, Color color)
    {
        var window = s.Grid.Window.RectTransform;
        var o = s.Canvas.Panel(name, color).SceneObject.Anchor(UiAnchor.Center).Size(window.SizeDelta.X, window.SizeDelta.Y)
            .At(window.AnchoredPosition.X, window.AnchoredPosition.Y).Active(false);
        o.Get<Image>().RaycastTarget = false;
        return o;
    }

    /// <summary>The free game's start button, hidden, over the spin button's place so a press there cannot start a paid spin instead.</summary>
    public static Button FreeSpinStartButton(this TitleScene s, Action onStart)
    {
        var start = s.SpinButtons.Root.Button("Free Spin Start", "START", onStart, width: 220, height: 210).Anchor(UiAnchor.Right).At(10, 0);
        start.SceneObject.Get<Image>().Color = new Color(0.85f, 0.55f, 0.1f);
        start.SceneObject.SetActive(false);
        return start;
    }

    /// <summary>A hidden panel on the bet bar with the free spins left.</summary>
    public static (SceneObject Panel, Text Count) FreeSpinsLeft(this TitleScene s, System.Numerics.Vector2 anchor, float x)
    {
        var panel = s.BetBar.Bar.Panel("Free Spins Left", new Color(0.14f, 0.12f, 0.32f, 0.95f)).SceneObject
            .Anchor(anchor).Size(360, 170).At(x, 0).Active(false);
        panel.Text("Label", "FREE SPINS", 28, color: s.Layout.Theme.Accent).Anchor(UiAnchor.Top).Size(340, 40).At(0, -10);
        var count = panel.Text("Count", "0", 72).Anchor(UiAnchor.Bottom).Size(340, 100).At(0, 10);
        return (panel, count);
    }
}
