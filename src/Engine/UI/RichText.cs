/*
 * Splits marked-up text into runs of one style in a single left-to-right pass. Parse buffers plain
 * characters and offers each bracketed piece to TryTag, which updates the shared colour stack and
 * bold depth. TryTag flushes the buffer before changing either, so text already read keeps the
 * style it was read under. Strip runs the same parse and joins only the text.
 */
namespace Engine.UI;

/// <summary>A piece of text with one style.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold);

/// <summary>Reads the markup a text understands: &lt;color=#RRGGBB[AA]&gt;..&lt;/color&gt; and &lt;b&gt;..&lt;/b&gt;.
/// Anything else that looks like a tag stays as text.</summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, bool bold = false)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var boldDepth = 0;
        var sb = new System.Text.StringBuilder();
        void Flush()
        {
            if (sb.Length == 0) return;
            // The innermost open colour wins; a null colour means no colour tag is open.
            runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, bold || boldDepth > 0));
            sb.Clear();
        }
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    // A refused tag adds only its '<' and scanning resumes right after it, so in
                    // "a<x<b>c" the piece "x<b" stays text but the inner <b> still works.
                    if (TryTag(tag, colors, ref boldDepth, Flush)) { i = close + 1; continue; }
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));

    static bool TryTag(string tag, Stack<Color> colors, ref int boldDepth, Action flush)
    {
        var t = tag.Trim();
        if (t.Equals("b", StringComparison.OrdinalIgnoreCase)) { flush(); boldDepth++; return true; }
        if (t.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            flush();
            if (boldDepth > 0) boldDepth--;
            return true;
        }
        if (t.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            flush();
            if (colors.Count > 0) colors.Pop();
            return true;
        }
        if (t.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = t[6..].Trim().Trim('"', '\'');
            // Parsed before flushing, so a refused colour leaves the buffer and stack untouched.
            if (Color.Parse(value) is not { } c) return false;
            flush();
            colors.Push(c);
            return true;
        }
        return false;
    }
}
