using BurgerBuddies.Desktop.Rendering;
using BurgerBuddies.Engine.Services;
using Raylib_cs;
using SkiaSharp;

namespace BurgerBuddies.Desktop.Art;

/// <summary>GPU textures of the sprites, rasterized at the scale they are shown and re-rasterized when
/// <see cref="RasterScalePolicy"/> says so. <see cref="Prepare"/> rasterizes what a frame needs on all cores
/// (the first frame needs a whole screen's art), then uploads each texture once.</summary>
public sealed unsafe class SpriteTextures(SvgLibrary library, ILog log) : IDisposable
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
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly List<Entry> _touched = [];
    private readonly List<Entry> _due = [];
    private long _frame;

    public int Rasterizations { get; private set; }

    /// <summary>Makes sure every sprite of the draw list has a texture fit for the biggest size it is shown at.</summary>
    public void Prepare(DrawList list, float windowScale)
    {
        _frame++;
        _touched.Clear();
        _due.Clear();
        foreach (ref readonly var item in list.Items)
        {
            if (item.Kind != DrawKind.Quad || item.Sprite is null || Find(item.Sprite.Name) is not { } e) continue;
            if (e.Frame != _frame) { e.Frame = _frame; e.Shown = 0; _touched.Add(e); }
            e.Shown = MathF.Max(e.Shown, item.PixelScale);
        }
        foreach (var e in _touched)
        {
            if (RasterScalePolicy.Decide(e.Scale, e.WindowScale, e.Shown, windowScale) is not { } target) continue;
            e.Target = target;
            _due.Add(e);
        }
        if (_due.Count == 0) return;
        Parallel.ForEach(_due, e => e.Bitmap = SvgRasterizer.Rasterize(e.Art, e.Target));
        foreach (var e in _due) Upload(e, windowScale);
    }

    /// <summary>The sprite's texture; false for art that does not exist or was not prepared.</summary>
    public bool TryGet(string name, out Texture2D texture)
    {
        texture = _entries.TryGetValue(name, out var e) ? e.Texture : default;
        return texture.Id != 0;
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
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        e.Texture = texture;
        e.Scale = e.Target;
        e.WindowScale = windowScale;
        Rasterizations++;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
