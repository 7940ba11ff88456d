using Casino.Core;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>Sounds of a title by name; silent while the session's audio manager is absent.</summary>
public static class TitleSounds
{
    public static void Play(string name) => AudioManager.Peek?.Play(name);
    public static void PlayOnce(string name) => AudioManager.Peek?.PlayOnce(name);
    public static void Stop(string name) => AudioManager.Peek?.Stop(name);
}
