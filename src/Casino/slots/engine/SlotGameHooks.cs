using Casino.Core;
using Engine;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// Where the slot engine reaches services that live elsewhere in the app: leaving the game scene,
/// and reporting play to the mission service, which its owner fills in (while it is empty the
/// engine logs what it would have sent).
/// </summary>
public static class SlotGameHooks
{
    /// <summary>Sends one mission event (the mission service's emit).</summary>
    public static Action<SlotMissionEvent>? MissionEvent { get => EngineLoop.Current.Local<Hooks>().Mission; set => EngineLoop.Current.Local<Hooks>().Mission = value; }

    sealed class Hooks { public Action<SlotMissionEvent>? Mission; }

    internal static void Leave() => SceneManagerGame.Instance?.UnloadAdditiveScene();

    internal static void ReportMission(SlotMissionEvent e)
    {
        if (MissionEvent is { } send) send(e);
        else Log.Info($"MissionManager is not present: mission event \"{e.eventId}\" for {e.gameSlug} not sent.");
    }
}

/// <summary>The fields of a mission event that a slot scene fills.</summary>
public sealed record SlotMissionEvent(string eventId, string gameSlug, string gameCategory, float amount, string? mood);
