/*
 * Tests the user interface around a match client: the main menu's states, the overlay's player
 * labels and the controller that sets up the client. Screens are created inside a device's host
 * through Do, and the world is stepped where they need frames to start or to notice sign-in.
 * Button presses and notifications are then called directly and their effect read at once.
 */
using Casino.Fishing.Hosting.MatchFramework;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Fishing.MatchFramework;

public sealed class MatchScreensTests : IDisposable
{
    readonly MatchWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds the menu in the client's own host, so it finds that client. The document is assigned
    /// before the first frame, and five frames then let the menu start up.
    /// </summary>
    MainMenuUI Menu(MatchClient c)
    {
        MainMenuUI? menu = null;
        c.Do(() =>
        {
            var canvas = UiFactory.Canvas("menu-canvas");
            menu = canvas.SceneObject.Add<MainMenuUI>();
            menu.document = MainMenuDocument.Build(canvas.SceneObject);
        });
        _world.Step(5);
        return menu!;
    }

    [Fact]
    public void The_menu_enables_play_in_matchmaker_mode_only_once_signed_in()
    {
        // One failure is armed and the first client uses it up, so the second client, added later,
        // signs in normally.
        _world.Identity.FailNextSignIns = 1;
        var failed = _world.Add(new MatchClient(_world));
        var menu = Menu(failed);
        _world.StepUntil(() => failed.Manager.Initialized, "sign-in ends");
        // Sign-in has ended by now, and half a second more lets the menu pick up the outcome.
        _world.Step(30);
        Assert.Equal(MainMenuPlayState.AuthenticationError, menu.State);
        Assert.False(menu.PlayGroupEnabled);

        var ok = _world.Add(new MatchClient(_world));
        var okMenu = Menu(ok);
        _world.Step(30);
        Assert.Equal(MainMenuPlayState.Ready, okMenu.State);
        Assert.Equal("Authenticated!", okMenu.MessageText);
        Assert.True(okMenu.PlayGroupEnabled);
    }

    [Fact]
    public void Local_mode_with_a_port_that_is_no_number_shows_the_error()
    {
        var c = _world.Add(new MatchClient(_world));
        var menu = Menu(c);
        c.Do(() =>
        {
            menu.SetLocalGameMode();
            // Local mode takes its port from this field, and the x makes the text fail to parse as
            // a number.
            menu.document!.Q<InputField>("port_text_field")!.Text = "77x7";
            menu.PlayButtonPressed();
        });
        Assert.Equal(MainMenuPlayState.Error, menu.State);
        Assert.Equal("No valid port in Port Field", menu.MessageText);
        c.Do(() =>
        {
            // Pressing play again with a valid port must lead out of the Error state, so a typing
            // mistake does not lock the menu.
            menu.document!.Q<InputField>("port_text_field")!.Text = "7777";
            menu.PlayButtonPressed();
        });
        Assert.Equal(MainMenuPlayState.Connecting, menu.State);
        // Reports the status by hand, which tests the message without a real second login.
        c.Do(() => menu.OnConnectionChanged(ConnectStatus.LoggedInAgain));
        Assert.Equal("Connection Error: LoggedInAgain", menu.MessageText);
    }

    [Fact]
    public void The_overlay_labels_spawned_players_and_only_logs_an_unknown_despawn()
    {
        var c = _world.Add(new MatchClient(_world));
        GameHUDUI? hud = null;
        Quellbrooker? a = null, b = null;
        c.Do(() =>
        {
            hud = new SceneObject("hud").Add<GameHUDUI>();
            a = new SceneObject("a").Add<Quellbrooker>();
            b = new SceneObject("b").Add<Quellbrooker>();
        });
        // The overlay gets two frames to start before a player is announced.
        _world.Step(2);
        c.Do(() => c.Manager.AddQuellbrooker(a!));
        Assert.Single(hud!.Labels);
        // b was never added and so has no label. Removing it must leave a's label in place and
        // merely write to the log.
        c.Do(() => c.Manager.RemoveQuellbrooker(b!));
        Assert.True(c.Log.Contains("not in label dictionary."));
        c.Do(() => c.Manager.RemoveQuellbrooker(a!));
        Assert.Empty(hud.Labels);
    }

    [Fact]
    public void The_controller_makes_one_client_and_hands_the_room_to_its_preferences()
    {
        var d = _world.Add(new MatchDevice(_world));
        ApplicationController? ctl = null;
        d.Do(() =>
        {
            ctl = new SceneObject("ApplicationController").Add<ApplicationController>();
            ctl.LoadToNewScene(250);
            // The second call must reuse the existing client while still taking over the new coin
            // amount, 300 instead of 250.
            ctl.LoadToNewScene(300);
        });
        // The search covers the entered host, so it has to run inside Do.
        d.Do(() => Assert.Single(Component.FindAll<ClientSingleton>()));
        Assert.Equal(300, ctl!.playerCoins);
        d.Do(() =>
        {
            // The room name selects both the map and the queue, and the result lands in the user's
            // preferences, which matchmaking is given.
            ctl.gameName = "ostrelwick";
            ctl.SetMultiplayerScene();
            var prefs = ctl.client!.Manager!.User.Data.userGamePreferences;
            Assert.Equal((Map.ostrelwick, GameQueue.ostrelwick), (prefs.map, prefs.gameQueue));
            Assert.Equal("ostrelwick", ApplicationController.DEFAULT_QUEUE);
            ApplicationController.IsSinglePlayer = true;
            // Single-player mode reports 1000 coins although playerCoins holds 300 at this point.
            Assert.Equal(1000, ctl.GetPlayerCoins());
            // An unknown room name must be logged and not thrown, since an exception would leave
            // Do and fail the test.
            ctl.gameName = "nowhere";
            ctl.SetMultiplayerScene();
        });
        Assert.True(d.Log.Contains("\"nowhere\" is no fish room"));
    }
}
