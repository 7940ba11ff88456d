using System.Collections;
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
    public decimal _countToDisplay;
    [Part] public Text? winAmountText;
    /// <summary>The small-win banner's amount, which says what the win field counts.</summary>
    public Text? winAmountPopUp;
    [Part] public Text? creditWonText;
    [Part] public Text? totalBetAmountText;
    public List<SceneObject> infoDisplayList = new();
    public int infoDisplayPosition;
    /// <summary>What the info pages are shown on: shown with a page, hidden with them.</summary>
    public SceneObject? infoPanel;
    public Button? maxBetButton;
    [Part] public Button? exit;
    public SceneObject? loopButtonList;
    public SceneObject? scatterWin;
    public Text? scatterWinText;
    public SceneObject? coinParticle;
    public SceneObject? slotSpinError;
    [Part] public StandAloneSpin? spinControl;
    [Part] public StandAloneBonus? bonus;

    public List<decimal> betList = new();
    public int betPosition;
    [Part] public Button? betIncreaseButton;
    [Part] public Button? betDecreaseButton;
    public Text? lineBetAmountText;
    public SceneObject? mainMenuList;
    public SceneObject? menuOpenButton;
    public SceneObject? menuCloseButton;
    /// <summary>The side menu's animator, its bool "menuVisible" on while the menu shows.</summary>
    public Engine.Animation.Animator? menuAnimator;
    public const string MenuVisible = "menuVisible";
    // Held for the titles that bet a coin value on selected lines.
    public decimal lineBetAmount;
    public int selectedLines;

    protected static StandAloneGameManager? Manager => Require<StandAloneGameManager>(nameof(StandAloneUI));

    /// <summary>Takes the collaborators, the bet bar, the header and the win notices from the pattern's parts.</summary>
    public virtual void Bind(StandAloneParts parts)
    {
        Connection = parts.Connection;
        spinControl = parts.Spin;
        bonus = parts.Bonus;
        winAmountText = parts.BetBar.WinAmount;
        winAmountPopUp = parts.Banners.NormalWin.Amount;
        creditWonText = parts.Credit;
        totalBetAmountText = parts.BetBar.TotalBet;
        maxBetButton = parts.BetBar.MaxBet;
        exit = parts.Header.Exit;
        loopButtonList = parts.AutoSpin.List;
        infoDisplayList = parts.Menu.Pages;
        mainMenuList = parts.Menu.List;
        menuOpenButton = parts.Menu.Open.SceneObject;
        menuCloseButton = parts.Menu.Close.SceneObject;
        scatterWin = parts.Banners.ScatterWin.Object;
        scatterWinText = parts.Banners.ScatterWin.Amount;
        coinParticle = parts.Banners.WinParticles;
        slotSpinError = parts.Banners.SpinError;
        betIncreaseButton = parts.BetBar.BetUp;
        betDecreaseButton = parts.BetBar.BetDown;
    }
    /// <summary>The scene's connection, from the parts.</summary>
    protected SlotWebSocketConnection? Connection { get; private set; }
    protected bool BonusActive => bonus is { isBonusActive: true };
    protected bool BonusTriggered => bonus is { bonusTriggered: true };

    protected override void OnStart()
    {
        Listen(() =>
        {
            StandAloneSpin.SetSpin += Spin;
            StandAloneGameManager.initialDataSet += SetDefaults;
            SlotWebSocketConnection.OnSpinAPIError += SpinDataError;
            SlotWebSocketConnection.ConnectionEstablished += Connected;
        });
    }

    /// <summary>The bet panel's set-up when the init data has been stored.</summary>
    protected virtual void SetDefaults()
    {
        SetBetList();
        SetDefaultBetAmount();
    }

    public virtual void SetBetList()
    {
        betList.Clear();
        if (Manager is { } m) betList.AddRange(m.initialData.betAmounts?.amounts ?? []);
    }

    /// <summary>The init data's default position of <see cref="betList"/>.</summary>
    protected virtual int DefaultBetIndex(SlotAPIInit init) => init.betAmounts?.defaultIndex ?? 0;

    public virtual void SetDefaultBetAmount()
    {
        var index = Manager is { } manager ? DefaultBetIndex(manager.initialData) : 0;
        // The init data's position is used as given when it lies in the list; otherwise the nearest end.
        if (index < 0 || index >= betList.Count)
        {
            if (betList.Count > 0) Log.Warning($"{GetType().Name}: the default bet position {index} is outside the {betList.Count} bets; the nearest is used.");
            index = BetLadder.Clamp(index, betList.Count);
        }
        betPosition = index;
        ShowBet();
    }

    protected void ShowBet()
    {
        if (betList.Count == 0) return;
        var bet = betList[betPosition];
        if (lineBetAmountText != null) lineBetAmountText.Value = BetText(bet);
        // The total shown is the stake the funds check and the server take, from the one definition.
        HandBet(bet);
        if (totalBetAmountText != null && Manager is { } m) totalBetAmountText.Value = CoinText.Format(m.Stake);
        BetShown(bet);
    }

    /// <summary>How the bet of <see cref="betList"/> is shown.</summary>
    protected virtual string BetText(decimal bet) => CoinText.Format(bet);

    /// <summary>Hands the chosen bet to the manager.</summary>
    protected virtual void HandBet(decimal bet) => Manager?.ChangeBet(bet);

    protected static void UpdatePlayerActive() => Manager?.UpdatePlayerActive();

    /// <summary>A title's step after a bet is shown.</summary>
    protected virtual void BetShown(decimal bet) { }

    protected static void Play(string name) => AudioManager.Existing?.Play(name);

    public virtual void AddBet() => Step(+1);

    public virtual void RemoveBet() => Step(-1);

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
        if (creditWonText != null && SpinStartCredit is { } credit) creditWonText.Value = credit;
        loopButtonList?.SetActive(false);
        if (mainMenuList is { ActiveSelf: true })
        {
            mainMenuList.SetActive(false);
            menuCloseButton?.SetActive(false);
            menuOpenButton?.SetActive(true);
        }
        SpinStarted();
    }

    /// <summary>A title's step as a spin starts.</summary>
    protected virtual void SpinStarted() { }

    /// <summary>The message line as a spin starts; none leaves it as the manager wrote it.</summary>
    protected virtual string? SpinStartCredit => GoodLuck;

    public virtual void ButtonStatusDuringSpin(bool status)
    {
        foreach (var b in new[] { betIncreaseButton, betDecreaseButton, maxBetButton, exit })
            if (b != null) b.Interactable = status;
    }

    public virtual void WinAmountReset()
    {
        if (winAmountText != null) winAmountText.Value = CoinText.Format(0m);
    }

    void SpinDataError() => slotSpinError?.SetActive(true);

    void Connected() => slotSpinError?.SetActive(false);

    // ---- win count-up ----

    public virtual void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount) =>
        StartRoutine(CountToWinAmount(winAmount, BonusActive ? cumulativeWinAmount : 0));

    IEnumerator CountToWinAmount(decimal win, decimal cumulative)
    {
        var bigWin = Connection?.HasBigWin() == true && !BonusActive && !BonusTriggered;
        var frames = bigWin ? values.BigWinCountUpFrames : values.CountUpFrames;
        var step = win / Math.Max(1, frames);
        var inBonus = BonusActive;
        var target = inBonus ? cumulative : win;
        if (!inBonus) _countToDisplay = 0;
        yield return CountShown(target, step, WriteWin);
        CountUpEnded(target);
        if (!BonusActive && !BonusTriggered && Connection?.HasBigWin() != true) Connection?.SetJackpotWin();
        yield return BalanceWait();
    }

    /// <summary>
    /// The shown count stepped up to <paramref name="target"/>, one step a frame, each written; it ends written on the
    /// target. Each step is held to the target, and a step of nothing ends at once on it.
    /// </summary>
    IEnumerator CountShown(decimal target, decimal step, Action<decimal> write)
    {
        while (step > 0 && _countToDisplay < target)
        {
            _countToDisplay = Math.Min(_countToDisplay + step, target);
            write(_countToDisplay);
            yield return Wait.NextFrame;
        }
        _countToDisplay = target;
        write(target);
    }

    /// <summary>A title's step when a win count-up has reached its target.</summary>
    protected virtual void CountUpEnded(decimal amount) { }

    /// <summary>What a round paid, as its summary says, in the win field once its feature is taken.</summary>
    public virtual void ShowRoundWin(decimal amount)
    {
        _countToDisplay = amount;
        WriteWin(amount);
    }

    protected void WriteWin(decimal amount)
    {
        if (winAmountText != null) winAmountText.Value = CoinText.Format(amount);
        if (winAmountPopUp != null) winAmountPopUp.Value = CoinText.Format(amount);
    }

    /// <summary>The wait before a plain spin's balance settles after its count-up, and the settling.</summary>
    protected virtual IEnumerator BalanceWait()
    {
        if (BonusActive || BonusTriggered) yield break;
        var c = Connection;
        var big = c?.HasBigWin() == true;
        var jackpot = c?.isJackpotWon == true;
        yield return Wait.Seconds(big && jackpot ? 5f : big ? values.BigWinSettleWait : jackpot ? 3.5f : 1f);
        Manager?.UserBalanceUpdate();
    }

    /// <summary>How long after the free game's total has counted up its take becomes usable.</summary>
    protected virtual float TakeOfferedAfterTotal => 0;

    /// <summary>The free game's total: shown over the take, counted up from 0 to the trigger reply's total.</summary>
    public virtual void CumulativeBonusAmountUpdate()
    {
        scatterWin?.SetActive(true);
        coinParticle?.SetActive(true);
        CountToCumulativeBonusAmount();
    }

    public void CountToCumulativeBonusAmount() => StartRoutine(CountToBonusTotal());

    /// <summary>The free game's total on its panel at once, the take usable (a big-win banner lies over it).</summary>
    public void ShowCumulativeBonusAmount()
    {
        scatterWin?.SetActive(true);
        _countToDisplay = Manager?.Detail?.win?.total ?? 0;
        if (scatterWinText != null) scatterWinText.Value = CoinText.Format(_countToDisplay);
        bonus?.TakeButtonInteractable();
    }

    /// <summary>The texts the free game's total counts up in: the scatter-win panel's, unless the title has a take panel of its own.</summary>
    protected virtual IEnumerable<Text?> BonusTotalTexts => [scatterWinText];

    void WriteBonusTotal(decimal amount)
    {
        foreach (var text in BonusTotalTexts)
            if (text != null) text.Value = CoinText.Format(amount);
    }

    IEnumerator CountToBonusTotal()
    {
        var total = Manager?.Detail?.win?.total ?? 0;
        var step = total / Math.Max(1, values.BonusTotalCountUpFrames);
        _countToDisplay = 0;
        yield return CountShown(total, step, WriteBonusTotal);
        if (TakeOfferedAfterTotal > 0) yield return Wait.Seconds(TakeOfferedAfterTotal);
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
        var shown = show && infoDisplayPosition >= 0 && infoDisplayPosition < infoDisplayList.Count;
        if (shown) infoDisplayList[infoDisplayPosition].SetActive(true);
        infoPanel?.SetActive(shown);
    }

    // ---- side menu ----

    public void MenuOpen() => SetMenu(true);

    public void MenuClose() => SetMenu(false);

    void SetMenu(bool open)
    {
        menuOpenButton?.SetActive(!open);
        menuCloseButton?.SetActive(open);
        mainMenuList?.SetActive(open);
        menuAnimator?.SetBool(MenuVisible, open);
    }

    /// <summary>
    /// An amount of the reply in a message line, as the win field beside it shows amounts (0.20, not 0.2): the player
    /// reads one form of money on the screen.
    /// </summary>
    public static string Plain(decimal amount) => CoinText.Format(amount);
}
