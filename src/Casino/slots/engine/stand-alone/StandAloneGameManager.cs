using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>One visible board row: its cells by reel, left reel first.</summary>
public class StandAloneWinLines
{
    public List<StandAloneDisplayItem> column = new();
}

/// <summary>
/// The hub of a stand-alone title: connects to the title's namespace, turns a spin start into the request, hands
/// the reply's board to the reels, waits for the last reel's grant and starts the title's presentation, and keeps the
/// balance shown in step with the server. A title overrides its presentation and the points where it differs.
/// </summary>
public abstract partial class StandAloneGameManager : SceneSingleton<StandAloneGameManager>
{
    public const float JackpotBalanceWait = SlotBalance.JackpotBalanceDelay;
    public const float ErrorPanelSeconds = 3f;
    public const float CoinParticleSeconds = 1.5f;

    public static new StandAloneGameManager? Instance
    {
        get
        {
            if (Existing is { } i) return i;
            Log.Warning("instance is null");
            return null;
        }
    }

    /// <summary>The server's init data has been stored (bet panel and cells listen).</summary>
    public static event Action? initialDataSet { add => initialDataSetEvent.Add(value); remove => initialDataSetEvent.Remove(value); }
    static readonly LoopEvent<Action> initialDataSetEvent = new();

    public StandAloneValues values = new();
    public List<StandAloneReel> reels = new();
    [Part] public StandAloneUI? uiManager;
    [Part] public StandAloneSpin? spinControl;
    [Part] public StandAloneBonus? bonus;
    [Part] public PlayerInActive? playerInActiveScript;

    public int rowCount;
    public int columnCount;
    public int numberOfLines;
    public List<StandAloneWinLines> gridRow = new();

    public SlotAPIInit initialData = new();
    public SlotAPIResponse? dataCollected;
    public BalanceDetail balanceCollected = new();

    public List<Sprite> gameItemSprites = new();
    readonly Dictionary<string, Sprite> _gameItemDictionary = new(StringComparer.Ordinal);
    SymbolLookup? _symbols;
    /// <summary>The scene's symbol sprites by lower-cased name.</summary>
    protected SymbolLookup Symbols => _symbols ??= new SymbolLookup(GetType().Name, _gameItemDictionary);

    /// <summary>The coin bar's shine and the driver that sweeps it.</summary>
    public SceneObject? coinBar;
    public Engine.Animation.Animator? coinBarEffect;
    public SceneObject? coinParticle;
    public SceneObject? bigWinParticles;
    /// <summary>Raised on a big or mega win.</summary>
    public event Action? onBigWin;

    /// <summary>The last reel has stopped on the result (<see cref="StandAloneReel.StoppedOnResult"/>): the win check may run.</summary>
    public bool checkingGranted { get; private set; }
    public decimal betAmount;
    public decimal coinAmount;
    [Part] public Text? userBalance;
    [Part] public SceneObject? errorPanel;
    public bool stopAtOnce;
    public bool isReSpin;
    protected bool _isFirstBlink;
    public List<SceneObject> winLineObjects = new();
    public List<SceneObject> lineBallsGo = new();

    /// <summary>The generator behind filler symbols (tests seed it).</summary>
    public Random random = new();

    /// <summary>The spin's reply was refused or never came: the reels stop on the board shown and nothing is presented.</summary>
    public bool lastSpinRefused;
    bool _awaitingReply;

    public bool BonusActive => bonus is { isBonusActive: true };
    public bool BonusTriggered => bonus is { bonusTriggered: true };

    /// <summary>The reply's spin, or null before the first accepted reply.</summary>
    public SpinDetail? Detail => dataCollected?.data?.spinDetails;

    /// <summary>The free spin or re-spin being played, or null.</summary>
    public virtual FreeSpins? CurrentFreeSpin => Detail?.FreeSpinAt(bonus?.freeSpinIndex ?? 0);

    public IEnumerable<StandAloneDisplayItem> AllCells =>
        gridRow.Take(rowCount).SelectMany(r => r.column.Take(columnCount));

    /// <summary>The scene's connection, from the parts.</summary>
    protected internal SlotWebSocketConnection? Connection { get; internal set; }

    protected override void OnCreate() => TakeInstance();

