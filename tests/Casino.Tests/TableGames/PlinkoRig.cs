/*
 * Opens the Plinko scene on a virtual clock and plays the server's side of its socket.
 * Constructing it sets the coins and opens the scene; a test then calls Init to answer the opening
 * request, and Land to answer a drop, with a path that Walk can compute. Every helper that replies
 * also runs two frames, so the scene has handled the answer when the helper returns.
 */
using Casino.Core;
using Casino.TableGames.Plinko;
using Casino.Tests.Core;
using Engine;
using Engine.Net.Fakes;

namespace Casino.Tests.TableGames;

/// <summary>The plinko scene over the stand-in lobby on the virtual clock, "/plinko" on the socket fake.</summary>
public sealed class PlinkoRig : IDisposable
{
    public const string Base = "http://games.test";
    readonly GameSceneRig _world = new(Base);
    public HeadlessHost Host => _world.Host;
    public APICommunicationManager Api => _world.Api;
    public bool Online { get => _world.Online; set => _world.Online = value; }
    /// <summary>
    /// Null until the registered factory runs, which happens as the constructor opens the game.
    /// </summary>
    public PlinkoScene Scene { get; private set; } = null!;

    public PlinkoRig(decimal coins = 100)
    {
        // Registered before OpenGame, so that opening the slug runs this factory and captures the
        // scene.
        SceneRegistry.Register(PlinkoScene.Slug, _ => Scene = PlinkoScene.Create());
        _world.Session.Add<NetworkChecker>();
        _world.Api.SetCoins(coins);
        _world.OpenGame(PlinkoScene.Slug);
        Host.StepFrames(2);
    }

    public PlinkoManager Manager => Scene.Manager;
    public PlinkoUiManager Ui => Scene.Ui;
    public FakeSocketConnection Socket => _world.Sockets.Find("/plinko") ?? throw new InvalidOperationException("no plinko socket");
    public bool Left => GameSceneRig.Left(PlinkoScene.Slug);

    /// <summary>Multipliers of every risk and board: 0.5 in the middle buckets, 2 at the edges.</summary>
    static readonly string[] Risks = ["high", "medium", "low"];

    /// <summary>
    /// Covers 8 to 16 rows. A board has one bucket more than it has rows, so 8 rows give nine
    /// values: 2, seven times 0.5, and 2.
    /// </summary>
    public static Dictionary<string, Dictionary<string, float[]>> Multipliers() =>
        Risks.ToDictionary(r => r, _ => Enumerable.Range(8, 9).ToDictionary(
            rows => rows.ToString(System.Globalization.CultureInfo.InvariantCulture),
            rows => Enumerable.Range(0, rows + 1).Select(k => k == 0 || k == rows ? 2f : 0.5f).ToArray()));

    public void Init(int row = 8, int defaultAutoplay = 1)
    {
        Host.Step(1.1f);
        int[] autoplay = [5, 10, 25];
        float[] bets = [0.5f, 1f, 2f];
        Socket.Reply("init", new { success = true, data = new { betAllowed = bets, autoplayAllowed = autoplay, defaultAutoplayAllowed = defaultAutoplay, defaultBetIndex = 1, multipliers = Multipliers(), row, risk = "medium" } });
        Host.StepFrames(2);
    }

    /// <summary>A path as the server walks it: from the top row's middle peg, right where <paramref name="rights"/> says.</summary>
    public static (int[] Path, int EndPoint) Walk(int rows, Func<int, bool> rights)
    {
        var path = new List<int>();
        var column = 1;
        for (var row = 0; row < rows; row++)
        {
            // Pegs are numbered through the whole board, and each row has one more than the row
            // above. The first two terms count the pegs in the rows above: for row 2 that is twice
            // FirstRowPegs plus 1.
            path.Add(row * PlinkoBoards.FirstRowPegs + row * (row - 1) / 2 + column);
            var right = rights(row) ? 1 : 0;
            // The last row's turn picks the bucket instead of a further peg, so the end point
            // equals the number of right turns: over 8 rows, all left gives 0 and all right gives
            // 8.
            if (row < rows - 1) column += right;
            else return (path.ToArray(), column - 1 + right);
        }
        // Reached when rows is zero or less, as the loop then never runs.
        throw new InvalidOperationException();
    }

    /// <summary>Answers the pending drop with a landing in <paramref name="endPoint"/> along <paramref name="path"/>.</summary>
    public void Land(int[] path, int endPoint, float win, float multiplier, double balance)
    {
        // The reply always reports 8 rows and a bet of 1, so the path and end point should come
        // from an 8-row walk, matching Init's default.
        Socket.Reply("place:bet", new { success = true, message = "", data = new { bet = 1f, playerBalance = balance, row = 8, path, endPoint, winMultiplier = multiplier, totalWinAmount = win } });
        Host.StepFrames(2);
    }

    public void Dispose()
    {
        _world.Dispose();
    }
}
