using System.Text.Json;
using Casino.Lobby;
using Engine;
using Engine.Net.Fakes;

namespace Casino.Tests.Lobby;

/// <summary>
/// The mission service as a game sees it: a started <see cref="MissionManager"/> whose "init" holds one open "playGame"
/// task that takes any play, so every play the game reports is sent and can be read back.
/// </summary>
public static class PlayReports
{
    const string OpenPlayTask = """
        {"missionActiveSet":{"_id":"s","missionSetIndex":0,"tasks":[{"_id":"p","title":"Play","eventId":"playGame","isCompleted":false,"eventValidation":{}}]},"missionClaims":{"points":0}}
        """;

    /// <summary>Starts the manager in the current world; <paramref name="step"/> runs a frame or two of that world.</summary>
    public static FakeSocketConnection Open(FakeSocketConnectionFactory sockets, Action step)
    {
        Start();
        step();
        var socket = Init(sockets);
        step();
        return socket;
    }

    /// <summary>The manager connects, in the current world.</summary>
    public static void Start() => new SceneObject("missions").Add<MissionManager>().StartMissionConnection();

    /// <summary>Once connected, the service's "init" with the open task, in the current world.</summary>
    public static FakeSocketConnection Init(FakeSocketConnectionFactory sockets)
    {
        var socket = sockets.Find(MissionManager.Namespace)!;
        socket.Push("init", JsonDocument.Parse(OpenPlayTask).RootElement.Clone());
        return socket;
    }

    /// <summary>Each report sent: event, game, category and mode.</summary>
    public static (string? eventId, string? gameSlug, string? gameCategory, string? gameMode)[] Sent(FakeSocketConnection socket) =>
        socket.SentOf("mission-events").Select(e => e.Args.GetJson(0)!.Value).Select(j =>
            (Text(j, "eventId"), Text(j, "gameSlug"), Text(j, "gameCategory"), Text(j, "gameMode"))).ToArray();

    static string? Text(JsonElement j, string name) => j.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