    /// <summary>Takes the scene's references from the pattern's parts; the binder calls it once, before the scene starts.</summary>
    public virtual void Bind(StandAloneParts parts)
    {
        Connection = parts.Connection;
        reels = [.. parts.Reels];
        uiManager = parts.Panel;
        spinControl = parts.Spin;
        bonus = parts.Bonus;
        playerInActiveScript = parts.Watchdog;
        // A feature, and its take, is time at the table: the idle watchdog holds while it lasts.
        var feature = parts.Bonus;
        playerInActiveScript.holdWhile = () => feature is { InBonus: true } or { TakePending: true } or { StartPending: true };
        userBalance = parts.Header.Balance;
        errorPanel = parts.Banners.ErrorPanel;
        (coinBar, coinBarEffect) = parts.CoinShine;
        coinParticle = parts.Banners.WinParticles;
    }

    protected override void OnStart()
    {
        var connectionEvents = new SlotGameSubscription
        {
            InitialData = InitialDataRetrieval, SpinData = SpinDataRetrieval, BalanceData = BalanceDataRetrieval, JackpotShown = JackpotBalanceUpdate,
            SetUpFailed = ErrorPanel, SpinTimedOut = SpinTimedOut, SessionBalance = UpdateBalanceInGame,
        };
        Listen(() =>
        {
            StandAloneSpin.SetSpin += SetToSpin;
            StandAloneSpin.SetStop += SetToStop;
            StandAloneReel.StoppedOnResult += GrantCheck;
            connectionEvents.Subscribe();
        });
        Symbols.Build(gameItemSprites);
        (Connection ??= Require<SlotWebSocketConnection>()).StartConnection(values.Slug);
        Schedule(DelayGameOpenSound, 0.2f);
    }

    protected override void OnDestroy() => ReleaseInstance();

    void GrantCheck() => checkingGranted = true;

    protected static void Play(string name) => AudioManager.Existing?.Play(name);
    protected static void StopSound(string name) => AudioManager.Existing?.Stop(name);

    public void DelayGameOpenSound()
    {
        Play("GameOpen");
        Play("Theme");
    }

    // ---- bet and stake ----

    public virtual void ChangeBet(decimal bet) => betAmount = bet;

    public virtual void ChangeBet(decimal level, decimal coin)
    {
        betAmount = level;
        coinAmount = coin;
    }

    /// <summary>The stake of the next spin as the server will charge it.</summary>
    public decimal Stake => values.Stake switch
    {
        StakeRule.LineBetTimesLines => betAmount * numberOfLines,
        StakeRule.LevelTimesCoinTimes10 => betAmount * coinAmount * 10,
        StakeRule.CoinTimesSelectedLines => (uiManager?.lineBetAmount ?? 0) * (uiManager?.selectedLines ?? 0),
        _ => betAmount,
    };

    public virtual bool HasInsufficientFund() => balanceCollected.newBalance < Stake;

    public void UpdatePlayerActive() => playerInActiveScript?.UpdateTime();

    public void CheckingGrantStatus(bool granted) => checkingGranted = granted;
    public bool GetCheckingGrant() => checkingGranted;

    public void StopAtOnce() => stopAtOnce = true;

    // ---- spin road ----

    public virtual void SetToSpin()
    {
        StopAllRoutines();
        ResetDuringSpin();
        checkingGranted = false;
        lastSpinRefused = false;
        if (bonus != null) bonus.freeSpinCompleted = false;
        if (!BonusActive)
        {
            BalanceAtSpin();
            Connection?.ResetBigWin();
            Connection?.DisableWinPopUp();
        }
        CoinBarShine(false);
        if (BonusActive)
        {
            FreeSpinStarting();
            return;
        }
        _awaitingReply = true;
        SendSpin();
    }

    /// <summary>A free spin or re-spin starts: its board is already in the reply, so the stop control is offered without a request.</summary>
    protected virtual void FreeSpinStarting()
    {
        if (values.FreeSpinStopOfferedAfter <= 0)
        {
            uiManager?.ButtonStatusDuringSpin(false);
            spinControl?.StoppingConditionAPI();
        }
        else Schedule(Delay, values.FreeSpinStopOfferedAfter);
    }

    public void Delay() => spinControl?.StoppingConditionAPI();

    /// <summary>The title's spin request.</summary>
    protected virtual void SendSpin() => Connection?.Spin(betAmount, 0, 0, false, 0);

