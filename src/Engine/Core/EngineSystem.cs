namespace Engine;

/// <summary>
/// A per-loop service driven by the frame (tweens, animators, physics, input, networking).
/// Systems run in <see cref="Order"/> within each phase.
/// </summary>
public abstract class EngineSystem
{
    public EngineLoop Loop { get; internal set; } = null!;
    public virtual int Order => 0;
    /// <summary>Before the fixed steps and updates (input sampling, network polling).</summary>
    protected internal virtual void PreUpdate() { }
    /// <summary>Once per fixed step, after the components' fixed updates (physics).</summary>
    protected internal virtual void FixedStep() { }
    /// <summary>After the components' updates, routines and delayed calls (tweens, animators).</summary>
    protected internal virtual void Update() { }
    /// <summary>After the components' late updates.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>The loop is being discarded.</summary>
    protected internal virtual void Shutdown() { }
}

/// <summary>Draws a frame: the window's renderer, or nothing when headless.</summary>
public interface IFrameRenderer
{
    void RenderFrame(EngineLoop loop);
}
