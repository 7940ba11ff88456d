/*
 * Drives the UI controls as a user would and checks their values, focus and events. Ui.Start
 * supplies a host and a canvas, the test builds controls on it, and a frame is stepped before the
 * first input. Typed text, key taps and pointer positions are queued on the host and take effect
 * in a following frame, so StepFrame stands between an input and its check. Layout groups are also
 * tested without frames, by calling Apply directly.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Input_field_takes_focus_by_click_types_masks_limits_and_ends_on_enter()
    {
        var (host, canvas) = Ui.Start();
        var field = canvas.SceneObject.InputField("Password", "Password", password: true, characterLimit: 6);
        var changes = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);
        host.StepFrame();
        // Text typed without focus must be dropped, not kept for later: the field holds just
        // "secret" after it is focused and typed into.
        host.Type("ignored"); // not focused yet
        host.StepFrame();
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder!.Enabled);

        host.Click(Ui.CentreOf(field));
        Assert.True(field.IsFocused);
        // Nine characters go in. The control character is removed, which leaves eight, and the
        // limit of six cuts off the two exclamation marks.
        host.Type("se\u0001cret!!");
        host.StepFrame();
        Assert.Equal("secret", field.Text); // control character dropped, cut at six
        Assert.Equal("******", field.TextComponent!.Value);
        Assert.False(field.Placeholder.Enabled);

        host.TapKey(Key.Backspace);
        host.StepFrame();
        Assert.Equal("secre", field.Text);
        host.TapKey(Key.Enter);
        host.StepFrame();
        Assert.False(field.IsFocused);
        Assert.Equal(["secre"], ended);
        // The listener hears one change for the whole typed batch and one for the backspace.
        // Neither the unfocused typing nor Enter adds an entry.
        Assert.Equal(["secret", "secre"], changes);
    }

    [Fact]
    public void Tab_walks_the_focus_through_the_form_and_Enter_presses_its_default_button()
    {
        var (host, canvas) = Ui.Start();
        var user = canvas.SceneObject.InputField("User", "User").Anchor(UiAnchor.Center).At(0, 200);
        var skipped = canvas.SceneObject.InputField("Off", "Off").Anchor(UiAnchor.Center).At(0, 100);
        var password = canvas.SceneObject.InputField("Password", "Password", password: true).Anchor(UiAnchor.Center);
        skipped.Interactable = false;
        var submitted = 0;
        var login = canvas.SceneObject.Button("Login", "Log in", () => submitted++).Anchor(UiAnchor.Center).At(0, -200);
        // Both fields name the same button, so Enter in either one ends the edit and presses it.
        user.SubmitButton = password.SubmitButton = login;
        host.StepFrame();

        host.Click(Ui.CentreOf(user));
        host.Type("player1");
        host.StepFrame();
        // Focus goes from user past the field that is not interactable to password, and the next
        // Tab wraps round to user. One tap must move one step only, or the focus would already be
        // back at user here.
        host.TapKey(Key.Tab);
        host.StepFrame();
        Assert.True(password.IsFocused); // the disabled field is passed over
        Assert.False(user.IsFocused);
        host.Type("secret1");
        host.StepFrame();
        Assert.Equal(("player1", "secret1"), (user.Text, password.Text));
        host.TapKey(Key.Tab);
        host.StepFrame();
        Assert.True(user.IsFocused); // round again, one step a press
        Assert.Equal(0, submitted);

        host.TapKey(Key.Enter);
        host.StepFrame();
        Assert.Equal(1, submitted);
        Assert.False(user.IsFocused);
        // Enter is tried from the other field with the button switched off, so the count has to
        // stay at 1.
        login.Interactable = false;
        host.Click(Ui.CentreOf(password));
        host.TapKey(Key.Enter);
        host.StepFrame();
        Assert.Equal(1, submitted); // a held-off button is not pressed by Enter either
    }

    [Fact]
    public void The_mouse_wheel_scrolls_a_sideways_list_under_the_pointer()
    {
        var (host, canvas) = Ui.Start();
        var list = canvas.SceneObject.ScrollList("list", spacing: 0, width: 400, height: 200);
        list.Vertical = false;
        list.Horizontal = true;
        // Without inertia the content moves by the wheel alone, so the checks after single frames
        // are not blurred by gliding.
        list.Inertia = false;
        var content = list.Content!;
        // The list comes with a vertical layout. It is switched off so that it does not rearrange
        // the tiles, which are placed by hand: ten of 200 make the 2000 of content in a view of
        // 400.
        content.SceneObject.GetComponent<VerticalLayoutGroup>()!.Enabled = false;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        content.Size = new Vector2(2000, 200);
        for (var i = 0; i < 10; i++) Ui.Box(content.SceneObject, $"tile{i}", i * 200, 0, 200, 200);
        host.StepFrame();
        var start = content.AnchoredPosition.X;

        // Puts the pointer over the list without pressing, because the wheel acts on what lies
        // under it.
        host.PointerUp(Ui.CentreOf(list));
        host.Loop.GetSystem<InputSystem>().AddScroll(new Vector2(0, -2)); // wheel down: further along
        host.StepFrame();
        Assert.True(content.AnchoredPosition.X < start - 40, $"content at {content.AnchoredPosition.X}");
        // Scrolls back by 5 after going 2 along, more than is needed, so the content must be
        // stopped at its start.
        host.Loop.GetSystem<InputSystem>().AddScroll(new Vector2(0, 5));
        host.StepFrame();
        Assert.Equal(start, content.AnchoredPosition.X, 3); // and back, no further than the start
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit_and_a_disabled_field_does_not_focus()
    {
        var (host, canvas) = Ui.Start();
        var field = canvas.SceneObject.InputField("Name", "Name");
        field.ContentType = InputContentType.IntegerNumber;
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        host.StepFrame();
        host.Click(Ui.CentreOf(field));
        // Integer content accepts a minus only in front: the letter and the trailing minus are
        // dropped, leaving -123.
        host.Type("-12a3-");
        host.StepFrame();
        Assert.Equal("-123", field.Text);
        // A press away from the field ends the edit, and the end event must fire once.
        host.Click(new Vector2(10, 10));
        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);

        field.Interactable = false;
        host.Click(Ui.CentreOf(field));
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Slider_follows_a_press_and_a_drag_in_whole_numbers()
    {
        var (host, canvas) = Ui.Start();
        var slider = canvas.SceneObject.Slider("Volume", 0, 10, 0, wholeNumbers: true, width: 400);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        host.StepFrame();
        // Screen position of the left end: the slider is 400 wide with its local origin in the
        // middle. A press 120 px further on is 120 / 400 = 30 % of 0 to 10, so 3.
        var left = Canvas.LocalToScreen(slider.RectTransform, new Vector2(-200, 0));
        host.PointerDown(left + new Vector2(120, 0)); // 30 %
        host.StepFrame();
        Assert.Equal(3, slider.Value);
        // Moves to 480 px in steps of 40, each worth one whole number, until 400 px gives 10. The
        // first position repeats the press, and the last two lie past the end; none of these may
        // notify again.
        for (var x = 120; x <= 500; x += 40) { host.PointerDown(left + new Vector2(x, 0)); host.StepFrame(); }
        host.PointerUp(left + new Vector2(500, 0));
        host.StepFrame();
        Assert.Equal(10, slider.Value); // past the end clamps
        Assert.Equal(values.Distinct(), values); // whole steps notify once each
        Assert.Equal(new Vector2(1, 1), slider.FillRect!.AnchorMax);
        Assert.Equal(1f, slider.HandleRect!.AnchorMin.X);

        slider.Interactable = false;
        // At 10 % this click would set 1 if the slider still reacted.
        host.Click(left + new Vector2(40, 0));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void Toggle_group_keeps_one_on()
    {
        var (host, canvas) = Ui.Start();
        var group = canvas.SceneObject.Add<ToggleGroup>();
        var a = canvas.SceneObject.Toggle("a", "A", true, group).At(0, 200);
        var b = canvas.SceneObject.Toggle("b", "B", false, group).At(0, -200);
        host.StepFrame();
        host.Click(Ui.CentreOf(b));
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        Assert.False(a.Graphic!.Enabled);
        // A toggle in the group cannot be clicked off while it is the only one on. Once
        // AllowSwitchOff is set, the same click leaves the group with no active toggle.
        host.Click(Ui.CentreOf(b)); // the only one on stays on
        Assert.True(b.IsOn);
        group.AllowSwitchOff = true;
        host.Click(Ui.CentreOf(b));
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void Layout_groups_place_children_with_padding_spacing_alignment_and_cells()
    {
        var (_, canvas) = Ui.Start();
        Rect Box(SceneObject parent, string n, float w, float h) => parent.Ui(n).Size(w, h).RectTransform.Rect;
        // Goes through world space, so the result does not depend on the child's anchors or pivot.
        // The y axis is turned round to count down from the group's top edge.
        Vector2 TopLeftIn(SceneObject group, string child)
        {
            var rt = group.Transform.Find(child)!.SceneObject.RectTransform;
            var world = rt.TransformPoint(new Vector2(rt.Rect.XMin, rt.Rect.YMax));
            var g = group.RectTransform;
            var local = g.InverseTransformPoint(world);
            return new Vector2(local.X - g.Rect.XMin, g.Rect.YMax - local.Y); // from the group's top-left, y down
        }

        var row = canvas.SceneObject.Ui("row").Size(500, 100)
            .With<HorizontalLayoutGroup>(l => { l.Spacing = 10; l.Padding = new Padding(5, 5, 10, 10); l.ChildAlignment = TextAnchor.MiddleCenter; });
        Box(row, "a", 100, 40); Box(row, "b", 200, 80);
        row.Get<HorizontalLayoutGroup>().Apply();
        // Block of 310 centred in 490 free: starts at 5 + 90.
        Assert.Equal(new Vector2(95, 30), TopLeftIn(row, "a"));
        // x is 95 + 100 + 10 = 205. The free height is 100 - 20 = 80, which b fills from y = 10,
        // while a, 40 high, is centred 20 lower at 30.
        Assert.Equal(new Vector2(205, 10), TopLeftIn(row, "b"));

        var column = canvas.SceneObject.Ui("column").Size(300, 400)
            .With<VerticalLayoutGroup>(l => { l.Spacing = 20; l.Padding = Padding.All(10); l.ChildAlignment = TextAnchor.UpperRight; l.FitContent = true; });
        Box(column, "a", 100, 50); Box(column, "b", 200, 50);
        // An inactive child must take neither space nor spacing. The fitted height is then 10 + 50
        // + 20 + 50 + 10 = 140.
        column.CreateChild("hidden", ui: true).SetActive(false);
        column.Get<VerticalLayoutGroup>().Apply();
        // Right-aligned inside the padding: 300 - 10 - 100 = 190 for a and 300 - 10 - 200 = 90 for
        // b.
        Assert.Equal(new Vector2(190, 10), TopLeftIn(column, "a"));
        Assert.Equal(new Vector2(90, 80), TopLeftIn(column, "b"));
        Assert.Equal(140, column.RectTransform.Size.Y, 3);

        var grid = canvas.SceneObject.Ui("grid").Size(330, 400)
            .With<GridLayoutGroup>(l => { l.CellSize = new Vector2(100, 50); l.Spacing = new Vector2(10, 5); });
        for (var i = 0; i < 5; i++) Box(grid, $"c{i}", 10, 10);
        grid.Get<GridLayoutGroup>().Apply();
        // Three cells and two gaps need 320 of the 330; a fourth would need 430. Index 4 is thus
        // the second cell of the second row, at 110 and 55. The 10x10 size of the children is
        // replaced by the cell size.
        Assert.Equal(new Vector2(220, 0), TopLeftIn(grid, "c2")); // three columns fit in 330
        Assert.Equal(new Vector2(110, 55), TopLeftIn(grid, "c4"));
        Assert.Equal(new Vector2(100, 50), grid.Transform.Find("c4")!.SceneObject.RectTransform.Size);
    }

    [Fact]
    public void A_layout_that_places_its_children_where_they_are_leaves_their_world_matrices_and_a_new_size_moves_them()
    {
        var (host, canvas) = Ui.Start();
        var row = canvas.SceneObject.Ui("row").Size(500, 100).With<HorizontalLayoutGroup>(l => l.Spacing = 10);
        var a = row.Ui("a").Size(100, 40);
        var b = row.Ui("b").Size(100, 40);
        var label = b.Ui("label").Stretch();
        host.StepFrame();
        // Taken after the first layout, as the base for the shift measured at the end. Until a
        // size changes, neither the repeated layout nor an assignment of the same position may
        // mark the matrices dirty.
        var before = label.RectTransform.WorldMatrix;
        host.StepFrame(); // the group places them again, where they are
        Assert.False(b.RectTransform.WorldDirty);
        Assert.False(label.RectTransform.WorldDirty);
        b.RectTransform.LocalPosition = b.RectTransform.LocalPosition; // a tile keeping its depth each frame
        Assert.False(label.RectTransform.WorldDirty);

        // Widening a by 50 pushes b along by 50, and the label must follow although only its
        // parent was moved.
        a.RectTransform.SizeDelta = new Vector2(150, 40);
        host.StepFrame();
        Assert.Equal(before.Translation.X + 50, label.RectTransform.WorldMatrix.Translation.X, 3);
    }

    [Fact]
    public void Scroll_list_drags_glides_on_and_stops_at_its_ends_and_a_drag_is_not_a_click()
    {
        var (host, canvas) = Ui.Start();
        var list = canvas.SceneObject.ScrollList("list", spacing: 0, width: 400, height: 400);
        var clicks = 0;
        for (var i = 0; i < 10; i++)
            (list.Content!.SceneObject).Button($"item{i}", $"Item {i}", () => clicks++, width: 400, height: 100);
        host.StepFrame();
        host.StepFrame();
        Assert.Equal(1000, list.Content!.Size.Y, 3);
        Assert.Equal(1f, list.VerticalNormalizedPosition, 3); // starts at the top

        var p = Ui.CentreOf(list);
        host.PointerDown(p);
        host.StepFrame();
        // Each move gets its own frame, so the list sees a drag with a speed rather than one jump.
        // Five moves of 30 px add up to 150, and screen y falls as the pointer goes up.
        for (var i = 1; i <= 5; i++) { host.PointerDown(p + new Vector2(0, -30 * i)); host.StepFrame(); } // drag up
        host.PointerUp(p + new Vector2(0, -150));
        host.StepFrame();
        Assert.Equal(0, clicks);
        var afterDrag = list.Content.AnchoredPosition.Y;
        Assert.InRange(afterDrag, 150, 185); // with the pointer, and a little glide in the release frame
        Assert.True(list.Velocity.Y > 0);
        host.Step(0.5f);
        Assert.True(list.Content.AnchoredPosition.Y > afterDrag + 10); // glides on
        // Long enough for the glide to die out. The velocity must be exactly zero, and the content
        // can go no further than 1000 - 400 = 600.
        host.Step(10f);
        Assert.Equal(Vector2.Zero, list.Velocity);
        Assert.InRange(list.Content.AnchoredPosition.Y, afterDrag, 600.001f); // 1000 - 400 at most

        // Position 1 is the top and 0 the bottom, so the content is moved by the full 600.
        list.VerticalNormalizedPosition = 0;
        host.StepFrame();
        Assert.Equal(600, list.Content.AnchoredPosition.Y, 3);
        // The centre falls 600 + 200 = 800 down the content, where item7 meets item8. They share
        // one counter, so it does not matter which of them takes the click.
        host.Click(Ui.CentreOf(list)); // a plain click still reaches the item
        Assert.Equal(1, clicks);
    }
}
