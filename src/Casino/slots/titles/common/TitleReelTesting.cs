using Casino.Slots.Engine;

namespace Casino.Slots.Titles.Common;

/// <summary>A reel of a first-framework title: each stop sounds, and the title's last reel ends the spin sound and lets the win check run.</summary>
public class TitleReelTesting : SlotReelTesting
{
    public TitleValues values = new();

    public override void StopOneByOne()
    {
        TitleSounds.PlayOnce(values.ReelStopSound);
        if (animator != null)
        {
            animator.Speed = speed;
            animator.SetTrigger("Stop");
        }
        if (reelId != values.LastReelId) return;
        TitleSounds.Stop(values.SpinSound);
        if (SlotManagerTesting.Instance is { } manager) manager.checkingGranted = true;
    }
}
