using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Engine.Services;

public enum InstallResult { HandedOff, Refused }

/// <summary>The system clipboard, as the window provides it.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>
/// Device services: internet reachability (with a switch to simulate being offline), vibration, clipboard,
/// keep-awake, pause/resume and focus, quit, opening a URL, and the install hand-off of a signed package.
/// </summary>
public static class Device
{
    // Each loop's device: a server and its players in one process each have their own, and so does each test,
    // down to the last interface listing it read.
    sealed class State
    {
        public bool SimulateOffline, KeepScreenAwake, IsPaused, HasFocus = true;
        public Func<bool>? Probe;
        public int VibrationCount;
        public Func<ProcessStartInfo, bool> ProcessLauncher = DefaultLaunch;
        public string? InstallPublicKeyPem;
        public Func<bool> InterfaceCheck = ListInterfaces;
        public Task? ReachCheck;
        public volatile bool Reachable;
        public long? ReachCheckedAt;
    }

    static State S => EngineLoop.Current.Local<State>();
    static readonly LoopEvent<Action> VibratedEvent = new(), QuitRequestedEvent = new();
    static readonly LoopEvent<Action<bool>> PausedEvent = new(), FocusEvent = new();
    static readonly LoopEvent<Action<string>> InstallEvent = new();

    // ---- reachability ----

    /// <summary>While true the device reports no internet reachability, whatever the network does.</summary>
    public static bool SimulateOffline { get => S.SimulateOffline; set => S.SimulateOffline = value; }

    /// <summary>
    /// True when a network interface other than loopback is up (the device's own report, not a test of the backend).
    /// Listing the interfaces takes a millisecond or two, so after the first answer it is redone at most once a
    /// second off the main thread, and the last answer is given meanwhile.
    /// </summary>
    public static bool IsInternetReachable
    {
        get
        {
            if (SimulateOffline) return false;
            var s = S;
            if (s.Probe is { } probe) return probe();
            var now = Environment.TickCount64;
            if (s.ReachCheckedAt is not { } at) { s.Reachable = CheckInterfaces(s); s.ReachCheckedAt = now; }
            else if (now - at >= 1000 && s.ReachCheck is null or { IsCompleted: true })
            {
                s.ReachCheckedAt = now;
                s.ReachCheck = Task.Run(() => s.Reachable = CheckInterfaces(s));
            }
            return s.Reachable;
        }
    }

    /// <summary>Replaces the interface check (tests, or a host with its own notion of being online).</summary>
    public static Func<bool>? ReachabilityProbe
    {
        get => S.Probe;
        set => S.Probe = value;
    }

    /// <summary>The interface listing itself; replaceable so tests can make it slow.</summary>
    internal static Func<bool> InterfaceCheck { get => S.InterfaceCheck; set => S.InterfaceCheck = value; }

    /// <summary>Makes the next read start a fresh check (tests); returns the check then started, if any.</summary>
    internal static Task? ExpireReachability()
    {
        var s = S;
        s.ReachCheckedAt = Environment.TickCount64 - 1000;
        _ = IsInternetReachable;
        return s.ReachCheck;
    }

