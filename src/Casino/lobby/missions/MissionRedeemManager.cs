/*
 * Downloads the menu of items that reward points buy, puts them on a fixed row of buttons, and
 * sends a purchase when one is pressed. OnCreate starts GetMenu, which hands the parsed menu to
 * Fill; Fill wires a button to Claim, whose Redeem routine posts the item's id and passes the
 * answer to Apply. Apply spreads the new balances to the points label, the mission manager and the
 * coin service. The access token read in OnCreate serves both requests.
 */
using System.Collections;
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.Net;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// The reward shop: what reward points buy, from the orchestration host, and the purchase of one item. The
/// backend prices the item and pays it; the shop shows the balances it answers with.
/// </summary>
public class MissionRedeemManager : Component
{
    public const float NotificationSeconds = 2f;

    /// <summary>
    /// Parallel lists: index i is one shop slot across the four. An entry may be null, and the
    /// other three may be shorter than redeemBtns, which sets the number of slots.
    /// </summary>
    public List<Text?> redeemCostText = [];
    public List<Text?> redeemValueText = [];
    public List<Image?> redeemImages = [];
    public List<Button?> redeemBtns = [];
    public Sprite? coinImg, coinManyImg, hourlyImg, hourlyManyImg;
    public Text? rewardPoints;
    public SceneObject? redeemNotification;
    public Text? redeemNotificationText;

    /// <summary>Shows the new coin balance in the lobby (the settings panel's coin label, when there is one).</summary>
    public Action<decimal>? coinsChanged;

    string _token = "";
    public MissionRedeemRoot? _redeemRootData;
    Routine? _notification;

    protected override void OnCreate()
    {
        // Hidden until Fill has an item for them, so a failed download leaves no button to press.
        foreach (var b in redeemBtns) b?.SceneObject.SetActive(false);
        _token = AuthenticationManager.Existing?.GetAccessToken() ?? "";
        StartRoutine(GetMenu());
    }

    protected override void OnEnable() => redeemNotification?.SetActive(false);

    public void ClickSound() => AudioManager.Existing?.Play("RedeemClick");
    public void RedeemSound() => AudioManager.Existing?.Play("Redeem");

    IEnumerator GetMenu()
    {
        var request = WebRequest.Get(ApiUrls.redeemMenuGetUrl);
        request.SetRequestHeader("x-access-token", _token);
        yield return Wait.For(request.SendWebRequest());
        if (!request.Succeeded)
        {
            Log.Warning("Connection error " + (request.Error ?? request.Result.ToString()));
            yield break;
        }
        var menu = Json.Deserialize<MissionRedeemRoot>(request.Text, "redeem menu");
        if (!menu.Ok || menu.Value == null)
        {
            Log.Warning($"Redeem menu unreadable: {menu.Error}");
            yield break;
        }
        _redeemRootData = menu.Value;
        Fill(menu.Value);
    }

    internal void Fill(MissionRedeemRoot menu)
    {
        var items = menu.data ?? [];
        // Stops at the shorter list: with 6 items and 4 buttons the last 2 items are not shown,
        // and with 3 items the fourth button stays hidden.
        for (var i = 0; i < items.Count && i < redeemBtns.Count; i++)
        {
            var item = items[i];
            if (item == null || redeemBtns[i] is not { } button) continue;
            if (At(redeemCostText, i) is { } cost) cost.Value = item.cost.ToString(CultureInfo.InvariantCulture) + " Zenthars";
            button.SceneObject.SetActive(true);
            button.Interactable = true;
            // Without this a second Fill would leave the earlier item's listener on the button
            // beside the new one.
            button.OnClick.RemoveAllListeners();
            var (id, type) = (item._id ?? "", item.type ?? "");
            button.OnClick.AddListener(() => Claim(id, button, type));
            var value = item.value.ToString(CultureInfo.InvariantCulture);
            // Case is ignored: type "Coins" with value 500 reads "500 Coins". An unknown type gets
            // an empty label and keeps the slot's picture, yet its button can still be pressed.
            var (text, picture) = type.ToLowerInvariant() switch
            {
                "coins" => (value + " Coins", item.isMultiSprite ? coinManyImg : coinImg),
                "hourlywheelspin" => (value + " Hourly Spin", item.isMultiSprite ? hourlyManyImg : hourlyImg),
                _ => ("", null),
            };
            if (At(redeemValueText, i) is { } label) label.Value = text;
            if (picture != null && At(redeemImages, i) is { } image)
            {
                image.Sprite = picture;
                image.Enabled = true;
            }
        }
    }

