/*
 * Turns a room index into registered network templates. OnCreate fills two lists of content keys
 * that share the room index. DownloadAsset then starts PreloadAsset, which loads the spawner
 * picture, the shared room art and the room's fish in turn, registers the results and raises
 * OnPrefabDownloadComplete. Loaded fish stay cached per room, so a second visit only rebuilds the
 * spawner. RemoveNetworkPrefab undoes the registrations recorded in allLoadedPrefabs.
 */
using Casino.Fishing.Hosting;
using Engine;
using Engine.Content;
using Engine.Networking;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>A room's fish templates: their content keys in load order and, once loaded, the templates.</summary>
public sealed class NetworkPrefabLocationAndKey
{
    public string Title = "";
    public readonly List<string> networkPrefabKey = new();
    public readonly List<NetworkTemplate> prefabs = new();
    /// <summary>
    /// Set only after the last fish has loaded, so true means prefabs holds one template per key,
    /// in key order.
    /// </summary>
    public bool isDownloaded;
}

/// <summary>
/// Loads the chosen room's spawner and fish templates by content key, registers them with the networked-object
/// layer before a host or client starts, and hands the spawner to the session. Kept for the whole run.
/// </summary>
public class NetworkPrefabAddToManager : SessionSingleton<NetworkPrefabAddToManager>
{
    static readonly LoopEvent<Action> DownloadCompleteEvent = new();
    public static event Action? OnPrefabDownloadComplete { add => DownloadCompleteEvent.Add(value); remove => DownloadCompleteEvent.Remove(value); }

    public NetworkManager? m_NetworkManager;
    public readonly List<string> networkFishSpawnerPrefabKey = new();
    public readonly List<NetworkPrefabLocationAndKey> networkPrefabLists = new();
    public NetworkTemplate? loadedPrefab;
    public readonly List<NetworkTemplate> allLoadedPrefabs = new();

    /// <summary>Loads the picture behind a content key; the content system unless a test puts its own in.</summary>
    public Func<string, Task<(Sprite? Picture, string? Error)>> LoadPicture = LoadFromContent;

    protected override void OnCreate()
    {
        // A duplicate that fails to claim the instance leaves its lists empty, and OnDestroy
        // checks IsInstance so that it can't release the real holder.
        if (!ClaimInstance()) return;
        for (var room = 0; room < FishingGames.Rooms.Length; room++)
        {
            networkFishSpawnerPrefabKey.Add(FishRoomTemplates.SpawnerKey(room));
            var entry = new NetworkPrefabLocationAndKey { Title = FishingGames.Rooms[room] };
            entry.networkPrefabKey.AddRange(FishRoomTemplates.FishKeys(room));
            networkPrefabLists.Add(entry);
        }
    }

    protected override void OnDestroy()
    {
        if (IsInstance) ReleaseInstance();
    }

    public void DownloadAsset()
    {
        // Taken afresh on each download, because the session may have changed since the last room.
        m_NetworkManager = MultiplayerManager.Existing?.Network;
        _ = PreloadAsset();
    }

    /// <summary>
    /// Any failure, including one thrown by a completion handler, ends in the catch block, which
    /// logs it and sends the player to the lobby a second later.
    /// </summary>
    async Task PreloadAsset()
    {
        var id = MultiplayerManager.playerId;
        NetworkPrefabLocationAndKey? entry = null;
        try
        {
            if (m_NetworkManager == null) throw new InvalidOperationException("no fishing session");
            if (id < 0 || id >= networkPrefabLists.Count) throw new InvalidOperationException($"no templates for room {id}");
            entry = networkPrefabLists[id];
            var spawnerKey = networkFishSpawnerPrefabKey[id];
            // The spawner's picture is discarded; the load only proves that the key resolves
            // before any fish is fetched.
            var (_, spawnerError) = await LoadPicture(spawnerKey).OnLoop();
            if (spawnerError != null) throw new InvalidOperationException($"\"{spawnerKey}\": {spawnerError}");
            var art = FishRoomArt.Current;
            for (var i = 0; i < FishRoomArt.Keys.Length && !art.Loaded; i++)
            {
                var key = FishRoomArt.Keys[i];
                var (picture, error) = await LoadPicture(key).OnLoop();
                if (error != null) throw new InvalidOperationException($"\"{key}\": {error}");
                art.Set(key, picture);
                // Loaded turns true only with the last key. A failure halfway therefore makes the
                // next attempt start again from the first key, while a complete set is skipped
                // altogether.
                art.Loaded = i == FishRoomArt.Keys.Length - 1;
            }
            if (!entry.isDownloaded)
            {
                for (var i = 0; i < entry.networkPrefabKey.Count; i++)
                {
                    var key = entry.networkPrefabKey[i];
                    var (picture, error) = await LoadPicture(key).OnLoop();
                    if (error != null) throw new InvalidOperationException($"\"{key}\": {error}");
                    entry.prefabs.Add(FishRoomTemplates.Fish(key, i, picture));
                    art.Set(key, picture);
                }
                entry.isDownloaded = true;
            }
            loadedPrefab = FishRoomTemplates.Spawner(spawnerKey, entry.prefabs);
            // No await follows this check, so the component can't be destroyed between here and
            // the completion event.
            if (!IsAlive) return;
            MultiplayerManager.Existing?.AddFishSpawnerPrefab(loadedPrefab, id);
            Register(loadedPrefab);
            for (var i = 0; i < entry.networkPrefabKey.Count; i++) Register(entry.prefabs[i]);
            DownloadCompleteEvent.Handlers?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"Fish room templates could not be registered: {e.Message}");
            loadedPrefab = null;
            if (entry != null)
            {
                // A half-filled list must go: a retry appends from key 0, and the leftovers would
                // shift templates away from their keys.
                entry.prefabs.Clear();
                entry.isDownloaded = false;
            }
            if (IsAlive) Schedule(LoadMainMenu, 1f);
        }
    }

    void Register(NetworkTemplate template)
    {
        m_NetworkManager!.RegisterTemplate(template);
        // Recorded so that RemoveNetworkPrefab knows what to take off again.
        allLoadedPrefabs.Add(template);
    }

    public void RemoveNetworkPrefab()
    {
        // With no network at all the removals are skipped, but the record is still cleared.
        var net = m_NetworkManager ?? MultiplayerManager.Existing?.Network;
        foreach (var t in allLoadedPrefabs) net?.RemoveTemplate(t);
        allLoadedPrefabs.Clear();
    }

    public static void LoadMainMenu() => SelectionSceneManager.LoadMainMenu();

    /// <summary>The picture behind a content key from the content system; none (and no error) when no content system runs.</summary>
    internal static async Task<(Sprite?, string?)> LoadFromContent(string key)
    {
        // Neither picture nor error counts as success for PreloadAsset, so templates are then
        // built without a picture.
        if (!ContentDelivery.IsConfigured) return (null, null);
        var op = ContentDelivery.Current.LoadAsset<Sprite>(key);
        await op;
        return op.Status == ContentStatus.Succeeded ? (op.Result, null) : (null, op.Error ?? "not loaded");
    }
}
