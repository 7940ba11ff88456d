using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Soldravin;

/// <summary>
/// Soldravin's game manager: the orb prizes shown as the reels stop, the win lines lit without their apples, the
/// free spins' doubled pictures, the balance as a score beside the coins, and the orb bonus's spins, which land at
/// most one orb each on the board itself.
/// </summary>
public class SoldravinManagerTesting : TitleManagerTesting
{
    public const float FreePopUpAfter = 1.5f, ContinueAfter = 3f, CallBonusAfter = 2f, BigWinParticleSeconds = 9f;
    public const float BonusSpinRelease = 3f, LineFallback = 2f;

    /// <summary>The pictures random symbols are drawn from; the last is never drawn.</summary>
    public List<Sprite> gameItemInitial = new();
    /// <summary>The balance as a score.</summary>
    [Part] public Text? balanceText;
    /// <summary>Hidden when a free-spin series starts.</summary>
    [Part] public SceneObject? stopAutoSpin;
    [Part] public SceneObject? freeSpinStartPopUp;
    [Part] public SceneObject? bigWinParticle;
    [Part] public Button? pressToContinueButton;

    readonly WaitInstruction _displayWaitTimeBonus = Wait.Seconds(0.3f);
    readonly WaitInstruction _displayWaitTimeNormal = Wait.Seconds(1f);

    SoldravinBonusTesting? SoldravinBonus => slotBonusTesting as SoldravinBonusTesting;
    bool OrbBonus => slotBonusTesting is { secondBonus: true };
    bool FreeSpinsOn => slotBonusTesting is { isBonusActive: true };

    /// <summary>The orb bonus's entry of the spin being played, or null.</summary>
    public BonusOrbs? CurrentBonusOrb =>
        SoldravinBonus?.FeatureDetail?.bonusOrbs is { } list && slotBonusTesting!.bonusIndex >= 0 && slotBonusTesting.bonusIndex < list.Count
            ? list[slotBonusTesting.bonusIndex] : null;

    public override bool HasInsufficientFund() => !OrbBonus && base.HasInsufficientFund();

    // ---- spin ----

    // The spin controller plays the spin sound.
    protected override void PlaySpinSound() { }

    protected override void ClearPresentation()
    {
        bigWinParticle?.SetActive(false);
        normalWin?.SetActive(false);
        freeSpinStartPopUp?.SetActive(false);
        CancelAllScheduled();
    }

    // The orb bonus's spins were decided with the spin that brought it: nothing is sent.
    protected override void SendSpin()
    {
        if (OrbBonus)
        {
            slotSpinTesting?.StoppingConditionAPI();
            return;
        }
        base.SendSpin();
    }

    /// <summary>The stop: the orbs of the board being shown get their prizes, with a sound each.</summary>
    public void CheckForOrb()
    {
        if (OrbBonus || lastSpinRefused) return;
        var board = FreeSpinsOn ? Bonus?.CurrentFreeSpin?.slotBoard : Detail?.slotBoard;
        if (board?.orbs is { Count: > 0 } orbs) SetUpOrbPrize(orbs);
    }

    public void SetUpOrbPrize(IReadOnlyList<Orbs?> orbs)
    {
        foreach (var orb in orbs)
        {
            if (orb == null) continue;
            TitleSounds.Play("fireStop");
            Cell(orb.row, orb.column)?.SetPrize(orb.pay);
        }
    }

    public override Sprite GetSpriteOnStopDisplayItems(int i, int j)
    {
        if (OrbBonus) return BonusSpinSprite(i, j);
        if (FreeSpinsOn && string.Equals(SymbolAt(i, j), SoldravinValues.Doubled, StringComparison.OrdinalIgnoreCase)) Cell(i, j)?.EnableDouble();
        return base.GetSpriteOnStopDisplayItems(i, j);
    }

    // A bonus spin lands its orb only where the reply says one lands; every other open cell shows a random symbol.
    Sprite BonusSpinSprite(int i, int j)
    {
        if (CurrentBonusOrb is { exists: true } entry && entry.row == i && entry.column == j)
        {
            Cell(i, j)?.SetPrize(entry.pay);
            return SpriteFor(SoldravinValues.Orb);
        }
        return GetRandomItemSprite();
    }

