using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Casino.TableGames.Plinko;

/// <summary>
/// One ball of the pool: it hops from peg to peg along the server's path, each hop one arc, and drops into its
/// bucket; the pegs light as it reaches them, the bucket dips, and the win shows when the dip ends.
/// </summary>
public class PlinkoBallManager : Component
{
    public const float LocalBounceHeightFactor = 0.05f;
    public const float MoveBounceHeightFactor = 0.98f;
    public const float ReferenceSize = 130f;
    public const float ReferenceRadius = 45f;
    /// <summary>Screen units per unit of the bounce heights.</summary>
    public const float UnitsPerBounce = 100f;

    static readonly LoopEvent<Action> _buttonEnable = new(), _nextAuto = new();
    static readonly LoopEvent<Action<decimal, float>> _showWin = new();
    static readonly LoopEvent<Action<Vector2>> _winParticleEnable = new();

    public static event Action? ButtonEnable { add => _buttonEnable.Add(value); remove => _buttonEnable.Remove(value); }
    public static event Action<decimal, float>? ShowWin { add => _showWin.Add(value); remove => _showWin.Remove(value); }
    public static event Action<Vector2>? WinParticleEnable { add => _winParticleEnable.Add(value); remove => _winParticleEnable.Remove(value); }
    public static event Action? NextAuto { add => _nextAuto.Add(value); remove => _nextAuto.Remove(value); }

    /// <summary>The peg of each point of the path (null for the bucket's), and the bucket it lands in; set with each path.</summary>
    public List<PegManager?> touchedPegs = new();
    public RectTransform? bucket;
    public Random random = new();

    public List<Vector3> _paths = new();
    public int _currentIndex;
    public Vector2 _startPos;
    public decimal _winAmount;
    public float _winMultiplier;
    public bool _isAuto;
    public double _minMoveBounceHeight = 0.3;
    public float _moveDuration = 0.4f;
    public float _localBounceHeight, _moveBounceHeight;
    public float _radiusRatio = ReferenceRadius / ReferenceSize;

    /// <summary>The radius a collider of the ball would have.</summary>
    public float ColliderRadius { get; private set; }

    RectTransform Rect => SceneObject.RectTransform;
    Vector3 _restScale = Vector3.One;

    protected override void OnCreate() => _restScale = Transform.LocalScale;

    /// <summary>Screen units per canvas unit, so bounce heights follow the window's size.</summary>
    float WorldScale
    {
        get
        {
            var c = Rect.GetWorldCorners();
            return Rect.Size.X > 0 ? Vector2.Distance(c[1], c[2]) / Rect.Size.X : 1f;
        }
    }

    public void SetBallSize(Vector2 size)
    {
        Rect.Size = size;
        var m = Math.Min(size.X, size.Y) * Transform.LocalScale.X;
        _minMoveBounceHeight = m * 0.3 / ReferenceSize;
        ColliderRadius = m * _radiusRatio;
    }

    public void SetPath(List<Vector3> path, decimal winAmount, float winMultiplier, Vector2 startPos, bool isAuto)
    {
        _paths = path;
        _winAmount = winAmount;
        _winMultiplier = winMultiplier;
        _startPos = startPos;
        _isAuto = isAuto;
        var scale = UnitsPerBounce * WorldScale;
        var d = path.Count > 1 ? Vector3.Distance(path[0], path[1]) / scale : 0;
        _localBounceHeight = (float)Math.Max(_minMoveBounceHeight, LocalBounceHeightFactor * d);
        _moveBounceHeight = (float)Math.Max(_minMoveBounceHeight, MoveBounceHeightFactor * d);
        Transform.Position = new Vector3(startPos.X, startPos.Y, 0);
        Transform.LocalScale = _restScale;
        _currentIndex = 0;
        StopAllRoutines();
        StartRoutine(Drop());
        if (isAuto) _nextAuto.Handlers?.Invoke();
        _buttonEnable.Handlers?.Invoke();
    }

    IEnumerator Drop()
    {
        var scale = UnitsPerBounce * WorldScale;
        yield return Jump(Transform.Position, _localBounceHeight * scale, 0.45f);
        yield return Jump(_paths[0], 0.9f * scale, 0.5f);
        Reached(0);
        while (_currentIndex < _paths.Count - 1)
        {
            var a = _paths[_currentIndex];
            var b = _paths[_currentIndex + 1];
            var duration = 0.45f;
            if (random.NextDouble() > 0.55 || _currentIndex == 0)
            {
                duration = _moveDuration;
                yield return Jump(a, _localBounceHeight * scale, duration);
            }
            yield return Jump(b, _moveBounceHeight * scale, duration);
            _currentIndex++;
            Reached(_currentIndex);
        }
        _currentIndex = 0;
        Transform.LocalScale = Vector3.Zero;
    }

    WaitInstruction Jump(Vector3 to, float height, float duration) =>
        Wait.For(Transform.JumpTo(new Vector3(to.X, to.Y, Transform.Position.Z), height, 1, duration).SetEase(Ease.Linear));

    // A peg lights as the ball reaches it; the last point is the bucket, where the ball lands.
    void Reached(int index)
    {
        if (index < _paths.Count - 1) { if (index < touchedPegs.Count) touchedPegs[index]?.BallHit(); }
        else Land();
    }

    void Land()
    {
        _winParticleEnable.Handlers?.Invoke(new Vector2(_paths[^1].X, _paths[^1].Y));
        Transform.LocalScale = Vector3.Zero;
        if (bucket == null)
        {
            Landed();
            return;
        }
        if (Tween.IsTweening(bucket)) Tween.Complete(bucket);
        bucket.JumpTo(bucket.Position, -0.025f * UnitsPerBounce * WorldScale, 1, 0.4f).SetEase(Ease.Linear).OnComplete(Landed);
    }

    void Landed()
    {
        Transform.LocalScale = _restScale;
        SceneObject.SetActive(false);
        _showWin.Handlers?.Invoke(_winAmount, _winMultiplier);
    }
}

/// <summary>One peg: its light shows while a ball touches it.</summary>
public class PegManager : Component
{
    public const float LightSeconds = 0.2f;
    public SceneObject? pegAnim;

    public void BallHit()
    {
        CancelScheduled(HideLight);
        TableSounds.Play("ballHit");
        pegAnim?.SetActive(true);
        Schedule(HideLight, LightSeconds);
    }

    void HideLight() => pegAnim?.SetActive(false);
}
