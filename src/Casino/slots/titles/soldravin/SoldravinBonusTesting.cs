using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Soldravin;

/// <summary>
/// Soldravin's two features, both decided with the spin that brought them. The free spins: their panel and frame, one
/// local spin per entry, the total panel and its take. The orb bonus: the trigger board's orbs locked, one local spin
/// per entry of the reply's bonus orbs (a landing orb brings the spins left back to three), then every orb's prize
/// counted into the bonus total. Each ends with one "free-spin-ack".
/// </summary>
public class SoldravinBonusTesting : TitleBonusTesting
{
    public const float StartAfterSetUp = 1f, OrbIntroAfter = 2f, HoldAndSpinAfter = 2.3f, HoldAndSpinSeconds = 3f;
    public const float BonusSpinSeconds = 3f, OrbCountSeconds = 1f, CountUpAfter = 1f, EndAfterCountUp = 2f, ResumeAfterFreeSpins = 0.5f,
        ResumeAfterOrbs = 1f, TotalAfterNothing = 0.2f;
    /// <summary>How long a feature's end waits on the big-win and jackpot pop-ups.</summary>
    public const float EndAfterBigWinAndJackpot = 12f, EndAfterBigWin = 9f, EndAfterJackpot = 3f;

    public SoldravinUIManagerTesting? soldravinUIManagerTesting;
    public SoldravinManagerTesting? soldravinManagerTesting;

    // ---- free spins ----
    [Part] public SceneObject? freeSpinSetUp;
    [Part] public SceneObject? freeGameBg;
    [Part] public SceneObject? bonusBg;
    [Part] public SceneObject? frame1;
    [Part] public SceneObject? frame2;
    /// <summary>A picture per free spin by its number; entry 0 is also the one at rest.</summary>
    public List<Sprite> indexList = new();
    [Part] public Image? indexImage;
    public bool isTakeBtnPressed;
    [Part] public SceneObject? scatterWinGameObject;
    [Part] public Text? totalScoreText;

