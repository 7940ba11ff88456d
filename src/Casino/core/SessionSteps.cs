using Engine;

namespace Casino.Core;

/// <summary>One named step of a session sequence (after login, back to login).</summary>
public sealed record SessionStep(string Name, Action Run);

/// <summary>
/// Runs session steps in their order. Each step stands alone: an exception is logged with the step's
/// name and the next step still runs, so one broken service cannot leave the session half started or half ended.
/// </summary>
public static class SessionSteps
{
    /// <summary>Runs every step; returns the names of the steps that failed.</summary>
    public static IReadOnlyList<string> Run(IEnumerable<SessionStep> steps)
    {
        var failed = new List<string>();
        foreach (var step in steps)
        {
            try { step.Run(); }
            catch (Exception e)
            {
                failed.Add(step.Name);
                Log.Error($"Session step '{step.Name}' failed: {e.GetType().Name}: {e.Message}");
            }
        }
        return failed;
    }

    /// <summary>A step for a service this build does not hold yet: it only says so in the log.</summary>
    public static SessionStep Absent(string name, string service) =>
        new(name, () => Log.Info($"{service} is not present; '{name}' skipped."));
}
