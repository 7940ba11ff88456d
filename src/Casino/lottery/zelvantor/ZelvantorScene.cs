using Casino.Lottery.Lotto;

namespace Casino.Lottery.Zelvantor;

/// <summary>The five-number lottery's scene: five numbers of 1 to 39 at 2.00 a draw, with the multiplier add-on.</summary>
public static class ZelvantorScene
{
    public const string Slug = "zelvantor";
    public static readonly LottoSettings Settings = new(Slug, "Zelvantor", 5, 39, 0, 2m, "quistral", "MULTIPLIER  +1.00 / DRAW");

    public static void Build(Engine.Scene scene) => Create();

    public static LottoTable Create() => BallLottoScene.Create<ZelvantorLottoManager>(Settings);
}
