using Casino.Catalog;
using Casino.Slots.Titles.Pandrevi;

namespace Casino.Slots.Titles;

/// <summary>The slot titles in the game catalog, each under its slug with its scene builder.</summary>
public static class SlotTitleScenes
{
    public static void RegisterAll()
    {
        GameCatalog.Register(new GameEntry(PandreviScene.Key, GameKind.FirstFrameworkSlot, PandreviScene.Build));
    }
}
