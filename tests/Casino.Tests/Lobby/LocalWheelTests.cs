/*
 * Tests the two wheels that turn on the device: the bonus wheel, which takes a drawn number of
 * steps, and the roulette, which spins as a physics body until it rests. Wheel builds a bonus
 * wheel with a fixed draw in place of chance, so the final angle and the prize can be worked out
 * by hand. The tests start a spin, run the host until the pop-up or the resting sector appears,
 * and compare angle, sector and text.
 */
using Casino.Lobby;
using Engine;
using Engine.Physics2D;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class LocalWheelTests : IDisposable
{
    readonly HeadlessHost _host;

    public LocalWheelTests()
    {
        _host = new HeadlessHost(Platform.InMemory());
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The win flag and the count decide the spin. Without an entry function, entry i wins 10 × i
    /// and has the text "JACKPOT"; a function that returns null for an index falls back to the same
    /// entry.
    /// </summary>
    static BonusSpinController Wheel(bool win, int steps, Func<int, WinValue>? entry = null)
    {
        var o = new SceneObject("bonus wheel", ui: true);
        var gifts = o.CreateChild("gifts", ui: true);
        // Each gift needs a child with a Text, because the wheel writes its prizes there.
        for (var k = 0; k < BonusSpinController.Sectors; k++) gifts.CreateChild($"gift {k}", ui: true).CreateChild("label", ui: true).Add<Text>();
        var popup = o.CreateChild("popup", ui: true);
        popup.SetActive(false);
        var wheel = o.Add<BonusSpinController>(w =>
        {
            w._winValues = [.. Enumerable.Range(0, BonusSpinController.Sectors).Select(i => entry?.Invoke(i) ?? new WinValue { win = 10 * i, displayText = "JACKPOT" })];
            w.giftParent = gifts;
            w.backgroundTransform = o.CreateChild("background", ui: true).Transform;
            w.winPopup = popup;
            w.winAmountText = popup.Add<Text>();
            w.exitButton = o.CreateChild("exit", ui: true).Add<Button>();
            w.buttonText = o.CreateChild("button text", ui: true).Add<Text>();
            w.win = win;
            w.waitSeconds = 100;
            // Returns the wanted count but keeps it inside the range the wheel asks for, so a
            // count outside that range would be changed without notice.
            w.Random = (min, max) => Math.Clamp(steps, min, max);
        });
        return wheel;
    }

    [Fact]
    public void The_sectors_are_laid_out_from_the_table_backwards_with_the_first_in_red()
    {
        var wheel = Wheel(true, 150);
        var labels = wheel.giftParent!.Transform.Children.Select(c => c.GetChild(0).SceneObject.GetComponent<Text>()!).ToList();
        // Label k shows entry 19 − k: label 1 holds entry 18 with 180, label 2 entry 17 with 170.
        // The first label holds entry 19 and shows its text, not 190.
        Assert.Equal(("JACKPOT", "180", "170"), (labels[0].Value, labels[1].Value, labels[2].Value));
        Assert.Equal(wheel.redColor, labels[0].Color);
        // Sectors are 18 degrees apart, so the third one sits at 2 × 18 = 36.
        Assert.Equal(36f, wheel.giftParent.Transform.GetChild(2).LocalRotation);
    }

    [Fact]
    public void A_losing_count_of_161_takes_one_more_step_and_shows_the_prize_of_the_sector_it_stopped_on()
    {
        var wheel = Wheel(false, 161);
        wheel.StartSpin();
        // A second press during the spin must add nothing; the exact angle below would be off
        // otherwise.
        wheel.StartSpin();
        Assert.True(_host.RunUntil(() => wheel.winPopup!.ActiveSelf, 30));
        // 161 x 9 = 1449 degrees, one step past a sector: 1458, that is 18 degrees on.
        Assert.Equal(1458f, wheel.Transform.LocalRotation);
        var sector = BonusSpinController.SectorAtPointer(1458f);
        // Sector 19 carries entry 19 − 19 = 0, whose prize is 0.
        Assert.Equal(19, sector);
        // No entry has the count: the pop-up shows the prize under the pointer (entry 0), not the coin count.
        Assert.Equal("$ 0", wheel.winAmountText!.Value);
        Assert.True(wheel.exitButton!.Interactable);
    }

    [Fact]
    public void A_drawn_count_shows_its_entry_and_the_wheel_waits_its_day()
    {
        // Only entry 4 has the drawn count 150 in value1, and its prize of 75 differs from the 1
        // of the others, so the text proves which entry was used.
        var wheel = Wheel(true, 150, i => new WinValue { value1 = i == 4 ? 150 : 0, win = i == 4 ? 75 : 1 });
        wheel.StartSpin();
        Assert.True(_host.RunUntil(() => wheel.winPopup!.ActiveSelf, 30));
        Assert.Equal("$ 75", wheel.winAmountText!.Value);
        _host.StepFrame();
        Assert.Equal(BonusSpinController.WaitText, wheel.buttonText!.Value);
        // While the wheel waits, a press must leave the angle alone, even after two seconds.
        var before = wheel.Transform.LocalRotation;
        wheel.StartSpin();
        _host.Step(2);
        Assert.Equal(before, wheel.Transform.LocalRotation);
        // Together with the two seconds before, this passes the waitSeconds of 100 set in Wheel,
        // and the button offers a spin again.
        _host.Step(100);
        Assert.Equal(BonusSpinController.StartText, wheel.buttonText.Value);
    }

    [Fact]
    public void The_roulette_comes_to_rest_and_settles_on_the_sector_it_stopped_at()
    {
        var o = new SceneObject("roulette");
        // Without drag the body does not slow by itself, so coming to rest depends on the
        // roulette's StopPower.
        var body = o.Add<Body2D>(b => b.AngularDrag = 0);
        var roulette = o.Add<Roulette>(r => { r.RotatePower = 50; r.StopPower = 600; });
        roulette.Rotete();
        roulette.Rotete();
        // A lastSector of zero or more is the sign that the roulette has settled.
        Assert.True(_host.RunUntil(() => roulette.lastSector >= 0, 30));
        Assert.Equal(0, roulette.inRotate);
        Assert.Equal(roulette.lastSector * Roulette.SectorDegrees, o.Transform.LocalRotation, 3);
        Assert.Equal(0f, body.AngularVelocity);
    }

    /// <summary>
    /// Sectors are 24 degrees wide and centred on their angle, so the border between 0 and 1 is at
    /// 12. Angles wrap round: 355 is within 12 of a full turn and gives 0, while -24 equals 336 and
    /// gives 14, the last sector.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(11.9f, 0)]
    [InlineData(12.1f, 1)]
    [InlineData(355f, 0)]
    [InlineData(-24f, 14)]
    public void A_resting_angle_names_its_sector(float angle, int sector) => Assert.Equal(sector, Roulette.SectorAt(angle));
}
