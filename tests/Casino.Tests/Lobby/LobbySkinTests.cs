/*
 * Checks the built lobby against the data of the mood in force, and the behaviour of its drop-down
 * and exit menus. The skin tests go through BuildIn, which logs in, waits for the moods, switches
 * to one and returns the scene once it has been applied. They then gather the components of the
 * whole scene and compare them with the mood's fields, found by reflection, so a new sprite or
 * animator field is covered without a new line here. The menu tests press real buttons by name and
 * read which objects are active.
 */
using System.Numerics;
using Casino.Lobby;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

/// <summary>The real lobby in each mood: every picture, animation and place the mood holds ends up on its part.</summary>
public sealed class LobbySkinTests : IDisposable
{
    readonly LobbyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Animators that only the "normal" mood puts on the lobby; the animation check leaves them out
    /// for the other moods.
    /// </summary>
    static readonly string[] NormalOnly = [nameof(Mood.headerMiddleAnimator), nameof(Mood.headerSidesAnimator), nameof(Mood.footerAnimator)];

    /// <summary>
    /// One list with a category of each sort, so that every button of the bar gets built. The game
    /// "slot-a" is both featured and ticketed, which gives the position checks a tile with a ticket
    /// and a featured text.
    /// </summary>
    static string Lists() => GameLists.List(6, [GameLists.Featured("slot-a")],
        GameLists.Category("Slots", GameLists.Game("slot-a", hasTicket: true)),
        GameLists.ScratchOff("Scratch Off", [GameLists.Game("scr-1")], [GameLists.Game("scr-2")]),
        GameLists.Category("Lotto", GameLists.Game("lotto-a")),
        GameLists.Category("Fishing", GameLists.Game("fish-a")),
        GameLists.Category("Other", GameLists.Game("blackjack")));

    /// <summary>
    /// Order matters: the moods must have arrived before one can be chosen, and the scene is read
    /// only after the change is done.
    /// </summary>
    Scene BuildIn(string mood)
    {
        _rig.LogInAndBuild(Lists());
        var moods = MoodManager.Instance!;
        Assert.True(_rig.Host.RunUntil(() => moods.moodDataArray.Count == 3, 5));
        MainMenuUIManager.Instance!.ChangeMood(mood);
        // The flag alone does not say which mood was applied, so the name is compared too. The
        // recent log is the failure message.
        Assert.True(_rig.Host.RunUntil(() => moods.moodApplied && moods.CurrentMoodData?.moodName == mood, 5), _rig.Session.RecentLog());
        _rig.Host.StepFrames(2);
        return SceneManager.GetSceneByName(MainMenuScene.Key)!;
    }

    /// <summary>
    /// Walks all objects of the scene, including those switched off, if AllObjects returns them;
    /// callers that need visible parts filter for themselves.
    /// </summary>
    static IEnumerable<T> All<T>(Scene scene) where T : class =>
        scene.AllObjects().SelectMany(o => o.GetComponents<T>());

    [Theory]
    [InlineData("rage")]
    [InlineData("nirvana")]
    [InlineData("normal")]
    public void Every_picture_and_animation_of_the_mood_is_on_its_part_of_the_lobby(string name)
    {
        var scene = BuildIn(name);
        var mood = MoodManager.Instance!.CurrentMoodData!;
        // Collected as names, with images that have no sprite dropped. The "nirvana" mood is not
        // expected to show its headerMiddleSprite, so that field is left out below.
        var shown = All<Image>(scene).Select(i => i.Sprite).OfType<Sprite>().Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        // The lit heart shows only on a favourite; the hearts hold it.
        var pictures = TestMoods.Fields.Where(f => f.FieldType == typeof(Sprite) && f.Name != nameof(Mood.activeSprite))
            .Where(f => name != "nirvana" || f.Name != nameof(Mood.headerMiddleSprite));
        Assert.All(pictures, f => Assert.Contains(TestMoods.Picture(name, f.Name), shown));
        Assert.All(All<FavouriteButton>(scene).Where(h => h.SceneObject.ActiveInHierarchy), h => Assert.Same(mood.activeSprite, h.activeSprite));

        var playing = All<Animator>(scene).Select(a => a.Controller).OfType<AnimatorController>().ToHashSet();
        // The background animator is expected in every mood but "normal", which has the header and
        // footer animators instead.
        var animations = TestMoods.Fields.Where(f => f.FieldType == typeof(AnimatorController))
            .Where(f => name == "normal" ? f.Name != nameof(Mood.moodBgAnimatorController) : !NormalOnly.Contains(f.Name));
        Assert.All(animations, f => Assert.Contains((AnimatorController)f.GetValue(mood)!, playing));

        var skin = MainMenuUIManager.Instance!;
        Assert.Equal((mood.playerCoinPosition, mood.playerIdPosition), (skin.playerCoin!.AnchoredPosition, skin.playerId!.AnchoredPosition));
        // The tiles of the category shown (those of hidden panels are dressed when they first show).
        var tile = Component.FindAll<GameButton>().First(t => t.gameSlug == "slot-a");
        Assert.Equal(new Vector3(mood.downloadIconPosition, 0), tile.downloadGameImage!.Transform.LocalPosition);
        Assert.Equal(new Vector3(mood.ticketNumberPosition, 0), tile.ticket!.Transform.LocalPosition);
        Assert.Equal(new Vector3(mood.featuredTextPosition, 0), Component.Find<FeatureGame>()!.textDisplay!.Transform.LocalPosition);
        // The settings tabs and the price tabs: the one in use in the selected face, the others in the default one.
        Assert.Equal(mood.selectedButton, Assert.Single(skin.settingSelectedBtn).Color);
        // Complements the check above: exactly one tab image has the selected colour.
        Assert.All(skin.settingDefaultBtn, i => Assert.Equal(mood.defaultButton, i.Color));
        Assert.All(LotteryVariantButtonBehavior.Instance!.variationImages, i => Assert.Equal(mood.inactiveLotterySprite, i.Color));
    }

