using Engine;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>Base of the second framework's bonus components: hears the manager's free-game start.</summary>
public abstract class SlotBonus : FrameworkListener
{
    public static event Action? EnableBonus { add => EnableBonusEvent.Add(value); remove => EnableBonusEvent.Remove(value); }
    static readonly LoopEvent<Action> EnableBonusEvent = new();
    public static event Action? FreeSpin { add => FreeSpinEvent.Add(value); remove => FreeSpinEvent.Remove(value); }
    static readonly LoopEvent<Action> FreeSpinEvent = new();

    protected static void RaiseEnableBonus() => EnableBonusEvent.Handlers?.Invoke();
    protected static void RaiseFreeSpin() => FreeSpinEvent.Handlers?.Invoke();

    [Part] public SlotSpin? slotSpin;
    public int freeSpinIndex;

    public virtual void Bind(SecondFrameworkParts parts) => slotSpin = parts.Spin;

    public override void AddListener() => SlotManager.BonusGameStart += BonusGameStart;

    public override void RemoveListener() => SlotManager.BonusGameStart -= BonusGameStart;

    public abstract void BonusGameStart();

    /// <summary>The bonus start button (a title whose free game has one).</summary>
    public virtual void StartBonus() { }

    /// <summary>From the feature's trigger to its end, while the title plays it (unattended play waits).</summary>
    public virtual bool InFeature => false;

    /// <summary>The game is busy with the feature or waits on the player to go on with it; the idle watchdog holds meanwhile.</summary>
    public virtual bool WaitsOnPlayer => InFeature;
}
