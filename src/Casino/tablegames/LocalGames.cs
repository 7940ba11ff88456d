using Casino.Core;
using Casino.TableGames.BasketCatch;
using Casino.TableGames.Trobbick;
using Casino.TableGames.UnderOver;
using Engine;
using Engine.Content;

namespace Casino.TableGames;

/// <summary>
/// The mini-games that run on the device alone (no network, no balance), each entered from its own menu scene.
/// Nothing in the casino opens them.
/// </summary>
public static class LocalGames
{
    /// <summary>The bundle (and label) holding their pictures.</summary>
    public const string PicturesKey = "decoy-games";

    public static void RegisterScenes()
    {
        SceneRegistry.Register(TrobbickScenes.MenuName, _ => TrobbickScenes.CreateMenu());
        SceneRegistry.Register(TrobbickScenes.MenuKey, _ => TrobbickScenes.CreateMenu());
        SceneRegistry.Register(TrobbickScenes.GameName, _ => TrobbickScenes.CreateGame());
        SceneRegistry.Register(BasketCatchScene.Name, _ => BasketCatchScene.Create());
        SceneRegistry.Register(UnderOverScenes.MenuKey, _ => UnderOverScenes.CreateMenu());
        SceneRegistry.Register(UnderOverScenes.GameKey, _ => UnderOverScenes.CreateGame());
    }

    /// <summary>Replaces the current scene with the built-in scene of that name.</summary>
    public static void LoadByName(string name) => SceneManager.LoadSceneAsync(name);

    /// <summary>
    /// Replaces the current scene with the one under that key, through the content system (its bundle first),
    /// activated on load; the load is released when the scene is unloaded.
    /// </summary>
    public static void LoadByKey(string key)
    {
        APICommunicationManager.LoadSingleScene(key, out var loaded);
        if (loaded is not { } handle) return;
        handle.Completed += _ =>
        {
            if (handle.Scene is not { } scene) return;
            void Unloaded(Scene s)
            {
                if (s != scene) return;
                SceneManager.SceneUnloaded -= Unloaded;
                if (handle.IsValid) ContentDelivery.Current.Release(handle);
            }
            SceneManager.SceneUnloaded += Unloaded;
        };
    }

    /// <summary>Ends the program (the mini-games' own exit).</summary>
    public static void Quit() => EngineLoop.Current.RequestQuit();
}
