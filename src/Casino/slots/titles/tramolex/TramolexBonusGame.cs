using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Tramolex;

/// <summary>
/// Tramolex's two bonuses. The orb feature: the triggering reply's orbs on a board of five columns and eight rows
/// (four locked), then the reply's feature spins one by one, each landing at most one orb, the locks counting down
/// and opening, and at the end every orb collected by a fire ball into the feature's total. The card pick: a card's
/// option goes out as "free-spin", and the free spins of its reply play in order once the card has flipped.
/// </summary>
public class TramolexBonusGame : TitleBonusTesting
{
    public const string RowAnim = "UnlockRowAnim";
    public static readonly int[] LockCounters = [4, 8, 12, 16];
    public static readonly int[] UnlockLengths = [8, 12, 16, 18];

    /// <summary>One feature spin starts: every feature cell spins in its turn.</summary>
    public static event Action? SetBonusSpin { add => SetBonusSpinEvent.Add(value); remove => SetBonusSpinEvent.Remove(value); }
    static readonly LoopEvent<Action> SetBonusSpinEvent = new();

    public TramolexUIManager? _tramolexUIManager;
    public TramolexSpin? _tramolexSpin;
    public SceneObject? slotBaseGame;
    public SceneObject? titleTop;
    public SceneObject? featuredGamePanel;
    public List<GridForFeatureGame> gridCell = new();
    public List<GridForFeatureGame> gridCellAnim = new();
    public Text? featuredTotalWinTxt;
    public Text? totalFreeSpins;
    public SceneObject? sideButtons;
    public SceneObject? jackpotPanel;
    public Image? bg;
    public Image? slotBgImg;
    /// <summary>The looks of the two backgrounds in the free spins and in the base game.</summary>
    public Color freeSpinBgImg = new(0.25f, 0.05f, 0.3f);
    public Color mainBgImg = new(0.35f, 0.05f, 0.04f);
    public Color freeSpinSlotBgImg = new(0.5f, 0.2f, 0.6f, 0.9f);
    public Color mainSlotBgImg = new(0.6f, 0.15f, 0.1f, 0.9f);
    public SceneObject? freePickPanel;
    public SceneObject? freeSpinTextPanel;
    public Button[] cardPickers = [];
    public Image? cardImg;
    public List<global::Engine.Rendering.Sprite?> cardSprites = new();
    public List<SceneObject> lockedRows = new();
    public List<Text> lockedRowsTexts = new();
    public List<Animator> lockedRowsAnim = new();
    public List<int> lockedRowRemaining = new();
    public Animator? fireAnimation;
    public SceneObject? fireBall;
    public Text? fireBallAmount;
    public SceneObject? winPanel;
    public Text? winAmount;
    public Text? featureSpinsLeft;
    public Animator? featureSpinAnim;
    public SceneObject? featureTriggerScreen;
    public SceneObject? featureTransition;
    public bool bonusSpinStop;
    public bool _unlockedRowsAnimFinished;
    public int rowOrb = -1;
    public int colOrb = -1;
    public decimal pay;
    public decimal totalWin;
    public bool _freeSpinCardPickAnim;
    public int unlockedRows = TramolexValues.OpenRows;

    // The prize each shown orb cell carries, as a number: the total adds these, not the labels.
    readonly Dictionary<(int Row, int Column), decimal> _orbPrizes = new();
    bool _picking;
    bool _awaitingPick;
    // The pick's reply came after its time-out had put the cards back: the next card picked plays it.
    bool _lateReply;
    bool _endPanel;
    BonusOrbs? _entry;

    /// <summary>The feature's orbs have been counted into its total: its balance may now be shown.</summary>
    public bool FeatureCollected { get; private set; }

    public bool CardsPickable => _picking && !_awaitingPick;

    [Part] public TramolexManager? tramolexManager;

    TramolexManager Manager => tramolexManager ?? throw new MissingCollaboratorException(typeof(TramolexManager), $"{GetType().Name} on '{Name}'");
    SpinDetail? Trigger => Manager.Detail;

    public override bool HoldsPaidSpins => featureTriggered || _picking || _endPanel || base.HoldsPaidSpins;
    public override bool WaitsOnPlayer => base.WaitsOnPlayer || featureTriggered || _picking;

