/*
 * Holds the login reply as a tree from TokenData down; strings, lists and nested objects start
 * non-null, so a fresh instance can be read down to result.playerInfo.userId without null checks.
 */
using Engine.Net;

namespace Casino.Core;

// The login reply; keys are the field names exactly.

public class TokenData
{
    public string status = "";
    public string message = "";
    public ResultDto result = new();
}

public class ResultDto
{
    public string accessToken = "";
    public string tokenType = "";
    public PlayerInfoDto playerInfo = new();
    public StoreInfoDto storeInfo = new();
    public HourlySpin hourlySpin = new();
}

public class PlayerInfoDto
{
    public string userId = "";
    public string username = "";
    [NonNegative] public decimal balance;
}

public class StoreInfoDto
{
    public string storeId = "";
}

public class HourlySpin
{
    /// <summary>
    /// Amounts are kept as text, so arithmetic on them needs parsing first.
    /// </summary>
    public List<string> winAmounts = new();
    public float hourlySpinRemainingTime;
}
