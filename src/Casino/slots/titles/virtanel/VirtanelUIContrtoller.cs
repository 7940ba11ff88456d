/*
 * Keeps the player's bet, bet level and auto-spin count, and shows them on the scene's texts,
 * frames and buttons. SetBetList has to run before SetDefaultBetAmount, which checks the default
 * positions against the filled lists. After that each bet or level button moves a position and
 * ends in ShowBetAndLevel, which passes the level and the bet to the manager. The auto-spin count
 * is shared with the spin controller: it starts a count through AutoSpins, and AutoSpinUpdate ends
 * the series by clearing the controller's autoSpinStatus.
 */
using System.Collections;
using System.Globalization;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Virtanel;

/// <summary>
/// Virtanel's bet panel: the bet and the bet level that lights one, two or three reels, the message line, the
/// count-up of a win and the settle, and the count of a running auto-spin series.
/// </summary>
public class VirtanelUIContrtoller : TitleUIManagerTesting
{
    public const string GoodLuck = "Good Luck";
    public const string WonPrefix = "You won a total of ";
    public static readonly Color Grey = new(100 / 255f, 100 / 255f, 100 / 255f, 1);

    /// <summary>The first bet panel that woke, in the current loop's singleton slots as a scene singleton's instance is.</summary>
    public static VirtanelUIContrtoller? Instance => EngineLoop.Current.Singletons.Get<VirtanelUIContrtoller>();

    public VirtanelManager? _virtanelManager;
    /// <summary>
    /// The level in force; it stays 10 until a level list has been loaded.
    /// </summary>
    public int betLevel = 10;
    public List<decimal> betLevelList = new();
    /// <summary>
    /// A position in betLevelList, not the level itself: with levels 1, 5 and 10, position 1 means
    /// level 5.
    /// </summary>
    public int betLevelPosition;
    public Image? Reel2, Reel3;
    public SceneObject? reelShine2, reelShine3;
    public SceneObject? highBet, lowBet;
    public Button? highBetButton, lowBetButton;
    public Text? winDetailText;
    public SceneObject? AutospinBox;
    /// <summary>
    /// Whether the list of auto-spin choices is open. A running series is told by autospinStart.
    /// </summary>
    public bool _autospin;
    public SceneObject? AutoSpinSymbol;
    public Text? AutoSpinText;
    /// <summary>
    /// Spins left in the series. The spin controller reads 0 here as its cue to make the count
    /// buttons usable again.
    /// </summary>
    public int autospinIndex;
    public bool autospinStart;
    public Image? autoSpinImage;
    public Sprite? flipImage, nonflipImage;
    public SceneObject? BetSetting;
    public bool _betDialog;
    public Image? SpinButton;
    public Sprite? SpinImage, AutoSpin;

    /// <summary>
    /// Falls back to the inherited manager, and is null when neither is a VirtanelManager, so
    /// callers use it with a null check.
    /// </summary>
    VirtanelManager? Game => _virtanelManager ?? Manager as VirtanelManager;

    protected override void OnCreate()
    {
        EngineLoop.Current.Singletons.ClaimIfFree(this);
        // Shown until a bet list arrives, because ShowBetAndLevel leaves the text alone while
        // there are no bets.
        if (totalBetAmountText != null) totalBetAmountText.Value = "10";
    }

    protected override void OnDestroy()
    {
        EngineLoop.Current.Singletons.Release(this);
        base.OnDestroy();
    }

    // ---- bets ----

    public override void SetBetList()
    {
        base.SetBetList();
        // Cleared first so that a second set-up replaces the levels instead of adding to them.
        betLevelList.Clear();
        foreach (var l in Game?.initialDataInitVirtanel.betLevels?.levels ?? [])
        {
            // The level multiplies the bet, so a level of 0 would make the total 0.
            if (l >= 1) betLevelList.Add(l);
            else Log.Error($"virtanel: the set-up offered a bet level of {l}; it is left out.");
        }
    }

