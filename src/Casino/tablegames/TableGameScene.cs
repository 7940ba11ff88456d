using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.TableGames;

/// <summary>What every table game's scene starts with, and its notices.</summary>
public static class TableGameScene
{
    /// <summary>
    /// The game's root object, its canvas with the scene's sounds and a backdrop, the idle watchdog with its screen
    /// touch, and the scene camera.
    /// </summary>
    public static (SceneObject Root, SceneObject Canvas, PlayerInActive Watchdog) Begin(string name, Color backdrop,
        IEnumerable<string> effects, IEnumerable<string>? music = null)
    {
        var root = new SceneObject(name);
        var canvas = UiFactory.Canvas(name + " Canvas").SceneObject;
        canvas.Add<SceneSounds>(s =>
        {
            s.sfxSounds = effects.Select(n => new Sound { name = n }).ToList();
            s.musicSounds = (music ?? []).Select(n => new Sound { name = n, loop = true }).ToList();
        });
        var watchdog = root.CreateChild("Idle Watchdog").Add<PlayerInActive>();
        watchdog.detectScreenTouch = root.CreateChild("Screen Touch").Add<DetectScreenTouch>(d => d.playerInActiveScript = watchdog);
        watchdog.hasScreenTouch = true;
        FixAspectRatio.CreateSceneCamera(backdrop);
        canvas.Panel("Background", backdrop);
        return (root, canvas, watchdog);
    }

    /// <summary>A hidden notice panel over the table with one line of text.</summary>
    public static SceneObject Notice(SceneObject overlay, string name, string message, out Text text, float y = 250)
    {
        var o = overlay.Panel(name, new Color(0.1f, 0.1f, 0.15f, 0.96f)).SceneObject.Anchor(UiAnchor.Center).Size(900, 180).At(0, y).Active(false);
        text = o.Text("Message", message, 38);
        text.Anchor(UiAnchor.Top).Size(860, 90).At(0, -20);
        return o;
    }
}
