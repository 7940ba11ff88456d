/*
 * Plays a draw with two coroutines side by side: BoardRoutine marks the numbers on the card while
 * LastBallRoutine glides the last ball to its tile and then to its rest. The last ball decides
 * when the round ends, through FinishRound, or through a delayed CompleteDisplay when StopGame has
 * cut it short; the board does not hold the end back. PlayGame clears the previous effects and
 * restores waitTime, which StopGame sets to 0. The UI manager separately fills the information
 * panel from the game manager's multiplier table.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.TableGames.Keno;

/// <summary>
/// The Grendavo keno: the drawn numbers appear on the card one after another while the last ball glides to its
/// tile and on to its rest; the round ends when it rests. A stop rests it at once and ends the round 1 s later.
/// </summary>
public class GrendavoKenoManager : KenoGameManager
{
    public const string GenerateBall = "GenerateBall";
    public const string ContainerEndState = "BallContainer";
    public const float DefaultWaitTime = 0.3f;
    public const float CompleteAfterStop = 1f;
    public const float BallDropSoundSeconds = 5f;

    public Animator? containerAnimation;
    public SceneObject? ballContainer;
    public RectTransform? lastBall;
    public RectTransform? lastBallStartPosition;
    public RectTransform? target;
    public float lastBallStartWaitTime = 0.5f;
    /// <summary>Units per second of the last ball.</summary>
    public float speed = 1200f;
    public SceneObject? grendavo;
    public SceneObject? lastNumberSelect;
    public RectTransform? finalPosition;
    public SceneObject? lastBallBg;
    public SceneObject? stopButton;

    readonly float _defaultWaitTime = DefaultWaitTime;
    public float waitTime;
    Routine? _lastBallRoutine;
    Routine? _boardRoutine;

    /// <summary>
    /// Includes the second after a stop, when the routine is gone but the round has not yet been
    /// reported.
    /// </summary>
    public bool IsDrawing => _lastBallRoutine != null || IsScheduled(CompleteDisplay);

    public override void AddListener()
    {
        waitTime = _defaultWaitTime;
        base.AddListener();
    }

    public override void PlayGame()
    {
        DisableWinAnim();
        // Hidden until it is drawn: at its start it has no number to show.
        lastBall?.SceneObject.SetActive(false);
        waitTime = _defaultWaitTime;
        base.PlayGame();
    }

    public override void DisplayDrawnBalls()
    {
        TableSounds.Play("Play");
        SetDrawnNumbers();
        ballContainer?.SetActive(true);
        containerAnimation?.SetTrigger(GenerateBall);
        StopRoutine(_lastBallRoutine);
        _lastBallRoutine = StartRoutine(LastBallRoutine());
        stopButton?.SetActive(true);
        StopRoutine(_boardRoutine);
        _boardRoutine = StartRoutine(BoardRoutine());
        Schedule(StopBallDropSound, BallDropSoundSeconds);
    }

    public void StopBallDropSound() => TableSounds.Stop("Play");

    IEnumerator BoardRoutine()
    {
        for (var k = 0; k < generatedNumberText.Count; k++)
        {
            // The first number shows without a wait, so 20 numbers take 19 * 0.3 = 5.7 s. waitTime
            // is read on each pass, so a stop removes the waits still to come. A text that is not
            // a whole number marks nothing.
            if (k > 0) yield return Wait.Seconds(waitTime);
            if (int.TryParse(generatedNumberText[k].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) MarkDrawn(n);
        }
        _boardRoutine = null;
    }

    IEnumerator LastBallRoutine()
    {
        if (lastBall == null || target == null)
        {
            // Waiting a frame lets DisplayDrawnBalls store the routine and show the stop button
            // before FinishRound clears the one and hides the other.
            yield return null;
            FinishRound();
            yield break;
        }
        if (lastBallStartPosition != null) lastBall.Position = lastBallStartPosition.Position;
        var last = LastNumber();
        // Number 1 is topImage[0]. A last number outside the card leaves the target where it was.
        if (last >= 1 && last <= topImage.Count) target.Position = topImage[last - 1].Transform.Position;
        yield return Wait.Seconds(lastBallStartWaitTime);
        ShowLastBall(lastBall);
        yield return MoveLastBall(target.Position);
        if (grendavo != null) grendavo.Transform.Position = target.Position;
        if (lastNumberSelect != null) lastNumberSelect.Transform.Position = target.Position;
        grendavo?.SetActive(true);
        lastNumberSelect?.SetActive(true);
        var rest = finalPosition?.Position ?? lastBall.Position;
        yield return MoveLastBall(rest);
        TableSounds.Play("LastBall");
        // MoveLastBall can stop up to 1 unit short and leaves z alone, so the exact rest is set
        // here.
        lastBall.Position = rest;
        FinishRound();
    }

    IEnumerator MoveLastBall(Vector3 to)
    {
        // Moves in x and y only. At 1200 units per second and a frame of 1/60 s a step is 20
        // units, so 50 units go as 20, 20 and 10, the last step landing on the goal. Ending below
        // 1 unit also keeps a zero vector from Normalize, which would give NaN.
        while (Vector2.Distance(Flat(lastBall!.Position), Flat(to)) >= 1f)
        {
            var from = Flat(lastBall.Position);
            var step = speed * Time.DeltaTime;
            var d = Flat(to) - from;
            var next = d.Length() <= step ? Flat(to) : from + Vector2.Normalize(d) * step;
            lastBall.Position = new Vector3(next, lastBall.Position.Z);
            yield return null;
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    void FinishRound()
    {
        _lastBallRoutine = null;
        // The landing is over: the tile shows the last number without the glow over it.
        grendavo?.SetActive(false);
        lastNumberSelect?.SetActive(false);
        lastBallBg?.SetActive(true);
        stopButton?.SetActive(false);
        RaiseDrawnBallsDisplayComplete();
    }

    /// <summary>Bound to the stop button: the last ball rests at once, the numbers show without waiting, the round ends 1 s later.</summary>
    public void StopGame()
    {
        // Does nothing once the ball rests or after an earlier stop, so the round is not reported
        // a second time.
        if (_lastBallRoutine == null) return;
        TableSounds.Play("StopAll");
        waitTime = 0;
        stopButton?.SetActive(false);
        // A call left pending could silence the "Play" sound of the next round.
        CancelScheduled(StopBallDropSound);
        // Stopped before it can reach FinishRound, leaving CompleteDisplay to report this round.
        // The board routine keeps running and marks the remaining numbers.
        StopRoutine(_lastBallRoutine);
        _lastBallRoutine = null;
        TableSounds.Stop("Play");
        containerAnimation?.Play(ContainerEndState, 1f);
        if (lastBall != null && finalPosition != null)
        {
            lastBall.Position = finalPosition.Position;
            ShowLastBall(lastBall);
        }
        lastBallBg?.SetActive(true);
        Schedule(CompleteDisplay, CompleteAfterStop);
    }

    /// <summary>
    /// A named method rather than a lambda, because IsDrawing looks for this same method among the
    /// scheduled calls.
    /// </summary>
    public void CompleteDisplay() => RaiseDrawnBallsDisplayComplete();

    public override void DisableWinAnim()
    {
        base.DisableWinAnim();
        foreach (var a in ballAnimations) a.SetBool(IsCommon, false);
        lastNumberSelect?.SetActive(false);
        lastBallBg?.SetActive(false);
        grendavo?.SetActive(false);
    }
}

/// <summary>The Grendavo screen adds the information panel: what each pay-table row wins at a chosen bet.</summary>
public class GrendavoKenoUIManager : KenoUIManager
{
    public List<Text> winablePerBetDisplayList = new();
    public decimal infoBetAmount;
    public Text? betAmountDisplay;
    int _infoBetPosition;

    public void ResetAll()
    {
        UpdatePlayerActive();
        _infoBetPosition = 0;
        infoBetAmount = betList.Count > 0 ? betList[0] : 0;
        SetDisplay();
        ShowInfoBet();
    }

    /// <summary>
    /// Both steps wrap round: with 5 bets, adding at position 4 goes to 0 and removing at 0 goes to
    /// 4. With no bets MoveInfoBet returns before it uses the position.
    /// </summary>
    public void InfoAddBet() => MoveInfoBet(_infoBetPosition + 1 >= betList.Count ? 0 : _infoBetPosition + 1);

    public void InfoRemoveBet() => MoveInfoBet(_infoBetPosition - 1 < 0 ? betList.Count - 1 : _infoBetPosition - 1);

    void MoveInfoBet(int position)
    {
        UpdatePlayerActive();
        if (betList.Count == 0) return;
        _infoBetPosition = position;
        infoBetAmount = betList[position];
        SetDisplay();
        ShowInfoBet();
    }

    void ShowInfoBet()
    {
        if (betAmountDisplay != null) betAmountDisplay.Value = CoinText.Format(infoBetAmount);
    }

    public void SetDisplay()
    {
        // Counts rows across all the inner tables, so the texts must follow the table's own order;
        // rows past the last text are not shown. At a bet of 0.5 a pay of 2 gives 2 * 10 * 0.5 =
        // 10.
        var k = 0;
        var table = kenoGameManager?.baseMultiplierDictionary;
        if (table == null) return;
        foreach (var (_, rows) in table)
        {
            foreach (var (_, entry) in rows)
            {
                if (k < winablePerBetDisplayList.Count) winablePerBetDisplayList[k].Value = CoinText.Format(entry.pay * 10 * infoBetAmount);
                k++;
            }
        }
    }
}