    /// <summary>
    /// Missing set-up data counts as index 0 for both lists. BetLevel then refreshes frames, texts
    /// and manager together.
    /// </summary>
    public override void SetDefaultBetAmount()
    {
        var init = Game?.initialDataInitVirtanel;
        betLevelPosition = ClampIndex(init?.betLevels?.defaultIndex ?? 0, betLevelList.Count, "bet level");
        betPosition = ClampIndex(init?.betAmounts?.defaultIndex ?? 0, betList.Count, "bet");
        BetLevel();
    }

    static int ClampIndex(int index, int count, string what)
    {
        // An empty list gives nothing to check against, so the index is kept, raised to 0 if
        // negative, and nothing is logged. With 3 entries, index 2 passes, while 3 or -1 is logged
        // and becomes 0.
        if (count == 0 || (index >= 0 && index < count)) return Math.Max(0, index);
        Log.Error($"virtanel: the set-up's default {what} index {index} is outside its {count} entries; the first is chosen.");
        return 0;
    }

    /// <summary>The reel frames and shines by the level's position, then the level, the total bet and the manager's bet.</summary>
    public void BetLevel()
    {
        // Goes by position, not by level value: with levels 1, 5 and 10, position 1 lights the
        // second reel and greys the third, as level 5 plays two reels.
        if (Reel2 != null) Reel2.Color = betLevelPosition >= 1 ? Color.White : Grey;
        if (Reel3 != null) Reel3.Color = betLevelPosition >= 2 ? Color.White : Grey;
        reelShine2?.SetActive(betLevelPosition >= 1);
        reelShine3?.SetActive(betLevelPosition >= 2);
        ShowBetAndLevel();
    }

    /// <summary>
    /// The level reaches the manager even when there are no bets; in that case the total and the
    /// manager's bet stay as they were.
    /// </summary>
    void ShowBetAndLevel()
    {
        if (betLevelList.Count > 0) betLevel = (int)betLevelList[Math.Clamp(betLevelPosition, 0, betLevelList.Count - 1)];
        Game?.ChangeLevel(betLevel);
        if (betList.Count == 0) return;
        betPosition = Math.Clamp(betPosition, 0, betList.Count - 1);
        var bet = betList[betPosition];
        // The text shows bet times level, so 0.25 at level 5 reads "1.25". The manager gets the
        // plain bet of 0.25 below and the level separately.
        if (totalBetAmountText != null) totalBetAmountText.Value = (bet * betLevel).ToString("0.####", CultureInfo.InvariantCulture);
        Game?.ChangeBet(bet);
    }

    /// <summary>The next bet level, round to the first after the last.</summary>
    public override void AddBet()
    {
        UpdatePlayerActive();
        if (betLevelList.Count == 0) return;
        // No end rule is passed, so the step goes round: from position 2 of 3 it returns to 0.
        betLevelPosition = BetLadder.Step(betLevelPosition, betLevelList.Count, +1);
        BetLevel();
    }

    public override void RemoveBet()
    {
        UpdatePlayerActive();
        if (betLevelList.Count == 0) return;
        betLevelPosition = BetLadder.Step(betLevelPosition, betLevelList.Count, -1);
        BetLevel();
    }

    /// <summary>The higher bet; it stays on the last bet.</summary>
    public override void AddBet2()
    {
        UpdatePlayerActive();
        // The marks tell which way the bet was last moved, not whether it has reached an end of
        // the list.
        lowBet?.SetActive(false);
        highBet?.SetActive(true);
        if (betList.Count == 0) return;
        betPosition = BetLadder.Step(betPosition, betList.Count, +1, BetEnds.Stop);
        // The level has not changed, so the frames and shines need no repainting.
        ShowBetAndLevel();
    }

    /// <summary>The lower bet; it stays on the first bet.</summary>
    public override void RemoveBet2()
    {
        UpdatePlayerActive();
        lowBet?.SetActive(true);
        highBet?.SetActive(false);
        if (betList.Count == 0) return;
        betPosition = BetLadder.Step(betPosition, betList.Count, -1, BetEnds.Stop);
        ShowBetAndLevel();
    }

