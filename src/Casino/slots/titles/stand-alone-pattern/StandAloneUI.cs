using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>
/// A stand-alone title's bet panel: the bet choices from the init data, the total bet, the controls locked while the
/// reels spin, the win count-up and the free game's total count-up, then, outside the bonus, the wait before the
/// balance settles. It decides no amount; each comes from the manager or the reply.
/// </summary>
public class StandAloneUI : Component
{
    public const string GoodLuck = "Good Luck";

    public StandAloneValues values = new();
    public double _countToDisplay;
    [Part] public Text? winAmountText;
    [Part] public Text? creditWonText;
    [Part] public Text? totalBetAmountText;
    public List<SceneObject> infoDisplayList = new();
    public int infoDisplayPosition;
    public Button? maxBetButton;
    [Part] public Button? exit;
    public SceneObject? loopButtonList;
    public SceneObject? scatterWin;
    public Text? scatterWinText;
    public SceneObject? coinParticle;
    public SceneObject? slotSpinError;
    [Part] public StandAloneSpin? spinControl;
    [Part] public StandAloneBonus? bonus;

    public List<float> betList = new();
    public int betPosition;
    [Part] public Button? betIncreaseButton;
    [Part] public Button? betDecreaseButton;
    public Text? lineBetAmountText;
    public SceneObject? mainMenuList;
    public SceneObject? menuOpenButton;
    public SceneObject? menuCloseButton;
    // Held for the titles that bet a coin value on selected lines.
    public float lineBetAmount;
    public int selectedLines;

    static StandAloneGameManager? Manager => StandAloneGameManager.Instance;

    /// <summary>Takes the collaborators, the bet bar, the header and the win notices from the pattern's parts.</summary>
    public virtual void Bind(StandAloneParts parts)
    {
        spinControl = parts.Spin;
        bonus = parts.Bonus;
        winAmountText = parts.BetBar.WinAmount;
        creditWonText = parts.Credit;
        totalBetAmountText = parts.BetBar.TotalBet;
        maxBetButton = parts.BetBar.MaxBet;
        exit = parts.Header.Exit;
        loopButtonList = parts.AutoSpin.List;
        scatterWin = parts.Banners.ScatterWin.Object;
        scatterWinText = parts.Banners.ScatterWin.Amount;
        coinParticle = parts.Banners.WinParticles;
        slotSpinError = parts.Banners.SpinError;
        betIncreaseButton = parts.BetBar.BetUp;
        betDecreaseButton = parts.BetBar.BetDown;
    }
    static SlotWebSocketConnection? Connection => SlotWebSocketConnection.Instance;
    bool BonusActive => bonus is { isBonusActive: true };
    bool BonusTriggered => bonus is { bonusTriggered: true };

    protected override void OnStart()
    {
        StandAloneSpin.SetSpin += Spin;
        StandAloneGameManager.initialDataSet += SetDefaults;
        SlotWebSocketConnection.OnSpinAPIError += SpinDataError;
        SlotWebSocketConnection.ConnectionEstablished += Connected;
    }

    protected override void OnDestroy()
    {
        StandAloneSpin.SetSpin -= Spin;
        StandAloneGameManager.initialDataSet -= SetDefaults;
        SlotWebSocketConnection.OnSpinAPIError -= SpinDataError;
        SlotWebSocketConnection.ConnectionEstablished -= Connected;
    }

    void SetDefaults()
    {
        SetBetList();
        SetDefaultBetAmount();
    }

    public void SetBetList()
    {
        betList.Clear();
        if (Manager is { } m) betList.AddRange(m.initialData.betAmounts?.amounts ?? []);
    }

    public void SetDefaultBetAmount()
    {
        var index = Manager?.initialData.betAmounts?.defaultIndex ?? 0;
        // The init data's position is used as given when it lies in the list; otherwise the nearest end.
        if (index < 0 || index >= betList.Count)
        {
            if (betList.Count > 0) Log.Warning($"{GetType().Name}: the default bet position {index} is outside the {betList.Count} bets; the nearest is used.");
            index = BetLadder.Clamp(index, betList.Count);
        }
        betPosition = index;
        ShowBet();
    }

    void ShowBet()
    {
        if (betList.Count == 0) return;
        var bet = betList[betPosition];
        if (lineBetAmountText != null) lineBetAmountText.Value = CoinText.Format(bet);
        // The total shown is the stake the funds check and the server take, from the one definition.
        Manager?.ChangeBet(bet);
        if (totalBetAmountText != null && Manager is { } m) totalBetAmountText.Value = CoinText.Format(m.Stake);
        BetShown(bet);
    }

    static void UpdatePlayerActive() => Manager?.UpdatePlayerActive();

    /// <summary>A title's step after a bet is shown.</summary>
    protected virtual void BetShown(float bet) { }

    protected static void Play(string name) => AudioManager.Existing?.Play(name);

    public void AddBet() => Step(+1);

    public void RemoveBet() => Step(-1);

    void Step(int by)
    {
        UpdatePlayerActive();
        if (betList.Count == 0) return;
        betPosition = BetLadder.Step(betPosition, betList.Count, by);
        StepSounds(by, betPosition == betList.Count - 1);
        ShowBet();
    }

