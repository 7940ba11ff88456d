using System.Numerics;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.TableGames;

/// <summary>What the local mini-games' scenes are made of: a themed canvas over a backdrop, their pictures, pop-ups.</summary>
public static class LocalGameScene
{
    /// <summary>The scene camera over <paramref name="backdrop"/>, a themed canvas and the pictures' loader.</summary>
    public static (SceneObject Canvas, BundleSprites Art) Begin(string name, Color backdrop)
    {
        UiTheme.Use();
        FixAspectRatio.CreateSceneCamera(backdrop);
        var canvas = UiTheme.Current.Canvas(name + " Canvas").SceneObject;
        return (canvas, BundleSprites.For(canvas, LocalGames.PicturesKey));
    }

    /// <summary>An image showing the bundle's picture of that name, centred at (x, y).</summary>
    public static Image Picture(this SceneObject parent, BundleSprites art, string name, string picture, float size, float x, float y, Vector2? anchor = null)
    {
        var image = parent.Ui(name).Anchor(anchor ?? UiAnchor.Center).Size(size, size).At(x, y).With<Image>(i => i.PreserveAspect = true).Get<Image>();
        image.RaycastTarget = false;
        return art.Show(image, picture);
    }

    /// <summary>A big title in the display font.</summary>
    public static Text Title(this SceneObject parent, string name, string value, float size, float y, Color? color = null)
    {
        var t = UiTheme.Display(parent.Text(name, value, size, color: color ?? UiTheme.Current.Accent), 4);
        t.Anchor(UiAnchor.Center).Size(1400, size * 1.4f).At(0, y);
        return t;
    }

    /// <summary>A hidden pop-up box in the middle with a message line.</summary>
    public static SceneObject PopUp(this SceneObject canvas, string name, out Text message, out SceneObject box, float width = 900, float height = 520)
    {
        var shade = canvas.Panel(name, new Color(0, 0, 0, 0.55f)).SceneObject;
        box = shade.Ui("Box").Anchor(UiAnchor.Center).Size(width, height).With<Image>(i => UiTheme.Box(i).Color = UiTheme.Current.Panel);
        message = UiTheme.Display(box.Text("Message", "", 72, color: UiTheme.Current.Accent), 3);
        message.Anchor(UiAnchor.Top).Size(width - 40, 110).At(0, -40);
        shade.SetActive(false);
        return shade;
    }
}
