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
    sealed class MemoryClipboard : IClipboard { public string Text { get; set; } = ""; }


    // ---- reachability ----

    /// <summary>While true the device reports no internet reachability, whatever the network does.</summary>
    public static bool SimulateOffline { get; set; }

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
            if (ReachabilityProbe is { } probe) return probe();
            var now = Environment.TickCount64;
            if (_reachCheckedAt is not { } at) { _reachable = CheckInterfaces(); _reachCheckedAt = now; }
            else if (now - at >= 1000 && _reachCheck is null or { IsCompleted: true })
            {
                _reachCheckedAt = now;
                _reachCheck = Task.Run(() => _reachable = CheckInterfaces());
            }
            return _reachable;
        }
    }

    /// <summary>Replaces the interface check (tests, or a host with its own notion of being online).</summary>
    public static Func<bool>? ReachabilityProbe
    {
        get => _probe;
        set { _probe = value; _reachCheckedAt = null; }
    }

    static Func<bool>? _probe;
    static Task? _reachCheck;
    static volatile bool _reachable;
    static long? _reachCheckedAt;

    /// <summary>The interface listing itself; replaceable so tests can make it slow.</summary>
    internal static Func<bool> InterfaceCheck { get; set; } = ListInterfaces;

    /// <summary>Makes the next read start a fresh check (tests); returns the check then started, if any.</summary>
    internal static Task? ExpireReachability()
    {
        _reachCheckedAt = Environment.TickCount64 - 1000;
        _ = IsInternetReachable;
        return _reachCheck;
    }

    static bool CheckInterfaces()
    {
        try { return InterfaceCheck(); }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException) { return false; }
    }

    static bool ListInterfaces() =>
        NetworkInterface.GetAllNetworkInterfaces().Any(n =>
            n.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown &&
            n.NetworkInterfaceType != NetworkInterfaceType.Loopback);

    // ---- vibration, clipboard, keep-awake ----

    public static int VibrationCount { get; private set; }
    public static event Action? Vibrated;

    /// <summary>A desktop has nothing to vibrate; the call is counted and announced so games can be tested.</summary>
    public static void Vibrate()
    {
        VibrationCount++;
        Vibrated?.Invoke();
    }

    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public static string ClipboardText
    {
        get => Clipboard.Text;
        set => Clipboard.Text = value ?? "";
    }

    /// <summary>The screen never sleeps while set; the window honours it.</summary>
    public static bool KeepScreenAwake { get; set; }

    // ---- pause / focus / quit ----

    public static bool IsPaused { get; private set; }
    public static bool HasFocus { get; private set; } = true;

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public static event Action<bool>? ApplicationPaused;
    public static event Action<bool>? FocusChanged;
    public static event Action? QuitRequested;

    /// <summary>Called by the window (or a test) when the app is minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        ApplicationPaused?.Invoke(paused);
    }

    public static void SetFocus(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Asks the running loop to stop after this frame.</summary>
    public static void Quit()
    {
        Log.Info("Quit requested");
        QuitRequested?.Invoke();
        EngineLoop.Current.RequestQuit();
    }

    // ---- opening a URL ----

    /// <summary>Starts a process; replaced in tests. Returns false when it could not be started.</summary>
    public static Func<ProcessStartInfo, bool> ProcessLauncher { get; set; } = DefaultLaunch;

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
    public static string? InstallPublicKeyPem { get; set; }

    /// <summary>Receives a verified package's path; the desktop has no system installer, so the app decides what to do.</summary>
    public static event Action<string>? InstallHandedOff;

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
                InstallHandedOff?.Invoke(packagePath);
                return InstallResult.HandedOff;
            }
        }
        Log.Warning($"Install refused: {why}");
        return InstallResult.Refused;
    }

    /// <summary>Back to the state of a fresh run (tests).</summary>
    public static void Reset()
    {
        SimulateOffline = false;
        ReachabilityProbe = null;
        InterfaceCheck = ListInterfaces;
        _reachCheckedAt = null;
        VibrationCount = 0;
        Vibrated = null;
        Clipboard = new MemoryClipboard();
        KeepScreenAwake = false;
        IsPaused = false;
        HasFocus = true;
        ApplicationPaused = FocusChanged = null;
        QuitRequested = null;
        ProcessLauncher = DefaultLaunch;
        InstallPublicKeyPem = null;
        InstallHandedOff = null;
    }
}
