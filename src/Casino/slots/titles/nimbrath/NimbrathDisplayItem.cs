using System.Collections;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Nimbrath;

/// <summary>A Nimbrath cell: its win state per symbol in the base game and the free game, the line's colour on its border, and grey for a winning card.</summary>
public class NimbrathDisplayItem : TwinTitleCell
{
    public static readonly IReadOnlyDictionary<string, (string Base, string Free)> States = new Dictionary<string, (string, string)>(StringComparer.Ordinal)
    {
        ["wild"] = ("Wild", "Wild"), ["black"] = ("Black", "DarkFree"), ["bonus"] = ("Bonus", "BonusFree"), ["owl"] = ("Owl", "OwlFree"),
        ["white"] = ("White", "WhiteFree"), ["frog"] = ("Frog", "FrogFree"),
    };

    public const float GreyAfter = 0.5f;

    static bool InFreeGame => Manager is { bonusGame: true };

    protected override string? StateOf(string symbol) =>
        States.TryGetValue(symbol, out var s) ? (InFreeGame ? s.Free : s.Base) : null;

    // The free-game skin's pictures carry a prefix; the cell keeps the symbol's own name.
    public override void SetItemName(string spriteName)
    {
        var prefix = (Manager as NimbrathManager)?.bonusSpritePrefix;
        base.SetItemName(!string.IsNullOrEmpty(prefix) && spriteName.StartsWith(prefix, StringComparison.Ordinal) ? spriteName[prefix.Length..] : spriteName);
    }

    // The bonus symbol's own animation.
    public override void PlayAnimationOnItem() => PlayState(InFreeGame ? "BonusFree" : "Bonus");

    public override void PlayAnimationOnItem(Color winLineColor)
    {
        if (_canvas != null) _canvas.OverrideSorting = true;
        ShowBorder(winLineColor);
        if (InFreeGame) NimbrathItemSpriteAnimationOnBonus();
        else NimbrathItemSpriteAnimation();
    }

    public void NimbrathItemSpriteAnimation() => PlayOrGrey();

    public void NimbrathItemSpriteAnimationOnBonus() => PlayOrGrey();

    void PlayOrGrey()
    {
        if (!PlayState(StateOf(itemName))) StartRoutine(ChangeImageColorRoutine());
    }

    IEnumerator ChangeImageColorRoutine()
    {
        yield return Wait.Seconds(GreyAfter);
        SetColor(Grey);
    }

    public override void DisableAnimationOnItem() => ResetItem();

    public override void ResetItem()
    {
        StopAllRoutines();
        SetColor(Color.White);
        HideWin();
        ShowByName();
    }
}
