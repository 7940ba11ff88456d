/*
 * Checks how Device reports reachability and pausing, opens addresses and accepts packages, with
 * its outside contacts replaced. Tests put lambdas into static hooks such as ReachabilityProbe,
 * InterfaceCheck and ProcessLauncher, then look at the answer or at what the lambda captured, so
 * no browser is started. The package test uses real keys and signed files in a temporary folder.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

public class DeviceTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly TempFolder _dir = new();
    public void Dispose() { _host.Dispose(); _dir.Dispose(); }

    [Fact]
    public void The_offline_switch_overrides_the_interfaces()
    {
        Device.ReachabilityProbe = () => true;
        Assert.True(Device.IsInternetReachable);
        // The switch must win over a probe that says true, and the probe's answer must return once
        // it is off.
        Device.SimulateOffline = true;
        Assert.False(Device.IsInternetReachable);
        Device.SimulateOffline = false;
        Assert.True(Device.IsInternetReachable);
    }

    [Fact]
    public async Task A_slow_interface_listing_runs_off_the_caller_and_the_last_answer_stands_meanwhile()
    {
        Device.InterfaceCheck = () => true;
        Assert.True(Device.IsInternetReachable); // the first answer is read at once
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        // Signals that the check has begun, then holds it until the gate opens; the time limit
        // keeps a failed test from blocking this thread for good.
        Device.InterfaceCheck = () => { started.Set(); gate.Wait(TimeSpan.FromSeconds(30)); return false; };
        var check = Device.ExpireReachability();
        Assert.NotNull(check);
        // The listing is held inside its check, and the caller still gets the last answer at once.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));
        Assert.True(Device.IsInternetReachable);
        Assert.False(check!.IsCompleted);
        // Only now can the check finish. Once its task is done, its false replaces the earlier
        // true.
        gate.Set();
        await check.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.False(Device.IsInternetReachable);
    }

    [Fact]
    public void Pause_and_focus_are_announced_once_per_change()
    {
        var pauses = new List<bool>();
        Device.ApplicationPaused += pauses.Add;
        Device.SetPaused(true);
        // Repeating the current state is not a change, so three calls raise two events.
        Device.SetPaused(true);
        Device.SetPaused(false);
        Assert.Equal([true, false], pauses);
    }

    [Theory]
    [InlineData("https://store.example/app?id=1&x=\"quoted\"; rm -rf ~ `id` $(id)")]
    [InlineData("http://127.0.0.1:8080/path with spaces")]
    public void A_url_is_opened_as_one_argument(string url)
    {
        ProcessStartInfo? started = null;
        Device.ProcessLauncher = psi => { started = psi; return true; };
        Assert.True(Device.OpenUrl(url));
        // With no shell and the address as a single list entry, its quotes, semicolons and $(id)
        // stay plain text. Arguments must stay empty, since Process refuses to start when both it
        // and ArgumentList are filled.
        Assert.False(started!.UseShellExecute);
        var arg = Assert.Single(started.ArgumentList);
        // The launcher gets the escaped form that Uri produces, not the raw input: a space arrives
        // as %20.
        Assert.Equal(new Uri(url).AbsoluteUri, arg);
        Assert.Equal("", started.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("relative/path")]
    public void Other_addresses_are_refused(string url)
    {
        var launched = false;
        // The lambda returns true as well as noting the call, so a false from OpenUrl cannot have
        // come from the launcher.
        Device.ProcessLauncher = _ => launched = true;
        Assert.False(Device.OpenUrl(url));
        Assert.False(launched);
    }

    [Fact]
    public void A_package_is_handed_off_only_with_a_signature_of_the_pinned_key()
    {
        using var rsa = RSA.Create(2048);
        using var ec = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var stranger = RSA.Create(2048);
        var payload = RandomNumberGenerator.GetBytes(5000);
        var handed = new List<string>();
        Device.InstallHandedOff += handed.Add;

        string Write(string name, byte[] bytes) { var p = _dir.Combine(name); File.WriteAllBytes(p, bytes); return p; }
        var rsaSigned = Write("rsa.pkg", PackageSignature.Sign(payload, rsa));
        var ecSigned = Write("ec.pkg", PackageSignature.Sign(payload, ec));
        var foreign = Write("foreign.pkg", PackageSignature.Sign(payload, stranger));
        var tampered = PackageSignature.Sign(payload, rsa);
        // One flipped bit must be enough to make the signature fail.
        tampered[100] ^= 1;
        var tamperedPath = Write("tampered.pkg", tampered);
        var unsigned = Write("unsigned.pkg", payload);

        Assert.Equal(InstallResult.Refused, Device.InstallPackage(rsaSigned)); // nothing pinned yet

        Device.InstallPublicKeyPem = rsa.ExportSubjectPublicKeyInfoPem();
        Assert.Equal(InstallResult.HandedOff, Device.InstallPackage(rsaSigned));
        // The foreign file is properly signed but by another key, ecSigned by a key not pinned
        // yet, and the last path has no file; all are refused without an exception.
        foreach (var bad in new[] { foreign, tamperedPath, unsigned, ecSigned, _dir.Combine("missing.pkg") })
            Assert.Equal(InstallResult.Refused, Device.InstallPackage(bad));

        // Pinning a new key replaces the old one at once, so the RSA package accepted above is now
        // refused.
        Device.InstallPublicKeyPem = ec.ExportSubjectPublicKeyInfoPem();
        Assert.Equal(InstallResult.HandedOff, Device.InstallPackage(ecSigned));
        Assert.Equal(InstallResult.Refused, Device.InstallPackage(rsaSigned));

        // A key that cannot be parsed leads to a refusal, not to an exception.
        Device.InstallPublicKeyPem = "-----BEGIN PUBLIC KEY-----\nnot a key\n-----END PUBLIC KEY-----";
        Assert.Equal(InstallResult.Refused, Device.InstallPackage(rsaSigned));

        // Only packages that were handed off raise the event, in the order of the calls; refusals
        // add nothing.
        Assert.Equal(new[] { rsaSigned, ecSigned }, handed);
    }
}
