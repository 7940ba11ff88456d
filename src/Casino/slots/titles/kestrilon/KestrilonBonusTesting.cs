using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Kestrilon;

/// <summary>
/// Kestrilon's chosen free spins: an offer opens, the offer taken is asked for with "free-spin", and the series the
/// server answers is played; a free spin that triggers again opens a new offer and the series it interrupted waits
/// on the resume stacks. When a series ends the one below it resumes; the game ends when none is left, with one
/// "free-spin-ack" for all of them at the take.
/// </summary>
public class KestrilonBonusTesting : TitleBonusTesting
{
    public const float OfferOpensAfter = 2f;
    public const float TotalCountSeconds = 5f;

    public KestrilonManagerTesting? kestrilonManagerTesting;
    public KestrilonUIManagerTesting? kestrilonUIManagerTesting;
    public SceneObject? freeSpinAnimation;
    public SceneObject? normalBg;
    public SceneObject? freeBg;
    /// <summary>The offers, shown when one opens.</summary>
    public List<SceneObject> scatterOnReel = new();
    public Text? scatterWinAmountFinalText;
    public Button? stopAutoSpinButton;
    /// <summary>Where each interrupted series stopped, and the spins left it showed then.</summary>
    public List<int> lastIndexList = new();
    public List<int> spinLeftIndex = new();
    /// <summary>The running total of the whole game: the paid spin's pay and every free spin's shown so far.</summary>
    public decimal totalWin;

    // What the game paid, as its end panel showed it; the take clears the running total.
    decimal _paid;

    bool _offerOpen;
    bool _awaitingSeries;
    bool _playingFreeSpin;

    /// <summary>An offer is on screen and may be taken.</summary>
    public bool OfferOpen => _offerOpen;
    public bool AwaitingSeries => _awaitingSeries;
    /// <summary>The series routine is starting one of its free spins: the only spin the controller lets go during the game.</summary>
    public bool PlayingFreeSpin => _playingFreeSpin;

    List<SlotAPIResponseBonus> Stack => kestrilonManagerTesting?.dataCollectedBonusList ?? [];

    static int CountOf(SlotAPIResponseBonus? series) => series?.data?.spinDetails?.spinResponses?.Count ?? 0;

    public override bool HoldsPaidSpins => base.HoldsPaidSpins || _offerOpen || _awaitingSeries;
    public override bool WaitsOnPlayer => base.WaitsOnPlayer || _offerOpen;

    // ---- offer ----

    public override void FreeSpinSetUp()
    {
        // The first offer of a game starts from an empty stack; a nested one keeps the series it interrupted.
        if (!isBonusActive)
        {
            CaptureFeature();
            Stack.Clear();
            lastIndexList.Clear();
            spinLeftIndex.Clear();
            totalWin = FeatureDetail?.win?.total ?? 0;
        }
        StartRoutine(FreeSpinSetUpCo());
    }

    IEnumerator FreeSpinSetUpCo()
    {
        isBonusActive = true;
        if (slotSpinTesting != null) slotSpinTesting.autoSpinStatus = true;
        freeSpinAnimation?.SetActive(true);
        TitleSounds.Play("FreePop");
        yield return Wait.Seconds(OfferOpensAfter);
        kestrilonManagerTesting?.ResetItemAnimation();
        freeSpinAnimation?.SetActive(false);
        freeBg?.SetActive(true);
        normalBg?.SetActive(false);
        TitleSounds.Stop("BackGroundAudio");
        TitleSounds.Play("FreeBGM");
        foreach (var o in scatterOnReel) o.SetActive(true);
        stopAutoSpinButton?.SceneObject.SetActive(false);
        kestrilonUIManagerTesting?.FreeSpinButtonSetup();
        _offerOpen = true;
    }

    /// <summary>The player took an offer: false when none is open (a second press, or one before the offer shows).</summary>
    public bool TakeOffer(string item)
    {
        if (!_offerOpen || string.IsNullOrEmpty(item)) return false;
        _offerOpen = false;
        _awaitingSeries = true;
        foreach (var o in scatterOnReel) o.SetActive(false);
        return true;
    }

    /// <summary>The server refused the offer taken, or never answered it: the offer shows again.</summary>
    public void ReopenOffer()
    {
        if (!_awaitingSeries) return;
        _awaitingSeries = false;
        _offerOpen = true;
        foreach (var o in scatterOnReel) o.SetActive(true);
    }

