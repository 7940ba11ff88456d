using System.Collections;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// The bet panel of a first-framework title: the server's bet list and the selected bet, the bet and exit buttons
/// during a spin, the win text, the connection's error panels, the settled balance after the win presentation and
/// the pages of the info screen.
/// </summary>
public class SlotUIManagerTesting : Component
{
    public const float ErrorPanelSeconds = 4f;
    public const float SpinAllowedAfterError = 3f;

    [Part] public PlayerInActive? playerInActiveScript;
    [Part] public SlotBonusTesting? slotBonusTesting;
    [Part] public SlotSpinTesting? slotSpinTesting;

    public int numberOfLines;
    public List<decimal> betList = new();
    public int betPosition;
    [Part] public Button? betIncreaseButton;
    [Part] public Button? betDecreaseButton;
    [Part] public Button? exit;
    [Part] public Text? totalBetAmountText;
    public Text? lineBetAmountText;
    public Text? userBalance;
    [Part] public Text? winAmountText;
    public Text? scatterWinText;
    public List<SceneObject> infoDisplayList = new();
    public int infoDisplayPosition;
    [Part] public SceneObject? errorPanel;
    [Part] public SceneObject? slotSpinError;
    public SceneObject? menuPanel;
    public SceneObject? menuPanelCloseButton;
    public SceneObject? menuOPenButton;
    public decimal countToDisplay;

    // The spin-error panel was shown for a refused spin (not a missing reply): the next spin hides it.
    bool _spinErrorForRefusal;

    protected static SlotManagerTesting? Manager => Require<SlotManagerTesting>(nameof(SlotUIManagerTesting));

    /// <summary>The scene's connection, from the parts.</summary>
    [field: Part] private protected SlotWebSocketConnection? SceneConnection { get; private set; }

    /// <summary>Takes the scene's references from the framework's parts: the collaborators, the bet bar, the header and the error notices.</summary>
    public virtual void Bind(FirstFrameworkParts parts)
    {
        SceneConnection = parts.Connection;
        playerInActiveScript = parts.Watchdog;
        slotBonusTesting = parts.Bonus;
        slotSpinTesting = parts.Spin;
        betIncreaseButton = parts.BetBar.BetUp;
        betDecreaseButton = parts.BetBar.BetDown;
        exit = parts.Header.Exit;
        totalBetAmountText = parts.BetBar.TotalBet;
        userBalance = parts.Header.Balance;
        winAmountText = parts.BetBar.WinAmount;
        scatterWinText = parts.Banners.ScatterWin.Amount;
        errorPanel = parts.Banners.ErrorPanel;
        slotSpinError = parts.Banners.SpinError;
        infoDisplayList = parts.Menu.Pages;
        menuPanel = parts.Menu.List;
        menuPanelCloseButton = parts.Menu.Close.SceneObject;
        menuOPenButton = parts.Menu.Open.SceneObject;
    }

    protected override void OnStart()
    {
        Listen(() =>
        {
            SlotSpinTesting.SetSpin += Spin;
            SlotManagerTesting.initialDataSet += SetBetList;
            SlotManagerTesting.initialDataSet += SetDefaultBetAmount;
            SlotWebSocketConnection.APIError += ShowErrorPanel;
            SlotWebSocketConnection.OnSpinAPIError += ShowSpinError;
            SlotWebSocketConnection.ConnectionEstablished += HideSpinError;
            SlotManagerTesting.spinRefused += ShowRefusedSpinError;
        });
        if (playerInActiveScript != null) playerInActiveScript.holdWhile = () => slotBonusTesting is { WaitsOnPlayer: true };
    }

    /// <summary>Whether a spin ends the panel's running routines (a pending settlement, a count-up).</summary>
    protected virtual bool SpinStopsRoutines => true;

    /// <summary>On the spin event: a pending settlement or count-up ends, the buttons lock, the win text resets.</summary>
    public virtual void Spin()
    {
        if (SpinStopsRoutines) StopAllRoutines();
        UpdatePlayerActive();
        ButtonStatusDuringSpin(false);
        WinAmountReset();
        if (_spinErrorForRefusal) HideSpinError();
        if (menuPanel is { ActiveSelf: true })
        {
            menuPanel.SetActive(false);
            menuPanelCloseButton?.SetActive(false);
            menuOPenButton?.SetActive(true);
        }
    }

    // ---- bets ----

    public virtual void AddBet() => StepBet(+1);

    public virtual void RemoveBet() => StepBet(-1);

    void StepBet(int by)
    {
        UpdatePlayerActive();
        if (betList.Count == 0) return;
        betPosition = BetLadder.Step(betPosition, betList.Count, by);
        ShowBet();
    }

    /// <summary>The bet one up, staying on the last; the bet buttons are locked at the ends.</summary>
    public virtual void AddBet2() => StepBetStopping(+1);

    /// <summary>The bet one down, staying on the first; the bet buttons are locked at the ends.</summary>
    public virtual void RemoveBet2() => StepBetStopping(-1);

    void StepBetStopping(int by)
    {
        UpdatePlayerActive();
        if (betList.Count == 0) return;
        if (by > 0 && betPosition == 0 && betDecreaseButton != null) betDecreaseButton.Interactable = true;
        if (by < 0 && betPosition == betList.Count - 1 && betIncreaseButton != null) betIncreaseButton.Interactable = true;
        betPosition = BetLadder.Step(betPosition, betList.Count, by, BetEnds.Stop);
        if (by > 0 && betPosition == betList.Count - 1 && betIncreaseButton != null) betIncreaseButton.Interactable = false;
        if (by < 0 && betPosition == 0 && betDecreaseButton != null) betDecreaseButton.Interactable = false;
        ShowTotalBet();
    }

