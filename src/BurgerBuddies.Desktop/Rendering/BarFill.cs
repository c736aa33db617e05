using System.Numerics;
using BurgerBuddies.Desktop.Window;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>The letterbox bars show the scene's own backdrop: an upright sprite that reaches across the whole picture
/// (the kitchen wall, the counter) goes on into the bars beside it, its picture-edge pixels stretched out to the
/// window's edge, so the wall and the counter simply continue and any window shape looks meant. Nothing else is drawn
/// outside the picture. Touches no graphics API, so it can be tested.</summary>
public static class BarFill
{
    private const float Upright = 0.01f;

    /// <summary>Writes the quads that continue <paramref name="item"/> into the bars (none, or one per bar it reaches).</summary>
    /// <returns>How many were written into <paramref name="into"/> (room for two is enough: bars are on two sides only).</returns>
    public static int Continue(in DrawItem item, Letterbox box, int width, int height, Span<DrawItem> into)
    {
        if (item.Kind != DrawKind.Quad || !IsUpright(item)) return 0;
        float x0 = MathF.Min(item.P0.X, item.P3.X), x1 = MathF.Max(item.P0.X, item.P3.X);
        float y0 = MathF.Min(item.P0.Y, item.P1.Y), y1 = MathF.Max(item.P0.Y, item.P1.Y);
        float left = box.X, right = box.X + box.Width, top = box.Y, bottom = box.Y + box.Height;
        var n = 0;
        if (x0 <= left + 0.5f && x1 >= right - 0.5f)
        {
            float ya = MathF.Max(y0, top), yb = MathF.Min(y1, bottom);
            if (yb > ya)
            {
                if (left >= 1) into[n++] = Column(item, 0, left, ya, yb, U(item, left + 0.5f));
                if (right <= width - 1) into[n++] = Column(item, right, width, ya, yb, U(item, right - 0.5f));
            }
        }
        if (y0 <= top + 0.5f && y1 >= bottom - 0.5f && n == 0)
        {
            float xa = MathF.Max(x0, left), xb = MathF.Min(x1, right);
            if (xb > xa)
            {
                if (top >= 1) into[n++] = Row(item, 0, top, xa, xb, V(item, top + 0.5f));
                if (bottom <= height - 1) into[n++] = Row(item, bottom, height, xa, xb, V(item, bottom - 0.5f));
            }
        }
        return n;
    }

    private static bool IsUpright(in DrawItem i) =>
        MathF.Abs(i.P0.X - i.P1.X) < Upright && MathF.Abs(i.P2.X - i.P3.X) < Upright &&
        MathF.Abs(i.P0.Y - i.P3.Y) < Upright && MathF.Abs(i.P1.Y - i.P2.Y) < Upright &&
        MathF.Abs(i.P3.X - i.P0.X) > Upright && MathF.Abs(i.P1.Y - i.P0.Y) > Upright;

    /// <summary>The texture's u under window column x (the quad runs from u0 at P0 to u1 at P3; a mirrored sprite runs back).</summary>
    private static float U(in DrawItem i, float x) => i.U0 + (x - i.P0.X) / (i.P3.X - i.P0.X) * (i.U1 - i.U0);

    private static float V(in DrawItem i, float y) => i.V0 + (y - i.P0.Y) / (i.P1.Y - i.P0.Y) * (i.V1 - i.V0);

    private static DrawItem Column(in DrawItem item, float xa, float xb, float ya, float yb, float u)
    {
        var c = item;
        (c.P0, c.P1, c.P2, c.P3) = (new Vector2(xa, ya), new Vector2(xa, yb), new Vector2(xb, yb), new Vector2(xb, ya));
        (c.U0, c.U1, c.V0, c.V1) = (u, u, V(item, ya), V(item, yb));
        return c;
    }

    private static DrawItem Row(in DrawItem item, float ya, float yb, float xa, float xb, float v)
    {
        var c = item;
        (c.P0, c.P1, c.P2, c.P3) = (new Vector2(xa, ya), new Vector2(xa, yb), new Vector2(xb, yb), new Vector2(xb, ya));
        (c.U0, c.U1, c.V0, c.V1) = (U(item, xa), U(item, xb), v, v);
        return c;
    }
}
