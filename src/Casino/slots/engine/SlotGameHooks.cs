using Engine;

namespace Casino.Slots.Engine;

/// <summary>
/// Where the slot engine reaches services that live elsewhere in the app and may not be present:
/// leaving the game scene and reporting play to the mission service. Their owners fill these in;
/// while one is empty the engine logs what it would have done.
/// </summary>
public static class SlotGameHooks
{
    /// <summary>Leaves the game scene for the lobby (the game-exit service's unload of the additive scene).</summary>
    public static Action? LeaveGame { get; set; }

    /// <summary>Sends one mission event (the mission service's emit).</summary>
    public static Action<SlotMissionEvent>? MissionEvent { get; set; }

    internal static void Leave()
    {
        if (LeaveGame is { } leave) leave();
        else Log.Info("SceneManagerGame is not present: the game scene is not left.");
    }

    internal static void ReportMission(SlotMissionEvent e)
    {
        if (MissionEvent is { } send) send(e);
        else Log.Info($"MissionManager is not present: mission event \"{e.eventId}\" for {e.gameSlug} not sent.");
    }
}

/// <summary>The fields of a mission event that a slot scene fills.</summary>
public sealed record SlotMissionEvent(string eventId, string gameSlug, string gameCategory, float amount, string? mood);
