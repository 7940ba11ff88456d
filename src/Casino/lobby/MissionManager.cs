using System.Collections;
using System.Net.WebSockets;
using Casino.Core;
using Engine;
using Engine.Net;
using Engine.Services;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// The app's client of the mission service on "/missions": holds the active set and the reward points, sends
/// the games' reports for every open task whose rules they meet, claims rewards and shows a short notification
/// when a task or a set is done. A session connection of its own (no game rules, no give-up): it lives from
/// login to logout.
/// </summary>
public class MissionManager : SessionSingleton<MissionManager>
{
    public const string Namespace = "/missions";
    public const float NotificationSeconds = 3f;
    public const float RoutineEndWait = 5f;

    public ISocketConnection? socket;

    public MissionRootData? _missionRootDataResponse;
    public MissionData _missionDataResponse = new();
    public MissionData? oldData;
    public MissionClaimPoints? _missionClaimPoints;
    public bool isInitReady;
    public int rewardPoints;
    /// <summary>The registered mission panel, or null.</summary>
    public Component? _missionUIManager;
    public int _rankNum;
    public string? _rankCategory;

    public SceneObject? notificationBox;
    public Text? notificationText;
    public Text? pointsText;
    /// <summary>True when the session is shown in landscape; a portrait session shows the box larger.</summary>
    public Func<bool> IsLandscape = () => AuthenticationWebSocketConnection.Existing?.isLandscape ?? true;

    /// <summary>Refreshes the registered panel after a status update (the panel sets it when it registers).</summary>
    public Action? RefreshPanel;

    string _token = "";
    Routine? _connectRoutine;
    Routine? _notificationRoutine;
    readonly HashSet<string> _pendingClaims = new(StringComparer.Ordinal);

    protected override void OnCreate()
    {
        if (!ClaimInstance()) return;
        notificationBox?.SetActive(false);
    }

    protected override void OnDestroy() => ReleaseInstance();

    // ---- connection ----

    public void StartMissionConnection()
    {
        StopRoutine(_connectRoutine);
        _connectRoutine = StartRoutine(ConnectionRoutine());
    }

