/*
 * Builds the title's whole scene in code: the shared binder makes the game from Pesquanel's own
 * classes, then the look is laid over its canvas and the references the components act on are
 * handed out. At run time the manager shows the entry curtain, whose animation calls the shared
 * transition at full cover; that swaps the look and has the bonus set up the free game. The
 * bonus's take shows the exit curtain, which calls the same transition for the way back. Objects
 * that belong to a later state start inactive and wait for those components to show them.
 */
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Pesquanel;

/// <summary>
/// The "pesquanel" scene: the four jackpot pots on the left, the "good luck" sign and credit strip on the right,
/// and the free-game look (backgrounds, awarded sign, counter) behind its two transition curtains.
/// </summary>
public static class PesquanelScene
{
    public const string Key = PesquanelValues.Slug;

    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay above Layout,
    /// which reads it.
    /// </summary>
    static readonly Color Backdrop = new(0.03f, 0.2f, 0.32f);
    static readonly Color FreeGameTint = new(0.55f, 1f, 0.9f);

    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(Backdrop, new Color(0.01f, 0.06f, 0.1f), new Color(0.02f, 0.1f, 0.16f, 0.95f), new Color(0.5f, 0.94f, 1f)),
    };

    public static void Build(Scene scene) => Create();

    /// <summary>
    /// Values passed in reach only the binder's Build; the spin rules set below come from
    /// PesquanelValues either way.
    /// </summary>
    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<PesquanelManagerTesting>().Spin<PesquanelSpinTesting>().Cell<PesquanelDisplayItemTesting>()
            .Bonus<PesquanelBonusTesting>().Panel<PesquanelUIManagerTesting>()
            .Build(values ?? PesquanelValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var canvas = s.Canvas;
        // The panel looks the feed up once, in its OnStart, and keeps the result; with no feed
        // found the pots stay at their starting "$0.00".
        canvas.Add<SetUpJackpotFeed>();
        s.BundleLook();

        // The free-game look: the bundle's backdrop in sea green over the main one and a glowing frame behind the reels.
        var freeBg = canvas.Panel("Free Game Background", FreeGameTint, s.Picture("TitleBackdrop", 1920, 1080)).SceneObject.Stretch().Active(false);
        freeBg.Transform.SiblingIndex = 1;
        freeBg.Get<Image>().RaycastTarget = false;
        var window = s.Grid.Window.RectTransform;
        // The extra 36 leaves a rim of 18 on each side: a window 1000 wide gets a frame of 1036.
        var slotBg = canvas.Panel("Free Game Slot Background", new Color(0.45f, 0.95f, 0.85f, 0.9f)).SceneObject.Anchor(UiAnchor.Center)
            .Size(window.SizeDelta.X + 36, window.SizeDelta.Y + 36).At(window.AnchoredPosition.X, window.AnchoredPosition.Y).Active(false);
        slotBg.Transform.SiblingIndex = s.Grid.Window.Transform.SiblingIndex;
        slotBg.Get<Image>().RaycastTarget = false;

        // Left column: the jackpot pots, and in the free game the awarded sign with the counter and the spins left.
        SceneObject jackpots;
        (jackpots, panel.megaText, panel.majorText, panel.minorText, panel.miniText) = s.JackpotColumn("Jackpot Display", "Grand", "$0.00");

        var awarded = UiTheme.Box(canvas.Panel("Scatter Awarded", theme.Bar)).SceneObject.Anchor(UiAnchor.Left).Size(330, 420).At(30, 60).Active(false);
        UiTheme.Display(awarded.Text("Label", "FREE GAMES", 34, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(310, 50).At(0, -14);
        // Written once per entry, by the transition; the "Left" text below is the bonus's, set
        // through spinLeftText.
        var freeGameIndex = UiTheme.Display(awarded.Text("Count", "0", 96), 3).Anchor(UiAnchor.Top).Size(310, 110).At(0, -64);
        UiTheme.Display(awarded.Text("Left Label", "SPINS LEFT", 30, color: theme.Accent), 0).Anchor(UiAnchor.Bottom).Size(310, 44).At(0, 140);
        var spinsLeft = UiTheme.Display(awarded.Text("Left", "0", 80)).Anchor(UiAnchor.Bottom).Size(310, 110).At(0, 24);

        // Right column: "good luck" while the reels turn, the credit strip while a win shows.
        var goodLuck = UiTheme.Box(canvas.Panel("Good Luck", theme.Bar)).SceneObject.Anchor(UiAnchor.Right).Size(330, 160).At(-30, 60);
        UiTheme.Display(goodLuck.Text("Text", "GOOD LUCK!", 52, color: theme.Accent), 3).Stretch(10);
        var credit = UiTheme.Box(canvas.Panel("Credit", theme.Bar)).SceneObject.Anchor(UiAnchor.Right).Size(330, 160).At(-30, 60).Active(false);
        UiTheme.Display(credit.Text("Label", "CREDIT", 30, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(310, 44).At(0, -10);
        var creditText = UiTheme.Display(credit.Text("Amount", "0.00", 60)).Anchor(UiAnchor.Bottom).Size(310, 90).At(0, 10);

        var transition = canvas.Add<PesquanelFreeGameTransition>(t =>
        {
            t.jackPotDisplay = jackpots;
            t.freeGameBg = freeBg;
            t.freeGameSlotBg = slotBg;
            t.freeGameIndex = freeGameIndex;
            t.pesquanelManager = manager;
        });
        var entry = Curtain(s, "Free Game Transition", "FREE GAMES", transition, hideWhenDone: true);
        // Its fades take 1.6 s and the bonus hides it after 3 s. It has to go inactive between
        // uses, because the animation restarts only when the object is enabled.
        var exit = Curtain(s, "Base Game Transition", "GOOD CATCH!", transition, hideWhenDone: false);
        var start = s.FreeSpinStartButton(bonus.FreeSpinStarted);

        manager.darkPanel = null;
        manager.winParticle = null;
        manager.freeSpinPanel = null;
        manager.creditGameObject = credit;
        manager.creditText = creditText;
        manager.goodLuck = goodLuck;
        manager.pesquanelGameTransition = transition;
        manager.freeGameTransition = entry;
        spin.rules = PesquanelValues.SpinRules;
        spin.autoSpinButton = s.SpinButtons.AutoSpin.GetComponent<Button>();
        bonus.scatterAwarded = awarded;
        bonus.spinLeftText = spinsLeft;
        bonus.freeSpinStartButton = start;
        bonus.pesquanelUIManager = panel;
        bonus.transitionObject = exit;
        // Copies the spin controller's field, so it must come after that field is set above.
        bonus.autoSpin = spin.autoSpinButton;
        bonus.spinButton = s.SpinButtons.Spin.GetComponent<Button>();
        return s;
    }

    // A full-screen curtain over the game that fades in and out when shown, swapping the look at its fullest.
    static SceneObject Curtain(TitleScene s, string name, string heading, PesquanelFreeGameTransition transition, bool hideWhenDone)
    {
        // Starts inactive because enabling it runs the animation, and with it a look swap.
        var o = s.Banners.Overlay.Panel(name, new Color(0.02f, 0.12f, 0.2f, 0.96f)).SceneObject.Stretch().Active(false);
        UiTheme.Display(o.Text("Heading", heading, 120, color: s.Layout.Theme.Accent), 5).Anchor(UiAnchor.Center).Size(1400, 180);
        var group = o.Add<CanvasGroup>(g => g.Alpha = 0);
        o.Add<PesquanelTransitionAnimation>(a =>
        {
            a.transition = transition;
            a.curtain = group;
            a.hideWhenDone = hideWhenDone;
        });
        return o;
    }
}
