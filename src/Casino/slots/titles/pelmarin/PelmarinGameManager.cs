using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Animation;
using Engine.Rendering;

namespace Casino.Slots.Titles.Pelmarin;

/// <summary>The sprites of the board last shown, reel by reel.</summary>
public sealed class PelmarinImageCollection
{
    public List<Sprite> imagesList = new();
}

/// <summary>
/// Pelmarin's game manager: the total-bet spin, the reply's board loaded into the reels with anticipation after two
/// scatters, the winning lines shown by animating their cells, the big-win overlay instead of the pop-ups, and the
/// trigger of the staged free game; in the free game each spin's board comes from the stored reply.
/// </summary>
public partial class PelmarinGameManager : StandAloneGameManager
{
    public const float FreeGameAfterTrigger = 2f;
    public const float LineSeconds = 2f;
    public const float FreeLineSeconds = 1.5f;
    public const float SpinAllowedAfterLineWin = 1.5f;
    public const float SpinAllowedAfterNoWin = 1f;
    public const float SpinAllowedAfterFreeLines = 2f;
    public const float SpinAllowedAfterJackpotBalance = 2f;
    public const string Anim = "Anim";
    public const string NewState = "New State";

    [Part] public PelmarinBonusManager? pelmarinBonus;
    [Part] public PelmarinFishMoneyManager? fishMoneyManager;
    /// <summary>One anticipation sparkle per reel.</summary>
    public List<SceneObject> reelSparkleObject = new();
    public bool isSuspenseSpin;
    public int suspenseStartReel;
    public List<AnimatorController> gameItemAnimations = new();
    readonly Dictionary<string, AnimatorController> _gameItemAnimationDictionary = new(StringComparer.Ordinal);
    public PelmarinImageCollection imageCollection = new();

