/*
 * Checks the jackpot and broadcast connections of a logged-in session against fake sockets, from
 * the handshake through pushed data to closing. LoggedInTests performs the login, and the derived
 * classes then push server events, step a frame so they are handled, and read the state back. The
 * jackpot socket is opened by the login itself, while the broadcast tests add their own component.
 * The last test leaves the socket out and follows queued texts through the scrolling lines of the
 * ticker.
 */
using System.Text.Json;
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Net.Fakes;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Core;

/// <summary>A session logged in with the given token.</summary>
public abstract class LoggedInTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts from its
    /// own freshly logged-in session.
    /// </summary>
    protected readonly SessionRig _rig = new();

    protected LoggedInTests(string token)
    {
        // The reply has to be in place before LogIn asks for it; the frames after that let the
        // login finish and open its connections.
        _rig.ReplyToLogin(200, SessionRig.LoginReply(token: token));
        _rig.LogIn();
        _rig.Host.StepFrames(3);
    }

    public void Dispose()
    {
        _rig.Dispose();
        GC.SuppressFinalize(this);
    }
}

public sealed class JackpotConnectionTests() : LoggedInTests("tok-7")
{
    static JackpotWebSocketConnection Jackpot => JackpotWebSocketConnection.Existing!;
    /// <summary>
    /// Looked up on each use, so after a new login it gives the newer connection; a test that needs
    /// the old one must keep it in a local first.
    /// </summary>
    FakeSocketConnection Socket => _rig.Sockets.Find(JackpotWebSocketConnection.Namespace)!;

    /// <summary>
    /// Clone detaches the element from its JsonDocument, so it can be kept without the document.
    /// </summary>
    static JsonElement J(string json) => JsonDocument.Parse(json).RootElement.Clone();

    /// <summary>
    /// The four pots add up to 100 + 50 + 20.5 + 10.25 = 180.75, the sum expected below.
    /// </summary>
    const string Pots = """{"gameType":"slots","grand":100,"major":50,"minor":20.5,"mini":10.25}""";

