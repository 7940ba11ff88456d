using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Sandrivel;

/// <summary>
/// A Sandrivel cell: its win state per symbol, the grey of cells off the line being shown, and the transparency of a
/// cell under a sticky wild, which resets leave alone until the free game ends.
/// </summary>
public class SandrivelDisplayItem : TwinTitleCell
{
    public static readonly IReadOnlyDictionary<string, string> States = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["hat"] = "Hat", ["unclesam"] = "Scatter", ["firecracker"] = "Firework", ["statueofliberty"] = "StatueWild",
        ["statueofliberty2x"] = "Statue2x", ["statueofliberty3x"] = "Statue3x", ["shield"] = "Shield", ["shield2x"] = "Shield2x",
        ["shield3x"] = "Shield3x", ["a"] = "A", ["j"] = "J", ["k"] = "K", ["q"] = "Q", ["ten"] = "Ten", ["champagne"] = "Champange",
        ["ebbenfeld"] = "Ebnf",
    };

    /// <summary>A sticky overlay covers the cell.</summary>
    public bool isTransparent;
    Routine? _randomSprite;

    protected override string? StateOf(string symbol) => States.GetValueOrDefault(symbol);

    public override void RandomSpriteOnSpin() => _randomSprite = StartRoutine(ChangeItemRoutine());

    public override void ChangeSpriteAccordingToSpinResponse()
    {
        StopRoutine(_randomSprite);
        base.ChangeSpriteAccordingToSpinResponse();
    }

    public override void PlayAnimationOnItem() => SandrivelItemSpriteAnimation();

    public void SandrivelItemSpriteAnimation() => PlayState(StateOf(itemName));

    public override void DisableAnimationOnItem() => ResetItem();

    public override void ResetItem()
    {
        StopAllRoutines();
        HideWin();
        ShowByName();
        if (!isTransparent) SetColor(Color.White);
    }

    public void ChangeColorNonWinItems()
    {
        if (!isTransparent) SetColor(Grey);
    }

    public void DefaultColorOnItem()
    {
        if (!isTransparent) SetColor(Color.White);
    }

    public void SetAlphaUnTransparent()
    {
        if (ItemImage != null) ItemImage.Color = ItemImage.Color with { A = 1 };
        isTransparent = false;
    }
}
