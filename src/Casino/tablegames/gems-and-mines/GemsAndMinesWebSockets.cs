/*
 * Runs the two server connections of the gems-and-mines game: one plays a manual round step by
 * step, the other plays a whole round per request. Each reply is stored in private fields first
 * and then announced through a static event that carries no data, so listeners read the result
 * back through the getters. That makes the order of storing before raising essential throughout.
 * Both classes register themselves as a singleton on creation and start connecting on start. The
 * auto connection borrows the manual one's reply reader and request time-out.
 */
using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.TableGames.GemsAndMines;

/// <summary>
/// The manual round's connection on "/gems-and-mines/manual": "init" with the game's tables and any open round,
/// then one request per step of a round. Every request has a time-out; without a reply the game goes back to the
/// lobby 3 s later behind the connection-problem panel (the round stays open on the backend and resumes on the next visit).
/// </summary>
public sealed class GemsAndMinesManualWebSocket : GameWebSocketConnection
{
    public const string Path = "/gems-and-mines/manual";
    public const float RequestTimeout = 20f;

    /// <summary>
    /// The limit on waiting for "init", in contrast to RequestTimeout, which covers the requests of
    /// a round. OnInitReply cancels it once a usable reply has been stored.
    /// </summary>
    static readonly GameConnectionRules ManualRules = new() { InitTimeout = 25f };

    public SceneObject? reconnectingObject;
    public bool initialResponseRecieved;

    GemsAndMinesRootData _initialData = new();
    GemsPlaceBetRootData _placeBetResponseData = new();
    decimal _balance;
    /// <summary>
    /// True while a manual round is open: set by a resumed round or an accepted start, cleared by a
    /// mine, a cash out or a cancel.
    /// </summary>
    bool _isSessionOn;

    public static GemsAndMinesManualWebSocket? Instance => EngineLoop.Current.Singletons.Get<GemsAndMinesManualWebSocket>();

    /// <summary>
    /// Static, so a screen can subscribe without holding the connection instance. Handlers is
    /// invoked with a null check because an event may have no listeners.
    /// </summary>
    static readonly LoopEvent<Action> _initialData_ = new(), _gameStateUpdate = new(), _startGameUpdate = new(),
        _gameCancelledUpdate = new(), _cashOutUpdate = new(), _balanceUpdate = new(), _requestFailed = new();

    public static event Action? InitialData { add => _initialData_.Add(value); remove => _initialData_.Remove(value); }
    public static event Action? GameStateUpdate { add => _gameStateUpdate.Add(value); remove => _gameStateUpdate.Remove(value); }
    public static event Action? StartGameUpdate { add => _startGameUpdate.Add(value); remove => _startGameUpdate.Remove(value); }
    public static event Action? GameCancelledUpdate { add => _gameCancelledUpdate.Add(value); remove => _gameCancelledUpdate.Remove(value); }
    public static event Action? CashOutUpdate { add => _cashOutUpdate.Add(value); remove => _cashOutUpdate.Remove(value); }
    public static event Action? BalanceUpdate { add => _balanceUpdate.Add(value); remove => _balanceUpdate.Remove(value); }
    /// <summary>A cash out or a cancel was refused: the round goes on and its controls are given back.</summary>
    public static event Action? RequestRefused { add => _requestFailed.Add(value); remove => _requestFailed.Remove(value); }

