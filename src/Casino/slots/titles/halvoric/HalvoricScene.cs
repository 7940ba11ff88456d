using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Halvoric;

/// <summary>What Halvoric's scene adds to the pattern's: the re-spin pieces and the free game's opening.</summary>
public sealed class HalvoricSceneParts
{
    public required StandAloneScene Scene { get; init; }
    public required HalvoricGameManager Manager { get; init; }
    public required StandAloneSpin Spin { get; init; }
    public required HalvoricBonusManager Bonus { get; init; }
    public required HalvoricReSpinManager ReSpins { get; init; }
    public required HalvoricWinScatterMove Marker { get; init; }
    public required HalvoricFreeGameTransition Transition { get; init; }
    public required Button Start { get; init; }
    public required SceneObject FreePlayed { get; init; }
}

/// <summary>The "halvoric-47" scene: the stand-alone layout in Halvoric's look, its free game's own pictures and opening, and its green re-spins.</summary>
public static class HalvoricScene
{
    public const string Key = HalvoricValues.Slug;

    static readonly TitleTheme Theme = new(new Color(0.17f, 0.07f, 0.26f), new Color(0.05f, 0.02f, 0.09f),
        new Color(0.12f, 0.05f, 0.18f, 0.95f), new Color(0.97f, 0.79f, 0.28f));
    static readonly Color Green = new(0.2f, 0.75f, 0.3f);

    static readonly string[] TitleWords = ["FREE", "SPINS"];

    public static void Build(Scene scene) => Create();