    /// <summary>What every title resets at a spin start; a title adds its own.</summary>
    protected virtual void ResetDuringSpin()
    {
        stopAtOnce = false;
        if (bonus != null) bonus.bonusTriggered = false;
        foreach (var cell in AllCells) cell.AnimatorOff();
        foreach (var o in winLineObjects) o.SetActive(false);
        foreach (var o in lineBallsGo) o.SetActive(false);
    }

    public virtual void SpinDataRetrieval(SlotSpinReply spin)
    {
        var reply = spin.As<SlotAPIResponse>();
        if (reply == null) return;
        if (!_awaitingReply)
        {
            // The spin already ended on its time-out and the reels are still; its balance comes with the balance pushes.
            Log.Info($"{GetType().Name}: a spin reply came after its spin had ended; not presented.");
            return;
        }
        _awaitingReply = false;
        foreach (var reel in reels) reel.itemNames.Clear();
        if (reply.data is not { success: true })
        {
            Log.Warning($"{GetType().Name}: the server refused the spin; stopping on the board shown.");
            lastSpinRefused = true;
        }
        else
        {
            dataCollected = reply;
            var board = reply.data.spinDetails.slotBoard?.board ?? [];
            for (var r = 0; r < reels.Count; r++)
                foreach (var row in board)
                    reels[r].itemNames.Add(row != null && r < row.Count ? row[r] ?? "" : "");
            ResultKnown();
        }
        spinControl?.StoppingConditionAPI();
        foreach (var reel in reels) reel.isSpinningStopped = true;
    }

    /// <summary>An accepted reply's board is in the reels' symbol lists; they stop on it from now on.</summary>
    protected virtual void ResultKnown() { }

    /// <summary>No reply in time: the reels stop now on the board shown, and nothing is presented.</summary>
    public virtual void SpinTimedOut()
    {
        if (!_awaitingReply || BonusActive) return;
        _awaitingReply = false;
        Log.Warning($"{GetType().Name}: the spin got no reply in time; stopping on the board shown.");
        lastSpinRefused = true;
        foreach (var reel in reels)
        {
            reel.itemNames.Clear();
            reel.isSpinningStopped = true;
        }
        spinControl?.StopOnTimeOut();
    }

    public virtual void SetToStop() => StartRoutine(Checking());

    protected virtual IEnumerator Checking()
    {
        yield return Wait.Until(() => checkingGranted);
        CheckingStarts();
        if (lastSpinRefused) SpinRefused();
        else if (BonusActive) CheckWinDuringBonus();
        else StartRoutine(CheckWin());
    }

    /// <summary>The last reel has stopped and the check begins.</summary>
    protected virtual void CheckingStarts() { }

    /// <summary>A spin that was not played: the balance stays, an auto-spin series ends, and the player may spin again.</summary>
    protected virtual void SpinRefused()
    {
        ShowBalance(balanceCollected.newBalance, publish: true);
        spinControl?.EndSeriesAfterRefusal();
        uiManager?.ButtonStatusDuringSpin(true);
        spinControl?.AllowSpin();
    }

    public const float SpinAllowedAfterWin = 0.5f;
    public const float JackpotShownAfter = 0.5f;
    public const float SpinAllowedAfterJackpot = 4f;

    WinSteps? _winSteps;
    decimal _win;
    bool _hasWin;

    /// <summary>The presentation after a paid spin's last reel, built once from <see cref="AddWinSteps"/>.</summary>
    protected WinSteps WinPresentation => _winSteps ??= AddWinSteps(new WinSteps());

    /// <summary>The reply's win that decides the road (the line win; a title may take another amount).</summary>
    protected virtual decimal WinOf(SpinDetail detail) => detail.win.lines;

    /// <summary>Whether the spin being presented won (by <see cref="WinOf"/>).</summary>
    protected bool HasWin => _hasWin;

    /// <summary>Whether the reply is presented as a win (by <see cref="WinOf"/> unless a title counts more).</summary>
    protected virtual bool CountsAsWin(SpinDetail detail) => WinOf(detail) != 0;

    protected bool AutoSpinRunning => spinControl is { autoSpinStatus: true };

