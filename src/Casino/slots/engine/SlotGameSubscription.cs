using System.Collections;
using Casino.Core;
using Engine;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// What every slot game manager hears from its scene's connection and the session, held as one subscription: made
/// when the manager starts, ended once when it is destroyed, so no handler outlives its manager.
/// </summary>
public sealed class SlotGameSubscription
{
    public required Action InitialData { get; init; }
    /// <summary>A spin reply, handed with the event (<see cref="SlotWebSocketConnection.OnSpinData"/>).</summary>
    public required Action<SlotSpinReply> SpinData { get; init; }
    /// <summary>A balance push, handed with the event (<see cref="SlotWebSocketConnection.OnBalanceData"/>).</summary>
    public required Action<BalanceDetail> BalanceData { get; init; }
    public required Action SpinTimedOut { get; init; }
    /// <summary>The jackpot pop-up has been shown (<see cref="SlotWebSocketConnection.JackpotBalanceUpdate"/>).</summary>
    public required Action JackpotShown { get; init; }
    /// <summary>The session pushed a new balance (the lobby's coin count).</summary>
    public required Action SessionBalance { get; init; }
    public Action? BonusData { get; init; }
    /// <summary>The set-up failed (<see cref="SlotWebSocketConnection.APIError"/>).</summary>
    public Action? SetUpFailed { get; init; }

    bool _on;

    public void Subscribe()
    {
        if (_on) return;
        _on = true;
        SlotWebSocketConnection.InitialAPIData += InitialData;
        SlotWebSocketConnection.OnBalanceData += BalanceData;
        SlotWebSocketConnection.OnSpinData += SpinData;
        if (BonusData != null) SlotWebSocketConnection.OnBonusData += BonusData;
        SlotWebSocketConnection.JackpotBalanceUpdate += JackpotShown;
        if (SetUpFailed != null) SlotWebSocketConnection.APIError += SetUpFailed;
        SlotWebSocketConnection.OnSpinAPIError += SpinTimedOut;
        AuthenticationWebSocketConnection.BalanceUpdate += SessionBalance;
    }

    public void Unsubscribe()
    {
        if (!_on) return;
        _on = false;
        SlotWebSocketConnection.InitialAPIData -= InitialData;
        SlotWebSocketConnection.OnBalanceData -= BalanceData;
        SlotWebSocketConnection.OnSpinData -= SpinData;
        if (BonusData != null) SlotWebSocketConnection.OnBonusData -= BonusData;
        SlotWebSocketConnection.JackpotBalanceUpdate -= JackpotShown;
        if (SetUpFailed != null) SlotWebSocketConnection.APIError -= SetUpFailed;
        SlotWebSocketConnection.OnSpinAPIError -= SpinTimedOut;
        AuthenticationWebSocketConnection.BalanceUpdate -= SessionBalance;
    }
}

/// <summary>The in-game balance updates every framework makes the same way.</summary>
public static class SlotBalance
{
    /// <summary>How long after the jackpot pop-up the balance it brought is shown.</summary>
    public const float JackpotBalanceDelay = 3.5f;

    /// <summary>The session's coin count, which a session balance push makes the game's balance; null without a session.</summary>
    public static decimal? SessionCoins => APICommunicationManager.Existing?.GetCoinCount();

    /// <summary>
    /// After the jackpot pop-up's time, the balance after the jackpot becomes the game's settled balance
    /// (<paramref name="settled"/>), so the next spin starts from it, and <paramref name="show"/> shows it; then
    /// <paramref name="then"/>.
    /// </summary>
    public static IEnumerator AfterJackpot(SlotWebSocketConnection? connection, BalanceDetail settled, Action<decimal> show, Action? then = null)
    {
        yield return Wait.Seconds(JackpotBalanceDelay);
        if (connection is { } c)
        {
            var balance = c.BalanceAfterJackpot();
            settled.newBalance = balance;
            show(balance);
        }
        then?.Invoke();
    }

    /// <inheritdoc cref="AfterJackpot(SlotWebSocketConnection?, BalanceDetail, Action{decimal}, Action?)"/>
    public static IEnumerator AfterJackpot(BalanceDetail settled, Action<decimal> show, Action? then = null) =>
        AfterJackpot(SlotWebSocketConnection.Existing, settled, show, then);
}

/// <summary>
/// The auto-spin series a feature interrupted: counted with the spins left, or endless. The feature's end resumes it
/// once through the framework's own auto-spin starts.
/// </summary>
public sealed class AutoSpinResume
{
    public bool Counted;
    public int Left;
    public bool Endless;

    public void Resume(Action<int> counted, Action endless)
    {
        if (Counted)
        {
            Counted = false;
            counted(Left);
        }
        else if (Endless)
        {
            Endless = false;
            endless();
        }
    }
}