    [Fact]
    public void Login_opens_it_on_the_slot_server_with_the_full_handshake_and_pushes_are_held()
    {
        Assert.Equal(ApiUrls.slotApi, Socket.BaseAddress);
        var hs = JsonSerializer.SerializeToElement(Socket.Handshakes.Single());
        Assert.Equal("tok-7", hs.GetProperty("token").GetString());
        Assert.NotEqual(JsonValueKind.Null, hs.GetProperty("store_id").ValueKind);
        var changes = 0;
        JackpotWebSocketConnection.OnJackpotChange += () => changes++;

        Assert.False(Jackpot.GetIfInfoReady());
        Socket.Push("init", J($$"""{"Leaderboard":{"Result":[{"JackpotType":"grand","JackpotTypeList":[{"username":"ann","WinAmount":12.5,"Time":"01/02/2026 03:04:05","JackpotType":"grand"}]}]},"Accumulated":{{Pots}}}"""));
        _rig.Host.StepFrames(1);
        Assert.True(Jackpot.GetIfInfoReady());
        // An "init" push makes the information ready without raising the change event; only
        // "accumulated" raises it.
        Assert.Equal(0, changes);
        Assert.Equal("ann", Jackpot.GetJackpotInit().Leaderboard.Result[0].JackpotTypeList[0].username);
        // "init" does not set the pots the panel refreshes from.
        Assert.Equal(0, Jackpot.GetJackpotAccumulated().grand);

        Socket.Push("accumulated", J(Pots));
        _rig.Host.StepFrames(1);
        Assert.Equal(1, changes);
        Assert.Equal(180.75m, Jackpot.GetJackpotAccumulated().Sum);

        // After a reconnection one push still raises the change once.
        Socket.Drop();
        _rig.Host.StepFrames(1);
        Socket.Reconnect();
        _rig.Host.StepFrames(1);
        Socket.Push("accumulated", J(Pots));
        _rig.Host.StepFrames(1);
        // One change from before the drop and one after it; a handler registered a second time on
        // reconnecting would make this 3.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void The_next_login_is_ready_only_with_its_own_winners_not_the_last_logins()
    {
        static string Init(string winner) =>
            $$"""{"Leaderboard":{"Result":[{"JackpotType":"grand","JackpotTypeList":[{"username":"{{winner}}","WinAmount":1,"Time":"01/02/2026 03:04:05","JackpotType":"grand"}]}]},"Accumulated":{{Pots}}}""";
        Socket.Push("init", J(Init("ann")));
        _rig.Host.StepFrames(1);
        Assert.True(Jackpot.GetIfInfoReady());

        // Starts a new connection without a logout in between, so the winners held from "ann" have
        // to be cleared by the start itself.
        Jackpot.StartConnection("tok-8");
        _rig.Host.StepFrames(1);
        // A lobby built now waits for this connection's list rather than showing the last one's.
        Assert.False(Jackpot.GetIfInfoReady());
        Socket.Push("init", J(Init("bob")));
        _rig.Host.StepFrames(1);
        Assert.True(Jackpot.GetIfInfoReady());
        Assert.Equal("bob", Jackpot.GetJackpotInit().Leaderboard.Result[0].JackpotTypeList[0].username);
    }

    /// <summary>
    /// The cases are a negative pot, a string in place of a number, a number beyond the range of
    /// both float and decimal, and an array where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("""{"grand":-1,"major":1,"minor":1,"mini":1}""")]
    [InlineData("""{"grand":"NaN","major":1,"minor":1,"mini":1}""")]
    [InlineData("""{"grand":1e39,"major":1,"minor":1,"mini":1}""")]
    [InlineData("""[1,2]""")]
    public void Pots_that_are_not_coin_amounts_are_not_taken(string pots)
    {
        Socket.Push("accumulated", J(Pots));
        _rig.Host.StepFrames(1);
        // Subscribed only after the valid push, so the count covers the bad one alone.
        var changes = 0;
        JackpotWebSocketConnection.OnJackpotChange += () => changes++;
        Socket.Push("accumulated", J(pots));
        _rig.Host.StepFrames(1);
        Assert.Equal(0, changes);
        // A rejected push leaves the earlier pots standing; one bad pot is enough to refuse it,
        // though the other three are valid.
        Assert.Equal(100, Jackpot.GetJackpotAccumulated().grand);
    }

    [Fact]
    public void Winners_with_amounts_that_are_not_coin_amounts_are_dropped()
    {
        Socket.Push("init", J("""{"Leaderboard":{"Result":[null,{"JackpotType":"mini","JackpotTypeList":[{"username":"a","WinAmount":-5},null,{"username":"b","WinAmount":3}]}]}}"""));
        _rig.Host.StepFrames(1);
        var lists = Jackpot.GetJackpotInit().Leaderboard.Result;
        // The null list, the null winner and the winner of -5 are all dropped one by one, while
        // "b" with 3 in the same list is kept.
        Assert.Equal(["b"], lists.Single().JackpotTypeList.Select(w => w.username));
    }

    [Fact]
    public void Logout_closes_it_and_the_pushed_data_stays_readable_and_a_never_started_one_is_left_alone()
    {
        Socket.Push("accumulated", J(Pots));
        _rig.Host.StepFrames(1);
        var socket = Socket;
        new SceneObject("logout").Add<LogOut>().Logout();
        _rig.Host.StepFrames(3);
        Assert.False(socket.Connected);
        Assert.Null(Jackpot.socket);
        Assert.Equal(100, Jackpot.GetJackpotAccumulated().grand);
        // Disconnecting again when there is no socket must do nothing: it neither throws nor
        // creates one.
        Jackpot.DisconnectSocket();
        Assert.Null(Jackpot.socket);

        // The next login opens a fresh connection with its own token.
        _rig.ReplyToLogin(200, SessionRig.LoginReply(token: "tok-8"));
        _rig.LogIn();
        _rig.Host.StepFrames(3);
        Assert.NotSame(socket, Socket);
        Assert.Equal("tok-8", JsonSerializer.SerializeToElement(Socket.Handshakes.Last()).GetProperty("token").GetString());
    }
}

public sealed class BroadcastTests() : LoggedInTests("tok-b")
{
    FakeSocketConnection Socket => _rig.Sockets.Find(BroadcastWebSocketConnection.Namespace)!;

