using System.Collections;
using System.Globalization;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Krendaly;

/// <summary>
/// Krendaly's spin controller: the spin and auto-spin buttons go unusable rather than away while a spin runs, and a
/// counted auto-spin of its own that shows the spins left and stops before a free game it remembers.
/// </summary>
public class KrendalySpin : TitleSpinTesting
{
    [Part] public Text? spinLeft;
    [Part] public Button? spinBtn;
    [Part] public SceneObject? stopSpinPanel;
    public SceneObject? autoSpinPanel;
    public Button? autoSpinStopButton;
    [Part] public Button? autoSpin;
    public KrendalyUIManager? krendalyUIManager;
    [Part] SlotWebSocketConnection? _connection;

    bool BonusActive => slotBonusTesting is { isBonusActive: true };

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        autoSpinPanel = parts.AutoSpin.List;
        autoSpinStopButton = parts.SpinButtons.StopAutoSpin;
        krendalyUIManager = parts.Panel as KrendalyUIManager;
        _connection = parts.Connection;
    }

    public override void Spin()
    {
        autoSpinPanel?.SetActive(false);
        if (krendalyUIManager is { MenuVisible: true }) krendalyUIManager.MenuClose();
        base.Spin();
    }

    // The spin button stays where it is, only unusable.
    protected override void OnSpinAccepted()
    {
        if (spinBtn != null) spinBtn.Interactable = false;
        if (autoSpin != null) autoSpin.Interactable = false;
    }

    public override void Stop()
    {
        if (autoSpin != null) autoSpin.Interactable = !BonusActive;
        if (!stopTimer) return;
        base.Stop();
        stopButton?.SetActive(false);
    }

    public override void AllowSpin()
    {
        base.AllowSpin();
        if (spinBtn != null) spinBtn.Interactable = true;
    }

    public override void AutoSpinX(int x)
    {
        if (!BonusActive && Require<SlotManagerTesting>().HasInsufficientFund())
        {
            InsufficientFund();
            return;
        }
        autoSpinPanel?.SetActive(false);
        stopSpinPanel?.SetActive(true);
        autoSpinStopButton?.SceneObject.SetActive(true);
        autoSpinStatus = true;
        stopButton?.SetActive(false);
        StartRoutine(AutoSpinXCoroutine(x));
    }

    /// <summary>
    /// <paramref name="count"/> spins, the spins left shown with each; a free game's trigger remembers the count for
    /// after the free game. A spin that is refused (short of funds) ends the series rather than burning its count.
    /// </summary>
    public IEnumerator AutoSpinXCoroutine(int count)
    {
        ShowSpinsLeft(count);
        for (var i = count; i >= 1; i--)
        {
            yield return Wait.Until(() => hasInternet && hasSocketConnection && spinTimer);
            if (!autoSpinStatus) break;
            if (slotHoldTimeTesting != null) slotHoldTimeTesting.isButtonPressed = true;
            var before = SpinCount;
            Spin();
            if (SpinCount == before)
            {
                Log.Info("Auto-spin ends: the spin was refused.");
                break;
            }
            ShowSpinsLeft(i);
            yield return Wait.Until(() => spinTimer);
            if (slotBonusTesting is { bonusTriggered: true } && _connection is { bonusTriggered: true } && autoSpinStatus)
            {
                isLimitedSpinContinued = true;
                limitedSpinLeft = i;
                break;
            }
            if (!autoSpinStatus) break;
        }
        StopAutoSpin();
    }

    void ShowSpinsLeft(int n)
    {
        if (spinLeft != null) spinLeft.Value = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The title's end of auto-spin: the auto-spin button back, the counter and the stop buttons away.</summary>
    public new void StopAutoSpin()
    {
        base.StopAutoSpin();
        autoSpin?.SceneObject.SetActive(true);
        stopSpinPanel?.SetActive(false);
    }
}

/// <summary>
/// A place on a Krendaly reel: a board cell, or a filler between two rows. A blank is drawn clear, and so is a filler
/// while the reels turn; the wild has an animation and a shine of its own.
/// </summary>
public class KrendalySlotDisplayItem : TitleDisplayItemTesting
{
    public const float CellStopStagger = 0.2f;

    /// <summary>A filler between two rows.</summary>
    public bool isDummyItem;
    /// <summary>The cell shows a blank.</summary>
    public bool disabledItem;
    /// <summary>The wild's shine.</summary>
    public SceneObject? effectTweener;
    /// <summary>The cell's place on its reel, top to bottom: the board's rows and the fillers between them.</summary>
    public int place;

    static KrendalyManager? KrendalyManager => Manager as KrendalyManager;

    protected override float StopDelay => reelId * CellStopStagger;

    // The place's own symbol, not the board row's the framework would show; the last reel ends the spin sound.
    public override void ChangeSpriteReelWise() => ShowSymbol(KrendalyManager?.PlaceAt(place, reelId));

    public override void ChangeSpriteAtStart() =>
        ShowSymbol(isDummyItem ? null : Manager?.initialData.board is { } b && positionId < b.Count && b[positionId] is { } row && reelId < row.Count ? row[reelId] : null);

    void ShowSymbol(string? symbol)
    {
        var blank = symbol == null || string.Equals(symbol, KrendalyValues.Blank, StringComparison.OrdinalIgnoreCase);
        if (itemImage != null)
        {
            if (!blank && Manager != null) itemImage.Sprite = Manager.SpriteFor(symbol);
            itemImage.Color = itemImage.Color with { A = blank ? 0 : 1 };
        }
        disabledItem = blank;
    }

    public override void ResetAnimation()
    {
        if ((disabledItem || isDummyItem) && itemImage != null) itemImage.Color = itemImage.Color with { A = 0 };
        if (animator != null)
        {
            animator.SetBool(AnimateItem, false);
            animator.SetBool(KrendalyValues.WildAnimation, false);
        }
        effectTweener?.SetActive(false);
        ResetOverrideSorting();
        WinAnimate?.SetActive(false);
    }

    public override void WinItemAnimation(bool status)
    {
        animator?.SetBool(AnimateItem, status);
        Lift(status);
    }

    public override void WinWildAnimation(bool status)
    {
        animator?.SetBool(KrendalyValues.WildAnimation, status);
        effectTweener?.SetActive(status);
        Lift(status);
    }
}
