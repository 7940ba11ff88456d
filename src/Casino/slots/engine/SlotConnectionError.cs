using Casino.Core;
using Engine;

namespace Casino.Slots.SlotEngine;

/// <summary>The connection-error screen of a slot scene: back to the lobby 1 s after it shows.</summary>
public class SlotConnectionError : Component
{
    protected override void OnStart() => Schedule(Back, 1f);

    public void Back()
    {
        CancelScheduled(Back);
        if (AudioManager.Instance is { } audio)
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        SlotGameHooks.Leave();
    }
}