    /// <summary>The pause before an auto-spin series goes on after a win: long enough for a big win's and a jackpot's pop-ups.</summary>
    protected float AutoSeriesPause()
    {
        var c = Connection;
        var big = c?.HasBigWin() == true;
        var jackpot = c?.isJackpotWon == true;
        return big && jackpot ? 9f : big ? 6f : jackpot ? 3.5f : 0.5f;
    }

    /// <summary>
    /// The paid spin's presentation. With a win: the trigger's mark, count-up, big win, the line cycle and the early
    /// release (settle). Without: the free-game trigger, a lone jackpot, or the plain release. A title inserts or
    /// replaces steps by name.
    /// </summary>
    protected virtual WinSteps AddWinSteps(WinSteps steps) => steps
        .Add("trigger", () =>
        {
            if (HasWin && Triggered && bonus != null) bonus.bonusTriggered = true;
        })
        .Add("count-up", () =>
        {
            if (HasWin) uiManager?.WinAmountUpdate(Cents(_win), 0);
        })
        .Add("big win", () =>
        {
            if (HasWin && !BonusTriggered && Connection?.HasBigWin() == true) RaiseBigWin();
        })
        .Add("line cycle", () =>
        {
            if (HasWin) StartRoutine(DisplayWinLines());
        })
        .Add("settle", () =>
        {
            if (!HasWin) return true;
            if (!BonusTriggered && !AutoSpinRunning)
            {
                uiManager?.ButtonStatusDuringSpin(true);
                spinControl?.AllowSpinAfter(SpinAllowedAfterWin);
            }
            return false;
        })
        .Add("free-game trigger", () => !CheckBonusGame())
        .Add("jackpot", () => JackpotStep())
        .Add("settle without win", () =>
        {
            spinControl?.AllowSpin();
            if (!AutoSpinRunning) uiManager?.ButtonStatusDuringSpin(true);
        });

    /// <summary>The check after the last reel has stopped outside free spins: the win presentation's steps, as a timed routine.</summary>
    protected virtual IEnumerator CheckWin()
    {
        _win = Detail is { } detail ? WinOf(detail) : 0;
        _hasWin = Detail is { } d && CountsAsWin(d);
        return WinPresentation.Play();
    }

    /// <summary>The title's win-line display after an ordinary spin.</summary>
    protected abstract IEnumerator DisplayWinLines();

    /// <summary>The title's win-line display of a free spin.</summary>
    protected abstract IEnumerator DisplayWinLinesDuringBonus();

    /// <summary>The win amount rounded to cents, as the count-up takes it.</summary>
    protected static decimal Cents(decimal amount) => CoinAmount.ToCents(amount);

    protected bool Triggered => Detail is { } d && (d.triggerFreeSpin || d.triggerMiniFreeSpin);

    /// <summary>
    /// The trigger's mark of the titles whose feature comes only with free spins: a mini free spin announced alone
    /// starts nothing, so the spin is presented and released as any other.
    /// </summary>
    protected void MarkFreeSpinTrigger()
    {
        if (!HasWin || Detail is not { } d) return;
        if (d.triggerFreeSpin && bonus != null) bonus.bonusTriggered = true;
        else if (d.triggerMiniFreeSpin) Log.Warning($"{GetType().Name}: the reply announces a mini free spin without free spins; no feature starts.");
    }

    /// <summary>
    /// The release of the titles whose bet controls follow the auto-spin mode: after a win they are usable unless
    /// auto-spin is chosen and spinning comes back half a second later outside a series; a lone jackpot frees them
    /// always; a spin without a win frees them unless auto-spin is chosen (<paramref name="noWinByAutoMode"/>) or a
    /// series runs.
    /// </summary>
    protected WinSteps ReleasedByAutoMode(WinSteps steps, bool noWinByAutoMode) => steps
        .Replace("settle", () =>
        {
            if (!HasWin) return true;
            if (!BonusTriggered)
            {
                uiManager?.ButtonStatusDuringSpin(!AutoModeChosen);
                if (!AutoSpinRunning) spinControl?.AllowSpinAfter(SpinAllowedAfterWin);
            }
            return false;
        })
        .Replace("jackpot", () => JackpotStep(alwaysRelease: true))
        .Replace("settle without win", () =>
        {
            spinControl?.AllowSpin();
            uiManager?.ButtonStatusDuringSpin(!(noWinByAutoMode ? AutoModeChosen : AutoSpinRunning));
        });

