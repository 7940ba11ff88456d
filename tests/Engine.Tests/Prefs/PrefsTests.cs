/*
 * Checks how FilePrefsStore keeps typed values in a JSON file and what it does with a file it
 * cannot fully read. A restart is played by building a second store on the same folder, which sees
 * nothing but what reached the disk. Setters change memory and queue a write on the main thread;
 * Save writes at once, and MainThread.Drain runs the queued write. The host and the temp folder
 * are new for each test.
 */
using System.Text.Json;
using Engine.Prefs;
using Xunit;

namespace Engine.Tests.Prefs;

public class PrefsTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly TempFolder _dir = new();
    public void Dispose() { _host.Dispose(); _dir.Dispose(); }

    [Fact]
    public void A_desktop_keeps_its_data_in_a_folder_of_the_app_s_own_name_never_a_generic_one()
    {
        using var named = Platform.Desktop("Quenvale");
        Assert.Equal("Quenvale", Path.GetFileName(named.DataFolder));
        using var unnamed = Platform.Desktop();
        Assert.NotEqual("App", Path.GetFileName(unnamed.DataFolder));
        // Named or not, the data folders sit side by side under one parent; the last part of the
        // path is what differs.
        Assert.Equal(Path.GetDirectoryName(named.DataFolder), Path.GetDirectoryName(unnamed.DataFolder));
    }

    [Fact]
    public void Values_survive_a_restart_with_their_kinds()
    {
        var a = new FilePrefsStore(_dir.Path);
        a.SetInt("loggedIn", 1);
        a.SetFloat("Master", 0.0001f);
        a.SetString("savedEmail", "päivi@example.com \"quoted\"");
        // The second set replaces the first along with its kind, so after the reload the key reads
        // as text and the 5 is gone.
        a.SetInt("retyped", 5);
        a.SetString("retyped", "now text");
        a.Save();

        var b = new FilePrefsStore(_dir.Path);
        Assert.Equal(1, b.GetInt("loggedIn"));
        Assert.Equal(0.0001f, b.GetFloat("Master"));
        Assert.Equal("päivi@example.com \"quoted\"", b.GetString("savedEmail"));
        Assert.Equal("now text", b.GetString("retyped"));
        // A value of another kind reads as the default, as an absent key does.
        Assert.Equal(7, b.GetInt("savedEmail", 7));
        Assert.Equal(1f, b.GetFloat("absent", 1f));
        Assert.Equal("", b.GetString("absent"));
        Assert.True(b.HasKey("Master"));
        b.DeleteKey("Master");
        b.Save();
        Assert.False(new FilePrefsStore(_dir.Path).HasKey("Master"));
    }

    [Fact]
    public void Changes_are_written_at_the_next_frame_once()
    {
        var store = new FilePrefsStore(_dir.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        Assert.False(File.Exists(store.Path));
        // Two sets queue a single write. Nothing is on disk until Drain runs it, and the write
        // then carries both values.
        Assert.Equal(1, MainThread.Pending);
        MainThread.Drain();
        Assert.Equal(2, new FilePrefsStore(_dir.Path).GetInt("b"));
    }

    [Fact]
    public void Write_is_atomic_and_leaves_no_temp_files()
    {
        var store = new FilePrefsStore(_dir.Path);
        store.SetString("big", new string('x', 100_000));
        store.Save();
        var before = File.ReadAllBytes(store.Path);

        // A stale temp file from an interrupted write must neither be read nor break the next write.
        File.WriteAllText(Path.Combine(_dir.Path, ".prefs.json.dead.tmp"), "{ half");
        store.SetInt("n", 3);
        store.Save();

        // Both lists are sorted because GetFiles promises no order. The stale file is still there,
        // and no further temp file has joined it.
        Assert.Equal(new[] { FilePrefsStore.FileName, ".prefs.json.dead.tmp" }.Order(), Directory.GetFiles(_dir.Path).Select(Path.GetFileName).Order());
        using var doc = JsonDocument.Parse(File.ReadAllBytes(store.Path));
        // On disk a value is wrapped in an object whose key names its kind, so the number 3 is
        // stored as {"n":{"int":3}}.
        Assert.Equal(3, doc.RootElement.GetProperty("n").GetProperty("int").GetInt32());
        Assert.NotEqual(before, File.ReadAllBytes(store.Path));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_set_aside_and_the_app_starts_with_defaults(string content)
    {
        var path = Path.Combine(_dir.Path, FilePrefsStore.FileName);
        File.WriteAllText(path, content);
        using var log = Log.Capture();

        var store = new FilePrefsStore(_dir.Path);

        Assert.False(store.HasKey("loggedIn"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("damaged"));
        var aside = Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*");
        Assert.Single(aside);
        // The bad content is kept unchanged under the new name, so a user's data can still be
        // looked into by hand.
        Assert.Equal(content, File.ReadAllText(aside[0]));

        store.SetInt("loggedIn", 1);
        store.Save();
        Assert.Equal(1, new FilePrefsStore(_dir.Path).GetInt("loggedIn"));
    }

    [Fact]
    public void Entries_of_an_unknown_shape_are_skipped_and_the_rest_kept()
    {
        // Valid JSON as a whole, so the file is not set aside; entries are judged one by one. The
        // number 99999999999 is past the int limit of 2147483647 and is dropped like the text "x"
        // and the array.
        File.WriteAllText(Path.Combine(_dir.Path, FilePrefsStore.FileName),
            """{"ok":{"int":4},"bad":{"int":"x"},"huge":{"int":99999999999},"nan":{"float":"NaN"},"odd":[1],"t":{"text":"y"}}""");
        var store = new FilePrefsStore(_dir.Path);
        Assert.Equal(4, store.GetInt("ok"));
        Assert.Equal("y", store.GetString("t"));
        Assert.False(store.HasKey("bad"));
        Assert.False(store.HasKey("huge"));
        Assert.False(store.HasKey("odd"));
    }
}
