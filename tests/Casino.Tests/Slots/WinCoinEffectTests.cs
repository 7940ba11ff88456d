using System.Collections;
using System.Reflection;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>Every slot title's win coin effect shows coin pictures of its bundle, not a plain panel or a placeholder.</summary>
public class WinCoinEffectTests
{
    public static TheoryData<string> Titles() => SlotCatalogSceneTests.Titles();

    // The shared small-win effect, and whatever a title's components show as their coin or win particles.
    static List<SceneObject> Effects(Scene scene)
    {
        var found = new List<SceneObject>();
        foreach (var c in SlotParts.Of(scene))
            foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            {
                // The pay-table pointer some titles call their win particle is no coin effect.
                if (!f.Name.Contains("coinParticle", StringComparison.OrdinalIgnoreCase) && f.Name != "winParticle") continue;
                if (f.GetValue(c) is SceneObject o) found.Add(o);
                else if (f.GetValue(c) is IEnumerable list) found.AddRange(list.OfType<SceneObject>());
            }
        found.AddRange(scene.RootObjects.SelectMany(r => All(r.Transform)).Select(t => t.SceneObject).Where(o => o.Name == "Win Particles"));
        return [.. found.Distinct()];
    }

    static IEnumerable<Transform> All(Transform t) => t.Children.SelectMany(All).Prepend(t);

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_win_coin_effect_once_shown_draws_the_bundles_coins_and_no_plain_panel_or_placeholder(string slug)
    {
        using var content = JackpotTierPictureTests.BuiltBundle(slug);
        using var world = JackpotTierPictureTests.OpenWithContent(content, slug);
        var scene = SceneManager.GetSceneByName(slug)!;
        var effects = Effects(scene);
        Assert.NotEmpty(effects);
        foreach (var effect in effects)
        {
            effect.SetActive(true);
            world.Host.StepFrame();
            var images = effect.GetComponentsInChildren<Image>(true).ToList();
            Assert.NotEmpty(images);
            Assert.All(images, i =>
            {
                Assert.False(i.Sprite == null && i.Color.A > 0, $"{effect.Name}: {i.SceneObject.Name} is a plain panel");
                Assert.False(i.Sprite?.IsPlaceholder == true, $"{effect.Name}: {i.SceneObject.Name} is a placeholder of \"{i.Sprite?.Name}\"");
                Assert.False(i.RaycastTarget, $"{effect.Name}: {i.SceneObject.Name} takes presses");
            });
            effect.SetActive(false);
        }
    }
}
