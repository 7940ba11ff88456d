using Engine;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>
/// A second-framework component that hears the framework's events through its own <see cref="AddListener"/> and
/// <see cref="RemoveListener"/>: from its start to its destruction, or, for reels and cells, only while it is switched on.
/// </summary>
public abstract class FrameworkListener : Component
{
    bool _listening;
    bool _started;

    /// <summary>Switched off, it stops listening; switched on again, it listens again.</summary>
    protected virtual bool ListensWhileEnabled => false;

    protected override void OnStart()
    {
        _started = true;
        BeforeListening();
        Listen(true);
        AfterListening();
    }

    protected override void OnEnable()
    {
        if (_started && ListensWhileEnabled) Listen(true);
    }

    protected override void OnDisable()
    {
        if (ListensWhileEnabled) Listen(false);
    }

    protected override void OnDestroy() => Listen(false);

    void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on) AddListener();
        else RemoveListener();
    }

    /// <summary>What the component takes from its object before it listens.</summary>
    protected virtual void BeforeListening() { }

    /// <summary>What it does once it listens.</summary>
    protected virtual void AfterListening() { }

    public abstract void AddListener();

    public abstract void RemoveListener();
}
