namespace Engine.Tweening;

/// <summary>Fades and colour tweens of images, texts, sprite renderers and canvas groups.</summary>
public static class ColorTweens
{
    /// <summary>Tweens the alpha only, keeping the colour.</summary>
    public static ValueTween<float> FadeTo(this IColorTarget target, float alpha, float duration) =>
        Tween.To(() => target.Color.A, a => target.Color = target.Color with { A = a }, alpha, duration).SetTarget(target);

    public static ValueTween<Color> ColorTo(this IColorTarget target, Color color, float duration) =>
        Tween.To(() => target.Color, c => target.Color = c, color, duration).SetTarget(target);

    public static ValueTween<float> FadeTo(this IAlphaTarget target, float alpha, float duration) =>
        Tween.To(() => target.Alpha, a => target.Alpha = a, alpha, duration).SetTarget(target);

    /// <summary>For something that is both (its colour's alpha is faded); keeps such calls from being ambiguous.</summary>
    public static ValueTween<float> FadeTo<T>(this T target, float alpha, float duration) where T : IColorTarget, IAlphaTarget =>
        ((IColorTarget)target).FadeTo(alpha, duration);
}
