using System.Collections;
using System.Numerics;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Vintorra;

/// <summary>Vintorra's spin controller: the stop button goes at every stop, and the stop-auto button at once.</summary>
public class VintorraSpinTesting : ScatterTitleSpinTesting
{
    public override void Stop()
    {
        if (!stopTimer) return;
        spinButtonDisabled?.SetActive(true);
        base.Stop();
        stopButton?.SetActive(false);
    }

    public override void StopAutoSpinAsset()
    {
        base.StopAutoSpinAsset();
        stopAutoSpinButton?.SceneObject.SetActive(false);
    }
}

/// <summary>
/// A Vintorra reel: as it stops, each win of the spin on this reel sounds and shows its amount as a score in the
/// reel's bubble, then each scatter on it sounds.
/// </summary>
public class VintorraReelTesting : TitleReelTesting
{
    public const float BubbleAfter = 0.2f;

    [Part] public VintorraManagerTesting? vintorraManagerTesting;
    public SlotBonusTesting? slotBonusTesting;
    /// <summary>The five reels' bubbles and their digit displays, by reel.</summary>
    public List<SceneObject> bubbleEffect = new();
    public List<NumberToSprite> numberToSpriteItemWinAmount = new();

    readonly WaitInstruction _bubbleWait = Wait.Seconds(BubbleAfter);

    public override void SetToSpin()
    {
        base.SetToSpin();
        ResetItemAnimation();
    }

    public void ResetItemAnimation()
    {
        foreach (var b in bubbleEffect) b.SetActive(false);
        foreach (var d in numberToSpriteItemWinAmount) d.SetNumbersToDeactive();
    }

    public override void SetToStop()
    {
        base.SetToStop();
        TitleSounds.Play("Stop");
    }

    public override void StopOneByOne()
    {
        base.StopOneByOne();
        StartRoutine(ItemEffect());
    }

    public IEnumerator ItemEffect()
    {
        var shown = vintorraManagerTesting?.Shown;
        if (shown == null || vintorraManagerTesting is { lastSpinRefused: true }) yield break;
        foreach (var win in shown.win ?? [])
        {
            if (win?.position != reelId) continue;
            TitleSounds.Play("itemWin");
            yield return _bubbleWait;
            if (reelId < bubbleEffect.Count) bubbleEffect[reelId].SetActive(true);
            if (reelId < numberToSpriteItemWinAmount.Count) numberToSpriteItemWinAmount[reelId].SetNumberFishGame(VintorraValues.Score(win.amount));
        }
        foreach (var s in shown.slotBoard?.scatters ?? [])
            if (s?.column == reelId) TitleSounds.PlayOnce("scatterAppear");
    }
}

/// <summary>A Vintorra cell: 200 × 200, larger while it shows the duckling, back at each spin.</summary>
public class VintorraDisplayItemTesting : TitleDisplayItemTesting
{
    protected override void OnStart()
    {
        base.OnStart();
        DefaultHeightWidth();
    }

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        DefaultHeightWidth();
    }

    public void DefaultHeightWidth() => ChangeHeightWidth(VintorraValues.CellSize, VintorraValues.CellSize);

    public void ChangeHeightWidth(float width, float height)
    {
        if (SceneObject.Transform is RectTransform rect) rect.SizeDelta = new Vector2(width, height);
    }
}
