namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>The whole numbers that a title's digit displays show for coin amounts.</summary>
public static class TitleDigits
{
    /// <summary>The whole number a digit display shows for an amount: × 100 when scores are so shown, the fraction cut.</summary>
    public static int Digits(this TitleValues values, decimal amount) =>
        (int)Math.Clamp(decimal.Truncate(amount * (values.ScoresTimes100 ? 100 : 1)), int.MinValue, int.MaxValue);
}
