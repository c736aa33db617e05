namespace BurgerBuddies.Desktop.Rendering;

/// <summary>The parts of the window to redraw this frame: a few rectangles. Rectangles that touch are joined, and
/// past <see cref="MaxRects"/> the two whose union adds the least area are joined, so a frame never pays for many
/// small redraws nor, with two things moving far apart, for the whole span between them.</summary>
public sealed class DirtyRegion
{
    public const int MaxRects = 6;

    private readonly List<PixelRect> _rects = new(MaxRects + 1);

    /// <summary>Everything is to be redrawn (a new size, new textures, a lost picture).</summary>
    public bool Whole { get; private set; }

    public IReadOnlyList<PixelRect> Rects => _rects;

    public bool IsEmpty => !Whole && _rects.Count == 0;

    public long Area
    {
        get
        {
            long a = 0;
            foreach (var r in _rects) a += r.Area;
            return a;
        }
    }

    public void Clear()
    {
        _rects.Clear();
        Whole = false;
    }

    public void AddWhole() => Whole = true;

    public void Add(PixelRect rect)
    {
        if (Whole || rect.IsEmpty) return;
        // Joined with whatever it touches, until nothing touches it.
        for (var i = 0; i < _rects.Count; i++)
        {
            if (!Touches(_rects[i], rect)) continue;
            rect = rect.Union(_rects[i]);
            _rects.RemoveAt(i);
            i = -1;
        }
        _rects.Add(rect);
        while (_rects.Count > MaxRects) JoinCheapestPair();
    }

    private static bool Touches(PixelRect a, PixelRect b) => a.X0 <= b.X1 && b.X0 <= a.X1 && a.Y0 <= b.Y1 && b.Y0 <= a.Y1;

    private void JoinCheapestPair()
    {
        var (bi, bj, best) = (0, 1, long.MaxValue);
        for (var i = 0; i < _rects.Count; i++)
            for (var j = i + 1; j < _rects.Count; j++)
            {
                var added = _rects[i].Union(_rects[j]).Area - _rects[i].Area - _rects[j].Area;
                if (added < best) (bi, bj, best) = (i, j, added);
            }
        var joined = _rects[bi].Union(_rects[bj]);
        _rects.RemoveAt(bj);
        _rects.RemoveAt(bi);
        Add(joined);
    }
}
