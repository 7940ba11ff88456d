using System.Collections;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// Base of every first-framework title's game manager: wires the framework's spin and stop events and
/// the connection's events to its operations, keeps the set-up, the last reply and the balance, maps
/// board symbols to sprites, decides when the win check runs and keeps the balance shown in step.
/// A title's start calls <see cref="SlotWebSocketConnection.StartConnection"/> first, then this one.
/// </summary>
public abstract partial class SlotManagerTesting : SceneSingleton<SlotManagerTesting>
{
    public static new SlotManagerTesting? Instance
    {
        get
        {
            if (Existing is { } i) return i;
            Log.Warning("instance is null");
            return null;
        }
    }

    /// <summary>The set-up record has been stored (bet panel and cells listen).</summary>
    public static event Action? initialDataSet { add => initialDataSetEvent.Add(value); remove => initialDataSetEvent.Remove(value); }
    static readonly LoopEvent<Action> initialDataSetEvent = new();

    /// <summary>
    /// The last spin or bonus reply said <c>success</c> false: the reels stopped on the previous board,
    /// no win is presented and the balance is unchanged; the controls show the error and allow a new spin.
    /// </summary>
    public static event Action? spinRefused { add => spinRefusedEvent.Add(value); remove => spinRefusedEvent.Remove(value); }
    static readonly LoopEvent<Action> spinRefusedEvent = new();

    [Part] public SlotSpinTesting? slotSpinTesting;
    [Part] public SlotBonusTesting? slotBonusTesting;
    [Part] public SlotUIManagerTesting? slotUIManagerTesting;

    public int rowCount;
    public int columnCount;
    public int numberOfLines;
    public List<GridForWinLines2> gridRow = new();

    public SlotAPIInit initialData = new();
    public SlotAPIResponse? dataCollected = new();
    public BalanceDetail balanceCollected = new();
    public SlotAPIResponseBonus? dataCollectedBonus = new();
    public List<SlotAPIResponseBonus> dataCollectedBonusList = new();

    public List<Sprite> gameItemSprites = new();
    public Dictionary<string, Sprite> gameItemDictionary = new(StringComparer.Ordinal);

    [Part] public Text? userBalance;
    public decimal betAmount;
    public decimal betLevel;
    public bool stopAtOnce;
    public bool sparkleEffect;
    public int reelNumberForSparkleEffect;
    /// <summary>The last reel has stopped on the result (<see cref="SlotReelTesting.StoppedOnResult"/>): the win check may run.</summary>
    public bool checkingGranted { get; private set; }

    // Held for titles; the base does not read them.
    public bool ZeroSpin;
    public bool redSpin;
    public bool HasCascade;
    public bool AutospinContinueZubrelins;
    public int ConsecutiveSpinCount;
    public int yPosition;

    /// <summary>The generator behind random symbols and the anticipation draw (tests seed it).</summary>
    public Random random = new();

    /// <summary>True while the last reply was refused, until the next spin.</summary>
    public bool lastSpinRefused;

    bool _awaitingReply;

    bool BonusActive => slotBonusTesting != null && slotBonusTesting.isBonusActive;

    /// <summary>The last reply's spin, or null when the reply carried none.</summary>
    public SpinDetail? Detail => dataCollected?.data?.spinDetails;

    /// <summary>The scene's connection, from the parts.</summary>
    protected internal SlotWebSocketConnection? Connection { get; internal set; }

    protected override void OnCreate() => TakeInstance();

    /// <summary>Takes the scene's references from the framework's parts; the binder calls it once, before the scene starts.</summary>
    public virtual void Bind(FirstFrameworkParts parts)
    {
        Connection = parts.Connection;
        slotSpinTesting = parts.Spin;
        slotBonusTesting = parts.Bonus;
        slotUIManagerTesting = parts.Panel;
        userBalance = parts.Header.Balance;
    }

    protected override void OnStart()
    {
        var connectionEvents = new SlotGameSubscription
        {
            InitialData = InitialDataRetrieval, BalanceData = BalanceDataRetrieval, SpinData = SpinDataRetrieval, BonusData = BonusDataRetrieval,
            JackpotShown = JackpotBalanceUpdate, SpinTimedOut = SpinTimedOut, SessionBalance = UpdateBalanceInGame,
        };
        Listen(() =>
        {
            SlotSpinTesting.SetSpin += SetToSpin;
            SlotSpinTesting.SetStop += SetToStop;
            SlotReelTesting.StoppedOnResult += GrantCheck;
            connectionEvents.Subscribe();
        });
        BuildSpriteMap();
    }

