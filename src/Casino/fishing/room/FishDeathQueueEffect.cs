/*
 * Feeds queued catches through a fixed set of reusable bubbles. AddToQueue only stores the catch;
 * OnUpdate admits at most one per frame, when a bubble is free and there is room, and Send starts
 * it towards a slot. A Slot routine then hands the bubble one slot forward, ending as it starts
 * the next, until the head hides it and gives it back. MoveToTarget does the sliding,
 * independently of those timers.
 */
using System.Collections;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Fishing;

/// <summary>
/// A short queue of bubbles beside the cannon: each big catch adds one with the fish's picture and the amount won.
/// Bubbles enter at the far slot, slide slot by slot to the head without overtaking, stay a moment and vanish.
/// Every copy of the player object runs its own queue.
/// </summary>
public class FishDeathQueueEffect : Component
{
    public const float SlotWait = 0.2f, HeadTime = 1f, HiddenTime = 0.5f;

    public readonly List<Vector3> targetPositions = new();
    public readonly List<MoveToTarget> fishDeathBubbles = new();
    public readonly List<Sprite?> fishDeathBubbleSprites = new();
    public int activeEffectCount;
    /// <summary>
    /// Runs in step with multiplierQueueList: the same index in both is the same catch, so add and
    /// remove in both together.
    /// </summary>
    public readonly List<int> queueFish = new();
    public readonly List<decimal> multiplierQueueList = new();
    /// <summary>
    /// Holds indexes of free bubbles in fishDeathBubbles, not positions in the row.
    /// </summary>
    public readonly List<int> availableSlots = new();
    public readonly List<bool> isPositionActive = new();

    protected override void OnStart()
    {
        for (var i = 0; i < fishDeathBubbles.Count && availableSlots.Count < fishDeathBubbles.Count; i++) availableSlots.Add(i);
        while (isPositionActive.Count < targetPositions.Count) isPositionActive.Add(false);
    }

    public void AddToQueue(int id, decimal multiplier)
    {
        queueFish.Add(id);
        multiplierQueueList.Add(multiplier);
    }

    protected override void OnUpdate()
    {
        // The last position is kept as the starting point, so four positions allow three bubbles,
        // in slots 0 to 2; with fewer than two positions nothing is shown.
        if (queueFish.Count == 0 || availableSlots.Count == 0 || activeEffectCount >= targetPositions.Count - 1) return;
        var b = availableSlots[0];
        var s = activeEffectCount;
        activeEffectCount++;
        Send(b, s, isNew: true);
        availableSlots.RemoveAt(0);
    }

    void Send(int b, int s, bool isNew)
    {
        var bubble = fishDeathBubbles[b];
        if (isNew)
        {
            bubble.Transform.LocalPosition = targetPositions[^1];
            var id = queueFish[0];
            bubble.SetSprite(id >= 0 && id < fishDeathBubbleSprites.Count ? fishDeathBubbleSprites[id] : null);
            bubble.SetMultiplier(multiplierQueueList[0], true);
            queueFish.RemoveAt(0);
            multiplierQueueList.RemoveAt(0);
        }
        isPositionActive[s] = true;
        bubble.SceneObject.SetActive(true);
        bubble.SetToMove(targetPositions[s]);
        StartRoutine(Slot(b, s));
    }

    IEnumerator Slot(int b, int s)
    {
        yield return Wait.Seconds(SlotWait);
        if (s != 0)
        {
            while (isPositionActive[s - 1]) yield return Wait.NextFrame;
            // No yield lies between the check, this release and the claim in Send, so no other
            // bubble can take slot s - 1 in between.
            isPositionActive[s] = false;
            Send(b, s - 1, isNew: false);
            yield break;
        }
        yield return Wait.Seconds(HeadTime);
        var bubble = fishDeathBubbles[b];
        bubble.SetMultiplier(0, false);
        bubble.SceneObject.SetActive(false);
        isPositionActive[0] = false;
        // The bubble still counts as active for this last second, and is back at the starting
        // point before it can be reused.
        yield return Wait.Seconds(HiddenTime);
        bubble.Transform.LocalPosition = targetPositions[^1];
        yield return Wait.Seconds(HiddenTime);
        activeEffectCount--;
        availableSlots.Add(b);
    }
}

/// <summary>One bubble of the queue: slides towards its slot at a steady speed.</summary>
public class MoveToTarget : Component
{
    public Vector3 target;
    public bool doMove;
    public SpriteRenderer? sprite;
    public Text? multiplierText;
    public float speed = 2f;

    public void SetMultiplier(decimal amount, bool show)
    {
        if (multiplierText == null) return;
        multiplierText.SceneObject.SetActive(show);
        multiplierText.Value = CoinText.Whole(amount);
    }

    public void SetSprite(Sprite? picture)
    {
        if (sprite != null) sprite.Sprite = picture;
    }

    /// <summary>
    /// May be called mid-slide: at speed 2 a bubble covers about 0.4 units during SlotWait, then
    /// heads for the new target from wherever it is.
    /// </summary>
    public void SetToMove(Vector3 to)
    {
        target = to;
        doMove = true;
    }

    protected override void OnUpdate()
    {
        if (!doMove) return;
        var p = Transform.LocalPosition;
        var to = target - p;
        var d = to.Length();
        var step = speed * Time.DeltaTime;
        // Snapping when the step covers the rest prevents overshoot and, at distance zero, a
        // division by zero below.
        if (d <= step || d < 0.05f)
        {
            Transform.LocalPosition = target;
            doMove = false;
            return;
        }
        Transform.LocalPosition = p + to / d * step;
    }
}
