/*
 * Shows the cash-back entries as rows and sends the claim for a row. Enabling the controller makes
 * it listen to CashBackManager and ask for a new list; when that list is announced, Build replaces
 * the rows. A row takes its values from SetUp, and its button runs ClaimCashBack, which gets the
 * request from the manager and follows it in a coroutine. The outcome is written on the row's
 * button, and a successful claim also sets the player's coins.
 */
using System.Collections;
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.Net;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The cash-back panel's list: one row per entry, built anew from each list while the panel is shown.</summary>
public class CashBackUIController : Component
{
    /// <summary>Makes one row under the container.</summary>
    public Func<SceneObject, SceneObject>? itemPrefab;
    public SceneObject? contentPanel;
    public SceneObject? LoadingPanel;

    protected override void OnEnable()
    {
        // Listening comes before the request, so the announcement of the new list cannot be
        // missed.
        ListenWhileEnabled(() => CashBackManager.UpdateCashBackData += Build);
        CashBackManager.Existing?.CashBackApiConnect();
    }

    public void Build()
    {
        if (contentPanel == null || itemPrefab == null) return;
        // The children are copied with ToList first, because destroying them may change the
        // collection being walked.
        foreach (var child in contentPanel.Transform.Children.ToList()) SceneObject.Destroy(child.SceneObject);
        // With no manager, no list yet or null data this walks an empty list, which leaves the
        // container cleared.
        foreach (var entry in CashBackManager.Existing?.CashBackRootData?.data ?? [])
        {
            if (entry == null) continue;
            var o = itemPrefab(contentPanel);
            if (o.GetComponent<CashBackItemUI>() is { } row)
            {
                row.SetUp(entry);
                LoadingPanel?.SetActive(false);
            }
            else Log.Warning("A cash-back row was made without its row component.");
        }
    }
}

/// <summary>One cash-back row: the day, what was played, the cash back and its claim.</summary>
public class CashBackItemUI : Component
{
    public const string CompletedText = "Completed";
    public const string ClaimText = "Claim";
    public const string FailedText = "Failed, try again";

    public Text? datePlayedText;
    public Text? totalPlayedText;
    public Text? cashBackAmountText;
    public Text? claimedText;
    public Button? claimButton;
    public string cashBackId = "";

    /// <summary>
    /// True from sending a claim until its coroutine ends; it blocks a second claim even if
    /// ClaimCashBack is called other than through the button.
    /// </summary>
    bool _pending;

    public void SetUp(CashBackData entry)
    {
        // A missing id becomes empty, which ClaimUrl turns down, so such a row is shown but sends
        // nothing.
        cashBackId = entry._id ?? "";
        if (datePlayedText != null) datePlayedText.Value = Day(entry.playedOn);
        if (totalPlayedText != null) totalPlayedText.Value = Money(entry.totalPlayed);
        if (cashBackAmountText != null) cashBackAmountText.Value = Money(entry.cashBackAmount);
        if (claimedText != null) claimedText.Value = entry.isClaimed ? CompletedText : ClaimText;
        if (claimButton != null) claimButton.Interactable = !entry.isClaimed;
    }

    internal static string Money(decimal amount) => "$" + CoinText.Format(amount);

    /// <summary>The day played as "yyyy-MM-dd"; text that is no date is shown as it came.</summary>
    internal static string Day(string? playedOn) =>
        DateTimeOffset.TryParse(playedOn, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var d)
            ? d.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
            : playedOn ?? "";

    /// <summary>Sends the claim once: the button is off until the answer, and back on unless the claim went through.</summary>
    public void ClaimCashBack()
    {
        if (_pending) return;
        // Checked before anything is locked, so a bad id or a missing manager leaves the button
        // usable.
        if (CashBackManager.ClaimUrl(cashBackId) is not { } url || CashBackManager.Existing is not { } manager)
        {
            Log.Warning($"Cash back: no claim for the entry id '{cashBackId}'.");
            return;
        }
        _pending = true;
        if (claimButton != null) claimButton.Interactable = false;
        StartRoutine(ClaimRoutine(manager.ClaimRequest(url)));
    }

    IEnumerator ClaimRoutine(WebRequest request)
    {
        // The finally block clears the pending mark on success, on the early exit and on an
        // exception alike.
        try
        {
            yield return Wait.For(request.SendWebRequest());
            var reply = Json.Deserialize<CashBackResponse>(request.Text, "cash-back claim reply");
            // A claim counts only if the transport succeeded, the JSON was readable, success is
            // true and data is present.
            if (!request.Succeeded || !reply.Ok || reply.Value is not { success: true, data: { } data })
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "Failed: {0} - {1}", request.ResponseCode,
                    request.Error ?? (reply.Ok ? reply.Value?.message : reply.Error)));
                if (claimedText != null) claimedText.Value = FailedText;
                if (claimButton != null) claimButton.Interactable = true;
                yield break;
            }
            if (claimedText != null) claimedText.Value = CompletedText;
            // The button stays off here, since it was disabled before sending. The server's
            // balance replaces the coin count, so nothing is added up locally.
            Require<APICommunicationManager>().SetCoins(data.updatedBalance);
        }
        finally
        {
            _pending = false;
        }
    }
}
