using BurgerBuddies.Desktop.Diagnostics;
using BurgerBuddies.Desktop.Rendering;
using BurgerBuddies.Engine.Services;
using Raylib_cs;
using SkiaSharp;

namespace BurgerBuddies.Desktop.Art;

/// <summary>GPU textures of the sprites, rasterized at the scale they are shown and re-rasterized when
/// <see cref="RasterScalePolicy"/> says so. <see cref="Prepare"/> rasterizes what a frame needs on all cores
/// (the first frame needs a whole screen's art), then uploads each texture once. Art is drawn at about its raster size
/// with bilinear filtering: a sprite that stays shown much smaller is rasterized again at the size shown. (No mipmaps:
/// the driver's first mipmap build of a process stalls a frame for 55 to 100 ms on a software GL driver.)</summary>
public sealed unsafe class SpriteTextures(SvgLibrary library, ILog log, RasterCache? cache = null) : IDisposable
{
    private sealed class Entry(SvgArt art)
    {
        public readonly SvgArt Art = art;
        public Texture2D Texture;
        public float Scale;
        public float WindowScale;
        public long Frame = -1;
        public float Shown;
        public float Target;
        public SKBitmap? Bitmap;
        public bool Opaque;
        public (float U0, float V0, float U1, float V1)? Hole, NextHole, Drawn, NextDrawn;
        public bool NextOpaque;
        public (bool[] Columns, bool[] Rows) Lines, NextLines = ([], []);
        public bool Small;
        public bool Grew;
        public Task? Background;
        /// <summary>Rasterizing ahead of its first showing; its bitmap waits for it (<see cref="Prefetch"/>).</summary>
        public Task? Ahead;
        /// <summary>Uploaded ahead and not shown yet.</summary>
        public bool UploadedAhead;
        public float AheadWindow;
        public long AheadBytes;
        public int SmallFrames;
        public string? Failed;
    }

    /// <summary>Shown below this share of its raster size for <see cref="SmallFramesToShrink"/> frames in a row, a sprite
    /// is rasterized at the size shown; a pop-in that starts tiny and grows is over before that.</summary>
    public const float SmallShare = 0.5f;
    public const int SmallFramesToShrink = 30;

    /// <summary>Sprites made ahead together, one after another, up to this many bytes (one at least).</summary>
    public const long AheadBatchBytes = 1L << 20;

    /// <summary>Bytes rasterized (or uploaded) ahead and not shown yet, at most: two and a half pictures' worth (the menu
    /// while the loading screen shows, the next story page or two). More was work done long before it is needed, on
    /// the frames of the screen shown.</summary>
    public static long AheadBudgetBytes(float windowScale) => (long)(2.5 * 4 * (1024 * windowScale) * (768 * windowScale));

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly List<Entry> _touched = [];
    private readonly List<Entry> _due = [];
    private readonly List<Entry> _background = [];
    private readonly List<Entry> _ahead = [];
    private readonly List<Entry> _uploadedAhead = [];
    private readonly List<Entry> _batch = [];
    private long _frame;

    public int Rasterizations { get; private set; }

    /// <summary>Changes whenever any texture is re-made or re-filtered (a cached picture of them is then stale).</summary>
    public long Version { get; private set; }

