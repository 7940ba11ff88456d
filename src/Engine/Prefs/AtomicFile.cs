namespace Engine.Prefs;

/// <summary>Whole-file writes that never leave a half-written file behind: write a temp file beside it, flush, rename over.</summary>
public static class AtomicFile
{
    /// <param name="unixMode">When set (and on a Unix system), the file is created with exactly this mode.</param>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, UnixFileMode? unixMode = null)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (unixMode is { } mode && !OperatingSystem.IsWindows()) options.UnixCreateMode = mode;
            using (var fs = new FileStream(temp, options))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            if (unixMode is { } m && !OperatingSystem.IsWindows()) File.SetUnixFileMode(path, m);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Moves a damaged file out of the way under a new name, keeping it for inspection. Returns the new path, or null.</summary>
    public static string? SetAside(string path)
    {
        var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        try { File.Move(path, aside, overwrite: true); return aside; }
        catch (Exception) { TryDelete(path); return null; }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (Exception) { /* best effort */ }
    }
}
