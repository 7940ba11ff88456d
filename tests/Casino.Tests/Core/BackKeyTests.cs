/*
 * Presses Escape in a headless host and checks where Scene_Manager takes the player: out of a
 * running game, or to the exit menu in the lobby. Scenes are registered as small factories, the
 * lobby is loaded first and the game is added on top, so leaving the game makes the lobby active
 * again. Other tests cover confirming the exit from login and the lobby flag that a scene change
 * resets.
 */
using Casino.Core;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Core;

public class BackKeyTests
{
    [Fact]
    public void Back_in_a_game_leaves_by_the_exit_road_and_on_the_lobby_opens_the_exit_menu_once()
    {
        var host = new HeadlessHost();
        SceneMenu menu = null!;
        // The factory assigns menu when Main_Menu loads, so that load has to come before
        // Scene_Manager is given menu.Menu below.
        SceneRegistry.Register("Main_Menu", _ => menu = new SceneMenu());
        SceneRegistry.Register("back-game", scene => _ = new SceneObject("game"));
        SceneManager.LoadScene("Main_Menu");
        var session = new SceneObject("session");
        session.Add<SceneManagerGame>();
        var keys = session.Add<Scene_Manager>(s => s._exitMenu = menu.Menu);
        SceneManager.LoadScene("back-game", LoadSceneMode.Additive);
        // An additive load keeps the lobby in place; the game is made active explicitly so that
        // the back key acts on it.
        SceneManager.SetActiveScene(SceneManager.GetSceneByName("back-game")!);
        host.StepFrame();

        host.TapKey(Key.Escape);
        host.StepFrames(3);
        Assert.Null(SceneManager.GetSceneByName("back-game"));
        Assert.Equal("Main_Menu", SceneManager.GetActiveScene().Key);
        Assert.False(menu.Menu.ActiveSelf);

        host.TapKey(Key.Escape);
        host.StepFrame();
        Assert.True(menu.Menu.ActiveSelf);
        // A second press while the menu is open neither closes it nor leaves; only Cancel hides it
        // again.
        host.TapKey(Key.Escape);
        host.StepFrame();
        Assert.True(keys._isMenuActive);
        keys.Cancel();
        Assert.False(menu.Menu.ActiveSelf);
    }

    [Fact]
    public void Back_key_follows_the_game_exit_button_and_stays_alive_in_a_scene_without_an_exit_menu()
    {
        var host = new HeadlessHost();
        Engine.UI.Button exitButton = null!;
        SceneRegistry.Register("Main_Menu", scene => _ = new SceneObject("lobby"));
        SceneRegistry.Register("back-game", _ =>
        {
            var canvas = UiFactory.Canvas("game canvas");
            exitButton = canvas.SceneObject.Button("Exit", "Lobby");
            exitButton.SceneObject.Add<ExitToMainMenu>();
        });
        SceneManager.LoadScene("Main_Menu");
        var session = new SceneObject("session");
        session.Add<SceneManagerGame>();
        // With no menu to show, _isMenuActive must stay false. If the press set it, the key would
        // keep waiting for an answer nobody can give, and the later presses in the game would be
        // lost.
        var keys = session.Add<Scene_Manager>(); // the lobby gave it no exit menu

        host.TapKey(Key.Escape);
        host.StepFrame();
        Assert.False(keys._isMenuActive); // nothing shown, so nothing to wait for

        SceneManager.LoadScene("back-game", LoadSceneMode.Additive);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName("back-game")!);
        host.StepFrame();
        // Escape obeys the exit button's state: while it is not interactable the game stays
        // loaded, and once it is enabled the same key leaves.
        exitButton.Interactable = false; // held off, as during a spin
        host.TapKey(Key.Escape);
        host.StepFrames(3);
        Assert.NotNull(SceneManager.GetSceneByName("back-game"));

        exitButton.Interactable = true;
        host.TapKey(Key.Escape);
        host.StepFrames(3);
        Assert.Null(SceneManager.GetSceneByName("back-game"));
        Assert.Equal("Main_Menu", SceneManager.GetActiveScene().Key);
    }

    [Fact]
    public void Quitting_from_the_login_exit_menu_signs_out_and_forgets_credentials_when_remember_me_is_off()
    {
        using var rig = new SessionRig();
        Engine.Prefs.Prefs.SetString(AuthenticationManager.SavedEmailKey, "player1");
        Engine.Prefs.CredentialStore.Set(AuthenticationManager.SavedPasswordKey, "secret1");
        rig.Api.isRemmemberMeOn = false;
        var keys = new SceneObject("keys").Add<Scene_Manager>();
        // Confirm requests the quit and also signs out, which is what empties the saved email and
        // removes the password while remember-me is off.
        keys.Confirm();
        Assert.True(EngineLoop.Current.QuitRequested);
        Assert.Equal("", Engine.Prefs.Prefs.GetString(AuthenticationManager.SavedEmailKey));
        Assert.False(Engine.Prefs.CredentialStore.Has(AuthenticationManager.SavedPasswordKey));
    }

    sealed class SceneMenu
    {
        public readonly SceneObject Menu = new("exit-menu");
        /// <summary>
        /// The menu starts hidden, so finding it active later proves that the key press opened it.
        /// </summary>
        public SceneMenu() => Menu.SetActive(false);
    }
}

public class SceneLoaderTests
{
    [Fact]
    public void Leaving_the_lobby_through_the_scene_loader_clears_its_built_once_flag()
    {
        var host = new HeadlessHost();
        SceneRegistry.Register("Main_Menu", scene => _ = new SceneObject("lobby"));
        SceneRegistry.Register("Login_Page", scene => _ = new SceneObject("login"));
        SceneManager.LoadScene("Main_Menu");
        var cache = new SceneObject("posters").Add<Casino.Lobby.ThumbnailStorageManager>();
        // The flag is set by hand to stand for a lobby that has already built its posters. Were it
        // to survive the scene change, the next lobby would be taken as already built.
        cache.SetInitialized(true);
        var loader = new SceneObject("loader").Add<Scene_Manager>();
        host.StepFrame();
        loader.LoadScene("Login_Page");
        Assert.False(cache.IsInitialized());
        Assert.Equal("Login_Page", SceneManager.GetActiveScene().Key);
    }
}
