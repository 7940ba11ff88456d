using System.Numerics;

namespace Engine.Networking;

/// <summary>What a connecting client asks with: its id-to-be and the payload it set before starting.</summary>
public sealed class ConnectionRequest
{
    internal ConnectionRequest(ulong clientId, byte[] payload) { ClientId = clientId; Payload = payload; }
    public ulong ClientId { get; }
    public byte[] Payload { get; }
}

/// <summary>
/// The server's answer. Leave <see cref="Pending"/> true to answer later (from an awaited task, say): the layer
/// waits until it is cleared. <see cref="ConnectionData"/> stays with the connection for later handlers.
/// </summary>
public sealed class ConnectionResponse
{
    public bool Approved { get; set; }
    public string? Reason { get; set; }
    public bool Pending { get; set; }
    /// <summary>Set by the layer when the approval ended unanswered (the client left, or it timed out): any later answer is ignored.</summary>
    public bool Abandoned { get; internal set; }
    /// <summary>Spawn the default player template (or <see cref="PlayerTemplateId"/>) as this client's player object.</summary>
    public bool CreatePlayerObject { get; set; }
    public uint? PlayerTemplateId { get; set; }
    public Vector3 Position { get; set; }
    public float Rotation { get; set; }
    public object? ConnectionData { get; set; }
}

/// <summary>A client the server has admitted.</summary>
public sealed class ConnectedClient
{
    internal ConnectedClient(ulong id, object? data) { ClientId = id; Data = data; }
    public ulong ClientId { get; }
    public NetworkObject? PlayerObject { get; internal set; }
    /// <summary>What the approval attached to the connection (the confirmed user, say).</summary>
    public object? Data { get; set; }
}
