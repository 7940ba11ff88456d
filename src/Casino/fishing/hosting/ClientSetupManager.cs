/*
 * Drives the selection screen from a button press to a running network session. FindMatch starts
 * Search, which polls the registry and passes a named server through ServerNamed and
 * BeginConnection to WaitSocketCall, where the client starts. PlaySingleplayer skips all of that,
 * starting a host and loading the room itself. EndSearch and JoinFailed are the exits of the VIP
 * path that give the buttons back and clear _matchmakingButtonPressed. OnStart must run first,
 * since it opens the registry connection and stores the room name that the requests carry.
 */
using System.Collections;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Fishing.Hosting;

/// <summary>
/// The selection room's ways in. Experience hosts the room on this device at 127.0.0.1:7777 for one player with
/// 1000 coins. VIP asks the server registry for a dedicated server of the room, has the backend allocate one when
/// there is none (once per visit), asks again every 1 to 2 s until one is named or the search gives up, and joins it
/// with a join ticket after a short random delay.
/// </summary>
public class ClientSetupManager : Component
{
    public const string LocalAddress = "127.0.0.1";
    public const int LocalPort = 7777;
    /// <summary>Moves the experience host off 7777 (several apps on one machine, the tests).</summary>
    public const string LocalPortSetting = "Fishing:LocalPort";

    static int HostPort
    {
        get
        {
            var port = Settings.Get(LocalPortSetting, LocalPort);
            if (port is > 0 and < 65536) return port;
            Log.Warning($"{LocalPortSetting}={port} is not a port; the room is hosted on {LocalPort}.");
            return LocalPort;
        }
    }

    /// <summary>How long a VIP search may take before "match not found", an allocation's start included.</summary>
    public const float SearchTimeout = 90f;
    /// <summary>How long one registry query may stay unanswered.</summary>
    public const float QueryTimeout = 5f;
    public const float MinJoinDelay = 0.1f, MaxJoinDelay = 3f;
    /// <summary>How long the server may take to admit the player once the client started.</summary>
    public const float AdmissionTimeout = 40f;
    public const string NotFoundText = "No shared room was found. Try again.";
    public const string AllocationFailedText = "No shared room could be started. Try again later.";

    public Button? experienceRoom, vipRoom, backButton;
    public SceneObject? findingMatchPopUp, matchNotFoundPopUp, connectingPopUp, connectionFailedPopUp;
    /// <summary>The not-found pop-up's message: no server found, or none could be started.</summary>
    public Text? matchNotFoundText;
    /// <summary>
    /// Filled in OnStart, then sent with the allocation, the ticket request and the connection
    /// payload, so that these three name the same room.
    /// </summary>
    public string _userSelectedGame = "";
    public bool _matchmakingButtonPressed;
    public bool _isAllocationRequestSent;
    public bool _isServerCreated;
    /// <summary>
    /// Holds the subscribed local function of WaitSocketCall, because JoinFailed needs the same
    /// delegate to unsubscribe it.
    /// </summary>
    Action<ulong>? _admitted;

    static FishingGameWebSocketConnection? Registry => FishingGameWebSocketConnection.Existing;

    protected override void OnStart()
    {
        _userSelectedGame = MultiplayerManager.Existing?.gameName ?? "";
        Registry?.StartConnection(AuthenticationManager.Existing?.GetAccessToken() ?? "");
    }

    protected override void OnDestroy() => Registry?.DisconnectSocket();

    // ---- VIP ----

    public void FindMatch()
    {
        // Set until EndSearch or JoinFailed runs, so a second press cannot start a second Search
        // beside the first.
        if (_matchmakingButtonPressed) return;
        findingMatchPopUp?.SetActive(true);
        SetButtonInteractable(false);
        matchNotFoundPopUp?.SetActive(false);
        connectionFailedPopUp?.SetActive(false);
        _matchmakingButtonPressed = true;
        if (MultiplayerManager.Existing is { } mm) mm.isExperience = true;
        StartRoutine(Search());
    }

