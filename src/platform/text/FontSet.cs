using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Topten.RichTextKit;

namespace Tessaroo.Platform;

/// <summary>The bundled fonts and which of them draws what. The machine's own fonts are never used.</summary>
sealed class FontSet : FontMapper
{
    public const string Arabic = "NotoSansArabic-Bold";
    public const string Fallback = "NotoSans-Bold";
    public const string Bold = "Nunito-Bold";
    public const string Black = "Nunito-Black";
    const int MostOutlines = 4096;

    /// <summary>The shaper works at this many units per em whatever the size, and scales its positions linearly.</summary>
    public const int ShapingScale = 512;

    // The shaper keeps every typeface it has seen for good, so all games in a process share one copy of each.
    static readonly ConcurrentDictionary<string, Lazy<FontSet>> Loaded = [];

    readonly Dictionary<string, SKFont> fonts;
    readonly Dictionary<string, HarfBuzzSharp.Font> shapers;

    // Every text that shows a glyph asks for its outline again; kept, a number that changes makes none anew.
    readonly Dictionary<(SKTypeface, ushort, float, float), SKPath?> outlines = [];
    readonly SKFont outlining = new() { Hinting = SKFontHinting.None, LinearMetrics = true };

    FontSet(string folder)
    {
        fonts = new[] { Bold, Black, Fallback, Arabic }.ToDictionary(name => name, name => Open(folder, name));
        shapers = new[] { Bold, Black }.ToDictionary(name => name, name => Shaper(fonts[name].Typeface));
        SpriteMarkAdvance = fonts[Fallback].MeasureText(MarkupReader.SpriteMark.ToString()) / fonts[Fallback].Size;
    }

    /// <summary>The width of the mark that holds a sprite's place, as a share of its font size.</summary>
    public float SpriteMarkAdvance { get; }

    public static FontSet In(string folder) =>
        Loaded.GetOrAdd(Path.GetFullPath(folder), path => new Lazy<FontSet>(() => new FontSet(path))).Value;

    public static bool IsArabic(Rune rune) =>
        rune.Value is (>= 0x600 and <= 0x6FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC);

    /// <summary>Whether a font is one of those that come in bold only.</summary>
    public static bool LacksBlack(string family) => family is Fallback or Arabic;

    /// <summary>The font for a character, or null when none holds it. Accents and joiners stay with their letter.</summary>
    public string? FamilyFor(Rune rune, FontFace face, string? previous = null)
    {
        var main = face == FontFace.Black ? Black : Bold;
        if (rune.Value == '\n')
            return main;
        var attaches = Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;
        if (attaches && previous is not null && Holds(previous, rune))
            return previous;
        // Nunito has a few Greek letters as symbols; they would stand out in a Greek word.
        if (!IsGreek(rune) && Holds(main, rune))
            return main;
        return Holds(Fallback, rune) ? Fallback : Holds(Arabic, rune) ? Arabic : null;
    }

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => fonts[style.FontFamily].Typeface;

    public SKTypeface Typeface(string family) => fonts[family].Typeface;

    /// <summary>The shaper's own font of a main family, at <see cref="ShapingScale"/>. Shared by every typesetter; not to be
    /// disposed.</summary>
    public HarfBuzzSharp.Font ShaperOf(string family) => shapers[family];

    /// <summary>A glyph's outline at a size, slanted by a skew; null for a glyph without one. Not to be disposed.</summary>
    public SKPath? Outline(SKTypeface typeface, ushort glyph, float size, float skew)
    {
        var key = (typeface, glyph, size, skew);
        if (outlines.TryGetValue(key, out var outline))
            return outline;
        // Dropped, not disposed: the layouts that hold an outline keep it.
        if (outlines.Count == MostOutlines)
            outlines.Clear();
        (outlining.Typeface, outlining.Size, outlining.SkewX) = (typeface, size, skew);
        return outlines[key] = outlining.GetGlyphPath(glyph);
    }

    bool Holds(string family, Rune rune) => fonts[family].ContainsGlyph(rune.Value);

    static bool IsGreek(Rune rune) => rune.Value is (>= 0x370 and <= 0x3FF) or (>= 0x1F00 and <= 0x1FFF);

    static SKFont Open(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".ttf");
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} cannot be read.", path);
        return new SKFont(typeface, size: 1000) { LinearMetrics = true, Hinting = SKFontHinting.None };
    }

    // From the bytes the typeface holds, so that the file is read once.
    static HarfBuzzSharp.Font Shaper(SKTypeface typeface)
    {
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index) { UnitsPerEm = typeface.UnitsPerEm };
        var font = new HarfBuzzSharp.Font(face);
        font.SetScale(ShapingScale, ShapingScale);
        font.SetFunctionsOpenType();
        return font;
    }
}
