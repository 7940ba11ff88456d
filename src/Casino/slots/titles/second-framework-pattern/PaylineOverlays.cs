using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>Draws one hidden overlay per payline over the reel window once the set-up's paylines are known, into <see cref="lines"/>.</summary>
public class PaylineOverlays : Component
{
    public int reels = 5;
    public int rows = 3;
    public ReelGridShape shape = ReelGridShape.Default;
    public int sortingOrder = SlotLayers.WinLines;
    /// <summary>The list the overlays go into, by payline (the manager's).</summary>
    public List<SceneObject> lines = new();

    protected override void OnStart() => Listen(() => SlotManager.SetInitialData += Build);

    void Build()
    {
        if (SlotManager.Existing is not { } m || lines.Count > 0) return;
        var paylines = m.initialData.paylines;
        for (var p = 0; p < paylines.Count; p++)
            lines.Add(PaylineDrawing.Draw(SceneObject, $"Pay Line {p}", paylines[p] ?? [], reels, rows, shape, PaylineDrawing.Colour(p), sortingOrder));
    }
}
