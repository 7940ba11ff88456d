/*
 * Checks shared layout parts in three ways: the reel grid built alone, a whole title bound to a
 * cut-down layout, and the choice of a free-game picture. The grid test reads positions straight
 * after Build, while the title test goes through PandreviRig, pressing, answering and running the
 * clock until first the win check and then the next spin is released. The picture test builds no
 * scene.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Pandrevi;
using Engine;
using Xunit;
using static Casino.Tests.Slots.PandreviRig;

namespace Casino.Tests.Slots;

/// <summary>The layout parts in other titles' shapes, alone and bound to the first framework.</summary>
public class TitleKitTests
{
    [Theory]
    [InlineData(5, 3, 1, 1, "Above,Row 0,Row 1,Row 2,Below")]
    [InlineData(3, 1, 2, 0, "Above 2,Above,Row 0")]
    [InlineData(3, 4, 0, 2, "Row 0,Row 1,Row 2,Row 3,Below,Below 2")]
    public void The_reel_grid_stacks_each_reels_cells_from_the_top_with_the_visible_rows_centred(int reels, int rows, int above, int below, string names)
    {
        _ = new HeadlessHost();
        var shape = ReelGridShape.Default with { HiddenAbove = above, HiddenBelow = below };
        var grid = ReelGrid.Build(new SceneObject("Canvas", ui: true), reels, rows, shape, TitleTheme.Default, picture: null);
        var h = shape.CellHeight;

        // Hidden rows add nothing to the window's height: 3 visible rows with one hidden above and
        // one below still give 3 cell heights. The width counts one gap per reel.
        Assert.Equal((reels * (shape.CellWidth + shape.ReelGap), rows * h), (grid.Window.RectTransform.SizeDelta.X, grid.Window.RectTransform.SizeDelta.Y));
        Assert.Equal(Enumerable.Range(0, reels), grid.Reels.Select(r => r.Index));
        Assert.Equal(0, grid.Reels[0].Object.RectTransform.AnchoredPosition.X + grid.Reels[^1].Object.RectTransform.AnchoredPosition.X, 3);
        foreach (var reel in grid.Reels)
        {
            Assert.Equal(names, string.Join(",", reel.Cells.Select(c => c.Object.Name)));
            // Rows hidden above have negative numbers, so 3 rows with one hidden at both ends run
            // from -1 to 3.
            Assert.Equal(Enumerable.Range(-above, above + rows + below), reel.Cells.Select(c => c.Row));
            // Row 0 is the top: 3 rows rest at +h, 0 and -h, while with 4 rows the top one rests
            // at 1.5h.
            Assert.All(reel.Cells, c => Assert.Equal(((rows - 1) / 2f - c.Row) * h, c.RestY, 3));
            Assert.All(reel.Cells, c => Assert.Equal(c.RestY, c.Object.RectTransform.AnchoredPosition.Y, 3));
            Assert.All(reel.Cells, c => Assert.Equal(c.Row < 0 || c.Row >= rows, c.Hidden));
            Assert.All(reel.Cells, c => Assert.Equal(!c.Hidden, c.WinFrame != null && c.Lift != null));
            Assert.Equal(rows, reel.Visible.Count());
        }
    }

    [Fact]
    public void A_three_reel_one_row_title_with_hidden_rows_above_only_and_no_maximum_bet_plays_its_spin_road()
    {
        using var rig = new PandreviRig(values: PandreviValues.Values with { Reels = 3, Rows = 1 }, layout: TitleLayout.Default with
        {
            Grid = ReelGridShape.Default with { HiddenAbove = 2, HiddenBelow = 0 },
            MaxBet = false,
        });
        Assert.Single(rig.Manager.gridRow);
        Assert.Equal([0, 1, 2], rig.Manager.gridRow[0].column.Select(c => c.reelId));
        // Three reels with two hidden cells above and none below make 6.
        Assert.Equal(6, Component.FindAll<SlotNonDisplayItemTesting>().Length);
        Assert.Null(SceneObject.Find("Max Bet"));

        rig.PressSpin();
        rig.Answer(Reply(Board("Panda")), 999, 999);
        // RunUntil stops once the check is granted, so the clock read below, less the last stop,
        // is the delay itself.
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5));
        // The third reel is the last: it grants the check two stop gaps after the stop.
        Assert.InRange(Time.TimeSinceStart - rig.Stops[^1], 0.6f - 0.02f, 0.6f + 0.05f);
        Assert.Equal(["Panda", "Jack", "Queen"], rig.Manager.gridRow[0].column.Select(c => c.itemImage!.Sprite!.Name));
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 3));
        Assert.True(rig.Panel.betIncreaseButton!.Interactable);
    }

    [Theory]
    [InlineData(true, true, "TitleBackdropBonus")]   // the bundle has both: the free game shows its own
    [InlineData(true, false, null)]                  // the bundle lacks the free form: the picture stays
    [InlineData(false, false, "TitleBackdropBonus")] // no bundle: placeholder for placeholder, by name
    public void A_look_pictures_free_game_form_is_the_bundles_and_never_a_placeholder_in_place_of_a_bundle_picture(bool pictureInBundle,
        bool freeInBundle, string? shown)
    {
        // Both kinds carry the name they are given and differ in having a texture or being a
        // placeholder, so the cases turn on where a picture comes from.
        static Engine.Rendering.Sprite Sprite(string name, bool inBundle) =>
            inBundle ? new Engine.Rendering.Sprite(name, new Engine.Rendering.Texture(name, 4, 4)) : Engine.Rendering.Sprite.Placeholder(name);
        // A null result means that the ordinary picture stays.
        Assert.Equal(shown, TitleLook.FreeForm(Sprite("TitleBackdrop", pictureInBundle), Sprite("TitleBackdropBonus", freeInBundle))?.Name);
    }
}
