/*
 * Drives the components that change scenes, keep objects between them or record something about a
 * game, on a headless host whose time moves when a test steps it. Scenes creates the host and
 * registers the login, lobby and start scenes under the keys the components load. A test then adds
 * a component to an object, steps seconds or frames, and reads the active scene, the log or the
 * stored preference.
 */
using Casino.Core;
using Casino.Lobby.Older;
using Engine;
using Engine.Prefs;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Core.Widgets;

public class SceneLoaderTests
{
    static HeadlessHost Scenes(Action<Scene>? lobby = null)
    {
        var host = new HeadlessHost();
        SceneRegistry.Register("Login_Page", s => _ = new SceneObject("login"));
        SceneRegistry.Register("Main_Menu", s => { _ = new SceneObject("lobby"); lobby?.Invoke(s); });
        SceneRegistry.Register("start", s => _ = new SceneObject("start"));
        return host;
    }

    [Fact]
    public void Start_loaders_open_login_after_their_wait_and_the_lobby_at_once()
    {
        using var host = Scenes();
        SceneManager.LoadScene("start");
        new SceneObject("starter").Add<GameStartManager>();
        // The steps reach 5.9 s and then 6.1 s, which puts the change at about 6 s; two more
        // frames let the load finish.
        host.Step(5.9f);
        Assert.Equal("start", SceneManager.GetActiveScene().Key);
        host.Step(0.2f);
        host.StepFrames(2);
        Assert.Equal("Login_Page", SceneManager.GetActiveScene().Key);

        // Capture begins before the component is added, so a message logged straight away is
        // caught too.
        using var log = Log.Capture();
        new SceneObject("menu loader").Add<MainMenuLoader>();
        host.StepFrames(3);
        Assert.Equal("Main_Menu", SceneManager.GetActiveScene().Key);
        Assert.True(log.Contains("Load Game"));
    }

    [Fact]
    public void Lobby_loader_waits_a_quarter_second_and_fills_its_bar()
    {
        using var host = Scenes();
        SceneManager.LoadScene("start");
        var canvas = UiFactory.Canvas("c").SceneObject;
        // The lobby load replaces the start scene, so the canvas is kept to leave the slider
        // readable afterwards.
        SceneObject.KeepAcrossScenes(canvas);
        var slider = canvas.CreateChild("bar", ui: true).Add<Slider>();
        new SceneObject("loader").Add<AsynchronousLoading>(a => a.slider = slider);
        // 0.2 s is short of the quarter second, 0.4 s is past it.
        host.Step(0.2f);
        Assert.Equal("start", SceneManager.GetActiveScene().Key);
        host.Step(0.2f);
        host.StepFrames(3);
        Assert.Equal("Main_Menu", SceneManager.GetActiveScene().Key);
        Assert.True(slider.Value > 0f); // the bar followed the load until the lobby took its scene away
    }

    [Fact]
    public void Kept_lobby_canvas_shows_only_on_the_lobby_and_leaves_at_the_login_scene_when_asked()
    {
        using var host = Scenes();
        SceneManager.LoadScene("Main_Menu");
        var canvas = new SceneObject("canvas", ui: true);
        canvas.Add<Canvas>();
        var keeper = new SceneObject("keeper");
        canvas.Transform.SetParent(keeper.Transform);
        var kept = keeper.Add<SaveBetweenScenes>(s => { s.canvas = canvas; s.willDestoryOnLoginPage = true; });
        Assert.True(canvas.ActiveSelf);
        // A second keeper must give way within a frame and leave the static instance pointing at
        // the first.
        var second = new SceneObject("second");
        second.Add<SaveBetweenScenes>();
        host.StepFrame();
        Assert.True(second.IsDestroyed);
        Assert.Same(kept, SaveBetweenScenes._instance);

        SceneRegistry.Register("a-game", s => _ = new SceneObject("game"));
        // Loaded additively, the game leaves the lobby loaded, so the canvas has to follow the
        // active scene and not the set of loaded ones.
        SceneManager.LoadScene("a-game", LoadSceneMode.Additive);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName("a-game")!);
        host.StepFrame();
        Assert.False(canvas.ActiveSelf);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName("Main_Menu")!);
        host.StepFrame();
        Assert.True(canvas.ActiveSelf);
        SceneManager.LoadScene("Login_Page");
        host.StepFrames(2);
        Assert.True(keeper.IsDestroyed);
        Assert.Null(SaveBetweenScenes._instance);
    }

    [Fact]
    public void Game_button_remembers_its_label_and_the_record_counter_only_logs()
    {
        using var host = Scenes();
        var loader = new SceneObject("b").Add<SceneLoader>();
        loader.InitScene("lotto-draw");
        loader.LoadScene();
        Assert.Equal("lotto-draw", Prefs.GetString("thisGame"));

        using var log = Log.Capture();
        var records = new SceneObject("records").Add<SetInGameRecords>();
        records.StartRoutine(records.SetInGameRecord());
        // Two starts and one send within 61 s show that one round has finished and the next has
        // begun.
        host.Step(61f);
        Assert.Equal(2, log.Lines.Count(l => l.Message == "In-game record count started"));
        Assert.Single(log.Lines, l => l.Message == "Sending");
    }
}
