/*
 * Checks the two screens of the missions: the panel that lists the tasks of the current set and
 * the shop where points are spent. The panel tests build the panel first, then open the connection
 * through Init, and from there drive the rows with pushed status updates, clicks and replies on
 * the fake socket. The shop test works over the fake web transport instead, for the menu and for
 * each purchase. Both screens share the manager made in the constructor, which holds the points.
 */
using System.Text.Json;
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Animation;
using Engine.Net.Fakes;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class MissionPanelTests : IDisposable
{
    readonly FakeSocketConnectionFactory _sockets = new();
    readonly FakeWebTransport _web = new();
    readonly HeadlessHost _host;
    readonly MissionManager _missions;

    public MissionPanelTests()
    {
        _host = new HeadlessHost(Platform.InMemory(web: _web, sockets: _sockets));
        ApiUrls.UseSingleBase("http://missions.test");
        _missions = new SceneObject("missions").Add<MissionManager>();
    }

    public void Dispose() => _host.Dispose();

    FakeSocketConnection Socket => _sockets.Find(MissionManager.Namespace)!;

    static JsonElement J(string json) => JsonDocument.Parse(json).RootElement.Clone();

    /// <summary>
    /// isCompleted follows from the numbers, so a task cannot contradict itself: progress 3 of 3 is
    /// done, 1 of 3 is not. Being claimed is a separate flag. The default event id is not
    /// "userLogin", so only a task that asks for it answers the login event.
    /// </summary>
    static string Task(string id, int progress, int target = 3, bool claimed = false, string eventId = "exploreGames") =>
        $$$"""{"_id":"{{{id}}}","title":"Task {{{id}}}","eventId":"{{{eventId}}}","isCompleted":{{{(progress >= target ? "true" : "false")}}},"reward":{"points":15,"isClaimed":{{{(claimed ? "true" : "false")}}}},"goalCriteria":{"target":{{{target}}},"progress":{{{progress}}}},"eventValidation":{}}""";

    static string Set(int index, params string[] tasks) => $$"""{"_id":"s","missionSetIndex":{{index}},"tasks":[{{string.Join(",", tasks)}}]}""";

    /// <summary>
    /// The row lists run in parallel: index i in each of them belongs to row i. A part added to one
    /// list must be added to all rows, or the indexes no longer line up.
    /// </summary>
    static MissionUIManager Panel(int rows)
    {
        var o = new SceneObject("panel");
        var ui = o.Add<MissionUIManager>(m =>
        {
            m.missionPanel = o.CreateChild("rows");
            m.missionLoading = o.CreateChild("loading");
            m.activeMissionSet = o.CreateChild("set").Add<Text>();
            m.missionPointsText = o.CreateChild("points").Add<Text>();
        });
        for (var i = 0; i < rows; i++)
        {
            ui.missionTaskTxts.Add(o.CreateChild($"title {i}").Add<Text>());
            ui.progressText.Add(o.CreateChild($"progress {i}").Add<Text>());
            ui.progressSliders.Add(o.CreateChild($"slider {i}").Add<Slider>());
            ui.rewardPoints.Add(o.CreateChild($"reward {i}").Add<Text>());
            ui.claimButtons.Add(o.CreateChild($"claim {i}").Add<Button>());
            ui.ballsToMove.Add(o.CreateChild($"ball {i}"));
            ui.claimButtonTextImages.Add(o.CreateChild($"face {i}").Add<Image>());
            ui.claimButtonLabels.Add(o.CreateChild($"word {i}").Add<Text>());
            // The animator sits on the button's own object, so the pulse scales the button itself.
            // It starts disabled, so a pulse seen in a test was switched on by the panel.
            ui.claimBtnAnims.Add(ui.claimButtons[i]!.SceneObject.Add<Animator>(a => { a.Controller = LobbyAnimations.Find("pulse"); a.Enabled = false; }));
            ui.missionTaskAnims.Add(o.CreateChild($"row {i}").Add<Animator>());
            ui.ballAnimators.Add(o.CreateChild($"ball button {i}").Add<Animator>());
        }
        // Two fields share the "rest" animation, so comparing controllers tells a resting row from
        // a done one, but not these two fields from each other.
        ui.defaultAnim = ui.purpleBallAnim = LobbyAnimations.Find("rest");
        ui.completedAnim = LobbyAnimations.Find("breathe");
        ui.goldenBallAnim = LobbyAnimations.Find("bounce");
        // The placeholders are named so that the tests can tell the claim face from the tick by
        // sprite name.
        ui.claimText = Engine.Rendering.Sprite.Placeholder("claim");
        ui.tick = Engine.Rendering.Sprite.Placeholder("tick");
        return ui;
    }

    [Fact]
    public void A_done_row_swells_its_ball_turns_gold_and_its_claim_pulses_until_the_claim_shows_the_tick_and_stands_still()
    {
        var ui = Panel(3);
        _host.StepFrames(1);
        // The three rows cover the three states: "a" is open, "b" is done and unclaimed, "c" is
        // done and claimed.
        Init(Set(0, Task("a", 1), Task("b", 3), Task("c", 3, claimed: true)));
        Assert.Equal([ui.defaultAnim, ui.completedAnim, ui.completedAnim], ui.missionTaskAnims.Select(a => a!.Controller));
        Assert.Equal([ui.purpleBallAnim, ui.goldenBallAnim, ui.goldenBallAnim], ui.ballAnimators.Select(a => a!.Controller));
        // Only the row still waiting for its claim pulses; being done is not enough, as the third
        // row shows.
        Assert.Equal([false, true, false], ui.claimBtnAnims.Select(a => a!.Enabled));
        // The first row is skipped because its task is open and its claim button hidden, so its
        // face says nothing.
        Assert.Equal(["claim", "tick"], ui.claimButtonTextImages.Skip(1).Select(f => f!.Sprite!.Name));
        Assert.Equal([true, false], ui.claimButtonLabels.Skip(1).Select(w => w!.SceneObject.ActiveSelf));

        _host.Step(0.4f);
        var pulse = ui.claimBtnAnims[1]!;
        Assert.True(pulse.SceneObject.Transform.LocalScale.X > 1.01f);
        // The claim shows up here through a status update that marks "b" as claimed, not through a
        // reply to a click.
        Socket.Push("user-mission-status-notify", J(Set(0, Task("a", 1), Task("b", 3, claimed: true), Task("c", 3, claimed: true))));
        _host.StepFrames(2);
        Assert.False(pulse.Enabled);
        // Disabling the animator alone would freeze the button at whatever size the pulse had
        // reached, so the scale has to be put back to 1 too.
        Assert.Equal(1f, pulse.SceneObject.Transform.LocalScale.X, 3);
        Assert.Equal(("tick", false), (ui.claimButtonTextImages[1]!.Sprite!.Name, ui.claimButtonLabels[1]!.SceneObject.ActiveSelf));

        // The next set starts afresh: a done row waiting for its claim shows the claim face again, not the tick.
        Socket.Push("user-mission-status-notify", J(Set(1, Task("d", 3), Task("e", 0), Task("f", 3))));
        _host.StepFrames(2);
        Assert.Equal(("claim", true), (ui.claimButtonTextImages[0]!.Sprite!.Name, ui.claimButtonLabels[0]!.SceneObject.ActiveSelf));
        Assert.Equal([true, false, true], ui.claimBtnAnims.Select(a => a!.Enabled));
    }

    /// <summary>
    /// Call it after the panel is built and a frame was stepped; when it returns, the set has
    /// reached the rows.
    /// </summary>
    void Init(string set)
    {
        _missions.StartMissionConnection();
        _host.StepFrames(2);
        Socket.Push("init", J($$$"""{"missionActiveSet":{{{set}}},"missionClaims":{"points":40}}"""));
        _host.StepFrames(3);
    }

    [Fact]
    public void The_panel_fills_after_init_reports_the_login_and_rewrites_rows_from_status_updates()
    {
        var ui = Panel(3);
        _host.StepFrames(1);
        // Until "init" arrives there is nothing to list, so the loading part is what shows.
        Assert.True(ui.missionLoading!.ActiveSelf);
        // Row "a" listens for "userLogin", which makes the panel's own login report visible:
        // without a matching task the event would not be sent at all.
        Init(Set(1, Task("a", 1, eventId: "userLogin"), Task("b", 3), Task("c", 3, claimed: true)));

        Assert.Equal("userLogin", Socket.SentOf("mission-events").Single().Args.GetJson(0)!.Value.GetProperty("eventId").GetString());
        // The index counts from 0 and the text from 1, so set 1 reads "2/10".
        Assert.Equal(("2/10", "+40"), (ui.activeMissionSet!.Value, ui.missionPointsText!.Value));
        Assert.Equal(["1/3", "Completed", "Completed"], ui.progressText.Select(t => t!.Value));
        Assert.Equal("15", ui.rewardPoints[0]!.Value);
        // A claim button is shown for each done task, claimed or not, and hidden for the open one;
        // the next check separates the two shown ones by whether they can be clicked.
        Assert.Equal([false, true, true], ui.claimButtons.Select(b => b!.SceneObject.ActiveSelf));
        Assert.Equal([true, false], ui.claimButtons.Skip(1).Select(b => b!.Interactable));
        Assert.True(ui.missionPanel!.ActiveSelf);
        Assert.False(ui.missionLoading.ActiveSelf);

        Socket.Push("user-mission-status-notify", J(Set(1, Task("a", 2), Task("b", 3), Task("c", 3, claimed: true))));
        _host.StepFrames(2);
        Assert.Equal("2/3", ui.progressText[0]!.Value);
        // The slider takes the raw progress, 2, not the fraction of the target.
        Assert.Equal(2, ui.progressSliders[0]!.Value);
    }

    [Fact]
    public void A_claim_disables_its_button_until_the_answer_and_a_refusal_gives_it_back()
    {
        var ui = Panel(1);
        _host.StepFrames(1);
        Init(Set(0, Task("a", 3)));
        var claim = ui.claimButtons[0]!;
        claim.OnClick.Invoke();
        // The second click comes before any answer, so it must not send a second claim.
        claim.OnClick.Invoke();
        Assert.Single(Socket.SentOf("claim-missions"));
        Assert.False(claim.Interactable);
        Assert.True(ui.ballsToMove[0]!.ActiveSelf);
        Socket.Reply("claim-missions", """{"success":false}""");
        // Two seconds cover the reply and also the time the ball needs to be put away.
        _host.Step(2);
        Assert.True(claim.Interactable);
        Assert.False(ui.ballsToMove[0]!.ActiveSelf);

        claim.OnClick.Invoke();
        Socket.Reply("claim-missions", """{"success":true,"data":{"points":55}}""");
        _host.Step(2);
        // Unlike after the refusal, the button stays off. No status update has marked the task as
        // claimed yet, so this rests on the successful answer alone.
        Assert.False(claim.Interactable);
        Assert.Equal(55, _missions.rewardPoints);
    }

    /// <summary>
    /// The third entry has a type the shop gives no text for, which tests that an unknown item does
    /// not stop the others from being listed.
    /// </summary>
    const string Menu = """{"success":true,"data":[{"_id":"c1","type":"Coins","isMultiSprite":false,"value":500,"cost":20},{"_id":"h1","type":"hourlyWheelSpin","isMultiSprite":true,"value":1,"cost":30},{"_id":"x","type":"hat","value":1,"cost":5}]}""";

    /// <summary>
    /// Built while inactive and switched on at the end, so the shop finds its lists filled when it
    /// starts. It has four rows for a menu of three items, which leaves one row without an entry.
    /// </summary>
    static MissionRedeemManager Shop()
    {
        var o = new SceneObject("shop");
        o.Active(false);
        var shop = o.Add<MissionRedeemManager>(s =>
        {
            s.rewardPoints = o.CreateChild("points").Add<Text>();
            s.redeemNotification = o.CreateChild("note");
            s.redeemNotificationText = s.redeemNotification.Add<Text>();
        });
        for (var i = 0; i < 4; i++)
        {
            shop.redeemBtns.Add(o.CreateChild($"item {i}").Add<Button>());
            shop.redeemCostText.Add(o.CreateChild($"cost {i}").Add<Text>());
            shop.redeemValueText.Add(o.CreateChild($"value {i}").Add<Text>());
        }
        o.SetActive(true);
        return shop;
    }

    [Fact]
    public void The_shop_lists_the_menu_and_a_purchase_is_sent_once_with_every_answer_giving_the_button_back()
    {
        // The menu answer has to be in place before the shop is opened, since the shop asks for it
        // on its own.
        _web.Reply("GET", ApiUrls.redeemMenuGetUrl, 200, Menu);
        var coins = new SceneObject("api").Add<APICommunicationManager>();
        var shop = Shop();
        Assert.True(_host.RunUntil(() => shop._redeemRootData != null, 5));
        // The unknown type leaves its value text blank but its button visible, while the fourth
        // row, without an entry, is hidden altogether.
        Assert.Equal(["500 Coins", "1 Hourly Spin", "", ""], shop.redeemValueText.Select(t => t!.Value));
        Assert.Equal("20 Zenthars", shop.redeemCostText[0]!.Value);
        Assert.Equal([true, true, true, false], shop.redeemBtns.Select(b => b!.SceneObject.ActiveSelf));

        // Holding the transport keeps the purchase unanswered, so the second click surely falls
        // while the first is under way.
        _web.Hold = true;
        _web.Reply("POST", ApiUrls.redeemBallUrl, 200, """{"success":true,"data":{"redeemedSpin":-1,"updatedBalance":1500.5,"balls":20}}""");
        var button = shop.redeemBtns[0]!;
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        Assert.False(button.Interactable);
        _web.Hold = false;
        _web.Release();
        Assert.True(_host.RunUntil(() => button.Interactable, 5));
        // The menu request is recorded as well, so only the POSTs are counted.
        Assert.Single(_web.Requests, r => r.Method == "POST");
        Assert.Equal("id=c1", System.Text.Encoding.UTF8.GetString(_web.Requests[^1].Body!));
        // updatedBalance replaces the coin count, and balls replaces the mission points both in
        // the shop's text and in the manager.
        Assert.Equal(1500.5m, coins.GetCoinCount());
        Assert.Equal(("+20", 20), (shop.rewardPoints!.Value, _missions.rewardPoints));
        Assert.Equal("Redeemed Coins Successfully!", shop.redeemNotificationText!.Value);
        Assert.True(shop.redeemNotification!.ActiveSelf);
        _host.Step(MissionRedeemManager.NotificationSeconds + 0.1f);
        Assert.False(shop.redeemNotification.ActiveSelf);

        // An hourly spin bought makes the wheel available at once.
        var timer = new SceneObject("timer").Add<DailySpinTimer>();
        // A wait of 1200 is set first, so the 0 read after the purchase can only come from the
        // spin that was bought.
        timer.SetTime(1200);
        _web.Reply("POST", ApiUrls.redeemBallUrl, 200, """{"success":true,"data":{"redeemedSpin":1,"updatedBalance":1500.5,"balls":0}}""");
        shop.redeemBtns[1]!.OnClick.Invoke();
        Assert.True(_host.RunUntil(() => shop.redeemBtns[1]!.Interactable, 5));
        Assert.Equal((0d, "Redeemed Hourly Spin Successfully!"), (timer.GetCurrentTime(), shop.redeemNotificationText.Value));

        // A refusal shows the service's message; a lost request says the purchase failed; neither pays.
        _web.Reply("POST", ApiUrls.redeemBallUrl, 200, """{"success":false,"message":"Not enough Zenthars"}""");
        button.OnClick.Invoke();
        Assert.True(_host.RunUntil(() => button.Interactable, 5));
        Assert.Equal("Not enough Zenthars", shop.redeemNotificationText.Value);
        _web.FailConnection("POST", ApiUrls.redeemBallUrl);
        button.OnClick.Invoke();
        Assert.True(_host.RunUntil(() => button.Interactable, 5));
        Assert.Equal("The purchase failed. Please try again.", shop.redeemNotificationText.Value);
        // Neither the refusal nor the lost request may touch the balance, so it still holds what
        // the first purchase returned.
        Assert.Equal(1500.5m, coins.GetCoinCount());
    }
}
