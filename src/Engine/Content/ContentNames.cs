using System.Text.RegularExpressions;

namespace Engine.Content;

/// <summary>
/// What a label, key or bundle file name from the server may look like. None of them is ever joined into a
/// local path (cache files are named by their hash); file names go into the download address escaped.
/// </summary>
public static partial class ContentNames
{
    public const int MaxLength = 200;

    // Scene keys can look like asset paths ("Assets/Scenes/X/Y"), so '/' is allowed; ".." and control characters are not.
    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9 _\-\./]*$", RegexOptions.CultureInvariant)]
    private static partial Regex LabelPattern();

    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9_\-\.]*$", RegexOptions.CultureInvariant)]
    private static partial Regex FilePattern();

    [GeneratedRegex(@"^[0-9a-fA-F]{64}$", RegexOptions.CultureInvariant)]
    private static partial Regex Sha256Pattern();

    /// <summary>A label or a key: 1 to 200 letters, digits, space, '_', '-', '.', '/', starting with a letter or digit, no "..".</summary>
    public static bool IsValidLabel(string? s) =>
        s is { Length: > 0 and <= MaxLength } && LabelPattern().IsMatch(s) && !s.Contains("..", StringComparison.Ordinal) && !s.EndsWith('/');

    public static bool IsValidFileName(string? s) =>
        s is { Length: > 0 and <= 128 } && FilePattern().IsMatch(s) && !s.Contains("..", StringComparison.Ordinal);

    public static bool IsValidSha256(string? s) => s != null && Sha256Pattern().IsMatch(s);

    /// <summary>The label as it may appear in a log line: bad input is shown escaped and cut short.</summary>
    public static string ForLog(string? s)
    {
        if (s == null) return "(null)";
        var cut = s.Length > 60 ? s[..60] + "…" : s;
        return Regex.Escape(cut);
    }
}
