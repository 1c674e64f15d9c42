/*
 * Finds a regular and a bold font file at construction and rasterises each at the atlas sizes into
 * its own list. Pick then chooses an atlas for a wanted height, going from bold to regular to
 * raylib's default font as lists turn out empty. Loading, and disposing, need an open window.
 */
using Raylib_cs;
using Rubble.Engine.Logging;

namespace Rubble.Engine.Desktop.UI;

/// <summary>
/// The UI's fonts: a clear sans-serif TTF (DejaVu Sans from the system's fonts, or the file named by
/// RUBBLE_UI_FONT) rasterised at a few sizes with mipmaps, so text is smooth at any size. When no font file
/// is found it falls back to raylib's built-in font and says so once.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    /// <summary>
    /// Must stay ascending: Pick takes the first size that is large enough and treats the last as
    /// the largest.
    /// </summary>
    private static readonly int[] AtlasSizes = [24, 48, 96];

    /// <summary>
    /// Tried in order; the first file that exists wins.
    /// </summary>
    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
    ];

    private readonly List<(int Size, Font Font)> regular = [];
    private readonly List<(int Size, Font Font)> bold = [];

    public UiFonts()
    {
        var regularPath = Find(Environment.GetEnvironmentVariable("RUBBLE_UI_FONT"), RegularCandidates);
        // The environment variable sets only the regular face. With no bold file found, the
        // regular one is loaded again for bold, so bold text looks regular but still draws.
        var boldPath = Find(null, BoldCandidates) ?? regularPath;
        if (regularPath is null)
        {
            Log.Warning("UI: no TTF font found (install fonts-dejavu-core or set RUBBLE_UI_FONT); using the built-in font.");
            IsFallback = true;
            return;
        }
        Load(regularPath, regular);
        Load(boldPath!, bold);
        IsFallback = regular.Count == 0;
        if (IsFallback)
        {
            Log.Warning($"UI: the font {regularPath} could not be loaded; using the built-in font.");
        }
    }

    public bool IsFallback { get; }

    /// <summary>The atlas that suits text drawn <paramref name="pixelSize"/> pixels high.</summary>
    public Font Pick(float pixelSize, bool wantBold)
    {
        var set = wantBold && bold.Count > 0 ? bold : regular;
        if (set.Count == 0)
        {
            // The default font belongs to raylib and is not put in the lists, so Dispose leaves it
            // alone.
            return Raylib.GetFontDefault();
        }
        foreach (var (size, font) in set)
        {
            // An atlas may be enlarged by about a tenth before the next is used: 24 serves up to
            // about 26.6 pixels and 48 up to about 53.3. Anything beyond the last limit is scaled
            // up from the largest.
            if (size >= pixelSize * 0.9f)
            {
                return font;
            }
        }
        return set[^1].Font;
    }

    public void Dispose()
    {
        // Both lists can be unloaded in full because each entry came from its own load, even when
        // the two faces share a file.
        foreach (var (_, font) in regular.Concat(bold))
        {
            Raylib.UnloadFont(font);
        }
        regular.Clear();
        bold.Clear();
    }

    private static string? Find(string? preferred, string[] candidates)
    {
        // A preferred path that is blank or does not exist is passed over without a message, and
        // the candidates are tried.
        if (!string.IsNullOrWhiteSpace(preferred) && File.Exists(preferred))
        {
            return preferred;
        }
        return candidates.FirstOrDefault(File.Exists);
    }

    private static unsafe void Load(string path, List<(int Size, Font Font)> into)
    {
        var codepoints = Codepoints();
        foreach (var size in AtlasSizes)
        {
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            // A size that fails is left out and the others still serve; the list stays empty only
            // if all of them fail.
            if (font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                continue;
            }
            Raylib.GenTextureMipmaps(&font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            into.Add((size, font));
        }
    }

    /// <summary>
    /// Only these characters are rasterised, so UI text that needs another symbol needs its code
    /// added here. The loops cover 32 to 126 and 160 to 255, leaving out the control codes between;
    /// each extra code makes every atlas larger.
    /// </summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2022, 0x2026, 0x2013, 0x2014, 0x2190, 0x2192, 0x2191, 0x2193, 0x2605, 0x2713, 0x00D7, 0x221E]);
        return list.ToArray();
    }
}
