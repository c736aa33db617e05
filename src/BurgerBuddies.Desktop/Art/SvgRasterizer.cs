using System.Numerics;
using SkiaSharp;

namespace BurgerBuddies.Desktop.Art;

/// <summary>Draws a parsed SVG into premultiplied RGBA pixels at a given scale.</summary>
public static class SvgRasterizer
{
    public const int MaxSide = 4096;

    public static (int Width, int Height) PixelSize(Vector2 native, float scale)
    {
        var w = (int)Math.Clamp(MathF.Ceiling(native.X * scale), 1, MaxSide);
        var h = (int)Math.Clamp(MathF.Ceiling(native.Y * scale), 1, MaxSide);
        return (w, h);
    }

    /// <summary>The caller owns the bitmap. Premultiplied: the renderer blends with premultiplied alpha, so scaled edges have no dark halo.</summary>
    public static SKBitmap Rasterize(SvgArt art, float scale)
    {
        var (w, h) = PixelSize(art.Size, scale);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var bounds = art.Bounds;
        canvas.Scale(w / bounds.Width, h / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(art.Picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>True when no pixel lets anything behind it show through.</summary>
    /// <summary>The bitmap's see-through middle, if any (see <see cref="Rendering.TransparentHole"/>).</summary>
    public static unsafe (float U0, float V0, float U1, float V1)? Hole(SKBitmap bitmap)
    {
        var pixels = (uint*)bitmap.GetPixels();
        var width = bitmap.Width;
        return Rendering.TransparentHole.Find(width, bitmap.Height, (x, y) => (byte)(pixels[y * width + x] >> 24));
    }

    /// <summary>The bitmap's part inside its transparent margins, if they are worth leaving out (see <see cref="Rendering.TransparentMargins"/>).</summary>
    public static unsafe (float U0, float V0, float U1, float V1)? Margins(SKBitmap bitmap)
    {
        var pixels = (uint*)bitmap.GetPixels();
        var width = bitmap.Width;
        return Rendering.TransparentMargins.Find(width, bitmap.Height, (x, y) => (byte)(pixels[y * width + x] >> 24));
    }

    /// <summary>Which columns and which rows of the bitmap are opaque from end to end (a sprite continued into the
    /// letterbox bars from such a column or row hides whatever lies under it there).</summary>
    public static unsafe (bool[] Columns, bool[] Rows) OpaqueLines(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height;
        var pixels = (uint*)bitmap.GetPixels();
        var columns = new bool[w];
        var rows = new bool[h];
        Array.Fill(columns, true);
        for (var y = 0; y < h; y++)
        {
            var row = true;
            for (var x = 0; x < w; x++)
            {
                if (pixels[y * w + x] >= 0xFF000000u) continue;
                row = false;
                columns[x] = false;
            }
            rows[y] = row;
        }
        return (columns, rows);
    }

    public static unsafe bool IsOpaque(SKBitmap bitmap)
    {
        var pixels = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height);
        // Rgba8888 in memory is R, G, B, A: alpha is the top byte of each little-endian word.
        foreach (var p in pixels)
            if (p < 0xFF000000u) return false;
        return true;
    }
}
