using Engine.Net;

namespace Casino.Core;

/// <summary>One scratch-off game's current ticket in the "/lottery-tickets" list; also the "ticket:buy" payload.</summary>
public class TicketInfo
{
    public string gameSlug = "";
    /// <summary>The price variant of the game (its position in the scratch-off category).</summary>
    public int variantId;
    public int batchId;
    public string ticketNumber = "";
}

/// <summary>The acknowledgement of "ticket:buy".</summary>
public class LotteryTicketData
{
    public LotteryData? data;
    /// <summary>Why a purchase failed, "Insufficient Balance" among others.</summary>
    public string? msg;
    public bool success;
}

/// <summary>A bought ticket: its number, the player's numbers and the winning numbers with their prizes.</summary>
public class LotteryData
{
    public int ticketNumber;
    public List<int> regularNumbers = new();
    public List<WinningNumbersData> winningNumbers = new();
}

public class WinningNumbersData
{
    [NonNegative] public int amount;
    public int number;
}

/// <summary>"ticket:buy:user:balance": the balance once the ticket is paid and once its win is credited.</summary>
public class LotteryBalance
{
    [NonNegative] public decimal balanceAfterBuy;
    [NonNegative] public decimal balanceAfterClaim;
}

/// <summary>Free tickets of one price held by the player.</summary>
public class FreeTicketRoot
{
    public int price;
    public int remaining;
    public string name = "";
}

public class LotteryResponseAcknowledgement
{
    public bool ack = true;
}
