using Casino.Lottery.Lotto;

namespace Casino.Lottery.Vastrimo;

/// <summary>The bonus-ball lottery's scene: five numbers of 1 to 45 and a bonus ball of 1 to 20 at 2.00 a draw.</summary>
public static class VastrimoScene
{
    public const string Slug = "vastrimo";
    public static readonly LottoSettings Settings = new(Slug, "Vastrimo", 5, 45, 20, 2m, "quistral", "MULTIPLIER  +1.00 / DRAW");

    public static void Build(Engine.Scene scene) => Create();

    public static LottoTable Create() => BallLottoScene.Create<VastrimoLottoManager>(Settings);
}
