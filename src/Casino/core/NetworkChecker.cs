using Engine;

namespace Casino.Core;

/// <summary>
/// Session-wide network status: follows the device's reachability once per frame and announces each change once.
/// </summary>
public class NetworkChecker : Component
{
    static NetworkChecker? instance;

    public static NetworkChecker? Instance => SessionInstance.Read(instance);
    internal static NetworkChecker? Existing => SessionInstance.Peek(instance);

    public static event Action? OnNetworkConnected;
    public static event Action? OnNetworkDisconnected;

    /// <summary>The device's report that some network interface is up; tests put their own in place.</summary>
    public static Func<bool> Reachability { get; set; } = DefaultReachability;

    public bool isConnected;

    protected override void OnCreate()
    {
        if (!SessionInstance.Claim(ref instance, this)) return;
        isConnected = Probe();
    }

    protected override void OnDestroy() => SessionInstance.Release(ref instance, this);

    protected override void OnUpdate()
    {
        var reachable = Probe();
        if (!isConnected && reachable)
        {
            isConnected = true;
            OnNetworkConnected?.Invoke();
        }
        else if (isConnected && !reachable)
        {
            isConnected = false;
            OnNetworkDisconnected?.Invoke();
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
