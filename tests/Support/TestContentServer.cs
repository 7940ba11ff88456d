/*
 * Serves a catalog and bundle zips over loopback HTTP so that tests can watch and disturb
 * downloads. AddBundle builds a zip, stores it in Files and lists it in Entries; Handle logs each
 * request, then serialises Entries or sends the matching file. Handle reads the public fields anew
 * for each request, so a test can change them between downloads.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Support;

/// <summary>A tiny content backend on 127.0.0.1: the catalog and bundle files, with a request log and knobs for faults.</summary>
public sealed class TestContentServer : IDisposable
{
    readonly LoopbackHttpServer _http;
    readonly CancellationTokenSource _stop = new();
    public readonly ConcurrentQueue<string> Requests = new();
    public readonly Dictionary<string, byte[]> Files = new();
    /// <summary>
    /// Typed as object so that the serialiser writes each element by its runtime type, which lets
    /// other shapes stand beside CatalogEntry.
    /// </summary>
    public readonly List<object> Entries = new();
    /// <summary>When set, a bundle is sent half, then held until the gate is released.</summary>
    public SemaphoreSlim? HalfwayGate;
    /// <summary>
    /// Gets the very array held in Files, so return a new one: a change made in place would also
    /// reach later requests.
    /// </summary>
    public Func<string, byte[], byte[]>? Tamper;
    public int CatalogStatus = 200;

    public TestContentServer()
    {
        _http = new LoopbackHttpServer(Handle);
    }

    public string Base => _http.Base;
    /// <summary>
    /// Counts by path prefix, so bundle requests answered with 404 are included.
    /// </summary>
    public int BundleRequests => Requests.Count(r => r.StartsWith("/content/bundles/"));

    /// <summary>Adds a bundle with the given entries (name -> bytes) and returns its bytes.</summary>
    public byte[] AddBundle(string key, string[] labels, Dictionary<string, byte[]> entries, string? file = null, object? manifest = null)
    {
        var bytes = Zip(entries, manifest ?? new { key });
        // With no file name given, key "a/b" is stored as "a_b.zip".
        file ??= key.Replace('/', '_') + ".zip";
        Files[file] = bytes;
        Entries.Add(new CatalogEntry(key, labels, file, bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes))));
        return bytes;
    }

    public static byte[] Zip(Dictionary<string, byte[]> entries, object? manifest)
    {
        using var ms = new MemoryStream();
        // The archive must be disposed before ToArray, because disposal writes the zip's central
        // directory; leaveOpen keeps the memory stream usable after it.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            if (manifest != null)
                using (var s = zip.CreateEntry("manifest.json").Open()) s.Write(JsonSerializer.SerializeToUtf8Bytes(manifest));
            foreach (var (name, data) in entries)
                using (var s = zip.CreateEntry(name).Open()) s.Write(data);
        }
        return ms.ToArray();
    }

    async Task Handle(HttpListenerContext ctx)
    {
        var path = ctx.Request.Url!.AbsolutePath;
        Requests.Enqueue(path);
        var res = ctx.Response;
        try
        {
            if (path == "/content/catalog.json")
            {
                res.StatusCode = CatalogStatus;
                var body = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { bundles = Entries }));
                await res.OutputStream.WriteAsync(body);
            }
            else if (path.StartsWith("/content/bundles/") && Files.TryGetValue(Uri.UnescapeDataString(path["/content/bundles/".Length..]), out var data))
            {
                if (Tamper != null) data = Tamper(path, data);
                // Set after Tamper, so the length matches the bytes sent, while the catalog keeps
                // the size and hash of the untampered zip.
                res.ContentLength64 = data.Length;
                var half = data.Length / 2;
                // Five bytes go out as 2, then 3; the flush pushes the first part towards the
                // client before the gate holds the rest.
                await res.OutputStream.WriteAsync(data.AsMemory(0, half));
                await res.OutputStream.FlushAsync();
                // Each bundle request uses up one release; Dispose cancels the wait, and the catch
                // then aborts the half-sent response.
                if (HalfwayGate != null) await HalfwayGate.WaitAsync(_stop.Token);
                await res.OutputStream.WriteAsync(data.AsMemory(half));
            }
            else res.StatusCode = 404;
            res.Close();
        }
        catch (Exception) { try { res.Abort(); } catch (Exception) { } }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _http.Dispose();
    }
}

/// <summary>A catalog line as the content backend writes it; tests may add other shapes to <see cref="TestContentServer.Entries"/>.</summary>
public sealed record CatalogEntry(
    [property: JsonPropertyName("key")] string Key,
    [property: JsonPropertyName("labels")] string[] Labels,
    [property: JsonPropertyName("file")] string File,
    [property: JsonPropertyName("size")] int Size,
    [property: JsonPropertyName("sha256")] string Sha256);