    /// <summary>The sprites whose textures were made again in the last <see cref="Prepare"/> (the first ones too).</summary>
    public IReadOnlySet<string> Changed => _changed;

    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);

    /// <summary>Work of the caller's own (false: none left), done while sprites a frame needs are rasterized by the
    /// other cores instead of helping them; asked until it has none, then never again.</summary>
    public Func<bool>? WhileWaiting { get; set; }

    /// <summary>Makes sure every sprite of the draw list has a texture fit for the biggest size it is shown at.</summary>
    public void Prepare(DrawList list, float windowScale)
    {
        _frame++;
        _changed.Clear();
        _touched.Clear();
        _due.Clear();
        foreach (ref readonly var item in list.Items)
        {
            if (item.Kind != DrawKind.Quad || item.Sprite is null || Find(item.Sprite.Name) is not { } e) continue;
            if (e.Frame != _frame) { e.Frame = _frame; e.Shown = 0; _touched.Add(e); }
            if (e.UploadedAhead) { e.UploadedAhead = false; _uploadedAhead.Remove(e); }
            e.Shown = MathF.Max(e.Shown, item.PixelScale);
        }
        // Textures made again in the background come in first.
        for (var i = _background.Count - 1; i >= 0; i--)
        {
            var e = _background[i];
            if (!e.Background!.IsCompleted) continue;
            _background.RemoveAt(i);
            e.Background = null;
            _due.Add(e);
        }
        var waiting = _due.Count;
        foreach (var e in _touched)
        {
            if (e.Ahead is not null && TakeAhead(e, windowScale)) { _due.Insert(waiting++, e); continue; }
            if (e.Failed is not null || e.Background is not null || _due.Contains(e)) continue;
            if (StaysSmall(e)) e.Small = true;
            if (RasterScalePolicy.Decide(e.Scale, e.WindowScale, e.Shown, windowScale, e.Small) is not { } target) continue;
            e.Target = target;
            // A sprite that has a texture keeps showing it while a sharper one is made off the frame: a frame never
            // waits for a re-rasterization (a growing pop-in asks for a few).
            if (e.Texture.Id != 0 && e.WindowScale == windowScale)
            {
                e.Background = Task.Run(() => Rasterize(e));
                _background.Add(e);
            }
            else _due.Add(e);
        }
        if (_due.Count == 0) return;
        if (_due.Count > waiting)
        {
            using var _ = StartupTimings.Phase($"rasterizing {_due.Count - waiting} sprites on all cores");
            if (WhileWaiting is { } other)
            {
                var work = Task.Run(() => Parallel.ForEach(_due.Skip(waiting), Rasterize));
                while (!work.IsCompleted)
                    if (!other()) { WhileWaiting = null; break; }
                work.GetAwaiter().GetResult();
            }
            else Parallel.ForEach(_due.Skip(waiting), Rasterize);
        }
        using (StartupTimings.Phase($"uploading {_due.Count} textures"))
        {
            foreach (var e in _due)
            {
                if (e.Bitmap is not null) Upload(e, windowScale);
                else if (e.Failed is { } why && _missing.Add(e.Art.Name)) log.Error($"sprite '{e.Art.Name}' cannot be drawn: {e.Art.File}: {why}");
            }
        }
    }

    /// <summary>Starts rasterizing, on a worker, the first of the sprites a screen may show soon that has no texture
    /// yet, at the scale it would be shown, and uploads it once made (called between frames), so the frame that first
    /// shows it does neither: a full-screen page took 5 ms to upload and 5 to rasterize, on top of drawing the whole
    /// window. One at a time, while nothing the frame shows is being made again, and no more than
    /// <see cref="AheadBudgetBytes"/> made ahead and not shown yet.</summary>
    public void Prefetch(DrawList upcoming, float windowScale)
    {
        for (var i = _ahead.Count - 1; i >= 0; i--)
        {
            var e = _ahead[i];
            if (!e.Ahead!.IsCompleted) return;
            // Made for another window size: of no use any more.
            if (RasterScalePolicy.Decide(e.Target, e.AheadWindow, e.Target, windowScale) is not null) { DropAhead(e); continue; }
            // A failure is told when the sprite is first shown.
            if (e.Bitmap is null) continue;
            _ahead.RemoveAt(i);
            e.Ahead = null;
            Upload(e, windowScale);
            _changed.Remove(e.Art.Name); // nothing shows it yet
            e.UploadedAhead = true;
            _uploadedAhead.Add(e);
        }
        long waiting = 0;
        foreach (var e in _ahead) waiting += e.AheadBytes;
        for (var i = _uploadedAhead.Count - 1; i >= 0; i--)
        {
            var e = _uploadedAhead[i];
            // Made for another window size: shown, it is made again anyway.
            if (RasterScalePolicy.Decide(e.Target, e.AheadWindow, e.Target, windowScale) is not null) { e.UploadedAhead = false; _uploadedAhead.RemoveAt(i); }
            else waiting += e.AheadBytes;
        }
        if (_background.Count > 0) return;
        _batch.Clear();
        long batched = 0;
        foreach (ref readonly var item in upcoming.Items)
        {
            if (item.Kind != DrawKind.Quad || item.Sprite is null || !library.TryGet(item.Sprite.Name, out _)) continue;
            var e = Find(item.Sprite.Name)!;
            if (e.Texture.Id != 0 || e.Ahead is not null || e.Failed is not null || _batch.Contains(e)) continue;
            var target = RasterScalePolicy.Decide(0, 0, item.PixelScale, windowScale)!.Value;
            var (w, h) = SvgRasterizer.PixelSize(e.Art.Size, target);
            var bytes = 4L * w * h;
            if (waiting + bytes > AheadBudgetBytes(windowScale) || (_batch.Count > 0 && batched + bytes > AheadBatchBytes)) break;
            (e.Target, e.AheadWindow, e.AheadBytes) = (target, windowScale, bytes);
            _batch.Add(e);
            (batched, waiting) = (batched + bytes, waiting + bytes);
        }
        if (_batch.Count == 0) return;
        // One after another on one worker: small sprites go a few at a time (a screen's twenty buttons and glasses
        // took ten seconds one each half second), and a wall alone.
        var batch = _batch.ToArray();
        var task = Task.Run(() => { foreach (var e in batch) Rasterize(e); });
        foreach (var e in batch)
        {
            e.Ahead = task;
            _ahead.Add(e);
        }
    }

    /// <summary>Whether the bitmap made ahead is fit to show now (it then only needs uploading); else it is dropped.</summary>
    private bool TakeAhead(Entry e, float windowScale)
    {
        e.Ahead!.Wait();
        _ahead.Remove(e);
        e.Ahead = null;
        if (e.Failed is not null) return true;
        if (e.Bitmap is not null && RasterScalePolicy.Decide(e.Target, e.AheadWindow, e.Shown, windowScale) is null) return true;
        e.Bitmap?.Dispose();
        e.Bitmap = null;
        return false;
    }

    private void DropAhead(Entry e)
    {
        _ahead.Remove(e);
        e.Ahead = null;
        e.Bitmap?.Dispose();
        e.Bitmap = null;
    }

    /// <summary>The entry's bitmap at its target scale, from the user cache or drawn from the vectors.</summary>
    private void Rasterize(Entry e)
    {
        var (w, h) = SvgRasterizer.PixelSize(e.Art.Size, e.Target);
        e.Bitmap = cache?.TryLoad(e.Art, w, h);
        if (e.Bitmap is null)
        {
            try { e.Bitmap = SvgRasterizer.Rasterize(e.Art, e.Target); }
            catch (Exception ex) when (ex is InvalidDataException or System.Xml.XmlException or FormatException or ArgumentException)
            {
                // Checked art parsed late: only a file changed under the running game can fail here.
                e.Failed = ex.Message;
                return;
            }
            cache?.Store(e.Art, e.Bitmap);
        }
        // Taken on upload: until then the frame still draws the old texture with the old facts.
        e.NextOpaque = SvgRasterizer.IsOpaque(e.Bitmap);
        e.NextHole = e.NextOpaque ? null : SvgRasterizer.Hole(e.Bitmap);
        e.NextDrawn = e.NextOpaque ? null : SvgRasterizer.Margins(e.Bitmap);
        e.NextLines = SvgRasterizer.OpaqueLines(e.Bitmap);
    }

    /// <summary>The sprite has been shown below <see cref="SmallShare"/> of its raster size long enough. Frames where it
    /// is squashed to nothing (closed eyes between blinks) do not count, and one that shrank and grew back is left be.</summary>
    private static bool StaysSmall(Entry e)
    {
        if (e.Small || e.Grew || e.Texture.Id == 0) return e.Small;
        if (e.Shown < 1e-3f) return false;
        e.SmallFrames = e.Shown < e.Scale * SmallShare ? e.SmallFrames + 1 : 0;
        return e.SmallFrames >= SmallFramesToShrink;
    }

    /// <summary>The sprite's texture, and whether every pixel of it is opaque (it may be drawn without blending);
    /// false for art that does not exist or was not prepared.</summary>
    public bool TryGet(string name, out Texture2D texture, out bool opaque)
    {
        var found = _entries.TryGetValue(name, out var e);
        texture = found ? e!.Texture : default;
        opaque = found && e!.Opaque;
        return texture.Id != 0;
    }

    /// <summary>The sprite's see-through middle in texture coordinates, if it has one worth not drawing (see <see cref="TransparentHole"/>).</summary>
    public (float U0, float V0, float U1, float V1)? Hole(string name) => _entries.TryGetValue(name, out var e) ? e.Hole : null;

    /// <summary>The part of the sprite inside its transparent margins, in texture coordinates, if it has margins worth
    /// leaving out (see <see cref="TransparentMargins"/>).</summary>
    public (float U0, float V0, float U1, float V1)? Drawn(string name) => _entries.TryGetValue(name, out var e) ? e.Drawn : null;

    /// <summary>Whether the texture's column under u (or its row under v) is opaque from end to end.</summary>
    public bool OpaqueLine(string name, float at, bool column)
    {
        if (!_entries.TryGetValue(name, out var e)) return false;
        var lines = column ? e.Lines.Columns : e.Lines.Rows;
        if (lines is null || lines.Length == 0) return false;
        return lines[Math.Clamp((int)(at * lines.Length), 0, lines.Length - 1)];
    }

    private Entry? Find(string name)
    {
        if (_entries.TryGetValue(name, out var e)) return e;
        if (library.TryGet(name, out var art)) return _entries[name] = new Entry(art);
        // Named once, then drawn as nothing: the game keeps running.
        if (_missing.Add(name)) log.Error($"sprite '{name}' has no art: {library.FileFor(name)} is missing");
        return null;
    }

    private void Upload(Entry e, float windowScale)
    {
        using var bitmap = e.Bitmap!;
        e.Bitmap = null;
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        // LoadTextureFromImage copies the pixels; the image's memory stays Skia's.
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Repeat (raylib's default) lets bilinear filtering pull the opposite edge in: a sprite opaque along its
        // bottom drew a faint line along its top.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        e.SmallFrames = 0;
        (e.Opaque, e.Hole, e.Drawn, e.Lines) = (e.NextOpaque, e.NextHole, e.NextDrawn, e.NextLines);
        // Back at the window's scale or above, it stays there.
        if (e.Small && e.Target >= windowScale) (e.Small, e.Grew) = (false, true);
        _changed.Add(e.Art.Name);
        if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        e.Texture = texture;
        e.Scale = e.Target;
        e.WindowScale = windowScale;
        Rasterizations++;
        Version++;
    }

    public void Dispose()
    {
        foreach (var e in _background)
        {
            e.Background!.Wait(TimeSpan.FromSeconds(2));
            if (e.Background.IsCompleted) e.Bitmap?.Dispose();
        }
        _background.Clear();
        foreach (var e in _ahead)
        {
            e.Ahead!.Wait(TimeSpan.FromSeconds(2));
            if (e.Ahead.IsCompleted) e.Bitmap?.Dispose();
        }
        _ahead.Clear();
        cache?.Flush(TimeSpan.FromSeconds(2));
        foreach (var e in _entries.Values)
            if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