    /// <summary>
    /// One pass sends a query, waits for its answer, then joins, allocates or pauses before the
    /// next. The deadline is tested only between passes: one that begins at 89 s still runs to its
    /// end, with up to 5 s for the query alone.
    /// </summary>
    IEnumerator Search()
    {
        var registry = Registry;
        var deadline = Time.RealtimeSinceStartup + SearchTimeout;
        while (Time.RealtimeSinceStartup < deadline)
        {
            // While the socket is down a pass is just the pause below, so a connection that comes
            // up during the search is still used.
            if (registry is { IsAlive: true } && registry.IsSocketConnected())
            {
                // FindMatch clears the match flag and raises the searching flag before it sends,
                // so the wait below cannot take the previous query's result for this one.
                registry.FindMatch(new UserMap { map = MultiplayerManager.Existing?.gameName ?? _userSelectedGame });
                var asked = Time.RealtimeSinceStartup;
                while (registry.SearchInProgress() && Time.RealtimeSinceStartup - asked < QueryTimeout) yield return Wait.NextFrame;
                if (registry.IsMatchFound())
                {
                    if (!FishingGameWebSocketConnection.TryParseServer(registry.GetServerInfo(), out var address, out var port))
                        Log.Warning($"The registry named a server that cannot be read: \"{registry.GetServerInfo()}\".");
                    else
                    {
                        ServerNamed(address, port);
                        yield break;
                    }
                }
                else if (!_isAllocationRequestSent && !registry.SearchInProgress())
                {
                    // Reached when the registry has answered that it knows no server; a query that
                    // timed out still counts as in progress and does not lead here. Nothing in
                    // this class lowers the flag again, so later searches only query.
                    _isAllocationRequestSent = true;
                    var allocation = registry.RequestAllocation(_userSelectedGame);
                    // RequestAllocation returns null while the registry is not connected.
                    // ReadReply accepts that null and returns null, which ends the search in the
                    // branch below.
                    if (allocation != null) yield return Wait.For(allocation);
                    if (FishingGameWebSocketConnection.ReadReply(allocation, "allocation") is not { ok: true })
                    {
                        Log.Error("Error: the backend could not allocate a server");
                        EndSearch(notFound: true, AllocationFailedText);
                        yield break;
                    }
                    // The reply is not read for an address; the new server is learned from a later
                    // query, so the loop goes on.
                    _isServerCreated = true;
                }
            }
            yield return Wait.Seconds(FishRoomRandom.Range(1f, 2f));
        }
        Log.Warning($"No server of {_userSelectedGame} was found within {SearchTimeout:0} s.");
        MatchNotFound();
    }

    void ServerNamed(string address, int port)
    {
        if (AudioManager.Existing is { } audio)
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        CancelScheduled(MatchNotFound);
        connectingPopUp?.SetActive(true);
        findingMatchPopUp?.SetActive(false);
        BeginConnection(address, port);
    }

    /// <summary>
    /// Draws the join delay here, but the routine waits it out only after the ticket is granted.
    /// </summary>
    public void BeginConnection(string address, int port)
    {
        CancelScheduled(MatchNotFound);
        matchNotFoundPopUp?.SetActive(false);
        StartRoutine(WaitSocketCall(address, port, FishRoomRandom.Range(MinJoinDelay, MaxJoinDelay)));
    }

