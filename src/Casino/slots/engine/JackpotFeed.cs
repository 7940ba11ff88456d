using Casino.Core;
using Engine;

namespace Casino.Slots.SlotEngine;

/// <summary>The four progressive pots a title shows.</summary>
public sealed record JackpotPots(decimal grand, decimal major, decimal minor, decimal mini);

/// <summary>
/// Where a slot title reads the progressive pots. The session's "/jackpot" connection is the live source; a game
/// scene without one falls back on <see cref="SetUpJackpotFeed"/>.
/// </summary>
public interface IJackpotFeed
{
    /// <summary>The pots as they stood when the feed started; null until known.</summary>
    JackpotPots? Initial { get; }
    /// <summary>The pots after the last change; null until one came.</summary>
    JackpotPots? Current { get; }
    /// <summary>Raised on the main thread after <see cref="Current"/> changed.</summary>
    event Action? Changed;
}

/// <summary>The pots the game's set-up reply carries with its bet table, for a session that has no live jackpot feed.</summary>
public sealed class SetUpJackpotFeed : Component, IJackpotFeed
{
    public JackpotPots? Initial { get; private set; }
    public JackpotPots? Current { get; private set; }
    public event Action? Changed;

    /// <summary>The session's live feed when there is one, else this scene's fallback.</summary>
    public static IJackpotFeed? Find() =>
        JackpotWebSocketConnection.Existing is { } live ? new SessionJackpotFeed(live) : Component.Find<SetUpJackpotFeed>();

    protected override void OnStart() => Listen(() => SlotManagerTesting.initialDataSet += OnSetUp);

    void OnSetUp()
    {
        var tier = SlotWebSocketConnection.Existing?.GetInitialData().betAmounts?.jackpotTier;
        if (tier == null) return;
        Initial = Current = new JackpotPots(tier.GRAND, tier.MAJOR, tier.MINOR, tier.MINI);
        Changed?.Invoke();
    }
}

/// <summary>The pots of the session's "/jackpot" connection: those of its "init" push, then each "accumulated" push.</summary>
public sealed class SessionJackpotFeed(JackpotWebSocketConnection connection) : IJackpotFeed
{
    public JackpotPots? Initial => connection.GetIfInfoReady() ? Pots(connection.GetJackpotInit().Accumulated) : null;
    public JackpotPots? Current => Pots(connection.GetJackpotAccumulated());

    public event Action? Changed
    {
        add => JackpotWebSocketConnection.OnJackpotChange += value;
        remove => JackpotWebSocketConnection.OnJackpotChange -= value;
    }

    static JackpotPots? Pots(JackpotAccumulated? a) => a == null ? null : new JackpotPots(a.grand, a.major, a.minor, a.mini);
}
