using Engine;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>
/// The pictures every room shares, downloaded with the room's templates: the shot (gun, bullet, net, coin, kill
/// burst), the bonus games (laser, bomb, sea wave, wheel, pick-em chest), the aim marker, bubbles, the boss alarm, the
/// bonus fish and the boss fish.
/// </summary>
public sealed class FishRoomArt
{
    public static readonly string[] Keys =
    [
        "fish-gun", "fish-bullet", "fish-net", "fish-coin", "fish-burst", "fish-laser", "fish-bomb", "fish-wave", "fish-wheel",
        "fish-chest", "fish-target", "fish-bubble", "fish-boss", "fish-bonus-laser", "fish-bonus-pickem", "fish-bonus-wheel", "fish-bonus-bomb",
        "fish-whale",
    ];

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

    public void Set(string key, Sprite? picture) => _pictures[key] = picture;
}
