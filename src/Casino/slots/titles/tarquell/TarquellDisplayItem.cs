/*
 * Turns a cell's symbol name into the animator state it plays on a win, and ties the cell's reset
 * to the bonus. The border and the raised canvas sorting come on only when PlayState accepts the
 * state; ending the win goes through ResetItem, which hides it and shows the plain symbol again.
 */
using Casino.Slots.Titles.SecondFrameworkPattern;

namespace Casino.Slots.Titles.Tarquell;

/// <summary>A Tarquell cell: its win state per symbol with its border, lifted over its neighbours while it wins; it resets before the free game.</summary>
public class TarquellDisplayItem : BorderCell
{
    /// <summary>
    /// Keys match by exact case: "boat" gives "Boat", an unlisted name gives null.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> AnimStates = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["boat"] = "Boat", ["goldcoin"] = "GoldCoin", ["harp"] = "Harp", ["helmet"] = "Helmet", ["pegasus"] = "Pegasus", ["scatter"] = "Scatter",
        ["silvercoin"] = "SilverCoin", ["vase"] = "Vase", ["wild"] = "Wild", ["wreath"] = "Wreath", ["tarquell"] = "Tarquell",
    };

    protected override string? StateOf(string symbol) => AnimStates.GetValueOrDefault(symbol);

    public override void AddListener()
    {
        base.AddListener();
        // The event is static, so it holds the cell until RemoveListener takes it off.
        TwinTitleManager.ResetForBonus += ResetItem;
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        TwinTitleManager.ResetForBonus -= ResetItem;
    }

    public override void PlayAnimationOnItem()
    {
        if (!PlayState(StateOf(itemName))) return;
        _winBorder?.SetActive(true);
        if (_canvas != null) _canvas.OverrideSorting = true;
    }

    public override void DisableAnimationOnItem() => ResetItem();

    public override void ResetItem()
    {
        HideWin();
        ShowByName();
    }
}