    public override Sprite GetRandomItemSprite() =>
        gameItemInitial.Count < 2 ? base.GetRandomItemSprite() : gameItemInitial[random.Next(gameItemInitial.Count - 1)];

    // ---- paid spin ----

    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .InsertBefore("no spin", "orb bonus spin", () =>
        {
            if (!OrbBonus) return true;
            slotSpinTesting?.AllowSpinAfter(BonusSpinRelease);
            EnableBonusOrb();
            return false;
        })
        .Replace("trigger", () =>
        {
            if (HasWin && slotBonusTesting != null && (Detail!.freeSpins is { Count: > 0 } || Detail.bonusOrbs is { Count: > 0 }))
                slotBonusTesting.bonusTriggered = true;
        })
        .Replace("count-up", () =>
        {
            if (!HasWin) return;
            TitleSounds.Play(values.AmountUpdateSound);
            Panel?.WinAmountUpdate(RoundToCents(Detail!.win?.lines ?? 0), 0);
        });

    protected override void ShowWinOrBigWin()
    {
        if (Triggered || Connection?.HasBigWin() != true)
        {
            ShowNormalWin();
            return;
        }
        BigWinStartParticle();
        Connection!.SetBigWin();
        Connection.SetJackpotWin();
    }

    void ShowNormalWin()
    {
        normalWin?.SetActive(true);
        CancelScheduled(DisableNormalWin);
        Schedule(DisableNormalWin, values.BannerSeconds);
    }

    public void DisableNormalWin() => normalWin?.SetActive(false);

    public void BigWinStartParticle() => StartRoutine(BigWinParticle());

    public IEnumerator BigWinParticle()
    {
        bigWinParticle?.SetActive(true);
        yield return Wait.Seconds(BigWinParticleSeconds);
        bigWinParticle?.SetActive(false);
    }

    /// <summary>The lines worth lighting: an apple's are not.</summary>
    static List<WinLines?> Lit(IEnumerable<WinLines?>? lines) =>
        lines?.Where(l => l != null && !string.Equals(l.symbol, SoldravinValues.Unlit, StringComparison.OrdinalIgnoreCase)).ToList() ?? [];

    public override IEnumerator DisplayWinLines()
    {
        var lines = Lit(Detail?.winLines);
        while (true)
        {
            yield return CycleLines(lines, _displayWaitTimeNormal);
            ReleaseAfterPass();
            if (CheckBonusGame()) yield break;
            if (InAutoSpin)
            {
                ReleaseAfterFirstCycle();
                yield break;
            }
            // Nothing to light: the pass showed nothing and waited nothing, so it is not repeated.
            if (lines.Count == 0) yield break;
        }
    }

    void ReleaseAfterPass()
    {
        if (Triggered || InAutoSpin) return;
        Panel?.ButtonStatusDuringSpin(true);
        slotSpinTesting?.AllowSpinAfter(values.SpinAllowedAfterWin);
    }

    protected override IEnumerator ShowLine(WinLines? line, WaitInstruction lit)
    {
        var cells = LineCells(line);
        LightCells(cells, true);
        yield return lit;
        LightCells(cells, false);
        yield return _displayWaitTimeBonus;
    }

    // ---- features ----

    /// <summary>Free spins win over the orb bonus: their pop-up, then its continue button; else the orb bonus after 2 s.</summary>
    public override bool CheckBonusGame()
    {
        var detail = Detail;
        if (detail == null || slotBonusTesting == null) return false;
        if (detail.freeSpins is { Count: > 0 })
        {
            slotBonusTesting.bonusTriggered = true;
            ScatterBlink();
            StartRoutine(ShowFreePopup());
            CancelScheduled(EnableFreeSpinStartButton);
            Schedule(EnableFreeSpinStartButton, ContinueAfter);
            return true;
        }
        if (detail.bonusOrbs is { Count: > 0 })
        {
            slotBonusTesting.bonusTriggered = true;
            CancelScheduled(CallBonusGame);
            Schedule(CallBonusGame, CallBonusAfter);
            return true;
        }
        return false;
    }

