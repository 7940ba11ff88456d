/*
 * Builds the two bonus screens in code and hands back their controllers, with both screens hidden.
 * The pick-em board is a screen canvas with one button per entry of
 * PlayerObjectBuilder.PickEmBoard. The wheel is made of world sprites with its own control canvas
 * parented under the same root. Each builder creates the visual objects first, then adds the
 * controller and gives it the references, and deactivates the root last. The win amounts are read
 * from the PlayerBonus while building, so the ring labels show the values it held at that moment.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Color = Engine.Color;

namespace Casino.Fishing;

/// <summary>The owner's pick-em board and wheel, made in the room scene when the owner's player object starts.</summary>
public static class BonusPanels
{
    static readonly Color Dim = new(0, 0, 0, 0.75f);
    static readonly Color Gold = new(1f, 0.85f, 0.25f);

    public static (PickEmBonus, WheelBonus) Build(PlayerBonus bonus) => (BuildPickEm(bonus), BuildWheel(bonus));

    static PickEmBonus BuildPickEm(PlayerBonus bonus)
    {
        var art = FishRoomArt.Current;
        var canvas = UiFactory.Canvas("Pick-em Bonus", sortingOrder: 70).SceneObject;
        canvas.Panel("Dim", Dim);
        var pick = canvas.Text("Pick Header", "PICK A CHEST!", 80, color: Gold).Anchor(UiAnchor.Top).Size(1400, 120).At(0, -160).SceneObject;
        // Starts hidden and is passed on as congratsHeader. Alpha is forced to 1 so that the board
        // does not show through.
        var congrats = canvas.Ui("Congratulations").Anchor(UiAnchor.Center).Size(1000, 400).With<Image>(i => i.Color = UiFactory.PanelColor with { A = 1 }).Active(false);
        congrats.Text("Title", "CONGRATULATIONS!", 72, color: Gold).Anchor(UiAnchor.Top).Size(900, 110).At(0, -60);
        var amount = congrats.Text("Amount", "0", 96).Anchor(UiAnchor.Center).Size(900, 140).At(0, -40);
        var board = canvas.Ui("Board").Anchor(UiAnchor.Center).Size(1500, 360);
        var pickEm = canvas.Add<PickEmBonus>(p =>
        {
            p.playerBonus = bonus;
            p.pickObject = board;
            p.pickHeader = pick;
            p.congratsHeader = congrats;
            p.winAmount = amount;
        });
        var count = PlayerObjectBuilder.PickEmBoard.Length;
        for (var i = 0; i < count; i++)
        {
            // A for loop has one shared variable, so the click handler needs its own copy. With i
            // captured directly, each tile would call Pick with the final count.
            var id = i;
            // Centres the row: tiles are 260 wide and 290 apart, leaving gaps of 30. With four
            // tiles the offsets are -435, -145, 145 and 435.
            var tile = board.Button($"Tile {i}", "", () => pickEm.Pick(id), art.Get("fish-chest"), width: 260, height: 260)
                .Anchor(UiAnchor.Center).At((i - (count - 1) / 2f) * 290, 0);
            var label = tile.SceneObject.Text("Multiplier", "", 72, color: Gold).Anchor(UiAnchor.Bottom).Size(260, 100).At(0, -40);
            label.SceneObject.SetActive(false);
            // Both lists grow in step, so index i in each belongs to the tile that calls Pick(i).
            pickEm.pickButtons.Add(tile);
            pickEm.winningsText.Add(label);
        }
        canvas.SetActive(false);
        return pickEm;
    }

    static WheelBonus BuildWheel(PlayerBonus bonus)
    {
        var art = FishRoomArt.Current;
        var root = new SceneObject("Wheel Bonus");
        // The water dims behind the wheel, as behind the board.
        root.CreateChild("Dim").Add<SpriteRenderer>(r => { r.Sprite = new Sprite("bonus-dim", TextureLoader.Solid("bonus-dim", Dim)); r.DrawSize = new Vector2(40, 20); r.SortingOrder = 590; });
        var wheelObject = root.CreateChild("Wheel");
        // Labels at radius 3.2 lie between the inner ring's edge (4.4 / 2 = 2.2) and the outer
        // edge (7.6 / 2 = 3.8). The inner labels at 1.6 stay inside the smaller ring.
        var outer = Ring(wheelObject, "Outer Ring", art.Get("fish-wheel"), 7.6f, bonus.outerWinAmount, 3.2f, 600);
        var inner = Ring(wheelObject, "Inner Ring", art.Get("fish-wheel"), 4.4f, bonus.innerWinAmount, 1.6f, 610);
        // A child of the wheel object and not of a ring, so turning a ring leaves it in place at
        // the top.
        var pointer = wheelObject.CreateChild("Pointer");
        pointer.Transform.LocalPosition = new Vector3(0, 3.55f, 0);
        pointer.Add<SpriteRenderer>(r => { r.Sprite = art.Get("fish-target"); r.DrawSize = new Vector2(1.2f, 1.2f); r.SortingOrder = 640; });

        var canvas = UiFactory.Canvas("Wheel Controls", sortingOrder: 70).SceneObject;
        // Parented to the root so that activating or hiding the root takes the controls along.
        canvas.Transform.SetParent(root.Transform);
        var header = canvas.Text("Header", "SPIN THE WHEEL!", 64, color: Gold).Anchor(UiAnchor.Top).Size(1200, 100).At(0, -70);
        var first = canvas.Text("First Stop", "", 48, color: Gold).Anchor(UiAnchor.Left).Size(500, 80).At(300, 0).SceneObject;
        var second = canvas.Text("Second Stop", "", 48, color: Gold).Anchor(UiAnchor.Right).Size(500, 80).At(-300, 0).SceneObject;
        var win = canvas.Ui("Win").Anchor(UiAnchor.Center).Size(1000, 400).With<Image>(i => i.Color = UiFactory.PanelColor with { A = 1 }).Active(false);
        win.Text("Title", "YOU WIN", 72, color: Gold).Anchor(UiAnchor.Top).Size(900, 110).At(0, -60);
        var amount = win.Text("Amount", "0", 96).Anchor(UiAnchor.Center).Size(900, 140).At(0, -40);
        var wheel = root.Add<WheelBonus>(w =>
        {
            w.playerBonus = bonus;
            w.innerWheel = inner;
            w.outerWheel = outer;
            w.wheelObject = wheelObject;
            w.winPopUp = win;
            w.firstSpinCompleteObject = first;
            w.secondSpinCompleteObject = second;
            w.winAmountText = amount;
        });
        // Made after the controller because its click handler is the controller's own Spin method.
        wheel.spinButton = canvas.Button("Spin", "SPIN", wheel.Spin, width: 300, height: 110).Anchor(UiAnchor.Bottom).At(0, 90);
        header.SceneObject.SetActive(true);
        first.SetActive(false);
        second.SetActive(false);
        root.SetActive(false);
        return wheel;
    }

    /// <summary>A ring whose value i sits under the pointer when the ring is turned by i steps.</summary>
    static Transform Ring(SceneObject parent, string name, Sprite? picture, float size, List<decimal> values, float radius, int order)
    {
        var ring = parent.CreateChild(name);
        ring.Add<SpriteRenderer>(r => { r.Sprite = picture; r.DrawSize = new Vector2(size, size); r.SortingOrder = order; });
        // Each value gets its own small world-space canvas as a child of the ring, so it turns
        // with it. An empty list leaves a bare ring.
        for (var i = 0; i < values.Count; i++)
        {
            // StopAngle is converted from degrees to radians. Sine for x and cosine for y put
            // angle 0 at the top and run clockwise: 90 degrees gives (radius, 0).
            var a = WheelBonus.StopAngle(i, values.Count) * Mathf.Deg2Rad;
            var label = ring.CreateChild($"Value {i}", ui: true);
            label.Transform.LocalPosition = new Vector3(MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0);
            // Shrinks UI units to world units: the 120 by 60 label becomes 1.2 by 0.6.
            label.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
            // Five above its own ring, so outer labels (605) are over the outer ring yet under the
            // inner one (610).
            label.Add<Canvas>(c => { c.RenderMode = CanvasRenderMode.WorldSpace; c.SortingOrder = order + 5; });
            label.Size(120, 60);
            // Formatted without decimals and independent of the machine's culture, so 10 reads
            // x10.
            label.Text("Value", "x" + values[i].ToString("0", CultureInfo.InvariantCulture), 44, color: Color.White).Stretch();
        }
        return ring.Transform;
    }
}
