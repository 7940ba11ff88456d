using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>
/// Base of the second framework's title managers: sends the spin request itself on the spin event, keeps the
/// set-up, reply and balance records, maps board symbols to sprites, and hands the reels' end to the title's win check.
/// </summary>
public abstract class SlotManager : SceneSingleton<SlotManager>
{
    public static new SlotManager? Instance
    {
        get
        {
            if (Existing is { } i) return i;
            Log.Warning("instance is null");
            return null;
        }
    }

    public static event Action? DictionaryCreated { add => DictionaryCreatedEvent.Add(value); remove => DictionaryCreatedEvent.Remove(value); }
    static readonly LoopEvent<Action> DictionaryCreatedEvent = new();
    public static event Action? SetInitialData { add => SetInitialDataEvent.Add(value); remove => SetInitialDataEvent.Remove(value); }
    static readonly LoopEvent<Action> SetInitialDataEvent = new();
    public static event Action? EnableSkipButton { add => EnableSkipButtonEvent.Add(value); remove => EnableSkipButtonEvent.Remove(value); }
    static readonly LoopEvent<Action> EnableSkipButtonEvent = new();
    public static event Action? DisableSkipButton { add => DisableSkipButtonEvent.Add(value); remove => DisableSkipButtonEvent.Remove(value); }
    static readonly LoopEvent<Action> DisableSkipButtonEvent = new();
    public static event Action? SpinCompleted { add => SpinCompletedEvent.Add(value); remove => SpinCompletedEvent.Remove(value); }
    static readonly LoopEvent<Action> SpinCompletedEvent = new();
    public static event Action? NextAutoSpin { add => NextAutoSpinEvent.Add(value); remove => NextAutoSpinEvent.Remove(value); }
    static readonly LoopEvent<Action> NextAutoSpinEvent = new();
    public static event Action? BonusGameStart { add => BonusGameStartEvent.Add(value); remove => BonusGameStartEvent.Remove(value); }
    static readonly LoopEvent<Action> BonusGameStartEvent = new();
    public static event Action? NextBonusSpin { add => NextBonusSpinEvent.Add(value); remove => NextBonusSpinEvent.Remove(value); }
    static readonly LoopEvent<Action> NextBonusSpinEvent = new();

    public static void RaiseDictionaryCreated() => DictionaryCreatedEvent.Handlers?.Invoke();
    public static void RaiseSetInitialData() => SetInitialDataEvent.Handlers?.Invoke();
    public static void RaiseEnableSkipButton() => EnableSkipButtonEvent.Handlers?.Invoke();
    public static void RaiseDisableSkipButton() => DisableSkipButtonEvent.Handlers?.Invoke();
    public static void RaiseSpinCompleted() => SpinCompletedEvent.Handlers?.Invoke();
    public static void RaiseNextAutoSpin() => NextAutoSpinEvent.Handlers?.Invoke();
    public static void RaiseBonusGameStart() => BonusGameStartEvent.Handlers?.Invoke();
    public static void RaiseNextBonusSpin() => NextBonusSpinEvent.Handlers?.Invoke();

    public const float JackpotBalanceDelay = SlotBalance.JackpotBalanceDelay;

    [Part] public PlayerInActive? playerInActive;
    [Part] public SlotUiManager? uiManager;
    [Part] public SlotSpin? spinController;
    public string slotSocketNameSpace = "";
    public int totalLines;
    public int rowCount;
    public int columnCount;
    public decimal BetAmount;
    public int SelectedLines;
    public List<GridRowForWinLines> gridRow = new();
    public List<Sprite> itemSprites = new();
    public Dictionary<string, Sprite> gameItemDictionary = new(StringComparer.Ordinal);
    public List<AnimatorController> gameItemAnimations = new();
    public Dictionary<string, AnimatorController> gameItemAnimator = new(StringComparer.Ordinal);
    [Part] public Text? userBalance;
    [Part] public Text? winTextMain;
    public BalanceDetail balanceCollected = new();
    public SlotAPIInit initialData = new();
    public SlotAPIResponse? dataCollected = new();
    public SlotAPIResponseBonus? dataCollectedBonus = new();
    public bool dataReceived;
    public bool stopAtOnce;
    public List<SlotReel> reelList = new();
    public List<int> SuspenseReelId = new();
    public bool bonusGame;
    public int totalFreeSpinCount;

    /// <summary>The generator behind filler symbols and the free-spin pause (tests seed it).</summary>
    public Random random = new();

    /// <summary>A paid spin is between its request and its reels' end.</summary>
    public bool SpinInFlight { get; private set; }

    /// <summary>The current spin's reply never came: the reels stopped on the last board and no win is presented.</summary>
    public bool ReplyLost { get; private set; }

