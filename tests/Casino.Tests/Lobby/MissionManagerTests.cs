/*
 * Covers the mission service in two layers: the rules that pick which tasks an event counts
 * towards, called directly on tasks written as JSON, and the manager that talks to the server, run
 * in a headless host over a fake socket. Most socket tests go through Connect, which opens the
 * connection, steps frames, pushes "init" and steps again. A test then pushes status messages or
 * replies, steps frames so they are handled, and reads the manager's state or what the socket
 * recorded as sent. Pushing without stepping afterwards leaves the old state in view.
 */
using System.Text.Json;
using Casino.Core;
using Casino.Lobby;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Net;
using Engine.Net.Fakes;
using Xunit;

namespace Casino.Tests.Lobby;

/// <summary>
/// Needs no host or socket: the rules take a set and a request and return the events to send, so
/// each check is a plain call.
/// </summary>
public class MissionEventRuleTests
{
    static MissionTask Task(string json) => Json.Deserialize<MissionTask>(json).Value!;

    /// <summary>
    /// The defaults describe one slot game, so a case names only the field it varies. The amount is
    /// 7.5 rather than 0, which lets a test tell a kept amount from a cleared one.
    /// </summary>
    static MissionEventRequest Play(string? slug = "pandrevi", string? category = "slots", string? mood = null, int rank = 0,
        string? rankCategory = null, string? mode = null, string eventId = "playGame") =>
        new() { eventId = eventId, gameSlug = slug, gameCategory = category, mood = mood, amount = 7.5m, rankNumber = rank, rankCategory = rankCategory, gameMode = mode };

