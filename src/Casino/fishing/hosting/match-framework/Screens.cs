/*
 * Drives the client's text and buttons from the game manager that ClientSingleton holds: a main
 * menu before play, then an overlay with the server's data and player names. The menu looks its
 * elements up by name in the document that the static builder makes, wires their events once at
 * start and then waits for the sign-in. After that, button presses, matchmaking results and
 * connection events end in one state setter, which decides what is shown and enabled. The overlay
 * follows the same connection events, makes or destroys a label as players spawn and despawn, and
 * polls the scene until the server's data object turns up.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Casino.Fishing.Hosting.MatchFramework;

public enum MainMenuPlayState { Authenticating, AuthenticationError, Error, Ready, MatchMaking, Cancelling, Connecting, Connected }

/// <summary>The framework's main menu: matchmaking or a direct connection, on a document of named elements.</summary>
public class MainMenuUI : Component
{
    static readonly Color Red = new(1, 0.2f, 0.2f), Green = new(0.2f, 1, 0.2f);

    /// <summary>
    /// Has to be set before OnStart runs: without it OnStart returns at once, nothing is wired and
    /// no sign-in is awaited.
    /// </summary>
    public UiDocument? document;
    ClientGameManager? _client;
    QuellbrookNetworkClient? _netClient;
    /// <summary>
    /// Keeps its default value until the awaited sign-in returns. SetMatchmakerMode reads it on
    /// each switch, so the play group follows whatever is known at that moment.
    /// </summary>
    public AuthState m_AuthState { get; private set; }
    public bool m_LocalLaunchMode { get; private set; }
    public string m_LocalIP { get; private set; } = "";
    /// <summary>
    /// Kept as the raw text of the field and parsed only when play is pressed, so a half-typed port
    /// does no harm while the user edits.
    /// </summary>
    public string m_LocalPort { get; private set; } = "";
    public MainMenuPlayState State { get; private set; }

    SceneObject? _playGroup, _queueGroup, _mapGroup, _modeGroup, _addressGroup;
    Button? _play, _cancel;
    InputField? _rename;
    Text? _nameLabel, _messageLabel;
    DropDown? _queueDrop, _modeDrop;

    /// <summary>
    /// Runs without a pause up to the sign-in await, so the elements are wired and the first state
    /// is set before control returns. Being async void, it has no caller that could catch a late
    /// exception; the await therefore has its own try block, which turns a failure into
    /// AuthState.Error.
    /// </summary>
    protected override async void OnStart()
    {
        // The HasManager test is what allows the null-forgiving Manager access on the next line.
        if (ClientSingleton.Existing is not { HasManager: true } holder || document == null) return;
        _client = holder.Manager!;
        var d = document;
        _playGroup = d.Element("play_button_group");
        _queueGroup = d.Element("queue_group");
        _mapGroup = d.Element("map_group");
        _modeGroup = d.Element("mode_group");
        _addressGroup = d.Element("ip_port_group");
        d.Q<Button>("exit_button")?.OnClick.AddListener(ExitApplication);
        d.Q<Button>("rename_button")?.OnClick.AddListener(ToggleRenameField);
        d.Q<Button>("matchmaking_button")?.OnClick.AddListener(SetMatchmakerMode);
        d.Q<Button>("local_button")?.OnClick.AddListener(SetLocalGameMode);
        _play = d.Q<Button>("play_button");
        _play?.OnClick.AddListener(PlayButtonPressed);
        _cancel = d.Q<Button>("cancel_button");
        _cancel?.OnClick.AddListener(CancelButtonPressed);
        _queueDrop = d.Q<DropDown>("queue_drop_down");
        // The choices go in before the listener is attached, so filling the list can't reach the
        // handler; the starting value is handed over explicitly further down.
        _queueDrop?.SetChoices(Enum.GetNames<GameQueue>());
        _queueDrop?.OnValueChanged.AddListener(QueueDropDownChanged);
        _modeDrop = d.Q<DropDown>("mode_drop_down");
        _modeDrop?.SetChoices(Enum.GetNames<GameMode>());
        _modeDrop?.OnValueChanged.AddListener(ModeDropDownChanged);
        var ip = d.Q<InputField>("ip_text_field");
        if (ip != null) { m_LocalIP = ip.Text; ip.OnValueChanged.AddListener(s => m_LocalIP = s); }
        var port = d.Q<InputField>("port_text_field");
        if (port != null) { m_LocalPort = port.Text; port.OnValueChanged.AddListener(s => m_LocalPort = s); }
        _rename = d.Q<InputField>("rename_field");
        _rename?.OnEndEdit.AddListener(Rename);
        UiDocument.SetShown(_rename?.SceneObject, false);
        _nameLabel = d.Q<Text>("name_label");
        _messageLabel = d.Q<Text>("message_label");

        if (_nameLabel != null) _nameLabel.Value = _client.User.Name;
        var user = _client.User;
        // The add and the remove are passed as a pair, and both capture the local variable, so
        // they act on the same user object whatever happens to the field later.
        Listen(() => user.onNameChanged += NameChanged, () => user.onNameChanged -= NameChanged);
        _netClient = _client.NetworkClient;
        if (_netClient is { } net)
        {
            Listen(() => net.OnLocalConnection += OnConnectionChanged, () => net.OnLocalConnection -= OnConnectionChanged);
            Listen(() => net.OnLocalDisconnection += OnConnectionChanged, () => net.OnLocalDisconnection -= OnConnectionChanged);
        }
        // Hands the shown choices to the client now, so its preferences match the menu even if the
        // user never opens a drop-down.
        if (_queueDrop != null) QueueDropDownChanged(_queueDrop.Value);
        if (_modeDrop != null) ModeDropDownChanged(_modeDrop.Value);
        SetMatchmakerMode();
        // Comes after SetMatchmakerMode, because this state disables the play group whatever the
        // mode switch decided about it.
        SetMenuState(MainMenuPlayState.Authenticating, "");
        try { m_AuthState = await AuthenticationWrapper.Authenticating(); }
        catch (Exception e) { Log.Error($"Waiting for the sign-in failed: {e.Message}"); m_AuthState = AuthState.Error; }
        // The menu may have been destroyed during the await; going on would then write to a dead
        // document.
        if (!IsAlive) return;
        if (m_AuthState == AuthState.Authenticated) SetMenuState(MainMenuPlayState.Ready, "Authenticated!");
        else SetMenuState(MainMenuPlayState.AuthenticationError,
            "Error Authenticating: Check the Console for more details.\nDid you remember to link the project to the cloud services?");
        if (!m_LocalLaunchMode) UiDocument.SetEnabled(_playGroup, m_AuthState == AuthState.Authenticated);
    }

    void NameChanged(string name)
    {
        if (_nameLabel != null) _nameLabel.Value = name;
    }

    void QueueDropDownChanged(string text)
    {
        // TryParse also accepts numbers, so the text "7" would give a GameQueue with no name.
        // IsDefined rejects it, since the declared values run from 0 to 4. Text that fails either
        // test leaves the client's preference as it was.
        if (Enum.TryParse<GameQueue>(text, out var q) && Enum.IsDefined(q)) _client?.SetGameQueue(q);
    }

    void ModeDropDownChanged(string text)
    {
        if (Enum.TryParse<GameMode>(text, out var m) && Enum.IsDefined(m)) _client?.SetGameMode(m);
    }

    public void MapDropDownChanged(string text)
    {
        if (Enum.TryParse<Map>(text, out var m) && Enum.IsDefined(m)) _client?.SetGameMap(m);
    }

    void Rename(string name)
    {
        // The Name setter raises onNameChanged, which brings the new text to the label through
        // NameChanged; that is why the label isn't touched here.
        if (_client != null) _client.User.Name = name;
        UiDocument.SetShown(_rename?.SceneObject, false);
    }

    public void ExitApplication() => _client?.ExitGame();

    public void ToggleRenameField()
    {
        if (_rename == null) return;
        UiDocument.SetShown(_rename.SceneObject, !_rename.SceneObject.ActiveSelf);
    }

    public void SetMatchmakerMode()
    {
        m_LocalLaunchMode = false;
        // Matchmaking is offered only to a signed-in user, so switching back from local mode tests
        // the sign-in again.
        UiDocument.SetEnabled(_playGroup, m_AuthState == AuthState.Authenticated);
        SetPlayLabel("Matchmake");
        UiDocument.SetShown(_modeGroup, true);
        UiDocument.SetShown(_mapGroup, true);
        UiDocument.SetShown(_queueGroup, true);
        UiDocument.SetShown(_addressGroup, false);
    }

    public void SetLocalGameMode()
    {
        m_LocalLaunchMode = true;
        // Enabled without asking m_AuthState, in contrast to matchmaking mode: a direct connection
        // is offered to a user who isn't signed in.
        UiDocument.SetEnabled(_playGroup, true);
        UiDocument.SetShown(_modeGroup, false);
        UiDocument.SetShown(_mapGroup, false);
        UiDocument.SetShown(_queueGroup, false);
        UiDocument.SetShown(_addressGroup, true);
        SetPlayLabel("Play");
    }

    void SetPlayLabel(string text)
    {
        var label = _play?.GetComponentInChildren<Text>();
        if (label != null) label.Value = text;
    }

    public void PlayButtonPressed()
    {
        if (m_LocalLaunchMode)
        {
            // Only tests that the text is a whole number and drops the result: "7777" goes on to
            // Connecting, while an empty field or "77a" ends in Error, which shows the play button
            // again for another try.
            if (!int.TryParse(m_LocalPort, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                Log.Error("No valid port in Port Field");
                SetMenuState(MainMenuPlayState.Error, "No valid port in Port Field");
                return;
            }
            SetMenuState(MainMenuPlayState.Connecting, "");
        }
        else SetMenuState(MainMenuPlayState.MatchMaking, "");
    }

    public async void CancelButtonPressed()
    {
        if (m_LocalLaunchMode)
        {
            // Ready is set after this call, so it has the last word over any state that a
            // disconnection event sets during the call.
            _client?.NetworkClient?.DisconnectClient();
            SetMenuState(MainMenuPlayState.Ready, "");
            return;
        }
        // Disables the play group, which in the built document holds the cancel button too, so a
        // second press can't start another cancellation during the await.
        SetMenuState(MainMenuPlayState.Cancelling, "");
        // A failed cancellation is logged and swallowed, so the menu still reaches Ready and can't
        // stay stuck in Cancelling with its buttons disabled.
        try { if (_client != null) await _client.CancelMatchmaking(); }
        catch (Exception e) { Log.Error($"Cancelling failed: {e.Message}"); }
        if (IsAlive) SetMenuState(MainMenuPlayState.Ready, "");
    }

    public void OnMatchMade(MatchmakingResult result)
    {
        // Success leads only to Connecting; Connected has to wait for OnConnectionChanged. A
        // result without a case here leaves the menu in its present state.
        switch (result.result)
        {
            case MatchmakerPollingResult.Success: SetMenuState(MainMenuPlayState.Connecting, ""); break;
            case MatchmakerPollingResult.TicketCreationError: SetMenuState(MainMenuPlayState.Error, "Matchmaking Error while Creating a ticket.\n Check Console for more details."); break;
            case MatchmakerPollingResult.TicketCancellationError: SetMenuState(MainMenuPlayState.Error, "Matchmaking Error while Cancelling a ticket.\n Check Console for more details."); break;
            case MatchmakerPollingResult.TicketRetrievalError: SetMenuState(MainMenuPlayState.Error, "Matchmaking Error while Retrieving a ticket.\n Check Console for more details."); break;
            case MatchmakerPollingResult.MatchAssignmentError: SetMenuState(MainMenuPlayState.Error, "Matchmaking Error while Assigning a ticket.\n Check Console for more details."); break;
        }
    }

    /// <summary>
    /// Serves both the connection and the disconnection event, so the status alone decides the
    /// outcome. A status other than the two tested is taken as an error and shown by its enum name.
    /// </summary>
    public void OnConnectionChanged(ConnectStatus status)
    {
        if (status == ConnectStatus.UserRequestedDisconnect) SetMenuState(MainMenuPlayState.Ready, "Successfully Disconnected!");
        else if (status == ConnectStatus.Success) SetMenuState(MainMenuPlayState.Connected, "");
        else SetMenuState(MainMenuPlayState.Error, $"Connection Error: {status}");
    }

    /// <summary>
    /// The one place that writes State, so the buttons and the message stay in step with it. The
    /// message argument counts only for AuthenticationError, Error and Ready; the other states show
    /// a fixed text or, for Cancelling, leave the last one standing.
    /// </summary>
    public void SetMenuState(MainMenuPlayState state, string message)
    {
        State = state;
        switch (state)
        {
            case MainMenuPlayState.Authenticating: UiDocument.SetEnabled(_playGroup, false); Message("Authenticating...", Color.White); break;
            case MainMenuPlayState.AuthenticationError: Buttons(true, false); UiDocument.SetEnabled(_playGroup, false); Message(message, Red); break;
            case MainMenuPlayState.Error: Buttons(true, false); UiDocument.SetEnabled(_playGroup, true); Message(message, Red); break;
            case MainMenuPlayState.Ready: Buttons(true, false); UiDocument.SetEnabled(_playGroup, true); Message(message, Green); break;
            // Swaps play for cancel but doesn't touch the group's enabled flag, so cancel is
            // usable only because the group was already enabled when play was pressed.
            case MainMenuPlayState.MatchMaking: Buttons(false, true); Message("Matchmaking...", Color.White); break;
            case MainMenuPlayState.Cancelling: UiDocument.SetEnabled(_playGroup, false); break;
            case MainMenuPlayState.Connecting: Buttons(false, true); Message("Connecting...", Color.White); break;
            case MainMenuPlayState.Connected: Buttons(false, false); Message("Connected!", Color.White); break;
        }
    }

    void Buttons(bool play, bool cancel)
    {
        UiDocument.SetShown(_play?.SceneObject, play);
        UiDocument.SetShown(_cancel?.SceneObject, cancel);
    }

    void Message(string text, Color color)
    {
        if (_messageLabel == null) return;
        _messageLabel.Value = text;
        _messageLabel.Color = color;
    }

    public bool PlayGroupEnabled => UiDocument.IsEnabled(_playGroup);
    public string MessageText => _messageLabel?.Value ?? "";
}

/// <summary>The in-game overlay: the server's data and a floating name over each player.</summary>
public class GameHUDUI : Component
{
    /// <summary>Seconds the overlay looks for the server's data before it gives up.</summary>
    public const float ServerDataTimeout = 60f;

    public UiDocument? document;
    /// <summary>
    /// Optional factory for a player's label. When it is null, PlayerSpawned builds a plain child
    /// object instead.
    /// </summary>
    public Func<SceneObject, PlayerNameUI>? playerLabelUI;
    /// <summary>
    /// Keyed by the hash code of the player's scene object, which has to stay the same from spawn
    /// to despawn for the label to be found again.
    /// </summary>
    readonly Dictionary<int, PlayerNameUI> _labels = new();
    Text? _server, _mode, _queue, _map;
    SceneObject? _clientGroup;
    ClientGameManager? _client;
    SynchedServerData? _data;

    public IReadOnlyDictionary<int, PlayerNameUI> Labels => _labels;

    protected override void OnStart()
    {
        if (ApplicationData.IsServerUnitTest) { SceneObject.Destroy(SceneObject); return; }
        if (document != null)
        {
            _server = document.Q<Text>("serverValue");
            _mode = document.Q<Text>("modeValue");
            _queue = document.Q<Text>("queueValue");
            _map = document.Q<Text>("mapValue");
            _clientGroup = document.Element("clientUIGroup");
            document.Q<Button>("button_disconnect")?.OnClick.AddListener(Disconnect);
        }
        // Without a manager the overlay tracks no players or connection, yet it still looks for
        // the server's data below.
        _client = ClientSingleton.Existing is { HasManager: true } h ? h.Manager : null;
        if (_client is { } client)
        {
            if (client.NetworkClient is { } net)
            {
                Listen(() => net.OnLocalConnection += Connection, () => net.OnLocalConnection -= Connection);
                Listen(() => net.OnLocalDisconnection += Disconnection, () => net.OnLocalDisconnection -= Disconnection);
            }
            Listen(() => client.QuellbrookerSpawned += PlayerSpawned, () => client.QuellbrookerSpawned -= PlayerSpawned);
            Listen(() => client.QuellbrookerDespawned += PlayerDespawned, () => client.QuellbrookerDespawned -= PlayerDespawned);
        }
        // Not awaited, so the rest of the overlay works while the server's data is still on its
        // way.
        _ = AwaitSynchedServerData();
    }

    void Disconnect() => _client?.NetworkClient?.DisconnectClient();
    void Connection(ConnectStatus s) { if (s == ConnectStatus.Success) UiDocument.SetShown(_clientGroup, true); }
    void Disconnection(ConnectStatus _) => UiDocument.SetShown(_clientGroup, false);

    async Task AwaitSynchedServerData()
    {
        var deadline = Time.RealtimeSinceStartup + ServerDataTimeout;
        // Looks first and tests the deadline only after a miss, about every 0.1 seconds for up to
        // 60 seconds, so data that turns up during the last delay is still taken.
        while ((_data = Find<SynchedServerData>()) == null)
        {
            if (!IsAlive) return;
            if (Time.RealtimeSinceStartup > deadline) { Log.Warning("No server data arrived; the overlay shows none."); return; }
            await Frame.Delay(0.1f);
        }
        // Needed besides the test in the loop: if the overlay dies during the delay and the next
        // look succeeds, the loop ends without reaching that test.
        if (!IsAlive) return;
        var data = _data;
        // The object may be found before its network spawn, so all the values are read again once
        // it spawns.
        Listen(() => data.OnNetworkSpawned += ShowAll, () => data.OnNetworkSpawned -= ShowAll);
        Listen(() => data.serverID.ValueChanged += ServerIdChanged, () => data.serverID.ValueChanged -= ServerIdChanged);
        Listen(() => data.map.ValueChanged += MapChanged, () => data.map.ValueChanged -= MapChanged);
        Listen(() => data.gameMode.ValueChanged += ModeChanged, () => data.gameMode.ValueChanged -= ModeChanged);
        Listen(() => data.gameQueue.ValueChanged += QueueChanged, () => data.gameQueue.ValueChanged -= QueueChanged);
        // Comes after the subscriptions: values set earlier are read here, and later changes
        // arrive through the handlers, so none falls in between.
        ShowAll();
    }

    void ShowAll()
    {
        if (_data == null) return;
        // The first Value reads the synchronised variable, the second the string inside its
        // FixedText128.
        Set(_server, _data.serverID.Value.Value);
        Set(_map, _data.map.Value.ToString());
        Set(_mode, _data.gameMode.Value.ToString());
        Set(_queue, _data.gameQueue.Value.ToString());
    }

    void ServerIdChanged(Engine.Networking.FixedText128 _, Engine.Networking.FixedText128 now) => Set(_server, now.Value);
    void MapChanged(Map _, Map now) => Set(_map, now.ToString());
    void ModeChanged(GameMode _, GameMode now) => Set(_mode, now.ToString());
    void QueueChanged(GameQueue _, GameQueue now) => Set(_queue, now.ToString());

    static void Set(Text? t, string v)
    {
        if (t != null) t.Value = v;
    }

    public void PlayerSpawned(Quellbrooker player)
    {
        var label = playerLabelUI?.Invoke(SceneObject) ?? new SceneObject("PlayerName", Transform).Add<PlayerNameUI>();
        _labels[player.SceneObject.GetHashCode()] = label;
        label.Bind(player);
    }

    public void PlayerDespawned(Quellbrooker player)
    {
        var id = player.SceneObject.GetHashCode();
        // Takes the label out and returns it in one step, so the dictionary never keeps an entry
        // for a destroyed label. An unknown player is only logged.
        if (!_labels.Remove(id, out var label)) { Log.Warning($"{id} not in label dictionary."); return; }
        SceneObject.Destroy(label.SceneObject);
    }

}

/// <summary>A player's name floating at the player's position.</summary>
public class PlayerNameUI : Component
{
    Quellbrooker? _player;
    Text? _text;

    public string Shown => _text?.Value ?? "";

    /// <summary>
    /// Shows the present name at once, because the event reports only later changes. A Text already
    /// on the object, as a label from the factory may have, is reused.
    /// </summary>
    public void Bind(Quellbrooker player)
    {
        _player = player;
        _text = SceneObject.GetComponent<Text>() ?? SceneObject.Add<Text>();
        _text.Value = player.PlayerName.Value.Value;
        Listen(() => player.PlayerName.ValueChanged += NameChanged, () => player.PlayerName.ValueChanged -= NameChanged);
    }

    void NameChanged(Engine.Networking.FixedText128 _, Engine.Networking.FixedText128 now)
    {
        if (_text != null) _text.Value = now.Value;
    }

    // A flat scene has no camera to turn to: the label only follows the player.
    protected override void OnUpdate()
    {
        // The pattern also covers a label not yet bound. Once the player is gone, the label rests
        // at its last position until PlayerDespawned destroys it.
        if (_player is { IsAlive: true }) Transform.Position = _player.Transform.Position;
    }
}

/// <summary>Waits for the sign-in outcome; nothing else.</summary>
public class MatchUserUI : Component
{
    /// <summary>
    /// Keeps its default value while the sign-in is pending, and also when there is no manager or
    /// the wait throws.
    /// </summary>
    public AuthState SignIn { get; private set; }

    protected override async void OnStart()
    {
        if (ClientSingleton.Existing is not { HasManager: true }) return;
        try { SignIn = await AuthenticationWrapper.Authenticating(); }
        catch (Exception e) { Log.Error($"Waiting for the sign-in failed: {e.Message}"); }
    }
}

/// <summary>The main menu's document: every named element the menu looks up.</summary>
public static class MainMenuDocument
{
    /// <summary>
    /// The names must match the strings that MainMenuUI.OnStart looks up: a lookup that finds
    /// nothing gives null, and the menu then skips that element without a message. The result
    /// belongs in MainMenuUI.document.
    /// </summary>
    public static UiDocument Build(SceneObject parent)
    {
        var root = parent.Ui("main_menu").Stretch();
        var doc = root.Add<UiDocument>();
        root.Text("name_label", "", 36).Anchor(new System.Numerics.Vector2(0.5f, 0.92f));
        root.Button("rename_button", "Rename").Anchor(new System.Numerics.Vector2(0.8f, 0.92f));
        root.InputField("rename_field", "New name").Anchor(new System.Numerics.Vector2(0.5f, 0.84f));
        root.Button("matchmaking_button", "Matchmaking").Anchor(new System.Numerics.Vector2(0.35f, 0.74f));
        root.Button("local_button", "Local").Anchor(new System.Numerics.Vector2(0.65f, 0.74f));
        Group(root, "queue_group", 0.62f).DropDownField("queue_drop_down");
        Group(root, "mode_group", 0.52f).DropDownField("mode_drop_down");
        Group(root, "map_group", 0.42f);
        // Shares the height 0.52 with mode_group; they don't collide because each mode switch
        // shows one and hides the other.
        var address = Group(root, "ip_port_group", 0.52f);
        address.InputField("ip_text_field", "127.0.0.1").Anchor(new System.Numerics.Vector2(0.35f, 0.5f)).Text = "127.0.0.1";
        address.InputField("port_text_field", "7777", width: 200).Anchor(new System.Numerics.Vector2(0.75f, 0.5f)).Text = "7777";
        var play = Group(root, "play_button_group", 0.26f);
        play.Button("play_button", "Matchmake").Anchor(new System.Numerics.Vector2(0.4f, 0.5f));
        play.Button("cancel_button", "Cancel").Anchor(new System.Numerics.Vector2(0.6f, 0.5f));
        root.Text("message_label", "", 30).Anchor(new System.Numerics.Vector2(0.5f, 0.14f));
        root.Button("exit_button", "Exit").Anchor(new System.Numerics.Vector2(0.5f, 0.05f));
        return doc;
    }

    static SceneObject Group(SceneObject root, string name, float y)
    {
        var g = root.Ui(name).Size(1200, 100).Anchor(new System.Numerics.Vector2(0.5f, y));
        g.Add<CanvasGroup>();
        return g;
    }

    /// <summary>
    /// Leaves the list empty; MainMenuUI fills it from the enum names. The name goes on the outer
    /// object, which also carries the DropDown, so a lookup by name finds the component there.
    /// </summary>
    static DropDown DropDownField(this SceneObject parent, string name)
    {
        var o = parent.Ui(name).Size(320, 80).With<Image>(i => i.Color = UiFactory.FieldColor);
        var label = o.Text("Label", "", 30).Stretch(4);
        var d = o.Add<DropDown>();
        d.Label = label;
        return d;
    }
}
