using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>
/// What a stand-alone scene is made of: its components and the layout parts they work on. The binder builds it once
/// and hands it to each component's <c>Bind</c>, which takes the references it needs.
/// </summary>
public sealed record StandAloneParts
{
    public required SlotWebSocketConnection Connection { get; init; }
    public required StandAloneGameManager Manager { get; init; }
    public required StandAloneSpin Spin { get; init; }
    public required StandAloneHoldTime Hold { get; init; }
    public required StandAloneBonus Bonus { get; init; }
    public required StandAloneUI Panel { get; init; }
    public required PlayerInActive Watchdog { get; init; }
    public required IReadOnlyList<StandAloneReel> Reels { get; init; }
    public required ReelGrid Grid { get; init; }
    public required TitleHeader Header { get; init; }
    public required BetBar BetBar { get; init; }
    public required SpinCluster SpinButtons { get; init; }
    public required AutoSpinList AutoSpin { get; init; }
    public required BannerLayer Banners { get; init; }
    /// <summary>The menu by the sound switch and its info screen.</summary>
    public required TitleMenu Menu { get; init; }
    /// <summary>The "credits won" line under the reels.</summary>
    public required Text Credit { get; init; }
    /// <summary>The coin bar's shine and the animation that drives it.</summary>
    public required (SceneObject Shine, Animator Driver) CoinShine { get; init; }
    /// <summary>The bundle's look, once the title's page has put it in the scene (its <c>BundleLook</c>); none before.</summary>
    public TitleLook.Parts? Look { get; set; }

    /// <summary>Hands the parts to every component of the pattern, the manager first.</summary>
    public void BindAll()
    {
        Manager.Bind(this);
        Spin.Bind(this);
        Bonus.Bind(this);
        Panel.Bind(this);
        Hold.Bind(this);
    }
}
