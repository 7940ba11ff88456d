/*
 * Turns the catalog's JSON bytes into a list of bundle records that downloads, cache checks and
 * scene loads look up by key or label. Parse is the way in: it checks the outer shape, then hands
 * each array element to TryRead, which either builds a record or gives a reason for the log. The
 * private constructor means a catalog comes only from a parse that succeeded, and its list is not
 * changed afterwards.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>One remote bundle as the catalog describes it.</summary>
public sealed record BundleInfo(string Key, IReadOnlyList<string> Labels, string File, long Size, string Sha256);

/// <summary>
/// The backend's list of bundles: {"bundles":[{"key","labels","file","size","sha256"}]}.
/// Entries that fail validation are skipped with a warning; the rest of the catalog stays usable.
/// </summary>
public sealed class ContentCatalog
{
    public const long MaxBundleSize = 512L * 1024 * 1024;

    readonly List<BundleInfo> _bundles;

    ContentCatalog(List<BundleInfo> bundles) => _bundles = bundles;

    public IReadOnlyList<BundleInfo> Bundles => _bundles;

    /// <summary>Bundles carrying the label, or the bundle whose key is the label (a game's slug is both), in catalog order.</summary>
    public IReadOnlyList<BundleInfo> ForLabel(string label) =>
        _bundles.Where(b => b.Key == label || b.Labels.Contains(label)).ToList();

    /// <summary>
    /// Duplicate keys are not rejected in parsing, so the first in catalog order wins here, while
    /// ForLabel returns them all.
    /// </summary>
    public BundleInfo? ForKey(string key) => _bundles.FirstOrDefault(b => b.Key == key);

    /// <summary>
    /// Returns null with error set when the document as a whole is unusable; an empty "bundles"
    /// array still gives a valid, empty catalog.
    /// </summary>
    public static ContentCatalog? Parse(ReadOnlySpan<byte> json, out string? error)
    {
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(json.ToArray());
            // The kind test must come first, since TryGetProperty throws InvalidOperationException
            // on a non-object, which the catch below does not cover.
            if (doc.RootElement.ValueKind != JsonValueKind.Object ||
                !doc.RootElement.TryGetProperty("bundles", out var arr) || arr.ValueKind != JsonValueKind.Array)
            {
                error = "the catalog has no \"bundles\" list";
                return null;
            }
            var list = new List<BundleInfo>();
            var i = 0;
            foreach (var e in arr.EnumerateArray())
            {
                if (TryRead(e, out var b, out var why)) list.Add(b!);
                else Log.Warning($"Content: catalog entry {i} skipped: {why}");
                // Counts skipped entries too, so the logged number is the zero-based position in
                // the JSON array.
                i++;
            }
            return new ContentCatalog(list);
        }
        catch (JsonException e)
        {
            error = "the catalog is not valid JSON: " + e.Message;
            return null;
        }
    }

    static bool TryRead(JsonElement e, out BundleInfo? bundle, out string why)
    {
        bundle = null;
        why = "";
        if (e.ValueKind != JsonValueKind.Object) { why = "not an object"; return false; }
        var key = Str(e, "key");
        var file = Str(e, "file");
        var sha = Str(e, "sha256");
        if (!ContentNames.IsValidLabel(key)) { why = $"bad key \"{ContentNames.ForLog(key)}\""; return false; }
        if (!ContentNames.IsValidFileName(file)) { why = $"bad file name \"{ContentNames.ForLog(file)}\""; return false; }
        if (!ContentNames.IsValidSha256(sha)) { why = "bad sha256"; return false; }
        // Zero and exactly 536870912 bytes pass; 1.5 or a quoted "10" is refused.
        if (!e.TryGetProperty("size", out var sz) || sz.ValueKind != JsonValueKind.Number || !sz.TryGetInt64(out var size) || size < 0 || size > MaxBundleSize)
        { why = "bad size"; return false; }
        var labels = new List<string>();
        if (e.TryGetProperty("labels", out var ls) && ls.ValueKind == JsonValueKind.Array)
        {
            foreach (var l in ls.EnumerateArray())
            {
                var s = l.ValueKind == JsonValueKind.String ? l.GetString() : null;
                // A bad label costs only itself; the bundle stays reachable by its key.
                if (ContentNames.IsValidLabel(s)) labels.Add(s!);
                else Log.Warning($"Content: bad label \"{ContentNames.ForLog(s)}\" of bundle \"{key}\" ignored");
            }
        }
        // Lower case matters: the cache and the download compare this hash by exact string
        // equality with lower-case hex.
        bundle = new BundleInfo(key!, labels, file!, size, sha!.ToLowerInvariant());
        return true;
    }

    static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
