using System.Collections;
using System.Numerics;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Casino.Slots.Titles.Pelmarin;

/// <summary>
/// The manager's half of Pelmarin's free game: the trigger and the split of the reply into stage lists, then for each
/// free spin its fish money, the stage's multiplier on the wilds, the money's flights onto the wilds, the wild meter
/// and the count-up of what the server says was collected.
/// </summary>
public partial class PelmarinGameManager
{
    public const int StageSpins = 10;
    public const float MoneyFlightsAfter = 0.5f;
    public const float MeterAfterLanding = 0.8f;
    public const float MeterStep = 0.8f;
    public const float MeterFlightSeconds = 0.5f;
    public const float LinesAfterMeter = 2.5f;

    public List<FreeSpins> actualFreeSpins = new();
    public List<FreeSpins> freeSpins1 = new();
    public List<FreeSpins> freeSpins2 = new();
    public List<FreeSpins> freeSpins3 = new();
    public List<FreeSpins> freeSpins4 = new();

    /// <summary>The wild meter's lights, in the order they light.</summary>
    public List<SceneObject> wildCounters = new();
    /// <summary>The next light to turn on; it only grows over a free game.</summary>
    public int wildIndex;
    /// <summary>The multiplier pictures of stages 2, 3 and 4.</summary>
    public List<Sprite> multipliersSprites = new();
    /// <summary>The multiplier picture shown on wilds; -1 shows none.</summary>
    public int wildImageIndex = -1;
    /// <summary>What flies from a wild to its meter light.</summary>
    public SceneObject? sparkleParticles;
    /// <summary>The current free spin's wilds.</summary>
    public List<Wilds> wildCard = new();
    bool _meterFullLogged;

    /// <summary>The free spin being played: the reply's entry number <c>commonFreeSpinIndex</c> - 1.</summary>
    public override FreeSpins? CurrentFreeSpin => Detail?.FreeSpinAt((pelmarinBonus?.commonFreeSpinIndex ?? 0) - 1);

    /// <summary>The stage whose flag is set, 1 to 4; 0 when none is.</summary>
    public int Stage => pelmarinBonus switch
    {
        { isFirstStage: true } => 1,
        { isSecondStage: true } => 2,
        { isThirdStage: true } => 3,
        { isFourthStage: true } => 4,
        _ => 0,
    };

    public List<FreeSpins>? StageList(int stage) => stage switch
    {
        1 => freeSpins1,
        2 => freeSpins2,
        3 => freeSpins3,
        4 => freeSpins4,
        _ => null,
    };

    /// <summary>The entry <c>freeSpinIndex</c> of the set stage's list, or null.</summary>
    public FreeSpins? StageEntry =>
        StageList(Stage) is { } list && bonus is { } b && b.freeSpinIndex >= 0 && b.freeSpinIndex < list.Count ? list[b.freeSpinIndex] : null;

    protected override float FreeSpinsAfterTrigger => FreeGameAfterTrigger;

    /// <summary>The reply triggers the free game: the controls lock, the scatters play, and the set-up follows 2 s later.</summary>
    public bool CheckFreeGame()
    {
        if (Detail is not { triggerFreeSpin: true }) return false;
        if (bonus != null) bonus.bonusTriggered = true;
        uiManager?.ButtonStatusDuringSpin(false);
        spinControl?.spinButtonDisabled?.SetActive(true);
        TriggerPresentation();
        Schedule(CallFreeSpin, FreeSpinsAfterTrigger);
        PopulateFreeList();
        return true;
    }

    public override bool CheckBonusGame() => CheckFreeGame();

    protected override void TriggerPresentation()
    {
        foreach (var s in Detail?.slotBoard?.scatters ?? []) CellAt(s.row, s.column)?.AnimateScatter();
        Play("Bell");
    }

    /// <summary>The reply's free spins split into the stages: the first by the scatters, then ten each, the fourth the rest.</summary>
    public void PopulateFreeList()
    {
        var all = Detail?.freeSpins ?? [];
        var first = pelmarinBonus?.SetFreeSpinIndex() ?? StageSpins;
        actualFreeSpins.Clear();
        actualFreeSpins.AddRange(all);
        foreach (var list in new[] { freeSpins1, freeSpins2, freeSpins3, freeSpins4 }) list.Clear();
        freeSpins1.AddRange(all.Take(first));
        if (all.Count <= first) return;
        freeSpins2.AddRange(all.Skip(first).Take(StageSpins));
        freeSpins3.AddRange(all.Skip(first + StageSpins).Take(StageSpins));
        // The last stage plays every spin that is left: the server has paid them all.
        freeSpins4.AddRange(all.Skip(first + 2 * StageSpins));
    }

    // ---- fish money and multipliers ----

