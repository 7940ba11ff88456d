using System.Numerics;
using Engine;

namespace Casino.Slots.SlotEngine;

/// <summary>Sizes the bottom bar's side panels around a middle part of fixed width.</summary>
public class BottomUIManager : Component
{
    public RectTransform? leftUI;
    public RectTransform? rightUI;
    public float middleUIWidth;

    protected override void OnStart()
    {
        var x = (RectTransform.Size.X - middleUIWidth) * 0.5f;
        if (leftUI != null) leftUI.Size = new Vector2(x + 30, 110);
        if (rightUI != null) rightUI.Size = new Vector2(x - 30, 110);
    }
}
