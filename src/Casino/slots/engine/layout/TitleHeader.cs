using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>The top of a title's screen: the backdrop with the title's name, and the balance with the exit to the lobby.</summary>
public sealed class TitleHeader
{
    public required SceneObject CoinBar { get; init; }
    public required Text Balance { get; init; }
    public required Button Exit { get; init; }
    /// <summary>The sound switch beside the exit: its picture kept by <see cref="MuteBehaviour"/>, the sound by the lobby's controls.</summary>
    public required MuteBehaviour Mute { get; init; }
    public required SFXGameControls Sound { get; init; }

    /// <summary>The pictures of the sound switch in every slot title's bundle.</summary>
    public const string SoundOnPicture = "SoundOn";
    public const string SoundOffPicture = "SoundOff";

    /// <summary>The backdrop behind everything and the title's name; built first so all else draws over it.</summary>
    public static void Backdrop(SceneObject canvas, string title, TitleTheme theme)
    {
        theme.StyleCanvas(canvas);
        canvas.Panel("Background", theme.Backdrop);
        UiTheme.Display(canvas.Text("Title", title, 80, color: theme.Accent), 4).Anchor(UiAnchor.Top).Size(900, 110).At(0, -16);
    }

    /// <summary>The balance at the top left, the exit at the top right and the sound switch beside it; <paramref name="bundleKey"/> holds its pictures.</summary>
    public static TitleHeader Build(SceneObject canvas, TitleTheme theme, Action onExit, string bundleKey)
    {
        theme.StyleCanvas(canvas);
        var coinBar = canvas.Panel("Coin Bar", theme.Bar).SceneObject.Anchor(UiAnchor.TopLeft).Size(420, 90).At(30, -30);
        coinBar.Get<Image>().CornerRadius = UiTheme.ButtonRadius;
        UiTheme.Display(coinBar.Text("Label", "BALANCE", 24, TextAnchor.UpperLeft, theme.Accent), 0).Stretch(10);
        var balance = UiTheme.Display(coinBar.Text("Balance", "0.00", 48, TextAnchor.LowerRight)).Stretch(10);
        var exit = canvas.Button("Exit", "Lobby", onExit, width: 200, height: 80).Anchor(UiAnchor.TopRight).At(-30, -30);
        var (mute, sound) = SoundSwitch(canvas, bundleKey);
        return new TitleHeader { CoinBar = coinBar, Balance = balance, Exit = exit, Mute = mute, Sound = sound };
    }

    // The press mutes through the lobby's controls, so the lobby's sliders and this switch stay one setting; the
    // picture follows what the press did even when the two stored values had drifted apart.
    static (MuteBehaviour, SFXGameControls) SoundSwitch(SceneObject canvas, string bundleKey)
    {
        var button = canvas.Button("Sound", "", null, width: 90, height: 80).Anchor(UiAnchor.TopRight).At(-250, -30);
        var icon = button.SceneObject.Ui("Icon").Stretch(8).With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; }).Get<Image>();
        var mute = button.SceneObject.Add<MuteBehaviour>(m =>
        {
            m.normalSprite = SymbolSprites.Named(bundleKey, SoundOnPicture, 64, 64);
            m.muteSprite = SymbolSprites.Named(bundleKey, SoundOffPicture, 64, 64);
            m.muteButtonImage = icon;
        });
        var sound = button.SceneObject.Add<SFXGameControls>();
        button.OnClick.AddListener(() =>
        {
            sound.Sound();
            if (mute.hasMuted == sound.soundOn) mute.ChangeSprite();
        });
        return (mute, sound);
    }

    /// <summary>A shine that sweeps across the coin bar while its driver runs; both start off.</summary>
    public (SceneObject Shine, Animator Driver) CoinShine()
    {
        var shine = CoinBar.Panel("Shine", new Color(1, 1, 1, 0.45f)).SceneObject.Anchor(UiAnchor.Center).Size(60, 90).Active(false);
        // Behind the digits: the shine runs over the bar, never over the balance it lights up.
        shine.Transform.SetAsFirstSibling();
        shine.Get<Image>().RaycastTarget = false;
        var clip = new AnimationClip("Shine", 0.5f, loop: true)
            .Add(new FloatTrack(TrackProperty.AnchoredPositionX, KeyframeCurve.Line(0, -200, 0.5f, 200)));
        var controller = new AnimatorController("Coin Bar Shine");
        controller.AddState("Shine", clip);
        var driver = shine.Add<Animator>(a => a.Controller = controller);
        driver.Enabled = false;
        return (shine, driver);
    }
}
