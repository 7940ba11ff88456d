using Engine;
using Engine.Audio;
using Engine.Prefs;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Core;

/// <summary>The "On"/"Off" caption beside a sound toggle.</summary>
public class AudioChangeText : Component
{
    public string onText = "On";
    public string offText = "Off";
    public Text? displayText;

    public void SetOnText() { if (displayText != null) displayText.Value = onText; }

    public void SetOffText() { if (displayText != null) displayText.Value = offText; }
}

/// <summary>
/// A sound toggle: the effects level (with the overall level above it), or on the login screen the overall level.
/// Levels are stored linear, 0.0001 meaning off; the level last above off comes back when sound is turned on.
/// </summary>
public class SFXGameControls : Component
{
    public const string Master = "Master";
    public const string Sfx = "SFX";
    public const float OffLevel = 0.0001f;

    public Sprite? MuteImage;
    public Sprite? NormalImage;
    public Image? targetImage;
    public bool hasAudioChangeText;
    public AudioChangeText? audioChangeText;
    public bool changeSpriteAtStart = true;
    public bool changeLoginSoundSprite;
    public bool soundOn;
    public float minValue = OffLevel;
    public float maxValue;

    protected override void OnStart()
    {
        if (changeSpriteAtStart) ChangeSprite();
        if (changeLoginSoundSprite) SetLoginSoundSprite();
    }

    public void SetTargetImage(Image img) => targetImage = img;

    public void ChangeSprite()
    {
        maxValue = Remembered(Sfx);
        var masterOff = Prefs.GetFloat(Master, 0f) == minValue;
        if (Prefs.GetFloat(Sfx, 0f) == minValue || masterOff)
        {
            Show(false);
            Prefs.SetFloat(Sfx, minValue);
        }
        else
        {
            Show(true);
            Prefs.SetFloat(Sfx, maxValue);
        }
        AudioManager.Existing?.SFXControl();
        Caption(soundOn);
    }

    public void SetLoginSoundSprite()
    {
        maxValue = Remembered(Master);
        var on = Prefs.GetFloat(Master, 0f) != minValue;
        Show(on);
        Prefs.SetFloat(Master, on ? maxValue : minValue);
        AudioManager.Existing?.MasterControl();
    }

    public void Sound()
    {
        Show(!soundOn);
        var value = soundOn ? maxValue : minValue;
        Prefs.SetFloat(Master, value);
        AudioManager.Existing?.MasterControl();
        Prefs.SetFloat(Sfx, value);
        AudioManager.Existing?.SFXControl();
        Caption(soundOn);
    }

    public void MusicOnOff()
    {
        Show(!soundOn);
        Prefs.SetFloat(Master, soundOn ? maxValue : minValue);
        AudioManager.Existing?.MasterControl();
    }

    // The last level above off, or full when only off was ever stored.
    static float Remembered(string key)
    {
        var stored = Prefs.GetFloat(key, 1f);
        return stored == OffLevel ? 1f : stored;
    }

    void Show(bool on)
    {
        soundOn = on;
        if (targetImage != null) targetImage.Sprite = on ? NormalImage : MuteImage;
    }

    void Caption(bool on)
    {
        if (!hasAudioChangeText || audioChangeText == null) return;
        if (on) audioChangeText.SetOnText(); else audioChangeText.SetOffText();
    }
}

/// <summary>A volume slider bound to one mixer parameter; its value is stored when the slider is hidden.</summary>
public class VolumeControls : Component
{
    public Slider? slider;
    public string volumeParameter = "Master";
    public float multiplier = 20f;
    public AudioMixer? audioMixer;

    protected override void OnCreate()
    {
        if (slider is { } s) Listen(() => s.OnValueChanged.AddListener(SetLevel), () => s.OnValueChanged.RemoveListener(SetLevel));
        audioMixer = AudioManager.Existing?.ReturnAudioMixer() ?? AudioMixer.Default;
    }

    protected override void OnStart()
    {
        if (slider != null && Prefs.HasKey(volumeParameter)) slider.Value = Prefs.GetFloat(volumeParameter);
    }

    protected override void OnDisable()
    {
        if (slider != null) Prefs.SetFloat(volumeParameter, slider.Value);
    }

    // A slider at 0 is the mixer's silent floor.
    void SetLevel(float value) => audioMixer?.SetFloat(volumeParameter, AudioManager.LevelToDecibels(value, multiplier));
}

/// <summary>The music chooser: its buttons named after the current playlist's tracks.</summary>
public class BackgroundMusicSelection : Component
{
    public const float RelabelDelay = 0.5f;

    public List<Text> audioButtons = new();

    protected override void OnStart()
    {
        Listen(() => Casino.Lobby.MoodManager.MoodChanged += OnMoodChanged);
        LabelButtons();
    }

    /// <summary>The mood changed the playlist: the names follow shortly after.</summary>
    public void OnMoodChanged() => Schedule(LabelButtons, RelabelDelay);

    public void LabelButtons()
    {
        var audio = AudioManager.Existing;
        if (audio == null) return;
        for (var i = 0; i < audioButtons.Count && i < audio.currentList.Count; i++) audioButtons[i].Value = audio.ReturnClipName(i);
    }

    public void Play(string name) => AudioManager.Existing?.Play(name);

    public void PlayBGAudio() => AudioManager.Existing?.RandomBgAudio();

    public void SetIndex(int index) => AudioManager.Existing?.SetUserSelectedIndex(index);

    public void SetBool(bool status) => AudioManager.Existing?.SetUserSelectedBool(status);
}

/// <summary>Plays its own sound on the effects group each time it is shown.</summary>
public class AudioPlayer : Component
{
    AudioSource? _source;

    protected override void OnEnable()
    {
        if (_source == null)
        {
            _source = GetComponent<AudioSource>();
            if (_source != null) _source.OutputGroup = AudioManager.Existing?.GetAudioMixer();
        }
        _source?.Play();
    }
}
