using Casino.Core;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>
/// What every second-framework title's free game the binder builds has: the start button's operation, the spins it
/// plays, the balance held while it ends, and the event its end raises for the manager's final count.
/// </summary>
public abstract class SecondTitleBonus : SlotBonus
{
    public static event Action? FreeGameComplete { add => FreeGameCompleteEvent.Add(value); remove => FreeGameCompleteEvent.Remove(value); }
    static readonly LoopEvent<Action> FreeGameCompleteEvent = new();

    /// <summary>The free spins of the current free game.</summary>
    public int maxFreeSpin;
    public bool holdUpdateBalance;

    /// <summary>The start button is waiting for the player.</summary>
    public bool StartPending { get; protected set; }

    /// <summary>From the trigger to the end of the free game's last panel.</summary>
    public bool InFreeGame { get; protected set; }

    protected static SlotManager? Manager => SlotManager.Existing;
    protected static void Play(string clip) => AudioManager.Existing?.Play(clip);
    protected static void StopClip(string clip) => AudioManager.Existing?.Stop(clip);

    /// <summary>The spin control has both its namespace and the network (a free spin waits for them).</summary>
    protected bool Connected => slotSpin == null || (slotSpin.HasSocketConnection && slotSpin.HasInternet);

    /// <summary>Bound to the free game's start button.</summary>
    public abstract override void StartBonus();

    /// <summary>The free game is over: the manager presents its total.</summary>
    protected void EndFreeGame()
    {
        InFreeGame = false;
        FreeGameCompleteEvent.Handlers?.Invoke();
    }
}
