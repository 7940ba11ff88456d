using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Carvessa;
using Casino.Slots.Titles.Nimbrath;
using Engine.Net.Fakes;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>A spin pressed while the game's connection is down, on each framework: the player is told it was not sent.</summary>
public sealed class SpinWhileDisconnectedTests
{
    // Drops the socket, presses, and checks the notice and that nothing went out; the connection's return hides it
    // and the next press is taken (held until the server's "init" on the new connection).
    static void PressWhileDown(Engine.HeadlessHost host, FakeSocketConnection socket, SlotWebSocketConnection connection, Action press, Func<int> sent)
    {
        var before = sent();
        socket.Drop();
        host.StepFrames(2);
        connection.socketReconnect!.SetActive(false);   // the notice of the drop itself was closed: the press must say why
        press();
        host.StepFrames(2);
        Assert.Equal(before, sent());
        Assert.True(connection.socketReconnect.ActiveSelf);
        Assert.Equal(SlotWebSocketConnection.SpinNotSentText, connection.socketReconnectText!.Value);
        socket.Reconnect();
        host.StepFrames(2);
        Assert.False(connection.socketReconnect.ActiveSelf);
        Assert.False(connection.HasSpinRequest);
        press();
        host.StepFrames(2);
        Assert.True(connection.HasSpinRequest);
    }

    [Fact]
    public void First_framework()
    {
        using var rig = new PandreviRig();
        PressWhileDown(rig.Host, rig.Socket, rig.Connection, rig.PressSpin, () => rig.SpinsSent);
    }

    [Fact]
    public void Second_framework()
    {
        using var rig = new SecondTitleRig(NimbrathValues.Slug, [["A", "K", "Q", "J", "Ten"], ["Owl", "Frog", "White", "Black", "Wild"], ["K", "Q", "J", "Ten", "A"]], [0.01f, 0.05f, 0.1f], lines: [1, 5, 10], defaultBetIndex: 1, defaultLineIndex: 2);
        PressWhileDown(rig.Host, rig.Socket, rig.Connection, rig.PressSpin, () => rig.SpinsSent);
    }

    [Fact]
    public void Stand_alone()
    {
        using var rig = new StandAloneRig(CarvessaValues.Slug, CarvessaValues.Values.Symbols);
        PressWhileDown(rig.Host, rig.Socket, SlotWebSocketConnection.Instance!, rig.PressSpin, () => rig.SpinsSent);
    }
}
