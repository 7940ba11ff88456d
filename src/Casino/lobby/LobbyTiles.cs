using Engine;

namespace Casino.Lobby;

/// <summary>Finding a game's tile in the built lobby, for unattended runs.</summary>
public static class LobbyTiles
{
    /// <summary>The tile of <paramref name="slug"/> with its category shown, or null while the lobby holds none.</summary>
    public static GameButton? Show(string slug)
    {
        if (Component.Find<ButtonSetupManager>() is not { IsBuilt: true } setup) return null;
        for (var g = 0; g < setup.gameGrids.Count; g++)
        {
            if (setup.gameGrids[g]?.gameList.FirstOrDefault(b => b.GetGameSlug() == slug) is not { } tile) continue;
            if (!tile.SceneObject.ActiveInHierarchy) Component.Find<GameCategoryController>()?.SetCategory(g);
            return tile;
        }
        return null;
    }
}
