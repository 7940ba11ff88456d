using Engine;
using Engine.Networking;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>
/// The networked templates of the fish rooms. The default player object and the room player objects are the
/// program's own and known to every side from the start; a room's spawner and fish templates are named by content
/// keys and carry the art downloaded under those keys (a drawn shape when a picture is missing).
/// </summary>
public static class FishRoomTemplates
{
    /// <summary>The room player object templates, by room index.</summary>
    public static readonly IReadOnlyList<NetworkTemplate> Players =
        FishingGames.Rooms.Select((slug, room) => new NetworkTemplate($"fish-player-{slug}", () => PlayerObjectBuilder.Build(room))).ToArray();

    public static readonly NetworkTemplate DefaultPlayer = new("fish-default-player", () =>
    {
        var o = new SceneObject("Default Player");
        o.Add<NetworkObject>();
        o.Add<PlayerSpawner>(s => s.playerPrefabs.AddRange(Players));
        return o;
    });

    public static void RegisterPlayers(NetworkManager net)
    {
        net.RegisterTemplate(DefaultPlayer);
        foreach (var t in Players) net.RegisterTemplate(t);
    }

    /// <summary>Content key of a room's spawner template.</summary>
    public static string SpawnerKey(int room) => $"{FishingGames.Rooms[room]}-spawner";

    /// <summary>Content keys of a room's fish templates, in load order.</summary>
    public static IReadOnlyList<string> FishKeys(int room) =>
        Enumerable.Range(1, FishKindsPerRoom).Select(i => $"{FishingGames.Rooms[room]}-fish-{i}").ToArray();

    public const int FishKindsPerRoom = 3;

    /// <summary>The spawner template under its content key.</summary>
    public static NetworkTemplate Spawner(string key) => new(key, () =>
    {
        var o = new SceneObject(key);
        o.Add<NetworkObject>();
        o.Add<FishingSpawnManager>();
        return o;
    });

    /// <summary>A fish template under its content key, drawn with the picture downloaded for it.</summary>
    public static NetworkTemplate Fish(string key, Sprite? picture) => new(key, () =>
    {
        var o = new SceneObject(key);
        o.Add<NetworkObject>();
        o.Add<SpriteRenderer>(r => { r.Sprite = picture; r.DrawSize = new System.Numerics.Vector2(1.6f, 1f); r.SortingOrder = 10; });
        o.Add<NetworkTransform>();
        return o;
    });
}
