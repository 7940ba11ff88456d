using Engine;

namespace Casino.Core;

/// <summary>One named step of the work that follows a successful login.</summary>
public sealed record PostLoginStep(string Name, Action Run);

/// <summary>
/// Runs the post-login steps in their order. Each step stands alone: an exception is logged with the
/// step's name and the next step still runs, so one broken service cannot leave the session half started.
/// </summary>
public static class PostLoginSequence
{
    /// <summary>Runs every step; returns the names of the steps that failed.</summary>
    public static IReadOnlyList<string> Run(IEnumerable<PostLoginStep> steps)
    {
        var failed = new List<string>();
        foreach (var step in steps)
        {
            try { step.Run(); }
            catch (Exception e)
            {
                failed.Add(step.Name);
                Log.Error($"Post-login step '{step.Name}' failed: {e.GetType().Name}: {e.Message}");
            }
        }
        return failed;
    }

    /// <summary>A step for a service this build does not hold yet: it only says so in the log.</summary>
    public static PostLoginStep Absent(string name, string service) =>
        new(name, () => Log.Info($"Post-login: {service} is not present; '{name}' skipped."));
}
