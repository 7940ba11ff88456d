/*
 * Steps small 2D worlds in a headless host and checks what colliders, bodies and queries report. A
 * test makes its host first, builds objects with Box and Ball, attaches a component that notes
 * contact calls, steps the host, then reads the notes. Objects are not handed the host, so keep
 * that order. The allocation test steps the physics system itself, to measure it apart from the
 * rest of the loop.
 */
using System.Numerics;
using Engine.Physics2D;
using Xunit;

namespace Engine.Tests.Physics2D;

public class PhysicsTests
{
    /// <summary>
    /// Notes entering and leaving only, so a contact lasting many steps still leaves just two
    /// entries. The collisions are kept as well, for their normals to be read once the stepping is
    /// over.
    /// </summary>
    sealed class Recorder : Component, ITriggerHandler, ICollisionHandler
    {
        public readonly List<string> Journal = new();
        public readonly List<Collision2D> Collisions = new();
        public void OnTriggerEnter(Collider2D other) => Journal.Add("enter " + other.Name);
        public void OnTriggerExit(Collider2D other) => Journal.Add("exit " + other.Name);
        public void OnCollisionEnter(Collision2D c) { Journal.Add("hit " + c.Collider.Name); Collisions.Add(c); }
        public void OnCollisionExit(Collision2D c) => Journal.Add("left " + c.Collider.Name);
    }

    /// <summary>Moves its object by the transform every fixed step, as bullets and fish do.</summary>
    sealed class Mover : Component
    {
        public Vector2 Velocity;
        /// <summary>
        /// Sets the position directly, with no body involved: at speed 200 and a step of 0.02 s the
        /// object jumps 4 units at a time.
        /// </summary>
        protected internal override void OnFixedUpdate() =>
            Transform.Position += new Vector3(Velocity * SceneObject.Loop.FixedDeltaTime, 0);
    }

    static HeadlessHost NewHost()
    {
        var h = new HeadlessHost();
        h.Loop.FixedDeltaTime = 0.02f;
        return h;
    }

