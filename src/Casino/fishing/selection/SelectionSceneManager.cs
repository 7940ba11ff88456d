using Casino.Core;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Casino.Fishing;

/// <summary>The selection room: the room's title, face and the balance as it was on arrival; the exit back to the lobby.</summary>
public class SelectionSceneManager : Component
{
    public Text? coinText;
    public Text? gameNameText;
    public Image? experienceButtonImage, vipButtonImage, backgroundImage;
    public readonly List<Color> experienceButtonSprites = new(), vipButtonSprites = new(), backgroundSprites = new();
    public readonly List<string> gameTitleList = new();

    protected override void OnStart()
    {
        Schedule(PlayBgMusic, 0.2f);
        if (coinText != null) coinText.Value = CoinText.Format(APICommunicationManager.Existing?.GetCoinCount() ?? 0m);
        SetupScene(MultiplayerManager.playerId);
    }

    static void PlayBgMusic() => AudioManager.Existing?.Play("GameOpen");

    public void SetupScene(int id)
    {
        Pick(experienceButtonImage, experienceButtonSprites, id);
        Pick(vipButtonImage, vipButtonSprites, id);
        Pick(backgroundImage, backgroundSprites, id);
        if (gameNameText != null && id >= 0 && id < gameTitleList.Count) gameNameText.Value = gameTitleList[id];
    }

    static void Pick(Image? image, List<Color> looks, int id)
    {
        if (image != null && id >= 0 && id < looks.Count) image.Color = looks[id];
    }

    public static void Exit() => Require<SceneManagerGame>("the selection room's exit").UnloadAdditiveScene();

    public static void LoadToNextScene() => LoadByKey(MultiplayerManager.LoaderScene);

    /// <summary>
    /// The fish road back to the lobby leaves the session's "in a game" state, whatever ended the room (the exit, the
    /// watchdog, the server or its backend going away): a reconnection of the session socket must not enter it again.
    /// </summary>
    public static void LeaveGame()
    {
        if (AuthenticationWebSocketConnection.Existing is { IsInGame: true } auth) auth.EmitGameExit();
    }

    /// <summary>Straight to the lobby, out of the game.</summary>
    public static void LoadMainMenu()
    {
        LeaveGame();
        LoadByKey(SceneManagerGame.LobbyScene);
    }

    /// <summary>A scene by content key in single mode (the registry alone when no content system runs).</summary>
    public static void LoadByKey(string key)
    {
        if (ContentDelivery.IsConfigured) ContentDelivery.Current.LoadScene(key, LoadSceneMode.Single);
        else SceneManager.LoadScene(key);
    }
}

/// <summary>Starts the room's template download half a second into the selection room.</summary>
public class DisableAllGameObject : Component
{
    public readonly List<SceneObject> gameObjects = new();

    protected override void OnStart() => Schedule(CallForDownload, 0.5f);

    void CallForDownload() => Require<NetworkPrefabAddToManager>().DownloadAsset();

    public void DisableGameObjects()
    {
        foreach (var o in gameObjects) o.SetActive(false);
    }
}

/// <summary>A progress bar that takes the player to the lobby once full (2.5 s from empty), loading it once.</summary>
public class ExitToMain : Component
{
    public Slider? value;
    public bool _hasLoaded;

    // The room is over the moment its way back opens, not only once the lobby is in.
    protected override void OnStart() => SelectionSceneManager.LeaveGame();

    protected override void OnUpdate()
    {
        if (value == null) return;
        value.Value += Time.DeltaTime * 0.4f;
        if (_hasLoaded || value.Value < 1f) return;
        _hasLoaded = true;
        if (AudioManager.Existing is { } audio)
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        SelectionSceneManager.LoadMainMenu();
    }
}

/// <summary>A progress bar that takes the player back to the selection room once full.</summary>
public class ExitGame : Component
{
    public Slider? slider;
    bool _requested;

    protected override void OnUpdate()
    {
        if (_requested || slider == null || slider.Value < 1f) return;
        _requested = true;
        SelectionSceneManager.LoadByKey(FishingGames.SelectionRoomScene);
    }
}

/// <summary>Covers a client's room until it has had time to synchronise; a host never shows it.</summary>
public class PlayerSync : Engine.Networking.NetworkedComponent
{
    public float syncWaitTime = 1f;

    protected override void OnStart()
    {
        if (MultiplayerManager.Existing?.Network is { IsHost: true }) SceneObject.SetActive(false);
        else Schedule(DisableObject, syncWaitTime);
    }

    void DisableObject() => SceneObject.SetActive(false);
}
