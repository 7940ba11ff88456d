/*
 * Fills the game catalog with 33 slot games through one static method that keeps no state of its
 * own. Each entry takes its key and build method from the title's scene class, plus a GameKind
 * chosen here by hand. The build methods are passed as delegates, not called, so registering
 * creates no scene; a scene is built when the delegate is later invoked. Three titles also attach
 * their own message shapes. A new title needs both a using for its namespace and a line in the
 * method.
 */
using Casino.Catalog;
using Casino.Slots.Titles.Ardelune;
using Casino.Slots.Titles.Bremmoth;
using Casino.Slots.Titles.Carvessa;
using Casino.Slots.Titles.Feluvan;
using Casino.Slots.Titles.Gallinor;
using Casino.Slots.Titles.Halvoric;
using Casino.Slots.Titles.Kemblaro;
using Casino.Slots.Titles.Kestrilon;
using Casino.Slots.Titles.Krendaly;
using Casino.Slots.Titles.Melkovar;
using Casino.Slots.Titles.Nimbrath;
using Casino.Slots.Titles.Oskelvar;
using Casino.Slots.Titles.Ostravel777;
using Casino.Slots.Titles.Pandrevi;
using Casino.Slots.Titles.Pelmarin;
using Casino.Slots.Titles.Pesquanel;
using Casino.Slots.Titles.Pimbrosk;
using Casino.Slots.Titles.Quarnel;
using Casino.Slots.Titles.QuivmereFortune;
using Casino.Slots.Titles.Sandrivel;
using Casino.Slots.Titles.Soldravin;
using Casino.Slots.Titles.Sorvique777;
using Casino.Slots.Titles.Tarquell;
using Casino.Slots.Titles.Tessomir;
using Casino.Slots.Titles.Tovalline;
using Casino.Slots.Titles.Tramolex;
using Casino.Slots.Titles.Vintorra;
using Casino.Slots.Titles.Virtanel;
using Casino.Slots.Titles.Wendoria;
using Casino.Slots.Titles.WildOstravel;
using Casino.Slots.Titles.Ylvaneth;
using Casino.Slots.Titles.Ysmerra;
using Casino.Slots.Titles.Zubrelin;

namespace Casino.Slots.Titles;