    IEnumerator ConnectionRoutine()
    {
        yield return Wait.Until(() => socket is not { Connected: true });
        try
        {
            _token = AuthenticationManager.Existing?.GetAccessToken() ?? "";
            CloseSocket();
            var s = SocketConnections.Factory.Create(ApiUrls.orchestator, Namespace);
            socket = s;
            s.On(SocketEvents.Connect, _ => { });
            s.On("init", OnInit);
            s.On("user-mission-status-notify", OnStatusNotify);
            s.On(SocketEvents.ConnectError, _ => { });
            s.On(SocketEvents.Disconnect, _ => Log.Info("disconnect"));
            s.Handshake = () => AuthData.TokenOnly(_token);
            s.Connect();
        }
        catch (WebSocketException e)
        {
            Log.Warning("WebSocketException: " + e.Message);
            _connectRoutine = StartRoutine(ConnectionRoutine());
        }
#pragma warning disable CA1031 // a failed start is logged; the lobby runs on without missions
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Error("Unexpected error: " + e.Message);
        }
        yield return Wait.Seconds(RoutineEndWait);
    }

    /// <summary>Back to login: the namespace closes; the held set, the points and the panel stay.</summary>
    public void LogoutInstanceHandle()
    {
        StopRoutine(_connectRoutine);
        _connectRoutine = null;
        _pendingClaims.Clear();
        if (socket == null) return;
        isInitReady = false;
        CloseSocket();
    }

    void CloseSocket() => SocketConnections.Close(ref socket);

    // ---- incoming ----

    void OnInit(SocketArgs args)
    {
        var root = args.Get<MissionRootData>(0);
        if (!root.Ok || root.Value == null)
        {
            Log.Warning($"/missions: \"init\" unreadable: {root.Error}");
            return;
        }
        _missionRootDataResponse = root.Value;
        if (root.Value.missionActiveSet != null) _missionDataResponse = root.Value.missionActiveSet;
        _missionClaimPoints = root.Value.missionClaims;
        rewardPoints = root.Value.missionClaims?.points ?? 0;
        isInitReady = true;
        if (root.Value.missionActiveSet == null) return;
        ScanRankGoal();
        RecordSetActive();
    }

    void OnStatusNotify(SocketArgs args)
    {
        var update = args.Get<MissionData>(0);
        if (!update.Ok || update.Value == null)
        {
            if (!update.Ok) Log.Warning($"/missions: status update unreadable: {update.Error}");
            return;
        }
        ApplyStatusUpdate(update.Value);
    }

    internal void ApplyStatusUpdate(MissionData next)
    {
        oldData = _missionDataResponse;
        _missionDataResponse = next;
        if (oldData.missionSetIndex < next.missionSetIndex) ShowNotification($"Mission Set {oldData.missionSetIndex + 1}");
        foreach (var title in CompletedTitles(oldData, next)) ShowNotification(title ?? "");
        ScanRankGoal();
        if (_missionUIManager != null) RefreshPanel?.Invoke();
    }

    /// <summary>The titles of the tasks (or subtasks) that this update completed, paired by position.</summary>
    internal static IEnumerable<string?> CompletedTitles(MissionData old, MissionData next)
    {
        if (old.tasks == null || next.tasks == null) yield break;
        for (var i = 0; i < Math.Min(old.tasks.Count, next.tasks.Count); i++)
        {
            var (o, n) = (old.tasks[i], next.tasks[i]);
            if (o == null || n == null) continue;
            if (o.goalCriteria?.multi == true && n.goalCriteria?.multi == true)
            {
                var os = o.goalCriteria.subTasks;
                var ns = n.goalCriteria.subTasks;
                if (os == null || ns == null) continue;
                for (var j = 0; j < Math.Min(os.Count, ns.Count); j++)
                {
                    if (os[j] is { isCompleted: false } done && ns[j] is { isCompleted: true })
                    {
                        yield return done.title;
                        break;
                    }
                }
                continue;
            }
            if (!o.isCompleted && n.isCompleted) yield return o.title;
        }
    }

    void ScanRankGoal()
    {
        foreach (var task in _missionDataResponse.tasks ?? [])
        {
            if (task?.eventId != "achieveRank") continue;
            if (task.eventValidation?.rankCategory is { } category) _rankCategory = category.eq;
            if (task.eventValidation?.rankNumber is { } rank) _rankNum = rank.lte;
        }
    }

    public int ReturnRankNum() => _rankNum;

    public int ReturnRankCategory() => _rankCategory switch
    {
        null => -1,
        "weekly" => 1,
        "monthly" => 2,
        _ => 0,
    };

    void RecordSetActive() => Analytics.RecordEvent(new MissionSetAnalyticEvent
    {
        playerId = AuthenticationManager.Existing?.GetUserId() ?? "",
        missionSetNumber = _missionDataResponse.missionSetIndex + 1,
    });

    // ---- outgoing ----

    /// <summary>Sends the event once for every open task of the active set whose rules it meets; drops it otherwise.</summary>
    public void EmitMissionEvent(MissionEventRequest request)
    {
        if (request == null || _missionDataResponse.tasks == null || socket == null) return;
        foreach (var e in MissionEventRules.EventsFor(_missionDataResponse, request))
        {
            var emit = socket.Emit("mission-events", e);
            if (emit.IsDone && !emit.Succeeded) Log.Warning($"/missions: \"mission-events\" {e.eventId} not sent: {emit.Error}");
        }
    }

    /// <summary>
    /// Claims a completed task's reward. A claim of the same task that is still waiting for its answer is not sent
    /// again, so a double press cannot ask twice. <paramref name="done"/> hears whether the service accepted it.
    /// </summary>
    public void ClaimEventEmit(string taskId, Action<bool>? done = null)
    {
        if (socket == null || string.IsNullOrEmpty(taskId))
        {
            done?.Invoke(false);
            return;
        }
        if (!_pendingClaims.Add(taskId))
        {
            Log.Info($"/missions: the claim of {taskId} is already on its way.");
            return;
        }
        var sentOn = socket;
        sentOn.EmitWithAck("claim-missions", [new MissionClaimEventRequest { taskId = taskId }], emit =>
        {
            if (ReferenceEquals(sentOn, socket)) _pendingClaims.Remove(taskId);
            if (!emit.Succeeded)
            {
                Log.Warning($"/missions: the claim of {taskId} got no answer: {emit.Status} {emit.Error}");
                done?.Invoke(false);
                return;
            }
            var reply = Json.Deserialize<MissionClaimData>(emit.Reply.GetText(0), "claim-missions reply");
            if (!reply.Ok || reply.Value?.success != true)
            {
                Log.Warning($"/missions: the claim of {taskId} was refused{(reply.Ok ? "" : ": " + reply.Error)}.");
                done?.Invoke(false);
                return;
            }
            rewardPoints = reply.Value.data?.points ?? rewardPoints;
            AudioManager.Existing?.Play("MissionClaim");
            done?.Invoke(true);
        });
    }

    /// <summary>Whether a claim of that task is waiting for its answer.</summary>
    public bool IsClaimPending(string taskId) => _pendingClaims.Contains(taskId);

    // ---- panel ----

    /// <summary>The panel's registration: its points label, and its wait-for-init routine run here so it outlives the panel.</summary>
    public void SetMissionReferences(MissionReferences references, IEnumerator? waitForInit = null)
    {
        pointsText = references?.missionPointsText;
        if (pointsText != null) pointsText.Value = PointsLabel;
        if (waitForInit != null) StartRoutine(waitForInit);
    }

    string PointsLabel => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"+{rewardPoints}");

    public void UpdatePointsText()
    {
        if (pointsText is not { IsAlive: true } label) return;
        var tr = label.SceneObject.Transform;
        tr.ScaleTo(1.5f, 0.5f).SetEase(Ease.InOutBack).SetLoops(2, LoopType.Yoyo).OnComplete(() =>
        {
            if (!label.IsAlive) return;
            label.Value = PointsLabel;
            tr.LocalScale = System.Numerics.Vector3.One;
        });
    }

    // ---- notification ----

    void ShowNotification(string text)
    {
        // The open mission panel shows the change itself; the notification would only cover it.
        if (_missionUIManager is { IsActiveAndEnabled: true }) return;
        if (notificationText != null) notificationText.Value = text;
        StopRoutine(_notificationRoutine);
        _notificationRoutine = StartRoutine(NotificationRoutine());
    }

    /// <summary>Takes the notification off the screen at once (the mission panel, which shows the same, has opened).</summary>
    public void HideNotification()
    {
        StopRoutine(_notificationRoutine);
        _notificationRoutine = null;
        notificationBox?.SetActive(false);
    }

    IEnumerator NotificationRoutine()
    {
        // In the palette of the mood in use now, which may have changed since the box was made.
        if (notificationBox?.GetComponent<Image>() is { } face) face.Color = UiTheme.Current.PopUp;
        if (notificationBox != null) notificationBox.Transform.LocalScale = new System.Numerics.Vector3(IsLandscape() ? 1f : 1.8f);
        RecordSetActive();
        notificationBox?.SetActive(true);
        yield return Wait.Seconds(NotificationSeconds);
        notificationBox?.SetActive(false);
    }
}
