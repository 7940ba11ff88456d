/*
 * Pins down when the engine calls a component's life-cycle methods, in what order updates run, and
 * how lookup and transforms behave. Probe components write each call into a journal shared by the
 * whole thread, and tests compare it with an exact list. Every test begins with NewHost, which
 * gives it a fresh loop and an empty journal; objects are made after that. StepFrame then advances
 * the loop one frame at a time.
 */
using Xunit;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Call this before making any object: the journal is cleared after the new host exists, so
    /// entries written while the old loop ends are wiped too.
    /// </summary>
    static HeadlessHost NewHost()
    {
        var h = new HeadlessHost();
        Probe.Journal.Clear(); // the previous loop's objects report their destruction
        return h;
    }

    [Fact]
    public void Objects_built_together_are_all_created_before_any_starts()
    {
        var host = NewHost();
        SceneRegistry.Register("lifecycle-scene", _ =>
        {
            // The callback passed to Add runs before OnCreate, which is why the label already
            // shows in "a.create".
            new SceneObject("a").Add<Probe>(p => p.Label = "a");
            new SceneObject("b").Add<Probe>(p => p.Label = "b");
        });
        SceneManager.LoadScene("lifecycle-scene");
        host.StepFrame();
        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start"], Probe.Journal);
    }

    [Fact]
    public void Hiding_and_showing_calls_disable_and_enable_and_start_runs_once()
    {
        var host = NewHost();
        var parent = new SceneObject("parent");
        var child = parent.CreateChild("child");
        var p = child.Add<Probe>(x => x.Label = "p");
        host.StepFrame();
        // Hiding the parent is enough: the child's own flag is untouched, but it counts as
        // inactive through the hierarchy and its probe is disabled.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        host.StepFrame();
        parent.SetActive(true);
        host.StepFrame();
        Assert.Equal(["p.create", "p.enable", "p.start", "p.disable", "p.enable"], Probe.Journal);
        // Three frames were stepped and the middle one was hidden, which leaves two updates. Start
        // and the first update share the first frame.
        Assert.Equal(2, p.Updates);
    }

    [Fact]
    public void A_component_on_a_hidden_object_is_created_when_first_shown()
    {
        var host = NewHost();
        var o = new SceneObject("o");
        o.SetActive(false);
        o.Add<Probe>(x => x.Label = "p");
        host.StepFrame();
        // Adding to a hidden object delays even OnCreate, so code must not expect a component to
        // be set up once Add returns.
        Assert.Empty(Probe.Journal);
        o.SetActive(true);
        host.StepFrame();
        Assert.Equal(["p.create", "p.enable", "p.start"], Probe.Journal);
    }

    [Fact]
    public void Destroying_during_an_update_is_safe_and_the_destroyed_never_acts_again()
    {
        var host = NewHost();
        var victim = new SceneObject("victim").Add<Probe>(x => x.Label = "v");
        Probe? spawned = null;
        new SceneObject("killer").Add<Probe>(x =>
        {
            x.Label = "k";
            x.OnUpdateAction = _ =>
            {
                // The action runs every frame, so both lines are guarded: one destroy and one
                // spawn in total.
                if (victim.IsAlive) SceneObject.Destroy(victim.SceneObject);
                spawned ??= new SceneObject("spawned").Add<Probe>(s => s.Label = "s");
            };
        });
        host.StepFrames(3);
        Assert.True(victim.IsDestroyed);
        Assert.False(victim.IsAlive);
        // The victim was made first and may update once before the killer acts in the first frame;
        // after that the count must stand still.
        Assert.True(victim.Updates <= 1);
        var before = victim.Updates;
        host.StepFrames(2);
        Assert.Equal(before, victim.Updates);
        Assert.Contains("v.destroy", Probe.Journal);
        // Spawned during the first of five frames, it updates from the second on, giving four; the
        // check asks for at least three.
        Assert.True(spawned!.Updates >= 3);
    }

    [Fact]
    public void Updates_run_in_creation_order_through_adds_and_removes_and_each_list_changes_only_between_phases()
    {
        var host = NewHost();
        var order = new List<string>();
        Probe Make(string label) => new SceneObject(label).Add<Probe>(p => { p.Label = label; p.OnUpdateAction = x => order.Add(x.Label); });
        var a = Make("a");
        var b = Make("b");
        Make("c");
        host.StepFrame();
        Assert.Equal(["a", "b", "c"], order);

        // During a's update: b destroyed (it must not update), d made (it starts and updates from the next frame).
        a.OnUpdateAction = x =>
        {
            order.Add(x.Label);
            // The IsAlive guard limits this to one frame; without it each frame would add another
            // "d".
            if (b.IsAlive) { SceneObject.Destroy(b.SceneObject); Make("d"); }
        };
        order.Clear();
        host.StepFrame();
        Assert.Equal(["a", "c"], order);
        order.Clear();
        host.StepFrame();
        Assert.Equal(["a", "c", "d"], order);

        // Turned off and on again it keeps its place.
        var c = Component.FindAll<Probe>().Single(p => p.Label == "c");
        c.Enabled = false;
        order.Clear();
        host.StepFrame();
        Assert.Equal(["a", "d"], order);
        // Being enabled again must not move c to the end: it returns between a and d, its place by
        // creation.
        c.Enabled = true;
        order.Clear();
        host.StepFrame();
        Assert.Equal(["a", "c", "d"], order);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_even_after_components_came_and_went()
    {
        var host = NewHost();
        host.Loop.GetSystem<InputSystem>();
        for (var i = 0; i < 50; i++) new SceneObject($"o{i}").Add<Probe>();
        // Warm-up frames let the probes start and one-time allocations happen before anything is
        // measured.
        host.StepFrames(3);
        // Ten of fifty probes go, which leaves forty. FindAll is asked again on each pass because
        // the destroys change what it returns.
        for (var i = 0; i < 10; i++) SceneObject.Destroy(Component.FindAll<Probe>()[i].SceneObject);
        host.StepFrames(3);
        // The counter belongs to this thread, so tests running in parallel do not disturb it. The
        // probes have no update action and merely raise a number, so any byte counted comes from
        // the loop.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Find_by_name_tag_and_type_skips_hidden_and_destroyed()
    {
        var host = NewHost();
        var a = new SceneObject("thing") { Tag = "Player" };
        a.Add<Probe>();
        var b = new SceneObject("thing") { Tag = "Player" };
        b.SetActive(false);
        Assert.Same(a, SceneObject.Find("thing"));
        Assert.Same(a, SceneObject.FindWithTag("Player"));
        Assert.NotNull(Component.Find<Probe>());
        SceneObject.Destroy(a);
        // b has the same name but is hidden, so null shows that hidden objects are skipped. No
        // frame has passed since the destroy, so a vanishes from lookups at once.
        Assert.Null(SceneObject.Find("thing"));
        Assert.Null(Component.Find<Probe>());
        host.StepFrame();
    }

    [Fact]
    public void World_position_follows_parent_rotation_and_scale()
    {
        _ = NewHost();
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new(10, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new(2, 2, 1);
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new(1, 0, 0);
        Assert.Equal(10, child.Transform.Position.X, 3);
        // Scale comes first, then rotation, then offset: (1,0) doubles to (2,0), turns 90 degrees
        // to (0,2), and moves by 10 to (10,2). Comparing to three decimals absorbs rounding from
        // the rotation.
        Assert.Equal(2, child.Transform.Position.Y, 3);
        // Setting a world position solves for the local one. World (0,0) is (-10,0) from the
        // parent; turned back by 90 degrees that is (0,10), and halved it is (0,5).
        child.Transform.Position = new(0, 0, 0);
        Assert.Equal(0, child.Transform.Position.X, 3);
        child.Transform.SetParent(null, keepWorldPosition: true);
        Assert.Equal(0, child.Transform.Position.X, 3);
    }
}
