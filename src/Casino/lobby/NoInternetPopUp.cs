using Engine;

namespace Casino.Lobby;

/// <summary>The lobby's no-internet pop-up: shown for 2 s when a press needs the network and there is none.</summary>
public class NoInternetPopUp : SceneSingleton<NoInternetPopUp>
{
    public const float ShowSeconds = 2f;

    public SceneObject? popUp;

    public bool IsShown => popUp?.ActiveSelf ?? false;

    protected override void OnCreate() => TakeInstance();

    protected override void OnDestroy() => ReleaseInstance();

    /// <summary>Shows the lobby's pop-up, or logs when the scene has none.</summary>
    public static void Show()
    {
        if (Existing is { } p) p.EnableNoInternetPopUp();
        else Log.Warning("No internet connection, and no pop-up in this scene to say so.");
    }

    public void EnableNoInternetPopUp()
    {
        CancelScheduled(Hide);
        popUp?.SetActive(true);
        Schedule(Hide, ShowSeconds);
    }

    void Hide() => popUp?.SetActive(false);
}
