using Engine;

namespace Casino.Slots.SlotEngine;

/// <summary>The fast-mode button: flips the mode and shows its marks while it is on.</summary>
public class FastAnimationBehaviour : Component
{
    public bool isFastActive;
    public SceneObject? fastLoop;
    public SceneObject? fastActiveImage;
    public bool hasFastLoopAnimation = true;

    public void Fast()
    {
        isFastActive = !isFastActive;
        if (fastActiveImage != null) fastActiveImage.SetActive(isFastActive);
        if (hasFastLoopAnimation && fastLoop != null) fastLoop.SetActive(isFastActive);
    }
}

/// <summary>A wild animation that hides itself <see cref="wildDisableTime"/> seconds after each show.</summary>
public class WildAnimationBehaviour : Component
{
    public float wildDisableTime;

    protected override void OnEnable() => Schedule(Hide, wildDisableTime);

    protected override void OnDisable() => CancelScheduled(Hide);

    void Hide() => SceneObject.SetActive(false);
}
