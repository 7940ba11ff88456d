using Casino.Core;
using Engine;
using Engine.Net.Fakes;

namespace Casino.Tests.Core;

/// <summary>
/// A game scene over a stand-in lobby on the virtual clock, every socket on the fake and every address on one base;
/// the session holds the lobby-data manager and the exit road. The rigs of the game connections build on it.
/// Its world is its own: disposing it drops everything it set.
/// </summary>
public sealed class GameSceneRig : IDisposable
{
    public const string LobbyScene = "Main_Menu";
    public readonly FakeSocketConnectionFactory Sockets = new();
    public readonly HeadlessHost Host;
    /// <summary>What the device's reachability check reports.</summary>
    public bool Online = true;
    public readonly SceneObject Session;
    public readonly APICommunicationManager Api;

    public GameSceneRig(string baseAddress)
    {
        Host = new HeadlessHost(Platform.InMemory(sockets: Sockets));
        ApiUrls.UseSingleBase(baseAddress);
        NetworkChecker.Reachability = () => Online;
        SceneRegistry.Register(LobbyScene, scene => _ = new SceneObject("lobby-root"));
        SceneManager.LoadScene(LobbyScene);
        Session = new SceneObject("session");
        Api = Session.Add<APICommunicationManager>();
        Session.Add<SceneManagerGame>();
    }

    /// <summary>The seed of a slot game's own draws (random fillers, the anticipation of one spin in 24).</summary>
    public const int SlotSeed = 7;

    /// <summary>
    /// Loads the game scene over the lobby, as the launcher does, and makes it the active scene. A slot game draws
    /// from a seeded generator, so its spins take the same time on every run.
    /// </summary>
    public void OpenGame(string sceneKey)
    {
        SceneManager.SetActiveScene(SceneManager.LoadScene(sceneKey, LoadSceneMode.Additive));
        foreach (var m in Component.FindAll<Casino.Slots.SlotEngine.SlotManagerTesting>()) m.random = new Random(SlotSeed);
        foreach (var m in Component.FindAll<Casino.Slots.SlotEngine.SecondFramework.SlotManager>()) m.random = new Random(SlotSeed);
        foreach (var m in Component.FindAll<Casino.Slots.Titles.StandAlonePattern.StandAloneGameManager>()) m.random = new Random(SlotSeed);
    }

    /// <summary>The game scene has been unloaded (the lobby's exit road ran).</summary>
    public static bool Left(string sceneKey) => SceneManager.GetSceneByName(sceneKey) == null;

    public void Dispose() => Host.Dispose();
}
