/*
 * Drives the room selection screen along two paths. The VIP path locks the buttons, shows the
 * loading sign and runs matchmaking through the ClientGameManager, which calls back
 * MatchmakingFailed or connects. The experience path starts a local host on the client's own
 * network layer and loads the chosen room there. The UI references are optional and are checked
 * for null before use.
 */
using Engine;
using Engine.UI;

namespace Casino.Fishing.Hosting.MatchFramework;

/// <summary>The fish-room selection screen: the experience room (a local host) or the VIP room (matchmaking).</summary>
public class MatchmakingUI : Component, IMatchmakingScreen
{
    public Button? experienceRoom, vipRoom, backButton;
    public SceneObject? loading, errorMessage, connecting, loadingScreen, downloadFailed, loadingAsset;
    ClientGameManager? _client;
    AuthState _auth;

    public static MatchmakingUI? Existing => EngineLoop.Current.Singletons.Get<MatchmakingUI>();
    public static MatchmakingUI? Instance => Existing;

    public AuthState SignIn => _auth;

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);

    /// <summary>
    /// Being async void, it has to catch exceptions itself, as no caller could. HasManager is
    /// tested first so that a missing manager logs no error.
    /// </summary>
    protected override async void OnStart()
    {
        if (ClientSingleton.Existing is not { HasManager: true } holder) return;
        _client = holder.Manager;
        try { _auth = await AuthenticationWrapper.Authenticating(); }
        catch (Exception e) { Log.Error($"Waiting for the sign-in failed: {e.Message}"); }
    }

    void SetButtons(bool interactable)
    {
        foreach (var b in new[] { experienceRoom, vipRoom, backButton })
            if (b != null) b.Interactable = interactable;
    }

    public void PlayButtonPressed()
    {
        SetButtons(false);
        loading?.SetActive(true);
        errorMessage?.SetActive(false);
        Schedule(MatchmakeGame, 0.5f);
    }

    void MatchmakeGame()
    {
        if (_client != null) _ = _client.MatchmakeAsync(this);
    }

    /// <summary>
    /// The buttons work again at once, while the message stays for 2.5 s unless a new attempt hides
    /// it sooner.
    /// </summary>
    public void MatchmakingFailed()
    {
        loading?.SetActive(false);
        errorMessage?.SetActive(true);
        SetButtons(true);
        Schedule(HideError, 2.5f);
    }

    void HideError() => errorMessage?.SetActive(false);

    public void PlaySingleplayer()
    {
        SetButtons(false);
        var net = ClientSingleton.Existing?.networkManager;
        if (net == null) { Log.Error("No networked-object layer for the local room."); SetButtons(true); return; }
        net.Address = "127.0.0.1";
        net.Port = 7777;
        // From here on, GetPlayerCoins reports the fixed single-player amount until
        // SetNetworkConnection resets the flag.
        ApplicationController.IsSinglePlayer = true;
        if (!net.StartHost()) { SetButtons(true); return; }
        ClientGameManager.StartDisableEvent();
        var room = ApplicationController.Instance?.gameName;
        if (room != null) net.LoadScene(room);
    }

    public void StartClient() => connecting?.SetActive(true);
    public void DisableAllObject() => connecting?.SetActive(false);
    /// <summary>
    /// Hides the loading screen; it does not show anything.
    /// </summary>
    public void SetLoadingAssetPopUp() => loadingScreen?.SetActive(false);
    public void SetDownloadFailed() => downloadFailed?.SetActive(true);

    /// <summary>
    /// A coroutine that is finished once some other code sets isPrefabAdded.
    /// </summary>
    public System.Collections.IEnumerator WaitForAssetRoutine()
    {
        while (!ApplicationController.isPrefabAdded) yield return null;
    }

    protected override void OnDestroy()
    {
        if (EngineLoop.Current.Singletons.Holds(this)) EngineLoop.Current.Singletons.Release(this);
    }
}