    /// <summary>The sounds of a bet step; <paramref name="last"/> when it reached the last choice.</summary>
    protected virtual void StepSounds(int by, bool last) => Play("ButtonClick");

    public virtual void MaxBet()
    {
        UpdatePlayerActive();
        Play("ButtonClick");
        if (betList.Count == 0) return;
        betPosition = BetLadder.Max(betList.Count);
        ShowBet();
    }

    public void ClickSound() => Play("ButtonClick");

    // ---- spin ----

    void Spin()
    {
        StopAllRoutines();
        ButtonStatusDuringSpin(false);
        if (creditWonText != null) creditWonText.Value = GoodLuck;
        loopButtonList?.SetActive(false);
        if (mainMenuList is { ActiveSelf: true })
        {
            mainMenuList.SetActive(false);
            menuCloseButton?.SetActive(false);
            menuOpenButton?.SetActive(true);
        }
    }

    public virtual void ButtonStatusDuringSpin(bool status)
    {
        foreach (var b in new[] { betIncreaseButton, betDecreaseButton, maxBetButton, exit })
            if (b != null) b.Interactable = status;
    }

    public void WinAmountReset()
    {
        if (winAmountText != null) winAmountText.Value = CoinText.Format(0);
    }

    void SpinDataError() => slotSpinError?.SetActive(true);

    void Connected() => slotSpinError?.SetActive(false);

    // ---- win count-up ----

    public virtual void WinAmountUpdate(double winAmount, float cumulativeWinAmount) =>
        StartRoutine(CountToWinAmount(winAmount, BonusActive ? cumulativeWinAmount : 0));

    IEnumerator CountToWinAmount(double win, double cumulative)
    {
        var bigWin = Connection?.HasBigWin() == true && !BonusActive && !BonusTriggered;
        var frames = bigWin ? values.BigWinCountUpFrames : values.CountUpFrames;
        var step = win / Math.Max(1, frames);
        var inBonus = BonusActive;
        var target = inBonus ? cumulative : win;
        if (!inBonus) _countToDisplay = 0;
        // Each step is held to the target, and a step of nothing ends at once on it.
        while (step > 0 && _countToDisplay < target)
        {
            _countToDisplay = Math.Min(_countToDisplay + step, target);
            WriteWin(_countToDisplay);
            yield return Wait.NextFrame;
        }
        _countToDisplay = target;
        WriteWin(target);
        CountUpEnded(target);
        if (!BonusActive && !BonusTriggered && Connection?.HasBigWin() != true) Connection?.SetJackpotWin();
        yield return BalanceWait();
    }

    /// <summary>A title's step when a win count-up has reached its target.</summary>
    protected virtual void CountUpEnded(double amount) { }

    void WriteWin(double amount)
    {
        if (winAmountText != null) winAmountText.Value = CoinText.Format(amount);
    }

    IEnumerator BalanceWait()
    {
        if (BonusActive || BonusTriggered) yield break;
        var c = Connection;
        var big = c?.HasBigWin() == true;
        var jackpot = c?.isJackpotWon == true;
        yield return Wait.Seconds(big && jackpot ? 5f : big ? values.BigWinSettleWait : jackpot ? 3.5f : 1f);
        Manager?.UserBalanceUpdate();
    }

    /// <summary>The free game's total: shown over the take, counted up from 0 to the trigger reply's total.</summary>
    public void CumulativeBonusAmountUpdate()
    {
        scatterWin?.SetActive(true);
        coinParticle?.SetActive(true);
        CountToCumulativeBonusAmount();
    }

    public void CountToCumulativeBonusAmount() => StartRoutine(CountToBonusTotal());

    IEnumerator CountToBonusTotal()
    {
        double total = Manager?.Detail?.win?.total ?? 0;
        var step = total / Math.Max(1, values.BonusTotalCountUpFrames);
        _countToDisplay = 0;
        while (step > 0 && _countToDisplay < total)
        {
            _countToDisplay = Math.Min(_countToDisplay + step, total);
            if (scatterWinText != null) scatterWinText.Value = CoinText.Format(_countToDisplay);
            yield return Wait.NextFrame;
        }
        _countToDisplay = total;
        if (scatterWinText != null) scatterWinText.Value = CoinText.Format(total);
        bonus?.TakeButtonInteractable();
    }

    // ---- info pages ----

    public void NextInfo() => StepInfo(+1);

    public void PreviousInfo() => StepInfo(-1);

    void StepInfo(int by)
    {
        UpdatePlayerActive();
        Play("ButtonClick");
        if (infoDisplayList.Count == 0) return;
        infoDisplayPosition = ((infoDisplayPosition + by) % infoDisplayList.Count + infoDisplayList.Count) % infoDisplayList.Count;
        SetInfoDisplayToFalse(true);
    }

    public void SetInfoDisplayToFalse(bool show)
    {
        foreach (var page in infoDisplayList) page.SetActive(false);
        if (show && infoDisplayPosition >= 0 && infoDisplayPosition < infoDisplayList.Count) infoDisplayList[infoDisplayPosition].SetActive(true);
    }

    public static string Plain(double amount) => amount.ToString(CultureInfo.InvariantCulture);
}
