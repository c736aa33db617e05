namespace BurgerBuddies.Desktop.Rendering;

/// <summary>Decides how much of the start of each frame's draw list comes from a cached picture: the leading sprites
/// that have not changed since the cache was made. A sprite that starts moving shrinks the cache to the sprites before
/// it; the sprites after the cached ones that stay still for <see cref="GrowAfterFrames"/> frames are taken in, even
/// while later ones keep moving (a swaying character must not keep the still title before it out of the picture).
/// A label counts as unchanged only when its words and look are too (they can change under an unchanged draw item:
/// the look is kept beside each item).
/// Touches no graphics API, so it can be tested.</summary>
public sealed class BackdropPlan
{
    public const int GrowAfterFrames = 30;

    private DrawItem[] _cached = [];
    private DrawItem[] _previous = [];
    private ItemLook[] _cachedLooks = [];
    private ItemLook[] _previousLooks = [];
    private int _previousCount;
    private int _stillFrames;
    private long _version = -1;

    /// <summary>How many leading items the cached picture holds (0: none).</summary>
    public int Count { get; private set; }

    /// <summary>When <see cref="Update"/> asks for a redraw: the first item to draw over the cached picture as it is
    /// (a still cache only grew: the items it held stay as drawn), or 0 to draw it afresh.</summary>
    public int GrownFrom { get; private set; }

    /// <summary>When <see cref="Update"/> asks for a redraw because the picture lost its last items (the first of them
    /// moved or went) while the ones before stayed: how many it held (0 otherwise). The picture as it was is the new one
    /// wherever those items drew nothing.</summary>
    public int ShrunkFrom { get; private set; }

    /// <summary>Called once per frame.</summary>
    /// <param name="version">Changes whenever something drawn changes outside the items (a texture re-made, a resize).</param>
    /// <returns>True when the cached picture must be redrawn from the first <see cref="Count"/> items of this frame.</returns>
    public bool Update(ReadOnlySpan<DrawItem> items, long version)
    {
        var candidate = items.Length;
        var still = Same(items, _previous.AsSpan(0, _previousCount), _previousLooks, candidate);
        _stillFrames = still > Count ? _stillFrames + 1 : 0;
        Remember(ref _previous, ref _previousLooks, items, candidate);
        _previousCount = candidate;

        var valid = version == _version && Count > 0 && Same(items, _cached.AsSpan(0, Count), _cachedLooks, Count) == Count;
        if (valid && _stillFrames < GrowAfterFrames) return false;
        // Re-made from what stood still since the last frame (a valid cache grows to all of it).
        GrownFrom = valid && still > Count ? Count : 0;
        ShrunkFrom = !valid && version == _version && still > 0 && still < Count &&
                     Same(items, _cached.AsSpan(0, Count), _cachedLooks, still) == still ? Count : 0;
        _stillFrames = 0;
        _version = version;
        Count = still;
        Remember(ref _cached, ref _cachedLooks, items, still);
        return still > 0;
    }

    /// <summary>How many of the first <paramref name="limit"/> items equal the remembered ones.</summary>
    private static int Same(ReadOnlySpan<DrawItem> items, ReadOnlySpan<DrawItem> remembered, ItemLook[] looks, int limit)
    {
        var n = Math.Min(limit, Math.Min(items.Length, remembered.Length));
        for (var i = 0; i < n; i++)
            if (!ItemLook.Same(items[i], remembered[i], looks[i])) return i;
        return n;
    }

    private static void Remember(ref DrawItem[] into, ref ItemLook[] looks, ReadOnlySpan<DrawItem> items, int count)
    {
        if (into.Length < count)
        {
            into = new DrawItem[Math.Max(count, into.Length * 2)];
            looks = new ItemLook[into.Length];
        }
        items[..count].CopyTo(into);
        for (var i = 0; i < count; i++) looks[i] = ItemLook.Of(items[i]);
    }
}
