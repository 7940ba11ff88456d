/*
 * Shows a spin's win, the jackpot pots and the bet controls, and holds the auto-spin choices that
 * TramolexSpin reads when a run starts. WinAmountUpdate starts a count-up coroutine that moves the
 * shared countToDisplay towards _winTarget, while ShowWinAmount records in _shownWin what the
 * texts hold. During an active bonus the amounts carry on from spin to spin; outside one,
 * WinAmountReset clears them. The selector buttons move positions in three lists, and
 * ShowSelections turns those positions into the chosen values and their texts.
 */
using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Tramolex;

/// <summary>
/// Tramolex's bet panel: the win count-up, the settings, bet and auto-spin panels with the run's three choices, and
/// the four jackpot amounts read once from the session's jackpot connection.
/// </summary>
public class TramolexUIManager : TitleUIManagerTesting
{
    public const float JackpotAfter = 1f;
    public const int CountUpSteps = 120;

    public SceneObject? betParent;
    public SceneObject? settingsParent;
    public SceneObject? autoSpinPanel;
    public Text? numberOfSpinsTxt;
    public Text? stopWhenTxt;
    public Text? stopOnTxt;
    public Button? spinBtn;
    public Button? settingBtn;
    public Button? autoSpinBtn;
    public Button? betBtn;
    public Text? megaText;
    public Text? majorText;
    public Text? minorText;
    public Text? miniText;
    public JackpotWebSocketConnection? _jackpotWebSocketConnection;
    public JackpotInit? jackpotAccumulated;
    public Text? winAmountPopUp;
    /// <summary>
    /// These starting choices match the first entry of each list, so the getters agree with
    /// position 0 even before the panel has been opened.
    /// </summary>
    public int _numOfSpins = 5;
    public decimal _stopWhen = 5;
    public decimal _stopOn;
    public int[] numberOfSpin = [5, 25, 50, 100];
    public int[] stopWhenList = [5, 25, 50, 100];
    public int[] stopOnList = [0, 5, 10, 20];
    public int numOfSpinPosition;
    public int stopWhenPosition;
    public int stopOnPosition;

    // The win as a number, as it stands in the win field, and the amount its count-up heads for.
    decimal _shownWin;
    decimal _winTarget;

    /// <summary>
    /// Null when the bonus is absent or of another type; the balance update then goes straight to
    /// the base.
    /// </summary>
    TramolexBonusGame? TramolexBonus => slotBonusTesting as TramolexBonusGame;

    protected override void OnStart()
    {
        base.OnStart();
        _jackpotWebSocketConnection = JackpotWebSocketConnection.Existing;
        Schedule(SetJackpotAmounts, JackpotAfter);
    }

    // ---- jackpot display ----

    /// <summary>The pots of the jackpot connection's record, once; without a record the texts stay.</summary>
    public void SetJackpotAmounts()
    {
        // OnStart schedules this once, so if the connection is missing or not ready at that
        // moment, nothing here tries again.
        if (_jackpotWebSocketConnection is not { } connection || !connection.GetIfInfoReady()) return;
        ChangeJackpotAmounts(connection.GetJackpotInit());
    }

    public void ChangeJackpotAmounts(JackpotInit? record)
    {
        // An invalid record is dropped whole: the four texts and jackpotAccumulated keep their
        // earlier values together.
        if (record?.Accumulated is not { IsValid: true } pots) return;
        jackpotAccumulated = record;
        Write(megaText, pots.grand);
        Write(majorText, pots.major);
        Write(minorText, pots.minor);
        Write(miniText, pots.mini);
    }

    static void Write(Text? text, decimal amount)
    {
        if (text != null) text.Value = CoinText.Format(amount);
    }

