using Engine;

namespace Casino.TableGames;

/// <summary>
/// Where the table games reach the mission service, which its owner fills in; while it is empty the game logs
/// what it would have sent.
/// </summary>
public static class TableGameHooks
{
    /// <summary>Sends one mission event: event id, game slug, game category.</summary>
    public static Action<string, string, string>? MissionEvent { get => EngineLoop.Current.Local<Hooks>().Mission; set => EngineLoop.Current.Local<Hooks>().Mission = value; }

    sealed class Hooks { public Action<string, string, string>? Mission; }

    internal static void ReportMission(string eventId, string gameSlug, string gameCategory)
    {
        if (MissionEvent is { } send) send(eventId, gameSlug, gameCategory);
        else Log.Info($"MissionManager is not present: mission event \"{eventId}\" for {gameSlug} not sent.");
    }
}
