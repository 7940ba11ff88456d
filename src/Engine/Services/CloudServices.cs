using Engine.Prefs;

namespace Engine.Services;

public enum ServicesState { Uninitialized, Initializing, Initialized }

public sealed class CloudServicesException(string message) : Exception(message);

/// <summary>
/// Stand-in for the cloud game services: initialisation with an environment name, anonymous sign-in,
/// remote settings fetched from the backend, analytics written to a local event log. Nothing leaves the device
/// except the remote-settings request to our own backend. Operations complete on the main thread.
/// </summary>
public static class CloudServices
{
    // Each loop has its own services session.
    sealed class Session
    {
        public string? BackendBase, DataFolder;
        public ServicesState State;
        public string EnvironmentName = "";
    }

    static Session S => EngineLoop.Current.Local<Session>();

    /// <summary>The backend the remote settings come from (GET BackendBase + "/remote-settings").</summary>
    public static string? BackendBase { get => S.BackendBase; set => S.BackendBase = value; }

    /// <summary>Folder of the local event log; the user data folder unless set.</summary>
    public static string? DataFolder { get => S.DataFolder; set => S.DataFolder = value; }

    public static ServicesState State { get => S.State; private set => S.State = value; }
    public static string EnvironmentName { get => S.EnvironmentName; private set => S.EnvironmentName = value; }

    public static Task InitializeAsync(string environmentName)
    {
        if (string.IsNullOrWhiteSpace(environmentName))
            return Task.FromException(new CloudServicesException("An environment name is required."));
        State = ServicesState.Initializing;
        return OnMainThread(() =>
        {
            EnvironmentName = environmentName;
            State = ServicesState.Initialized;
            Log.Info($"Cloud services initialised in environment \"{environmentName}\"");
        });
    }

    internal static void RequireInitialized()
    {
        if (State != ServicesState.Initialized) throw new CloudServicesException("Cloud services are not initialised.");
    }

    internal static string Folder => DataFolder ?? UserData.Root;

    /// <summary>Completes on the next drain of the main-thread queue, as a real service's callback would.</summary>
    internal static Task OnMainThread(Action action) => OnMainThread(() => { action(); return true; });

    /// <summary><see cref="OnMainThread(Action)"/> with a result.</summary>
    internal static Task<T> OnMainThread<T>(Func<T> action)
    {
        var tcs = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        EngineLoop.Owner.Post(() =>
        {
            try { tcs.TrySetResult(action()); }
            catch (Exception e) { tcs.TrySetException(e); }
        });
        return tcs.Task;
    }
}
