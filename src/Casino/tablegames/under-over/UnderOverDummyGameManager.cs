/*
 * Runs a betting game on the sum of two dice, from choosing a stake to paying out. The stake
 * buttons move a step number from which the stake is computed, and SetChoice records the bet. Roll
 * takes the stake, locks the controls and starts RollDice, which spins the dice in turn and ends
 * in DisplayResult. That shows a win or lose pop-up, and Claim or Ok closes it and calls
 * ResetGame, which unlocks the controls for the next round. The coins carry over from round to
 * round; stake and choice do not.
 */
using System.Collections;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.TableGames.UnderOver;

/// <summary>
/// UnderOver: stake some of the coins on two dice landing over 7, on exactly 7 or under 7; a right call pays the
/// stake times that choice's factor. The stake doubles or halves in steps from the base stake.
/// </summary>
public sealed class UnderOverDummyGameManager : Component
{
    /// <summary>
    /// These values double as positions in selectedChoice and choiceMultiplier, so both lists must
    /// keep the order over, seven, under.
    /// </summary>
    public const int Over = 0, Seven = 1, Under = 2;
    public const int RandomFaces = 20;
    public const float FaceSeconds = 0.1f, ResultDelay = 1f, NoticeSeconds = 2f;

    public decimal totalCoins = 1000;
    public Text? totalCoinsText;
    public List<SceneObject> selectedChoice = new();
    public List<Button> choiceButtons = new();
    /// <summary>Payout factor per choice.</summary>
    public List<decimal> choiceMultiplier = new() { 2, 5, 2 };
    public int selectedIndex;
    /// <summary>The highest stake step.</summary>
    public int totalBetPossibleId = 5;
    public decimal baseBetAmount = 1;
    /// <summary>
    /// Follows from the base stake and betAmountMultiplier; change the step and recompute rather
    /// than setting it alone.
    /// </summary>
    public decimal currentBetAmount;
    /// <summary>
    /// The stake's step, not a factor: step 3 means four times the base. It stays between 1 and
    /// totalBetPossibleId because the buttons are switched off at either end; the methods
    /// themselves do not clamp it.
    /// </summary>
    public int betAmountMultiplier = 1;
    public Text? betAmountText;
    public Button? minButton, multiplicationButton, divisionButton, maxButton, rollButton;
    public List<Sprite> diceSprites = new();
    public Image? diceOneImage, diceTwoImage;
    public int diceTotal;
    public SceneObject? youWinPopUp, youLosePopUp;
    /// <summary>Shown for a moment when the coins do not cover the stake.</summary>
    public SceneObject? notEnoughCoins;
    public decimal winAmount;
    public Text? winAmountText;
    /// <summary>The dice's random source (tests fix it).</summary>
    public Random random = new();

    protected override void OnStart()
    {
        ShowCoins();
        ResetGame();
    }

    public void ResetGame()
    {
        // Sets up the next round only; totalCoins is left as the last round made it.
        currentBetAmount = baseBetAmount;
        betAmountMultiplier = 1;
        ShowBet();
        SetInteractable(false, minButton, divisionButton);
        SetInteractable(true, maxButton, multiplicationButton);
        foreach (var b in choiceButtons) b.Interactable = true;
        SetChoice(Over);
        if (rollButton != null) rollButton.Interactable = true;
        diceTotal = 0;
    }

    public void SelectMultiplier()
    {
        betAmountMultiplier++;
        Recompute();
        // An equality test is enough because this method climbs one step at a time and its button
        // goes off at the top.
        var top = betAmountMultiplier == totalBetPossibleId;
        SetInteractable(!top, maxButton, multiplicationButton);
        SetInteractable(true, minButton, divisionButton);
    }

    public void SelectHalf()
    {
        betAmountMultiplier--;
        Recompute();
        SetInteractable(true, maxButton, multiplicationButton);
        SetInteractable(betAmountMultiplier != 1, minButton, divisionButton);
    }

    public void SelectMax()
    {
        // Jumps to the top step whatever the coins are; whether they cover the stake is checked in
        // Roll.
        betAmountMultiplier = totalBetPossibleId;
        Recompute();
        SetInteractable(false, maxButton, multiplicationButton);
        SetInteractable(true, minButton, divisionButton);
    }

    public void SelectMin()
    {
        betAmountMultiplier = 1;
        currentBetAmount = baseBetAmount;
        ShowBet();
        SetInteractable(true, maxButton, multiplicationButton);
        SetInteractable(false, minButton, divisionButton);
    }

    /// <summary>The stake of step <paramref name="index"/>: the base doubled index - 1 times (the base at 1 or less).</summary>
    public decimal CalculateBet(int index)
    {
        var bet = baseBetAmount;
        // Doubles by adding the stake to itself: with a base of 1, step 5 runs 1, 2, 4, 8, 16.
        for (var i = 1; i < index; i++) bet += bet;
        return bet;
    }

