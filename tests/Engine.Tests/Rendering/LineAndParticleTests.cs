/*
 * Steps a headless host to check line and particle components through what they draw or report.
 * Setup gives each test its own host, recording backend and default camera. The line test reads
 * pixel corners and colours from the backend, while the particle tests advance time and read
 * counts, bounds and playing state.
 */
using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public class LineAndParticleTests
{
    static (HeadlessHost Host, RecordingBackend Backend) Setup()
    {
        var host = new HeadlessHost();
        var backend = new RecordingBackend();
        host.Loop.Renderer = new SceneRenderer(backend);
        new SceneObject("cam").Add<Camera>(); // 72 px a unit, origin at (640, 360)
        return (host, backend);
    }

    [Fact]
    public void A_line_draws_one_band_per_segment_with_its_width_and_a_colour_gradient_and_follows_its_object_in_local_space()
    {
        var (host, backend) = Setup();
        var line = new SceneObject("aim").Add<LineRenderer>(l =>
        {
            l.SetPositions(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0) });
            l.Width = 0.5f;
            l.StartColor = Color.Red;
            l.EndColor = Color.Blue;
        });
        host.StepFrame();
        var bands = Bands(backend);
        Assert.Equal(2, bands.Length);
        var c = backend.Corners[bands[0]];
        // The width of 0.5 units is 36 px, so the band reaches 18 px to each side of the line;
        // screen y grows downwards.
        Assert.Equal(new Vector2(640, 360 - 18), c[0]);
        Assert.Equal(new Vector2(640 + 72, 360 + 18), c[2]);
        // Each band takes the gradient's colour at its middle: a quarter and three quarters of the
        // way from red to blue.
        Assert.Equal(new Color(0.75f, 0, 0.25f), backend.Colors[bands[0]]);
        Assert.Equal(new Color(0.25f, 0, 0.75f), backend.Colors[bands[1]]);

        // In local space the points move with the object: one unit up is 72 px less in y.
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(0, 1, 0);
        backend.Ops.Clear(); backend.Corners.Clear(); backend.Colors.Clear();
        host.StepFrame();
        Assert.Equal(new Vector2(640, 360 - 72 - 18), backend.Corners[Bands(backend)[0]][0]);
    }

    // The first polygon is the camera's background.
    static int[] Bands(RecordingBackend b) => Enumerable.Range(0, b.Ops.Count).Where(i => b.Ops[i] == "poly").Skip(1).ToArray();

    [Fact]
    public void Particles_emit_at_the_rate_fall_with_gravity_die_at_their_lifetime_and_stay_in_the_world()
    {
        var (host, _) = Setup();
        var ps = new SceneObject("sparks").Add<ParticleSystem>(p =>
        {
            p.Seed = 1; p.Rate = 10; p.StartLifetime = 1; p.StartSpeed = 0; p.Gravity = 2; p.PlayOnEnable = true;
        });
        // Half a second at 10 a second gives 5 particles, or 4 if the last is not yet due; none
        // has reached its lifetime of 1.
        host.Step(0.5f);
        Assert.True(ps.IsPlaying);
        Assert.InRange(ps.ParticleCount, 4, 5);
        ps.Transform.Position = new Vector3(50, 0, 0); // the emitter moves away, live particles do not
        ps.Stop();
        Assert.True(ps.TryGetWorldBounds(out var b));
        // Particles that followed the emitter would lie near x = 50.
        Assert.True(b.XMax < 1 && b.YMin < -0.2f, $"particles fell from the old place: {b}");
        // Just over one lifetime, so even the youngest particle is gone, and the stopped system
        // adds none.
        host.Step(1.01f);
        Assert.Equal(0, ps.ParticleCount);
        ps.Emit(3);
        Assert.Equal(3, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_one_shot_stops_after_its_duration_and_play_stop_clear_reach_the_children()
    {
        var (host, _) = Setup();
        var parent = new SceneObject("burst").Add<ParticleSystem>(p => { p.Looping = false; p.Duration = 0.5f; p.Rate = 20; p.StartLifetime = 0.2f; p.PlayOnEnable = false; });
        var child = parent.SceneObject.CreateChild("glow").Add<ParticleSystem>(p => { p.Rate = 20; p.PlayOnEnable = false; });
        host.StepFrame();
        // Idle until now, so the child can only have been started by the parent's Play.
        Assert.False(child.IsPlaying);

        parent.Play();
        Assert.True(child.IsPlaying);
        host.Step(0.5f);
        Assert.False(parent.IsEmitting);
        // Emission ended at 0.5 s; 0.3 s more outlasts the 0.2 s lifetime of the last particles.
        host.Step(0.3f);
        Assert.Equal(0, parent.ParticleCount);
        Assert.False(parent.IsPlaying);
        Assert.True(child.IsPlaying && child.ParticleCount > 0);

        // The parent has already finished by itself, yet its Stop must still reach the child and
        // remove its particles without another step.
        parent.Stop(clear: true);
        Assert.False(child.IsPlaying);
        Assert.Equal(0, child.ParticleCount);
    }
}
