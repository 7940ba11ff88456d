using Engine;

namespace Casino.Core;

/// <summary>The scenes of the application core, and the session started with the boot screen.</summary>
public static class CasinoScenes
{
    /// <summary>Registers "Login_Page" (and "Main_Menu" while the lobby has not registered its own); call after the boot scene's registration.</summary>
    public static void RegisterAll()
    {
        SceneRegistry.Register(LoginPageScene.Key, LoginPageScene.Build);
        if (!SceneRegistry.Contains(EmptyLobbyScene.Key)) SceneRegistry.Register(EmptyLobbyScene.Key, EmptyLobbyScene.Build);
        if (SceneRegistry.Get(BootScene.Key) is { } boot && boot.Build != _bootWithHandOver)
        {
            var buildBoot = boot.Build;
            _bootWithHandOver = s =>
            {
                buildBoot(s);
                new SceneObject("Boot To Login").Add<BootToLogin>();
            };
            SceneRegistry.Register(BootScene.Key, _bootWithHandOver);
        }
    }

    // The boot builder this loop's registry already wraps.
    sealed class Wrapped { public Action<Scene>? Boot; }
    static Action<Scene>? _bootWithHandOver { get => EngineLoop.Current.Local<Wrapped>().Boot; set => EngineLoop.Current.Local<Wrapped>().Boot = value; }
}

/// <summary>Starts the session's managers during the boot; the boot sequence opens "Login_Page".</summary>
public class BootToLogin : Component
{
    protected override void OnStart() => CasinoSession.EnsureCreated();
}
