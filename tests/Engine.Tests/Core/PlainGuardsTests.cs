using Xunit;

namespace Engine.Tests.Core;

/// <summary>
/// The subscription guards a program compiled ahead of time uses (no code generation): each calls its handler until
/// the subscription is released, and not after, for the listed shapes and for one made by type.
/// </summary>
public class PlainGuardsTests
{
    [Fact]
    public void A_guard_calls_its_handler_until_released()
    {
        var calls = new List<string>();
        var s = new Subscriptions.Subscription(null, untilDisabled: false);
        var zero = (Action)Subscriptions.PlainGuards.For(typeof(Action))!(new Action(() => calls.Add("zero")), s);
        var one = (Action<string>)Subscriptions.PlainGuards.For(typeof(Action<string>))!(new Action<string>(calls.Add), s);
        var two = (Action<int, bool>)Subscriptions.PlainGuards.For(typeof(Action<int, bool>))!(new Action<int, bool>((i, b) => calls.Add($"{i} {b}")), s);
        // Not listed: made from the generic shape.
        var made = (Action<Scene>)Subscriptions.PlainGuards.For(typeof(Action<Scene>))!(new Action<Scene>(_ => calls.Add("scene")), s);

        zero();
        one("one");
        two(2, true);
        made(null!);
        s.Release();
        zero();
        one("late");
        two(3, false);
        made(null!);

        Assert.Equal(["zero", "one", "2 True", "scene"], calls);
    }
}
