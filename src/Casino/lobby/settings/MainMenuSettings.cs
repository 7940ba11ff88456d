using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The settings panel of the lobby: who is logged in, the coins, and the password-changed pop-up.</summary>
public class MainMenuSettings : SceneSingleton<MainMenuSettings>
{
    public const float PopUpSeconds = 2f;

    public Text? playerId;
    public Text? totalCoins;
    public SceneObject? passwordChangeObject;
    public SceneObject? overlayImage;

    protected override void OnCreate() => TakeInstance();

    protected override void OnStart()
    {
        if (playerId != null) playerId.Value = "Id: " + (AuthenticationManager.Existing?.GetUserId() ?? "");
        Listen(() =>
        {
            AuthenticationManager.OnPasswordChanged += ActivateChangePasswordOpUp;
            APICommunicationManager.CoinsSet += ShowCoins;
        });
    }

    protected override void OnEnable()
    {
        SetCoins();
        overlayImage?.SetActive(false);
    }

    protected override void OnDestroy() => ReleaseInstance();

    void ShowCoins(decimal _) => SetCoins();

    /// <summary>Shows the one balance; bound to every change of it.</summary>
    public void SetCoins()
    {
        if (totalCoins != null) totalCoins.Value = Coins();
    }

    internal static string Coins() =>
        CoinText.Format(APICommunicationManager.Existing?.GetCoinCount() ?? 0m);

    /// <summary>The lobby's no-internet pop-up for 2 s (a second call restarts the 2 s).</summary>
    public static void EnableNoInternetPopUp() => NoInternetPopUp.Show();

    public void ActivateChangePasswordOpUp()
    {
        CancelScheduled(DeActivateChangePasswordOpUp);
        passwordChangeObject?.SetActive(true);
        Schedule(DeActivateChangePasswordOpUp, PopUpSeconds);
    }

    public void DeActivateChangePasswordOpUp() => passwordChangeObject?.SetActive(false);
}
