using System.Collections;
using System.Numerics;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Virtanel;

/// <summary>
/// A moving item that copies its reel's scroll: it runs while the linked reel's spin budget lasts, and takes its own
/// share off that budget. In a zero re-spin an item that does not show the blank holds. <see cref="spinDetect"/> and
/// <see cref="stop"/> are bound in the scene.
/// </summary>
public class ItemSpinDetect : Component
{
    public const float PhaseSeconds = 0.1f;
    const float RespinCost = 0.3f;

    public SceneObject? Item;
    public int reelId;
    public Vector2 maxPosition = new(0, 190);
    public int ZeroId = VirtanelReel.NoZeroId;
    public bool zerospin;
    public bool shouldSpin = true;
    /// <summary>The reel whose spin budget drives this item.</summary>
    public VirtanelReel? reel;

    Vector2 _rest;
    Routine? _scroll;

    RectTransform? ItemRect => Item?.Transform as RectTransform;
    Image? ItemImage => Item?.GetComponent<Image>();
    VirtanelManager Game => (VirtanelManager)Require<SlotManagerTesting>();

    protected override void OnCreate() => ZeroId = VirtanelReel.NoZeroId;

    protected override void OnStart()
    {
        if (ItemRect is { } rect) _rest = rect.AnchoredPosition;
    }

    public void spinDetect()
    {
        StopRoutine(_scroll);
        if (Game is { ZeroSpin: true })
        {
            if (ItemImage?.Sprite?.Name != "Dot")
            {
                shouldSpin = false;
                zerospin = true;
                ZeroId = reelId;
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ZeroId set to {0} for reelId {1}", ZeroId, reelId));
                return;
            }
            zerospin = false;
            shouldSpin = true;
            ZeroId = VirtanelReel.NoZeroId;
            _scroll = StartRoutine(Respin());
            return;
        }
        zerospin = false;
        ZeroId = VirtanelReel.NoZeroId;
        shouldSpin = VirtanelValues.ReelInPlay(Game.BetLevelChosen, reelId) ?? true;
        // A reel out of play for the level stands still, and so does its item.
        if (shouldSpin) _scroll = StartRoutine(Spin());
    }

    public void stop()
    {
        StopRoutine(_scroll);
        _scroll = null;
        if (ItemRect is { } rect) rect.AnchoredPosition = _rest;
        if (ItemImage is { } image) image.Enabled = true;
    }

    bool BudgetLeft => reel is { spinTimer: > 0 };

    IEnumerator Spin()
    {
        var rect = ItemRect;
        if (rect == null) yield break;
        var (far, near) = (_rest + maxPosition, _rest - maxPosition);
        var start = rect.AnchoredPosition;
        while (BudgetLeft)
        {
            yield return Move(rect, start, far, true);
            yield return Move(rect, far, near, false);
            yield return Move(rect, near, far, true);
            start = far;
            reel!.spinTimer -= PhaseSeconds;
        }
    }

    IEnumerator Respin()
    {
        var rect = ItemRect;
        if (rect == null) yield break;
        var (top, bottom) = (_rest + maxPosition, _rest - maxPosition);
        var start = rect.AnchoredPosition;
        while (BudgetLeft)
        {
            yield return Move(rect, start, bottom, true);
            yield return Move(rect, bottom, top, true);
            yield return Move(rect, top, bottom, false);
            if (ItemImage is { } image) image.Enabled = true;
            start = bottom;
            reel!.spinTimer -= RespinCost;
        }
    }

    IEnumerator Move(RectTransform rect, Vector2 from, Vector2 to, bool shown) => VirtanelReel.Slide(rect, ItemImage, from, to, shown, PhaseSeconds);
}
