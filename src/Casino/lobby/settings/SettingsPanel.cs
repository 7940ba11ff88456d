/*
 * Builds the lobby's settings panel in code: Build makes the opening button, the hidden overlay, a
 * tab and a page per entry of Pages, and then has one helper fill each page. Components added on
 * the way do the later work, and the images they paint are handed to the skin. Objects are also
 * found again by name, so the names "Settings Panel", "Box", "Close Button" and those ending in "
 * Tab" are part of the contract between Build, Open and Password. Avatar pictures arrive
 * asynchronously, after Build has returned.
 */
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The lobby's settings button and its panel: profile with the avatar picker, the themes, the sound, the password form.</summary>
public static class SettingsPanel
{
    /// <summary>
    /// Sets the number of picker cells and of pictures loaded; the art is numbered from 1, so index
    /// 0 is "avatar-1" and index 5 is "avatar-6".
    /// </summary>
    public const int Avatars = 6;
    public const string SoundPage = "Sound";
    /// <summary>
    /// The order matters: Build fills the pages by position, 0 to 3, so moving a name here means
    /// moving the matching helper call too. Each name also becomes a tab's object name, which Open
    /// looks up.
    /// </summary>
    static readonly string[] Pages = ["Profile", "Theme", SoundPage, "Password"];

    /// <summary>Builds the button into <paramref name="bar"/> and the panel over <paramref name="canvas"/>.</summary>
    public static MainMenuSettings Build(SceneObject bar, SceneObject canvas, UiTheme theme, MainMenuUIManager skin)
    {
        var gold = theme.Accent;
        // Starts hidden; the settings button and Open show it, and the close button hides it
        // again.
        var overlay = canvas.Panel("Settings Panel", new Color(0, 0, 0, 0.65f)).SceneObject.Active(false);
        var button = bar.Ui("Settings Button").Anchor(UiAnchor.Right).Size(84, 84).At(-276, 0)
            .With<Image>(i => { UiTheme.Box(i).Color = theme.Button; i.CornerRadius = UiTheme.ButtonRadius; })
            .OnClick(() => { skin.PopUpSound(); overlay.SetActive(true); });
        button.Get<Button>().Colors = UiTheme.ButtonStates;
        skin.settingImage = Face(button.Ui("Face").Stretch(10));

        var box = overlay.Ui("Box").Anchor(UiAnchor.Center).Size(1500, 860).With<Image>(i => UiTheme.Box(i).Color = theme.PopUp);
        skin.settingsBgImage = box.Get<Image>();
        // Sits on the box inside the overlay; its texts start as placeholders, and the component
        // itself fills in the id on start and the coins on enable.
        var settings = box.Add<MainMenuSettings>();
        UiTheme.Display(box.Text("Title", "Settings", 64, color: gold), 3).Anchor(UiAnchor.TopLeft).Size(420, 90).At(30, -20);
        var close = box.Button("Close Button", "Close", () => overlay.SetActive(false), width: 200, height: 76).Anchor(UiAnchor.TopRight).At(-24, -24);
        skin.settingsExitImage = close.SceneObject.Get<Image>();
        settings.playerId = box.Text("Player Id", "", 34, TextAnchor.MiddleLeft, theme.Label).Anchor(UiAnchor.Top).Size(300, 60).At(-150, -34);
        var coins = box.Ui("Coins").Anchor(UiAnchor.Top).Size(320, 70).At(230, -30);
        JackpotPanel.Picture(coins.Ui("Coin").Anchor(UiAnchor.Left).Size(56, 56), "jackpot-mini");
        settings.totalCoins = UiTheme.Display(coins.Text("Total Coins", "0.00", 44, TextAnchor.MiddleLeft, gold)).Anchor(UiAnchor.Left).Size(250, 70).At(66, 0);

        // ---- tabs on the left, one page each ----
        var menu = box.Add<SettingMenuBehaviour>();
        var pages = box.Ui("Pages").Anchor(UiAnchor.TopRight).Size(1140, 700).At(-30, -130)
            .With<Image>(i => { i.Color = theme.Backdrop with { A = 0.8f }; i.CornerRadius = 20; });
        var tabs = box.Add<SettingsTabs>(t => t.skin = skin);
        for (var p = 0; p < Pages.Length; p++)
        {
            // Copies made for the click handler below: a for loop has one p for all its rounds, so
            // handlers capturing p itself would all see its final value, 4.
            var (name, index) = (Pages[p], p);
            var tab = box.Button(name + " Tab", name, null, width: 260, height: 90).Anchor(UiAnchor.TopLeft).At(30, -140 - p * 110);
            // Showing the page and marking the tab are separate steps in separate components;
            // leaving one out would let the lit tab and the visible page disagree.
            tab.OnClick.AddListener(() => { menu.SetPanelActive(name); tabs.Select(index); });
            tabs.faces.Add(tab.SceneObject.Get<Image>());
            // Only the first page starts active, which matches the Select(0) after the loop. Pages
            // join panelList in tab order, and the helper calls below index it.
            menu.panelList.Add(pages.Ui(name).Stretch().Active(p == 0));
        }
        tabs.Select(0);
        // Gives the skin a way to have the tab faces sorted and painted again without knowing
        // which tab is selected.
        skin.settingTabsPainted = tabs.Repaint;

        var overlayImage = canvas.Panel("Settings Overlay", new Color(0, 0, 0, 0.4f)).SceneObject.Active(false);
        settings.overlayImage = overlayImage;
        // The pages are filled only now that all of them exist. Password also searches the canvas
        // for the close button, so it must come after the box and that button are built.
        Profile(menu.panelList[0], theme, skin);
        skin.changeSoundInactiveSprite = Themes(menu.panelList[1], theme, skin);
        SoundSettings.Build(menu.panelList[2], theme, skin);
        settings.passwordChangeObject = Password(menu.panelList[3], canvas, theme, skin);
        return settings;
    }

