namespace BurgerBuddies.Desktop.Rendering;

/// <summary>The see-through middle of a frame-like sprite (a page border over the whole window): the largest
/// rectangle grown from the centre whose pixels are all fully transparent, less one pixel all round so bilinear
/// filtering at its edge reads only transparent texels. Such a sprite is drawn as the four strips around it: a
/// software GL driver pays for every pixel blended, even a transparent one.</summary>
public static class TransparentHole
{
    /// <summary>Worth cutting out only when it is at least this share of the sprite.</summary>
    public const float LeastShare = 0.25f;

    /// <param name="alphaAt">The alpha of pixel (x, y), 0 for fully transparent.</param>
    /// <returns>The hole in texture coordinates (u0, v0, u1, v1, v down), or null when there is none worth it.</returns>
    public static (float U0, float V0, float U1, float V1)? Find(int width, int height, Func<int, int, byte> alphaAt)
    {
        if (width < 8 || height < 8) return null;
        int x0 = width / 2, x1 = x0, y0 = height / 2, y1 = y0;
        if (alphaAt(x0, y0) != 0) return null;
        bool grew;
        do
        {
            grew = false;
            if (x0 > 0 && Clear(x0 - 1, x0 - 1, y0, y1)) { x0--; grew = true; }
            if (x1 < width - 1 && Clear(x1 + 1, x1 + 1, y0, y1)) { x1++; grew = true; }
            if (y0 > 0 && Clear(x0, x1, y0 - 1, y0 - 1)) { y0--; grew = true; }
            if (y1 < height - 1 && Clear(x0, x1, y1 + 1, y1 + 1)) { y1++; grew = true; }
        } while (grew);
        // One pixel in from each edge: a texel next to a drawn one is not read as wholly transparent.
        x0 += 1; y0 += 1; x1 -= 1; y1 -= 1;
        if (x1 <= x0 || y1 <= y0 || (x1 - x0 + 1f) * (y1 - y0 + 1f) < LeastShare * width * height) return null;
        return (x0 / (float)width, y0 / (float)height, (x1 + 1f) / width, (y1 + 1f) / height);

        bool Clear(int xa, int xb, int ya, int yb)
        {
            for (var y = ya; y <= yb; y++)
                for (var x = xa; x <= xb; x++)
                    if (alphaAt(x, y) != 0) return false;
            return true;
        }
    }
}
