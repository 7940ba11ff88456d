using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>The session-wide managers: created once, with the first scene that needs them, and kept across scenes.</summary>
public static class CasinoSession
{
    /// <summary>
    /// Creates each manager that does not exist yet, one object each (a duplicate destroys its own object, so
    /// they do not share one). Remote settings come first: crash reporting starts with them.
    /// </summary>
    public static void EnsureCreated()
    {
        UiTheme.Use();
        Ensure(RemoteConfig.Existing, "RemoteConfig");
        Ensure(NetworkChecker.Existing, "NetworkChecker");
        Ensure(APICommunicationManager.Existing, "APICommunicationManager");
        Ensure(AudioManager.Existing, "AudioManager");
        Ensure(AuthenticationManager.Existing, "AuthenticationManager");
        if (AuthenticationWebSocketConnection.Existing == null) CreateSessionSocket();
        Ensure(LotteryWebSocketConnection.Existing, "LotteryWebSocketConnection");
        if (Casino.Lobby.MissionManager.Existing == null) CreateMissionManager();
        Ensure(Casino.Lobby.DailySpinTimer.Existing, "DailySpinTimer");
        Ensure(Casino.Lobby.MoodManager.Existing, "MoodManager");
        Ensure(Casino.Lobby.LeaderBoardManager.Existing, "LeaderBoardManager");
        Ensure(Casino.Lobby.LeaderBoardAuthentication.Existing, "LeaderBoardAuthentication");
        Ensure(JackpotWebSocketConnection.Existing, "JackpotWebSocketConnection");
        foreach (var ensure in Added) ensure();
        Ensure(SceneManagerGame.Existing, "SceneManagerGame");
        Ensure(Scene_Manager.Existing, "Scene_Manager");
    }

    sealed class AddedManagers
    {
        public readonly List<Action> Ensure = new();
        public readonly HashSet<string> Names = new(StringComparer.Ordinal);
    }

    static List<Action> Added => EngineLoop.Current.Local<AddedManagers>().Ensure;

    /// <summary>A session-wide manager of another subsystem, made with the core's ones after the session socket.</summary>
    public static void AddManager<T>(Func<T?> existing, string name) where T : Component, new()
    {
        var added = EngineLoop.Current.Local<AddedManagers>();
        if (added.Names.Add(name)) added.Ensure.Add(() => Ensure(existing(), name));
    }

    /// <summary>The "/auth" connection with its forced-logout pop-up, on a canvas above every scene.</summary>
    static void CreateSessionSocket()
    {
        var theme = UiTheme.Current;
        var canvas = theme.Canvas("AuthenticationWebSocketConnection", sortingOrder: 1000).SceneObject;
        SceneObject.KeepAcrossScenes(canvas);
        var connection = canvas.Add<AuthenticationWebSocketConnection>();
        var popUp = canvas.Ui("Force Logout PopUp").Stretch().With<Image>(i => i.Color = new Color(0, 0, 0, 0.6f));
        var box = popUp.Ui("Box").Anchor(UiAnchor.Center).Size(800, 420).With<Image>(i => UiTheme.Box(i).Color = theme.PopUp);
        UiTheme.Display(box.Text("Message", "You have been logged out.", 48)).Anchor(UiAnchor.Center).Size(720, 120).At(0, 60);
        var exit = box.Button("Exit Button", "OK", connection.Ok, width: 260, height: 90).Anchor(UiAnchor.Bottom).At(0, 40);
        popUp.SetActive(false);
        connection.popUp = popUp;
        connection.popUpBox = box.Get<Image>();
        connection.exitBtnImage = exit.SceneObject.Get<Image>();
    }

    /// <summary>The mission service with its notification box, on a canvas above every scene.</summary>
    static void CreateMissionManager()
    {
        var canvas = UiFactory.Canvas("MissionManager", sortingOrder: 900).SceneObject;
        SceneObject.KeepAcrossScenes(canvas);
        var box = canvas.Ui("Mission Notification").Anchor(UiAnchor.Top).Size(720, 120).At(0, -40)
            .With<Image>(i => UiTheme.Box(i).Color = UiTheme.Current.PopUp);
        var text = UiTheme.Display(box.Text("Text", "", 40)).Anchor(UiAnchor.Center).Size(680, 100);
        canvas.Add<Casino.Lobby.MissionManager>(m => { m.notificationBox = box; m.notificationText = text; });
    }

    static void Ensure<T>(T? existing, string name) where T : Component, new()
    {
        if (existing != null) return;
        var o = new SceneObject(name);
        SceneObject.KeepAcrossScenes(o);
        o.Add<T>();
    }
}
