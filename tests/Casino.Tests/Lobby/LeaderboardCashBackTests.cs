/*
 * Covers three features that talk to the backend: the cloud sign-in, the hourly leaderboard
 * refresh with its panel, and cash-back claims. Each test registers replies on a fake transport,
 * builds the components on bare scene objects and steps the headless host until the result shows.
 * Most waits use the host's virtual time, but the cloud services finish on pool threads, so the
 * sign-in tests go through Settle, which waits in real time. Assertions look both at what the
 * components show and at the requests or socket events they sent.
 */
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Net.Fakes;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class LeaderboardCashBackTests : IDisposable
{
    readonly FakeWebTransport _web = new();
    readonly FakeSocketConnectionFactory _sockets = new();
    readonly HeadlessHost _host;

    /// <summary>
    /// The addresses are static and read by the tests when they register replies, so the base is
    /// set before any test body runs.
    /// </summary>
    public LeaderboardCashBackTests()
    {
        _host = new HeadlessHost(Platform.InMemory(web: _web, sockets: _sockets));
        ApiUrls.UseSingleBase("http://orch.test");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Three cases in one reply: today has players but no entry for the signed-in user, the week
    /// ranks that user fifth, and the month is empty.
    /// </summary>
    const string Ranks = """
        {"success":true,"data":{
          "today":{"leaderboard":[{"username":"a","total_wagered_amt":"30.00","rank":1},{"username":"b","total_wagered_amt":"20.00","rank":2},{"username":"c","total_wagered_amt":"9.50","rank":3}]},
          "week":{"leaderboard":[{"username":"me","total_wagered_amt":"50.00","rank":5}],"authenticatedUser":{"username":"me","total_wagered_amt":"50.00","rank":5}},
          "month":{"leaderboard":[]}}}
        """;

    /// <summary>
    /// The external id and the username match the player that SignInRig puts in the session, so the
    /// sign-in sees one and the same player on both sides.
    /// </summary>
    const string CloudSession = """
        {"success":true,"message":"Session","data":{"expiresIn":3600,"idToken":"id-42","sessionToken":"session-42","lastNotificationDate":0,
          "user":{"disabled":false,"externalIds":[{"externalId":"42","providerId":"custom"}],"id":"cloud-42","username":"player1"},"userId":"cloud-42"}}
        """;

    // The cloud services answer through the thread pool: wait in real time, a frame at a time.
    bool Settle(Func<bool> done)
    {
        // Twenty seconds of wall time, in milliseconds. On timeout the condition is read once more
        // and returned, so a hang becomes a failed assertion. The short sleep in the loop gives
        // the pool threads time to run.
        var deadline = Environment.TickCount64 + 20_000;
        while (!done() && Environment.TickCount64 < deadline)
        {
            _host.StepFrame();
            Thread.Sleep(1);
        }
        return done();
    }

    /// <summary>
    /// Puts a logged-in player on the same object as the sign-in component. The access token and
    /// user id set here are the values the session request must carry, in its x-access-token header
    /// and in the externalId of its body.
    /// </summary>
    static LeaderBoardAuthentication SignInRig()
    {
        var session = new SceneObject("session");
        session.Add<AuthenticationManager>().tdData = new TokenData
        {
            result = new ResultDto { accessToken = "tok-9", playerInfo = new PlayerInfoDto { userId = "42", username = "player1" } },
        };
        return session.Add<LeaderBoardAuthentication>();
    }

    [Fact]
    public void The_cloud_sign_in_takes_the_backends_session_names_the_player_and_resumes_it_the_next_time()
    {
        var url = ApiUrls.orchestator + "/api/leader-board/session";
        _web.Reply("POST", url, 200, CloudSession);
        using var log = Log.Capture(_host.Loop);
        // The services must have finished starting before the sign-in begins; the next test shows
        // that a sign-in without this ends in an error.
        var task = Engine.Services.CloudServices.InitializeAsync("production");
        Assert.True(Settle(() => task.IsCompleted));
        var auth = SignInRig();
        auth.StartAuthentication();
        Assert.True(Settle(() => auth.playerName.Length > 0));

        var sent = Assert.Single(_web.Requests, r => r.Url == url);
        Assert.Equal("tok-9", sent.GetRequestHeader("x-access-token"));
        Assert.Equal("42", System.Text.Json.JsonDocument.Parse(sent.Body).RootElement.GetProperty("externalId").GetString());
        Assert.Equal(("player1", "id-42", true), (auth.playerName, auth.session!.idToken, Engine.Services.Authentication.SessionTokenExists));
        var player = Engine.Services.Authentication.PlayerId;
        Assert.True(Engine.Services.Authentication.IsSignedIn);
        // The capture runs on through the whole test, so this count is taken before the second
        // sign-in and covers the first alone.
        Assert.Equal(3, log.Lines.Count(l => l.Message == "Leaderboard service is not initialized."));

        // The next run resumes the session kept on the device: the same cloud player.
        Engine.Services.Authentication.SignOut();
        // Cleared because the wait below watches this field; the name left by the first sign-in
        // would end it at once.
        auth.playerName = "";
        auth.StartAuthentication();
        Assert.True(Settle(() => auth.playerName.Length > 0));
        Assert.Equal(player, Engine.Services.Authentication.PlayerId);
        Assert.DoesNotContain(log.Lines, l => l.Message.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two attempts fail at different points: first the backend grants a session but the
    /// services are not running, then the backend itself refuses with a 403. Each must log exactly
    /// one error and leave the player signed out.
    /// </summary>
    [Fact]
    public void A_refused_session_or_services_not_started_end_the_sign_in_with_a_logged_error()
    {
        var url = ApiUrls.orchestator + "/api/leader-board/session";
        using var log = Log.Capture(_host.Loop);
        var auth = SignInRig();
        _web.Reply("POST", url, 200, CloudSession);
        auth.StartAuthentication();                                          // the cloud services were never started
        Assert.True(Settle(() => log.Lines.Any(l => l.Message.StartsWith("Error", StringComparison.Ordinal))));
        // Registered only after the first attempt has ended, since it takes the place of the
        // earlier answer for the same address.
        _web.Reply("POST", url, 403, """{"success":false,"message":"A player can only sign in as itself","data":null}""");
        auth.StartAuthentication();
        Assert.True(Settle(() => log.Lines.Count(l => l.Message.StartsWith("Error", StringComparison.Ordinal)) == 2));
        Assert.False(Engine.Services.Authentication.IsSignedIn);
        Assert.Equal("", auth.playerName);
        Assert.DoesNotContain(log.Lines, l => l.Message == "Leaderboard service is not initialized.");
    }

    /// <summary>
    /// Counted afresh from the transport's record at each read, so it follows requests made between
    /// two assertions.
    /// </summary>
    int RankRequests => _web.Requests.Count(r => r.Url == ApiUrls.leaderboardUrl);

    /// <summary>
    /// Traces the schedule by request count: one at login, still one ten seconds before the
    /// interval ends, two shortly after it. Logging out stops the refresh but keeps the stored
    /// ranks, and the next login asks at once instead of waiting for the interval.
    /// </summary>
    [Fact]
    public void Ranks_are_asked_at_login_and_every_hour_until_logout_and_at_once_after_the_next_login()
    {
        _web.Reply("GET", ApiUrls.leaderboardUrl, 200, Ranks);
        var manager = new SceneObject("leaders").Add<LeaderBoardManager>();
        var raised = 0;
        LeaderBoardManager.UpdateLeaderboardData += () => raised++;
        manager.LeaderboardApiConnect();
        Assert.True(_host.RunUntil(() => raised == 1, 5));
        // The periods are stored in the order today, week, month, so index 1 is the week.
        Assert.Equal("5", manager.GetLeaderboardType()[1]!.authenticatedUser!.rank.ToString(System.Globalization.CultureInfo.InvariantCulture));

        _host.Step(LeaderBoardManager.RefreshSeconds - 10);
        Assert.Equal(1, RankRequests);
        _host.Step(20);
        Assert.True(_host.RunUntil(() => raised == 2, 5));

        manager.LogOutHandle();
        // Two whole intervals pass, enough for a refresh that survived the logout to show up as a
        // third request.
        _host.Step(2 * LeaderBoardManager.RefreshSeconds);
        Assert.Equal((2, 3), (RankRequests, manager.GetLeaderboardType().Count));
        manager.LeaderboardApiConnect();
        _host.StepFrames(2);
        Assert.Equal(3, RankRequests);
    }

    /// <summary>
    /// Builds a panel with the given number of rows. Daily starts switched on, so a new panel opens
    /// on today's ranks.
    /// </summary>
    static LeaderboardUIManager Panel(int rows)
    {
        var o = new SceneObject("panel", ui: true);
        var group = o.Add<ToggleGroup>();
        Text T(string n) => o.CreateChild(n, ui: true).Add<Text>();
        Toggle Tg(string n, bool on) => o.CreateChild(n, ui: true).Add<Toggle>(t => { t.Group = group; t.IsOn = on; });
        return o.Add<LeaderboardUIManager>(p =>
        {
            p.playerId = [.. Enumerable.Range(0, rows).Select(i => T($"id{i}"))];
            p.playerScore = [.. Enumerable.Range(0, rows).Select(i => T($"score{i}"))];
            (p.currentPlayerRank, p.currentPlayerId, p.currentPlayerScore) = (T("rank"), T("me"), T("myscore"));
            (p.daily, p.weekly, p.monthly) = (Tg("daily", true), Tg("weekly", false), Tg("monthly", false));
        });
    }

    [Fact]
    public void The_panel_fills_the_shown_period_and_reports_the_rank_goal_of_its_own_period()
    {
        _web.Reply("GET", ApiUrls.leaderboardUrl, 200, Ranks);
        var missions = new SceneObject("missions").Add<MissionManager>();
        var socket = new FakeSocketConnection(MissionManager.Namespace);
        socket.Connect();
        _host.StepFrame();
        missions.socket = socket;
        // The goal is set by hand instead of arriving from the server: a weekly rank of 5 or
        // better, which the week's rank of 5 just meets.
        missions._missionDataResponse = Json("""{"tasks":[{"_id":"r","eventId":"achieveRank","eventValidation":{"rankCategory":{"eq":"weekly"},"rankNumber":{"lte":5}}}]}""");
        missions._rankCategory = "weekly";
        missions._rankNum = 5;
        var manager = new SceneObject("leaders").Add<LeaderBoardManager>();
        manager.LeaderboardApiConnect();
        // The ranks are in place before the panel is built, so the panel has to fill itself from
        // stored data and cannot rely on a later update.
        Assert.True(_host.RunUntil(() => manager.GetLeaderboardType().Count == 3, 5));
        var panel = Panel(10);
        _host.StepFrames(2);

        // Today: three rows, the rest emptied; not ranked today.
        Assert.Equal(["a", "b", "c", "", ""], panel.playerId.Take(5).Select(t => t.Value));
        // Today's data has no entry for the user, which shows as "10+" with an empty score.
        Assert.Equal(("10+", ""), (panel.currentPlayerRank!.Value, panel.currentPlayerScore!.Value));
        // The goal is the week's, whatever the panel shows.
        var sent = socket.SentOf("mission-events").Select(e => e.Args.GetJson(0)!.Value).ToList();
        Assert.NotEmpty(sent);
        Assert.Equal(("weekly", 5), (sent[0].GetProperty("rankCategory").GetString(), sent[0].GetProperty("rankNumber").GetInt32()));

        // Changing the period refills the user's line from the week's entry, and the toggle of the
        // open period locks so it cannot be pressed again.
        panel.weekly!.IsOn = true;
        _host.StepFrames(2);
        Assert.Equal(("5", "me", "50.00"), (panel.currentPlayerRank.Value, panel.currentPlayerId!.Value, panel.currentPlayerScore.Value));
        Assert.False(panel.weekly.Interactable);
    }

    static MissionData Json(string json) => Engine.Net.Json.Deserialize<MissionData>(json).Value!;

    /// <summary>
    /// An id goes into the path as is, so only a plain one is accepted. Dots and slashes would lead
    /// to a different address, and a space or an empty id names no claim; these give null instead
    /// of an address.
    /// </summary>
    [Theory]
    [InlineData("cb-1001-2026-12-26", "http://orch.test/api/cash-back/cb-1001-2026-12-26")]
    [InlineData("../../api/logout", null)]
    [InlineData("a b", null)]
    [InlineData("", null)]
    public void A_claim_address_takes_only_a_plain_id_as_one_segment(string id, string? url) =>
        Assert.Equal(url, CashBackManager.ClaimUrl(id));

    /// <summary>
    /// Wires the row's labels and button first and then calls SetUp, which writes into them. The
    /// amount 12.5 shows as "$12.50", and the timestamp is cut to its date.
    /// </summary>
    static (CashBackItemUI Row, Button Button) Row(bool claimed)
    {
        var o = new SceneObject("row", ui: true);
        var row = o.Add<CashBackItemUI>(r =>
        {
            r.claimButton = o.CreateChild("claim", ui: true).Add<Button>();
            r.claimedText = o.CreateChild("claimed", ui: true).Add<Text>();
            r.totalPlayedText = o.CreateChild("played", ui: true).Add<Text>();
            r.datePlayedText = o.CreateChild("day", ui: true).Add<Text>();
        });
        row.SetUp(new CashBackData { _id = "cb-1", totalPlayed = 12.5m, playedOn = "2026-12-26T00:00:00.000Z", isClaimed = claimed });
        return (row, row.claimButton!);
    }

    /// <summary>
    /// A claim locks the button while its request is out, so the second call sends nothing. A
    /// refusal unlocks it with the failure text for another try; a success keeps it locked and sets
    /// the coin count to the balance in the reply.
    /// </summary>
    [Fact]
    public void A_claim_is_sent_once_pays_the_servers_balance_and_a_refusal_stays_claimable()
    {
        var coins = new SceneObject("api").Add<APICommunicationManager>();
        new SceneObject("cash").Add<CashBackManager>();
        var url = CashBackManager.ClaimUrl("cb-1")!;
        var (row, button) = Row(false);
        Assert.Equal(("$12.50", "2026-12-26", "Claim", true), (row.totalPlayedText!.Value, row.datePlayedText!.Value, row.claimedText!.Value, button.Interactable));

        _web.Reply("PATCH", url, 409, """{"success":false,"message":"The day is not over yet","data":null}""");
        row.ClaimCashBack();
        row.ClaimCashBack();
        Assert.False(button.Interactable);
        Assert.True(_host.RunUntil(() => button.Interactable, 5));
        Assert.Single(_web.Requests);
        Assert.Equal(CashBackItemUI.FailedText, row.claimedText.Value);

        _web.Reply("PATCH", url, 200, """{"success":true,"data":{"updatedBalance":1008}}""");
        row.ClaimCashBack();
        Assert.True(_host.RunUntil(() => row.claimedText.Value == CashBackItemUI.CompletedText, 5));
        // Two requests in total: the refused claim and the accepted one.
        Assert.Equal((1008m, false, 2), (coins.GetCoinCount(), button.Interactable, _web.Requests.Count));
        Assert.Equal("{}", System.Text.Encoding.UTF8.GetString(_web.Requests[1].Body!));
    }

    /// <summary>
    /// The old row must go even though no new one replaces it, and the loading panel stays visible
    /// because there is nothing to show in its place.
    /// </summary>
    [Fact]
    public void An_empty_list_removes_the_rows_and_leaves_the_loading_panel()
    {
        _web.Reply("GET", ApiUrls.cashBackUrl, 200, """{"success":true,"data":[]}""");
        new SceneObject("cash").Add<CashBackManager>();
        var o = new SceneObject("panel", ui: true);
        var content = o.CreateChild("content", ui: true);
        content.CreateChild("old row", ui: true);
        var loading = o.CreateChild("loading", ui: true);
        o.Add<CashBackUIController>(c => { c.contentPanel = content; c.LoadingPanel = loading; c.itemPrefab = p => p.CreateChild("row", ui: true); });
        Assert.True(_host.RunUntil(() => content.Transform.ChildCount == 0, 5));
        Assert.True(loading.ActiveSelf);
    }
}
