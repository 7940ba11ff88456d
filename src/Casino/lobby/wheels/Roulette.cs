using Engine;
using Engine.Physics2D;

namespace Casino.Lobby;

/// <summary>A decorative 15-sector wheel turned by a torque and slowed by hand; once at rest it settles on the sector it stopped at.</summary>
public class Roulette : Component
{
    public const int Sectors = 15;
    public const float SectorDegrees = 360f / Sectors;
    public const float MaxSpeed = 1440f;

    public float RotatePower = 1500f;
    /// <summary>Degrees per second per second.</summary>
    public float StopPower = 300f;
    public Body2D? body;
    public int inRotate;
    public float t;
    /// <summary>The sector the last spin settled on.</summary>
    public int lastSector = -1;

    protected override void OnCreate()
    {
        body ??= GetComponent<Body2D>();
        // A wheel turns in place.
        if (body != null) body.GravityScale = 0;
    }

    public void Rotete()
    {
        if (inRotate != 0 || body == null) return;
        body.AddTorque(RotatePower);
        inRotate = 1;
    }

    protected override void OnUpdate()
    {
        if (body == null) return;
        if (body.AngularVelocity > 0)
            body.AngularVelocity = Math.Clamp(body.AngularVelocity - StopPower * Time.DeltaTime, 0, MaxSpeed);
        if (body.AngularVelocity > 0 || inRotate != 1) return;
        t += Time.DeltaTime;
        if (t < 1f) return;
        // The sector is read from where the wheel came to rest.
        GetReward(SectorAt(Transform.LocalRotation));
        inRotate = 0;
        t = 0;
    }

    internal static int SectorAt(float angle)
    {
        var a = ((angle % 360f) + 360f) % 360f;
        return (int)Math.Round(a / SectorDegrees) % Sectors;
    }

    public void GetReward(int id)
    {
        var angle = id * SectorDegrees;
        Log.Info($"Angle: {angle}");
        var current = ((Transform.LocalRotation % 360f) + 360f) % 360f;
        // The sector of angle 0 also takes the rest just under 360.
        if (id == 0 && current > 360f - SectorDegrees / 2) current -= 360f;
        if (current > angle - SectorDegrees / 2 && current <= angle + SectorDegrees / 2)
        {
            Log.Info("Set Middle");
            Transform.LocalRotation = angle;
            lastSector = id;
        }
    }
}