    static bool CheckInterfaces(State s)
    {
        try { return s.InterfaceCheck(); }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException) { return false; }
    }

    static bool ListInterfaces() =>
        NetworkInterface.GetAllNetworkInterfaces().Any(n =>
            n.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown &&
            n.NetworkInterfaceType != NetworkInterfaceType.Loopback);

    // ---- vibration, clipboard, keep-awake ----

    public static int VibrationCount { get => S.VibrationCount; private set => S.VibrationCount = value; }
    public static event Action? Vibrated { add => VibratedEvent.Add(value); remove => VibratedEvent.Remove(value); }

    /// <summary>A desktop has nothing to vibrate; the call is counted and announced so games can be tested.</summary>
    public static void Vibrate()
    {
        VibrationCount++;
        VibratedEvent.Handlers?.Invoke();
    }

    /// <summary>The platform's clipboard.</summary>
    public static IClipboard Clipboard { get => Platform.Current.Clipboard; set => Platform.Current.Clipboard = value; }

    public static string ClipboardText
    {
        get => Clipboard.Text;
        set => Clipboard.Text = value ?? "";
    }

    /// <summary>The screen never sleeps while set; the window honours it.</summary>
    public static bool KeepScreenAwake { get => S.KeepScreenAwake; set => S.KeepScreenAwake = value; }

    // ---- pause / focus / quit ----

    public static bool IsPaused { get => S.IsPaused; private set => S.IsPaused = value; }
    public static bool HasFocus { get => S.HasFocus; private set => S.HasFocus = value; }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public static event Action<bool>? ApplicationPaused { add => PausedEvent.Add(value); remove => PausedEvent.Remove(value); }
    public static event Action<bool>? FocusChanged { add => FocusEvent.Add(value); remove => FocusEvent.Remove(value); }
    public static event Action? QuitRequested { add => QuitRequestedEvent.Add(value); remove => QuitRequestedEvent.Remove(value); }

    /// <summary>Called by the window (or a test) when the app is minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        PausedEvent.Handlers?.Invoke(paused);
    }

    public static void SetFocus(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        FocusEvent.Handlers?.Invoke(focused);
    }

    /// <summary>Asks the running loop to stop after this frame.</summary>
    public static void Quit()
    {
        Log.Info("Quit requested");
        QuitRequestedEvent.Handlers?.Invoke();
        EngineLoop.Current.RequestQuit();
    }

    // ---- opening a URL ----

    /// <summary>Starts a process; replaced in tests. Returns false when it could not be started.</summary>
    public static Func<ProcessStartInfo, bool> ProcessLauncher { get => S.ProcessLauncher; set => S.ProcessLauncher = value; }

    /// <summary>
    /// Opens an http(s) address in the desktop's opener. The URL is one argument of the opener, never shell text.
    /// Anything else (file:, javascript:, relative text) is refused.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("OpenUrl refused: not an http(s) address");
            return false;
        }
        return ProcessLauncher(OpenerFor(uri.AbsoluteUri));
    }

    internal static ProcessStartInfo OpenerFor(string url)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        return psi;
    }

    static bool DefaultLaunch(ProcessStartInfo psi)
    {
        try
        {
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Could not start {psi.FileName}: {e.Message}");
            return false;
        }
    }

    // ---- install hand-off ----

    /// <summary>
    /// The pinned public key (PEM) the app's own packages are signed with: a setting. Unset means every install
    /// is refused.
    /// </summary>
    public static string? InstallPublicKeyPem { get => S.InstallPublicKeyPem; set => S.InstallPublicKeyPem = value; }

    /// <summary>Receives a verified package's path; the desktop has no system installer, so the app decides what to do.</summary>
    public static event Action<string>? InstallHandedOff { add => InstallEvent.Add(value); remove => InstallEvent.Remove(value); }

    /// <summary>Verifies the package's signature against the pinned key and hands it off; otherwise refuses.</summary>
    public static InstallResult InstallPackage(string packagePath)
    {
        string? why;
        if (string.IsNullOrEmpty(InstallPublicKeyPem)) why = "no signing key is pinned";
        else
        {
            byte[] bytes;
            try { bytes = File.ReadAllBytes(packagePath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Log.Warning($"Install refused: cannot read the package ({e.GetType().Name})");
                return InstallResult.Refused;
            }
            if (PackageSignature.Verify(bytes, InstallPublicKeyPem, out why))
            {
                Log.Info($"Install hand-off: {packagePath}");
                InstallEvent.Handlers?.Invoke(packagePath);
                return InstallResult.HandedOff;
            }
        }
        Log.Warning($"Install refused: {why}");
        return InstallResult.Refused;
    }
}
