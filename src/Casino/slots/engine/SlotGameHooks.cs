using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// Where the slot engine reaches services that live elsewhere in the app: leaving the game scene,
/// and reporting play to the mission service.
/// </summary>
public static class SlotGameHooks
{
    /// <summary>Replaces the mission service as the receiver of the slot's reports (tests).</summary>
    public static Action<SlotMissionEvent>? MissionEvent { get => EngineLoop.Current.Local<Hooks>().Mission; set => EngineLoop.Current.Local<Hooks>().Mission = value; }

    sealed class Hooks { public Action<SlotMissionEvent>? Mission; }

    /// <summary>Leaves the game scene for the lobby: the one exit road of every slot scene.</summary>
    public static void Leave() => Component.Require<SceneManagerGame>(nameof(SlotGameHooks) + ".Leave").UnloadAdditiveScene();

    /// <summary>Leaves as the game's exit button does: the button when it can be pressed, else straight to the lobby at normal speed.</summary>
    public static void LeaveBy(Button? exit)
    {
        if (exit is { } e && e.IsInteractable())
        {
            e.Press();
            return;
        }
        Time.TimeScale = 1f;
        Leave();
    }

    internal static void ReportMission(SlotMissionEvent e)
    {
        if (MissionEvent is { } send) send(e);
        else MissionManager.Existing?.EmitMissionEvent(new MissionEventRequest
        {
            eventId = e.eventId, gameSlug = e.gameSlug, gameCategory = e.gameCategory, amount = e.amount, mood = e.mood,
        });
    }
}

/// <summary>The fields of a mission event that a slot scene fills.</summary>
public sealed record SlotMissionEvent(string eventId, string gameSlug, string gameCategory, decimal amount, string? mood);
