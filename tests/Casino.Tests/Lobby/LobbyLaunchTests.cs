using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Content;
using Engine.Prefs;
using Engine.Tests.Content;
using Xunit;

namespace Casino.Tests.Lobby;

/// <summary>Tile presses in the real lobby scene reach the lobby's launcher with its pop-ups and loading view.</summary>
public sealed class LobbyLaunchTests : IDisposable
{
    readonly LobbyRig _rig = new();
    readonly TestContentServer _content = new();
    readonly string _cache = Directory.CreateTempSubdirectory("casino-lobby-content-").FullName;

    void WaitFor(Func<bool> done, int realMs = 10_000)
    {
        var deadline = Environment.TickCount64 + realMs;
        while (!done())
        {
            if (Environment.TickCount64 > deadline) throw new TimeoutException("not reached in time");
            _rig.Host.StepFrame();
            Thread.Sleep(1);
        }
    }

    static bool Shown(string name) => SceneObject.Find(name) is { ActiveSelf: true };

    [Fact]
    public void Busy_pop_up_during_a_download_and_a_failed_open_leaves_the_lobby_usable()
    {
        var lobby = _rig.LogInAndBuild(GameLists.Standard());
        _content.AddBundle("slot-a", ["slot-a"], new() { ["art.bin"] = new byte[128 * 1024] });
        ContentDelivery.Current = new ContentDelivery(new ContentOptions { ContentBase = _content.Base, CacheFolder = _cache });
        var tiles = lobby.gameGrids[0]!.gameList;
        var (a, b) = (tiles[0], tiles[1]);

        _content.HalfwayGate = new SemaphoreSlim(0);
        a.SetPreload();
        WaitFor(() => a.progressObject!.ActiveSelf);
        b.SetPreload();
        Assert.True(Shown("Downloading PopUp"));
        _rig.Host.Step(1.6f);
        Assert.False(Shown("Downloading PopUp"));

        _content.HalfwayGate.Release(100);
        WaitFor(() => Prefs.GetInt("slot-a") == 1 && !a.progressObject!.ActiveSelf);
        Assert.True(a.IsPressable);

        // No scene is registered under "slot-a": the open fails, the player is told and stays in the lobby.
        a.SetPreload();
        WaitFor(() => Shown("Game Load Failed PopUp"));
        Assert.False(Shown("Game Loading Screen"));
        Assert.True(SceneObject.Find("Lobby")!.ActiveInHierarchy);
    }

    public void Dispose()
    {
        _content.HalfwayGate?.Release(100);
        _rig.Dispose();
        _content.Dispose();
        try { Directory.Delete(_cache, true); } catch (IOException) { }
    }
}
