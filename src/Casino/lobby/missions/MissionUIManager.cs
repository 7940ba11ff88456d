using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// The lobby's mission panel: the active set's number, one row per task with its progress and reward, and the
/// claim buttons; a claimed reward flies a ball to the points counter. The rows change only with the service's
/// status updates.
/// </summary>
public class MissionUIManager : Component
{
    public SceneObject? missionPanel;
    public SceneObject? missionLoading;
    public Text? activeMissionSet;

    /// <summary>The row objects, hidden past the set's tasks (a set may have fewer tasks than the panel rows).</summary>
    public List<SceneObject?> taskRows = [];
    public List<Text?> missionTaskTxts = [];
    public List<Slider?> progressSliders = [];
    public List<Text?> progressText = [];
    public List<Text?> rewardPoints = [];
    public List<Button?> claimButtons = [];
    public List<Image?> claimButtonTextImages = [];
    /// <summary>The word on a claim face: shown with <see cref="claimText"/>, hidden with the tick.</summary>
    public List<Text?> claimButtonLabels = [];
    public List<Animator?> claimBtnAnims = [];
    public List<Button?> ballClaimButtons = [];
    public List<Image?> ballClaimImages = [];
    public List<Animator?> ballAnimators = [];
    public List<Animator?> missionTaskAnims = [];
    public List<SceneObject?> ballsToMove = [];
    public List<Transform?> ballsOriginPos = [];

    public Sprite? defaultBallSprite;
    public Sprite? completedBallSprite;
    public Sprite? claimText;
    public Sprite? tick;
    public AnimatorController? defaultAnim, completedAnim;
    public AnimatorController? purpleBallAnim, goldenBallAnim;

    public Text? missionPointsText;
    public Transform? ballsDestination;
    public float ballMoveSpeed = 0.8f;

    MissionManager? _missionManager;

    protected override void OnStart()
    {
        _missionManager = MissionManager.Existing;
        ResetBalls(pulse: false);
        if (_missionManager == null || _missionManager._missionUIManager is { IsAlive: true }) return;
        _missionManager._missionUIManager = this;
        _missionManager.RefreshPanel = () => { if (IsAlive) PopulateTask(false); };
        _missionManager.SetMissionReferences(new MissionReferences { missionPointsText = missionPointsText }, WaitForInit());
    }

    // The panel shows every task: the notification of one would only cover its top.
    protected override void OnEnable() => MissionManager.Existing?.HideNotification();

    protected override void OnDestroy()
    {
        if (_missionManager == null || !ReferenceEquals(_missionManager._missionUIManager, this)) return;
        _missionManager._missionUIManager = null;
        _missionManager.RefreshPanel = null;
    }

    /// <summary>Waits for the service's "init", then reports the login and fills every row.</summary>
    public IEnumerator WaitForInit()
    {
        var manager = _missionManager!;
        yield return Wait.Until(() => manager.isInitReady || !IsAlive);
        if (!IsAlive) yield break;
        manager.EmitMissionEvent(new MissionEventRequest { eventId = "userLogin" });
        if (missionPointsText != null) missionPointsText.Value = Points(manager.rewardPoints);
        PopulateTask(true);
    }

    static string Points(int points) => string.Create(CultureInfo.InvariantCulture, $"+{points}");

    public void PopulateTask(bool isReset)
    {
        var manager = _missionManager ?? MissionManager.Existing;
        missionPanel?.SetActive(false);
        missionLoading?.SetActive(true);
        var set = manager?._missionDataResponse;
        if (activeMissionSet == null || set?.tasks is not { Count: > 0 } tasks) return;
        activeMissionSet.Value = string.Create(CultureInfo.InvariantCulture, $"{set.missionSetIndex + 1}/10");
        var old = manager!.oldData?.tasks;
        for (var i = 0; i < taskRows.Count; i++) taskRows[i]?.SetActive(i < tasks.Count);
        for (var i = 0; i < tasks.Count && i < missionTaskTxts.Count; i++)
        {
            var task = tasks[i];
            if (task == null) continue;
            var earlier = old != null && old.Count > i ? old[i] : null;
            if (missionTaskTxts[i] is { } title) title.Value = task.title ?? "";
            WriteProgress(i, task, earlier, isReset);
            WriteCompletion(i, task, earlier, isReset);
            WriteClaim(i, task);
        }
        missionPanel?.SetActive(true);
        missionLoading?.SetActive(false);
    }

    void WriteProgress(int i, MissionTask task, MissionTask? earlier, bool isReset)
    {
        var goal = task.goalCriteria ?? new GoalCriteria();
        if (earlier != null && earlier.goalCriteria?.progress == goal.progress && !isReset) return;
        if (At(rewardPoints, i) is { } points) points.Value = (task.reward?.points ?? 0).ToString(CultureInfo.InvariantCulture);
        if (At(progressText, i) is { } label)
            label.Value = task.isCompleted ? "Completed" : string.Create(CultureInfo.InvariantCulture, $"{goal.progress}/{goal.target}");
        if (At(progressSliders, i) is { } slider)
        {
            slider.MaxValue = Math.Max(goal.target, 1);
            slider.Value = goal.progress;
        }
        SetController(At(missionTaskAnims, i), defaultAnim);
        SetController(At(ballAnimators, i), purpleBallAnim);
        if (At(ballClaimImages, i) is { } ball && defaultBallSprite != null) ball.Sprite = defaultBallSprite;
    }

