/*
 * Talks to the backend for the blackjack table and keeps the last state it accepted. The connect
 * routine leads to OnInitReply, which stores the reply, raises the events that set up the table
 * and only then lets action requests through. Each action goes through Send to OnActionReply,
 * which stores an accepted reply before raising that action's event, so that handlers fetch the
 * new state with GetResponse. An unfinished game from the "init" reply is put in the same place by
 * SetDataForGameState. On destruction the last known balance goes to the lobby.
 */
using System.Text.Json;
using Casino.Core;
using Engine;
using Engine.Net;

namespace Casino.TableGames.BlackJack;

/// <summary>
/// The blackjack table's connection on "/" + slug: "init" once connected, the player's actions as requests with a
/// 25 s give-up each, and static events through which the table learns that a reply is stored here. A refused deal
/// keeps the player at the table (<see cref="DealRefused"/>); every other refused or missing reply gives up.
/// </summary>
public sealed class BlackJackSocketConnection : GameWebSocketConnection
{
    public const float RequestTimeout = 25f;

    static readonly GameConnectionRules BlackJackRules = new() { InitTimeout = 25f, DisconnectsOnGiveUp = false };

    public string gameSlug = BlackJackGame.Slug;

    /// <summary>
    /// Gate for Send and for the loading bar; it opens at the end of OnInitReply.
    /// </summary>
    bool _initialResponseReceived;
    InitialDataBlackJack? _initialData;
    /// <summary>
    /// The last accepted action reply, or the restored game. Refused replies leave it untouched, so
    /// the screen goes on reading the last accepted state.
    /// </summary>
    BlackJackDealResponse? _dealCardResponse;
    // The last balance the backend reported, handed to the lobby when the table is left.
    decimal? _lastBalance;

    public static BlackJackSocketConnection? Instance => EngineLoop.Current.Singletons.Get<BlackJackSocketConnection>();

    /// <summary>
    /// One event per kind of reply. Send is given the one to raise, which is how a single reply
    /// handler serves all the actions.
    /// </summary>
    static readonly LoopEvent<Action> _initialResponseReceivedEvent = new(), _dealCardResponseReceivedEvent = new(),
        _hitResponseReceivedEvent = new(), _standResponseReceivedEvent = new(), _doubleResponseReceivedEvent = new(),
        _splitResponseReceivedEvent = new(), _insuranceResponseReceivedEvent = new(), _setupPreviousGameEvent = new(),
        _connectionEstablishedEvent = new(), _connectionLostEvent = new();
    static readonly LoopEvent<Action<string>> _dealRefusedEvent = new();

    public static event Action? InitialResponseReceived { add => _initialResponseReceivedEvent.Add(value); remove => _initialResponseReceivedEvent.Remove(value); }
    public static event Action? DealCardResponseReceived { add => _dealCardResponseReceivedEvent.Add(value); remove => _dealCardResponseReceivedEvent.Remove(value); }
    public static event Action? HitResponseReceived { add => _hitResponseReceivedEvent.Add(value); remove => _hitResponseReceivedEvent.Remove(value); }
    public static event Action? StandResponseReceived { add => _standResponseReceivedEvent.Add(value); remove => _standResponseReceivedEvent.Remove(value); }
    public static event Action? DoubleResponseReceived { add => _doubleResponseReceivedEvent.Add(value); remove => _doubleResponseReceivedEvent.Remove(value); }
    public static event Action? SplitResponseReceived { add => _splitResponseReceivedEvent.Add(value); remove => _splitResponseReceivedEvent.Remove(value); }
    public static event Action? InsuranceResponseReceived { add => _insuranceResponseReceivedEvent.Add(value); remove => _insuranceResponseReceivedEvent.Remove(value); }
    public static event Action? SetupPreviousGame { add => _setupPreviousGameEvent.Add(value); remove => _setupPreviousGameEvent.Remove(value); }
    public static event Action? ConnectionEstablished { add => _connectionEstablishedEvent.Add(value); remove => _connectionEstablishedEvent.Remove(value); }
    public static event Action? ConnectionLost { add => _connectionLostEvent.Add(value); remove => _connectionLostEvent.Remove(value); }
    /// <summary>The backend refused a deal; its message is the argument. The stake was not taken.</summary>
    public static event Action<string>? DealRefused { add => _dealRefusedEvent.Add(value); remove => _dealRefusedEvent.Remove(value); }