    bool _wired;

    /// <summary>The scene's connection, from the parts.</summary>
    protected internal SlotWebSocketConnection? Connection { get; internal set; }

    /// <summary>The spin reply's detail, or null.</summary>
    public SpinDetail? Detail => dataCollected?.data?.spinDetails;

    /// <summary>Takes the scene's references from the framework's parts; the binder calls it once, before the scene starts.</summary>
    public virtual void Bind(SecondFrameworkParts parts)
    {
        Connection = parts.Connection;
        playerInActive = parts.Watchdog;
        // A feature, and its take, is time at the table: the idle watchdog holds while the bonus says so.
        var bonus = parts.Bonus;
        playerInActive.holdWhile = () => bonusGame || bonus.WaitsOnPlayer;
        uiManager = parts.Panel;
        spinController = parts.Spin;
        userBalance = parts.Header.Balance;
        winTextMain = parts.BetBar.WinAmount;
        reelList = [.. parts.Reels];
    }

    protected override void OnCreate()
    {
        TakeInstance();
        Time.TargetFrameRate = 60;
    }

    protected override void OnStart()
    {
        AddListener();
        _wired = true;
        CreateDictionary();
        (Connection ??= Require<SlotWebSocketConnection>()).StartConnection(slotSocketNameSpace);
    }

    protected override void OnDestroy()
    {
        if (_wired) RemoveListener();
        _wired = false;
        ReleaseInstance();
    }

    SlotGameSubscription? _connectionEvents;

    public virtual void AddListener()
    {
        SlotSpin.StartSpin += EmitSpinResponse;
        SlotReel.ReelStopCompleted += ReelsStopped;
        _connectionEvents ??= new SlotGameSubscription
        {
            InitialData = FetchInitialData, SpinData = FetchSpinData, BalanceData = BalanceDataRetrieval, BonusData = BonusDataRetrieval,
            JackpotShown = JackpotBalanceUpdate, SpinTimedOut = SpinReplyTimedOut, SessionBalance = UpdateBalanceInGame,
        };
        _connectionEvents.Subscribe();
    }

    public virtual void RemoveListener()
    {
        SlotSpin.StartSpin -= EmitSpinResponse;
        SlotReel.ReelStopCompleted -= ReelsStopped;
        _connectionEvents?.Unsubscribe();
    }

    public static string Coins(decimal value) => CoinText.Format(value);

    protected void ShowBalance(decimal value)
    {
        if (userBalance != null) userBalance.Value = Coins(value);
    }

    protected void ShowAndSendBalance(decimal value)
    {
        ShowBalance(value);
        Require<APICommunicationManager>().SetCoins(value);
    }

    public virtual void UpdateBalanceInGame()
    {
        var coins = SlotBalance.SessionCoins ?? 0;
        ShowBalance(coins);
        balanceCollected.newBalance = coins;
    }

    public virtual void JackpotBalanceUpdate() => StartRoutine(SlotBalance.AfterJackpot(Connection, balanceCollected, ShowAndSendBalance, EnableSpin));

    public abstract bool HasInsufficientFund();

    public abstract void CheckWin();

    public abstract void EnableSpin();

    public virtual void StopAtOnce()
    {
        AudioManager.Existing?.Play("ButtonClick");
        UpdatePlayerActive();
        stopAtOnce = true;
    }

    public virtual void BalanceDataRetrieval(BalanceDetail balance)
    {
        balanceCollected = balance;
        ShowAndSendBalance(balance.oldBalance);
    }

    public virtual void BonusDataRetrieval()
    {
        dataCollectedBonus = Connection?.spinResponseBonus;
        if (dataCollectedBonus == null) return;
        ShowAndSendBalance(balanceCollected.oldBalance);
        RaiseBonusGameStart();
    }

    public virtual void UpdateBalance() => ShowAndSendBalance(balanceCollected.newBalance);

    public virtual void EmitSpinResponse()
    {
        StopAllRoutines();
        ResetDuringSpin();
        dataReceived = false;
        stopAtOnce = false;
        ReplyLost = false;
        if (bonusGame)
        {
            AwaitFreeSpinData();
            return;
        }
        SpinInFlight = true;
        SendSpin();
    }

    /// <summary>The request of a paid spin: the lines and the line bet.</summary>
    protected virtual void SendSpin() => Connection?.Spin(0, SelectedLines, 0, false, BetAmount);

    /// <summary>A free spin's board is in the reply already: it counts as arrived after a short pause, 1 to 2 s.</summary>
    protected virtual void AwaitFreeSpinData() => Schedule(EnableDataReceivedOnBonus, 1f + (float)random.NextDouble());

    public void EnableDataReceivedOnBonus() => dataReceived = true;

    public virtual void ResetDuringSpin() { }