    protected override GameConnectionRules Rules => ManualRules;
    protected override string NamespacePath => Path;

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);
    protected override void OnStart() => RunConnectRoutine();
    protected override void OnConnected() => reconnectingObject?.SetActive(false);

    public GemsAndMinesRootData GetInitialResponse() => _initialData;
    public decimal GetBalance() => _balance;
    public bool GetSessionStarted() => _isSessionOn;
    public List<int> GetMinesData() => _placeBetResponseData.data.mines;

    /// <summary>
    /// Shows the reconnecting object before connecting again; OnConnected hides it.
    /// </summary>
    public void RetryConnection()
    {
        reconnectingObject?.SetActive(true);
        RunConnectRoutine();
    }

    protected override void OnInitReply(SocketArgs reply)
    {
        // Leaves before the time-out is cancelled and before the ready flag is set, so an empty
        // reply does not count as an answer and the loading screen keeps waiting.
        if (reply.IsEmpty)
        {
            Log.Warning("Init response is null.");
            return;
        }
        var read = reply.Get<GemsAndMinesInitRoot>(0);
        // One test covers an unreadable reply, a null value and a reply whose success is false.
        if (!read.Ok || read.Value is not { success: true } init)
        {
            GiveUp();
            return;
        }
        // Must come before InitialData is raised: the UI manager's handler fetches the tables
        // through GetInitialResponse.
        _initialData = init.data;
        CancelInitTimeout();
        _initialData_.Handlers?.Invoke();
        // An open round is announced only after InitialData, so the stake, mine and multiplier
        // tables are filled before listeners restore the round.
        if (_initialData.gameState != null)
        {
            _isSessionOn = true;
            _gameStateUpdate.Handlers?.Invoke();
        }
        // Set last, after the handlers have run. The loading screen polls this flag together with
        // the auto connection's and closes only when both are true.
        initialResponseRecieved = true;
    }

    public void StartGame(int mines, decimal betAmount) =>
        Request("start:game", new GemsStartGameRequestData { mines = mines, betAmount = betAmount }, reply =>
        {
            var r = Read<GemsStartGameResponseData>(reply);
            // The event below is raised for a refused start too, so a listener has to read
            // GetSessionStarted to tell the outcomes apart.
            _isSessionOn = r.success;
            _startGameUpdate.Handlers?.Invoke();
            return true;
        }, RequestTimeout);

    /// <summary>
    /// Reveals a tile: <paramref name="done"/> hears a gem, a mine (the round is over; the mines are in
    /// <see cref="GetMinesData"/>) or a failure, once, on the main thread when the reply has been handled.
    /// </summary>
    public void PlaceBet(int index, Action<RevealResult> done)
    {
        // Reply and time-out both end in Answer. This flag lets the first one through and drops a
        // later one, which keeps the promise that done is called once.
        var answered = false;
        void Answer(RevealResult r)
        {
            if (answered) return;
            answered = true;
            done(r);
        }
        Request("place:bet", new GemsPlaceBetRequestData { index = index }, reply =>
        {
            var r = Read<GemsPlaceBetRootData>(reply);
            // Stored before the success check and before Answer, so GetMinesData already reflects
            // this reply when done runs.
            _placeBetResponseData = r;
            if (!r.success)
            {
                Answer(RevealResult.Failed);
                return true;
            }
            // A successful reply with status false is a mine, which ends the round; with status
            // true the session stays open for the next pick.
            if (!r.data.status) _isSessionOn = false;
            // Runs before Answer, so a balance sent with the reply is stored and shown by the time
            // the caller reacts to the tile. A zero leaves the stored balance as it was and raises
            // nothing.
            if (r.data.balance != 0)
            {
                _balance = r.data.balance;
                _balanceUpdate.Handlers?.Invoke();
            }
            Answer(r.data.status ? RevealResult.Gem : RevealResult.Mine);
            return true;
        }, RequestTimeout, () =>
        {
            // The caller hears the failure first, then the connection is given up.
            Answer(RevealResult.Failed);
            GiveUp();
        });
    }

    public void CashOut() =>
        Request("cash:out", new { }, reply =>
        {
            var r = Read<GemsCashOutRootData>(reply);
            // A refusal leaves the session flag and balance untouched, because the round is still
            // open.
            if (!r.success)
            {
                _requestFailed.Handlers?.Invoke();
                return true;
            }
            // Both fields change before either event, so handlers of CashOutUpdate already see a
            // closed session and the new balance.
            _isSessionOn = false;
            _balance = r.data.balance;
            _cashOutUpdate.Handlers?.Invoke();
            _balanceUpdate.Handlers?.Invoke();
            return true;
        }, RequestTimeout);

    public void CancelGame() =>
        Request("cancel:game", new { }, reply =>
        {
            var r = Read<GemsStartGameResponseData>(reply);
            if (!r.success)
            {
                _requestFailed.Handlers?.Invoke();
                return true;
            }
            // Only the session flag changes here; no balance is taken from this reply and
            // BalanceUpdate is not raised.
            _isSessionOn = false;
            _gameCancelledUpdate.Handlers?.Invoke();
            return true;
        }, RequestTimeout);

    /// <summary>
    /// Returns a non-null value or throws. Callers use it as their first step, so a bad reply
    /// changes no field and raises no event of theirs.
    /// </summary>
    internal static T Read<T>(SocketArgs reply) where T : new()
    {
        var read = reply.Get<T>(0);
        if (!read.Ok || read.Value == null) throw new InvalidOperationException(read.Error ?? "an empty reply");
        return read.Value;
    }

    protected override void OnDestroy()
    {
        // Releases the slot only if this instance still holds it, so destroying an old connection
        // cannot unregister one that has since taken its place.
        if (EngineLoop.Current.Singletons.Holds(this)) EngineLoop.Current.Singletons.Release(this);
        base.OnDestroy();
    }
}

