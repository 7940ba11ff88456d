/*
 * Exercises how the UI event system finds the element under a screen point and how buttons turn
 * pointer input into events. Some tests query Raycast, Reaches or Tap directly and get the answer
 * at once; others set the pointer on the host, whose frames then deliver hover, press and release.
 * HostInput gives access to the loop's input system for moves without a click. Sorting order
 * decides between canvases, and later siblings lie above earlier ones within a canvas.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void Hit_testing_picks_the_topmost_target_across_canvases_and_siblings()
    {
        var (host, canvas) = Ui.Start();
        var back = Ui.Box(canvas.SceneObject, "back", 100, 100, 300, 300);
        var front = Ui.Box(canvas.SceneObject, "front", 150, 150, 100, 100);
        var es = UiEventSystem.Current;
        var p = Ui.CentreOf(front);
        Assert.Same(front, es.Raycast(p));
        // The centre of back is (250, 250) in canvas units. 100 px to the right is past front,
        // which ends at 250, but still within back, which ends at 400.
        Assert.Same(back, es.Raycast(Ui.CentreOf(back) + new Vector2(100, 0)));
        Assert.Null(es.Raycast(new Vector2(1800, 100)));

        // A canvas with a higher sorting order is on top even when made first... and made later here.
        var overlay = UiFactory.Canvas("overlay", 1920, 1080, sortingOrder: 5);
        var cover = Ui.Box(overlay.SceneObject, "cover", 0, 0, 1920, 1080);
        var lower = UiFactory.Canvas("lower", 1920, 1080, sortingOrder: -1);
        Ui.Box(lower.SceneObject, "under", 0, 0, 1920, 1080);
        Assert.Same(cover, es.Raycast(p));

        // Click-through group, non-target graphic and hidden object all let the pointer pass.
        var group = overlay.SceneObject.Add<CanvasGroup>(g => g.BlocksRaycasts = false);
        // The group sits on the overlay's root, so cover lets the pointer through although it is
        // itself still a raycast target.
        Assert.Same(front, es.Raycast(p));
        // Blocking is switched on again first, so that only RaycastTarget can explain the next
        // result.
        group.BlocksRaycasts = true;
        cover.RaycastTarget = false;
        Assert.Same(front, es.Raycast(p));
        front.SceneObject.SetActive(false);
        Assert.Same(back, es.Raycast(p));

        // IsPointerOverUi and Hovered are checked after a frame has run with the new pointer
        // position, unlike Raycast, which answers at once.
        host.StepFrame();
        host.InputSystem().SetPointer(p, false);
        host.StepFrame();
        Assert.True(UiEventSystem.IsPointerOverUi);
        host.InputSystem().SetPointer(new Vector2(1800, 100), false);
        host.StepFrame();
        // This point hit nothing at the start of the test, before the lower canvas existed. Now
        // cover is no raycast target, so the pointer falls through to the canvas with order -1.
        Assert.Equal("under", es.Hovered?.Name); // the lowest canvas still covers the screen
    }

    [Fact]
    public void A_nested_canvas_with_its_own_sorting_draws_and_hits_above_its_siblings()
    {
        var (_, canvas) = Ui.Start();
        // The popup is a child of the canvas but sorts for itself, so order 10 counts against the
        // parent canvas and not only among siblings.
        var popup = canvas.SceneObject.Ui("popup").Stretch()
            .With<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = 10; });
        var inPopup = Ui.Box(popup, "inPopup", 100, 100);
        var later = Ui.Box(canvas.SceneObject, "later", 100, 100); // drawn after the popup in the parent
        // Both boxes have the same position and size, so one point tests both. Sibling order alone
        // would give later.
        Assert.Same(inPopup, UiEventSystem.Current.Raycast(Ui.CentreOf(later)));
        Assert.Equal(10, popup.Get<Canvas>().SortingOrder);
        Assert.Contains(popup.Get<Canvas>(), UiEventSystem.Current.Layers());

        var rec = new RecordingBackend();
        Ui.Draw(canvas, rec); // the parent skips the popup: it is its own layer
        // The single polygon is later's.
        Assert.Single(rec.Polygons);
    }

    [Fact]
    public void Clicking_a_button_runs_its_listeners_until_removed()
    {
        var (host, canvas) = Ui.Start(1280, 720); // scaled: 2/3 px per unit
        var clicks = 0;
        void Count() => clicks++;
        var button = canvas.SceneObject.Button("Spin", "SPIN", Count).Anchor(UiAnchor.BottomRight).At(-50, 50);
        host.StepFrame();
        host.Click(Ui.CentreOf(button));
        Assert.Equal(1, clicks);
        host.Click(Ui.CentreOf(button) + new Vector2(200, 0)); // beside it
        Assert.Equal(1, clicks);
        // Both uses of Count convert to equal delegates, so the listener given to Button can be
        // found again. Two separately written lambdas would not be equal.
        button.OnClick.RemoveListener(Count);
        host.Click(Ui.CentreOf(button));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Each case breaks one condition, shows that a click then does nothing, and repairs it before
    /// the next case. The counter is never reset, so a single click that gets through fails in the
    /// case that caused it.
    /// </summary>
    [Fact]
    public void Buttons_that_cannot_be_used_ignore_clicks()
    {
        var (host, canvas) = Ui.Start();
        var clicks = 0;
        var button = canvas.SceneObject.Button("b", "B", () => clicks++);
        // The group is on the canvas object, the button's parent, so its Interactable flag has to
        // reach down to children.
        var group = canvas.SceneObject.Add<CanvasGroup>();
        host.StepFrame();
        var cases = new (string What, Action Break, Action Fix)[]
        {
            ("not interactable", () => button.Interactable = false, () => button.Interactable = true),
            ("group not interactable", () => group.Interactable = false, () => group.Interactable = true),
            ("hidden", () => button.SceneObject.SetActive(false), () => button.SceneObject.SetActive(true)),
            ("component disabled", () => button.Enabled = false, () => button.Enabled = true),
        };
        foreach (var (what, brk, fix) in cases)
        {
            brk();
            host.StepFrame();
            host.Click(Ui.CentreOf(button));
            // Assert.True is used because it takes a message, which names the failing case.
            Assert.True(clicks == 0, what);
            fix();
        }
        // The control case: with everything repaired the button does respond, so the zeros above
        // came from the breaks.
        host.Click(Ui.CentreOf(button));
        Assert.Equal(1, clicks);

        button.Interactable = false;
        host.StepFrame();
        // The tint for the disabled state is read after a frame has run since Interactable
        // changed.
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic!.StateTint);
    }

    /// <summary>
    /// A press belongs to the button it began on: when the pointer slides off, that button gets
    /// exit at once and still gets release later, wherever the pointer is let go. The click is
    /// missing because the release is not over the button, so code that detects holding can rely on
    /// Released to end it.
    /// </summary>
    [Fact]
    public void Press_release_enter_exit_reach_hold_detectors_and_sliding_off_cancels_the_click()
    {
        var (host, canvas) = Ui.Start();
        var log = new List<string>();
        var button = canvas.SceneObject.Button("b", "", () => log.Add("click"));
        button.Pressed.AddListener(() => log.Add("press"));
        button.Released.AddListener(() => log.Add("release"));
        button.Entered.AddListener(() => log.Add("enter"));
        button.Exited.AddListener(() => log.Add("exit"));
        var p = Ui.CentreOf(button);
        host.StepFrame();
        // One frame with the pointer down on the button yields both enter and press, in that
        // order.
        host.PointerDown(p);
        host.StepFrame();
        Assert.True(button.IsPressed);
        Assert.Equal(button.Colors.Pressed, button.TargetGraphic!.StateTint);
        host.PointerDown(p + new Vector2(500, 0)); // slides off while held
        host.StepFrame();
        host.PointerUp(p + new Vector2(500, 0));
        host.StepFrame();
        Assert.Equal(["enter", "press", "exit", "release"], log);
    }
}

static class HostInput
{
    /// <summary>
    /// Changes made through the returned system show in the UI after the next StepFrame.
    /// </summary>
    public static InputSystem InputSystem(this HeadlessHost host) => host.Loop.GetSystem<InputSystem>();
}

public class PointerTapTests
{
    [Fact]
    public void A_tap_presses_what_a_pointer_there_reaches_and_names_what_covers_a_control()
    {
        var (host, canvas) = Ui.Start();
        var (clicks, downs, ups) = (0, 0, 0);
        var button = canvas.SceneObject.Button("Take", "TAKE", () => clicks++).Anchor(UiAnchor.Center);
        button.Pressed.AddListener(() => downs++);
        button.Released.AddListener(() => ups++);
        var es = UiEventSystem.Current;
        // Reaches also hands out the screen point it tested, which the taps below reuse, so they
        // hit the same spot after a panel has covered the button.
        Assert.True(es.Reaches(button, out var at, out var none));
        Assert.Null(none);
        Assert.NotNull(es.Tap(at));
        // Tap performs press, release and click within the call; no frame has run in between.
        Assert.Equal((1, 1, 1), (clicks, downs, ups));

        // While presses are held off a tap is dropped as a pointer's press is.
        es.HoldOffPresses(0.5f);
        Assert.Null(es.Tap(at));
        Assert.Equal((1, 1, 1), (clicks, downs, ups));
        // 0.6 seconds outlasts the 0.5 of the hold-off, so the later tap cannot fail for that
        // reason.
        host.Step(0.6f);

        // A panel made later on the same canvas lies over it: the tap goes to the panel.
        var panel = Ui.Box(canvas.SceneObject, "Total Panel", 0, 0, 1920, 1080);
        Assert.False(es.Reaches(button, out _, out var cover));
        Assert.Same(panel, cover);
        es.Tap(at);
        Assert.Equal(1, clicks);
        var scene = canvas.SceneObject.Scene!;
        // CoveredButtons searches the scene and pairs a button with its cover; here there is
        // exactly one such pair.
        Assert.Equal(panel, Assert.Single(es.CoveredButtons(scene)).Cover);

        // A faint shade, a control laid over it and a pop-up's own layer above are no covering panel of its own.
        panel.Color = panel.Color with { A = 0.6f };
        Assert.Empty(es.CoveredButtons(scene));
        // White again, so only the Button added next can explain the empty result.
        panel.Color = Color.White;
        panel.SceneObject.Add<Button>();
        Assert.Empty(es.CoveredButtons(scene));
        panel.SceneObject.SetActive(false);
        var popUp = UiFactory.Canvas("Pop-up", 1920, 1080, sortingOrder: 5);
        Ui.Box(popUp.SceneObject, "Pop-up Panel", 0, 0, 1920, 1080);
        // The two queries differ here: the pop-up does block the pointer, so Reaches is false, yet
        // a cover from another canvas is not reported by CoveredButtons.
        Assert.False(es.Reaches(button, out _, out _));
        Assert.Empty(es.CoveredButtons(scene));

        // Off the screen nothing is reached.
        popUp.SceneObject.SetActive(false);
        // The button is anchored to the centre, so 5000 units to the right puts it far beyond the
        // 1920 wide screen.
        button.SceneObject.At(5000, 0);
        Assert.False(es.Reaches(button, out _, out var offScreen));
        // False with no cover means that there is no point to reach, as opposed to something lying
        // in the way.
        Assert.Null(offScreen);
    }
}
