/*
 * Checks that ServerAccount.Load takes the server's account from environment variables or from a
 * two-line file, and returns null with a reason in its out parameter when it refuses. Each test
 * hands Load an argument list and a lookup function in place of the real environment. The file's
 * path goes in through Settings while the host field is alive.
 */
using Casino.Fishing.Hosting;
using Engine;
using Xunit;

namespace Casino.Tests.Fishing;

/// <summary>Where the dedicated server's account may come from: the environment or an owner-only file, never the command line.</summary>
public sealed class ServerAccountTests : IDisposable
{
    readonly string _file = Path.Combine(Path.GetTempPath(), $"fish-account-{Guid.NewGuid():N}");
    // The account file is a setting of this test's own world.
    readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        if (File.Exists(_file)) File.Delete(_file);
    }

    /// <summary>
    /// Answers null for every variable, so Load has to look elsewhere or give up.
    /// </summary>
    static string? NoEnvironment(string _) => null;

    [Fact]
    public void The_environment_gives_the_account_and_a_password_on_the_command_line_is_refused_without_being_repeated()
    {
        var env = new Dictionary<string, string?> { [ServerAccount.UserVariable] = "fishserver", [ServerAccount.PasswordVariable] = "s3cret" };
        var account = ServerAccount.Load(["--server"], env.GetValueOrDefault, out _);
        Assert.Equal(("fishserver", "s3cret"), (account!.Username, account.Password));
        Assert.DoesNotContain("s3cret", account.ToString());

        // The environment still offers a full account here, so the argument alone causes the
        // refusal.
        Assert.Null(ServerAccount.Load(["--server", "--FishServer:Password=s3cret"], env.GetValueOrDefault, out var why));
        Assert.Contains("command line", why);
        Assert.DoesNotContain("s3cret", why);
        Assert.Null(ServerAccount.Load([], NoEnvironment, out why));
        Assert.Contains(ServerAccount.UserVariable, why);
    }

    [Fact]
    public void An_account_file_is_read_only_when_no_one_but_its_owner_can_read_it()
    {
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllLines(_file, ["fishserver", "s3cret"]);
        Settings.Set(ServerAccount.FileSetting, _file);
        // Group read is the one permission too many; the same file loads once it is taken away
        // below.
        File.SetUnixFileMode(_file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead);
        Assert.Null(ServerAccount.Load([], NoEnvironment, out var why));
        Assert.Contains("chmod 600", why);
        File.SetUnixFileMode(_file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("s3cret", ServerAccount.Load([], NoEnvironment, out _)!.Password);
        // Rewriting keeps the file's mode, so the refusal now comes from the missing second line.
        File.WriteAllLines(_file, ["fishserver"]);
        Assert.Null(ServerAccount.Load([], NoEnvironment, out why));
        Assert.Contains("second", why);
    }
}
