using Engine;

namespace Casino.Fishing.Hosting;

/// <summary>A minimal single-player starter of a selection screen: a local host that loads the scene "Game".</summary>
public class SelectionRoomUI : Component
{
    public const string GameScene = "Game";

    /// <summary>Hosts on this device and loads "Game" for every side; no single-player mode, no mission event.</summary>
    public void PlaySingleplayer()
    {
        var net = MultiplayerManager.Existing?.Network;
        if (net == null) { Log.Error("No fishing session: the room cannot start."); return; }
        if (!net.StartHost()) { Log.Error("The local host could not start."); return; }
        net.LoadScene(GameScene);
    }
}
