using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The scratch-off price tabs: each shows its variant's carousel in place of the category's own.</summary>
public class LotteryVariantButtonBehavior : SceneSingleton<LotteryVariantButtonBehavior>
{
    public static new LotteryVariantButtonBehavior? Instance => Existing;

    public ButtonSetupManager? buttonSetupManager;
    public Color defaultColor = new(0.3f, 0.32f, 0.42f);
    public Color selectedColor = new(0.98f, 0.78f, 0.22f);
    public List<Image> variationImages = new();
    /// <summary>Variant panels by variant id (entry 0 is not shown here).</summary>
    public List<SceneObject?> lotteryVarientList = new();
    /// <summary>Category panels by server position.</summary>
    public List<SceneObject?> mainVariants = new();
    public int prevIndex;
    /// <summary>Canvas units between the centres of two tabs.</summary>
    public float tabPitch = 220;
    /// <summary>The price of each tab's variant, as the game list gives them; empty before the list.</summary>
    public List<string> prices = new();

    int _highlighted = -1;

    protected override void OnCreate() => ClaimInstanceIfFree();

    protected override void OnDestroy() => ReleaseInstance();

    /// <summary>The tabs' faces of the current mood; the tabs take them at their next highlight.</summary>
    void TakeMoodFaces()
    {
        if (MoodManager.Worn is not { } mood) return;
        (defaultColor, selectedColor) = (mood.inactiveLotterySprite, mood.activeLotterySprite);
    }

    protected override void OnStart()
    {
        Listen(() => MoodManager.MoodChanged += TakeMoodFaces);
        TakeMoodFaces();
        if (ThumbnailStorageManager.Existing is { } cache && buttonSetupManager != null && cache.GetCurrentCategory() == buttonSetupManager.lotteryId)
            SetLottery(cache.GetLotteryType());
    }

    public void SetLottery(int v)
    {
        prevIndex = v;
        var cache = ThumbnailStorageManager.Existing;
        if (cache == null || cache.GetLotteryType() < 0) return;
        for (var p = 0; p < lotteryVarientList.Count; p++)
        {
            lotteryVarientList[p]?.SetActive(false);
            if (p < mainVariants.Count) mainVariants[p]?.SetActive(false);
        }
        if (v != 0)
        {
            if (v >= lotteryVarientList.Count) return;
            SetImageActive(v);
            cache.SetCurrentLottryType(v);
            lotteryVarientList[v]?.SetActive(true);
            return;
        }
        SetImageActive(0);
        cache.SetCurrentLottryType(0);
        var main = (buttonSetupManager?.lotteryId ?? 0) - 1;
        if (main >= 0 && main < mainVariants.Count) mainVariants[main]?.SetActive(true);
    }

    /// <summary>The lobby was just dressed in a new mood: the tabs take its faces, the one in use stays marked.</summary>
    public void RepaintHighlight()
    {
        TakeMoodFaces();
        SetImageActive(_highlighted);
    }

    public void SetImageActive(int v)
    {
        _highlighted = v;
        for (var i = 0; i < variationImages.Count; i++) Casino.Core.UiTheme.Current.PaintFace(variationImages[i], i == v ? selectedColor : defaultColor);
    }

    public void SetDefault() => SetImageActive(-1);

    public const float LotteryCategoryDelay = 0.5f;

    /// <summary>Half a second later, shows the tab whose id is the scratch-off category's panel id.</summary>
    public void SetLotteryCategory() => Schedule(ShowLotteryCategoryTab, LotteryCategoryDelay);

    void ShowLotteryCategoryTab() => SetLottery(buttonSetupManager?.lotteryId ?? 0);

    /// <summary>
    /// One tab per price variant of the game list, labelled by its price ("$2") and centred; tabs beyond the list
    /// are hidden, and a variant chosen earlier that the list no longer has falls back to the first.
    /// </summary>
    public void ShowVariants(IReadOnlyList<string> variantPrices)
    {
        prices = [.. variantPrices.Take(variationImages.Count)];
        for (var i = 0; i < variationImages.Count; i++)
        {
            var tab = variationImages[i].SceneObject;
            tab.SetActive(i < prices.Count);
            if (i >= prices.Count) continue;
            if (tab.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } label) label.Value = PriceLabel(prices[i]);
            tab.RectTransform.AnchoredPosition = new Vector2((i - (prices.Count - 1) / 2f) * tabPitch, tab.RectTransform.AnchoredPosition.Y);
        }
        if (prevIndex >= prices.Count) prevIndex = 0;
        if (ThumbnailStorageManager.Existing is { } cache && cache.GetLotteryType() >= prices.Count) cache.SetCurrentLottryType(0);
    }

    /// <summary>The tab of the variant of that price, or null when the list has none (or has not come yet).</summary>
    public SceneObject? TabOf(int price)
    {
        var text = price.ToString(CultureInfo.InvariantCulture);
        var i = prices.FindIndex(p => p.TrimStart('$') == text);
        return i >= 0 ? variationImages[i].SceneObject : null;
    }

    public static string PriceLabel(string price) => price.StartsWith('$') ? price : "$" + price;
}
