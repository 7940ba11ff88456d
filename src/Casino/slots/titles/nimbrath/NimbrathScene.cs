using System.Globalization;
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Nimbrath;

/// <summary>
/// The "nimbrath" scene: the second framework's layout, the line bet and lines with their buttons, a side marker
/// per payline, the moon that lights on wild and wolf wins, the coin shower, the banners and the free game's panels and skin.
/// </summary>
public static class NimbrathScene
{
    public const string Key = NimbrathValues.Slug;

    public static void Build(Scene scene) => Create();

    public static SecondFrameworkScene Create()
    {
        var values = NimbrathValues.Values;
        var s = SecondFrameworkBinder.Classes<NimbrathManager, NimbrathSpin, TitleReel, NimbrathDisplayItem, NimbrathUIManager, NimbrathBonus>()
            .Offscreen<TwinNonDisplayItem>()
            .Build(values);
        var (manager, panel, bonus, spin) = (s.Manager, s.Panel, s.Bonus, s.Spin);
        var theme = values.Theme;
        var shape = values.Grid;
        var look = s.Look();

        manager.nimbrathBonus = bonus;
        manager.bonusItemSprites = SymbolSprites.For(values.Slug, values.BonusSymbols, shape.CellWidth - 10, shape.CellHeight - 10);
        manager.bonusSpritePrefix = values.BonusSymbolPrefix.ToLowerInvariant();
        s.FreeGamePanels(bonus, manager, "FREE GAMES");

        // Line bet and lines beside the bet buttons; the lines step with their own pair.
        panel.lineBetText = s.BarValue("Line Bet", "LINE BET", 180, -78);
        panel.selectedLinesText = s.LineStepper(panel);

        // A marker per payline beside the reel window, in the line's colour: half on the left, half on the right.
        var window = s.Grid.Window.RectTransform!;
        var side = window.SizeDelta.X / 2 + 40;
        var perSide = (NimbrathValues.Paylines + 1) / 2;
        var pitch = window.SizeDelta.Y / perSide;
        for (var p = 0; p < NimbrathValues.Paylines; p++)
        {
            var colour = PaylineDrawing.Colour(p);
            manager.winLinesColor.Add(colour);
            var (x, i) = p < perSide ? (-side, p) : (side, p - perSide);
            var line = p;
            var marker = s.Canvas.Button($"Line Marker {p + 1}", (p + 1).ToString(CultureInfo.InvariantCulture), manager.DisplayActiveLines, width: 52, height: pitch - 4)
                .Anchor(UiAnchor.Center).At(x, window.AnchoredPosition.Y + window.SizeDelta.Y / 2 - pitch * (i + 0.5f));
            marker.SceneObject.Get<Image>().Color = colour;
            marker.Interactable = false;
            manager.winLinesBorder.Add(marker);
        }

        // The moon over the reels lights while a wild or a wolf win is shown.
        var moonStates = new AnimatorController("Moon").AddBool(NimbrathManager.WildWinBool).AddBool(NimbrathManager.WolfWinBool);
        var rest = moonStates.AddState("Rest", new AnimationClip("Rest", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        var glow = moonStates.AddState("Glow", new AnimationClip("Glow", 0.6f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.3f, new Vector3(1.25f, 1.25f, 1)), (0.6f, Vector3.One))));
        rest.AddTransition("Glow").When(NimbrathManager.WildWinBool);
        rest.AddTransition("Glow").When(NimbrathManager.WolfWinBool);
        glow.AddTransition("Rest").WhenNot(NimbrathManager.WildWinBool).WhenNot(NimbrathManager.WolfWinBool);
        var moon = s.PictureImage(s.Canvas, "Moon", "Wild", 110, 110).Anchor(UiAnchor.TopLeft).At(40, -140);
        manager.winAnimator = moon.Add<Animator>(a => a.Controller = moonStates);

        // The coin shower of ordinary wins: it falls and ends on its own.
        var coins = s.Banners.Overlay.Ui("Coin Particle").Anchor(UiAnchor.Center).Size(1600, 900).Active(false);
        for (var c = 0; c < 14; c++)
            s.PictureImage(coins, $"Coin {c}", "Coin", 80, 80).Anchor(UiAnchor.Center).At((c % 7 - 3) * 200f + c / 7 * 100f, 300 - c / 7 * 520f);
        coins.Add<NimbrathCoinShower>();
        manager.coinParticle = coins;

        // The base game's strip with its banners in turn.
        var info = s.Canvas.Panel("Normal Game Info", theme.Bar).SceneObject.Anchor(UiAnchor.Bottom).Size(700, 50).At(0, 240);
        foreach (var (name, text) in new[] { ("Banner 1", "WOLVES PAY THE MOST"), ("Banner 2", "BONUS ON REELS 2, 3 AND 4 BRINGS FREE GAMES") })
            panel.infoList.Add(UiTheme.Display(info.Text(name, text, 26, color: theme.Accent), 0).Stretch(4).SceneObject.Active(false));
        manager.normalGameInfo = info;
        bonus.normalInfoObject = info;

        // The free game's look: the bundle's backdrop tinted and the reel window in the bonus colours.
        bonus.bgImage = look.Backdrop;
        bonus.reelBgImage = s.Grid.Window.GetComponent<Image>();
        bonus.normalBgColor = Color.White;
        bonus.bonusBgColor = new Color(0.75f, 0.5f, 1f);
        bonus.normalReelBgColor = theme.ReelWindow;
        bonus.bonusReelBgColor = new Color(0.09f, 0.03f, 0.12f);

        // The arrow of a running series beats on the auto-stop button.
        var arrowStates = new AnimatorController("Auto Arrow");
        arrowStates.AddState("Beat", new AnimationClip("Beat", 0.8f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.4f, new Vector3(1.15f, 1.15f, 1)), (0.8f, Vector3.One))));
        var arrow = spin.currentAutoIndex!.SceneObject.Add<Animator>(a => a.Controller = arrowStates);
        arrow.Enabled = false;
        spin.autoArrowAnimator = arrow;
        return s;
    }
}
