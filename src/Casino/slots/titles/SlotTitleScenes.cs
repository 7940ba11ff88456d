using Casino.Slots.Titles.Pandrevi;
using Engine;

namespace Casino.Slots.Titles;

/// <summary>The slot titles' scene builders, each under its game's slug.</summary>
public static class SlotTitleScenes
{
    public static void RegisterAll()
    {
        SceneRegistry.Register(PandreviScene.Key, PandreviScene.Build);
    }
}
