using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.QuivmereFortune;

/// <summary>One reel's visible cells, from the top.</summary>
public class RowForBonusGame
{
    public List<QuivmereFortuneDisplayItemTesting> vertical = new();
}

/// <summary>
/// Quivmere's game manager: one pass over the win lines with a pay-line picture and cell borders, after which every
/// winning cell stays lit; free spins opened by a roulette that lands on the server's chosen symbol, which takes its
/// bonus picture and, after the reels stop, covers every reel it stands on.
/// </summary>
public class QuivmereFortuneManagerTesting : TitleManagerTesting
{
    public const float CoinParticleSeconds = 9.1f;
    public const float ExpansionAfter = 0.3f;
    public const float SparkleSeconds = 1f;
    public const float NextFreeSpinAfterExpansion = 1f;

    public TitleSpinTesting? quivmereFortuneSpinTesting;
    public PayLinePictures? quivmereFortuneSetLine;
    /// <summary>The symbols' bonus pictures, each named after its symbol with "Bonus" after it.</summary>
    public List<Sprite> rouleteImageList = new();
    public List<string> keyListRoulete = new();
    public Image? changeSprite;
    public SceneObject? coinParticleSystem;
    public SceneObject? coinParticle;
    public List<SceneObject> sparkleOnWildChange = new();
    public bool hasShuffledItem;
    /// <summary>The reels on which the chosen symbol stands in the current free spin, each once.</summary>
    public List<int> reelId = new();
    public List<RowForBonusGame> verticalItemList = new();

    readonly Dictionary<string, Sprite> _bonusItemDictionary = new(StringComparer.Ordinal);
    WaitInstruction _gap = Wait.Seconds(0.3f);