    // ---- series ----

    /// <summary>The series asked for has arrived (last on the stack): it is played.</summary>
    public override void FreeSpinStarted()
    {
        if (!_awaitingSeries) return;
        _awaitingSeries = false;
        StartRoutine(FreeSpinStartedCo());
    }

    IEnumerator FreeSpinStartedCo()
    {
        var spin = slotSpinTesting!;
        var count = CountOf(Stack.LastOrDefault());
        var i = 0;
        spinLeft = count;
        ShowGameSpinsLeft();
        spin.AllowSpin();
        while (true)
        {
            if (i >= count)
            {
                // This series is played out: the one it interrupted resumes after the free spin that triggered it.
                // One whose trigger was its own last free spin is finished too, and the next one down resumes.
                if (Stack.Count > 0) Stack.RemoveAt(Stack.Count - 1);
                if (Stack.Count == 0 || lastIndexList.Count == 0) break;
                i = Pop(lastIndexList) + 1;
                spinLeft = Pop(spinLeftIndex);
                ShowGameSpinsLeft();
                count = CountOf(Stack[^1]);
                continue;
            }
            yield return Wait.Until(() => spin.hasInternet && spin.hasSocketConnection && spin.spinTimer);
            freeSpinIndex = i;
            spinLeft--;
            ShowGameSpinsLeft();
            if (spin.slotHoldTimeTesting != null) spin.slotHoldTimeTesting.isButtonPressed = true;
            var before = spin.SpinCount;
            _playingFreeSpin = true;
            spin.Spin();
            _playingFreeSpin = false;
            if (spin.SpinCount == before)
            {
                Log.Error($"{values.Slug}: free spin {i + 1} of {count} could not start; the free game ends here.");
                break;
            }
            yield return Wait.Until(() => spin.spinTimer);
            if (kestrilonManagerTesting?.CurrentSeriesSpin is { triggerFreeSpin: true })
            {
                lastIndexList.Add(i);
                spinLeftIndex.Add(spinLeft);
                kestrilonManagerTesting.DarkEffectDisable();
                FreeSpinSetUp();
                yield break;
            }
            if (!spin.autoSpinStatus) break;
            i++;
        }
        freeSpinCompleted = true;
        StopAutoSpinFreeGame();
    }

    /// <summary>
    /// The counter shows the spins left in the whole game: the series playing and every series it interrupted, so it
    /// reads 0 only while the game's very last free spin turns.
    /// </summary>
    void ShowGameSpinsLeft() => ShowSpinLeft(spinLeft + spinLeftIndex.Sum());

    static int Pop(List<int> stack)
    {
        var v = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return v;
    }

    // ---- end and take ----

    protected override void EndFreeSpins()
    {
        Stack.Clear();
        lastIndexList.Clear();
        spinLeftIndex.Clear();
        _offerOpen = false;
        _awaitingSeries = false;
        base.EndFreeSpins();
    }

    protected override decimal RoundWin => _paid;

    protected override void PresentFreeGameEnd(bool bigWin, bool jackpot, float? autoTake)
    {
        _paid = totalWin;
        if (bigWin) ShowBigWinAtEnd();
        if (jackpot) ShowJackpotAtEnd();
        if (bigWin || jackpot) return;
        StartRoutine(CountToTotalCumulative(totalWin, TotalCountSeconds));
        scatterWin?.SetActive(true);
        TitleSounds.Play("FreeOver");
        ShowButton(takeButton);
    }

    /// <summary>The game's total counted up from 0 over <paramref name="duration"/> seconds.</summary>
    public IEnumerator CountToTotalCumulative(decimal target, float duration)
    {
        Show(target);
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            Show(target * (decimal)Math.Min(1f, t / duration));
            yield return null;
        }
        Show(target);
    }

    void Show(decimal amount)
    {
        if (scatterWinAmountFinalText != null) scatterWinAmountFinalText.Value = CoinText.Format(amount);
    }

    protected override void RestoreAfterFreeGame()
    {
        base.RestoreAfterFreeGame();
        normalBg?.SetActive(true);
        freeBg?.SetActive(false);
        totalWin = 0;
        TitleSounds.Stop("FreeBGM");
        TitleSounds.Play("BackGroundAudio");
        kestrilonManagerTesting?.DarkEffectDisable();
    }
}
