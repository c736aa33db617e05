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
    /// <summary>Coverage only, one byte a pixel, where the texture can be told to read it as white with that alpha
    /// (<see cref="AlphaTexture"/>); else raylib's own grey-and-alpha atlas, twice the size.</summary>
    public Image Atlas { get; private set; }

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
            // Each glyph's own image serves only drawing text into images, which the game never does: let go rather
            // than cut again from the atlas (as raylib does after loading), 4 MB at the biggest band.
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            if (AlphaTexture.Available) atlas = CoverageOnly(atlas, recs, codepoints.Length);
            return new FontAtlasData(c, size, codepoints.Length, glyphs, recs, atlas);
        }
        return null;
    }

    /// <summary>Uploads the atlas (main thread, with the window open) and hands the glyphs over to the font.</summary>
    public Font Upload()
    {
        var oneChannel = Atlas.Format == PixelFormat.UncompressedGrayscale;
        if (oneChannel && !AlphaTexture.Ready) (Atlas, oneChannel) = (GreyAndAlpha(Atlas), false);
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(Atlas),
            Recs = Recs,
            Glyphs = Glyphs,
        };
        if (oneChannel) AlphaTexture.ReadAsWhiteWithAlpha(font.Texture);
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

    /// <summary>raylib's atlas is white everywhere with the glyphs' coverage as alpha: the alpha bytes alone, and only
    /// the rows down to the last glyph's padding (raylib rounds the atlas up to a power of two: a third of the biggest
    /// band was empty rows). Glyphs keep their places, so they are sampled as before.</summary>
    private static Image CoverageOnly(Image atlas, Rectangle* recs, int count)
    {
        var used = 0;
        for (var i = 0; i < count; i++) used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height));
        var height = Math.Min(atlas.Height, used + Padding);
        var pixels = atlas.Width * height;
        var from = (byte*)atlas.Data;
        var to = (byte*)Raylib.MemAlloc((uint)pixels);
        for (var i = 0; i < pixels; i++) to[i] = from[2 * i + 1];
        Raylib.UnloadImage(atlas);
        return new Image { Data = to, Width = atlas.Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    private static Image GreyAndAlpha(Image coverage)
    {
        var pixels = coverage.Width * coverage.Height;
        var from = (byte*)coverage.Data;
        var to = (byte*)Raylib.MemAlloc((uint)pixels * 2);
        for (var i = 0; i < pixels; i++) (to[2 * i], to[2 * i + 1]) = (255, from[i]);
        Raylib.UnloadImage(coverage);
        return new Image { Data = to, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
