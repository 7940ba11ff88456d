using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// The lobby's mood-dressed parts: the backdrop, the header in three pieces with their lights, the player's detail,
/// the logo, the menu with its drop-down, the profile pop-up, the exit menu and the loading screen of a mood change;
/// and the skinner's hold on the pictures of the panels built elsewhere.
/// </summary>
public static class LobbyMoodSkin
{
    /// <summary>The picture the normal mood's header lights show.</summary>
    const string LightPicture = "sparkle";

    /// <summary>The skinner; the lobby's background fill is where the mood's backdrop goes, not a layer over it.</summary>
    public static MainMenuUIManager Build(SceneObject canvas, SceneObject background)
    {
        var skin = canvas.Add<MainMenuUIManager>(m => m.skinRoot = canvas);
        skin.bgImage = background.Get<Image>();
        skin.bgAnimator = Still(background);
        return skin;
    }

    /// <summary>The header's pieces, first in the top bar so everything else of it lies over them.</summary>
    public static void Frame(MainMenuUIManager skin, SceneObject top, UiTheme theme)
    {
        Image Piece(string name, System.Numerics.Vector2 anchor, float width) =>
            top.Ui(name).Anchor(anchor).Size(width, 120).With<Image>(i => i.Color = theme.Panel).Get<Image>();
        // The sides meet in the middle, so a mood without the middle piece still has a whole bar.
        skin.headerLeftImage = Piece("Header Left", UiAnchor.Left, 960);
        skin.headerRightImage = Piece("Header Right", UiAnchor.Right, 960);
        skin.headerMiddleImage = Piece("Header Middle", UiAnchor.Center, 600);
        skin.headerLeftAnim = Light(skin.headerLeftImage.SceneObject, UiAnchor.Left, 650, 0);
        skin.headerRightAnim = Light(skin.headerRightImage.SceneObject, UiAnchor.BottomRight, -6, 6);
        skin.headerMiddleAnim = Light(skin.headerMiddleImage.SceneObject, UiAnchor.Bottom, 0, 0);
    }

    /// <summary>The player's coins and id, on their own plate in the top bar; pressing it opens the profile.</summary>
    public static Text PlayerDetail(MainMenuUIManager skin, SceneObject top, UiTheme theme)
    {
        var plate = top.Ui("Player Detail").Anchor(UiAnchor.Right).Size(200, 104).At(-368, 0)
            .With<Image>(i => { i.Color = theme.Backdrop with { A = 0.8f }; i.CornerRadius = 20; });
        skin.playerBalanceBg = plate.Get<Image>();
        skin.playerBalanceBgAnim = Still(plate);
        // A long balance shrinks to its box, which stays clear of the plate's rounded corners.
        var coins = UiTheme.Display(plate.Text("Coins", "", 44, TextAnchor.MiddleCenter, theme.Accent)).Anchor(UiAnchor.Center).Size(168, 56).At(0, 14);
        coins.BestFit = true;
        skin.playerCoin = coins.RectTransform;
        var id = plate.Ui("Player Id Row").Anchor(UiAnchor.Center).Size(184, 34).At(0, -30);
        id.Text("Id Label", "Id", 24, TextAnchor.MiddleRight, theme.Label).Anchor(UiAnchor.Left).Size(56, 34);
        var number = id.Text("Player Id", "", 26, TextAnchor.MiddleLeft).Anchor(UiAnchor.Right).Size(120, 34);
        plate.Add<PlayerNameUpdater>(p => p.playerId = number);
        skin.playerId = id.RectTransform;
        return coins;
    }