    [Fact]
    public void The_category_bar_takes_each_categorys_sizes_and_places_from_the_mood()
    {
        BuildIn("rage");
        var mood = MoodManager.Instance!.CurrentMoodData!;
        var bar = _rig.Lobby!.categoryScriptList;
        // "Star" comes first although the list has no such category, and the "Scratch Off" one
        // appears as "Lottery".
        Assert.Equal(["Star", "Slots", "Lottery", "Lotto", "Fishing", "Other"], bar.Select(s => s.categoryName));
        foreach (var button in bar)
        {
            var set = mood.Category(button.categoryName)!;
            Assert.Equal(new Vector2(set.CategoryPosition.X, set.CategoryPosition.Y), button.categoryTransform!.AnchoredPosition);
            // Only the selected button takes the selected size and runs its animation. As one
            // button is selected, the loop meets both cases.
            var size = button.isSelected ? new Vector2(set.SelectedWidth, set.SelectedHeight) : new Vector2(set.DefaultWidth, set.DefaultHeight);
            Assert.Equal(size, button.RectTransform.Size);
            Assert.Equal(button.isSelected, button.buttonAnimation!.Enabled);
            Assert.Same(set.Face, button.categoryImage!.Sprite);
        }
        Assert.Single(bar, b => b.isSelected);
    }
}

/// <summary>
/// Covers the menu under its button: opening, closing by time, and the way through the exit
/// question.
/// </summary>
public sealed class LobbyMenuTests : IDisposable
{
    readonly LobbyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    static Button Named(string name) => SceneObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void The_menu_drops_down_under_its_button_closes_itself_and_its_exit_asks_before_leaving()
    {
        _rig.LogInAndBuild(GameLists.Standard());
        var canvas = SceneObject.Find("Main Menu Canvas")!.Transform;
        var dropDown = canvas.Find("Drop Down")!.SceneObject;
        Named("Menu Button").OnClick.Invoke();
        _rig.Host.StepFrames(2);
        Assert.True(dropDown.ActiveSelf);
        // World positions are compared, to two decimals, since the two objects need not share a
        // parent.
        Assert.Equal(SceneObject.Find("Menu Button")!.Transform.Position.X, dropDown.Transform.Position.X, 2);
        // A tenth of a second past the limit, so rounding in the steps cannot leave the menu open.
        _rig.Host.Step(Casino.Core.DropDownActive.AutoCloseSeconds + 0.1f);
        Assert.False(dropDown.ActiveSelf);

        Named("Menu Button").OnClick.Invoke();
        // No frame is stepped between the presses, so the drop-down must give way to the exit menu
        // within the click itself.
        Named("Exit Menu Button").OnClick.Invoke();
        var exit = canvas.Find("Exit Menu")!.SceneObject;
        Assert.Equal((false, true), (dropDown.ActiveSelf, exit.ActiveSelf));
        Named("Stay Button").OnClick.Invoke();
        Assert.False(exit.ActiveSelf);
        // Staying must also clear the manager's flag, not just hide the pop-up.
        Assert.False(Casino.Core.Scene_Manager.Existing!._isMenuActive);
    }
}
