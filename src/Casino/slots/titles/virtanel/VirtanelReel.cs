using System.Collections;
using System.Numerics;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Virtanel;

/// <summary>
/// A Virtanel reel: one picture that scrolls through the window while the reel is in play for the bet level,
/// and holds on a shown digit during a zero re-spin.
/// </summary>
public class VirtanelReel : TitleReelTesting
{
    public const float PhaseSeconds = 0.13f;
    public const int NoZeroId = 99;

    public SceneObject? Reel;
    public Button? spinButton, autoSpinButton;
    public Vector2 maxPosition = new(0, 190);
    public float spinTimer = 3f;
    public int ZeroId = NoZeroId;
    public bool zerospin;
    public bool shouldSpin;
    public bool AllreelStopped;
    /// <summary>An item of the scene that copies this reel's scroll: told when the reel spins and when it stops.</summary>
    public ItemSpinDetect? spinItem;

    Vector2 _rest;
    Routine? _scroll;

    static VirtanelManager? Game => SlotEngineManager as VirtanelManager;
    static Casino.Slots.SlotEngine.SlotManagerTesting? SlotEngineManager => Casino.Slots.SlotEngine.SlotManagerTesting.Instance;

    Image? ReelImage => Reel?.GetComponent<Image>();
    RectTransform? ReelRect => Reel?.Transform as RectTransform;

    protected override void OnStart()
    {
        base.OnStart();
        if (ReelRect is { } rect) _rest = rect.AnchoredPosition;
    }

    public override void SetToSpin()
    {
        spinTimer = 3f;
        AllreelStopped = false;
        if (autoSpinButton != null) autoSpinButton.Interactable = false;
        zerospin = false;
        SpinCondition();
    }

    public void SpinCondition()
    {
        ZeroSpinConditionCheck(Game?.BetLevelChosen ?? 10);
        spinItem?.spinDetect();
        if (!shouldSpin) return;
        StopRoutine(_scroll);
        _scroll = StartRoutine(Scroll(zerospin ? -1 : 1));
    }

    public void ZeroSpinConditionCheck(int level)
    {
        if (VirtanelValues.ReelInPlay(level, reelId) is { } inPlay) shouldSpin = inPlay;
        if (!zerospin)
        {
            ZeroId = NoZeroId;
            return;
        }
        if (ReelImage?.Sprite?.Name == "Dot") return;
        shouldSpin = false;
        ZeroId = reelId;
    }

    public void RespinOnZeroSpin()
    {
        zerospin = Game?.ZeroSpin == true;
        SpinCondition();
    }

    public void ChangeSpinTimer(float time) => spinTimer = time;

    // One cycle: to the far end, wrap round hidden, back across shown; each cycle uses up one phase of the budget.
    // A zero re-spin's scroll runs the other way.
    IEnumerator Scroll(int direction)
    {
        var rect = ReelRect;
        if (rect == null) yield break;
        var far = _rest + maxPosition * direction;
        var near = _rest - maxPosition * direction;
        var start = rect.AnchoredPosition;
        while (spinTimer > 0)
        {
            yield return Move(rect, start, far, true);
            yield return Move(rect, far, near, false);
            yield return Move(rect, near, far, true);
            start = far;
            spinTimer -= PhaseSeconds;
        }
    }

    IEnumerator Move(RectTransform rect, Vector2 from, Vector2 to, bool shown) => Slide(rect, ReelImage, from, to, shown, PhaseSeconds);

    /// <summary>One phase of a scroll: a straight move over <paramref name="seconds"/>, the picture shown or hidden each frame.</summary>
    internal static IEnumerator Slide(RectTransform rect, Image? image, Vector2 from, Vector2 to, bool shown, float seconds)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / seconds, 0f, 1f);
            rect.AnchoredPosition = from + (to - from) * t;
            if (image != null) image.Enabled = shown;
            yield return null;
        }
        rect.AnchoredPosition = to;
    }

    void Settle()
    {
        StopRoutine(_scroll);
        _scroll = null;
        spinItem?.stop();
        if (ReelRect is { } rect) rect.AnchoredPosition = _rest;
        if (ReelImage is { } image) image.Enabled = true;
    }

    public override void StopOneByOne()
    {
        Settle();
        if (shouldSpin) TitleSounds.Play(values.ReelStopSound);
        if (reelId != values.LastReelId) return;
        AllreelStopped = true;
        TitleSounds.Stop("Spin");
        TitleSounds.Stop("Anticipation");
        var game = Game;
        if (game != null) ReportStoppedOnResult();
        if (game is { redSpin: true } || game is { ZeroSpin: true }) return;
        if (spinButton != null) spinButton.Interactable = true;
        if (autoSpinButton != null) autoSpinButton.Interactable = true;
    }

    /// <summary>A re-spin's stop of this reel.</summary>
    public void StopReel()
    {
        Settle();
        TitleSounds.Play(values.ReelStopSound);
    }
}
