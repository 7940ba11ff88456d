using Engine;

namespace Casino.Lobby;

/// <summary>Spins its object about the axis it faces.</summary>
public class LoadingRotate : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 100f;

    protected override void OnUpdate() => Transform.LocalRotation += rotationSpeed * Time.DeltaTime;
}
