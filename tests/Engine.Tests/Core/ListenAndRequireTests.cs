/*
 * Checks two services of Component: Listen, which ties an event subscription to the component's
 * life, and Require, which fetches a one-instance service or throws. Bus holds static events on
 * the per-loop table and Door holds a plain instance event, the two kinds a component can listen
 * to. Listener subscribes when created, or at each enable if WhileEnabled is set, and records what
 * it hears. Tests raise events directly and mostly step no frames, since subscribing and releasing
 * take effect at once.
 */
using Xunit;

namespace Engine.Tests.Core;

/// <summary>A one-instance service as the game's managers are.</summary>
public sealed class Wallet : SceneSingleton<Wallet>
{
    /// <summary>
    /// Claims the slot during creation, so Require finds the wallet as soon as Add returns on an
    /// active object.
    /// </summary>
    protected internal override void OnCreate() => TakeInstance();
}

/// <summary>Static events on the per-loop table, as the game's managers declare theirs.</summary>
public static class Bus
{
    static readonly LoopEvent<Action<string, int>> ChangedEvent = new();
    static readonly LoopEvent<Action> TickEvent = new();
    /// <summary>
    /// With its own add and remove, the event has no field behind it; raising has to go through
    /// Handlers, which is null when nobody listens.
    /// </summary>
    public static event Action<string, int>? Changed { add => ChangedEvent.Add(value); remove => ChangedEvent.Remove(value); }
    public static event Action? Tick { add => TickEvent.Add(value); remove => TickEvent.Remove(value); }
    public static void RaiseChanged(string what, int n) => ChangedEvent.Handlers?.Invoke(what, n);
    public static void RaiseTick() => TickEvent.Handlers?.Invoke();
    /// <summary>
    /// Counts Tick handlers and leaves out Changed, so a default Listener, which subscribes to
    /// both, counts as one.
    /// </summary>
    public static int Listeners => TickEvent.Handlers?.GetInvocationList().Length ?? 0;
}

/// <summary>An instance's own event, outside the per-loop table.</summary>
public sealed class Door
{
    public event Action? Opened;
    public void Open() => Opened?.Invoke();
    public bool HasListeners => Opened != null;
}

public sealed class Listener : Component
{
    public readonly List<string> Heard = new();
    public Action<Listener>? OnTick;
    /// <summary>
    /// Set it in the callback given to Add: OnCreate reads it, and a later change would come after
    /// the subscription was made.
    /// </summary>
    public bool WhileEnabled;

    protected internal override void OnCreate()
    {
        if (WhileEnabled) return;
        // One Listen covers both events and passes no unsubscribe, because handlers on the
        // per-loop table can be released without one.
        Listen(() =>
        {
            Bus.Tick += Ticked;
            Bus.Changed += Changed;
        });
    }

    protected internal override void OnEnable()
    {
        if (WhileEnabled) ListenWhileEnabled(() => Bus.Tick += Ticked);
    }

    void Ticked()
    {
        // Recorded before OnTick runs, so a listener that destroys itself in OnTick still shows
        // the tick it heard.
        Heard.Add("tick");
        OnTick?.Invoke(this);
    }

    void Changed(string what, int n) => Heard.Add($"{what}={n}");

    /// <summary>
    /// Goes around Listen on purpose of the test: the delegate has the same target and method, so
    /// it matches the one added in OnCreate.
    /// </summary>
    public void StopTicksByHand() => Bus.Tick -= Ticked;

    public void ListenTo(Door door)
    {
        void Opened() => Heard.Add("opened");
        // A plain event is not on the per-loop table, so the unsubscribe must be given. Both
        // lambdas name the same local function, which makes the delegates equal; two separate
        // lambdas would not match and the handler would stay.
        Listen(() => door.Opened += Opened, () => door.Opened -= Opened);
    }

    public void ListenToNothing() => Listen(() => { });

    /// <summary>
    /// Looked up on each read and not stored, so a wallet that is destroyed later is noticed.
    /// </summary>
    public Wallet Wallet => Require<Wallet>();
}

public class ListenAndRequireTests
{
    [Fact]
    public void Require_returns_the_live_instance_and_a_missing_one_throws_naming_it_and_who_asked()
    {
        using var host = new HeadlessHost();
        var asker = new SceneObject("Till").Add<Listener>();
        var e = Assert.Throws<MissingCollaboratorException>(() => asker.Wallet);
        Assert.Equal(typeof(Wallet), e.Missing);
        Assert.Contains("Wallet", e.Message, StringComparison.Ordinal);
        // The instance form names the component type and its object, while the static form below
        // has no component and uses the name passed in.
        Assert.Contains("Listener on 'Till'", e.Message, StringComparison.Ordinal);
        Assert.Contains("Cashier", Assert.Throws<MissingCollaboratorException>(() => Component.Require<Wallet>("Cashier")).Message, StringComparison.Ordinal);

        var wallet = new SceneObject("wallet").Add<Wallet>();
        Assert.Same(wallet, asker.Wallet);
        Assert.Same(wallet, Component.Require<Wallet>("Cashier"));

        // A destroyed wallet counts as missing straight away, without a frame in between.
        SceneObject.Destroy(wallet.SceneObject);
        Assert.Throws<MissingCollaboratorException>(() => asker.Wallet);
    }

