namespace BurgerBuddies.Desktop.Rendering;

/// <summary>The part of a sprite that is not fully transparent all round (a character drawn in the middle of a larger
/// canvas), with two texels to spare so bilinear filtering just outside it reads only transparent texels. Drawing
/// only that part gives the same pixels for less: a software GL driver pays for every pixel blended, and a moving
/// sprite redraws its whole rectangle every frame.</summary>
public static class TransparentMargins
{
    /// <summary>Worth drawing the part alone only when it leaves out at least this share of the sprite.</summary>
    public const float LeastSaved = 0.1f;

    private const int Spare = 2;

    /// <param name="alphaAt">The alpha of pixel (x, y), 0 for fully transparent.</param>
    /// <returns>The drawn part in texture coordinates (u0, v0, u1, v1, v down), or null when the margins are not worth it
    /// (or the sprite is transparent throughout: then nothing in it is drawn either way).</returns>
    public static (float U0, float V0, float U1, float V1)? Find(int width, int height, Func<int, int, byte> alphaAt)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (alphaAt(x, y) == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                y1 = y;
            }
        if (x1 < 0) return null;
        x0 = Math.Max(0, x0 - Spare);
        y0 = Math.Max(0, y0 - Spare);
        x1 = Math.Min(width - 1, x1 + Spare);
        y1 = Math.Min(height - 1, y1 + Spare);
        if ((x1 - x0 + 1f) * (y1 - y0 + 1f) > (1 - LeastSaved) * width * height) return null;
        return (x0 / (float)width, y0 / (float)height, (x1 + 1f) / width, (y1 + 1f) / height);
    }
}
