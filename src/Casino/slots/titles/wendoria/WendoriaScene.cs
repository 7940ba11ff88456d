/*
 * Assembles the title's scene from the shared plain components, feeding them WendoriaValues and a
 * default layout with only the theme replaced. Create lets the binder build manager, spin and
 * bonus first, then fills their fields with the parts made for this title, so those assignments
 * have to follow Build.
 */
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Wendoria;

/// <summary>The "wendoria" scene: the shared layout in forest colours, the free spins' start and spins left, and coins for a big win.</summary>
public static class WendoriaScene
{
    public const string Key = WendoriaValues.Slug;

    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.12f, 0.3f, 0.16f), new Color(0.03f, 0.1f, 0.05f), new Color(0.06f, 0.18f, 0.09f, 0.95f),
            new Color(1f, 0.82f, 0.4f)),
    };

    public static void Build(Scene scene) => Create();

    /// <summary>
    /// Passing values replaces the title values alone; the forest layout and
    /// WendoriaValues.SpinRules are used either way.
    /// </summary>
    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<PlainTitleManagerTesting>().Spin<ScatterTitleSpinTesting>().Bonus<PlainTitleBonusTesting>()
            .Build(values ?? WendoriaValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        s.BundleLook();
        var (spinsLeft, spinsLeftText) = s.FreeSpinsLeft();

        manager.freeSpinPanel = null;
        manager.bigWinParticles = [s.Coins(s.Banners.Overlay, "Big Win Coins", 21, 600)];
        spin.rules = WendoriaValues.SpinRules;
        spin.autoSpinButton = s.SpinButtons.AutoSpin.GetComponent<Button>();
        bonus.scatterSpinDetail = spinsLeft;
        bonus.spinLeftText = spinsLeftText;
        bonus.freeSpinStartButton = s.FreeSpinStartButton(bonus.FreeSpinStarted);
        bonus.freeSpinDisableGameObjects = [s.BetBar.BetUp.SceneObject, s.BetBar.BetDown.SceneObject, s.SpinButtons.AutoSpin];
        // The maximum-bet button is optional in the bet bar, so it joins only when present, after
        // the line above has assigned the list.
        if (s.BetBar.MaxBet is { } max) bonus.freeSpinDisableGameObjects.Add(max.SceneObject);
        return s;
    }
}