    /// <summary>Opens the lobby's settings panel on one of its pages (a press elsewhere that leads there).</summary>
    public static void Open(SceneObject canvas, string page)
    {
        // Without a built panel the call does nothing.
        var overlay = canvas.Transform.Find("Settings Panel")?.SceneObject;
        if (overlay == null) return;
        overlay.SetActive(true);
        // Invokes the tab's own click handlers, so page and tab change just as on a press: "Sound"
        // finds "Sound Tab". A name with no tab still opens the panel, on the page it last showed.
        var tab = overlay.Transform.Find("Box")?.Find(page + " Tab")?.SceneObject.GetComponent<Button>();
        tab?.OnClick.Invoke();
    }

    /// <summary>
    /// The image stays disabled until a sprite is set, so no blank box shows while pictures load;
    /// whoever sets the sprite must also enable it.
    /// </summary>
    static Image Face(SceneObject o) => o.With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; }).Get<Image>();

    /// <summary>The tabs down the panel's left: the selected one in the mood's selected face, the others in its default face.</summary>
    public sealed class SettingsTabs : Component
    {
        public MainMenuUIManager? skin;
        /// <summary>
        /// Held in tab order, so a face's position is the index that Select takes.
        /// </summary>
        public List<Image> faces = new();
        public int selected;

        public void Select(int index)
        {
            selected = index;
            Repaint();
        }

        /// <summary>Sorts the faces into the skin's selected and default lists and paints them.</summary>
        public void Repaint()
        {
            // With no mood worn, or no colour from it, the current theme's accent and button
            // colours stand in.
            var mood = MoodManager.Worn;
            var (on, off) = (mood?.selectedButton ?? UiTheme.Current.Accent, mood?.defaultButton ?? UiTheme.Current.Button);
            // Both lists are emptied first; otherwise a face that changed sides would stay in its
            // old list as well. With tab 2 selected, face 2 goes to the selected list and faces 0,
            // 1 and 3 to the default one.
            skin?.settingSelectedBtn.Clear();
            skin?.settingDefaultBtn.Clear();
            for (var t = 0; t < faces.Count; t++)
            {
                (t == selected ? skin?.settingSelectedBtn : skin?.settingDefaultBtn)?.Add(faces[t]);
                UiTheme.Current.PaintFace(faces[t], t == selected ? on : off);
            }
        }
    }

    /// <summary>
    /// Fills the profile page: name, id and coins on top, the avatar picker below. Toggles,
    /// changers and later the sprites all share one index per avatar, and that index is what
    /// confirm stores, so their order must stay the same.
    /// </summary>
    static void Profile(SceneObject page, UiTheme theme, MainMenuUIManager skin)
    {
        var gold = theme.Accent;
        var picture = page.Ui("Profile Picture").Anchor(UiAnchor.TopLeft).Size(220, 220).At(40, -40)
            .With<Image>(i => { i.Color = theme.Panel; i.CornerRadius = 110; });
        var big = Face(picture.Ui("Avatar").Stretch(16));
        var names = page.Add<PlayerNameUpdater>();
        names.playerName = UiTheme.Display(page.Text("Player Name", "", 56, TextAnchor.MiddleLeft, gold)).Anchor(UiAnchor.TopLeft).Size(600, 80).At(300, -50);
        page.Text("Id Label", "Id", 34, TextAnchor.MiddleLeft, theme.Label).Anchor(UiAnchor.TopLeft).Size(60, 60).At(300, -140);
        names.playerId = page.Text("Player Id", "", 40, TextAnchor.MiddleLeft).Anchor(UiAnchor.TopLeft).Size(260, 60).At(360, -140);
        var copy = page.Ui("Copy Id Button").Anchor(UiAnchor.TopLeft).Size(150, 64).At(630, -138)
            .With<Image>(i => { i.Color = theme.Button; i.CornerRadius = UiTheme.ButtonRadius; })
            .OnClick(names.CopyToClipboard);
        copy.Get<Button>().Colors = UiTheme.ButtonStates;
        JackpotPanel.Picture(copy.Ui("Icon").Anchor(UiAnchor.Left).Size(44, 44).At(10, 0), "copy-id");
        UiTheme.Display(copy.Text("Label", "Copy", 30)).Anchor(UiAnchor.Right).Size(90, 60).At(-6, 0);
        // Hidden until the copy button is pressed; PlayerNameUpdater shows it and hides it again
        // after 1.5 seconds.
        var copied = page.Ui("Copied PopUp").Anchor(UiAnchor.TopLeft).Size(220, 64).At(800, -138)
            .With<Image>(i => { i.Color = theme.Go; i.CornerRadius = 32; }).Active(false);
        copied.Text("Text", "Copied!", 32).Stretch(4);
        names.copiedPanel = copied;
        var coins = page.Ui("Profile Coins").Anchor(UiAnchor.TopLeft).Size(500, 60).At(300, -210);
        JackpotPanel.Picture(coins.Ui("Coin").Anchor(UiAnchor.Left).Size(50, 50), "jackpot-mini");
        names.playerCoins = UiTheme.Display(coins.Text("Coins", "0.00", 40, TextAnchor.MiddleLeft, gold)).Anchor(UiAnchor.Left).Size(400, 60).At(60, 0);

        // The picker: one toggle per avatar, then confirm.
        page.Text("Pick Label", "Choose your avatar", 36, TextAnchor.MiddleLeft, theme.Label).Anchor(UiAnchor.TopLeft).Size(600, 60).At(40, -300);
        var picker = page.Add<MenuAvatarController>();
        var group = page.Add<ToggleGroup>();
        var header = page.Ui("Header Avatar").Anchor(UiAnchor.TopRight).Size(130, 130).At(-40, -40)
            .With<Image>(i => { i.Color = theme.Panel; i.CornerRadius = 65; });
        var small = header.Add<PlayerAvatar>(a => a.playerImage = Face(header.Ui("Avatar").Stretch(10)));
        // Picker and header share one Image, so confirming an avatar changes the header picture at
        // once.
        picker.playerImage = small.playerImage;
        // This changer has no toggle, so its OnStart does nothing; it only lends the picker
        // SetImage for the large picture. The changers in the cells below react to their own
        // toggles.
        var profile = page.Add<ChangeProfile>(c => c.playerProfileImage = big);
        picker.profileScript = profile;
        var changers = new List<ChangeProfile>();
        for (var a = 0; a < Avatars; a++)
        {
            // A step of 170 leaves 20 between cells 150 wide; the sixth starts at 890 and ends at
            // 1040, inside the page's 1140.
            var cell = page.Ui($"Avatar {a + 1}").Anchor(UiAnchor.TopLeft).Size(150, 150).At(40 + a * 170, -370)
                .With<Image>(i => { i.Color = theme.Panel; i.CornerRadius = 24; });
            var check = cell.Ui("Selected").Stretch().With<Image>(i => { i.Color = gold with { A = 0.55f }; i.CornerRadius = 24; });
            Face(cell.Ui("Picture").Stretch(14));
            skin.profileDefaultFrame.Add(cell.Get<Image>());
            skin.profileSelectedFrame.Add(check.Get<Image>());
            // All cells join one group. SubmitHandler walks every toggle that is on, so if two
            // were on, the later index would be the one stored.
            var toggle = cell.Add<Toggle>(t => { t.Graphic = check.Get<Image>(); t.Group = group; });
            picker.toggles.Add(toggle);
            changers.Add(cell.Add<ChangeProfile>(c => { c.playerProfileImage = big; c.toggle = toggle; }));
        }
        page.Button("Confirm Avatar", "Confirm", picker.SubmitHandler, width: 260, height: 84).Anchor(UiAnchor.BottomRight).At(-40, 40);
        // Not awaited, so the panel is ready at once and the pictures are filled in when they
        // arrive.
        _ = LoadAvatars(picker, small, changers);
    }

    /// <summary>The avatars' pictures from the lobby art, in the order of the avatar lists.</summary>
    public static async Task<List<Sprite?>> AvatarSprites()
    {
        var sprites = new List<Sprite?>();
        // Loads one after another and adds every result, even a null, so a missing picture does
        // not shift the ones after it to a wrong index.
        for (var a = 0; a < Avatars; a++) sprites.Add(await GamePosters.FindOrLog($"avatar-{a + 1}"));
        return sprites;
    }

    static async Task LoadAvatars(MenuAvatarController picker, PlayerAvatar small, List<ChangeProfile> changers)
    {
        var sprites = await AvatarSprites();
        // The page may have been destroyed during the load; then nothing is left to fill.
        if (!picker.IsAlive) return;
        picker.sprites = sprites;
        small.sprites = sprites;
        for (var a = 0; a < changers.Count; a++)
        {
            changers[a].sprite = sprites[a];
            var face = changers[a].SceneObject.Transform.Find("Picture")?.SceneObject.GetComponent<Image>();
            // An avatar without a picture keeps its face disabled, but its cell can still be
            // chosen.
            if (face != null && sprites[a] != null) { face.Sprite = sprites[a]; face.Enabled = true; }
        }
        // Shows the stored avatar again, because an OnStart that ran before the load found empty
        // sprite lists and drew nothing.
        picker.ShowStored();
        small.Show();
    }

    /// <summary>
    /// Fills the theme page with a button per mood and returns the row that marks the active one,
    /// which Build passes on to the skin.
    /// </summary>
    static ChangeSprite Themes(SceneObject page, UiTheme theme, MainMenuUIManager skin)
    {
        UiTheme.Display(page.Text("Heading", "Choose the lobby's theme", 48)).Anchor(UiAnchor.Top).Size(900, 80).At(0, -40);
        var row = page.Add<ChangeSprite>();
        for (var m = 0; m < MoodAssets.Names.Length; m++)
        {
            var (mood, index) = (MoodAssets.Names[m], m);
            // The name is shown with its first letter in upper case, so it must not be empty.
            // Offsets run -340, 0, 340, which centres exactly three buttons; another count needs a
            // new start value.
            var b = page.Button("Mood " + mood, char.ToUpperInvariant(mood[0]) + mood[1..], null, width: 300, height: 110)
                .Anchor(UiAnchor.Center).At(-340 + m * 340, 0);
            b.OnClick.AddListener(() => { row.SetSprite(index); skin.ChangeMood(mood); });
            // The swatch takes its colour from the button's own mood, not from the theme the panel
            // is built with, so each choice previews itself.
            var swatch = b.SceneObject.Ui("Swatch").Anchor(UiAnchor.Bottom).Size(240, 14).At(0, 12)
                .With<Image>(i => { i.Color = UiTheme.For(mood).Button; i.CornerRadius = 7; });
            skin.keepColours.Add(swatch);
            row.imageList.Add(b.SceneObject.Get<Image>());
        }
        var current = Array.IndexOf(MoodAssets.Names, MoodManager.CurrentName);
        // IndexOf gives -1 for a current mood that is not in the list; Max turns that into 0, the
        // first button.
        row.currentActiveId = Math.Max(0, current);
        (row.inActiveImage, row.activeImage) = (theme.Button, theme.Accent);
        // Runs last, once the images, both colours and the active index are set.
        row.SetSprite(row.currentActiveId);
        return row;
    }

    static SceneObject Password(SceneObject page, SceneObject canvas, UiTheme theme, MainMenuUIManager skin)
    {
        UiTheme.Display(page.Text("Heading", "Change your password", 48)).Anchor(UiAnchor.Top).Size(900, 80).At(0, -30);
        // The page is the form: a changed password closes it until its tab is pressed again.
        var form = page;
        var change = form.Add<ChangePassword>();
        change.oldPassword = form.InputField("Old Password", "Old password", password: true, width: 640).Anchor(UiAnchor.Top).At(0, -140);
        change.newPassword = form.InputField("New Password", "New password", password: true, width: 640).Anchor(UiAnchor.Top).At(0, -250);
        change.confirmPassword = form.InputField("Confirm Password", "Confirm the new password", password: true, width: 640).Anchor(UiAnchor.Top).At(0, -360);
        change.passwordChangeButton = form.Button("Change Password Button", "Change", change.ConfirmPassword, width: 300, height: 90).Anchor(UiAnchor.Bottom).At(0, 90);
        skin.passwordChangeSaveBtn = change.passwordChangeButton.SceneObject.Get<Image>();
        // Found by its path of names, so the form can switch off the panel's close button while a
        // change is pending. If a name on the path changes, this becomes null and the form skips
        // that button.
        change.exitButton = canvas.Transform.Find("Settings Panel")?.SceneObject.Transform.Find("Box")?.Find("Close Button")?.SceneObject.GetComponent<Button>();
        var error = form.Ui("Error").Anchor(UiAnchor.Bottom).Size(900, 60).At(0, 20).With<Image>(i => { i.Color = theme.Danger; i.CornerRadius = 20; }).Active(false);
        change.errorMessageObject = error;
        change.errorMessageText = error.Text("Error Text", "", 32).Stretch(4);

        // Placed on the canvas rather than on the page, because success deactivates the page and
        // would hide a pop-up inside it too.
        var changed = canvas.Ui("Password Changed PopUp").Anchor(UiAnchor.Center).Size(800, 160)
            .With<Image>(i => UiTheme.Box(i).Color = theme.Go).Active(false);
        UiTheme.Display(changed.Text("Text", "Password changed", 48)).Stretch(16);
        // A chime each time it shows.
        changed.Add<Engine.Audio.AudioSource>(a => a.Clip = LobbySounds.Clip(LobbySounds.Chime));
        changed.Add<AudioPlayer>();
        return changed;
    }
}
