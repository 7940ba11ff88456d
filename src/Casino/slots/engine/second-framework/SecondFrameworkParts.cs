using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>
/// What a second-framework scene is made of: its components, the spin buttons and the layout parts. The binder builds
/// it once and hands it to each component's <c>Bind</c>, which takes the references it needs.
/// </summary>
public sealed record SecondFrameworkParts
{
    public required SlotWebSocketConnection Connection { get; init; }
    public required SlotManager Manager { get; init; }
    public required SlotSpin Spin { get; init; }
    public required SlotBonus Bonus { get; init; }
    public required SlotUiManager Panel { get; init; }
    public required ButtonManager Buttons { get; init; }
    public required SlotHoldTime Hold { get; init; }
    public required PlayerInActive Watchdog { get; init; }
    public required IReadOnlyList<SlotReel> Reels { get; init; }
    public required ReelGrid Grid { get; init; }
    public required TitleHeader Header { get; init; }
    public required BetBar BetBar { get; init; }
    public required AutoSpinList AutoSpin { get; init; }
    public required BannerLayer Banners { get; init; }
    /// <summary>The menu by the sound switch and its info screen.</summary>
    public required TitleMenu Menu { get; init; }
    public required Button SpinButton { get; init; }
    public required Button StopButton { get; init; }
    public required Button SkipButton { get; init; }
    public required Button BonusStartButton { get; init; }
    /// <summary>The stop-auto-spin button and the count of the series on it.</summary>
    public required SceneObject AutoStop { get; init; }
    public required Text AutoCount { get; init; }
    /// <summary>The lines the pay-line overlay draws, one object per line, filled once the set-up's pay lines are known.</summary>
    public required List<SceneObject> PaylineLines { get; init; }
    /// <summary>The titles' own big-win and mega-win banners (counting), and the line win's text under the reels.</summary>
    public required Banner BigWin { get; init; }
    public required Banner MegaWin { get; init; }
    public required Text LineWinText { get; init; }

    /// <summary>Hands the parts to every component of the framework, the manager first.</summary>
    public void BindAll()
    {
        Manager.Bind(this);
        Spin.Bind(this);
        Bonus.Bind(this);
        Panel.Bind(this);
        Buttons.Bind(this);
        Hold.Bind(this);
    }
}
