using System.Collections;
using System.Numerics;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>
/// One visible symbol place of a stand-alone board: shows the init board's symbol, the result when the reels stop and
/// a random symbol when the server cannot be reached, and plays the win effects the manager asks for until the next spin.
/// </summary>
public class StandAloneDisplayItem : Component
{
    public const string ScatterState = "scatter";
    public const string WildState = "wild";

    public int positionId;
    public int reelId;
    public Image? itemImage;
    public Canvas? canvas;
    public Animator? animator;
    public SceneObject? borderObject;
    /// <summary>Sorting order of a lifted cell over its neighbours.</summary>
    public int sortingOrder = 15;
    /// <summary>The scale pulse's size and one way's seconds.</summary>
    public Vector3 pulseScale = new(1.05f, 1.05f, 1);
    public float pulseSeconds = 0.45f;
    /// <summary>
    /// The brightness pulse a lit cell plays with its scale pulse, as the lower and upper brightness and the speed of
    /// the ping-pong on the game clock; none plays none, and the pulse then runs whether the cell shows or not.
    /// </summary>
    public (float Min, float Max, float Speed)? brightnessPulse;
    /// <summary>The shine laid over a lit cell with its pulse, off at the reset; none has none.</summary>
    public SceneObject? effect;
    /// <summary>The brightness the pulse gives the cell now (1 at rest): below 1 darkens the symbol, above 1 lights its glow.</summary>
    public float brightness = 1;
    /// <summary>The light over the symbol that shows a brightness above 1.</summary>
    public Image? glow;

    Routine? _brightness;

    static StandAloneGameManager? Manager => Require<StandAloneGameManager>(nameof(StandAloneDisplayItem));

    protected override void OnStart()
    {
        if (brightnessPulse != null && glow == null)
        {
            glow = SceneObject.Panel("Glow", new Color(1, 1, 0.9f, 0));
            glow.RaycastTarget = false;
        }
        Listen(() =>
        {
            StandAloneGameManager.initialDataSet += ChangeSpriteAtStart;
            StandAloneSpin.SetStop += Stop;
            StandAloneSpin.SetSpin += OnSpin;
            SlotWebSocketConnection.APIError += ChangeSpriteRandomly;
        });
    }

    void OnSpin()
    {
        AnimatorOff();
        ResetItemEffect();
    }

    public virtual void ChangeSpriteAtStart()
    {
        if (itemImage != null && Manager is { } m) itemImage.Sprite = m.GetSpriteOnStartDisplayItems(positionId, reelId);
    }

    public virtual void Stop() => ChangeSpriteReelWise();

    public virtual void ChangeSpriteReelWise()
    {
        if (itemImage != null && Manager is { } m) itemImage.Sprite = m.GetSpriteOnStopDisplayItems(positionId, reelId);
    }

    /// <summary>A stop on the title's blank leaves the cell clear, any other symbol shows; true on the blank.</summary>
    protected bool ShowUnlessBlank(string blank)
    {
        if (itemImage == null) return false;
        var isBlank = string.Equals(itemImage.Sprite?.Name, blank, StringComparison.OrdinalIgnoreCase);
        itemImage.Color = itemImage.Color with { A = isBlank ? 0 : 1 };
        return isBlank;
    }

    public void ChangeSpriteRandomly()
    {
        if (itemImage != null && Manager?.GetRandomItemSprite() is { } s) itemImage.Sprite = s;
    }

    public void WinItemsSortingOrder(bool lifted)
    {
        if (canvas == null) return;
        canvas.OverrideSorting = lifted;
        canvas.SortingOrder = sortingOrder;
    }

    /// <summary>The win pulse: out to the pulse scale and back once, with the brightness pulse and the shine where the title has them.</summary>
    public virtual void ScaleAnimation()
    {
        if (brightnessPulse is { } pulse)
        {
            if (!SceneObject.ActiveSelf) return;
            StopRoutine(_brightness);
            _brightness = StartRoutine(MaterialBrightness(pulse));
            effect?.SetActive(true);
        }
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.ScaleTo(pulseScale, pulseSeconds).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }

    IEnumerator MaterialBrightness((float Min, float Max, float Speed) pulse)
    {
        while (true)
        {
            var u = Time.Now * pulse.Speed;
            var r = u - 2 * MathF.Floor(u / 2);
            SetBrightness(pulse.Min + (pulse.Max - pulse.Min) * (1 - MathF.Abs(r - 1)));
            yield return Wait.NextFrame;
        }
    }

    protected void SetBrightness(float value)
    {
        brightness = value;
        if (itemImage != null)
        {
            var dim = Math.Min(1f, value);
            itemImage.Color = new Color(dim, dim, dim, itemImage.Color.A);
        }
        if (glow != null) glow.Color = glow.Color with { A = Math.Clamp(value - 1, 0, 1) * 0.6f };
    }

    public virtual void AnimatorOff()
    {
        if (brightnessPulse != null)
        {
            StopRoutine(_brightness);
            SetBrightness(1);
            effect?.SetActive(false);
        }
        borderObject?.SetActive(false);
        if (animator != null) animator.Enabled = false;
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>A shine that sweeps over the cell while shown: the title's image effect.</summary>
    protected SceneObject AddShine()
    {
        var shine = SceneObject.Panel("Shine", new Color(1, 1, 1, 0.35f)).SceneObject.Anchor(UiAnchor.Center).Size(40, 170).Active(false);
        shine.Get<Image>().RaycastTarget = false;
        shine.Transform.LocalRotation = 20;
        var controller = new AnimatorController("Cell Shine");
        controller.AddState("Sweep", new AnimationClip("Sweep", 0.8f, loop: true)
            .Add(new FloatTrack(TrackProperty.AnchoredPositionX, KeyframeCurve.Line(0, -110, 0.8f, 110))));
        shine.Add<Animator>(a => a.Controller = controller);
        return shine;
    }

    public void ResetItemEffect()
    {
        WinItemsSortingOrder(false);
        borderObject?.SetActive(false);
    }

    public virtual void AnimateScatter() => PlayState(ScatterState);

    static readonly string[] States = [ScatterState, WildState];

    protected void PlayState(string state)
    {
        AnimatorOff();
        if (animator == null) return;
        animator.Enabled = true;
        animator.Play(state);
    }

    public void BorderAnimation(bool on) => borderObject?.SetActive(on);

    /// <summary>The cell's animator: "scatter", "wild" and a title's own <paramref name="states"/> pulse the symbol until the animator is switched off.</summary>
    public static AnimatorController Animations(params string[] states)
    {
        var c = new AnimatorController("Stand-alone Cell");
        c.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        foreach (var state in States.Concat(states).Distinct())
            c.AddState(state, new AnimationClip(state, 0.6f, loop: true)
                .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.3f, new Vector3(1.15f, 1.15f, 1)), (0.6f, Vector3.One))));
        return c;
    }
}
