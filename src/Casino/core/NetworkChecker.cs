using Engine;

namespace Casino.Core;

/// <summary>
/// Session-wide network status: follows the device's reachability once per frame and announces each change once.
/// </summary>
public class NetworkChecker : SessionSingleton<NetworkChecker>
{
    public static event Action? OnNetworkConnected { add => OnNetworkConnectedEvent.Add(value); remove => OnNetworkConnectedEvent.Remove(value); }
    static readonly LoopEvent<Action> OnNetworkConnectedEvent = new();
    public static event Action? OnNetworkDisconnected { add => OnNetworkDisconnectedEvent.Add(value); remove => OnNetworkDisconnectedEvent.Remove(value); }
    static readonly LoopEvent<Action> OnNetworkDisconnectedEvent = new();

    /// <summary>The device's report that some network interface is up; tests put their own in place.</summary>
    public static Func<bool> Reachability { get => EngineLoop.Current.Local<ReachabilityHook>().Check; set => EngineLoop.Current.Local<ReachabilityHook>().Check = value; }

    sealed class ReachabilityHook { public Func<bool> Check = DefaultReachability; }

    public bool isConnected;

    protected override void OnCreate()
    {
        if (!ClaimInstance()) return;
        isConnected = Probe();
    }

    protected override void OnDestroy() => ReleaseInstance();

    protected override void OnUpdate()
    {
        var reachable = Probe();
        if (!isConnected && reachable)
        {
            isConnected = true;
            OnNetworkConnectedEvent.Handlers?.Invoke();
        }
        else if (isConnected && !reachable)
        {
            isConnected = false;
            OnNetworkDisconnectedEvent.Handlers?.Invoke();
        }
    }

    public bool IsConnected() => isConnected;

    /// <summary>True when the device reports no reachability right now.</summary>
    public bool IsActive() => !Probe();

    /// <summary>The status wherever it is asked: the watcher's flag, or the device's report when no watcher runs.</summary>
    public static bool CurrentlyConnected => Existing?.isConnected ?? Probe();

    static bool Probe()
    {
        try { return Reachability(); }
        catch (Exception e)
        {
            Log.Warning($"NetworkChecker: reachability check failed: {e.Message}");
            return false;
        }
    }

    static bool DefaultReachability() => Engine.Services.Device.IsInternetReachable;
}