    public virtual void FetchSpinData(SlotSpinReply spin)
    {
        var reply = spin.As<SlotAPIResponse>();
        if (!SpinInFlight || ReplyLost)
        {
            // A reply after its time-out: the reels have stopped already, so only the settled balance is shown.
            if (reply?.data?.success == true) dataCollected = reply;
            UpdateBalance();
            return;
        }
        if (reply?.data is not { success: true, spinDetails: not null })
        {
            // A refused spin stops on the board already shown and presents nothing.
            Log.Warning($"{GetType().Name}: the spin was refused; the reels stop on the last board.");
            ReplyLost = true;
            dataReceived = true;
            return;
        }
        dataCollected = reply;
        CheckForSuspense();
        dataReceived = true;
    }

    // The reels stop at the reply's time-out on the board already shown, and the controls come back.
    void SpinReplyTimedOut()
    {
        if (!SpinInFlight || dataReceived) return;
        ReplyLost = true;
        stopAtOnce = true;
        dataReceived = true;
    }

    void ReelsStopped()
    {
        var lost = ReplyLost;
        SpinInFlight = false;
        if (lost)
        {
            if (spinController is { } s)
            {
                s.auto = false;
                s.infiniteSpin = false;
                s.autoStopButton?.SetActive(false);
            }
            RaiseSpinCompleted();
            return;
        }
        CheckWin();
    }

    public virtual void CheckForSuspense() { }

    public virtual void CheckSuspenseOnParticularReel(int reelId) { }

    public virtual void DisplaySelectedLines() { }

    public virtual void FetchInitialData()
    {
        if (Connection is not { } c) return;
        initialData = c.slotInitialization;
        RaiseSetInitialData();
        ShowBalance(initialData.userBalance);
        balanceCollected.newBalance = initialData.userBalance;
        c.balanceResponse.newBalance = initialData.userBalance;
    }

    public virtual void CreateDictionary()
    {
        gameItemDictionary.Clear();
        foreach (var s in itemSprites)
            if (!gameItemDictionary.TryAdd(s.Name.ToLowerInvariant(), s))
                Log.Error($"{GetType().Name}: two symbol sprites are named \"{s.Name}\" (letter case aside); the first is used.");
        gameItemAnimator.Clear();
        foreach (var a in gameItemAnimations) gameItemAnimator.TryAdd(a.Name.ToLowerInvariant(), a);
        RaiseDictionaryCreated();
    }

    /// <summary>The symbol at row, reel of the board the reels stop on; a lost reply stops them on the board shown before.</summary>
    protected virtual string? SymbolOnSpin(int row, int column) =>
        Cell(Detail?.slotBoard?.board, row, column) ?? (ReplyLost ? Cell(initialData.board, row, column) : null);

    protected static string? Cell(List<List<string?>>? board, int row, int column) =>
        board != null && row >= 0 && row < board.Count && column >= 0 && column < board[row].Count ? board[row][column] : null;

    /// <summary>A symbol's sprite; a name the title has no picture of draws a named shape rather than nothing.</summary>
    protected Sprite? SpriteOf(string? name, Dictionary<string, Sprite> map)
    {
        if (name == null) return null;
        var key = name.ToLowerInvariant();
        if (map.TryGetValue(key, out var s)) return s;
        Log.Warning($"{GetType().Name}: no picture of the symbol \"{name}\".");
        var shape = Sprite.Placeholder(name, 180, 170);
        map[key] = shape;
        return shape;
    }

    public virtual Sprite? GetSpriteOnSpin(int i, int j) => SpriteOf(SymbolOnSpin(i, j), gameItemDictionary);

    public virtual AnimatorController? GetAnimatorOnSpin(int i, int j) =>
        SymbolOnSpin(i, j) is { } n ? gameItemAnimator.GetValueOrDefault(n.ToLowerInvariant()) : null;

    public Sprite? GetSpriteOnStart(int i, int j) => SpriteOf(Cell(initialData.board, i, j), gameItemDictionary);

    public Sprite? GetSpriteToReset(int i, int j) => GetSpriteOnSpin(i, j);

    public virtual Sprite? GetRandomSprite() => itemSprites.Count == 0 ? null : itemSprites[random.Next(itemSprites.Count)];

    public virtual Sprite? GetSpriteByItemName(string itemName) => null;

    public virtual void CameraEffect(float zoomVal, float duration) { }

    /// <summary>The skip button: cuts the win presentation short where the title has one to cut.</summary>
    public virtual void SkipWinLines() { }

    public void ChangeBet(decimal value) => BetAmount = value;

    public void ChangeSelectedLines(int value) => SelectedLines = value;

    public void UpdatePlayerActive() => playerInActive?.UpdateTime();
}
