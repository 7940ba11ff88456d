/*
 * Build lays out the room and returns the physics system with an action that places the fish; Run
 * calls that action and then physics.Step, first untimed and then timed. Physics is stepped
 * directly and the host's loop is not ticked, so nothing but the step lies between the two
 * timestamps. The fish transforms and the running time live on in the action's closure. The
 * handlers on fish and bullets add to one static counter, which Run clears after the warm-up.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Bench;

/// <summary>
/// A fish room's physics: 300 fish (turned trigger boxes swimming on circles, through each other) and 100 bullets (bodies with solid
/// circles, no gravity) bouncing inside four walls, each told of what it enters and hits. Reports the time and the
/// bytes allocated per physics step once warmed up.
/// </summary>
static class PhysicsBench
{
    const int Fish = 300, Bullets = 100, Warmup = 500, Measured = 5000;
    const float Dt = 1 / 50f;

    sealed class Counter : Component, ITriggerHandler, ICollisionHandler
    {
        /// <summary>
        /// Static, so that the handlers of different objects add to one total.
        /// </summary>
        public static long Events;
        public void OnTriggerEnter(Collider2D other) => Events++;
        public void OnTriggerStay(Collider2D other) => Events++;
        public void OnTriggerExit(Collider2D other) => Events++;
        public void OnCollisionEnter(Collision2D c) => Events++;
        public void OnCollisionStay(Collision2D c) => Events++;
        public void OnCollisionExit(Collision2D c) => Events++;
    }

    static (HeadlessHost Host, PhysicsSystem2D Physics, Action Swim) Build()
    {
        var host = new HeadlessHost();
        host.Loop.FixedDeltaTime = Dt;
        var physics = host.Loop.GetSystem<PhysicsSystem2D>();
        physics.Gravity = Vector2.Zero;
        const int fishLayer = 8, bulletLayer = 9;
        physics.IgnoreLayerCollision(fishLayer, fishLayer); // fish swim through each other
        // Each pair is a wall's centre and size. The long walls reach x = -11 and 11, where the
        // side walls stand, so the corners are closed.
        foreach (var (at, size) in new[] { (new Vector2(0, 6), new Vector2(22, 1)), (new Vector2(0, -6), new Vector2(22, 1)), (new Vector2(-11, 0), new Vector2(1, 12)), (new Vector2(11, 0), new Vector2(1, 12)) })
        {
            var wall = new SceneObject("wall");
            wall.Transform.Position = new Vector3(at, 0);
            wall.Add<BoxCollider2D>(c => c.Size = size);
        }
        var fish = new Transform[Fish];
        for (var i = 0; i < Fish; i++)
        {
            var o = new SceneObject($"fish{i}") { Layer = fishLayer };
            o.Add<BoxCollider2D>(c => { c.Size = new Vector2(0.6f, 0.25f); c.IsTrigger = true; });
            o.Add<Counter>();
            fish[i] = o.Transform;
        }
        // A fixed seed, so that the bullets set off with the same velocities on each run.
        var rng = new Random(7);
        for (var i = 0; i < Bullets; i++)
        {
            var o = new SceneObject($"bullet{i}") { Layer = bulletLayer };
            // Five rows of twenty: bullet 0 starts at (-9, -4), bullet 99 at (8.1, 3.2).
            o.Transform.Position = new Vector3(-9 + (i % 20) * 0.9f, -4 + (i / 20) * 1.8f, 0);
            o.Add<CircleCollider2D>(c => { c.Radius = 0.08f; c.Bounciness = 1; c.Friction = 0; });
            o.Add<Body2D>(b => { b.Velocity = new Vector2(rng.NextSingle() * 16 - 8, rng.NextSingle() * 16 - 8); b.FreezeRotation = true; });
            o.Add<Counter>();
        }
        var time = 0f;
        void Swim()
        {
            // Time moves by the fixed step and not by a clock, so the fish follow the same path
            // however fast the machine is.
            time += Dt;
            for (var i = 0; i < Fish; i++)
            {
                // Speed, radius and centre vary with the index. Fish 10 turns at 0.2 + 3 * 0.05 =
                // 0.35 radians a second, on a radius of 1 + 1 * 0.5 = 1.5 around x = -3.
                var a = time * (0.2f + i % 7 * 0.05f) + i;
                var r = 1 + i % 9 * 0.5f;
                fish[i].Position = new Vector3(r * MathF.Cos(a) + (i % 5 - 2) * 1.5f, r * MathF.Sin(a) * 0.9f, 0);
                // Travel along the circle is at a right angle to the radius, hence the 90 degrees
                // added.
                fish[i].LocalRotation = a * Mathf.Rad2Deg + 90;
            }
        }
        return (host, physics, Swim);
    }

    public static void Run()
    {
        var (_, physics, swim) = Build();
        for (var i = 0; i < Warmup; i++) { swim(); physics.Step(Dt); }
        Counter.Events = 0;
        // The capacity is given up front so that growth of the list does not show in the allocated
        // bytes.
        var times = new List<double>(Measured);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Measured; i++)
        {
            swim();
            var t = Stopwatch.GetTimestamp();
            physics.Step(Dt);
            times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Measured;
        times.Sort();
        Console.WriteLine($"physics: {Fish} fish (trigger boxes), {Bullets} bullets (bodies), 4 walls; {Measured} steps after {Warmup}");
        // Of 5000 sorted steps, the median is index 2500 and p95 is index 4750.
        Console.WriteLine($"  step: median {times[times.Count / 2]:0.000} ms, p95 {times[(int)(times.Count * 0.95)]:0.000} ms");
        Console.WriteLine($"  allocated: {allocated:0} bytes a step; {Counter.Events / (double)Measured:0.0} contact calls a step");
    }
}
