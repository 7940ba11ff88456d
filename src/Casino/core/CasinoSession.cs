using Casino.Fishing.Hosting;
using Engine;

namespace Casino.Core;

/// <summary>The session-wide managers: created once, with the first scene that needs them, and kept across scenes.</summary>
public static class CasinoSession
{
    /// <summary>
    /// Creates each manager that does not exist yet, one object each (a duplicate destroys its own object, so
    /// they do not share one). Remote settings come first: crash reporting starts with them.
    /// </summary>
    public static void EnsureCreated()
    {
        Ensure(RemoteConfig.Existing, "RemoteConfig");
        Ensure(NetworkChecker.Existing, "NetworkChecker");
        Ensure(APICommunicationManager.Existing, "APICommunicationManager");
        Ensure(AudioManager.Peek, "AudioManager");
        Ensure(AuthenticationManager.Existing, "AuthenticationManager");
        Ensure(AuthenticationWebSocketConnection.Existing, "AuthenticationWebSocketConnection");
        Ensure(MultiplayerManager.Existing, "MultiplayerManager");
    }

    static void Ensure<T>(T? existing, string name) where T : Component, new()
    {
        if (existing != null) return;
        var o = new SceneObject(name);
        SceneObject.KeepAcrossScenes(o);
        o.Add<T>();
    }
}
