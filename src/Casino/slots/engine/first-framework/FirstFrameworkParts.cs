using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Engine;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// What a first-framework scene is made of: its components and the layout parts they work on. The binder builds it
/// once and hands it to each component's <c>Bind</c>, which takes the references it needs.
/// </summary>
public sealed record FirstFrameworkParts
{
    public required SlotWebSocketConnection Connection { get; init; }
    public required SlotManagerTesting Manager { get; init; }
    public required SlotSpinTesting Spin { get; init; }
    public required SlotBonusTesting Bonus { get; init; }
    public required SlotUIManagerTesting Panel { get; init; }
    public required SlotHoldTimeTesting Hold { get; init; }
    public required PlayerInActive Watchdog { get; init; }
    public required ReelGrid Grid { get; init; }
    public required TitleHeader Header { get; init; }
    public required BetBar BetBar { get; init; }
    public required SpinCluster SpinButtons { get; init; }
    public required AutoSpinList AutoSpin { get; init; }
    public required BannerLayer Banners { get; init; }
    /// <summary>The menu by the sound switch and its info screen.</summary>
    public required TitleMenu Menu { get; init; }
    /// <summary>The coin bar's shine and the animation that drives it.</summary>
    public required (SceneObject Shine, Engine.Animation.Animator Driver) CoinShine { get; init; }

    /// <summary>Hands the parts to every component of the framework, the manager first.</summary>
    public void BindAll()
    {
        Manager.Bind(this);
        Spin.Bind(this);
        Bonus.Bind(this);
        Panel.Bind(this);
        Hold.Bind(this);
    }
}
