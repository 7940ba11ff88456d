using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Engine;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// What the first-framework binder built, so a title's scene adds only its own pieces: the slot components and
/// the layout parts they are wired to.
/// </summary>
public class TitleScene(TitleManagerTesting manager, TitleSpinTesting spin, TitleBonusTesting bonus, TitleUIManagerTesting panel,
    IReadOnlyList<TitleReelTesting> reels)
{
    /// <summary>The framework's parts, as the components were bound to them.</summary>
    public required FirstFrameworkParts Parts { get; init; }
    public required TitleValues Values { get; init; }
    public required TitleLayout Layout { get; init; }
    public required SceneObject Canvas { get; init; }
    public SlotWebSocketConnection Connection => Parts.Connection;
    public TitleManagerTesting Manager { get; } = manager;
    public TitleSpinTesting Spin { get; } = spin;
    public TitleBonusTesting Bonus { get; } = bonus;
    public TitleUIManagerTesting Panel { get; } = panel;
    public SlotHoldTimeTesting Hold => Parts.Hold;
    public IReadOnlyList<TitleReelTesting> Reels { get; } = reels;
    public ReelGrid Grid => Parts.Grid;
    public TitleHeader Header => Parts.Header;
    public BetBar BetBar => Parts.BetBar;
    public SpinCluster SpinButtons => Parts.SpinButtons;
    public AutoSpinList AutoSpin => Parts.AutoSpin;
    public BannerLayer Banners => Parts.Banners;
}

/// <summary>The scene with the title's own classes, so its page reaches them without casts.</summary>
public sealed class TitleScene<TManager, TSpin, TReel, TCell, TBonus, TPanel, THold>(TManager manager, TSpin spin, TBonus bonus, TPanel panel,
    THold hold, IReadOnlyList<TReel> reels, IReadOnlyList<TCell> cells)
    : TitleScene(manager, spin, bonus, panel, reels)
    where TManager : TitleManagerTesting
    where TSpin : TitleSpinTesting
    where TReel : TitleReelTesting
    where TCell : TitleDisplayItemTesting
    where TBonus : TitleBonusTesting
    where TPanel : TitleUIManagerTesting
    where THold : SlotHoldTimeTesting
{
    public new TManager Manager { get; } = manager;
    public new TSpin Spin { get; } = spin;
    public new TBonus Bonus { get; } = bonus;
    public new TPanel Panel { get; } = panel;
    public new THold Hold { get; } = hold;
    public new IReadOnlyList<TReel> Reels { get; } = reels;
    /// <summary>The visible cells, row by row from the top, each row from the left reel.</summary>
    public IReadOnlyList<TCell> Cells { get; } = cells;
}
