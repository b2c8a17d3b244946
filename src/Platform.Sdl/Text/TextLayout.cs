/*
 * Walks the text once, tracking the current line's start, its width so far and the last space, and
 * adds a range of the string to the caller's TextLines at each break. Widths are the same sums of
 * kerning and advance by which TextRenderer moves its pen, so both must change together.
 */
namespace LogicLands.Platform.Sdl.Text;

/// <summary>
/// Breaks text into lines: at line feeds always, and with word wrap at the last space that keeps
/// a line inside the width (a word longer than the width is broken between letters).
/// </summary>
internal static class TextLayout
{
    public static void BreakLines(string text, ITextMetrics metrics, float maxWidth, bool wordWrap, TextLines lines)
    {
        lines.Clear();
        int lineStart = 0, lastSpace = -1, previous = -1;
        float width = 0f, widthAtSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (c == '\n')
            {
                lines.Add(lineStart, i - lineStart, width);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                previous = -1;
                continue;
            }
            float advance = metrics.Kerning(previous, c) + metrics.Advance(c);
            // A space never starts a wrap, and i > lineStart leaves at least one character on a
            // line however narrow the width is.
            if (wordWrap && c != ' ' && i > lineStart && width + advance > maxWidth)
            {
                if (lastSpace >= lineStart)
                {
                    // The space itself belongs to neither line: breaking "ab cd" at index 2 adds
                    // (0, 2) and goes on from 3.
                    lines.Add(lineStart, lastSpace - lineStart, widthAtSpace);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    lines.Add(lineStart, i - lineStart, width);
                    lineStart = i;
                }
                lastSpace = -1;
                // The characters already passed since the new start are measured again, without
                // the kerning against the dropped space.
                width = Measure(text, lineStart, i, metrics);
                previous = i > lineStart ? text[i - 1] : -1;
                advance = metrics.Kerning(previous, c) + metrics.Advance(c);
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += advance;
            previous = c;
        }
        // Added unconditionally, so an empty text or one ending in a line feed still gets an empty
        // last line.
        lines.Add(lineStart, text.Length - lineStart, width);
    }

    public static float Measure(string text, int start, int end, ITextMetrics metrics)
    {
        float width = 0f;
        int previous = -1;
        for (int i = start; i < end; i++)
        {
            width += metrics.Kerning(previous, text[i]) + metrics.Advance(text[i]);
            previous = text[i];
        }
        return width;
    }
}
