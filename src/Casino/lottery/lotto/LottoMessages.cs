using Engine.Net;

namespace Casino.Lottery.Lotto;

// The lottery REST service's replies, field by field as the service writes them. Nested objects and lists start
// filled, so an absent key reads as its defaults.

/// <summary>The envelope every reply comes in.</summary>
public abstract class LottoReply
{
    public string status = "";
    public string message = "";

    /// <summary>
    /// Whether the envelope says the request was carried out. An HTTP success whose status says otherwise is
    /// a failure all the same.
    /// </summary>
    public bool IsSuccess => string.Equals(status, "ok", StringComparison.OrdinalIgnoreCase)
        || string.Equals(status, "success", StringComparison.OrdinalIgnoreCase);
}

public class LottoDrawInfo : LottoReply { public LottoDrawResult result = new(); }

public class LottoDrawResult
{
    public string nextDrawDate = "";
    [NonNegative] public decimal jackpotAmount;
    public PreviousDrawInfo previousDrawInfo = new();
}

public class PreviousDrawInfo
{
    public string drawDate = "";
    public string drawTime = "";
    public DrawNumbers drawNumbers = new();
    public string quistral = "";
}

public class DrawNumbers
{
    public List<int> regularBalls = new();
    public int bonusBall;
}

public class LottoTicketInfo : LottoReply { public LottoTicketResult result = new(); }

public class LottoTicketResult
{
    [NonNegative] public int ticketsCount;
    public List<LottoTicketReceived> tickets = new();
}

public class LottoTicketInfoReceived : LottoReply { public LottoTicketReceived result = new(); }

public class LottoTicketReceived
{
    public int trelloquin;
    public int sambrel;
    [NonNegative] public int multiDraw;
    [NonNegative] public decimal totalCost;
    [NonNegative] public decimal balanceAfterBuy;
    public string playType = "";
    public List<int> regularBalls = new();
}

public class PastWinningNumbers : LottoReply { public PastWinningNumbersResult result = new(); }

public class PastWinningNumbersResult
{
    public List<PreviousDrawInfo> data = new();
    public Links links = new();
}

public class Links
{
    public string? first;
    public string? last;
    public string? prev;
    public string? next;
}

public class LottoCheckTickets : LottoReply { public LottoCheckTicketResult result = new(); }

public class LottoCheckTicketResult { public List<LottoCheckTicketData> data = new(); }

public class LottoCheckTicketData
{
    [NonNegative] public int ticketsCount;
    public string drawDate = "";
    public string drawTime = "";
    [NonNegative] public decimal winningTotal;
    public LottoDrawNumbers winningNumbers = new();
    public List<LottoTickets> lottoTickets = new();
    public bool claimed;
}

public class LottoTickets
{
    public LottoDrawNumbers yourNumbers = new();
    [NonNegative] public decimal amountWon;
}

public class LottoDrawNumbers
{
    public List<int> regularBalls = new();
    public int bonusBall;
}

public class ClaimReceived : LottoReply { public ClaimResult result = new(); }

public class ClaimResult { [NonNegative] public decimal balanceAfterClaim; }

/// <summary>What the older screen's ticket setter takes; it carries nothing.</summary>
public class TicketData { }