/// <summary>The slot titles in the game catalog, each under its slug with its scene builder.</summary>
public static class SlotTitleScenes
{
    /// <summary>
    /// Runs straight down the list, so entries reach the catalog in the order written, and an
    /// exception from one line leaves the titles below it unregistered. Nothing here remembers an
    /// earlier call: a second one creates new entries and hands them all over again.
    /// </summary>
    public static void RegisterAll()
    {
        GameCatalog.Register(new GameEntry(PandreviScene.Key, GameKind.FirstFrameworkSlot, PandreviScene.Build));
        GameCatalog.Register(new GameEntry(Ostravel777Scene.Key, GameKind.FirstFrameworkSlot, Ostravel777Scene.Build));
        GameCatalog.Register(new GameEntry(MelkovarScene.Key, GameKind.FirstFrameworkSlot, MelkovarScene.Build));
        GameCatalog.Register(new GameEntry(TessomirScene.Key, GameKind.FirstFrameworkSlot, TessomirScene.Build));
        GameCatalog.Register(new GameEntry(QuivmereFortuneScene.Key, GameKind.FirstFrameworkSlot, QuivmereFortuneScene.Build));
        GameCatalog.Register(new GameEntry(PesquanelScene.Key, GameKind.FirstFrameworkSlot, PesquanelScene.Build));
        // The key is the constant ArdeluneValues.Slug, "ardelune", which is also the Slug in the
        // title's values, so changing that constant changes the catalog key with it. When invoked,
        // Build ignores the scene it is given and calls Create() with the default values.
        GameCatalog.Register(new GameEntry(ArdeluneScene.Key, GameKind.FirstFrameworkSlot, ArdeluneScene.Build));
        // SlotMessages is set in the object initializer, which runs after the constructor but
        // before Register receives the entry, so the catalog is handed a complete entry.
        GameCatalog.Register(new GameEntry(VirtanelScene.Key, GameKind.FirstFrameworkSlot, VirtanelScene.Build) { SlotMessages = VirtanelMessages.Shapes });
        GameCatalog.Register(new GameEntry(YsmerraScene.Key, GameKind.FirstFrameworkSlot, YsmerraScene.Build));
        GameCatalog.Register(new GameEntry(TramolexScene.Key, GameKind.FirstFrameworkSlot, TramolexScene.Build));
        // The kind is stated per line and not derived from the scene class. Titles of different
        // kinds are interleaved, so read the kind on the line itself and not from its neighbours.
        GameCatalog.Register(new GameEntry(SandrivelScene.Key, GameKind.SecondFrameworkSlot, SandrivelScene.Build));
        GameCatalog.Register(new GameEntry(NimbrathScene.Key, GameKind.SecondFrameworkSlot, NimbrathScene.Build));
        GameCatalog.Register(new GameEntry(WendoriaScene.Key, GameKind.FirstFrameworkSlot, WendoriaScene.Build));
        GameCatalog.Register(new GameEntry(KestrilonScene.Key, GameKind.FirstFrameworkSlot, KestrilonScene.Build));
        GameCatalog.Register(new GameEntry(OskelvarScene.Key, GameKind.FirstFrameworkSlot, OskelvarScene.Build));
        GameCatalog.Register(new GameEntry(HalvoricScene.Key, GameKind.StandAloneSlot, HalvoricScene.Build));
        GameCatalog.Register(new GameEntry(CarvessaScene.Key, GameKind.StandAloneSlot, CarvessaScene.Build));
        GameCatalog.Register(new GameEntry(SoldravinScene.Key, GameKind.FirstFrameworkSlot, SoldravinScene.Build));
        GameCatalog.Register(new GameEntry(VintorraScene.Key, GameKind.FirstFrameworkSlot, VintorraScene.Build) { SlotMessages = VintorraMessages.Shapes });
        GameCatalog.Register(new GameEntry(BremmothScene.Key, GameKind.FirstFrameworkSlot, BremmothScene.Build));
        GameCatalog.Register(new GameEntry(KrendalyScene.Key, GameKind.FirstFrameworkSlot, KrendalyScene.Build));
        GameCatalog.Register(new GameEntry(PimbroskScene.Key, GameKind.FirstFrameworkSlot, PimbroskScene.Build));
        GameCatalog.Register(new GameEntry(ZubrelinScene.Key, GameKind.FirstFrameworkSlot, ZubrelinScene.Build));
        GameCatalog.Register(new GameEntry(PelmarinScene.Key, GameKind.StandAloneSlot, PelmarinScene.Build));
        GameCatalog.Register(new GameEntry(Sorvique777Scene.Key, GameKind.StandAloneSlot, Sorvique777Scene.Build));
        // Message shapes do not depend on the kind: this title is stand-alone, while the other two
        // that set them, Virtanel and Vintorra, are first-framework slots.
        GameCatalog.Register(new GameEntry(YlvanethScene.Key, GameKind.StandAloneSlot, YlvanethScene.Build) { SlotMessages = YlvanethMessages.Shapes });
        GameCatalog.Register(new GameEntry(GallinorScene.Key, GameKind.StandAloneSlot, GallinorScene.Build));
        GameCatalog.Register(new GameEntry(FeluvanScene.Key, GameKind.SecondFrameworkSlot, FeluvanScene.Build));
        GameCatalog.Register(new GameEntry(KemblaroScene.Key, GameKind.SecondFrameworkSlot, KemblaroScene.Build));
        GameCatalog.Register(new GameEntry(WildOstravelScene.Key, GameKind.SecondFrameworkSlot, WildOstravelScene.Build));
        GameCatalog.Register(new GameEntry(TarquellScene.Key, GameKind.SecondFrameworkSlot, TarquellScene.Build));
        GameCatalog.Register(new GameEntry(QuarnelScene.Key, GameKind.StandAloneSlot, QuarnelScene.Build));
        GameCatalog.Register(new GameEntry(TovallineScene.Key, GameKind.StandAloneSlot, TovallineScene.Build));
    }
}