    public virtual void MaxBet()
    {
        UpdatePlayerActive();
        if (betList.Count == 0) return;
        betPosition = BetLadder.Max(betList.Count);
        ShowBet();
    }

    public virtual void SetDefaultBetAmount()
    {
        if (betList.Count == 0)
        {
            Log.Error("The set-up carried no bets: the bet panel has nothing to select.");
            return;
        }
        betPosition = BetLadder.Default(Manager?.initialData.betAmounts?.defaultIndex ?? 0, betList.Count);
        ShowBet();
    }

    public virtual void SetBetList() => BetLadder.Fill(betList, Manager?.initialData.betAmounts?.amounts);

    /// <summary>The selected bet: per-line and total texts, and the manager's bet.</summary>
    protected virtual void ShowBet()
    {
        if (betList.Count == 0) return;
        betPosition = Math.Clamp(betPosition, 0, betList.Count - 1);
        var bet = betList[betPosition];
        if (lineBetAmountText != null && numberOfLines > 0) lineBetAmountText.Value = CoinText.Format(bet / numberOfLines);
        ShowTotalBet();
    }

    void ShowTotalBet()
    {
        var bet = betList[betPosition];
        if (totalBetAmountText != null) totalBetAmountText.Value = CoinText.Format(bet);
        Manager?.ChangeBet(bet);
    }

    // ---- wins and balance ----

    public virtual void WinAmountReset()
    {
        if (winAmountText != null) winAmountText.Value = CoinText.Format(0m);
    }

    public virtual void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount) { }

    public virtual IEnumerator CountToWinAmount(decimal winAmount, decimal cumulativeWinAmount)
    {
        yield return null;
    }

    public virtual void BonusAmountUpdate(decimal winAmount) { }

    /// <summary>Seconds before the settled balance is shown when neither a big win nor a jackpot was announced.</summary>
    protected virtual float PlainSettleDelay => 1f;

    /// <summary>Started by titles at the end of their win presentation: shows the settled balance after the pop-ups' time.</summary>
    public virtual IEnumerator UpdateUserBalanceCoroutine()
    {
        if (BonusSettles) yield break;
        var connection = SceneConnection;
        var big = connection?.HasBigWin() == true;
        var jackpot = connection?.isJackpotWon == true;
        yield return Wait.Seconds(big && jackpot ? 5f : big ? 1.5f : jackpot ? 3.5f : PlainSettleDelay);
        if (BonusSettles) yield break;
        Manager?.UserBalanceUpdate();
        OnBalanceSettled(big, jackpot);
    }

    /// <summary>A bonus is on or its win waits for the take: the bonus, not a count-up, shows the settled balance.</summary>
    protected bool BonusSettles => slotBonusTesting is { HoldsBalanceSettle: true };

    /// <summary>Runs after the settled balance is shown; titles add their effects.</summary>
    protected virtual void OnBalanceSettled(bool bigWin, bool jackpot) { }

    public virtual void ButtonStatusDuringSpin(bool status)
    {
        if (slotSpinTesting != null && slotSpinTesting.autoSpinStatus && status) return;
        if (betIncreaseButton != null) betIncreaseButton.Interactable = status;
        if (betDecreaseButton != null) betDecreaseButton.Interactable = status;
        if (exit != null) exit.Interactable = status;
    }

    public virtual void ClickSound() => AudioManager.Existing?.Play("ButtonClick");

    public void ClickSoundSound2() => AudioManager.Existing?.Play("ButtonClick2");

    public void UpdatePlayerActive() => playerInActiveScript?.UpdateTime();

    // ---- info pages ----

    public void NextInfo() => MoveInfo(+1);

    public void PreviousInfo() => MoveInfo(-1);

    void MoveInfo(int by)
    {
        UpdatePlayerActive();
        if (infoDisplayList.Count == 0) return;
        infoDisplayPosition = ((infoDisplayPosition + by) % infoDisplayList.Count + infoDisplayList.Count) % infoDisplayList.Count;
        foreach (var page in infoDisplayList) page.SetActive(false);
        infoDisplayList[infoDisplayPosition].SetActive(true);
    }

    // ---- error panels ----

    void ShowErrorPanel()
    {
        errorPanel?.SetActive(true);
        CancelScheduled(HideErrorPanel);
        Schedule(HideErrorPanel, ErrorPanelSeconds);
        slotSpinTesting?.AllowSpinAfter(SpinAllowedAfterError);
        ButtonStatusDuringSpin(true);
        slotSpinTesting?.StopButtonDisable();
    }

    void HideErrorPanel() => errorPanel?.SetActive(false);

    void ShowSpinError()
    {
        _spinErrorForRefusal = false;
        slotSpinError?.SetActive(true);
    }

    // A time-out's panel, already up, stays until the namespace connects again.
    void ShowRefusedSpinError()
    {
        if (slotSpinError == null || slotSpinError.ActiveSelf) return;
        _spinErrorForRefusal = true;
        slotSpinError.SetActive(true);
    }

    void HideSpinError()
    {
        _spinErrorForRefusal = false;
        slotSpinError?.SetActive(false);
    }
}
