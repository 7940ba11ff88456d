using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Bremmoth;

/// <summary>Bremmoth's spin controller: fast mode, and a stop of auto-spin that waits while any of its features is pending.</summary>
public class BremmothSpinTesting : TitleSpinTesting
{
    public override bool CheckBonusTriggered() =>
        base.CheckBonusTriggered()
        || Require<SlotManagerTesting>().Detail is { isMorvessaBonus: true } or { isBallPickBonus: true } or { triggerReSpin: true } or { triggerFreeSpin: true };
}

/// <summary>A Bremmoth reel: the framework's stop, without a sound of its own, and the re-spin that turns it alone again.</summary>
public class BremmothReelTesting : TitleReelTesting
{
    public const float ReSpinSeconds = 2f;

    public void ReSpinReel()
    {
        sparkleEffect?.SetActive(true);
        animator?.SetTrigger("Spin");
        CancelScheduled(StopReSpinReel);
        Schedule(StopReSpinReel, ReSpinSeconds);
    }

    public void StopReSpinReel()
    {
        sparkleEffect?.SetActive(false);
        TitleSounds.PlayOnce("StopReel");
        animator?.SetTrigger("Stop");
    }
}

/// <summary>A Bremmoth cell: a win shows its frame and lifts it over its neighbours, and a re-spun reel's cells take the board after the re-spin.</summary>
public class BremmothDisplayItemTesting : TitleDisplayItemTesting
{
    /// <summary>The cell's win frame.</summary>
    public SceneObject? winBorder => WinAnimate;

    public override void WinItemAnimation(bool status) => Lift(status);

    public void ChangeItemAfterReSpin()
    {
        if (itemImage != null && Manager?.GetInitialSprite(positionId, reelId) is { } sprite) itemImage.Sprite = sprite;
    }
}

/// <summary>The three visible cells of one reel, top to bottom.</summary>
public sealed class RowForBremmoth
{
    public List<BremmothDisplayItemTesting> row = new();
}

/// <summary>Bremmoth's spin button held down opens the auto-spin choices; the release then does not spin.</summary>
public class BremmothSlotHoldTimeTesting : SlotHoldTimeTesting
{
    public SceneObject? loopButtonList;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        loopButtonList = parts.AutoSpin.List;
    }

    protected override void Held() => loopButtonList?.SetActive(true);
}
