/*
 * Follows a mood from its JSON asset to the screen. The reader turns the JSON into a mood and
 * fills in its pictures, the manager holds the loaded moods and announces a change through a
 * static event, and the lobby skin, category buttons, theme tabs and settings panel take their
 * looks from the current one. Tests that need a manager call Moods first and choose a mood only
 * after it has stepped its frames. The lobby is built after that, since its parts read the current
 * mood when they start.
 */
using System.Text;
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class MoodTests : IDisposable
{
    readonly HeadlessHost _host;

    public MoodTests()
    {
        Log.ToConsole = false;
        _host = new HeadlessHost(Platform.InMemory());
        TestMoods.Use();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A given loader replaces the default for this one manager and is set in the Add callback,
    /// ahead of the frames in which the moods load. Choosing a mood before those frames have run
    /// could fail, as only loaded moods can be set.
    /// </summary>
    MoodManager Moods(Func<string, Task<Mood?>>? load = null)
    {
        var m = new SceneObject("moods").Add<MoodManager>(m => { if (load != null) m.Load = load; });
        _host.StepFrames(3);
        return m;
    }

    [Fact]
    public void Set_mood_takes_a_loaded_mood_by_its_exact_name_and_announces_it_once()
    {
        var moods = Moods();
        var raised = 0;
        MoodManager.MoodChanged += () => raised++;

        // The name differs only in its capital, and that is enough to refuse it: no event is
        // raised and the theme stays normal.
        Assert.False(moods.SetMood("Rage"));
        Assert.Equal((0, "normal"), (raised, UiTheme.Current.Mood));
        Assert.True(moods.SetMood("rage"));
        Assert.Equal((1, "rage", "rage"), (raised, moods.CurrentMoodData!.moodName, UiTheme.Current.Mood));
        // The audio side asks for the mood's name through a delegate, so it must see the change
        // without being told.
        Assert.Equal("rage", AudioManager.CurrentMoodName!());
    }

    [Fact]
    public void A_mood_that_fails_to_load_is_skipped_and_cannot_be_chosen()
    {
        // The task for "rage" fails instead of returning null, so the manager has to catch the
        // error for that mood and still keep the other two.
        var moods = Moods(name => name == MoodAssets.KeyOf("rage")
            ? Task.FromException<Mood?>(new IOException("gone"))
            : MoodManager.Source(name));
        // Sorting first makes the check independent of the order in which the loads finish;
        // reversed, the two names come out as normal, nirvana.
        Assert.Equal(["normal", "nirvana"], moods.moodDataArray.Select(m => m.moodName).Order().Reverse());
        Assert.False(moods.SetMood("rage"));
        // Loading alone chooses nothing: the current mood stays null until SetMood succeeds.
        Assert.Null(moods.CurrentMoodData);
    }

    [Fact]
    public void A_mood_asset_gives_every_field_its_value_and_its_pictures_from_its_own_bundle()
    {
        var read = MoodReader.Read(Encoding.UTF8.GetBytes(TestMoods.Json("rage")), "rage");
        // One picture of the bundle is missing: that part keeps what the scene built.
        var pictures = read.Pictures.Values.Where(p => p != TestMoods.Picture("rage", nameof(Mood.logoSprite))).Select(p => Sprite.Placeholder(p)).ToList();
        var mood = MoodReader.Resolve(read, pictures);

        // Walks the fields by reflection, so a sprite field added to the test's field list is
        // checked without touching this test.
        foreach (var f in TestMoods.Fields.Where(f => f.FieldType == typeof(Sprite) && f.Name != nameof(Mood.logoSprite)))
            Assert.Equal(TestMoods.Picture("rage", f.Name), ((Sprite)f.GetValue(mood)!).Name);
        Assert.Null(mood.logoSprite);
        Assert.All(TestMoods.Fields.Where(f => f.FieldType == typeof(AnimatorController)), f => Assert.NotNull(f.GetValue(mood)));
        Assert.Equal(UiTheme.Rage.Accent, mood.themeSelectedButton);
        // X and Y are compared with themselves, so this line is only about Z, which must be 0 for
        // a position on the plane.
        Assert.Equal(new System.Numerics.Vector3(mood.slotCategoryPosition.X, mood.slotCategoryPosition.Y, 0), mood.slotCategoryPosition);
        // Different values for two neighbouring widths would expose a reader that filled one field
        // from the other.
        Assert.NotEqual(mood.slotSelectedWidth, mood.lottoSelectedWidth);
    }

    /// <summary>
    /// Each row pairs a faulty asset with words the message must contain, mostly the name of the
    /// offending field. Text that is cut off must also surface as InvalidDataException, because
    /// Assert.Throws accepts that exact type and no JSON exception.
    /// </summary>
    [Theory]
    [InlineData("""{"moodName": "rage", "slotDefaultWidth": "wide"}""", "slotDefaultWidth must be a number")]
    [InlineData("""{"moodName": "rage", "defaultColor": "blue"}""", "defaultColor must be a colour")]
    [InlineData("""{"moodName": "rage", "defaultColor": [1, 2, 0]}""", "defaultColor must be a colour")]
    [InlineData("""{"moodName": "rage", "playerCoinPosition": [1]}""", "playerCoinPosition must be an array of 2 to 2 numbers")]
    [InlineData("""{"moodName": "rage", "bgSprite": 7}""", "bgSprite must be text")]
    [InlineData("""{"bgSprite": "bg"}""", "has no moodName")]
    [InlineData("""["rage"]""", "is not an object")]
    [InlineData("""{"moodName": "rage",""", "is not JSON")]
    public void A_mood_asset_with_a_value_of_the_wrong_kind_is_refused_naming_it(string json, string why)
    {
        var e = Assert.Throws<InvalidDataException>(() => MoodReader.Read(Encoding.UTF8.GetBytes(json)));
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void An_animation_the_lobby_does_not_have_and_an_unknown_field_only_leave_their_part_alone()
    {
        // The bad animation name and the unknown field come before "footerAnimator", so finding
        // "glow" shows that reading went on past both.
        var mood = MoodReader.Read("""{"moodName": "rage", "logoAnimatorController": "moonwalk", "sparkles": 3, "footerAnimator": "glow"}"""u8).Mood;
        Assert.Null(mood.logoAnimatorController);
        Assert.Equal("glow", mood.footerAnimator!.Name);
    }

    /// <summary>
    /// Handles to the parts whose look the tests check, so that they need not search the scene for
    /// them.
    /// </summary>
    sealed record Lobby(MainMenuUIManager Skin, SceneObject Loading, Image Panel, SceneObject Header, Animator Backdrop, SceneObject Fireworks, SceneObject HeaderLight, GameCategoryScript Category);

    /// <summary>
    /// Needs a manager to exist already. The returned lobby has run two frames and so wears the
    /// mood that was current when it was built.
    /// </summary>
    Lobby BuildLobby()
    {
        var root = new SceneObject("lobby", ui: true);
        // Painted in the normal palette with an alpha of its own, so a later check can tell that
        // the colour was swapped and the alpha left alone.
        var panel = root.CreateChild("panel", ui: true).Add<Image>(i => i.Color = UiTheme.Normal.Panel with { A = 0.8f });
        var header = root.CreateChild("header", ui: true);
        var light = header.CreateChild("light", ui: true);
        var fireworks = root.CreateChild("fireworks", ui: true);
        var loading = root.CreateChild("loading", ui: true);
        loading.SetActive(false);
        var backdrop = root.CreateChild("backdrop", ui: true);
        var skin = root.Add<MainMenuUIManager>(m =>
        {
            m.skinRoot = root;
            m.loadingMoodScreen = loading;
            m.headerMiddleImage = header.Add<Image>();
            // This animator and the backdrop's start disabled, so one found running was switched
            // on by the skin.
            m.headerMiddleAnim = light.Add<Animator>(a => a.Enabled = false);
            m.bgImage = backdrop.Add<Image>();
            m.bgAnimator = backdrop.Add<Animator>(a => a.Enabled = false);
            m.fireWorkParticle = fireworks;
        });
        var category = root.CreateChild("category", ui: true).Add<GameCategoryScript>();
        _host.StepFrames(2);
        return new(skin, loading, panel, header, skin.bgAnimator!, fireworks, light, category);
    }

    [Fact]
    public void Changing_the_mood_skins_the_lobby_and_holds_the_loading_screen_until_the_category_bar_applied_it()
    {
        var moods = Moods();
        var lobby = BuildLobby();
        // Before any choice the lobby wears the normal mood: fireworks and lights, a still backdrop.
        Assert.Equal((true, true, false), (lobby.Fireworks.ActiveSelf, lobby.HeaderLight.ActiveSelf, lobby.Backdrop.Enabled));
        Assert.Equal(TestMoods.Picture("normal", nameof(Mood.bgSprite)), lobby.Skin.bgImage!.Sprite!.Name);

        // Nothing applies the mood until the category bar says so.
        lobby.Category.Enabled = false;
        // Disabling the component does not take its handler off the static event; without this
        // line the category bar would still apply the mood and the loading screen would close.
        MoodManager.MoodChanged -= lobby.Category.ApplyCurrentMood;
        lobby.Skin.ChangeMood("nirvana");
        Assert.False(moods.moodApplied);
        // Three frames pass with the screen still up, which shows it waits for the category bar
        // and not for time.
        _host.StepFrames(3);
        Assert.True(lobby.Loading.ActiveSelf);
        // Nirvana: no middle header piece, no fireworks nor lights, the backdrop moves; panels take its palette, their alpha kept.
        Assert.Equal((false, false, false, true), (lobby.Header.ActiveSelf, lobby.Fireworks.ActiveSelf, lobby.HeaderLight.ActiveSelf, lobby.Backdrop.Enabled));
        Assert.Same(moods.CurrentMoodData!.moodBgAnimatorController, lobby.Backdrop.Controller);
        Assert.Equal(TestMoods.Picture("nirvana", nameof(Mood.bgSprite)), lobby.Skin.bgImage!.Sprite!.Name);
        Assert.Equal(UiTheme.Nirvana.Panel with { A = 0.8f }, lobby.Panel.Color);

        // Applying by hand plays the part of the category bar: it marks the mood as applied, and
        // the loading screen goes within the next frames.
        lobby.Category.ApplyCurrentMood();
        Assert.Equal(moods.CurrentMoodData!.selectedColor, lobby.Category.selectedColor);
        _host.StepFrames(2);
        Assert.False(lobby.Loading.ActiveSelf);

        // Rage has the middle piece back, still without the lights.
        lobby.Skin.ChangeMood("rage");
        Assert.Equal((true, false), (lobby.Header.ActiveSelf, lobby.HeaderLight.ActiveSelf));
    }

    [Fact]
    public void The_current_mood_in_other_letters_changes_nothing_and_an_unknown_one_gives_the_lobby_back()
    {
        var moods = Moods();
        moods.SetMood("rage");
        var lobby = BuildLobby();
        var raised = 0;
        MoodManager.MoodChanged += () => raised++;

        // The skin ignores case when it compares with the current mood, although SetMood does not.
        // Choosing the same mood again must not raise the loading screen, since no change would
        // follow to take it down.
        lobby.Skin.ChangeMood("RAGE");
        Assert.Equal((0, false, true), (raised, lobby.Loading.ActiveSelf, moods.moodApplied));

        // Here no mood is set, so moodApplied must read true again and the screen be hidden at
        // once; no frame is stepped before the check.
        lobby.Skin.ChangeMood("xmas");
        Assert.Equal((0, false, true, "rage"), (raised, lobby.Loading.ActiveSelf, moods.moodApplied, moods.CurrentMoodData!.moodName));
    }

    [Fact]
    public void The_theme_tabs_wear_the_current_moods_faces()
    {
        var moods = Moods();
        var row = new SceneObject("tabs").Add<ChangeSprite>(c => c.imageList = [new SceneObject("a").Add<Image>(), new SceneObject("b").Add<Image>()]);
        // Marks the second tab as active, which decides who wears what below: index 1 gets the
        // accent, index 0 the plain button colour.
        row.SetSprite(1);
        moods.SetMood("nirvana");
        row.ChangeSpriteWithMood();
        Assert.Equal((UiTheme.Nirvana.Button, UiTheme.Nirvana.Accent), (row.imageList[0].Color, row.imageList[1].Color));
    }

    [Fact]
    public void A_category_button_takes_its_categorys_look_from_the_mood_and_animates_only_while_selected()
    {
        var moods = Moods();
        moods.SetMood("rage");
        var slot = new SceneObject("slot", ui: true);
        var button = slot.CreateChild("button", ui: true);
        // Nothing else in this test names a category, so it is this child's name that makes the
        // script use the lottery fields of the mood.
        button.CreateChild("Lottery", ui: true);
        var title = button.CreateChild("title", ui: true).Add<Text>();
        var script = button.Add<GameCategoryScript>(s =>
        {
            s.categoryImage = button.Add<Image>();
            s.categoryTitle = title;
            s.buttonAnimation = button.Add<Animator>(a => a.Enabled = false);
        });
        _host.StepFrames(2);
        var m = moods.CurrentMoodData!;

        Assert.Equal(m.defaultLotterySprite, script.categoryImage!.Sprite);
        // The category position goes to the parent slot, while the size and the X and Y offsets go
        // to the button inside it.
        Assert.Equal(new System.Numerics.Vector2(m.lotteryCategoryPosition.X, m.lotteryCategoryPosition.Y), slot.RectTransform.AnchoredPosition);
        Assert.Equal((new System.Numerics.Vector2(m.lotteryDefaultWidth, m.lotteryDefaultHeight), new System.Numerics.Vector2(m.lotteryXPosition, m.lotteryYPosition)),
            (button.RectTransform.Size, button.RectTransform.AnchoredPosition));
        Assert.False(script.buttonAnimation!.Enabled);
        Assert.Equal((m.defaultColor, Color.White, m.textOutlineThickness), (title.Color, title.BottomColor, title.OutlineWidth));

        script.Selected();
        // Selecting moves the button to X 0 and changes its size; the Y offset stays as it was.
        Assert.Equal((new System.Numerics.Vector2(m.lotterySelectedWidth, m.lotterySelectedHeight), new System.Numerics.Vector2(0, m.lotteryYPosition)),
            (button.RectTransform.Size, button.RectTransform.AnchoredPosition));
        Assert.Equal((true, m.lotteryAnimatorController), (script.buttonAnimation.Enabled, script.buttonAnimation.Controller));
        Assert.Equal(m.selectedColor, title.Color);
        _host.Step(0.3f);
        // A scale away from 1 after 0.3 seconds shows that the animation really plays and is not
        // merely enabled.
        Assert.NotEqual(1f, button.Transform.LocalScale.X);

        script.Default();
        // The scale must return to 1 along with the animator going off, or the button would keep
        // the size of its last animated frame.
        Assert.Equal((false, 1f), (script.buttonAnimation.Enabled, button.Transform.LocalScale.X));
        Assert.Equal(m.defaultLotterySprite, script.categoryImage.Sprite);
    }

    static readonly string[] SettingsTabs = ["Profile Tab", "Theme Tab", "Sound Tab", "Password Tab"];

    [Theory]
    [InlineData("normal")]
    [InlineData("rage")]
    [InlineData("nirvana")]
    public void The_settings_panel_marks_the_mood_in_use_and_every_tab_label_reads_on_its_face(string mood)
    {
        // The mood comes first because the theme read on the next line is used to build the whole
        // panel.
        Moods().SetMood(mood);
        var theme = UiTheme.Current;
        var canvas = theme.Canvas("lobby").SceneObject;
        var skin = canvas.Add<MainMenuUIManager>();
        SettingsPanel.Build(canvas.Ui("bar"), canvas, theme, skin);
        _host.StepFrames(2);
        var box = canvas.Transform.Find("Settings Panel")!.Find("Box")!;
        Button Tab(string name) => box.Find(name)!.SceneObject.GetComponent<Button>()!;
        canvas.Transform.Find("Settings Panel")!.SceneObject.SetActive(true);
        Tab("Theme Tab").OnClick.Invoke();
        _host.StepFrames(2);

        var row = skin.changeSoundInactiveSprite!;
        // The active id is an index into MoodAssets.Names, so the theme row has to list its
        // entries in the order of that array.
        Assert.Equal(Array.IndexOf(MoodAssets.Names, mood), row.currentActiveId);
        Assert.Equal(theme.Accent, row.imageList[row.currentActiveId].Color);
        // Takes in the theme row as well as the four tabs, so labels on active and inactive faces
        // are both measured.
        var faces = row.imageList.Concat(SettingsTabs.Select(t => Tab(t).SceneObject.GetComponent<Image>()!));
        foreach (var face in faces)
        {
            var label = face.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
            // Demands a contrast of at least 3 between label and face; the message names the face
            // and both colours, so a failing palette can be corrected from the output.
            Assert.True(UiTheme.Contrast(face.Color, label.Color) >= 3, $"{face.Name}: {label.Color} on {face.Color}");
        }
    }
}