    public static HalvoricSceneParts Create()
    {
        var s = StandAloneBinder.Classes<HalvoricGameManager>().Reel<HalvoricReel>().Bonus<HalvoricBonusManager>()
            .Build(HalvoricValues.Values, Theme);
        var (manager, spin, bonus, panel) = (s.Manager, s.Spin, s.Bonus, s.Panel);
        var canvas = s.Canvas;
        var window = s.Grid.Window.RectTransform;
        // The look's backdrop, reel ground, frame and logo; the bonus takes their free-game pictures from the parts.
        s.BundleLook(reelPanel: true);

        // The line bet under the balance; the bar shows the total of the twenty lines.
        UiTheme.Display(canvas.Text("Line Bet Label", "LINE BET", 24, TextAnchor.UpperLeft, Theme.Accent), 0)
            .Anchor(UiAnchor.TopLeft).Size(200, 30).At(140, -145);
        panel.lineBetAmountText = UiTheme.Display(canvas.Text("Line Bet", "0.00", 40, TextAnchor.UpperLeft), 0)
            .Anchor(UiAnchor.TopLeft).Size(200, 50).At(140, -185);

        // The big win's burst of sparkles, shown for its while.
        var sparkles = canvas.Ui("Big Win Particles").Anchor(UiAnchor.Center).Size(1400, 700).At(0, 60).Active(false);
        for (var i = 0; i < 12; i++)
            Picture(s, sparkles, $"Sparkle {i}", "Sparkle", 110).Anchor(UiAnchor.Center).At((i % 6 - 2.5f) * 230, i < 6 ? 220 : -220);
        manager.bigWinParticles = sparkles;
        manager.onBigWin += manager.BigWinParticle;

        var transition = FreeGameTransition(s, bonus);

        // The start of the free game lies over the spin button, so a press there cannot start a paid spin instead.
        var start = s.SpinButtons.FreeGameStart(bonus.FreeSpinStarted);
        bonus.startBonusGameButton = start.SceneObject;

        // The take waits under its cover until the total has counted up.
        var take = s.Banners.TakeScatter;
        var cover = take.SceneObject.Panel("Take Cover", new Color(0, 0, 0, 0.55f)).SceneObject.Active(false);
        bonus.takeButtonDisabled = cover;

        // The green re-spins: the counter left of the reels, the marker that flies to it, and the panel of re-spins played.
        var green = canvas.Panel("Green Re-Spins", new Color(0.05f, 0.25f, 0.1f, 0.95f)).SceneObject.Anchor(UiAnchor.Center)
            .Size(300, 220).At(window.AnchoredPosition.X - window.SizeDelta.X / 2 - 190, window.AnchoredPosition.Y).Active(false);
        UiTheme.Display(green.Text("Label", "RE-SPINS", 34, color: Green), 0).Anchor(UiAnchor.Top).Size(280, 50).At(0, -14);
        var counter = UiTheme.Display(green.Text("Count", "0", 96), 3).Anchor(UiAnchor.Bottom).Size(280, 130).At(0, 10);
        green.Add<HalvoricScatterWinTween>();
        var markerHolder = canvas.Ui("Green Marker").Stretch();
        markerHolder.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = StandAloneBinder.LitCellSortingOrder + 5; });
        var marker = Picture(s, markerHolder, "Marker", "Marker", 120).Anchor(UiAnchor.Center).Active(false);
        var move = markerHolder.Add<HalvoricWinScatterMove>(m => { m.marker = marker; m.destination = counter.Transform; m.freeCountText = counter; });

        var played = BannerLayer.AddBanner(s.Banners.Overlay, "Free Spins Played", "RE-SPINS PLAYED", Theme);
        played.Object.Add<HalvoricFreePlayedAnim>();

        var reSpins = s.Canvas.Add<HalvoricReSpinManager>(r =>
        {
            r.halvoricManager = manager;
            r.halvoricBonus = bonus;
            r.halvoricSpin = spin;
            r.halvoricWinScatterMove = move;
            r.halvoricUIManager = panel;
            r.greenFreeSpinGo = green;
            r.freePlayedPanel = played.Object;
            r.freeSpinText = counter;
            r.freeSpinsPlayedText = played.Amount;
        });
        manager.halvoricReSpinManager = reSpins;
        manager.halvoricWinScatterMove = move;
        manager.greenFreeSpinGo = green;

        return new HalvoricSceneParts
        {
            Scene = s, Manager = manager, Spin = spin, Bonus = bonus, ReSpins = reSpins, Marker = move, Transition = transition,
            Start = start, FreePlayed = played.Object,
        };
    }

    // The free game's panel: a dimming layer, the two flame orbs and the title pieces that fly to the top, and the spins left.
    static HalvoricFreeGameTransition FreeGameTransition(StandAloneScene s, HalvoricBonusManager bonus)
    {
        // Built hidden, so its opening first runs when the free game shows it.
        var panel = s.Canvas.Ui("Free Game Transition").Stretch().Active(false);
        var dark = panel.Panel("Dark Panel", new Color(0, 0, 0, 0.55f)).SceneObject;
        dark.Get<Image>().RaycastTarget = false;
        var left = Picture(s, panel, "Left Orb", "FlameOrb", 220).Anchor(UiAnchor.Center).At(-700, 60);
        var right = Picture(s, panel, "Right Orb", "FlameOrb", 220).Anchor(UiAnchor.Center).At(700, 60);
        var pieces = new List<SceneObject>();
        var starts = new List<Vector2> { new(-150, 60), new(150, 60) };
        // They land left of the reels under the line bet, over the spins left.
        var ends = new List<Vector2> { new(-820, 250), new(-820, 190) };
        for (var k = 0; k < TitleWords.Length; k++)
        {
            var word = TitleWords[k];
            var piece = UiTheme.Display(panel.Text($"Title {word}", word, 56, color: s.Theme.Accent), 4).Anchor(UiAnchor.Center)
                .Size(260, 70).At(starts[k].X, starts[k].Y).SceneObject.Active(false);
            pieces.Add(piece);
        }
        var left2 = panel.Panel("Free Spins Left", new Color(0.14f, 0.05f, 0.2f, 0.95f)).SceneObject.Anchor(UiAnchor.Center).Size(260, 130).At(-820, 60);
        var count = UiTheme.Display(left2.Text("Count", "0", 80), 3).Stretch(8);
        bonus.spinLeftText = count;
        var transition = panel.Add<HalvoricFreeGameTransition>(t =>
        {
            t.leftSambrel = left;
            t.rightSambrel = right;
            t.initialSambrelsPos = [new Vector2(-700, 60), new Vector2(700, 60)];
            t.freeSpins = pieces;
            t.initialFreeSpinTransform = starts;
            t.freeSpinsDestinations = ends;
            t.darkPanel = dark;
        });
        transition.ResetTransition();
        bonus.freeSpinTransition = panel;
        return transition;
    }

    static SceneObject Picture(StandAloneScene s, SceneObject parent, string objectName, string picture, float size) =>
        parent.Ui(objectName).Size(size, size).With<Image>(i =>
        {
            i.Sprite = s.Picture(picture, size, size);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
}
