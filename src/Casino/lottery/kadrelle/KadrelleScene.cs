/*
 * Passes the three-digit game's settings and choices to DigitLottoScene, which creates the table
 * for KadrelleLottoManager.
 */
using Casino.Lottery.Lotto;

namespace Casino.Lottery.Kadrelle;

/// <summary>The three-digit lottery's scene.</summary>
public static class KadrelleScene
{
    public const string Slug = "kadrelle";
    public static readonly LottoSettings Settings = new(Slug, "Kadrelle 3D", 3, 10, 0, 0m, "sambrel", "DOUBLE PRIZES  x2 PRICE");
    /// <summary>
    /// Play types are spelled like the cases of KadrelleLottoManager.SetPlayTypeMultiplier, which
    /// applies nothing for other text.
    /// </summary>
    public static readonly DigitChoices Choices = new(["EXACT", "ANY", "EXACT/ANY", "COMBO"], ["Midday", "Evening"], [0.5m, 1m, 2m, 5m]);

    public static void Build(Engine.Scene scene) => Create();

    public static LottoTable Create() => DigitLottoScene.Create<KadrelleLottoManager>(Settings, Choices);
}
