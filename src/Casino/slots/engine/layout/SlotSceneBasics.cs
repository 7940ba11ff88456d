using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>What every slot title's scene has whatever its framework: the idle watchdog, the scene's camera, and the connection's and the network's notices.</summary>
public static class SlotSceneBasics
{
    /// <summary>The idle watchdog on <paramref name="game"/>, reset by any touch of the screen, and the scene's camera.</summary>
    public static PlayerInActive Watchdog(SceneObject game, TitleTheme theme)
    {
        var watchdog = game.CreateChild("Idle Watchdog").Add<PlayerInActive>();
        watchdog.detectScreenTouch = game.CreateChild("Screen Touch").Add<DetectScreenTouch>(d => d.playerInActiveScript = watchdog);
        watchdog.hasScreenTouch = true;
        FixAspectRatio.CreateSceneCamera(theme.Backdrop);
        return watchdog;
    }

    /// <summary>
    /// The loading screen over the scene, under the banners' notices: the title's name over a bar that fills as the
    /// server's set-up arrives and then hides the screen; <paramref name="hasSound"/> plays the opening sound.
    /// </summary>
    public static DynamicLoadingSlider LoadingScreen(BannerLayer banners, string title, TitleTheme theme, bool hasSound = true)
    {
        var screen = banners.Overlay.Panel("Loading Screen", theme.Backdrop).SceneObject;
        screen.Transform.SetAsFirstSibling();
        UiTheme.Display(screen.Text("Title", title, 90, color: theme.Accent), 4).Anchor(UiAnchor.Center).Size(1400, 130).At(0, 90);
        var bar = screen.Slider("Loading Bar", width: 900, height: 36).Anchor(UiAnchor.Center).At(0, -60);
        bar.Interactable = false;
        return bar.SceneObject.Add<DynamicLoadingSlider>(d => { d.value = bar; d.loadingMenu = screen; d.hasSound = hasSound; });
    }

    /// <summary>
    /// The banners' pop-ups on the connection and the watchdog's question; the no-internet notice waits for the
    /// network, then offers the way out and leaves for the login screen.
    /// </summary>
    public static void Wire(BannerLayer banners, SlotWebSocketConnection connection, PlayerInActive watchdog)
    {
        var noInternetExit = BannerLayer.AddNotice(banners.Overlay, "No Internet Exit", "The connection did not come back.");
        banners.NoInternet.Add<InternetDisconnect>(d => { d.noInternetPopUp = banners.NoInternet; d.exitPopUp = noInternetExit; });
        noInternetExit.Button("Exit", "EXIT", () => banners.NoInternet.GetComponent<InternetDisconnect>()?.Exit(), width: 200, height: 70)
            .Anchor(UiAnchor.Right).At(-20, 0);
        connection.bigWinPopUp = banners.BigWin;
        connection.megaWinPopUp = banners.MegaWin;
        connection.popUp = banners.Jackpot;
        foreach (var count in new[] { banners.BigWin, banners.MegaWin, banners.Jackpot }.Select(b => b.GetComponent<CountToWinAmount>()))
            if (count != null) count.connection = connection;
        connection.popUpImage = banners.JackpotTier;
        connection.socketReconnect = banners.Reconnecting;
        connection.socketReconnectText = banners.ReconnectingText;
        watchdog.inActiveMessage = banners.Idle;
        watchdog.timeText = banners.IdleTime;
    }
}
