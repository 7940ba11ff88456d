using Casino.Core;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>Sounds of a title by name; silent while the session's audio manager is absent.</summary>
public static class TitleSounds
{
    public static void Play(string name) => AudioManager.Existing?.Play(name);
    public static void PlayOnce(string name) => AudioManager.Existing?.PlayOnce(name);
    public static void Stop(string name) => AudioManager.Existing?.Stop(name);
}
