/*
 * Assembles the four-digit lottery's table by handing fixed settings, choices and the manager's
 * label function to the shared digit scene builder.
 */
using Casino.Lottery.Lotto;

namespace Casino.Lottery.Ombrisk;

/// <summary>The four-digit lottery's scene.</summary>
public static class OmbriskScene
{
    public const string Slug = "ombrisk";
    public static readonly LottoSettings Settings = new(Slug, "Ombrisk 4D", 4, 10, 0, 0m, "sambrel", "DOUBLE PRIZES  x2 PRICE");
    /// <summary>
    /// The play types must match the strings OmbriskLottoManager switches on, or no multiplier is
    /// applied.
    /// </summary>
    public static readonly DigitChoices Choices = new(["EXACT", "ANY", "EXACT/ANY", "COMBO", "FRONT", "MID", "BACK"], ["Midday", "Evening"], [0.5m, 1m, 2m, 5m]);

    public static void Build(Engine.Scene scene) => Create();

    public static LottoTable Create() => DigitLottoScene.Create<OmbriskLottoManager>(Settings, Choices, OmbriskLottoManager.SetPlayTypeDisplay);
}