    public IReadOnlyDictionary<string, Sprite> BonusPictures => _bonusItemDictionary;
    bool FreeSpinsOn => slotBonusTesting is { isBonusActive: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        _gap = Wait.Seconds(values.LineGapSeconds);
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var picture in rouleteImageList)
        {
            var name = picture.Name.ToLowerInvariant();
            if (name.EndsWith("bonus", StringComparison.Ordinal)) name = name[..^5];
            _bonusItemDictionary.TryAdd(name, picture);
        }
    }

    /// <summary>The chosen symbol of the free game, lower case, or null.</summary>
    public string? ShuffledSymbol => (Bonus?.FeatureDetail ?? Detail)?.shuffledSymbol?.ToLowerInvariant();

    /// <summary>The chosen symbol's bonus picture, when there is one.</summary>
    public Sprite? ShuffledPicture => ShuffledSymbol is { } s && _bonusItemDictionary.TryGetValue(s, out var p) ? p : null;

    protected override void ClearPresentation()
    {
        reelId.Clear();
        coinParticleSystem?.SetActive(false);
        hasShuffledItem = false;
        quivmereFortuneSetLine?.SetLinesToInActive();
    }

    protected override void PlaySpinSound()
    {
        TitleSounds.Play(quivmereFortuneSpinTesting is { isFast: true } ? "SpinFast" : values.SpinSound);
        TitleSounds.Stop(values.WinSound);
    }

    // ---- cell pictures ----

    /// <summary>The symbol a cell stops on during free spins: the board before the expansion.</summary>
    string? FreeSpinSymbol(int row, int reel)
    {
        var board = Bonus?.CurrentFreeSpin?.slotBoard;
        var before = board?.originalBoard?.board is { Count: > 0 } o ? o : board?.board;
        return before != null && row >= 0 && row < before.Count && before[row] is { } cells && reel >= 0 && reel < cells.Count ? cells[reel] : null;
    }

    /// <summary>What a cell shows at its stop, without noting the chosen symbol's reels.</summary>
    public Sprite StopPicture(int row, int reel)
    {
        if (!FreeSpinsOn) return base.GetSpriteOnStopDisplayItems(row, reel);
        var symbol = FreeSpinSymbol(row, reel);
        return string.Equals(symbol, ShuffledSymbol, StringComparison.OrdinalIgnoreCase) && ShuffledPicture is { } bonus ? bonus : SpriteFor(symbol);
    }

    public override Sprite GetSpriteOnStopDisplayItems(int i, int j)
    {
        if (FreeSpinsOn && ShuffledSymbol != null && string.Equals(FreeSpinSymbol(i, j), ShuffledSymbol, StringComparison.OrdinalIgnoreCase))
        {
            if (!reelId.Contains(j)) reelId.Add(j);
            hasShuffledItem = true;
        }
        return StopPicture(i, j);
    }

    // ---- paid spin ----

    protected override void ShowWinOrBigWin()
    {
        if (!Triggered && Connection?.HasBigWin() == true)
        {
            coinParticle?.SetActive(true);
            CancelScheduled(HideCoinParticle);
            Schedule(HideCoinParticle, CoinParticleSeconds);
            Connection.SetBigWin();
            Connection.SetJackpotWin();
        }
        coinParticleSystem?.SetActive(true);
    }

    void HideCoinParticle() => coinParticle?.SetActive(false);

    public override IEnumerator DisplayWinLines()
    {
        var winLines = Detail?.winLines ?? [];
        yield return OnePass(winLines);
        if (CheckBonusGame()) yield break;
        if (InAutoSpin) ReleaseAfterFirstCycle();
        else slotSpinTesting?.AllowSpin();
        quivmereFortuneSetLine?.SetLinesToInActive();
        foreach (var line in winLines) LightCells(LineCells(line), true);
    }

    IEnumerator OnePass(IReadOnlyList<WinLines?> winLines)
    {
        foreach (var line in winLines)
        {
            var p = line?.payline ?? -1;
            quivmereFortuneSetLine?.SetLineActive(p);
            TitleSounds.Play(values.WinSound);
            var cells = LineCells(line);
            LightCells(cells, true);
            yield return LineLit;
            quivmereFortuneSetLine?.SetSingleLineToInActive(p);
            LightCells(cells, false);
            foreach (var c in cells) (c as QuivmereFortuneDisplayItemTesting)?.ChangeSpriteReelWiseQuivmere();
            yield return _gap;
        }
    }

    protected override void LightCells(IReadOnlyList<SlotDisplayItemTesting> cells, bool on)
    {
        foreach (var c in cells)
        {
            c.WinItemAnimation(on);
            c.WinBorderAnimation(on);
        }
    }

    // ---- free spins ----

    public override bool CheckBonusGame()
    {
        if (Detail?.freeSpins is not { Count: > 0 }) return false;
        StartRoutine(PrepareRouletteNextFrame());
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        LightCells(ScatterCells(), true);
        CancelScheduled(CallFreeSpinAfterScatters);
        Schedule(CallFreeSpinAfterScatters, values.FreeGameSetUpAfter);
        return true;
    }

    List<SlotDisplayItemTesting> ScatterCells() =>
        [.. (Detail?.slotBoard?.scatters ?? []).Where(s => s != null).Select(s => Cell(s.row, s.column)).OfType<SlotDisplayItemTesting>()];

    void CallFreeSpinAfterScatters()
    {
        foreach (var c in ScatterCells()) c.WinBorderAnimation(false);
        CallFreeSpin();
    }

    IEnumerator PrepareRouletteNextFrame()
    {
        yield return null;
        PrepareRoulette();
    }

    /// <summary>
    /// The roulette's nine names: every bonus picture's name in a fresh random order, the chosen symbol swapped into
    /// place 6; the chosen symbol's bonus picture goes on its display.
    /// </summary>
    public void PrepareRoulette()
    {
        var names = _bonusItemDictionary.Keys.Select(n => (n, random.Next())).OrderBy(x => x.Item2).Select(x => x.n).ToList();
        var chosen = ShuffledSymbol;
        var at = chosen == null ? -1 : names.IndexOf(chosen);
        if (at >= 0 && names.Count > QuivmereFortuneValues.ChosenPlace)
            (names[at], names[QuivmereFortuneValues.ChosenPlace]) = (names[QuivmereFortuneValues.ChosenPlace], names[at]);
        else if (at < 0) Log.Warning($"{values.Slug}: the chosen symbol \"{chosen}\" has no bonus picture; the roulette lands on another.");
        if (names.Count < QuivmereFortuneValues.RoulettePlaces)
            Log.Warning($"{values.Slug}: the roulette has {names.Count} pictures for its {QuivmereFortuneValues.RoulettePlaces} places.");
        keyListRoulete = names.Take(QuivmereFortuneValues.RoulettePlaces).ToList();
        if (changeSprite != null) changeSprite.Sprite = ShuffledPicture ?? (chosen == null ? null : SpriteFor(chosen));
    }

    /// <summary>The picture of the roulette's place <paramref name="id"/>.</summary>
    public Sprite? GetImageToChange(int id) =>
        id >= 0 && id < keyListRoulete.Count && _bonusItemDictionary.TryGetValue(keyListRoulete[id], out var p) ? p : null;

    public override void CheckWinDuringBonus()
    {
        if (CurrentFreeSpinOrNext() is { } entry) StartRoutine(FreeSpinResult(entry));
    }

    IEnumerator FreeSpinResult(FreeSpins entry)
    {
        var w = entry.win;
        var won = w != null && w.total != 0;
        if (won) Panel?.WinAmountUpdate(w!.lines, w.cummulativeTotal);
        yield return Expansion();
        if (won) yield return OnePass(entry.winLines ?? []);
        quivmereFortuneSetLine?.SetLinesToInActive();
        slotSpinTesting?.AllowSpinAfter(won ? values.NextFreeSpinAfter : NextFreeSpinAfterExpansion);
    }

    /// <summary>Every reel on which the chosen symbol stopped shows it in every row, with a sparkle for a second.</summary>
    IEnumerator Expansion()
    {
        if (!hasShuffledItem) yield break;
        yield return Wait.Seconds(ExpansionAfter);
        foreach (var reel in reelId)
        {
            if (reel < sparkleOnWildChange.Count) sparkleOnWildChange[reel].SetActive(true);
            if (reel >= verticalItemList.Count) continue;
            foreach (var cell in verticalItemList[reel].vertical) cell.ShowShuffled();
        }
        CancelScheduled(HideSparkles);
        Schedule(HideSparkles, SparkleSeconds);
    }

    void HideSparkles()
    {
        foreach (var s in sparkleOnWildChange) s.SetActive(false);
    }
}