    /// <summary>
    /// The jackpot step: the jackpot shows shortly after, the spin comes back, and the bet controls come free unless a
    /// series runs (with <paramref name="alwaysRelease"/>, always); false ends the presentation.
    /// </summary>
    protected bool JackpotStep(bool alwaysRelease = false)
    {
        if (Connection?.isJackpotWon != true) return true;
        Schedule(JackpotWin, JackpotShownAfter);
        spinControl?.AllowSpinAfter(SpinAllowedAfterJackpot);
        if (alwaysRelease || !AutoSpinRunning) uiManager?.ButtonStatusDuringSpin(true);
        return false;
    }

    protected bool AutoModeChosen => spinControl is { isAutoSpinpresed: true };

    /// <summary>Starts the free spins when the reply triggers them.</summary>
    public virtual bool CheckBonusGame()
    {
        if (Detail is not { triggerFreeSpin: true }) return false;
        if (bonus != null) bonus.bonusTriggered = true;
        uiManager?.ButtonStatusDuringSpin(false);
        TriggerPresentation();
        Schedule(CallFreeSpin, FreeSpinsAfterTrigger);
        return true;
    }

    /// <summary>The title's cells and sounds when free spins are triggered.</summary>
    protected abstract void TriggerPresentation();

    protected virtual float FreeSpinsAfterTrigger => 1f;

    public virtual void CallFreeSpin() => bonus?.FreeSpinSetUp();

    public void JackpotWin() => Connection?.SetJackpotWin();

    protected void RaiseBigWin() => onBigWin?.Invoke();

