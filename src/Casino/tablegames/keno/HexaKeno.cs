using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Casino.TableGames.Keno;

/// <summary>The hexagonal keno: the drawn balls fall one by one along a path; a stop shows them all at once.</summary>
public class HexaKenoGameManager : KenoGameManager
{
    public List<BallsDropManager> ballDropManager = new();
    public float ballDropInterval = 0.35f;
    public float waitForAnimation = 1.5f;
    public SceneObject? stopButton;
    Routine? _ballDrop;

    public bool IsDrawing => _ballDrop != null;

    public override void DisplayDrawnBalls()
    {
        stopButton?.SetActive(true);
        SetDrawnNumbers();
        StopRoutine(_ballDrop);
        _ballDrop = StartRoutine(BallDrop());
    }

    IEnumerator BallDrop()
    {
        for (var i = 0; i < ballDropManager.Count; i++)
        {
            ballDropManager[i].DropTheBalls();
            yield return Wait.Seconds(ballDropInterval);
            DisplayNumbersOnBoard(i);
        }
        stopButton?.SetActive(false);
        yield return Wait.Seconds(waitForAnimation);
        _ballDrop = null;
        RaiseDrawnBallsDisplayComplete();
    }

    /// <summary>Bound to the stop button: every ball lands at once and every drawn number shows.</summary>
    public void StopButton()
    {
        if (_ballDrop == null) return;
        stopButton?.SetActive(false);
        StopRoutine(_ballDrop);
        TableSounds.Play("StopAll");
        for (var i = 0; i < ballDropManager.Count; i++)
        {
            ballDropManager[i].StopAtOnce();
            DisplayNumbersOnBoard(i);
        }
        _ballDrop = StartRoutine(EndAfterWait());
    }

    IEnumerator EndAfterWait()
    {
        yield return Wait.Seconds(waitForAnimation);
        _ballDrop = null;
        RaiseDrawnBallsDisplayComplete();
    }

    public void ResetBallPosition()
    {
        foreach (var b in ballDropManager) b.ReestBallsPos();
    }

    public override void PlayGame()
    {
        ResetBallPosition();
        base.PlayGame();
    }

    public override void WipeCard()
    {
        ResetBallPosition();
        base.WipeCard();
    }
}

/// <summary>The hexagonal keno's UI manager: the shared one as it is.</summary>
public class HexaKenoUiManager : KenoUIManager;

/// <summary>One falling ball of the hexagonal keno: from its spawn point in, down to a break point, then to its rest.</summary>
public class BallsDropManager : Component
{
    public Vector2 spawnPoint = new(245, 450);
    public Vector2 entryPosition = new(85, 240);
    public Vector2 breakPosition;
    public Vector2 finalPosition;
    /// <summary>Seconds of each leg of the fall.</summary>
    public float ballSpeed = 0.2f;

    RectTransform Rect => SceneObject.RectTransform;

    protected override void OnStart() => Rect.AnchoredPosition = spawnPoint;

    public void DropTheBalls()
    {
        Tween.Kill(Rect);
        Rect.AnchorMoveTo(entryPosition, ballSpeed).SetEase(Ease.Linear).OnComplete(() =>
        {
            TableSounds.Play("BallsDrop");
            Rect.AnchorMoveTo(breakPosition, ballSpeed).SetEase(Ease.Linear)
                .OnComplete(() => Rect.AnchorMoveTo(finalPosition, ballSpeed).SetEase(Ease.Linear));
        });
    }

    public void ReestBallsPos()
    {
        Tween.Kill(Rect);
        Rect.AnchoredPosition = spawnPoint;
    }

    public void StopAtOnce()
    {
        Tween.Kill(Rect);
        Rect.AnchoredPosition = finalPosition;
    }
}
