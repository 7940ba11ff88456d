using Engine;
using Engine.Net;

namespace Casino.Core;

/// <summary>
/// The "/broadcast" connection of a scene: the backend pushes short announcements, which the ticker takes one by
/// one, oldest first; with none queued the ticker shows the welcome text. Lives and dies with its scene.
/// </summary>
public class BroadcastWebSocketConnection : SceneSingleton<BroadcastWebSocketConnection>
{
    public const string Namespace = "/broadcast";
    public const string WelcomeText = "Welcome to Quenvale";
    /// <summary>Announcements kept while the ticker is behind; the oldest go first.</summary>
    public const int MaxQueued = 50;
    public const int MaxLength = 200;

    public static new BroadcastWebSocketConnection? Instance => Existing;

    /// <summary>Raised after each received text.</summary>
    public static event Action? OnBroadCastReceived { add => ReceivedEvent.Add(value); remove => ReceivedEvent.Remove(value); }
    static readonly LoopEvent<Action> ReceivedEvent = new();

    public ISocketConnection? socket;
    public readonly List<string> broadcastMessageList = new();
    /// <summary>Set by a scene that opens the connection as it starts.</summary>
    public bool connectOnStart;

    string _token = "";
    bool _isSocketConnected;

    public bool IsSocketConnected => _isSocketConnected;

    protected override void OnCreate()
    {
        ClaimInstanceIfFree();
        if (Existing != this)
        {
            Destroy(this);
            return;
        }
        Listen(() => AuthenticationWebSocketConnection.OnSocketDisconnect += DisConnect);
    }

    protected override void OnDestroy()
    {
        if (Existing != this) return;
        DisConnect();
        ReleaseInstance();
    }

    protected override void OnStart()
    {
        if (connectOnStart) StartConnection();
    }

    /// <summary>Opens "/broadcast" with the session's token.</summary>
    public void StartConnection()
    {
        CloseSocket();
        _token = AuthenticationManager.Existing?.GetAccessToken() ?? "";
        var s = SocketConnections.Factory.Create(ApiUrls.orchestator, Namespace);
        socket = s;
        s.On(SocketEvents.Connect, _ =>
        {
            _isSocketConnected = true;
            s.On("broadcast", OnBroadcast);
        });
        s.On(SocketEvents.Disconnect, _ => _isSocketConnected = false);
        s.On(SocketEvents.ConnectError, _ => { });
        s.Handshake = () => AuthData.WithUser(_token, AuthenticationManager.Existing?.GetUserId());
        s.Connect();
    }

    void OnBroadcast(SocketArgs args)
    {
        var text = args.GetText(0);
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("/broadcast: a push without text; ignored.");
            return;
        }
        if (text.Length > MaxLength) text = text[..MaxLength];
        broadcastMessageList.Add(text);
        if (broadcastMessageList.Count > MaxQueued) broadcastMessageList.RemoveAt(0);
        ReceivedEvent.Handlers?.Invoke();
    }

    /// <summary>The oldest queued text (taken off the queue), or the welcome text.</summary>
    public string GetMessage()
    {
        if (broadcastMessageList.Count == 0) return WelcomeText;
        var m = broadcastMessageList[0];
        broadcastMessageList.RemoveAt(0);
        return m;
    }

    /// <summary>Closes the connection (logout, the end of the session, the end of its scene).</summary>
    public void DisConnect()
    {
        CloseSocket();
        _isSocketConnected = false;
    }

    void CloseSocket() => SocketConnections.Close(ref socket);
}
