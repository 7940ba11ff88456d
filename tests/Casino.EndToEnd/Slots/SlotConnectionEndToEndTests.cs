/*
 * Checks the slot socket connection against a local backend in a bare scene. Start builds the
 * host, logs in over HTTP and opens the connection, adding small manager and spin subclasses for a
 * title that uses the shared reply types. Handlers on the connection's static events raise
 * counters, and the tests wait on those counters or on initialResponseReceived before they read a
 * reply. One test plays an accepted and then a refused bet; the other covers two titles whose init
 * and spin replies have their own types.
 */
using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles;
using Casino.Slots.Titles.Vintorra;
using Casino.Slots.Titles.Virtanel;
using Engine;
using Engine.Net;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>A slot scene on the real clock against the local backend: connect, "init", spin, the decoded reply and the balance push.</summary>
public sealed class SlotConnectionEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    /// <summary>
    /// Both overrides do nothing, so the tests can look at the decoded data without any win
    /// presentation running.
    /// </summary>
    sealed class Manager : SlotManagerTesting
    {
        public override void CheckWin() { }
        /// <summary>
        /// The yield break makes this an iterator that ends at once, so a caller still gets a
        /// sequence and not null.
        /// </summary>
        public override IEnumerator DisplayWinLines() { yield break; }
    }

    sealed class SpinControl : SlotSpinTesting
    {
        /// <summary>
        /// Gives the tests a public way to raise the spin event, which they do before sending the
        /// request itself.
        /// </summary>
        public void PressSpin() => RaiseSetSpin();
    }

    /// <summary>
    /// Set by Start, not by the constructor, which is why Dispose allows for null when a test fails
    /// earlier.
    /// </summary>
    HeadlessHost _host = null!;
    /// <summary>
    /// Stays null for vintorra and virtanel, so only a test of another slug may use it.
    /// </summary>
    SpinControl? _spin;
    SceneObject? _scene;
    int _spinData, _balanceData, _initData;

    /// <summary>
    /// Three Deer from the left on the middle row are the one line win expected: symbol Deer,
    /// length 3, payline 0.
    /// </summary>
    static readonly string[][] LineWin =
    [
        ["Mushroom", "Queen", "Owl", "Ten", "Ten"],
        ["Deer", "Deer", "Deer", "Jack", "Queen"],
        ["Jack", "Ace", "Fox", "King", "Ace"],
    ];

    SlotWebSocketConnection Start(string slug)
    {
        // The replies come over a real socket, so the host has to follow the real clock.
        _host = new HeadlessHost(realClock: true);
        // Pinned to true so that the result does not hang on what the machine reports about its
        // network.
        NetworkChecker.Reachability = () => true;
        ApiUrls.UseSingleBase(backend.BaseUrl);
        SlotTitleScenes.RegisterAll();
        // Subscribed before the connection starts, so that the first reply is already counted.
        SlotWebSocketConnection.OnSpinData += _ => _spinData++;
        SlotWebSocketConnection.OnBalanceData += _ => _balanceData++;
        SlotWebSocketConnection.InitialAPIData += () => _initData++;

        var session = new SceneObject("session");
        session.Add<APICommunicationManager>();
        var auth = session.Add<AuthenticationManager>();
        auth.tdData = LogIn("player1", "secret1");

        _scene = new SceneObject("slot-scene");
        var connection = _scene.Add<SlotWebSocketConnection>();
        // These two titles expose their replies through properties of their own, so the test reads
        // the connection alone and needs no manager or spin control.
        if (slug is not ("vintorra" or "virtanel"))
        {
            _spin = _scene.Add<SpinControl>();
            _scene.Add<Manager>(m =>
            {
                m.Connection = connection;
                m.slotSpinTesting = _spin;
            });
        }
        _host.StepFrame();
        connection.StartConnection(slug);
        return connection;
    }

    /// <summary>
    /// Posts the credentials as a form and decodes the body into the token data. Start is
    /// synchronous, so the calls block; GetAwaiter().GetResult() rethrows an HTTP failure as
    /// itself, not wrapped in an AggregateException.
    /// </summary>
    TokenData LogIn(string user, string password)
    {
        using var http = new HttpClient();
        using var form = new FormUrlEncodedContent([new("username", user), new("password", password)]);
        var text = http.PostAsync(backend.BaseUrl + "/api/v2/login", form).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return Json.Deserialize<TokenData>(text).Value!;
    }

    public void Dispose()
    {
        _host?.Dispose();
    }

    [Fact]
    public void A_slot_scene_connects_receives_init_spins_and_settles_its_balance()
    {
        // Set before Start, because the init reply carries the balance that is checked below.
        backend.TestControl("balance", new { username = "player1", balance = 1000 });
        var c = Start("wendoria");
        Assert.True(_host.RunUntil(() => c.initialResponseReceived, 10), backend.Output);
        Assert.Equal(1, _initData);
        Assert.Equal(1000, c.slotInitialization.userBalance);
        Assert.Equal(20, c.slotInitialization.paylines.Count);
        var manager = (SlotManagerTesting)SlotManagerTesting.Instance!;
        // Same, not Equal: the manager must hold the connection's own object.
        Assert.Same(c.slotInitialization, manager.initialData);

        backend.TestControl("next-board", new { slug = "wendoria", board = LineWin });
        _spin!.PressSpin();
        c.Spin(10, 20, 0, false, 0);
        // The spin reply and the balance push raise separate events, so both counters must reach 1
        // before either reply is read.
        Assert.True(_host.RunUntil(() => _spinData == 1 && _balanceData == 1, 10), backend.Output);
        var detail = c.spinResponse!.data!.spinDetails;
        Assert.True(c.spinResponse.data.success);
        Assert.Equal(LineWin[1], detail.slotBoard.board[1]);
        // The bet of 10 with 20 lines gives a total of 10, so the first argument is the whole bet
        // and not a bet per line.
        Assert.Equal(10m, detail.totalBet);
        var seven = Assert.Single(detail.winLines);
        Assert.Equal(("Deer", 3, 0), (seven.symbol, seven.length, seven.payline));
        // The old balance already has the bet taken off: 1000 - 10 = 990. The new one adds the
        // win, so a win of 5 would give 995.
        Assert.Equal(990, c.balanceResponse.oldBalance);
        Assert.Equal(990 + detail.win.total, c.balanceResponse.newBalance, 3);
        Assert.Equal(backend.BalanceOf("player1"), (double)c.balanceResponse.newBalance, 3);
        Assert.Same(c.spinResponse, manager.dataCollected);
        Assert.False(c.HasSpinRequest);

        // A refused bet comes back as success false and changes nothing.
        _spin.PressSpin();
        c.Spin(0.3m, 20, 0, false, 0);
        // The counter runs on from the first spin, so the refused bet's reply is number 2.
        Assert.True(_host.RunUntil(() => _spinData == 2, 10), backend.Output);
        Assert.False(c.spinResponse!.data!.success);
        Assert.True(manager.lastSpinRefused);
        Assert.Equal(backend.BalanceOf("player1"), (double)c.balanceResponse.newBalance, 3);
    }

    [Theory]
    [InlineData("vintorra")]
    [InlineData("virtanel")]
    public void Titles_with_their_own_shapes_decode_init_and_spin(string slug)
    {
        backend.TestControl("balance", new { username = "player1", balance = 1000 });
        var c = Start(slug);
        Assert.True(_host.RunUntil(() => c.initialResponseReceived, 10), backend.Output);
        // The slug decides which init property, spin call and reply property to use; the shared
        // ones are not read for these titles.
        if (slug == "vintorra")
        {
            Assert.Equal(1000, c.slotInitializationVintorra.userBalance);
            c.SpinVintorra(1, false);
        }
        else
        {
            Assert.Equal(1000, c.slotInitializationVirtanel.userBalance);
            c.SpinVirtanel(1, 10, false);
        }
        Assert.True(_host.RunUntil(() => _spinData == 1 && _balanceData == 1, 10), backend.Output);
        if (slug == "vintorra")
        {
            var reply = c.spinResponseVintorra!;
            Assert.True(reply.data!.success);
            Assert.Equal(1, reply.data.spinDetails.totalBet);
        }
        else
        {
            var reply = c.spinResponseVirtanel!;
            Assert.True(reply.data!.success);
            Assert.NotNull(reply.data.spinDetails.Win);
        }
        Assert.Equal(backend.BalanceOf("player1"), (double)c.balanceResponse.newBalance, 3);
    }
}
