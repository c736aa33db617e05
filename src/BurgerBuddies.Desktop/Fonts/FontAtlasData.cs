using Raylib_cs;

namespace BurgerBuddies.Desktop.Fonts;

/// <summary>One size band's glyphs and atlas image, made on a worker thread: rasterizing glyphs and packing the atlas
/// touch no GL, so only the texture upload is left for the main thread. Null fields: no candidate file could be read.</summary>
public sealed unsafe class FontAtlasData
{
    private const int Padding = 4; // raylib's own padding for TrueType atlases

    private FontAtlasData(FontMatch source, int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Source = source;
        Size = size;
        Count = count;
        Glyphs = glyphs;
        Recs = recs;
        Atlas = atlas;
    }

    public FontMatch Source { get; }
    public int Size { get; }
    public int Count { get; }
    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public Image Atlas { get; }

    /// <summary>Far above any font file a system ships (the largest CJK ones are about 20 MB).</summary>
    public const long MaxFontBytes = 64L << 20;

    /// <summary>The first candidate that reads as TrueType or OpenType at this size, with every codepoint; or null.</summary>
    public static FontAtlasData? Make(IReadOnlyList<FontMatch> candidates, int size, int[] codepoints)
    {
        foreach (var c in candidates)
        {
            // A FIFO or a link to /dev/zero would hang or fill memory: only a regular file of a font's size is read.
            if (Engine.Files.ContentFile.TryRead(c.File, MaxFontBytes, out _) is not { } file) continue;
            GlyphInfo* glyphs;
            fixed (byte* data = file)
            fixed (int* points = codepoints)
                glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs is null) continue;
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            // As raylib does after loading: each glyph's image cut from the atlas (used by image text drawing).
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            return new FontAtlasData(c, size, codepoints.Length, glyphs, recs, atlas);
        }
        return null;
    }

    /// <summary>Uploads the atlas (main thread, with the window open) and hands the glyphs over to the font.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(Atlas),
            Recs = Recs,
            Glyphs = Glyphs,
        };
        Raylib.UnloadImage(Atlas);
        return font;
    }

    /// <summary>Frees what was made, for a band never uploaded.</summary>
    public void Free()
    {
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.MemFree(Recs);
        Raylib.UnloadImage(Atlas);
    }
}
