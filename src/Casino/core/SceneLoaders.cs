using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Core;

/// <summary>Opens the login scene a while after its own scene starts.</summary>
public class GameStartManager : Component
{
    public float waitTime = 6f;

    protected override void OnStart() => Schedule(Load, waitTime);

    void Load() => APICommunicationManager.LoadSingleScene(Scene_Manager.LoginScene);
}

/// <summary>Opens the scene at build position 1, straight from the engine's own scene list.</summary>
public class SplashScreen : Component
{
    public float invokeTime;

    protected override void OnStart() => Schedule(Load, invokeTime);

    static void Load() => SceneManager.LoadScene(1);
}

/// <summary>Loads the lobby shortly after its scene starts and shows the load's progress on a slider.</summary>
public class AsynchronousLoading : Component
{
    public const float StartDelay = 0.25f;

    public Slider? slider;

    protected override void OnStart() => StartRoutine(Load());

    IEnumerator Load()
    {
        yield return Wait.Seconds(StartDelay);
        var progress = APICommunicationManager.LoadSingleScene(Scene_Manager.LobbyScene);
        while (true)
        {
            // Single mode takes this scene away once the lobby is in; until then the bar follows the load.
            yield return Wait.EndOfFrame;
            var done = progress();
            if (slider != null) slider.Value = done;
            if (done >= 1f) yield break;
        }
    }
}

/// <summary>Opens the lobby as soon as its scene starts.</summary>
public class MainMenuLoader : Component
{
    protected override void OnStart()
    {
        Log.Info("Load Game");
        APICommunicationManager.LoadSingleScene(Scene_Manager.LobbyScene);
    }
}

/// <summary>
/// A lobby canvas that survives scene changes: shown only while the lobby is the active scene (a game over the
/// lobby is the active one, so it hides during games), and gone at the login scene when asked.
/// </summary>
public class SaveBetweenScenes : Component
{
    sealed class Slot { public SaveBetweenScenes? Kept; }

    /// <summary>The kept instance of the current loop.</summary>
    public static SaveBetweenScenes? _instance
    {
        get => EngineLoop.Current.Local<Slot>().Kept is { IsAlive: true } k ? k : null;
        private set => EngineLoop.Current.Local<Slot>().Kept = value;
    }

    public bool willDestoryOnLoginPage;
    public SceneObject? canvas;

    protected override void OnCreate()
    {
        if (_instance is { } kept && kept != this)
        {
            ShowForActiveScene();
            Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.KeepAcrossScenes(SceneObject);
        ShowForActiveScene();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void OnUpdate()
    {
        var active = SceneManager.GetActiveScene().Key;
        if (active == Scene_Manager.LoginScene && willDestoryOnLoginPage)
        {
            Destroy(SceneObject);
            return;
        }
        ShowForActiveScene();
        if (active == Scene_Manager.LobbyScene && canvas?.GetComponent<Canvas>() is { } c) c.WorldCamera = Camera.Main;
    }

    void ShowForActiveScene() => canvas?.SetActive(SceneManager.GetActiveScene().Key == Scene_Manager.LobbyScene);
}

/// <summary>The in-game record counter as shipped: it counts a minute at a time and sends nothing; nothing starts it.</summary>
public class SetInGameRecords : Component
{
    public const float EverySeconds = 60f;

    public IEnumerator SetInGameRecord()
    {
        while (true)
        {
            Log.Info("In-game record count started");
            yield return Wait.Seconds(EverySeconds);
            Log.Info("Sending");
        }
    }
}
