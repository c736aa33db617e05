using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Fonts;
using BurgerBuddies.Desktop.Window;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>Draws a frame with raylib. A software GL driver pays for every pixel drawn, so where the back buffer keeps
/// the last frame (<see cref="BackBufferProbe"/>) only the pixels of what changed are drawn again (<see cref="FrameDiff"/>,
/// <see cref="DirtyRegion"/>): each changed rectangle is redrawn whole, from the background up, through a scissor.
/// Elsewhere the leading items that stand still are drawn once into a picture of the window and copied each frame
/// without blending (see <see cref="BackdropPlan"/>). Either way: sprites whose pixels are all opaque are drawn without
/// blending; the rest in premultiplied-alpha blending (tints premultiplied too), text in straight alpha; nothing but
/// the bars' fill (<see cref="BarFill"/>) is drawn outside the 4:3 picture. Consecutive quads of one texture go to the
/// driver as one batch; modes switch only between runs.</summary>
/// <param name="keptFrames">Whether to find out if the back buffer keeps the last frame (false: never rely on it).</param>
public sealed class SceneRenderer(SpriteTextures textures, FontSet fonts, bool keptFrames = true) : IDisposable
{
    private enum Mode { None, Opaque, Premultiplied, Alpha }

    /// <summary>Past this share of the window, one rectangle around all the changes is cheaper than many pieces.</summary>
    private const float WholeShare = 0.6f;

    private readonly TextPainter _text = new(fonts);
    private readonly BackdropPlan _plan = new();
    private readonly FrameDiff _diff = new();
    private readonly DirtyRegion _dirty = new();
    private readonly DirtyRegion _cacheParts = new();
    private readonly BackBufferProbe _probe = new(keptFrames);
    private readonly DrawItem[] _bars = new DrawItem[2];
    /// <summary>Per item: its part in the picture and up to two in the bars.</summary>
    private const int Parts = 3;

    private PixelRect[] _bounds = new PixelRect[256];
    /// <summary>Per item of the cached picture: the pixels it was drawn into there (so that where it leaves the
    /// picture, only those are drawn again).</summary>
    private PixelRect[] _inCache = new PixelRect[256];
    private PixelRect[] _parts = new PixelRect[256 * Parts];
    private byte[] _shown = new byte[256];
    private byte[] _opaqueBars = new byte[256];
    private DrawItem[] _visible = new DrawItem[256];
    private readonly List<PixelRect> _covers = [];
    /// <summary>The item each of <see cref="_covers"/> belongs to.</summary>
    private readonly List<int> _coverOf = [];
    private RenderTexture2D _backdrop;
    /// <summary>Items joining a still cached picture that is large: drawn into it band by band, one band a frame
    /// (<see cref="GrowingBandPixels"/> of their area each), so no frame pays for a full-window page at once. Until a
    /// band is done, the items from <see cref="_growingFrom"/> on are drawn over the picture there as before.</summary>
    private int _growingFrom = -1, _grownRows;
    private const long GrowingBandPixels = 400_000;
    private Mode _mode;
    private PixelRect? _scissor;
    private PixelRect _window, _picture;
    private Letterbox _box;
    private int _height;
    private long _version = -1;
    private const int WholeFramesAfterResize = 3;
    private long _sizeSeen = -1;
    private int _wholeAfterResize;

    /// <summary>Pixels drawn again in the last frame (the whole window when it was drawn whole).</summary>
    public long RedrawnPixels { get; private set; }

    /// <summary>Only what changed is drawn (the back buffer keeps the last frame).</summary>
    public bool DrawsChangesOnly => _probe.Kept;

    public void Draw(DrawList list, float windowScale, Letterbox box)
    {
        textures.Prepare(list, windowScale);
        Rlgl.DisableBackfaceCulling(); // flipped sprites wind the other way
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        _height = height;
        _box = box;
        _window = new PixelRect(0, 0, width, height);
        _picture = new PixelRect((int)box.X, (int)box.Y, (int)(box.X + box.Width), (int)(box.Y + box.Height));
        // A new window size redraws everything; a texture made again only the items that show it.
        var version = width * 8191L + height;
        var items = Visible(list.Items);
        var modeChanged = _probe.Check(width, height);
        // A software driver may take the new size only at a swap or two later, on a fresh, empty buffer: the
        // frames after a resize are drawn whole too.
        if (version != _sizeSeen) (_sizeSeen, _wholeAfterResize) = (version, WholeFramesAfterResize);
        var whole = modeChanged || _wholeAfterResize > 0;
        if (_wholeAfterResize > 0) _wholeAfterResize--;
        _mode = Mode.None;
        if (_probe.Kept) DrawChanges(items, version, whole);
        else DrawCached(items, version);
        Use(Mode.None);
        Scissor(null);
    }

