using System.IO.Compression;
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Reads a bundle: a zip with "manifest.json" plus art (.png), sound (.wav, .ogg) and data (.json: values a game
/// reads, such as a theme's colours and picture names). Bundles never carry code: any other entry is ignored. Nothing is extracted to disk; entries are read into memory with a size cap.
/// Manifest: {"key": "...", "assets": [{"name": "...", "file": "..."}]}; without "assets", every art and sound
/// entry is an asset named by its file name without extension.
/// </summary>
internal static class BundleReader
{
    public const string ManifestName = "manifest.json";
    const long MaxEntryBytes = 64L * 1024 * 1024;

    static readonly Dictionary<string, AssetKind> Kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        [".png"] = AssetKind.Sprite,
        [".wav"] = AssetKind.Audio,
        [".ogg"] = AssetKind.Audio,
        [".json"] = AssetKind.Data,
    };

    /// <summary>Checks the bundle opens and has a readable manifest; returns null when fine, else why not.</summary>
    public static string? Validate(string path)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            var m = zip.GetEntry(ManifestName);
            if (m == null) return "the bundle has no manifest.json";
            using var doc = JsonDocument.Parse(ReadEntry(m));
            return doc.RootElement.ValueKind == JsonValueKind.Object ? null : "manifest.json is not an object";
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException)
        {
            return "the bundle is not a readable zip: " + e.Message;
        }
    }

    public static List<ContentAsset> ReadAssets(string path, string bundleKey)
    {
        var result = new List<ContentAsset>();
        using var zip = ZipFile.OpenRead(path);
        var manifestEntry = zip.GetEntry(ManifestName) ?? throw new InvalidDataException("the bundle has no manifest.json");
        using var manifest = JsonDocument.Parse(ReadEntry(manifestEntry));

        if (manifest.RootElement.TryGetProperty("assets", out var assets) && assets.ValueKind == JsonValueKind.Array)
        {
            foreach (var a in assets.EnumerateArray())
            {
                var file = a.ValueKind == JsonValueKind.Object && a.TryGetProperty("file", out var f) && f.ValueKind == JsonValueKind.String ? f.GetString() : null;
                var name = a.ValueKind == JsonValueKind.Object && a.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
                var entry = file == null ? null : zip.GetEntry(file);
                if (entry == null || !Kinds.TryGetValue(Path.GetExtension(file!), out var kind))
                {
                    Log.Warning($"Content: bundle \"{bundleKey}\" lists \"{ContentNames.ForLog(file)}\", which is missing or not art, sound or data; skipped");
                    continue;
                }
                result.Add(new ContentAsset(string.IsNullOrEmpty(name) ? Path.GetFileNameWithoutExtension(file!) : name, kind, file!, bundleKey, ReadEntry(entry)));
            }
            return result;
        }

        foreach (var entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/') || entry.FullName == ManifestName) continue;
            if (!Kinds.TryGetValue(Path.GetExtension(entry.FullName), out var kind))
            {
                Log.Warning($"Content: bundle \"{bundleKey}\" entry \"{ContentNames.ForLog(entry.FullName)}\" is not art, sound or data; ignored");
                continue;
            }
            var name = Path.GetFileNameWithoutExtension(entry.FullName.Replace('\\', '/').Split('/')[^1]);
            result.Add(new ContentAsset(name, kind, entry.FullName, bundleKey, ReadEntry(entry)));
        }
        return result;
    }

    static byte[] ReadEntry(ZipArchiveEntry entry)
    {
        if (entry.Length > MaxEntryBytes) throw new InvalidDataException($"entry {entry.FullName} is too large");
        using var s = entry.Open();
        using var ms = new MemoryStream((int)Math.Max(0, entry.Length));
        var buffer = new byte[81920];
        int n;
        while ((n = s.Read(buffer)) > 0)
        {
            if (ms.Length + n > MaxEntryBytes) throw new InvalidDataException($"entry {entry.FullName} is too large");
            ms.Write(buffer, 0, n);
        }
        return ms.ToArray();
    }
}
