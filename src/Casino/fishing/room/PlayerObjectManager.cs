/*
 * Seats a new player on the server and returns the seat on despawn. OnNetworkSpawn asks
 * SpawnManager for a seat and its place, moves the object there and sends the owner its seat
 * number; for places with Y above 0 it also turns the object and the owner's camera by 180
 * degrees.
 */
using System.Numerics;
using Engine;
using Engine.Networking;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>On the room's player object: takes the first free seat on the server and turns the upper seats (and their owner's camera) round.</summary>
public class PlayerObjectManager : NetworkedComponent
{
    /// <summary>
    /// Set only on the server; -1 means no seat is held, so despawn returns nothing.
    /// </summary>
    public int _posId = -1;

    protected override void OnNetworkSpawn()
    {
        if (!IsServer) return;
        var seats = Require<SpawnManager>();
        var seat = seats.GetSpawnId();
        var place = seats.GetSpawnPosition(seat);
        if (seat < 0 || place == null) { Log.Error("No free seat for the new player."); return; }
        _posId = seat;
        Transform.Position = place.Position;
        GetComponent<PlayerController>()?.SetPositionId(seat);
        CallClient(OwnerClientId, nameof(SetPositionClientRpc), seat);
        if (place.Position.Y > 0)
        {
            Transform.Rotation = 180f;
            CallClient(OwnerClientId, nameof(RotateCameraClientRpc), seat, new Vector3(0, 0, 180f));
        }
    }

    protected override void OnNetworkDespawn()
    {
        if (Manager is { IsServer: true } && _posId >= 0) SpawnManager.Instance?.AddSpawnId(_posId);
        // Cleared so that a repeated despawn can't return the same seat twice.
        _posId = -1;
    }

    [ClientCall]
    void SetPositionClientRpc(int id) => GetComponent<PlayerController>()?.SetPositionId(id);

    [ClientCall]
    void RotateCameraClientRpc(int id, Vector3 rotation) => Schedule(() => TurnCamera(rotation), 0.1f);

    static void TurnCamera(Vector3 rotation)
    {
        if (Camera.Main is { } cam) cam.Transform.Rotation = rotation.Z;
    }
}
