using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace Casino.TableGames;

/// <summary>The colours of a table game's screen.</summary>
public sealed record TableTheme(Color Backdrop, Color Panel, Color Accent, Color Button, Color Play)
{
    /// <summary>The face of a pop-up over the table: the panel colour, opaque.</summary>
    public Color PopUp => Panel with { A = 1 };

    public static readonly TableTheme Default = new(new Color(0.07f, 0.09f, 0.2f), new Color(0.1f, 0.12f, 0.26f, 0.95f),
        new Color(0.98f, 0.8f, 0.25f), new Color(0.22f, 0.42f, 0.75f), new Color(0.15f, 0.62f, 0.3f));
}

/// <summary>What every table game's scene starts with, and the pieces their screens share.</summary>
public static class TableGameScene
{
    static readonly Color Shade = new(0, 0, 0, 0.6f), NoticeFace = new(0.1f, 0.1f, 0.15f);

    /// <summary>
    /// The game's root object, its canvas with the scene's sounds (their clips from the game's bundle,
    /// <paramref name="bundleKey"/>) and a backdrop, the idle watchdog with its screen touch, and the scene camera.
    /// </summary>
    public static (SceneObject Root, SceneObject Canvas, PlayerInActive Watchdog) Begin(string name, Color backdrop, string bundleKey,
        IEnumerable<string> effects, IEnumerable<string>? music = null, IEnumerable<string>? looping = null)
    {
        var root = new SceneObject(name);
        var canvas = UiFactory.Canvas(name + " Canvas").SceneObject;
        GameSounds.AddTo(canvas, bundleKey, effects, music ?? [], looping);
        var watchdog = root.CreateChild("Idle Watchdog").Add<PlayerInActive>();
        watchdog.detectScreenTouch = root.CreateChild("Screen Touch").Add<DetectScreenTouch>(d => d.playerInActiveScript = watchdog);
        watchdog.hasScreenTouch = true;
        FixAspectRatio.CreateSceneCamera(backdrop);
        canvas.Panel("Background", backdrop);
        return (root, canvas, watchdog);
    }

    /// <summary>The title at the top, the balance box at the top left and the exit to the lobby at the top right.</summary>
    public static (Text Balance, Button Exit) Header(SceneObject canvas, string title, TableTheme theme)
    {
        canvas.Text("Title", title, 64, color: theme.Accent).Anchor(UiAnchor.Top).Size(900, 90).At(0, -16);
        var box = canvas.Panel("Balance Box", theme.Panel).SceneObject.Anchor(UiAnchor.TopLeft).Size(420, 96).At(24, -20);
        box.Text("Label", "BALANCE", 24, TextAnchor.UpperLeft, theme.Accent).Stretch(10);
        var balance = box.Text("Balance", "0.00", 44, TextAnchor.LowerRight).Stretch(10);
        var exit = canvas.Button("Exit", "Lobby", null, width: 200, height: 80).Anchor(UiAnchor.TopRight).At(-24, -24);
        var road = exit.SceneObject.Add<ExitToMainMenu>();
        exit.OnClick.AddListener(road.Exit);
        return (balance, exit);
    }

    /// <summary>Leaves the game for the lobby by the one exit road.</summary>
    public static void LeaveGame() => Component.Require<SceneManagerGame>("a table game's exit").UnloadAdditiveScene();

    /// <summary>A hidden notice panel over the table with one line of text.</summary>
    public static SceneObject Notice(SceneObject overlay, string name, string message, out Text text, float y = 250)
    {
        var o = overlay.Panel(name, NoticeFace).SceneObject.Anchor(UiAnchor.Center).Size(900, 180).At(0, y).Active(false);
        text = o.Text("Message", message, 38);
        text.Anchor(UiAnchor.Top).Size(860, 90).At(0, -20);
        return o;
    }

    /// <summary>
    /// A hidden notice centred on <paramref name="spot"/> (from the canvas's centre), where it covers none of the
    /// game's controls, with its message in its middle.
    /// </summary>
    public static SceneObject NoticeAt(SceneObject overlay, string name, string message, Vector2 spot, out Text text)
    {
        var o = Notice(overlay, name, message, out text);
        o.RectTransform.AnchoredPosition = spot;
        text.Stretch(20);
        return o;
    }

