/*
 * Two components that animate the free game's panels and are driven by being shown and hidden. In
 * the opening, enabling starts both orb sweeps, the end of a sweep shows the title pieces and
 * starts a routine, and after a pause that routine sends them to their places; disabling restores
 * the pieces and the dark panel. The spins-played panel grows on enabling, then hides itself,
 * which resets its scale through its own disable step.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;

namespace Casino.Slots.Titles.Halvoric;

/// <summary>
/// The free game's opening, each time its panel shows: two flame orbs sweep across, and where they arrive the free
/// game's title pieces appear and fly, shrinking from double size, to their places. Hidden, it is set for the next time.
/// </summary>
public class HalvoricFreeGameTransition : Component
{
    public const string Anim = "Anim";
    public const float SweepX = 500;
    public const float TitleFlightAfter = 1f;

    public SceneObject? leftSambrel;
    public SceneObject? rightSambrel;
    public Animator? _leftAnimator;
    public Animator? _rightAnimator;
    /// <summary>The orbs' start places (left, right).</summary>
    public Vector2[] initialSambrelsPos = new Vector2[2];
    public List<SceneObject> freeSpins = new();
    public List<Vector2> initialFreeSpinTransform = new();
    public List<Vector2> freeSpinsDestinations = new();
    public SceneObject? darkPanel;
    public float speed = 0.5f;

    protected override void OnEnable() => StartTransition();

    protected override void OnDisable() => ResetTransition();

    public void StartTransition()
    {
        // Without both orbs nothing starts, and the title pieces are not shown either, since only
        // the end of a sweep shows them.
        if (leftSambrel == null || rightSambrel == null) return;
        leftSambrel.SetActive(true);
        rightSambrel.SetActive(true);
        _leftAnimator?.SetTrigger(Anim);
        _rightAnimator?.SetTrigger(Anim);
        // The callbacks capture these locals, so each hides the orb it moved even if the field is
        // changed meanwhile.
        var left = leftSambrel;
        var right = rightSambrel;
        left.RectTransform.AnchorMoveXTo(SweepX, speed).OnComplete(() => DisableSambrelsAndEnableTexts(left));
        right.RectTransform.AnchorMoveXTo(-SweepX, speed).OnComplete(() => DisableSambrelsAndEnableTexts(right));
    }

    /// <summary>
    /// Runs once for each orb. Both orbs go back to their start places here, ready for the next
    /// opening.
    /// </summary>
    public void DisableSambrelsAndEnableTexts(SceneObject sambrel)
    {
        if (!IsAlive) return;
        sambrel.SetActive(false);
        if (leftSambrel != null) leftSambrel.RectTransform.AnchoredPosition = initialSambrelsPos[0];
        if (rightSambrel != null) rightSambrel.RectTransform.AnchoredPosition = initialSambrelsPos[1];
        foreach (var piece in freeSpins) piece.SetActive(true);
        // A sweep can end after the panel was hidden, because ResetTransition does not stop the
        // sweeps; the flight then must not start.
        if (SceneObject.ActiveInHierarchy) StartRoutine(MoveToTitle());
    }

    IEnumerator MoveToTitle()
    {
        yield return Wait.Seconds(TitleFlightAfter);
        darkPanel?.SetActive(false);
        // The shorter list sets the end: with three pieces and two destinations, the third neither
        // moves nor shrinks.
        for (var k = 0; k < freeSpins.Count && k < freeSpinsDestinations.Count; k++)
        {
            freeSpins[k].RectTransform.AnchorMoveTo(freeSpinsDestinations[k], speed);
            freeSpins[k].Transform.ScaleTo(Vector3.One, speed);
        }
    }

    public void ResetTransition()
    {
        for (var k = 0; k < freeSpins.Count; k++)
        {
            // A move still running would overwrite the start place written below.
            Tween.Kill(freeSpins[k].RectTransform);
            freeSpins[k].Transform.LocalScale = new Vector3(2, 2, 2);
            // A piece without a recorded start place stays where it is but still returns to double
            // size.
            if (k < initialFreeSpinTransform.Count) freeSpins[k].RectTransform.AnchoredPosition = initialFreeSpinTransform[k];
        }
        darkPanel?.SetActive(true);
    }
}

/// <summary>Pops up the panel with the number of spins played, then hides it a second after it has grown.</summary>
public class HalvoricFreePlayedAnim : Component
{
    public float speed = 0.5f;
    public Ease tweenType = Ease.OutBack;

    protected override void OnEnable() => TweenUpObject();

    protected override void OnDisable()
    {
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
    }

    public void TweenUpObject()
    {
        // Dropping an earlier tween and starting from zero lets a repeated call grow the panel
        // afresh.
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        // OutBack overshoots full size briefly before settling, and the hiding delay begins only
        // when the tween completes.
        Transform.ScaleTo(Vector3.One, speed).SetEase(tweenType).OnComplete(DisableInvoke);
    }

    public void DisableInvoke()
    {
        if (IsAlive) Schedule(DisableObject, 1);
    }

    public void DisableObject() => SceneObject.SetActive(false);
}
