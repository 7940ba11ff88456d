/*
 * Lets an unattended run play tickets through the LotterySetup it is given. TrySpin buys a ticket
 * and raises a flag; OnUpdate then waits until the ticket is bought and the fast-scratch button
 * can be pressed, lowers the flag and scratches. IsSettled stays false while that flag is up.
 */
using System.Globalization;
using Casino.Catalog;
using Casino.Core;
using Engine;

namespace Casino.Lottery.ScratchOff;

/// <summary>What an unattended run drives: one "spin" buys a ticket and fast-scratches it once that is allowed.</summary>
public class ScratchOffPlay : Component, ISlotPlay
{
    public LotterySetup? setup;
    bool _scratching;

    public bool IsReady => setup != null && LotteryWebSocketConnection.Existing is { IsSocketConnected: true } c
                           && c.GetTicketNumber(setup.gameSlug).Length > 0 && setup.IsIdle;

    public bool TrySpin()
    {
        if (setup == null || !IsReady) return false;
        setup.BuyTicket();
        _scratching = true;
        return !setup.IsIdle;
    }

    protected override void OnUpdate()
    {
        if (!_scratching || setup == null || !setup.HasBought) return;
        if (setup.fastScratch is not { Interactable: true }) return;
        // Lowered before the call, so one purchase leads to one fast scratch.
        _scratching = false;
        setup.FastScratch();
    }

    public bool IsSettled => setup != null && !_scratching && setup.IsIdle;

    public decimal SettledBalance =>
        decimal.Parse(setup?.playerCoinsText?.Value ?? "0", NumberStyles.Float, CultureInfo.InvariantCulture);

    public void Exit() => setup?.Exit();
}