    // ---- orb bonus ----
    [Part] public SceneObject? bonusGameSetUp;
    [Part] public SceneObject? holdAndSpin;
    [Part] public SceneObject? bonusFrame1;
    [Part] public SceneObject? bonusFrame2;
    [Part] public SceneObject? bonusFrame3;
    [Part] public Image? spinCount;
    /// <summary>The spins left, 0 to 3.</summary>
    public List<Sprite> indexListBonus = new();
    [Part] public SceneObject? explosion;
    [Part] public NumberToSprite? orbCountNumber;
    [Part] public SceneObject? winAnimation;
    [Part] public NumberToSprite? bonusWinAmountText;
    public List<SoldravinBonusRow> gridRow2 = new();
    public int orbNumber;
    public int totalOrbWin;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        soldravinManagerTesting = parts.Manager as SoldravinManagerTesting;
        soldravinUIManagerTesting = parts.Panel as SoldravinUIManagerTesting;
        scatterWinGameObject = parts.Banners.ScatterWin.Object;
        totalScoreText = parts.Banners.ScatterWin.Amount;
    }

    SoldravinSpinTesting? Spinner => slotSpinTesting as SoldravinSpinTesting;

    // ---- free spins ----

    /// <summary>The continue button's set-up: the free-spin look, and the series a second later.</summary>
    public override void FreeSpinSetUp()
    {
        CaptureFeature();
        TitleSounds.Stop("mainGameBgSound");
        freeGameBg?.SetActive(true);
        freeSpinSetUp?.SetActive(true);
        TitleSounds.Play("freeGameBgSound");
        frame1?.SetActive(false);
        frame2?.SetActive(true);
        CancelScheduled(FreeSpinStarted);
        Schedule(FreeSpinStarted, StartAfterSetUp);
    }

    public override void FreeSpinStarted()
    {
        if (isBonusActive || FeatureDetail is not { freeSpins.Count: > 0 }) return;
        StartRoutine(FreeSpinRoutine());
    }

    IEnumerator FreeSpinRoutine()
    {
        var spin = slotSpinTesting!;
        var count = FeatureDetail!.freeSpins.Count;
        isBonusActive = true;
        yield return spin.AllowSpinForFeature();
        spin.autoSpinStatus = true;
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Until(() => spin.hasInternet && spin.hasSocketConnection);
            freeSpinIndex = i;
            if (spin.slotHoldTimeTesting != null) spin.slotHoldTimeTesting.isButtonPressed = true;
            spin.Spin();
            ShowFreeSpinNumber(i);
            yield return Wait.Until(() => spin.spinTimer);
            if (!spin.autoSpinStatus) break;
        }
        // No spin until the total has been taken.
        spin.spinTimer = false;
        var connection = Require<SlotManagerTesting>().Connection;
        var big = connection?.HasBigWin() == true;
        var jackpot = connection is { isJackpotWon: true };
        if (big) connection!.SetBigWin();
        if (jackpot) connection!.SetJackpotWin();
        CancelScheduled(EndFreeGame);
        Schedule(EndFreeGame, EndWait(big, jackpot) ?? TotalAfterNothing);
    }

    void ShowFreeSpinNumber(int i)
    {
        if (indexImage == null || indexList.Count == 0) return;
        indexImage.Sprite = indexList[Math.Clamp(i, 0, indexList.Count - 1)];
    }

    /// <summary>The total panel with the spin's whole win as a score; it waits for the take.</summary>
    public void EndFreeGame()
    {
        TitleSounds.Stop("freeGameBgSound");
        TitleSounds.Play("TotalWin");
        scatterWinGameObject?.SetActive(true);
        if (totalScoreText != null) totalScoreText.Value = SoldravinValues.ScoreGeneral(FeatureDetail?.win?.total ?? 0);
        StartRoutine(EndOfFreeSpins());
    }

    IEnumerator EndOfFreeSpins()
    {
        freeSpinCompleted = true;
        yield return Wait.Until(() => isTakeBtnPressed);
        scatterWinGameObject?.SetActive(false);
        isTakeBtnPressed = false;
        freeSpinSetUp?.SetActive(false);
        freeGameBg?.SetActive(false);
        frame1?.SetActive(true);
        frame2?.SetActive(false);
        ShowFreeSpinNumber(0);
        TitleSounds.Play("mainGameBgSound");
        TitleSounds.Stop("TotalWin");
        ShowRoundWin();
        DelayBalanceUpdate();
        Require<SlotManagerTesting>().UserBalanceUpdate();
        slotSpinTesting?.AllowSpin();
        StopAutoSpinFreeGame();
        slotUIManagerTesting?.ButtonStatusDuringSpin(true);
        CancelScheduled(DelayCheckAutoSpinStatusBeforeBonus);
        Schedule(DelayCheckAutoSpinStatusBeforeBonus, ResumeAfterFreeSpins);
    }

    /// <summary>The total panel's take button.</summary>
    public void TakeButton()
    {
        if (scatterWinGameObject is { ActiveSelf: true }) isTakeBtnPressed = true;
    }

    // The banner's take buttons are this title's take.
    public override void TakeMethod() => TakeButton();

    public override void StopAutoSpinFreeGame()
    {
        isBonusActive = false;
        bonusTriggered = false;
        if (slotSpinTesting != null) slotSpinTesting.autoSpinStatus = false;
    }

    /// <summary>An auto-spin the feature interrupted goes on.</summary>
    public void DelayCheckAutoSpinStatusBeforeBonus() => slotSpinTesting?.CheckAutoSpinStatusBeforeBonus();

    // ---- orb bonus ----

    public override void BonusGameSetUp()
    {
        CaptureFeature();
        StartRoutine(OrbBonusSetUp());
    }

    IEnumerator OrbBonusSetUp()
    {
        totalOrbWin = 0;
        yield return Wait.Seconds(OrbIntroAfter);
        TitleSounds.Play("FeatureTrigger");
        bonusGameSetUp?.SetActive(true);
        yield return Wait.Seconds(HoldAndSpinAfter);
        holdAndSpin?.SetActive(true);
        bonusBg?.SetActive(true);
        yield return Wait.Seconds(HoldAndSpinSeconds);
        holdAndSpin?.SetActive(false);
        OrbBonus();
    }

    public void OrbBonus()
    {
        bonusFrame1?.SetActive(false);
        bonusFrame2?.SetActive(true);
        orbNumber = FeatureDetail?.slotBoard?.orbs?.Count ?? 0;
        orbCountNumber?.SetNumber(orbNumber);
        SetSpinsLeft(SoldravinValues.BonusSpins);
        explosion?.SetActive(true);
        StartRoutine(BonusSpin());
    }

    // The spins left never go below 0 (there is no picture for fewer), whatever the reply holds.
    void ShowSpinsLeft(int left)
    {
        if (spinCount == null || indexListBonus.Count == 0) return;
        spinCount.Sprite = indexListBonus[Math.Clamp(left, 0, indexListBonus.Count - 1)];
    }

    /// <summary>The spins left shown, 0 to 3.</summary>
    public int SpinsLeft { get; private set; }

    IEnumerator BonusSpin()
    {
        TitleSounds.Stop("mainGameBgSound");
        TitleSounds.Stop("freeGameBgSound");
        TitleSounds.Play("bonusGameBgSound");
        secondBonus = true;
        var counter = SoldravinValues.BonusSpins;
        var entries = FeatureDetail?.bonusOrbs ?? [];
        var spin = slotSpinTesting!;
        yield return spin.AllowSpinForFeature();
        spin.autoSpinStatus = true;
        for (var i = 0; i < entries.Count; i++)
        {
            counter = Math.Max(0, counter - 1);
            SetSpinsLeft(counter);
            freeSpinIndex = bonusIndex = i;
            if (spin.slotHoldTimeTesting != null) spin.slotHoldTimeTesting.isButtonPressed = true;
            if (Spinner != null) Spinner.FeatureSpin();
            else spin.Spin();
            TitleSounds.Play("bonusPlay");
            slotUIManagerTesting?.ButtonStatusDuringSpin(false);
            yield return Wait.Seconds(BonusSpinSeconds);
            if (entries[i] is { exists: true })
            {
                // Hidden and shown again: its animation starts over.
                explosion?.SetActive(false);
                explosion?.SetActive(true);
                orbCountNumber?.SetNumber(++orbNumber);
                counter = SoldravinValues.BonusSpins;
                SetSpinsLeft(counter);
            }
            yield return Wait.Until(() => spin.spinTimer);
            if (!spin.autoSpinStatus) break;
        }
        // No spin until the bonus has been acknowledged.
        spin.spinTimer = false;
        StartRoutine(DisplayRoutine());
    }

    void SetSpinsLeft(int left)
    {
        SpinsLeft = left;
        ShowSpinsLeft(left);
    }

    /// <summary>Offered to the scene: the orb bonus's win display.</summary>
    public void BonusGameWinDisplay() => StartRoutine(DisplayRoutine());

    /// <summary>Every orb of the trigger board, then every landed one, adds its prize to the bonus total; then the count-up of the spin's win.</summary>
    public IEnumerator DisplayRoutine()
    {
        bonusFrame2?.SetActive(false);
        bonusFrame3?.SetActive(true);
        var detail = FeatureDetail;
        foreach (var orb in detail?.slotBoard?.orbs ?? [])
            if (orb != null) yield return CountOrb(orb.row, orb.column, orb.pay);
        foreach (var entry in detail?.bonusOrbs ?? [])
            if (entry is { exists: true }) yield return CountOrb(entry.row, entry.column, entry.pay);
        yield return Wait.Seconds(CountUpAfter);
        soldravinUIManagerTesting?.WinAmountUpdate(detail?.win?.total ?? 0, 0);
        yield return Wait.Seconds(EndAfterCountUp);
        StopAutoSpinBonusGame();
    }

    IEnumerator CountOrb(int row, int column, int pay)
    {
        TitleSounds.Play("fireEnd");
        var cell = CellAt(row, column);
        cell?.PlayBonusAnimation();
        yield return Wait.Seconds(OrbCountSeconds);
        cell?.DisableBonusAnimation();
        winAnimation?.SetActive(true);
        totalOrbWin += pay;
        bonusWinAmountText?.SetNumberFishGame(totalOrbWin);
        yield return Wait.Seconds(OrbCountSeconds);
        winAnimation?.SetActive(false);
    }

    SoldravinDisplayItemTesting? CellAt(int row, int column) =>
        row >= 0 && row < gridRow2.Count && column >= 0 && column < gridRow2[row].column.Count ? gridRow2[row].column[column] : null;

    /// <summary>The end of the orb bonus: the board unlocked, then the big win or jackpot, then its acknowledgement.</summary>
    public void StopAutoSpinBonusGame()
    {
        bonusWinAmountText?.SetNumbersToDeactive();
        BonusEndgame();
        bonusTriggered = false;
        slotSpinTesting?.StopAutoSpin();
        slotUIManagerTesting?.ButtonStatusDuringSpin(true);
        freeSpinCompleted = true;
        secondBonus = false;
        isBonusActive = false;
        foreach (var row in gridRow2)
            foreach (var cell in row.column) cell.BonusOrb(false);
        var connection = Require<SlotManagerTesting>().Connection;
        var big = connection?.HasBigWin() == true;
        var jackpot = connection is { isJackpotWon: true };
        if (big)
        {
            soldravinManagerTesting?.BigWinStartParticle();
            connection!.SetBigWin();
        }
        if (jackpot) connection!.SetJackpotWin();
        CancelScheduled(OrbEnd);
        if (EndWait(big, jackpot) is { } wait) Schedule(OrbEnd, wait);
        else OrbEnd();
    }

    static float? EndWait(bool bigWin, bool jackpot) =>
        bigWin && jackpot ? EndAfterBigWinAndJackpot : bigWin ? EndAfterBigWin : jackpot ? EndAfterJackpot : null;

    public void BonusEndgame()
    {
        bonusGameSetUp?.SetActive(false);
        bonusFrame3?.SetActive(false);
        bonusFrame1?.SetActive(true);
        explosion?.SetActive(false);
        orbNumber = 0;
        totalOrbWin = 0;
    }

    public void OrbEnd()
    {
        DelayBalanceUpdate();
        // The spin's reply already holds the settled balance; the acknowledgement has none to bring for an orb bonus.
        Require<SlotManagerTesting>().UserBalanceUpdate();
        slotSpinTesting?.AllowSpin();
        TitleSounds.Stop("bonusGameBgSound");
        TitleSounds.Stop("freeGameBgSound");
        TitleSounds.Play("mainGameBgSound");
        bonusBg?.SetActive(false);
        CancelScheduled(DelayCheckAutoSpinStatusBeforeBonus);
        Schedule(DelayCheckAutoSpinStatusBeforeBonus, ResumeAfterOrbs);
    }
}