    /// <summary>
    /// Each row holds a name, a task, a request and whether the task should get the event. The rank
    /// rows fix the bound as inclusive: with "lte" 10, rank 10 passes and rank 11 does not. In the
    /// multi rows an open subtask of the played game stands in for the gameSlug rule, so
    /// "eq":"other" does not block "pandrevi"; the category rule still applies, and a task without
    /// eventValidation still never matches.
    /// </summary>
    public static TheoryData<string, string, MissionEventRequest, bool> Cases => new()
    {
        { "no validation never matches", """{"eventId":"playGame"}""", Play(), false },
        { "completed task", """{"eventId":"playGame","isCompleted":true,"eventValidation":{}}""", Play(), false },
        { "event id is case-sensitive", """{"eventId":"PlayGame","eventValidation":{}}""", Play(), false },
        { "empty validation passes", """{"eventId":"playGame","eventValidation":{}}""", Play(), true },
        { "category in list", """{"eventId":"playGame","eventValidation":{"gameCategory":{"slug":["others","slots"]}}}""", Play(), true },
        { "category not in list", """{"eventId":"playGame","eventValidation":{"gameCategory":{"slug":["others"]}}}""", Play(), false },
        { "category eq", """{"eventId":"playGame","eventValidation":{"gameCategory":{"eq":"slots"}}}""", Play(), true },
        { "category eq other case", """{"eventId":"playGame","eventValidation":{"gameCategory":{"eq":"Slots"}}}""", Play(), false },
        { "category eq, request without one", """{"eventId":"playGame","eventValidation":{"gameCategory":{"eq":"slots"}}}""", Play(category: null), false },
        { "slug list", """{"eventId":"playGame","eventValidation":{"gameSlug":{"gameSlug":["tessomir"]}}}""", Play(), false },
        { "slug eq", """{"eventId":"playGame","eventValidation":{"gameSlug":{"eq":"pandrevi"}}}""", Play(), true },
        { "unique, history has the slug", """{"eventId":"playGame","goalCriteria":{"history":[{"gameSlug":"pandrevi"}]},"eventValidation":{"gameSlug":{"unique":true}}}""", Play(), false },
        { "unique, history of another slug", """{"eventId":"playGame","goalCriteria":{"history":[{"gameSlug":"tessomir"}]},"eventValidation":{"gameSlug":{"unique":true}}}""", Play(), true },
        { "unique, no history", """{"eventId":"playGame","eventValidation":{"gameSlug":{"unique":true}}}""", Play(), true },
        { "game mode", """{"eventId":"playGame","eventValidation":{"gameMode":{"eq":"VIP"}}}""", Play(mode: "experience"), false },
        { "mood in list", """{"eventId":"playGame","eventValidation":{"mood":{"moodNameList":["xmas","normal"]}}}""", Play(mood: "xmas"), true },
        { "mood eq, request without mood", """{"eventId":"playGame","eventValidation":{"mood":{"eq":"xmas"}}}""", Play(), false },
        { "rank 10 of lte 10", """{"eventId":"achieveRank","eventValidation":{"rankNumber":{"lte":10},"rankCategory":{"eq":"daily"}}}""", Play(rank: 10, rankCategory: "daily", eventId: "achieveRank"), true },
        { "rank 11 of lte 10", """{"eventId":"achieveRank","eventValidation":{"rankNumber":{"lte":10}}}""", Play(rank: 11, eventId: "achieveRank"), false },
        { "rank category", """{"eventId":"achieveRank","eventValidation":{"rankCategory":{"eq":"weekly"}}}""", Play(rankCategory: "daily", eventId: "achieveRank"), false },
        { "multi: open subtask of the game", """{"eventId":"playGame","goalCriteria":{"multi":true,"subTasks":[{"gameSlug":"pandrevi"}]},"eventValidation":{"gameSlug":{"eq":"other"}}}""", Play(), true },
        { "multi: only a completed subtask of the game", """{"eventId":"playGame","goalCriteria":{"multi":true,"subTasks":[{"gameSlug":"pandrevi","isCompleted":true},{"gameSlug":"tessomir"}]},"eventValidation":{}}""", Play(), false },
        { "multi: without validation", """{"eventId":"playGame","goalCriteria":{"multi":true,"subTasks":[{"gameSlug":"pandrevi"}]}}""", Play(), false },
        { "multi: category rule", """{"eventId":"playGame","goalCriteria":{"multi":true,"subTasks":[{"gameSlug":"pandrevi"}]},"eventValidation":{"gameCategory":{"slug":["others"]}}}""", Play(), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_event_matches_a_task_by_its_rules(string name, string task, MissionEventRequest request, bool sent)
    {
        // With a single task in the set, the number of events is 0 or 1, so comparing it with 1
        // gives the match as a bool.
        var set = new MissionData { tasks = [Task(task)] };
        // The row's name is the assertion message, so a failure says which rule broke.
        Assert.True(sent == (MissionEventRules.EventsFor(set, request).Count == 1), name);
    }

    [Fact]
    public void Each_matching_task_gets_its_own_copy_with_amount_and_mood_cleared_where_it_has_no_rule()
    {
        // The first two tasks share the request's event id and the third does not, so two events
        // are expected. Each of the two has a rule for just one of amount and mood.
        var set = new MissionData
        {
            tasks =
            [
                Task("""{"eventId":"playGame","eventValidation":{"amount":{"required":true}}}"""),
                Task("""{"eventId":"playGame","eventValidation":{"mood":{"eq":"xmas"}}}"""),
                Task("""{"eventId":"exploreGames","eventValidation":{}}"""),
            ],
        };
        var request = Play(mood: "xmas");
        var sent = MissionEventRules.EventsFor(set, request);
        Assert.Equal(2, sent.Count);
        // The first task has an amount rule and no mood rule, so 7.5 stays and "xmas" becomes
        // null. For the second it is the other way round, and its amount drops to 0.
        Assert.Equal((7.5m, (string?)null), (sent[0].amount, sent[0].mood));
        Assert.Equal((0m, "xmas"), (sent[1].amount, sent[1].mood));
        // The request must come out unchanged. If the rules cleared fields on it instead of on a
        // copy, the first task's clearing would also rob the second of its mood.
        Assert.Equal((7.5m, "xmas"), (request.amount, request.mood));
    }
}

public sealed class MissionManagerTests : IDisposable
{
    readonly FakeSocketConnectionFactory _sockets = new();
    readonly HeadlessHost _host;
    readonly MissionManager _missions;
    readonly SceneObject _box;

    public MissionManagerTests()
    {
        // The fake factory goes into the platform, so the connections the manager opens can be
        // found in _sockets.
        _host = new HeadlessHost(Platform.InMemory(sockets: _sockets));
        ApiUrls.UseSingleBase("http://missions.test");
        var o = new SceneObject("missions");
        _box = o.CreateChild("box");
        _missions = o.Add<MissionManager>(m => m.notificationBox = _box);
        _missions.notificationText = _box.Add<Engine.UI.Text>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up on each access and only valid once StartMissionConnection has run and frames were
    /// stepped; before that there is no connection to find. A test that must keep hold of one
    /// particular connection copies it to a local first.
    /// </summary>
    FakeSocketConnection Socket => _sockets.Find(MissionManager.Namespace)!;

    /// <summary>
    /// Clone detaches the element from its JsonDocument, so it can be handed to the socket and read
    /// frames later.
    /// </summary>
    static JsonElement J(string json) => JsonDocument.Parse(json).RootElement.Clone();

    static string SetJson(int index, params string[] tasks) =>
        $$"""{"_id":"s","missionSetIndex":{{index}},"tasks":[{{string.Join(",", tasks)}}]}""";

    /// <summary>
    /// The extra text lands directly after eventValidation, inside the task object, so it has to
    /// begin with a comma, as in ,"goalCriteria":{...}.
    /// </summary>
    static string TaskJson(string id, bool done = false, string eventId = "playGame", string validation = "{}", string extra = "") =>
        $$"""{"_id":"{{id}}","title":"T {{id}}","eventId":"{{eventId}}","isCompleted":{{(done ? "true" : "false")}},"eventValidation":{{validation}}{{extra}}}""";

    /// <summary>
    /// The first two frames let the connection come up, since Socket finds nothing to push to
    /// before that; the next two let the manager handle "init". On return the set and the points
    /// are held. The raw string uses three dollar signs because the JSON itself ends in two closing
    /// braces, which a two-dollar string would take for the end of an interpolation.
    /// </summary>
    void Connect(string set, int points = 40)
    {
        _missions.StartMissionConnection();
        _host.StepFrames(2);
        Socket.Push("init", J($$$"""{"missionActiveSet":{{{set}}},"missionClaims":{"points":{{{points}}}}}"""));
        _host.StepFrames(2);
    }

    [Fact]
    public void Init_over_the_token_handshake_holds_the_set_and_points_and_events_before_it_are_dropped()
    {
        // Sent before there is a connection, this event must neither throw nor be stored for
        // later.
        _missions.EmitMissionEvent(new MissionEventRequest { eventId = "playGame" });
        _missions.StartMissionConnection();
        _host.StepFrames(2);
        Assert.Equal(ApiUrls.orchestator, Socket.BaseAddress);
        var hs = JsonSerializer.SerializeToElement(Socket.Handshakes.Single());
        // No user signed in here, yet the handshake must carry user_id as an explicit JSON null:
        // GetProperty throws if the key is absent.
        Assert.Equal(JsonValueKind.Null, hs.GetProperty("user_id").ValueKind);
        // The socket exists by now, but without "init" there is no set to match against, so this
        // event is dropped as well.
        _missions.EmitMissionEvent(new MissionEventRequest { eventId = "playGame" });
        Assert.Empty(Socket.SentOf("mission-events"));
        Assert.False(_missions.isInitReady);

        var set = SetJson(0, TaskJson("a"), TaskJson("r", eventId: "achieveRank", validation: """{"rankNumber":{"lte":25},"rankCategory":{"eq":"monthly"}}"""));
        // The space between the last two braces is needed: in a two-dollar raw string a pair of
        // closing braces would be read as the end of an interpolation.
        Socket.Push("init", J($$"""{"missionActiveSet":{{set}},"missionClaims":{"points":40} }"""));
        _host.StepFrames(2);
        Assert.True(_missions.isInitReady);
        Assert.Equal(40, _missions.rewardPoints);
        // Both values come from the validation of the "achieveRank" task: 25 is its "lte" bound,
        // and "monthly" is reported as 2.
        Assert.Equal((25, 2), (_missions.ReturnRankNum(), _missions.ReturnRankCategory()));
        _missions.EmitMissionEvent(new MissionEventRequest { eventId = "playGame", gameSlug = "pandrevi" });
        // Single also proves that the two earlier events were not queued and sent after "init",
        // and that the rank task did not answer to "playGame".
        var sent = Socket.SentOf("mission-events").Single();
        Assert.False(sent.WantsAck);
        Assert.Equal("pandrevi", sent.Args.GetJson(0)!.Value.GetProperty("gameSlug").GetString());
    }

    [Fact]
    public void Status_updates_notify_a_finished_set_and_the_tasks_they_complete_paired_by_position()
    {
        Connect(SetJson(2, TaskJson("a"), TaskJson("b"), TaskJson("c"), TaskJson("d")));
        // The index moves from 2 to 3, so the finished set is announced. Task "e" arrives already
        // completed but has no counterpart at its position in the old set, and its title must not
        // take the notification's place.
        Socket.Push("user-mission-status-notify", J(SetJson(3, TaskJson("a"), TaskJson("b"), TaskJson("c"), TaskJson("d"), TaskJson("e", done: true))));
        _host.StepFrames(2);
        Assert.Equal(3, _missions._missionDataResponse.missionSetIndex);
        // The replaced set stays in oldData, which is what an update is compared with.
        Assert.Equal(2, _missions.oldData!.missionSetIndex);
        Assert.Equal("Mission Set 3", _missions.notificationText!.Value);
        Assert.True(_box.ActiveSelf);
        // One step just past the display time has to be enough to hide the box again.
        _host.Step(MissionManager.NotificationSeconds + 0.1f);
        Assert.False(_box.ActiveSelf);

        // Builds a task whose progress lies in subtasks; it passes its goalCriteria through the
        // extra text, hence the leading comma.
        var multi = (string subs) => TaskJson("m", extra: $$""","goalCriteria":{"multi":true,"subTasks":[{{subs}}]}""");
        // Two updates go out before any frame is stepped. The first only lays down a set with open
        // tasks at the same index; the second completes "a" and subtask "two" against it, so the
        // order of the pushes matters.
        Socket.Push("user-mission-status-notify", J(SetJson(3, TaskJson("a"), multi("""{"title":"one"},{"title":"two"}"""))));
        Socket.Push("user-mission-status-notify", J(SetJson(3, TaskJson("a", done: true), multi("""{"title":"one"},{"title":"two","isCompleted":true}"""))));
        _host.StepFrames(2);
        // Both titles complete in one update and the later one is left in the text. A multi task
        // contributes the title of the finished subtask, "two", not its own "T m".
        Assert.Equal("two", _missions.notificationText.Value);
        // Compares the same two sets directly, which shows the full list in position order where
        // the text above holds only its last entry.
        Assert.Equal(["T a", "two"], MissionManager.CompletedTitles(
            Json.Deserialize<MissionData>(SetJson(3, TaskJson("a"), multi("""{"title":"one"},{"title":"two"}"""))).Value!,
            _missions._missionDataResponse));

        // An update without a set changes nothing.
        Socket.Push("user-mission-status-notify");
        _host.StepFrames(2);
        Assert.Equal(3, _missions._missionDataResponse.missionSetIndex);
    }

    [Fact]
    public void The_open_mission_panel_is_never_covered_by_a_task_notification()
    {
        Connect(SetJson(0, TaskJson("a"), TaskJson("b")));
        Socket.Push("user-mission-status-notify", J(SetJson(0, TaskJson("a", done: true), TaskJson("b"))));
        _host.StepFrames(2);
        Assert.True(_box.ActiveSelf);
        var panel = new SceneObject("panel");
        // The panel is inactive while its component is added, so SetActive(true) below is the
        // moment it opens.
        panel.SetActive(false);
        panel.Add<MissionUIManager>();
        panel.SetActive(true);
        _host.StepFrame();
        Assert.False(_box.ActiveSelf);
        // Stepping past the display time checks that the interrupted notification does not come
        // back when its time runs out.
        _host.Step(MissionManager.NotificationSeconds + 0.1f);
        Assert.False(_box.ActiveSelf);

        // While the panel is open (it registers with the service), what it shows is not covered again.
        _missions._missionUIManager = panel.GetComponent<MissionUIManager>();
        Socket.Push("user-mission-status-notify", J(SetJson(0, TaskJson("a", done: true), TaskJson("b", done: true))));
        _host.StepFrames(2);
        Assert.False(_box.ActiveSelf);
        // The manager's reference to the panel is not cleared by the test; an inactive panel is
        // enough to let notifications through again.
        panel.SetActive(false);
        // The index goes from 0 to 1, so the finished set is what gets announced here.
        Socket.Push("user-mission-status-notify", J(SetJson(1, TaskJson("c"))));
        _host.StepFrames(2);
        Assert.True(_box.ActiveSelf);
    }

    [Fact]
    public void A_claim_is_sent_once_until_its_answer_and_only_a_success_changes_the_points()
    {
        Connect(SetJson(0, TaskJson("a", done: true)));
        _missions.ClaimEventEmit("a");
        // The first claim has no answer yet, so this one is swallowed and a single message goes
        // out.
        _missions.ClaimEventEmit("a");
        Assert.Single(Socket.SentOf("claim-missions"));
        Assert.Equal("a", Socket.LastSent("claim-missions")!.Args.GetJson(0)!.Value.GetProperty("taskId").GetString());
        // A refusal leaves the points at 40 but must end the pending state, otherwise the next
        // claim for "a" could not be sent.
        Socket.Reply("claim-missions", """{"success":false}""");
        _host.StepFrames(2);
        Assert.Equal(40, _missions.rewardPoints);

        _missions.ClaimEventEmit("a");
        Assert.Equal(2, Socket.SentOf("claim-missions").Count());
        // The answer carries the new total, not the gain: the points become 55, not 40 + 55.
        Socket.Reply("claim-missions", """{"success":true,"data":{"points":55}}""");
        _host.StepFrames(2);
        Assert.Equal(55, _missions.rewardPoints);
        Assert.False(_missions.IsClaimPending("a"));

        _missions.ClaimEventEmit("a");
        // An answer that cannot be parsed counts as no success, so the total of 55 stands.
        Socket.Reply("claim-missions", "not json");
        _host.StepFrames(2);
        Assert.Equal(55, _missions.rewardPoints);
    }

    [Fact]
    public void Logout_closes_the_namespace_and_keeps_the_data_and_a_logout_never_connected_does_nothing()
    {
        _missions.LogoutInstanceHandle();
        // Logging out must not open a connection merely to close it.
        Assert.Empty(_sockets.Created);

        Connect(SetJson(0, TaskJson("a")));
        // Kept in a local because the checks after the logout are about this very connection.
        var first = Socket;
        _missions.LogoutInstanceHandle();
        Assert.False(_missions.isInitReady);
        Assert.False(first.Connected);
        // Only the connection and the ready flag are reset; points and tasks stay readable after
        // the logout.
        Assert.Equal(40, _missions.rewardPoints);
        Assert.Single(_missions._missionDataResponse.tasks!);
        _missions.EmitMissionEvent(new MissionEventRequest { eventId = "playGame" });
        Assert.Empty(first.SentOf("mission-events"));

        // The next login opens a new namespace whose "init" replaces the held set.
        _missions.StartMissionConnection();
        _host.StepFrames(2);
        // Two in total means the login made a new connection instead of reviving the closed one.
        Assert.Equal(2, _sockets.Created.Count);
    }

    [Fact]
    public void The_slot_and_the_launcher_report_to_the_mission_service()
    {
        // The empty "amount" rule sets no condition, but its presence is what keeps the amount in
        // the event sent for this task; without it the 12.5 below would arrive as 0.
        Connect(SetJson(0, TaskJson("p", validation: """{"amount":{}}"""), TaskJson("x", eventId: "exploreGames")));
        // Neither this call nor the next is given the manager: both are static entry points that
        // must reach the connected one by themselves.
        SlotGameHooks.ReportMission(new SlotMissionEvent("playGame", "pandrevi", "slots", 12.5m, "normal"));
        MissionEvents.ExploreGame("tessomir");
        var sent = Socket.SentOf("mission-events").Select(e => e.Args.GetJson(0)!.Value).ToList();
        Assert.Equal(2, sent.Count);
        // 12.5 has an exact binary form, so comparing it as a float for equality is sound.
        Assert.Equal(("playGame", 12.5f), (sent[0].GetProperty("eventId").GetString(), sent[0].GetProperty("amount").GetSingle()));
        Assert.Equal(("exploreGames", "tessomir"), (sent[1].GetProperty("eventId").GetString(), sent[1].GetProperty("gameSlug").GetString()));
    }
}
