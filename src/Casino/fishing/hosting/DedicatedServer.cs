using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Fishing.Hosting;

/// <summary>
/// The dedicated fish server's start scene: the session manager with its networked-object layer on the configured
/// port and advertised address, the room templates, and one kept object with the registry and balance connections
/// and the server host. Settings: "FishServer:Port" (7777), "FishServer:Address" (the address players are sent to,
/// 127.0.0.1), "FishServer:ListenAddress" (where the transport listens; the advertised address when unset).
/// </summary>
public static class DedicatedServer
{
    public const string SceneKey = "FishServer";
    public const string PortSetting = "FishServer:Port", AddressSetting = "FishServer:Address", ListenSetting = "FishServer:ListenAddress";

    sealed class State { public ServerAccount? Account; }

    /// <summary>The account this loop's server logs in with.</summary>
    public static ServerAccount? Account
    {
        get => EngineLoop.Current.Local<State>().Account;
        set => EngineLoop.Current.Local<State>().Account = value;
    }

    public static void Register() => SceneRegistry.Register(SceneKey, Build);

    static void Build(Scene scene)
    {
        // Nobody points at a dedicated server's screens, and nothing it animates is drawn.
        UiEventSystem.Current.Enabled = false;
        EngineLoop.Current.GetSystem<AnimatorSystem>().Enabled = false;
        var mm = new SceneObject("MultiplayerManager").Add<MultiplayerManager>();
        var net = mm.Network;
        var port = Settings.Get(PortSetting, 7777);
        if (port is <= 0 or >= 65536) { Log.Error($"{PortSetting}={port} is not a port; the server uses 7777."); port = 7777; }
        net.Port = port;
        net.Address = Settings.Get(AddressSetting, "127.0.0.1");
        net.ListenAddress = Settings.Get(ListenSetting);
        if (NetworkPrefabAddToManager.Existing == null) new SceneObject("NetworkPrefabAddToManager").Add<NetworkPrefabAddToManager>();

        var root = new SceneObject("Server Setup");
        root.Add<FishingGameWebSocketConnection>(c => c.account = Account);
        root.Add<UpdateBalanceWebSocketConnection>();
        root.Add<ServerSetupManager>();
    }
}