    /// <summary>
    /// Size is the full width and height: a box 1 wide at x = 3 has its near face at x = 2.5.
    /// </summary>
    static SceneObject Box(string name, Vector2 at, Vector2 size, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0);
        o.Add<BoxCollider2D>(c => { c.Size = size; c.IsTrigger = trigger; });
        return o;
    }

    /// <summary>
    /// Solid unless a trigger is asked for, and without a body until the test adds one.
    /// </summary>
    static SceneObject Ball(string name, Vector2 at, float radius, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0);
        o.Add<CircleCollider2D>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        return o;
    }

    [Theory]
    [InlineData(2f)]     // slow: several steps inside the fish
    [InlineData(200f)]   // 4 units a step against a fish 0.2 wide: would skip it without sweeping
    public void A_bullet_crossing_a_fish_enters_and_leaves_it_once_each(float speed)
    {
        var host = NewHost();
        var fish = Box("fish", new Vector2(0, 0), new Vector2(0.2f, 1f), trigger: true);
        var fishLog = fish.Add<Recorder>();
        var bullet = Ball("bullet", new Vector2(-3, 0), 0.05f);
        bullet.Add<Mover>(m => m.Velocity = new Vector2(speed, 0));
        var bulletLog = bullet.Add<Recorder>();

        // Crossing from x = -3 to 3 takes 6 / speed seconds, and the extra 0.2 s carries the
        // bullet clear. At speed 200 it stands at -3, then at 1, so no step ends inside the fish,
        // which spans -0.1 to 0.1.
        host.Step(6f / speed + 0.2f);

        Assert.Equal(["enter bullet", "exit bullet"], fishLog.Journal);
        Assert.Equal(["enter fish", "exit fish"], bulletLog.Journal);
        Assert.True(bullet.Transform.Position.X > 2.5f);
    }

    [Fact]
    public void A_bullet_entering_two_fish_in_one_step_hits_both_and_disabling_a_trigger_reports_its_exit()
    {
        var host = NewHost();
        var log = new List<string>();
        var a = Ball("a", new Vector2(0, 0), 0.3f, trigger: true);
        var b = Ball("b", new Vector2(0.4f, 0), 0.3f, trigger: true);
        var bullet = Ball("bullet", new Vector2(-2, 0), 0.05f);
        var rec = bullet.Add<Recorder>();
        // This frame runs with the bullet still outside both fish, so the move that follows is a
        // real entry. At x = 0.2 it is inside a (-0.3 to 0.3) and b (0.1 to 0.7).
        host.StepFrame();
        bullet.Transform.Position = new Vector3(0.2f, 0, 0); // overlaps both at once
        host.StepFrame();
        // Sorted, because which of the two is entered first within a step is left open.
        Assert.Equal(["enter a", "enter b"], rec.Journal.OrderBy(s => s));

        a.GetComponent<CircleCollider2D>()!.Enabled = false; // a killed fish switches its hit box off
        host.StepFrame();
        Assert.Equal("exit a", rec.Journal.Last());
        host.Step(0.2f);
        // Two entries and one exit: the bullet still lies in b, and the switched-off a must not
        // report again.
        Assert.Equal(3, rec.Journal.Count);
    }

    [Theory]
    [InlineData(false)]  // falls onto the top of the floor: the normal points up
    [InlineData(true)]   // flies right into a wall: the normal points back left
    public void A_solid_contact_reports_the_first_contact_normal_to_both_sides(bool intoWall)
    {
        var host = NewHost();
        // Without gravity the ball flies straight, so the expected normal is exactly along one
        // axis.
        Physics.Gravity = Vector2.Zero;
        var dirX = intoWall ? 1f : 0f;
        var wall = dirX > 0 ? Box("wall", new Vector2(3, 0), new Vector2(1, 10)) : Box("floor", new Vector2(0, -3), new Vector2(10, 1));
        var wallLog = wall.Add<Recorder>();
        var ball = Ball("ball", Vector2.Zero, 0.25f);
        // At 30 units a second for 0.5 s the ball would travel 15 units if nothing stopped it, far
        // beyond a surface 2.5 units away.
        var body = ball.Add<Body2D>(b => b.Velocity = dirX > 0 ? new Vector2(30, 0) : new Vector2(0, -30));
        var ballLog = ball.Add<Recorder>();

        host.Step(0.5f);

        // Single also checks that a contact which lasts is entered only once. Each side gets the
        // normal pointing towards itself, so the wall's is the ball's reversed.
        var mine = Assert.Single(ballLog.Collisions);
        var expected = dirX > 0 ? new Vector2(-1, 0) : new Vector2(0, 1);
        Assert.Equal(wall.Name, mine.Collider.Name);
        Assert.True(Vector2.Distance(expected, mine.Normal) < 1e-3f, $"normal {mine.Normal}");
        Assert.True(Vector2.Distance(-expected, Assert.Single(wallLog.Collisions).Normal) < 1e-3f);
        // The ball stopped at the surface instead of passing through it at 30 units a second.
        var surface = dirX > 0 ? 2.5f - 0.25f : -2.5f + 0.25f;
        Assert.InRange(dirX > 0 ? ball.Transform.Position.X : ball.Transform.Position.Y, surface - 0.05f, surface + 0.05f);
        // The direction of travel is -expected, so this fails only if speed into the surface is
        // left; resting or moving away passes.
        Assert.True(Vector2.Dot(body.Velocity, -expected) <= 1e-3f);
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_never_touch()
    {
        var host = NewHost();
        // Both b and c overlap a, but only b is on the ignored layer. The entry from c shows that
        // contacts do work here, so the silence about b comes from the layers.
        Physics.IgnoreLayerCollision(3, 4);
        var a = Ball("a", Vector2.Zero, 0.5f, trigger: true);
        a.Layer = 3;
        var rec = a.Add<Recorder>();
        var b = Ball("b", new Vector2(0.2f, 0), 0.5f);
        b.Layer = 4;
        var c = Ball("c", new Vector2(-0.2f, 0), 0.5f);
        host.Step(0.1f);
        Assert.Equal(["enter c"], rec.Journal);
    }

    [Fact]
    public void A_point_query_picks_the_collider_under_the_point_not_a_neighbour_whose_bounds_cover_it()
    {
        var host = NewHost();
        var turned = Box("turned", Vector2.Zero, new Vector2(2, 0.2f));
        // The point (0.6, -0.6) is about 0.85 from the bar's long axis, whose half thickness is
        // 0.1, and about 0.42 from the centre of the ball of radius 0.45. The point (0.5, 0.5)
        // lies on the axis.
        turned.Transform.Rotation = 45;   // a thin diagonal bar: its bounds cover (0.6, -0.6), the bar does not
        var round = Ball("round", new Vector2(0.9f, -0.9f), 0.45f);
        var tri = new SceneObject("tri");
        tri.Transform.Position = new Vector3(-3, 0, 0);
        // The fourth point lies inside the triangle of the first three, and the answers expected
        // below are those of the full triangle. Its side from (0, 0) to (0.5, 1) is at x = 0.05
        // when y = 0.1, which gives -2.95; the dented outline would give -2.75.
        tri.Add<PolygonCollider2D>(p => p.Points = [new(0, 0), new(1, 0), new(0.5f, 1), new(0.5f, 0.2f)]);
        host.StepFrame();

        Assert.Same(round, Physics.OverlapPoint(new Vector2(0.6f, -0.6f))?.SceneObject);
        Assert.Same(turned, Physics.OverlapPoint(new Vector2(0.5f, 0.5f))?.SceneObject);
        // A ray with no direction serves as a point query.
        Assert.Same(tri, Physics.Raycast(new Vector2(-2.5f, 0.5f), Vector2.Zero).Collider?.SceneObject);
        // The point (0.5, -0.2) is within the bar's bounds but outside both the bar and the ball.
        Assert.False(Physics.Raycast(new Vector2(0.5f, -0.5f + 0.3f), Vector2.Zero));
        var ray = Physics.Raycast(new Vector2(-5, 0.1f), Vector2.UnitX);
        Assert.Same(tri, ray.Collider?.SceneObject);
        Assert.Equal(-2.95f, ray.Point.X, 3); // the slanted side at y = 0.1
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_and_a_torque_spins_a_dynamic_one()
    {
        var host = NewHost();
        var k = new SceneObject("k").Add<Body2D>(b => { b.Kind = BodyKind.Kinematic; b.Velocity = new Vector2(1, 0); b.AngularVelocity = 90; });
        var wheel = new SceneObject("wheel").Add<Body2D>(b => { b.GravityScale = 0; b.AngularDrag = 0; });
        wheel.AddTorque(2f, ForceMode2D.Impulse); // 2 / 0.5 rad/s
        host.Step(1f);
        Assert.Equal(1f, k.Position.X, 2);
        Assert.Equal(0f, k.Position.Y, 4);  // no gravity on a kinematic body
        Assert.Equal(90f, k.Rotation, 1);
        // The impulse is given in radians but the body reports degrees: 4 rad/s is about 229
        // degrees a second. With no drag, one second turns the wheel by the same 229 degrees, not
        // wrapped at 180 or 360.
        Assert.Equal(4f * Mathf.Rad2Deg, wheel.AngularVelocity, 2);
        Assert.Equal(4f * Mathf.Rad2Deg, wheel.Rotation, 0);
    }

    /// <summary>Counts contact calls without allocating.</summary>
    sealed class Tally : Component, ITriggerHandler, ICollisionHandler
    {
        /// <summary>
        /// Entered and Hits count beginnings alone; Calls also takes in staying and leaving.
        /// </summary>
        public int Calls, Entered, Hits;
        public void OnTriggerEnter(Collider2D other) { Calls++; Entered++; }
        public void OnTriggerStay(Collider2D other) => Calls++;
        public void OnTriggerExit(Collider2D other) => Calls++;
        public void OnCollisionEnter(Collision2D c) { Calls++; Hits++; }
        public void OnCollisionStay(Collision2D c) => Calls++;
        public void OnCollisionExit(Collision2D c) => Calls++;
    }

    [Fact]
    public void Stepping_a_steady_world_of_fish_bullets_and_walls_allocates_nothing()
    {
        var host = NewHost();
        var physics = host.Loop.GetSystem<PhysicsSystem2D>();
        physics.Gravity = Vector2.Zero;
        Box("left", new Vector2(-5, 0), new Vector2(0.5f, 10));
        Box("right", new Vector2(5, 0), new Vector2(0.5f, 10));
        // Only gives the variable a first value: after the loop below it is the last bullet's
        // tally, the one checked at the end.
        var tally = new Tally();
        // The fish fall into three rows at y = -0.6, 0 and 0.6, the same heights as the three
        // bullets.
        for (var i = 0; i < 8; i++) Box($"fish{i}", new Vector2(-3.5f + i, (i % 3 - 1) * 0.6f), new Vector2(0.5f, 0.5f), trigger: true).Add<Tally>();
        for (var i = 0; i < 3; i++)
        {
            // One to a row, bouncing between the walls for ever: fish are entered, stayed in and left, walls hit.
            var bullet = Ball($"bullet{i}", new Vector2(-4 + i * 1.3f, (i - 1) * 0.6f), 0.1f);
            bullet.Add<Body2D>(b => b.Velocity = new Vector2(6, 0));
            // Full bounce keeps the bullets at speed, so contacts go on through both runs of
            // steps.
            bullet.GetComponent<CircleCollider2D>()!.Bounciness = 1;
            tally = bullet.Add<Tally>();
        }
        // Warm-up of 12 simulated seconds, so that buffers have grown and methods are compiled
        // before allocation is measured.
        for (var i = 0; i < 600; i++) physics.Step(0.02f);
        (tally.Entered, tally.Hits) = (0, 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) physics.Step(0.02f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A world where nothing touches could allocate nothing too, so real contacts are required.
        // In 20 s a bullet covers 120 units between walls about 9.3 apart, roughly 12 hits. The
        // byte count is already taken, so building this message does not affect it.
        Assert.True(tally.Entered > 10 && tally.Hits > 10, $"{tally.Entered} fish entered, {tally.Hits} walls hit");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_collider_takes_the_body_that_comes_above_it_and_lets_it_go_when_it_goes()
    {
        var host = NewHost();
        var ship = new SceneObject("ship");
        var hull = Box("hull", Vector2.Zero, Vector2.One);
        hull.Transform.SetParent(ship.Transform);
        var bystander = Ball("bystander", new Vector2(5, 0), 0.5f);
        var own = bystander.Add<Body2D>(b => b.Kind = BodyKind.Kinematic);
        var collider = hull.GetComponent<BoxCollider2D>()!;
        host.StepFrames(2);
        // The bystander's body is in the scene already, but it is not above the hull, so it must
        // not be picked.
        Assert.Null(collider.AttachedBody);

        // The body arrives after the collider has been running, so the link has to be made late.
        var body = ship.Add<Body2D>(b => b.Kind = BodyKind.Kinematic);
        host.StepFrames(2);
        Assert.Same(body, collider.AttachedBody);

        // A body elsewhere coming and going leaves it be.
        own.Enabled = false;
        own.Enabled = true;
        host.StepFrames(2);
        Assert.Same(body, collider.AttachedBody);

        // Switching the body off is enough to release the collider; it need not be destroyed.
        body.Enabled = false;
        host.StepFrames(2);
        Assert.Null(collider.AttachedBody);
    }
}
