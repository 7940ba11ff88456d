/*
 * Checks that a secret goes into a credentials file which its owner alone may read and write, and
 * stays out of the log and the ordinary prefs file. CredentialStore is used through static
 * members, so its state outlives a test: xUnit builds the class anew for each test, and the
 * constructor then points the store at a new temp folder. Setting the folder again stands in for a
 * restart.
 */
using Engine.Prefs;
using Xunit;

namespace Engine.Tests.Prefs;

public class CredentialStoreTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly TempFolder _dir = new();
    public CredentialStoreTests() => CredentialStore.Folder = _dir.Path;
    public void Dispose() { _host.Dispose(); _dir.Dispose(); }

    const string Secret = "hunter2-Ö-secret";

    [Fact]
    public void Stored_only_for_the_user_and_read_back_after_restart()
    {
        using var log = Log.Capture();
        CredentialStore.Set("savedPassword", Secret);

        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(CredentialStore.PathOnDisk));

        CredentialStore.Folder = _dir.Path; // drops the cached copy: read from disk
        Assert.Equal(Secret, CredentialStore.Get("savedPassword"));
        Assert.False(File.Exists(Path.Combine(_dir.Path, FilePrefsStore.FileName)));

        CredentialStore.Delete("savedPassword");
        CredentialStore.Folder = _dir.Path;
        Assert.False(CredentialStore.Has("savedPassword"));
        Assert.Equal("", CredentialStore.Get("savedPassword"));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(Secret));
    }

    [Fact]
    public void A_loosened_file_mode_is_restricted_again_and_a_damaged_file_never_shows_its_content()
    {
        if (OperatingSystem.IsWindows()) return;
        // The text stops before its two closing braces, so it cannot be parsed although it holds
        // the secret in plain sight.
        File.WriteAllText(CredentialStore.PathOnDisk, "{\"savedPassword\":{\"text\":\"" + Secret + "\"");
        // Binary 110 100 100 is mode 644: the owner reads and writes, group and others read. The
        // later assert expects 600.
        File.SetUnixFileMode(CredentialStore.PathOnDisk, (UnixFileMode)0b110_100_100);
        using var log = Log.Capture();

        CredentialStore.Folder = _dir.Path;
        Assert.Equal("", CredentialStore.Get("savedPassword"));
        CredentialStore.Set("savedPassword", "new");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(CredentialStore.PathOnDisk));
        foreach (var aside in Directory.GetFiles(_dir.Path, "credentials.json.corrupt-*"))
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(aside));
        Assert.NotEmpty(log.Lines);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(Secret));
    }
}
