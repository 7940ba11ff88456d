using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;

namespace Casino.Fishing;

/// <summary>
/// Registers the current room's template list (one list per room index) when it starts, after taking every listed
/// template's instance handler off the networked-object layer, so none of them is served by a pool left behind.
/// </summary>
public class AddNetworkPrafab : Component
{
    public readonly List<List<NetworkTemplate>> networkPrefabsList = new();

    protected override void OnStart()
    {
        var net = MultiplayerManager.Existing?.Network;
        var room = MultiplayerManager.playerId;
        if (net == null || room < 0 || room >= networkPrefabsList.Count)
        {
            Log.Error(net == null ? "No fishing session: the room's templates are not registered." : $"No template list for room {room}.");
            Enabled = false;
            return;
        }
        foreach (var list in networkPrefabsList)
            foreach (var template in list) net.RemoveInstanceHandler(template.Id);
        foreach (var template in networkPrefabsList[room]) net.RegisterTemplate(template);
    }
}

/// <summary>
/// Loads templates by content key when it starts and registers each under the identity hash given for it, the one by
/// which server and clients match it.
/// </summary>
public class AddNetworkPrefabs : Component
{
    public NetworkManager? m_NetworkManager;
    public readonly List<string> networkPrefabKey = new();
    public readonly List<uint> hashes = new();
    public readonly List<NetworkTemplate> loadedPrefabs = new();
    public readonly List<string> networkFishSpawnerPrefabKey = new();
    public readonly List<uint> fishSpawnerHashes = new();

    /// <summary>The template behind a content key: its picture downloaded, the template that shows it.</summary>
    public Func<string, Task<NetworkTemplate?>> LoadTemplate = FishRoomTemplates.LoadByKey;

    protected override void OnStart() => _ = Register();

    async Task Register()
    {
        m_NetworkManager = MultiplayerManager.Existing?.Network;
        try
        {
            if (m_NetworkManager == null) throw new InvalidOperationException("no fishing session");
            if (hashes.Count != networkPrefabKey.Count) throw new InvalidOperationException($"{networkPrefabKey.Count} keys but {hashes.Count} hashes");
            foreach (var key in networkPrefabKey)
                loadedPrefabs.Add(await LoadTemplate(key).OnLoop() ?? throw new InvalidOperationException($"nothing under \"{key}\""));
            if (!IsAlive) return;
            for (var i = 0; i < loadedPrefabs.Count; i++)
            {
                loadedPrefabs[i].Id = hashes[i];
                m_NetworkManager.RegisterTemplate(loadedPrefabs[i]);
            }
        }
        catch (Exception e)
        {
            Log.Error($"Templates by content key not registered: {e.Message}");
        }
    }
}
