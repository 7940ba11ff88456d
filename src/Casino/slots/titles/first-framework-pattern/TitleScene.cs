using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Engine;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// What the first-framework binder built, so a title's scene adds only its own pieces: the slot components and
/// the layout parts they are wired to.
/// </summary>
public sealed class TitleScene
{
    /// <summary>The framework's parts, as the components were bound to them.</summary>
    public required FirstFrameworkParts Parts { get; init; }
    public required TitleValues Values { get; init; }
    public required TitleLayout Layout { get; init; }
    public required SceneObject Canvas { get; init; }
    public SlotWebSocketConnection Connection => Parts.Connection;
    public required TitleManagerTesting Manager { get; init; }
    public required TitleSpinTesting Spin { get; init; }
    public required TitleBonusTesting Bonus { get; init; }
    public required TitleUIManagerTesting Panel { get; init; }
    public SlotHoldTimeTesting Hold => Parts.Hold;
    public required IReadOnlyList<TitleReelTesting> Reels { get; init; }
    public ReelGrid Grid => Parts.Grid;
    public TitleHeader Header => Parts.Header;
    public BetBar BetBar => Parts.BetBar;
    public SpinCluster SpinButtons => Parts.SpinButtons;
    public AutoSpinList AutoSpin => Parts.AutoSpin;
    public BannerLayer Banners => Parts.Banners;
}