    /// <summary>
    /// Locks or frees the betting and exit buttons together; those that were not assigned are
    /// skipped.
    /// </summary>
    public override void ButtonStatusDuringSpin(bool status)
    {
        foreach (var b in new[] { betIncreaseButton, betDecreaseButton, exit, highBetButton, lowBetButton, maximumBet })
            if (b != null) b.Interactable = status;
    }

    // ---- spin and win ----

    public override void Spin()
    {
        AutospinBox?.SetActive(false);
        // Reset along with hiding the list; if the flag stayed true, the next press of the auto
        // button would only set it to false and open nothing.
        _autospin = false;
        if (autoSpinImage != null) autoSpinImage.Sprite = nonflipImage;
        if (winDetailText != null) winDetailText.Value = GoodLuck;
        base.Spin();
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        // During a bonus the count-up is also given the running total, and the message line is
        // left alone. Otherwise that figure is 0 and the message names the win.
        if (slotBonusTesting is { isBonusActive: true })
        {
            StartCountUp(CountToWinAmount(winAmount, cumulativeWinAmount));
            return;
        }
        StartCountUp(CountToWinAmount(winAmount, 0));
        if (winDetailText != null) winDetailText.Value = WonPrefix + winAmount.ToString("0.####", CultureInfo.InvariantCulture);
    }

    public override IEnumerator UpdateUserBalanceCoroutine()
    {
        // When the bonus does the settling, this routine ends without touching the balance.
        if (BonusSettles) yield break;
        var connection = Manager?.Connection;
        var announced = connection?.HasBigWin() == true || connection?.isJackpotWon == true;
        // An announced big win or jackpot holds the balance back for a full second; without a
        // connection the short wait applies.
        yield return Wait.Seconds(announced ? 1f : 0.1f);
        Manager?.UserBalanceUpdate();
    }

    // ---- auto-spin count ----

    public void OnAutoSpin()
    {
        _autospin = !_autospin;
        AutospinBox?.SetActive(_autospin);
        if (autoSpinImage != null) autoSpinImage.Sprite = _autospin ? flipImage : nonflipImage;
    }

    /// <summary>A count choice: the series of <paramref name="n"/> spins starts counting.</summary>
    public void AutoSpins(int n)
    {
        // While this is true, the controller's repeated AutoSpinX calls do not restart the count.
        autospinStart = true;
        AutoSpinSymbol?.SetActive(true);
        if (SpinButton != null) SpinButton.Sprite = AutoSpin;
        if (AutoSpinText != null)
        {
            AutoSpinText.Enabled = true;
            AutoSpinText.Value = n.ToString(CultureInfo.InvariantCulture);
        }
        autospinIndex = n;
    }

    /// <summary>Each spin of a series counts one down; the last ends the series.</summary>
    public void AutoSpinUpdate()
    {
        // Bonus spins are free of the count, as are spins outside a series.
        if (slotBonusTesting is { isBonusActive: true } || !autospinStart) return;
        autospinIndex--;
        if (AutoSpinText != null) AutoSpinText.Value = Math.Max(0, autospinIndex).ToString(CultureInfo.InvariantCulture);
        if (autospinIndex > 0) return;
        autospinStart = false;
        // Makes the controller's series loop break at its next check instead of starting another
        // spin.
        if (slotSpinTesting != null) slotSpinTesting.autoSpinStatus = false;
        AutoSpinStop();
    }

    /// <summary>
    /// Resets only what is shown; callers clear autospinIndex and autospinStart themselves where
    /// needed.
    /// </summary>
    public void AutoSpinStop()
    {
        AutoSpinSymbol?.SetActive(false);
        if (SpinButton != null) SpinButton.Sprite = SpinImage;
        if (AutoSpinText != null)
        {
            AutoSpinText.Enabled = true;
            AutoSpinText.Value = "";
        }
    }

    public void OnBetSetting()
    {
        _betDialog = !_betDialog;
        BetSetting?.SetActive(_betDialog);
    }

    /// <summary>
    /// Toggles by the panel's own active state, so there is no flag to keep in step.
    /// </summary>
    public void MenuPaneL() => menuPanel?.SetActive(menuPanel is not { ActiveSelf: true });
}
