using System.Numerics;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels, [X0, X1) x [Y0, Y1), origin top-left.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelRect Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public int Width => Math.Max(0, X1 - X0);
    public int Height => Math.Max(0, Y1 - Y0);
    public long Area => (long)Width * Height;

    /// <summary>The whole pixels a shape between two corners touches, with a margin for filtering and rounding.</summary>
    public static PixelRect Around(Vector2 min, Vector2 max, float margin) =>
        new((int)MathF.Floor(min.X - margin), (int)MathF.Floor(min.Y - margin), (int)MathF.Ceiling(max.X + margin), (int)MathF.Ceiling(max.Y + margin));

    public PixelRect Union(PixelRect o) =>
        IsEmpty ? o : o.IsEmpty ? this : new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public PixelRect Intersect(PixelRect o)
    {
        var r = new PixelRect(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
        return r.IsEmpty ? Empty : r;
    }

    public bool Overlaps(PixelRect o) => !IsEmpty && !o.IsEmpty && X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;
}
