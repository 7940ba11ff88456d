using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Pandrevi;

/// <summary>The "pandrevi" scene: the first framework's layout, the free-spin arrangement with its markers, and the coin bar's shine.</summary>
public static class PandreviScene
{
    public const string Key = PandreviValues.Slug;

    public static void Build(Scene scene) => Create();

    /// <summary>Builds the scene's objects into the scene being loaded (or the active one) and returns what was built.</summary>
    /// <param name="values">Pandrevi's own unless given: a variant lets the shared road be checked with another title's numbers.</param>
    /// <param name="layout">The plain layout unless given, likewise for another title's grid and bet bar.</param>
    public static TitleScene Create(TitleValues? values = null, TitleLayout? layout = null)
    {
        var s = FirstFrameworkBinder.Classes.Panel<PandreviUIManagerTesting>()
            .Build(values ?? PandreviValues.Values, layout);
        s.BundleLook();
        var panel = s.Panel;
        var bar = s.BetBar.Bar;

        // Markers: 1 win display and 2 spin buttons in free spins; 3 spin buttons and 4 win display normally.
        // In free spins the bar reads: total bet, win, free spins left, spin, start; nothing overlaps.
        Transform Marker(int i, System.Numerics.Vector2 anchor, float x) =>
            bar.Ui($"Marker {i}").Anchor(anchor).Size(10, 10).At(x, 0).Transform;
        panel.buttonTargetPositionList =
        [
            Marker(0, UiAnchor.Center, 0),
            Marker(1, UiAnchor.Center, -300),
            Marker(2, UiAnchor.Right, -440),
            Marker(3, UiAnchor.Right, -60),
            Marker(4, UiAnchor.Center, 0),
        ];

        var spinsLeft = bar.Panel("Free Spins Left", new Color(0.2f, 0.12f, 0.3f, 0.95f)).SceneObject
            .Anchor(UiAnchor.Center).Size(360, 170).At(120, 0).Active(false);
        spinsLeft.Text("Label", "FREE SPINS", 28, color: s.Layout.Theme.Accent).Anchor(UiAnchor.Top).Size(340, 40).At(0, -10);
        var spinsLeftText = spinsLeft.Text("Count", "0", 72).Anchor(UiAnchor.Bottom).Size(340, 100).At(0, 10);
        // The start button lies over the spin buttons' free-spin place, so a press there cannot start a paid spin
        // instead; once the free game runs it goes, and the free spins show on the spin and stop buttons.
        Button start = null!;
        start = s.SpinButtons.FreeGameStart(() =>
        {
            s.Bonus.FreeSpinStarted();
            if (s.Bonus.isBonusActive) start.SceneObject.SetActive(false);
        }, bar, -430);

        panel.spinButtons = [s.SpinButtons.Root];
        panel.winInfo = s.BetBar.WinInfo;
        panel.scatterSpinLeft = spinsLeft;
        panel.autoSpinButton = start;
        panel.UiButtons = [s.SpinButtons.AutoSpin];
        s.Bonus.spinLeftText = spinsLeftText;
        return s;
    }
}
