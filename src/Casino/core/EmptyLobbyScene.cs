using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>
/// The lobby scene until the lobby itself is registered under "Main_Menu": the coin count and the logout button.
/// </summary>
public static class EmptyLobbyScene
{
    public const string Key = "Main_Menu";

    public static void Build(Scene scene)
    {
        CasinoSession.EnsureCreated();
        var theme = UiTheme.Current;
        var canvas = theme.Canvas("Lobby Canvas").SceneObject;
        canvas.Panel("Background", theme.Backdrop);
        UiTheme.Display(canvas.Text("Title", "Lobby", 72, color: theme.Accent)).Anchor(UiAnchor.Top).Size(800, 120).At(0, -40);
        var coins = canvas.Text("Coins", "", 56).Anchor(UiAnchor.Center).Size(900, 100);
        canvas.Add<CoinCountText>(c => c.text = coins);
        var overlay = canvas.Panel("Logout Overlay", new Color(0, 0, 0, 0.5f)).SceneObject.Active(false);
        var logout = canvas.Add<LogOut>(l => l.overlayImage = overlay);
        canvas.Button("Logout Button", "Log out", logout.Logout, width: 260, height: 80).Anchor(UiAnchor.TopRight).At(-30, -30);
    }
}

/// <summary>Shows the coin count, bound to every change of it.</summary>
public class CoinCountText : Component
{
    public Text? text;

    protected override void OnStart()
    {
        Listen(() => APICommunicationManager.CoinsSet += Refresh);
        Refresh();
    }

    void Refresh(decimal _) => Refresh();

    void Refresh()
    {
        if (text == null || APICommunicationManager.Existing is not { } api) return;
        text.Value = CoinText.Format(api.GetCoinCount());
    }
}
