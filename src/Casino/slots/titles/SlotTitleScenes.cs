using Casino.Core;
using Casino.Slots.Engine;
using Casino.Slots.Titles.Common;
using Casino.Slots.Titles.Pandrevi;
using Engine;

namespace Casino.Slots.Titles;

/// <summary>The slot titles' scene builders, each under its game's slug.</summary>
public static class SlotTitleScenes
{
    public static void RegisterAll()
    {
        SceneRegistry.Register(PandreviScene.Key, PandreviScene.Build);
        // A slot scene that gives up on its server leaves by the game-exit road.
        SlotGameHooks.LeaveGame ??= TitleSceneBuilder.LeaveGame;
    }
}
