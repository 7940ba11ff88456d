using Casino.Core;

namespace Casino.TableGames;

/// <summary>Sounds of a table game by name; silent while the session's audio manager is absent.</summary>
public static class TableSounds
{
    public static void Play(string name) => AudioManager.Existing?.Play(name);
    public static void Stop(string name) => AudioManager.Existing?.Stop(name);
}