    public void SetChoice(int choiceId)
    {
        selectedIndex = choiceId;
        // Lights the chosen marker and puts out the others, so one pass also clears the previous
        // choice.
        for (var i = 0; i < selectedChoice.Count; i++) selectedChoice[i].SetActive(i == choiceId);
    }

    public void Roll()
    {
        // The coins never go below zero: a stake they do not cover is not played.
        if (currentBetAmount > totalCoins)
        {
            notEnoughCoins?.SetActive(true);
            // Drops a hide still pending from an earlier press; otherwise it would fire early and
            // cut this notice short of its two seconds.
            CancelScheduled(HideNotice);
            Schedule(HideNotice, NoticeSeconds);
            return;
        }
        // The stake leaves before the dice roll, so a loss needs no further charge and a win pays
        // the full product. From 1000 coins, a stake of 16 at factor 2 goes to 984 and then, on
        // Claim, to 1016.
        totalCoins -= currentBetAmount;
        ShowCoins();
        // DisplayResult reads the stake and the choice only after the dice have stopped, so
        // neither may change while they spin.
        SetInteractable(false, minButton, multiplicationButton, divisionButton, maxButton, rollButton);
        foreach (var b in choiceButtons) b.Interactable = false;
        StartRoutine(RollDice());
    }

    void HideNotice() => notEnoughCoins?.SetActive(false);

    IEnumerator RollDice()
    {
        var one = random.Next(1, 7);
        yield return Spin(diceOneImage, one);
        // Drawn after the first spin, which itself uses 20 numbers from the same source; a test
        // that fixes random has to allow for those between the two real faces.
        var two = random.Next(1, 7);
        yield return Spin(diceTwoImage, two);
        diceTotal = one + two;
        yield return Wait.Seconds(ResultDelay);
        DisplayResult();
    }

    /// <summary>
    /// Shows passing faces for 20 × 0.1 = 2 s and then the real one. Two dice and the pause before
    /// the result make a round last about 5 s.
    /// </summary>
    IEnumerator Spin(Image? die, int face)
    {
        for (var i = 0; i < RandomFaces; i++)
        {
            ShowFace(die, random.Next(1, 7));
            yield return Wait.Seconds(FaceSeconds);
        }
        ShowFace(die, face);
    }

    void ShowFace(Image? die, int face)
    {
        // A face without a sprite leaves the picture as it was; the result is unaffected, as it
        // comes from the drawn numbers.
        if (die != null && face - 1 < diceSprites.Count) die.Sprite = diceSprites[face - 1];
    }

    void DisplayResult()
    {
        var winning = diceTotal > 7 ? Over : diceTotal == 7 ? Seven : Under;
        if (winning == selectedIndex)
        {
            // A stake of 4 on exactly 7 pays 4 × 5 = 20. A choice with no factor in the list pays
            // 0 instead of failing.
            winAmount = currentBetAmount * (winning < choiceMultiplier.Count ? choiceMultiplier[winning] : 0);
            if (winAmountText != null) winAmountText.Value = Money(winAmount);
            youWinPopUp?.SetActive(true);
        }
        else youLosePopUp?.SetActive(true);
    }

    public void Claim()
    {
        // The winnings reach the coins here, not when the result is shown, so the total stays at
        // its reduced value while the win pop-up is open.
        totalCoins += winAmount;
        ShowCoins();
        youWinPopUp?.SetActive(false);
        ResetGame();
    }

    public void Ok()
    {
        // Nothing is deducted, because Roll has already taken the stake.
        youLosePopUp?.SetActive(false);
        ResetGame();
    }

    public void Exit() => LocalGames.LoadByKey(UnderOverScenes.MenuKey);

    void Recompute()
    {
        currentBetAmount = CalculateBet(betAmountMultiplier);
        ShowBet();
    }

    void ShowBet()
    {
        if (betAmountText != null) betAmountText.Value = Money(currentBetAmount);
    }

    void ShowCoins()
    {
        if (totalCoinsText != null) totalCoinsText.Value = Money(totalCoins);
    }

    public static string Money(decimal amount) => CoinText.Format(amount);

    static void SetInteractable(bool on, params Button?[] buttons)
    {
        // Unassigned buttons are passed over, so callers can list them without checking.
        foreach (var b in buttons) if (b != null) b.Interactable = on;
    }
}

/// <summary>The UnderOver menu: play opens the game; exit ends the program.</summary>
public sealed class UnderOverMainMenu : Component
{
    public void Play() => LocalGames.LoadByKey(UnderOverScenes.GameKey);

    public void Exit() => LocalGames.Quit();
}
