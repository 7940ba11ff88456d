/*
 * Drives a blackjack table in tests by pressing its screen and feeding it scripted socket replies
 * while virtual time is stepped by hand. The constructor opens the game with a token in place; a
 * test then calls Init once, stakes with Bet, and passes replies built by Deal to Answer. Every
 * reply is followed by two frames so the table can react before the test asserts. Deal calculates
 * no game outcome: totals, results and balances are whatever the test passes in.
 */
using Casino.Core;
using Casino.TableGames.BlackJack;
using Casino.Tests.Core;
using Engine;
using Engine.Net.Fakes;

namespace Casino.Tests.TableGames;

/// <summary>The blackjack table over a stand-in lobby on the virtual clock, its namespace on the socket fake.</summary>
public sealed class BlackJackRig : IDisposable
{
    public const string Base = "http://games.test";
    readonly GameSceneRig _world = new(Base);
    public HeadlessHost Host => _world.Host;
    public APICommunicationManager Api => _world.Api;
    public BlackJackTable Table { get; private set; } = null!;
    public BlackJackUIManager Screen => Table.Screen;
    public BlackJackManager Manager => Table.Manager;

    public BlackJackRig()
    {
        // Table is assigned only when this factory runs, so the registration has to precede
        // OpenGame.
        SceneRegistry.Register(BlackJackGame.Slug, _ => Table = BlackJackScene.Create());
        _world.Session.Add<AuthenticationManager>(a => a.tdData.result.accessToken = "tok-bj");
        _world.Session.Add<AuthenticationWebSocketConnection>().StartConnectionNew("tok-bj");
        _world.OpenGame(BlackJackGame.Slug);
        Host.StepFrames(3);
    }

    /// <summary>
    /// Looked up on each access, so a missing connection fails here with a clear message.
    /// </summary>
    public FakeSocketConnection Socket => _world.Sockets.Find("/blackjack") ?? throw new InvalidOperationException("no blackjack socket");
    public FakeSocketConnection AuthSocket => _world.Sockets.Find("/auth") ?? throw new InvalidOperationException("no /auth socket");
    public bool Left => GameSceneRig.Left(BlackJackGame.Slug);

    /// <summary>Answers "init" with the allowed chips, a balance and an optional unfinished game.</summary>
    public void Init(float balance = 1000, object? gameState = null)
    {
        Host.Step(1.1f);
        // Without an unfinished game the gameState member is left out of the reply altogether, not
        // sent as null.
        object data = gameState == null
            ? new { allowedBetAmounts = new[] { 1f, 5, 10, 25, 100 }, balance, defaultBetIndex = 0 }
            : new { allowedBetAmounts = new[] { 1f, 5, 10, 25, 100 }, balance, defaultBetIndex = 0, gameState };
        Socket.Reply("init", new { success = true, data });
        Host.StepFrames(2);
    }

    /// <summary>Presses the chip buttons of these amounts (by their place in the allowed list) and deals.</summary>
    public void Bet(params int[] chips)
    {
        // The arguments are indices, not amounts: Bet(2) stakes 10, the third entry of 1, 5, 10,
        // 25, 100.
        foreach (var c in chips) Screen.chipValue[c].PlaceChipForBet();
        Screen.PlaceBet();
        Host.StepFrames(1);
    }

    public void Answer(string eventName, object? data, bool success = true)
    {
        Socket.Reply(eventName, new { success, message = success ? "" : "Insufficient balance", data });
        Host.StepFrames(2);
    }

    public bool Shown(Engine.UI.Button? b) => b != null && b.SceneObject.ActiveSelf && b.Interactable;

    public void Dispose()
    {
        _world.Dispose();
        SceneRegistry.Unregister(BlackJackGame.Slug);
    }
}

/// <summary>Replies as the backend writes them.</summary>
public static class Deal
{
    /// <summary>
    /// An ace is 11 here even in a hand that must count it as 1; a rank that is neither a face card
    /// nor a number throws.
    /// </summary>
    static int Value(string rank) => rank switch { "A" => 11, "J" or "Q" or "K" => 10, _ => int.Parse(rank, System.Globalization.CultureInfo.InvariantCulture) };

    public static object C(string rank, string suit = "Spades") => new { suit, rank, value = Value(rank) };

    public static object Back => new { suit = "", rank = "", value = 0, hidden = true };

    public static object D(string rank, string suit = "Hearts") => new { suit, rank, value = Value(rank), hidden = false };

    public static object Hand(int value, object[] cards, float bet = 10, string result = "pending", bool isDone = false, float winAmount = 0) =>
        new { cards, bet, isDone, result, value, winAmount };

    /// <summary>
    /// currentHandIndex stays 0 even after a split, so a test moves play to the second hand by
    /// marking the first one isDone.
    /// </summary>
    public static object State(object[] hands, object[] dealer, float balance, bool gameOver = false, string overall = "pending", float win = 0) =>
        new { playerHands = hands, dealerHand = dealer, playerBalance = balance, gameOver, placedBet = true, gameStarted = !gameOver, currentHandIndex = 0, winAmount = win, overallResult = overall };
}
