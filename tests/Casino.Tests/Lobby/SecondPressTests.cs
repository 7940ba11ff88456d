using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Prefs;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

/// <summary>
/// The game's Lobby button sits where the lobby's Log out is: a second press, or a press as the idle watchdog leaves
/// the game, must not log the player out.
/// </summary>
public sealed class SecondPressTests : IDisposable
{
    const string Slug = "slot-a";
    readonly LobbyRig _rig = new();
    readonly TestContentServer _content = new();

    public void Dispose()
    {
        _content.Dispose();
        _rig.Dispose();
    }

    int LoginScreens => _rig.Session.ScenesLoaded.Count(k => k == "Login_Page");

    [Fact]
    public void A_press_in_the_first_moment_of_the_lobby_after_a_game_does_not_log_out_and_a_later_one_does()
    {
        var lobby = _rig.LogInAndBuild(GameLists.Standard());
        _rig.Session.UseContent(_content);
        _content.AddBundle(Slug, [Slug], new() { ["art.bin"] = new byte[1024] });
        var logout = Component.FindAll<Button>().Single(b => b.SceneObject.Name == "Logout Button");
        var at = Canvas.ScreenCenterOf(logout.RectTransform);
        // The game: a Lobby button over the whole screen (so also where Log out is), and its idle watchdog.
        PlayerInActive? watchdog = null;
        SceneRegistry.Register(Slug, _ =>
        {
            var canvas = UiFactory.Canvas("Game Canvas", 1920, 1080, sortingOrder: 10).SceneObject;
            var exit = canvas.Add<ExitToMainMenu>();
            canvas.Ui("Lobby").Stretch().With<Image>().OnClick(exit.Exit);
            watchdog = canvas.Add<PlayerInActive>();
        });
        Prefs.SetInt(Slug, 1);
        var tile = lobby.gameGrids[0]!.gameList[0];
        var lobbyRoot = SceneObject.Find("Lobby")!;

        void OpenGame()
        {
            tile.SetPreload();
            _rig.Session.WaitFor(() => SceneManager.GetActiveScene().Key == Slug);
            _rig.Host.Step(SceneManagerGame.NewScreenHoldOffSeconds + 0.1f);
        }
        void BackInLobby() => _rig.Session.WaitFor(() => SceneManager.GetActiveScene().Key == MainMenuScene.Key && lobbyRoot.ActiveInHierarchy);

        // The player presses Lobby, and again as the lobby comes.
        OpenGame();
        _rig.Host.Click(at);
        BackInLobby();
        _rig.Host.Click(at);
        _rig.Host.Step(0.5f);
        _rig.Host.Click(at);
        Assert.Equal(1, LoginScreens); // the one of the start
        Assert.False(Component.Find<LogOut>()!.overlayImage!.ActiveSelf);
        Assert.Single(_rig.Session.AuthSocket.SentOf("exit_game"));

        // The idle watchdog leaves the game as the player comes back and presses Lobby.
        OpenGame();
        Assert.True(_rig.Host.RunUntil(() => watchdog!.IsCountingDown, PlayerInActive.ArmingDelay + PlayerInActive.MAX_TIME + 1));
        _rig.Host.Step(PlayerInActive.CountdownSeconds - 0.5f);
        Assert.Equal(Slug, SceneManager.GetActiveScene().Key);
        _rig.Host.PointerDown(at);
        BackInLobby();
        _rig.Host.StepFrame();
        _rig.Host.PointerUp(at);
        _rig.Host.StepFrame();
        _rig.Host.Click(at);
        Assert.Equal(1, LoginScreens);
        Assert.Equal(2, _rig.Session.AuthSocket.SentOf("exit_game").Count());

        // Once the lobby has been there a moment, Log out does what it says at once.
        _rig.Host.Step(SceneManagerGame.NewScreenHoldOffSeconds);
        _rig.Host.Click(at);
        _rig.Session.WaitFor(() => LoginScreens == 2);
    }
}
