using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lottery.Lotto;

/// <summary>
/// The digit lotteries' screen: digits entered one at a time (they may repeat), then a play type, a draw time
/// and a play amount, the add-on and the number of draws; the price follows the play type's ways and the
/// pattern of equal digits. The four- and three-digit lotteries differ in their pattern and ways rules.
/// </summary>
public abstract class DigitLottoManager : AbstractLottoManager
{
    /// <summary>What an empty digit slot holds, since 0 is a digit.</summary>
    public const int EmptyDigit = 10;
    public const string PlayTypeSelection = "PlayType", DrawTimeSelection = "DrawTime", PlayAmountSelection = "PlayAmount";
    public const float BuyDecisionDelay = 0.3f;

    public SceneObject? PickYourNumberGameObject;
    public SceneObject? selectType;
    public string play_type = "";
    public string draw_time = "";
    public decimal base_play_amount;
    public int playTypeMultiplier;
    public int selectionCountPlayType;
    public int selectionCountDrawTime;
    public int selectionCountPlayAmount;
    public Text? playTypeText;
    public Text? drawTimeText;
    public Text? playAmountText;
    public SceneObject? playTypeGameObject;
    public SceneObject? drawTimeGameObject;
    public SceneObject? playAmountGameObject;
    public int likeNumbers = 1;
    /// <summary>Whether a pick of identical digits may be played as the current play type.</summary>
    public bool identicalAllowed = true;
    public SceneObject? invalidTextGameobject;
    public SceneObject? invalidTextGameobject2PIN;
    /// <summary>The ring around each digit's button (index = digit) while that digit is in the pick.</summary>
    public List<SceneObject> outerRingAnimationList = new();
    public SceneObject? QuistralOn;
    public SceneObject? QuistralOff;
    public List<DigitLottoPick> digitLottoPickList = new();

    public override int EmptySlot => EmptyDigit;

    protected DigitLottoManager()
    {
        regularPick = 10;
        hasQuistral = true;
    }

    /// <summary>The ways the play type multiplies the price by, and whether identical digits may play it.</summary>
    public abstract void SetPlayTypeMultiplier(string text);

    /// <summary>The price, with the "COMBO" ways factor of the current pattern.</summary>
    public abstract void CalculateDrawAmount();

    /// <summary>Recomputes the equal-digit pattern over every slot, empty ones included.</summary>
    public abstract void LikeNumberUpdateMethod();

    /// <summary>Whether every digit is the same.</summary>
    public abstract bool AllIdentical { get; }

    bool PickComplete => pickCount >= maxSelectedNumber;

    bool Forbidden => !identicalAllowed && AllIdentical;

    // ---- digits ----

    public void AddNumber(int digit, SceneObject? ring)
    {
        SetPlayerActiveState();
        if (pickCount < maxSelectedNumber)
        {
            pickCount += 1;
            var slot = regularSelectedNumbers.IndexOf(EmptyDigit);
            if (slot >= 0)
            {
                regularSelectedNumbers[slot] = digit;
                ShowSlot(slot, digit);
            }
            ring?.SetActive(true);
            LikeNumberUpdateMethod();
            if (PickComplete && !Forbidden)
            {
                PickYourNumberGameObject?.SetActive(false);
                selectType?.SetActive(true);
            }
        }
        if (PickComplete)
        {
            CalculateDrawAmount();
            ShowWarnings(AllIdentical && !identicalAllowed);
        }
        StartRoutine(CheckBuyButtonInteractable());
    }

    public override void AddNumber(int number) => AddNumber(number, RingOf(number));

    SceneObject? RingOf(int digit) => digit >= 0 && digit < outerRingAnimationList.Count ? outerRingAnimationList[digit] : null;

    /// <summary>Deletes the last digit entered.</summary>
    public void RemoveNumber()
    {
        SetPlayerActiveState();
        var slot = regularSelectedNumbers.FindLastIndex(d => d != EmptyDigit);
        if (slot < 0) return;
        var digit = regularSelectedNumbers[slot];
        pickCount -= 1;
        regularSelectedNumbers[slot] = EmptyDigit;
        ShowSlot(slot, null);
        DisableOuterRing(digit);
        DisableButtons();
        // Back to the digits, so the deleted one can be entered again.
        selectType?.SetActive(false);
        PickYourNumberGameObject?.SetActive(true);
    }

    public void DisableOuterRing(int digit)
    {
        if (!regularSelectedNumbers.Contains(digit)) RingOf(digit)?.SetActive(false);
    }

    public void DisableOuterRingAtStart()
    {
        foreach (var r in outerRingAnimationList) r.SetActive(false);
    }

    protected void ShowWarnings(bool show)
    {
        invalidTextGameobject?.SetActive(show);
        invalidTextGameobject2PIN?.SetActive(show);
    }

    // ---- choices ----

    public void SelectionCountIncrement(string selection)
    {
        SetPlayerActiveState();
        SetSelection(selection, 1);
    }

    public void SelectionCountDecrement(string selection) => SetSelection(selection, 0);

    void SetSelection(string selection, int value)
    {
        switch (selection)
        {
            case PlayTypeSelection: selectionCountPlayType = value; break;
            case DrawTimeSelection: selectionCountDrawTime = value; break;
            case PlayAmountSelection: selectionCountPlayAmount = value; break;
        }
    }

