using Engine;
using Engine.Animation;

namespace Casino.Core;

/// <summary>
/// A game's no-internet pop-up: waits for the network, then offers the way out and leaves for the
/// login screen 5 s later. Hiding it at any point cancels both waits.
/// </summary>
public class InternetDisconnect : Component
{
    public const float ExitDelay = 5f;

    public float internetReconnectWaitTime = 30f;
    public SceneObject? noInternetPopUp;
    public Animator? iconAnimator;
    public SceneObject? exitPopUp;

    protected override void OnEnable()
    {
        if (iconAnimator != null) iconAnimator.Enabled = true;
        noInternetPopUp?.SetActive(true);
        exitPopUp?.SetActive(false);
        CancelScheduled(GiveUp);
        Schedule(GiveUp, internetReconnectWaitTime);
    }

    protected override void OnDisable()
    {
        CancelScheduled(GiveUp);
        CancelScheduled(Exit);
    }

    void GiveUp()
    {
        if (iconAnimator != null) iconAnimator.Enabled = false;
        noInternetPopUp?.SetActive(false);
        exitPopUp?.SetActive(true);
        Schedule(Exit, ExitDelay);
    }

    /// <summary>Leaves for the login screen (also the exit button) through the session's teardown; posts no logout.</summary>
    public void Exit()
    {
        CancelScheduled(Exit);
        if (AudioManager.Instance is { } audio)
        {
            audio.ClearAudioComponent();
            audio.isCleared = true;
        }
        APICommunicationManager.ReturnToLoginScreen();
    }
}
