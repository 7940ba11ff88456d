using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Tovalline;

/// <summary>
/// Tovalline's free-spin round: announced over the scatters, played on the mirrored board from the opening reply's
/// entries without requests, and ended with the total and a take that acknowledges it once and settles the balance.
/// </summary>
public class TovallineBonus : StandAloneBonus
{
    public const float EndScreenAfter = 3f;
    public const float TakeOfferedAfter = 1.5f;

    [Part] public Button? startButton;
    [Part] public SceneObject? scatterPopUp;
    public Text? scatterPopUpSpinCountText;
    [Part] public SceneObject? freeSpinDisplay;
    [Part] public SceneObject? freeSpinWinPopup;
    public Text? freeSpinWinAmountText;
    /// <summary>The line pictures' segments, which the round mirrors about the reel window's middle with the columns.</summary>
    public List<RectTransform> rotateObjects = new();
    /// <summary>The frame round the reels: it turns over ("Rotate") as the round starts and back ("ReverseRotate") at its end.</summary>
    [Part] public Animator? reelBackground;

    bool _announced;

    /// <summary>Opens the round the last paid reply brought: the start button waits for the announcement.</summary>
    public void SetForScatter()
    {
        if (_announced) return;
        _announced = true;
        bonusTriggered = true;
        spinControl?.StopSeriesForFeature();
        spinControl?.spinButton?.SceneObject.SetActive(false);
        startBonusGameButton = startButton?.SceneObject;
        if (startButton != null)
        {
            startButton.SceneObject.SetActive(true);
            startButton.Interactable = false;
        }
        freeSpinIndex = 0;
        (Manager as TovallineUIManager)?.ResetWinDisplay();
        uiManager?.ButtonStatusDuringSpin(false);
        Play("FreeTrigger");
        foreach (var s in Manager?.Detail?.slotBoard?.scatters ?? [])
            (Manager?.CellAt(s.row, s.column) as TovallineItemNew)?.AnimateOnScatter();
        StartRoutine(ScatterRoutine(EntryCount));
    }

    IEnumerator ScatterRoutine(int count)
    {
        yield return Wait.Seconds(2);
        if (scatterPopUpSpinCountText != null) scatterPopUpSpinCountText.Value = $"{count} FREE SPINS";
        scatterPopUp?.SetActive(true);
        yield return Wait.Seconds(2);
        scatterPopUp?.SetActive(false);
        reelBackground?.SetTrigger("Rotate");
        Play("FreeBGM");
        StopSound("Theme");
        Mirror(true);
        yield return Wait.Seconds(1);
        freeSpinDisplay?.SetActive(true);
        ShowSpinLeft(count);
        yield return Wait.Seconds(0.5f);
        if (startButton != null) startButton.Interactable = true;
    }

    bool _mirrored;

    // The board shows its columns right to left: each column, and each segment of the line pictures, moves to its
    // mirror place (a segment's slope turns with it), so the symbols themselves read as ever.
    void Mirror(bool mirrored)
    {
        if (_mirrored == mirrored) return;
        _mirrored = mirrored;
        if (Manager is not { } m) return;
        // Column k takes the place of column n - 1 - k.
        var places = m.reels.Select(r => r.RectTransform.AnchoredPosition.X).ToList();
        for (var k = 0; k < m.reels.Count; k++)
        {
            var rt = m.reels[k].RectTransform;
            rt.AnchoredPosition = rt.AnchoredPosition with { X = places[m.reels.Count - 1 - k] };
        }
        if (rotateObjects.Count == 0) rotateObjects.AddRange(m.winLineObjects.SelectMany(o => o.Transform.Children).OfType<RectTransform>());
        foreach (var t in rotateObjects)
        {
            t.AnchoredPosition = t.AnchoredPosition with { X = -t.AnchoredPosition.X };
            t.LocalRotation = -t.LocalRotation;
        }
    }

    /// <summary>Whether the board shows its columns right to left.</summary>
    public bool Mirrored => _mirrored;

    /// <summary>The start button: the round's free spins play one by one.</summary>
    public override void FreeSpinStarted()
    {
        if (startButton is { Interactable: false } || !StartPending || isBonusActive) return;
        Play("ButtonClick");
        spinControl?.AllowSpin();
        base.FreeSpinStarted();
    }

    // No fund check runs between free spins: the round always plays every entry it carries.
    public override void StopAutoSpinFreeGame()
    {
        isBonusActive = false;
        spinControl?.StopSpinRoutines();
        spinControl?.StopAutoSpin();
        StartRoutine(EndScreen());
    }

    IEnumerator EndScreen()
    {
        yield return Wait.Seconds(EndScreenAfter);
        SetForScatterEnd();
    }

    public void SetForScatterEnd()
    {
        startButton?.SceneObject.SetActive(false);
        if (takeButton != null)
        {
            takeButton.SceneObject.SetActive(true);
            takeButton.Interactable = false;
        }
        TakePending = true;
        freeSpinDisplay?.SetActive(false);
        if (_mirrored) reelBackground?.SetTrigger("ReverseRotate");
        var connection = Manager?.Connection;
        if (connection?.isJackpotWon == true) connection.SetJackpotWin();
        if (connection?.HasBigWin() == true) connection.SetBigWin();
        else
        {
            if (freeSpinWinAmountText != null) freeSpinWinAmountText.Value = Casino.Core.CoinText.Format(Manager?.Detail?.win?.total ?? 0);
            freeSpinWinPopup?.SetActive(true);
            Play("FreeOver");
        }
        Mirror(false);
        CancelScheduled(EnableTakeButton);
        Schedule(EnableTakeButton, TakeOfferedAfter);
    }

    public void EnableTakeButton() => TakeButtonInteractable();

    /// <summary>The take: the settled balance of the latest reply shows, the round is acknowledged once and what it interrupted goes on.</summary>
    public override void TakeMethod()
    {
        if (!TakePending || takeButton is { Interactable: false }) return;
        TakePending = false;
        if ((Manager?.Detail?.win?.total ?? 0) > 0) uiManager?.coinParticle?.SetActive(true);
        Manager?.UserBalanceUpdate();
        DelayBalanceUpdate();
        Manager?.Connection?.ResetBigWin();
        Manager?.Connection?.DisableWinPopUp();
        takeButton?.SceneObject.SetActive(false);
        Play("ButtonClick");
        freeSpinWinPopup?.SetActive(false);
        bonusTriggered = false;
        _announced = false;
        StopSound("FreeBGM");
        Play("Theme");
        spinControl?.spinButton?.SceneObject.SetActive(true);
        Schedule(HideParticles, 1.5f);
        if (spinControl is { } s && s.ReturnLoopStatus()) s.CheckAutoSpinStatusBeforeBonus();
        else
        {
            spinControl?.AllowSpin();
            uiManager?.ButtonStatusDuringSpin(true);
        }
        ShowRoundWin();
    }

    void HideParticles() => uiManager?.coinParticle?.SetActive(false);
}
