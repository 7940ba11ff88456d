using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>The top of a title's screen: the backdrop with the title's name, and the balance with the exit to the lobby.</summary>
public sealed class TitleHeader
{
    public required SceneObject CoinBar { get; init; }
    public required Text Balance { get; init; }
    public required Button Exit { get; init; }

    /// <summary>The backdrop behind everything and the title's name; built first so all else draws over it.</summary>
    public static void Backdrop(SceneObject canvas, string title, TitleTheme theme)
    {
        theme.StyleCanvas(canvas);
        canvas.Panel("Background", theme.Backdrop);
        UiTheme.Display(canvas.Text("Title", title, 80, color: theme.Accent), 4).Anchor(UiAnchor.Top).Size(900, 110).At(0, -16);
    }

    /// <summary>The balance at the top left and the exit at the top right.</summary>
    public static TitleHeader Build(SceneObject canvas, TitleTheme theme, Action onExit)
    {
        theme.StyleCanvas(canvas);
        var coinBar = canvas.Panel("Coin Bar", theme.Bar).SceneObject.Anchor(UiAnchor.TopLeft).Size(420, 90).At(30, -30);
        coinBar.Get<Image>().CornerRadius = UiTheme.ButtonRadius;
        UiTheme.Display(coinBar.Text("Label", "BALANCE", 24, TextAnchor.UpperLeft, theme.Accent), 0).Stretch(10);
        var balance = UiTheme.Display(coinBar.Text("Balance", "0.00", 48, TextAnchor.LowerRight)).Stretch(10);
        var exit = canvas.Button("Exit", "Lobby", onExit, width: 200, height: 80).Anchor(UiAnchor.TopRight).At(-30, -30);
        return new TitleHeader { CoinBar = coinBar, Balance = balance, Exit = exit };
    }

    /// <summary>A shine that sweeps across the coin bar while its driver runs; both start off.</summary>
    public (SceneObject Shine, Animator Driver) CoinShine()
    {
        var shine = CoinBar.Panel("Shine", new Color(1, 1, 1, 0.45f)).SceneObject.Anchor(UiAnchor.Center).Size(60, 90).Active(false);
        // Behind the digits: the shine runs over the bar, never over the balance it lights up.
        shine.Transform.SetAsFirstSibling();
        shine.Get<Image>().RaycastTarget = false;
        var clip = new AnimationClip("Shine", 0.5f, loop: true)
            .Add(new FloatTrack(TrackProperty.AnchoredPositionX, KeyframeCurve.Line(0, -200, 0.5f, 200)));
        var controller = new AnimatorController("Coin Bar Shine");
        controller.AddState("Shine", clip);
        var driver = shine.Add<Animator>(a => a.Controller = controller);
        driver.Enabled = false;
        return (shine, driver);
    }
}
