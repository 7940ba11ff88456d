using System.Collections.Concurrent;
using System.Security.Cryptography;
using Engine.Prefs;

namespace Engine.Content;

/// <summary>
/// The remote-bundle stand-in. A catalog fetched once from the backend maps labels and keys to bundles; bundles are
/// downloaded into a local cache, checked against the catalog's SHA-256 before use, and read as raw art and sound.
/// Every request returns a handle at once; its completion arrives on the main thread.
/// </summary>
public sealed partial class ContentDelivery
{
    static readonly HttpClient SharedHttp = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    readonly ContentOptions _options;
    readonly HttpClient _http;
    readonly ContentCache _cache;
    readonly object _catalogGate = new();
    readonly ConcurrentDictionary<string, Lazy<BundleDownload>> _downloads = new();
    Task<(ContentCatalog? Catalog, string? Error)>? _catalog;
    volatile ContentCatalog? _fetchedCatalog;

    public ContentDelivery(ContentOptions options)
    {
        _options = options;
        _http = options.HttpHandler == null ? SharedHttp : new HttpClient(options.HttpHandler, disposeHandler: false) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        var baseUri = options.ContentBase.TrimEnd('/');
        if (!Uri.TryCreate(baseUri, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"Content base address must be an absolute http(s) address: {options.ContentBase}");
        ContentBase = baseUri;
        _cache = new ContentCache(options.CacheFolder ?? Path.Combine(UserData.Root, "content"));
    }

    /// <summary>The current loop's content system (its platform's); set by the app at start.</summary>
    public static ContentDelivery Current
    {
        get => Platform.Current.Content ?? throw new InvalidOperationException("The content system is not configured");
        set => Platform.Current.Content = value;
    }

    public static bool IsConfigured => Platform.Current.Content != null;

    public string ContentBase { get; }
    public string CacheFolder => _cache.Folder;

    /// <summary>Bytes still to fetch for everything under the label (0 when all of it is cached and verified).</summary>
    public ContentOperation<long> GetDownloadSize(string label)
    {
        var op = new ContentOperation<long>(label);
        Run(op, label, async bundles =>
        {
            var missing = await Task.Run(() => bundles.Where(b => !_cache.IsReady(b)).Sum(b => b.Size));
            return () => op.Succeed(missing);
        });
        return op;
    }

    /// <summary>Downloads everything under the label that is not cached yet. The handle is not released automatically.</summary>
    public ContentOperation DownloadLabel(string label)
    {
        var op = new ContentOperation(label);
        Run(op, label, async bundles =>
        {
            var error = await EnsureDownloaded(op, bundles);
            return error == null ? op.Succeed : () => op.Fail(error);
        });
        return op;
    }

    /// <summary>Releases a handle: its result is dropped and it is no longer valid. Cached bundles stay on disk.</summary>
    public void Release(ContentOperation handle)
    {
        if (!handle.IsValid)
        {
            Log.Warning($"Content: release of an already released handle \"{ContentNames.ForLog(handle.Name)}\"");
            return;
        }
        handle.Invalidate();
    }

    /// <summary>Every asset under the label that converts to T, in catalog and bundle order; downloads what is missing.</summary>
    public ContentOperation<IReadOnlyList<T>> LoadAssets<T>(string label) where T : class
    {
        var op = new ContentOperation<IReadOnlyList<T>>(label);
        if (!AssetConverters.CanConvert<T>()) { FailLater(op, $"nothing turns assets into {typeof(T).Name}"); return op; }
        Run(op, label, async bundles =>
        {
            var (assets, error) = await ReadBundles(op, bundles);
            if (error != null) return () => op.Fail(error);
            return () =>
            {
                var list = assets!.Select(AssetConverters.Convert<T>).OfType<T>().ToList();
                op.Succeed(list);
            };
        });
        return op;
    }

    /// <summary>
    /// The asset stored under the key: the first asset of the bundle with that key that converts to T (downloaded when
    /// missing), or else an asset of that name in a bundle already on the device.
    /// </summary>
    public ContentOperation<T> LoadAsset<T>(string key) where T : class
    {
        var op = new ContentOperation<T>(key);
        if (!AssetConverters.CanConvert<T>()) { FailLater(op, $"nothing turns assets into {typeof(T).Name}"); return op; }
        Run(op, key, async _ =>
        {
            var (catalog, catalogError) = await Catalog();
            if (catalog == null) { var e = catalogError ?? "catalog unavailable"; return () => op.Fail(e); }
            var bundle = catalog.ForKey(key);
            if (bundle != null)
            {
                var (assets, error) = await ReadBundles(op, [bundle]);
                if (error != null) return () => op.Fail(error);
                return () =>
                {
                    var found = assets!.Select(AssetConverters.Convert<T>).FirstOrDefault(a => a != null);
                    if (found != null) op.Succeed(found);
                    else op.Fail($"the bundle holds no {typeof(T).Name}");
                };
            }
            var named = await Task.Run(() => FindCachedAsset(catalog, key));
            if (named == null) return () => op.Fail("no content under this key");
            return () =>
            {
                var found = AssetConverters.Convert<T>(named);
                if (found != null) op.Succeed(found);
                else op.Fail($"the asset is not a {typeof(T).Name}");
            };
        }, byKey: true);
        return op;
    }

    ContentAsset? FindCachedAsset(ContentCatalog catalog, string name)
    {
        foreach (var b in catalog.Bundles)
        {
            if (!_cache.IsReady(b)) continue;
            try
            {
                var hit = BundleReader.ReadAssets(_cache.PathOf(b), b.Key).FirstOrDefault(a => a.Name == name);
                if (hit != null) return hit;
            }
            catch (Exception e) when (e is InvalidDataException or IOException or System.Text.Json.JsonException)
            {
                Log.Warning($"Content: bundle \"{b.Key}\" cannot be read: {e.Message}");
            }
        }
        return null;
    }

    /// <summary>
    /// The assets of the bundle with this key that convert to T, read at once on the calling thread, when the catalog has
    /// been fetched and the bundle is on the device and verified (as a scene's own bundle is while its builder runs);
    /// otherwise none. A scene's builder uses it to put pictures in place before the first frame.
    /// </summary>
    public IReadOnlyList<T> LoadedAssets<T>(string key) where T : class
    {
        if (!ContentNames.IsValidLabel(key) || _fetchedCatalog?.ForKey(key) is not { } bundle || !_cache.IsReady(bundle)) return [];
        try { return BundleReader.ReadAssets(_cache.PathOf(bundle), bundle.Key).Select(AssetConverters.Convert<T>).OfType<T>().ToList(); }
        catch (Exception e) when (e is InvalidDataException or IOException or System.Text.Json.JsonException)
        {
            Log.Warning($"Content: bundle \"{bundle.Key}\" cannot be read: {e.Message}");
            return [];
        }
    }

    /// <summary>Forgets the fetched catalog so the next request asks the backend again.</summary>
    public void RefreshCatalog() { lock (_catalogGate) _catalog = null; }

    // --- plumbing ---

    /// <summary>
    /// Validates the name, looks it up in the catalog and runs the work on the thread pool; the action the work
    /// returns is posted to the main thread. Any exception becomes a failure of the handle, never a crash.
    /// </summary>
    void Run(ContentOperation op, string name, Func<IReadOnlyList<BundleInfo>, Task<Action>> work, bool byKey = false)
    {
        if (!ContentNames.IsValidLabel(name))
        {
            FailLater(op, byKey ? "refused: not a valid key" : "refused: not a valid label");
            return;
        }
        _ = Task.Run(async () =>
        {
            Action done;
            try
            {
                if (byKey) done = await work([]);
                else
                {
                    var (catalog, error) = await Catalog();
                    var bundles = catalog?.ForLabel(name);
                    if (catalog == null) done = () => op.Fail(error ?? "catalog unavailable");
                    else if (bundles!.Count == 0) done = () => op.Fail("no content under this label");
                    else done = await work(bundles);
                }
            }
            catch (Exception e)
            {
                done = () => op.Fail($"{e.GetType().Name}: {e.Message}");
            }
            MainThread.Post(done);
        });
    }

    static void FailLater(ContentOperation op, string error) => MainThread.Post(() => op.Fail(error));

    Task<(ContentCatalog?, string?)> Catalog()
    {
        lock (_catalogGate)
        {
            var t = _catalog ??= FetchCatalog();
            // A failed fetch is not kept: the next request tries again.
#pragma warning disable RS0030 // the fetch has ended: reading its result does not block
            if (t.IsCompleted && t.Result.Catalog == null) t = _catalog = FetchCatalog();
#pragma warning restore RS0030
            return t;
        }
    }

    async Task<(ContentCatalog? Catalog, string? Error)> FetchCatalog()
    {
        var url = ContentBase + "/content/catalog.json";
        try
        {
            using var cts = new CancellationTokenSource(_options.Timeout);
            using var response = await _http.GetAsync(url, cts.Token);
            if (!response.IsSuccessStatusCode) return (null, $"catalog request answered {(int)response.StatusCode}");
            var bytes = await response.Content.ReadAsByteArrayAsync(cts.Token);
            var catalog = ContentCatalog.Parse(bytes, out var error);
            if (catalog != null) _fetchedCatalog = catalog;
            return (catalog, error);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            return (null, "catalog unavailable: " + (e is OperationCanceledException ? "timed out" : e.Message));
        }
    }

    /// <summary>Downloads the bundles not yet cached, in parallel; returns null on success or the first error.</summary>
    async Task<string?> EnsureDownloaded(ContentOperation op, IReadOnlyList<BundleInfo> bundles)
    {
        var needed = await Task.Run(() => bundles.Where(b => !_cache.IsReady(b)).ToList());
        if (needed.Count == 0) return null;
        var downloads = needed.Select(b => _downloads.GetOrAdd(b.Sha256, _ => new Lazy<BundleDownload>(() => StartDownload(b))).Value).ToList();
        long total = needed.Sum(b => b.Size);
        op.Progress = () => total == 0 ? 0f : (float)((double)downloads.Sum(d => Interlocked.Read(ref d.Received)) / total);
        var errors = await Task.WhenAll(downloads.Select(d => d.Done));
        return errors.FirstOrDefault(e => e != null);
    }

    BundleDownload StartDownload(BundleInfo b)
    {
        var d = new BundleDownload();
        d.Done = Task.Run(async () =>
        {
            try { return await Download(b, d); }
            finally { _downloads.TryRemove(b.Sha256, out _); }
        });
        return d;
    }

    async Task<string?> Download(BundleInfo b, BundleDownload d)
    {
        var url = ContentBase + "/content/bundles/" + Uri.EscapeDataString(b.File);
        var temp = _cache.NewTempPath(b);
        try
        {
            using var cts = new CancellationTokenSource(_options.Timeout);
            using var response = await _http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cts.Token);
            if (!response.IsSuccessStatusCode) return $"bundle \"{b.Key}\" request answered {(int)response.StatusCode}";
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            await using (var body = await response.Content.ReadAsStreamAsync(cts.Token))
            await using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 81920, useAsync: true))
            {
                var buffer = new byte[81920];
                long received = 0;
                int n;
                while ((n = await body.ReadAsync(buffer, cts.Token)) > 0)
                {
                    cts.CancelAfter(_options.Timeout);
                    received += n;
                    if (received > b.Size) return $"bundle \"{b.Key}\" is larger than the catalog says";
                    hash.AppendData(buffer, 0, n);
                    await file.WriteAsync(buffer.AsMemory(0, n), cts.Token);
                    Interlocked.Exchange(ref d.Received, received);
                }
                if (received != b.Size) return $"bundle \"{b.Key}\" ended after {received} of {b.Size} bytes";
            }
            var actual = Convert.ToHexStringLower(hash.GetHashAndReset());
            if (actual != b.Sha256) return $"bundle \"{b.Key}\" does not match its SHA-256; refused";
            var invalid = BundleReader.Validate(temp);
            if (invalid != null) return $"bundle \"{b.Key}\": {invalid}";
            _cache.Commit(b, temp);
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or UnauthorizedAccessException)
        {
            return $"bundle \"{b.Key}\" download failed: " + (e is OperationCanceledException ? "timed out" : e.Message);
        }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    async Task<(List<ContentAsset>? Assets, string? Error)> ReadBundles(ContentOperation op, IReadOnlyList<BundleInfo> bundles)
    {
        var error = await EnsureDownloaded(op, bundles);
        if (error != null) return (null, error);
        return await Task.Run(() =>
        {
            var all = new List<ContentAsset>();
            foreach (var b in bundles)
            {
                // Checked again right before use: the file may have changed since it was downloaded.
                if (!_cache.IsReady(b)) return (null, $"bundle \"{b.Key}\" is not on the device");
                try { all.AddRange(BundleReader.ReadAssets(_cache.PathOf(b), b.Key)); }
                catch (Exception e) when (e is InvalidDataException or IOException or System.Text.Json.JsonException)
                {
                    return ((List<ContentAsset>?)null, $"bundle \"{b.Key}\" cannot be read: {e.Message}");
                }
            }
            return (all, (string?)null);
        });
    }

    sealed class BundleDownload
    {
        public long Received;
        public Task<string?> Done = null!;
    }
}
