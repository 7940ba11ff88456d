using Casino.Catalog;
using Casino.Core;
using Casino.Fishing.Hosting;
using Engine;

namespace Casino.Fishing;

/// <summary>The fish rooms in the game catalog, their scenes, and the fish shooter's session manager.</summary>
public static class FishingGames
{
    /// <summary>The rooms' slugs, which are also their scene names and content labels; a room's place here is its room index.</summary>
    public static readonly string[] Rooms = ["holliskVorquill", "quilldaven", "ostrelwick", "sellumbra", "vintalquor"];

    /// <summary>The content label every room downloads and checks: the room selection's.</summary>
    public const string SelectionLabel = "fishing-selection";

    /// <summary>The bundle of the selection's and the rooms' sounds, downloaded with the selection's label.</summary>
    public const string SoundsKey = "fish-room-sounds";

    /// <summary>The scene every room opens and its exit bar returns to: the room selection.</summary>
    public const string SelectionRoomScene = "SelectionRoom";

    public static void Register()
    {
        CasinoSession.AddManager(() => MultiplayerManager.Existing, "MultiplayerManager");
        SceneRegistry.Register(MultiplayerManager.LoaderScene, FishingScenes.BuildLoader);
        NetworkPrefabRemover.RemoveRegisteredTemplates = () => NetworkPrefabAddToManager.Existing?.RemoveNetworkPrefab();
        for (var i = 0; i < Rooms.Length; i++)
        {
            var room = i;
            SceneRegistry.Register(Rooms[i], scene => FishingScenes.BuildRoom(scene, room));
            GameCatalog.Register(new GameEntry(Rooms[i], GameKind.FishRoom, FishingScenes.BuildSelectionRoom, SelectionLabel, SelectionRoomScene)
            {
                Prepare = () => Choose(room),
            });
        }
    }

    static void Choose(int room)
    {
        var mm = MultiplayerManager.Instance;
        if (mm == null) return;
        mm.SetPlayer(room);
        mm.SetGameName(Rooms[room]);
    }
}
