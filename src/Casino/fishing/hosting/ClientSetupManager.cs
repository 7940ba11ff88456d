using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Fishing.Hosting;

/// <summary>
/// The selection room's ways in. Experience hosts the room on this device at 127.0.0.1:7777 for one player with
/// 1000 coins; the shared (VIP) rooms come with the server registry.
/// </summary>
public class ClientSetupManager : Component
{
    public const string LocalAddress = "127.0.0.1";
    public const int LocalPort = 7777;
    /// <summary>Moves the experience host off 7777 (several apps on one machine, the tests).</summary>
    public const string LocalPortSetting = "Fishing:LocalPort";

    static int HostPort
    {
        get
        {
            var port = Settings.Get(LocalPortSetting, LocalPort);
            if (port is > 0 and < 65536) return port;
            Log.Warning($"{LocalPortSetting}={port} is not a port; the room is hosted on {LocalPort}.");
            return LocalPort;
        }
    }

    public Button? experienceRoom, vipRoom, backButton;
    public SceneObject? connectionFailedPopUp;
    public string _userSelectedGame = "";

    protected override void OnStart() => _userSelectedGame = MultiplayerManager.Existing?.gameName ?? "";

    public void SetButtonInteractable(bool on)
    {
        foreach (var b in new[] { experienceRoom, vipRoom, backButton })
            if (b != null) b.Interactable = on;
    }

    public void PlaySingleplayer()
    {
        var mm = MultiplayerManager.Existing;
        if (mm == null) { Log.Error("No fishing session: the room cannot start."); return; }
        SetButtonInteractable(false);
        var net = mm.Network;
        net.Address = LocalAddress;
        net.Port = HostPort;
        net.ListenAddress = null;
        MultiplayerManager.IsSinglePlayer = true;
        if (!net.StartHost())
        {
            MultiplayerManager.IsSinglePlayer = false;
            SetButtonInteractable(true);
            connectionFailedPopUp?.SetActive(true);
            Schedule(DisablePopUp, 2f);
            return;
        }
        if (AudioManager.Existing is { } audio)
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        MissionEvents.ExploreGame(mm.gameName);
        net.LoadScene(mm.gameName);
    }

    public void DisablePopUp() => connectionFailedPopUp?.SetActive(false);
}
