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

    static StandAloneGameManager? Manager => StandAloneGameManager.Instance;

    protected override void OnStart()
    {
        StandAloneGameManager.initialDataSet += ChangeSpriteAtStart;
        StandAloneSpin.SetStop += Stop;
        StandAloneSpin.SetSpin += OnSpin;
        SlotWebSocketConnection.APIError += ChangeSpriteRandomly;
    }

    protected override void OnDestroy()
    {
        StandAloneGameManager.initialDataSet -= ChangeSpriteAtStart;
        StandAloneSpin.SetStop -= Stop;
        StandAloneSpin.SetSpin -= OnSpin;
        SlotWebSocketConnection.APIError -= ChangeSpriteRandomly;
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

    /// <summary>The win pulse: out to the pulse scale and back once.</summary>
    public virtual void ScaleAnimation()
    {
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.ScaleTo(pulseScale, pulseSeconds).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }

    public virtual void AnimatorOff()
    {
        borderObject?.SetActive(false);
        if (animator != null) animator.Enabled = false;
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.One;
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

    /// <summary>The cell's animator: "scatter" pulses the symbol until the animator is switched off.</summary>
    public static AnimatorController Animations()
    {
        var c = new AnimatorController("Stand-alone Cell");
        c.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        foreach (var state in States)
            c.AddState(state, new AnimationClip(state, 0.6f, loop: true)
                .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.3f, new Vector3(1.15f, 1.15f, 1)), (0.6f, Vector3.One))));
        return c;
    }
}
