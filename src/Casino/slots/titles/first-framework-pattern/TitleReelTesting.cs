using Casino.Slots.SlotEngine;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>A reel of a first-framework title: each stop sounds, and the title's last reel ends the spin sound and lets the win check run.</summary>
public class TitleReelTesting : SlotReelTesting
{
    public TitleValues values = new();

    protected override int LastReel => values.LastReelId;

    public override void StopOneByOne()
    {
        // A title whose reels stop silently names no sound.
        if (values.ReelStopSound.Length > 0) TitleSounds.PlayOnce(values.ReelStopSound);
        base.StopOneByOne();
    }

    protected override void OnLastReelStopped() => TitleSounds.Stop(values.SpinSound);
}
