using Engine;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>The shot's pictures every room shares, downloaded with the room's templates: gun, bullet, net, coin, kill burst.</summary>
public sealed class FishRoomArt
{
    public static readonly string[] Keys = ["fish-gun", "fish-bullet", "fish-net", "fish-coin", "fish-burst"];

    public Sprite? Gun, Bullet, Net, Coin, Burst;
    /// <summary>All of them are in: later rooms of the session do not load them again.</summary>
    public bool Loaded;

    /// <summary>This loop's pictures (none until the selection room has downloaded them).</summary>
    public static FishRoomArt Current => EngineLoop.Current.Local<FishRoomArt>();

    public void Set(string key, Sprite? picture)
    {
        switch (key)
        {
            case "fish-gun": Gun = picture; break;
            case "fish-bullet": Bullet = picture; break;
            case "fish-net": Net = picture; break;
            case "fish-coin": Coin = picture; break;
            case "fish-burst": Burst = picture; break;
        }
    }
}
