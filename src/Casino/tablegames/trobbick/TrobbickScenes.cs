/*
 * Builds the two Trobbick screens in code and wires their widgets to the components that run them.
 * Both builders start from LocalGameScene.Begin, which yields a canvas and its sprite bundle, then
 * add the controlling component before the widgets, because the buttons take that component's
 * methods as their click handlers. CreateGame also stores the texts, images and buttons it makes
 * in GameManager's fields, so the rules stay in the manager and only layout lives here. The face
 * and heart sprites come last, through a callback on the bundle.
 */
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.TableGames.Trobbick;

/// <summary>What a built Trobbick game holds, for the tests that drive it.</summary>
public sealed record TrobbickTable(GameManager Game, BundleSprites Art);

/// <summary>The Trobbick menu (play, the basket catch, exit) and the game: two dice, the hearts, the banked points' bar.</summary>
public static class TrobbickScenes
{
    public const string MenuName = "TrobbickMainMenu", MenuKey = "Assets/Scenes/Trobbick/TrobbickMainMenu", GameName = "TrobbickGame";
    /// <summary>The banked points that win.</summary>
    public const int Target = 100;
    static readonly Color Backdrop = new(0.05f, 0.2f, 0.16f);

    public static MainMenuBehaviour CreateMenu()
    {
        var (canvas, art) = LocalGameScene.Begin("Trobbick Menu", Backdrop);
        var menu = canvas.Add<MainMenuBehaviour>();
        canvas.Picture(art, "Dice", "dice-title", 300, 0, 240);
        canvas.Title("Title", "TROBBICK", 130, 30);
        // The 100 in this hint is plain text and does not follow Target, so a new target has to be
        // written here too.
        canvas.Text("Hint", "Bank 100 points. Two doubles in one sitting and it is lost.", 34).Anchor(UiAnchor.Center).Size(1400, 50).At(0, -60);
        canvas.Button("Play", "PLAY", menu.Play, width: 420, height: 110).Anchor(UiAnchor.Center).At(0, -180);
        canvas.Button("Basket Catch", "BASKET CATCH", () => LocalGames.LoadByName(BasketCatch.BasketCatchScene.Name), width: 420, height: 100)
            .Anchor(UiAnchor.Center).At(0, -310);
        canvas.Button("Exit", "EXIT", menu.Exit, width: 300, height: 90).Anchor(UiAnchor.Center).At(0, -430);
        return menu;
    }

    public static TrobbickTable CreateGame()
    {
        var theme = UiTheme.Current;
        var (canvas, art) = LocalGameScene.Begin("Trobbick", Backdrop);
        // Target sets the manager's winning total here and the caption on the score bar below,
        // which keeps the two in step.
        var game = canvas.Add<GameManager>(g => g.totalAmount = Target);

        canvas.Button("Back", "BACK", game.Back, width: 220, height: 80).Anchor(UiAnchor.TopLeft).At(140, -70);
        var bar = canvas.Ui("Score Bar").Anchor(UiAnchor.Top).Size(700, 60).At(0, -70).With<Image>(i => UiTheme.Box(i, shadow: false).Color = theme.Panel);
        game.currentScoreFill = bar.Panel("Fill", theme.Go);
        game.currentScoreFill.Type = ImageType.Filled;
        game.currentScoreFill.FillMethod = FillMethod.Horizontal;
        game.currentScoreFill.CornerRadius = UiTheme.PanelRadius;
        bar.Text("Goal", $"BANK {Target}", 32).Stretch(4);
        Label(canvas, "Rolls", "ROLLS", 700, -70, out game.scoreText);
        // The hearts sit between the back button and the score bar, clear of both.
        game.healthLeft = canvas.Picture(art, "Heart Left", "heart-full", 90, -520, -70, UiAnchor.Top);
        // Each heart is 90 wide and the centres are 110 apart, leaving a gap of 20. This one ends
        // at -410 + 45 = -365, 15 short of the bar's left edge at -350.
        game.healthRight = canvas.Picture(art, "Heart Right", "heart-full", 90, -410, -70, UiAnchor.Top);

        game.diceOneImage = canvas.Picture(art, "Die One", "die-ruby-1", 280, -200, 110);
        game.diceTwoImage = canvas.Picture(art, "Die Two", "die-ivory-1", 280, 200, 110);
        Label(canvas, "Sitting", "THIS SITTING", 0, -130, out game.amountInSittingText, UiAnchor.Center);

        game.rollButton = canvas.Button("Roll", "ROLL", game.Roll, width: 380, height: 110).Anchor(UiAnchor.Bottom).At(-230, 120);
        // Takes exactly the same place and size as the roll button, so the two are meant to be
        // swapped and not shown together.
        game.reRollButton = canvas.Button("Re Roll", "ROLL AGAIN", game.ReRoll, width: 380, height: 110).Anchor(UiAnchor.Bottom).At(-230, 120);
        game.claimButton = canvas.Button("Claim", "CLAIM", game.Claim, width: 380, height: 110).Anchor(UiAnchor.Bottom).At(230, 120);
        game.claimButton.SceneObject.Get<Image>().Color = theme.Go;

        var overlay = theme.Canvas("Trobbick Pop Up", sortingOrder: 10).SceneObject;
        game.popUp = overlay.PopUp("Pop Up", out game.popUpMessage, out var box);
        box.Button("Play Again", "PLAY AGAIN", game.PlayAgain, width: 360, height: 100).Anchor(UiAnchor.Bottom).At(-200, 60);
        box.Button("Close", "CLOSE", game.DisablePopUp, width: 300, height: 100).Anchor(UiAnchor.Bottom).At(200, 60);

        // Nothing here waits for this callback, so code that reads these four sprite fields must
        // not count on them being set when CreateGame returns.
        art.WhenLoaded(a =>
        {
            game.diceOneSprites = a.Numbered("die-ruby-", 6);
            game.diceTwoSprites = a.Numbered("die-ivory-", 6);
            game.fullHealth = a.Get("heart-full");
            game.noHealth = a.Get("heart-empty");
        });
        return new TrobbickTable(game, art);
    }

    /// <summary>
    /// Builds a caption over a number and hands the number's text back through value, so a caller
    /// can pass a manager field directly. Without an anchor it hangs from the top. The caption's 36
    /// and the value's 70 fill 106 of the box's 110 height, so a larger font needs a taller box.
    /// </summary>
    static void Label(SceneObject parent, string name, string caption, float x, float y, out Text? value, System.Numerics.Vector2? anchor = null)
    {
        var box = parent.Ui(name).Anchor(anchor ?? UiAnchor.Top).Size(260, 110).At(x, y);
        box.Text("Caption", caption, 26, color: UiTheme.Current.Accent).Anchor(UiAnchor.Top).Size(260, 36).At(0, 0);
        value = UiTheme.Display(box.Text("Value", "0", 56), 3);
        value.Anchor(UiAnchor.Bottom).Size(260, 70).At(0, 0);
    }
}
