using Engine;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>
/// The pictures every room shares, downloaded with the room's templates: the shot (gun, bullet, net, coin, kill
/// burst), the bonus games (laser, bomb, sea wave, wheel, pick-em chest), the aim marker, bubbles, the boss alarm, the
/// bonus fish and the boss fish; then the gun's looks by bet step, lock and shot, the seats' bullets, hits, muzzle
/// flashes and aim markers, and the aim lines; the coin in flight, a big win's glow, rays and digits. The web of a hit comes with its template (AddNetworkPrefabs).
/// </summary>
public sealed class FishRoomArt
{
    public const int Seats = 4, GunModels = 3, AimBeamFrames = 4;

    public static readonly string[] Keys =
    [
        "fish-gun", "fish-bullet", "fish-net", "fish-coin", "fish-burst", "fish-laser", "fish-bomb", "fish-wave", "fish-wheel",
        "fish-chest", "fish-target", "fish-bubble", "fish-boss", "fish-bonus-laser", "fish-bonus-pickem", "fish-bonus-wheel", "fish-bonus-bomb",
        "fish-whale",
        .. Numbered("fish-gun-", PlayerObjectBuilder.BetSteps.Length), .. Numbered("fish-gun-lock-", GunModels), .. Numbered("fish-gun-fire-", GunModels),
        "fish-gun-auto", "fish-lock-turret", "fish-line-base", .. Numbered("fish-muzzle-", Seats),
        .. Enumerable.Range(0, Seats).SelectMany(s => Numbered($"fish-bullet-{s}-", GunModels)), .. Numbered("fish-shot-", GunModels),
        .. Enumerable.Range(0, Seats).SelectMany(s => Numbered($"fish-hit-{s}-", GunModels)), .. Numbered("fish-spark-", GunModels),
        .. Numbered("fish-target-", Seats), "fish-aim-glow", .. Numbered("fish-aim-beam-", AimBeamFrames), "fish-auto-ring",
        "fish-coin-fly", "fish-win-glow", "fish-win-rays", .. Numbered("fish-digit-", 10),
    ];

    static IEnumerable<string> Numbered(string stem, int count) => Enumerable.Range(0, count).Select(i => stem + i);

    readonly Dictionary<string, Sprite?> _pictures = new();
    /// <summary>All of them are in: later rooms of the session do not load them again.</summary>
    public bool Loaded;

    /// <summary>This loop's pictures (none until the selection room has downloaded them).</summary>
    public static FishRoomArt Current => EngineLoop.Current.Local<FishRoomArt>();

    public Sprite? Gun => Get("fish-gun");
    public Sprite? Bullet => Get("fish-bullet");
    public Sprite? Net => Get("fish-net");
    public Sprite? Coin => Get("fish-coin");
    public Sprite? Burst => Get("fish-burst");

    public Sprite? Get(string key) => _pictures.GetValueOrDefault(key);

    /// <summary>The picture, or a placeholder of its name where an animation needs a frame that was not downloaded.</summary>
    public Sprite Frame(string key) => Get(key) ?? Sprite.Placeholder(key);

    public void Set(string key, Sprite? picture) => _pictures[key] = picture;

    /// <summary>The gun model of a bet step: the model changes at the steps where the gun's flash plays.</summary>
    public static int GunModel(int betPosition) => PlayerObjectBuilder.GunChangePositions.Count(p => p <= betPosition) - 1 is var m && m >= 0 ? m : 0;
}
