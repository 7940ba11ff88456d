using Casino.Core;
using Engine;
using Engine.Net;
using Engine.Net.Fakes;
using Engine.Services;

namespace Casino.Tests.Core;

/// <summary>
/// A game scene over a stand-in lobby on the virtual clock, every socket on the fake and every address on one base;
/// the session holds the lobby-data manager and the exit road. The rigs of the game connections build on it.
/// </summary>
public sealed class GameSceneRig : IDisposable
{
    public const string LobbyScene = "Main_Menu";
    public readonly HeadlessHost Host = new();
    public readonly FakeSocketConnectionFactory Sockets = new();
    /// <summary>What the device's reachability check reports.</summary>
    public bool Online = true;
    public readonly SceneObject Session;
    public readonly APICommunicationManager Api;

    public GameSceneRig(string baseAddress)
    {
        Log.ToConsole = false;
        SocketConnections.Factory = Sockets;
        ApiUrls.UseSingleBase(baseAddress);
        Device.Reset();
        NetworkChecker.Reachability = () => Online;
        // A plain lobby: one left registered by another rig could create session managers of its own.
        SceneRegistry.Register(LobbyScene, scene => _ = new SceneObject("lobby-root"));
        SceneManager.LoadScene(LobbyScene);
        Session = new SceneObject("session");
        Api = Session.Add<APICommunicationManager>();
        Session.Add<SceneManagerGame>();
    }

    /// <summary>Loads the game scene over the lobby, as the launcher does, and makes it the active scene.</summary>
    public void OpenGame(string sceneKey) => SceneManager.SetActiveScene(SceneManager.LoadScene(sceneKey, LoadSceneMode.Additive));

    /// <summary>The game scene has been unloaded (the lobby's exit road ran).</summary>
    public static bool Left(string sceneKey) => SceneManager.GetSceneByName(sceneKey) == null;

    public void Dispose()
    {
        foreach (var s in SceneManager.LoadedScenes.ToArray()) SceneManager.UnloadSceneAsync(s);
        SceneObject.Destroy(Session);
        Host.StepFrames(2);
        SocketConnections.Factory = SocketIoConnectionFactory.Shared;
        NetworkChecker.Reachability = () => true;
        ApiUrls.Configure(_ => null);
        Device.Reset();
    }
}
