/*
 * Opens each listed title, steps a frame and compares screen rectangles to check where its lines
 * stepper lies. The stepper must clear the reel frame and the left screen edge, and its four parts
 * must not cover each other. Objects are found by name, so renaming them in a scene breaks the
 * test.
 */
using Casino.Tests.TableGames;
using Engine;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>The lines stepper of the second-framework titles that have one: beside the reel frame, its parts apart.</summary>
public class LineStepperLayoutTests
{
    public static TheoryData<string, string[][]> Titles => new()
    {
        { "tarquell", [["Vase", "Harp", "Boat", "Wreath", "Helmet"], ["Pegasus", "GoldCoin", "SilverCoin", "Vase", "Harp"], ["Boat", "Wreath", "Helmet", "Tarquell", "Vase"]] },
        { "nimbrath", [["A", "K", "Q", "J", "Ten"], ["Owl", "Frog", "White", "Black", "Wild"], ["K", "Q", "J", "Ten", "A"]] },
        { "kemblaro", [["Lemon", "Plum", "Bell", "Orange", "Cherry"], ["Seven", "Grapes", "Watermelon", "Lemon", "Plum"], ["Bell", "Cherry", "Orange", "Grapes", "Lemon"]] },
    };

    /// <summary>
    /// Gives the transform itself, then all its descendants, depth first.
    /// </summary>
    static IEnumerable<Transform> All(Transform t) => t.Children.SelectMany(All).Prepend(t);

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_lines_stepper_lies_beside_the_reel_frame_clear_of_its_corner_ornaments_with_its_parts_apart(string slug, string[][] board)
    {
        using var rig = new SecondTitleRig(slug, board, [0.01f, 0.05f, 0.1f], lines: [1, 5, 10]);
        var objects = SceneManager.GetSceneByName(slug)!.RootObjects.SelectMany(r => All(r.Transform)).Select(t => t.SceneObject).ToList();
        // Single also fails when a second object has the same name.
        var stepper = objects.Single(o => o.Name == "Lines");
        var frame = objects.Single(o => o.Name == "Reel Frame");
        rig.Host.StepFrame();
        var (at, rim) = (ScreenRects.Of(stepper), ScreenRects.Of(frame));
        Assert.False(at.Overlaps(rim), $"the stepper {at} lies over the reel frame {rim}");
        Assert.True(at.XMin >= 0, $"the stepper {at} leaves the screen");
        // The "or" joins the name patterns, so the parent condition applies to all four names.
        var parts = objects.Where(o => o.Transform.Parent == stepper.Transform && o.Name is "Lines Down" or "Lines Up" or "Label" or "Lines Value").ToList();
        // Without this count, missing parts would leave the loops below nothing to compare and the
        // test would pass.
        Assert.Equal(4, parts.Count);
        foreach (var a in parts)
            foreach (var b in parts.Where(b => b != a))
                Assert.False(ScreenRects.Of(a).Overlaps(ScreenRects.Of(b)), $"{a.Name} lies over {b.Name}");
    }
}
