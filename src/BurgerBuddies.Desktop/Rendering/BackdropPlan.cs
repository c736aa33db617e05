using System.Numerics;
using BurgerBuddies.Engine.Components;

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

    /// <summary>What a label shows beyond its draw item.</summary>
    private readonly record struct Look(string Text, float FontSize, TextAlign Align, float Wrap, Color4 Outline, Vector2 Box)
    {
        public static Look Of(in DrawItem item) => item.Label is { } l
            ? new Look(l.Text, l.FontSize, l.Align, l.WrapWidth, l.Outline, l.Box)
            : default;
    }

    private DrawItem[] _cached = [];
    private DrawItem[] _previous = [];
    private Look[] _cachedLooks = [];
    private Look[] _previousLooks = [];
    private int _previousCount;
    private int _stillFrames;
    private long _version = -1;

    /// <summary>How many leading items the cached picture holds (0: none).</summary>
    public int Count { get; private set; }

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
        _stillFrames = 0;
        _version = version;
        Count = still;
        Remember(ref _cached, ref _cachedLooks, items, still);
        return still > 0;
    }

    /// <summary>How many of the first <paramref name="limit"/> items equal the remembered ones.</summary>
    private static int Same(ReadOnlySpan<DrawItem> items, ReadOnlySpan<DrawItem> remembered, Look[] looks, int limit)
    {
        var n = Math.Min(limit, Math.Min(items.Length, remembered.Length));
        for (var i = 0; i < n; i++)
            if (!SameItem(items[i], remembered[i]) || (items[i].Kind == DrawKind.Text && Look.Of(items[i]) != looks[i])) return i;
        return n;
    }

    private static bool SameItem(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Sprite, b.Sprite) && ReferenceEquals(a.Label, b.Label) && a.Color == b.Color &&
        a.P0 == b.P0 && a.P1 == b.P1 && a.P2 == b.P2 && a.P3 == b.P3 &&
        a.U0 == b.U0 && a.V0 == b.V0 && a.U1 == b.U1 && a.V1 == b.V1 &&
        a.Pivot == b.Pivot && a.Rotation == b.Rotation && a.FontPixels == b.FontPixels && a.UnitPixels == b.UnitPixels;

    private static void Remember(ref DrawItem[] into, ref Look[] looks, ReadOnlySpan<DrawItem> items, int count)
    {
        if (into.Length < count)
        {
            into = new DrawItem[Math.Max(count, into.Length * 2)];
            looks = new Look[into.Length];
        }
        items[..count].CopyTo(into);
        for (var i = 0; i < count; i++) looks[i] = items[i].Kind == DrawKind.Text ? Look.Of(items[i]) : default;
    }
}