    [Fact]
    public void Texts_queue_oldest_first_behind_the_welcome_text_over_a_token_and_user_handshake()
    {
        var b = new SceneObject("strip").Add<BroadcastWebSocketConnection>();
        // With nothing queued, GetMessage falls back to the welcome text, even before the
        // connection is started.
        Assert.Equal(BroadcastWebSocketConnection.WelcomeText, b.GetMessage());
        b.StartConnection();
        _rig.Host.StepFrames(2);
        Assert.Equal(ApiUrls.orchestator, Socket.BaseAddress);
        var hs = JsonSerializer.SerializeToElement(Socket.Handshakes.Single());
        // StartConnection is given no token here, so the one in the handshake comes from the
        // session's login.
        Assert.Equal("tok-b", hs.GetProperty("token").GetString());
        Assert.NotEqual(JsonValueKind.Null, hs.GetProperty("user_id").ValueKind);
        Assert.Equal(JsonValueKind.Null, hs.GetProperty("store_id").ValueKind);

        var received = 0;
        BroadcastWebSocketConnection.OnBroadCastReceived += () => received++;
        Socket.Push("broadcast", "A");
        Socket.Push("broadcast", "");
        Socket.Push("broadcast", "B");
        _rig.Host.StepFrames(1);
        // Three pushes but two events: the empty text is dropped without being queued or
        // announced.
        Assert.Equal(2, received);
        // Each call takes one text off the queue, so the order of the four calls matters; once "A"
        // and "B" are gone the welcome text repeats.
        Assert.Equal(["A", "B", BroadcastWebSocketConnection.WelcomeText, BroadcastWebSocketConnection.WelcomeText],
            new[] { b.GetMessage(), b.GetMessage(), b.GetMessage(), b.GetMessage() });

        // A second one in the scene gives way; the end of the session closes the first.
        var second = new SceneObject("second").Add<BroadcastWebSocketConnection>();
        _rig.Host.StepFrames(1);
        Assert.False(second.IsAlive);
        Assert.Same(b, BroadcastWebSocketConnection.Existing);
        // This ends the session, which must close the socket although the component itself stays
        // alive to be asked.
        AuthenticationWebSocketConnection.Instance!.Ok();
        _rig.Host.StepFrames(2);
        Assert.False(b.IsSocketConnected);
        Assert.Null(b.socket);
    }

    [Fact]
    public void The_ticker_line_that_rises_out_of_the_strip_takes_the_next_text()
    {
        var strip = new SceneObject("strip", ui: true);
        var b = strip.Add<BroadcastWebSocketConnection>();
        var lines = new[] { strip.Text("a", "first", 30), strip.Text("b", "", 30) };
        var display = strip.Add<DisplayBroadcastMessage>(d => d.messageText = [.. lines]);
        var scroll = strip.Add<TickerScroll>(s => s.lines = [lines[0].RectTransform, lines[1].RectTransform]);
        // The second line starts 80 units below the visible position, so the two can take turns
        // rising into view.
        lines[1].RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, -80);
        // Filling the queue directly takes the place of pushes, so this test needs no open
        // connection.
        b.broadcastMessageList.AddRange(["one", "two"]);

        // One hold and one move make a full turn; the extra 0.2 s makes sure the move has ended
        // before positions are read, without reaching the next one.
        _rig.Host.Step(scroll.holdSeconds + scroll.moveSeconds + 0.2f);
        Assert.Equal("one", lines[0].Value);
        Assert.Equal(0, lines[1].RectTransform.AnchoredPosition.Y, 1);
        _rig.Host.Step(scroll.holdSeconds + scroll.moveSeconds + 0.2f);
        Assert.Equal("two", lines[1].Value);
        // The first line came round from below with its new text.
        Assert.Equal(0, lines[0].RectTransform.AnchoredPosition.Y, 1);
        _rig.Host.Step(scroll.holdSeconds + scroll.moveSeconds + 0.2f);
        // Both queued texts were used in the first two turns, so the third gets the fallback.
        Assert.Equal(BroadcastWebSocketConnection.WelcomeText, lines[0].Value);

        // Another category hides the strip for a while; shown again, it goes on taking what arrived meanwhile.
        strip.SetActive(false);
        _rig.Host.Step(5f);
        b.broadcastMessageList.Add("three");
        strip.SetActive(true);
        // Two turns let both lines pass through the strip, so "three" is picked up wherever the
        // scroll stood when hidden; the check therefore accepts it on either line.
        _rig.Host.Step(2 * (scroll.holdSeconds + scroll.moveSeconds + 0.2f));
        Assert.Contains(lines, l => l.Value == "three");
        Assert.Empty(b.broadcastMessageList);
    }
}
