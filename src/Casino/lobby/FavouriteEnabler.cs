using System.Numerics;
using Engine;

namespace Casino.Lobby;

/// <summary>One flying heart of the favourite feedback and whether it is in flight.</summary>
public class FavouriteParticleStatus
{
    public SceneObject? particle;
    public bool _isActive;
}

/// <summary>Launches a flying heart from a start point; each flies for at most 5 s.</summary>
public class FavouriteEnabler : Component
{
    public const float FlightSeconds = 5f;

    public List<FavouriteParticleStatus> favouriteStatus = new();

    /// <summary>Bound in the scene with the start point.</summary>
    public void SetFavourite(Transform start)
    {
        var free = favouriteStatus.FirstOrDefault(s => !s._isActive && s.particle != null);
        if (free?.particle == null || start == null) return;
        free.particle.Transform.Position = start.Position;
        free._isActive = true;
        free.particle.SetActive(true);
        StartRoutine(Land(free));
    }

    static System.Collections.IEnumerator Land(FavouriteParticleStatus status)
    {
        yield return Wait.Seconds(FlightSeconds);
        status.particle?.SetActive(false);
        status._isActive = false;
    }
}

/// <summary>
/// The flying object of a heart: from its start to a first waypoint, then faster to the final target (the object
/// tagged "Favourite" unless one is set); its parent hides on arrival. Speeds are per frame.
/// </summary>
public class FavouriteSelectedBehaviour : Component
{
    public const string TargetTag = "Favourite";

    public Transform? targetTop;
    public Transform? target;
    public Transform? defaultTransform;
    public float speed = 20f;
    public bool _moveToNext;
    public float _speed;

    protected override void OnEnable()
    {
        _moveToNext = false;
        target ??= SceneObject.FindWithTag(TargetTag)?.Transform;
        if (defaultTransform != null) Transform.Position = defaultTransform.Position;
        _speed = speed;
    }

    protected override void OnUpdate()
    {
        if (!_moveToNext && targetTop != null && Vector3.Distance(Transform.Position, targetTop.Position) < 1f) _moveToNext = true;
        if (!_moveToNext)
        {
            if (targetTop != null) Transform.Position = Step(Transform.Position, targetTop.Position, _speed);
            return;
        }
        _speed += 0.5f;
        if (target == null) return;
        Transform.Position = Step(Transform.Position, target.Position, _speed);
        if (Vector3.Distance(Transform.Position, target.Position) < 0.5f) Transform.Parent?.SceneObject.SetActive(false);
    }

    static Vector3 Step(Vector3 from, Vector3 to, float by)
    {
        var d = to - from;
        var length = d.Length();
        return length <= by ? to : from + d / length * by;
    }
}
