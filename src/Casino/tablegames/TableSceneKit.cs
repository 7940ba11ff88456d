using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.TableGames;

/// <summary>The colours of a table game's screen.</summary>
public sealed record TableTheme(Color Backdrop, Color Panel, Color Accent, Color Button, Color Play)
{
    public static readonly TableTheme Default = new(new Color(0.07f, 0.09f, 0.2f), new Color(0.1f, 0.12f, 0.26f, 0.95f),
        new Color(0.98f, 0.8f, 0.25f), new Color(0.22f, 0.42f, 0.75f), new Color(0.15f, 0.62f, 0.3f));
}

/// <summary>Layout pieces every table game's screen shares: title, balance, exit, notices, the idle warning, the loading panel.</summary>
public static class TableSceneKit
{
    public static readonly Color Shade = new(0, 0, 0, 0.6f);
    public static readonly Color NoticeColor = new(0.45f, 0.1f, 0.12f, 0.95f);

    /// <summary>The title at the top, the balance box at the top left and the exit to the lobby at the top right.</summary>
    public static Text Header(SceneObject canvas, string title, TableTheme theme)
    {
        canvas.Panel("Background", theme.Backdrop);
        canvas.Text("Title", title, 64, color: theme.Accent).Anchor(UiAnchor.Top).Size(900, 90).At(0, -16);
        var box = canvas.Panel("Balance Box", theme.Panel).SceneObject.Anchor(UiAnchor.TopLeft).Size(420, 96).At(24, -20);
        box.Text("Label", "BALANCE", 24, TextAnchor.UpperLeft, theme.Accent).Stretch(10);
        var balance = box.Text("Balance", "0.00", 44, TextAnchor.LowerRight).Stretch(10);
        var exit = canvas.Button("Exit", "Lobby", LeaveGame, width: 200, height: 80).Anchor(UiAnchor.TopRight).At(-24, -24);
        exit.SceneObject.Add<ExitToMainMenu>();
        return balance;
    }

    /// <summary>Leaves the game for the lobby by the one exit road.</summary>
    public static void LeaveGame() => SceneManagerGame.Instance?.UnloadAdditiveScene();

    /// <summary>A hidden banner near the top with one line of text.</summary>
    public static SceneObject Notice(SceneObject overlay, string name, string message, out Text text, float y = -140)
    {
        var o = overlay.Panel(name, NoticeColor).SceneObject.Anchor(UiAnchor.Top).Size(1100, 110).At(0, y).Active(false);
        text = o.Text("Text", message, 40).Stretch(12);
        return o;
    }

    public static SceneObject Notice(SceneObject overlay, string name, string message, float y = -140) => Notice(overlay, name, message, out _, y);

    /// <summary>The idle watchdog's warning with its continue and leave buttons.</summary>
    public static void IdleWarning(SceneObject overlay, PlayerInActive watchdog)
    {
        var idle = overlay.Panel("Idle Message", Shade).SceneObject.Active(false);
        idle.Text("Heading", "Are you still there?", 56).Anchor(UiAnchor.Center).Size(1000, 90).At(0, 120);
        var time = idle.Text("Time", "", 44).Anchor(UiAnchor.Center).Size(800, 70).At(0, 20);
        idle.Button("Continue", "Continue", watchdog.Continue).Anchor(UiAnchor.Center).At(-160, -100);
        idle.Button("Leave", "Leave", watchdog.Back).Anchor(UiAnchor.Center).At(160, -100);
        watchdog.inActiveMessage = idle;
        watchdog.timeText = time;
    }

    /// <summary>The panel that covers the game until it is set up, with its progress bar.</summary>
    public static SceneObject LoadingPanel(SceneObject overlay, string title, TableTheme theme, out Slider bar)
    {
        var panel = overlay.Panel("Loading", theme.Backdrop).SceneObject;
        panel.Text("Title", title, 80, color: theme.Accent).Anchor(UiAnchor.Center).Size(1200, 120).At(0, 80);
        bar = panel.Slider("Progress", width: 900, height: 36).Anchor(UiAnchor.Center).At(0, -60);
        bar.Interactable = false;
        return panel;
    }
}

/// <summary>The animations of table-game pieces, built in code.</summary>
public static class TableAnimations
{
    /// <summary>A gentle pulse while any of <paramref name="bools"/> is on (the first one drives it).</summary>
    public static AnimatorController Pulse(string name, params string[] bools)
    {
        var c = new AnimatorController(name);
        foreach (var b in bools) c.AddBool(b);
        c.AddState("Idle");
        var clip = new AnimationClip("Pulse", 0.6f, loop: true)
            .Add(new FloatTrack(TrackProperty.LocalScaleX, Curve()))
            .Add(new FloatTrack(TrackProperty.LocalScaleY, Curve()));
        c.AddState("Pulse", clip);
        c.State("Idle")!.AddTransition("Pulse").When(bools[0]);
        c.State("Pulse")!.AddTransition("Idle").WhenNot(bools[0]);
        return c;

        static KeyframeCurve Curve() => new(new Keyframe(0, 1), new Keyframe(0.3f, 1.12f), new Keyframe(0.6f, 1));
    }

    /// <summary>A container that shakes once on <paramref name="trigger"/> and rests in <paramref name="endState"/>.</summary>
    public static AnimatorController Shake(string name, string trigger, string endState)
    {
        var c = new AnimatorController(name).AddTrigger(trigger);
        c.AddState("Idle");
        var clip = new AnimationClip(endState, 1.2f)
            .Add(new FloatTrack(TrackProperty.LocalRotation,
                new KeyframeCurve(new Keyframe(0, 0), new Keyframe(0.3f, 8), new Keyframe(0.6f, -8),
                    new Keyframe(0.9f, 5), new Keyframe(1.2f, 0))));
        c.AddState(endState, clip);
        c.AddAnyStateTransition(endState).When(trigger);
        return c;
    }
}
