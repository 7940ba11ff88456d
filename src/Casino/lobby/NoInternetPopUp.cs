using Engine;

namespace Casino.Lobby;

/// <summary>The lobby's no-internet pop-up: shown for 2 s when a press needs the network and there is none.</summary>
public class NoInternetPopUp : Component
{
    public const float ShowSeconds = 2f;

    static NoInternetPopUp? _instance;

    public SceneObject? popUp;

    public bool IsShown => popUp?.ActiveSelf ?? false;

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Shows the lobby's pop-up, or logs when the scene has none.</summary>
    public static void Show()
    {
        if (_instance is { IsAlive: true } p) p.EnableNoInternetPopUp();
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
