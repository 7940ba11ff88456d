using Engine.Net;

namespace Casino.Slots.SlotEngine;

// Requests and acknowledgements the app sends as JSON. Keys are the field names.

/// <summary>"spin" of most titles; zero amounts are left out, "selectedLines" is always written.</summary>
public class SlotAPIRequest
{
    [OmitWhenDefault] public decimal betAmount;
    public int selectedLines;
    [OmitWhenDefault] public decimal betLevel;
    [OmitWhenDefault] public decimal coinValues;
    [OmitWhenDefault] public decimal lineBetAmt;
    /// <summary>Lets the server answer a re-sent spin with its first result instead of charging twice.</summary>
    [OmitWhenDefault] public string? requestId;
}

/// <summary>"free-spin" with the bet, the chosen round and the kept spin's win.</summary>
public class SlotBonusAPIRequest
{
    public decimal betAmount;
    public string? gameRound;
    public decimal win;
    /// <summary>Lets the server answer a re-sent request with its first reply instead of paying twice.</summary>
    [OmitWhenDefault] public string? requestId;
}

/// <summary>"spin-ack", "free-spin-ack", "pot-blast-ack".</summary>
public class SlotResponseAcknowledgement
{
    public bool ack = true;
}

// Pushes the server sends as JSON.

/// <summary>"user-balance".</summary>
public class BalanceDetail
{
    [NonNegative] public decimal oldBalance;
    [NonNegative] public decimal newBalance;
}

/// <summary>"big-win": "BIGWIN" is a big win, anything else a mega win.</summary>
public class BigWin
{
    public string? winType;
    [NonNegative] public decimal winAmount;
}

/// <summary>"jackpot".</summary>
public class JackpotWon
{
    public string? JackpotType;
    public string? Username;
    [NonNegative] public decimal WinAmount;
    public string? Time;
    public string? Message;
    [NonNegative] public decimal CurrentBalance;
}