    protected override GameConnectionRules Rules => BlackJackRules;
    protected override string NamespacePath => "/" + gameSlug;

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);

    protected override void OnStart() => RunConnectRoutine();

    public bool CheckInitialDataStatus() => _initialResponseReceived;
    public InitialDataBlackJack? GetInitialResponse() => _initialData;
    public BlackJackDealResponse? GetResponse() => _dealCardResponse;

    protected override void OnDisconnected(string? reason) => _connectionLostEvent.Handlers?.Invoke();

    /// <summary>
    /// Accepts the reply only if it has content, can be read and reports success; otherwise the
    /// connection gives up.
    /// </summary>
    protected override void OnInitReply(SocketArgs reply)
    {
        if (reply.IsEmpty)
        {
            GiveUp();
            return;
        }
        var read = reply.Get<InitialDataBlackJack>(0);
        if (!read.Ok || read.Value is not { success: true } init)
        {
            GiveUp();
            return;
        }
        // Stored ahead of the events, because the screen's SetInitialData reads it through
        // GetInitialResponse.
        _initialData = init;
        _lastBalance = init.data?.balance ?? 0;
        CancelInitTimeout();
        _connectionEstablishedEvent.Handlers?.Invoke();
        _initialResponseReceivedEvent.Handlers?.Invoke();
        // Set after the handlers have run, restoring of an unfinished game included. Until then
        // Send drops requests and the loading bar cannot fill, so the player meets a table that is
        // already set up.
        _initialResponseReceived = true;
    }

    /// <summary>Wraps the "init" reply's unfinished game as the reply being played and asks the table to rebuild it.</summary>
    public void SetDataForGameState()
    {
        var state = _initialData?.data?.gameState;
        if (state == null) return;
        // The wrapper has success false although it carries data. The screen's LastReply looks at
        // data alone, so code that reads this state should not test success.
        _dealCardResponse = new BlackJackDealResponse { success = false, message = "", data = state };
        _lastBalance = state.playerBalance;
        _setupPreviousGameEvent.Handlers?.Invoke();
    }

    /// <summary>
    /// The one request whose refusal leaves the player at the table; the amount is the whole stake.
    /// </summary>
    public void DealCard(decimal betAmount) =>
        Send("deal:card", new DealCardRequest { betAmount = betAmount }, _dealCardResponseReceivedEvent, refusedKeepsTable: true);

    public void Hit() => Send("hit:card", HandIndex(), _hitResponseReceivedEvent);
    public void Stand() => Send("stand:card", HandIndex(), _standResponseReceivedEvent);
    public void Double() => Send("double:hand", HandIndex(), _doubleResponseReceivedEvent);
    public void Insurance() => Send("insurance:hand", new { }, _insuranceResponseReceivedEvent);
    public void Split() => Send("split:hand", new { }, _splitResponseReceivedEvent);

    /// <summary>
    /// Reads the index when the request is sent, not when the button is pressed: the screen sends a
    /// double half a second after the press.
    /// </summary>
    HandIndexRequest HandIndex() => new() { handIndex = Require<BlackJackManager>().handIndex };

    void Send(string eventName, object payload, LoopEvent<Action> received, bool refusedKeepsTable = false)
    {
        // Before the "init" reply is accepted a request is dropped silently, with no event raised.
        if (!_initialResponseReceived) return;
        Request(eventName, payload, reply => OnActionReply(reply, received, refusedKeepsTable), RequestTimeout);
    }

    /// <summary>
    /// Returns true only for a reply that was stored and announced. One with success true but no
    /// data counts as refused.
    /// </summary>
    bool OnActionReply(SocketArgs reply, LoopEvent<Action> received, bool refusedKeepsTable)
    {
        if (reply.GetJson(0) is not { } json)
        {
            // No first argument: the request's time-out decides.
            Log.Warning($"{NamespacePath}: a reply without an argument.");
            return false;
        }
        if (json.ValueKind == JsonValueKind.Null) return false;
        var read = reply.Get<BlackJackDealResponse>(0);
        // A reply that does not fit the message class is raised as an error, unlike a refusal,
        // which is a readable answer.
        if (!read.Ok) throw new InvalidOperationException(read.Error);
        // Cannot be null here, since a JSON null has already returned above.
        var response = read.Value!;
        if (response.success && response.data != null)
        {
            _dealCardResponse = response;
            _lastBalance = response.data.playerBalance;
            received.Handlers?.Invoke();
            return true;
        }
        if (refusedKeepsTable)
        {
            Log.Warning($"{NamespacePath}: the deal was refused: {response.message}");
            // A refused deal is a final answer, so its time-out is cancelled; left running, it
            // could still end the table while the player bets again.
            CancelRequestTimeouts();
            _dealRefusedEvent.Handlers?.Invoke(string.IsNullOrEmpty(response.message) ? "The deal was refused." : response.message);
            return false;
        }
        Log.Error($"{NamespacePath}: a request was refused: {response.message}");
        GiveUp();
        return false;
    }

    protected override void OnDestroy()
    {
        // Without an accepted "init" reply there is no balance to report, and the lobby keeps the
        // one it has.
        if (_initialResponseReceived && _lastBalance is { } balance) Require<APICommunicationManager>().SetCoins(balance);
        // Released only while this object holds the place, so that a connection which has taken it
        // over stays registered.
        if (EngineLoop.Current.Singletons.Holds(this)) EngineLoop.Current.Singletons.Release(this);
        base.OnDestroy();
    }
}
