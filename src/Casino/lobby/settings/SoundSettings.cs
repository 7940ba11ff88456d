using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// The settings panel's sound page: a slider for each mixer level ("Master", "Music", "SFX"; kept in the preference
/// store when the page closes) and the music chooser: a snapping strip of the playlist's tracks with its dots, and
/// whether the chosen track always plays.
/// </summary>
public static class SoundSettings
{
    /// <summary>The mixer parameter of each slider, with its label.</summary>
    static readonly (string Parameter, string Label)[] Levels = [("Master", "Overall"), ("Music", "Music"), ("SFX", "Effects")];
    /// <summary>Track buttons: as many as the longest playlist has tracks.</summary>
    public const int TrackButtons = 3;
    const float TrackWidth = 300, TrackStep = 320;

    public static void Build(SceneObject page, UiTheme theme, MainMenuUIManager skin)
    {
        UiTheme.Display(page.Text("Heading", "Sound", 48)).Anchor(UiAnchor.Top).Size(900, 80).At(0, -24);
        var clicks = page.Add<PlayButtonClickSound>();
        for (var l = 0; l < Levels.Length; l++)
        {
            var (parameter, label) = Levels[l];
            var y = -130 - l * 90;
            page.Text(label + " Label", label, 38, TextAnchor.MiddleLeft, theme.Label).Anchor(UiAnchor.TopLeft).Size(240, 60).At(60, y);
            // The lowest level is the off level: the volume rule has no level 0.
            var slider = page.Slider(label + " Slider", SFXGameControls.OffLevel, 1, 1, width: 640, height: 40).Anchor(UiAnchor.TopLeft).At(300, y - 10);
            slider.SceneObject.Add<VolumeControls>(v => { v.slider = slider; v.volumeParameter = parameter; });
            if (slider.SceneObject.Transform.Find("Background")?.SceneObject.GetComponent<Image>() is { } back) skin.sliderImageList.Add(back);
            if (slider.HandleRect is { } handle)
            {
                handle.SizeDelta = new System.Numerics.Vector2(56, 16);
                skin.sliderHandleImageList.Add(handle.SceneObject.Get<Image>());
            }
        }
        // The effects are heard at once: a sample of them beside their slider.
        page.Button("Effects Sample Button", "Try", () => AudioManager.Existing?.Play("ButtonClick"), width: 130, height: 64).Anchor(UiAnchor.TopLeft).At(970, -316);

        UiTheme.Display(page.Text("Music Heading", "Music track", 40, TextAnchor.MiddleLeft)).Anchor(UiAnchor.TopLeft).Size(300, 60).At(60, -400);
        var chooser = page.Add<BackgroundMusicSelection>();
        var always = page.Toggle("Chosen Track Toggle", "Keep the chosen track", AudioManager.Existing?.isUserSelected ?? false).Anchor(UiAnchor.TopLeft).At(440, -406);
        always.OnValueChanged.AddListener(on => { clicks.PlaySound(); chooser.SetBool(on); });

        // The strip: its scroll bar moves it, and the strip snaps to the nearest track.
        var view = page.Ui("Track Strip").Anchor(UiAnchor.Top).Size(660, 110).At(0, -486).With<Image>(i => i.Color = Color.Clear).With<Mask>();
        var content = view.Ui("Tracks").Anchor(UiAnchor.Left).Size(TrackButtons * TrackStep, 110);
        var scroll = view.Add<ScrollRect>(s => { s.Content = content.RectTransform; s.Viewport = view.RectTransform; s.Vertical = false; });
        var bar = page.Slider("Track Scrollbar", 0, 1, 0, width: 660, height: 16).Anchor(UiAnchor.Top).At(0, -610);
        bar.OnValueChanged.AddListener(v => scroll.HorizontalNormalizedPosition = v);
        scroll.OnValueChanged.AddListener(_ => bar.SetValueWithoutNotify(scroll.HorizontalNormalizedPosition));
        content.Add<GameButtonSwipe>(g => g.scrollbar = bar);
        var dots = page.Add<ChangePoints>();
        for (var t = 0; t < TrackButtons; t++)
        {
            var index = t;
            var track = content.Button($"Track {t + 1}", $"Track {t + 1}", null, width: TrackWidth, height: 96).Anchor(UiAnchor.Left).At(10 + t * TrackStep, 0);
            track.OnClick.AddListener(() =>
            {
                clicks.PlaySound();
                chooser.SetIndex(index);
                always.SetIsOnWithoutNotify(true);
                chooser.PlayBGAudio();
                dots.IsSelected(index);
            });
            if (track.SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } name)
            {
                name.BestFit = true;
                chooser.audioButtons.Add(name);
            }
            dots.pointImage.Add(page.Ui($"Track Dot {t + 1}").Anchor(UiAnchor.Top).Size(30, 30).At((t - (TrackButtons - 1) / 2f) * 44, -644)
                .With<Image>(i => i.PreserveAspect = true).Get<Image>());
        }
        _ = DotFaces(dots);
    }

    // The dots' faces from the lobby art; the chosen track's dot is lit once they are there.
    static async Task DotFaces(ChangePoints dots)
    {
        dots.selectedSprite = await GamePosters.FindOrLog("mission-ball-gold");
        dots.nonSelectedSprite = await GamePosters.FindOrLog("mission-ball");
        if (!dots.IsAlive) return;
        var audio = AudioManager.Existing;
        dots.IsSelected(audio is { isUserSelected: true } ? audio.userSelectedIndex : -1);
    }
}
