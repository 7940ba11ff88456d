/*
 * Runs a keno draw as a timed sequence and repeats it in auto play. DisplayDrawnBalls starts the
 * BallDrop coroutine, which shows one number per interval, sends the last ball off with
 * MoveLastBall, waits for _lastBallDisplay and then reports the display complete. The game and UI
 * managers signal each other through static events: Autoplay raises AutoStart, and after a round
 * UpdateGameUI schedules NextAuto, which calls PlayGame again while GameStateAuto holds.
 * AddListener must run before the first PlayGame, because it records the timings that PlayGame
 * restores.
 */
using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace Casino.TableGames.Keno;

/// <summary>
/// The Brastimel keno: the balls come out of a container, the drawn numbers show one by one and the last ball
/// travels to its tile and on to its rest; auto play starts the next round 2 s after each one ends.
/// </summary>
public class BrastimelGameManager : KenoGameManager
{
    public const string GenerateBall = "GenerateBall";
    public const string ContainerEndState = "BrastimelBallContainer";

    static readonly LoopEvent<Action> _autoStart = new(), _onAutoStop = new();
    public static event Action? AutoStart { add => _autoStart.Add(value); remove => _autoStart.Remove(value); }
    public static event Action? OnAutoStop { add => _onAutoStop.Add(value); remove => _onAutoStop.Remove(value); }

    public Animator? containerAnimation;
    public SceneObject? ballContainer;
    public float ballDropInterval = 0.25f;
    public RectTransform? lastBall;
    public RectTransform? lastBallStartPosition;
    public RectTransform? target;
    public RectTransform? finalPosition;
    public float targetSpeed = 0.8f;
    public float finalSpeed = 0.6f;
    public SceneObject? grendavoAnimation;
    public SceneObject? lastNumberBlink;
    public SceneObject? infoPanel;
    public SceneObject? stopButton;

    bool _lastBallDisplay;
    float _ballDropDefault, _targetSpeedDefault, _finalSpeedDefault;
    Routine? _ballDrop;

    public bool IsDrawing => _ballDrop != null;

    public override void AddListener()
    {
        // Kept because Stop sets the three timings to 0; PlayGame copies these back before each
        // round.
        _ballDropDefault = ballDropInterval;
        _targetSpeedDefault = targetSpeed;
        _finalSpeedDefault = finalSpeed;
        base.AddListener();
        Listen(() => BrastimelUIManager.NextAuto += PlayGame);
    }

    public override void DisplayDrawnBalls()
    {
        SetDrawnNumbers();
        StopRoutine(_ballDrop);
        _ballDrop = StartRoutine(BallDrop());
    }

    IEnumerator BallDrop()
    {
        ballContainer?.SetActive(true);
        containerAnimation?.SetTrigger(GenerateBall);
        stopButton?.SetActive(true);
        // The loop runs over the ball animations, and DisplayNumberOnBoard marks nothing for a
        // place past the last drawn number. The interval is read on each pass, so a Stop midway
        // removes the waits still to come.
        for (var i = 0; i < ballAnimations.Count; i++)
        {
            yield return Wait.Seconds(ballDropInterval);
            DisplayNumberOnBoard(i);
        }
        MoveLastBall();
        yield return Wait.Until(() => _lastBallDisplay);
        // Cleared before the round is reported, so IsDrawing is already false for whatever reacts
        // to that.
        _ballDrop = null;
        // The landing is over: the tile and the resting ball show the last number, no glow over them.
        grendavoAnimation?.SetActive(false);
        lastNumberBlink?.SetActive(false);
        RaiseDrawnBallsDisplayComplete();
        stopButton?.SetActive(false);
    }

    void DisplayNumberOnBoard(int i)
    {
        TableSounds.Play("Play");
        var drawn = Round.drawnNumbers;
        if (i >= drawn.Count) return;
        var n = drawn[i];
        if (!MarkDrawn(n)) return;
        if (Round.hits.Contains(n)) PlayAnimationOnBall(i);
        // Numbers start at 1 and tiles at 0, so number 7 uses topImage[6]. The target moves with
        // each marked number and so ends on the last one, which is where MoveLastBall sends the
        // ball.
        if (target != null) target.Position = topImage[n - 1].Transform.Position;
    }

    void MoveLastBall()
    {
        if (lastBall == null || target == null)
        {
            // With nothing to move, the flag is set at once; otherwise BallDrop would wait for it
            // without end.
            _lastBallDisplay = true;
            return;
        }
        if (lastBallStartPosition != null) lastBall.Position = lastBallStartPosition.Position;
        ShowLastBall(lastBall);
        if (grendavoAnimation != null) grendavoAnimation.Transform.Position = target.Position;
        if (lastNumberBlink != null) lastNumberBlink.Transform.Position = target.Position;
        _lastBallDisplay = false;
        // Despite their names, targetSpeed and finalSpeed are durations: 0.8 and 0.6 make a trip
        // of 1.4 s. The second leg starts when the first completes, and only its end sets the flag
        // that BallDrop waits for.
        lastBall.MoveTo(target.Position, targetSpeed).SetEase(Ease.Linear).OnComplete(() =>
        {
            grendavoAnimation?.SetActive(true);
            lastNumberBlink?.SetActive(true);
            TableSounds.Stop("Play");
            TableSounds.Play("LastBall");
            // Without a final position this leg goes to where the ball already is, so its
            // completion still sets the flag.
            lastBall.MoveTo(finalPosition?.Position ?? lastBall.Position, finalSpeed).SetEase(Ease.Linear).OnComplete(() => _lastBallDisplay = true);
        });
    }

