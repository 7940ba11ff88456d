using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Networking;

namespace Casino.Fishing.Hosting;

/// <summary>
/// The fish rooms' networked-object layer: its transport from the platform, the player templates every side
/// knows, scene loads through the content system, and the admission rule of a room.
/// </summary>
public static class FishRoomNetwork
{
    public const int MaxPlayers = 4;

    public static NetworkManager Create()
    {
        var net = new NetworkManager(Platform.Current.NetTransports()) { SceneLoader = new ContentSceneLoader() };
        FishRoomTemplates.RegisterPlayers(net);
        net.DefaultPlayerTemplate = FishRoomTemplates.DefaultPlayer;
        net.ConnectionApproval = (request, response) => Approve(net, request, response);
        return net;
    }

    /// <summary>
    /// Admits up to four players, all for one room. The room comes from the approved payload ({map}), so a server
    /// that was never told its room learns it from its first player; a host's own connection is its chosen room.
    /// </summary>
    public static void Approve(NetworkManager net, ConnectionRequest request, ConnectionResponse response)
    {
        if (net.ConnectedClients.Count >= MaxPlayers) { Refuse(response, "The room is full."); return; }
        int room;
        if (request.ClientId == NetworkManager.ServerClientId) room = MultiplayerManager.playerId;
        else if (!TryReadRoom(request.Payload, out room, out var why)) { Refuse(response, why); return; }
        var hosted = HostedRoom(net);
        if (hosted >= 0 && hosted != room) { Refuse(response, "This server hosts another room."); return; }
        if (hosted < 0) MultiplayerManager.playerId = room;
        response.Approved = true;
        response.CreatePlayerObject = true;
    }

    /// <summary>The room index of the running room scene, or -1 while none is loaded.</summary>
    public static int HostedRoom(NetworkManager net) =>
        net.ActiveSceneKey is { } key ? Array.IndexOf(FishingGames.Rooms, key) : net.ConnectedClients.Count > 0 ? MultiplayerManager.playerId : -1;

    /// <summary>The approval payload a client presents: {"map": room name, "token": session token}.</summary>
    public static byte[] Payload(string map, string token) =>
        System.Text.Encoding.ASCII.GetBytes(JsonSerializer.Serialize(new Dictionary<string, string> { ["map"] = map, ["token"] = token }));

    static bool TryReadRoom(byte[] payload, out int room, out string why)
    {
        room = -1;
        why = "The connection request names no fish room.";
        try
        {
            using var doc = JsonDocument.Parse(payload);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("map", out var map) || map.ValueKind != JsonValueKind.String)
                return false;
            room = Array.IndexOf(FishingGames.Rooms, map.GetString());
            if (room < 0) why = "The connection request names an unknown fish room.";
            return room >= 0;
        }
        // Not UTF-8, or a lone surrogate in a text: no room name either way.
        catch (Exception e) when (e is JsonException or InvalidOperationException) { return false; }
    }

    static void Refuse(ConnectionResponse response, string reason)
    {
        response.Approved = false;
        response.Reason = reason;
    }
}

/// <summary>Networked scene loads in single mode through the content system (the room's art), or the registry alone.</summary>
public sealed class ContentSceneLoader : INetSceneLoader
{
    public void Load(string key, Action<Scene?> loaded)
    {
        if (!ContentDelivery.IsConfigured)
        {
            new SingleSceneLoader().Load(key, loaded);
            return;
        }
        var handle = ContentDelivery.Current.LoadScene(key, LoadSceneMode.Single);
        handle.Completed += h =>
        {
            if (h.Status != ContentStatus.Succeeded) Log.Error($"Room scene \"{key}\" did not load: {h.Error}");
            loaded(h.Status == ContentStatus.Succeeded ? SceneManager.GetSceneByName(key) : null);
        };
    }
}
