/*
 * Checks the timed no-internet pop-up, which waits, shows an exit panel and then returns to login,
 * and checks that a request to an unreachable host still completes.
 */
using Casino.Core;
using Engine;
using Engine.Net;
using Xunit;

namespace Casino.Tests.Core;

public class NoInternetPopUpTests
{
    static (InternetDisconnect PopUp, SceneObject Waiting, SceneObject Exit) Build()
    {
        var root = new SceneObject("no-internet");
        var waiting = root.CreateChild("waiting");
        var exit = root.CreateChild("exit");
        // Hidden before the component is added, so the wait starts only when a test shows the
        // pop-up.
        root.SetActive(false);
        var popUp = root.Add<InternetDisconnect>(p => { p.noInternetPopUp = waiting; p.exitPopUp = exit; });
        return (popUp, waiting, exit);
    }

    [Fact]
    public void Thirty_seconds_without_network_show_the_exit_panel_and_five_more_return_to_login()
    {
        using var rig = new SessionRig();
        var (popUp, waiting, exit) = Build();
        rig.ScenesLoaded.Clear();
        popUp.SceneObject.SetActive(true);
        rig.Host.Step(29.9f);
        Assert.True(waiting.ActiveSelf);
        Assert.False(exit.ActiveSelf);
        rig.Host.Step(0.2f);
        Assert.False(waiting.ActiveSelf);
        Assert.True(exit.ActiveSelf);
        // 30.1 + 4.8 = 34.9 s, just short of the return; the next 0.3 s passes 35.
        rig.Host.Step(4.8f);
        Assert.Empty(rig.ScenesLoaded);
        rig.Host.Step(0.3f);
        rig.Host.StepFrames(2);
        Assert.Equal(["Login_Page"], rig.ScenesLoaded);
        Assert.DoesNotContain(rig.Http.Requests, r => r.Url == ApiUrls.logoutUrl);
    }

    [Fact]
    public void Hiding_the_pop_up_cancels_its_waits_and_showing_it_again_waits_afresh()
    {
        using var rig = new SessionRig();
        var (popUp, _, exit) = Build();
        popUp.SceneObject.SetActive(true);
        rig.Host.Step(20f);
        popUp.SceneObject.SetActive(false);
        rig.Host.Step(15f);
        popUp.SceneObject.SetActive(true);
        rig.Host.Step(29f);
        Assert.False(exit.ActiveSelf);
        // 29 + 1.2 = 30.2 s since the second showing. The 20 s before hiding don't count, or the
        // panel would have appeared earlier.
        rig.Host.Step(1.2f);
        Assert.True(exit.ActiveSelf);
    }

    [Fact]
    public async Task AwaitSend_on_an_unreachable_host_completes_with_a_connection_error()
    {
        using var rig = new SessionRig();
        rig.Http.FailConnection("GET", "http://nowhere.test/*");
        var task = WebRequest.Get("http://nowhere.test/api/check-version").AwaitSend();
        rig.Host.StepFrames(2);
        // The failure arrives in the request's Result, not as an exception from the task.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(WebRequestResult.ConnectionError, (await task).Result);
    }
}
