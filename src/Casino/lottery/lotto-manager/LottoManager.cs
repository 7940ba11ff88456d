using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Lottery.Lotto;
using Engine;
using Engine.UI;

namespace Casino.Lottery.LottoManagerScreen;

/// <summary>
/// The earlier lotto screen: regular numbers and one bonus number from 1 to 35, the number of draws and its price,
/// the balance and the network status. It cannot buy; no lottery scene uses it.
/// </summary>
public class LottoManager : Component
{
    public const int QuickPickRange = 35;

    public List<int> selectedNumbers = new();
    /// <summary>One text per regular number, the last one for the bonus number.</summary>
    public List<Text> selectedNumberText = new();
    public int maxSelectedNumber = 5;
    public bool hasPickNumber;
    public int pickNumber;
    public int numberOfDraws;
    public Text? numberOfDrawsText;
    public float basePlayAmount = 1f;
    public float drawTotalAmount;
    public Text? drawTotalAmountText;
    public Button? pickBonusButton;
    public Button? confirmBuyButton;
    public ChangeGamePage? changeGamePageScript;
    public Text? ticketCountText;
    public int ticketCount;
    public float totalCoins;
    public Text? totalCoinsText;
    public float balanceBefore;
    public SceneObject? noInternetPopUp;
    public SceneObject? insufficientCoinsPopUp;
    public bool hasInternet = true;
    public Random random = new();

    static float CoinCount => APICommunicationManager.Existing?.GetCoinCount() ?? 0f;

    protected override void OnStart()
    {
        balanceBefore = CoinCount;
        totalCoins = CoinCount;
        if (totalCoinsText != null) totalCoinsText.Value = CoinText.Format(totalCoins);
        Casino.Core.NetworkChecker.OnNetworkConnected += Connected;
        Casino.Core.NetworkChecker.OnNetworkDisconnected += Disconnected;
    }

    protected override void OnDestroy()
    {
        Casino.Core.NetworkChecker.OnNetworkConnected -= Connected;
        Casino.Core.NetworkChecker.OnNetworkDisconnected -= Disconnected;
    }

    void Connected()
    {
        hasInternet = true;
        noInternetPopUp?.SetActive(false);
    }

    void Disconnected()
    {
        hasInternet = false;
        noInternetPopUp?.SetActive(true);
    }

    public bool AllowSelect() => selectedNumbers.Count < maxSelectedNumber;
    public bool AllowReset() => selectedNumbers.Count == 0;
    public bool AllowPickSelect() => !hasPickNumber;
    public float GetBalanceBefore() => balanceBefore;
    public void ResetRecords() => balanceBefore = CoinCount;

    public void AddNumber(int number)
    {
        selectedNumbers.Add(number);
        if (selectedNumbers.Count == maxSelectedNumber && pickBonusButton != null) pickBonusButton.Interactable = true;
        Refresh();
    }

    public void RemoveNumber(int number)
    {
        selectedNumbers.Remove(number);
        if (selectedNumbers.Count < maxSelectedNumber && pickBonusButton != null) pickBonusButton.Interactable = false;
        Refresh();
    }

    void Refresh()
    {
        for (var i = 0; i < selectedNumberText.Count - 1; i++)
        {
            var shown = i < selectedNumbers.Count;
            selectedNumberText[i].Value = shown ? selectedNumbers[i].ToString(CultureInfo.InvariantCulture) : "";
            selectedNumberText[i].SceneObject.SetActive(shown);
        }
    }

    Text? BonusText => selectedNumberText.Count > 0 ? selectedNumberText[^1] : null;

    public void AddPickNumber(int number)
    {
        hasPickNumber = true;
        pickNumber = number;
        if (BonusText is { } t)
        {
            t.Value = number.ToString(CultureInfo.InvariantCulture);
            t.SceneObject.SetActive(true);
        }
        if (confirmBuyButton != null) confirmBuyButton.Interactable = true;
    }

    public void RemovePickNumber()
    {
        hasPickNumber = false;
        if (BonusText is { } t)
        {
            t.Value = "";
            t.SceneObject.SetActive(false);
        }
        if (confirmBuyButton != null) confirmBuyButton.Interactable = false;
    }

    public void SetNumberOfDraws(int count)
    {
        numberOfDraws = count;
        if (numberOfDrawsText != null) numberOfDrawsText.Value = count.ToString(CultureInfo.InvariantCulture);
        drawTotalAmount = basePlayAmount * count;
        if (drawTotalAmountText != null) drawTotalAmountText.Value = "$ " + CoinText.Format(drawTotalAmount);
    }

    public void ResetYourNumbers()
    {
        selectedNumbers.Clear();
        RemovePickNumber();
        Refresh();
        changeGamePageScript?.ResetPicks();
    }

    public void PickRandomNumber()
    {
        if (!hasInternet) return;
        ResetYourNumbers();
        StartRoutine(PickRandomNumberRoutine());
    }

    IEnumerator PickRandomNumberRoutine()
    {
        while (selectedNumbers.Count < maxSelectedNumber)
        {
            var n = random.Next(1, QuickPickRange + 1);
            if (!selectedNumbers.Contains(n)) selectedNumbers.Add(n);
            yield return null;
        }
        if (pickBonusButton != null) pickBonusButton.Interactable = true;
        Refresh();
        var b = random.Next(0, QuickPickRange);
        AddPickNumber(b + 1);
        changeGamePageScript?.SetPick(selectedNumbers, b);
    }

    public void Exit() => AuthenticationManager.Existing?.SetGameRecord(balanceBefore, 0, 0, CoinCount, GameRecordData.Exit);

    public void DisableInsufficientCoinPopUp() => insufficientCoinsPopUp?.SetActive(false);
}