    // ---- win count-up ----

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        TitleSounds.Play("WinAmount");
        var active = slotBonusTesting is { isBonusActive: true };
        StartRoutine(CountToWinAmount(winAmount, active ? cumulativeWinAmount : 0));
    }

    public override IEnumerator CountToWinAmount(decimal winAmount, decimal cumulativeWinAmount)
    {
        var active = slotBonusTesting is { isBonusActive: true };
        // The step comes from this spin's win alone, even when the target is a running total. In a
        // bonus, a win of 6 that takes the total from 4 to 10 moves by 0.05 and needs 120 steps.
        var step = winAmount / CountUpSteps;
        var target = active ? cumulativeWinAmount : winAmount;
        // Set before the counting starts, so GetWinAmount gives the final amount to TramolexSpin's
        // win limit while the texts are still climbing.
        _winTarget = target;
        // Outside a bonus the count starts from zero; inside one it goes on from the total already
        // shown.
        if (!active) countToDisplay = 0;
        // With a zero step the loop would never reach a higher target, so a spin without a win
        // goes directly to the final amount.
        if (step > 0)
        {
            while (countToDisplay < target)
            {
                // The cap keeps the last step from overshooting the target.
                countToDisplay = Math.Min(countToDisplay + step, target);
                ShowWinAmount(countToDisplay);
                yield return null;
            }
        }
        countToDisplay = target;
        ShowWinAmount(target);
        TitleSounds.Stop("WinAmount");
        var big = Manager?.Connection?.HasBigWin() == true;
        // SetJackpotWin is held back when a bonus is triggered or active, or when the connection
        // reports a big win.
        if (slotBonusTesting is not { bonusTriggered: true } and not { isBonusActive: true } && !big) Manager?.Connection?.SetJackpotWin();
        yield return UpdateUserBalanceCoroutine();
    }

    // The orb feature's prizes are in the spin's balance: it shows once they are collected.
    public override IEnumerator UpdateUserBalanceCoroutine()
    {
        if (TramolexBonus is { featureTriggered: true, FeatureCollected: false }) yield break;
        yield return base.UpdateUserBalanceCoroutine();
    }

    void ShowWinAmount(decimal amount)
    {
        _shownWin = amount;
        var text = CoinText.Format(amount);
        if (winAmountText != null) winAmountText.Value = text;
        if (winAmountPopUp != null) winAmountPopUp.Value = text;
    }

    // A free spin ends the last one's count-up: the field takes its amount at once, as the next free spin counts on
    // from it and a losing one counts nothing.
    public override void Spin()
    {
        if (slotBonusTesting is { isBonusActive: true } && _shownWin != _winTarget)
        {
            // A count-up still in its loop tests this same field, so raising it to the target also
            // makes that loop finish.
            countToDisplay = _winTarget;
            ShowWinAmount(_winTarget);
        }
        base.Spin();
    }

    public override void WinAmountReset()
    {
        TitleSounds.Stop("WinAmount");
        // The sound stops in either case, but a bonus keeps its amounts because the next count
        // starts from them.
        if (slotBonusTesting is { isBonusActive: true }) return;
        _shownWin = 0;
        _winTarget = 0;
        countToDisplay = 0;
        if (winAmountText != null) winAmountText.Value = CoinText.Format(0m);
        if (winAmountPopUp != null) winAmountPopUp.Value = "0.00";
    }

    /// <summary>The selected bet.</summary>
    public decimal GetBetAmount() => Manager?.betAmount ?? 0;

    /// <summary>The win the win field shows once its count-up is done.</summary>
    public decimal GetWinAmount() => _winTarget;

    // ---- bet, settings and buttons ----

    public override void AddBet()
    {
        TitleSounds.Play("Add");
        base.AddBet();
    }

    public override void RemoveBet()
    {
        TitleSounds.Play("Minus");
        base.RemoveBet();
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        // During an auto-spin run the buttons stay locked between spins. TramolexSpin.StopAutoSpin
        // therefore clears autoSpinStatus before it asks for them back.
        if (slotSpinTesting is { autoSpinStatus: true } && status) return;
        base.ButtonStatusDuringSpin(status);
        if (!status)
        {
            settingsParent?.SetActive(false);
            betParent?.SetActive(false);
        }
        BtnInteractable(status);
    }

    public void BtnInteractable(bool status)
    {
        foreach (var b in new[] { spinBtn, autoSpinBtn, settingBtn, betBtn })
            if (b != null) b.Interactable = status;
    }

    public void SettingsOpen()
    {
        ClickSound();
        settingsParent?.SetActive(true);
    }

    public void SettingsClosed() => settingsParent?.SetActive(false);

    public void BetParentOpen()
    {
        ClickSound();
        betParent?.SetActive(true);
    }

    public void BetParentClose() => betParent?.SetActive(false);

    public void OpenSound() => TitleSounds.Play("Open");

    public void UpdatePlayerActiveTramolex() => UpdatePlayerActive();

    // ---- auto-spin panel ----

    public void AutoSpinPanelOpen()
    {
        // Every opening starts again from the first entries: 5 spins, a $5 stake limit and
        // "Never".
        DefaultAutoSpinValues();
        SettingsClosed();
        BetParentClose();
        BtnInteractable(false);
        autoSpinPanel?.SetActive(true);
    }

    public void AutoSpinPanelClose()
    {
        // The choices survive closing, which AutoSpin relies on: it closes the panel first and
        // reads them afterwards.
        autoSpinPanel?.SetActive(false);
        BtnInteractable(true);
    }

    public void DefaultAutoSpinValues()
    {
        numOfSpinPosition = stopWhenPosition = stopOnPosition = 0;
        ShowSelections();
    }

    public void AutoSpinNumberAdd() => Step(ref numOfSpinPosition, numberOfSpin.Length, +1);
    public void AutoSpinNumberSubtract() => Step(ref numOfSpinPosition, numberOfSpin.Length, -1);
    public void StopWhenAdd() => Step(ref stopWhenPosition, stopWhenList.Length, +1);
    public void StopWhenSubtract() => Step(ref stopWhenPosition, stopWhenList.Length, -1);
    public void StopOnAdd() => Step(ref stopOnPosition, stopOnList.Length, +1);
    public void StopOnSubtract() => Step(ref stopOnPosition, stopOnList.Length, -1);

    // A selector wraps around at both ends.
    void Step(ref int position, int count, int by)
    {
        TitleSounds.Play(by > 0 ? "Add" : "Minus");
        UpdatePlayerActive();
        // An empty list has no position to move to, and the remainder below would divide by zero.
        if (count == 0) return;
        // C# keeps the sign of a negative remainder, hence the added count. With four entries,
        // stepping back from 0 gives -1, then 3; stepping on from 3 gives 0.
        position = ((position + by) % count + count) % count;
        ShowSelections();
    }

    void ShowSelections()
    {
        // The lists need at least one entry here, since Math.Clamp throws when its upper bound is
        // -1.
        _numOfSpins = numberOfSpin[Math.Clamp(numOfSpinPosition, 0, numberOfSpin.Length - 1)];
        _stopWhen = stopWhenList[Math.Clamp(stopWhenPosition, 0, stopWhenList.Length - 1)];
        // Position 0 means no win limit, whatever the list's first entry is; TramolexSpin skips
        // its check when the value is 0.
        _stopOn = stopOnPosition == 0 ? 0 : stopOnList[Math.Clamp(stopOnPosition, 0, stopOnList.Length - 1)];
        if (numberOfSpinsTxt != null) numberOfSpinsTxt.Value = _numOfSpins.ToString(CultureInfo.InvariantCulture);
        if (stopWhenTxt != null) stopWhenTxt.Value = "$" + CoinText.Format(_stopWhen);
        if (stopOnTxt != null) stopOnTxt.Value = stopOnPosition == 0 ? "Never" : "$" + CoinText.Format(_stopOn);
    }

    public int GetNumOfSpin() => _numOfSpins;
    /// <summary>
    /// The run ends once its stakes exceed this limit, tested before each spin. With a limit of 5
    /// and a bet of 1, a total of 5 still allows a sixth spin, and 6 ends the run.
    /// </summary>
    public decimal GetStopWhen() => _stopWhen;
    public decimal GetStopOn() => _stopOn;
}
