/*
 * Shows a coin and plays the scratch sound in answer to the surface's Hole, Line and Released
 * events. Down begins a touch, Move carries the coin along, and Up ends it and may hand the ticket
 * to LotterySetup.AutoClaim; isTouching links the three, so a move or release without a Down is
 * ignored.
 */
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lottery.ScratchOff;

/// <summary>
/// The coin under the finger while the ticket is scratched, with the looped scratch sound; releasing the finger
/// once most of the ticket is scratched claims it.
/// </summary>
public class ScratchCoin : Component
{
    public const float AutoClaimFraction = 0.8f;

    public SceneObject? coinSprite;
    public ScratchSurface? cardManager;
    public LotterySetup? lotterySetup;
    public bool isTouching;

    protected override void OnStart()
    {
        coinSprite?.SetActive(false);
        if (cardManager == null)
        {
            Log.Error($"{Name}: no scratch surface to follow.");
            return;
        }
        // The local makes the unsubscribe calls reach the same surface even if the field changes.
        var surface = cardManager;
        Listen(() => surface.Hole += Down, () => surface.Hole -= Down);
        Listen(() => surface.Line += Move, () => surface.Line -= Move);
        Listen(() => surface.Released += Up, () => surface.Released -= Up);
    }

    void Down(Vector2 local)
    {
        isTouching = true;
        coinSprite?.SetActive(true);
        Place(local);
        if (AudioManager.Existing?.GetAudioSource("FastScratch") is { } source)
        {
            source.Loop = true;
            if (!source.IsPlaying) source.Play();
        }
    }

    void Move(Vector2 from, Vector2 to)
    {
        if (isTouching) Place(to);
    }

    void Place(Vector2 local)
    {
        if (coinSprite?.Transform is RectTransform rect) rect.AnchoredPosition = local;
    }

    void Up()
    {
        if (!isTouching) return;
        isTouching = false;
        coinSprite?.SetActive(false);
        if (AudioManager.Existing?.GetAudioSource("FastScratch") is { IsPlaying: true } source) source.Pause();
        // Exactly 0.8 is not enough. AutoClaim itself returns when no ticket is held or it is
        // already claimed.
        if (cardManager != null && cardManager.ErasedFraction > AutoClaimFraction) lotterySetup?.AutoClaim();
    }
}
