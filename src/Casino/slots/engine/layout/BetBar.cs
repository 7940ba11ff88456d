using System.Numerics;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>
/// The bar along the bottom: the total bet with its down and up buttons, the maximum bet (for titles that have
/// one) and the win display in the middle. A title adds its own controls to <see cref="Bar"/>.
/// </summary>
public sealed class BetBar
{
    public required SceneObject Bar { get; init; }
    public required Text TotalBet { get; init; }
    public required Button BetDown { get; init; }
    public required Button BetUp { get; init; }
    public Button? MaxBet { get; init; }
    public required SceneObject WinInfo { get; init; }
    public required Text WinAmount { get; init; }

    /// <param name="onMaxBet">The maximum-bet button's action; none, no button.</param>
    public static BetBar Build(SceneObject canvas, TitleTheme theme, Action onBetDown, Action onBetUp, Action? onMaxBet)
    {
        theme.StyleCanvas(canvas);
        var bar = canvas.Panel("Bottom Bar", theme.Bar).SceneObject.Anchor(new Vector2(0, 0), new Vector2(1, 0)).Pivot(0.5f, 0);
        bar.RectTransform.SizeDelta = new Vector2(0, 230);
        bar.RectTransform.AnchoredPosition = Vector2.Zero;
        UiTheme.Display(bar.Text("Bet Label", "TOTAL BET", 28, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(240, 40).At(180, 50);
        var totalBet = UiTheme.Display(bar.Text("Total Bet", "0.00", 52)).Anchor(UiAnchor.Left).Size(240, 70).At(180, -10);
        var betDown = bar.Button("Bet Down", "-", onBetDown, width: 90, height: 90).Anchor(UiAnchor.Left).At(60, -10);
        var betUp = bar.Button("Bet Up", "+", onBetUp, width: 90, height: 90).Anchor(UiAnchor.Left).At(440, -10);
        var maxBet = onMaxBet == null ? null
            : bar.Button("Max Bet", "MAX BET", onMaxBet, width: 200, height: 90).Anchor(UiAnchor.Left).At(570, -10);

        var winInfo = bar.Ui("Win Info").Anchor(UiAnchor.Center).Size(420, 160).At(0, 0);
        UiTheme.Display(winInfo.Text("Label", "WIN", 30, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(400, 40).At(0, -10);
        var winAmount = UiTheme.Display(winInfo.Text("Win Amount", "0.00", 72), 3).Anchor(UiAnchor.Bottom).Size(400, 90).At(0, 10);
        return new BetBar { Bar = bar, TotalBet = totalBet, BetDown = betDown, BetUp = betUp, MaxBet = maxBet, WinInfo = winInfo, WinAmount = winAmount };
    }
}
