using Engine;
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
        canvas.Panel("Background", theme.Backdrop);
        canvas.Text("Title", title, 72, color: theme.Accent).Anchor(UiAnchor.Top).Size(900, 100).At(0, -20);
    }

    /// <summary>The balance at the top left and the exit at the top right.</summary>
    public static TitleHeader Build(SceneObject canvas, TitleTheme theme, Action onExit)
    {
        var coinBar = canvas.Panel("Coin Bar", theme.Bar).SceneObject.Anchor(UiAnchor.TopLeft).Size(420, 90).At(30, -30);
        coinBar.Text("Label", "BALANCE", 24, TextAnchor.UpperLeft, theme.Accent).Stretch(10);
        var balance = coinBar.Text("Balance", "0.00", 44, TextAnchor.LowerRight).Stretch(10);
        var exit = canvas.Button("Exit", "Lobby", onExit, width: 200, height: 80).Anchor(UiAnchor.TopRight).At(-30, -30);
        return new TitleHeader { CoinBar = coinBar, Balance = balance, Exit = exit };
    }
}