/// <summary>A cell with a bool per symbol, a border for win lines, and the chosen symbol's bonus picture during free spins.</summary>
public class QuivmereFortuneDisplayItemTesting : TitleDisplayItemTesting
{
    public const float FreeSpinResetAfter = 0.5f;

    public SlotBonusTesting? slotBonusTesting;
    public SceneObject? winBorder;
    public bool firstSpin = true;
    /// <summary>The cell shows the expanded chosen symbol.</summary>
    public bool shuffledImage;

    static QuivmereFortuneManagerTesting? Quivmere => Manager as QuivmereFortuneManagerTesting;

    public override void WinItemAnimation(bool status)
    {
        if (animator == null || slotBonusTesting == null) return;
        AnimatorOff();
        if (!status) return;
        var symbol = Quivmere?.SymbolAt(positionId, reelId)?.ToLowerInvariant();
        animator.Enabled = true;
        if (symbol != null && values.SymbolAnimations.Contains(symbol)) animator.SetBool(symbol, true);
        Lift(true);
    }

    public override void WinBorderAnimation(bool value) => winBorder?.SetActive(value);

    /// <summary>Border hidden, every symbol's bool off, the animator stopped.</summary>
    public void AnimatorOff()
    {
        winBorder?.SetActive(false);
        if (animator != null)
        {
            foreach (var b in values.SymbolAnimations) animator.SetBool(b, false);
            StopAnimatorAtRest();
        }
        Lift(false);
    }

    public override void ResetAnimation()
    {
        shuffledImage = false;
        if (firstSpin) firstSpin = false;
        else if (slotBonusTesting is { isBonusActive: true })
        {
            CancelScheduled(ChangeSpriteReelWiseQuivmere);
            Schedule(ChangeSpriteReelWiseQuivmere, FreeSpinResetAfter);
        }
        else ChangeSpriteReelWiseQuivmere();
        AnimatorOff();
    }

    /// <summary>The cell's picture from the current reply: the chosen symbol's bonus picture while expanded.</summary>
    public void ChangeSpriteReelWiseQuivmere()
    {
        if (itemImage == null || Quivmere is not { } m) return;
        itemImage.Sprite = shuffledImage && m.ShuffledPicture is { } p ? p : m.StopPicture(positionId, reelId);
    }

    /// <summary>The chosen symbol's bonus picture, expanded over this cell.</summary>
    public void ShowShuffled()
    {
        shuffledImage = true;
        BonusItemImage();
    }

    public void BonusItemImage()
    {
        if (itemImage != null && Quivmere?.ShuffledPicture is { } p) itemImage.Sprite = p;
    }
}
