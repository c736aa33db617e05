using BurgerBuddies.Engine.Services;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Art;

/// <summary>GPU textures of the sprites, rasterized lazily at the scale they are shown and re-rasterized when
/// <see cref="RasterScalePolicy"/> says so. Each texture is uploaded once per rasterization.</summary>
public sealed unsafe class SpriteTextures(SvgLibrary library, ILog log) : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Texture;
        public float Scale;
        public float WindowScale;
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    public int Rasterizations { get; private set; }

    /// <summary>The texture for the sprite shown at <paramref name="shown"/> pixels per unit; false for art that does not exist.</summary>
    public bool TryGet(string name, float shown, float windowScale, out Texture2D texture)
    {
        if (!_entries.TryGetValue(name, out var entry))
        {
            if (!library.TryGet(name, out _))
            {
                // Named once, then drawn as nothing: the game keeps running.
                if (_missing.Add(name)) log.Error($"sprite '{name}' has no art: {library.FileFor(name)} is missing");
                texture = default;
                return false;
            }
            entry = new Entry();
            _entries[name] = entry;
        }
        if (RasterScalePolicy.Decide(entry.Scale, entry.WindowScale, shown, windowScale) is { } scale)
            Upload(name, entry, scale, windowScale);
        texture = entry.Texture;
        return true;
    }

    private void Upload(string name, Entry entry, float scale, float windowScale)
    {
        library.TryGet(name, out var art);
        using var bitmap = SvgRasterizer.Rasterize(art, scale);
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
        if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
        entry.Texture = texture;
        entry.Scale = scale;
        entry.WindowScale = windowScale;
        Rasterizations++;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
