/*
 * Fit breaks the text at the requested size and, for best fit, shrinks and breaks again until Fits
 * accepts the result or the size limit is reached. Text that still does not fit is returned as it
 * is, so it may overflow. Callers must draw at the returned PixelSize with zero spacing, as
 * measured here.
 */
using Raylib_cs;
using Rubble.Engine.UI;

namespace Rubble.Engine.Desktop.UI;

/// <summary>Breaks text into lines that fit a width, shrinking the size first when best fit is asked for.</summary>
internal readonly record struct TextLayout(float PixelSize, List<string> Lines)
{
    public static TextLayout Fit(Font font, string content, float pixelSize, Rect rect, bool wrap, bool bestFit)
    {
        var size = pixelSize;
        var lines = Break(font, content, size, rect.Width, wrap);
        if (!bestFit)
        {
            return new TextLayout(size, lines);
        }
        // The size is tested before each cut, so it can end just under half: 40 shrinks by tenths
        // to 21.3 and, if needed, once more to 19.1.
        while (size > pixelSize / 2f && !Fits(font, lines, size, rect))
        {
            size *= 0.9f;
            lines = Break(font, content, size, rect.Width, wrap);
        }
        return new TextLayout(size, lines);
    }

    private static bool Fits(Font font, List<string> lines, float size, Rect rect) =>
        lines.Count * size * 1.18f <= rect.Height + 0.5f
        && lines.All(l => Raylib.MeasureTextEx(font, l, size, 0f).X <= rect.Width + 0.5f);

    private static List<string> Break(Font font, string content, float size, float width, bool wrap)
    {
        var lines = new List<string>();
        foreach (var paragraph in content.Replace("\r", "").Split('\n'))
        {
            if (!wrap)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // A word is accepted on an empty line whatever its width, so an overlong word
                // overflows instead of being split.
                if (line.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, 0f).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            // Runs for empty paragraphs too, which keeps blank lines and gives at least one line.
            lines.Add(line);
        }
        return lines;
    }
}
