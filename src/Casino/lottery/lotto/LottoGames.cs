/*
 * Registers four draw lotteries with the game catalog, pairing each scene's slug with its build
 * member under the lottery kind. Slugs names the same four separately, so a lottery added to one
 * list has to be added to the other by hand.
 */
using Casino.Catalog;
using Casino.Lottery.Kadrelle;
using Casino.Lottery.Ombrisk;
using Casino.Lottery.Vastrimo;
using Casino.Lottery.Zelvantor;

namespace Casino.Lottery.Lotto;

/// <summary>The draw lotteries in the game catalog.</summary>
public static class LottoGames
{
    public static readonly string[] Slugs = [ZelvantorScene.Slug, VastrimoScene.Slug, OmbriskScene.Slug, KadrelleScene.Slug];

    public static void Register()
    {
        GameCatalog.Register(new GameEntry(ZelvantorScene.Slug, GameKind.Lottery, ZelvantorScene.Build));
        GameCatalog.Register(new GameEntry(VastrimoScene.Slug, GameKind.Lottery, VastrimoScene.Build));
        GameCatalog.Register(new GameEntry(OmbriskScene.Slug, GameKind.Lottery, OmbriskScene.Build));
        GameCatalog.Register(new GameEntry(KadrelleScene.Slug, GameKind.Lottery, KadrelleScene.Build));
    }
}