    /// <summary>The money of every fish of the current free spin, on its cell.</summary>
    public IEnumerator CheckForFishMoney()
    {
        if (!BonusActive) yield break;
        foreach (var fish in CurrentFreeSpin?.fishes ?? [])
            if (fish.position is { } p && PelmarinCellAt(p.row, p.column) is { } cell) cell.SetActualMoneyOnFishes(fish.amt);
    }

    /// <summary>The stage's multiplier picture on every wild of the current free spin.</summary>
    public IEnumerator CheckForWildMultiplier()
    {
        if (!BonusActive) yield break;
        foreach (var w in CurrentFreeSpin?.slotBoard?.wilds ?? []) PelmarinCellAt(w.row, w.column)?.SetMultipliersOnWild(wildImageIndex);
    }

    /// <summary>After the last reel: the fish money flies onto the wilds, the meter lights, then the spin's lines.</summary>
    public IEnumerator CheckForWild(bool isStage1, bool isStage2, bool isStage3, bool isStage4)
    {
        var list = isStage1 ? freeSpins1 : isStage2 ? freeSpins2 : isStage3 ? freeSpins3 : isStage4 ? freeSpins4 : null;
        var index = bonus?.freeSpinIndex ?? -1;
        var entry = list != null && index >= 0 && index < list.Count ? list[index] : null;
        wildCard = entry?.slotBoard?.wilds ?? [];
        if (wildCard.Count == 0 || fishMoneyManager is not { } money)
        {
            CheckWinDuringBonus();
            yield break;
        }
        money.wildCards.Clear();
        money.wildCards.AddRange(wildCard.Select(w => PelmarinCellAt(w.row, w.column)).OfType<PelmarinDisplayItem>());
        if (entry!.fishes != null)
        {
            money.fishesInMoney.Clear();
            money.fishesInMoney.AddRange(entry.fishes.Select(f => f.position is { } p ? PelmarinCellAt(p.row, p.column) : null).OfType<PelmarinDisplayItem>());
            money.canIncrementWild = false;
            StartRoutine(FlightsAfter(money));
        }
        else money.canIncrementWild = true;
        yield return Wait.Seconds(MeterAfterLanding);
        yield return Wait.Until(() => money.canIncrementWild);
        StartRoutine(IncreaseWildMeter());
    }

    static IEnumerator FlightsAfter(PelmarinFishMoneyManager money)
    {
        yield return Wait.Seconds(MoneyFlightsAfter);
        money.StartFlights();
    }

    /// <summary>Each wild lights the next meter light; then the collected money counts up and the lines follow.</summary>
    public IEnumerator IncreaseWildMeter()
    {
        if (fishMoneyManager != null) fishMoneyManager.canIncrementWild = false;
        foreach (var w in CurrentFreeSpin?.slotBoard?.wilds ?? [])
        {
            if (PelmarinCellAt(w.row, w.column) is { } cell) StartRoutine(MeterFlight(cell, wildIndex));
            yield return Wait.Seconds(MeterStep);
            wildIndex++;
        }
        if (CurrentFreeSpin?.win is { } win)
            uiManager?.WinAmountUpdate(win.every4thWildMltWinAmt != 0 ? win.every4thWildMltWinAmt : win.moneySymbolCollection, win.cummulativeTotal);
        yield return Wait.Seconds(LinesAfterMeter);
        CheckWinDuringBonus();
    }

    IEnumerator MeterFlight(PelmarinDisplayItem cell, int light)
    {
        cell.ScaleAnimation();
        Play("MoneyGoUp");
        // A wild beyond the meter's last light has no light to fly to: it plays, and the sequence goes on.
        if (light < 0 || light >= wildCounters.Count || sparkleParticles == null)
        {
            if (!_meterFullLogged) Log.Info($"{GetType().Name}: the wild meter is full; further wilds light nothing.");
            _meterFullLogged = true;
            yield break;
        }
        var sparkle = sparkleParticles;
        Tween.Kill(sparkle.Transform);
        sparkle.Transform.Position = cell.Transform.Position;
        sparkle.SetActive(true);
        sparkle.Transform.MoveTo(wildCounters[light].Transform.Position, MeterFlightSeconds).SetEase(Ease.InOutQuart);
        yield return Wait.Seconds(MeterFlightSeconds);
        var lit = wildCounters[light];
        lit.SetActive(true);
        Tween.Kill(lit.Transform);
        lit.Transform.LocalScale = Vector3.One;
        lit.Transform.ScaleTo(1.2f, 0.3f).SetLoops(2, LoopType.Yoyo);
        sparkle.SetActive(false);
        Play("WildIncrement");
    }

    /// <summary>Every meter light off again, for the next free game.</summary>
    public void DisableWildCounters()
    {
        foreach (var light in wildCounters)
        {
            Tween.Kill(light.Transform);
            light.Transform.LocalScale = Vector3.One;
            light.SetActive(false);
        }
        _meterFullLogged = false;
    }

    public PelmarinDisplayItem? PelmarinCellAt(int row, int reel) => CellAt(row, reel) as PelmarinDisplayItem;
}