    protected override void OnDestroy() => ReleaseInstance();

    SymbolLookup? _symbols;
    SymbolLookup Symbols => _symbols ??= new SymbolLookup(GetType().Name, gameItemDictionary);

    void BuildSpriteMap() => Symbols.Build(gameItemSprites);

    void GrantCheck() => checkingGranted = true;

    void JackpotBalanceUpdate() => StartRoutine(JackpotBalanceUpdateCoroutine());

    // ---- spin road ----

    public virtual void SetToSpin()
    {
        checkingGranted = false;
        stopAtOnce = false;
        lastSpinRefused = false;
        if (slotBonusTesting != null) slotBonusTesting.freeSpinCompleted = false;
        if (BonusActive) return;
        _awaitingReply = true;
        ShowBalance(balanceCollected.newBalance);
        if (Connection is { } connection)
        {
            connection.ResetBigWin();
            connection.DisableWinPopUp();
        }
    }

    public virtual bool CheckCurrentBetAndLine() => true;

    public virtual void SetToStop() => StartRoutine(Checking());

    protected virtual IEnumerator Checking()
    {
        yield return Wait.Until(() => checkingGranted);
        if (lastSpinRefused) SpinRefused();
        else if (BonusActive) CheckWinDuringBonus();
        else CheckWin();
    }

    /// <summary>The title's win presentation after a normal spin.</summary>
    public abstract void CheckWin();

    /// <summary>The title's win-line routine.</summary>
    public abstract IEnumerator DisplayWinLines();

    public virtual void CheckWinDuringBonus() { }

    public virtual IEnumerator DisplayWinLinesDuringBonus()
    {
        yield return Wait.NextFrame;
    }

    /// <summary>A refused reply after the reels stopped: keeps the balance shown and tells the controls.</summary>
    protected virtual void SpinRefused()
    {
        ShowBalance(balanceCollected.newBalance);
        spinRefusedEvent.Handlers?.Invoke();
    }

    // ---- data retrieval ----

    public virtual void InitialDataRetrieval()
    {
        var connection = Connection;
        if (connection == null) return;
        initialData = connection.slotInitialization;
        initialDataSetEvent.Handlers?.Invoke();
        balanceCollected.newBalance = initialData.userBalance;
        connection.balanceResponse.newBalance = initialData.userBalance;
        ShowBalance(initialData.userBalance);
    }

    public virtual void SpinDataRetrieval(SlotSpinReply spin)
    {
        if (spin.As<SlotAPIResponse>() is not { } reply) return;
        if (!TakeReply(reply.data is { success: true })) return;
        if (!lastSpinRefused) dataCollected = reply;
        slotSpinTesting?.StoppingConditionAPI();
    }

    /// <summary>
    /// A spin reply arrived (the common one or a title's own): false when its spin already ended on its time-out, so
    /// it is not shown; a refused one is marked so the reels stop on the board already shown.
    /// </summary>
    protected bool TakeReply(bool accepted)
    {
        if (!_awaitingReply && !BonusActive)
        {
            // The reels are still, so this result is not shown. Its balance arrives with the balance pushes.
            Log.Info($"{GetType().Name}: a spin reply came after its spin had ended; not presented.");
            return false;
        }
        _awaitingReply = false;
        if (!accepted)
        {
            // Never presented: the win check is skipped.
            Log.Warning($"{GetType().Name}: the server refused the spin; stopping on the previous board.");
            lastSpinRefused = true;
        }
        return true;
    }

    /// <summary>
    /// No reply in time: the reels stop now on the board already shown, no win is presented, and
    /// <see cref="spinRefused"/> lets the controls show the error and allow a new spin.
    /// </summary>
    public virtual void SpinTimedOut()
    {
        if (!_awaitingReply || BonusActive) return;
        _awaitingReply = false;
        Log.Warning($"{GetType().Name}: the spin got no reply in time; stopping on the previous board.");
        lastSpinRefused = true;
        if (slotSpinTesting == null) return;
        slotSpinTesting.AllowStop();
        slotSpinTesting.Stop();
    }

    public virtual void BalanceDataRetrieval(BalanceDetail balance)
    {
        balanceCollected = balance;
        // During a spin's win presentation the balance before the win stays shown; UserBalanceUpdate settles it.
        ShowBalance(slotBonusTesting != null && slotBonusTesting.freeSpinCompleted ? balance.newBalance : balance.oldBalance);
    }

