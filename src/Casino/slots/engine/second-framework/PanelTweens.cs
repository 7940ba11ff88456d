using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>The auto-spin choice list: slides up to its place each time it is shown, then shows what goes with it.</summary>
public class LoopButtonList : Component
{
    public float finalYPosition;
    public float speed = 1f;
    public SceneObject? autoDisableUi;
    float _startY;

    protected override void OnCreate() => _startY = SceneObject.RectTransform?.AnchoredPosition.Y ?? 0;

    protected override void OnEnable()
    {
        if (SceneObject.RectTransform is not { } rt) return;
        rt.AnchorMoveYTo(finalYPosition, speed).SetEase(Ease.OutBack).OnComplete(() => autoDisableUi?.SetActive(true));
    }

    protected override void OnDisable()
    {
        if (SceneObject.RectTransform is { } rt)
        {
            Tween.Kill(rt);
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = _startY };
        }
        autoDisableUi?.SetActive(false);
    }
}

/// <summary>An info panel that grows from nothing each time it is shown.</summary>
public class InfoTween : Component
{
    public float timeToScale = 0.1f;
    public Ease tweenType = Ease.OutQuad;

    protected override void OnEnable() => Transform.ScaleTo(Vector3.One, timeToScale).SetEase(tweenType);

    protected override void OnDisable()
    {
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
    }
}