    /// <summary>Rasterizes ahead, off the frame, the art of what the screen may show soon.</summary>
    public void Prefetch(DrawList upcoming, float windowScale) => textures.Prefetch(upcoming, windowScale);

    /// <summary>At the frame's very end, after any screenshot: the back buffer test, when one is due.</summary>
    public void Finish() => _probe.Mark(_window.Width, _window.Height);

    /// <summary>Draws the whole frame again over what <see cref="Draw"/> made of it (to compare the two).</summary>
    public void RedrawWhole(DrawList list)
    {
        var items = Visible(list.Items);
        _mode = Mode.None;
        DrawRegion(_window, items, 0, items.Length, everything: true);
        Use(Mode.None);
        Scissor(null);
    }

    /// <summary>Only the changed rectangles, each from the cached picture of the still items below (when there is
    /// one) and then the items after it that reach the rectangle.</summary>
    private void DrawChanges(ReadOnlySpan<DrawItem> items, long version, bool whole)
    {
        _dirty.Clear();
        if (whole || version != _version) _dirty.AddWhole();
        _version = version;
        _diff.Compare(items, _bounds.AsSpan(0, items.Length), _dirty);
        UpdateCache(items, version, _dirty);
        if (_dirty.IsEmpty)
        {
            RedrawnPixels = 0;
            return;
        }
        if (_dirty.Whole)
        {
            DrawFromCache(_window, items, everything: true);
            RedrawnPixels = _window.Area;
            return;
        }
        if (_dirty.Area > WholeShare * _window.Area)
        {
            // One rectangle around them all: the picture zooming redraws the picture, not the bars beside it.
            var all = PixelRect.Empty;
            foreach (var r in _dirty.Rects) all = all.Union(r);
            all = all.Intersect(_window);
            DrawFromCache(all, items, everything: false);
            RedrawnPixels = all.Area;
            return;
        }
        RedrawnPixels = 0;
        foreach (var rect in _dirty.Rects)
        {
            var r = rect.Intersect(_window);
            if (r.IsEmpty) continue;
            DrawFromCache(r, items, everything: false);
            RedrawnPixels += r.Area;
        }
    }

    private void DrawFromCache(PixelRect region, ReadOnlySpan<DrawItem> items, bool everything)
    {
        if (_plan.Count == 0)
        {
            DrawRegion(region, items, 0, items.Length, everything);
            return;
        }
        if (_growingFrom < 0 || region.Y1 <= _grownRows)
        {
            DrawOverCache(region, items, _plan.Count, everything);
            return;
        }
        // The rows the joining items are not yet in come from the picture as it was, and those items after it.
        if (region.Y0 < _grownRows)
        {
            DrawOverCache(region with { Y1 = _grownRows }, items, _plan.Count, everything: false);
            region = region with { Y0 = _grownRows };
        }
        DrawOverCache(region, items, _growingFrom, everything: false);
    }

    private void DrawOverCache(PixelRect region, ReadOnlySpan<DrawItem> items, int from, bool everything)
    {
        CopyUncovered(region, from);
        for (var i = from; i < items.Length; i++)
            if (Reaches(i, region, everything)) DrawItem(i, items[i], region);
    }

    private void DrawCached(ReadOnlySpan<DrawItem> items, long version)
    {
        _diff.Forget();
        _version = -1;
        UpdateCache(items, version, null);
        if (_plan.Count > 0) Blit();
        else DrawRegion(_window, items, 0, 0, everything: true);
        for (var i = _plan.Count; i < items.Length; i++)
            if (Reaches(i, _window, everything: true)) DrawItem(i, items[i], _window);
        RedrawnPixels = _window.Area;
    }

