/*
 * Builds the pick bonus's screen once in code and hands its objects to the bonus component, which
 * from then on shows, hides and moves them. A press on a pick goes from its button to the item's
 * SelectionStage and on to Select in the bonus, which uncovers that pick and may light a marker,
 * send the particle or open stage two. Order of creation matters, since later children of the
 * board draw over earlier ones. What belongs to later moments of the bonus, such as the board,
 * stage two and the result, is created inactive.
 */
using System.Globalization;
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;
using Color = Engine.Color;

namespace Casino.Slots.Titles.Tessomir;

/// <summary>The animal pick's screen over the game: two stages of covered picks, the bet and bonus win, the animals' multiple markers and the result.</summary>
public static class TessomirPickBoard
{
    /// <summary>
    /// Both stages are laid out four to a row, so these give three rows and two. A fourth row in
    /// stage one would be centred at y = -340, outside the stage's 520 height.
    /// </summary>
    public const int StageOneButtons = 12, StageTwoButtons = 8;

    /// <summary>
    /// Call once per bonus component: picks, blinks and marker positions are appended to its lists,
    /// so a second call would double them.
    /// </summary>
    public static void Build(TitleScene s, TessomirBonusTesting bonus)
    {
        var theme = s.Layout.Theme;
        var root = UiFactory.Canvas("Tessomir Bonus", sortingOrder: 15).SceneObject;
        theme.StyleCanvas(root);
        var entry = BannerLayer.AddBanner(root, "Bonus Entry", "ANIMAL PICK", theme);
        entry.Amount.Value = "BONUS!";
        var board = root.Panel("Bonus Board", new Color(0.36f, 0.5f, 0.16f)).SceneObject.Active(false);
        UiTheme.Display(board.Text("Title", "ANIMAL PICK", 76, color: theme.Accent), 4).Anchor(UiAnchor.Top).Size(900, 100).At(0, -16);
        var life = s.PictureImage(board, "Life", "Life", 80, 80).Anchor(UiAnchor.TopLeft).At(50, -30).Active(false);
        UiTheme.Display(board.Text("Bet Label", "BET", 30, color: theme.Accent), 0).Anchor(UiAnchor.TopLeft).Size(200, 40).At(160, -24);
        bonus.betAmountOnBonusNumberToSprite = TessomirScene.Place(s.Digits(board, "Bet Digits", 7, 60), UiAnchor.TopLeft, 160, -70);
        UiTheme.Display(board.Text("Win Label", "BONUS WIN", 30, color: theme.Accent), 0).Anchor(UiAnchor.TopRight).Size(300, 40).At(-260, -24);
        bonus.winAmountOnBonusNumberToSprite = TessomirScene.Place(s.Digits(board, "Win Digits", 9, 60), UiAnchor.TopLeft, 1480, -70);

        var tree = s.Picture("Tree");
        var stage1 = board.Ui("Stage 1").Anchor(UiAnchor.Center).Size(840, 520).At(-430, 30);
        // Integer division picks the row and the remainder the column: i = 6 gives x = 0.5 * 210 =
        // 105 and y = (1 - 1) * 170 = 0.
        for (var i = 0; i < StageOneButtons; i++)
            bonus.bonusItemsStage1List.Add(Pick(stage1, bonus, tree, i, (i % 4 - 1.5f) * 210, (1 - i / 4) * 170));
        // The picks are children of this panel, so they stay hidden with it until StageChange
        // turns it on.
        var stage2 = board.Panel("Stage 2", new Color(0.2f, 0.32f, 0.08f, 0.9f)).SceneObject.Anchor(UiAnchor.Center).Size(860, 420).At(480, 80).Active(false);
        UiTheme.Display(stage2.Text("Label", "STAGE 2", 34, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(400, 44).At(0, -4);
        // The division runs before the multiplication, so y is 60 for picks 0 to 3 and -110 for 4
        // to 7.
        for (var i = 0; i < StageTwoButtons; i++)
            bonus.bonusItemsStage2List.Add(Pick(stage2, bonus, tree, i, (i % 4 - 1.5f) * 210, 60 - i / 4 * 170));
        var jeep1 = s.PictureImage(board, "Stage 1 Jeep", "Jeep", 170, 120).Anchor(UiAnchor.Center).At(-430, -300);
        var jeep2 = s.PictureImage(board, "Stage 2 Jeep", "Jeep", 170, 120).Anchor(UiAnchor.Center).At(480, -200).Active(false);

        // The animals' markers along the bottom, each lit for a moment when its animal is found.
        var pictures = new List<Engine.Rendering.Sprite?>();
        // AnimalIndex is used on pictures, blinks and positions alike, so all three must keep the
        // order of PickAnimals, and PickMultiples needs an entry for each animal.
        for (var i = 0; i < TessomirValues.PickAnimals.Count; i++)
        {
            var marker = board.Ui($"Marker {i}").Anchor(UiAnchor.Bottom).Size(240, 120).At((i - 2) * 260 + 200, 30);
            var blink = marker.Panel("Blink", theme.Accent with { A = 0.7f }).SceneObject.Active(false);
            blink.Get<Image>().CornerRadius = 20;
            // Only the first letter is raised: "lion" would ask for "PickLion". An empty animal
            // name would throw here.
            var name = "Pick" + char.ToUpperInvariant(TessomirValues.PickAnimals[i].Animal[0]) + TessomirValues.PickAnimals[i].Animal[1..];
            var picture = s.Picture(name);
            pictures.Add(picture);
            marker.Ui("Animal").Anchor(UiAnchor.Left).Size(110, 110).At(6, 0).With<Image>(im => { im.Sprite = picture; im.PreserveAspect = true; im.RaycastTarget = false; });
            UiTheme.Display(marker.Text("Multiple", "x" + TessomirValues.PickMultiples[i].ToString(CultureInfo.InvariantCulture), 48), 2)
                .Anchor(UiAnchor.Right).Size(120, 80).At(-6, 0);
            bonus.itemMultiplierBlink.Add(blink);
            // The transform is kept, not its position, because the particle reads its target's
            // position afresh each frame.
            bonus.itemMultiplierPosition.Add(marker.Transform);
        }
        bonus.itemSpriteList = pictures;
        // Shown on the press that finds the list used up; it is kept apart from the animals'
        // pictures because no animal index leads to it.
        bonus.camerSub = s.Picture("Camera");
        bonus.sparkleEffectGameObject = s.PictureImage(board, "Sparkle", "Sparkle", 220, 220).Anchor(UiAnchor.Center).Active(false);
        bonus.particleGameObject = s.PictureImage(board, "Particle", "Particle", 70, 70).Anchor(UiAnchor.Center).Active(false);

        // Over everything of the board: the input blocker, the shade and the result.
        var blocker = board.Panel("Input Blocker", Color.Clear).SceneObject.Active(false);
        var dark = board.Panel("Dark Background", new Color(0, 0, 0, 0.6f)).SceneObject.Active(false);
        // The shade only dims; presses are held off by the blocker, whose active state is what
        // Blocked reads.
        dark.Get<Image>().RaycastTarget = false;
        var youWin = UiTheme.Box(board.Panel("You Win", new Color(0.14f, 0.1f, 0.05f, 0.96f))).SceneObject.Anchor(UiAnchor.Center).Size(900, 380).Active(false);
        UiTheme.Display(youWin.Text("Heading", "YOU WIN", 84, color: theme.Accent), 4).Anchor(UiAnchor.Top).Size(860, 110).At(0, -20);
        var youWinDigits = TessomirScene.Place(s.Digits(youWin, "Digits", 9, 100, centred: true), UiAnchor.Center, 0, -40);
        // Switched separately from the panel: Completed turns both on for a plain bonus win, and
        // EndBonus turns both off.
        youWinDigits.SceneObject.SetActive(false);
        var coins = s.Coins(board, "Big Win Coins", 10, 420);

        bonus.bonusEntryGameObject = entry.Object;
        bonus.bonusGameObject = board;
        bonus.lives = [life];
        bonus.interactableDisableGameObject = blocker;
        bonus.stage2 = stage2;
        bonus.stage1Jeep = jeep1;
        bonus.stage2Jeep = jeep2;
        bonus.darkBgGameObject = dark;
        bonus.youWinGameObject = youWin;
        bonus.numberToSpriteWinAmountOnBonus = youWinDigits;
        bonus.coinParticleBigWin = coins;
    }

    static TessomirBonusItemTesting Pick(SceneObject parent, TessomirBonusTesting bonus, Engine.Rendering.Sprite tree, int i, float x, float y)
    {
        // The size is set before the item component is added, as its OnCreate records it for Cover
        // to restore.
        var o = parent.Ui($"Pick {i}").Anchor(UiAnchor.Center).Size(190, 150).At(x, y)
            .With<Image>(im => { im.Sprite = tree; im.PreserveAspect = true; });
        var item = o.Add<TessomirBonusItemTesting>(p =>
        {
            p.bonus = bonus;
            p.treeImage = tree;
            p.displayItemImage = o.Get<Image>();
        });
        // The listener needs the item, so the button comes second and is assigned to it
        // afterwards. The condition is a lambda, so it sees the blocker's state when evaluated.
        var button = o.Add<Button>(b => b.OnClick.AddListener(item.SelectionStage)).AsPlayerStep("animal pick", () => !bonus.Blocked);
        item.displayItemButton = button;
        item.itemAnim = o.Add<Animator>(a => a.Controller = ScaleUp());
        return item;
    }

    // "ScaleUp" grows an uncovered pick a little and holds it there.
    static AnimatorController ScaleUp()
    {
        var c = new AnimatorController("Pick").AddBool("ScaleUp");
        // Holds scale 1, which brings a pick back to normal size once Cover clears the bool.
        var idle = c.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        // Both keys are equal, so looping shows no movement: a 190 by 150 pick stays at 218.5 by
        // 172.5.
        var up = c.AddState("ScaleUp", new AnimationClip("ScaleUp", 0.3f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, new Vector3(1.15f, 1.15f, 1)), (0.3f, new Vector3(1.15f, 1.15f, 1)))));
        idle.AddTransition("ScaleUp").When("ScaleUp");
        up.AddTransition("Idle").WhenNot("ScaleUp");
        return c;
    }
}