    static void SetController(Animator? animator, AnimatorController? controller)
    {
        if (animator != null && controller != null && animator.Controller != controller) animator.Controller = controller;
    }

    void WriteCompletion(int i, MissionTask task, MissionTask? earlier, bool isReset)
    {
        if (earlier != null && earlier.isCompleted == task.isCompleted && !isReset) return;
        At(claimButtons, i)?.SceneObject.SetActive(task.isCompleted);
        if (!task.isCompleted) return;
        SetController(At(missionTaskAnims, i), completedAnim);
        SetController(At(ballAnimators, i), goldenBallAnim);
        ShowFace(i, claimText, claimed: false);
        if (At(claimBtnAnims, i) is { } pulse) pulse.Enabled = true;
        if (At(ballClaimImages, i) is { } ball && completedBallSprite != null) ball.Sprite = completedBallSprite;
    }

    void WriteClaim(int i, MissionTask task)
    {
        if (!task.isCompleted) return;
        var claim = At(claimButtons, i);
        var ballButton = At(ballClaimButtons, i);
        claim?.OnClick.RemoveAllListeners();
        ballButton?.OnClick.RemoveAllListeners();
        if (task.reward?.isClaimed == true)
        {
            // Back to its first pose, then still: a claimed reward no longer calls for a press.
            if (At(claimBtnAnims, i) is { } pulse)
            {
                pulse.Rebind();
                pulse.Enabled = false;
            }
            ShowFace(i, tick, claimed: true);
            if (claim != null) claim.Interactable = false;
            return;
        }
        ShowFace(i, claimText, claimed: false);
        // Also when the row was a claimed one of the set before, which stilled it.
        if (At(claimBtnAnims, i) is { Enabled: false } still) still.Enabled = true;
        if (claim != null) claim.Interactable = true;
        var id = task._id ?? "";
        var ball = At(ballsToMove, i);
        claim?.OnClick.AddListener(() => ClaimReward(id, ball, claim));
        ballButton?.OnClick.AddListener(() => ClaimReward(id, ball, claim));
    }

    // The claim face: its picture when there is one, and the word only while the reward waits for its claim.
    void ShowFace(int i, Sprite? face, bool claimed)
    {
        if (At(claimButtonTextImages, i) is { } image)
        {
            image.Sprite = face;
            image.Enabled = face != null;
        }
        if (At(claimButtonLabels, i) is { } word) word.SceneObject.SetActive(!claimed);
    }

    static T? At<T>(List<T?> list, int i) where T : class => i < list.Count ? list[i] : null;

    /// <summary>Claims the task's reward and flies its ball; the claim button waits for the service's answer.</summary>
    public void ClaimReward(string taskId, SceneObject? ball, Button? claimButton = null)
    {
        var manager = _missionManager ?? MissionManager.Existing;
        if (manager == null || manager.IsClaimPending(taskId)) return;
        if (claimButton != null) claimButton.Interactable = false;
        manager.ClaimEventEmit(taskId, ok =>
        {
            // A refused or lost claim gives the button back; an accepted one waits for the status update's tick.
            if (!ok && claimButton is { IsAlive: true } b) b.Interactable = true;
        });
        if (ball == null) return;
        ball.SetActive(true);
        ball.Transform.LocalScale = Vector3.One;
        var flight = Tween.Sequence();
        flight.Append(ball.Transform.ScaleTo(1.5f, 0.5f).SetEase(Ease.OutBack));
        flight.AppendCallback(() => AudioManager.Existing?.Play("ballMove"));
        if (ballsDestination != null)
            flight.Append(ball.Transform.MoveTo(ballsDestination.Position, ballMoveSpeed).SetEase(Ease.OutQuad));
        flight.OnComplete(() => { if (IsAlive) ResetBalls(); });
    }

    /// <summary>Pulses the points counter with the new points and puts every ball back, hidden.</summary>
    public void ResetBalls() => ResetBalls(pulse: true);

    void ResetBalls(bool pulse)
    {
        if (pulse)
        {
            _missionManager?.UpdatePointsText();
            AudioManager.Existing?.Play("ballReached");
        }
        for (var i = 0; i < ballsToMove.Count; i++)
        {
            if (ballsToMove[i] is not { } ball) continue;
            ball.Transform.LocalScale = Vector3.One;
            if (At(ballsOriginPos, i) is { } origin) ball.Transform.LocalPosition = origin.LocalPosition;
            ball.SetActive(false);
        }
    }
}
