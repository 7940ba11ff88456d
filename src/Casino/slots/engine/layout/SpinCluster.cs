using System.Globalization;
using Casino.Catalog;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>
/// The spin controls at the right of the bet bar: spin and stop with their disabled looks on one place, the
/// auto-spin button (its list is <see cref="AutoSpinList"/>), the stop-auto-spin button with the spins left on
/// digit pictures, and the marks of counted and endless auto-spin.
/// </summary>
public sealed class SpinCluster
{
    public required SceneObject Root { get; init; }
    public required SceneObject AutoSpin { get; init; }
    public required Button StopAutoSpin { get; init; }
    public required NumberToSprite SpinsLeft { get; init; }
    public required SceneObject AutoMark { get; init; }
    public required SceneObject EndlessMark { get; init; }
    public required SceneObject Spin { get; init; }
    public required SceneObject SpinDisabled { get; init; }
    public required SceneObject Stop { get; init; }
    public required SceneObject StopDisabled { get; init; }

    public static SpinCluster Build(SceneObject bar, TitleTheme theme, Action onSpin, Action onStop, Action onStopAutoSpin)
    {
        theme.StyleCanvas(bar);
        var ui = UiTheme.Current;
        var root = bar.Ui("Spin Buttons").Anchor(UiAnchor.Right).Size(480, 200).At(-60, 0);
        var autoSpin = root.Button("Auto Spin", "AUTO", null, width: 160, height: 100).Anchor(UiAnchor.Left).At(0, 0).SceneObject;
        var stopAuto = root.Button("Stop Auto Spin", "", onStopAutoSpin, width: 160, height: 100).Anchor(UiAnchor.Left).At(0, 0);
        stopAuto.SceneObject.Get<Image>().Color = ui.Halt;
        UiTheme.Display(stopAuto.SceneObject.Text("Label", "STOP", 26), 0).Anchor(UiAnchor.Top).Size(150, 30).At(0, -4);
        var spinsLeft = stopAuto.SceneObject.Ui("Spins Left").Anchor(UiAnchor.Bottom).Size(150, 60).At(0, 6).Add<NumberToSprite>();
        for (var d = 0; d < 10; d++) spinsLeft.numbers[d] = Sprite.Placeholder(d.ToString(CultureInfo.InvariantCulture), 40, 56);
        for (var place = 0; place < 3; place++)
            spinsLeft.numberToChange.Add(spinsLeft.SceneObject.Ui($"Digit {place}").Anchor(UiAnchor.Center).Size(40, 56).At((place - 1) * 44, 0).With<Image>().Get<Image>());
        stopAuto.SceneObject.SetActive(false);
        var autoMark = Mark(root, "Auto Mark", "AUTO", theme);
        var endlessMark = Mark(root, "Endless Mark", "ENDLESS", theme);

        // The spin and stop buttons and their disabled looks share one place on the right.
        SceneObject BigButton(string name, string label, Action? onClick, Color? color = null)
        {
            var o = root.Button(name, label, onClick, width: 200, height: 200).Anchor(UiAnchor.Right).At(0, 0).SceneObject;
            // Round: the radius is half the side.
            o.Get<Image>().CornerRadius = 100;
            if (o.GetComponentInChildren<Text>() is { } text) UiTheme.Display(text, 2).FontSize = 52;
            if (color is { } c) o.Get<Image>().Color = c;
            if (onClick == null) o.Get<Button>().Interactable = false;
            return o;
        }
        return new SpinCluster
        {
            Root = root, AutoSpin = autoSpin, StopAutoSpin = stopAuto, SpinsLeft = spinsLeft, AutoMark = autoMark, EndlessMark = endlessMark,
            Spin = BigButton("Spin", "SPIN", onSpin, ui.Go),
            SpinDisabled = BigButton("Spin Disabled", "SPIN", null).Active(false),
            Stop = BigButton("Stop", "STOP", onStop, ui.Halt).Active(false),
            StopDisabled = BigButton("Stop Disabled", "STOP", null).Active(false),
        };
    }

    /// <summary>The face of the free game's start, wherever a title puts it.</summary>
    public static readonly Color StartColor = new(0.85f, 0.55f, 0.1f);

    static SceneObject Mark(SceneObject root, string name, string label, TitleTheme theme) =>
        UiTheme.Display(root.Text(name, label, 24, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(200, 30).At(60, 10).SceneObject.Active(false);

    /// <summary>
    /// The free game's start button, hidden, over the spin button's place (or at <paramref name="x"/> on another
    /// <paramref name="parent"/>) so a press there cannot start a paid spin instead; unattended play presses it.
    /// </summary>
    public Button FreeGameStart(Action onStart, SceneObject? parent = null, float x = 10)
    {
        var start = (parent ?? Root).Button("Free Spin Start", "START", onStart, width: 220, height: 210).Anchor(UiAnchor.Right).At(x, 0)
            .AsPlayerStep("free-game start");
        start.SceneObject.Get<Image>().Color = StartColor;
        start.SceneObject.SetActive(false);
        return start;
    }
}
