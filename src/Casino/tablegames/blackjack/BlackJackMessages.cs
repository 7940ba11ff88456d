/*
 * Describes the JSON the blackjack table exchanges with the backend, and the result texts carried
 * in it. The connection reads InitialDataBlackJack from the "init" reply and BlackJackDealResponse
 * from action replies; a deal sends DealCardRequest, while hit, stand and double send
 * HandIndexRequest. An unfinished game arrives as the same DealCardData that action replies carry,
 * so the screen reads a restored game and a running one alike.
 */
using Engine.Net;

namespace Casino.TableGames.BlackJack;

#pragma warning disable CA1002, CA2227 // message classes mirror the wire: plain lists, settable

/// <summary>The "init" reply.</summary>
public sealed class InitialDataBlackJack
{
    public bool success { get; set; }
    /// <summary>
    /// The connection accepts an "init" reply on success alone, so this can still be null and its
    /// readers test for that.
    /// </summary>
    public Data? data { get; set; }
}

public sealed class Data
{
    [NonNegative] public List<decimal> allowedBetAmounts { get; set; } = new();
    [NonNegative] public decimal balance { get; set; }
    [NonNegative] public int defaultBetIndex { get; set; }
    /// <summary>The unfinished game, absent when none is open.</summary>
    public DealCardData? gameState { get; set; }
}

/// <summary>The reply to every action request.</summary>
public sealed class BlackJackDealResponse
{
    public bool success { get; set; }
    public string message { get; set; } = "";
    public DealCardData? data { get; set; }
}

/// <summary>The whole state of one game.</summary>
public sealed class DealCardData
{
    public List<PlayerHand> playerHands { get; set; } = new();
    public List<DealerHand> dealerHand { get; set; } = new();
    [NonNegative] public decimal playerBalance { get; set; }
    public bool gameOver { get; set; }
    public bool placedBet { get; set; }
    public bool gameStarted { get; set; }
    [NonNegative] public int currentHandIndex { get; set; }
    [NonNegative] public decimal winAmount { get; set; }
    /// <summary>
    /// Shown by the screen's CheckResult once gameOver is true.
    /// </summary>
    public string overallResult { get; set; } = "";
}

public sealed class PlayerHand
{
    public List<Cards> cards { get; set; } = new();
    [NonNegative] public decimal bet { get; set; }
    public bool isDone { get; set; }
    /// <summary>
    /// Holds a BlackJackResults text; while it is "pending" the screen shows no result for the
    /// hand.
    /// </summary>
    public string result { get; set; } = "";
    public int value { get; set; }
    [NonNegative] public decimal winAmount { get; set; }
}

public sealed class Cards
{
    public string suit { get; set; } = "";
    public string rank { get; set; } = "";
    public int value { get; set; }
}

public sealed class DealerHand
{
    public string suit { get; set; } = "";
    public string rank { get; set; } = "";
    public int value { get; set; }
    public bool hidden { get; set; }
}

public sealed class DealCardRequest
{
    public decimal betAmount { get; set; }
}

public sealed class HandIndexRequest
{
    public int handIndex { get; set; }
}

/// <summary>The texts of a hand's or a game's result.</summary>
public static class BlackJackResults
{
    /// <summary>
    /// ShowResult switches on these exact, case-sensitive texts.
    /// </summary>
    public const string Pending = "pending", Bust = "bust", Push = "push", Win = "win", BlackJack = "blackjack",
        Insurance = "insurance", Lose = "lose";
}