    public void SetPlayType(string text)
    {
        PlayBtnSound();
        SetPlayerActiveState();
        play_type = text;
        ShowPlayType(text);
        SetPlayTypeMultiplier(text);
        StartRoutine(CheckBuyButtonInteractable());
    }

    /// <summary>How the chosen play type is shown.</summary>
    protected abstract void ShowPlayType(string text);

    public void SetDrawTime(string text)
    {
        PlayBtnSound();
        SetPlayerActiveState();
        draw_time = text;
        if (drawTimeText != null) drawTimeText.Value = text;
        drawTimeGameObject?.SetActive(false);
        StartRoutine(CheckBuyButtonInteractable());
    }

    public void SetPlayAmount(decimal amount)
    {
        PlayBtnSound();
        SetPlayerActiveState();
        base_play_amount = amount;
        if (playAmountText != null) playAmountText.Value = Money(amount);
        playAmountGameObject?.SetActive(false);
        CalculateDrawAmount();
        StartRoutine(CheckBuyButtonInteractable());
    }

    public void PlayBtnSound() => Sound("ButtonClick");

    // ---- price ----

    public void CalculateDrawAmountWithin(int factor)
    {
        drawTotalAmount = base_play_amount * numberOfDraws * (quistral ? 2 : 1) * playTypeMultiplier * factor;
        ShowPrice();
    }

    /// <summary>
    /// A play type's ways factor and whether identical digits may play it; the warnings show when a forbidden
    /// pick of identical digits is on the screen.
    /// </summary>
    protected void ApplyPlayType(int multiplier, bool identicalDigitsAllowed)
    {
        playTypeMultiplier = multiplier;
        CalculateDrawAmount();
        identicalAllowed = identicalDigitsAllowed;
        ShowWarnings(!identicalDigitsAllowed && AllIdentical);
    }

    public override void SetNumberOfDraws(int count)
    {
        SetPlayerActiveState();
        numberOfDraws = count;
        ShowDraws();
        CalculateDrawAmount();
    }

    public override void Quistral()
    {
        PlayBtnSound();
        SetPlayerActiveState();
        if (quistral)
        {
            QuistralDeActive();
            return;
        }
        quistral = true;
        QuistralOn?.SetActive(true);
        QuistralOff?.SetActive(false);
        CalculateDrawAmount();
    }

    public override void QuistralDeActive()
    {
        quistral = false;
        QuistralOn?.SetActive(false);
        QuistralOff?.SetActive(true);
        CalculateDrawAmount();
    }

    /// <summary>Decides 0.3 s after it starts, on the state at that time.</summary>
    public IEnumerator CheckBuyButtonInteractable()
    {
        yield return Wait.Seconds(BuyDecisionDelay);
        var chosen = selectionCountPlayType == 1 && selectionCountDrawTime == 1 && selectionCountPlayAmount == 1;
        if (chosen && PickComplete && !Forbidden) EnableButtons();
        else DisableButtons();
    }

    // ---- quick pick and reset ----

    public override IEnumerator PickRandomNumberRoutine()
    {
        yield return null;
        for (var i = 0; i < maxSelectedNumber; i++)
        {
            var d = random.Next(0, regularPick);
            AddNumber(d, RingOf(d));
        }
    }

    public void ResetPinList()
    {
        ResetYourNumbers();
        play_type = "";
        draw_time = "";
        base_play_amount = 0;
        if (playTypeText != null) playTypeText.Value = "PLAY TYPE";
        if (drawTimeText != null) drawTimeText.Value = "DRAW TIME";
        if (playAmountText != null) playAmountText.Value = "AMOUNT";
        selectionCountPlayType = selectionCountDrawTime = selectionCountPlayAmount = 0;
        likeNumbers = 1;
        identicalAllowed = true;
        playTypeMultiplier = 0;
        ShowWarnings(false);
        foreach (var b in digitLottoPickList) b.ResetPick();
    }

    public override void ConfirmTicketData(string address) =>
        lottoAPI?.ConfirmBuy(regularSelectedNumbers, 0, numberOfDraws, address, play_type.ToLowerInvariant(), draw_time.ToLowerInvariant(), base_play_amount, quistral);

}

/// <summary>A digit or choice button of a digit lottery.</summary>
public class DigitLottoPick : Component
{
    public DigitLottoManager? lottoManager;
    public SceneObject? outerRingAnimation;
    public Image? buttonImage;
    public Color normalColor = new(0.25f, 0.22f, 0.4f);
    public Sprite? normalSprite;
    public bool hasIconDisplay;
    public SceneObject? iconObject;

    public void SetSelected(int digit)
    {
        lottoManager?.AddNumber(digit, outerRingAnimation);
        lottoManager?.PlayBtnSound();
    }

    public void SetSelectedPick(string selection) => lottoManager?.SelectionCountIncrement(selection);

    public void ResetPick()
    {
        if (buttonImage != null)
        {
            buttonImage.Color = normalColor;
            if (normalSprite != null) buttonImage.Sprite = normalSprite;
        }
        if (hasIconDisplay) iconObject?.SetActive(false);
    }
}
