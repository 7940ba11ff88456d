/*
 * Checks that the game catalog and the coin updates between subsystems are kept per engine loop.
 * Two hosts are created without becoming current, and Enter selects which one the code inside the
 * block works on.
 */
using Casino.Catalog;
using Casino.Core;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Xunit;

namespace Casino.Tests.Core;

public sealed class CatalogWorldTests
{
    [Fact]
    public void The_catalog_and_the_hooks_between_subsystems_belong_to_their_loop()
    {
        using var a = new HeadlessHost(Platform.InMemory(), current: false);
        using var b = new HeadlessHost(Platform.InMemory(), current: false);
        MultiplayerManager fishing;
        using (a.Enter())
        {
            FishingGames.Register();
            fishing = new SceneObject("mm").Add<MultiplayerManager>();
        }
        using (b.Enter())
        {
            Assert.Null(GameCatalog.Find("sellumbra"));
            // Coins set in b must not reach the fishing manager living in a; the same call made
            // inside a does.
            new SceneObject("api").Add<APICommunicationManager>().SetCoins(5m);
        }
        Assert.NotEqual(5m, fishing.playerCoins);
        using (a.Enter())
        {
            Assert.Equal(GameKind.FishRoom, GameCatalog.Find("sellumbra")!.Kind);
            new SceneObject("api").Add<APICommunicationManager>().SetCoins(7m);
            Assert.Equal(7m, fishing.playerCoins);
        }
    }
}
