using Casino.Core;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>
/// A visible cell with a win border (its first child) and the border's backdrop (the image of its second child),
/// its own animator that plays a state per symbol, and a canvas that lifts it over its neighbours while it wins.
/// </summary>
public abstract class BorderCell : DisplayItem
{
    public static readonly Color Grey = new(0.5176471f, 0.5176471f, 0.5176471f, 1f);

    protected SceneObject? _winBorder;
    protected Image? _winBorderBg;
    protected Animator? _itemAnimator;
    protected Canvas? _canvas;

    /// <summary>The animator state of a symbol's win, or null for a symbol without one.</summary>
    protected abstract string? StateOf(string symbol);

    public override void InitializeDisplayItem()
    {
        base.InitializeDisplayItem();
        var children = SceneObject.Transform.Children;
        if (children.Count > 0) _winBorder = children[0].SceneObject;
        if (children.Count > 1) _winBorderBg = children[1].SceneObject.GetComponent<Image>();
        _itemAnimator = GetComponent<Animator>();
        if (_itemAnimator != null) _itemAnimator.Enabled = false;
        _canvas = GetComponent<Canvas>();
    }

    /// <summary>Border and backdrop hidden, no lift, animator off.</summary>
    protected void HideWin()
    {
        _winBorder?.SetActive(false);
        _winBorderBg?.SceneObject.SetActive(false);
        if (_canvas != null) _canvas.OverrideSorting = false;
        if (_itemAnimator != null) _itemAnimator.Enabled = false;
    }

    /// <summary>How much of the line's colour the border's backdrop takes: the symbol under it stays readable.</summary>
    public const float BorderBgAlpha = 0.3f;

    /// <summary>The border and its backdrop in the win line's colour, the backdrop see-through over the symbol.</summary>
    protected void ShowBorder(Color lineColour)
    {
        if (_winBorderBg != null)
        {
            _winBorderBg.Color = lineColour with { A = BorderBgAlpha };
            _winBorderBg.SceneObject.SetActive(true);
        }
        _winBorder?.SetActive(true);
    }

    /// <summary>Plays the symbol's state; false when it has none.</summary>
    protected bool PlayState(string? state)
    {
        if (state == null || _itemAnimator == null) return false;
        _itemAnimator.Enabled = true;
        _itemAnimator.Play(state);
        return true;
    }

    /// <summary>The shown symbol's sprite again, by its name.</summary>
    protected void ShowByName()
    {
        if (ItemImage != null && Manager?.GetSpriteByItemName(itemName) is { } s) ItemImage.Sprite = s;
    }

    protected void SetColor(Color c)
    {
        if (ItemImage != null) ItemImage.Color = c;
    }

    public override void SetItemName(string spriteName)
    {
        base.SetItemName(spriteName);
        if (spriteName == "bonus") AudioManager.Existing?.Play("BonusStop");
    }
}
