using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;

namespace Casino.TableGames.BasketCatch;

/// <summary>What a built basket catch holds, for the tests that drive it.</summary>
public sealed record BasketCatchTable(BasketGameManager Manager, BallSpawner Spawner, BAsketMovement Basket, BundleSprites Art);

/// <summary>The basket catch: a flying saucer drops balls, the basket below catches them; arrows move it.</summary>
public static class BasketCatchScene
{
    public const string Name = "BasketCatch";
    static readonly Color Backdrop = new(0.1f, 0.16f, 0.32f);
    /// <summary>The height of the spawner's path, in world units.</summary>
    public const float SpawnerHeight = 2.3f;
    static readonly string[] Balls = ["ball-soccer", "ball-basket", "ball-tennis", "ball-volley"];

    public static BasketCatchTable Create()
    {
        var (canvas, art) = LocalGameScene.Begin("Basket Catch", Backdrop);
        // Its music comes with the pictures' bundle, which the scene fetches as it opens.
        GameSounds.AddTo(canvas, LocalGames.PicturesKey, [], [BasketGameManager.Music]);
        var root = new SceneObject("Basket Catch");
        var manager = root.CreateChild("Game Manager").Add<BasketGameManager>();

        // The spawner goes to and fro below the score and the top buttons; its mouth opens at each drop.
        var spawner = root.CreateChild("Spawner");
        spawner.Transform.Position = new Vector3(-7, SpawnerHeight, 0);
        art.Show(spawner.Add<SpriteRenderer>(s => { s.DrawSize = new Vector2(2.2f, 1.6f); s.SortingOrder = 1; }), "spawner");
        var mouth = spawner.CreateChild("Mouth");
        mouth.Transform.LocalPosition = new Vector3(0, -0.55f, 0);
        mouth.Transform.LocalScale = new Vector3(0.2f, 0.05f, 0);
        art.Show(mouth.Add<SpriteRenderer>(s => { s.DrawSize = new Vector2(4, 4); s.SortingOrder = 3; }), "mouth");
        var drops = spawner.Add<BallSpawner>(b =>
        {
            b.pointA = new Vector3(-7, SpawnerHeight, 0);
            b.pointB = new Vector3(7, SpawnerHeight, 0);
            b.mouth = mouth;
            b.ballParent = root;
            b.art = art;
            b.objectsToSpawn = Balls.Select((p, i) => new BallTemplate(p, i % 2 == 0 ? 0 : (i == 1 ? 0.4f : -0.4f), -3.2f - 0.3f * i)).ToList();
        });

        var basket = root.CreateChild("Basket");
        basket.Tag = BallMovement.PlayerTag;
        basket.Transform.Position = BasketGameManager.BasketStart;
        art.Show(basket.Add<SpriteRenderer>(s => { s.DrawSize = new Vector2(2, 2); s.SortingOrder = 2; }), "basket");
        basket.Add<Body2D>(b => { b.Kind = BodyKind.Kinematic; b.GravityScale = 0; });
        basket.Add<BoxCollider2D>(c => { c.Size = new Vector2(1.7f, 0.8f); c.Offset = new Vector2(0, 0.4f); c.IsTrigger = true; });
        var movement = basket.Add<BAsketMovement>();

        var floor = root.CreateChild("Boundaries");
        floor.Tag = BallMovement.BoundariesTag;
        floor.Transform.Position = new Vector3(0, -6, 0);
        floor.Add<BoxCollider2D>(c => { c.Size = new Vector2(40, 1); c.IsTrigger = true; });

        // Score, mute, back and the arrows on the canvas.
        var theme = UiTheme.Current;
        canvas.Button("Back", "BACK", manager.Back, width: 220, height: 80).Anchor(UiAnchor.TopLeft).At(140, -70);
        var score = canvas.Ui("Score").Anchor(UiAnchor.Top).Size(320, 110).At(0, -70);
        score.Text("Caption", "CAUGHT", 26, color: theme.Accent).Anchor(UiAnchor.Top).Size(320, 36).At(0, 0);
        manager.scoreText = UiTheme.Display(score.Text("Value", "0", 60), 3);
        manager.scoreText.Anchor(UiAnchor.Bottom).Size(320, 74).At(0, 0);
        var muteButton = canvas.Button("Mute", "", manager.AudioMuteUnmute, width: 110, height: 110).Anchor(UiAnchor.TopRight).At(-90, -70);
        manager.muteImage = muteButton.SceneObject.Picture(art, "Icon", "sound-on", 80, 0, 0);
        Arrow(canvas, "Left", "<", -1, movement.MoveLeft, movement.StopMovement);
        Arrow(canvas, "Right", ">", 1, movement.MoveRight, movement.StopMovement);

        var overlay = theme.Canvas("Basket Catch End", sortingOrder: 10).SceneObject;
        var end = overlay.PopUp("Game End Panel", out var endText, out var box);
        endText.Value = "GAME OVER";
        box.Text("Caption", "BALLS CAUGHT", 30, color: theme.Label).Anchor(UiAnchor.Center).Size(600, 44).At(0, 60);
        manager.scoreBoard = UiTheme.Display(box.Text("Score", "0", 90), 4);
        manager.scoreBoard.Anchor(UiAnchor.Center).Size(600, 110).At(0, -20);
        box.Button("Play Again", "PLAY AGAIN", () => { end.SetActive(false); manager.PlayAgain(); }, width: 360, height: 100).Anchor(UiAnchor.Bottom).At(-200, 60);
        box.Button("Menu", "MENU", manager.Back, width: 300, height: 100).Anchor(UiAnchor.Bottom).At(200, 60);

        manager.GameEndPanel = end;
        manager.player = basket;
        manager.Spawner = spawner;
        art.WhenLoaded(a => { manager.muteOn = a.Get("sound-on"); manager.muteOff = a.Get("sound-off"); });
        return new BasketCatchTable(manager, drops, movement, art);
    }

    // An arrow held down moves the basket; letting go stops it. The basket goes as far as the screen's edges, so the
    // arrows sit at the sides above its band, where it never slides under them.
    static void Arrow(SceneObject canvas, string name, string label, int side, Action down, Action up)
    {
        var b = canvas.Button(name, label, null, width: 200, height: 160).Anchor(side < 0 ? UiAnchor.BottomLeft : UiAnchor.BottomRight).At(side * -150, 380);
        b.SceneObject.Add<HoldButton>(h => { h.onDown = down; h.onUp = up; });
        var text = b.SceneObject.GetComponentInChildren<Text>()!;
        text.BestFit = false;
        text.FontSize = 110;
    }
}
