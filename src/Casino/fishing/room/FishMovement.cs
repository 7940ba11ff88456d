using System.Numerics;
using Engine;
using Engine.Networking;

namespace Casino.Fishing;

/// <summary>
/// Swims a fish on the server: to its turn point, then turning to its heading while it swims on. Every side watches
/// the fish enter the screen (it joins that side's on-screen list) and leave it (the server sends it back to the pool);
/// clients take the position from the server, smoothed.
/// </summary>
public class FishMovement : NetworkedComponent
{
    /// <summary>A fish that has not entered the screen by then is watched for its exit anyway.</summary>
    public const float EntryGrace = 10f;
    /// <summary>The turn step is given per frame at this rate and scaled by the real frame time.</summary>
    const float StepRate = 60f;
    public const float RunSpeed = 20f;

    enum Watch { None, Entry, Exit }

    public FishSetupOnSpawn? fishSetupScript;
    public Vector3 pointToRotate;
    public int rotateAngle;
    public float speed = 1f;
    public float rotationSpeed = 0.3f;
    public bool isBigFish;
    public bool isBonus;
    public float bonusSpeed = 0.5f;
    public float xMaxPosition = 12f, yMaxPosition = 6f;
    public bool hasRotated, bonusStarted;
    public NetworkTransform? networkTransform;

    Watch _watch;
    double _exitWatchFrom;
    bool _turning;
    bool _narrowed;

    protected override void OnNetworkSpawn()
    {
        fishSetupScript ??= GetComponent<FishSetupOnSpawn>();
        if (!_narrowed && Manager is { IsClient: true })
        {
            // Clients let go of a fish half a unit earlier than the server despawns it.
            xMaxPosition -= 0.5f;
            yMaxPosition -= 0.5f;
            _narrowed = true;
        }
    }

    protected override void OnStart() => Listen(() => FishingBonusWave.OnBonusStart += Run);

    /// <summary>Server, at a bonus wave start: the fish turns left and rushes off the screen.</summary>
    public void Run()
    {
        hasRotated = true;
        bonusStarted = true;
        Transform.Rotation = 180f;
        speed = RunSpeed;
        _turning = false;
        if (IsActiveAndEnabled) _watch = Watch.Exit;
    }

    protected override void OnDisable()
    {
        _watch = Watch.None;
        _turning = false;
        SetInterpolation(false);
    }

    public void SetPath(Vector3 turnPoint, int angle, float swimSpeed)
    {
        pointToRotate = turnPoint;
        rotateAngle = angle;
        speed = swimSpeed;
        isBonus = false;
        hasRotated = false;
        bonusStarted = false;
        _turning = false;
    }

    public void SetInterpolation(bool on)
    {
        networkTransform ??= GetComponent<NetworkTransform>();
        if (networkTransform != null) networkTransform.Interpolate = on;
    }

    /// <summary>Starts the screen-entry watch.</summary>
    public void CheckPosition()
    {
        if (!IsActiveAndEnabled) return;
        _watch = Watch.Entry;
        _exitWatchFrom = Time.Now + EntryGrace;
    }

    public void SetForBonus(float speedInBonus, float angle)
    {
        Transform.Rotation = angle;
        isBonus = true;
        bonusSpeed = speedInBonus;
        SetInterpolation(true);
    }

    protected override void OnUpdate()
    {
        var p = Transform.Position;
        switch (_watch)
        {
            case Watch.Entry:
                if (FishingSpawnManager.IsInView(p))
                {
                    if (FishingSpawnManager.Instance is { } spawner)
                    {
                        if (isBigFish) spawner.AddBigFish(Transform);
                        else spawner.AddSmallFish(Transform);
                    }
                    _watch = Watch.Exit;
                }
                else if (Time.Now >= _exitWatchFrom) _watch = Watch.Exit;
                break;
            case Watch.Exit:
                if (MathF.Abs(p.X) > xMaxPosition || MathF.Abs(p.Y) > yMaxPosition)
                {
                    _watch = Watch.None;
                    FishingSpawnManager.Instance?.RemoveFish(Transform);
                    fishSetupScript?.DeSpawnFish(false);
                }
                break;
        }
        if (_turning) Turn();
    }

    void Turn()
    {
        if (bonusStarted) { _turning = false; return; }
        var target = MathF.Abs(rotateAngle) % 360f;
        var heading = ((Transform.LocalRotation % 360f) + 360f) % 360f;
        var step = rotationSpeed * StepRate * Time.DeltaTime;
        var left = rotateAngle < 0 ? heading - target : target - heading;
        left = ((left % 360f) + 360f) % 360f;
        if (left <= 1f || 360f - left <= 1f || left <= step)
        {
            if (left <= step) Transform.LocalRotation = target;
            _turning = false;
            return;
        }
        Transform.LocalRotation = heading + (rotateAngle < 0 ? -step : step);
    }

    protected override void OnFixedUpdate()
    {
        if (!IsServer) return;
        var dt = Time.FixedDeltaTime;
        if (isBonus) { Move(Right * bonusSpeed * dt); return; }
        if (hasRotated) { Move(Right * speed * dt); return; }
        var p = Transform.Position;
        var to = new Vector2(pointToRotate.X - p.X, pointToRotate.Y - p.Y);
        if (!bonusStarted && to.LengthSquared() > 1e-8f) Transform.Rotation = MathF.Atan2(to.Y, to.X) * Mathf.Rad2Deg;
        var stepLength = speed * dt;
        var distance = to.Length();
        var next = distance <= stepLength ? new Vector2(pointToRotate.X, pointToRotate.Y) : new Vector2(p.X, p.Y) + to / distance * stepLength;
        Transform.Position = new Vector3(next, 0);
        if (distance < 1f && !bonusStarted)
        {
            hasRotated = true;
            _turning = true;
        }
    }

    Vector2 Right
    {
        get
        {
            var a = Transform.Rotation * Mathf.Deg2Rad;
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    void Move(Vector2 by)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + by.X, p.Y + by.Y, p.Z);
    }
}
