using Engine;

namespace Casino.Fishing;

/// <summary>
/// Server: one shot's charge as the balance service answers it. What the shot wins is paid only once the charge is
/// taken; a refused charge pays nothing, and its bullet hits nothing.
/// </summary>
public sealed class ShotCharge
{
    enum State { Open, Taken, Refused }

    State _state;
    List<Action>? _due;

    public bool IsRefused => _state == State.Refused;

    /// <summary>Runs <paramref name="pay"/> once the charge is taken: now, or when the answer comes; never when it is refused.</summary>
    public void Then(Action pay)
    {
        if (_state == State.Taken) pay();
        else if (_state == State.Open) (_due ??= new()).Add(pay);
    }

    /// <summary>The balance service's answer; the first one counts.</summary>
    public void Answer(bool taken)
    {
        if (_state != State.Open) return;
        _state = taken ? State.Taken : State.Refused;
        var due = _due;
        _due = null;
        if (!taken) return;
        foreach (var pay in due ?? [])
        {
            try { pay(); }
            catch (Exception e) { Log.Error($"A win paid after its charge was taken failed: {e}"); }
        }
    }

    /// <summary>A hit with no charge of its own (a bonus's laser or blast, already won) pays at once.</summary>
    public static void Pay(ShotCharge? charge, Action pay)
    {
        if (charge == null) pay();
        else charge.Then(pay);
    }
}
