/*
 * Breaks styled runs into lines that Text draws from top to bottom. Build cuts each run into
 * words, spaces and line breaks, measures each piece with the caller's function and appends it to
 * the current line, starting a new one when a word does not fit. A result holds for one font size,
 * so best fit calls Build again for each smaller size it tries.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Text broken into lines of styled segments, in local units, for one font size.</summary>
internal sealed class TextLayout
{
    public readonly record struct Segment(string Text, Color? Color, bool Bold, float X, float Width);
    public sealed class Line
    {
        public readonly List<Segment> Segments = new();
        public float Width;
    }

    public readonly List<Line> Lines = new();
    public float FontSize;
    public float LineHeight;
    public float Width => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);
    /// <summary>
    /// The last line counts only its font size, without the extra spacing: three lines at size 20
    /// and spacing 1.15 give 20 + 2 * 23 = 66.
    /// </summary>
    public float Height => Lines.Count == 0 ? 0 : FontSize + (Lines.Count - 1) * LineHeight;

    /// <summary>Greedy word wrap; a word wider than the line stays whole on a line of its own.</summary>
    public static TextLayout Build(List<TextRun> runs, float fontSize, float lineSpacing, float maxWidth, bool wrap,
        Func<string, float, Vector2> measure)
    {
        var layout = new TextLayout { FontSize = fontSize, LineHeight = fontSize * lineSpacing };
        var line = new Line();
        // Added up front, so empty text still has one line, which gives the caret a position.
        layout.Lines.Add(line);
        void Append(string piece, TextRun run, float width)
        {
            var segs = line.Segments;
            // Neighbouring pieces of one style merge, so they are drawn with a single call.
            if (segs.Count > 0 && segs[^1] is var last && last.Color == run.Color && last.Bold == run.Bold)
                segs[^1] = last with { Text = last.Text + piece, Width = last.Width + width };
            else segs.Add(new Segment(piece, run.Color, run.Bold, line.Width, width));
            line.Width += width;
        }
        void NewLine()
        {
            // Trailing spaces do not count towards a wrapped line's width.
            var segs = line.Segments;
            // Trailing spaces may cross several styles: segments of spaces alone are removed, and
            // the first one with other text is trimmed, measured again and ends the loop.
            while (segs.Count > 0 && segs[^1].Text.EndsWith(' '))
            {
                var s = segs[^1];
                var trimmed = s.Text.TrimEnd(' ');
                line.Width -= s.Width;
                if (trimmed.Length == 0) { segs.RemoveAt(segs.Count - 1); continue; }
                var w = measure(trimmed, fontSize).X;
                segs[^1] = s with { Text = trimmed, Width = w };
                line.Width += w;
                break;
            }
            line = new Line();
            layout.Lines.Add(line);
        }
        foreach (var run in runs)
        {
            foreach (var token in Tokens(run.Text))
            {
                if (token == "\n") { NewLine(); continue; }
                var w = measure(token, fontSize).X;
                if (token[0] == ' ')
                {
                    if (line.Segments.Count == 0 && layout.Lines.Count > 1 && wrap) continue; // no leading space after a wrap
                    Append(token, run, w);
                    continue;
                }
                // The width check keeps an overlong word from leaving an empty line before it.
                // With a limit of 100, a line at 70 and a word of 40 wrap; the 0.01 absorbs
                // rounding.
                if (wrap && line.Width > 0 && line.Width + w > maxWidth + 0.01f) NewLine();
                Append(token, run, w);
            }
        }
        return layout;
    }

    /// <summary>
    /// Yields no empty token, which the caller's token[0] relies on: "a  b\r\nc" gives "a", two
    /// spaces, "b", a line break and "c".
    /// </summary>
    static IEnumerable<string> Tokens(string text)
    {
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\r') { i++; continue; }
            if (c == '\n') { yield return "\n"; i++; continue; }
            var start = i;
            var space = c == ' ';
            while (i < text.Length && text[i] != '\n' && text[i] != '\r' && (text[i] == ' ') == space) i++;
            yield return text[start..i];
        }
    }
}
