using System.Globalization;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Audio;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;

namespace Casino.TableGames.BasketCatch;

/// <summary>The basket catch: counts the balls caught and missed; the tenth miss ends the game.</summary>
public sealed class BasketGameManager : SceneSingleton<BasketGameManager>
{
    public const int MissesToEnd = 10;
    /// <summary>The game's music, played through the audio manager.</summary>
    public const string Music = "BG";
    public static readonly Vector3 BasketStart = new(0, -3.5f, 0);

    public int scoreCount;
    public int deathCount;
    public Text? scoreText, scoreBoard;
    public SceneObject? GameEndPanel, player, Spawner;
    /// <summary>The music's source: the audio manager's source of <see cref="Music"/>, taken when the game starts.</summary>
    public AudioSource? mainAudioSource;
    public bool mute;
    public Image? muteImage;
    public Sprite? muteOn, muteOff;

    // The first manager of the scene keeps the slot.
    protected override void OnCreate() => ClaimInstanceIfFree();

    // The mute button mutes the music that plays, which is the audio manager's.
    protected override void OnStart() => mainAudioSource ??= AudioManager.Existing?.GetAudioSource(Music);

    protected override void OnDestroy() => ReleaseInstance();

    public void ScoreUpdate()
    {
        scoreCount++;
        var shown = scoreCount.ToString("f0", CultureInfo.InvariantCulture);
        if (scoreText != null) scoreText.Value = shown;
        if (scoreBoard != null) scoreBoard.Value = shown;
    }

    public void GameUpdate()
    {
        deathCount++;
        if (deathCount != MissesToEnd) return;
        GameEndPanel?.SetActive(true);
        Spawner?.SetActive(false);
    }

    public void PlayAgain()
    {
        scoreCount = deathCount = 0;
        if (scoreText != null) scoreText.Value = "0";
        if (scoreBoard != null) scoreBoard.Value = "0";
        if (player != null) player.Transform.Position = BasketStart;
        Spawner?.SetActive(true);
    }

    public void Back() => LocalGames.LoadByName(Trobbick.TrobbickScenes.MenuName);

    public void AudioMuteUnmute()
    {
        mute = !mute;
        mainAudioSource ??= AudioManager.Existing?.GetAudioSource(Music);
        if (mainAudioSource != null) mainAudioSource.Mute = mute;
        if (muteImage != null) muteImage.Sprite = mute ? muteOff : muteOn;
    }
}

/// <summary>What one kind of ball looks like and how it falls.</summary>
public sealed record BallTemplate(string Picture, float xValue, float yValue, float Size = 0.9f);

/// <summary>Goes back and forth between two points and drops a ball of a random kind every interval.</summary>
public sealed class BallSpawner : Component
{
    public List<BallTemplate> objectsToSpawn = new();
    public Vector3 pointA, pointB;
    public float moveSpeed = 2;
    public float spawnInterval = 1;
    public bool movingToB = true;
    public float spawnTimer;
    public SceneObject? mouth;
    /// <summary>Where the balls are made (the scene's root, so they fall on their own).</summary>
    public SceneObject? ballParent;
    public BundleSprites? art;
    public Random random = new();

    protected override void OnUpdate()
    {
        var target = movingToB ? pointB : pointA;
        var p = Transform.Position;
        var step = moveSpeed * Time.DeltaTime;
        var to = target - p;
        var distance = to.Length();
        var arrived = distance <= step;
        Transform.Position = arrived ? target : p + to / distance * step;
        if (arrived) movingToB = !movingToB;
        spawnTimer += Time.DeltaTime;
        if (spawnTimer < spawnInterval) return;
        Drop();
        spawnTimer = 0;
    }

    void Drop()
    {
        if (objectsToSpawn.Count == 0) return;
        var kind = objectsToSpawn[random.Next(objectsToSpawn.Count)];
        var o = (ballParent ?? SceneObject).CreateChild("Ball");
        o.Transform.Position = Transform.Position;
        var r = o.Add<SpriteRenderer>(s => { s.DrawSize = new Vector2(kind.Size, kind.Size); s.SortingOrder = 2; });
        if (art != null) art.Show(r, kind.Picture);
        o.Add<Body2D>(b => { b.Kind = BodyKind.Kinematic; b.GravityScale = 0; });
        o.Add<CircleCollider2D>(c => { c.Radius = kind.Size / 2; c.IsTrigger = true; });
        o.Add<BallMovement>(m => { m.xValue = kind.xValue; m.yValue = kind.yValue; });
        if (mouth == null) return;
        mouth.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0);
        Schedule(CloseMouth, 0.1f);
    }

    void CloseMouth()
    {
        if (mouth != null) mouth.Transform.LocalScale = new Vector3(0.2f, 0.05f, 0);
    }
}

/// <summary>A falling ball: caught by the basket, or lost at the bottom.</summary>
public sealed class BallMovement : Component, ITriggerHandler
{
    public const string PlayerTag = "Player", BoundariesTag = "Boundaries";

    public float xValue, yValue;
    bool _done;

    protected override void OnUpdate()
    {
        if (SceneObject.GetComponent<Body2D>() is { } body) body.Velocity = new Vector2(xValue, yValue);
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (_done) return;
        if (other.SceneObject.CompareTag(PlayerTag))
        {
            _done = true;
            Require<BasketGameManager>().ScoreUpdate();
            SceneObject.Destroy(SceneObject, 0.1f);
        }
        else if (other.SceneObject.CompareTag(BoundariesTag))
        {
            _done = true;
            Require<BasketGameManager>().GameUpdate();
            SceneObject.Destroy(SceneObject);
        }
    }
}

/// <summary>The basket: moved sideways by the arrow buttons, kept inside the screen; starts the music.</summary>
public sealed class BAsketMovement : Component
{
    public const float Limit = 8;
    public float moveSpeed = 5;
    Body2D? _body;

    protected override void OnStart()
    {
        _body = SceneObject.GetComponent<Body2D>();
        AudioManager.Instance?.Play(BasketGameManager.Music);
    }

    public void MoveLeft() => SetX(-moveSpeed);
    public void MoveRight() => SetX(moveSpeed);
    public void StopMovement() => SetX(0);

    void SetX(float x)
    {
        if (_body != null) _body.Velocity = _body.Velocity with { X = x };
    }

    protected override void OnUpdate()
    {
        var p = Transform.Position;
        Transform.Position = p with { X = Math.Clamp(p.X, -Limit, Limit) };
    }
}

/// <summary>A button held down: <see cref="onDown"/> on the press, <see cref="onUp"/> on the release.</summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? onDown, onUp;

    public void OnPointerDown(PointerEventData e) => onDown?.Invoke();
    public void OnPointerUp(PointerEventData e) => onUp?.Invoke();
}
