namespace Casino.Slots.SlotEngine;

/// <summary>
/// A spin's win presentation as an ordered list of named steps (count-up, banner, line cycle, big win, jackpot,
/// free-game trigger, settle). Each step says whether the presentation goes on after it. A framework builds the
/// list from the title's values; a title inserts a step of its own or replaces one, by name, instead of restating
/// the whole check.
/// </summary>
public sealed class WinSteps
{
    readonly List<(string Name, Func<bool> Run)> _steps = new();

    public IReadOnlyList<string> Names => _steps.Select(s => s.Name).ToList();

    /// <summary>Adds a step that ends the presentation when it returns false.</summary>
    public WinSteps Add(string name, Func<bool> run)
    {
        if (_steps.Any(s => s.Name == name)) throw new InvalidOperationException($"The win presentation already has a step \"{name}\".");
        _steps.Add((name, run));
        return this;
    }

    /// <summary>Adds a step after which the presentation always goes on.</summary>
    public WinSteps Add(string name, Action run) => Add(name, Always(run));

    public WinSteps InsertBefore(string before, string name, Func<bool> run)
    {
        _steps.Insert(IndexOf(before), (name, run));
        return this;
    }

    public WinSteps InsertBefore(string before, string name, Action run) => InsertBefore(before, name, Always(run));

    public WinSteps InsertAfter(string after, string name, Func<bool> run)
    {
        _steps.Insert(IndexOf(after) + 1, (name, run));
        return this;
    }

    public WinSteps InsertAfter(string after, string name, Action run) => InsertAfter(after, name, Always(run));

    /// <summary>Puts <paramref name="run"/> in the place of the step <paramref name="name"/>.</summary>
    public WinSteps Replace(string name, Func<bool> run)
    {
        _steps[IndexOf(name)] = (name, run);
        return this;
    }

    public WinSteps Replace(string name, Action run) => Replace(name, Always(run));

    public WinSteps Remove(string name)
    {
        _steps.RemoveAt(IndexOf(name));
        return this;
    }

    /// <summary>Runs the steps in order until one ends the presentation.</summary>
    public void Run()
    {
        foreach (var (_, run) in _steps)
            if (!run()) return;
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
