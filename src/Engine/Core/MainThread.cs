namespace Engine;

/// <summary>
/// Work handed from other threads (socket and HTTP callbacks) to the main thread. Each loop has its own queue,
/// run at the start of every frame in the order things were posted; a post goes to the loop the work was started
/// under (the entered one, else the current one), so a reply reaches the world that asked, and one that arrives
/// after its loop is gone is dropped.
/// </summary>
public static class MainThread
{
    public static bool IsMainThread => EngineLoop.Current.IsMainThread;

    public static void Post(Action action) => EngineLoop.Owner.Post(action);

    /// <summary>Number of posted actions of the current loop not yet run.</summary>
    public static int Pending => EngineLoop.Current.PendingPosts;

    /// <summary>Runs everything the current loop was posted so far; an action posted while draining waits for the next frame.</summary>
    internal static void Drain() => EngineLoop.Current.DrainPosted();

    internal static void Clear() => EngineLoop.Current.ClearPosted();
}
