using Casino.Core;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Audio;
using Engine.Net.Fakes;
using Xunit;

namespace Casino.Tests.Fishing;

/// <summary>
/// A player of a dedicated server with the session's "/auth" connection beside the room: the room's opening sound,
/// and the roads out of a room, after which a reconnection of the session socket does not enter the game again.
/// </summary>
public sealed class FishSessionRoadTests : FishRoomFixture, IDisposable
{
    readonly FishServerPeer _server;

    public FishSessionRoadTests()
    {
        _server = new FishServerPeer(_network);
        Run(60);
    }

    /// <summary>Players at 60 frames a second, the server at its 30.</summary>
    void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            if (i % 2 == 0) _server.Host.StepFrame(1 / 30f);
        }
    }

    void RunUntil(Func<bool> done, string what, int frames = 900)
    {
        for (var i = 0; i < frames && !done(); i++) Run(1);
        Assert.True(done(), what);
    }

    /// <summary>A logged-in player in the game (announced as the selection room opened) who joins the server's room.</summary>
    (FishPeer Peer, FakeSocketConnection Auth, AudioManager Audio) Player(string user)
    {
        var sockets = new FakeSocketConnectionFactory();
        var p = new FishPeer(_network, sockets: sockets);
        _peers.Add(p);
        AudioManager audio = null!;
        p.Do(() =>
        {
            audio = new SceneObject("audio").Add<AudioManager>();
            new SceneObject("auth").Add<AuthenticationWebSocketConnection>().StartConnectionNew("token");
        });
        Run(2);
        var auth = p.In(() => sockets.Find(AuthenticationWebSocketConnection.Namespace)!);
        p.Do(() => AuthenticationWebSocketConnection.Existing!.EmitGameEnter());
        var ticket = $"ticket-{user}";
        _server.Tickets[ticket] = (Room, user);
        p.Do(() =>
        {
            p.Net.ConnectionPayload = FishRoomNetwork.Payload(Room, ticket);
            Assert.True(p.Session.StartClient());
        });
        return (p, auth, audio);
    }

    static string? Scene(FishPeer p) => p.In(() => SceneManager.GetActiveScene()?.Key);

    [Fact]
    public void A_client_of_a_dedicated_server_hears_the_room_open_0_2_s_after_it_enters_it()
    {
        var (p, _, audio) = Player("player1");
        RunUntil(() => p.In(() => audio.ReturnId("GameOpen")) >= 0, "the room's sounds are registered");
        var sound = p.In(() => audio.GetAudioSource("GameOpen")!);
        p.Do(() => sound.Clip = AudioClip.Silent("GameOpen", 2f));
        Run(6);
        Assert.False(p.In(() => sound.IsPlaying), "not at once");
        Run(12);
        Assert.True(p.In(() => sound.IsPlaying), "the room opens with its sound");
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("server gone")]
    [InlineData("backend gone")]
    public void Leaving_a_room_by_any_road_leaves_the_game_so_the_session_socket_coming_back_does_not_enter_it_again(string road)
    {
        var (p, auth, _) = Player("player1");
        RunUntil(() => p.Own?.GetPositionId() >= 0 && p.In(() => p.Net.IsConnectedClient), "the player is seated");
        Assert.Single(auth.SentOf("enter_game"));
        // The backend going away takes the session socket and the server it started with it.
        if (road == "backend gone") p.Do(() => auth.Drop());
        if (road == "exit") p.Do(() => p.Own!.sideButtonCanvas!.Exit());
        else _server.Do(() => _server.Net.Shutdown(discardMessageQueue: true));
        RunUntil(() => Scene(p) == MultiplayerManager.LoaderScene, "the way back to the lobby opens");
        Run(2);
        Assert.False(p.In(() => AuthenticationWebSocketConnection.Existing!.IsInGame));
        Assert.Equal(road == "backend gone" ? 0 : 1, auth.SentOf("exit_game").Count());

        // The socket comes back on the way to the lobby, and once more in it: nothing is entered.
        void Bounce()
        {
            p.Do(() => auth.Drop());
            Run(2);
            p.Do(auth.Reconnect);
            Run(2);
        }
        if (road != "backend gone") Bounce();
        else
        {
            p.Do(auth.Reconnect);
            Run(2);
        }
        RunUntil(() => Scene(p) == SceneManagerGame.LobbyScene, "the lobby is back");
        Bounce();
        Assert.Single(auth.SentOf("enter_game"));
        // A room left while the backend was away is told once the session socket is back, so its balance comes.
        Assert.Single(auth.SentOf("exit_game"));
    }

    public new void Dispose()
    {
        base.Dispose();
        _server.Dispose();
    }
}
