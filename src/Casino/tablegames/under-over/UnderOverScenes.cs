/*
 * Builds the UnderOver menu and game screens in code and connects their controls to the component
 * that runs each one. Both methods add that component to the canvas before the buttons, because
 * the buttons take its methods as press handlers. CreateGame also stores the texts, buttons, dice
 * and pop-ups in the manager's fields and lists, which is how the manager reaches them. Sprites
 * are placed by name from the art bundle, and the set of dice faces is assigned in a callback once
 * that bundle has loaded.
 */
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.TableGames.UnderOver;

/// <summary>What a built UnderOver game holds, for the tests that drive it.</summary>
public sealed record UnderOverTable(UnderOverDummyGameManager Game, BundleSprites Art);

/// <summary>The UnderOver menu and game: coins, stake steps, the three calls, two dice, the win and lose pop-ups.</summary>
public static class UnderOverScenes
{
    public const string MenuKey = "Assets/Scenes/UnderOver/UnderOverMainMenu", GameKey = "Assets/Scenes/UnderOver/UnderOverGame";
    static readonly Color Backdrop = new(0.18f, 0.06f, 0.1f);
    /// <summary>
    /// The position here is the id handed to SetChoice: 0 is over, 1 is exactly 7 and 2 is under.
    /// Reordering the labels changes which call each button makes.
    /// </summary>
    static readonly string[] Choices = ["OVER 7", "EXACTLY 7", "UNDER 7"];

    public static UnderOverMainMenu CreateMenu()
    {
        var (canvas, art) = LocalGameScene.Begin("UnderOver Menu", Backdrop);
        var menu = canvas.Add<UnderOverMainMenu>();
        canvas.Picture(art, "Die One", "die-ivory-3", 220, -130, 250);
        canvas.Picture(art, "Die Two", "die-ivory-4", 220, 130, 250);
        canvas.Title("Title", "UNDER OVER", 130, 20);
        canvas.Text("Hint", "Call the two dice: over 7, exactly 7 or under 7.", 34).Anchor(UiAnchor.Center).Size(1400, 50).At(0, -70);
        canvas.Button("Play", "PLAY", menu.Play, width: 420, height: 110).Anchor(UiAnchor.Center).At(0, -200);
        canvas.Button("Exit", "EXIT", menu.Exit, width: 300, height: 90).Anchor(UiAnchor.Center).At(0, -330);
        return menu;
    }

    public static UnderOverTable CreateGame()
    {
        var theme = UiTheme.Current;
        var (canvas, art) = LocalGameScene.Begin("UnderOver", Backdrop);
        var game = canvas.Add<UnderOverDummyGameManager>();

        canvas.Button("Exit", "MENU", game.Exit, width: 220, height: 80).Anchor(UiAnchor.TopLeft).At(140, -70);
        var coins = canvas.Ui("Coins").Anchor(UiAnchor.TopRight).Size(460, 100).At(-260, -70).With<Image>(i => UiTheme.Box(i, shadow: false).Color = theme.Panel);
        coins.Picture(art, "Coin", "coin", 80, -170, 0);
        // Created empty, as the stake and win amounts are below: the number shown has to be
        // written through the manager's field.
        game.totalCoinsText = UiTheme.Display(coins.Text("Value", "", 56), 3);
        game.totalCoinsText.Anchor(UiAnchor.Center).Size(320, 80).At(40, 0);

        game.diceOneImage = canvas.Picture(art, "Die One", "die-ivory-1", 260, -170, 190);
        game.diceTwoImage = canvas.Picture(art, "Die Two", "die-ivory-6", 260, 170, 190);

        // The three calls, each with its marker.
        for (var i = 0; i < Choices.Length; i++)
        {
            // A for loop has a single i shared by all its lambdas, so without this copy each
            // button would pass the final value, 3.
            var id = i;
            // Centres fall at x = -420, 0 and 420; with buttons 380 wide that leaves gaps of 40.
            var b = canvas.Button($"Choice {i}", Choices[i], () => game.SetChoice(id), width: 380, height: 100).Anchor(UiAnchor.Center).At((i - 1) * 420, -60);
            game.choiceButtons.Add(b);
            var mark = b.SceneObject.Picture(art, "Selected", "choice-mark", 64, 170, 40);
            // Added in the same pass as the button, so an index means the same call in
            // choiceButtons and selectedChoice.
            game.selectedChoice.Add(mark.SceneObject);
        }

        // Stake steps along the bottom, the roll at the right.
        var stake = canvas.Ui("Stake").Anchor(UiAnchor.Bottom).Size(1100, 140).At(-200, 110).With<Image>(i => UiTheme.Box(i).Color = theme.Panel);
        // x is measured from the middle of the stake panel. Half, centred at -295 and 150 wide,
        // ends at -220, which clears the 380-wide amount starting at -190.
        Button Step(string name, string label, Action press, float x) =>
            stake.Button(name, label, press, width: 150, height: 96).Anchor(UiAnchor.Center).At(x, 0);
        game.minButton = Step("Min", "MIN", game.SelectMin, -460);
        game.divisionButton = Step("Half", "1/2", game.SelectHalf, -295);
        game.multiplicationButton = Step("Double", "x2", game.SelectMultiplier, 295);
        game.maxButton = Step("Max", "MAX", game.SelectMax, 460);
        stake.Text("Caption", "STAKE", 26, color: theme.Accent).Anchor(UiAnchor.Center).Size(300, 36).At(0, 40);
        game.betAmountText = UiTheme.Display(stake.Text("Value", "", 56), 3);
        game.betAmountText.Anchor(UiAnchor.Center).Size(380, 70).At(0, -20);
        game.rollButton = canvas.Button("Roll", "ROLL", game.Roll, width: 380, height: 140).Anchor(UiAnchor.Bottom).At(620, 110);
        game.rollButton.SceneObject.Get<Image>().Color = theme.Go;

        // The pop-ups get a canvas of their own, so their sorting order of 10 applies apart from
        // the table's controls.
        var overlay = theme.Canvas("UnderOver Pop Ups", sortingOrder: 10).SceneObject;
        game.youWinPopUp = overlay.PopUp("You Win", out var winTitle, out var winBox);
        winTitle.Value = "YOU WIN!";
        winBox.Picture(art, "Trophy", "trophy", 150, -250, 20);
        game.winAmountText = UiTheme.Display(winBox.Text("Amount", "", 90), 4);
        game.winAmountText.Anchor(UiAnchor.Center).Size(500, 120).At(80, 10);
        winBox.Button("Claim", "CLAIM", game.Claim, width: 360, height: 100).Anchor(UiAnchor.Bottom).At(0, 50);
        game.youLosePopUp = overlay.PopUp("You Lose", out var loseTitle, out var loseBox);
        loseTitle.Value = "YOU LOSE";
        loseBox.Picture(art, "Sad", "lose", 170, 0, 10);
        loseBox.Button("Ok", "OK", game.Ok, width: 300, height: 100).Anchor(UiAnchor.Bottom).At(0, 50);
        // Its box is discarded and no button is added here, so unlike the win and lose pop-ups it
        // gets no press handler from this method.
        game.notEnoughCoins = overlay.PopUp("Not Enough Coins", out var lowTitle, out _, height: 200);
        lowTitle.Value = "NOT ENOUGH COINS";
        lowTitle.FontSize = 56;

        // The table can be returned before this runs, so code that reads diceSprites has to allow
        // for the art not having loaded yet.
        art.WhenLoaded(a => game.diceSprites = a.Numbered("die-ivory-", 6));
        return new UnderOverTable(game, art);
    }
}
