using Casino.Core;
using Engine;

namespace Casino.Lobby;

/// <summary>Shows one category panel at a time; the scratch-off category brings its header with the variant tabs.</summary>
public class GameCategoryController : Component
{
    public ButtonSetupManager? buttonSetupManager;
    /// <summary>Category panels by panel id (0 favourites, server position i at i + 1).</summary>
    public List<SceneObject?> categoryList = new();
    /// <summary>Lottery variant panels by variant id (entry 0 unused: variant 0 is the category's own panel).</summary>
    public List<SceneObject?> lotteryCategoryList = new();
    public SceneObject? lotteryCategory;
    public SceneObject? boardcastGameObject;
    /// <summary>Free-ticket badges: entry 0 for price 2, entry 1 for price 5.</summary>
    public SceneObject?[] freeTicketObjects = [];
    public int _currentCategory = 1;

    static readonly int[] BadgePrices = [2, 5];
    /// <summary>Where a free-ticket badge sits on its tab: over the tab's upper right.</summary>
    public static readonly System.Numerics.Vector2 BadgeOnTab = new(96, 30);

    int LotteryId => buttonSetupManager?.ReturnLotteryId() ?? 0;

    protected override void OnStart()
    {
        if (ThumbnailStorageManager.Existing is { } cache && cache.IsInitialized()) _currentCategory = cache.GetCurrentCategory();
        Listen(() => LotteryWebSocketConnection.UpdateFreeTicketData += FreeTicketDisplay);
        FreeTicketDisplay();
    }

    /// <summary>Shows the badge of each badge price the player holds a free ticket of.</summary>
    public void FreeTicketDisplay()
    {
        foreach (var b in freeTicketObjects) b?.SetActive(false);
        foreach (var ticket in LotteryWebSocketConnection.Existing?.freeLotteryData ?? [])
        {
            var price = ticket?.price ?? 0;
            var i = Array.IndexOf(BadgePrices, price);
            if (i < 0 || i >= freeTicketObjects.Length || freeTicketObjects[i] is not { } badge) continue;
            // The badge sits on the tab of its price, wherever the list put that tab.
            if (Require<LotteryVariantButtonBehavior>().TabOf(price) is { } tab && badge.Transform.Parent != tab.Transform)
            {
                badge.Transform.SetParent(tab.Transform);
                badge.RectTransform.AnchoredPosition = BadgeOnTab;
            }
            badge.SetActive(true);
        }
    }

    public void SetCategory(int id)
    {
        if (id == _currentCategory) return;
        _currentCategory = id;
        var lotteryId = LotteryId;
        if (id != lotteryId)
        {
            lotteryCategory?.SetActive(false);
            boardcastGameObject?.SetActive(true);
        }
        foreach (var p in lotteryCategoryList) p?.SetActive(false);
        for (var p = 0; p < categoryList.Count; p++)
        {
            categoryList[p]?.SetActive(p == id);
            if (p == id) ThumbnailStorageManager.Existing?.SetCurrentCategory(id);
        }
        if (id != lotteryId || lotteryId == 0) return;
        if (lotteryCategoryList.Count > 0) lotteryCategoryList[0]?.SetActive(false);
        var tabs = Require<LotteryVariantButtonBehavior>();
        if (ThumbnailStorageManager.Existing is { } cache && cache.IsFirstLottery())
        {
            cache.SetFirstLotteryActivate();
            cache.SetCurrentLottryType(tabs.prevIndex);
        }
        EnableLotteryVarients();
    }

    public void EnableLotteryVarients()
    {
        var tabs = Require<LotteryVariantButtonBehavior>();
        var v = tabs.prevIndex;
        tabs.SetImageActive(v);
        if (v > 0 && v < lotteryCategoryList.Count && lotteryCategoryList[v] is { } panel)
        {
            // A variant panel takes the place of the category's own, so the two never show together.
            if (LotteryId < categoryList.Count) categoryList[LotteryId]?.SetActive(false);
            panel.SetActive(true);
        }
        boardcastGameObject?.SetActive(false);
        lotteryCategory?.SetActive(true);
        FreeTicketDisplay();
    }

    public void CheckCategory()
    {
        if (ThumbnailStorageManager.Existing?.GetCurrentCategory() != LotteryId) return;
        lotteryCategory?.SetActive(true);
        boardcastGameObject?.SetActive(false);
        FreeTicketDisplay();
    }
}