    static T? At<T>(List<T?> list, int i) where T : class => i < list.Count ? list[i] : null;

    /// <summary>Buys one item; the button waits for the answer and is given back whatever it is.</summary>
    public void Claim(string id, Button? redeemBtn, string redeemType)
    {
        // A button that is not interactable marks a purchase already under way, so a second press
        // sends nothing.
        if (redeemBtn is { Interactable: false }) return;
        if (redeemBtn != null) redeemBtn.Interactable = false;
        StartRoutine(Redeem(id, redeemBtn, redeemType));
    }

    IEnumerator Redeem(string id, Button? button, string type)
    {
        var request = WebRequest.Post(ApiUrls.redeemBallUrl, [new KeyValuePair<string, string>("id", id)]);
        request.SetRequestHeader("x-access-token", _token);
        yield return Wait.For(request.SendWebRequest());
        // The finally gives the button back on the early exits too, and when Apply throws.
        try
        {
            // A failed request that still carries a body goes on to be parsed, so the backend's
            // own refusal message can reach the player through Apply.
            if (!request.Succeeded && string.IsNullOrEmpty(request.Text))
            {
                Log.Warning("Error " + (request.Error ?? request.Result.ToString()));
                Notify("The purchase failed. Please try again.");
                yield break;
            }
            var reply = Json.Deserialize<MissionRedeemClaimRoot>(request.Text, "redeem reply");
            if (!reply.Ok || reply.Value == null)
            {
                Log.Warning($"Redeem reply unreadable: {reply.Error}");
                Notify("The purchase failed. Please try again.");
                yield break;
            }
            Apply(reply.Value, type);
        }
        finally
        {
            if (button is { IsAlive: true }) button.Interactable = true;
        }
    }

    internal void Apply(MissionRedeemClaimRoot reply, string type)
    {
        if (!reply.success || reply.data == null)
        {
            Notify(string.IsNullOrEmpty(reply.message) ? "The purchase failed." : reply.message);
            return;
        }
        var data = reply.data;
        // The reply's balls is the new total, not the change: 120 shows as "+120".
        if (rewardPoints != null) rewardPoints.Value = string.Create(CultureInfo.InvariantCulture, $"+{data.balls}");
        // The mission manager keeps its own count, so it gets the same total before its text is
        // redrawn.
        if (MissionManager.Existing is { } missions)
        {
            missions.rewardPoints = data.balls;
            missions.UpdatePointsText();
        }
        switch (type.ToLowerInvariant())
        {
            case "coins":
                Require<APICommunicationManager>().SetCoins(data.updatedBalance);
                coinsChanged?.Invoke(data.updatedBalance);
                Notify("Redeemed Coins Successfully!");
                break;
            case "hourlywheelspin":
                // Zero passes as well; only a negative count leaves the timer alone.
                if (data.redeemedSpin >= 0) DailySpinTimer.Existing?.SetTime(0);
                Notify("Redeemed Hourly Spin Successfully!");
                break;
            default:
                Notify("Redeemed Successfully!");
                // Returns instead of breaking, so a purchase of an unknown type is not recorded as
                // an analytic event.
                return;
        }
        Engine.Services.Analytics.RecordEvent(new RedeemAnalyticEvent
        {
            playerId = AuthenticationManager.Existing?.GetUserId() ?? "",
            redeemItem = type,
        });
    }

    void Notify(string text)
    {
        if (redeemNotificationText != null) redeemNotificationText.Value = text;
        // Stops the earlier countdown: a message from 0 s would otherwise hide one shown at 1.5 s
        // after only half a second.
        StopRoutine(_notification);
        _notification = StartRoutine(ShowNotification());
    }

    IEnumerator ShowNotification()
    {
        RedeemSound();
        redeemNotification?.SetActive(true);
        yield return Wait.Seconds(NotificationSeconds);
        redeemNotification?.SetActive(false);
    }
}