    /// <summary>
    /// Everything else the mood dresses: the footer, the logo and fireworks, the drop-down menu, the profile pop-up, the
    /// exit menu, the loading screen, and the pictures of the lobby buttons and panels built before.
    /// </summary>
    public static void Dress(MainMenuUIManager skin, SceneObject canvas, SceneObject top, SceneObject footer, UiTheme theme, LogOut logout)
    {
        skin.footerImage = footer.Get<Image>();
        skin.footerAnim = Light(footer, UiAnchor.Right, -30, 0);

        var logo = top.Ui("Logo").Anchor(UiAnchor.Left).Size(80, 80).At(310, 0);
        skin.logoImage = Face(logo);
        skin.logoAnimator = Still(logo);
        var fireworks = top.Ui("Fireworks").Anchor(UiAnchor.Left).Size(60, 60).At(396, 6);
        _ = GamePosters.ShowOn(Face(fireworks), "fireworks");
        skin.fireWorkParticle = fireworks;

        // The pictures on what the other panels built.
        Image? At(SceneObject root, params string[] path)
        {
            var t = root.Transform;
            foreach (var step in path) t = t?.Find(step);
            return t?.SceneObject.GetComponent<Image>();
        }
        skin.missionImage = At(top, "Mission Button", "Target");
        var trophy = At(top, "Jackpot Button", "Trophy");
        skin.jackpotImage = trophy;
        if (trophy != null) skin.jackpotAnimator = Still(trophy.SceneObject);
        skin.jackpotBgImage = At(canvas, "Jackpot Panel", "Box");
        skin.hourlySpinImage = At(canvas, "Lobby", "Hourly Wheel Button", "Wheel");
        skin.hourlySpinClose = At(canvas, "Hourly Wheel Panel", "Box", "Exit Button");
        skin.leaderboardBg = At(canvas, "Leaderboard Panel", "Box");
        skin.leaderboardExitImage = At(canvas, "Leaderboard Panel", "Box", "Close Button");
        skin.cashBackBg = At(canvas, "Cash Back Panel", "Box");
        skin.cashBackExitImage = At(canvas, "Cash Back Panel", "Box", "Close Button");
        if (canvas.Transform.Find("Cash Back Panel")?.Find("Box") is { } cashBack)
        {
            // The bar behind the column heads.
            var bar = cashBack.SceneObject.Ui("Head Bar").Anchor(UiAnchor.Top).Size(1240, 56).At(0, -117)
                .With<Image>(i => { i.Color = theme.Backdrop with { A = 0.5f }; i.CornerRadius = 14; });
            bar.Transform.SiblingIndex = 1;
            skin.cashBackBarImage = bar.Get<Image>();
        }

        DropDown(skin, canvas, top, theme);
        ProfilePopUp(skin, canvas, theme, logout);
        ExitMenu(canvas, theme);

        var loading = canvas.Panel("Loading Mood Screen", new Color(0, 0, 0, 0.75f)).SceneObject.Active(false);
        UiTheme.Display(loading.Text("Text", "Changing the theme...", 56)).Anchor(UiAnchor.Center).Size(900, 80);
        skin.loadingMoodScreen = loading;
    }

    /// <summary>The menu button at the top bar's left and its drop-down, which closes by itself after a while.</summary>
    static void DropDown(MainMenuUIManager skin, SceneObject canvas, SceneObject top, UiTheme theme)
    {
        var menu = top.Ui("Menu Button").Anchor(UiAnchor.Left).Size(84, 84).At(20, 0)
            .With<Image>(i => { UiTheme.Box(i).Color = theme.Button; i.CornerRadius = UiTheme.ButtonRadius; });
        skin.dropDownImage = Face(menu.Ui("Face").Stretch(12));
        // Over the lobby, lined up under the menu button wherever the bar puts it.
        var dropDown = canvas.Ui("Drop Down").Anchor(UiAnchor.TopLeft).Size(340, 250).At(20, -126)
            .With<Image>(i => UiTheme.Box(i).Color = theme.Panel).Active(false);
        dropDown.Add<SetLoopListPosition>(s => s._spinButtonTransform = menu.Transform);
        skin.dropDownBgImage = dropDown.Get<Image>();
        var opener = menu.Add<DropDownActive>(d => d.dropDown = dropDown);
        menu.OnClick(opener.OnBtnClick).Get<Button>().Colors = UiTheme.ButtonStates;

        var clicks = dropDown.Add<PlayButtonClickSound>();
        void Item(string name, string label, float y, Action press)
        {
            var b = dropDown.Button(name, label, null, width: 290, height: 84).Anchor(UiAnchor.Top).At(0, y);
            b.OnClick.AddListener(() => { clicks.PlaySound(); dropDown.SetActive(false); press(); });
        }
        Item("Sound Menu Button", "Sound", -30, () => SettingsPanel.Open(canvas, SettingsPanel.SoundPage));
        Item("Exit Menu Button", "Exit", -136, () => Scene_Manager.Existing?.ShowExitMenu());
        skin.exitBtnImg = Face(dropDown.Transform.Find("Exit Menu Button")!.SceneObject.Ui("Door").Anchor(UiAnchor.Left).Size(60, 60).At(16, 0));
    }

