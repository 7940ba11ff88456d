using Engine;
using Engine.Content;
using Engine.Rendering;

namespace Casino.Core;

/// <summary>
/// The one road out of a game: announces the exit, drops the game's sounds, unloads the game scene and brings
/// the lobby back as it was. Nothing is fetched again.
/// </summary>
public class SceneManagerGame : SessionSingleton<SceneManagerGame>
{
    public const string LobbyScene = "Main_Menu";
    /// <summary>
    /// Seconds a screen just shown (the lobby after a game, a game, the login screen) ignores presses: a second press
    /// of the button that left the screen before lands on whatever the new one has in its place (the game's Lobby
    /// button sits where the lobby's Log out is).
    /// </summary>
    public const float NewScreenHoldOffSeconds = 1f;

    public SceneObject? parent;
    public NetworkPrefabRemover? prefabRemover;
    public FixAspectRatio? aspectFix;
    public ContentSceneHandle? loadSceneHandle;

    /// <summary>True between an exit's start and the lobby's restore.</summary>
    public bool IsUnloading { get; private set; }

    bool _listening;

    protected override void OnCreate()
    {
        if (!ClaimInstance()) return;
        SceneManager.ActiveSceneChanged += ScreenShown;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) SceneManager.ActiveSceneChanged -= ScreenShown;
        ReleaseInstance();
    }

    void ScreenShown(Scene? before, Scene now) => HoldOffPresses();

    /// <summary>Presses that come in the first moments of a screen just shown are meant for the one before it.</summary>
    public static void HoldOffPresses() =>
        EngineLoop.Current.FindSystem<Engine.UI.UiEventSystem>()?.HoldOffPresses(NewScreenHoldOffSeconds);

    public void UnloadAdditiveScene()
    {
        // A second press of an exit button (or the watchdog) while the game is still going: one exit is enough.
        if (IsUnloading) return;
        AuthenticationWebSocketConnection.Existing?.EmitGameExit();
        var audio = AudioManager.Existing;
        if (audio != null)
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        loadSceneHandle = AssetDownloadManager.Existing?.loadSceneHandle ?? loadSceneHandle;
        IsUnloading = true;
        var op = ContentDelivery.IsConfigured ? ContentDelivery.Current.UnloadScene(loadSceneHandle) : null;
        if (op == null || !op.IsValid)
        {
            Log.Error("Scene Unload operation is invalid");
            // Whatever game scene is still loaded over the lobby goes, so the player is never stuck.
            UnloadLooseGameScenes();
            Restore();
            return;
        }
        op.Completed += o =>
        {
            if (o.Status != ContentStatus.Succeeded)
            {
                Log.Error("Failed to unload scene");
                UnloadLooseGameScenes();
            }
            Restore();
        };
    }

    static void UnloadLooseGameScenes()
    {
        foreach (var s in SceneManager.LoadedScenes.ToArray())
            if (s.Key != LobbyScene) SceneManager.UnloadSceneAsync(s);
    }

    void Restore()
    {
        IsUnloading = false;
        var lobby = SceneManager.GetSceneByName(LobbyScene);
        if (lobby != null) SceneManager.SetActiveScene(lobby);
        if (parent is { IsAlive: true }) parent.SetActive(true);
        HoldOffPresses();
        if (Camera.AllCameras is [var firstCamera, ..]) firstCamera.CullingMask = ~0;
        if (aspectFix is { IsAlive: true }) aspectFix.ChangeAspect();
        Component.Find<SceneSounds>()?.AudioSourceSetUp();
        AudioManager.Existing?.RandomBgAudio();
        if (prefabRemover is { IsAlive: true }) prefabRemover.RemovePrefabs();
    }
}

/// <summary>A game's exit button; the back key goes through it, so both are held off together.</summary>
public class ExitToMainMenu : Component
{
    public Engine.UI.Button? Button => SceneObject.GetComponent<Engine.UI.Button>();

    public void Exit()
    {
        Time.TimeScale = 1f;
        SceneManagerGame.Instance?.UnloadAdditiveScene();
    }
}

/// <summary>Removes the network-object templates a fishing game registered; nothing when none ran.</summary>
public class NetworkPrefabRemover : Component
{
    /// <summary>Set by the fish shooter's template registry while it exists.</summary>
    public static Action? RemoveRegisteredTemplates { get => EngineLoop.Current.Local<Hook>().Remove; set => EngineLoop.Current.Local<Hook>().Remove = value; }

    sealed class Hook { public Action? Remove; }

    // The lobby built anew after a room (through the loader bar) drops the room's templates too.
    protected override void OnStart() => RemovePrefabs();

    public void RemovePrefabs()
    {
        try { RemoveRegisteredTemplates?.Invoke(); }
        catch (Exception e) { Log.Error($"Removing network templates failed: {e.Message}"); }
    }
}

/// <summary>Mission events sent by the core.</summary>
internal static class MissionEvents
{
    /// <summary>Replaces the mission service as the receiver of "exploreGames" (tests).</summary>
    public static Action<string>? ExploreGameSender { get => EngineLoop.Current.Local<Hook>().Send; set => EngineLoop.Current.Local<Hook>().Send = value; }

    sealed class Hook { public Action<string>? Send; }

    public static void ExploreGame(string slug)
    {
        if (ExploreGameSender is { } send) send(slug);
        else Casino.Lobby.MissionManager.Existing?.EmitMissionEvent(new Casino.Lobby.MissionEventRequest { eventId = "exploreGames", gameSlug = slug });
    }
}
