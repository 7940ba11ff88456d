/*
 * Plays a two-dice points game whose state lives in a few counters and in which buttons are open.
 * Roll starts a sitting and ReRoll continues it; both run RollDice, which draws the faces,
 * animates them through Spin, adds them to the sitting and ends in AfterRoll. AfterRoll then
 * either opens claiming and rolling again or schedules the lose pop-up. Claim moves the sitting's
 * points into the bank and starts over with Roll, or schedules the win pop-up. ResetGame puts
 * everything back for the first game and for PlayAgain, while the menu component only passes its
 * buttons on to LocalGames.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.TableGames.Trobbick;

/// <summary>
/// The Trobbick dice game: roll two dice, bank the points of a sitting by claiming them, and reach the target; a
/// sitting with two rolls of equal faces is lost.
/// </summary>
public sealed class GameManager : Component
{
    public const float FaceSeconds = 0.1f, PopUpDelay = 0.5f;
    public const int Passes = 3;
    public const string WinMessage = "You Win!!!", LoseMessage = "You Lose!!!";

    public Image? diceOneImage, diceTwoImage;
    /// <summary>Six faces each; face k at index k - 1.</summary>
    public List<Sprite> diceOneSprites = new(), diceTwoSprites = new();
    /// <summary>The banked points that win.</summary>
    public int totalAmount = 100;
    /// <summary>
    /// Points already claimed. They survive a lost roll only on paper, since the way on from a loss
    /// is ResetGame, which zeroes them.
    /// </summary>
    public int currentAmount;
    /// <summary>
    /// Goes up once per sitting, in Roll; ReRoll leaves it alone.
    /// </summary>
    public int score;
    public Text? scoreText;
    /// <summary>
    /// Points rolled since the last claim; they count toward the target but are not banked until
    /// Claim.
    /// </summary>
    public int amountInSitting;
    public Text? amountInSittingText;
    public Button? rollButton, reRollButton, claimButton;
    public SceneObject? popUp;
    public Text? popUpMessage;
    public Image? healthLeft, healthRight;
    public Sprite? fullHealth, noHealth;
    public Image? currentScoreFill;
    /// <summary>The dice's random source (tests fix it).</summary>
    public Random random = new();

    /// <summary>
    /// Tells whether the latest roll was a double. ReRoll clears it before drawing, so a plain roll
    /// after a double opens claiming again, while _sameRollCount still remembers the double.
    /// </summary>
    bool _isSameRoll;
    int _sameRollCount;

    public bool IsSameRoll => _isSameRoll;
    public int SameRollCount => _sameRollCount;

    protected override void OnStart()
    {
        Screen.KeepAwake = true;
        ResetGame();
    }

    public void ResetGame()
    {
        SetHearts(true, true);
        currentAmount = score = amountInSitting = _sameRollCount = 0;
        _isSameRoll = false;
        Show(amountInSittingText, 0);
        Show(scoreText, 0);
        Set(rollButton, shown: true, interactable: true);
        Set(reRollButton, shown: false, interactable: false);
        Set(claimButton, shown: true, interactable: false);
        if (currentScoreFill != null) currentScoreFill.FillAmount = 0;
    }

    public void Roll()
    {
        DisablePopUp();
        Set(rollButton, shown: false, interactable: false);
        // Roll Again takes Roll's place at once but stays off, as does Claim, until AfterRoll;
        // this keeps a second RollDice from starting over a running one.
        Set(reRollButton, shown: true, interactable: false);
        if (claimButton != null) claimButton.Interactable = false;
        StartRoutine(RollDice());
        score++;
        Show(scoreText, score);
    }

    public void ReRoll()
    {
        _isSameRoll = false;
        if (reRollButton != null) reRollButton.Interactable = false;
        if (claimButton != null) claimButton.Interactable = false;
        StartRoutine(RollDice());
    }

    IEnumerator RollDice()
    {
        // Both faces are settled before any animation, so the spin only reveals them. The upper
        // bound of Next is exclusive, giving 1 to 6.
        var a = random.Next(1, 7);
        var b = random.Next(1, 7);
        if (a == b)
        {
            _isSameRoll = true;
            _sameRollCount++;
        }
        // Each die's points are added after its own spin, so the sitting total does not give a
        // face away early.
        yield return Spin(diceOneImage, diceOneSprites, a);
        amountInSitting += a;
        Show(amountInSittingText, amountInSitting);
        yield return Spin(diceTwoImage, diceTwoSprites, b);
        amountInSitting += b;
        Show(amountInSittingText, amountInSitting);
        AfterRoll();
    }

    // Two whole passes through the faces, then the third up to the face drawn.
    static IEnumerator Spin(Image? die, List<Sprite> faces, int face)
    {
        for (var pass = 0; pass < Passes; pass++)
        {
            // With six sprites and a drawn 4 the die shows 6 + 6 + 4 = 16 faces, about 1.6 s at
            // FaceSeconds each.
            var last = pass == Passes - 1 ? face : faces.Count;
            for (var k = 1; k <= last; k++)
            {
                // With no sprites in the list the first two passes have no steps and the last one
                // just waits, so the roll still finishes and scores.
                if (die != null && k - 1 < faces.Count) die.Sprite = faces[k - 1];
                yield return Wait.Seconds(FaceSeconds);
            }
        }
    }

    /// <summary>
    /// Decides what the player may do next. With 60 banked, a first double that brings the sitting
    /// to 20 opens only Roll Again; one that brings it to 40 reaches 100 and opens only Claim. A
    /// plain roll below the target opens both.
    /// </summary>
    void AfterRoll()
    {
        if (_sameRollCount == 1) SetHearts(false, true);
        else if (_sameRollCount >= 2) SetHearts(false, false);
        // Tested before the target, so a second double loses even when the points would have been
        // enough. Returning here leaves every roll and claim button off.
        if (_sameRollCount >= 2)
        {
            Schedule(ShowLose, PopUpDelay);
            return;
        }
        // A sitting that reaches the target can always be claimed, so the game cannot stall there.
        var reached = amountInSitting + currentAmount >= totalAmount;
        if (!_isSameRoll || reached) { if (claimButton != null) claimButton.Interactable = true; }
        if (!reached && reRollButton != null) reRollButton.Interactable = true;
    }

    public void Claim()
    {
        _isSameRoll = false;
        _sameRollCount = 0;
        SetHearts(true, true);
        currentAmount += amountInSitting;
        // The cast comes before the division because two ints would give 0 until the target is
        // met; 45 of 100 fills 0.45. A target of zero or less shows a full bar.
        if (currentScoreFill != null) currentScoreFill.FillAmount = totalAmount > 0 ? (float)currentAmount / totalAmount : 1;
        amountInSitting = 0;
        Show(amountInSittingText, 0);
        // Roll was hidden when the sitting began and is not shown again here, so a won game takes
        // no further rolls until ResetGame.
        if (currentAmount >= totalAmount)
        {
            if (claimButton != null) claimButton.Interactable = false;
            if (reRollButton != null) reRollButton.Interactable = false;
            Schedule(ShowWin, PopUpDelay);
            return;
        }
        Set(rollButton, shown: true, interactable: true);
        Set(reRollButton, shown: false, interactable: false);
        if (claimButton != null) claimButton.Interactable = false;
    }

    void ShowWin() => ShowPopUp(WinMessage);
    void ShowLose() => ShowPopUp(LoseMessage);

    void ShowPopUp(string message)
    {
        if (popUpMessage != null) popUpMessage.Value = message;
        popUp?.SetActive(true);
    }

    public void PlayAgain()
    {
        DisablePopUp();
        ResetGame();
    }

    public void DisablePopUp() => popUp?.SetActive(false);

    public void Back() => LocalGames.LoadByKey(TrobbickScenes.MenuKey);

    void SetHearts(bool left, bool right)
    {
        // True stands for a full heart, false for an empty one.
        if (healthLeft != null) healthLeft.Sprite = left ? fullHealth : noHealth;
        if (healthRight != null) healthRight.Sprite = right ? fullHealth : noHealth;
    }

    static void Show(Text? text, int value)
    {
        if (text != null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    static void Set(Button? button, bool shown, bool interactable)
    {
        // A button that was not assigned is skipped, so the game logic runs without a complete
        // screen.
        if (button == null) return;
        button.SceneObject.SetActive(shown);
        button.Interactable = interactable;
    }
}

/// <summary>The Trobbick menu: play opens the game; exit ends the program.</summary>
public sealed class MainMenuBehaviour : Component
{
    protected override void OnStart() => Screen.KeepAwake = true;

    public void Play() => LocalGames.LoadByName(TrobbickScenes.GameName);

    public void Exit() => LocalGames.Quit();
}
