using System.Numerics;
using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>A text running right to left through a window, coming round again once it has left it.</summary>
public class MarqueeScroll : Component
{
    public Text? marqueeText;
    public RectTransform? maskTransform;
    public float scrollSpeed = 150f;
    public RectTransform? textRectTransform;
    public float maskWidth;
    public float textWidth;

    protected override void OnCreate() => Measure();

    /// <summary>Measures the window and the text and puts the text just right of the window.</summary>
    public void Measure()
    {
        textRectTransform ??= marqueeText?.RectTransform;
        if (maskTransform == null || textRectTransform == null) return;
        maskWidth = maskTransform.Rect.Width;
        textWidth = textRectTransform.Rect.Width;
        SetX(maskWidth);
    }

    protected override void OnUpdate()
    {
        if (textRectTransform == null) return;
        var x = textRectTransform.AnchoredPosition.X - scrollSpeed * Time.DeltaTime;
        SetX(x < -textWidth ? maskWidth : x);
    }

    void SetX(float x)
    {
        if (textRectTransform != null) textRectTransform.AnchoredPosition = new Vector2(x, textRectTransform.AnchoredPosition.Y);
    }
}
