/*
 * Checks content delivery from catalog to asset: size queries, downloads, the disk cache, loading
 * by label or key, and refusal of bad input. The constructor gives the test server two bundles
 * that share the "lobby" label, and NewClient makes clients over one cache folder, so a second
 * client stands for a later run of the game. Operations are asynchronous, and Pump drives them
 * until they finish. The server's request counts show whether an answer came from the cache or
 * from the network.
 */
using Engine.Content;
using Xunit;

namespace Engine.Tests.Content;

public class ContentDeliveryTests : IDisposable
{
    /// <summary>
    /// Carries just a name, enough to tell a converted asset from a raw ContentAsset.
    /// </summary>
    sealed class TestSprite(string name) { public string Name { get; } = name; }

    readonly HeadlessHost _host = new();
    readonly TempFolder _dir = new();
    readonly TestContentServer _server = new();
    readonly byte[] _png = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];
    /// <summary>
    /// Large and filled with random bytes, which hardly compress, so the Main_Menu bundle is far
    /// bigger than the posters one. The cache test relies on that to pick it out by length.
    /// </summary>
    readonly byte[] _wav = new byte[300_000];

    /// <summary>
    /// xUnit builds a new instance for each test, so this setup and Dispose wrap every single one.
    /// The seed is fixed to keep the bytes the same from run to run.
    /// </summary>
    public ContentDeliveryTests()
    {
        new Random(7).NextBytes(_wav);
        // The null answer for other kinds matters: it is what makes loading the audio entry
        // "theme" as a TestSprite fail.
        AssetConverters.Register(a => a.Kind == AssetKind.Sprite ? new TestSprite(a.Name) : null);
        _server.AddBundle("Main_Menu", ["lobby"], new() { ["art/Pandrevi.png"] = _png, ["music/theme.wav"] = _wav });
        _server.AddBundle("posters", ["lobby", "game-posters"], new() { ["kenoKing.png"] = _png });
    }

    public void Dispose()
    {
        // The converter table is static and outlives this instance, so the entry has to be taken
        // out by hand.
        AssetConverters.Unregister<TestSprite>();
        _server.Dispose();
        _dir.Dispose();
        _host.Dispose();
    }

    ContentDelivery NewClient() => new(new ContentOptions { ContentBase = _server.Base + "/", CacheFolder = _dir.Combine("cache") });

    /// <summary>
    /// Equals the size of "lobby" as long as every bundle on the server carries that label, as the
    /// two from the constructor do.
    /// </summary>
    long TotalSize => _server.Files.Values.Sum(f => (long)f.Length);

    [Fact]
    public void Size_download_with_progress_then_everything_is_cached()
    {
        var content = NewClient();
        Assert.Equal(TotalSize, Pump.Done(content.GetDownloadSize("lobby")).Result);

        // Starts with no permits, so the download stalls part-way and its progress can be looked
        // at without a race. The two permits released below match the two bundles.
        _server.HalfwayGate = new SemaphoreSlim(0);
        var download = content.DownloadLabel("lobby");
        Pump.Until(() => download.CompletedFraction > 0.3f);
        Assert.False(download.IsDone);
        Assert.Equal(ContentStatus.None, download.Status);
        Assert.InRange(download.CompletedFraction, 0.3f, 0.9f);
        _server.HalfwayGate.Release(2);
        Pump.Done(download);
        Assert.Equal(ContentStatus.Succeeded, download.Status);
        Assert.Equal(1f, download.CompletedFraction);
        // Releasing ends the handle but leaves the cached files alone, which the zero sizes below
        // confirm.
        content.Release(download);
        Assert.False(download.IsValid);

        Assert.Equal(0, Pump.Done(content.GetDownloadSize("lobby")).Result);
        // The posters bundle carries both labels, so fetching "lobby" has already brought it in.
        Assert.Equal(0, Pump.Done(content.GetDownloadSize("game-posters")).Result);
        Assert.Equal(2, _server.BundleRequests);
    }

    [Fact]
    public void Assets_load_by_label_and_by_key_as_raw_bytes_or_converted()
    {
        var content = NewClient();
        var raw = Pump.Done(content.LoadAssets<ContentAsset>("lobby"));
        Assert.Equal(ContentStatus.Succeeded, raw.Status);
        // The order is fixed: bundles as the catalog lists them, then entries as they were added.
        // Names lose folder and extension, so "art/Pandrevi.png" becomes "Pandrevi".
        Assert.Equal(["Pandrevi", "theme", "kenoKing"], raw.Result!.Select(a => a.Name));
        Assert.Equal(_wav, raw.Result![1].Bytes);
        Assert.Equal(AssetKind.Audio, raw.Result![1].Kind);

        var sprites = Pump.Done(content.LoadAssets<TestSprite>("game-posters"));
        Assert.Equal("kenoKing", Assert.Single(sprites.Result!).Name);

        // A bundle key also works as an asset key: Main_Menu holds a sprite and a sound, and the
        // sprite is what comes back.
        var one = Pump.Done(content.LoadAsset<TestSprite>("Main_Menu"));
        Assert.Equal("Pandrevi", one.Result!.Name);
        content.Release(one);
        Assert.Null(one.Result);

        // A sprite inside a bundle on the device is found by its own name too.
        Assert.Equal("kenoKing", Pump.Done(content.LoadAsset<TestSprite>("kenoKing")).Result!.Name);
        // Four ways to fail without throwing: an entry of the wrong kind, an unknown key, a type
        // with no converter, and a label missing from the catalog.
        Assert.Equal(ContentStatus.Failed, Pump.Done(content.LoadAsset<TestSprite>("theme")).Status);
        Assert.Equal(ContentStatus.Failed, Pump.Done(content.LoadAsset<TestSprite>("NoSuchKey")).Status);
        Assert.Equal(ContentStatus.Failed, Pump.Done(content.LoadAssets<string>("lobby")).Status);
        Assert.Equal(ContentStatus.Failed, Pump.Done(content.GetDownloadSize("unknown-label")).Status);
    }

    [Fact]
    public void A_cached_bundle_is_reused_across_runs_and_a_damaged_one_fetched_again()
    {
        Pump.Done(NewClient().DownloadLabel("lobby"));
        Assert.Equal(2, _server.BundleRequests);

        var nextRun = NewClient();
        Assert.Equal(0, Pump.Done(nextRun.GetDownloadSize("lobby")).Result);
        Assert.Equal(3, Pump.Done(nextRun.LoadAssets<ContentAsset>("lobby")).Result!.Count);
        Assert.Equal(2, _server.BundleRequests);

        // The longest file is the Main_Menu bundle, because it holds the 300,000 random bytes.
        var cached = Directory.GetFiles(_dir.Combine("cache"), "*.bundle").OrderByDescending(f => new FileInfo(f).Length).First();
        var bytes = File.ReadAllBytes(cached);
        // Inverts one byte and keeps the length, so comparing sizes would not reveal the damage;
        // the content itself has to be checked.
        bytes[^10] ^= 0xFF;
        File.WriteAllBytes(cached, bytes);

        var third = NewClient();
        Assert.True(Pump.Done(third.GetDownloadSize("lobby")).Result > 0);
        Assert.Equal(ContentStatus.Succeeded, Pump.Done(third.DownloadLabel("lobby")).Status);
        // Two requests from the first run plus one: the damaged bundle is fetched again and the
        // intact one is not.
        Assert.Equal(3, _server.BundleRequests);
    }

    [Theory]
    [InlineData("flipped")]
    [InlineData("truncated")]
    [InlineData("longer")]
    public void A_bundle_that_does_not_match_the_catalog_is_refused(string fault)
    {
        // "flipped" keeps the length and changes one byte, so the hash has to catch it. The other
        // two change the length, by five bytes less or three more.
        _server.Tamper = (_, d) => fault switch
        {
            "flipped" => d.Select((b, i) => i == d.Length / 3 ? (byte)~b : b).ToArray(),
            "truncated" => d[..^5],
            _ => [.. d, 0, 0, 0],
        };
        var content = NewClient();
        var download = Pump.Done(content.DownloadLabel("game-posters"));

        Assert.Equal(ContentStatus.Failed, download.Status);
        Assert.Contains("posters", download.Error);
        // A refused download must leave nothing behind, not even a partial file. GetFiles throws
        // on a missing folder, so this also needs the cache folder to exist.
        Assert.Empty(Directory.GetFiles(_dir.Combine("cache")));
        Assert.Equal(ContentStatus.Failed, Pump.Done(content.LoadAssets<ContentAsset>("game-posters")).Status);
        Assert.True(Pump.Done(content.GetDownloadSize("game-posters")).Result > 0);
    }

    /// <summary>
    /// The cases go beyond climbing out of a folder: "trailing/" has no parent step and no root,
    /// yet its form alone gets it refused.
    /// </summary>
    [Theory]
    [InlineData("../etc/passwd")]
    [InlineData("/abs")]
    [InlineData("a/../b")]
    [InlineData("lobby\0")]
    [InlineData("C:\\windows")]
    [InlineData("")]
    [InlineData("trailing/")]
    public void A_bad_label_is_refused_without_asking_the_server(string label)
    {
        var content = NewClient();
        // The array starts all four operations before the first is pumped, so each entry point has
        // to check the label itself.
        foreach (var op in new ContentOperation[] { content.GetDownloadSize(label), content.DownloadLabel(label), content.LoadAssets<ContentAsset>(label), content.LoadAsset<ContentAsset>(label) })
        {
            Pump.Done(op);
            Assert.Equal(ContentStatus.Failed, op.Status);
            Assert.Contains("refused", op.Error);
        }
        // Even the catalog was not requested, so the check comes before any network use.
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void Hostile_catalog_entries_are_skipped_and_the_rest_works()
    {
        // Entries[1] is the posters bundle, the second one added. Borrowing its valid hash leaves
        // the other entries with one fault each: a climbing file path, a key of "..", or a
        // negative size.
        var good = (CatalogEntry)_server.Entries[1];
        string[] posters = ["game-posters"];
        _server.Entries.Add(new { key = "evil", labels = posters, file = "../../../tmp/x", size = 3, sha256 = good.Sha256 });
        _server.Entries.Add(new { key = "..", labels = posters, file = "ok.zip", size = 3, sha256 = good.Sha256 });
        _server.Entries.Add(new { key = "bad-sha", labels = posters, file = "ok.zip", size = 3, sha256 = "not-hex" });
        _server.Entries.Add(new { key = "neg", labels = posters, file = "ok.zip", size = -1, sha256 = good.Sha256 });
        // Capture has to begin before the first request, since reading the catalog is what logs
        // the skipped entries.
        using var log = Log.Capture();

        var content = NewClient();
        // Each bad entry shares the label, so a size equal to posters.zip alone shows that none of
        // them was counted.
        Assert.Equal(_server.Files["posters.zip"].Length, Pump.Done(content.GetDownloadSize("game-posters")).Result);
        Assert.Equal(4, log.Lines.Count(l => l.Message.Contains("catalog entry")));
        Assert.Single(Pump.Done(content.LoadAssets<ContentAsset>("game-posters")).Result!);
        Assert.DoesNotContain(_server.Requests, r => r.Contains("tmp"));
    }

    [Fact]
    public void Entries_that_are_not_art_sound_or_data_are_never_handed_out()
    {
        _server.AddBundle("sneaky", ["sneaky"], new() { ["ok.png"] = _png, ["payload.dll"] = [0x4D, 0x5A], ["run.sh"] = "rm -rf /"u8.ToArray(), ["../up.png"] = _png, ["values.json"] = "{}"u8.ToArray() });
        var assets = Pump.Done(NewClient().LoadAssets<ContentAsset>("sneaky")).Result!;
        // Five entries go in and three come out: the .dll and .sh are dropped by kind. "../up.png"
        // is kept, but its name is cut down to "up", so the path has no effect.
        Assert.Equal(["ok", "up", "values"], assets.Select(a => a.Name));
        Assert.Equal(AssetKind.Data, assets[2].Kind);
    }

    [Fact]
    public void An_unreachable_backend_fails_the_request_and_a_later_one_retries()
    {
        _server.CatalogStatus = 500;
        var content = NewClient();
        var first = Pump.Done(content.GetDownloadSize("lobby"));
        Assert.Equal(ContentStatus.Failed, first.Status);
        Assert.Contains("500", first.Error);

        // The same client is used again, so a failed catalog request must not be remembered as the
        // final answer.
        _server.CatalogStatus = 200;
        Assert.Equal(ContentStatus.Succeeded, Pump.Done(content.GetDownloadSize("lobby")).Status);

        // Nothing is expected to listen on this loopback port, so the connection itself fails,
        // unlike the status 500 above. The separate cache folder keeps earlier files out of it.
        var dead = new ContentDelivery(new ContentOptions { ContentBase = "http://127.0.0.1:1", CacheFolder = _dir.Combine("c2") });
        var failed = Pump.Done(dead.DownloadLabel("lobby"));
        Assert.Equal(ContentStatus.Failed, failed.Status);
        Assert.Contains("catalog unavailable", failed.Error);
    }

    [Fact]
    public void Completion_arrives_on_the_main_thread_and_late_handlers_run_at_once()
    {
        var content = NewClient();
        var op = content.GetDownloadSize("lobby");
        // Stays null if the handler does not run, so the comparison below also proves that it was
        // called.
        int? thread = null;
        op.Completed += _ => thread = Environment.CurrentManagedThreadId;
        Pump.Done(op);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        var late = false;
        // The operation is already complete and nothing is pumped afterwards, so the handler has
        // to run inside the subscription itself.
        op.Completed += _ => late = true;
        Assert.True(late);
    }
}