    public virtual void BonusDataRetrieval()
    {
        var reply = Connection?.spinResponseBonus;
        if (reply == null) return;
        if (reply.data is not { success: true })
        {
            Log.Warning($"{GetType().Name}: the server refused the bonus request.");
            ShowBalance(balanceCollected.newBalance);
            spinRefusedEvent.Handlers?.Invoke();
            return;
        }
        dataCollectedBonus = reply;
        ShowBalance(balanceCollected.oldBalance);
        slotBonusTesting?.FreeSpinStarted();
    }

    // ---- symbols ----

    /// <summary>The sprite of a board symbol, by its lower-cased name; a symbol without a picture gets a placeholder.</summary>
    public Sprite SpriteFor(string? symbol) => Symbols.SpriteFor(symbol);

    Sprite Cell(List<List<string?>>? board, int row, int reel, string which) => Symbols.Cell(board, row, reel, which);

    public virtual Sprite GetSpriteOnStopDisplayItems(int i, int j)
    {
        var detail = Detail;
        if (BonusActive && detail != null)
        {
            var index = slotBonusTesting!.freeSpinIndex;
            return Cell(detail.FreeSpinAt(index)?.slotBoard?.board, i, j, $"free spin {index} board");
        }
        // Before the first accepted reply the set-up board is the one on screen.
        return detail == null ? Cell(initialData.board, i, j, "set-up board") : Cell(detail.slotBoard?.board, i, j, "result board");
    }

    public virtual Sprite GetSpriteOnStartDisplayItems(int i, int j) => Cell(initialData.board, i, j, "set-up board");

    public virtual Sprite GetInitialSprite(int i, int j) =>
        Cell(Detail?.slotBoard?.initialBoard, i, j, "initial board");

    public virtual Sprite GetRandomItemSprite() =>
        gameItemSprites.Count == 0 ? SpriteFor(null) : gameItemSprites[random.Next(gameItemSprites.Count)];

    public virtual Sprite ChangeItemBonus() => GetRandomItemSprite();

    // ---- bet and balance ----

    public virtual void ChangeBet(decimal betAmt) => betAmount = betAmt;
    public virtual void ChangeLevel(decimal level) => betLevel = level;

    public void ChangeBetAndLine(decimal betAmt, int lines)
    {
        betAmount = betAmt;
        numberOfLines = lines;
    }

    public virtual bool HasInsufficientFund() => balanceCollected.newBalance < betAmount;

    public virtual void UserBalanceUpdate() => ShowBalance(balanceCollected.newBalance);

    public virtual void BonusGameComplete() { }
    public virtual void AddMultiplier(float value) { }

    public virtual IEnumerator JackpotBalanceUpdateCoroutine() => SlotBalance.AfterJackpot(Connection, balanceCollected, ShowBalance);

    /// <summary>The session's balance push: the lobby's coin count becomes the game's balance.</summary>
    public virtual void UpdateBalanceInGame()
    {
        if (SlotBalance.SessionCoins is not { } value) return;
        if (userBalance != null) userBalance.Value = CoinText.Format(value);
        balanceCollected.newBalance = value;
    }

    /// <summary>Shows an amount in the game's balance text and hands it to the lobby's coin display.</summary>
    protected virtual void ShowBalance(decimal amount)
    {
        if (userBalance != null) userBalance.Value = CoinText.Format(amount);
        Require<APICommunicationManager>().SetCoins(amount);
    }

    // ---- small operations ----

    public void StopAtOnce() => stopAtOnce = true;

    public void DisplayJackPot() => Connection?.SetJackpotWin();

    /// <summary>The anticipation effect: one spin in 24 outside a bonus, starting at reel 1 to 4.</summary>
    public void CheckSparkle()
    {
        sparkleEffect = false;
        checkingGranted = false;
        if (random.Next(1, 25) == 7 && !BonusActive)
        {
            sparkleEffect = true;
            reelNumberForSparkleEffect = random.Next(1, 5);
        }
    }

    public bool ReturnSparkleEffectStatus() => sparkleEffect;
    public int ReturnStartingReelIdForSparkle() => reelNumberForSparkleEffect;
    public void CheckingGrantStatus(bool status) => checkingGranted = status;
    public bool GetCheckingGrant() => checkingGranted;
}