    /// <summary>
    /// The order matters: the ticket is requested for this exact address and port, the payload
    /// needs the ticket, and the network settings must be in place before StartClient. Failures
    /// leave through JoinFailed, which makes the screen usable again.
    /// </summary>
    IEnumerator WaitSocketCall(string address, int port, float delay)
    {
        var mm = MultiplayerManager.Existing;
        var registry = Registry;
        if (mm == null || registry == null) { JoinFailed("no fishing session"); yield break; }
        var ask = registry.RequestJoinTicket(_userSelectedGame, $"{address}:{port}");
        if (ask != null) yield return Wait.For(ask);
        // A missing reply, a refusal and an empty ticket all fail this one pattern; past it,
        // granted is set and its ticket is not empty.
        if (FishingGameWebSocketConnection.ReadReply(ask, "join ticket") is not { ok: true, ticket.Length: > 0 } granted) { JoinFailed("no join ticket"); yield break; }
        var net = mm.Network;
        net.Address = address;
        net.Port = port;
        net.ListenAddress = null;
        // The server's approval reads the room from this payload and refuses a name that is not in
        // FishingGames.Rooms.
        net.ConnectionPayload = FishRoomNetwork.Payload(_userSelectedGame, granted.ticket);
        yield return Wait.Seconds(delay);
        // Admitted: the visit counts from here. The room scene may replace this one in the same frame, so the
        // records go from the layer's own event rather than from this routine.
        var map = _userSelectedGame;
        // Taken before the client starts, so the handler works from captured values and needs
        // nothing from this component, which may be gone by then.
        var coins = APICommunicationManager.Existing?.GetCoinCount() ?? 0m;
        void Admitted(ulong clientId)
        {
            // Unsubscribes first, so a further ClientConnected event cannot record the same visit
            // twice.
            net.ClientConnected -= Admitted;
            MissionEvents.ExploreGame(map);
            AuthenticationManager.Existing?.SetGameRecord(coins, 0, 0, coins, "enter");
        }
        _admitted = Admitted;
        // Subscribed ahead of StartClient, so an admission raised during the start is not missed.
        net.ClientConnected += Admitted;
        if (!mm.StartClient()) { JoinFailed($"cannot reach {address}:{port}"); yield break; }
        var started = Time.RealtimeSinceStartup;
        while (!net.IsConnectedClient)
        {
            // A layer that has stopped listening ends the wait at once; otherwise it lasts up to
            // 40 s.
            if (!net.IsListening || Time.RealtimeSinceStartup - started > AdmissionTimeout) { JoinFailed(net.DisconnectReason ?? "not admitted"); yield break; }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// May run before any handler or connection exists, hence the checks. The handler is removed
    /// before the shutdown, so a failed join leaves no subscription that could record a visit
    /// later.
    /// </summary>
    void JoinFailed(string why)
    {
        Log.Warning($"Joining the shared room failed: {why}.");
        if (MultiplayerManager.Existing?.Network is { } net)
        {
            if (_admitted != null) net.ClientConnected -= _admitted;
            if (net.IsListening) net.Shutdown(discardMessageQueue: true);
        }
        _admitted = null;
        connectingPopUp?.SetActive(false);
        SetButtonInteractable(true);
        _matchmakingButtonPressed = false;
        connectionFailedPopUp?.SetActive(true);
        Schedule(DisablePopUp, 2f);
    }

    public void Cancel() => EndSearch(notFound: false);

    public void MatchNotFound() => EndSearch(notFound: true);

    /// <summary>
    /// Stops this component's routines, which includes a join or an allocation under way as well as
    /// the search. Search therefore calls it as its last step.
    /// </summary>
    void EndSearch(bool notFound, string message = NotFoundText)
    {
        StopAllRoutines();
        if (matchNotFoundText != null) matchNotFoundText.Value = message;
        CancelScheduled(MatchNotFound);
        matchNotFoundPopUp?.SetActive(notFound);
        findingMatchPopUp?.SetActive(false);
        SetButtonInteractable(true);
        if (notFound) Schedule(DisablePopUp, 2f);
        _matchmakingButtonPressed = false;
    }

    /// <summary>Has the backend allocate a server for the room at once.</summary>
    public void CreateServer() => StartRoutine(Allocate());

    /// <summary>
    /// Independent of Search: it leaves _isAllocationRequestSent untouched, so a search may still
    /// send a request of its own.
    /// </summary>
    IEnumerator Allocate()
    {
        if (Registry is not { } registry) yield break;
        var allocation = registry.RequestAllocation(_userSelectedGame);
        if (allocation != null) yield return Wait.For(allocation);
        if (FishingGameWebSocketConnection.ReadReply(allocation, "allocation") is { ok: true }) _isServerCreated = true;
        else Log.Error("Error: the backend could not allocate a server");
    }

    public void SetButtonInteractable(bool on)
    {
        foreach (var b in new[] { experienceRoom, vipRoom, backButton })
            if (b != null) b.Interactable = on;
    }

    public void PlaySingleplayer()
    {
        var mm = MultiplayerManager.Existing;
        // Checked before the buttons are disabled, so this early return leaves them usable.
        if (mm == null) { Log.Error("No fishing session: the room cannot start."); return; }
        SetButtonInteractable(false);
        var net = mm.Network;
        net.Address = LocalAddress;
        net.Port = HostPort;
        net.ListenAddress = null;
        // Raised before StartHost so that code run during the start already sees it, and lowered
        // again if the start fails.
        MultiplayerManager.IsSinglePlayer = true;
        if (!net.StartHost())
        {
            MultiplayerManager.IsSinglePlayer = false;
            SetButtonInteractable(true);
            connectionFailedPopUp?.SetActive(true);
            Schedule(DisablePopUp, 2f);
            return;
        }
        if (AudioManager.Existing is { } audio)
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        MissionEvents.ExploreGame(mm.gameName);
        // The buttons stay disabled on success, because the room is loaded in single mode and
        // replaces this scene.
        net.LoadScene(mm.gameName);
    }

    /// <summary>
    /// Serves both failure pop-ups, so EndSearch and JoinFailed can schedule the same method.
    /// </summary>
    public void DisablePopUp()
    {
        matchNotFoundPopUp?.SetActive(false);
        connectionFailedPopUp?.SetActive(false);
    }
}
