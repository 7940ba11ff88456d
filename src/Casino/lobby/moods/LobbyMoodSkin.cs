using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The lobby's mood-dressed parts: backdrop picture, logo, fireworks, the bar under the header, and the loading screen of a mood change.</summary>
public static class LobbyMoodSkin
{
    /// <summary>The skinner with the backdrop picture; built right after the lobby's background, so it lies behind the rest.</summary>
    public static MainMenuUIManager Build(SceneObject canvas)
    {
        var skin = canvas.Add<MainMenuUIManager>(m => m.skinRoot = canvas);
        // Behind the lobby: the mood's picture, faint, turning slowly outside the normal mood.
        var backdrop = canvas.Ui("Mood Backdrop").Anchor(UiAnchor.Center).Size(1000, 1000);
        skin.bgImage = backdrop.With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; i.Color = new Color(1, 1, 1, 0.08f); }).Get<Image>();
        skin.bgAnimator = backdrop.Add<LoadingRotate>(r => r.rotationSpeed = 4f);
        return skin;
    }

    /// <summary>The header's mood parts and the loading screen of a mood change.</summary>
    public static void Dress(MainMenuUIManager skin, SceneObject canvas, SceneObject top, UiTheme theme)
    {

        skin.logoImage = Face(top.Ui("Logo").Anchor(UiAnchor.Left).Size(80, 80).At(250, 0));
        var fireworks = top.Ui("Fireworks").Anchor(UiAnchor.Left).Size(60, 60).At(336, 6);
        Face(fireworks);
        _ = GamePosters.ShowOn(fireworks.Get<Image>(), "fireworks");
        skin.fireWorkParticle = fireworks;
        skin.headerMiddleImage = top.Ui("Header Middle").Anchor(UiAnchor.Bottom).Size(1920, 6).At(0, -6)
            .With<Image>(i => i.Color = theme.Accent).Get<Image>();

        // The pictures on the lobby buttons built before.
        Image? On(string button, string face) => top.Transform.Find(button)?.Find(face)?.SceneObject.GetComponent<Image>();
        skin.missionImage = On("Mission Button", "Target");
        skin.jackpotImage = On("Jackpot Button", "Trophy");

        var loading = canvas.Panel("Loading Mood Screen", new Color(0, 0, 0, 0.75f)).SceneObject.Active(false);
        UiTheme.Display(loading.Text("Text", "Changing the theme...", 56)).Anchor(UiAnchor.Center).Size(900, 80);
        skin.loadingMoodScreen = loading;
    }

    static Image Face(SceneObject o) => o.With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; }).Get<Image>();
}
