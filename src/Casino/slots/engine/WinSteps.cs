using System.Collections;
using Engine;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// A spin's win presentation as an ordered list of named steps (count-up, banner, line cycle, big win, jackpot,
/// free-game trigger, settle). An immediate step runs at once and says whether the presentation goes on after it;
/// a routine step is a timed routine the presentation waits for before the next step (a pause between steps), and
/// the presentation always goes on after it. A framework builds the list from the title's values; a title inserts a
/// step of its own or replaces one, by name, instead of restating the whole check.
/// </summary>
public sealed class WinSteps
{
    readonly List<Step> _steps = new();

    /// <summary>An immediate step (<see cref="Run"/>) or a routine step (<see cref="Routine"/>).</summary>
    readonly record struct Step(string Name, Func<bool>? Run, Func<IEnumerator>? Routine);

    public IReadOnlyList<string> Names => _steps.Select(s => s.Name).ToList();

    /// <summary>Adds a step that ends the presentation when it returns false.</summary>
    public WinSteps Add(string name, Func<bool> run) => Add(new Step(name, run, null));

    /// <summary>Adds a step after which the presentation always goes on.</summary>
    public WinSteps Add(string name, Action run) => Add(name, Always(run));

    /// <summary>Adds a routine step: the next step follows when the routine has ended (at once when it ends without a wait).</summary>
    public WinSteps Add(string name, Func<IEnumerator> routine) => Add(new Step(name, null, routine));

    public WinSteps InsertBefore(string before, string name, Func<bool> run) => Insert(IndexOf(before), new Step(name, run, null));

    public WinSteps InsertBefore(string before, string name, Action run) => InsertBefore(before, name, Always(run));

    public WinSteps InsertBefore(string before, string name, Func<IEnumerator> routine) => Insert(IndexOf(before), new Step(name, null, routine));

    public WinSteps InsertAfter(string after, string name, Func<bool> run) => Insert(IndexOf(after) + 1, new Step(name, run, null));

    public WinSteps InsertAfter(string after, string name, Action run) => InsertAfter(after, name, Always(run));

    public WinSteps InsertAfter(string after, string name, Func<IEnumerator> routine) => Insert(IndexOf(after) + 1, new Step(name, null, routine));

    /// <summary>Puts <paramref name="run"/> in the place of the step <paramref name="name"/>.</summary>
    public WinSteps Replace(string name, Func<bool> run)
    {
        _steps[IndexOf(name)] = new Step(name, run, null);
        return this;
    }

    public WinSteps Replace(string name, Action run) => Replace(name, Always(run));

    /// <summary>Puts the routine step <paramref name="routine"/> in the place of the step <paramref name="name"/>.</summary>
    public WinSteps Replace(string name, Func<IEnumerator> routine)
    {
        _steps[IndexOf(name)] = new Step(name, null, routine);
        return this;
    }

    public WinSteps Remove(string name)
    {
        _steps.RemoveAt(IndexOf(name));
        return this;
    }

    /// <summary>Runs the steps in order until one ends the presentation; no routine step may wait.</summary>
    public void Run()
    {
        var play = Play();
        if (play.MoveNext())
            throw new InvalidOperationException("A routine step of the win presentation waits; run it with Run(owner) or as a routine (Play).");
    }

    /// <summary>
    /// Runs the immediate steps at once, as <see cref="Run()"/> does; from the first routine step on, the rest runs as
    /// a timed routine of <paramref name="owner"/> (so the owner's <c>StopAllRoutines</c> ends it).
    /// </summary>
    public void Run(Component owner)
    {
        var play = Play();
        if (play.MoveNext()) owner.StartRoutine(Resume(play));
    }

    /// <summary>The presentation as one timed routine: immediate steps in the same frame, a routine step waited for.</summary>
    public IEnumerator Play()
    {
        foreach (var step in _steps.ToList())
        {
            if (step.Run != null)
            {
                if (!step.Run()) yield break;
                continue;
            }
            // Taken inline, so a routine that ends without a wait leaves the next step in the same call.
            var routine = step.Routine!();
            while (routine.MoveNext()) yield return routine.Current;
        }
    }

    // The routine step already taken from the presentation comes first.
    static IEnumerator Resume(IEnumerator play)
    {
        do yield return play.Current;
        while (play.MoveNext());
    }

    WinSteps Add(Step step)
    {
        if (_steps.Any(s => s.Name == step.Name)) throw new InvalidOperationException($"The win presentation already has a step \"{step.Name}\".");
        _steps.Add(step);
        return this;
    }

    WinSteps Insert(int index, Step step)
    {
        _steps.Insert(index, step);
        return this;
    }

    int IndexOf(string name)
    {
        var i = _steps.FindIndex(s => s.Name == name);
        return i >= 0 ? i : throw new InvalidOperationException($"The win presentation has no step \"{name}\" (it has {string.Join(", ", Names)}).");
    }

    static Func<bool> Always(Action run) => () =>
    {
        run();
        return true;
    };
}
