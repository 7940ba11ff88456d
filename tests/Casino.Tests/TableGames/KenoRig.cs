using Casino.Core;
using Casino.TableGames.Keno;
using Casino.Tests.Core;
using Engine;
using Engine.Net.Fakes;

namespace Casino.Tests.TableGames;

/// <summary>One keno scene over the stand-in lobby on the virtual clock, its namespace on the socket fake.</summary>
public sealed class KenoRig : IDisposable
{
    public const string Base = "http://games.test";
    public static readonly float[] Bets = [0.1f, 0.5f, 1f, 2f];

    /// <summary>A pay table of the server's shape: picks -> row -> {hit, pay}.</summary>
    public static readonly Dictionary<string, object> PayTable = new()
    {
        ["1"] = new Dictionary<string, object> { ["0"] = new { hit = 1, pay = 0.38 } },
        ["2"] = new Dictionary<string, object> { ["0"] = new { hit = 2, pay = 2 }, ["1"] = new { hit = 1, pay = 0.1 } },
        ["3"] = new Dictionary<string, object> { ["0"] = new { hit = 3, pay = 4 }, ["1"] = new { hit = 2, pay = 0.2 } },
        ["10"] = new Dictionary<string, object>
        {
            ["0"] = new { hit = 10, pay = 10000 }, ["1"] = new { hit = 9, pay = 500 }, ["2"] = new { hit = 8, pay = 50 },
            ["3"] = new { hit = 7, pay = 5 }, ["4"] = new { hit = 6, pay = 1 }, ["5"] = new { hit = 5, pay = 0.3 },
        },
    };

    readonly GameSceneRig _world = new(Base);
    public HeadlessHost Host => _world.Host;
    public FakeSocketConnectionFactory Sockets => _world.Sockets;
    public APICommunicationManager Api => _world.Api;
    public bool Online { get => _world.Online; set => _world.Online = value; }
    public KenoValues Values { get; }
    public KenoScene Scene { get; private set; } = null!;

    public KenoRig(KenoValues values, decimal coins = 100)
    {
        Values = values;
        SceneRegistry.Register(values.Slug, _ => Scene = KenoScene.Create(values));
        _world.Session.Add<NetworkChecker>();
        _world.Session.Add<AuthenticationWebSocketConnection>().StartConnectionNew("tok-keno");
        _world.Api.SetCoins(coins);
        _world.OpenGame(values.Slug);
        Host.StepFrames(2);
    }

    public KenoGameManager Manager => Scene.Manager;
    public KenoUIManager Ui => Scene.Ui;
    public KenoWebSocketConnection Connection => Scene.Connection;
    public FakeSocketConnection Socket => Sockets.Find("/" + Values.Slug) ?? throw new InvalidOperationException("no keno socket");
    public FakeSocketConnection AuthSocket => Sockets.Find("/auth") ?? throw new InvalidOperationException("no /auth socket");
    public bool Left => GameSceneRig.Left(Values.Slug);
    public string Balance => Ui.userBalance!.Value;

    /// <summary>Answers "init" with the bet steps and the pay table.</summary>
    public void Init(float[]? bets = null)
    {
        Host.Step(1.1f);
        Socket.Reply("init", new { success = true, data = new { allowedBetAmounts = bets ?? Bets, betMultipliers = PayTable } });
        Host.StepFrames(2);
    }

    public void Pick(params int[] numbers)
    {
        foreach (var n in numbers) Manager.SelectedButton(n);
    }

    /// <summary>Plays and answers the play with a round: the draw, its hits among the picks, and the settled balance.</summary>
    public void PlayRound(int[] drawn, float win, float balance)
    {
        Manager.PlayGame();
        Host.StepFrame();
        var hits = Manager.selectedNumbers.Where(drawn.Contains).ToArray();
        Socket.Reply("place:bet", new { success = true, data = new { isGrendavoWin = false, balance, drawnNumbers = drawn, hits, winAmount = win } });
        Host.StepFrames(2);
    }

    /// <summary>A draw of the scene's size holding <paramref name="first"/> first, the rest from the top of the card down.</summary>
    public int[] Draw(params int[] first) =>
        first.Concat(Enumerable.Range(1, Values.Numbers).Reverse().Where(n => !first.Contains(n))).Take(Values.Draws).ToArray();

    public void Dispose()
    {
        _world.Dispose();
        SceneRegistry.Unregister(Values.Slug);
    }
}