    public PelmarinBigWinManager? bigWinManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        Time.TargetFrameRate = 60;
    }

    protected override void OnStart()
    {
        _gameItemAnimationDictionary.Clear();
        foreach (var c in gameItemAnimations) _gameItemAnimationDictionary.TryAdd(c.Name.ToLowerInvariant(), c);
        Listen(() => PelmarinBigWinManager.OnWinsEnded += UserBalanceUpdate);
        base.OnStart();
    }

    bool BigOrMegaWin => Connection?.HasBigWin() == true;

    // ---- spin road ----

    public override void SetToSpin()
    {
        isSuspenseSpin = false;
        // The last spin's total stays on the win display until the spin control resets it.
        if (!BonusActive && uiManager?.winAmountText is { } win) win.Value = CoinText.Format(Detail?.win?.total ?? 0);
        base.SetToSpin();
    }

    protected override void FreeSpinStarting()
    {
        base.FreeSpinStarting();
        VisualizeBoardInFree();
    }

    public override void InitialDataRetrieval()
    {
        base.InitialDataRetrieval();
        LoadBoard(initialData.board);
        VisualizeBoard();
    }

    protected override void ResultKnown()
    {
        VisualizeBoard();
        CheckForSuspenseReel();
    }

    /// <summary>Each reel's visible symbol names, top to bottom.</summary>
    void LoadBoard(List<List<string?>>? board)
    {
        for (var k = 0; k < reels.Count; k++)
        {
            reels[k].itemNames.Clear();
            foreach (var row in board ?? []) reels[k].itemNames.Add(row != null && k < row.Count ? row[k] ?? "" : "");
        }
    }

    /// <summary>The sprites of the reels' symbols, reel by reel; a name without a sprite adds nothing.</summary>
    public void VisualizeBoard()
    {
        imageCollection.imagesList.Clear();
        foreach (var reel in reels)
            foreach (var name in reel.itemNames.Take(3))
                if (SpriteOf(name) is { } sprite) imageCollection.imagesList.Add(sprite);
    }

    /// <summary>The free spin being played: its board goes into the reels.</summary>
    public void VisualizeBoardInFree()
    {
        LoadBoard(CurrentFreeSpin?.slotBoard?.board);
        VisualizeBoard();
    }

    /// <summary>Two scatters, counted reel by reel from the left, make the reels after the second one's stop slower.</summary>
    public void CheckForSuspenseReel()
    {
        var scatters = Detail?.slotBoard?.scatters ?? [];
        if (scatters.Count < 2) return;
        suspenseStartReel = 0;
        var counted = 0;
        for (var c = 0; c < columnCount; c++)
            foreach (var s in scatters)
            {
                if (s.column != c) continue;
                suspenseStartReel = c + 1;
                if (++counted < 2) continue;
                if (c == columnCount - 1) suspenseStartReel = columnCount - 1;
                isSuspenseSpin = true;
                return;
            }
    }

    protected override IEnumerator Checking()
    {
        yield return Wait.Until(() => checkingGranted);
        if (lastSpinRefused) SpinRefused();
        else if (BonusActive) StartRoutine(CheckForWild(Stage is 1, Stage is 2, Stage is 3, Stage is 4));
        else StartRoutine(CheckWin());
    }

    /// <summary>
    /// The pattern's presentation in Pelmarin's order: the big-win overlay and a jackpot come before the count-up, a plain
    /// win releases the spin after its lines' first second and a half (a big win when its overlay ends), no win after a second.
    /// </summary>
    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .Replace("trigger", () =>
        {
            if (HasWin && Detail!.triggerFreeSpin && bonus != null) bonus.bonusTriggered = true;
        })
        .Remove("big win")
        .InsertAfter("trigger", "big win", () =>
        {
            if (HasWin && !BonusTriggered && BigOrMegaWin) RaiseBigWin();
        })
        .InsertAfter("big win", "jackpot with the win", () =>
        {
            if (HasWin && !BonusTriggered && Connection?.isJackpotWon == true) Connection.SetJackpotWin();
        })
        .Replace("settle", () =>
        {
            if (!HasWin) return true;
            if (!BonusTriggered && !AutoSpinRunning)
            {
                uiManager?.ButtonStatusDuringSpin(true);
                if (!BigOrMegaWin) spinControl?.AllowSpinAfter(SpinAllowedAfterLineWin);
            }
            return false;
        })
        .Replace("settle without win", () =>
        {
            spinControl?.AllowSpinAfter(SpinAllowedAfterNoWin);
            if (!AutoSpinRunning) uiManager?.ButtonStatusDuringSpin(true);
        });

    protected override IEnumerator DisplayWinLines()
    {
        Play("WinSound");
        yield return Wait.NextFrame;
        PlayCoinParticle();
        Play("coinWin");
        var lines = Detail?.winLines ?? [];
        while (true)
        {
            yield return OnePass(lines, LineSeconds, lineSound: false);
            Credit("Continue");
            if (CheckFreeGame()) yield break;
            if (AutoSpinRunning && !BigOrMegaWin && Connection?.isJackpotWon != true && !Triggered) spinControl?.AllowSpinAfter(0.5f);
        }
    }

    protected override IEnumerator DisplayWinLinesDuringBonus()
    {
        PlayCoinParticle();
        Play("coinWin");
        var lines = CurrentFreeSpin?.winLines ?? [];
        while (true)
        {
            yield return OnePass(lines, FreeLineSeconds, lineSound: true);
            // Every free spin is played: the next one is released whatever became of the auto-spin mode.
            if (AutoSpinRunning || BonusActive)
            {
                spinControl?.AllowSpinAfter(SpinAllowedAfterFreeLines);
                yield break;
            }
        }
    }

    // One pass over the lines; a list without lines still takes a line's time, so a pass never spins in one frame.
    IEnumerator OnePass(List<WinLines> lines, float seconds, bool lineSound)
    {
        if (lines.Count == 0) yield return Wait.Seconds(seconds);
        foreach (var line in lines)
        {
            if (lineSound) Play("WinSound");
            Credit(WinLineText(line));
            var cells = LineCells(line);
            foreach (var cell in cells) cell.ScaleAnimation();
            yield return Wait.Seconds(seconds);
            foreach (var cell in cells) cell.AnimatorOff();
        }
    }

    /// <summary>"You won 1.5 on line 4": the amount in its shortest form, the line counted from 1.</summary>
    public static string WinLineText(WinLines line) =>
        "You won " + line.amount.ToString("0.####", CultureInfo.InvariantCulture) + " on line " + (line.payline + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The cells of a winning line: on reel k the row its pay line gives, over the line's length.</summary>
    List<StandAloneDisplayItem> LineCells(WinLines line)
    {
        var cells = new List<StandAloneDisplayItem>();
        var paylines = initialData.paylines;
        if (line.payline < 0 || line.payline >= paylines.Count)
        {
            Log.Warning($"{GetType().Name}: a winning line names pay line {line.payline}, which the init data does not have.");
            return cells;
        }
        for (var k = 0; k < line.length && k < paylines[line.payline].Count; k++)
            if (CellAt(paylines[line.payline][k], k) is { } cell) cells.Add(cell);
        return cells;
    }

    void Credit(string text)
    {
        if (uiManager?.creditWonText is { } t) t.Value = text;
    }

    /// <summary>The jackpot's balance 3.5 s after its push; spinning again 2 s later.</summary>
    public override void JackpotBalanceUpdate() => StartRoutine(SlotBalance.AfterJackpot(balanceCollected, amount =>
    {
        ShowBalance(amount, publish: true);
        spinControl?.AllowSpinAfter(SpinAllowedAfterJackpotBalance);
    }));

    /// <summary>The player's stop: every reel stops at its next step, and the stop control goes.</summary>
    public void StopAtOnceAndHide()
    {
        StopAtOnce();
        spinControl?.StopButtonDisable();
    }

    // ---- symbols ----

    Sprite? SpriteOf(string? name) => Symbols.Find(name);

    /// <summary>The symbol name at a row and reel of the board the reels stop on: the free spin's in the free game.</summary>
    public string? SymbolOnStop(int row, int reel)
    {
        List<List<string?>>? board;
        if (BonusActive)
        {
            if (StageEntry is not { } entry) return null;
            board = entry.slotBoard?.board;
        }
        else board = Detail?.slotBoard?.board ?? initialData.board;
        return board != null && row >= 0 && row < board.Count && board[row] is { } cells && reel >= 0 && reel < cells.Count ? cells[reel] : null;
    }

    public override Sprite GetSpriteOnStopDisplayItems(int row, int reel)
    {
        if (!BonusActive) return base.GetSpriteOnStopDisplayItems(row, reel);
        return StageEntry is { } entry ? Symbols.Cell(entry.slotBoard?.board, row, reel, $"stage {Stage} free spin {bonus!.freeSpinIndex} board")
            : Symbols.SpriteFor(null);
    }

    /// <summary>The animations of the symbol the cell stops on; null when the map has none for it.</summary>
    public AnimatorController? GetAnimatorOnStopDisplayItem(int row, int reel) =>
        SymbolOnStop(row, reel) is { } name && _gameItemAnimationDictionary.TryGetValue(name.ToLowerInvariant(), out var c) ? c : null;

    // ---- anticipation sparkles ----

    /// <summary>The sparkle moves on from a reel that stopped to the one that still runs out its anticipation.</summary>
    public void SetSparkleObjectActive(int reelId)
    {
        if (reelId >= 0 && reelId < reelSparkleObject.Count) reelSparkleObject[reelId].SetActive(false);
        if (reelId < columnCount - 1 && reelId + 1 < reelSparkleObject.Count) reelSparkleObject[reelId + 1].SetActive(true);
    }

    public void DisableAllSparkleObject()
    {
        foreach (var s in reelSparkleObject) s.SetActive(false);
    }

    /// <summary>The free game's set-up: the win effects off and the reels' symbol lists empty.</summary>
    public override void ResetAnimatedSprite()
    {
        foreach (var cell in AllCells) cell.AnimatorOff();
        foreach (var reel in reels) reel.itemNames.Clear();
    }

    // Plain accessors of the title.
    public decimal ReturnBetAmount() => betAmount;
}
