/*
 * Builds the title's scene: the shared binder makes the parts from the title's classes, values,
 * theme and grid shape, and Create then adds the widgets that belong to this title. Each added
 * widget is stored in a field of the manager, bet panel or bonus, and those components show, hide
 * and fill it later as replies arrive. The frame's animator links the two sides by name:
 * FrameTurns declares the triggers and the bonus sets them at the start and end of a round.
 */
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Tovalline;

/// <summary>The "tovalline" scene: six reels in a frosty night wood, the line bet and fast switch, and the round's announcement, counter and total.</summary>
public static class TovallineScene
{
    public const string Key = TovallineValues.Slug;

    static readonly TitleTheme Theme = new(new Color(0.12f, 0.16f, 0.38f), new Color(0.03f, 0.04f, 0.14f),
        new Color(0.08f, 0.1f, 0.26f, 0.95f), new Color(0.62f, 0.9f, 1f));
    static readonly ReelGridShape Shape = ReelGridShape.Default with { CellWidth = 186, CellHeight = 166, ReelGap = 14 };

    /// <summary>
    /// The scene argument is not used and the result is dropped; a caller that needs the built
    /// parts calls Create.
    /// </summary>
    public static void Build(Scene scene) => Create();

    public static StandAloneScene<TovallineUIManager, TovallineSpin, TovallineReelNew, TovallineItemNew, TovallineBetPanel, TovallineBonus> Create()
    {
        // These type arguments decide what the title's casts find: with another bonus class, for
        // example, "parts.Bonus as TovallineBonus" gives null and the round's opening is skipped
        // without an error.
        var s = StandAloneBinder.Classes<TovallineUIManager>()
            .Spin<TovallineSpin>().Reel<TovallineReelNew>().Cell<TovallineItemNew>().Panel<TovallineBetPanel>().Bonus<TovallineBonus>()
            .Build(TovallineValues.Values, Theme, Shape);
        var (manager, spin, bonus, panel) = (s.Manager, s.Spin, s.Bonus, s.Panel);
        var canvas = s.Canvas;
        var overlay = s.Banners.Overlay;
        var window = s.Grid.Window.RectTransform;
        var (_, frame, _) = s.BundleLook();
        // Only the frame turns through this animator; the columns and line pictures are moved
        // separately by the bonus's Mirror.
        bonus.reelBackground = frame.Add<Animator>(a => a.Controller = FrameTurns());

        // The line bet under the balance, and the fast switch beside the auto-spin button.
        UiTheme.Display(canvas.Text("Line Bet Label", "LINE BET", 24, TextAnchor.UpperLeft, Theme.Accent), 0)
            .Anchor(UiAnchor.TopLeft).Size(200, 30).At(40, -135);
        panel.lineBetAmountText = UiTheme.Display(canvas.Text("Line Bet", "0.00", 40, TextAnchor.UpperLeft), 0)
            .Anchor(UiAnchor.TopLeft).Size(200, 50).At(40, -170);
        // Each press toggles the spin's own maxTime, 2.5 s to 1.25 s and back.
        s.BetBar.Bar.Button("Fast", "FAST", spin.Fast, width: 140, height: 90).Anchor(UiAnchor.Right).At(-620, -10);

        manager.triggerDisplayObject = BannerLayer.AddBanner(overlay, "Trigger Display", "RABBIT RUN!", Theme).Object;

        // The round: its start over the spin button, the announcement, the free spins left beside the reels, the total.
        bonus.startButton = s.SpinButtons.FreeGameStart(bonus.FreeSpinStarted);
        var popUp = BannerLayer.AddBanner(overlay, "Scatter Pop Up", "FREE SPINS", Theme);
        bonus.scatterPopUp = popUp.Object;
        // This text takes the whole phrase, not just the number: a count of 10 is written as "10
        // FREE SPINS".
        bonus.scatterPopUpSpinCountText = popUp.Amount;
        // The panel's centre lies 130 beyond half the window's width; less half its own 200, that
        // leaves a gap of 30.
        var display = UiTheme.Box(canvas.Panel("Free Spin Display", Theme.Bar)).SceneObject.Anchor(UiAnchor.Center)
            .Size(200, 220).At(window.AnchoredPosition.X + window.SizeDelta.X / 2 + 130, window.AnchoredPosition.Y).Active(false);
        UiTheme.Display(display.Text("Label", "FREE SPINS LEFT", 24, color: Theme.Accent), 0).Anchor(UiAnchor.Top).Size(190, 60).At(0, -10);
        bonus.spinLeftText = UiTheme.Display(display.Text("Remaining", "0", 90), 3).Anchor(UiAnchor.Bottom).Size(190, 120).At(0, 16);
        bonus.freeSpinDisplay = display;
        bonus.freeSpinWinPopup = s.Banners.ScatterWin.Object;
        bonus.freeSpinWinAmountText = s.Banners.ScatterWin.Amount;
        s.Banners.TakeScatter.SceneObject.SetActive(false);
        // The shared collect button serves as the take: the bonus activates it at the round's end
        // and enables it 1.5 s later.
        bonus.takeButton = s.Banners.Collect;
        return s;
    }

    /// <summary>The frame's two sides: it turns over about its upright middle in <see cref="TurnSeconds"/> and stays turned until it turns back.</summary>
    static AnimatorController FrameTurns()
    {
        // An x scale of -1 is the mirrored side, and 0 is the edge-on moment that Turn reaches
        // halfway, at 0.4 s.
        var (front, back, edge) = (Vector3.One, new Vector3(-1, 1, 1), new Vector3(0, 1, 1));
        static AnimationClip Hold(string name, Vector3 scale) => new AnimationClip(name, 1).Add(new VectorTrack(VectorProperty.LocalScale, (0f, scale)));
        static AnimationClip Turn(string name, Vector3 from, Vector3 mid, Vector3 to) => new AnimationClip(name, TurnSeconds)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0f, from), (TurnSeconds / 2, mid), (TurnSeconds, to)));
        var c = new AnimatorController("Reel Background").AddTrigger("Rotate").AddTrigger("ReverseRotate");
        c.AddState("Front", Hold("Front", front));
        c.AddState("Rotate", Turn("Rotate", front, edge, back));
        c.AddState("Back", Hold("Back", back));
        c.AddState("ReverseRotate", Turn("ReverseRotate", back, edge, front));
        c.DefaultState = "Front";
        c.State("Front")!.AddTransition("Rotate").When("Rotate");
        c.State("Rotate")!.AddTransition("Back").AfterExitTime();
        // Back has no exit by time, so the frame waits here however many free spins are played.
        c.State("Back")!.AddTransition("ReverseRotate").When("ReverseRotate");
        c.State("ReverseRotate")!.AddTransition("Front").AfterExitTime();
        return c;
    }

    /// <summary>
    /// Kept below the 1 s the bonus waits between setting "Rotate" and showing the spin counter; a
    /// longer turn would still be running then.
    /// </summary>
    public const float TurnSeconds = 0.8f;
}