    /// <summary>A free spin has stopped: its win counts on from the free game's total, else the next one is allowed.</summary>
    public virtual void CheckWinDuringBonus()
    {
        var w = CurrentFreeSpin?.win;
        if (w == null || w.total == 0)
        {
            spinControl?.AllowSpinAfter(1);
            return;
        }
        uiManager?.WinAmountUpdate(w.lines, isReSpin ? w.lines : w.cummulativeTotal);
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    // ---- balance ----

    /// <summary>The balance shown as a paid spin starts: the settled one, unless the title shows another.</summary>
    protected virtual void BalanceAtSpin() => UserBalanceUpdate();

    public virtual void UserBalanceUpdate()
    {
        ShowBalance(balanceCollected.newBalance, publish: true);
        StartRoutine(CoinEffect());
    }

    /// <summary>The coin bar shines for a second.</summary>
    protected IEnumerator CoinEffect()
    {
        CoinBarShine(true);
        yield return Wait.Seconds(1);
        CoinBarShine(false);
    }

    /// <summary>The coin shower over the reels: a short burst, over before the next spin's board.</summary>
    protected void PlayCoinParticle()
    {
        coinParticle?.SetActive(true);
        Schedule(StopCoinParticle, CoinParticleSeconds);
    }

    protected void StopCoinParticle() => coinParticle?.SetActive(false);

    /// <summary>The coin shower has been started in this spin (cleared by the titles that show it once per spin).</summary>
    public bool particlePlayed;

    /// <summary>The coin shower, once per spin.</summary>
    protected void CoinShowerOnce()
    {
        if (particlePlayed) return;
        PlayCoinParticle();
        particlePlayed = true;
    }

    /// <summary>"WinSound" has played in this spin (cleared by the titles that play it once per spin).</summary>
    public bool hasPlayedWinSound;

    public void PlayWinSound()
    {
        if (hasPlayedWinSound) return;
        Play("WinSound");
        hasPlayedWinSound = true;
    }

    /// <summary>The opening of a win message of the titles that write "You won" in white and the amount in cyan.</summary>
    public const string YouWon = "<color=#FFFFFF>You won </color><color=#26FFFB>";

    /// <summary>Writes the bet panel's message line.</summary>
    protected void WriteCredit(string text)
    {
        if (uiManager?.creditWonText is { } t) t.Value = text;
    }

    protected void CoinBarShine(bool on)
    {
        coinBar?.SetActive(on);
        if (coinBarEffect != null) coinBarEffect.Enabled = on;
    }

    public virtual void BalanceDataRetrieval(BalanceDetail balance)
    {
        balanceCollected = balance;
        ShowBalance(bonus is { freeSpinCompleted: true } ? balance.newBalance : balance.oldBalance, publish: true);
    }

    public void UpdateBalanceInGame()
    {
        if (SlotBalance.SessionCoins is not { } coins) return;
        ShowBalance(coins, publish: false);
        balanceCollected.newBalance = coins;
    }

    public virtual void JackpotBalanceUpdate() => StartRoutine(SlotBalance.AfterJackpot(Connection, balanceCollected, amount => ShowBalance(amount, publish: true)));

    public virtual void InitialDataRetrieval()
    {
        if (Connection is not { } connection) return;
        initialData = connection.slotInitialization;
        initialDataSetEvent.Handlers?.Invoke();
        ShowBalance(initialData.userBalance, publish: false);
        balanceCollected.newBalance = initialData.userBalance;
        connection.balanceResponse.newBalance = initialData.userBalance;
    }

    protected void ShowBalance(decimal amount, bool publish)
    {
        if (userBalance != null) userBalance.Value = CoinText.Format(amount);
        if (!publish) return;
        Require<APICommunicationManager>().SetCoins(amount);
    }

    public void ErrorPanel()
    {
        errorPanel?.SetActive(true);
        Schedule(ErrorPanelDeActive, ErrorPanelSeconds);
        uiManager?.ButtonStatusDuringSpin(true);
        spinControl?.StopButtonDisable();
    }

    public void ErrorPanelDeActive() => errorPanel?.SetActive(false);

    // ---- symbols ----

    protected Sprite SpriteOf(List<List<string?>>? board, int row, int reel, string which) => Symbols.Cell(board, row, reel, which);

    public virtual Sprite GetSpriteOnStopDisplayItems(int row, int reel)
    {
        if (BonusActive && CurrentFreeSpin is { } fs) return SpriteOf(fs.slotBoard?.board, row, reel, $"free spin {bonus!.freeSpinIndex} board");
        return Detail is { } d ? SpriteOf(d.slotBoard?.board, row, reel, "result board") : SpriteOf(initialData.board, row, reel, "set-up board");
    }

    public virtual Sprite GetSpriteOnStartDisplayItems(int row, int reel) => SpriteOf(initialData.board, row, reel, "set-up board");

    /// <summary>A filler symbol of a spinning reel.</summary>
    public Sprite? GetRandomItemSprite()
    {
        var count = Math.Min(values.FillerSymbols, gameItemSprites.Count);
        return count <= 0 ? null : gameItemSprites[random.Next(count)];
    }

    /// <summary>Clears the win effects, puts every cell back on its result and empties the reels' symbol lists.</summary>
    public virtual void ResetAnimatedSprite()
    {
        foreach (var cell in AllCells)
        {
            cell.AnimatorOff();
            cell.ChangeSpriteReelWise();
            cell.WinItemsSortingOrder(false);
        }
        foreach (var reel in reels) reel.itemNames.Clear();
        foreach (var o in lineBallsGo) o.SetActive(false);
    }

    /// <summary>The cells of a winning line's pay line over its first <paramref name="count"/> reels, left reel first; a pay line the init data lacks has none.</summary>
    public List<StandAloneDisplayItem> PaylineCells(WinLines line, int count)
    {
        var cells = new List<StandAloneDisplayItem>();
        var paylines = initialData.paylines;
        if (line.payline < 0 || line.payline >= paylines.Count || paylines[line.payline] is not { } rows)
        {
            Log.Warning($"{GetType().Name}: a winning line names pay line {line.payline}, which the init data does not have.");
            return cells;
        }
        for (var i = 0; i < count && i < rows.Count; i++)
            if (CellAt(rows[i], i) is { } cell) cells.Add(cell);
        return cells;
    }

    /// <summary>The cells at the places given that lie on the grid.</summary>
    public IEnumerable<StandAloneDisplayItem> CellsAt(IEnumerable<(int Row, int Column)>? places) =>
        (places ?? []).Select(p => CellAt(p.Row, p.Column)).OfType<StandAloneDisplayItem>();

    /// <summary>The cell at a row and reel, or null outside the grid.</summary>
    public StandAloneDisplayItem? CellAt(int row, int reel) =>
        row >= 0 && row < gridRow.Count && reel >= 0 && reel < gridRow[row].column.Count ? gridRow[row].column[reel] : null;
}
