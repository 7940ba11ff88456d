using Casino.Catalog;
using Casino.Core;
using Casino.Fishing.Hosting;

namespace Casino.Fishing;

/// <summary>The fish rooms in the game catalog, and the fish shooter's session manager.</summary>
public static class FishingGames
{
    /// <summary>The rooms' slugs; a room's place here is its room index.</summary>
    public static readonly string[] Rooms = ["holliskVorquill", "quilldaven", "ostrelwick", "sellumbra", "vintalquor"];

    /// <summary>The content label every room downloads and checks: the room selection's.</summary>
    public const string SelectionLabel = "fishing-selection";

    /// <summary>The scene every room opens: the room selection.</summary>
    public const string SelectionRoomScene = "SelectionRoom";

    public static void Register()
    {
        CasinoSession.AddManager(() => MultiplayerManager.Existing, "MultiplayerManager");
        for (var i = 0; i < Rooms.Length; i++)
        {
            var room = i;
            // The room selection is not built yet, so no builder.
            GameCatalog.Register(new GameEntry(Rooms[i], GameKind.FishRoom, null, SelectionLabel, SelectionRoomScene)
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
        mm.gameName = SelectionLabel;
    }
}
