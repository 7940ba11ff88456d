using System.Globalization;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>The auto-spin choices above the spin controls: one button per count and, for titles that have it, endless; the opener shows and hides them.</summary>
public sealed class AutoSpinList
{
    public required SceneObject List { get; init; }
    /// <summary>The choices in their order, endless last.</summary>
    public required IReadOnlyList<Button> Choices { get; init; }

    const float Pitch = 80;

    public static AutoSpinList Build(SceneObject canvas, SceneObject opener, IReadOnlyList<int> counts, Action<int> onCount, Action? onEndless)
    {
        var rows = counts.Count + (onEndless == null ? 0 : 1);
        var list = canvas.Panel("Auto Spin Choices").SceneObject.Anchor(UiAnchor.BottomRight).Size(200, 20 + rows * Pitch).At(-370, 240).Active(false);
        SlotLayers.Lift(list, SlotLayers.AutoSpinChoices);
        var choices = new List<Button>();
        Button Choice(int row, string name, string label, Action onClick) =>
            list.Button(name, label, onClick, width: 170, height: 70).Anchor(UiAnchor.Top).At(0, -15 - row * Pitch);
        for (var i = 0; i < counts.Count; i++)
        {
            var n = counts[i];
            choices.Add(Choice(i, $"Auto {n}", n.ToString(CultureInfo.InvariantCulture), () => onCount(n)));
        }
        if (onEndless != null) choices.Add(Choice(counts.Count, "Auto Endless", "ENDLESS", onEndless));
        opener.OnClick(() => list.SetActive(!list.ActiveSelf));
        return new AutoSpinList { List = list, Choices = choices };
    }
}
