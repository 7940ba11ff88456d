namespace Casino.Catalog;

/// <summary>
/// What every slot framework (and a table game with a play hook) offers an unattended driver, whatever its
/// managers: start a spin (a round) as the spin or play button would, tell when it has fully played out, and the
/// balance it settled on.
/// </summary>
public interface ISlotPlay
{
    /// <summary>The game has its set-up from the server and can take a first spin (no loading screen lies over it).</summary>
    bool IsReady { get; }

    /// <summary>
    /// Presses spin, as a pointer on the spin button does when the game has one; false when the game did not take the
    /// spin (not allowed yet, short of funds, offline, the button covered).
    /// </summary>
    bool TrySpin();

    /// <summary>The button <see cref="TrySpin"/> presses, so a cover over it can be named; none when the game spins otherwise.</summary>
    Engine.UI.Button? SpinButton => null;

    /// <summary>The last spin has stopped, its wins and any free game it brought are over, and spinning is allowed again.</summary>
    bool IsSettled { get; }

    /// <summary>The balance the game shows once the last spin has settled.</summary>
    decimal SettledBalance { get; }

    /// <summary>Leaves the game the way its exit button does.</summary>
    void Exit();

    /// <summary>Counts what the game has played (spins and free spins started): unattended play's sign that it is not stuck.</summary>
    int Progress => 0;
}
