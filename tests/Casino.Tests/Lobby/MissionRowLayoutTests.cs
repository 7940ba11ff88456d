/*
 * Builds the real lobby through LobbyRig, fills each mission progress bar to its maximum and
 * checks that a slider handle still visible there covers no progress text.
 */
using Casino.Lobby;
using Casino.Tests.TableGames;
using Engine;
using Xunit;

namespace Casino.Tests.Lobby;

public class MissionRowLayoutTests
{
    [Fact]
    public void A_full_mission_bar_draws_nothing_under_its_progress_text()
    {
        using var rig = new LobbyRig();
        rig.LogInAndBuild(GameLists.Standard());
        var ui = SceneManager.GetActiveScene().RootObjects.SelectMany(o => o.GetComponentsInChildren<MissionUIManager>(true)).Single();
        ui.missionPanel!.SetActive(true);
        // The slider counts as shown only while its whole parent chain is active, so each ancestor
        // is switched on.
        for (var p = ui.progressSliders[0]!.SceneObject; p != null; p = p.Transform.Parent?.SceneObject) p.SetActive(true);
        Assert.NotEmpty(ui.progressSliders);
        for (var i = 0; i < ui.progressSliders.Count; i++)
        {
            var slider = ui.progressSliders[i]!;
            slider.SetValueWithoutNotify(slider.MaxValue);
            rig.Host.StepFrames(1);
            // A bar without a handle, or with a hidden one, has nothing to cover the text.
            if (slider.HandleRect is not { } handle || !handle.SceneObject.ActiveInHierarchy) continue;
            ScreenRects.CoversNone(handle.SceneObject, [ui.progressText[i]!.SceneObject]);
        }
    }
}
