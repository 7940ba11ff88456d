namespace Engine.Tests;

/// <summary>For tests that talk to a real socket: runs the main-thread queue until a condition holds.</summary>
public static class Pump
{
    // Generous: the deadline only ends a wait that failed, and a machine busy with other runs is slow.
    public static void Until(Func<bool> done, int timeoutMs = 30_000)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (true)
        {
            MainThread.Drain();
            if (done()) return;
            if (Environment.TickCount64 > deadline) throw new TimeoutException("condition not reached in time");
            Thread.Sleep(2);
        }
    }

    public static T Done<T>(T op, int timeoutMs = 30_000) where T : IPendingOperation
    {
        Until(() => op.IsDone, timeoutMs);
        return op;
    }
}
