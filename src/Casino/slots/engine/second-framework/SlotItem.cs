using System.Globalization;
using Engine;
using Engine.Tweening;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>
/// One moving symbol holder of a reel. Its index says which position slot it is at; its default index is its
/// object's name read as a whole number.
/// </summary>
public class SlotItem : Component
{
    int _itemIndex;
    int _defaultIndex;
    System.Numerics.Vector2 _rest;

    protected override void OnCreate()
    {
        if (!int.TryParse(Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _defaultIndex))
            Log.Warning($"Reel item '{Name}' is not named by its index; it counts as item 0.");
        _itemIndex = _defaultIndex;
        if (SceneObject.RectTransform is { } rt) _rest = rt.AnchoredPosition;
    }

    public RectTransform? GetRectTransform() => SceneObject.RectTransform;

    /// <summary>
    /// One step: the index moves on (after <paramref name="itemCount"/> back to 0) and the item glides to
    /// <paramref name="target"/>'s place. The wrap to the top is a jump: the item leaves the window at the bottom
    /// and comes back above it rather than crossing the symbols on show.
    /// </summary>
    public void MoveY(SceneObject target, float speed, int itemCount, Ease tweenType)
    {
        _itemIndex = _itemIndex == itemCount ? 0 : _itemIndex + 1;
        if (SceneObject.RectTransform is not { } rt || target.RectTransform is not { } to) return;
        Tween.Kill(rt);
        if (_itemIndex == 0)
        {
            rt.AnchoredPosition = to.AnchoredPosition;
            return;
        }
        rt.AnchorMoveYTo(to.AnchoredPosition.Y, speed).SetEase(tweenType);
    }

    public int GetItemIndex() => _itemIndex;

    public void SetDefaultIndex() => _itemIndex = _defaultIndex;

    /// <summary>Its tweens ended, back at its resting place with its default index.</summary>
    public void ResetToRest()
    {
        if (SceneObject.RectTransform is { } rt)
        {
            Tween.Kill(rt);
            rt.AnchoredPosition = _rest;
        }
        SetDefaultIndex();
    }
}
