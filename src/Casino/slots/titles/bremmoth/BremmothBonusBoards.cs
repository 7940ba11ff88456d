/*
 * Builds the overlay screens for two bonus picks and wires them to the game's manager, bonus and
 * bet-panel components. Build creates two canvases: one holds the gem field, the banners and the
 * take button, the other, one layer lower, holds the pick-me buttons. Presses go from each button
 * to the component on its cell, and the references stored at the end of each section let the
 * manager, bonus and panel show, fill and hide the screens later. GemField supplies the animator
 * that scales the gem field in and out, driven by two flags named in BremmothBonusTesting.
 */
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Bremmoth;

/// <summary>The screens of Bremmoth's two picks: the gem field over the reels with its total and win, and the pool of pick-me buttons with its win.</summary>
public static class BremmothBonusBoards
{
    /// <summary>
    /// Build turns these into 15 gems, numbered row by row from the top left.
    /// </summary>
    public const int GemRows = 3, GemColumns = 5;
    /// <summary>One pick-me button per cell of the board, so every symbol cell gets one.</summary>
    public const int PickMeButtons = 15;

    static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// The manager, bonus and panel must already exist, because their fields are filled here. The
    /// gem and button lists are appended to and not cleared, so a second call with the same objects
    /// would double them.
    /// </summary>
    public static void Build(TitleScene s, BremmothManagerTesting manager, BremmothBonusTesting bonus, BremmothUIManagerTesting panel)
    {
        var theme = s.Layout.Theme;
        var window = s.Grid.Window.RectTransform;
        // Above the reels and their lit cells, below the big-win and jackpot banners.
        var root = UiFactory.Canvas("Bremmoth Bonus", sortingOrder: 15).SceneObject;
        theme.StyleCanvas(root);
        // Sorted below the root canvas, so the pick-me banners and prompt appear over the gifts.
        var picks = UiFactory.Canvas("Bremmoth Pick Me", sortingOrder: 14).SceneObject;
        theme.StyleCanvas(picks);

        // ---- gem pick ----
        var won = BannerLayer.AddBanner(root, "Gem Bonus Won", "GEM BONUS", theme);
        won.Amount.Value = "Pick the gems!";
        // Takes its place and size from the reel window, 40 wider and 80 taller, so it covers the
        // reels at whatever layout the title uses. It starts inactive.
        var field = UiTheme.Box(root.Panel("Gem Field", new Color(0.04f, 0.12f, 0.26f, 0.97f))).SceneObject.Anchor(UiAnchor.Center)
            .Size(window.SizeDelta.X + 40, window.SizeDelta.Y + 80).At(window.AnchoredPosition.X, window.AnchoredPosition.Y).Active(false);
        UiTheme.Display(field.Text("Heading", "TOTAL", 34, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(300, 44).At(-200, -14);
        var total = UiTheme.Display(field.Text("Total Multiplier", "", 56), 2).Anchor(UiAnchor.Top).Size(400, 70).At(120, -6);
        // The width includes the reel gap because it serves as the column pitch; rows are spaced
        // by the cell height alone.
        var (cellW, cellH) = (s.Grid.Shape.CellWidth + s.Grid.Shape.ReelGap, s.Grid.Shape.CellHeight);
        for (var i = 0; i < GemRows * GemColumns; i++)
        {
            // Division gives the row and remainder the column: gem 7 is row 1, column 2, the
            // middle cell, placed at x 0, y -40. Gem 0 sits two pitches left and one row up. The
            // constant -40 shifts the grid down, away from the heading and total at the top.
            var (row, column) = (i / GemColumns, i % GemColumns);
            var o = field.Ui($"Gem {i}").Anchor(UiAnchor.Center).Size(cellW - 30, cellH - 30)
                .At((column - (GemColumns - 1) / 2f) * cellW, ((GemRows - 1) / 2f - row) * cellH - 40).With<Image>(im => im.Color = Clear);
            var text = UiTheme.Display(o.Text("Multiplier", "x2", 60, color: theme.Accent), 3).Stretch();
            var picture = s.PictureImage(o, "Gem Picture", "Gem", cellH - 40, cellH - 40).Anchor(UiAnchor.Center);
            var button = o.Add<Button>();
            var gem = o.Add<EsmivaneBonusMultiplier>(g => { g.multiplier = text; g.gem = picture; g.gemButton = button; g.bremmothBonusTesting = bonus; });
            button.OnClick.AddListener(gem.SetValue);
            // The condition is a lambda that reads the bonus's state when it is evaluated, not the
            // state at build time.
            button.AsPlayerStep("gem pick", () => bonus.GemFieldOpen && !bonus.esmivaneBonusSelectionOver);
            // The three lists are filled together, so one index means the same cell in each of
            // them.
            bonus.gem.Add(picture);
            bonus.multiplierText.Add(text);
            bonus.gemButton.Add(button);
        }
        var winPanel = BannerLayer.AddBanner(root, "Gem Bonus Win", "GEM BONUS WIN", theme);
        // Parented to the root and not to the field, so the field's scaling animation does not
        // shrink it. It is hidden until the bonus shows it.
        var take = root.Button("Gem Take", "TAKE", bonus.TakeBallBonus, width: 240, height: 80).Anchor(UiAnchor.Center).At(0, -46).AsPlayerStep("take");
        take.SceneObject.SetActive(false);
        bonus.ballGaleBonusWonDisplay = won.Object;
        bonus.BallGaleBonusSetup = field.Add<Animator>(a => a.Controller = GemField());
        bonus.esmivaneTakeButton = take;
        bonus.displayWinObject = winPanel.Object;
        bonus.bonusWinText = winPanel.Amount;
        // The total goes to the manager, while the gems and their multipliers belong to the bonus.
        manager.totalMultiplier = total;

        // ---- pick-me bonus ----
        var pickWon = BannerLayer.AddBanner(root, "Pick Me Won", "PICK ME BONUS", theme);
        pickWon.Amount.Value = "Pick one!";
        // This banner lies on the canvas above the gifts; as a raycast target it would catch
        // presses meant for them. The prompt and the win banner are switched off for the same
        // reason.
        pickWon.Object.Get<Image>().RaycastTarget = false;
        // Between the reels and the bet bar, over no gift.
        manager.pickMePrompt = BannerLayer.AddNotice(root, "Pick Me Prompt", "Pick a gift to reveal your multiplier", warning: false)
            .Anchor(UiAnchor.Bottom).Size(900, 64).At(0, 230);
        manager.pickMePrompt.Get<Image>().RaycastTarget = false;
        var pool = picks.Ui("Pick Me Pool").Stretch();
        for (var i = 0; i < PickMeButtons; i++)
        {
            // No position is set, so all 15 start inactive at the centre and must be moved onto
            // their cells before they are shown.
            var o = pool.Ui($"Pick Me {i}").Anchor(UiAnchor.Center).Size(s.Grid.Shape.CellWidth - 10, cellH - 10).With<Image>(im => im.Color = new Color(0.03f, 0.12f, 0.24f, 0.9f))
                .Active(false);
            o.Get<Image>().CornerRadius = 24;
            var picture = s.PictureImage(o, "Pick Me Picture", "PickMe", cellH - 50, cellH - 50).Anchor(UiAnchor.Center);
            // Both labels fill the same button and start empty: the large accent one is for the
            // chosen gift, the smaller grey one for the gifts not chosen.
            var selected = UiTheme.Display(o.Text("Selected Multiplier", "", 72, color: theme.Accent), 3).Stretch();
            var decoy = UiTheme.Display(o.Text("Multiplier", "", 56, color: new Color(0.7f, 0.75f, 0.8f)), 2).Stretch();
            var button = o.Add<Button>();
            var pickMe = o.Add<MorvessaPickMeButton>(p =>
            {
                p.bremmothManagerTesting = manager;
                p.button = button;
                p.selectedMultiplier = selected;
                p.nonSelectedMultiplier = decoy;
                p.pickMeGameObject = picture;
            });
            button.OnClick.AddListener(pickMe.Selection);
            button.AsPlayerStep("pick-me", () => manager.PickMeOpen);
            manager.morvessaPickMeButtons.Add(pickMe);
        }
        var pickWin = BannerLayer.AddBanner(root, "Pick Me Win", "PICK ME WIN", theme);
        pickWin.Object.Get<Image>().RaycastTarget = false;
        manager.morvessaWonDisplay = pickWon.Object;
        panel.winDisplayMorvessa = pickWin.Object;
        panel.morvessaWinAmount = pickWin.Amount;
    }

    // "SetupEsmivane" grows the field into view and holds it; "ResetEsmivane" shrinks it away.
    static AnimatorController GemField()
    {
        // The states form a loop: Hidden, Shown, Closing, Hidden. FieldShown must be false by the
        // time FieldClosing is cleared, or Hidden leads straight back to Shown.
        var c = new AnimatorController("Gem Field").AddBool(BremmothBonusTesting.FieldShown).AddBool(BremmothBonusTesting.FieldClosing);
        var hidden = c.AddState("Hidden", new AnimationClip("Hidden", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.Zero), (0.1f, Vector3.Zero))));
        // Overshoots to 1.05 at 0.2 s and settles at full size at 0.3 s, the scale from which
        // Closing starts, so a settled field closes without a jump.
        var shown = c.AddState("Shown", new AnimationClip("Shown", 0.3f)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, new Vector3(0.2f, 0.2f, 1)), (0.2f, new Vector3(1.05f, 1.05f, 1)), (0.3f, Vector3.One))));
        var closing = c.AddState("Closing", new AnimationClip("Closing", 0.3f)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.3f, Vector3.Zero))));
        hidden.AddTransition("Shown").When(BremmothBonusTesting.FieldShown);
        shown.AddTransition("Closing").When(BremmothBonusTesting.FieldClosing);
        closing.AddTransition("Hidden").WhenNot(BremmothBonusTesting.FieldClosing);
        return c;
    }
}