    // Each feature spin, each orb collected and the end panel: the orb feature plays them by itself.
    int _featureSteps;
    public override int FeatureSteps => _featureSteps;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        tramolexManager = parts.Manager as TramolexManager;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Listen(() =>
        {
            SlotManagerTesting.spinRefused += PickRefused;
            SlotWebSocketConnection.OnSpinAPIError += PickUnanswered;
        });
    }

    // ---- orb feature ----

    public override void BonusGameSetUp()
    {
        TitleSounds.Stop("Background");
        TitleSounds.Play("BonusStart");
        _tramolexSpin?.StopAutoSpinAfterFeature();
        featureTriggered = true;
        FeatureCollected = false;
        totalWin = 0;
        // The running total reads from the start of the feature, not only once the collection adds to it.
        if (featuredTotalWinTxt != null) featuredTotalWinTxt.Value = Prize(totalWin);
        slotBaseGame?.SetActive(false);
        titleTop?.SetActive(false);
        featuredGamePanel?.SetActive(true);
        fireBall?.SetActive(false);
        // The start screen shows a second before the board behind it is set up: its start waits for the board.
        if (FeatureStartButton is { } start) start.Interactable = true;
    }

    Button? FeatureStartButton => featureTriggerScreen?.GetComponentInChildren<Button>(includeInactive: true);

    /// <summary>The start button of the feature's start screen.</summary>
    public void BonusSpinStart()
    {
        if (!featureTriggered || featureTriggerScreen is { ActiveSelf: false } || featuredGamePanel is { ActiveSelf: false }) return;
        if (FeatureStartButton is { } start) start.Interactable = false;
        TitleSounds.Stop("BonusStart");
        TitleSounds.Play("BonusGame");
        var orbs = Trigger?.slotBoard?.orbs ?? [];
        foreach (var orb in orbs)
        {
            if (orb == null) continue;
            rowOrb = orb.row;
            colOrb = orb.column;
            pay = orb.pay;
            ShowOrb(orb.row, orb.column, pay);
        }
        InitialRowUnlocked(orbs.Count);
        featureTriggerScreen?.SetActive(false);
        StartRoutine(BonusSpinStartCoroutine());
    }

    /// <summary>The lock counters at the feature's start: orbs beyond four count down every lock.</summary>
    public void InitialRowUnlocked(int triggeringOrbs)
    {
        lockedRowRemaining = [.. LockCounters];
        var lower = triggeringOrbs >= 5 ? triggeringOrbs - 4 : 0;
        for (var i = 0; i < lockedRowRemaining.Count; i++)
        {
            lockedRowRemaining[i] -= lower;
            if (i < lockedRows.Count && lockedRowRemaining[i] <= 0) lockedRows[i].SetActive(false);
        }
        ShowCounters();
    }

    void ShowCounters()
    {
        for (var i = 0; i < lockedRowsTexts.Count && i < lockedRowRemaining.Count; i++)
            lockedRowsTexts[i].Value = lockedRowRemaining[i].ToString(CultureInfo.InvariantCulture);
    }

    IEnumerator BonusSpinStartCoroutine()
    {
        yield return Wait.Seconds(1.5f);
        if (featureSpinsLeft != null) featureSpinsLeft.Value = "3";
        foreach (var entry in Trigger?.bonusOrbs ?? [])
        {
            if (entry == null) continue;
            _entry = entry;
            slotUIManagerTesting?.UpdatePlayerActive();
            if (slotSpinTesting != null) slotSpinTesting.autoSpinStatus = true;
            rowOrb = entry.row;
            colOrb = entry.column;
            if (entry.exists) pay = entry.pay;
            bonusSpinStop = false;
            _featureSteps++;
            SetBonusSpinEvent.Handlers?.Invoke();
            yield return Wait.Until(() => bonusSpinStop);
            TitleSounds.Play("SpinLeft");
            if (featureSpinsLeft != null) featureSpinsLeft.Value = entry.remainingCount.ToString(CultureInfo.InvariantCulture);
            if (featureSpinAnim != null) featureSpinAnim.Enabled = true;
            yield return Wait.Seconds(1f);
            if (featureSpinAnim != null)
            {
                featureSpinAnim.Enabled = false;
                featureSpinAnim.Transform.LocalScale = System.Numerics.Vector3.One;
            }
            _unlockedRowsAnimFinished = false;
            CheckUnlockedRows(entry);
            yield return Wait.Until(() => _unlockedRowsAnimFinished);
            bonusSpinStop = false;
        }
        // The landed orbs of the last spin are placed; the next feature spin must not place one again.
        rowOrb = colOrb = -1;
        yield return FeaturedGameWin();
    }

    /// <summary>A feature cell stopped: the current spin's orb lands when it is that cell.</summary>
    public void CheckBonusWin(int row, int col)
    {
        if (row != rowOrb || col != colOrb || rowOrb == -1 || colOrb == -1) return;
        ShowOrb(row, col, pay);
    }

    void ShowOrb(int row, int col, decimal prize)
    {
        if (CellAt(gridCell, row, col) is not { } cell) return;
        cell.SetActive(true);
        if (cell.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Value = Prize(prize);
        CellAt(gridCellAnim, row, col)?.SetActive(false);
        _orbPrizes[(row, col)] = prize;
    }

    static string Prize(decimal amount) => "$" + CoinText.Format(amount);

    static SceneObject? CellAt(List<GridForFeatureGame> rows, int row, int col) =>
        row >= 0 && row < rows.Count && col >= 0 && col < rows[row].column.Count ? rows[row].column[col] : null;

    /// <summary>After a feature spin that landed an orb: every counter down by one, and a lock opens at its length.</summary>
    public void CheckUnlockedRows(BonusOrbs entry)
    {
        if (!entry.exists)
        {
            _unlockedRowsAnimFinished = true;
            return;
        }
        for (var i = 0; i < lockedRowRemaining.Count; i++) lockedRowRemaining[i]--;
        ShowCounters();
        var cover = Array.IndexOf(UnlockLengths, entry.orbLength);
        if (cover < 0 || cover >= lockedRows.Count)
        {
            _unlockedRowsAnimFinished = true;
            return;
        }
        unlockedRows = TramolexValues.OpenRows + cover + 1;
        StartRoutine(UnlockRowAnim(cover));
    }

    IEnumerator UnlockRowAnim(int cover)
    {
        _unlockedRowsAnimFinished = false;
        var animator = cover < lockedRowsAnim.Count ? lockedRowsAnim[cover] : null;
        animator?.SetTrigger(RowAnim);
        TitleSounds.Play("RowReveal");
        yield return Wait.Seconds(0.1f);
        lockedRows[cover].SetActive(false);
        if (animator != null && animator.IsActiveAndEnabled)
        {
            yield return Wait.Until(() => animator.IsInState(RowAnim));
            while (animator.NormalizedTime < 1) yield return null;
            animator.ResetTrigger(RowAnim);
            animator.Play("Idle");
        }
        lockedRows[cover].SetActive(false);
        _unlockedRowsAnimFinished = true;
    }

    /// <summary>Every orb on the board, top row first and left to right, flies to the flame and adds its prize.</summary>
    IEnumerator FeaturedGameWin() => PlayFeatureReelAnimations();

    IEnumerator PlayFeatureReelAnimations()
    {
        for (var row = gridCell.Count - 1; row >= 0; row--)
        {
            for (var col = 0; col < gridCell[row].column.Count; col++)
            {
                var cell = gridCell[row].column[col];
                if (!cell.ActiveSelf) continue;
                var label = cell.GetComponentInChildren<Text>()?.Value ?? "";
                var parentAnimator = cell.Transform.Parent?.SceneObject.GetComponent<Animator>();
                if (parentAnimator != null)
                {
                    parentAnimator.Enabled = true;
                    parentAnimator.Speed = 0.5f;
                    parentAnimator.Play("featureWinCollect");
                }
                TitleSounds.Play("FireBallBurn");
                yield return Wait.Seconds(0.9f);
                TitleSounds.Stop("FireBallBurn");
                yield return FlyFireBall(cell, label);
                if (fireAnimation != null)
                {
                    fireAnimation.Enabled = true;
                    fireAnimation.Play("fireAnim");
                }
                TitleSounds.Play("FireTopSound");
                yield return Wait.Seconds(0.35f);
                TitleSounds.Stop("FireTopSound");
                _featureSteps++;
                totalWin = Math.Round(totalWin + _orbPrizes.GetValueOrDefault((row, col)), 2);
                if (featuredTotalWinTxt != null) featuredTotalWinTxt.Value = Prize(totalWin);
            }
        }
        FeatureCollected = true;
        _featureSteps++;
        _tramolexUIManager?.WinAmountUpdate(totalWin, 0);
        winPanel?.SetActive(true);
        if (winAmount != null) winAmount.Value = string.Format(CultureInfo.InvariantCulture, "You Won ${0}", totalWin);
        Schedule(FeatureTransitionStart, 5f);
    }

    IEnumerator FlyFireBall(SceneObject cell, string label)
    {
        if (fireBall == null) yield break;
        var from = cell.Transform.Position;
        var to = fireAnimation?.Transform.Position ?? from;
        fireBall.Transform.Position = from;
        fireBall.SetActive(true);
        if (fireBallAmount != null) fireBallAmount.Value = label;
        var elapsed = 0f;
        while (elapsed < 0.6f)
        {
            elapsed += Time.DeltaTime;
            fireBall.Transform.Position = System.Numerics.Vector3.Lerp(from, to, Math.Clamp(elapsed / 0.6f, 0, 1));
            yield return null;
        }
        fireBall.SetActive(false);
    }

    public void FeatureTransitionStart()
    {
        TitleSounds.Play("Fire");
        featureTransition?.SetActive(true);
        Schedule(StopBonusSpin, 0.45f);
        Schedule(FeatureTransitionOff, 1f);
    }

    public void FeatureTransitionOff() => featureTransition?.SetActive(false);

    public void StopBonusSpin()
    {
        if (slotSpinTesting != null) slotSpinTesting.autoSpinStatus = false;
        featureTriggered = false;
        slotBaseGame?.SetActive(true);
        titleTop?.SetActive(true);
        featuredGamePanel?.SetActive(false);
        Manager.skipWinInFreeSpin?.SetActive(false);
        ResetFeatureBoard();
        Manager.UserBalanceUpdate();
        slotUIManagerTesting?.ButtonStatusDuringSpin(true);
        slotSpinTesting?.AllowSpin();
        TitleSounds.Play("Background");
        TitleSounds.Stop("BonusGame");
    }

    public void ResetFeatureBoard()
    {
        winPanel?.SetActive(false);
        if (featuredTotalWinTxt != null) featuredTotalWinTxt.Value = "";
        foreach (var cover in lockedRows) cover.SetActive(true);
        foreach (var row in gridCell) foreach (var c in row.column) c.SetActive(false);
        foreach (var row in gridCellAnim) foreach (var c in row.column) c.SetActive(true);
        _orbPrizes.Clear();
        unlockedRows = TramolexValues.OpenRows;
        rowOrb = colOrb = -1;
        _entry = null;
    }

    // ---- card pick and free spins ----

    public override void FreeSpinSetUp()
    {
        _picking = true;
        _awaitingPick = false;
        freePickPanel?.SetActive(true);
        TitleSounds.Play("Selection");
    }

    /// <summary>A card was picked: its face shows, no card can be picked again, and its option goes to the server.</summary>
    public void FreeSpinEvent(int bonus, int cardIndex)
    {
        if (cardImg != null && cardIndex >= 0 && cardIndex < cardSprites.Count) cardImg.Sprite = cardSprites[cardIndex];
        foreach (var card in cardPickers) card.Interactable = false;
        _awaitingPick = true;
        if (_lateReply)
        {
            _lateReply = false;
            FreeSpinStarted();
            return;
        }
        Manager.Connection?.FreeSpinTramolex(bonus);
    }

    /// <summary>The picked card's flips are done.</summary>
    public void FreeSpinPickerComplete()
    {
        TitleSounds.Stop("Selection");
        TitleSounds.Play("FreeSpinBg");
        _freeSpinCardPickAnim = true;
        freePickPanel?.SetActive(false);
        SetLook(free: true);
        FreeSpinObjectsActive(false);
    }

    void SetLook(bool free)
    {
        if (bg != null) bg.Color = free ? freeSpinBgImg : mainBgImg;
        if (slotBgImg != null) slotBgImg.Color = free ? freeSpinSlotBgImg : mainSlotBgImg;
    }

    public void FreeSpinObjectsActive(bool isMainGame)
    {
        freeSpinTextPanel?.SetActive(!isMainGame);
        titleTop?.SetActive(isMainGame);
        sideButtons?.SetActive(isMainGame);
        jackpotPanel?.SetActive(isMainGame);
    }

    /// <summary>The card pick's reply is stored: its free spins play once the card has flipped.</summary>
    public override void FreeSpinStarted()
    {
        if (isBonusActive) return;
        if (!_awaitingPick)
        {
            if (_picking) _lateReply = true;
            return;
        }
        _awaitingPick = false;
        StartRoutine(FreeSpinStartedCo());
    }

    IEnumerator FreeSpinStartedCo()
    {
        var spin = slotSpinTesting!;
        isBonusActive = true;
        yield return Wait.Until(() => _freeSpinCardPickAnim);
        var count = Manager.dataCollectedBonus?.data?.spinDetails?.spinResponses?.Count ?? 0;
        if (totalFreeSpins != null) totalFreeSpins.Value = count.ToString(CultureInfo.InvariantCulture);
        spinLeft = count;
        // A winning free spin cycles its lines until it is skipped: the skip shows (usable once a win cycles), as the orb feature shows it.
        Manager.skipWinInFreeSpin?.SetActive(true);
        spin.AllowSpin();
        for (var index = 0; index < count; index++)
        {
            yield return Wait.Until(() => spin.hasInternet && spin.hasSocketConnection && spin.spinTimer);
            freeSpinIndex = index;
            if (spinLeftText != null) spinLeftText.Value = (index + 1).ToString(CultureInfo.InvariantCulture);
            spinLeft--;
            if (spin.slotHoldTimeTesting != null) spin.slotHoldTimeTesting.isButtonPressed = true;
            var before = spin.SpinCount;
            spin.Spin();
            if (spin.SpinCount == before)
            {
                Log.Error($"tramolex: free spin {index + 1} of {count} could not start; the free spins end here.");
                break;
            }
            yield return Wait.Until(() => spin.spinTimer);
        }
        isBonusActive = false;
        freeSpinCompleted = true;
        bonusTriggered = false;
        FreeSpinCompleted();
    }

    void FreeSpinCompleted()
    {
        Manager.skipWinInFreeSpin?.SetActive(false);
        Manager.Connection?.SendFreeSpinAcknowledgement(new SlotResponseAcknowledgement { ack = true });
        StartRoutine(WinPanelBehaviour());
    }

    IEnumerator WinPanelBehaviour()
    {
        _endPanel = true;
        TitleSounds.Play("FreeSpinComplete");
        winPanel?.SetActive(true);
        var won = _tramolexUIManager?.GetWinAmount() ?? 0;
        if (winAmount != null) winAmount.Value = string.Format(CultureInfo.InvariantCulture, "You Won ${0}", won);
        yield return Wait.Seconds(3f);
        winPanel?.SetActive(false);
        EndPick();
        Manager.UserBalanceUpdate();
        slotUIManagerTesting?.ButtonStatusDuringSpin(true);
        TitleSounds.Stop("FreeSpinBg");
        TitleSounds.Play("Background");
        TitleSounds.Stop("FreeSpinComplete");
    }

    // The base game's look back and the cards pickable for the next pick.
    void EndPick()
    {
        _endPanel = false;
        _picking = false;
        _awaitingPick = false;
        _lateReply = false;
        foreach (var card in cardPickers) card.Interactable = true;
        _freeSpinCardPickAnim = false;
        freePickPanel?.SetActive(false);
        SetLook(free: false);
        FreeSpinObjectsActive(true);
    }

    // The server refused the card or never answered it: nothing was played, so the base game comes back.
    void PickRefused()
    {
        if (!_awaitingPick) return;
        Log.Warning("tramolex: the card pick was refused; back to the base game.");
        AbandonPick();
    }

    // The server may have played the pick all the same: the cards come back, and the next card picked asks for the
    // first pick again under its request id, so its spins play and are paid once.
    void PickUnanswered()
    {
        if (!_awaitingPick) return;
        Log.Warning("tramolex: the card pick got no reply in time; the cards show again.");
        foreach (var card in Component.FindAll<TramolexFreeGameCardPickTween>()) card.Reset();
        _awaitingPick = false;
        _freeSpinCardPickAnim = false;
        foreach (var card in cardPickers) card.Interactable = true;
        SetLook(free: false);
        FreeSpinObjectsActive(true);
        if (freePickPanel is { ActiveSelf: false })
        {
            freePickPanel.SetActive(true);
            TitleSounds.Stop("FreeSpinBg");
            TitleSounds.Play("Selection");
        }
    }

    void AbandonPick()
    {
        StopAllRoutines();
        foreach (var card in Component.FindAll<TramolexFreeGameCardPickTween>()) card.Reset();
        EndPick();
        isBonusActive = false;
        bonusTriggered = false;
        if (Manager.Connection is { } c) c.bonusTriggered = false;
        slotUIManagerTesting?.ButtonStatusDuringSpin(true);
        slotSpinTesting?.AllowSpin();
        TitleSounds.Stop("Selection");
        TitleSounds.Play("Background");
    }
}
