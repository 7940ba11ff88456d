using Engine;
using Engine.Audio;
using Engine.Content;

namespace Casino.Core;

/// <summary>
/// The sounds of the login screen and the lobby, one list for both: whichever of the two starts first after a clear
/// registers it, so the lobby's music and clicks are there whichever way it was reached. Their clips come from the
/// start-up content.
/// </summary>
public static class LobbySounds
{
    /// <summary>The content key of the bundle that holds the clips.</summary>
    public const string Key = "lobby-sounds";
    /// <summary>
    /// The interface clicks and pop-ups, the missions' claim and ball flight, the reward shop's, the hourly wheel's; and the
    /// settings' chime, which its own player plays.
    /// </summary>
    public static readonly string[] Effects =
        ["Click", "ButtonClick", "GameOpen", "PopUp", Chime, "MissionClaim", "ballMove", "ballReached", "RedeemClick", "Redeem",
        "newHourlySpin", "Win", "TryAgain", "Gift"];
    /// <summary>The lobby's music track (its clip is chosen by the music routine) and the login screen's jingle.</summary>
    public static readonly string[] Music = ["MusicTheme", "Theme"];
    /// <summary>The clip a pop-up plays by itself when it is shown.</summary>
    public const string Chime = "Chime";

    /// <summary>Adds the scene's sound lists to <paramref name="o"/>, with the clips that are on the device.</summary>
    public static SceneSounds AddTo(SceneObject o)
    {
        var clips = Clips();
        Sound Make(string name) => new() { name = name, clip = clips.GetValueOrDefault(name) };
        return o.Add<SceneSounds>(s =>
        {
            s.sfxSounds = [.. Effects.Select(Make)];
            s.musicSounds = [.. Music.Select(Make)];
        });
    }

    /// <summary>The clip of that name, when its bundle is on the device.</summary>
    public static AudioClip? Clip(string name) => Clips().GetValueOrDefault(name);

    static Dictionary<string, AudioClip> Clips()
    {
        var found = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        if (!ContentDelivery.IsConfigured) return found;
        foreach (var c in ContentDelivery.Current.LoadedAssets<AudioClip>(Key)) found.TryAdd(c.Name, c);
        return found;
    }
}
