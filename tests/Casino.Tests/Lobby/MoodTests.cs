using Casino.Core;
using Casino.Lobby;
using Engine;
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
    }

    public void Dispose() => _host.Dispose();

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

        Assert.False(moods.SetMood("Rage"));
        Assert.Equal((0, "normal"), (raised, UiTheme.Current.Mood));
        Assert.True(moods.SetMood("rage"));
        Assert.Equal((1, "rage", "rage"), (raised, moods.CurrentMoodData!.moodName, UiTheme.Current.Mood));
        Assert.Equal("rage", AudioManager.CurrentMoodName!());
    }

    [Fact]
    public void A_mood_that_fails_to_load_is_skipped_and_cannot_be_chosen()
    {
        var moods = Moods(name => name == "rage" ? Task.FromException<Mood?>(new IOException("gone")) : Task.FromResult(MoodAssets.Find(name)));
        Assert.Equal(["normal", "nirvana"], moods.moodDataArray.Select(m => m.moodName).Order().Reverse());
        Assert.False(moods.SetMood("rage"));
        Assert.Null(moods.CurrentMoodData);
    }

    sealed record Lobby(MainMenuUIManager Skin, SceneObject Loading, Image Panel, SceneObject Header, Component Animator, SceneObject Fireworks, GameCategoryScript Category);

    Lobby BuildLobby()
    {
        var root = new SceneObject("lobby", ui: true);
        var panel = root.CreateChild("panel", ui: true).Add<Image>(i => i.Color = UiTheme.Normal.Panel with { A = 0.8f });
        var header = root.CreateChild("header", ui: true);
        var fireworks = root.CreateChild("fireworks", ui: true);
        var loading = root.CreateChild("loading", ui: true);
        loading.SetActive(false);
        var animator = root.Add<LoadingRotate>();
        var skin = root.Add<MainMenuUIManager>(m =>
        {
            m.skinRoot = root;
            m.loadingMoodScreen = loading;
            m.headerMiddleImage = header.Add<Image>();
            m.bgAnimator = animator;
            m.fireWorkParticle = fireworks;
        });
        var category = root.CreateChild("category", ui: true).Add<GameCategoryScript>();
        _host.StepFrames(2);
        return new(skin, loading, panel, header, animator, fireworks, category);
    }

    [Fact]
    public void Changing_the_mood_skins_the_lobby_and_holds_the_loading_screen_until_the_category_bar_applied_it()
    {
        var moods = Moods();
        var lobby = BuildLobby();
        Assert.True(lobby.Fireworks.ActiveSelf);
        Assert.False(lobby.Animator.Enabled);

        // Nothing applies the mood until the category bar says so.
        lobby.Category.Enabled = false;
        MoodManager.MoodChanged -= lobby.Category.ApplyCurrentMood;
        lobby.Skin.ChangeMood("nirvana");
        Assert.False(moods.moodApplied);
        _host.StepFrames(3);
        Assert.True(lobby.Loading.ActiveSelf);
        // Nirvana: no middle header piece, no fireworks, the backdrop turns; panels take its palette, their alpha kept.
        Assert.Equal((false, false, true), (lobby.Header.ActiveSelf, lobby.Fireworks.ActiveSelf, lobby.Animator.Enabled));
        Assert.Equal(UiTheme.Nirvana.Panel with { A = 0.8f }, lobby.Panel.Color);

        lobby.Category.ApplyCurrentMood();
        Assert.Equal(moods.CurrentMoodData!.selectedColor, lobby.Category.selectedColor);
        _host.StepFrames(2);
        Assert.False(lobby.Loading.ActiveSelf);
    }

    [Fact]
    public void The_current_mood_in_other_letters_changes_nothing_and_an_unknown_one_gives_the_lobby_back()
    {
        var moods = Moods();
        moods.SetMood("rage");
        var lobby = BuildLobby();
        var raised = 0;
        MoodManager.MoodChanged += () => raised++;

        lobby.Skin.ChangeMood("RAGE");
        Assert.Equal((0, false, true), (raised, lobby.Loading.ActiveSelf, moods.moodApplied));

        lobby.Skin.ChangeMood("xmas");
        Assert.Equal((0, false, true, "rage"), (raised, lobby.Loading.ActiveSelf, moods.moodApplied, moods.CurrentMoodData!.moodName));
    }

    [Fact]
    public void The_theme_tabs_wear_the_current_moods_faces()
    {
        var moods = Moods();
        var row = new SceneObject("tabs").Add<ChangeSprite>(c => c.imageList = [new SceneObject("a").Add<Image>(), new SceneObject("b").Add<Image>()]);
        row.SetSprite(1);
        moods.SetMood("nirvana");
        row.ChangeSpriteWithMood();
        Assert.Equal((UiTheme.Nirvana.Button, UiTheme.Nirvana.Accent), (row.imageList[0].Color, row.imageList[1].Color));
    }

    static readonly string[] SettingsTabs = ["Profile Tab", "Theme Tab", "Password Tab"];

    [Theory]
    [InlineData("normal")]
    [InlineData("rage")]
    [InlineData("nirvana")]
    public void The_settings_panel_marks_the_mood_in_use_and_every_tab_label_reads_on_its_face(string mood)
    {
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
        Assert.Equal(Array.IndexOf(MoodAssets.Names, mood), row.currentActiveId);
        Assert.Equal(theme.Accent, row.imageList[row.currentActiveId].Color);
        var faces = row.imageList.Concat(SettingsTabs.Select(t => Tab(t).SceneObject.GetComponent<Image>()!));
        foreach (var face in faces)
        {
            var label = face.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
            Assert.True(UiTheme.Contrast(face.Color, label.Color) >= 3, $"{face.Name}: {label.Color} on {face.Color}");
        }
    }
}