    /// <summary>Bound to the stop button: the rest of this draw takes no time.</summary>
    public void Stop()
    {
        TableSounds.Play("StopAll");
        stopButton?.SetActive(false);
        // The timings must be 0 before Tween.Complete below, since completing the first leg runs
        // the callback that starts the second with finalSpeed. BallDrop is not stopped: it runs on
        // with zero waits and ends the round in its usual way.
        targetSpeed = 0;
        finalSpeed = 0;
        ballDropInterval = 0;
        containerAnimation?.Play(ContainerEndState, 1f);
        // A last ball already on its way finishes its legs at once.
        if (lastBall != null) Tween.Complete(lastBall);
    }

    void ResetBallPosition()
    {
        if (lastBall != null)
        {
            // The tween is killed first, or it would keep moving the ball away from its start.
            Tween.Kill(lastBall);
            if (lastBallStartPosition != null) lastBall.Position = lastBallStartPosition.Position;
            // Hidden until it is drawn: at its start it has no number to show.
            lastBall.SceneObject.SetActive(false);
        }
        ballContainer?.SetActive(false);
        _lastBallDisplay = false;
        grendavoAnimation?.SetActive(false);
        lastNumberBlink?.SetActive(false);
    }

    public override void PlayGame()
    {
        ResetBallPosition();
        ballDropInterval = _ballDropDefault;
        targetSpeed = _targetSpeedDefault;
        finalSpeed = _finalSpeedDefault;
        base.PlayGame();
        // A run whose next play cannot start (too few coins, no network, too few picks) ends with the controls back.
        if (GameStateAuto && !LastPlaySent) EndAutoRun();
    }

    public override void PlayEndedWithoutRound()
    {
        if (GameStateAuto) EndAutoRun();
    }

    void EndAutoRun()
    {
        AutoStop();
        kenoUIManager?.EnableGameUI();
        kenoUIManager?.UpdatePlayButton();
    }

    public override void WipeCard()
    {
        base.WipeCard();
        ResetBallPosition();
    }

    public override void ResetButton()
    {
        base.ResetButton();
        grendavoAnimation?.SetActive(false);
        lastNumberBlink?.SetActive(false);
    }

    public void Autoplay()
    {
        // The flag is set before PlayGame, which checks it to end a run that could not start.
        // AutoStart also comes first: raised afterwards, it would bring the stop button back after
        // a failed start had removed it.
        GameStateAuto = true;
        _autoStart.Handlers?.Invoke();
        PlayGame();
    }

    public void AutoStop()
    {
        // A round in progress plays on to its end; UpdateGameUI or HandleAutoState then finds the
        // flag false and gives the controls back.
        GameStateAuto = false;
        _onAutoStop.Handlers?.Invoke();
    }

    public void Help() => infoPanel?.SetActive(!infoPanel.ActiveSelf);
}

/// <summary>The Brastimel screen: the auto and auto-stop buttons, and the next auto play 2 s after a round.</summary>
public class BrastimelUIManager : KenoUIManager
{
    public const float NextAutoDelay = 2f;

    static readonly LoopEvent<Action> _nextAuto = new();
    public static event Action? NextAuto { add => _nextAuto.Add(value); remove => _nextAuto.Remove(value); }

    public Button? autoButton;
    public Button? autoStopButton;

    public override void AddListener()
    {
        base.AddListener();
        Listen(() =>
        {
            BrastimelGameManager.AutoStart += UpdateAutoButtonAtStart;
            BrastimelGameManager.OnAutoStop += UpdateAutoButtonAtStop;
        });
    }

    void UpdateAutoButtonAtStart()
    {
        autoStopButton?.SceneObject.SetActive(true);
        autoButton?.SceneObject.SetActive(false);
    }

    void UpdateAutoButtonAtStop()
    {
        autoButton?.SceneObject.SetActive(true);
        autoStopButton?.SceneObject.SetActive(false);
    }

    public override void UpdateGameUI()
    {
        ShowRoundResult();
        if (kenoGameManager is { GameStateAuto: true }) Schedule(HandleAutoState, NextAutoDelay);
        else EnableGameUI();
    }

    void HandleAutoState()
    {
        // Checked again because auto play may have been stopped during the delay.
        if (kenoGameManager is not { GameStateAuto: true }) EnableGameUI();
        else _nextAuto.Handlers?.Invoke();
    }

    public override void UpdatePlayButton()
    {
        var can = kenoGameManager?.CheckCanBeEnabled() ?? false;
        if (playGame != null) playGame.Interactable = can;
        if (autoButton != null) autoButton.Interactable = can;
    }
}