    /// <summary>The frame's items with their bounds, those hidden under an opaque backdrop blanked (an empty item with
    /// empty bounds), so that whatever they do there neither redraws nor keeps anything out of the cached picture.</summary>
    private ReadOnlySpan<DrawItem> Visible(ReadOnlySpan<DrawItem> items)
    {
        if (_visible.Length < items.Length) _visible = new DrawItem[Math.Max(items.Length, _visible.Length * 2)];
        items.CopyTo(_visible);
        Bounds(items);
        for (var i = 0; i < items.Length; i++)
            if (_bounds[i].IsEmpty) _visible[i] = default;
        return _visible.AsSpan(0, items.Length);
    }

    /// <summary>Each item's pixels: its quad's, or its label's, and the bars it continues into; then what is hidden.</summary>
    private void Bounds(ReadOnlySpan<DrawItem> items)
    {
        if (_bounds.Length < items.Length)
        {
            _bounds = new PixelRect[Math.Max(items.Length, _bounds.Length * 2)];
            Array.Resize(ref _inCache, _bounds.Length);
            _parts = new PixelRect[_bounds.Length * Parts];
            _shown = new byte[_bounds.Length];
            _opaqueBars = new byte[_bounds.Length];
        }
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var parts = _parts.AsSpan(i * Parts, Parts);
            parts.Clear();
            _opaqueBars[i] = 0;
            if (item.Kind == DrawKind.Text)
            {
                parts[0] = _text.Bounds(item).Intersect(_picture);
                continue;
            }
            var drawn = DrawnPart(item, out var part) ? part : item;
            var min = System.Numerics.Vector2.Min(System.Numerics.Vector2.Min(drawn.P0, drawn.P1), System.Numerics.Vector2.Min(drawn.P2, drawn.P3));
            var max = System.Numerics.Vector2.Max(System.Numerics.Vector2.Max(drawn.P0, drawn.P1), System.Numerics.Vector2.Max(drawn.P2, drawn.P3));
            parts[0] = PixelRect.Around(min, max, 1).Intersect(_picture);
            var n = BarFill.Continue(item, _box, _window.Width, _window.Height, _bars);
            for (var k = 0; k < n; k++)
            {
                parts[1 + k] = PixelRect.Around(Min(_bars[k]), Max(_bars[k]), 1).Intersect(_window);
                // A column (side bars) or row (top and bottom) of the texture opaque from end to end hides what is under it there.
                var column = _bars[k].U0 == _bars[k].U1;
                if (item.Sprite is { } s && item.Color.A >= 1f && textures.OpaqueLine(s.Name, column ? _bars[k].U0 : _bars[k].V0, column))
                    _opaqueBars[i] |= (byte)(1 << (1 + k));
            }
        }
        Hide(items);
    }

    /// <summary>Items (or their parts in the bars) wholly under a later opaque, upright sprite (a story frame's wall over
    /// the frames before it, the page's edge over the wall's in the bars) are neither drawn nor watched for changes:
    /// their bounds leave them out, and an item hidden whole has empty bounds.</summary>
    private void Hide(ReadOnlySpan<DrawItem> items)
    {
        _covers.Clear();
        _coverOf.Clear();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            var parts = _parts.AsSpan(i * Parts, Parts);
            byte shown = 0;
            var bounds = PixelRect.Empty;
            for (var k = 0; k < Parts; k++)
            {
                if (parts[k].IsEmpty || Covered(parts[k])) continue;
                shown |= (byte)(1 << k);
                bounds = bounds.Union(parts[k]);
            }
            _shown[i] = shown;
            _bounds[i] = bounds;
            if ((shown & 1) != 0 && Covers(items[i])) AddCover(Inner(items[i]), i);
            for (var k = 1; k < Parts; k++)
                if ((shown & _opaqueBars[i] & (1 << k)) != 0)
                    AddCover(parts[k] with { X0 = parts[k].X0 + 2, Y0 = parts[k].Y0 + 2, X1 = parts[k].X1 - 2, Y1 = parts[k].Y1 - 2 }, i);
        }
    }

    private void AddCover(PixelRect r, int item)
    {
        _covers.Add(r);
        _coverOf.Add(item);
    }

    private bool Covered(PixelRect b)
    {
        foreach (var c in _covers)
            if (b.X0 >= c.X0 && b.Y0 >= c.Y0 && b.X1 <= c.X1 && b.Y1 <= c.Y1) return true;
        return false;
    }

    /// <summary>An opaque sprite drawn upright and unfaded hides all it covers.</summary>
    private bool Covers(in DrawItem item) =>
        item.Kind == DrawKind.Quad && item.Sprite is { } s && item.Color.A >= 1f &&
        MathF.Abs(item.P0.X - item.P1.X) < 0.01f && MathF.Abs(item.P0.Y - item.P3.Y) < 0.01f &&
        textures.TryGet(s.Name, out _, out var opaque) && opaque;

    /// <summary>The whole pixels of the picture a cover paints for certain (its edge pixels are blended by filtering);
    /// its parts in the bars are covers of their own.</summary>
    private PixelRect Inner(in DrawItem item)
    {
        var min = System.Numerics.Vector2.Min(item.P0, item.P2);
        var max = System.Numerics.Vector2.Max(item.P0, item.P2);
        var r = new PixelRect((int)MathF.Ceiling(min.X + 1), (int)MathF.Ceiling(min.Y + 1), (int)MathF.Floor(max.X - 1), (int)MathF.Floor(max.Y - 1));
        return r.Intersect(_picture);
    }

    /// <summary>Item i shows in the region (a hidden item never does).</summary>
    private bool Reaches(int i, PixelRect region, bool everything) =>
        !_bounds[i].IsEmpty && (everything || _bounds[i].Overlaps(region));

    private static System.Numerics.Vector2 Min(in DrawItem i) => System.Numerics.Vector2.Min(i.P0, i.P2);
    private static System.Numerics.Vector2 Max(in DrawItem i) => System.Numerics.Vector2.Max(i.P0, i.P2);

    /// <summary>Part of the window drawn afresh: the bars' colour and the picture's, then every item that reaches it.</summary>
    private void DrawRegion(PixelRect region, ReadOnlySpan<DrawItem> items, int from, int to, bool everything)
    {
        var picture = region.Intersect(_picture);
        if (region == _window) Clear(picture == _window ? WindowSettings.Picture : WindowSettings.Bars);
        else
        {
            Scissor(region);
            Flat(region, WindowSettings.Bars);
        }
        if (!picture.IsEmpty && picture != _window)
        {
            Scissor(picture);
            Flat(picture, WindowSettings.Picture);
        }
        for (var i = from; i < to; i++)
            if (Reaches(i, region, everything)) DrawItem(i, items[i], region);
    }

    /// <summary>The cached picture follows the plan; where a texture it shows was made again, those parts are drawn
    /// again (and, with <paramref name="window"/>, redrawn on screen too).</summary>
    private void UpdateCache(ReadOnlySpan<DrawItem> items, long version, DirtyRegion? window)
    {
        var redrawn = _plan.Update(items, version);
        if (_growingFrom >= _plan.Count) _growingFrom = -1;
        var whole = false;
        if (redrawn && _plan.GrownFrom > 0)
        {
            var from = _plan.GrownFrom;
            // Joining a banded join: the rows done get the newcomers now, the others with their band.
            if (_growingFrom >= 0) Grow(items, from, _window with { Y1 = _grownRows });
            // Banded only where frames draw changes alone: elsewhere every frame copies the whole picture.
            else if (window is not null && JoiningArea(from) > GrowingBandPixels) (_growingFrom, _grownRows) = (from, 0);
            else Grow(items, from, _window);
        }
        else if (redrawn && _plan.ShrunkFrom > 0 && _growingFrom < 0)
        {
            // The last items left the picture: drawn again only where they were (a character that starts to move
            // used to redraw the whole window's layers into it).
            _cacheParts.Clear();
            for (var i = _plan.Count; i < _plan.ShrunkFrom; i++)
            {
                _cacheParts.Add(_inCache[i].Intersect(_window));
                _inCache[i] = PixelRect.Empty;
            }
            if (!_cacheParts.IsEmpty) Redraw(items, _cacheParts);
        }
        else if (redrawn)
        {
            _growingFrom = -1;
            Redraw(items);
            whole = true;
        }
        var changed = textures.Changed;
        if (window is null || changed.Count > 0) GrowNow(items);
        else GrowBand(items);
        if (changed.Count == 0) return;
        _cacheParts.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Sprite is not { } s || !changed.Contains(s.Name)) continue;
            window?.Add(_bounds[i]);
            if (i < _plan.Count && !whole) _cacheParts.Add(_bounds[i]);
        }
        if (!_cacheParts.IsEmpty) Redraw(items, _cacheParts);
    }

    /// <summary>The items that joined a still cached picture, drawn over it in order: the same pixels as drawing it
    /// afresh, at the cost of only their own areas.</summary>
    private void Grow(ReadOnlySpan<DrawItem> items, int from, PixelRect rows)
    {
        Raylib.BeginTextureMode(_backdrop);
        _mode = Mode.None;
        _scissor = null;
        // Each within its own pixels: far-apart items cost their own areas, not the rectangle around them.
        for (var i = from; i < _plan.Count; i++)
            if (_bounds[i].Intersect(rows) is { IsEmpty: false } own)
            {
                DrawItem(i, items[i], own);
                _inCache[i] = _inCache[i].Union(own);
            }
        Use(Mode.None);
        Scissor(null);
        Raylib.EndTextureMode();
        Rlgl.LoadIdentity();
    }

    /// <summary>Pixels of the items joining the cached picture.</summary>
    private long JoiningArea(int from)
    {
        long area = 0;
        for (var i = from; i < _plan.Count; i++) area += _bounds[i].Intersect(_window).Area;
        return area;
    }

    /// <summary>The next band of the joining items goes into the cached picture; after the last, they are in it.</summary>
    private void GrowBand(ReadOnlySpan<DrawItem> items)
    {
        if (_growingFrom < 0) return;
        var rows = (int)Math.Clamp(GrowingBandPixels * _window.Height / Math.Max(1, JoiningArea(_growingFrom)), 1, _window.Height);
        var band = _window with { Y0 = _grownRows, Y1 = Math.Min(_window.Height, _grownRows + rows) };
        Grow(items, _growingFrom, band);
        _grownRows = band.Y1;
        if (_grownRows >= _window.Height) _growingFrom = -1;
    }

    /// <summary>What is left of a banded join, at once (before anything else changes the cached picture).</summary>
    private void GrowNow(ReadOnlySpan<DrawItem> items)
    {
        if (_growingFrom < 0) return;
        Grow(items, _growingFrom, _window with { Y0 = _grownRows });
        _growingFrom = -1;
    }

    /// <summary>Parts of the cached picture drawn again.</summary>
    private void Redraw(ReadOnlySpan<DrawItem> items, DirtyRegion parts)
    {
        Raylib.BeginTextureMode(_backdrop);
        _mode = Mode.None;
        _scissor = null;
        foreach (var rect in parts.Rects)
        {
            var r = rect.Intersect(_window);
            if (r.IsEmpty) continue;
            DrawRegion(r, items, 0, _plan.Count, everything: false);
            for (var i = 0; i < _plan.Count; i++)
                if (Reaches(i, r, everything: false)) _inCache[i] = _inCache[i].Union(_bounds[i].Intersect(r));
        }
        Use(Mode.None);
        Scissor(null);
        Raylib.EndTextureMode();
        Rlgl.LoadIdentity();
    }

    private void Redraw(ReadOnlySpan<DrawItem> items)
    {
        if (_backdrop.Texture.Width != _window.Width || _backdrop.Texture.Height != _window.Height)
        {
            if (_backdrop.Id != 0) Raylib.UnloadRenderTexture(_backdrop);
            _backdrop = Raylib.LoadRenderTexture(_window.Width, _window.Height);
        }
        Raylib.BeginTextureMode(_backdrop);
        _mode = Mode.None;
        _scissor = null;
        DrawRegion(_window, items, 0, _plan.Count, everything: true);
        for (var i = 0; i < _inCache.Length; i++) _inCache[i] = i < _plan.Count ? _bounds[i] : PixelRect.Empty;
        Use(Mode.None);
        Scissor(null);
        Raylib.EndTextureMode();
        Rlgl.LoadIdentity(); // EndTextureMode brings back raylib's window-units scale; we draw in pixels
    }

    /// <summary>The cached picture, pixel for pixel and unblended (render textures are stored upside down).</summary>
    private void Blit()
    {
        Scissor(null);
        Use(Mode.Opaque);
        Raylib.DrawTextureRec(_backdrop.Texture, new Rectangle(0, 0, _window.Width, -_window.Height), System.Numerics.Vector2.Zero, Color.White);
        Use(Mode.None);
    }

    /// <summary>The cached picture's pixels in the region but those an opaque item drawn after it paints over anyway
    /// (the story's zooming page over the whole picture: its copy was a third of each such frame).</summary>
    private void CopyUncovered(PixelRect region, int from)
    {
        var cover = PixelRect.Empty;
        for (var k = 0; k < _covers.Count; k++)
            if (_coverOf[k] >= from && _covers[k].Intersect(region) is var c && c.Area > cover.Area) cover = c;
        if (cover.IsEmpty)
        {
            Copy(region);
            return;
        }
        // The region around the cover: above, below, and beside it in its rows.
        CopyPart(region with { Y1 = cover.Y0 });
        CopyPart(region with { Y0 = cover.Y1 });
        CopyPart(new PixelRect(region.X0, cover.Y0, cover.X0, cover.Y1));
        CopyPart(new PixelRect(cover.X1, cover.Y0, region.X1, cover.Y1));
    }

    private void CopyPart(PixelRect r)
    {
        if (!r.IsEmpty) Copy(r);
    }

    /// <summary>Part of the cached picture, pixel for pixel and unblended, where it was (GL rows run from the bottom).</summary>
    private void Copy(PixelRect r)
    {
        Scissor(r);
        Use(Mode.Opaque);
        float w = _window.Width, h = _window.Height;
        var item = new DrawItem
        {
            P0 = new(r.X0, r.Y0), P1 = new(r.X0, r.Y1), P2 = new(r.X1, r.Y1), P3 = new(r.X1, r.Y0),
            U0 = r.X0 / w, U1 = r.X1 / w, V0 = (h - r.Y0) / h, V1 = (h - r.Y1) / h,
            Color = new Engine.Components.Color4(1, 1, 1),
        };
        DrawQuad(item, _backdrop.Texture.Id);
    }

    private void DrawItem(int index, in DrawItem item, PixelRect region)
    {
        if (item.Kind == DrawKind.Text)
        {
            Scissor(region.Intersect(_picture));
            Use(Mode.Alpha);
            _text.Draw(item);
            return;
        }
        uint texture;
        var opaque = false;
        if (item.Sprite is null) texture = Rlgl.GetTextureIdDefault();
        else if (textures.TryGet(item.Sprite.Name, out var t, out opaque)) texture = t.Id;
        else return;
        var mode = opaque && item.Color.A >= 1f ? Mode.Opaque : Mode.Premultiplied;
        if ((_shown[index] & ~1) != 0)
        {
            var n = BarFill.Continue(item, _box, _window.Width, _window.Height, _bars);
            Scissor(region);
            Use(mode);
            for (var k = 0; k < n; k++)
                if ((_shown[index] & (1 << (1 + k))) != 0) DrawQuad(_bars[k], texture);
        }
        if ((_shown[index] & 1) == 0) return;
        Scissor(region.Intersect(_picture));
        Use(mode);
        if (item.Sprite is { } sprite && item.U0 == 0 && item.V0 == 0 && item.U1 == 1 && item.V1 == 1 && textures.Hole(sprite.Name) is { } hole)
            DrawAround(item, hole, texture);
        else if (DrawnPart(item, out var part)) DrawQuad(part, texture);
        else DrawQuad(item, texture);
    }

    /// <summary>A whole sprite with transparent margins worth leaving out (<see cref="TransparentMargins"/>), as the quad
    /// of the part inside them; a frame-like sprite is drawn around its hole instead.</summary>
    private bool DrawnPart(in DrawItem item, out DrawItem part)
    {
        part = default;
        if (item.Kind != DrawKind.Quad || item.Sprite is not { } sprite || item.U0 != 0 || item.V0 != 0 || item.U1 != 1 || item.V1 != 1) return false;
        if (textures.Drawn(sprite.Name) is not { } d || textures.Hole(sprite.Name) is not null) return false;
        part = Part(item, d.U0, d.V0, d.U1, d.V1);
        return true;
    }

    /// <summary>A frame-like sprite as the four strips around its see-through middle (see <see cref="TransparentHole"/>).</summary>
    private static void DrawAround(in DrawItem item, (float U0, float V0, float U1, float V1) hole, uint texture)
    {
        DrawQuad(Part(item, 0, 0, 1, hole.V0), texture);
        DrawQuad(Part(item, 0, hole.V1, 1, 1), texture);
        DrawQuad(Part(item, 0, hole.V0, hole.U0, hole.V1), texture);
        DrawQuad(Part(item, hole.U1, hole.V0, 1, hole.V1), texture);
    }

    /// <summary>The part of a whole-sprite quad between texture coordinates (u0, v0) and (u1, v1).</summary>
    private static DrawItem Part(in DrawItem item, float u0, float v0, float u1, float v1)
    {
        // The quad is a parallelogram: P0 at (0, 0), P3 along u, P1 along v.
        var across = item.P3 - item.P0;
        var down = item.P1 - item.P0;
        var part = item;
        part.P0 = item.P0 + across * u0 + down * v0;
        part.P1 = item.P0 + across * u0 + down * v1;
        part.P2 = item.P0 + across * u1 + down * v1;
        part.P3 = item.P0 + across * u1 + down * v0;
        (part.U0, part.V0, part.U1, part.V1) = (u0, v0, u1, v1);
        return part;
    }

    /// <summary>Limits drawing to a rectangle (null: none). Pending quads are sent first: the scissor applies to a whole batch.</summary>
    private void Scissor(PixelRect? rect)
    {
        if (_scissor == rect) return;
        Rlgl.DrawRenderBatchActive();
        _scissor = rect;
        if (rect is not { } r)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        // GL counts rows from the bottom.
        Rlgl.Scissor(r.X0, _height - r.Y1, r.Width, r.Height);
    }

    /// <summary>The whole target in one colour. A clear runs no shader: a software GL driver compiles one for each
    /// blend mode and kind of texture it first meets, tens of milliseconds each on a first start.</summary>
    private void Clear(Color color)
    {
        Rlgl.DrawRenderBatchActive();
        Scissor(null);
        Raylib.ClearBackground(color);
    }

    private void Flat(PixelRect r, Color color)
    {
        if (r.IsEmpty) return;
        Use(Mode.Opaque);
        var item = new DrawItem
        {
            Kind = DrawKind.Quad,
            P0 = new(r.X0, r.Y0), P1 = new(r.X0, r.Y1), P2 = new(r.X1, r.Y1), P3 = new(r.X1, r.Y0),
            U1 = 1, V1 = 1,
            Color = new Engine.Components.Color4(color.R / 255f, color.G / 255f, color.B / 255f),
        };
        DrawQuad(item, Rlgl.GetTextureIdDefault());
    }

    private void Use(Mode mode)
    {
        if (_mode == mode) return;
        // Blending on or off applies to the whole pending batch: send it first.
        if (_mode == Mode.Opaque || mode == Mode.Opaque) Rlgl.DrawRenderBatchActive();
        if (_mode == Mode.Opaque) Rlgl.EnableColorBlend();
        else if (_mode != Mode.None) Raylib.EndBlendMode();
        if (mode == Mode.Opaque) Rlgl.DisableColorBlend();
        else if (mode != Mode.None) Raylib.BeginBlendMode(mode == Mode.Alpha ? BlendMode.Alpha : BlendMode.AlphaPremultiply);
        _mode = mode;
    }

    private static void DrawQuad(in DrawItem item, uint texture)
    {
        var c = item.Color;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Byte(c.R * c.A), Byte(c.G * c.A), Byte(c.B * c.A), Byte(c.A));
        Rlgl.TexCoord2f(item.U0, item.V0);
        Rlgl.Vertex2f(item.P0.X, item.P0.Y);
        Rlgl.TexCoord2f(item.U0, item.V1);
        Rlgl.Vertex2f(item.P1.X, item.P1.Y);
        Rlgl.TexCoord2f(item.U1, item.V1);
        Rlgl.Vertex2f(item.P2.X, item.P2.Y);
        Rlgl.TexCoord2f(item.U1, item.V0);
        Rlgl.Vertex2f(item.P3.X, item.P3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255 + 0.5f);

    public void Dispose()
    {
        _probe.Dispose();
        if (_backdrop.Id != 0) Raylib.UnloadRenderTexture(_backdrop);
        _backdrop = default;
    }
}
