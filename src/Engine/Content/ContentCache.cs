using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Engine.Content;

/// <summary>
/// Verified bundles on disk, named by their SHA-256 so no server text is part of a path. A file is hashed
/// before its first use in a run and again whenever its size or time stamp changes.
/// </summary>
internal sealed class ContentCache
{
    readonly ConcurrentDictionary<string, (long Length, DateTime Written)> _verified = new();

    public ContentCache(string folder)
    {
        Folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public string PathOf(BundleInfo b) => Path.Combine(Folder, b.Sha256 + ".bundle");

    public string NewTempPath(BundleInfo b) => Path.Combine(Folder, "." + b.Sha256 + "." + Guid.NewGuid().ToString("N") + ".part");

    /// <summary>True when the bundle is on disk with the catalog's size and hash. A file that fails the check is removed.</summary>
    public bool IsReady(BundleInfo b)
    {
        var path = PathOf(b);
        var info = new FileInfo(path);
        if (!info.Exists) return false;
        if (_verified.TryGetValue(b.Sha256, out var v) && v.Length == info.Length && v.Written == info.LastWriteTimeUtc) return true;
        if (info.Length == b.Size && HashOf(path) == b.Sha256)
        {
            _verified[b.Sha256] = (info.Length, info.LastWriteTimeUtc);
            return true;
        }
        Log.Warning($"Content: cached bundle \"{b.Key}\" does not match the catalog; it will be fetched again");
        _verified.TryRemove(b.Sha256, out _);
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        return false;
    }

    /// <summary>Moves a downloaded, already hashed file into place.</summary>
    public void Commit(BundleInfo b, string tempPath)
    {
        var path = PathOf(b);
        File.Move(tempPath, path, overwrite: true);
        var info = new FileInfo(path);
        _verified[b.Sha256] = (info.Length, info.LastWriteTimeUtc);
    }

    public static string HashOf(string path)
    {
        using var s = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(s));
    }
}
