using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>
/// The free game shared by the titles that play the trigger reply's list back: an intro that offers the start
/// button, one free spin per entry of the list (never a request), and an end whose take button closes it; the
/// manager then counts its total. The list's length decides how many spins are played.
/// </summary>
public abstract class PlaybackTitleBonus : SecondTitleBonus
{
    /// <summary>The free game's end, heard by the manager's final count.</summary>
    public static event Action? FreeSpinCompleted { add => FreeGameComplete += value; remove => FreeGameComplete -= value; }

    bool _takePending;

    /// <summary>The take button is waiting for the player.</summary>
    public bool TakePending => _takePending;

    public override bool WaitsOnPlayer => base.WaitsOnPlayer || InFreeGame || StartPending || _takePending;

    /// <summary>The entries of the trigger reply's list.</summary>
    protected static int ListCount => Manager?.Detail?.freeSpins?.Count ?? 0;

    public override void AddListener()
    {
        base.AddListener();
        SlotManager.NextBonusSpin += FreeSpinCountDown;
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        SlotManager.NextBonusSpin -= FreeSpinCountDown;
    }

    public override void BonusGameStart()
    {
        InFreeGame = true;
        freeSpinIndex = 0;
        maxFreeSpin = Manager?.totalFreeSpinCount ?? 0;
        Intro();
    }

    /// <summary>The intro: its panels, then <see cref="OfferStart"/>.</summary>
    protected abstract void Intro();

    /// <summary>The start button can be pressed.</summary>
    protected void OfferStart()
    {
        StartPending = true;
        RaiseEnableBonus();
    }

    public override void StartBonus()
    {
        if (!StartPending) return;
        StartPending = false;
        slotSpin?.bonusStartButton?.SceneObject.SetActive(false);
        Manager?.UpdatePlayerActive();
        ShowFreeGameLook(true);
        StartFreeSpin();
    }

    /// <summary>The start button's press: the title's own free-game look and music, then the first spin.</summary>
    protected abstract void StartFreeSpin();

    public void FreeSpinCountDown() => StartRoutine(CountDown());

    IEnumerator CountDown()
    {
        yield return Wait.Until(() => Connected);
        if (freeSpinIndex < ListCount) RaiseFreeSpin();
        else
        {
            _takePending = true;
            FreeGameOver();
        }
    }

    /// <summary>The list is played: the end panel with its take button.</summary>
    protected abstract void FreeGameOver();

    /// <summary>Bound to the take button; once per free game.</summary>
    public void TakeMethod()
    {
        if (!_takePending) return;
        _takePending = false;
        Manager?.UpdatePlayerActive();
        Take();
    }

    /// <summary>The take: the end panel closes and <see cref="SecondTitleBonus.EndFreeGame"/> hands over to the final count.</summary>
    protected abstract void Take();

    protected static void Acknowledge() =>
        Manager?.Connection?.SendFreeSpinAcknowledgement(new SlotResponseAcknowledgement { ack = true });
}
