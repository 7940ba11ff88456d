using Casino.Core;
using Engine;
using Engine.Net;
using Engine.Net.Fakes;

namespace Casino.Tests.Core;

/// <summary>A game connection of the common shape with the values and reply rules a test gives it.</summary>
public sealed class TestGameConnection : GameWebSocketConnection
{
    public GameConnectionRules rules = new();
    public string namespacePath = "/test-game";
    /// <summary>Whether an "init" reply is accepted (it then cancels the give-up timer).</summary>
    public Func<SocketArgs, bool> acceptInit = reply => !reply.IsEmpty;
    public readonly List<SocketArgs> InitReplies = new();
    public int Connects, Disconnects, GiveUps;

    protected override GameConnectionRules Rules => rules;
    protected override string NamespacePath => namespacePath;

    public void Open() => RunConnectRoutine();

    public GameRequest Send(string eventName, Func<SocketArgs, bool> onReply, float? timeout = null, Action? onTimeout = null) =>
        Request(eventName, new { amount = 1 }, onReply, timeout, onTimeout);

    protected override void OnConnected() => Connects++;
    protected override void OnDisconnected(string? reason) => Disconnects++;
    protected override void OnGiveUp() => GiveUps++;

    protected override void OnInitReply(SocketArgs reply)
    {
        InitReplies.Add(reply);
        if (acceptInit(reply)) CancelInitTimeout();
    }
}

/// <summary>
/// A game scene loaded over the lobby on the virtual clock, holding one <see cref="TestGameConnection"/> on the
/// socket fake; the session's "/auth" connection is up so the exit road's "exit_game" can be seen.
/// </summary>
public sealed class GameConnectionRig : IDisposable
{
    public const string Base = "http://games.test";
    public const string SceneKey = "game-connection-test";
    public const string Token = "tok-7";
    readonly GameSceneRig _world = new(Base);
    public HeadlessHost Host => _world.Host;
    public FakeSocketConnectionFactory Sockets => _world.Sockets;
    public bool Online { get => _world.Online; set => _world.Online = value; }
    public TestGameConnection Connection { get; private set; } = null!;
    public SceneObject Panel { get; private set; } = null!;

    public GameConnectionRig()
    {
        SceneRegistry.Register(SceneKey, _ =>
        {
            var scene = new SceneObject("game-scene");
            Panel = scene.CreateChild("connection-issue");
            Panel.SetActive(false);
            Connection = scene.Add<TestGameConnection>(c => c.connectionIssue = Panel);
        });
        _world.Session.Add<AuthenticationManager>(a => a.tdData.result.accessToken = Token);
        _world.Session.Add<AuthenticationWebSocketConnection>().StartConnectionNew(Token);
        _world.OpenGame(SceneKey);
        Host.StepFrames(2);
    }

    public FakeSocketConnection Socket => Sockets.Find(Connection.namespacePath) ?? throw new InvalidOperationException("no game socket");
    public FakeSocketConnection AuthSocket => Sockets.Find("/auth") ?? throw new InvalidOperationException("no /auth socket");

    /// <summary>The game scene is gone and the lobby is the active scene again.</summary>
    public bool BackInLobby => GameSceneRig.Left(SceneKey) && SceneManager.GetActiveScene().Key == GameSceneRig.LobbyScene;

    /// <summary>Opens the connection and lets it connect; "init" is not sent yet.</summary>
    public FakeSocketConnection Connect()
    {
        Connection.Open();
        Host.StepFrames(2);
        return Socket;
    }

    /// <summary>Connects, waits for "init" and answers it with <paramref name="reply"/>.</summary>
    public FakeSocketConnection ConnectAndInit(object? reply = null)
    {
        var s = Connect();
        Host.Step(1.1f);
        s.Reply("init", reply ?? new { success = true });
        Host.StepFrames(2);
        return s;
    }

    public void Dispose() => _world.Dispose();
}