    [Fact]
    public void A_subscription_is_heard_with_its_arguments_and_released_when_its_component_is_destroyed()
    {
        using var host = new HeadlessHost();
        var l = new SceneObject("l").Add<Listener>();
        // No frame is needed first: Add on an active object runs OnCreate, which subscribes.
        Bus.RaiseTick();
        Bus.RaiseChanged("coins", 5);
        Assert.Equal(["tick", "coins=5"], l.Heard);
        Assert.Equal(1, Bus.Listeners);

        SceneObject.Destroy(l.SceneObject);
        Assert.Equal(0, Bus.Listeners);
        Bus.RaiseTick();
        Bus.RaiseChanged("coins", 6);
        Assert.Equal(["tick", "coins=5"], l.Heard);
    }

    [Fact]
    public void A_handler_removed_by_hand_is_no_longer_heard()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a").Add<Listener>();
        var b = new SceneObject("b").Add<Listener>();
        a.StopTicksByHand();
        Bus.RaiseTick();
        Assert.Empty(a.Heard);
        Assert.Equal(["tick"], b.Heard);
        // Its Tick handler is already gone, so the release on destroy has to cope with that and
        // leave b's subscription in place.
        SceneObject.Destroy(a.SceneObject);
        Assert.Equal(1, Bus.Listeners);
    }

    [Fact]
    public void The_enable_form_hears_only_while_enabled_and_subscribes_once_per_enable()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("o");
        var l = o.Add<Listener>(x => x.WhileEnabled = true);
        Bus.RaiseTick();
        o.SetActive(false);
        Bus.RaiseTick();
        Assert.Equal(0, Bus.Listeners);
        o.SetActive(true);
        // Turning it off and on again must leave one subscription, not two; with two, the next
        // tick would be heard twice and Heard would hold three entries.
        l.Enabled = false;
        l.Enabled = true;
        Bus.RaiseTick();
        Assert.Equal(["tick", "tick"], l.Heard);
        Assert.Equal(1, Bus.Listeners);

        SceneObject.Destroy(o);
        Assert.Equal(0, Bus.Listeners);
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        // Add runs while the argument is being evaluated, outside the check, so the exception has
        // to come from Subscribe: listening while enabled is refused on a component that is not
        // enabled.
        Assert.Throws<InvalidOperationException>(hidden.Add<EarlyListener>().Subscribe);
    }

    [Fact]
    public void A_component_destroyed_in_the_middle_of_a_dispatch_is_not_called_for_the_rest_of_it()
    {
        using var host = new HeadlessHost();
        var victim = new SceneObject("victim").Add<Listener>();
        var killer = new SceneObject("killer").Add<Listener>();
        var bystander = new SceneObject("bystander").Add<Listener>();
        // The victim subscribed first, so it is called first: let the killer come before it.
        SceneObject.Destroy(victim.SceneObject);
        victim = new SceneObject("victim").Add<Listener>();
        // A C# event calls a fixed list of handlers, so removing one during the call does not
        // normally stop it. The victim comes last and must still be skipped.
        killer.OnTick = _ => SceneObject.Destroy(victim.SceneObject);
        bystander.OnTick = self => SceneObject.Destroy(self.SceneObject);

        Bus.RaiseTick();
        Assert.Equal(["tick"], killer.Heard);
        Assert.Empty(victim.Heard);
        Assert.Equal(["tick"], bystander.Heard);
        Bus.RaiseTick();
        Assert.Equal(["tick", "tick"], killer.Heard);
        Assert.Single(bystander.Heard);
        // The victim and the bystander are both gone after the first tick, so the killer is the
        // one handler left.
        Assert.Equal(1, Bus.Listeners);
    }

    [Fact]
    public void An_instance_event_is_released_by_its_unsubscribe_and_a_listen_that_adds_nothing_fails()
    {
        using var host = new HeadlessHost();
        var door = new Door();
        var l = new SceneObject("l").Add<Listener>();
        l.ListenTo(door);
        door.Open();
        SceneObject.Destroy(l.SceneObject);
        door.Open();
        // Destroying the listener ran the unsubscribe it was given; the second Open therefore adds
        // nothing and Heard keeps one entry.
        Assert.False(door.HasListeners);
        Assert.Equal(["opened"], l.Heard);

        var other = new SceneObject("other").Add<Listener>();
        // A Listen that subscribes to nothing would otherwise go unnoticed, so it throws and names
        // the object.
        var e = Assert.Throws<InvalidOperationException>(other.ListenToNothing);
        Assert.Contains("'other'", e.Message, StringComparison.Ordinal);
        // Destroyed: no subscription is made at all.
        SceneObject.Destroy(other.SceneObject);
        // On a destroyed component Listen returns quietly without running the subscribe action,
        // since no later destroy would come to release it.
        other.ListenTo(door);
        Assert.False(door.HasListeners);
    }
}

public sealed class EarlyListener : Component
{
    /// <summary>
    /// Lets a test call ListenWhileEnabled at a moment of its choosing instead of from OnEnable.
    /// Subscribe names itself as the handler simply because some Action is needed.
    /// </summary>
    public void Subscribe() => ListenWhileEnabled(() => Bus.Tick += Subscribe);
}
