/*
 * Holds the JSON shapes of the cash-back list and of the reply to a claim.
 */
namespace Casino.Lobby;

/// <summary>The cash-back list reply.</summary>
public class CashBackRootData
{
    public bool success;
    public string? message;
    public List<CashBackData>? data;
}

/// <summary>One day's cash back.</summary>
public class CashBackData
{
    public string? _id;
    public int userId;
    public decimal cashBackAmount;
    public decimal totalPlayed;
    public string? playedOn;
    public bool isClaimed;
    public string? createdAt;
    public string? updatedAt;
}

/// <summary>The claim reply.</summary>
public class CashBackResponse
{
    /// <summary>
    /// Starts true, so only an explicit false marks the claim as refused; the claim routine also
    /// demands data.
    /// </summary>
    public bool success = true;
    public string? message;
    public CashBackResponseData? data;
}

public class CashBackResponseData
{
    /// <summary>
    /// The whole new balance, not the amount added.
    /// </summary>
    public decimal updatedBalance;
}
