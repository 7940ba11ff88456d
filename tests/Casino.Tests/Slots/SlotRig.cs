using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles;
using Casino.Tests.Core;
using Engine;
using Engine.Net.Fakes;

namespace Casino.Tests.Slots;

/// <summary>
/// A slot scene's connection on the virtual clock with the socket fake; counts every static event
/// it raises and what went to the lobby and the mission service.
/// </summary>
public sealed class SlotRig : IDisposable
{
    public const string Base = "http://slots.test";
    readonly GameSceneRig _world = new(Base);
    public HeadlessHost Host => _world.Host;
    public FakeSocketConnectionFactory Sockets => _world.Sockets;
    public readonly Dictionary<string, int> Raised = new();
    public readonly List<SlotMissionEvent> Missions = new();
    public const string SceneKey = "slot-test";
    /// <summary>The game scene has been unloaded (the lobby's exit road ran).</summary>
    public int LeftGame => GameSceneRig.Left(SceneKey) ? 1 : 0;
    public SlotWebSocketConnection Connection { get; private set; } = null!;
    /// <summary>The reply the last <see cref="SlotWebSocketConnection.OnSpinData"/> carried.</summary>
    public SlotSpinReply? LastSpinReply { get; private set; }
    public SceneObject Scene { get; private set; } = null!;
    public APICommunicationManager Api => _world.Api;

    /// <summary><paramref name="configure"/> runs in the rig's world before the slot scene is built.</summary>
    public SlotRig(Action? configure = null)
    {
        configure?.Invoke();
        RegisterTitleMessages();
        SlotGameHooks.MissionEvent = Missions.Add;
        Count("InitialAPIData", h => SlotWebSocketConnection.InitialAPIData += h);
        Count("OnSpinData", h => SlotWebSocketConnection.OnSpinData += r => { LastSpinReply = r; h(); });
        Count("OnBalanceData", h => SlotWebSocketConnection.OnBalanceData += _ => h());
        Count("OnBonusData", h => SlotWebSocketConnection.OnBonusData += h);
        Count("APIError", h => SlotWebSocketConnection.APIError += h);
        Count("OnSpinAPIError", h => SlotWebSocketConnection.OnSpinAPIError += h);
        Count("ConnectionEstablished", h => SlotWebSocketConnection.ConnectionEstablished += h);
        Count("ConnectionLost", h => SlotWebSocketConnection.ConnectionLost += h);
        Count("JackpotBalanceUpdate", h => SlotWebSocketConnection.JackpotBalanceUpdate += h);
        SceneRegistry.Register(SceneKey, _ =>
        {
            Scene = new SceneObject("slot-scene");
            Connection = Scene.Add<SlotWebSocketConnection>();
        });
        _world.OpenGame(SceneKey);
        Host.StepFrame();
    }

    /// <summary>The catalog's slot titles with their wire shapes.</summary>
    public static void RegisterTitleMessages() => SlotTitleScenes.RegisterAll();

    void Count(string name, Action<Action> add) => add(() => Raised[name] = Times(name) + 1);

    public int Times(string name) => Raised.TryGetValue(name, out var n) ? n : 0;

    public FakeSocketConnection Socket(string slug = "pandrevi") =>
        Sockets.Find("/" + slug) ?? throw new InvalidOperationException($"no /{slug} socket");

    /// <summary>Starts the connection and lets it connect (no "init" yet).</summary>
    public FakeSocketConnection Connect(string slug = "pandrevi")
    {
        Connection.StartConnection(slug);
        Host.StepFrames(2);
        return Socket(slug);
    }

    /// <summary>Connects and delivers the backend's "init".</summary>
    public FakeSocketConnection ConnectAndInit(string slug = "pandrevi", string fixture = "init")
    {
        var s = Connect(slug);
        s.Push("init", Fixtures.Bytes(fixture));
        Host.StepFrames(2);
        return s;
    }

    /// <summary>Drops and restores the connection, then the server pushes "init" again.</summary>
    public void Reconnect(FakeSocketConnection s, string fixture = "init")
    {
        s.Drop();
        Host.StepFrames(2);
        s.Reconnect();
        Host.StepFrames(2);
        s.Push("init", Fixtures.Bytes(fixture));
        Host.StepFrames(2);
    }

    public void Dispose() => _world.Dispose();
}
