/*
 * Shapes two replies: the menu as a list of items under a root, and a purchase as its outcome plus
 * the new balances, where null data counts as a refusal.
 */
namespace Casino.Lobby;

// The reward shop's records, read as JSON by their field names.
#pragma warning disable CA1707, IDE1006 // wire names

public class MissionRedeemRoot
{
    public bool success;
    public string? message;
    public List<MissionRedeemData>? data;
}

public class MissionRedeemData
{
    public string? _id;
    public string? title;
    public string? type;
    public bool isMultiSprite;
    public int value;
    public int cost;
    public DateTime? createdAt;
    public DateTime? updatedAt;
    public int __v;
}

public class MissionRedeemClaimRoot
{
    public bool success;
    public string? message;
    public MissionRedeemClaimData? data;
}

public class MissionRedeemClaimData
{
    public int redeemedSpin;
    /// <summary>
    /// The whole coin balance after the purchase, not the amount added.
    /// </summary>
    public decimal updatedBalance;
    public int balls;
}