    public IEnumerator ShowFreePopup()
    {
        yield return Wait.Seconds(FreePopUpAfter);
        freeSpinStartPopUp?.SetActive(true);
    }

    public void EnableFreeSpinStartButton() => pressToContinueButton?.SceneObject.SetActive(true);

    /// <summary>The pop-up's continue button: the free spins are set up.</summary>
    public override void CallFreeSpin()
    {
        if (freeSpinStartPopUp is not { ActiveSelf: true } || slotBonusTesting is not { bonusTriggered: true, isBonusActive: false }) return;
        freeSpinStartPopUp.SetActive(false);
        slotBonusTesting.FreeSpinSetUp();
        stopAutoSpin?.SetActive(false);
        pressToContinueButton?.SceneObject.SetActive(false);
    }

    public override void CheckWinDuringBonus()
    {
        if (CurrentFreeSpinOrNext() is not { } entry) return;
        var w = entry.win;
        if (w == null || w.total == 0)
        {
            slotSpinTesting?.AllowSpinAfter(values.NextFreeSpinAfter);
            return;
        }
        TitleSounds.Play(values.AmountUpdateSound);
        Panel?.WinAmountUpdate(w.lines, w.cummulativeTotal);
        ShowNormalWin();
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        var lines = Lit(Bonus?.CurrentFreeSpin?.winLines);
        while (true)
        {
            foreach (var line in lines)
            {
                slotSpinTesting?.AllowSpinAfter(LineFallback);
                yield return ShowLine(line, _displayWaitTimeNormal);
            }
            ReleaseAfterPass();
            if (InAutoSpin || lines.Count == 0)
            {
                slotSpinTesting?.AllowSpinAfter(values.NextFreeSpinAfter);
                yield break;
            }
        }
    }

    /// <summary>2 s after the trigger: the bell, the trigger board's orbs locked with their prizes, and the orb bonus's set-up.</summary>
    public void CallBonusGame()
    {
        TitleSounds.Play("featureBell");
        InitialBonusOrb();
        slotBonusTesting?.BonusGameSetUp();
    }

    public void InitialBonusOrb()
    {
        foreach (var orb in Detail?.slotBoard?.orbs ?? [])
        {
            if (orb == null || Cell(orb.row, orb.column) is not { } cell) continue;
            cell.BonusOrb(true);
            cell.SetPrizeBonus(orb.pay);
        }
    }

    /// <summary>After a bonus spin that landed an orb: it locks with its prize.</summary>
    public void EnableBonusOrb()
    {
        if (CurrentBonusOrb is not { exists: true } entry) return;
        TitleSounds.Play("fireStop");
        if (Cell(entry.row, entry.column) is not { } cell) return;
        cell.BonusOrb(true);
        cell.SetPrizeBonus(entry.pay);
    }

    public override void EnableSpin()
    {
        if (Triggered) return;
        Panel?.ButtonStatusDuringSpin(true);
        if (InAutoSpin) return;
        Log.Info("Spin Enabledd");
        slotSpinTesting?.AllowSpinAfter(values.SpinAllowedAfterWin);
    }

    public void EndBonus() => StopAllRoutines();

    // ---- balance: the coins as the base shows them, and beside them the score ----

    public override void InitialDataRetrieval()
    {
        base.InitialDataRetrieval();
        ShowScore(SoldravinValues.Score(initialData.userBalance));
    }

    public override void BalanceDataRetrieval(BalanceDetail balance)
    {
        base.BalanceDataRetrieval(balance);
        var shown = slotBonusTesting is { freeSpinCompleted: true } ? balanceCollected.newBalance : balanceCollected.oldBalance;
        ShowScore(SoldravinValues.Score(shown));
    }

    public override void UserBalanceUpdate()
    {
        base.UserBalanceUpdate();
        ShowScore(SoldravinValues.ScoreGeneral(balanceCollected.newBalance));
    }

    // Each bonus spin would show the settled balance before the bonus has counted its prizes: the balance waits for
    // the bonus's end, when its acknowledgement brings it.
    protected override void ShowBalance(decimal amount)
    {
        if (OrbBonus) return;
        base.ShowBalance(amount);
    }

    void ShowScore(string score)
    {
        if (balanceText != null) balanceText.Value = score;
    }

}