/// <summary>What a revealed tile turned out to be; a failure is not a mine.</summary>
public enum RevealResult { Gem, Mine, Failed }

/// <summary>The auto rounds' connection on "/gems-and-mines/auto-mode": one whole round per request on tiles chosen in advance.</summary>
public sealed class GemsAndMinesAutoWebSocket : GameWebSocketConnection
{
    public const string Path = "/gems-and-mines/auto-mode";

    static readonly GameConnectionRules AutoRules = new() { InitTimeout = null };

    public SceneObject? reconnectingObject;
    public bool initialResponseRecieved;

    decimal _userBalance;
    GemsAndMinesAutoPlaceBetRoot _placeBetResponse = new();
    string _errorMsg = "";

    public static GemsAndMinesAutoWebSocket? Instance => EngineLoop.Current.Singletons.Get<GemsAndMinesAutoWebSocket>();

    static readonly LoopEvent<Action> _multiPlaceBetUpdate = new(), _balanceUpdate = new(), _overlayDisplay = new();

    public static event Action? MultiPlaceBetUpdate { add => _multiPlaceBetUpdate.Add(value); remove => _multiPlaceBetUpdate.Remove(value); }
    public static event Action? BalanceUpdate { add => _balanceUpdate.Add(value); remove => _balanceUpdate.Remove(value); }
    public static event Action? OverlayDisplay { add => _overlayDisplay.Add(value); remove => _overlayDisplay.Remove(value); }

    protected override GameConnectionRules Rules => AutoRules;
    protected override string NamespacePath => Path;

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);
    protected override void OnStart() => RunConnectRoutine();
    protected override void OnConnected() => reconnectingObject?.SetActive(false);
    /// <summary>
    /// The reply's content is not read: its arrival alone marks this connection ready for the
    /// loading screen.
    /// </summary>
    protected override void OnInitReply(SocketArgs reply) => initialResponseRecieved = true;

    /// <summary>
    /// Stays 0 until the first successful round, since "init" brings no balance here.
    /// </summary>
    public decimal GetBalance() => _userBalance;
    public List<int> GetMinesData() => _placeBetResponse.data.mines;
    public string GetErrorMsg() => _errorMsg;
    public bool GetIsWin() => _placeBetResponse.data.isWin;

    public void RetryConnection()
    {
        reconnectingObject?.SetActive(true);
        RunConnectRoutine();
    }

    /// <summary>Plays one round; without a reply in time the round shows as refused and auto play stops.</summary>
    public void MultiplaceBet(GemsAutoMultiPlaceRequest request) =>
        Request("multiplace:bet", request, reply =>
        {
            var r = GemsAndMinesManualWebSocket.Read<GemsAndMinesAutoPlaceBetRoot>(reply);
            // Stored for refused rounds too, ahead of the events, because GetMinesData and
            // GetIsWin read from it.
            _placeBetResponse = r;
            if (r.success)
            {
                _userBalance = r.data.balance;
                _multiPlaceBetUpdate.Handlers?.Invoke();
                _balanceUpdate.Handlers?.Invoke();
            }
            else
            {
                // Set before OverlayDisplay is raised, so its listeners can fetch the text with
                // GetErrorMsg.
                _errorMsg = r.message;
                _overlayDisplay.Handlers?.Invoke();
            }
            return true;
        }, GemsAndMinesManualWebSocket.RequestTimeout, () =>
        {
            // Takes the same path as a refusal, with a local message. Unlike a manual pick it does
            // not call GiveUp, and the previous round's response and balance stay in place.
            _errorMsg = "No answer from the server.";
            _overlayDisplay.Handlers?.Invoke();
        });

    protected override void OnDestroy()
    {
        if (EngineLoop.Current.Singletons.Holds(this)) EngineLoop.Current.Singletons.Release(this);
        base.OnDestroy();
    }
}
