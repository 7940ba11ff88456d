/*
 * Builds the whole scene in code and hands back its wired parts. Create first lets the framework
 * binder make the shared layout from SandrivelValues, then links manager, panel, bonus and buttons
 * to one another, and last adds this title's own pictures and overlays. The later steps read the
 * reel window and its cells, so they can only run after the binder's Build. What is added here
 * starts hidden or still, and the manager holds the references through which it is reached.
 */
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Sandrivel;

/// <summary>The "sandrivel" scene: the second framework's layout, the line bet, the sticky-wild overlays, the win decorations and the free game's panels.</summary>
public static class SandrivelScene
{
    public const string Key = SandrivelValues.Slug;

    public static void Build(Scene scene) => Create();

    public static SecondFrameworkScene Create()
    {
        var s = SecondFrameworkBinder.Classes<SandrivelManager, SandrivelSpin, SandrivelReel, SandrivelDisplayItem, SandrivelUI, SandrivelBonus>()
            .Offscreen<TwinNonDisplayItem>().Buttons<SandrivelButton>()
            .Build(SandrivelValues.Values);
        var (manager, panel, bonus) = (s.Manager, s.Panel, s.Bonus);
        // The binder's parts are joined by hand from here on; manager and bonus each get a
        // reference to the other.
        s.Spin.buttonManager = s.Buttons;
        s.Look();

        panel.lineBetText = s.BarValue("Line Bet", "LINE BET", 180, -78);
        panel.maxBetButton = s.BetBar.MaxBet;
        manager._sandrivelUI = panel;
        manager.sandrivelBonus = bonus;
        bonus._sandrivelManager = manager;
        s.FreeGamePanels(bonus, manager, "FREE GAMES");

        // The strip behind the line description, drawn under it.
        var strip = s.Canvas.Panel("Win Info Image", s.Values.Theme.Bar).SceneObject.Anchor(UiAnchor.Bottom).Size(1240, 50).At(0, 240);
        manager.winInfoImage = strip.Get<Image>();
        manager.winInfoImage.Enabled = false;
        // The strip joined the canvas after the text, and later siblings draw on top, so the text
        // moves to the end to stay readable.
        manager.lineWinText?.SceneObject.Transform.SetAsLastSibling();

        // Decorations beside the reel window.
        var window = s.Grid.Window.RectTransform!;
        // Distance from the centre to each side decoration: a window 1000 wide gives 610, so the
        // pairs stand at -610 and 610.
        var half = window.SizeDelta.X / 2 + 110;
        var cy = window.AnchoredPosition.Y;
        manager.eagleDefaultImage = s.Picture("Eagle");
        // The clip sets an absolute height, rising from cy to cy + 14 in 0.6 seconds, so its first
        // key must equal the resting position or the eagle jumps when it starts. The picture shows
        // from the beginning; only its animator is off.
        Animator Eagle(string name, float x)
        {
            var o = s.PictureImage(s.Canvas, name, "Eagle", 180, 180).Anchor(UiAnchor.Center).At(x, cy);
            var c = new AnimatorController(name);
            c.AddState("Fly", new AnimationClip("Fly", 0.6f, loop: true)
                .Add(new FloatTrack(TrackProperty.AnchoredPositionY, KeyframeCurve.Line(0, cy, 0.6f, cy + 14))));
            var a = o.Add<Animator>(a => a.Controller = c);
            a.Enabled = false;
            return a;
        }
        manager.eagleAnimatorA = Eagle("Eagle A", -half);
        manager.eagleAnimatorB = Eagle("Eagle B", half);
        SceneObject Deco(string name, string picture, float x, float y) =>
            s.PictureImage(s.Canvas, name, picture, 120, 120).Anchor(UiAnchor.Center).At(x, y).Active(false);
        manager.winParticleA = Deco("Win Particle A", "Sparkle", -half, cy + 170);
        manager.winParticleB = Deco("Win Particle B", "Sparkle", half, cy + 170);
        manager.flameA = Deco("Flame A", "Flame", -half, cy - 170);
        manager.flameB = Deco("Flame B", "Flame", half, cy - 170);

        // One sticky overlay over each visible cell, above the reels (which move beneath them).
        var states = new AnimatorController("Sticky Wild");
        // State names come from the constants that SandrivelSticky.Animate passes to Play. Each
        // pulse ends at the scale it began with, so the loop has no jump.
        foreach (var state in new[] { SandrivelSticky.StatueWild, SandrivelSticky.Statue2x, SandrivelSticky.Statue3x })
            states.AddState(state, new AnimationClip(state, 0.6f, loop: true)
                .Add(new VectorTrack(VectorProperty.LocalScale, (0, System.Numerics.Vector3.One), (0.3f, new System.Numerics.Vector3(1.08f, 1.08f, 1)),
                    (0.6f, System.Numerics.Vector3.One))));
        var shape = s.Values.Grid;
        foreach (var column in s.Grid.Reels)
            foreach (var cell in column.Visible)
            {
                // The overlay hangs from the window and not from the reel, so it needs the
                // column's x and the cell's resting height.
                var x = column.Object.RectTransform!.AnchoredPosition.X;
                var o = s.Grid.Window.Ui($"Sticky {cell.Row} {cell.Reel}").Anchor(UiAnchor.Center).Size(shape.CellWidth - 10, shape.CellHeight - 10)
                    .At(x, cell.RestY).With<Image>(i => i.RaycastTarget = false).Active(false);
                o.Add<Animator>(a => a.Controller = states).Enabled = false;
                o.Add<SandrivelSticky>(k =>
                {
                    k.row = cell.Row;
                    k.column = cell.Reel;
                    k.defaultImage = s.Picture("StatueOfLiberty");
                    k.image2x = s.Picture("StatueOfLiberty2x");
                    k.image3x = s.Picture("StatueOfLiberty3x");
                });
                // The list fills reel by reel, not row by row.
                manager.stickyList.Add(o);
            }
        return s;
    }
}
