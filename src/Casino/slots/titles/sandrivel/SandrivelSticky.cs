using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Sandrivel;

/// <summary>An overlay over one board cell that shows a sticky wild of one of three strengths and plays its state.</summary>
public class SandrivelSticky : Component
{
    public const string Statue2x = "Statue2x", Statue3x = "Statue3x", StatueWild = "StatueWild";

    public int row;
    public int column;
    public Sprite? image2x;
    public Sprite? image3x;
    public Sprite? defaultImage;
    public string itemName = "";
    Animator? _itemAnimator;

    public void Animate()
    {
        itemName = GetComponent<Image>()?.Sprite?.Name.ToLowerInvariant() ?? "";
        _itemAnimator = GetComponent<Animator>();
        var state = itemName switch
        {
            "statueofliberty2x" => Statue2x,
            "statueofliberty3x" => Statue3x,
            "statueofliberty" => StatueWild,
            _ => null,
        };
        if (state == null || _itemAnimator == null) return;
        _itemAnimator.Enabled = true;
        _itemAnimator.Play(state);
    }
}
