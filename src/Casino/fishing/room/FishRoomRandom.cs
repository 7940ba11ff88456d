using Engine;

namespace Casino.Fishing;

/// <summary>
/// The room's random numbers on this loop: every draw of the server (edge points, turns, multipliers) comes from
/// here, so a fixed seed ("Fishing:Seed") gives the same room on every run.
/// </summary>
public static class FishRoomRandom
{
    public const string SeedSetting = "Fishing:Seed";

    sealed class State
    {
        public Random Random = Settings.Contains(SeedSetting) ? new Random(Settings.Get(SeedSetting, 0)) : new Random();
    }

    static Random R => EngineLoop.Current.Local<State>().Random;

    public static void Seed(int seed) => EngineLoop.Current.Local<State>().Random = new Random(seed);

    /// <summary>An integer in [min, max); min itself when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : R.Next(min, max);

    /// <summary>A real in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (float)R.NextDouble() * (max - min);
}
