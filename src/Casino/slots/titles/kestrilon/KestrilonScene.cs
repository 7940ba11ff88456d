using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Kestrilon;

/// <summary>
/// The "kestrilon" scene: the shared layout in the colours of a dry field, a shade for lit lines, the free game's
/// background and announcement, and the offers over the reels, one button per series the server plays.
/// </summary>
public static class KestrilonScene
{
    public const string Key = KestrilonValues.Slug;

    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.45f, 0.25f, 0.08f), new Color(0.16f, 0.08f, 0.02f), new Color(0.25f, 0.13f, 0.04f, 0.95f),
            new Color(1f, 0.88f, 0.6f)),
    };

    public static void Build(Scene scene) => Create();

    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<KestrilonManagerTesting>().Spin<KestrilonSpinTesting>().Reel<KestrilonReelTesting>().Bonus<KestrilonBonusTesting>()
            .Panel<KestrilonUIManagerTesting>()
            .Build(values ?? KestrilonValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var autoSpin = s.SpinButtons.AutoSpin.GetComponent<Button>();
        s.BundleLook();

        var dark = s.OverReels("Dark Effect", new Color(0, 0, 0, 0.55f));
        // The free game's ground: a warm glow over the reel window while it runs.
        var freeBg = s.OverReels("Free Background", new Color(1f, 0.55f, 0.1f, 0.18f));
        freeBg.Transform.SetAsFirstSibling();
        var (spinsLeft, spinsLeftText) = s.FreeSpinsLeft();
        var announcement = BannerLayer.AddBanner(s.Banners.Overlay, "Free Spin Animation", "FREE SPINS", theme);
        announcement.Amount.Value = "Choose your game";

        // The offers: one button per series the server knows, over the reels.
        var offers = s.Banners.Overlay.Panel("Offers", new Color(0.12f, 0.06f, 0.02f, 0.9f)).SceneObject
            .Anchor(UiAnchor.Center).Size(1500, 420).At(0, 60).Active(false);
        UiTheme.Display(offers.Text("Heading", "CHOOSE YOUR FREE SPINS", 64, color: theme.Accent), 3).Anchor(UiAnchor.Top).Size(1400, 90).At(0, -20);
        for (var i = 0; i < KestrilonValues.Offers.Count; i++)
        {
            var (round, label) = KestrilonValues.Offers[i];
            var offer = offers.Button($"Offer {round}", label, () => manager.SendBonusDetails(round), width: 420, height: 220)
                .Anchor(UiAnchor.Bottom).At((i - 1) * 460f, 40).AsPlayerStep("free-spin offer");
            offer.SceneObject.Get<Image>().Color = new Color(0.85f, 0.5f, 0.12f);
        }

        manager.darkPanel = null;
        manager.winParticle = null;
        manager.normalWin = null;
        manager.freeSpinPanel = null;
        manager.darkEffect = dark;
        spin.autoSpinButton = autoSpin;
        foreach (var reel in s.Reels) reel.AutoSpinButton = autoSpin;
        bonus.kestrilonManagerTesting = manager;
        bonus.kestrilonUIManagerTesting = panel;
        bonus.freeSpinAnimation = announcement.Object;
        bonus.freeBg = freeBg;
        bonus.normalBg = null;
        bonus.scatterOnReel = [offers];
        bonus.scatterWinAmountFinalText = s.Banners.ScatterWin.Amount;
        bonus.stopAutoSpinButton = s.SpinButtons.StopAutoSpin;
        bonus.spinLeftText = spinsLeftText;
        // The take is the one button at the foot of the total.
        bonus.takeScatterButton = null;
        s.Banners.TakeScatter.SceneObject.SetActive(false);
        panel.autoSpin = autoSpin;
        panel.winDisplayAnimation = s.Banners.NormalWin.Object;
        panel.spinLeftInfo = spinsLeft;
        panel.kestrilonBonus = bonus;
        panel.uiGameObjects = [s.BetBar.BetUp.SceneObject, s.BetBar.BetDown.SceneObject, s.SpinButtons.AutoSpin];
        if (s.BetBar.MaxBet is { } max) panel.uiGameObjects.Add(max.SceneObject);
        return s;
    }
}
