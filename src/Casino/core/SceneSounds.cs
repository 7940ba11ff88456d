using Engine;

namespace Casino.Core;

/// <summary>Registers a scene's two sound lists when the scene starts; the first scene after a clear owns the list.</summary>
public class SceneSounds : Component
{
    public List<Sound> sfxSounds = new();
    public List<Sound> musicSounds = new();

    protected override void OnStart() => AudioSourceSetUp();

    public void AudioSourceSetUp()
    {
        var audio = AudioManager.Instance;
        if (audio == null || audio.ReturnSoundLength() > 0) return;
        audio.SetAudioSources(sfxSounds, true);
        audio.SetAudioSources(musicSounds, false);
    }
}

/// <summary>Starts the lobby music when the lobby starts after a clear; running music goes on otherwise.</summary>
public class MainMenuBgSound : Component
{
    protected override void OnStart()
    {
        if (AudioManager.Instance is { isCleared: true }) Schedule(StartMusic, 0.2f);
    }

    void StartMusic()
    {
        var audio = AudioManager.Instance;
        if (audio == null) return;
        audio.isCleared = false;
        audio.RandomBgAudio();
    }
}

/// <summary>Bound to buttons: plays "ButtonClick".</summary>
public class PlayButtonClickSound : Component
{
    public void PlaySound() => AudioManager.Instance?.Play("ButtonClick");
}

/// <summary>Plays "Theme" when its scene starts.</summary>
public class ThemeAudioPlayer : Component
{
    protected override void OnStart() => AudioManager.Instance?.Play("Theme");
}
