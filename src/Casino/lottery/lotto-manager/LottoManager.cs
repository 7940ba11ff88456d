using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Lottery.Lotto;
using Engine;
using Engine.UI;

namespace Casino.Lottery.LottoManagerScreen;

/// <summary>
/// The earlier lotto screen: regular numbers and one bonus number from 1 to 35, the number of draws and its price,
/// the balance and the network status. It cannot buy; no lottery scene uses it. Its setters for the ticket list,
/// the last result, the ticket check and the claim take what a lottery reply carries, though nothing feeds them.
/// </summary>
public class LottoManager : Component
{
    public const int QuickPickRange = 35;
    public const float TicketContentWidth = 1750, CheckContentWidth = 1760, ParticlesSeconds = 4f;

    public List<int> selectedNumbers = new();
    /// <summary>One text per regular number, the last one for the bonus number.</summary>
    public List<Text> selectedNumberText = new();
    public int maxSelectedNumber = 5;
    public bool hasPickNumber;
    public int pickNumber;
    public int numberOfDraws;
    public Text? numberOfDrawsText;
    public decimal basePlayAmount = 1m;
    public decimal drawTotalAmount;
    public Text? drawTotalAmountText;
    public Button? pickBonusButton;
    public Button? confirmBuyButton;
    public ChangeGamePage? changeGamePageScript;
    public Text? ticketCountText;
    public int ticketCount;
    public SceneObject? ticketParent;
    /// <summary>Makes one ticket row under the parent it is given.</summary>
    public Func<SceneObject, LottoTicket>? ticketPrefab;
    public float ticketRectHeight = 150;
    public RectTransform? ticketScrollableRectTransform;
    public LottoAPI? lottoAPI;
    public PastResultInfo firstUIResultInfo = new();
    public PastResultInfo lastUIResultInfo = new();
    public SceneObject? checkTicketParent;
    /// <summary>Makes one ticket check row under the parent it is given.</summary>
    public Func<SceneObject, LottoCheckTicket>? checkTicketPrefab;
    public RectTransform? scrollTransform;
    public float checkTicketHeight = 600;
    public SceneObject? ClaimedParticles;
    public Text? winAmountText;
    public readonly List<LottoTicket> ticketRows = new();
    public readonly List<LottoCheckTicket> checkTicketRows = new();
    public decimal totalCoins;
    public Text? totalCoinsText;
    public decimal balanceBefore;
    public SceneObject? noInternetPopUp;
    public SceneObject? insufficientCoinsPopUp;
    public bool hasInternet = true;
    public Random random = new();

    static decimal CoinCount => APICommunicationManager.Existing?.GetCoinCount() ?? 0m;

    protected override void OnStart()
    {
        balanceBefore = CoinCount;
        totalCoins = CoinCount;
        if (totalCoinsText != null) totalCoinsText.Value = CoinText.Format(totalCoins);
        Listen(() =>
        {
            Casino.Core.NetworkChecker.OnNetworkConnected += Connected;
            Casino.Core.NetworkChecker.OnNetworkDisconnected += Disconnected;
        });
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
    public decimal GetBalanceBefore() => balanceBefore;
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

    // ---- the ticket list ----

    /// <summary>The ticket list: its count, one row per ticket (showing the ticket), the content sized to them, the tickets page open.</summary>
    public void SetTicketInfo(LottoTicketInfo info)
    {
        var tickets = info.result.tickets;
        ticketCount = info.result.ticketsCount;
        if (ticketCountText != null) ticketCountText.Value = ticketCount.ToString(CultureInfo.InvariantCulture);
        SizeTicketContent();
        changeGamePageScript?.ChangeToThirdPage();
        for (var i = 0; i < tickets.Count; i++)
        {
            var t = tickets[i];
            AddTicketRow()?.SetTicket(t.regularBalls, t.trelloquin, i + 1, t.totalCost, t.playType, i % 2 == 1, t.sambrel);
        }
    }

    /// <summary>One more ticket: a row (the record carries nothing to show in it), the content sized, the tickets page open.</summary>
    public void SetTicket(TicketData ticket)
    {
        SizeTicketContent();
        AddTicketRow();
        changeGamePageScript?.ChangeToThirdPage();
    }

    void SizeTicketContent()
    {
        if (ticketScrollableRectTransform != null)
            ticketScrollableRectTransform.SizeDelta = new System.Numerics.Vector2(TicketContentWidth, ticketRectHeight * ticketCount);
    }

    LottoTicket? AddTicketRow()
    {
        if (ticketPrefab == null || ticketParent == null) return null;
        var row = ticketPrefab(ticketParent);
        ticketRows.Add(row);
        return row;
    }

    // ---- the last result ----

    /// <summary>Both result groups: the jackpot, the next draw's date, the last draw's date and numbers.</summary>
    public void SetupResult(LottoDrawInfo info)
    {
        SetupFirstUI(info);
        SetupLastUI(info);
    }

    public void SetupFirstUI(LottoDrawInfo info) => FillResult(firstUIResultInfo, info.result);

    public void SetupLastUI(LottoDrawInfo info) => FillResult(lastUIResultInfo, info.result);

    static void FillResult(PastResultInfo group, LottoDrawResult r)
    {
        if (group.jackpotAmount != null) group.jackpotAmount.Value = r.jackpotAmount.ToString(CultureInfo.InvariantCulture);
        if (group.nextDrawDate != null) group.nextDrawDate.Value = r.nextDrawDate;
        if (group.resultDate != null) group.resultDate.Value = r.previousDrawInfo.drawDate;
        LottoNumbers.Show(group.regularBalls, r.previousDrawInfo.drawNumbers.regularBalls);
        if (group.bonusBall != null) group.bonusBall.Value = r.previousDrawInfo.drawNumbers.bonusBall.ToString(CultureInfo.InvariantCulture);
    }

    // ---- the ticket check ----

    /// <summary>One filled check row per past draw the player held tickets in; the content sized to them.</summary>
    public void SetupCheckTicket(LottoCheckTickets check)
    {
        var entries = check.result.data;
        if (checkTicketPrefab != null && checkTicketParent != null && lottoAPI != null)
            foreach (var entry in entries)
            {
                var row = checkTicketPrefab(checkTicketParent);
                row.SetTicket(entry, lottoAPI);
                checkTicketRows.Add(row);
            }
        if (scrollTransform != null) scrollTransform.SizeDelta = new System.Numerics.Vector2(CheckContentWidth, checkTicketHeight * entries.Count);
    }

    // ---- a claim ----

    /// <summary>The claim's particles and its win, hidden again 4 s later.</summary>
    public void StartParticles(decimal winAmount)
    {
        ClaimedParticles?.SetActive(true);
        if (winAmountText != null) winAmountText.Value = winAmount.ToString(CultureInfo.InvariantCulture);
        CancelScheduled(HideParticles);
        Schedule(HideParticles, ParticlesSeconds);
    }

    void HideParticles() => ClaimedParticles?.SetActive(false);

    public void DisableInsufficientCoinPopUp() => insufficientCoinsPopUp?.SetActive(false);
}
