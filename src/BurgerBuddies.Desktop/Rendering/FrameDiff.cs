namespace BurgerBuddies.Desktop.Rendering;

/// <summary>What changed on screen since the last frame: the window pixels of every item that moved, changed,
/// appeared or went (where it was and where it is). Items are matched in draw order; one that appears or goes in
/// the middle of the list is stepped over (a few items ahead are looked at), so the items after it do not all count
/// as changed. Touches no graphics API, so it can be tested.</summary>
public sealed class FrameDiff
{
    /// <summary>How far ahead an item is looked for when the lists part.</summary>
    public const int LookAhead = 4;

    private DrawItem[] _items = [];
    private ItemLook[] _looks = [];
    private PixelRect[] _bounds = [];
    private int _count;

    /// <summary>Adds to <paramref name="into"/> what differs between the remembered frame and this one, then remembers
    /// this one. <paramref name="bounds"/> holds each item's pixels, as it will be drawn.</summary>
    public void Compare(ReadOnlySpan<DrawItem> items, ReadOnlySpan<PixelRect> bounds, DirtyRegion into)
    {
        int i = 0, j = 0;
        while (i < items.Length && j < _count)
        {
            if (Same(items, bounds, i, j)) { i++; j++; continue; }
            int inserted = 0, removed = 0;
            for (var k = 1; k <= LookAhead && inserted == 0; k++) if (Same(items, bounds, i + k, j)) inserted = k;
            for (var k = 1; k <= LookAhead && removed == 0; k++) if (Same(items, bounds, i, j + k)) removed = k;
            if (inserted > 0 && (removed == 0 || inserted <= removed))
                for (; inserted > 0; inserted--) into.Add(bounds[i++]);
            else if (removed > 0)
                for (; removed > 0; removed--) into.Add(_bounds[j++]);
            else
            {
                into.Add(bounds[i++]);
                into.Add(_bounds[j++]);
            }
        }
        for (; i < items.Length; i++) into.Add(bounds[i]);
        for (; j < _count; j++) into.Add(_bounds[j]);
        Remember(items, bounds);
    }

    /// <summary>Forgets the last frame: the next comparison finds everything new.</summary>
    public void Forget() => _count = 0;

    private bool Same(ReadOnlySpan<DrawItem> items, ReadOnlySpan<PixelRect> bounds, int i, int j) =>
        i < items.Length && j < _count && bounds[i] == _bounds[j] && ItemLook.Same(items[i], _items[j], _looks[j]);

    private void Remember(ReadOnlySpan<DrawItem> items, ReadOnlySpan<PixelRect> bounds)
    {
        if (_items.Length < items.Length)
        {
            var size = Math.Max(items.Length, _items.Length * 2);
            _items = new DrawItem[size];
            _looks = new ItemLook[size];
            _bounds = new PixelRect[size];
        }
        items.CopyTo(_items);
        bounds.CopyTo(_bounds);
        for (var i = 0; i < items.Length; i++) _looks[i] = ItemLook.Of(items[i]);
        _count = items.Length;
    }
}
