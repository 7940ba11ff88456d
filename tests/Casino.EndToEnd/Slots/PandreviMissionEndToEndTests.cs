/*
 * Checks mission progress as the client's MissionManager holds it, before and after two actions.
 * Both starting values are read once the missions are ready and before the tile is pressed, since
 * opening the title already advances one task. The opening is confirmed first, then a single spin.
 */
using Casino.Lobby;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Pandrevi;
using Engine;
using Engine.Prefs;
using Xunit;

namespace Casino.EndToEnd.Slots;

/// <summary>The mission service against the local backend: opening Pandrevi and one spin there advance the player's tasks.</summary>
public sealed class PandreviMissionEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    /// <summary>
    /// Gives -1 when the manager, the task list, a matching task or its goal is missing, so a task
    /// at 0 can be told from no task. The first task with the event id counts.
    /// </summary>
    static int ProgressOf(string eventId) =>
        MissionManager.Existing?._missionDataResponse.tasks?.FirstOrDefault(t => t.eventId == eventId)?.goalCriteria?.progress ?? -1;

    [Fact]
    public void A_Pandrevi_spin_advances_a_playGame_task_and_opening_the_game_an_exploreGames_one()
    {
        _app = new HeadlessApp(backend, "missions", 1920, 1080);
        var host = _app.Host;
        _app.OpenLogin();
        _app.LogInToLobby("highroller", "secret4");
        Assert.True(host.RunUntil(() => MissionManager.Existing is { isInitReady: true }, 20), _app.Report);
        var played = ProgressOf("playGame");
        var explored = ProgressOf("exploreGames");
        Assert.True(played >= 0 && explored >= 0, "the first mission set has no playGame and exploreGames tasks");

        var tile = Component.FindAll<GameButton>().First(b => b.GetGameSlug() == PandreviValues.Slug);
        tile.SetPreload();
        Assert.True(host.RunUntil(() => Prefs.GetInt(PandreviValues.Slug, 0) == 1, 30), _app.Report);
        tile.SetPreload();
        Assert.True(host.RunUntil(() => Component.Find<TitleManagerTesting>() is { initialData.symbols.Count: > 0 }, 30), _app.Report);
        Assert.True(host.RunUntil(() => ProgressOf("exploreGames") == explored + 1, 10), _app.Report);

        var spin = Component.Find<TitleSpinTesting>()!;
        Assert.True(host.RunUntil(() => spin.spinTimer, 20), _app.Report);
        spin.slotHoldTimeTesting!.isButtonPressed = true;
        spin.Spin();
        Assert.True(host.RunUntil(() => ProgressOf("playGame") == played + 1, 20), _app.Report);
        // One settled spin is one step, whatever the client reports besides.
        host.Step(1f);
        // The wait above ends at the first match, so only this later check catches a double step:
        // from 2, progress must still be 3, not 4.
        Assert.Equal(played + 1, ProgressOf("playGame"));
    }
}