    /// <summary>The idle watchdog's warning with its continue and leave buttons.</summary>
    public static void IdleWarning(SceneObject overlay, PlayerInActive watchdog)
    {
        var idle = overlay.Panel("Idle Message", Shade).SceneObject.Active(false);
        // The question on a box of its own, so the table behind the shade does not show through the words.
        var box = idle.Panel("Box", NoticeFace).SceneObject.Anchor(UiAnchor.Center).Size(1100, 420).At(0, 0);
        UiTheme.Box(box.Get<Image>());
        box.Text("Heading", "Are you still there?", 56).Anchor(UiAnchor.Center).Size(1000, 90).At(0, 120);
        var time = box.Text("Time", "", 44).Anchor(UiAnchor.Center).Size(800, 70).At(0, 20);
        box.Button("Continue", "Continue", watchdog.Continue).Anchor(UiAnchor.Center).At(-160, -100);
        box.Button("Leave", "Leave", watchdog.Back).Anchor(UiAnchor.Center).At(160, -100);
        watchdog.inActiveMessage = idle;
        watchdog.timeText = time;
    }

    /// <summary>A picture of the game's bundle by its name (ignoring case), or null where the bundle has none.</summary>
    public static Sprite? Picture(string bundleKey, string name) =>
        ContentDelivery.IsConfigured
            ? ContentDelivery.Current.LoadedAssets<Sprite>(bundleKey).FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase))
            : null;

    /// <summary>
    /// A picture of the bundle laid over <paramref name="parent"/> (inset by <paramref name="inset"/>); nothing where
    /// the bundle has none, so the drawn shape below stands alone.
    /// </summary>
    public static Image? PictureOver(SceneObject parent, string bundleKey, string name, float inset = 0)
    {
        if (Picture(bundleKey, name) is not { } sprite) return null;
        return parent.Ui(name).Stretch(inset).With<Image>(i => { i.Sprite = sprite; i.PreserveAspect = true; i.RaycastTarget = false; }).Get<Image>();
    }

    /// <summary>The panel that covers the game until it is set up: its title over a progress bar.</summary>
    /// <summary>
    /// The in-game menu: a MENU button at a top anchor that shows and hides a bar under it with the sound switch;
    /// <paramref name="toggle"/> receives the button's press. The bar starts hidden.
    /// </summary>
    public static SceneObject MenuBar(SceneObject parent, Vector2 anchor, float x, float y, Action toggle)
    {
        parent.Button("Menu", "MENU", toggle, width: 160, height: 70).Anchor(anchor).At(x, y);
        var bar = parent.Panel("Menu Bar", new Color(0.05f, 0.06f, 0.12f, 0.96f)).SceneObject.Anchor(anchor).Size(300, 110).At(x, y - 80);
        UiTheme.Box(bar.Get<Image>());
        var sound = bar.Button("Sound", "", null, width: 260, height: 76).Anchor(UiAnchor.Center).At(0, 0);
        var caption = sound.SceneObject.Text("Caption", "SOUND ON", 30).Stretch(4);
        var text = sound.SceneObject.Add<AudioChangeText>(t => { t.displayText = caption; t.onText = "SOUND ON"; t.offText = "SOUND OFF"; });
        var controls = sound.SceneObject.Add<SFXGameControls>(c => { c.hasAudioChangeText = true; c.audioChangeText = text; });
        sound.OnClick.AddListener(controls.Sound);
        bar.SetActive(false);
        return bar;
    }

    public static SceneObject LoadingPanel(SceneObject overlay, string title, Color background, Color titleColor, out Slider bar)
    {
        var panel = overlay.Panel("Loading", background).SceneObject;
        panel.Text("Title", title, 80, color: titleColor).Anchor(UiAnchor.Center).Size(1200, 120).At(0, 80);
        bar = panel.Slider("Progress").Anchor(UiAnchor.Center).Size(800, 30).At(0, -60);
        bar.Interactable = false;
        return panel;
    }
}