    /// <summary>The player's profile: picture, name, id and coins, copy, log out and close.</summary>
    static void ProfilePopUp(MainMenuUIManager skin, SceneObject canvas, UiTheme theme, LogOut logout)
    {
        var gold = theme.Accent;
        var overlay = canvas.Panel("Profile PopUp", new Color(0, 0, 0, 0.65f)).SceneObject.Active(false);
        var box = overlay.Ui("Box").Anchor(UiAnchor.Center).Size(900, 620).With<Image>(i => UiTheme.Box(i).Color = theme.Panel);
        skin.profileBg = box.Get<Image>();
        UiTheme.Display(box.Text("Title", "Profile", 60, color: gold), 3).Anchor(UiAnchor.TopLeft).Size(400, 90).At(40, -24);
        var close = box.Button("Close Button", "Close", () => overlay.SetActive(false), width: 200, height: 76).Anchor(UiAnchor.TopRight).At(-24, -24);
        skin.closeButton = close.SceneObject.Get<Image>();

        var frame = box.Ui("Profile Frame").Anchor(UiAnchor.TopLeft).Size(240, 240).At(40, -130)
            .With<Image>(i => { i.Color = gold; i.CornerRadius = 120; });
        skin.profileMainFrame = frame.Get<Image>();
        var avatar = box.Add<PlayerAvatar>(a => a.playerImage = Face(frame.Ui("Avatar").Stretch(16)));
        var names = box.Add<PlayerNameUpdater>();
        Image Plate(string name, float width, float height, float y) =>
            box.Ui(name).Anchor(UiAnchor.TopLeft).Size(width, height).At(320, y)
                .With<Image>(i => { i.Color = theme.Backdrop with { A = 0.8f }; i.CornerRadius = height / 2; }).Get<Image>();
        var title = Plate("Name Plate", 540, 80, -140);
        skin.titlePlaceholder.Add(title);
        names.playerName = UiTheme.Display(title.SceneObject.Text("Player Name", "", 48, TextAnchor.MiddleLeft, gold)).Stretch(10);
        var idPlate = Plate("Id Plate", 420, 60, -240);
        skin.textPlaceholder.Add(idPlate);
        idPlate.SceneObject.Text("Id Label", "Id", 30, TextAnchor.MiddleLeft, theme.Label).Anchor(UiAnchor.Left).Size(60, 56).At(20, 0);
        names.playerId = idPlate.SceneObject.Text("Player Id", "", 34, TextAnchor.MiddleLeft).Anchor(UiAnchor.Left).Size(320, 56).At(80, 0);
        var coinPlate = Plate("Coin Plate", 420, 60, -320);
        skin.textPlaceholder.Add(coinPlate);
        JackpotPanel.Picture(coinPlate.SceneObject.Ui("Coin").Anchor(UiAnchor.Left).Size(48, 48).At(10, 0), "jackpot-mini");
        names.playerCoins = UiTheme.Display(coinPlate.SceneObject.Text("Coins", "0.00", 36, TextAnchor.MiddleLeft, gold)).Anchor(UiAnchor.Left).Size(340, 56).At(70, 0);
        box.Button("Copy Id Button", "Copy", names.CopyToClipboard, width: 150, height: 60).Anchor(UiAnchor.TopLeft).At(750, -240);
        var copied = box.Ui("Copied PopUp").Anchor(UiAnchor.TopLeft).Size(200, 60).At(660, -400)
            .With<Image>(i => { i.Color = theme.Go; i.CornerRadius = 30; }).Active(false);
        copied.Text("Text", "Copied!", 32).Stretch(4);
        names.copiedPanel = copied;

        var logOut = box.Button("Profile Logout Button", "Log out", logout.Logout, width: 240, height: 80).Anchor(UiAnchor.BottomRight).At(-40, 40);
        skin.profileLogOut = logOut.SceneObject.Get<Image>();
        box.Button("Change Avatar Button", "Change avatar", () => { overlay.SetActive(false); SettingsPanel.Open(canvas, "Profile"); }, width: 300, height: 80)
            .Anchor(UiAnchor.BottomLeft).At(40, 40);

        // The player's plate in the top bar opens it, with the picture chosen last.
        if (canvas.Transform.Find("Lobby")?.Find("Top Bar")?.Find("Player Detail")?.SceneObject is { } plate)
            plate.OnClick(() => { skin.PopUpSound(); avatar.Show(); overlay.SetActive(true); });
        _ = ShowAvatar(avatar);
    }

    static async Task ShowAvatar(PlayerAvatar avatar)
    {
        var sprites = await SettingsPanel.AvatarSprites();
        if (!avatar.IsAlive) return;
        avatar.sprites = sprites;
        avatar.Show();
    }

    /// <summary>The question the back key and the drop-down's exit ask: leave the casino (back to login) or stay.</summary>
    static void ExitMenu(SceneObject canvas, UiTheme theme)
    {
        var menu = canvas.Panel("Exit Menu", new Color(0, 0, 0, 0.65f)).SceneObject.Active(false);
        var box = menu.Ui("Box").Anchor(UiAnchor.Center).Size(800, 360).With<Image>(i => UiTheme.Box(i).Color = theme.Panel);
        UiTheme.Display(box.Text("Question", "Leave the casino?", 52)).Anchor(UiAnchor.Top).Size(740, 100).At(0, -50);
        box.Button("Stay Button", "Stay", () => Scene_Manager.Existing?.Cancel(), width: 260, height: 90).Anchor(UiAnchor.Bottom).At(-160, 50);
        box.Button("Leave Button", "Leave", () => Scene_Manager.Existing?.Confirm(), width: 260, height: 90).Anchor(UiAnchor.Bottom).At(160, 50);
        canvas.Add<ExitMenuOwner>(o => o.menu = menu);
    }

    /// <summary>A light of the normal mood's frame: a sparkle that the mood's animation runs.</summary>
    static Animator Light(SceneObject piece, System.Numerics.Vector2 anchor, float x, float y)
    {
        var light = piece.Ui("Light").Anchor(anchor).Size(48, 48).At(x, y);
        _ = GamePosters.ShowOn(Face(light), LightPicture);
        return Still(light);
    }

    // An animator that waits for the mood to give it its animation.
    static Animator Still(SceneObject o) => o.Add<Animator>(a => a.Enabled = false);

    static Image Face(SceneObject o) => o.With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; }).Get<Image>();
}
